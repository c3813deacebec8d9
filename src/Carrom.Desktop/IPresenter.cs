using SDL;
using SkiaSharp;

namespace Carrom.Desktop;

/// <summary>One way of getting a drawn frame into a window. It owns the window, which is made for that way.</summary>
internal unsafe interface IPresenter : IDisposable
{
    SDL_Window* Window { get; }

    /// <summary>The canvas for this frame, at the window's present size; none while the window has no surface.</summary>
    SKCanvas? BeginFrame();

    /// <param name="changed">The pixels that changed since the picture before; null when any may have.</param>
    void Present(SKRectI? changed);

    /// <summary>Has the next picture shown whole, as after the window was covered.</summary>
    void ShowAllNext();
}
