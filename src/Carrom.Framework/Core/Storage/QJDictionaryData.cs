/*
 * Holds texts by key in insertion order and writes the whole set as one setting whenever a value
 * is set. The typed getters and setters convert to and from the text pair GetValue and SetValue,
 * with numbers formatted alike in every culture and flags kept as 1 or 0. Instance reads the
 * stored record once per run scope and then shares that object.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Carrom.Framework.Core.Storage;

/// <summary>Texts by key, kept as one record of the settings. Reading a missing key stores its default.</summary>
public sealed class QJDictionaryData
{
    public const string SaveDataKey = "QJDictionaryData";

    private readonly OrderedDictionary<string, QJDictionary> _entries = [];

    private QJDictionaryData()
    {
    }

    public static QJDictionaryData Instance =>
        RunScope.Current.Find<QJDictionaryData>()
        ?? RunScope.Current.Add(GameEntryBase.Setting.GetObject<QJDictionaryData>(SaveDataKey));

    [JsonInclude]
    [JsonPropertyName("mList")]
    internal IEnumerable<QJDictionary?> Entries
    {
        get => _entries.Values;
        set
        {
            // Nulls in the list are skipped, and where a key repeats the last entry wins.
            foreach (var entry in value.OfType<QJDictionary>())
            {
                _entries[entry.Key] = entry;
            }
        }
    }

    public string GetValue(string key, string defaultValue)
    {
        // A read can thus cause a save, and a later call with another default still gets the first
        // one.
        if (!_entries.ContainsKey(key))
        {
            SetValue(key, defaultValue);
        }

        return _entries[key].Value;
    }

    public int GetInt(string key, int defaultValue = 0) => GetNumber(key, defaultValue);

    public long GetLong(string key, long defaultValue = 0) => GetNumber(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => GetNumber(key, defaultValue);

    /// <summary>
    /// Only numbers above 0 are true, so a stored 2 is true and -1 is false.
    /// </summary>
    public bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) > 0;

    public void SetValue(string key, string value)
    {
        // An entry already there is kept and only its text changes, so its place in the order
        // holds and a caller who got it from GetDictionary sees the new value.
        _entries.TryAdd(key, new QJDictionary { Key = key });
        _entries[key].Value = value;
        SaveData();
    }

    /// <summary>
    /// With isAdd, 5 stored and 3 given saves 8; a missing key counts as 0.
    /// </summary>
    public void SetValue(string key, int value, bool isAdd = false) => SetValue(key, Text(isAdd ? value + GetInt(key) : value));

    public void SetValue(string key, long value) => SetValue(key, Text(value));

    public void SetValue(string key, float value) => SetValue(key, Text(value));

    public void SetValue(string key, bool value) => SetValue(key, value ? 1 : 0);

    public void SetList(string key, IEnumerable<string> list) => SetValue(key, string.Join(',', list));

    public QJDictionary? GetDictionary(string key) => _entries.GetValueOrDefault(key);

    /// <exception cref="ArgumentException">The key is taken; nothing was added.</exception>
    public void AddData(QJDictionary entry, bool isSave = true)
    {
        _entries.Add(entry.Key, entry);
        // Without the save, several entries can be added and then written by one SaveData.
        if (isSave)
        {
            SaveData();
        }
    }

    public void CleanAllData()
    {
        _entries.Clear();
        SaveData();
    }

    public void SaveData() => GameEntryBase.Setting.SetObject(SaveDataKey, this);

    private static string Text(IFormattable number) => number.ToString(null, CultureInfo.InvariantCulture);

    /// <summary>The stored number or, for text of another form, the default.</summary>
    private T GetNumber<T>(string key, T defaultValue)
        where T : INumber<T>
    {
        // Text that does not parse, such as 1.5 read as an int, stays stored, so the warning comes
        // again at the next read.
        var text = GetValue(key, Text(defaultValue));
        if (T.TryParse(text, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        GameEntryBase.World.Log.Warning($"'{key}' holds '{text}', which is not a {typeof(T).Name}; {defaultValue} is used.");
        return defaultValue;
    }
}
