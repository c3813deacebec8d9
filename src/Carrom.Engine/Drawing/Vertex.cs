namespace Carrom.Engine.Drawing;

/// <summary>A corner of a triangle.</summary>
/// <param name="Position">In the visual's own space.</param>
/// <param name="Uv">The point of the texture that shows here, from (0, 0) at its lower left to (1, 1).</param>
/// <param name="Color">Multiplies the texture.</param>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, Color Color)
{
    /// <summary>In a skinned model, the index of the bone that it follows.</summary>
    public int Bone { get; init; }

    /// <summary>The bone across a joint, which has <see cref="SecondWeight"/> of the say.</summary>
    public int SecondBone { get; init; }

    public float SecondWeight { get; init; }
}
