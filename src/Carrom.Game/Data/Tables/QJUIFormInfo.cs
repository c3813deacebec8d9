namespace Carrom.Game.Data.Tables;

/// <summary>A form: its template, and the group in which it opens.</summary>
public sealed class QJUIFormInfo : TableRow
{
    public string ModuleName { get; set; } = "";

    public string AssetName { get; set; } = "";

    public string UIGroupName { get; set; } = "";

    public bool AllowMultiInstance { get; set; }

    public bool PauseCoveredUIForm { get; set; }

    protected override void ReadColumns(CellReader cells)
    {
        cells.Comment();
        ModuleName = cells.Text();
        AssetName = cells.Text();
        UIGroupName = cells.Text();
        AllowMultiInstance = cells.Bool();
        PauseCoveredUIForm = cells.Bool();
    }
}
