using System.Collections.Immutable;
using Carrom.Engine.Scene;

namespace Carrom.Game.Play.Computer;

/// <summary>The table at the beginning of a turn, in world units, and what is in the way on it.</summary>
/// <param name="pieces">All but the strikers, in the order they were dealt, which is the order they are tried in.</param>
public sealed class TableSnapshot(IReadOnlyList<Piece> pieces)
{
    /// <summary>Everything that was dealt, pocketed or not.</summary>
    public IReadOnlyList<Piece> Dealt { get; } = pieces;

    /// <summary>The pieces that are still on the table.</summary>
    public ImmutableArray<Piece> Pieces { get; } = [.. pieces.Where(piece => !piece.IsInHole)];

    public required IReadOnlyList<Pocket> Pockets { get; init; }

    /// <summary>The cushions' inner faces.</summary>
    public required Box Cushions { get; init; }

    /// <summary>The y of the shooter's baseline.</summary>
    public required float Baseline { get; init; }

    /// <summary>Where the striker stands now.</summary>
    public required Vector2 Striker { get; init; }

    /// <summary>Whether the striker may start at a spot: within the baseline's ends, and clear of every piece.</summary>
    public bool CanStartAt(Vector2 spot)
    {
        foreach (var piece in Pieces)
        {
            if (Vector2.Distance(piece.Position, spot) < TableMeasures.StrikerClearance)
            {
                return false;
            }
        }

        return MathF.Abs(spot.X) <= TableMeasures.BaselineReach;
    }

    /// <summary>Whether something can move straight from one point to another and touch no piece but its target.</summary>
    /// <param name="startPos">Where its centre starts.</param>
    /// <param name="endPos">Where its centre arrives.</param>
    /// <param name="shotBall">The piece that moves, or none for the striker.</param>
    /// <param name="hitBall">Its target, if it has one.</param>
    public bool IsBallPathClean(Vector2 startPos, Vector2 endPos, Piece? shotBall, Piece? hitBall)
    {
        var clearance = shotBall is null ? TableMeasures.StrikerClearance : TableMeasures.CoinClearance;
        foreach (var piece in Pieces)
        {
            if (piece != shotBall && piece != hitBall && ShotGeometry.IsInTheWay(piece.Position, startPos, endPos, clearance))
            {
                return false;
            }
        }

        return true;
    }
}
