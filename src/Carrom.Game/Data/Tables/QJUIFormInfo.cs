/*
 * Does for forms what TableRow does for other rows, since its base class is a different one: both
 * parsers wrap their input in a cell reader, whose Fill calls Read.
 */
using Carrom.Framework.Ui;

namespace Carrom.Game.Data.Tables;

/// <summary>A form: its template, and the group in which it opens.</summary>
public sealed class QJUIFormInfo : QJUIFormInfoBase, ITableRow
{
    public override bool ParseDataRow(string dataRowString) => new TextCells(dataRowString).Fill(this);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length) =>
        new BinaryCells(dataRowBytes, startIndex, length).Fill(this);

    public void Read(CellReader cells)
    {
        // The id has to be taken here, as no base class reads it first.
        Id = cells.Int();
        cells.Comment();
        ModuleName = cells.Text();
        AssetName = cells.Text();
        UIGroupName = cells.Text();
        AllowMultiInstance = cells.Bool();
        PauseCoveredUIForm = cells.Bool();
    }
}
