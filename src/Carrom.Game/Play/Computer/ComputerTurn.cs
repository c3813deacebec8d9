using Carrom.Framework.Core;

namespace Carrom.Game.Play.Computer;

/// <summary>One turn of the computer: what it goes for, the shot that it finds, and how far its hand strays.</summary>
public sealed class ComputerTurn(TableSnapshot table, PowerModel model, Standing standing, Skill skill, Random random)
{
    private readonly ShotSearch _search = new(table, model);

    /// <summary>There always is a shot: a random one, failing all else.</summary>
    public Shot Play()
    {
        var paths = GetGoalPath();
        return ShotBall(Search(paths) is { } shot && !ShowsMercy() ? shot : ShotRandomBall(paths));
    }

    /// <summary>The candidates in the order they are tried: the queen when she is due, then the side's coins.</summary>
    public List<GoalPathData> GetGoalPath()
    {
        var coinPaths = _search.CoinPaths(standing.Colour);
        if (!standing.WantsQueen || table.Pieces.FirstOrDefault(piece => piece.Type == BallType.Red) is not { } queen)
        {
            return [.. coinPaths];
        }

        List<GoalPathData> queenPaths = [.. _search.CleanPaths([queen])];
        if (!standing.NeedsQueen)
        {
            return [.. queenPaths, .. coinPaths];
        }

        return queenPaths is [] ? [new GoalPathData(queen, table.Pockets[random.Next(table.Pockets.Count)])] : queenPaths;
    }

    private Shot? Search(List<GoalPathData> paths) =>
        paths is [] ? null : _search.CheckEasyCue(paths) ?? (skill.PlaysThroughPieces ? _search.CheckMudiumCue(paths) : null);

    private bool ShowsMercy() => standing.IsComputerAhead && random.NextSingle() < skill.Mercy;

    /// <summary>A hard knock straight at a piece, from where the striker stands.</summary>
    private Shot ShotRandomBall(List<GoalPathData> paths)
    {
        QJDebug.Log("随便打");
        var target = paths.FirstOrDefault()?.GoalBall
            ?? table.Pieces.FirstOrDefault(piece => piece.IsCoinOf(standing.Colour))
            ?? table.Dealt.LastOrDefault(piece => piece.IsCoinOf(BallType.None));
        var spots = ShotGeometry.ScanBaseline(table.Striker).Prepend(table.Striker);
        var start = spots.FirstOrDefault(table.CanStartAt, table.Striker);
        return new Shot(start, target?.Position ?? start, Between(model.ShotMaxPower / 2, model.ShotMaxPower));
    }

    /// <summary>The shot as the computer's hand delivers it.</summary>
    private Shot ShotBall(Shot shot)
    {
        if (shot.Path is { } path)
        {
            QJDebug.Log($"AI击球, 击打{path.GoalBall.Name}进洞{path.GoalHole.Name}");
        }

        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(Between(-skill.AngleOffset, skill.AngleOffset)));
        return shot with
        {
            Aim = shot.Start + Vector2.TransformNormal(shot.Direction, turn),
            Power = Math.Clamp(shot.Power + Between(-skill.PowerOffset, skill.PowerOffset), 0, model.ShotMaxPower),
        };
    }

    private float Between(float least, float most) => float.Lerp(least, most, random.NextSingle());
}
