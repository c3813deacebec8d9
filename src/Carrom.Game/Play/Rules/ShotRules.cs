namespace Carrom.Game.Play.Rules;

/// <summary>The geometry of a shot: how a pull becomes a velocity, and where the striker will touch a piece.</summary>
public static class ShotRules
{
    private const float ShortestDirection = 1e-5f;

    /// <summary>The power rises from nothing at the shortest pull that shoots to the full at a pull of 1.</summary>
    public static Vector2 VelocityOf(Vector2 pull, float maxPower)
    {
        var share = (pull.Length() - GameManager.ShotCancelDis) / (1 - GameManager.ShotCancelDis);
        return Unit(pull) * Math.Clamp(share, 0, 1) * maxPower;
    }

    /// <summary>Zero for a vector that has no direction.</summary>
    public static Vector2 Unit(Vector2 vector) => vector.Length() > ShortestDirection ? Vector2.Normalize(vector) : Vector2.Zero;

    /// <summary>How far a striker runs before it touches a piece; null if the piece is behind, aside or out of reach.</summary>
    /// <param name="direction">Of length 1.</param>
    /// <param name="offset">From the striker to the piece.</param>
    /// <param name="reach">How far ahead a piece may lie.</param>
    public static float? RunToContact(Vector2 direction, Vector2 offset, float reach)
    {
        const float clearance = TableMeasures.StrikerClearance;
        var ahead = Vector2.Dot(offset, direction);
        var aside = MathF.Abs(Vector2.Cross(offset, direction));
        return ahead > 0 && ahead <= reach && aside < clearance
            ? ahead - MathF.Sqrt((clearance * clearance) - (aside * aside))
            : null;
    }

    /// <summary>Whether a striker can stand at a point of the board without being in a cushion.</summary>
    public static bool IsWithinCushions(Vector2 striker) =>
        MathF.Max(MathF.Abs(striker.X), MathF.Abs(striker.Y)) <= TableMeasures.CushionFace - TableMeasures.StrikerRadius;
}
