using System.CommandLine;
using Carrom.Harness.Windows;

namespace Carrom.Lab.Startup;

/// <summary>The verb that starts the real executable on an X server of its own, and measures it from the outside.</summary>
internal static class StartupVerb
{
    public static Command Create()
    {
        var count = VerbOptions.Count("starts", byDefault: 5);
        var software = new Option<bool>("--software") { Description = "Give the game this option." };
        var verb = new Command("startup", "Times the start of the game, or of the build that CARROM_EXECUTABLE names.")
        {
            count,
            software,
        };
        verb.SetAction(line => Run(line.GetValue(count), line.GetValue(software) ? [software.Name] : []));
        return verb;
    }

    private static void Run(int count, string[] options)
    {
        using var trial = new StartTrial(options);
        var starts = Enumerable.Range(0, count).Select(_ => trial.Run()).ToList();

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
