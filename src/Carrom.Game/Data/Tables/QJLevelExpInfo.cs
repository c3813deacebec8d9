namespace Carrom.Game.Data.Tables;

/// <summary>The experience for a result: three rows for the computer's levels, then one for the stages.</summary>
public sealed class QJLevelExpInfo : TableRow
{
    public int Win { get; set; }

    /// <summary>For a draw too.</summary>
    public int Lose { get; set; }

    /// <summary>For each new star on an ordinary stage.</summary>
    public int Common { get; set; }

    /// <summary>For each new star on a chest stage.</summary>
    public int Special { get; set; }

    protected override void ReadColumns(CellReader cells)
    {
        cells.Comment();
        Win = cells.Int();
        Lose = cells.Int();
        Common = cells.Int();
        Special = cells.Int();
    }
}
