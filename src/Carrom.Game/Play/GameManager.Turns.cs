using Carrom.Engine.Animation;
using Carrom.Engine.Loop;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Play.Computer;
using Carrom.Game.Play.Entities;
using Carrom.Game.Play.Rules;

namespace Carrom.Game.Play;

// The course of a turn: the striker is placed, a side shoots, pieces fall, and everything comes to rest.
public sealed partial class GameManager
{
    private bool IsPersonsTurn => !IsOpenAiTest && (CreateGameData.gameMode != GameMode.AiMode || Shooter.Id == 0);

    /// <summary>Marks the pieces that the shooter may pocket, or takes the marks away.</summary>
    public void RefreshBallScan(bool isShow)
    {
        foreach (var ball in CurAllBalls)
        {
            if (!isShow)
            {
                ball.HideScan();
            }
            else if (Shooter.TargetBallType == BallType.None || Shooter.TargetBallType == ball.BallType)
            {
                ball.ShowScan();
            }
        }
    }

    /// <summary>Pockets a moving piece if its last step took it over a pocket or, in a stage, over the target's hole.</summary>
    public void IsBallIntoHole(BallLogic ball)
    {
        if (IsStage)
        {
            if (CacheStageCircle is { } target && target.Target.Takes(ball.LastPosition, ball.Position))
            {
                ball.IntoHole(target.Target.Center);
                target.InHoleEff.Play();
            }

            return;
        }

        for (var i = 0; i < CurTable.Holes.Count; i++)
        {
            var hole = CurTable.Holes[i];
            if (PieceRules.FallsInto(ball.LastPosition, ball.Position, hole.Center, hole.Radius))
            {
                ball.IntoHole(hole.Center);
                CurTable.InHoleEffs[i].Play();
                return;
            }
        }
    }

    public void OnBallIntoHole(BallLogic ball)
    {
        if (ball.IsStriker)
        {
            CurFoulType = FoulType.InCue;
        }
        else
        {
            CurGoalBalls.Add(ball);
        }
    }

    /// <summary>Waits for the shot to come to rest, and then ends the turn.</summary>
    public IEnumerator<Wait> IECheckBallStop()
    {
        while (!CheckBallStop())
        {
            yield return Wait.EndOfFrame;
        }

        TurnOver();
    }

    public bool CheckBallStop() => !Striker.IsMoving && !CurAllBalls.Exists(static ball => ball.IsMoving);

    /// <summary>The pieces of this shot that count for the shooter.</summary>
    public int GetInTargetBallNum() => CurGoalBalls.Count(ball => Shooter.Counts(ball.BallType));

    public bool HasInRedBall() => CurGoalBalls.Exists(ball => ball.BallType == BallType.Red);

    private static void ShowMessage(GameFormMsgTpye message) =>
        UIChangeEventArgs.Fire(UIChangeEventType.ShowGameFormMsg, message);

    private static void AnnounceTurnOver() => UIChangeEventArgs.Fire(UIChangeEventType.TurnOver);

    private void TurnOver()
    {
        if (IsGuide)
        {
            EndGuideTurn();
        }
        else
        {
            if (!IsStage)
            {
                ApplyRules();
            }

            CheckGameFinish();
        }

        // The end of a match announces it later, with the result.
        if (!IsGameFinish)
        {
            AnnounceTurnOver();
        }
    }

    private void ChangeOperationTeam()
    {
        if (CurOperationTeam is null)
        {
            CurOperationTeam = CurTeamDatas[0];
        }
        else if (CurFoulType != FoulType.None || (GetInTargetBallNum() == 0 && !HasInRedBall()))
        {
            Striker.Visible = false;
            CurOperationTeam = CurTeamDatas[(Shooter.Id + 1) % CurTeamDatas.Count];
        }

        RefreshCueBallPos();
    }

    /// <summary>The striker fades in as it glides from its slider to a clear place, and there the turn begins.</summary>
    private void RefreshCueBallPos()
    {
        SoundId.StrikerPlaced.Play();
        var place = IsStage ? CreateGameData.Balls.Find(BallType.Cue)!.Position : Shooter.CueBallTransform.WorldPosition;
        if (CheckCueBallOverlap(place))
        {
            place.X = HandleCueBallOverlap1(place);
        }

        Striker.Enter(CurGameForm?.GetCurTeamSliderPos() ?? Vector2.Zero, place).OnComplete(BeginNewTurn);
        GameStateEventArgs.Fire(GameStateEventType.EndTurn, IsStage ? MiddleOfSlider : SliderValueAt(place.X));
    }

    private void BeginNewTurn()
    {
        Striker.ShowAim();
        CurTurnNum++;
        ResetShot();
        CheckRedBallTips();
        if (IsGuide && CurTurnNum > 1)
        {
            CurTable.ShowGuideAnim();
        }

        CanOperation = IsPersonsTurn;
        if (CanOperation)
        {
            RefreshBallScan(true);
        }
        else
        {
            AiManager.Instance.StartAiOperation();
        }
    }

    private void ResetShot()
    {
        (CurOverlapBall, CurFoulType, CurEmptyPosIndex) = (null, FoulType.None, -1);
        CurGoalBalls.Clear();
    }

    /// <summary>The queen blinks when she must go down before the one coin that is left.</summary>
    private void CheckRedBallTips()
    {
        if (CurRedBall is not { IsInHole: false } queen)
        {
            return;
        }

        if (CoinsLeftForShooter() == 1)
        {
            queen.ShowHitTips();
        }
        else
        {
            queen.HideHitTips();
        }
    }

    private int CoinsLeftForShooter() => CurBalls.Count(ball => !ball.IsInHole && Shooter.Counts(ball.BallType));
}
