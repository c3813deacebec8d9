namespace Carrom.Modules.Settings;

/// <summary>Holds the settings and brings them to and from the disk. It logs its failures and never throws.</summary>
public interface ISettingStorage
{
    /// <returns>False if what is stored could not be read.</returns>
    bool Load();

    /// <summary>Writes the settings as they are now, or begins to on another thread; a write that fails is tried again by the
    /// storage itself, with the settings as they are then.</summary>
    /// <returns>False while writes are failing.</returns>
    bool Save();

    /// <summary>Waits for a write that <see cref="Save"/> has only begun.</summary>
    void Flush();

    bool HasSetting(string settingName);

    bool GetBool(string settingName, bool defaultValue);

    void SetBool(string settingName, bool value);

    int GetInt(string settingName, int defaultValue);

    void SetInt(string settingName, int value);

    float GetFloat(string settingName, float defaultValue);

    void SetFloat(string settingName, float value);

    string GetString(string settingName, string defaultValue);

    void SetString(string settingName, string value);

    /// <summary>The stored object, or else a new one.</summary>
    T GetObject<T>(string settingName);

    void SetObject<T>(string settingName, T value);
}
