/*
 * Plays random breaks and cuts under one tuning, then prints what the two trials gathered. The
 * command's action seeds a single generator that both trials draw from in turn, so the same seed
 * and count set up the same shots. Findings are only printed: Run returns no exit code.
 */
using System.CommandLine;
using System.Runtime;

namespace Carrom.Lab.Physics;

/// <summary>The verb that measures how exact and how cheap the disc solver is at the game's speeds.</summary>
internal static class PhysicsVerb
{
    /// <summary>
    /// Cuts fall on shots 0, 5, 10 and so on, so 12 shots bring 3 cuts.
    /// </summary>
    private const int ShotsPerCut = 5;

    public static Command Create()
    {
        var seed = VerbOptions.Seed();
        var count = VerbOptions.Count("shots into the rack; a cut is played for every five", byDefault: 10_000);
        var verb = new Command("physics", "Audits random breaks and cuts.") { seed, count };
        verb.SetAction(line => Run(new Random(line.GetValue(seed)), line.GetValue(count)));
        return verb;
    }

    private static void Run(Random random, int shots)
    {
        // A background collection would add kilobytes that nobody allocated to the thread's count.
        GCSettings.LatencyMode = GCLatencyMode.Batch;

        var tuning = Tuning.OfTheGame();
        using var breaks = new BreakTrial(tuning);
        var cuts = new CutTrial(tuning);
        for (var shot = 0; shot < shots; shot++)
        {
            // An added or dropped draw in either trial shifts every later shot of both.
            breaks.Shoot(random);
            if (shot % ShotsPerCut == 0)
            {
                cuts.Shoot(random);
            }
        }

        Figures.Print("shots", shots);
        Figures.Print("cuts", cuts.ErrorDegrees.Count);
        // Counts steps of the scene, not of the bare solver; with zero shots the means and
        // percentiles print as NaN.
        Figures.Print("steps", breaks.Steps.Microseconds.Count);
        Figures.Print("pass_throughs", breaks.PassThroughs);
        Figures.Print("energy_gains", breaks.EnergyGains);
        Figures.Print("scene_mismatches", breaks.SceneMismatches);
        Figures.Print("max_angle_error_deg", cuts.ErrorDegrees.Max);
        Figures.Print("step_us", breaks.Steps.Microseconds.Mean);
        Figures.Print("step_us_p99", breaks.Steps.Microseconds.Percentile(99));
        Figures.Print("step_bytes", breaks.Steps.MeanBytes);
        Figures.Print("solver_step_us", breaks.SolverSteps.Microseconds.Mean);
    }
}
