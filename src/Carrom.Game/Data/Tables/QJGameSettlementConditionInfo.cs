/*
 * Holds the score limits for a layout, read in column order after the id that TableRow takes;
 * Layout is a column of its own, so it need not equal the id.
 */
namespace Carrom.Game.Data.Tables;

/// <summary>The scores that end a match on one layout.</summary>
public sealed class QJGameSettlementConditionInfo : TableRow
{
    public int Layout { get; set; }

    public int LayoutType { get; set; }

    public int FreeStyleVictoryScore { get; set; }

    public int CarromVictoryScore { get; set; }

    public int CarromFailScore { get; set; }

    protected override void ReadColumns(CellReader cells)
    {
        cells.Comment();
        Layout = cells.Int();
        LayoutType = cells.Int();
        FreeStyleVictoryScore = cells.Int();
        CarromVictoryScore = cells.Int();
        CarromFailScore = cells.Int();
    }
}
