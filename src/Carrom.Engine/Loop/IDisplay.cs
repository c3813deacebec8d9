using Carrom.Engine.Input;
using SkiaSharp;

namespace Carrom.Engine.Loop;

/// <summary>What a run asks of the window that shows it.</summary>
public interface IDisplay
{
    /// <summary>The size of the drawing surface in pixels.</summary>
    Vector2 PixelSize { get; }

    /// <summary>Whether the system has put a keyboard on the screen, as a tablet does for typing.</summary>
    bool ShowsKeyboard { get; }

    string Clipboard { get; set; }

    void ShowCursor(CursorShape shape);

    void ShowIcon(SKImage icon);

    /// <summary>Fills the display at the resolution nearest to this one that it offers.</summary>
    void RequestFullScreen(int width, int height);

    /// <summary>Turns typing on while a text field has the focus, and off again.</summary>
    void AcceptText(bool accept);
}
