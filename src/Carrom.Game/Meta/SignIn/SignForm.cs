/*
 * Shows the calendar and hands out today's gift. OnInit wraps the seven cells and binds them and
 * the collect button to Collect; OnOpen and RefreshUI events call Redraw, which reads the state
 * from SignManager. Collect grants the gift, with SignManager.SignDayEvent as the step that moves
 * the calendar on, then shows the reward and closes.
 */
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Ads;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Meta.Rewards;

namespace Carrom.Game.Meta.SignIn;

/// <summary>The calendar of seven daily gifts. While today's waits, collecting it is the only way out.</summary>
public sealed class SignForm : MyQJXViewForm
{
    private const string CollectPath = "ContentNode/CollectButton";
    private const string BackPath = "ContentNode/BackButton";

    private readonly List<SignItemUIData> _days = [];

    public IReadOnlyList<SignItemUIData> Days => _days;

    private static SignManager Calendar => SignManager.Instance;

    public override void RefreshTextUI()
    {
        foreach (var (index, cell) in _days.Index())
        {
            cell.SetText(Texts.Get("SignForm.DayNode.Day", index + 1));
        }
    }

    public override void OnCloseClick()
    {
        base.OnCloseClick();
        StatManger.Instance.OnEvent(StatKey.SignIn_ReturnToHomePage_Click);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = Node["ContentNode"];
        BindCloseButton(BackPath);
        BindButton(CollectPath, Collect);
        for (var day = 1; day <= SignManager.Days; day++)
        {
            var path = $"ContentNode/DayNode/SignItemNode_{day}";
            _days.Add(new SignItemUIData(Node[path]));
            // Pressing a cell, whichever day it is, goes for today's gift, as Collect takes its
            // day from the calendar.
            BindButton($"{path}/Button", Collect);
        }
    }

    protected override void OnOpen(object? userData)
    {
        StatManger.Instance.OnEvent(StatKey.SignIn_Show);
        base.OnOpen(userData);
        Redraw();
        this.ShowBannerWhileOpen();
    }

    protected override void OnUIChange(UIChangeEventArgs e)
    {
        base.OnUIChange(e);
        if (e.EventType == UIChangeEventType.RefreshUI)
        {
            Redraw();
        }
    }

    private void Redraw()
    {
        // One of the two buttons is active at a time: back once today is collected, collect until
        // then.
        var (isSigned, next) = (Calendar.CheckTodayIsCheckIn(), Calendar.SignDay);
        (Node[BackPath].Active, Node[CollectPath].Active) = (isSigned, !isSigned);
        for (var day = 1; day <= _days.Count; day++)
        {
            var cell = _days[day - 1];
            // With next at 4, days 1 to 3 are ticked; day 4 glows while it waits, or day 3 if that
            // was collected today.
            cell.SetReceived(day < next);
            cell.SetSelect(day == (isSigned ? next - 1 : next));
            if (Calendar.GetSignInfo(day) is { } gift)
            {
                cell.SetGift(gift);
            }
        }
    }

    private void Collect()
    {
        // The dialog answers a press after collection, and also a day without a row in the table.
        if (Calendar.CheckTodayIsCheckIn() || Calendar.GetSignInfo(Calendar.SignDay) is not { } gift)
        {
            UiManager.Instance.OpenUIForm(UIFormId.MsgDialogForm, Texts.Get("SignForm.Tips.Dialog"));
            return;
        }

        // SignDayEvent moves SignDay on, so the gift is read beforehand and its own Id names the
        // day in the report.
        var reward = GetRewardFormDatas.Of(RewardFormSource.Sign, gift.ItemId, gift.Count).Grant(Calendar.SignDayEvent);
        StatManger.Instance.OnEvent(StatKey.SignInX_Click, gift.Id);
        reward.Show();
        Close();
    }
}
