namespace Carrom.Framework.Core.Storage;

/// <summary>The key/value preferences: a file of their own, opened on first use and saved as they change.</summary>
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
