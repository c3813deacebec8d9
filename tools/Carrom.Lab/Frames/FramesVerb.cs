/*
 * Runs BusyScenes once for each window size, one after the other, and prints statistics of the
 * frame costs it returns. Create builds the command and its options; Run measures, then hands all
 * the costs to Print, first together and, if asked, again for each scene. Print splits them by
 * window width and gathers each quantity into a Samples for medians and percentiles. The width
 * alone tells the sizes apart, so two sizes of equal width would be mixed.
 */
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
        var threads = new Option<int?>("--threads") { Description = "How many threads share a picture's rows; by default one a core, up to four." };
        threads.Validators.Add(result =>
        {
            // Without the option the value is null, and null < 1 is false, so only a given number
            // below 1 is refused.
            if (result.GetValueOrDefault<int?>() < 1)
            {
                result.AddError("--threads must be at least 1.");
            }
        });
        var verb = new Command("frames", "Times the frames of a match and of the busiest screens.") { seed, byScene, threads };
        verb.SetAction(line => Run(line.GetValue(seed), line.GetValue(byScene), line.GetValue(threads)));
        return verb;
    }

    private static void Run(int seed, bool byScene, int? threads)
    {
        // As in the window, files are read and decoded on other threads.
        var drawingThreads = 0;
        var setup = new Setup
        {
            Seed = seed,
            Host = host =>
            {
                // Notes the count in effect, the option's or else the host's own, since the option
                // alone may be null when it is time to print.
                drawingThreads = threads ?? host.DrawingThreads;
                return host with { IsDeterministic = false, DrawingThreads = drawingThreads };
            },
        };
        // The spread runs the lazy query to its end here, so the games have been launched before
        // drawingThreads is printed.
        FrameCost[] costs = [.. Sizes.SelectMany(size => BusyScenes.Measure(setup with { WindowSize = size }))];
        Figures.Print("drawing_threads", drawingThreads);
        Print("", costs);
        if (byScene)
        {
            foreach (var scene in costs.GroupBy(cost => cost.Scene))
            {
                // The prefix makes names such as match.frame_median_ms_1080.
                Print($"{scene.Key}.", [.. scene]);
            }
        }
    }

    private static void Print(string prefix, FrameCost[] costs)
    {
        Figures.Print($"{prefix}frames", costs.Length);
        Figures.Print($"{prefix}undrawn_frames", costs.Count(cost => !cost.IsDrawn));
        foreach (var size in costs.GroupBy(cost => cost.Width).OrderBy(size => size.Key))
        {
            var times = Gather(size, cost => Math.Round(cost.Milliseconds, 2));
            Figures.Print($"{prefix}frame_median_ms_{size.Key}", times.Median);
            Figures.Print($"{prefix}frame_p99_ms_{size.Key}", times.Percentile(99));
            Figures.Print($"{prefix}worst_frame_ms_{size.Key}", Math.Round(size.Max(cost => cost.Milliseconds), 2));
            Figures.Print($"{prefix}frame_bytes_median_{size.Key}", Gather(size, cost => cost.Bytes).Median);
            // Frames whose picture is never seen have no gap and are left out; counting them as 0
            // would pull the percentile down.
            var gaps = Gather(size.Where(cost => cost.ShownGap is not null), cost => Math.Round(cost.ShownGap!.Value, 2));
            Figures.Print($"{prefix}shown_gap_p99_ms_{size.Key}", gaps.Percentile(99));
            Figures.Print($"{prefix}shown_gap_worst_ms_{size.Key}", gaps.Max);
            Figures.Print($"{prefix}undrawn_frames_{size.Key}", size.Count(cost => !cost.IsDrawn));
        }

        // Pools both sizes, unlike the figures of the loop, whose names end in a width.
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
