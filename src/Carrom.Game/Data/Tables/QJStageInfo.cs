namespace Carrom.Game.Data.Tables;

/// <summary>A trick-shot stage; the id is its number.</summary>
public sealed class QJStageInfo : TableRow
{
    public bool IsBoxStage { get; set; }

    public int LifeCount { get; set; }

    public int OneStarReward { get; set; }

    /// <summary>On top of the first star's.</summary>
    public int TwoStarReward { get; set; }

    /// <summary>On top of the first two stars'.</summary>
    public int ThreeStarReward { get; set; }

    public int BoxReward { get; set; }

    /// <summary>The layout, as JSON.</summary>
    public string Nodes { get; set; } = "";

    protected override void ReadColumns(CellReader cells)
    {
        IsBoxStage = cells.Bool();
        LifeCount = cells.Int();
        OneStarReward = cells.Int();
        TwoStarReward = cells.Int();
        ThreeStarReward = cells.Int();
        BoxReward = cells.Int();
        Nodes = cells.Text();
    }
}
