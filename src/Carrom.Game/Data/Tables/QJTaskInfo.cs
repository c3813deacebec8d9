namespace Carrom.Game.Data.Tables;

/// <summary>A daily task.</summary>
public sealed class QJTaskInfo : TableRow
{
    public int Type { get; set; }

    public string TaskNameKey { get; set; } = "";

    public int TaskTarget { get; set; }

    public int Reward { get; set; }

    /// <summary>The coins if the reward is taken with a video.</summary>
    public int RewardAd { get; set; }

    protected override void ReadColumns(CellReader cells)
    {
        Type = cells.Int();
        cells.Comment();
        TaskNameKey = cells.Text();
        TaskTarget = cells.Int();
        Reward = cells.Int();
        RewardAd = cells.Int();
    }
}
