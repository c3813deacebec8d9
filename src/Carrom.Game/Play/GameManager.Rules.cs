using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Play.Entities;
using Carrom.Game.Play.Rules;

namespace Carrom.Game.Play;

// What follows from a shot in Carrom and Freestyle: credits, returns and penalties.
public sealed partial class GameManager
{
    /// <summary>The queen is down, and the next shot must cover her.</summary>
    public bool IsLastTurnInRed { get; private set; }

    public FoulType CurFoulType { get; private set; }

    /// <summary>The last spot of the rack that this turn has given to a returning piece, or -1.</summary>
    public int CurEmptyPosIndex { get; private set; }

    /// <summary>Credits a pocketed piece to a side, and sends it to that side's counter.</summary>
    public void TeamAddGoalBall(TeamData teamData, BallLogic ballLogic)
    {
        var type = ballLogic.BallType;
        Tally(teamData, type, 1);
        teamData.hasInRed |= type == BallType.Red;
        teamData.hasInWhite |= type == BallType.White;
        teamData.hasInBlack |= type == BallType.Black;
        if (type != BallType.Red)
        {
            teamData.GoalBalls.Add(ballLogic);
        }

        ballLogic.FlyToGoal(CurGameForm?.GetTeamTargetBallUIPos(teamData, type) ?? Vector2.Zero);
    }

    /// <summary>The next free spot of the rack or, with none left, the free place nearest to its middle.</summary>
    public Vector2 GetTableEmptyPos()
    {
        Vector2[] taken = [.. CurAllBalls.Where(ball => !ball.IsInHole).Select(ball => ball.Destination)];
        for (var index = CurEmptyPosIndex + 1; index < CoinSpots.Count; index++)
        {
            if (Places.IsClear(GetBallInitPos(index), taken, TableMeasures.CoinClearance))
            {
                CurEmptyPosIndex = index;
                return GetBallInitPos(index);
            }
        }

        return Places.NearestFree(GetBallInitPos(0), taken);
    }

    public bool IsAllBallInHole() => CurBalls.TrueForAll(ball => ball.IsInHole);

    private void ApplyRules()
    {
        var verdict = MatchRules.Judge(new ShotFacts
        {
            StrikerFell = CurFoulType == FoulType.InCue,
            QueenFell = HasInRedBall(),
            OwnCoinFell = GetInTargetBallNum() > 0,
            OpponentsCoinFell = CurGoalBalls.Exists(ball => ball != CurRedBall && !Shooter.Counts(ball.BallType)),
            ShooterHasCoin = Shooter.GoalBalls.Count > 0,
            QueenAwaitedCover = IsLastTurnInRed,
            QueenIsLeftLast = CurRedBall is { IsInHole: false } && CoinsLeftForShooter() == 0,
        });
        (CurFoulType, IsLastTurnInRed) = (verdict.Foul, verdict.QueenAwaitsCover);
        if (verdict.Remark is { } remark)
        {
            Remark(remark);
        }

        AddGoalBall();
        HandleFoul();
    }

    private void AddGoalBall()
    {
        // Carrom's last coin before the queen stays down, because that foul ends the match.
        var stands = CurFoulType == FoulType.None || (CurFoulType == FoulType.LastRed && !IsFreestyle);
        foreach (var ball in CurGoalBalls)
        {
            var owner = CurTeamDatas.Find(team => team.TargetBallType == ball.BallType) ?? Shooter;
            if (stands || owner != Shooter)
            {
                TeamAddGoalBall(owner, ball);
            }
            else if (ball != CurRedBall)
            {
                // Every foul that a queen falls in is one that returns her itself.
                ball.BackToTable();
            }
        }
    }

    private void HandleFoul()
    {
        QJDebug.LogWarning($"CurFoulType={CurFoulType}");
        switch (CurFoulType)
        {
            case FoulType.LastRed when !IsFreestyle:
                CurTeamDatas.ForEach(team => team.IsWin = team != Shooter);
                Remark(FoulMsgType.LastCoinBeforeQueen);
                break;
            case FoulType.LastRed or FoulType.InCue:
                var paid = PenaltyBall();
                Remark(CurFoulType == FoulType.LastRed ? FoulMsgType.LastCoinFirst
                    : paid ? FoulMsgType.StrikerIn
                    : FoulMsgType.StrikerInNoCoin);
                break;
            case FoulType.InCueAndOverWriteRedFail:
                _ = PenaltyBall();
                RedBallReSet(FoulMsgType.FoulAndQueenBack);
                break;
            case FoulType.OverWriteRedFail:
                // Falling in this shot, she fell before the shooter had a coin; otherwise she went uncovered.
                RedBallReSet(HasInRedBall() ? FoulMsgType.QueenBeforeCoin : FoulMsgType.RedOverWriteFail);
                break;
        }
    }

    /// <summary>The shooter gives back the coin that it was credited last, if it has one.</summary>
    /// <returns>Whether it had one.</returns>
    private bool PenaltyBall()
    {
        if (Shooter.GoalBalls is not [.., var coin])
        {
            return false;
        }

        Shooter.GoalBalls.Remove(coin);
        Tally(Shooter, coin.BallType, -1);
        coin.BackToTable();
        return true;
    }

    private void RedBallReSet(FoulMsgType remark)
    {
        CurRedBall?.BackToTable();
        CurTeamDatas.ForEach(team => Tally(team, BallType.Red, -team.RedGoal));
        Remark(remark);
    }

    private void Tally(TeamData team, BallType piece, int count)
    {
        switch (piece)
        {
            case BallType.Red:
                team.RedGoal += count;
                team.Score += count * RedBallScore;
                break;
            case BallType.White:
                team.WhiteGoal += count;
                team.Score += count * WhiteBallScore;
                break;
            case BallType.Black:
                team.BlackGoal += count;
                team.Score += count * BlackBallScore;
                break;
        }
    }

    private void Remark(FoulMsgType remark)
    {
        if (remark == FoulMsgType.RedOverWriteSucceed)
        {
            SoundId.QueenCovered.Play();
        }
        else if (remark is FoulMsgType.RedOverWriteFail or FoulMsgType.QueenBeforeCoin or FoulMsgType.FoulAndQueenBack)
        {
            SoundId.QueenCoverFailed.Play();
        }

        UIChangeEventArgs.Fire(UIChangeEventType.ShowFoulMsg, FoulMsgData.Create(remark, Shooter.Id));
    }
}
