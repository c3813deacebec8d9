namespace Carrom.Game.Play.Rules;

/// <summary>Finds room on the board for a striker or a returning coin.</summary>
public static class Places
{
    private const float BaselineStep = 0.01f;

    /// <summary>Keeps a place clear even after its trip through the slider's value has rounded it.</summary>
    private const float Margin = 1e-4f;

    private const float RingStep = 0.02f;

    public static bool IsClear(Vector2 place, ReadOnlySpan<Vector2> pieces, float clearance)
    {
        foreach (var piece in pieces)
        {
            if (Vector2.Distance(place, piece) < clearance)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The first clear x to the left of a point on a baseline, else to its right; null if there is none.</summary>
    public static float? BesideOnBaseline(Vector2 point, ReadOnlySpan<Vector2> pieces) =>
        Slide(point, side: -1, pieces) ?? Slide(point, side: 1, pieces);

    /// <summary>The place nearest to a point at which a coin touches no other, found in widening rings.</summary>
    public static Vector2 NearestFree(Vector2 center, ReadOnlySpan<Vector2> pieces)
    {
        for (var ring = 0; ; ring++)
        {
            var count = Math.Max(1, (int)(float.Tau * ring));
            for (var i = 0; i < count; i++)
            {
                var (sin, cos) = MathF.SinCos(float.Tau * i / count);
                var place = center + (ring * RingStep * new Vector2(cos, sin));
                if (IsClear(place, pieces, TableMeasures.CoinClearance + Margin))
                {
                    return place;
                }
            }
        }
    }

    private static float? Slide(Vector2 point, int side, ReadOnlySpan<Vector2> pieces)
    {
        while (point.X * side < TableMeasures.BaselineReach)
        {
            point.X = side * MathF.Min((point.X * side) + BaselineStep, TableMeasures.BaselineReach);
            if (IsClear(point, pieces, TableMeasures.StrikerClearance + Margin))
            {
                return point.X;
            }
        }

        return null;
    }
}
