using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Engine.Text;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Carrom.Harness;

/// <summary>Runs a world without a window on a virtual clock, and uses it as a person does: through the pointer.</summary>
/// <remarks>An unexpected error in the log fails the run at the end of its frame.</remarks>
public abstract class Driver : IDisposable
{
    private static readonly AssetCache SharedAssets = new();
    private static readonly TimeSpan LongestExchange = TimeSpan.FromMinutes(2);

    private const int DragSteps = 6;

    private readonly List<LogEntry> _errors = [];
    private long? _exchangingSince;

    /// <summary>The clock has moved on, and the world's frame comes next.</summary>
    public event Action? FrameBeginning;

    /// <summary>The world's frame has ended; true when it drew a new picture.</summary>
    public event Action<bool>? FrameEnded;

    public static TimeSpan FrameTime { get; } = TimeSpan.FromTicks((TimeSpan.TicksPerSecond / 60) + 1);

    public abstract World World { get; }

    public VirtualDisplay Display { get; } = new();

    /// <summary>Where every frame is drawn that is given no canvas of its own. With none, those are not drawn.</summary>
    public SKCanvas? Window { get; set; }

    /// <summary>Starts at noon of the game's day, far from midnight.</summary>
    public FakeTimeProvider Time { get; protected init; } = new(new DateTimeOffset(2026, 3, 10, 4, 0, 0, TimeSpan.Zero));

    public List<LogEntry> Log { get; } = [];

    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>Errors whose message holds one of these texts are part of the scenario.</summary>
    public List<string> ExpectedErrors { get; } = [];

    /// <summary>What the game is told that the device is on.</summary>
    public NetworkKind Network { get; set; } = NetworkKind.LocalArea;

    /// <summary>Runs a frame. While a server is being waited for it takes no time, so a busy machine times nothing out.</summary>
    public void Frame(SKCanvas? canvas = null)
    {
        if (!World.Work.IsExchanging)
        {
            _exchangingSince = null;
            Frame(FrameTime, canvas);
            return;
        }

        if (Stopwatch.GetElapsedTime(_exchangingSince ??= Stopwatch.GetTimestamp()) > LongestExchange)
        {
            throw new HarnessException("A server has not answered, and nobody has moved the clock on.");
        }

        Thread.Sleep(1);
        Frame(TimeSpan.Zero, canvas);
    }

    /// <summary>Runs a frame of a given length, whatever is being waited for.</summary>
    public void Frame(TimeSpan length, SKCanvas? canvas = null)
    {
        Time.Advance(length);
        World.Audio.Skip(length);
        FrameBeginning?.Invoke();
        var isDrawn = World.RunFrame(length, canvas ?? Window);
        FrameEnded?.Invoke(isDrawn);
        FailOnErrors();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    public void Wait(double seconds) => Frames((int)Math.Ceiling(seconds / FrameTime.TotalSeconds));

    /// <summary>Runs frames until a condition holds, and fails when it does not within so many seconds of game time.</summary>
    public void WaitUntil(
        Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = seconds; !condition(); left -= World.Work.IsExchanging ? 0 : FrameTime.TotalSeconds)
        {
            if (left <= 0)
            {
                throw new HarnessException($"Still waiting after {seconds} s for: {what}");
            }

            Frame();
        }
    }

    /// <summary>The pixel at the middle of a node, or so many of its own units from there.</summary>
    public static Vector2 PixelOf(Node node, Vector2 offset = default) =>
        (node.Camera ?? throw new HarnessException($"No camera sees '{node}'."))
            .WorldToScreen(node.LocalToWorld(node.Rect.Center + offset));

    /// <summary>Whether a press at the middle of a node would reach it.</summary>
    public bool CanPress(Node node) => node.IsLive && World.Mouse.HitTest(PixelOf(node))?.Node.IsWithin(node) == true;

    /// <summary>Clicks the middle of a node, and fails when it is hidden or covered.</summary>
    public void Click(Node node)
    {
        if (!CanPress(node))
        {
            var reason = node.IsLive ? $"the press lands on '{World.Mouse.HitTest(PixelOf(node))?.Node}'" : "it is hidden";
            throw new HarnessException($"Cannot click '{node}': {reason}.");
        }

        Click(PixelOf(node));
    }

    public void Click(Vector2 pixel, int clicks = 1)
    {
        World.Mouse.Press(pixel, clicks);
        Frame();
        World.Mouse.Release(pixel);
        Frame();
    }

    /// <summary>Presses at one pixel and moves to another over a few frames.</summary>
    public void Drag(Vector2 from, Vector2 to, bool release = true)
    {
        World.Mouse.Press(from);
        for (var step = 1; step <= DragSteps; step++)
        {
            Frame();
            World.Mouse.Move(Vector2.Lerp(from, to, (float)step / DragSteps));
        }

        if (release)
        {
            World.Mouse.Release(to);
        }

        Frame();
    }

    /// <summary>A surface like the window's, for <see cref="Frame"/> to draw on.</summary>
    public SKSurface CreateSurface() =>
        SKSurface.Create(new SKImageInfo(
            (int)Display.PixelSize.X, (int)Display.PixelSize.Y, SKImageInfo.PlatformColorType, SKAlphaType.Premul));

    /// <summary>What the window would show now.</summary>
    public SKBitmap Photograph()
    {
        using var surface = CreateSurface();

        // What changed size since the last picture is only drawn crisply once it has held still for one.
        World.Draw(surface.Canvas);
        World.Draw(surface.Canvas);
        FailOnErrors();
        using var picture = surface.Snapshot();
        return SKBitmap.FromImage(picture);
    }

    public void SavePicture(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var picture = Photograph();
        using var stream = File.Create(file);
        picture.Encode(stream, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose()
    {
        End();
        GC.SuppressFinalize(this);
        FailOnErrors();
    }

    protected virtual void End() => World.Dispose();

    protected Host CreateHost(string dataFolder, int seed) => new()
    {
        Display = Display,
        DataFolder = dataFolder,
        AssetCache = SharedAssets,
        Time = Time,
        Random = new Random(seed),
        Culture = CultureInfo.GetCultureInfo("en-US"),
        Fonts = FontFinder.None,
        Network = () => Network,
        OpenUrl = OpenedUrls.Add,
        WriteLog = Record,
        IsDeterministic = true,
    };

    private void Record(LogEntry entry)
    {
        Log.Add(entry);
        if (entry.Level >= LogLevel.Error && !ExpectedErrors.Exists(entry.Message.Contains))
        {
            _errors.Add(entry);
        }
    }

    private void FailOnErrors()
    {
        if (_errors is [var first, ..])
        {
            _errors.Clear();
            throw new HarnessException($"The game logged an error: {first.Message}\n{first.Stack}");
        }
    }
}
