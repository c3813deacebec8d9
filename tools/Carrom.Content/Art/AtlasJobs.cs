using Carrom.Content.Baking;
using Carrom.Engine.Drawing;
using Carrom.Framework.Core;
using Carrom.Game.Startup;

namespace Carrom.Content.Art;

/// <summary>Bakes each folder of SVG files in content/art into one sprite atlas.</summary>
public static class AtlasJobs
{
    private const string FormatCode = "src/Carrom.Engine/Drawing/SpriteAtlas.cs";

    public static IEnumerable<BakeJob> For(SourceTree tree) => QJAtlasNameList.AtlasNames.Select(atlas => Job(tree, atlas));

    internal static string[] Sources(SourceTree tree, string atlas)
    {
        var folder = tree.PathOf($"content/art/{atlas}");
        return Directory.Exists(folder) ? tree.Files(folder, "*.svg") : [];
    }

    private static BakeJob Job(SourceTree tree, string atlas)
    {
        var sources = Sources(tree, atlas);
        var asset = AssetUtility.GetAtlasAsset(atlas, QJConstant.Standard.PATH_UI);
        return new BakeJob($"atlas-{atlas}", [.. sources, .. tree.ToolCode("Art"), tree.PathOf(FormatCode)], () =>
            [new BakedAsset(asset, new SpriteAtlas(atlas, SvgSprites.Render(sources)).Write())]);
    }
}
