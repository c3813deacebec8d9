using Carrom.Game.Play.Rules;

namespace Carrom.Game.Play.Stages;

/// <summary>A stage's target in world units, and the stars that it gives a puck.</summary>
/// <param name="Kind">What earns the third star.</param>
/// <param name="Center">The middle of all three circles.</param>
/// <param name="Outer">The radius for one star.</param>
/// <param name="Middle">The radius for two.</param>
/// <param name="Inner">The radius of the end point or of the hole.</param>
public readonly record struct StageTarget(StageEndPointType Kind, Vector2 Center, float Outer, float Middle, float Inner)
{
    public const int MostStars = 3;

    // The radii at scale 1.
    public const float OuterRadius = 1.2f;
    public const float MiddleRadius = 0.8f;
    public const float EndPointRadius = 0.4f;
    public const float HoleRadius = 0.29f;

    public static StageTarget Of(MapStageBallConfig node)
    {
        var kind = (StageEndPointType)node.t;
        var inner = kind == StageEndPointType.Hole ? HoleRadius : EndPointRadius;
        return new StageTarget(kind, node.Position, OuterRadius * node.s1, MiddleRadius * node.s2, inner * node.s3);
    }

    /// <summary>Whether a moving piece fell into the hole on its last step. A stage has no other pocket.</summary>
    public bool Takes(Vector2 from, Vector2 to) =>
        Kind == StageEndPointType.Hole && Inner > 0 && PieceRules.FallsInto(from, to, Center, Inner);

    /// <summary>The stars for a puck at rest. Touching a circle is enough.</summary>
    public int Grade(Vector2 puck, bool isInHole) => Kind switch
    {
        not (StageEndPointType.Hole or StageEndPointType.End) => 0,
        StageEndPointType.Hole when isInHole => MostStars,
        StageEndPointType.End when Touches(puck, Inner) => MostStars,
        _ => Touches(puck, Middle) ? 2 : Touches(puck, Outer) ? 1 : 0,
    };

    private bool Touches(Vector2 puck, float radius) =>
        radius > 0 && GameManager.IsCirclesIntersecting(puck, Center, TableMeasures.CoinRadius, radius);
}
