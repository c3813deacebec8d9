using Carrom.Engine.Scene;

namespace Carrom.Engine.Animation;

/// <summary>A node as it was set up, which is what a clip's values are relative to.</summary>
internal readonly record struct Pose(Node Node, Vector2 Position, Vector2 Scale, float Rotation, float Alpha, bool Active)
{
    public static Pose Of(Node node) => new(node, node.Position, node.Scale, node.Rotation, node.Alpha, node.Active);
}
