/*
 * Bakes the numbered stage records and the shared terms table into one data table. For only
 * gathers the inputs and returns a deferred job, and Load reads one stage, which the drawing verb
 * uses as well.
 */
using Carrom.Content.Baking;
using Carrom.Content.Tables;
using Carrom.Game.Play.Stages;

namespace Carrom.Content.Stages;

/// <summary>The job that bakes content/stages into the StageInfo table.</summary>
internal static class StageJobs
{
    private const string Folder = "content/stages";
    private const string TermsFile = Folder + "/rewards.tsv";

    public static IEnumerable<BakeJob> For(SourceTree tree)
    {
        var records = tree.Files(Folder, "*.json");
        string[] inputs =
        [
            .. records,
            tree.PathOf(TermsFile),
            .. tree.ToolCode("Stages"),
            .. tree.ToolCode("Tables"),
            .. tree.Files("src/Carrom.Game/Data/Tables", "*.cs"),
            .. tree.Files("src/Carrom.Game/Play/Stages", "*.cs"),
        ];
        // The files are counted and their names ignored, so numbers must run from 1 without a gap:
        // with 01, 02 and 04, number 3 throws. The query is lazy, so no stage is loaded until the
        // job runs.
        var stages = Enumerable.Range(1, records.Length).Select(number => Load(tree, number));
        return [new BakeJob("stages", inputs, () => TableBaker.Bake("StageInfo", StageBaker.TableOf(stages)))];
    }

    /// <exception cref="ContentException">The stage is missing or faulty.</exception>
    public static MapEditorSaveJaon Load(SourceTree tree, int number)
    {
        var file = $"{Folder}/{number:00}.json";
        var terms = new StageTerms(File.ReadAllText(tree.PathOf(TermsFile)));
        return File.Exists(tree.PathOf(file))
            ? StageBaker.Load(number, File.ReadAllText(tree.PathOf(file)), terms)
            : throw new ContentException($"Stage {number}: there is no {file}.");
    }
}
