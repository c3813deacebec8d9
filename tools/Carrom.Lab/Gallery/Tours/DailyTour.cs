/*
 * Photographs the daily features by playing one game through them, with state carried from picture
 * to picture. Play starts the game and calls the four steps, which change the managers' data,
 * directly or by clicks, between one picture and the next. Visit does the plain open, photograph
 * and close, while steps that need clicks open the form themselves. The order inside a step
 * matters, since each change builds on the one before.
 */
using Carrom.Game.Forms;
using Carrom.Game.Meta.FreeCoins;
using Carrom.Game.Meta.Rewards;
using Carrom.Game.Meta.SignIn;
using Carrom.Game.Meta.Spin;
using Carrom.Game.Meta.Tasks;
using Carrom.Harness;

namespace Carrom.Lab.Gallery.Tours;

/// <summary>The calendar, the ladder of free coins, the tasks and the wheel, each from fresh to used up.</summary>
internal sealed class DailyTour : Tour
{
    /// <summary>
    /// The base class owns the game and quits it after Play; this is only a reference for the
    /// steps.
    /// </summary>
    private GameHarness _game = null!;

    protected override void Play()
    {
        _game = Start(Profile.AfterTutorial with { HasSignedInToday = false, Coins = 1_234_567 });
        Calendar();
        Ladder();
        Tasks();
        LuckyWheel();
    }

    private void Calendar()
    {
        Visit<SignForm>(UIFormId.SignForm, "calendar-first-day");
        SignManager.Instance.UserData.SignDay = 4;
        SignManager.Instance.SignDayEvent();
        UiManager.Instance.OpenUIForm(UIFormId.SignForm);
        _game.Click<SignForm>("ContentNode/DayNode/SignItemNode_5/Button");
        _game.Wait(0.5);
        Take("calendar-come-back");
        _game.WaitForClose<MsgDialogForm>();
        Visit<SignForm>(UIFormId.SignForm, "calendar-collected");
    }

    private void Ladder()
    {
        Visit<FreeCoinForm>(UIFormId.FreeCoinForm, "ladder-fresh");
        FreeCoinManager.Instance.CollectId(2);
        Visit<FreeCoinForm>(UIFormId.FreeCoinForm, "ladder-begun");
        FreeCoinManager.Instance.CollectId(FreeCoinManager.Instance.MaxId);
        Visit<FreeCoinForm>(UIFormId.FreeCoinForm, "ladder-collected");
    }

    private void Tasks()
    {
        Visit<TaskForm>(UIFormId.TaskForm, "tasks-fresh");
        // UseProp stands twice, so it is counted twice, the others once.
        Array.ForEach(
            [TaskType.Computer, TaskType.Friend, TaskType.UseProp, TaskType.UseProp], TaskManager.Instance.AddTaskCount);
        TaskManager.Instance.SetTaskRewardStatus(2);
        Visit<TaskForm>(UIFormId.TaskForm, "tasks-under-way");
    }

    private void LuckyWheel()
    {
        Visit<SpinForm>(UIFormId.SpinForm, "wheel-free");
        UiManager.Instance.OpenUIForm(UIFormId.SpinForm);
        _game.Click<SpinForm>("Content/SpinBtn");
        // The waits add up: the pictures come about 1, 4.2, 4.6 and 5.2 seconds after the click.
        foreach (var (index, seconds) in ((double[])[1, 3.2, 0.4, 0.6]).Index())
        {
            _game.Wait(seconds);
            Take($"wheel-turning-{index + 1}");
        }

        // Set while the prize is still to come, so that the count is at its limit by the time the
        // reward is closed and "wheel-used-up" is taken.
        SpinManager.Instance.UserData.SpinCount = SpinManager.MaxSpin;
        _game.WaitFor<GetRewardForm>();
        Take("wheel-prize");
        _game.Click<GetRewardForm>("Content/OKBgButton");
        _game.Wait(3);
        Take("wheel-used-up");
        _game.Click<SpinForm>("Content/SpinAdBtn");
        _game.WaitFor<QJConfirmForm>();
        Take("wheel-refusal");
    }

    private void Visit<TForm>(UIFormId id, string picture)
        where TForm : MyQJXViewForm
    {
        // The form may still be open, as the calendar can be after its dialog, and is then not
        // opened again.
        if (!_game.IsOpen<TForm>())
        {
            UiManager.Instance.OpenUIForm(id);
        }

        var form = _game.WaitFor<TForm>();
        Take(picture);
        form.Close();
    }
}
