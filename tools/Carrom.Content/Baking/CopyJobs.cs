/*
 * Each listed content folder becomes one job that hands its files on byte for byte, under the
 * asset folder given beside it.
 */
using Carrom.Framework.Core;

namespace Carrom.Content.Baking;

/// <summary>The content that the game loads just as people wrote it.</summary>
internal static class CopyJobs
{
    public static IEnumerable<BakeJob> For(SourceTree tree) =>
    [
        Folder(tree, "config", AssetUtility.ConfigRoot),
        Folder(tree, "fonts", AssetUtility.ResourceRoot + "Fonts/"),
        Folder(tree, "pages", "Assets/GameMain/Pages/"),
    ];

    private static BakeJob Folder(SourceTree tree, string folder, string assetFolder)
    {
        var source = tree.PathOf($"content/{folder}");
        var files = tree.Files(source);
        // The files are listed when the job is made but read only as its result is enumerated.
        return new BakeJob($"copy-{folder}", [.. files, .. tree.ToolCode("Baking")], () => files.Select(file =>
            new BakedAsset(assetFolder + Path.GetRelativePath(source, file).Replace('\\', '/'), File.ReadAllBytes(file))));
    }
}
