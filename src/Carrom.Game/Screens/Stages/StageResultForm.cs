/*
 * Settles a finished attempt at a stage and presents it. OnOpen looks up the old best, then goes
 * to Win or Lose, which record the attempt, and shows the buttons that fit. A win pays at once and
 * then plays the stars; their End event leads through Celebrate to OpenStageChest, which frees the
 * buttons. Between paying and showing, _coinsToFly holds the coins, and either Celebrate flies
 * them or OnClose counts them in.
 */
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Framework.Ui;
using Carrom.Game.Data;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Meta.Chests;
using Carrom.Game.Meta.Rewards;
using Carrom.Game.Play;
using Carrom.Game.Play.Stages;
using Carrom.Game.Screens.LevelUp;

namespace Carrom.Game.Screens.Stages;

/// <summary>Ends an attempt at a stage: records it, lands and pays its stars, and offers the ways on.</summary>
public sealed partial class StageResultForm : MyQJXViewForm
{
    private const float LateHomeSeconds = 3;

    /// <summary>The row of the experience table after those of the three computer levels.</summary>
    private const int StageExpRow = 3;

    /// <summary>
    /// StageResultTemplate.Build fills in both of these, and OnInit already needs the first.
    /// </summary>
    internal StageResultStarAnim StarAnimator = null!;
    internal Node RewardNode = null!;

    private ResultFormData _result = null!;
    private int _coinsToFly;

    private static StageService Stages => StageService.Instance;

    private QJStageInfo Stage => _result.StageInfo!;

    private bool IsWin => _result.GameResultType == GameResultType.Win;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = Node["Content"];
        StarAnimator.OnAnimationEvent += OnAnimationEvent;
        BindButtons();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        _result = (ResultFormData)userData!;
        _isCoinNotEnough = false;
        UIChangeEventArgs.Fire(UIChangeEventType.RefreshPlayerInfoForm, PlayerInfoTopType.StageForm);
        ShowOutcome();

        // Has to be read before Win or Lose calls GameFinish, which takes the new stars. Null
        // means that the stage has no record yet, so it also marks a first attempt.
        var before = Stages.GetUserStageData(Stage.Id)?.Star;
        var outcome = new StageOutcome(Stage, before ?? 0, _result.StageStar);
        if (IsWin)
        {
            // Worked out before Win, for the same reason: should the win move the next stage from
            // 5 to 6, a later test would no longer match stage 5.
            var isFrontier = before is null || Stage.Id == Stages.NextStageId;
            Win(outcome, isFirst: before is null);
            ShowButtons(outcome.WaysOnAfterWin(isFrontier && Stage.Id != Stages.LastStageId));
        }
        else
        {
            Lose(isFirst: before is null);
            ShowButtons(outcome.WaysOnAfterLoss(RetryPrice.IsForSale, RetryPrice.IsFree));
            OfferHomeLater();
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Coins that were paid but never flew are counted in at once.
        if (_coinsToFly > 0)
        {
            RewardEffectManager.CountIn(_coinsToFly);
            _coinsToFly = 0;
        }

        base.OnClose(isShutdown, userData);
    }

    private void ShowOutcome()
    {
        var content = Node["Content"];
        content["WinTitle"].Active = content["WinIconNode"].Active = RewardNode.Active = IsWin;
        content["LoseTitle"].Active = content["Panel/TryAgainTipsLabel"].Active = !IsWin;
        content["WinIconNode/WinEffectNode"].Active = false;
        content["Panel/StageLabel"].GetOrAdd<UILocalization>().SetKey("Level {0}", Stage.Id);
        // Puts the stars back to their starting pose, so that none from an earlier opening remain.
        StarAnimator.Clear();
    }

