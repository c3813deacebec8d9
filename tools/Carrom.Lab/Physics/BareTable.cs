using Carrom.Engine.Physics;
using Carrom.Game.Play;
using Carrom.Game.Play.Rules;

namespace Carrom.Lab.Physics;

/// <summary>The game's cushions, a striker and some coins on the game's solver, with no scene and no pockets.</summary>
internal sealed class BareTable
{
    public BareTable(Tuning tuning, int coins)
    {
        Tuning = tuning;
        foreach (var side in TableMeasures.CushionSides)
        {
            Solver.Add(new Block { Bounds = TableMeasures.CushionBounds(side) });
        }

        Discs =
        [
            new Disc { Radius = TableMeasures.StrikerRadius, Drag = tuning.StrikerDrag, Mass = tuning.StrikerMass },
            .. Enumerable.Range(0, coins)
                .Select(_ => new Disc { Radius = TableMeasures.CoinRadius, Drag = tuning.CoinDrag, Mass = tuning.CoinMass }),
        ];
        Array.ForEach(Discs, Solver.Add);
    }

    public Tuning Tuning { get; }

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
            if (PieceRules.HasStopped(disc.Speed, Tuning.StopSpeed))
            {
                disc.Velocity = Vector2.Zero;
            }

            moving |= disc.IsMoving;
        }

        return moving;
    }
}
