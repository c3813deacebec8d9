/*
 * Shows the buttons under a stage result and carries them out. OnOpen passes ShowButtons the set
 * that StageOutcome chose. The handlers that lead to another game settle their price or video
 * first and end in Attempt, which reloads the game data and runs GoGame when the pieces are ready;
 * OnHomeBtn quits instead. A failed coin purchase sets _isCoinNotEnough, which adds events to
 * later choices until the next opening.
 */
using Carrom.Engine.Loop;
using Carrom.Engine.Widgets;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Ads;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Meta.Shop;
using Carrom.Game.Play;

namespace Carrom.Game.Screens.Stages;

// The ways on from the result.
public sealed partial class StageResultForm
{
    private const string Buttons = "Content/Panel/Buttons";
    private const string LateHome = "Content/Panel/HomeBtn1";
    private const int LivesForAVideo = 2;

    private bool _isCoinNotEnough;

    private void BindButtons()
    {
        BindGuardedButton($"{Buttons}/NextPlayBtn", OnNextPlayBtn);
        BindGuardedButton($"{Buttons}/RetryByDoubleBtn", OnRetryByDoubleBtn);
        BindGuardedButton($"{Buttons}/RetryAddLifeBtn", OnRetryAddLifeBtn);
        BindGuardedButton($"{Buttons}/RetryCostGoldBtn", OnRetryCostGoldBtn);
        BindGuardedButton($"{Buttons}/RetryBtn", OnRetryBtn);
        BindGuardedButton($"{Buttons}/HomeBtn", OnHomeBtn);
        BindGuardedButton(LateHome, OnHomeBtn);
    }

    private void ShowButtons(StageResultButtons offered)
    {
        foreach (var button in Node[Buttons].Children)
        {
            // Each child must be named after a member of StageResultButtons, or Enum.Parse throws.
            // The late home button, "HomeBtn1", is no such member and so has to stay outside this
            // node.
            button.Active = offered.HasFlag(Enum.Parse<StageResultButtons>(button.Name));
        }

        Node[LateHome].Active = false;
        ReloadCostBtnView();
    }

    private void ReloadCostBtnView()
    {
        var price = Node[$"{Buttons}/RetryCostGoldBtn/RetryCostGoldNode"];
        price.Get<Label>("CostLabel").Text = new RetryPrice(Stage.Id).Tag;
        // The tag always gives the list price, so it is hidden while the try is free and TryPay
        // would charge 0.
        price.Active = !RetryPrice.IsFree;
    }

    private void OfferHomeLater()
    {
        // Relies on ShowButtons having run. Both home buttons do the same, so the late one comes
        // only where the first is not offered.
        if (!Node[$"{Buttons}/HomeBtn"].Active)
        {
            Node.After(LateHomeSeconds, () => Node[LateHome].Active = true);
        }
    }

    private void OnNextPlayBtn()
    {
        Report(StatKey.TrickSuccess_NextLevel);
        // The button is offered only when this stage is not the last, which is why a following id
        // is expected: stage 7 leads to 8.
        Attempt(Stages.GetStageInfo(Stage.Id + 1)!);
    }

    private void OnRetryByDoubleBtn()
    {
        Report(StatKey.Ads_TrickSuccess_Click);
        this.RequestVideo(AdManager.RetryStageGoldDouble, () =>
        {
            Report(StatKey.Ads_TrickSuccess_Success);
            Attempt(Stage, isDouble: true);
        });
    }

    private void OnRetryAddLifeBtn()
    {
        Report(StatKey.Ads_TrickFail_Click);
        ReportAfterShortage(StatKey.TrickFail_AfterGoldDeficiency_AdsRetry);
        this.RequestVideo(AdManager.RetryAddLife, () =>
        {
            Report(StatKey.Ads_TrickFail_Success);
            Attempt(Stage, addLifeCount: LivesForAVideo);
        });
    }

    private void OnRetryCostGoldBtn()
    {
        var price = new RetryPrice(Stage.Id);
        StatManger.Instance.AddEventParamValue(Stage.Id).AddEventParam("costCoin", price.Cost)
            .OnEvent(StatKey.TrickFail_GoldRetry_Gold);
        if (price.TryPay())
        {
            Attempt(Stage);
            return;
        }

        Report(StatKey.TrickFail_GoldRetry_GoldDeficiency);
        _isCoinNotEnough = true;
        MoreCoins.Offer();
    }

    private void OnRetryBtn()
    {
        // This way bypasses RetryPrice.TryPay, so it records the try and fires the refresh itself.
        Stages.AddStageTryData(Stage.Id);
        UIChangeEventArgs.Fire(UIChangeEventType.RefreshItem);
        Attempt(Stage);
    }

    private void OnHomeBtn()
    {
        Report(IsWin ? StatKey.TrickSuccess_Back : StatKey.TrickFail_Back);
        ReportAfterShortage(StatKey.TrickFail_AfterGoldDeficiency_Back);
        AdManager.Instance.BackHomePlayInterstitialAd(AdManager.BackHomeCP);
        GameManager.Instance.QuitGame(isStage: true);
        Close();
    }

    /// <summary>
    /// Blocks further clicks before anything else, since the pieces may take a while. The game
    /// manager's present data is reloaded in place, and GoGame takes no argument, so ReloadStage
    /// must come before it.
    /// </summary>
    private void Attempt(QJStageInfo stage, bool isDouble = false, int addLifeCount = 0)
    {
        IsClickBtn = true;
        var attempt = GameManager.Instance.CreateGameData;
        attempt.ReloadStage(stage, isDouble, addLifeCount);
        this.WhenPiecesAreReady(attempt, GoGame);
    }

    private void GoGame()
    {
        Close();
        GameManager.Instance.PlayAgain();
    }

    private void ReportAfterShortage(string key)
    {
        if (_isCoinNotEnough)
        {
            Report(key);
        }
    }
}
