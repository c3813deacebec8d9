using Carrom.Engine.Scene;

namespace Carrom.Engine.Physics;

/// <summary>A circle about its node's position that grows and shrinks with the node.</summary>
public abstract class Circle : Component
{
    /// <summary>In the node's own units.</summary>
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius => Radius * Math.Abs(Node.WorldScale.X);

    /// <summary>In the world.</summary>
    public Vector2 Center => Node.WorldPosition;

    /// <summary>Whether a point of the world lies inside or on the rim.</summary>
    public bool Contains(Vector2 point) => Vector2.Distance(Center, point) <= WorldRadius;

    /// <summary>Whether the two overlap or touch. A circle that is scaled to nothing meets none.</summary>
    public bool Meets(Circle other) =>
        WorldRadius > 0 && other.WorldRadius > 0 && Vector2.Distance(Center, other.Center) <= WorldRadius + other.WorldRadius;
}
