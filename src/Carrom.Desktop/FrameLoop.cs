using System.Diagnostics;
using System.Runtime.InteropServices;
using Carrom.Engine.Loop;
using SDL;
using static SDL.SDL3;

namespace Carrom.Desktop;

/// <summary>Runs a world's frames in a window, sleeping between them, until either side wants to quit.</summary>
internal sealed unsafe class FrameLoop(World world, GameWindow window, Speaker speaker)
{
    private readonly EventPump _events = new(world, window);
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _lastFrame;
    private TimeSpan _nextFrame;

    public void Run()
    {
        // Being told to stop is a quit like any other, so the player's progress is saved.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);
        window.Show();
        while (!world.WantsToQuit)
        {
            _events.Dispatch();
            if (!world.IsSuspended)
            {
                RunFrame();
                SleepUntilNextFrame();
            }
            else if (!world.WantsToQuit)
            {
                SDL_WaitEvent(null);
            }
        }
    }

    private static void AskToQuit(PosixSignalContext signal)
    {
        signal.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    private void RunFrame()
    {
        var now = _clock.Elapsed;
        var elapsed = now - _lastFrame;
        _lastFrame = now;
        speaker.KeepTime(elapsed);

        if (world.RunFrame(elapsed, window.Presenter.BeginFrame()))
        {
            window.Presenter.Present(world.Changed);
        }
    }

    private void SleepUntilNextFrame()
    {
        var now = _clock.Elapsed;
        _nextFrame += TimeSpan.FromSeconds(1.0 / world.FrameRate);
        if (_nextFrame > now)
        {
            SDL_DelayNS((ulong)(_nextFrame - now).TotalNanoseconds);
        }
        else
        {
            // A late frame is not made up for with a burst of early ones.
            _nextFrame = now;
        }
    }
}
