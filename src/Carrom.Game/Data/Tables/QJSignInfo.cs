namespace Carrom.Game.Data.Tables;

/// <summary>The reward of a sign-in day; the id is the day.</summary>
public sealed class QJSignInfo : TableRow
{
    public int ItemId { get; set; }

    public int Count { get; set; }

    protected override void ReadColumns(CellReader cells)
    {
        ItemId = cells.Int();
        Count = cells.Int();
    }
}
