namespace Carrom.Engine.Physics;

/// <summary>Parts shapes that were put inside each other, by moving the discs and leaving their velocities alone.</summary>
internal static class Overlaps
{
    /// <summary>A shallower overlap counts as touching; positions that come in as floats are no finer.</summary>
    private const double Tolerance = 1e-6;

    private const int PassesPerStep = 16;

    /// <summary>Spreads a pile of discs on one point in all directions instead of along a line.</summary>
    private const double GoldenAngle = 2.399963229728653;

    /// <summary>Returns whether all are clear of each other; a crowd may need several calls.</summary>
    public static bool Part(ReadOnlySpan<Disc> discs, ReadOnlySpan<Block> blocks)
    {
        for (var pass = 0; pass < PassesPerStep; pass++)
        {
            // The blocks have the last word, so that no step begins with a disc pushed into one.
            var pushed = PushApart(discs);
            pushed |= PushOut(discs, blocks);
            if (!pushed)
            {
                return true;
            }
        }

        return false;
    }

    private static bool PushApart(ReadOnlySpan<Disc> discs)
    {
        var pushed = false;
        for (var i = 0; i < discs.Length; i++)
        {
            for (var j = i + 1; j < discs.Length; j++)
            {
                pushed |= PushApart(discs[i], discs[j], tieAngle: j * GoldenAngle);
            }
        }

        return pushed;
    }

    private static bool PushApart(Disc a, Disc b, double tieAngle)
    {
        var offset = a.ExactPosition - b.ExactPosition;
        var distance = offset.Length;
        var depth = (double)a.Radius + b.Radius - distance;
        if (depth <= Tolerance)
        {
            return false;
        }

        var direction = distance > 0 ? offset / distance : new Double2(Math.Cos(tieAngle), Math.Sin(tieAngle));
        var push = direction * (depth / ((double)a.Mass + b.Mass));
        a.ExactPosition += push * b.Mass;
        b.ExactPosition -= push * a.Mass;
        return true;
    }

    private static bool PushOut(ReadOnlySpan<Disc> discs, ReadOnlySpan<Block> blocks)
    {
        var pushed = false;
        foreach (var disc in discs)
        {
            foreach (var block in blocks)
            {
                var (distance, normal) = block.Locate(disc.ExactPosition);
                var depth = disc.Radius - distance;
                if (depth > Tolerance)
                {
                    disc.ExactPosition += normal * depth;
                    pushed = true;
                }
            }
        }

        return pushed;
    }
}
