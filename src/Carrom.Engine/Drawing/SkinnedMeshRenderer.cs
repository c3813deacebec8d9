using Carrom.Engine.Scene;

namespace Carrom.Engine.Drawing;

/// <summary>Shows a model whose vertices follow bones. Those of a bone that it lacks stay at rest.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer, ICopyable
{
    /// <summary>In the order of the model's bind poses.</summary>
    public IReadOnlyList<Node> Bones { get; set; } = [];

    public override Component Copy() =>
        new SkinnedMeshRenderer { Model = Model, Materials = Materials, Material = Material, Color = Color, Bones = Bones };

    public void Rewire(Func<Node?, Node?> twinOf) => Bones = [.. Bones.Select(bone => twinOf(bone)!)];

    protected override void Deform(Span<Vertex> vertices)
    {
        foreach (ref var vertex in vertices)
        {
            var (first, second) = (Follow(vertex.Position, vertex.Bone), Follow(vertex.Position, vertex.SecondBone));
            vertex = vertex with { Position = Vector2.Lerp(first, second, vertex.SecondWeight) };
        }
    }

    private Vector2 Follow(Vector2 rest, int bone) => bone < Bones.Count && bone < Model!.BindPoses.Count
        ? Node.WorldToLocal(Bones[bone].LocalToWorld(Vector2.Transform(rest, Model.BindPoses[bone])))
        : rest;
}
