namespace Carrom.Game.Play.Rules;

/// <summary>The decisions of Carrom and Freestyle: fouls, the queen's cover, and who has won.</summary>
public static class MatchRules
{
    public static Verdict Judge(ShotFacts shot) => shot switch
    {
        { QueenFell: true, OwnCoinFell: false, ShooterHasCoin: false } => new(FoulType.OverWriteRedFail),
        { QueenIsLeftLast: true } => new(FoulType.LastRed),
        { StrikerFell: true } and ({ QueenFell: true } or { QueenAwaitedCover: true }) => new(FoulType.InCueAndOverWriteRedFail),
        { StrikerFell: true } => new(FoulType.InCue),
        { OwnCoinFell: true } and ({ QueenFell: true } or { QueenAwaitedCover: true }) =>
            Verdict.Fair(FoulMsgType.RedOverWriteSucceed),
        { QueenFell: true } => Verdict.Fair(FoulMsgType.RedNeedOverWrite),
        { QueenAwaitedCover: true } => new(FoulType.OverWriteRedFail),
        _ => Verdict.Fair(shot.OpponentsCoinFell ? FoulMsgType.InOpponentBall : null),
    };

    /// <summary>A side wins with all its coins down, but by its own shot only once the queen is down too.</summary>
    public static bool WinsCarrom(TeamData side, int ballNum, bool isShooter, bool queenIsDown) =>
        side.OwnGoal == ballNum && (queenIsDown || !isShooter);

    /// <summary>A side wins with more than half the points, unless the queen's may yet be taken away.</summary>
    public static bool WinsFreestyle(TeamData side, int ballNum, bool queenAwaitsCover) =>
        !queenAwaitsCover && side.Score >= FreestyleWinScore(ballNum);

    public static int FreestyleWinScore(int ballNum) =>
        ballNum == GameManager.ShortRack ? GameManager.SixBallFreestyleWinScore : GameManager.NineBallFreestyleWinScore;
}
