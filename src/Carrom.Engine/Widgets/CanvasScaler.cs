using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;

namespace Carrom.Engine.Widgets;

/// <summary>Makes its node the canvas: a rectangle in design units that fills the view of a camera of its own.</summary>
public sealed class CanvasScaler(Camera camera, Vector2 referenceResolution) : Component, ILayout
{
    public Vector2 ReferenceResolution { get; } = referenceResolution;

    /// <summary>In a view of other proportions: 0 keeps the reference width, 1 the reference height.</summary>
    public float MatchWidthOrHeight { get; set; }

    public void Measure()
    {
        var aspect = World.Screen.Aspect;
        var byWidth = ReferenceResolution.X / aspect;
        var height = byWidth * MathF.Pow(ReferenceResolution.Y / byWidth, MatchWidthOrHeight);
        Node.Size = new Vector2(height * aspect, height);
        camera.HalfHeight = height / 2;
    }

    public void Arrange()
    {
    }

    protected override void OnEnabled()
    {
        Node.Camera = camera;
        Node.Clips = true;
        Measure();
    }
}
