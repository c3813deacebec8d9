namespace Carrom.Engine.Drawing;

/// <summary>How a sprite is drawn.</summary>
/// <param name="Tint">Multiplies the picture.</param>
public readonly record struct SpriteStyle(Color Tint)
{
    /// <summary>White added to the picture, from 0 to 1.</summary>
    public float Brightness { get; init; }

    /// <summary>The node's units for each unit of the sprite's nine-slice border.</summary>
    public float BorderScale { get; init; } = 1;

    /// <summary>The size on screen is not changing, so a copy of that size is worth keeping.</summary>
    public bool IsSteady { get; init; }

    /// <summary>A steady, upright picture may be moved to the nearest whole pixel.</summary>
    public bool SnapsToPixels { get; init; }
}
