using System.Drawing;
using Carrom.Engine.Input;
using Carrom.Engine.Loop;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Carrom.Desktop;

/// <summary>The desktop window, as the game sees it.</summary>
internal sealed unsafe class GameWindow : IDisplay, IDisposable
{
    private const float ShareOfDisplayHeight = 0.85f;
    private static readonly Size Smallest = new(270, 480);

    private readonly Dictionary<CursorShape, nint> _cursors = [];

    public GameWindow(Options options)
    {
        SDL_SetAppMetadata(Launcher.Title, typeof(GameWindow).Assembly.GetName().Version?.ToString(3), "carrom");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            // Merely trying Wayland where there is none prints an error of its own.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // With nothing to connect to, SDL would happily run the game where nobody can see it.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new CannotStartException("Carrom needs a desktop to open its window on, and found no display.");
        }

        var size = OpeningSize(options.Size);
        const SDL_WindowFlags Always =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        WindowFactory create = flags => SDL_CreateWindow(Launcher.Title, size.Width, size.Height, Always | flags);
        Presenter = (options.Software ? null : GlPresenter.TryCreate(create)) ?? (IPresenter)new SoftwarePresenter(create);
        SDL_SetWindowMinimumSize(Handle, Smallest.Width, Smallest.Height);
        ReadSize();
    }

    public IPresenter Presenter { get; }

    public Vector2 PixelSize { get; private set; }

    /// <summary>The pixels for each unit of the pointer's coordinates.</summary>
    public float PixelDensity { get; private set; }

    public bool ShowsKeyboard => SDL_ScreenKeyboardShown(Handle);

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    private SDL_Window* Handle => Presenter.Window;

    public void Show() => SDL_ShowWindow(Handle);

    public void ReadSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        PixelSize = new Vector2(width, height);
        PixelDensity = SDL_GetWindowPixelDensity(Handle);
    }

    public void ShowCursor(CursorShape shape)
    {
        if (!_cursors.TryGetValue(shape, out var cursor))
        {
            _cursors[shape] = cursor = (nint)SDL_CreateSystemCursor(shape switch
            {
                CursorShape.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
                CursorShape.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
                _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
            });
        }

        SDL_SetCursor((SDL_Cursor*)cursor);
    }

    public void RequestFullScreen(int width, int height)
    {
        // Without a mode that is large enough, the display keeps the one it has.
        SDL_DisplayMode mode;
        var isOffered = SDL_GetClosestFullscreenDisplayMode(SDL_GetDisplayForWindow(Handle), width, height, 0, false, &mode);
        SDL_SetWindowFullscreenMode(Handle, isOffered ? &mode : null);
        SDL_SetWindowFullscreen(Handle, true);
    }

    public void AcceptText(bool accept) => _ = accept ? SDL_StartTextInput(Handle) : SDL_StopTextInput(Handle);

    public void ShowIcon(SKImage icon)
    {
        var surface = SDL_CreateSurface(icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        var format = new SKImageInfo(icon.Width, icon.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        icon.ReadPixels(format, surface->pixels, surface->pitch);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose() => Presenter.Dispose();

    private static Size OpeningSize(Size? asked)
    {
        var display = SDL_GetPrimaryDisplay();
        if (asked is { } size)
        {
            // Where window sizes are in pixels (X11, Windows), SDL reports the display's scale but leaves applying it to us.
            return Size.Round(size * MathF.Max(SDL_GetDisplayContentScale(display), 1));
        }

        SDL_Rect bounds;
        var height = SDL_GetDisplayBounds(display, &bounds) ? bounds.h * ShareOfDisplayHeight : Smallest.Height;

        // A multiple of 16 by 9 leaves no sliver beside the view.
        var unit = (int)MathF.Round(height / 16);
        return new Size(9 * unit, 16 * unit);
    }
}
