/*
 * Ties a scene's asset name to the id of its music, read in column order after the row's id.
 */
namespace Carrom.Game.Data.Tables;

/// <summary>A scene and its music.</summary>
public sealed class QJSceneInfo : TableRow
{
    public string AssetName { get; set; } = "";

    public int BackgroundMusicId { get; set; }

    protected override void ReadColumns(CellReader cells)
    {
        cells.Comment();
        AssetName = cells.Text();
        BackgroundMusicId = cells.Int();
    }
}
