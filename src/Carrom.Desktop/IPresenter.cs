using SDL;
using SkiaSharp;

namespace Carrom.Desktop;

/// <summary>One way of getting a drawn frame into a window. It owns the window, which is made for that way.</summary>
internal unsafe interface IPresenter : IDisposable
{
    SDL_Window* Window { get; }

    /// <summary>The canvas for this frame, at the window's present size; none while the window has no surface.</summary>
    SKCanvas? BeginFrame();

    void Present();
}
