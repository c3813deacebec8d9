using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Carrom.Harness.Windows;

/// <summary>The real executable, seen and used from the outside only.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(20);

    /// <summary>How the system's sound and graphics drivers begin the remarks that they print on their own.</summary>
    private static readonly string[] DriverChatter = ["ALSA lib", "ATTENTION: default value of option"];

    private readonly VirtualDesktop? _desktop;
    private readonly ConcurrentQueue<string> _output = new();
    private readonly ConcurrentQueue<string> _errors = new();

    /// <param name="desktop">Where the window opens; with none, the game finds no display.</param>
    /// <param name="arguments">The command line.</param>
    /// <param name="environment">Further environment variables.</param>
    public GameProcess(VirtualDesktop? desktop, string[] arguments, params (string Name, string Value)[] environment)
    {
        _desktop = desktop;
        var start = new ProcessStartInfo(Executable, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
            Environment = { ["DISPLAY"] = desktop?.Display, ["WAYLAND_DISPLAY"] = null },
        };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        Process = Process.Start(start)!;
        Process.OutputDataReceived += (_, line) => Keep(_output, line.Data);
        Process.ErrorDataReceived += (_, line) => Keep(_errors, line.Data);
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    /// <summary>The build that CARROM_EXECUTABLE names, or else the one that was built together with the caller.</summary>
    public static string Executable =>
        Environment.GetEnvironmentVariable("CARROM_EXECUTABLE")
        ?? Path.Combine(
            AppContext.BaseDirectory, "../../Carrom.Desktop", new DirectoryInfo(AppContext.BaseDirectory).Name, "Carrom");

    public Process Process { get; }

    public IReadOnlyCollection<string> Output => _output;

    public IReadOnlyCollection<string> Errors => _errors;

    /// <summary>The X server's name for the game's window, once it is there.</summary>
    public string Window => field ??= FindWindow();

    private VirtualDesktop Desktop => _desktop ?? throw new HarnessException("This game has no desktop.");

    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(PollInterval))
        {
            if (Process.HasExited || clock.Elapsed > Patience)
            {
                throw new HarnessException($"Gave up waiting for: {what}\n{string.Join('\n', _errors)}");
            }
        }
    }

    /// <summary>Moves the real pointer to a pixel of the window.</summary>
    public void MoveTo(Vector2 pixel) => Desktop.Xdotool("mousemove", "--window", Window, "--", (int)pixel.X, (int)pixel.Y);

    /// <summary>Gives the window a new size, as a drag of its corner does.</summary>
    public void Resize(int width, int height) => Desktop.Xdotool("windowsize", Window, width, height);

    public void Click(Vector2 pixel)
    {
        MoveTo(pixel);
        Desktop.Xdotool("click", 1);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        const int Steps = 10;
        MoveTo(from);
        Desktop.Xdotool("mousedown", 1);
        for (var step = 1; step <= Steps; step++)
        {
            Thread.Sleep(PollInterval);
            MoveTo(Vector2.Lerp(from, to, (float)step / Steps));
        }

        Desktop.Xdotool("mouseup", 1);
    }

    /// <summary>What the window shows, as the X server has it.</summary>
    public SKBitmap Photograph() => Desktop.Photograph("-id", Window);

    /// <summary>Presses the close button that a window manager would give the window.</summary>
    /// <returns>The exit code.</returns>
    public int Close()
    {
        X11.AskToClose(Desktop.Display, nuint.Parse(Window, CultureInfo.InvariantCulture));
        return WaitForExit();
    }

    /// <returns>The exit code.</returns>
    public int WaitForExit()
    {
        if (!Process.WaitForExit(Patience))
        {
            throw new HarnessException("The game did not exit.");
        }

        // Only this overload also waits for the last lines of output.
        Process.WaitForExit();
        return Process.ExitCode;
    }

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null && !DriverChatter.Any(line.StartsWith))
        {
            lines.Enqueue(line);
        }
    }

    private string FindWindow()
    {
        var window = "";
        WaitUntil(() =>
            (window = Desktop.Xdotool("search", "--all", "--onlyvisible", "--pid", Process.Id, "--name", "^Carrom$")) != "");
        return window;
    }
}
