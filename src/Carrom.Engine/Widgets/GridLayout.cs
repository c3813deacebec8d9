/*
 * Measuring and arranging both take their size from the same count of children, so a node fitted
 * to its grid has room for exactly the cells placed in it.
 */
using Carrom.Engine.Scene;

namespace Carrom.Engine.Widgets;

/// <summary>Gives its node's children one size and sets them in rows from the top, each row aligned by itself.</summary>
public sealed class GridLayout(int columns, Vector2 cellSize) : Layout
{
    public int Columns { get; } = columns > 0 ? columns : throw new ArgumentOutOfRangeException(nameof(columns));

    public Vector2 CellSize { get; set; } = cellSize;

    /// <summary>Between columns, and between rows.</summary>
    public Vector2 Gap { get; set; }

    private protected override Vector2 SizeOf(List<Node> members) => SizeOf(members.Count);

    private protected override void Arrange(List<Node> members, Box room)
    {
        var top = Aligned(SizeOf(members), room).Max.Y;
        for (var i = 0; i < members.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            // Counts the children from this row on, capped at a full row: of 7 in 3 columns, the
            // last row is aligned as one cell.
            var left = Aligned(SizeOf(members.Count - (row * Columns)), room).Min.X;
            Resize(members[i], CellSize);
            // Y points up, so later rows step down.
            PutAt(members[i], new Vector2(left, top - CellSize.Y) + (new Vector2(column, -row) * (CellSize + Gap)));
        }
    }

    private protected override Layout CopyOwnSettings() => new GridLayout(Columns, CellSize) { Gap = Gap };

    /// <summary>
    /// Rows round up, and the gap after the last cell is taken off; uncaught, a count of zero would
    /// give minus one gap.
    /// </summary>
    private Vector2 SizeOf(int count) => count == 0
        ? Vector2.Zero
        : (new Vector2(Math.Min(count, Columns), (count + Columns - 1) / Columns) * (CellSize + Gap)) - Gap;
}
