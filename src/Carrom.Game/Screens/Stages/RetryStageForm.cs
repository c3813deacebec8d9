/*
 * Runs the pop-up that offers another attempt at a stage already played. OnOpen takes the stage
 * from its RetryStageFormData, and ReloadTryUI shows the buttons that RetryPrice allows. Each
 * button settles its own way of paying, then all three meet in OnDoTry, which creates the game
 * data, waits for the pieces and runs DoGoGame to close the screens and start the game.
 */
using Carrom.Engine.Loop;
using Carrom.Engine.Widgets;
using Carrom.Framework.Ui;
using Carrom.Game.Data;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Ads;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Meta.Shop;
using Carrom.Game.Play;

namespace Carrom.Game.Screens.Stages;

/// <summary>The ways to try a played stage again: the day's free retry, a video, or coins.</summary>
public sealed class RetryStageForm : MyQJXViewForm
{
    private QJStageInfo _stage = null!;
    /// <summary>
    /// Set by a coin purchase that failed since the pop-up opened. Report then sends a second
    /// event, so what players do after a shortage is counted apart.
    /// </summary>
    private bool _isCoinNotEnough;
    private bool _isStarting;

    private static StatManger Stats => StatManger.Instance;

    public override void OnCloseClick()
    {
        // By then the retry is paid for, and the screens below are closing.
        if (_isStarting)
        {
            return;
        }

        Report(StatKey.Rechallenge_Back, StatKey.Rechallenge_AfterGoldDeficiency_Back);
        base.OnCloseClick();
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = Node["Content"];
        BindCloseButton("Content/TitleNode/CloseBtn");
        BindGuardedButton("Content/Buttons/RetryBtn", OnRetryBtn);
        BindGuardedButton("Content/Buttons/RetryAdBtn", OnAdTry);
        BindGuardedButton("Content/Buttons/RetryCostGoldBtn", OnRetryCostGoldBtn);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        UIChangeEventArgs.Fire(UIChangeEventType.RefreshPlayerInfoForm, PlayerInfoTopType.StageForm);
        _stage = ((RetryStageFormData)userData!).StageInfo;
        // Both flags describe a single opening, so they are cleared here and not in OnInit.
        _isCoinNotEnough = _isStarting = false;
        Node["Content/TitleNode/Title"].GetOrAdd<UILocalization>().SetKey("Level {0}", _stage.Id);
        ReloadTryUI();
        Stats.OnEvent(StatKey.Rechallenge_Show);
    }

    protected override void OnUIChange(UIChangeEventArgs e)
    {
        base.OnUIChange(e);
        if (e.EventType == UIChangeEventType.ReloadStageTry)
        {
            ReloadTryUI();
        }
    }

    /// <summary>
    /// With the free try left, RetryBtn and FreeTip show alone. Without it the video button shows,
    /// joined by the coin button where retries are for sale. A stage with no stored data counts as
    /// 0 stars.
    /// </summary>
    private void ReloadTryUI()
    {
        var buttons = Node["Content/Buttons"];
        StageKit.ShowStars(Node["Content/Best/Stars"], StageService.Instance.GetUserStageData(_stage.Id)?.Star ?? 0);
        buttons.Get<Label>("RetryCostGoldBtn/RetryCostGoldNode/CostLabel").Text = new RetryPrice(_stage.Id).Tag;
        buttons["RetryBtn"].Active = buttons["FreeTip"].Active = RetryPrice.IsFree;
        buttons["RetryAdBtn"].Active = !RetryPrice.IsFree;
        buttons["RetryCostGoldBtn"].Active = !RetryPrice.IsFree && RetryPrice.IsForSale;
    }

    private void OnRetryBtn()
    {
        Stats.OnEvent(StatKey.Rechallenge_Free);
        // Coin retries are recorded inside RetryPrice.TryPay; the free one does not pass through
        // there, so it is recorded here.
        StageService.Instance.AddStageTryData(_stage.Id);
        OnDoTry();
    }

    private void OnAdTry()
    {
        Report(StatKey.Ads_Rechallenge_Click, StatKey.Rechallenge_AfterGoldDeficiency_AdsRetry);
        this.RequestVideo(AdManager.RetryStageGoldDouble, () =>
        {
            Stats.OnEvent(StatKey.Ads_Rechallenge_Success);
            OnDoTry();
        });
    }

    private void OnRetryCostGoldBtn()
    {
        var price = new RetryPrice(_stage.Id);
        // The cost is read before paying, because RetryPrice works it out afresh from the count of
        // tries, and TryPay adds one.
        Stats.AddEventParamValue(price.Cost).OnEvent(StatKey.Rechallenge_GoldRetry_Gold);
        if (price.TryPay())
        {
            OnDoTry();
            return;
        }

        Stats.OnEvent(StatKey.Rechallenge_GoldRetry_GoldDeficiency);
        _isCoinNotEnough = true;
        MoreCoins.Offer();
    }

    private void OnDoTry()
    {
        // Set before the wait for the pieces: from here OnCloseClick does nothing, so the player
        // cannot leave a retry that is already settled.
        IsClickBtn = _isStarting = true;
        var stage = CreateGameData.CreateStage(_stage);
        this.WhenPiecesAreReady(stage, () => Node.Run(DoGoGame(stage)));
    }

    /// <summary>
    /// The two screens below are asked to close a frame apart. Nothing is yielded after Close, so
    /// the game is created in the same step that closes this form.
    /// </summary>
    private IEnumerator<Wait> DoGoGame(CreateGameData stage)
    {
        UIChangeEventArgs.Fire(UIChangeEventType.CloseUI, UIFormId.HomeForm);
        yield return Wait.NextFrame;
        UIChangeEventArgs.Fire(UIChangeEventType.CloseUI, UIFormId.StageForm);
        yield return Wait.NextFrame;
        Close();
        GameManager.Instance.CreateGame(stage);
    }

    private void Report(string key, string keyAfterShortage)
    {
        Stats.OnEvent(key);
        if (_isCoinNotEnough)
        {
            Stats.OnEvent(keyAfterShortage);
        }
    }
}
