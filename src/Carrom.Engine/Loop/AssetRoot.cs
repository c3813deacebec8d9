namespace Carrom.Engine.Loop;

/// <summary>Finds the folder that holds the game's "Assets": beside the executable, or in a Mac application's resources.</summary>
public static class AssetRoot
{
    /// <summary>The folder of this build's own assets.</summary>
    public static string OfThisBuild { get; } = Find(AppContext.BaseDirectory);

    /// <param name="executableFolder">The folder of the executable.</param>
    /// <returns>
    /// Contents/Resources where the executable lies in Contents/MacOS and the assets are there, since a Mac application keeps
    /// its code alone in MacOS; otherwise the executable's own folder.
    /// </returns>
    public static string Find(string executableFolder)
    {
        var folder = new DirectoryInfo(executableFolder);
        if (folder is { Name: "MacOS", Parent: { Name: "Contents" } contents }
            && Path.Combine(contents.FullName, "Resources") is var resources
            && Directory.Exists(Path.Combine(resources, "Assets")))
        {
            return resources + Path.DirectorySeparatorChar;
        }

        return executableFolder;
    }
}
