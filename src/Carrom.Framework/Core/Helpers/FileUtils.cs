namespace Carrom.Framework.Core.Helpers;

/// <summary>Folders and files on the device.</summary>
public static class FileUtils
{
    /// <summary>A desktop has no shared storage, so this folder lies inside the data folder.</summary>
    private const string SharedStorage = "/storage/emulated/0";

    /// <summary>A folder of the shared storage, created if need be; the path ends in a slash.</summary>
    public static string GetCustomPath(string path) =>
        Created(QJPathExtension.Combine(GameEntryBase.World.Host.DataFolder, SharedStorage, path + "/"));

    /// <summary>A folder of the resource module's read-write folder, created if need be; the path ends in a slash.</summary>
    public static string GetReadWritePath(string path) => Created(GetFileInReadWritePath(path + "/"));

    public static string GetFileInReadWritePath(string fileName) =>
        QJPathExtension.Combine(GameEntryBase.Resource.ReadWritePath, fileName);

    public static bool IsExists(string fileName) => File.Exists(fileName);

    /// <summary>Whether an exception is the file system's refusal rather than a fault of the code.</summary>
    public static bool IsAccessFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    public static void IsNotExistsToCreateDirectory(string filePath)
    {
        try
        {
            Directory.CreateDirectory(filePath);
        }
        catch (Exception exception) when (IsAccessFailure(exception))
        {
            throw new IOException($"创建目标目录失败：{filePath}", exception);
        }
    }

    public static void CreateFile(string path, string contents)
    {
        File.WriteAllText(path, contents);
        QJDebug.Log($"创建{path}");
    }

    public static void DeleteDirectory(string path, bool isReadWritePath)
    {
        var folder = isReadWritePath ? GetFileInReadWritePath(path + "/") : path;
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
            QJDebug.Log($"Remove:{folder}");
        }
    }

    /// <summary>Removes the folders, this one included, that hold nothing but placeholders.</summary>
    public static void RemoveEmptyDirectory(string sourcePath)
    {
        if (!Directory.Exists(sourcePath))
        {
            return;
        }

        Array.ForEach(Directory.GetFiles(sourcePath, "*.gitkeep*", SearchOption.AllDirectories), File.Delete);
        QJDebug.Log($"Remove:{sourcePath}");
        var deepestFirst = Directory.GetDirectories(sourcePath, "*", SearchOption.AllDirectories)
            .OrderByDescending(path => path.Length);
        foreach (var folder in deepestFirst.Append(sourcePath).Where(path => !Directory.EnumerateFileSystemEntries(path).Any()))
        {
            Directory.Delete(folder);
        }
    }

    /// <summary>The short names of the assets at any depth of a folder of "Assets/GameMain".</summary>
    public static List<string> GetFiles(string path)
    {
        var folder = new DirectoryInfo(QJPathExtension.Assets2SystemPath($"Assets/GameMain/{path}"));
        if (!folder.Exists)
        {
            return [];
        }

        var files = folder.GetFiles("*", SearchOption.AllDirectories);
        GameEntryBase.World.Log.Info($"{files.Length}");
        return [.. files.Where(file => file.Extension != ".meta").Select(file => file.Name)];
    }

    /// <summary>The platform's folder on the resource server; every desktop shares one.</summary>
    public static string GetPlatformPath() =>
        OperatingSystem.IsIOS() ? "IOS" : OperatingSystem.IsAndroid() ? "Android" : "Windows64";

    private static string Created(string folder)
    {
        Directory.CreateDirectory(folder);
        return folder;
    }
}
