using System.Text.Json.Nodes;
using Carrom.Framework.Core;
using Carrom.Framework.Platform;
using Carrom.Game.Data.Saves;

namespace Carrom.Game.Meta.Analytics;

/// <summary>Sends the game's analytics events, and derives those about advertising, retention and play time.</summary>
public sealed class StatManger : QJInstance<StatManger>
{
    public const string Key = "QJ_StatUserData";

    private const int MaxReportedShows = 10;
    private const int MaxReportedGames = 20;
    private const int MilestoneMinutes = 10;
    private const int LastMilestoneMinutes = 120;

    private readonly Dictionary<string, string> _eventParam = [];

    public StatUserData UserData { get; } = CommonSaveData.Load<StatUserData>(Key);

    /// <summary>The parameters that wait for the next event.</summary>
    public IReadOnlyDictionary<string, string> EventParam => _eventParam;

    private double MillisSinceInstall => QJTimeUtils.GetTimeSpan(UserData.CreateUserTime);

    private bool IsWithinFirst24Hours => MillisSinceInstall < TimeSpan.MillisecondsPerDay;

    /// <summary>The parameter of a custom call that expects an answer.</summary>
    public static JsonObject GetCallData(string callName) => new()
    {
        [PlatformComponentBase.CallBackNameKey] = GameEntryBase.Platform.NewCallBackName(callName),
        ["executeName"] = callName,
    };

    /// <summary>Sends an event with the waiting parameters, which that uses up.</summary>
    public void OnEvent(string key)
    {
        try
        {
            GameEntryBase.Platform.SendEvent(key, _eventParam);
        }
        finally
        {
            ClearEventParam();
        }
    }

    /// <summary>Sends an event whose name has a "{0}" for a number.</summary>
    public void OnEvent(string key, int numberInName) => OnEvent(QJString.Format(key, numberInName));

    /// <returns>This, so that the event can follow in the same line.</returns>
    public StatManger AddEventParam(string key, string value)
    {
        _eventParam[key] = value;
        return this;
    }

    /// <inheritdoc cref="AddEventParam(string, string)"/>
    public StatManger AddEventParam(string key, int value) => AddEventParam(key, QJString.Format("{0}", value));

    /// <inheritdoc cref="AddEventParam(string, string)"/>
    public StatManger AddEventParamValue(string value) => AddEventParam("value", value);

    /// <inheritdoc cref="AddEventParam(string, string)"/>
    public StatManger AddEventParamValue(int value) => AddEventParam("value", value);

    public void ClearEventParam() => _eventParam.Clear();

    /// <summary>Counts a rewarded video that was watched.</summary>
    public void StatRewardADShow() =>
        ReportShow(StatKey.Rv_show_X, ++UserData.ShowRewardCount, StatKey.Rv_show_X_in24hours, ++UserData.ShowRewardCountBy24);

    /// <summary>Counts an interstitial that was shown.</summary>
    public void StatINShow() =>
        ReportShow(StatKey.Int_show_X, ++UserData.ShowINCount, StatKey.Int_show_X_in24hours, ++UserData.ShowINCountBy24);

    public void NewDayInit(bool isNewDay)
    {
        if (isNewDay)
        {
            UserData.Stage = UserData.ShowINCount = UserData.ShowRewardCount = 0;
        }

        if (MillisSinceInstall > TimeSpan.MillisecondsPerDay)
        {
            UserData.StageInBy24 = UserData.ShowINCountBy24 = UserData.ShowRewardCountBy24 = 0;
        }
    }

    /// <summary>Counts a launch toward the run of days; launches less than 48 hours apart are in a row.</summary>
    public void OpenGameRetention()
    {
        var last = QJTimeUtils.GetDateTimeM(UserData.OpenGameTime);
        if (QJTimeUtils.IsToday(last))
        {
            return;
        }

        UserData.OpenSeqDay = QJTimeUtils.IsConsecutiveDay(last, QJTimeUtils.CurrentNetTime) ? UserData.OpenSeqDay + 1 : 1;
        UserData.OpenGameTime = QJTimeUtils.CurrentTimeMillis();
        if (RetentionEventOf(UserData.OpenSeqDay) is { } retention)
        {
            OnEvent(retention);
        }
    }

    /// <summary>Takes the running count of seconds played, and reports every tenth minute of the first two hours.</summary>
    public void GamePlayStatTime(long seconds)
    {
        if (Math.DivRem(seconds, TimeSpan.SecondsPerMinute) is ( > 0 and <= LastMilestoneMinutes and var minutes, 0)
            && minutes % MilestoneMinutes == 0)
        {
            OnEvent(StatKey.Game_PlayXmins, (int)minutes);
        }
    }

    public void StatGameCount(int gameCount)
    {
        OnEvent(StatKey.PlayGameCount, gameCount);
        if (gameCount > MaxReportedGames)
        {
            return;
        }

        if (UserData.Stage < gameCount)
        {
            UserData.Stage = gameCount;
            OnEvent(StatKey.Game_end_X, gameCount);
        }

        if (IsWithinFirst24Hours && UserData.StageInBy24 < gameCount)
        {
            UserData.StageInBy24 = gameCount;
            OnEvent(StatKey.Game_end_X_tf, gameCount);
        }
    }

    public void SaveUserData() => UserData.ForceSave();

    private static string? RetentionEventOf(int day) => day switch
    {
        2 => StatKey.D2_retention,
        5 => StatKey.D5_retention,
        7 => StatKey.D7_retention,
        _ => null,
    };

    private void ReportShow(string dailyKey, int today, string installKey, int sinceInstall)
    {
        if (today <= MaxReportedShows)
        {
            OnEvent(dailyKey, today);
        }

        if (sinceInstall <= MaxReportedShows && IsWithinFirst24Hours)
        {
            OnEvent(installKey, sinceInstall);
        }
    }
}
