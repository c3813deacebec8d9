using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Data.Saves;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;

namespace Carrom.Game.Meta.SignIn;

/// <summary>Keeps the seven-day calendar, which moves on by a day with each collection, however many days were missed.</summary>
public sealed class SignManager : QJInstance<SignManager>
{
    public const string Key = "SignUserData";
    public const int Days = 7;

    /// <summary>The cycle of the saved counter, which is never at its zero.</summary>
    public const int MaxDay = Days + 1;

    public SignUserData UserData { get; } = CommonSaveData.Load<SignUserData>(Key);

    public IReadOnlyList<QJSignInfo> Configs { get; } = Table<QJSignInfo>.Rows;

    /// <summary>The calendar has opened by itself today, in this run.</summary>
    public bool ShowForm { get; set; }

    /// <summary>The day to collect next, from 1 to 7.</summary>
    public int SignDay => UserData.SignDay % MaxDay;

    public QJSignInfo? GetSignInfo(int day) => Configs.FirstOrDefault(row => row.Id == day);

    public bool CheckTodayIsCheckIn() => QJTimeUtils.IsToday(QJTimeUtils.GetDateTimeM(UserData.UpdateTime));

    /// <summary>Records today as collected.</summary>
    public void SignDayEvent()
    {
        UserData.SignDay += SignDay == Days ? 2 : 1;
        UserData.UpdateTime = QJTimeUtils.CurrentTimeMillis();
        UIChangeEventArgs.Fire(UIChangeEventType.RefreshUI);
    }

    /// <summary>Opens the calendar if today's reward waits, the tutorial is over and it has not opened by itself yet.</summary>
    public void CanShowForm()
    {
        if (!ShowForm && !CheckTodayIsCheckIn() && PlayerService.Instance.UserData.IsCompleteGuide)
        {
            ShowForm = true;
            UiManager.Instance.DoOpenUIForm(UIFormId.SignForm);
        }
    }

    public void NewDayInit(bool isNewDay)
    {
        if (isNewDay)
        {
            ShowForm = false;
            UIChangeEventArgs.Fire(UIChangeEventType.RefreshUI);
        }
    }

    public void SaveUserData() => UserData.Save();
}
