/*
 * Tests saving by starting copies of this program on one shared data folder, killing each after a
 * random delay and reading back what is on disk. The same command serves both sides: the hidden
 * options turn a started copy into the child, and without them it is the parent that kills and
 * counts. Parent and child share only the folder and the child's standard output, where each saved
 * round is reported as a number. Rounds carry on from one kill to the next, so an older state on
 * disk can be told from a newer one. With --play the work goes to PlayKills instead.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Carrom.Engine.Loop;
using Carrom.Framework.Core;
using Carrom.Harness;

namespace Carrom.Lab.Endurance;

/// <summary>The verb that kills a process in the middle of saving, again and again, and reads what it has left.</summary>
internal static class KillVerb
{
    private const string Name = "kill";
    private const string SaveInto = "--save-into";
    private const int Records = 40;
    private const int RecordLength = 500;
    /// <summary>
    /// Counted from the child's first reported save, not from its start.
    /// </summary>
    private const int LongestLifeMs = 40;

    public static Command Create()
    {
        var seed = VerbOptions.Seed();
        var count = VerbOptions.Count("kills", byDefault: 200);
        var victim = new Option<string>(SaveInto) { Hidden = true };
        var play = new Option<bool>("--play") { Description = "Kill the game as it is played, and hold what it paid against what it recorded." };
        var jobs = new Option<int>("--jobs")
        {
            Description = "With --play, how many games are played and killed at once.",
            DefaultValueFactory = _ => Environment.ProcessorCount,
        };
        jobs.Validators.Add(result =>
        {
            // PlayKills.Run divides the kills by this number, so zero must be stopped here.
            if (result.GetValueOrDefault<int>() < 1)
            {
                result.AddError("--jobs must be at least 1.");
            }
        });
        var player = new Option<string>(PlayKills.PlayInto) { Hidden = true };
        var verb = new Command(Name, "Kills a process that is saving, and checks its data folder.")
        {
            seed, count, victim, play, jobs, player,
        };
        verb.SetAction(line =>
        {
            // The child options are tested first, because a started copy gets this same verb and
            // must not begin killing in turn.
            if (line.GetValue(victim) is { } folder)
            {
                SaveUntilKilled(folder);
            }
            else if (line.GetValue(player) is { } playerFolder)
            {
                PlayKills.PlayUntilKilled(playerFolder, line.GetValue(seed));
            }
            else if (line.GetValue(play))
            {
                PlayKills.Run(line.GetValue(seed), line.GetValue(count), line.GetValue(jobs));
            }
            else
            {
                Run(new Random(line.GetValue(seed)), line.GetValue(count));
            }
        });
        return verb;
    }

    private static void Run(Random random, int count)
    {
        using var folder = new TempFolder();
        var (unreadable, lost, midWrite, reported) = (0, 0, 0, 0L);
        for (var i = 0; i < count; i++)
        {
            reported = KillOne(folder.Path, TimeSpan.FromMilliseconds(random.NextDouble() * LongestLifeMs));
            midWrite += Directory.EnumerateFiles(folder.Path, "*.new").Any() ? 1 : 0;

            // Falling back on the spare copy counts as damage too, and the store warns of that.
            var isDamaged = false;
            // Open loads the settings before it returns, so a warning from the load has already
            // set the flag when it is read below.
            using var run = Open(folder.Path, entry => isDamaged |= entry.Level >= LogLevel.Warning);
            var rounds = StoredRounds(run);
            // One save gives all the records the same round, so two different numbers mean a mixed
            // state. Either sign counts the kill once.
            unreadable += isDamaged || rounds.Distinct().Count() > 1 ? 1 : 0;
            // The disk may be ahead of the report, as a kill can fall between the write and the
            // printed line. With 17 reported, 18 on disk is fine and 16 is a loss.
            lost += rounds.Min() < reported ? 1 : 0;
        }

        Figures.Print("kills", count);
        Figures.Print("kills_mid_write", midWrite);
        Figures.Print("last_round_saved", reported);
        Figures.Print("unreadable", unreadable);
        Figures.Print("lost", lost);
    }

    /// <returns>The last round that the process reported written.</returns>
    private static long KillOne(string folder, TimeSpan life)
    {
        var program = Path.Combine(AppContext.BaseDirectory, typeof(KillVerb).Assembly.GetName().Name!);
        var start = new ProcessStartInfo(program, [Name, SaveInto, folder]) { RedirectStandardOutput = true };
        using var victim = Process.Start(start)!;
        // Waiting for the first line keeps start-up time out of the child's life. It is joined
        // again to the rest below: "8" followed by "9\n1" splits into 8, 9 and 1, and the last but
        // one, 9, is taken. With nothing more said, 8 itself is taken.
        var first = victim.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The process saved nothing.");
        Thread.Sleep(life);
        victim.Kill();
        victim.WaitForExit();

        // What follows the last line break is a report that was cut short.
        return long.Parse($"{first}\n{victim.StandardOutput.ReadToEnd()}".Split('\n')[^2], CultureInfo.InvariantCulture);
    }

    /// <summary>Writes the number of the round into every record, and prints it when the store says that it is on disk.</summary>
    private static void SaveUntilKilled(string folder)
    {
        // The log goes to the error stream, because the parent parses standard output as round
        // numbers.
        using var run = Open(folder, entry => Console.Error.WriteLine(entry.Message));
        var (file, roundOf) = (run.SettingsFile, new Dictionary<long, long>());
        file.Saved += revision => Console.WriteLine(roundOf.GetValueOrDefault(revision).ToString(CultureInfo.InvariantCulture));
        // An empty folder reads as round 0, so the first child starts at 1.
        for (var round = StoredRounds(run).Max() + 1; !file.IsFailing; round++)
        {
            for (var record = 0; record < Records; record++)
            {
                /// <summary>
                /// The padding brings the values to 40 × 500 = 20,000 characters a save. Parsing
                /// them back skips the leading spaces.
                /// </summary>
                file.Set($"Record{record}", round.ToString(CultureInfo.InvariantCulture).PadLeft(RecordLength));
            }

            // Must come after the last Set and before Save: the Saved handler looks the revision
            // up here, and would print 0 for one it does not find.
            roundOf[file.Revision] = round;
            file.Save();
        }
    }

    /// <summary>A bare run on a data folder, with its settings loaded, for reading what a game left there.</summary>
    internal static RunScope Open(string folder, Action<LogEntry> log)
    {
        var host = new Host { Display = new VirtualDisplay(), DataFolder = folder, OpenUrl = _ => { }, WriteLog = log };
        var run = new RunScope(host);
        run.SettingsFile.Load();
        return run;
    }

    /// <summary>
    /// A missing record counts as round 0, so one gap among records of round 5 shows up both as
    /// mixed and as lost.
    /// </summary>
    private static long[] StoredRounds(RunScope run) =>
    [
        .. Enumerable.Range(0, Records)
            .Select(record => long.Parse(run.SettingsFile.Get($"Record{record}") ?? "0", CultureInfo.InvariantCulture)),
    ];
}
