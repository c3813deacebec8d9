namespace Carrom.Game.Data.Tables;

/// <summary>A player level; the id is its number.</summary>
public sealed class QJLevelRewardInfo : TableRow
{
    /// <summary>The experience needed to pass it.</summary>
    public int Exp { get; set; }

    /// <summary>The coins for passing it.</summary>
    public int Reward { get; set; }

    protected override void ReadColumns(CellReader cells)
    {
        cells.Comment();
        Exp = cells.Int();
        Reward = cells.Int();
    }
}
