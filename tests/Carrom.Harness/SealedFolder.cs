using System.Diagnostics;

namespace Carrom.Harness;

/// <summary>
/// Makes a folder refuse every new name and every rename in it, root's too, until disposed, as a folder on a disk that
/// refuses writes does; files already in it can still be written. Needs a file system that keeps the immutable flag.
/// </summary>
public sealed class SealedFolder : IDisposable
{
    private readonly string _path;

    private SealedFolder(string path) => _path = path;

    /// <summary>Null where this system cannot seal a folder.</summary>
    public static SealedFolder? TrySeal(string path) =>
        OperatingSystem.IsLinux() && Attribute(path, "+i") ? new SealedFolder(path) : null;

    public void Dispose() => Attribute(_path, "-i");

    private static bool Attribute(string path, string change)
    {
        try
        {
            var start = new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true };
            using var chattr = Process.Start(start)!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
