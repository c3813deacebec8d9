using System.Globalization;
using System.Text;
using Carrom.Engine.Loop;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Storage;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Meta.SignIn;
using Carrom.Game.Meta.Spin;
using Carrom.Game.Meta.Tasks;

namespace Carrom.Game.Data;

/// <summary>Notices a new day at UTC+8, at start-up and while the game runs, and has the daily features begin afresh.</summary>
public sealed class TimeManager : QJInstance<TimeManager>
{
    private const float SecondsBetweenLooks = 3;

    private readonly List<DateTime> _stepTimes = [];
    private DateTime _lastLook = QJTimeUtils.CurrentNetTime;

    public override void InitData() => GameEntryBase.World.Root.Every(SecondsBetweenLooks, Watch);

    /// <summary>The daily check. It sets every daily feature up, and resets them if the stored day is not today.</summary>
    public void IsNewDay()
    {
        _lastLook = QJTimeUtils.CurrentNetTime;

        // A day marker that the disk lost hands out no new day: today's records stand as they are.
        var isDayLost = QJTimeUtils.IsFirstDay() && RunScope.Current.SettingsFile.LostSettings.Contains(QJDictionaryData.SaveDataKey);
        if (isDayLost)
        {
            QJTimeUtils.SetDayTime();
        }

        var isNewDay = !isDayLost && QJTimeUtils.IsNewDay();
        TaskManager.Instance.NewDayInit(isNewDay);
        SpinManager.Instance.NewDayInit(isNewDay);
        StatManger.Instance.NewDayInit(isNewDay);
        SignManager.Instance.NewDayInit(isNewDay);
        StageService.Instance.NewDayInit(isNewDay);
    }

    /// <summary>Begins to time some steps, as an aid in development.</summary>
    public void StartLogTime()
    {
        _stepTimes.Clear();
        AddLogStep();
    }

    public void AddLogStep() => _stepTimes.Add(QJTimeUtils.CurrentNetTime);

    /// <summary>Ends the last step and logs how long each took.</summary>
    public void EndLogTime()
    {
        AddLogStep();
        if (_stepTimes.Count < 2)
        {
            return;
        }

        var (report, invariant) = (new StringBuilder("\n 运行耗时计算:\n"), CultureInfo.InvariantCulture);
        for (var i = 1; i < _stepTimes.Count; i++)
        {
            var step = _stepTimes[i] - _stepTimes[i - 1];
            report.Append(invariant, $"步骤:{i - 1}==步骤:{i} 总秒数:{step.TotalSeconds} 总毫秒数:{step.TotalMilliseconds}\n");
        }

        report.Append(invariant, $"\n总耗时:{(_stepTimes[^1] - _stepTimes[0]).TotalSeconds}秒");
        QJDebug.LogError(report.ToString());
    }

    private void Watch()
    {
        if (!QJTimeUtils.IsToday(_lastLook))
        {
            IsNewDay();
        }
    }
}
