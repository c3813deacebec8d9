using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Data.Saves;
using Carrom.Game.Data.Tables;

namespace Carrom.Game.Meta.Spin;

/// <summary>Keeps the lucky wheel's free spin and its daily spins for a video, and draws the prizes.</summary>
public sealed class SpinManager : QJInstance<SpinManager>
{
    public const string Key = "SpinUserData";

    /// <summary>The spins for a video in one day.</summary>
    public const int MaxSpin = 8;

    /// <summary>The hours between free spins.</summary>
    public const int FreeTime = 3;

    public SpinUserData UserData { get; } = CommonSaveData.Load<SpinUserData>(Key);

    public IReadOnlyList<QJSpinInfo> Configs { get; } = Table<QJSpinInfo>.Rows;

    public DateTime FreeDateTime => QJTimeUtils.GetDateTimeM(UserData.FreeTime);

    public bool IsFree => QJTimeUtils.CurrentTimeMillis() >= UserData.FreeTime;

    public bool CanSpin => IsFree || GetAdCount() > 0;

    /// <summary>The slot whose share of the range from 0 to 1 holds a roll; the first for a roll on a border or beyond.</summary>
    public static int SlotOf(float roll, IReadOnlyList<QJSpinInfo> slots)
    {
        var start = 0f;
        for (var slot = 0; slot < slots.Count; slot++)
        {
            var end = start + slots[slot].Rate;
            if (start < roll && roll < end)
            {
                return slot;
            }

            start = end;
        }

        return 0;
    }

    /// <summary>The spins for a video that are left today.</summary>
    public int GetAdCount() => Math.Max(MaxSpin - UserData.SpinCount, 0);

    public string GetFreeTimeString() => Countdown.Until(FreeDateTime);

    public void FreeSpin() => UserData.FreeTime = QJTimeUtils.CurrentTimeMillis() + (FreeTime * TimeSpan.MillisecondsPerHour);

    public void AdSpin() => UserData.SpinCount++;

    /// <summary>Draws a slot by the rates.</summary>
    public int GetLuckResult()
    {
        var slot = SlotOf(GameEntryBase.World.Host.Random.NextSingle(), Configs);
        QJDebug.Log($"The wheel drew slot {slot}.");
        return slot;
    }

    public void NewDayInit(bool isNewDay)
    {
        if (isNewDay)
        {
            (UserData.SpinCount, UserData.FreeTime) = (0, 0);
        }
    }

    public void SaveUserData() => UserData.Save();
}
