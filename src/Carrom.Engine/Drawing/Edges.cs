namespace Carrom.Engine.Drawing;

/// <summary>A distance from each of a rectangle's four edges: a padding, a margin or a nine-slice border.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float all)
        : this(all, all, all, all)
    {
    }

    /// <summary>The width and the height that the edges take together.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);
}
