using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;

namespace Carrom.Engine.Input;

/// <summary>Where the pointer is during a press.</summary>
/// <param name="Camera">The camera that sees what was pressed.</param>
/// <param name="Pixel">The pointer in the window, or outside it.</param>
/// <param name="PressPixel">Where the button went down.</param>
/// <param name="Clicks">2 in the second press of a double click.</param>
/// <param name="Modifiers">The keys held when the button went down.</param>
public readonly record struct PointerEvent(Camera Camera, Vector2 Pixel, Vector2 PressPixel, int Clicks, KeyModifiers Modifiers)
{
    public Vector2 WorldPosition => Camera.ScreenToWorld(Pixel);

    public Vector2 PressWorldPosition => Camera.ScreenToWorld(PressPixel);

    /// <summary>The pointer in a node's own space.</summary>
    public Vector2 In(Node node) => node.WorldToLocal(WorldPosition);
}
