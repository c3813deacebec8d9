/*
 * Fills the localization module with the texts of its current language. ParseData gets them from
 * the subclass's Read and adds them one at a time, stopping at the first refused key or unreadable
 * entry. It logs a warning and returns false for those, while faults of other types reach the
 * caller.
 */
using System.Globalization;
using System.Text.Json;
using System.Xml;
using Carrom.Framework.Core;
using Carrom.Modules.Localization;

namespace Carrom.Game.Data.Languages;

/// <summary>What the parsers of both dictionary formats share: the device's language and the handling of faults.</summary>
public abstract class DictionaryParser : IDictionaryParser
{
    /// <summary>The member or attribute that says which language some texts are in.</summary>
    public const string LanguageKey = "Language";

    public Language SystemLanguage => LanguageOf(RunScope.Culture);

    /// <summary>
    /// Chinese needs the culture's tags to tell its scripts apart; an unlisted code such as "de"
    /// gives English.
    /// </summary>
    public static Language LanguageOf(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "zh" => IsTraditional(culture) ? Language.ChineseTraditional : Language.ChineseSimplified,
        "fr" => Language.French,
        "ja" => Language.Japanese,
        "ko" => Language.Korean,
        "pt" => Language.PortuguesePortugal,
        "iv" => Language.Unspecified,
        _ => Language.English,
    };

    /// <summary>
    /// False undoes nothing: texts added before the fault stay in the module. A document without
    /// the wanted language adds none and still returns true.
    /// </summary>
    public bool ParseData(LocalizationModule localization, string dictionaryString)
    {
        var log = GameEntryBase.World.Log;
        try
        {
            // Read may yield lazily, so a bad entry can throw in mid-loop.
            foreach (var (key, text) in Read(dictionaryString, localization.Language.ToString()))
            {
                if (!localization.AddRawString(key, text))
                {
                    log.Warning($"Can not add raw string with key '{key}' which may be invalid or duplicate.");
                    return false;
                }
            }

            return true;
        }
        catch (Exception fault) when (fault is JsonException or XmlException or InvalidOperationException or KeyNotFoundException)
        {
            log.Warning($"Can not parse dictionary data with exception '{fault.Message}'.");
            return false;
        }
    }

    /// <summary>The texts of one language, in the order of the document.</summary>
    protected abstract IEnumerable<(string Key, string Text)> Read(string document, string language);

    /// <summary>
    /// "zh-TW" and "zh-Hant-HK" are traditional; "zh-CN" and plain "zh" are not.
    /// </summary>
    private static bool IsTraditional(CultureInfo culture) =>
        culture.Name.Split('-').Any(tag => tag is "Hant" or "TW" or "HK" or "MO");
}
