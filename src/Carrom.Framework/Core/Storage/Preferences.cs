namespace Carrom.Framework.Core.Storage;

/// <summary>The key/value preferences: a file apart from the settings, opened on first use and saved by every frame that changes it.</summary>
public sealed class Preferences : IDisposable
{
    private readonly SettingsFile _file = new(GameEntryBase.World, "Preferences.dat");

    private Preferences()
    {
        _file.Load();
        GameEntryBase.World.FrameEnded += () => _file.Save();
    }

    public static SettingsFile Store => RunScope.State<Preferences>()._file;

    public void Dispose() => _file.Dispose();
}
