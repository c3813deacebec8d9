namespace Carrom.Engine.Drawing;

/// <summary>How an emitter's particles are born, move and change, in seconds, degrees and the emitter's own units.</summary>
public sealed record ParticleEffect
{
    /// <summary>The particles thrown at once when it is played.</summary>
    public int Burst { get; init; }

    /// <summary>The particles a second that follow, for as long as the emitter is shown.</summary>
    public float Rate { get; init; }

    public Interval Lifetime { get; init; } = 1;

    /// <summary>How far out along its direction a particle is born, from a random point of the node's rectangle.</summary>
    public Interval Radius { get; init; }

    public Interval Speed { get; init; }

    /// <summary>The whole width of the fan, whose middle points up.</summary>
    public float Spread { get; init; } = 360;

    public Vector2 Gravity { get; init; }

    /// <summary>How fast the speed dies away, in e-folds a second.</summary>
    public float Drag { get; init; }

    /// <summary>The width at birth.</summary>
    public Interval Size { get; init; } = 1;

    /// <summary>The size at death, as a factor on that at birth.</summary>
    public float EndScale { get; init; } = 1;

    public Interval Rotation { get; init; }

    public Interval Spin { get; init; }

    /// <summary>Each particle is born with one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>The share of its life in which a particle vanishes.</summary>
    public float FadeOut { get; init; } = 0.4f;
}
