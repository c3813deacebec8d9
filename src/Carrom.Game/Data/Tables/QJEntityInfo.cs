/*
 * Maps an entity's id to its asset name, skipping the editors' cell that stands between the two in
 * the text form.
 */
namespace Carrom.Game.Data.Tables;

/// <summary>The asset of an entity.</summary>
public sealed class QJEntityInfo : TableRow
{
    public string AssetName { get; set; } = "";

    protected override void ReadColumns(CellReader cells)
    {
        cells.Comment();
        AssetName = cells.Text();
    }
}
