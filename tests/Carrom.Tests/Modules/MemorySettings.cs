using Carrom.Modules.Settings;

namespace Carrom.Tests.Modules;

/// <summary>A storage that notes what it is asked to write.</summary>
internal sealed class MemorySettings : ISettingStorage
{
    private readonly SortedDictionary<string, object?> _values = [];

    /// <summary>The values at each save, and "flush" for each wait.</summary>
    public List<string> Writes { get; } = [];

    public bool IsDiskFull { get; set; }

    public bool Load() => true;

    public bool Save()
    {
        Writes.Add(string.Join(' ', _values.Select(pair => $"{pair.Key}={pair.Value}")));
        return !IsDiskFull;
    }

    public void Flush() => Writes.Add("flush");

    public bool HasSetting(string settingName) => _values.ContainsKey(settingName);

    public bool GetBool(string settingName, bool defaultValue) => Get(settingName, defaultValue);

    public int GetInt(string settingName, int defaultValue) => Get(settingName, defaultValue);

    public float GetFloat(string settingName, float defaultValue) => Get(settingName, defaultValue);

    public string GetString(string settingName, string defaultValue) => Get(settingName, defaultValue);

    public T GetObject<T>(string settingName) => Get(settingName, Activator.CreateInstance<T>());

    public void SetBool(string settingName, bool value) => SetObject(settingName, value);

    public void SetInt(string settingName, int value) => SetObject(settingName, value);

    public void SetFloat(string settingName, float value) => SetObject(settingName, value);

    public void SetString(string settingName, string value) => SetObject(settingName, value);

    public void SetObject<T>(string settingName, T value) => _values[settingName] = value;

    private T Get<T>(string settingName, T defaultValue) =>
        _values.GetValueOrDefault(settingName) is T value ? value : defaultValue;
}
