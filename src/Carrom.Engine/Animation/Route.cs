/*
 * Turns points into straight pieces with a running distance at each vertex, so that a share of the
 * length becomes a binary search and a lerp. Curves are sampled once, in the constructor, so
 * PointAt treats both kinds of line alike.
 */
namespace Carrom.Engine.Animation;

/// <summary>A line through points, measured so that it can be travelled at an even speed.</summary>
internal sealed class Route
{
    private const int SamplesPerCurve = 16;

    private readonly Vector2[] _points;
    private readonly float[] _distances;

    public Route(ReadOnlySpan<Vector2> points, bool smooth)
    {
        ArgumentOutOfRangeException.ThrowIfZero(points.Length);
        _points = smooth ? Smoothed(points) : points.ToArray();
        _distances = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++)
        {
            _distances[i] = _distances[i - 1] + Vector2.Distance(_points[i - 1], _points[i]);
        }
    }

    /// <summary>The point at a share of the whole length.</summary>
    public Vector2 PointAt(float share)
    {
        var distance = Math.Clamp(share, 0, 1) * _distances[^1];
        var found = _distances.AsSpan().BinarySearch(distance);
        if (found >= 0)
        {
            return _points[found];
        }

        // A miss gives the complement of the first larger entry's index; the clamp puts that entry
        // after the leading 0, so the divisor is above zero.
        var next = ~found;
        var along = (distance - _distances[next - 1]) / (_distances[next] - _distances[next - 1]);
        return Vector2.Lerp(_points[next - 1], _points[next], along);
    }

    private static Vector2[] Smoothed(ReadOnlySpan<Vector2> points)
    {
        var last = points.Length - 1;
        // Three points give 2 * 16 + 1 = 33 samples; one point gives 1, filled after the loop.
        var samples = new Vector2[(last * SamplesPerCurve) + 1];
        for (var i = 0; i < samples.Length - 1; i++)
        {
            var (curve, sample) = Math.DivRem(i, SamplesPerCurve);
            // An end point stands in for its missing neighbour.
            var (before, after) = (points[Math.Max(curve - 1, 0)], points[Math.Min(curve + 2, last)]);
            samples[i] = CatmullRom(before, points[curve], points[curve + 1], after, (float)sample / SamplesPerCurve);
        }

        samples[^1] = points[last];
        return samples;
    }

    private static Vector2 CatmullRom(Vector2 before, Vector2 from, Vector2 to, Vector2 after, float t)
    {
        // At t = 1 the tangents cancel, leaving from + chord, so adjoining curves meet.
        var (leaving, arriving, chord) = ((to - before) / 2, (after - from) / 2, to - from);
        return from + (t * leaving) + (t * t * ((3 * chord) - (2 * leaving) - arriving))
            + (t * t * t * (leaving + arriving - (2 * chord)));
    }
}
