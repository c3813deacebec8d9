using Carrom.Engine.Loop;
using Carrom.Engine.Scene;

namespace Carrom.Engine.Drawing;

/// <summary>The window and the game's view within it, in pixels from the window's upper left corner, y down.</summary>
public sealed class Screen(IDisplay display)
{
    /// <summary>The view's width over its height.</summary>
    public float Aspect { get; set; } = 9f / 16;

    public Box Window => new(Vector2.Zero, Vector2.Max(display.PixelSize, Vector2.One) * Magnification);

    /// <summary>Centred in the window, and as large as fits.</summary>
    public Box View
    {
        get
        {
            var window = Window.Size;
            var height = MathF.Min(window.Y, window.X / Aspect);
            var size = new Vector2(height * Aspect, height);
            var corner = Vector2.Round((window - size) / 2);
            return new Box(corner, corner + size);
        }
    }

    public float Width => View.Width;

    public float Height => View.Height;

    public bool IsPortrait => Aspect <= 1;

    /// <summary>Above 1 only while a capture draws the window larger than it is.</summary>
    internal int Magnification { get; set; } = 1;
}
