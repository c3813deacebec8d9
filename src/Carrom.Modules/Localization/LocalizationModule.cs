using System.Globalization;
using Carrom.Engine.Loop;
using Carrom.Modules.Events;
using Carrom.Modules.Resources;

namespace Carrom.Modules.Localization;

/// <summary>The texts of the current language, by key.</summary>
public sealed class LocalizationModule(Log log, ResourceModule resources, EventModule events, IDictionaryParser parser)
{
    private Dictionary<string, string> _texts = [];

    /// <summary>A text was asked for that the dictionary lacks; the argument is its key.</summary>
    public event Action<string>? KeyMissing;

    /// <summary>Changing it loads nothing: it says which texts the next dictionary gives.</summary>
    public Language Language { get; set; } = Language.English;

    public Language SystemLanguage => parser.SystemLanguage;

    public IReadOnlyDictionary<string, string> RawStrings => _texts;

    /// <summary>The text of a key, or the key itself if there is none.</summary>
    public string GetString(string key)
    {
        if (_texts.TryGetValue(key, out var text))
        {
            return text;
        }

        log.GuardEach(key, KeyMissing);
        return key;
    }

    /// <summary>The text of a key with its numbered placeholders filled, the same in every culture.</summary>
    public string GetString(string key, params ReadOnlySpan<object?> arguments)
    {
        var format = GetString(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, arguments);
        }
        catch (FormatException)
        {
            log.Error($"The text '{key}' does not fit its {arguments.Length} arguments.");
            return format;
        }
    }

    /// <returns>False if the key is empty or has a text already.</returns>
    public bool AddRawString(string key, string value) => key.Length > 0 && _texts.TryAdd(key, value);

    public void RemoveAllRawStrings() => _texts.Clear();

    /// <summary>Adds the texts of a dictionary, all of them or none.</summary>
    public bool ParseData(string dictionaryString)
    {
        var before = new Dictionary<string, string>(_texts);
        var parsed = false;
        try
        {
            return parsed = parser.ParseData(this, dictionaryString);
        }
        finally
        {
            _texts = parsed ? _texts : before;
        }
    }

    /// <summary>Adds the texts of a dictionary asset and answers with an event.</summary>
    public void Load(string assetName, object? userData = null) =>
        resources.Parse<string>(
            assetName,
            ParseOrThrow,
            () => events.Fire(new DictionaryLoaded(assetName, userData)),
            reason => events.Fire(new DictionaryLoadFailed(assetName, reason, userData)));

    private void ParseOrThrow(string dictionaryString)
    {
        if (!ParseData(dictionaryString))
        {
            throw new InvalidDataException("The dictionary is malformed or repeats a key.");
        }
    }
}
