using System.Diagnostics;
using Carrom.Engine.Audio;
using Carrom.Engine.Drawing;
using Carrom.Engine.Input;
using Carrom.Engine.Physics;
using Carrom.Engine.Scene;
using SkiaSharp;

namespace Carrom.Engine.Loop;

/// <summary>The engine's whole state for one run, and the frame that moves it on.</summary>
public sealed class World : IDisposable
{
    private readonly Painter _painter;
    private readonly QuietCollection _quietCollection = new();

    public World(Host host)
    {
        Host = host;
        _painter = new Painter(host.DrawingThreads, host.DrawingJobs, host.DrawsOnlyChanges);
        Log.Written += host.WriteLog;
        Screen = new Screen(host.Display);
        Work = new BackgroundWork(Log, host.IsDeterministic);
        Alarms = new Schedule<Alarm>(Clock, Log);
        Tweens = new Schedule<Activity>(Clock, Log);
        Routines = new Schedule<Routine>(Clock, Log);
        Components = new ComponentRunner(Log);
        Root = Node.CreateRoot(this);
        DrawList = new DrawList(Root, Screen);
        Keyboard = new Keyboard(host.Display, Log);
        Mouse = new Mouse(this);
    }

    /// <summary>The modules' turn in a frame: after the fixed steps, before the components' update.</summary>
    public event Action? Updating;

    /// <summary>The modules' last turn in a frame, after the layout and before the drawing.</summary>
    public event Action? Settling;

    /// <summary>The very end of a frame.</summary>
    public event Action? FrameEnded;

    /// <summary>The window was minimised (true) or is back (false). No frames run in between.</summary>
    public event Action<bool>? SuspendedChanged;

    /// <summary>The run is about to end; the scene is still whole.</summary>
    public event Action? Quitting;

    /// <summary>The modules' turn at the end of the run: everyone has heard <see cref="Quitting"/>, the scene is whole.</summary>
    public event Action? ShuttingDown;

    public Host Host { get; }

    public Log Log { get; } = new();

    public FrameClock Clock { get; } = new();

    public Screen Screen { get; }

    public Node Root { get; }

    public Simulation Physics { get; } = new();

    public Mouse Mouse { get; }

    public Keyboard Keyboard { get; }

    /// <summary>The host plays what this mixes, or merely keeps its time.</summary>
    public Mixer Audio { get; } = new();

    public BackgroundWork Work { get; }

    public Schedule<Alarm> Alarms { get; }

    public Schedule<Activity> Tweens { get; }

    public Schedule<Routine> Routines { get; }

    /// <summary>The frames a second that the host should run.</summary>
    public int FrameRate { get; set; } = 60;

    /// <summary>
    /// Asked before drawing: whether the scene has just taken in a screen, whose copies and texts are then begun on
    /// other threads before the frame draws it, so that they are made while the rest is drawn.
    /// </summary>
    /// <remarks>
    /// Every frame is drawn all the same. A frame left undrawn is a tick in which the player sees nothing new, so it would
    /// only move the opening's cost to the next frame, and add a tick to it.
    /// </remarks>
    public Func<bool>? IsSceneHalfSet { get; set; }

    public bool IsSuspended { get; private set; }

    /// <summary>The pixels that the last picture changed over the one before it on the same canvas; null for all of them.</summary>
    public SKRectI? Changed => _painter.Changed;

    /// <summary>How many fills the threads that share a picture's rows have shared so far.</summary>
    internal long SharedFills => _painter.SharedFills;

    /// <summary>The game has asked its host to end the run.</summary>
    public bool WantsToQuit { get; private set; }

    internal ComponentRunner Components { get; }

    internal DrawList DrawList { get; }

    /// <summary>Runs one frame, after the host has handed in the input. Without a canvas nothing is drawn.</summary>
    /// <returns>Whether there is a new picture to show.</returns>
    public bool RunFrame(TimeSpan elapsed, SKCanvas? canvas)
    {
        var began = Stopwatch.GetTimestamp();
        Clock.BeginFrame(elapsed);
        Mouse.DropLostGesture();
        Keyboard.DropLostFocus();

        while (Clock.TakeStep())
        {
            Components.FixedStep();
            Physics.Step();
            Routines.Running.ForEach(static routine => routine.FinishStep());
        }

        Work.Deliver();
        Log.GuardEach(Updating);

        Components.Update(Clock.Delta);
        Alarms.Advance();
        Tweens.Advance();
        Routines.Advance();

        // Late updates follow bodies, as a trail does, and must see them where they will be drawn.
        Physics.Interpolate(Clock.StepFraction);
        Components.LateUpdate();
        LayOut();
        Log.GuardEach(Settling);
        LayOut();
        if (canvas is not null)
        {
            DrawList.Rebuild();
            if (IsSceneHalfSet?.Invoke() == true)
            {
                _painter.BeginCopies(DrawList, Log);
            }

            _painter.Paint(DrawList, canvas, Log, isHurried: true);
            Mouse.RefreshHover();
        }

        Routines.Running.ForEach(static routine => routine.FinishFrame());
        Log.GuardEach(FrameEnded);
        _quietCollection.AtFrameEnd(began, TimeSpan.FromSeconds(1.0 / FrameRate));
        return canvas is not null;
    }

    /// <summary>Settles rows, columns and grids now, for code that reads positions before the frame has done so.</summary>
    public void LayOut() => Components.LayOut();

    /// <summary>Draws the scene as it stands, without moving it on.</summary>
    /// <param name="canvas">Where to draw.</param>
    /// <param name="isHurried">Work that only makes later frames cheaper may be left to them.</param>
    public void Draw(SKCanvas canvas, bool isHurried = false)
    {
        DrawList.Rebuild();
        _painter.Paint(DrawList, canvas, Log, isHurried);
    }

    public void SetSuspended(bool suspended)
    {
        if (IsSuspended == suspended)
        {
            return;
        }

        IsSuspended = suspended;
        Mouse.Abandon();
        Log.GuardEach(suspended, SuspendedChanged);
    }

    public void Quit() => WantsToQuit = true;

    /// <summary>Ends the run: the quit notification, then the whole scene is destroyed.</summary>
    public void Dispose()
    {
        if (Root.IsDestroyed)
        {
            return;
        }

        Log.GuardEach(Quitting);
        Log.GuardEach(ShuttingDown);
        Root.Destroy();
        _painter.Dispose();
    }
}
