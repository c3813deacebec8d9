using Carrom.Content.Baking;
using Carrom.Engine.Drawing;

namespace Carrom.Content.Art;

/// <summary>Bakes each folder of SVG files in content/art into one sprite atlas.</summary>
public static class AtlasJobs
{
    private const string AssetFolder = BakedAsset.Resources + "UI/Common/Atlas/";
    private const string FormatCode = "src/Carrom.Engine/Drawing/SpriteAtlas.cs";

    public static IReadOnlyList<string> Atlases { get; } =
        ["Common_ball", "Common_bg", "Common_Button", "Common_icon", "Common_loading"];

    public static IEnumerable<BakeJob> For(SourceTree tree) => Atlases.Select(atlas => Job(tree, atlas));

    internal static string[] Sources(SourceTree tree, string atlas)
    {
        var folder = tree.PathOf($"content/art/{atlas}");
        return Directory.Exists(folder) ? tree.Files(folder, "*.svg") : [];
    }

    private static BakeJob Job(SourceTree tree, string atlas)
    {
        var sources = Sources(tree, atlas);
        return new BakeJob($"atlas-{atlas}", [.. sources, .. tree.ToolCode("Art"), tree.PathOf(FormatCode)], () =>
            [new BakedAsset($"{AssetFolder}{atlas}.atlas", new SpriteAtlas(atlas, SvgSprites.Render(sources)).Write())]);
    }
}
