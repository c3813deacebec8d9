using Carrom.Engine.Loop;
using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Data.Saves;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;

namespace Carrom.Game.Meta.FreeCoins;

/// <summary>Keeps the ladder of free coins: a video a step, and back to the foot some hours after the first.</summary>
public sealed class FreeCoinManager : QJInstance<FreeCoinManager>
{
    public const string Key = "FreeCoinUserData";

    public FreeCoinUserData UserData { get; } = CommonSaveData.Load<FreeCoinUserData>(Key);

    public IReadOnlyList<QJFreeCoinInfo> Configs { get; } = Table<QJFreeCoinInfo>.Rows;

    /// <summary>The seconds from the first step taken to the reset.</summary>
    public int ResetLimitTime => Configs[0].ResetTime;

    public int MaxId => Configs[^1].Id;

    public DateTime ResetDateTime => QJTimeUtils.GetDateTimeM(UserData.ResetTime);

    // Right from the very moment of the reset, which the record only follows within a second.
    private int CollectedId => IsReset() ? 0 : UserData.CollectId;

    public override void InitData()
    {
        FixData();
        GameEntryBase.World.Root.Every(1, FixData);
    }

    /// <summary>No reset is pending, or its time has come.</summary>
    public bool IsReset() => QJTimeUtils.CurrentTimeMillis() >= UserData.ResetTime;

    public bool IsCollectAll() => IsCollectId(MaxId);

    public bool IsCollectId(int id) => CollectedId >= id;

    /// <summary>Whether a step is collected or is the next.</summary>
    public bool IsCurCollectId(int id) => CollectedId + 1 >= id;

    public string GetResetTimeString() => Countdown.Until(ResetDateTime);

    /// <summary>The next step; the first when all are collected.</summary>
    public QJFreeCoinInfo GetCurQJFreeCoinInfo() => Table<QJFreeCoinInfo>.Find(CollectedId + 1) ?? Configs[0];

    /// <summary>Records a step, and those below it, as collected. The first of a round sets the time of the reset.</summary>
    public void CollectId(int id)
    {
        if (IsReset())
        {
            UserData.ResetTime = QJTimeUtils.CurrentTimeMillis() + (ResetLimitTime * TimeSpan.MillisecondsPerSecond);
        }

        UserData.CollectId = id;
    }

    /// <summary>Applies a reset whose time has come, and tells the screens.</summary>
    public void FixData()
    {
        if (UserData.CollectId != 0 && IsReset())
        {
            (UserData.CollectId, UserData.ResetTime) = (0, 0);
            UIChangeEventArgs.Fire(UIChangeEventType.RefreshFreeCoin);
        }
    }

    public void SaveUserData() => UserData.Save();
}
