namespace Carrom.Game.Data.Tables;

/// <summary>A slot of the wheel.</summary>
public sealed class QJSpinInfo : TableRow
{
    public int ItemId { get; set; }

    public int Count { get; set; }

    /// <summary>Its chance, from 0 to 1.</summary>
    public float Rate { get; set; }

    protected override void ReadColumns(CellReader cells)
    {
        cells.Comment();
        ItemId = cells.Int();
        Count = cells.Int();
        Rate = cells.Float();
    }
}
