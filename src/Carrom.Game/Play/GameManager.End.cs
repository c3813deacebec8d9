/*
 * Settles what follows a shot: CheckGameFinish asks the stage check or the match check for a
 * result, and null hands on the turn through ChangeOperationTeam. Any other result goes to
 * GameFinish, which fills a ResultFormData and has ShowResultAfter open the result form after a
 * pause. In a match, ApplyRules must have run first, because the check reads the goals, the
 * queen's state and the IsWin flags that it leaves behind. A stage instead keeps its stars, tries
 * and lives in CreateGameData from shot to shot.
 */
using Carrom.Engine.Loop;
using Carrom.Framework.Core;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Play.Rules;
using Carrom.Game.Play.Stages;

namespace Carrom.Game.Play;

// Whether a match or a stage is over, and the hand-over to its result screen.
public sealed partial class GameManager
{
    private const float MatchResultSeconds = 3;
    private const float StageResultSeconds = 1.5f;

    /// <summary>The last shot has ended the match.</summary>
    public bool IsGameFinish { get; private set; }

    /// <summary>The side whose last coin fell while the queen was on the board, which lost it a match of Carrom.</summary>
    public TeamData? QueenLeftBy => IsGameFinish && !IsFreestyle && CurFoulType == FoulType.LastRed ? Shooter : null;

    /// <summary>
    /// Touching counts as intersecting: radii of 1 and 2 with the centres 3 apart give true.
    /// </summary>
    public static bool IsCirclesIntersecting(Vector2 center1, Vector2 center2, float radius1, float radius2) =>
        Vector2.Distance(center1, center2) <= radius1 + radius2;

    /// <summary>Ends the match, or gives the next turn.</summary>
    private void CheckGameFinish()
    {
        var result = IsStage ? CheckStageGameFinish() : CheckNormalGameFinish();
        // Set before GameFinish runs, because QueenLeftBy reads it while the result is being
        // filled in.
        IsGameFinish = result is not null;
        if (result is null)
        {
            ChangeOperationTeam();
        }
        else
        {
            GameFinish(result.Value);
        }
    }

    private GameResultType? CheckNormalGameFinish()
    {
        var ballNum = CreateGameData.ballNum;
        if (IsFreestyle)
        {
            CurTeamDatas.Find(team => MatchRules.WinsFreestyle(team, ballNum, IsLastTurnInRed))?.IsWin = true;
        }
        else
        {
            var queenIsDown = CurRedBall is { IsInHole: true };
            // HandleFoul may already have made the shooter's opponent the winner, and the |= keeps
            // that flag.
            CurTeamDatas.ForEach(team => team.IsWin |= MatchRules.WinsCarrom(team, ballNum, team == Shooter, queenIsDown));
        }

        // Null lets the match go on. A lone winner with an Id other than 0 is a loss only in
        // AiMode; several winners, or none with every piece down, make a draw.
        return CurTeamDatas.FindAll(team => team.IsWin) switch
        {
            [] => CurAllBalls.TrueForAll(ball => ball.IsInHole) ? GameResultType.Draw : null,
            [{ Id: not 0 }] when CreateGameData.gameMode == GameMode.AiMode => GameResultType.Lose,
            [_] => GameResultType.Win,
            _ => GameResultType.Draw,
        };
    }

    /// <summary>Grades the shot. Three stars end the stage; anything less costs a life.</summary>
    private GameResultType? CheckStageGameFinish()
    {
        var attempt = CreateGameData;
        var puck = CurAllBalls.First(ball => ball.BallType == BallType.Gold);
        attempt.TryCount++;
        var stars = CacheStageCircle!.Target.Grade(puck.Position, puck.IsInHole);
        // The best shot so far stands: 2 stars followed by 1 leave 2.
        attempt.StageStar = Math.Max(attempt.StageStar, stars);
        UIChangeEventArgs.Fire(UIChangeEventType.ShowShotStars, new ShotStars(stars, puck.Position));
        if (attempt.StageStar == StageTarget.MostStars)
        {
            StatManger.Instance.AddEventParamValue(attempt.StageInfo!.Id).AddEventParam("tryCount", attempt.TryCount)
                .OnEvent(StatKey.TrickGame_Star3_Balls);
            return GameResultType.Win;
        }

        attempt.LifeCount--;
        UIChangeEventArgs.Fire(UIChangeEventType.ReloadLifeCount);
        // A count of 0 still allows a shot. Starting from 1, the first shot short of three stars
        // leaves 0 and play goes on; the second leaves -1 and ends the stage, which is won if any
        // shot earned a star.
        return attempt.LifeCount >= 0 ? null : attempt.StageStar > 0 ? GameResultType.Win : GameResultType.Lose;
    }

    private void GameFinish(GameResultType resultType)
    {
        CancelGuideSubLine();
        GameStateEventArgs.Fire(GameStateEventType.EndTurn, MiddleOfSlider);
        QJDebug.LogWarning("游戏结束");
        var result = new ResultFormData
        {
            GameMode = CreateGameData.gameMode,
            GameType = CreateGameData.gameType,
            BallNum = CreateGameData.ballNum,
            AiLevel = CreateGameData.aiLevel,
            IsGuideFirstGame = CreateGameData.IsGuideFirstGame,
            GameResultType = resultType,
        };
        if (IsStage)
        {
            StageGameFinish(result);
        }
        else
        {
            NormalGameFinish(result);
        }
    }

    private void NormalGameFinish(ResultFormData result)
    {
        var (first, second) = (CurTeamDatas[0], CurTeamDatas[^1]);
        // The draw is tested first, since IsWin may then be set for both sides or for neither;
        // winner and loser are in that case just the list's order.
        var (message, winner, loser) =
            result.GameResultType == GameResultType.Draw ? (GameFormMsgTpye.DrawGame, first, second)
            : first.IsWin ? (GameFormMsgTpye.Player1Win, first, second)
            : (GameFormMsgTpye.Player2Win, second, first);
        ShowMessage(message);
        ShowResultAfter(
            MatchResultSeconds,
            UIFormId.ResultForm,
            result with { WinTeamData = winner, LoseTeamData = loser, QueenLeftBy = QueenLeftBy });
    }

    private void StageGameFinish(ResultFormData result)
    {
        var attempt = CreateGameData;
        // With no star there is no case to match, and the result follows without a star display.
        switch (attempt.StageStar)
        {
            case 1:
                CacheStageCircle!.ShowCommonStar1();
                break;
            case 2:
                CacheStageCircle!.ShowCommonStar2();
                break;
            case StageTarget.MostStars:
                CacheStageCircle!.ShowPerfectStar();
                break;
        }

        result = result with { StageInfo = attempt.StageInfo, StageStar = attempt.StageStar, IsDouble = attempt.IsDouble };
        ShowResultAfter(StageResultSeconds, UIFormId.StageResultForm, result);
    }

    private void ShowResultAfter(float seconds, UIFormId form, ResultFormData result) => Timekeeper.After(seconds, () =>
    {
        UiManager.Instance.OpenUIForm(form, result);
        GameEntryBase.UI.GetUIForm(UIFormId.QuitGameForm)?.Close();
        CloseGameForm();
        AnnounceTurnOver();
    });
}
