namespace Carrom.Game.Data.Tables;

/// <summary>A shelf of the shop, whose lists run in parallel: first the gift pack, then a row for each prop.</summary>
public sealed class QJPropShopInfo : TableRow
{
    public IReadOnlyList<int> ItemId { get; set; } = [];

    public IReadOnlyList<int> Count { get; set; } = [];

    public IReadOnlyList<int> Price { get; set; } = [];

    /// <summary>The price before the discount.</summary>
    public IReadOnlyList<int> ShowPrice { get; set; } = [];

    protected override void ReadColumns(CellReader cells)
    {
        ItemId = cells.Ints();
        Count = cells.Ints();
        Price = cells.Ints();
        ShowPrice = cells.Ints();
    }
}
