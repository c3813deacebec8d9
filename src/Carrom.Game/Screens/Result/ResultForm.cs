/*
 * Shows how a match ended and pays for it, then leads home or into a rematch. OnOpen stores the
 * result that every other method reads, and GrantPrizes counts the match and pays before
 * RefreshUI, PlayJingles and ReportOutcome present it. The reward and level-up screens are asked
 * for last. ResultTemplate builds the nodes and fills the internal fields, so it must have run
 * before the form opens.
 */
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Ads;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Meta.Profile;
using Carrom.Game.Meta.Rewards;
using Carrom.Game.Meta.Tasks;
using Carrom.Game.Play;
using Carrom.Game.Screens.LevelUp;
using Carrom.Game.Startup;

namespace Carrom.Game.Screens.Result;

/// <summary>Ends a match: it shows the <see cref="ResultFormData"/> that it is opened with, and grants what was earned.</summary>
public sealed class ResultForm : MyQJXViewForm
{
    /// <summary>
    /// Assigned by ResultTemplate while it builds the tree; RefreshUI uses these three without a
    /// null check.
    /// </summary>
    internal PlayerNode WinPlayerNode = null!;
    internal PlayerNode LosePlayerNode = null!;
    internal Node ExpNode = null!;

    private ResultFormData _result = null!;

    private bool IsAiMode => _result.GameMode == GameMode.AiMode;

    private bool IsWin => _result.GameResultType == GameResultType.Win;

    /// <summary>
    /// Both the grant and the label read this, so the amount shown is the amount paid. A draw gives
    /// the Lose value of the level's row.
    /// </summary>
    private int EarnedExp => MatchPrize.Exp(_result.AiLevel, _result.GameResultType);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = Node["Content"];
        BindButton("Content/BG/BtnMenu", OnMenuClick);
        BindButton("Content/BG/BtnPlayAgain", OnPlayAgainClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        this.ShowBannerWhileOpen();
        // Must come before GrantPrizes, since the mode, outcome and experience are all read from
        // this field. Data of another type throws here.
        _result = (ResultFormData)userData!;
        var (prize, hasLevelledUp) = GrantPrizes();
        RefreshUI();
        PlayJingles();
        ReportOutcome();

        prize?.Show();
        var rules = GameManager.Instance.CreateGameData.gameType;
        GameEntry.Analytics.LevelEnd($"{_result.GameMode}_{rules}_{_result.GameResultType}");
        if (hasLevelledUp)
        {
            // Asked for after the win's reward has been shown; GrantPrizes has already added the
            // experience.
            LevelUpData.Open(UIFormId.ResultForm);
        }
    }

    private void RefreshUI()
    {
        Node["Content/WinIconNode"].Active = Node["Content/WinTitle"].Active = IsWin;
        Node["Content/LoseTitle"].Active = _result.GameResultType == GameResultType.Lose;
        Node["Content/DrawTitle"].Active = _result.GameResultType == GameResultType.Draw;
        // The computer match speaks to the player, while two players need the winner's name. The
        // text is set even when the title is hidden, so between friends WinTeamData must be there
        // in a draw too.
        Node.Get<Label>("Content/WinTitle/BaseText").Text =
            IsAiMode ? Texts.Get("ResultForm.YouWin") : Texts.Get("ResultForm.Win", PlayerName.Shown(_result.WinTeamData!.Name));

        // Points decide Freestyle, so they stand beside the pieces.
        var isFreestyle = _result.GameType == GameType.Freestyle;
        Node["Content/BG/ScoreNode/Heads/Points"].Active = isFreestyle;
        WinPlayerNode.Show(_result.WinTeamData!, isFreestyle);
        WinPlayerNode.Node["Winner"].Active = _result.GameResultType != GameResultType.Draw;
        LosePlayerNode.Show(_result.LoseTeamData!, isFreestyle);
        // EndReason takes a null winner as a draw, though a side named in QueenLeftBy still comes
        // first there.
        var winner = _result.GameResultType == GameResultType.Draw ? null : _result.WinTeamData;
        Node.Get<Label>("Content/BG/Reason").Text =
            EndReason.Of(_result.GameMode, _result.GameType, _result.BallNum, winner, _result.QueenLeftBy);
        ExpNode.Active = IsAiMode;
        ExpNode.Get<Label>("BaseText").Text = Texts.Get("ResultForm.Exp", EarnedExp);
    }

