using System.Collections.Immutable;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Helpers;
using Carrom.Game.Data.Saves;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;

namespace Carrom.Game.Data;

/// <summary>Keeps the progress of the stage mode: best stars, the star chests and today's retries.</summary>
public sealed class StageService : QJInstance<StageService>
{
    private const string RetryVariantKey = "Stage_Cost_Coin_Retry_int";

    private readonly IReadOnlyList<QJStageInfo> _stages = Table<QJStageInfo>.Rows;

    /// <summary>Whatever is set on it is saved.</summary>
    public StageUseData UserData { get; } = CommonSaveData.Load<StageUseData>(StageUseData.Key);

    public IReadOnlyList<StageUIData> StageUIDatas => field ??= StageUIData.Paginate(_stages);

    public int LastStageId => _stages[^1].Id;

    /// <summary>The highest stage that may be played: the one after the highest that has a star.</summary>
    /// <remarks>A plain loop: a query over numbers would be compiled in the frame that opens the map.</remarks>
    public int NextStageId
    {
        get
        {
            var next = _stages[0].Id;
            for (var i = 0; i < UserData.StageDatas.Count; i++)
            {
                if (UserData.StageDatas[i] is { Star: > 0 } stage)
                {
                    next = Math.Max(next, stage.Id + 1);
                }
            }

            return Math.Min(next, LastStageId);
        }
    }

    public int AllStarCount => UserData.StageDatas.Sum(stage => stage.Star);

    public int LastBoxId { get; } = Table<QJStageStarRewardInfo>.Rows[^1].Id;

    /// <summary>The price of a retry in coins, by the stage's <see cref="StageTryData.Count"/>.</summary>
    public ImmutableArray<int> CostRetrys { get; } = [250, 300, 350, 400, 500];

    /// <summary>The <see cref="StageABTest"/> variant that the remote configuration has chosen.</summary>
    public static int ABTestIndex =>
        GameEntryBase.Platform.GetConfigInt(RetryVariantKey) == StageABTest.B ? StageABTest.B : StageABTest.A;

    public IReadOnlyList<QJStageInfo> GetStageInfos() => _stages;

    public QJStageInfo? GetStageInfo(int id) => _stages.FirstOrDefault(stage => stage.Id == id);

    /// <summary>The best result on a stage, if it was ever played.</summary>
    public StageData? GetUserStageData(int id) => UserData.StageDatas.Find(id, static (stage, id) => stage.Id == id);

    /// <summary>Today's retries of a stage.</summary>
    public StageTryData GetStageTryData(int id)
    {
        var tries = UserData.StageTryDatas.Find(id, static (tries, id) => tries.Id == id)
            ?? UserData.StageTryDatas.Put(new StageTryData { Id = id });
        if (!QJTimeUtils.IsToday(QJTimeUtils.GetDateTimeM(tries.TryTime)))
        {
            (tries.Count, tries.TryTime) = (0, QJTimeUtils.CurrentTimeMillis());
        }

        return tries;
    }

    /// <summary>Uses up the day's free retry or, once that is gone, makes the stage's next retry dearer.</summary>
    public void AddStageTryData(int id)
    {
        if (UserData.FirstFreeTry)
        {
            UserData.FirstFreeTry = false;
            return;
        }

        var tries = GetStageTryData(id);
        tries.Count = Math.Min(tries.Count + 1, CostRetrys.Length - 1);
    }

    /// <summary>Records an attempt. Only stars beyond the stage's best count toward the chest.</summary>
    public StageData GameFinish(int star, int stageId)
    {
        var best = GetUserStageData(stageId) ?? UserData.StageDatas.Put(new StageData { Id = stageId });
        var gain = Math.Max(star - best.Star, 0);
        best.Star += gain;
        AddStars(gain);
        return best;
    }

    /// <summary>The chest that is being filled. The first one comes twice, and the last one for ever.</summary>
    public QJStageStarRewardInfo GetCurOpenBoxInfo() =>
        Table<QJStageStarRewardInfo>.Find(Math.Max(UserData.OpenBoxId, 1)) ?? Table<QJStageStarRewardInfo>.Rows[^1];

    public bool CanOpenBox() => UserData.CurStar >= GetCurOpenBoxInfo().Star;

    /// <summary>Draws the coins of a chest, by default the current one. Granting them is the caller's.</summary>
    public int OpenBoxGetReward(QJStageStarRewardInfo? box = null)
    {
        box ??= GetCurOpenBoxInfo();
        return QJMath.RandomRange(box.Min, box.Max + 1);
    }

    /// <summary>Moves on to the next chest, which keeps the stars that this one did not need.</summary>
    public void DoOpenBox()
    {
        var needed = GetCurOpenBoxInfo().Star;
        UserData.OpenBoxId++;
        AddStars(-needed);
    }

    public void NewDayInit(bool isNewDay)
    {
        if (!isNewDay)
        {
            return;
        }

        foreach (var tries in UserData.StageTryDatas)
        {
            tries.Count = 0;
        }

        UserData.FirstFreeTry = true;
        UIChangeEventArgs.Fire(UIChangeEventType.ReloadStageTry);
    }

    /// <summary>Fills the chest without playing.</summary>
    public void TestAddStar(int star) => AddStars(star);

    private void AddStars(int stars)
    {
        UserData.CurStar = Math.Max(UserData.CurStar + stars, 0);
        UIChangeEventArgs.Fire(UIChangeEventType.ReloadStarBox);
    }
}
