using System.Buffers.Binary;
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

    /// <summary>What a window shows, or with "-root" the whole desktop, as the X server has it.</summary>
    public SKBitmap Photograph(params string[] window)
    {
        // An X window dump is a header of big-endian words, a colour table, and the rows of pixels.
        var dump = Run("xwd", ["-silent", .. window]);
        int Word(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * sizeof(int)));
        var (width, height, rowBytes) = (Word(4), Word(5), Word(12));
        var format = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        using var picture = SKImage.FromPixelCopy(format, dump.AsSpan(dump.Length - (height * rowBytes)), rowBytes);
        return SKBitmap.FromImage(picture);
    }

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
