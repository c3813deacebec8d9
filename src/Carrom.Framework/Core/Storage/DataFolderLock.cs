using Carrom.Framework.Core.Helpers;

namespace Carrom.Framework.Core.Storage;

/// <summary>Keeps a second copy of the game off a data folder. The system lets go of it even if the process dies.</summary>
public sealed class DataFolderLock : IDisposable
{
    private const string FileName = "Carrom.lock";

    // The codes of "someone else has this file": a sharing violation on Windows, EWOULDBLOCK elsewhere.
    private static readonly int HeldByAnother =
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>Null only if another copy has the folder. One that cannot be written is played on without a lock.</summary>
    public static DataFolderLock? TryAcquire(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            var path = Path.Combine(dataFolder, FileName);
            return new(File.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (Exception exception) when (FileUtils.IsAccessFailure(exception))
        {
            return exception.HResult == HeldByAnother ? null : new(file: null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
