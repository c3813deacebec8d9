/*
 * Carries disc positions and velocities through the solver; a Vector2 widens implicitly, while the
 * way back needs a cast because it rounds to float.
 */
namespace Carrom.Engine.Physics;

/// <summary>A vector in double precision, in which a thin cut still leaves along the line of centres.</summary>
internal readonly record struct Double2(double X, double Y)
{
    public static Double2 Zero => default;

    /// <summary>
    /// Exact, without tolerance: DiscSolver sets a slow disc's velocity to Zero itself.
    /// </summary>
    public bool IsZero => X == 0 && Y == 0;

    public double LengthSquared => Dot(this);

    public double Length => Math.Sqrt(LengthSquared);

    public static implicit operator Double2(Vector2 vector) => new(vector.X, vector.Y);

    public static explicit operator Vector2(Double2 vector) => new((float)vector.X, (float)vector.Y);

    public static Double2 operator +(Double2 a, Double2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Double2 operator -(Double2 a, Double2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Double2 operator *(Double2 vector, double factor) => new(vector.X * factor, vector.Y * factor);

    /// <summary>
    /// A zero divisor yields NaN or infinity instead of throwing, so Overlaps tests the distance
    /// first.
    /// </summary>
    public static Double2 operator /(Double2 vector, double divisor) => new(vector.X / divisor, vector.Y / divisor);

    public double Dot(Double2 other) => (X * other.X) + (Y * other.Y);
}