    private void PlayJingles()
    {
        // Play may give back nothing, and then there is nothing to stop. Otherwise the music lasts
        // until the form closes, with the short jingle below played as well.
        if (IsWin && SoundId.WinMusic.Play() is { } music)
        {
            WhenClosed(() => GameEntry.Sound.Stop(music));
        }

        var jingle = _result.GameResultType switch
        {
            GameResultType.Win => SoundId.Win,
            GameResultType.Lose => SoundId.Lose,
            _ => SoundId.Draw,
        };
        jingle.Play();
    }

    private void CountMatch()
    {
        if (IsAiMode)
        {
            PlayerService.Instance.AddComputerGamePlay(IsWin);
        }
        else
        {
            PlayerService.Instance.AddTwoPlayerGamePlay();
        }

        // Any mode but AiMode counts towards the Friend task.
        TaskManager.Instance.AddTaskCount(IsAiMode ? TaskType.Computer : TaskType.Friend);
    }

    private void ReportOutcome()
    {
        if (_result.GameResultType != GameResultType.Draw)
        {
            ReportAfterTutorial(IsWin ? StatKey.Guide_Victory : StatKey.Guide_Fail);
        }

        StatManger.Instance.OnEvent(ResultEvents.Of(_result).Show);
    }

    /// <summary>Records the match and pays what it earned against the computer, before anything is shown or heard.</summary>
    /// <returns>The win's reward, granted and still to be shown, and whether a level was gained.</returns>
    private (GetRewardFormDatas? Prize, bool HasLevelledUp) GrantPrizes()
    {
        var coins = MatchPrize.Coins(_result.AiLevel);
        // A win pays through Grant, which is handed CountMatch; every other outcome has no prize
        // and calls it directly below, so one path does not count on top of the other. A win on
        // Hard gives 500 coins, with 1000 as the video's amount.
        var prize = IsAiMode && IsWin
            ? GetRewardFormDatas.Of(RewardFormSource.GameResult, ItemId.CoinId, coins, adCount: 2 * coins).Grant(CountMatch)
            : null;
        if (prize is null)
        {
            CountMatch();
        }

        // The mode is tested first, so GrantExp does not run for a match between friends.
        return (prize, IsAiMode && LevelUpData.GrantExp(EarnedExp));
    }

    private void OnMenuClick()
    {
        ReportAfterTutorial(StatKey.Guide_Home);
        StatManger.Instance.OnEvent(ResultEvents.Of(_result).Home);
        AdManager.Instance.BackHomePlayInterstitialAd(AdManager.BackHomeCP);
        GameManager.Instance.QuitGame(isStage: false);
        Close();
    }

    private void OnPlayAgainClick()
    {
        ReportAfterTutorial(StatKey.Guide_PlayAgain);
        StatManger.Instance.OnEvent(ResultEvents.Of(_result).PlayAgain);
        if (IsAiMode)
        {
            // Every rematch against the computer is also counted under this name, whatever the outcome was.
            StatManger.Instance.OnEvent(StatKey.VictorySettlement_restart_Click);
            AdManager.Instance.PlayGameInterstitialAd(AdManager.GameEndCP);
        }

        GameManager.Instance.PlayAgain();
        Close();
    }

    private void ReportAfterTutorial(string statKey)
    {
        // Limits the Guide events to the match that the result marks as the guide's first game.
        if (_result.IsGuideFirstGame)
        {
            StatManger.Instance.OnEvent(statKey);
        }
    }
}
