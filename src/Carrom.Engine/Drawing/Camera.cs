using Carrom.Engine.Scene;

namespace Carrom.Engine.Drawing;

/// <summary>An orthographic camera: it shows the world around its node in the screen's view.</summary>
public sealed class Camera : Component
{
    /// <summary>The world units from the middle of the view to its top edge.</summary>
    public float HalfHeight { get; set; } = 1;

    /// <summary>What a camera of greater depth sees lies over everything that this one sees.</summary>
    public sbyte Depth { get; init; }

    public float PixelsPerUnit => World.Screen.Height / (2 * HalfHeight);

    /// <summary>From world units to the window's pixels.</summary>
    public Matrix3x2 ToScreen =>
        Matrix3x2.CreateTranslation(-Node.WorldPosition)
        * Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit)
        * Matrix3x2.CreateTranslation(World.Screen.View.Center);

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, ToScreen);

    public Vector2 ScreenToWorld(Vector2 pixel) =>
        Node.WorldPosition + ((pixel - World.Screen.View.Center) * new Vector2(1, -1) / PixelsPerUnit);

    /// <summary>The point in another camera's world that shows on the same pixel.</summary>
    public Vector2 WorldTo(Camera other, Vector2 point) => other.ScreenToWorld(WorldToScreen(point));
}
