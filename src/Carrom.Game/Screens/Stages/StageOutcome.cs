using Carrom.Game.Data.Tables;
using Carrom.Game.Play.Stages;
using static Carrom.Game.Screens.Stages.StageResultButtons;

namespace Carrom.Game.Screens.Stages;

/// <summary>What an attempt at a stage is worth, and which ways on it leaves.</summary>
/// <param name="Stage">The stage that was played.</param>
/// <param name="Best">Its best stars before the attempt.</param>
/// <param name="Stars">The stars of the attempt; none in a loss.</param>
public readonly record struct StageOutcome(QJStageInfo Stage, int Best, int Stars)
{
    private const int Perfect = StageTarget.MostStars;

    /// <summary>Each star pays once: the first time it is reached.</summary>
    public int Coins => new[] { Stage.OneStarReward, Stage.TwoStarReward, Stage.ThreeStarReward }.Take(Stars).Skip(Best).Sum();

    public int Experience(QJLevelExpInfo rates) => Math.Max(Stars - Best, 0) * (Stage.IsBoxStage ? rates.Special : rates.Common);

    /// <param name="opensNext">The stage was the furthest one, and is not the last.</param>
    public StageResultButtons WaysOnAfterWin(bool opensNext) => (Best, Stars) switch
    {
        (Perfect, < Perfect) => RetryBtn | HomeBtn,
        (0, < Perfect) => RetryByDoubleBtn | (opensNext ? NextPlayBtn : HomeBtn),
        (0, _) => HomeBtn | (opensNext ? NextPlayBtn : None),
        (_, < Perfect) => RetryByDoubleBtn | HomeBtn,
        _ => HomeBtn,
    };

    public StageResultButtons WaysOnAfterLoss(bool sellsRetries, bool hasFreeRetry) =>
        Best == Perfect ? RetryBtn | HomeBtn
        : RetryAddLifeBtn | (sellsRetries ? RetryCostGoldBtn : hasFreeRetry ? RetryBtn : None);
}
