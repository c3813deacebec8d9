/*
 * Holds one piece of a layout; rows that belong together share a Layout number, while the id that
 * TableRow reads is the row's own.
 */
namespace Carrom.Game.Data.Tables;

/// <summary>A piece of an opening layout.</summary>
public sealed class QJGameLayoutInfo : TableRow
{
    public int Layout { get; set; }

    public int BallType { get; set; }

    public string Position { get; set; } = "";

    public int FseeStyleValueScore { get; set; }

    public int CarromValueScore { get; set; }

    public int SkinId { get; set; }

    protected override void ReadColumns(CellReader cells)
    {
        cells.Comment();
        Layout = cells.Int();
        BallType = cells.Int();
        // Kept as the raw text of the cell; nothing is parsed or checked here.
        Position = cells.Text();
        FseeStyleValueScore = cells.Int();
        CarromValueScore = cells.Int();
        SkinId = cells.Int();
    }
}
