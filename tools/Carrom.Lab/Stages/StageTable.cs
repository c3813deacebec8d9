using Carrom.Engine.Loop;
using Carrom.Engine.Physics;
using Carrom.Game.Play;
using Carrom.Game.Play.Stages;
using Carrom.Harness.Matches;
using Carrom.Lab.Physics;

namespace Carrom.Lab.Stages;

/// <summary>A stage's layout on a bare table, on which first shots are played and graded by the game's rules.</summary>
internal sealed class StageTable
{
    private readonly BareTable _table;
    private readonly StageTarget _target;
    private readonly Vector2 _start;
    private readonly Vector2[] _spots;
    private readonly Vector2[] _lastPositions;
    private readonly Disc _puck;

    public StageTable(Tuning tuning, StageBalls layout)
    {
        var coins = layout.Nodes.FindAll(node => node.Piece is not (BallType.None or BallType.Cue));
        _table = new BareTable(tuning, coins.Count);
        _target = StageTarget.Of(layout.Find(BallType.None)!);
        _start = layout.Find(BallType.Cue)!.Position;
        _spots = [.. coins.Select(coin => coin.Position)];
        _lastPositions = new Vector2[_table.Discs.Length];
        _puck = _table.Coins[coins.FindIndex(coin => coin.Piece == BallType.Gold)];
    }

    /// <returns>The stars.</returns>
    /// <param name="shot">Played on the untouched layout.</param>
    /// <param name="route">If given, it is told of each impact, as "striker-puck" or "puck-cushion".</param>
    public int Play(StageShot shot, List<string>? route = null)
    {
        _table.Shoot(_spots, _start, shot.Direction * shot.Power * _table.Tuning.FullPower);
        foreach (var (index, disc) in _table.Discs.Index())
        {
            (disc.IsTrigger, _lastPositions[index]) = (false, disc.Position);
        }

        while (_table.StopSlowPieces() && !SinkPieces())
        {
            _table.Solver.Step(FrameClock.Step);
            foreach (var impact in route is null ? [] : _table.Solver.Impacts)
            {
                route!.Add($"{NameOf(impact.Disc)}-{NameOf(impact.Other)}");
            }
        }

        return _target.Grade(_puck.Position, isInHole: _puck.IsTrigger);
    }

    /// <summary>Takes whatever crossed the hole out of play, and returns whether the puck is down.</summary>
    private bool SinkPieces()
    {
        for (var i = 0; i < _lastPositions.Length; i++)
        {
            var disc = _table.Discs[i];
            if (disc.IsMoving && _target.Takes(_lastPositions[i], disc.Position))
            {
                (disc.IsTrigger, disc.Velocity) = (true, Vector2.Zero);
            }

            _lastPositions[i] = disc.Position;
        }

        return _puck.IsTrigger;
    }

    private string NameOf(Shape shape) =>
        shape == _table.Striker ? "striker" : shape == _puck ? "puck" : shape is Disc ? "coin" : "cushion";
}
