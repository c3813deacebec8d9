/*
 * Stands in for a real window by keeping each request in a property that a test can read, while
 * the test sets the size, touch support and clipboard itself.
 */
using Carrom.Engine.Input;
using Carrom.Engine.Loop;
using SkiaSharp;

namespace Carrom.Harness;

/// <summary>A window that exists only as what was asked of it.</summary>
public sealed class VirtualDisplay : IDisplay
{
    public Vector2 PixelSize { get; set; } = new(540, 960);

    public bool IsTouchScreen { get; set; }

    public bool ShowsKeyboard => IsTouchScreen && AcceptsText;

    public string Clipboard { get; set; } = "";

    public CursorShape Cursor { get; private set; }

    public bool HasIcon { get; private set; }

    public bool AcceptsText { get; private set; }

    public void ShowCursor(CursorShape shape) => Cursor = shape;

    public void ShowIcon(SKImage icon) => HasIcon = true;

    /// <summary>
    /// Takes effect at once by replacing the pixel size; the earlier size is not kept.
    /// </summary>
    public void RequestFullScreen(int width, int height) => PixelSize = new Vector2(width, height);

    public void AcceptText(bool accept) => AcceptsText = accept;
}
