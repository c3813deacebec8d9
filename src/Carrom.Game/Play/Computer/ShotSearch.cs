using Carrom.Framework.Core;
using static Carrom.Game.Play.Computer.ShotGeometry;

namespace Carrom.Game.Play.Computer;

/// <summary>Finds the first shot that pockets one of the candidates. Their order is all that ranks them.</summary>
public sealed class ShotSearch(TableSnapshot table, PowerModel model)
{
    /// <summary>Every way that one of these pieces has straight into a pocket.</summary>
    public IEnumerable<GoalPathData> CleanPaths(IEnumerable<Piece> pieces) =>
        from piece in pieces
        from pocket in table.Pockets
        where table.IsBallPathClean(piece.Position, pocket.Position, piece, hitBall: null)
        select new GoalPathData(piece, pocket);

    public IEnumerable<GoalPathData> CoinPaths(BallType colour) =>
        CleanPaths(table.Pieces.Where(piece => piece.IsCoinOf(colour)));

    /// <summary>A shot in which the striker itself hits the piece.</summary>
    public Shot? CheckEasyCue(IEnumerable<GoalPathData> paths) =>
        First(paths, HitTarget) ?? Fail("没有可以击打的简单球");

    /// <summary>A shot in which the striker drives a middle piece onto it.</summary>
    public Shot? CheckMudiumCue(IEnumerable<GoalPathData> paths) =>
        First(paths, HitThroughAny) ?? Fail("没有可以击打的中等球");

    /// <summary>The shot that the tutorial draws: from where the striker stands, or else from anywhere on its baseline.</summary>
    public Shot? FindGuideShot(BallType colour) =>
        First(CoinPaths(colour), HitFromStriker) ?? Fail("没有可以击打的简单球");

    /// <summary>The shot from the first spot beside <paramref name="origin"/> that delivers a strike.</summary>
    public Shot? FindCueBallObliqueSatrtPos(Strike strike, Vector2 impactPos, Vector2 origin)
    {
        foreach (var spot in ScanBaseline(origin))
        {
            // The cut is the cheapest test, and rules out the most.
            if (CutCosine(impactPos - spot, strike.Run) > 0
                && IsOpen(strike, impactPos, spot)
                && Powered(strike, impactPos, spot) is { } shot)
            {
                return shot;
            }
        }

        return null;
    }

    private static Shot? First(IEnumerable<GoalPathData> paths, Func<GoalPathData, Shot?> attempt) =>
        paths.Select(path => attempt(path) is { } shot ? shot with { Path = path } : null)
            .FirstOrDefault(shot => shot is not null);

    private static Shot? Logged(Shot? shot, string message)
    {
        if (shot is not null)
        {
            QJDebug.LogWarning(message);
        }

        return shot;
    }

    private static Shot? Fail(string message)
    {
        QJDebug.LogWarning(message);
        return null;
    }

    private Shot? HitTarget(GoalPathData path)
    {
        var strike = model.Pocketing(path);
        var (impactPos, start) = GetBallImpactPosAndDirectSatrtPos(strike);
        return HitOrScan(strike, impactPos, start, IsOpen(strike, impactPos, start));
    }

    private Shot? HitFromStriker(GoalPathData path)
    {
        var strike = model.Pocketing(path);
        var impactPos = ImpactPos(strike, isCueBall: false);
        return HitOrScan(strike, impactPos, table.Striker, table.IsBallPathClean(table.Striker, impactPos, null, strike.Piece));
    }

    private Shot? HitOrScan(Strike strike, Vector2 impactPos, Vector2 start, bool isOpen) =>
        Logged(isOpen ? Powered(strike, impactPos, start) : null, "正碰目标球")
        ?? Logged(FindCueBallObliqueSatrtPos(strike, impactPos, start), "斜碰目标球");

    private Shot? HitThroughAny(GoalPathData path)
    {
        var pocketing = model.Pocketing(path);
        var midImpactPos = ImpactPos(pocketing, isCueBall: false);
        return table.Pieces
            .Where(mid => mid != path.GoalBall && table.IsBallPathClean(mid.Position, midImpactPos, mid, path.GoalBall))
            .Select(mid => model.Relaying(pocketing, mid, midImpactPos - mid.Position))
            .Where(model.IsWithinReach)
            .Select(HitMiddle)
            .FirstOrDefault(shot => shot is not null);
    }

    // An open first guess that lacks the power ends the attempt: only a blocked one leads to the scan.
    private Shot? HitMiddle(Strike strike)
    {
        var (impactPos, start) = GetBallImpactPosAndDirectSatrtPos(strike);
        return IsOpen(strike, impactPos, start)
            ? Logged(Powered(strike, impactPos, start), "正碰中间球")
            : Logged(FindCueBallObliqueSatrtPos(strike, impactPos, start), "斜碰中间球");
    }

    private (Vector2 ImpactPos, Vector2 Start) GetBallImpactPosAndDirectSatrtPos(Strike strike) =>
        (ImpactPos(strike, isCueBall: true), GetDirectSatrtPos(strike.Run, table.Baseline));

    private Vector2 ImpactPos(Strike strike, bool isCueBall) =>
        GetBallImpactPos(strike.Piece.Position, strike.Piece.Position + strike.Run, isCueBall, table.Cushions);

    private bool IsOpen(Strike strike, Vector2 impactPos, Vector2 start) =>
        table.IsBallPathClean(start, impactPos, shotBall: null, strike.Piece) && table.CanStartAt(start);

    private Shot? Powered(Strike strike, Vector2 impactPos, Vector2 start) =>
        model.IsPowerEnough(strike, impactPos - start, out var power) ? new Shot(start, impactPos, power) : null;
}
