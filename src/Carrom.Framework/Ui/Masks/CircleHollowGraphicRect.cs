using Carrom.Engine.Scene;

namespace Carrom.Framework.Ui.Masks;

/// <summary>Catches every press but those inside a circle or on its edge.</summary>
public sealed class CircleHollowGraphicRect : GraphicRect
{
    /// <summary>The node in whose space the circle lies; without one, the mask's own.</summary>
    public Node? CircleParent { get; set; }

    public Vector2 Center { get; set; }

    /// <summary>At 0 there is no hole.</summary>
    public float Radius { get; set; }

    public override bool Contains(Vector2 localPoint)
    {
        var point = CircleParent is null ? localPoint : ToSpaceOf(CircleParent, localPoint);
        return base.Contains(localPoint) && (Radius <= 0 || Vector2.DistanceSquared(point, Center) > Radius * Radius);
    }
}
