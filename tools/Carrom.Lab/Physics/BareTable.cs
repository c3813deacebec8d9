using Carrom.Engine.Physics;
using Carrom.Game.Play;

namespace Carrom.Lab.Physics;

/// <summary>The game's cushions, a striker and some coins on the game's solver, with no scene and no pockets.</summary>
internal sealed class BareTable
{
    /// <summary>A full-power shot, doubled by the power prop.</summary>
    public const float TopSpeed = 67;

    public const float StopSpeed = 0.3f;

    private const float Drag = 1.2f;
    private const float StrikerMass = 2;

    public BareTable(int coins)
    {
        foreach (var side in TableMeasures.CushionSides)
        {
            Solver.Add(new Block { Bounds = TableMeasures.CushionBounds(side) });
        }

        Discs =
        [
            new Disc { Radius = TableMeasures.StrikerRadius, Drag = Drag, Mass = StrikerMass },
            .. Enumerable.Range(0, coins).Select(_ => new Disc { Radius = TableMeasures.CoinRadius, Drag = Drag }),
        ];
        Array.ForEach(Discs, Solver.Add);
    }

    public DiscSolver Solver { get; } = new() { Restitution = TableMeasures.Restitution };

    /// <summary>The striker, then the coins.</summary>
    public Disc[] Discs { get; }

    public Disc Striker => Discs[0];

    public ReadOnlySpan<Disc> Coins => Discs.AsSpan(1);

    /// <summary>Lays the coins at rest on their spots and sets the striker off.</summary>
    public void Shoot(ReadOnlySpan<Vector2> spots, Vector2 from, Vector2 velocity)
    {
        for (var i = 0; i < Coins.Length; i++)
        {
            (Coins[i].Position, Coins[i].Velocity) = (spots[i], Vector2.Zero);
        }

        (Striker.Position, Striker.Velocity) = (from, velocity);
    }

    /// <summary>Stops the slow pieces, as the game does before each step, and returns whether any still moves.</summary>
    public bool StopSlowPieces()
    {
        var moving = false;
        foreach (var disc in Discs)
        {
            if (disc.Speed <= StopSpeed)
            {
                disc.Velocity = Vector2.Zero;
            }

            moving |= disc.IsMoving;
        }

        return moving;
    }
}
