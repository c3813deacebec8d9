using Carrom.Engine.Loop;

namespace Carrom.Modules.Settings;

/// <summary>The player's stored values. Whatever changes in a frame is saved together at the end of it.</summary>
public sealed class SettingModule
{
    private readonly World _world;
    private bool _wantsSave;
    private bool _isSaving;
    private bool _isShutDown;

    internal SettingModule(World world, ISettingStorage storage)
    {
        (_world, Storage) = (world, storage);
        if (!storage.Load())
        {
            world.Log.Error("Load settings failure.");
        }

        world.FrameEnded += SaveIfWanted;
        world.SuspendedChanged += _ => SaveIfWanted();
    }

    /// <summary>A save is about to happen: the moment for records that have changed to store themselves.</summary>
    public event Action? Saving;

    public ISettingStorage Storage { get; }

    public bool HasSetting(string settingName) => Storage.HasSetting(settingName);

    public bool GetBool(string settingName, bool defaultValue = false) => Storage.GetBool(settingName, defaultValue);

    public int GetInt(string settingName, int defaultValue = 0) => Storage.GetInt(settingName, defaultValue);

    public float GetFloat(string settingName, float defaultValue = 0) => Storage.GetFloat(settingName, defaultValue);

    public string GetString(string settingName, string defaultValue = "") => Storage.GetString(settingName, defaultValue);

    /// <summary>The stored object, or else a new one.</summary>
    public T GetObject<T>(string settingName) => Storage.GetObject<T>(settingName);

    public void SetBool(string settingName, bool value) => Set(Storage.SetBool, settingName, value);

    public void SetInt(string settingName, int value) => Set(Storage.SetInt, settingName, value);

    public void SetFloat(string settingName, float value) => Set(Storage.SetFloat, settingName, value);

    public void SetString(string settingName, string value) => Set(Storage.SetString, settingName, value);

    public void SetObject<T>(string settingName, T value) => Set(Storage.SetObject, settingName, value);

    /// <summary>Asks for a save at the end of the frame, as every change does by itself.</summary>
    public void Save()
    {
        _wantsSave = true;

        // No frame will end to do it.
        if (_world.IsSuspended || _isShutDown)
        {
            SaveIfWanted();
        }
    }

    internal void Shutdown()
    {
        SaveIfWanted();
        Storage.Flush();
        _isShutDown = true;
    }

    private void Set<T>(Action<string, T> store, string settingName, T value)
    {
        store(settingName, value);
        Save();
    }

    private void SaveIfWanted()
    {
        if (!_wantsSave || _isSaving)
        {
            return;
        }

        _isSaving = true;
        _world.Log.GuardEach(Saving);
        _isSaving = false;

        // The storage tries a failed write again by itself, with what is newest by then.
        _wantsSave = false;
        Storage.Save();
        if (_isShutDown)
        {
            Storage.Flush();
        }
    }
}
