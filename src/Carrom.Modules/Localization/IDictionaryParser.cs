namespace Carrom.Modules.Localization;

/// <summary>Reads one format of dictionary.</summary>
public interface IDictionaryParser
{
    /// <summary>The language of the player's device.</summary>
    Language SystemLanguage { get; }

    /// <summary>Adds the texts of the module's current language through <see cref="LocalizationModule.AddRawString"/>.</summary>
    /// <returns>False if the dictionary is malformed or a text was refused.</returns>
    bool ParseData(LocalizationModule localization, string dictionaryString);
}
