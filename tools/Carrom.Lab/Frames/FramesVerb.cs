using System.CommandLine;
using Carrom.Harness;

namespace Carrom.Lab.Frames;

/// <summary>The verb that draws every frame of the busiest scenes in software, at two sizes, and tells the cost of one.</summary>
internal static class FramesVerb
{
    /// <summary>The larger comes first, so that it is the one to meet code that has never run.</summary>
    private static readonly Vector2[] Sizes = [new(1080, 1920), new(540, 960)];

    public static Command Create()
    {
        var seed = VerbOptions.Seed();
        var byScene = new Option<bool>("--scenes") { Description = "Also prints the figures of each scene." };
        var verb = new Command("frames", "Times the frames of a match and of the busiest screens.") { seed, byScene };
        verb.SetAction(line => Run(line.GetValue(seed), line.GetValue(byScene)));
        return verb;
    }

    private static void Run(int seed, bool byScene)
    {
        // As in the window, files are read and decoded on other threads.
        var setup = new Setup { Seed = seed, Host = host => host with { IsDeterministic = false } };
        FrameCost[] costs = [.. Sizes.SelectMany(size => BusyScenes.Measure(setup with { WindowSize = size }))];
        Print("", costs);
        if (byScene)
        {
            foreach (var scene in costs.GroupBy(cost => cost.Scene))
            {
                Print($"{scene.Key}.", [.. scene]);
            }
        }
    }

    private static void Print(string prefix, FrameCost[] costs)
    {
        Figures.Print($"{prefix}frames", costs.Length);
        foreach (var size in costs.GroupBy(cost => cost.Width).OrderBy(size => size.Key))
        {
            var times = Gather(size, cost => Math.Round(cost.Milliseconds, 2));
            Figures.Print($"{prefix}frame_median_ms_{size.Key}", times.Median);
            Figures.Print($"{prefix}frame_p99_ms_{size.Key}", times.Percentile(99));
            Figures.Print($"{prefix}worst_frame_ms_{size.Key}", Math.Round(size.Max(cost => cost.Milliseconds), 2));
            Figures.Print($"{prefix}frame_bytes_median_{size.Key}", Gather(size, cost => cost.Bytes).Median);
        }

        Figures.Print($"{prefix}frame_bytes_median", Gather(costs, cost => cost.Bytes).Median);
        Figures.Print($"{prefix}worst_frame_ms", Math.Round(costs.Max(cost => cost.Milliseconds), 2));
    }

    private static Samples Gather(IEnumerable<FrameCost> costs, Func<FrameCost, double> quantity)
    {
        var samples = new Samples();
        foreach (var cost in costs)
        {
            samples.Add(quantity(cost));
        }

        return samples;
    }
}
