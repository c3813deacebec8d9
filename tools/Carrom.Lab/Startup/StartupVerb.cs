/*
 * Turns the command line into the settings of a StartTrial and prints what its starts came to. Run
 * takes the window sizes in turn; each gets one trial, whose desktop and saved player files serve
 * all starts of that size. The starts run one after another, so they do not compete for the
 * processor. All of them finish before the size's figures are printed, so a start that throws
 * leaves that size without any.
 */
using System.CommandLine;
using Carrom.Harness.Windows;
using Carrom.Lab.Endurance;
using SkiaSharp;

namespace Carrom.Lab.Startup;

/// <summary>The verb that starts the real executable on an X server of its own, and measures it from the outside.</summary>
internal static class StartupVerb
{
    /// <summary>Far more than a settings file can be, so that none of it should be read.</summary>
    private const int NoiseMegabytes = 200;

    /// <summary>
    /// Spent on every start: five starts at two sizes rest for 50 seconds in all.
    /// </summary>
    private const double DefaultIdleSeconds = 5;

    /// <summary>The window's sizes, the small one first: its figures are the ones that the others are named after.</summary>
    private static readonly SKSizeI[] Sizes = [new(540, 960), new(1080, 1920)];

    public static Command Create()
    {
        // The option refuses counts below 1, so the medians have at least one sample.
        var count = VerbOptions.Count("starts", byDefault: 5);
        var software = new Option<bool>("--software") { Description = "Give the game this option." };
        var damage = new Option<string?>("--damage")
        {
            Description = "Put this in place of the settings file before each start, the spare left whole.",
        }.AcceptOnlyFromAmong([.. StrangeCopy.Kinds]);
        var noise = new Option<int>("--noise-mb") { Description = "How many megabytes of noise.", DefaultValueFactory = _ => NoiseMegabytes };
        var photo = new Option<string?>("--photo") { Description = "Write a picture of the last start's home screen to this PNG." };
        var idle = new Option<double>("--idle-seconds")
        {
            Description = "How long the home screen's load is measured for.",
            DefaultValueFactory = _ => DefaultIdleSeconds,
        };
        var verb = new Command("startup", "Times the start of the game, or of the build that CARROM_EXECUTABLE names.")
        {
            count,
            software,
            damage,
            noise,
            photo,
            idle,
        };
        verb.SetAction(line =>
        {
            var kind = line.GetValue(damage);
            // Megabytes to bytes: 200 becomes 209715200.
            var bytes = line.GetValue(noise) << 20;
            // Without --damage this stays null, and the trial then neither replaces the settings
            // file nor checks afterwards that it was set aside.
            Action<string>? put = kind is null ? null : path => StrangeCopy.Put(path, kind, bytes, Random.Shared);
            var idling = TimeSpan.FromSeconds(line.GetValue(idle));
            // The game's option has the same name as the verb's, so the name is passed on as it
            // is.
            Run(line.GetValue(count), line.GetValue(software) ? [software.Name] : [], put, idling, line.GetValue(photo));
        });
        return verb;
    }

    private static void Run(int count, string[] options, Action<string>? damage, TimeSpan idling, string? photo)
    {
        Figures.Print("build", Path.GetRelativePath(Environment.CurrentDirectory, GameProcess.Executable));
        Figures.Print("options", string.Join(' ', options));
        Figures.Print("starts", count);
        foreach (var size in Sizes)
        {
            // The small window's figures keep their names; the large one's say their width.
            var suffix = size == Sizes[0] ? "" : $"_{size.Width}";
            // Must come before the calls below, because PrintMedian reads this list and the suffix
            // from the loop.
            var starts = Start(size);
            PrintMedian("first_frame_ms", start => start.FirstFrame.TotalMilliseconds);
            PrintMedian("home_ms", start => start.Home.TotalMilliseconds);
            PrintMedian("cpu_until_home_ms", start => start.ProcessorTime.TotalMilliseconds);
            PrintMedian("rss_mb", start => start.PeakBytes / (1024.0 * 1024));
            PrintMedian("rss_at_rest_mb", start => start.RestingBytes / (1024.0 * 1024));
            PrintMedian("idle_cpu_percent", start => start.IdleLoad * 100);
            // A sum over all starts, not a median, so a line printed in just one of them still
            // shows.
            Figures.Print("lines_printed" + suffix, starts.Sum(start => start.LinesPrinted));

            // Rounds to one decimal and adds the suffix, as in home_ms and home_ms_1080.
            void PrintMedian(string name, Func<StartTrial.Result, double> measure)
            {
                var samples = new Samples();
                starts.ForEach(start => samples.Add(measure(start)));
                Figures.Print(name + suffix, Math.Round(samples.Median, 1));
            }
        }

        List<StartTrial.Result> Start(SKSizeI size)
        {
            // The list is filled before the method returns, so every start has run by the time the
            // trial is disposed.
            using var trial = new StartTrial(options, size, idling, damage);
            // Only the last start at the last size gets the path: with five starts, index 4 at
            // 1080 by 1920.
            var last = size == Sizes[^1] ? photo : null;
            return [.. Enumerable.Range(0, count).Select(index => trial.Run(index == count - 1 ? last : null))];
        }
    }
}
