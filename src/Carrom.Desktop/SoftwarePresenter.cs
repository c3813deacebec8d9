/*
 * Lets Skia draw in ordinary memory and has SDL copy the result to the window. BeginFrame wraps
 * the window's surface, again whenever that surface changes, and Present then sends either the
 * whole picture or just the changed rectangle. Where the pixel format does not suit, drawing goes
 * to a staging surface that Present first blits across.
 */
using Carrom.Engine.Loop;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Carrom.Desktop;

/// <summary>Draws on the processor, straight into the window's surface.</summary>
internal sealed unsafe class SoftwarePresenter : IPresenter
{
    private SKSurface? _surface;
    /// <summary>
    /// Identifies the surface last wrapped, so that BeginFrame can tell when SDL has replaced it.
    /// </summary>
    private (nint Pixels, int Width, int Height) _wrapped;
    private bool _showsAllNext = true;

    /// <summary>Stands in for a window surface whose pixel format Skia cannot draw into.</summary>
    private SDL_Surface* _staging;

    public SoftwarePresenter(WindowFactory createWindow)
    {
        // Otherwise the surface goes through emulated GL, at five times the cost.
        var needsAcceleration = OperatingSystem.IsMacOS() || SDL_GetCurrentVideoDriver() == "wayland";
        // Set before the window is made, as SDL consults it when creating the window's surface.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, needsAcceleration ? "1" : "0");
        Window = createWindow(0);
        if (Window is null)
        {
            throw new CannotStartException($"Carrom cannot open its window: {SDL_GetError()}");
        }
    }

    public SDL_Window* Window { get; }

    public SKCanvas? BeginFrame()
    {
        var target = SDL_GetWindowSurface(Window);
        if (target is null)
        {
            return null;
        }

        // A resize makes SDL replace the surface, and the old canvas would then draw into freed
        // memory.
        if (_wrapped != (target->pixels, target->w, target->h))
        {
            Wrap(target);
        }

        return _surface?.Canvas;
    }

    public void Present(SKRectI? changed)
    {
        if (changed is not { } part || _showsAllNext)
        {
            _showsAllNext = false;
            if (_staging is not null)
            {
                SDL_BlitSurface(_staging, null, SDL_GetWindowSurface(Window), null);
            }

            SDL_UpdateWindowSurface(Window);
            return;
        }

        // A still picture is not sent to the window at all.
        if (part.IsEmpty)
        {
            return;
        }

        // Edges 10, 20, 110, 70 become x 10, y 20, w 100, h 50. Staging and window are the same
        // size, so one rectangle serves both.
        var rect = new SDL_Rect { x = part.Left, y = part.Top, w = part.Width, h = part.Height };
        if (_staging is not null)
        {
            SDL_BlitSurface(_staging, &rect, SDL_GetWindowSurface(Window), &rect);
        }

        SDL_UpdateWindowSurfaceRects(Window, &rect, 1);
    }

    public void ShowAllNext() => _showsAllNext = true;

    public void Dispose()
    {
        Unwrap();
        SDL_DestroyWindow(Window);
    }

    private void Wrap(SDL_Surface* target)
    {
        Unwrap();
        _showsAllNext = true;
        _wrapped = (target->pixels, target->w, target->h);
        // On a little-endian machine both formats lie in memory as blue, green, red, then a fourth
        // byte, matching Bgra8888 below.
        if (target->format is not (SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888))
        {
            target = _staging = SDL_CreateSurface(target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        }

        var format = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        _surface = SKSurface.Create(format, target->pixels, target->pitch);
    }

    private void Unwrap()
    {
        // The Skia surface only borrows its pixels, so it goes before the staging surface that may
        // hold them. Clearing the pointer also stops Present from blitting.
        _surface?.Dispose();
        SDL_DestroySurface(_staging);
        _staging = null;
    }
}
