using System.CommandLine;
using Carrom.Harness.Windows;
using Carrom.Lab.Endurance;

namespace Carrom.Lab.Startup;

/// <summary>The verb that starts the real executable on an X server of its own, and measures it from the outside.</summary>
internal static class StartupVerb
{
    /// <summary>Far more than a settings file can be, so that none of it should be read.</summary>
    private const int NoiseMegabytes = 200;

    public static Command Create()
    {
        var count = VerbOptions.Count("starts", byDefault: 5);
        var software = new Option<bool>("--software") { Description = "Give the game this option." };
        var damage = new Option<string?>("--damage")
        {
            Description = "Put this in place of the settings file before each start, the spare left whole.",
        }.AcceptOnlyFromAmong([.. StrangeCopy.Kinds]);
        var noise = new Option<int>("--noise-mb") { Description = "How many megabytes of noise.", DefaultValueFactory = _ => NoiseMegabytes };
        var photo = new Option<string?>("--photo") { Description = "Write a picture of the last start's home screen to this PNG." };
        var verb = new Command("startup", "Times the start of the game, or of the build that CARROM_EXECUTABLE names.")
        {
            count,
            software,
            damage,
            noise,
            photo,
        };
        verb.SetAction(line =>
        {
            var kind = line.GetValue(damage);
            var bytes = line.GetValue(noise) << 20;
            Action<string>? put = kind is null ? null : path => StrangeCopy.Put(path, kind, bytes, Random.Shared);
            Run(line.GetValue(count), line.GetValue(software) ? [software.Name] : [], put, line.GetValue(photo));
        });
        return verb;
    }

    private static void Run(int count, string[] options, Action<string>? damage, string? photo)
    {
        using var trial = new StartTrial(options, damage);
        var starts = Enumerable.Range(0, count).Select(index => trial.Run(index == count - 1 ? photo : null)).ToList();

        Figures.Print("build", Path.GetRelativePath(Environment.CurrentDirectory, GameProcess.Executable));
        Figures.Print("options", string.Join(' ', trial.Options));
        Figures.Print("starts", count);
        PrintMedian("first_frame_ms", start => start.FirstFrame.TotalMilliseconds);
        PrintMedian("home_ms", start => start.Home.TotalMilliseconds);
        PrintMedian("cpu_until_home_ms", start => start.ProcessorTime.TotalMilliseconds);
        PrintMedian("rss_mb", start => start.PeakBytes / (1024.0 * 1024));
        PrintMedian("idle_cpu_percent", start => start.IdleLoad * 100);
        Figures.Print("lines_printed", starts.Sum(start => start.LinesPrinted));

        void PrintMedian(string name, Func<StartTrial.Result, double> measure)
        {
            var samples = new Samples();
            starts.ForEach(start => samples.Add(measure(start)));
            Figures.Print(name, Math.Round(samples.Median, 1));
        }
    }
}
