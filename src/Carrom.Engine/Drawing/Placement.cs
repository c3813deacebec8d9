using Carrom.Engine.Scene;

namespace Carrom.Engine.Drawing;

/// <summary>Where and how a visual shows in this frame.</summary>
/// <param name="Visual">What is shown.</param>
/// <param name="ToScreen">From the visual's own space to the window's pixels.</param>
/// <param name="Rect">The rectangle to fill, in the visual's own space.</param>
/// <param name="Clip">The pixels it may touch.</param>
/// <param name="Alpha">The opacity of the groups it belongs to.</param>
internal readonly record struct Placement(Visual Visual, Matrix3x2 ToScreen, Box Rect, Box Clip, float Alpha)
{
    public bool Catches(Vector2 pixel) =>
        Visual is { CatchesPointer: true, IsRunning: true }
        && Clip.Contains(pixel)
        && (Visual.FillsWindow
            || (Matrix3x2.Invert(ToScreen, out var toLocal) && Visual.Contains(Vector2.Transform(pixel, toLocal))));
}
