namespace Carrom.Game.Data.Tables;

/// <summary>A step of the free-coin ladder; the id is its number.</summary>
public sealed class QJFreeCoinInfo : TableRow
{
    public int ItemId { get; set; }

    public int Count { get; set; }

    /// <summary>The seconds until a begun ladder starts again. Only the first row's counts.</summary>
    public int ResetTime { get; set; }

    protected override void ReadColumns(CellReader cells)
    {
        ItemId = cells.Int();
        Count = cells.Int();
        ResetTime = cells.Int();
    }
}
