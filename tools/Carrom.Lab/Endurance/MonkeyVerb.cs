/*
 * Plays the game at random, one Monkey for each seed, and prints totals over them all. Run plays
 * the first seed by itself to measure heap growth, then the remaining seeds in parallel, and adds
 * up the figures once every seed has finished. Play handles a single seed in two halves and writes
 * its findings to the error stream.
 */
using System.CommandLine;
using Carrom.Harness.Monkeys;

namespace Carrom.Lab.Endurance;

/// <summary>The verb that plays the game at random, and counts what goes wrong.</summary>
internal static class MonkeyVerb
{
    private const int MostThreads = 4;
    private const double BytesPerMegabyte = 1 << 20;

    public static Command Create()
    {
        var seed = VerbOptions.Seed();
        var count = VerbOptions.Count("seeds, from --seed upwards", byDefault: 1);
        var minutes = new Option<uint>("--minutes") { Description = "The game time of a seed.", DefaultValueFactory = _ => 120 };
        var verb = new Command("monkey", "Plays at random through the pointer and the keyboard.") { seed, count, minutes };
        verb.SetAction(line => Run(line.GetValue(seed), line.GetValue(count), TimeSpan.FromMinutes(line.GetValue(minutes))));
        return verb;
    }

    private static void Run(int firstSeed, int count, TimeSpan length)
    {
        // There is one heap, so it is weighed for the first seed, which plays alone.
        List<long> heap = [];
        var monkeys = new Monkey[count];
        // Play calls this twice, so heap[0] is the weight at half-time and heap[1] the one at the
        // end. The forced collection keeps garbage out of both. Slot 0 is filled unconditionally,
        // so count must be at least 1.
        monkeys[0] = Play(firstSeed, length, () => heap.Add(GC.GetTotalMemory(forceFullCollection: true)));
        var threads = new ParallelOptions { MaxDegreeOfParallelism = MostThreads };
        // Each index writes its own slot, so no lock is needed. From seed 10 with a count of 3,
        // this plays 11 and 12.
        Parallel.For(1, count, threads, index => monkeys[index] = Play(firstSeed + index, length));

        // A lookup gives an empty group for a kind that never came up, so those figures print as
        // 0.
        var findings = monkeys.SelectMany(monkey => monkey.Findings).ToLookup(finding => finding.Kind);
        Figures.Print("seeds", count);
        Figures.Print("game_hours", monkeys.Sum(monkey => monkey.Played.TotalHours));
        Figures.Print("match_results", monkeys.Sum(monkey => monkey.FormsSeen.GetValueOrDefault("ResultForm")));
        Figures.Print("stage_results", monkeys.Sum(monkey => monkey.FormsSeen.GetValueOrDefault("StageResultForm")));
        Figures.Print("payments", monkeys.Sum(monkey => monkey.Payments));
        Figures.Print("errors", findings[FindingKind.Error].Count());
        Figures.Print("stuck", findings[FindingKind.Stuck].Count());
        var ledger = findings.Where(kind => kind.Key is not (FindingKind.Error or FindingKind.Stuck));
        Figures.Print("ledger_mismatches", ledger.Sum(Enumerable.Count));
        Figures.Print("forms_seen", monkeys.SelectMany(monkey => monkey.FormsSeen.Keys).Distinct().Count());
        // Negative when the heap shrank over the second half.
        Figures.Print("heap_growth_mb", (heap[1] - heap[0]) / BytesPerMegabyte);
    }

    /// <summary>Restarts come in the first half only, and the heap is weighed before and after the second.</summary>
    private static Monkey Play(int seed, TimeSpan length, Action? weigh = null)
    {
        // Disposed on return, while Run still reads its findings and tallies, so these must
        // outlast disposal.
        using var monkey = new Monkey(seed);
        monkey.Play(length / 2);
        // Must be set before the first weighing, so that both weighings see the same stretch of
        // play without a restart between them.
        monkey.Restarts = false;
        weigh?.Invoke();
        monkey.Play(length / 2);
        weigh?.Invoke();
        monkey.Findings.ForEach(finding => Console.Error.WriteLine($"Seed {seed}: {finding}"));
        return monkey;
    }
}
