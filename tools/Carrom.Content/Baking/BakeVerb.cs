using System.CommandLine;
using Carrom.Content.Art;
using Carrom.Content.Sound;
using Carrom.Content.Stages;
using Carrom.Content.Tables;
using Carrom.Content.Texts;

namespace Carrom.Content.Baking;

/// <summary>The verb that the build runs: everything in content/ becomes the game's asset tree.</summary>
internal static class BakeVerb
{
    public static Command Create()
    {
        var root = SourceTree.RootOption();
        var output = new Option<string>("--out") { Description = "The folder that receives Assets/.", Required = true };
        var verb = new Command("bake", "Bakes whatever has changed.") { root, output };
        verb.SetAction(line =>
        {
            var jobs = Jobs(new SourceTree(line.GetRequiredValue(root)));
            var faults = new Oven(line.GetRequiredValue(output)).Bake(jobs);
            foreach (var fault in faults)
            {
                // In this shape the build reports the line as an error of its own.
                Console.Error.WriteLine($"content : error : {fault}");
            }

            return faults.Count == 0 ? 0 : 1;
        });
        return verb;
    }

    private static BakeJob[] Jobs(SourceTree tree) =>
    [
        .. SoundJobs.For(tree),
        .. CopyJobs.For(tree),
        .. AtlasJobs.For(tree),
        .. StageJobs.For(tree),
        .. TableJobs.For(tree),
        .. TextJobs.For(tree),
    ];
}
