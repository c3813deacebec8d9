namespace Carrom.Framework.Core.Helpers;

/// <summary>Joins paths with forward slashes, and converts between asset names and paths on the device.</summary>
public static class QJPathExtension
{
    public const char DirectorySeparatorChar = '/';
    public const char ObsoleteDirectorySeparatorChar = '\\';

    private const string AssetsFolderName = "Assets";

    private static string DataPath => Combine(GameEntryBase.World.Host.AssetFolder, AssetsFolderName);

    /// <summary>Puts one slash between neighbours, whether neither, one or both bring their own.</summary>
    public static string Combine(params ReadOnlySpan<string> parts)
    {
        var path = Slashed(parts[0]);
        for (var i = 1; i < parts.Length; i++)
        {
            var part = Slashed(parts[i]);
            path += (Slashed(parts[i - 1]), part) switch
            {
                ([.., DirectorySeparatorChar], [DirectorySeparatorChar, .. var rest]) => rest,
                ([.., DirectorySeparatorChar], _) or (_, [DirectorySeparatorChar, ..]) => part,
                _ => DirectorySeparatorChar + part,
            };
        }

        return path;
    }

    public static string Assets2SystemPath(string path) => Combine(DataPath, path[AssetsFolderName.Length..]);

    public static string System2AssetsPath(string path) => Combine(AssetsFolderName, path[DataPath.Length..]);

    private static string Slashed(string path) => path.Replace(ObsoleteDirectorySeparatorChar, DirectorySeparatorChar);
}
