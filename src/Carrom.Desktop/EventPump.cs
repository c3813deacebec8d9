/*
 * Empties SDL's event queue and turns what it finds into calls on the world's mouse and keyboard,
 * on the world itself and on the window. Dispatch offers each event to DispatchInput and then to
 * DispatchWindowChange, whose cases do not overlap, so at most one of them acts on it. FrameLoop
 * calls it before each frame, so the frame sees the newest input.
 */
using Carrom.Engine.Input;
using Carrom.Engine.Loop;
using SDL;
using static SDL.SDL3;

namespace Carrom.Desktop;

/// <summary>Hands the window's events to the world.</summary>
internal sealed unsafe class EventPump(World world, GameWindow window)
{
    /// <summary>No finger presses again this soon, but under some X11 window managers a quick tap arrives twice.</summary>
    private const ulong EchoNanoseconds = 30_000_000;

    /// <summary>
    /// SDL's timestamp, in nanoseconds, of the latest left-button release; the next press is
    /// measured against it.
    /// </summary>
    private ulong _lastRelease;

    /// <summary>
    /// SDL's button events carry no modifiers, so presses read the keyboard's current state,
    /// whereas key events bring their own.
    /// </summary>
    private static KeyModifiers HeldKeys => Modifiers(SDL_GetModState());

    public void Dispatch()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            DispatchInput(next);
            DispatchWindowChange(next.Type);
        }
    }

    private static KeyModifiers Modifiers(SDL_Keymod held)
    {
        // Command takes the place of Ctrl on macOS. Each mask covers the left and right key, hence
        // the tests for any common bit rather than for equality.
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
            | ((held & shortcut) != 0 ? KeyModifiers.Shortcut : KeyModifiers.None);
    }

    /// <summary>
    /// A null here makes the key-down case fail to match, so other keys are ignored; typed
    /// characters arrive separately as text input.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => null,
    };

    private void DispatchInput(SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                world.Mouse.Move(Pixel(input.motion.x, input.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // With a release at 500 ms, a press at 510 ms is dropped and one at 540 ms goes
                // through. The release after a dropped press is still passed on, and restarts the
                // interval.
                if (input.button.timestamp - _lastRelease > EchoNanoseconds)
                {
                    world.Mouse.Press(Pixel(input.button.x, input.button.y), input.button.clicks, HeldKeys);
                }

                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                _lastRelease = input.button.timestamp;
                world.Mouse.Release(Pixel(input.button.x, input.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                world.Mouse.Wheel(new Vector2(input.wheel.x, input.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(input.key.key) is { } key:
                world.Keyboard.Press(key, Modifiers(input.key.mod));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when input.text.GetText() is { } text:
                world.Keyboard.Type(text);
                break;
        }
    }

    private void DispatchWindowChange(SDL_EventType change)
    {
        switch (change)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                world.Quit();
                break;
            // The pixel size can change without a resize, as when the density changes, so both
            // events read size and density afresh.
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.ReadSize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                world.Mouse.Leave();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                world.Mouse.Abandon();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                // While suspended, FrameLoop draws nothing and blocks until an event arrives, so
                // the restoring event below is what gets frames running again.
                world.SetSuspended(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                world.SetSuspended(false);
                window.Presenter.ShowAllNext();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                // What the window showed may be lost, though the picture kept for it is whole.
                window.Presenter.ShowAllNext();
                break;
        }
    }

    /// <summary>
    /// SDL gives pointer positions in window units, while the world works in pixels: at a density
    /// of 2, (100, 50) becomes (200, 100).
    /// </summary>
    private Vector2 Pixel(float x, float y) => new Vector2(x, y) * window.PixelDensity;
}
