using System.CommandLine;
using System.IO.Enumeration;
using Carrom.Content.Baking;
using Carrom.Game.Startup;
using SkiaSharp;

namespace Carrom.Content.Art;

/// <summary>The verb with which artists look at their pictures without starting the game.</summary>
internal static class SheetVerb
{
    public const string LabelFont = "content/fonts/Baloo2-SemiBold.ttf";

    public static Command Create()
    {
        var root = SourceTree.RootOption();
        var atlas = new Option<string>("--atlas") { Description = "A folder of content/art.", Required = true };
        var output = new Option<string>("--out") { Description = "The PNG file to write.", Required = true };
        var only = new Option<string>("--only") { Description = "Sprite names, with * and ?.", DefaultValueFactory = _ => "*" };
        atlas.AcceptOnlyFromAmong([.. QJAtlasNameList.AtlasNames]);
        var verb = new Command("sheet", "Draws a labelled contact sheet of an atlas.") { root, atlas, output, only };
        verb.SetAction(line => ContentException.Report(() =>
        {
            var tree = new SourceTree(line.GetRequiredValue(root));
            Write(tree, line.GetRequiredValue(atlas), line.GetRequiredValue(only), line.GetRequiredValue(output));
        }));
        return verb;
    }

    private static void Write(SourceTree tree, string atlas, string pattern, string output)
    {
        string[] sources =
        [
            .. AtlasJobs.Sources(tree, atlas)
                .Where(file => FileSystemName.MatchesSimpleExpression(pattern, Path.GetFileNameWithoutExtension(file))),
        ];
        if (sources.Length == 0)
        {
            throw new ContentException($"No sprite of {atlas} matches {pattern}.");
        }

        using var typeface = SKTypeface.FromFile(tree.PathOf(LabelFont));
        using var sheet = ContactSheet.Draw(SvgSprites.Render(sources), typeface);
        using var png = sheet.Encode();
        File.WriteAllBytes(output, png.ToArray());
    }
}
