using Carrom.Framework.Core;
using Carrom.Modules.Localization;

namespace Carrom.Game.Data.Languages;

/// <summary>The way in which the game asks for a dictionary.</summary>
public static class LocalizationExtension
{
    /// <summary>Begins the load, which answers with an event; for an empty name it only warns.</summary>
    /// <param name="dictionaryName">The asset path.</param>
    public static void LoadDictionary(this LocalizationModule module, string? dictionaryName, object? userData)
    {
        if (string.IsNullOrEmpty(dictionaryName))
        {
            GameEntryBase.World.Log.Warning("Dictionary name is invalid.");
            return;
        }

        module.Load(dictionaryName, userData);
    }
}
