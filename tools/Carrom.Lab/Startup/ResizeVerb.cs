/*
 * Takes one game process on a virtual desktop through a fixed order of phases: rest at the small
 * size, rest at the large one, the drags, then the storm. A run without a window comes first and
 * fills the temporary data folder that the process starts from. The memory and thread readings
 * between phases are all taken at the smallest size after a settling wait, so that they can be
 * compared. Resize also samples after each step into a Peak, and as the samples come from /proc,
 * the verb needs Linux.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Carrom.Game.Screens.Home;
using Carrom.Harness;
using Carrom.Harness.Windows;
using SkiaSharp;

namespace Carrom.Lab.Startup;

/// <summary>
/// The verb that measures the real window on the first screen of a day, the day's calendar over home: the share of a
/// core that it takes while nothing is touched, at two sizes; then drags the window's corner through many sizes and storms
/// it with random ones, and reads the game's memory and threads from the system before and after.
/// </summary>
internal static class ResizeVerb
{
    private const int SizesADrag = 100;
    private const int Drags = 3;
    private const int StormSizes = 300;
    private const double DefaultIdleSeconds = 20;

    /// <summary>As often as a window manager passes on a drag.</summary>
    private static readonly TimeSpan DragStep = TimeSpan.FromMilliseconds(16);

    /// <summary>
    /// Half of a drag's pause, so the storm leaves the game less time for each size.
    /// </summary>
    private static readonly TimeSpan StormStep = TimeSpan.FromMilliseconds(8);

    /// <summary>Long enough for the home screen to open and for the work of a size change to be done.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(8);

    /// <summary>
    /// The size that the process starts at and returns to before each memory reading, and the lower
    /// end of Lerp.
    /// </summary>
    private static readonly SKSizeI Smallest = new(540, 960);
    /// <summary>
    /// Twice Smallest each way: the same shape with four times the pixels.
    /// </summary>
    private static readonly SKSizeI Large = new(1080, 1920);
    /// <summary>
    /// Not the shape of Smallest, so the proportions change along a drag as well as the size.
    /// </summary>
    private static readonly SKSizeI Largest = new(1540, 2460);

    public static Command Create()
    {
        var seed = VerbOptions.Seed();
        var photo = new Option<string?>("--photo")
        {
            Description = "Write pictures of the window before and after the drags to PNG files that begin so.",
        };
        var idle = new Option<double>("--idle-seconds")
        {
            Description = "How long the first screen's load is measured for, at each size.",
            DefaultValueFactory = _ => DefaultIdleSeconds,
        };
        var verb = new Command("resize", "Measures the real window at rest, drags its corner, and reads its memory and threads.")
        {
            seed,
            photo,
            idle,
        };
        verb.SetAction(line => Run(line.GetValue(seed), line.GetValue(photo), TimeSpan.FromSeconds(line.GetValue(idle))));
        return verb;
    }

    private static void Run(int seed, string? photo, TimeSpan idling)
    {
        // Disposal runs in reverse order, so the process goes first, then its desktop, and the
        // folder that it uses last.
        using var data = new TempFolder();
        var today = new Setup
        {
            WindowSize = new Vector2(Smallest.Width, Smallest.Height),
            Host = host => host with { DataFolder = data.Path, Time = TimeProvider.System },
        };
        // This block ends, and the harness game with it, before the process opens the same folder.
        // The player has not signed in today, so the calendar is still due.
        using (var played = GameHarness.Start(Profile.AfterTutorial with { HasSignedInToday = false }, today))
        {
            played.WaitFor<HomeForm>();
        }

        // Leaves a margin around the window even at Largest: 1600 by 2600 for a window of 1540 by
        // 2460.
        using var desktop = new VirtualDesktop(Largest.Width + 60, Largest.Height + 140);
        using var game = new GameProcess(desktop, ["--data-dir", data.Path, "--size", $"{Smallest.Width}x{Smallest.Height}"]);
        Thread.Sleep(Settling);
        Print("first_screen", game);
        Save(game, photo, "first");
        Figures.Print("idle_cpu_percent", Math.Round(LoadWhileIdle(game.Process, idling) * 100, 1));
        // The Peak is thrown away, so this change of size does not count towards the drags; the
        // same goes for the way back.
        Resize(game, Large, DragStep, new Peak());
        Thread.Sleep(Settling);
        Figures.Print($"idle_cpu_percent_{Large.Width}", Math.Round(LoadWhileIdle(game.Process, idling) * 100, 1));
        Save(game, photo, $"first-{Large.Width}");
        Resize(game, Smallest, DragStep, new Peak());
        Thread.Sleep(Settling);
        Print("before_drags", game);

        var peak = new Peak();
        for (var drag = 0; drag < Drags; drag++)
        {
            // Out to the largest size and back, half the sizes each way.
            for (var step = 0; step < SizesADrag; step++)
            {
                // Rises from 0 to 2 and is folded at 1 on the next line. Steps 0 and 99 give
                // Smallest; steps 49 and 50 both give a share of about 0.99, which is 1530 by
                // 2445.
                var share = 2f * step / (SizesADrag - 1);
                Resize(game, Lerp(share <= 1 ? share : 2 - share), DragStep, peak);
            }
        }

        Resize(game, Smallest, DragStep, peak);
        Thread.Sleep(Settling);
        Print("after_drags", game);
        peak.Print("drags");

        // Seeded, so the same seed repeats the same run of sizes.
        var random = new Random(seed);
        var storm = new Peak();
        for (var step = 0; step < StormSizes; step++)
        {
            // One draw sets both width and height, so the storm keeps to the sizes that lie on the
            // line of the drags.
            Resize(game, Lerp(random.NextSingle()), StormStep, storm);
        }

        Resize(game, Smallest, StormStep, storm);
        Thread.Sleep(Settling);
        Print("after_storm", game);
        storm.Print("storm");
        Save(game, photo, "after");

        // The exit code is checked last, after the figures and pictures are out, so a bad exit
        // does not lose them.
        if (game.Close() != 0)
        {
            throw new HarnessException("The game did not close cleanly after being resized.");
        }
    }

    /// <summary>
    /// Gives processor time over elapsed time, as a share of one core: 0.5 s used in 20 s is 0.025,
    /// printed as 2.5. Several busy threads can take it above 1. The divisor is the measured time,
    /// since a sleep may overrun.
    /// </summary>
    private static double LoadWhileIdle(Process process, TimeSpan idling)
    {
        process.Refresh();
        var (clock, before) = (Stopwatch.StartNew(), process.TotalProcessorTime);
        Thread.Sleep(idling);
        process.Refresh();
        return (process.TotalProcessorTime - before) / clock.Elapsed;
    }

    private static void Save(GameProcess game, string? photo, string when)
    {
        if (photo is not null)
        {
            using var picture = game.Photograph();
            using var stream = File.Create($"{photo}-{when}.png");
            picture.Encode(stream, SKEncodedImageFormat.Png, 100);
        }
    }

    /// <summary>
    /// Maps 0 to Smallest and 1 to Largest, each side by itself: 0.5 gives 1040 by 1710.
    /// </summary>
    private static SKSizeI Lerp(float share) => new(
        (int)MathF.Round(Smallest.Width + ((Largest.Width - Smallest.Width) * share)),
        (int)MathF.Round(Smallest.Height + ((Largest.Height - Smallest.Height) * share)));

    /// <summary>
    /// Samples once, after the pause, so a peak is the highest sample and not necessarily the
    /// highest moment.
    /// </summary>
    private static void Resize(GameProcess game, SKSizeI size, TimeSpan pause, Peak peak)
    {
        game.Resize(size.Width, size.Height);
        Thread.Sleep(pause);
        peak.Note(Status.Of(game.Process));
    }

    private static void Print(string when, GameProcess game)
    {
        var status = Status.Of(game.Process);
        Figures.Print($"{when}_rss_mb", Math.Round(status.ResidentBytes / (1024.0 * 1024), 1));
        Figures.Print($"{when}_threads", status.Threads);
    }

    /// <summary>What the system says of a process's memory and threads.</summary>
    private readonly record struct Status(long ResidentBytes, int Threads)
    {
        /// <summary>
        /// The kernel gives VmRSS in units of 1024 bytes, hence the factor: 204800 kB becomes
        /// 209715200 bytes, printed as 200 MB.
        /// </summary>
        public static Status Of(Process process)
        {
            var lines = File.ReadAllLines($"/proc/{process.Id}/status");
            return new Status(Field(lines, "VmRSS:") * 1024, (int)Field(lines, "Threads:"));
        }

        /// <summary>
        /// Takes the first word after the name, which drops the padding and the unit. A missing
        /// line throws.
        /// </summary>
        private static long Field(string[] lines, string name) =>
            long.Parse(lines.First(line => line.StartsWith(name, StringComparison.Ordinal))[name.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
    }

    /// <summary>The most of each, over a run of samples.</summary>
    private sealed class Peak
    {
        /// <summary>
        /// Starts at zero, so the first sample replaces it. Memory and threads keep separate
        /// maxima, which may come from different samples.
        /// </summary>
        private Status _most;

        public void Note(Status status) =>
            _most = new Status(Math.Max(_most.ResidentBytes, status.ResidentBytes), Math.Max(_most.Threads, status.Threads));

        public void Print(string during)
        {
            Figures.Print($"{during}_peak_rss_mb", Math.Round(_most.ResidentBytes / (1024.0 * 1024), 1));
            Figures.Print($"{during}_peak_threads", _most.Threads);
        }
    }
}
