namespace Carrom.Engine.Physics;

/// <summary>The seconds until two shapes that keep their velocities run into each other.</summary>
internal static class TimeOfImpact
{
    public const double Never = double.PositiveInfinity;

    /// <summary>
    /// Shapes that close in more slowly than this are left alone. Without such a floor the ever fainter
    /// impacts within a tight cluster would never end.
    /// </summary>
    private const double LeastClosingSpeed = 1e-6;

    /// <summary>A gap this small is rounding.</summary>
    private const double Touching = 1e-9;

    public static double Between(Disc a, Disc b) =>
        WithCircle(a.ExactPosition - b.ExactPosition, a.ExactVelocity - b.ExactVelocity, (double)a.Radius + b.Radius);

    /// <summary>An impact beyond the horizon, in seconds, may be given as <see cref="Never"/>.</summary>
    public static double Between(Disc disc, Block block, double horizon)
    {
        var velocity = disc.ExactVelocity;
        var (distance, normal) = block.Locate(disc.ExactPosition);
        var gap = distance - disc.Radius;
        var closingSpeed = -velocity.Dot(normal);

        // A block is convex, so a disc never closes in on it faster than it does now.
        if (closingSpeed < LeastClosingSpeed || gap > closingSpeed * horizon)
        {
            return Never;
        }

        return gap <= Touching ? 0 : WithOutline(disc.ExactPosition - block.Center, velocity, block.HalfSize, disc.Radius);
    }

    private static double WithOutline(Double2 offset, Double2 velocity, Double2 half, double radius)
    {
        var time = Math.Min(
            WithSide(offset, velocity, half, radius),
            WithSide(Transposed(offset), Transposed(velocity), Transposed(half), radius));
        foreach (var corner in (ReadOnlySpan<Double2>)[half, new(-half.X, half.Y), new(half.X, -half.Y), half * -1])
        {
            time = Math.Min(time, WithCircle(offset - corner, velocity, radius));
        }

        return time;
    }

    /// <summary>For the left or the right side of a block, whichever faces the disc.</summary>
    private static double WithSide(Double2 offset, Double2 velocity, Double2 half, double radius)
    {
        var gap = Math.Abs(offset.X) - half.X - radius;
        if (gap < 0 || offset.X * velocity.X >= 0)
        {
            return Never;
        }

        var time = gap / Math.Abs(velocity.X);
        return Math.Abs(offset.Y + (velocity.Y * time)) <= half.Y ? time : Never;
    }

    /// <summary>For a point and a circle about the origin.</summary>
    private static double WithCircle(Double2 offset, Double2 velocity, double radius)
    {
        var approach = -offset.Dot(velocity);
        if (approach <= LeastClosingSpeed * radius)
        {
            return Never;
        }

        var clearance = offset.LengthSquared - (radius * radius);
        var discriminant = (approach * approach) - (velocity.LengthSquared * clearance);

        // The smaller root, in the form that does not cancel when the gap is tiny.
        return discriminant > 0 ? Math.Max(0, clearance / (approach + Math.Sqrt(discriminant))) : Never;
    }

    private static Double2 Transposed(Double2 vector) => new(vector.Y, vector.X);
}
