/*
 * Draws the stages named on the command line into one PNG, after the same loading and checks that
 * the bake uses. Create declares the command, whose action hands the source tree and the numbers
 * to Draw.
 */
using System.CommandLine;
using Carrom.Content.Art;
using Carrom.Content.Baking;
using Carrom.Engine.Drawing;
using SkiaSharp;

namespace Carrom.Content.Stages;

/// <summary>The verb with which a designer checks a stage and looks at it without starting the game.</summary>
internal static class StageVerb
{
    private const int MostColumns = 5;
    private const int LargestBoard = 1080;
    private const int SheetWidth = 1900;

    public static Command Create()
    {
        var numbers = new Argument<int[]>("number") { Description = "The stage, or several.", Arity = ArgumentArity.OneOrMore };
        var root = SourceTree.RootOption();
        var output = new Option<string>("--out") { Description = "The PNG file to write.", Required = true };
        var verb = new Command("stage", "Checks a stage's layout and draws it.") { numbers, root, output };
        // Draw is an argument of the write, so it finishes first: a faulty stage throws before the
        // output file is touched.
        verb.SetAction(line => ContentException.Report(() => File.WriteAllBytes(
            line.GetRequiredValue(output),
            Draw(new SourceTree(line.GetRequiredValue(root)), line.GetRequiredValue(numbers)))));
        return verb;
    }

    private static byte[] Draw(SourceTree tree, int[] numbers)
    {
        var stages = Array.ConvertAll(numbers, number => StageJobs.Load(tree, number));
        var atlases = StageSheet.Atlases.Select(name => new SpriteAtlas(name, SvgSprites.Render(AtlasJobs.Sources(tree, name))));
        // One stage gets a board of 1080 pixels, three get 1900 / 3 = 633 each, and five or more
        // get 380. The argument's arity rules out an empty list, and so a division by zero.
        var columns = Math.Min(stages.Length, MostColumns);
        using var typeface = SKTypeface.FromFile(tree.PathOf(SheetVerb.LabelFont));
        return new StageSheet([.. atlases], typeface).Draw(
            [.. stages.Select(stage => (StageSheet.CaptionOf(stage.n, stage.ib), StageBaker.LayoutOf(stage)))],
            columns,
            Math.Min(LargestBoard, SheetWidth / columns));
    }
}