    /// <summary>
    /// The outcome was built from the old best, so only newly reached stars pay. Going from 1 star
    /// to 3 with rewards of 10, 20 and 30 gives 20 + 30 = 50 coins, or 100 when the result is
    /// doubled.
    /// </summary>
    private void Win(StageOutcome outcome, bool isFirst)
    {
        // The stars never pay again, so their coins are paid in the step that records them; the stars only show it.
        _coinsToFly = outcome.Coins * (_result.IsDouble ? 2 : 1);
        Payout.Grant(() => Stages.GameFinish(outcome.Stars, Stage.Id), ItemId.CoinId, _coinsToFly);
        // Experience also counts only the stars gained: from 1 to 3 it is twice the rate, and for
        // a result no better than the best it is 0.
        var hasLevelledUp = LevelUpData.GrantExp(outcome.Experience(Table<QJLevelExpInfo>.Rows[StageExpRow]));

        SoundId.StageCleared.Play();
        Report(StatKey.TrickSuccess_Show);
        if (isFirst)
        {
            ReportStars(StatKey.TrickSuccess_star_First);
        }

        ReportStars(StatKey.TrickSuccess_star_Num);
        RewardNode.Get<Label>("Amount/BaseText").Text = QJString.Format("+{0}", _coinsToFly);

        // No button acts until the last star has landed.
        IsClickBtn = true;
        // Both branches must lead to DoAni, because the chain from the stars' End event is what
        // sets IsClickBtn back to false. After a level-up it is handed over as a callback.
        if (hasLevelledUp)
        {
            LevelUpData.Open(UIFormId.StageResultForm, DoAni);
        }
        else
        {
            DoAni();
        }
    }

    /// <summary>
    /// A loss is recorded too, but grants nothing and plays no stars, so its buttons are not held
    /// back.
    /// </summary>
    private void Lose(bool isFirst)
    {
        SoundId.Lose.Play();
        Report(StatKey.TrickFail_Show);
        Stages.GameFinish(_result.StageStar, Stage.Id);
        if (isFirst)
        {
            Report(StatKey.TrickFail_Fail_First);
        }
    }

    private void DoAni() => StarAnimator.Play(_result.StageStar);

    private void OnAnimationEvent(string eventName)
    {
        switch (eventName)
        {
            case "Star1":
                SoundId.FirstStar.Play();
                break;
            case "Star2":
                SoundId.SecondStar.Play();
                break;
            case "Star3":
                SoundId.ThirdStar.Play();
                break;
            case StageResultStarAnim.End:
                Celebrate();
                break;
        }
    }

    private void Celebrate()
    {
        var coins = _coinsToFly;
        // Emptied before the coins fly, so that closing the form does not count them in a second
        // time.
        _coinsToFly = 0;
        if (_result.StageStar == StageTarget.MostStars)
        {
            Node["Content/WinIconNode/WinEffectNode"].Active = true;
            // The music is tied to this form and stops when it closes; if Play gives null there is
            // nothing to stop.
            if (SoundId.WinMusic.Play() is { } music)
            {
                WhenClosed(() => GameEntryBase.Sound.Stop(music));
            }
        }

        if (coins > 0)
        {
            RewardEffectManager.FlyCoins(coins, RewardNode["Amount/Icon"].WorldPosition);
        }

        // After a win the delay starts only here, at the end of the stars, while after a loss it
        // starts on opening.
        OfferHomeLater();
        Node.Run(OpenStageChest());
    }

    /// <summary>
    /// Runs after every win, since it also frees the buttons: a stage without a box goes straight
    /// to that, and a box stage first waits, frame by frame, until the chest form is free.
    /// </summary>
    private IEnumerator<Wait> OpenStageChest()
    {
        if (Stage.IsBoxStage)
        {
            // The player may have opened the top bar's chest meanwhile, and there is only one chest form.
            while (GameEntryBase.UI.HasUIForm(UIFormId.OpenBoxForm))
            {
                yield return Wait.NextFrame;
            }

            UiManager.Instance.OpenUIForm(UIFormId.OpenBoxForm, new OpenBoxData(Stage));
        }

        IsClickBtn = false;
    }

    private void Report(string key) => StatManger.Instance.AddEventParamValue(Stage.Id).OnEvent(key);

    private void ReportStars(string key) =>
        StatManger.Instance.AddEventParam("stageId", Stage.Id).AddEventParamValue(_result.StageStar).OnEvent(key);
}
