namespace Carrom.Content.Stages.Editor;

/// <summary>Square cells over the board, each of which can be painted with one named tile.</summary>
public sealed class TileGrid(float cellSize)
{
    private readonly Dictionary<(int X, int Y), string> _tiles = [];

    public int Count => _tiles.Count;

    public string? TileAt((int X, int Y) cell) => _tiles.GetValueOrDefault(cell);

    public void Paint((int X, int Y) cell, string tile) => _tiles[cell] = tile;

    public void Clear() => _tiles.Clear();

    /// <summary>A cell's middle; that of cell (0, 0) is the board's.</summary>
    public Vector2 PositionOf((int X, int Y) cell) => new Vector2(cell.X, cell.Y) * cellSize;

    public (int X, int Y) CellAt(Vector2 position) =>
        ((int)MathF.Round(position.X / cellSize), (int)MathF.Round(position.Y / cellSize));
}
