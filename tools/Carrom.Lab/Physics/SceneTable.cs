using Carrom.Engine.Physics;
using Carrom.Game.Play;
using Carrom.Harness;

namespace Carrom.Lab.Physics;

/// <summary>A bare table's twin of nodes and bodies: it shows what a step costs the game, and that both play alike.</summary>
internal sealed class SceneTable : IDisposable
{
    private readonly Bench _bench = new();
    private readonly (Body Body, Disc Disc)[] _pieces;
    private readonly float _stopSpeed;

    public SceneTable(BareTable table)
    {
        _stopSpeed = table.Tuning.StopSpeed;
        var root = _bench.World.Root;
        _bench.World.Physics.Restitution = table.Solver.Restitution;
        foreach (var side in TableMeasures.CushionSides)
        {
            var cushion = _bench.Place(new Cushion(), TableMeasures.CushionSize(side), TableMeasures.CushionPosition(side), root);
            cushion.Node.Pivot = TableMeasures.CushionPivot(side);
        }

        _pieces = Array.ConvertAll(
            table.Discs,
            disc => (_bench.Place(new Body { Radius = disc.Radius, Mass = disc.Mass, Drag = disc.Drag }, parent: root), disc));
    }

    public Meter Steps { get; } = new();

    public bool MatchesBareTable => Array.TrueForAll(_pieces, piece => piece.Body.Center == piece.Disc.Position);

    /// <summary>Takes over the shot that has been set up on the bare table and plays it to its end.</summary>
    public void PlayShot()
    {
        foreach (var (body, disc) in _pieces)
        {
            (body.Node.Position, body.Velocity) = (disc.Position, disc.Velocity);
        }

        while (StopSlowPieces())
        {
            Steps.Measure(_bench.World.Physics, static physics => physics.Step());
        }
    }

    public void Dispose() => _bench.Dispose();

    private bool StopSlowPieces()
    {
        foreach (var (body, _) in _pieces)
        {
            if (body.Speed <= _stopSpeed)
            {
                body.Velocity = Vector2.Zero;
            }
        }

        return Array.Exists(_pieces, piece => piece.Body.Speed > 0);
    }
}
