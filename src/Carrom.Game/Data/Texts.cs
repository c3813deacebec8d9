using Carrom.Framework.Core;

namespace Carrom.Game.Data;

/// <summary>The short way to a text in the player's language.</summary>
public static class Texts
{
    public static string Get(string key) => GameEntryBase.Localization.GetString(key);

    /// <summary>With its numbered placeholders filled.</summary>
    public static string Get(string key, params ReadOnlySpan<object?> arguments) =>
        GameEntryBase.Localization.GetString(key, arguments);
}
