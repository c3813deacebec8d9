using Carrom.Engine.Scene;

namespace Carrom.Framework.Ui.Effects;

/// <summary>A texture cut into tiles that a particle shows in turn as it ages, from the lower left and row by row.</summary>
public sealed record TextureSheet(int Columns, int Rows)
{
    /// <summary>How often a life goes through the tiles.</summary>
    public float Cycles { get; init; } = 1;

    /// <summary>Keeps to the tiles of one row.</summary>
    public int? Row { get; init; }

    /// <summary>The progress through the tiles at each age, both from 0 to 1. Without it the pace is even.</summary>
    public Func<float, float>? FrameOverTime { get; init; }

    /// <summary>At an even pace and above 0, the progress with which a life ends.</summary>
    public float FinalProgress { get; init; }

    /// <returns>The tile's texture coordinates.</returns>
    public Box TileAt(float age)
    {
        var progress = Cycles * (FrameOverTime?.Invoke(age) ?? (FinalProgress > 0 ? FinalProgress - (1 - age) : age));
        progress -= MathF.Floor(progress);
        var frame = Row is { } only ? (int)(progress * Columns) + (only * Columns) : (int)(progress * Columns * Rows);
        var (row, column) = Math.DivRem(frame % (Columns * Rows), Columns);
        var tiles = new Vector2(Columns, Rows);
        return new Box(new Vector2(column, row) / tiles, new Vector2(column + 1, row + 1) / tiles);
    }
}
