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
}
