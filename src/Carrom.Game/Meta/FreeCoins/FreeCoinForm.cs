using Carrom.Engine.Loop;
using Carrom.Engine.Widgets;
using Carrom.Framework.Ui;
using Carrom.Game.Data;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Ads;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Meta.Rewards;

namespace Carrom.Game.Meta.FreeCoins;

/// <summary>The ladder of free coins, with a video for each step and the time until it starts again.</summary>
public sealed class FreeCoinForm : MyQJXViewForm
{
    internal ScrollList Steps = null!;

    private Alarm? _countdown;

    private static FreeCoinManager Ladder => FreeCoinManager.Instance;

    public override void RefreshTextUI() => ShowCountdown();

    public override void OnCloseClick()
    {
        StatManger.Instance.OnEvent(StatKey.BackToPrevious_Click);
        base.OnCloseClick();
    }

    /// <summary>Only the next step can be collected. A video that was watched pays even if the ladder has been closed meanwhile.</summary>
    internal void Collect(int index)
    {
        PlayBtnSound();
        var step = Ladder.Configs[index];
        if (Ladder.IsCollectId(step.Id) || !Ladder.IsCurCollectId(step.Id))
        {
            return;
        }

        this.RequestVideo(
            AdManager.FreeCoinRV,
            watched: () => Pay(step),
            asked: () => StatManger.Instance.OnEvent(StatKey.Ads_Collect_ClickX, step.Id),
            paysAfterClose: true);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = Node["Content"];
        BindCloseButton("Content/Bg/BackButton");
        Steps.OnItemRender += (index, item) => item.Get<FreeCoinStep>().Show(index);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        StatManger.Instance.OnEvent(StatKey.CollectCoinsForFree_Show);
        Refresh();
        this.ShowBannerWhileOpen();
    }

    protected override void OnUIChange(UIChangeEventArgs e)
    {
        base.OnUIChange(e);
        if (e.EventType == UIChangeEventType.RefreshFreeCoin)
        {
            Refresh();
        }
    }

    /// <summary>Pays a step that is not collected yet, and records it in the same frame.</summary>
    private static void Pay(QJFreeCoinInfo step)
    {
        if (Ladder.IsCollectId(step.Id))
        {
            return;
        }

        var reward = GetRewardFormDatas.Of(RewardFormSource.FreeCoin, step.ItemId, step.Count).Grant(() =>
        {
            // If the ladder started again during the video, the step was the last round's; recording it would use up the
            // new round's lower ones.
            if (Ladder.IsCurCollectId(step.Id))
            {
                Ladder.CollectId(step.Id);
            }
        });
        StatManger.Instance.OnEvent(StatKey.Ads_Collect_SuccessX, step.Id);
        reward.Show();
        UIChangeEventArgs.Fire(UIChangeEventType.RefreshFreeCoin);
    }

    private void Refresh()
    {
        Steps.ChildCount = Ladder.Configs.Count;
        _countdown?.Cancel();
        _countdown = Node.Every(1, ShowCountdown);
        ShowCountdown();
    }

    private void ShowCountdown()
    {
        var pill = Node["Content/Bg/ResetTimeNode"];
        pill.Active = !Ladder.IsReset();
        pill.Get<Label>("TimeText").Text = Texts.Get("FreeCoinForm.ResetTime", Ladder.GetResetTimeString());
    }
}
