/*
 * Measures the live match each time its results are enumerated, since the inspections are lazy
 * iterators: enumerate them while the table rests, before the next shot changes it. InspectTable
 * gives the faults of the pieces first, then those of each side's credits. InspectStart stands
 * apart and takes the striker's place in world coordinates. The measurements allow a small
 * tolerance, so that pieces or cushions that merely touch raise no fault.
 */
using Carrom.Game.Play;
using Carrom.Game.Play.Entities;
using static Carrom.Game.Play.TableMeasures;

namespace Carrom.Harness.Matches;

/// <summary>Counts and measures a resting table for what no match may show, without asking the rules of the game.</summary>
public sealed class Referee(GameManager match)
{
    /// <summary>Far less than a pixel, and more than rounding makes of two pieces that touch.</summary>
    private const float Tolerance = 1e-4f;

    /// <summary>What is wrong between two turns, or after the last.</summary>
    public IEnumerable<string> InspectTable() => InspectPieces().Concat(match.CurTeamDatas.SelectMany(InspectSide));

    /// <summary>What is wrong with where the striker is played from.</summary>
    public IEnumerable<string> InspectStart(Vector2 start)
    {
        var onTable = start - match.CurTable.Node.WorldPosition;
        // Side 0 shoots from the negative baseline and the other side from the positive, so this
        // must run while the shooter is still the one who plays from here.
        var baseline = match.Shooter.Id == 0 ? -Baseline : Baseline;
        if (MathF.Abs(onTable.X) > BaselineReach + Tolerance || MathF.Abs(onTable.Y - baseline) > Tolerance)
        {
            yield return $"the striker starts off its baseline, at {onTable}";
        }

        if (match.CurAllBalls.Exists(piece => Overlaps(piece, start, StrikerRadius)))
        {
            yield return $"the striker starts inside a piece, at {onTable}";
        }
    }

    private static bool Overlaps(BallLogic piece, Vector2 centre, float radius) =>
        !piece.IsInHole && Vector2.Distance(piece.Position, centre) < radius + CoinRadius - Tolerance;

    private IEnumerable<string> InspectPieces()
    {
        // With nine coins a colour this must be 19, the queen included. A piece listed twice
        // counts once, so it cannot stand in for a lost one.
        if (match.CurAllBalls.Distinct().Count() != (2 * match.CreateGameData.ballNum) + 1)
        {
            yield return "the set of pieces is not whole";
        }

        foreach (var (index, piece) in match.CurAllBalls.Index())
        {
            // Summed over the sides, so a coin credited to both gives 2. The queen is credited by
            // number, not by piece.
            var credits = match.CurTeamDatas.Sum(
                side => piece.BallType == BallType.Red ? side.RedGoal : side.GoalBalls.Count(coin => coin == piece));
            if (piece.IsInHole ? credits != 1 || piece.Visible : credits != 0 || !RestsOnBoard(piece))
            {
                yield return $"piece {index} at {piece.Position} is neither just on the board nor credited once";
            }

            // Looking only at earlier pieces tests each pair once, and no piece against itself.
            if (!piece.IsInHole && match.CurAllBalls.Take(index).Any(other => Overlaps(other, piece.Position, CoinRadius)))
            {
                yield return $"piece {index} at {piece.Position} overlaps another";
            }
        }
    }

    private bool RestsOnBoard(BallLogic piece)
    {
        // Taking absolute values lets one upper bound per axis stand for both opposite cushions.
        var reach = Vector2.Abs(piece.Position - match.CurTable.Node.WorldPosition) + new Vector2(CoinRadius - Tolerance);
        return piece is { IsSolid: true, Body.Speed: 0 } && reach is { X: <= CushionFace, Y: <= CushionFace };
    }

    private IEnumerable<string> InspectSide(TeamData side)
    {
        var white = side.GoalBalls.Count(coin => coin.BallType == BallType.White);
        var black = side.GoalBalls.Count(coin => coin.BallType == BallType.Black);
        // Two whites, a black and the queen make 40 + 10 + 50 = 100.
        var score = (white * MatchTerms.WhiteWorth) + (black * MatchTerms.BlackWorth) + (side.RedGoal * MatchTerms.QueenWorth);
        if ((side.WhiteGoal, side.BlackGoal, side.Score) != (white, black, score))
        {
            yield return $"the counts or the score of side {side.Id} are not what it has been credited";
        }

        if (match.CreateGameData.gameType == GameType.Carrom && (side.Id == 0 ? black : white) > 0)
        {
            yield return $"side {side.Id} has a coin of the other colour";
        }
    }
}
