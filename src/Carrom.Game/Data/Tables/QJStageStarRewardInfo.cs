namespace Carrom.Game.Data.Tables;

/// <summary>A star chest; the id is its number.</summary>
public sealed class QJStageStarRewardInfo : TableRow
{
    /// <summary>The stars that open it.</summary>
    public int Star { get; set; }

    /// <summary>The fewest coins in it.</summary>
    public int Min { get; set; }

    /// <summary>The most coins in it.</summary>
    public int Max { get; set; }

    /// <summary>1 is wooden, 2 blue and 3 pink.</summary>
    public int BoxType { get; set; }

    protected override void ReadColumns(CellReader cells)
    {
        cells.Comment();
        Star = cells.Int();
        Min = cells.Int();
        Max = cells.Int();
        BoxType = cells.Int();
    }
}
