/*
 * Shows the entries of a GetRewardFormDatas and lets the player confirm them or watch a video for
 * more. OnOpen stores the data before anything else reads it, then sets up the top bar, cards and
 * buttons from it. Both choices end in GetRewardEvent, which grants, reports, flies the coins and
 * closes. The flag _hasFlown tells OnClose whether the coins were sent flying that way or must
 * still be counted in.
 */
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Ads;
using Carrom.Game.Meta.Analytics;

namespace Carrom.Game.Meta.Rewards;

/// <summary>The reward pop-up, which shows a reward that is granted already, and grants the more that a video offers.</summary>
public sealed class GetRewardForm : MyQJXViewForm
{
    private const float DeclineDelaySeconds = 3;

    internal GridLayout GridLayoutGroup = null!;

    /// <summary>Kept free from the start, so that the panel holds still when the late button comes.</summary>
    internal Node RoomToDecline = null!;

    private RewardItem[] _cards = [];
    private Node _adButton = null!;
    private Node _okButton = null!;
    private Node _okBgButton = null!;
    /// <summary>
    /// Set once GetRewardEvent has taken over showing the coins; OnClose reads it to choose between
    /// leaving the counter alone and calling CountIn.
    /// </summary>
    private bool _hasFlown;

    public GetRewardFormDatas FormData { get; private set; } = new();

    public override void RefreshTextUI() => Node.Get<Label>("Content/TitleNode/Title").Text = Texts.Get(
        FormData.FormSource == RewardFormSource.GameResult ? "GetRewardForm.Title.GameResult" : "GetRewardForm.Title.CommonGet");

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = Node["Content"];
        // Collected once, so the template's number of cards limits how many entries can be shown.
        _cards = [.. Node.FindAll<RewardItem>()];
        _adButton = BindButton("Content/AdButton", OnAdBtnClick).Node;
        _okButton = BindButton("Content/OKButton", OnOKBtnClick).Node;
        _okBgButton = BindButton("Content/OKBgButton", OnOKBtnClick).Node;
    }

    protected override void OnOpen(object? userData)
    {
        SoundId.Reward.Play();
        FormData = userData as GetRewardFormDatas ?? new();
        // Cleared for each opening; a true left from an earlier one would make OnClose skip the
        // counter.
        _hasFlown = false;
        base.OnOpen(userData);
        this.ShowBannerWhileOpen();
        // An empty reward is logged but does not stop the opening: each card stays hidden, and the
        // confirm button still closes the form.
        if (FormData.Datas.Count == 0)
        {
            QJDebug.LogError("not had rewards");
        }

        Report(events => events.Shown);
        ArrangeTopBar();
        ShowCards();
        ShowChoice();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // A reward that is closed over the player's head was granted as it was handed out; the counter shows it now.
        if (!_hasFlown)
        {
            RewardEffectManager.CountIn(FormData.Coins);
        }

        base.OnClose(isShutdown, userData);
    }

    private void ArrangeTopBar()
    {
        // Other sources leave the top bar in the layout it already has.
        switch (FormData.FormSource)
        {
            case RewardFormSource.GameResult:
                UIChangeEventArgs.Fire(UIChangeEventType.RefreshPlayerInfoForm, PlayerInfoTopType.GameFormToPopup);
                break;
            case RewardFormSource.OpenStarBox:
                UIChangeEventArgs.Fire(UIChangeEventType.RefreshPlayerInfoForm, PlayerInfoTopType.StageForm);
                break;
        }
    }

    private void ShowCards()
    {
        var entries = FormData.Datas;
        GridLayoutGroup.CellSize = new Vector2(GetRewardTemplate.CardSize(entries.Count));
        // Goes through the cards rather than the entries, so that cards left from a longer reward
        // are hidden: with 2 entries, the cards from index 2 on go inactive.
        for (var i = 0; i < _cards.Length; i++)
        {
            _cards[i].Node.Active = i < entries.Count;
            if (i < entries.Count)
            {
                _cards[i].ReloadView(entries[i]);
            }
        }
    }

    /// <summary>
    /// Without a video offer, OKBgButton shows at once. With one, AdButton shows instead and
    /// OKButton follows after 3 seconds, in the room that RoomToDecline holds for it.
    /// </summary>
    private void ShowChoice()
    {
        (_adButton.Active, _okBgButton.Active, _okButton.Active) = (FormData.HadAd, !FormData.HadAd, false);
        RoomToDecline.Active = FormData.HadAd;
        if (FormData.HadAd)
        {
            Node.After(DeclineDelaySeconds, () => _okButton.Active = true);
        }
    }

    /// <summary>Works while a video is pending too, so that one that never answers cannot trap the player.</summary>
    private void OnOKBtnClick() => GetRewardEvent(isAd: false, events => events.Confirmed);

    /// <summary>
    /// Asking is only reported; the extra is granted in the watched callback, through the same path
    /// as a plain confirmation but with isAd true.
    /// </summary>
    private void OnAdBtnClick() => this.RequestVideo(
        AdManager.DoubleRewardRV,
        asked: () => Report(events => events.VideoAsked),
        watched: () => GetRewardEvent(isAd: true, events => events.VideoWatched));

    /// <summary>Grants what is due before it reports how, and then flies the coins and closes.</summary>
    private void GetRewardEvent(bool isAd, Func<RewardEvents, string> reported)
    {
        FormData.Grant(isAd);
        Report(reported);
        // Must precede Close, or OnClose would count in the same coins that are flying to the
        // counter.
        _hasFlown = true;
        // The first coin entry gives only the start and end of the flight; the amount comes from
        // FormData.Coins.
        if (FormData.Datas.FirstOrDefault(entry => entry.IsCoin) is { } coins)
        {
            RewardEffectManager.FlyCoins(FormData.Coins, coins.StartPoint, coins.EndPoint);
        }

        if (FormData.Datas.Any(entry => !entry.IsCoin))
        {
            UIChangeEventArgs.Fire(UIChangeEventType.RefreshItem);
        }

        Close();
    }

    /// <summary>
    /// Sends one event for each entry whose item has RewardEvents, and skips the others. The
    /// caller's pick selects the moment to report, so two such entries shown together send two
    /// Shown events.
    /// </summary>
    private void Report(Func<RewardEvents, string> pick)
    {
        foreach (var entry in FormData.Datas)
        {
            if (RewardEvents.Of(entry.ItemId) is { } events)
            {
                StatManger.Instance.OnEvent(pick(events));
            }
        }
    }
}
