using Carrom.Engine.Scene;

namespace Carrom.Engine.Physics;

/// <summary>Makes its node's rectangle, which must be upright, a wall that bodies bounce off.</summary>
public sealed class Cushion : Component
{
    public Cushion() => Block = new Block { Owner = this };

    internal Block Block { get; }

    internal void ReadNode()
    {
        // By its corners, so that a face through the pivot lies at the node's position to the last bit.
        var rect = Node.Rect;
        var (a, b) = (Node.LocalToWorld(rect.Min), Node.LocalToWorld(rect.Max));
        Block.Bounds = new Box(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    protected override void OnEnabled() => World.Physics.Add(this);

    protected override void OnDisabled() => World.Physics.Remove(this);
}
