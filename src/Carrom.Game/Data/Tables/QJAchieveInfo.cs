/*
 * Holds an achievement's columns, filled by TableRow once it has read the id.
 */
namespace Carrom.Game.Data.Tables;

/// <summary>An achievement.</summary>
public sealed class QJAchieveInfo : TableRow
{
    public int Type { get; set; }

    public string AchieveName { get; set; } = "";

    /// <summary>The key of its text.</summary>
    public string LocationKey { get; set; } = "";

    public int Target { get; set; }

    public int Unlock { get; set; }

    public float Reward { get; set; }

    protected override void ReadColumns(CellReader cells)
    {
        // The order of these reads is the file's column order; the skipped cell after the type
        // takes up a column only in the text form.
        Type = cells.Int();
        cells.Comment();
        AchieveName = cells.Text();
        LocationKey = cells.Text();
        Target = cells.Int();
        Unlock = cells.Int();
        Reward = cells.Float();
    }
}
