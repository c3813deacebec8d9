using Carrom.Framework.Core.Records;

namespace Carrom.Game.Data.Tables;

/// <summary>The base of a row class, which is left to name its columns.</summary>
public abstract class TableRow : QJModelBase, ITableRow
{
    public override bool ParseDataRow(string dataRowString) => new TextCells(dataRowString).Fill(this);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length) =>
        new BinaryCells(dataRowBytes, startIndex, length).Fill(this);

    public void Read(CellReader cells)
    {
        Id = cells.Int();
        ReadColumns(cells);
    }

    /// <summary>Takes the cells that follow the id.</summary>
    protected abstract void ReadColumns(CellReader cells);
}
