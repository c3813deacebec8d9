namespace Carrom.Engine.Drawing;

/// <summary>A shape that renderers share: one mesh for each of their materials.</summary>
public sealed record Model(params IReadOnlyList<Mesh> Parts)
{
    /// <summary>For each bone, from the model's space to the bone's own while it is at rest.</summary>
    public IReadOnlyList<Matrix3x2> BindPoses { get; init; } = [];
}
