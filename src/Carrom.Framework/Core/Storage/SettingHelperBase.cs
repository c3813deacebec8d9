/*
 * Turns flags, numbers and records into texts and back, over a file object that holds them in
 * memory. The setters end in SetString, which changes only that memory; Save or Flush brings it to
 * disk. Getters with a default read the file object directly, while those without one go through
 * GetString, where a derived class decides by TextOfMissing what a missing name yields.
 */
using System.Globalization;
using Carrom.Framework.Core.Records;
using Carrom.Modules.Settings;

namespace Carrom.Framework.Core.Storage;

/// <summary>Keeps settings and records as the texts of a <see cref="SettingsFile"/>, alike in every culture.</summary>
public abstract class SettingHelperBase(SettingsFile file, JsonFormat format) : ISettingStorage
{
    public SettingsFile File { get; } = file;

    public virtual int Count => File.Names.Count;

    public virtual bool Load() => File.Load();

    /// <summary>
    /// True means only that writes are not failing, as the write may still be under way; Flush
    /// waits for the disk.
    /// </summary>
    public bool Save() => File.Save();

    public void Flush() => File.Flush();

    public virtual string[]? GetAllSettingNames() => [.. File.Names];

    public void GetAllSettingNames(List<string> results)
    {
        (results ?? throw new ArgumentException("Results is invalid.")).Clear();
        // A derived class that cannot list its names returns null, which leaves the caller's list
        // empty.
        results.AddRange(GetAllSettingNames() ?? []);
    }

    /// <summary>
    /// Only null means missing, so a setting stored as an empty text is there.
    /// </summary>
    public bool HasSetting(string settingName) => File.Get(settingName) is not null;

    public bool RemoveSetting(string settingName) => File.Remove(settingName);

    public void RemoveAllSettings() => File.Clear();

    /// <summary>
    /// Any number but 0 is true, so -1 is too; text that is no int reads as 0 and so as false.
    /// </summary>
    public bool GetBool(string settingName) => GetInt(settingName) != 0;

    public bool GetBool(string settingName, bool defaultValue) => GetInt(settingName, defaultValue ? 1 : 0) != 0;

    public void SetBool(string settingName, bool value) => SetInt(settingName, value ? 1 : 0);

    public int GetInt(string settingName) => Parse(GetString(settingName), 0);

    /// <summary>
    /// The default stands in for malformed text as well as for a missing name.
    /// </summary>
    public int GetInt(string settingName, int defaultValue) => Parse(File.Get(settingName), defaultValue);

    public void SetInt(string settingName, int value) => SetString(settingName, value.ToString(CultureInfo.InvariantCulture));

    public float GetFloat(string settingName) => Parse(GetString(settingName), 0f);

    public float GetFloat(string settingName, float defaultValue) => Parse(File.Get(settingName), defaultValue);

    public void SetFloat(string settingName, float value) => SetString(settingName, value.ToString(CultureInfo.InvariantCulture));

    public string? GetString(string settingName) => File.Get(settingName) ?? TextOfMissing(settingName);

    public string GetString(string settingName, string defaultValue) => File.Get(settingName) ?? defaultValue;

    public void SetString(string settingName, string value) => File.Set(settingName, value);

    /// <summary>The stored record or, if it is missing or damaged, a new one.</summary>
    public T GetObject<T>(string settingName) =>
        GetObject(typeof(T), settingName, null) is T stored ? stored : ClassFactory.GetClass<T>();

    /// <summary>
    /// The type test fails on null, so a record that cannot be read ends in the caller's default.
    /// </summary>
    public T GetObject<T>(string settingName, T defaultObj) =>
        GetObject(typeof(T), settingName, null) is T stored ? stored : defaultObj;

    public object? GetObject(Type objectType, string settingName) =>
        StoredRecord.Read(File, format, objectType, settingName, GetString(settingName));

    /// <summary>
    /// This takes the raw text, so a missing name reaches the reader as null and not as the text of
    /// TextOfMissing.
    /// </summary>
    public object? GetObject(Type objectType, string settingName, object? defaultObj) =>
        StoredRecord.Read(File, format, objectType, settingName, File.Get(settingName)) ?? defaultObj;

    public void SetObject<T>(string settingName, T value) => SetString(settingName, format.Write(value));

    /// <summary>What a getter without a default finds under a name that is not there.</summary>
    protected abstract string? TextOfMissing(string settingName);

    /// <summary>
    /// A null text fails to parse like any malformed one, so callers need no check of their own.
    /// </summary>
    private static T Parse<T>(string? text, T fallback)
        where T : struct, IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
