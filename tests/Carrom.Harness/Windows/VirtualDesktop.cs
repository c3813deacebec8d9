using System.Diagnostics;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Carrom.Harness.Windows;

/// <summary>An X server of its own, with no monitor, on which the real executable can be run and used.</summary>
public sealed class VirtualDesktop : IDisposable
{
    private readonly Process _server;

    public VirtualDesktop(int width = 1920, int height = 1080)
    {
        // The server picks a free display and prints its number once it is ready.
        string[] arguments = ["-displayfd", "1", "-nolisten", "tcp", "-noreset", "-screen", "0", $"{width}x{height}x24"];
        _server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        _server.BeginErrorReadLine();
        Display = ":" + (_server.StandardOutput.ReadLine() ?? throw new HarnessException("Xvfb did not start."));
    }

    public string Display { get; }

    /// <summary>Runs xdotool on this desktop.</summary>
    /// <returns>What it printed.</returns>
    public string Xdotool(params object[] arguments) => Encoding.UTF8.GetString(Run("xdotool", arguments)).Trim();

    /// <summary>What a pixel of the desktop shows: black where nothing has been drawn.</summary>
    public SKColor ColourAt(Vector2 pixel) => new SKColor(X11.ReadPixel(Display, (int)pixel.X, (int)pixel.Y)).WithAlpha(255);

    public void Dispose()
    {
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }

    internal byte[] Run(string program, params object[] arguments)
    {
        var start =
            new ProcessStartInfo(program, arguments.Select(argument => Convert.ToString(argument, CultureInfo.InvariantCulture)!))
            {
                RedirectStandardOutput = true,
                Environment = { ["DISPLAY"] = Display },
            };
        using var tool = Process.Start(start)!;
        using var output = new MemoryStream();
        tool.StandardOutput.BaseStream.CopyTo(output);
        tool.WaitForExit();
        return output.ToArray();
    }
}
