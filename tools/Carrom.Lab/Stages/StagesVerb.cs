/*
 * Reads the tuning and the stage list from a briefly started game, turns each stage into a table
 * and searches the tables in parallel. The arrays of stages, tables and findings share one index,
 * and that alone ties an id to its result. Run then describes single stages on standard error,
 * prints the figures, writes the solutions if asked, and derives the exit code from the findings.
 */
using System.CommandLine;
using Carrom.Game.Data;
using Carrom.Game.Data.Tables;
using Carrom.Game.Play;
using Carrom.Game.Play.Stages;
using Carrom.Harness;
using Carrom.Harness.Matches;
using Carrom.Lab.Physics;

namespace Carrom.Lab.Stages;

/// <summary>The verb that searches every shipped stage for a three-star shot, and measures how easy each page is.</summary>
/// <remarks>It asks more than the rules do: a stage counts as solved only if its very first shot can win it.</remarks>
internal static class StagesVerb
{
    public static Command Create()
    {
        var only = new Option<int[]>("--only")
        {
            Description = "The stages to search and describe, leaving the others out.",
            AllowMultipleArgumentsPerToken = true,
        };
        var record = new Option<FileInfo>("--record") { Description = "The file that receives the solutions." };
        var verb = new Command("stages", "Searches the trick-shot stages on the game's physics.") { only, record };
        verb.Validators.Add(line =>
        {
            // Neither option has a default, so a result is there only if the option was typed.
            if (line.GetResult(only) is not null && line.GetResult(record) is not null)
            {
                line.AddError("--record writes the solutions of all stages, so it cannot go with --only.");
            }
        });
        verb.SetAction(line => Run(line.GetValue(only) ?? [], line.GetValue(record)));
        return verb;
    }

    /// <returns>The exit code: 1 if a stage is unsolved or too narrow.</returns>
    private static int Run(int[] only, FileInfo? record)
    {
        var (tuning, shipped) = ReadTheGame();
        // An empty list stands for no filter, which is also what Create passes when --only is
        // absent.
        QJStageInfo[] stages = [.. shipped.Where(stage => only is [] || only.Contains(stage.Id))];
        var tables = Array.ConvertAll(stages, stage => new StageTable(tuning, StageBalls.Parse(stage.Nodes)));
        var findings = new StageFindings[stages.Length];
        // Each worker writes only the slot of its own index, so no lock is needed and the findings
        // keep the order of the stages.
        Parallel.For(
            0,
            stages.Length,
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            i => findings[i] = new StageSearch(tables[i]).Run());

        (int Id, StageFindings Found)[] results = [.. stages.Select(stage => stage.Id).Zip(findings)];
        // Stages asked for by id are all described; a full search describes just those that are
        // not forgiving.
        foreach (var ((id, found), table) in results.Zip(tables).Where(each => only is not [] || !each.First.Found.IsForgiving))
        {
            Describe(id, found, table);
        }

        PrintFigures(results);
        if (record is not null)
        {
            // Unsolved stages are dropped first, which is what lets the next line read Solution
            // without a check.
            var solved = results.Where(each => each.Found.Solution is not null);
            File.WriteAllLines(record.FullName, StageShot.Write(solved.Select(each => (each.Id, each.Found.Solution!.Value))));
        }

        return Array.TrueForAll(findings, found => found.IsForgiving) ? 0 : 1;
    }

    private static (Tuning Tuning, IReadOnlyList<QJStageInfo> Stages) ReadTheGame()
    {
        // The return value is built before the game is disposed, so both singletons are read while
        // it still runs.
        using var game = GameHarness.Start(Profile.AfterTutorial);
        return (Tuning.Of(GameManager.Instance), StageService.Instance.GetStageInfos());
    }

    private static void PrintFigures((int Id, StageFindings Found)[] results)
    {
        Figures.Print("stages", results.Length);
        Figures.Print("unsolved", results.Count(each => each.Found.Solution is null));
        Figures.Print("too_narrow", results.Count(each => !each.Found.IsForgiving));
        // Ids count from 1, hence the subtraction: if a page held 10 stages, id 10 would give page
        // 1 and id 11 page 2.
        foreach (var page in results.GroupBy(each => ((each.Id - 1) / StageUIData.StagesPerPage) + 1))
        {
            Figures.Print($"ease_page{page.Key}", Math.Round(page.Average(each => each.Found.Ease), 2));
        }
    }

    /// <summary>Tells a designer, on standard error, how a stage is best won.</summary>
    private static void Describe(int id, StageFindings found, StageTable table)
    {
        var way = "no shot wins";
        if (found.Solution is { } shot)
        {
            List<string> route = [];
            // The winning shot is played once more, to fill this list with its route.
            table.Play(shot, route);
            way = $"window {found.WindowDegrees:0.0}° at {shot.Degrees}°, power {shot.Power}: {string.Join(' ', route)}";
        }

        Console.Error.WriteLine($"Stage {id}: ease {found.Ease:0.0}, {way}");
    }
}
