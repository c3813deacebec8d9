using Carrom.Framework.Core.Helpers;

namespace Carrom.Framework.Core.Storage;

/// <summary>Keeps files of text lines.</summary>
public sealed class FilesDataManager : QJInstance<FilesDataManager>
{
    /// <summary>Adds a line to a file in the data folder.</summary>
    public static void CreateFile(string name, string info) => CreateFile(GameEntryBase.World.Host.DataFolder, name, info);

    /// <summary>Adds a line to a file, which is created if need be.</summary>
    public static void CreateFile(string path, string name, string info)
    {
        QJDebug.Log(path);
        File.AppendAllLines(Path.Join(path, name), [info]);
    }

    /// <summary>Null if the file cannot be opened.</summary>
    public static List<string>? LoadFile(string path, string name)
    {
        try
        {
            return [.. File.ReadLines(Path.Join(path, name))];
        }
        catch (Exception exception) when (FileUtils.IsAccessFailure(exception))
        {
            return null;
        }
    }

    public static void DeleteFile(string path, string name) => File.Delete(Path.Join(path, name));
}
