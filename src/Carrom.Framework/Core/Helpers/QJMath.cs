using Carrom.Framework.Core.Collections;

namespace Carrom.Framework.Core.Helpers;

/// <summary>Draws from the run's source of randomness, and measures distances and directions.</summary>
public static class QJMath
{
    private static Random Random => GameEntryBase.World.Host.Random;

    /// <summary>From <paramref name="iMin"/> up to, but never, <paramref name="iMax"/>.</summary>
    public static int RandomRange(int iMin, int iMax) => Random.Next(iMin, Math.Max(iMin, iMax));

    public static int RandomRange(int iMax) => RandomRange(0, iMax);

    public static float RandomFloatRange(float iMin, float iMax) => (float)double.Lerp(iMin, iMax, Random.NextDouble());

    public static float RandomFloatRange(float iMax) => RandomFloatRange(0, iMax);

    /// <summary>An index, each as likely as its weight; -1 if nothing has any.</summary>
    public static int WeightRandom(IReadOnlyList<int> list) => IndexAt(list, RandomRange(list.Sum()));

    /// <inheritdoc cref="WeightRandom(IReadOnlyList{int})"/>
    public static int WeightRandom(IReadOnlyList<float> list) => IndexAt(list, RandomFloatRange(list.Sum()));

    public static int WeightRandom<T>(IEnumerable<T> list, Func<T, int> func) => Choose(list.Select(func), WeightRandom);

    public static int WeightRandom<T>(IEnumerable<T> list, Func<T, float> func) => Choose(list.Select(func), WeightRandom);

    public static int WeightRandomPI<T>(IEnumerable<T> list, PredicateInt<T> func) => WeightRandom(list, item => func(item));

    public static float Distance(Vector2 p1, Vector2 p2) => Vector2.Distance(p1, p2);

    /// <summary>The length of a path.</summary>
    public static float Distance(IReadOnlyList<Vector2> points) => points.Zip(points.Skip(1), Vector2.Distance).Sum();

    /// <summary>The direction from one point to another, from -180 to 180 degrees.</summary>
    public static float Atan2(Vector2 p1, Vector2 p2) => float.RadiansToDegrees(MathF.Atan2(p2.Y - p1.Y, p2.X - p1.X));

    /// <summary>What the main camera shows on a pixel.</summary>
    public static Vector2 GetWorldPos(Vector2 screenPos) => GameEntryBase.MainCamera.ScreenToWorld(screenPos);

    // A draw that rounding has put at the very end belongs to the last weight.
    private static int IndexAt<T>(IReadOnlyList<T> weights, T draw)
        where T : INumber<T>
    {
        var chosen = -1;
        for (var i = 0; i < weights.Count && draw >= T.Zero; i++)
        {
            chosen = weights[i] > T.Zero ? i : chosen;
            draw -= weights[i];
        }

        return chosen;
    }

    private static int Choose<T>(IEnumerable<T> weights, Func<IReadOnlyList<T>, int> choose)
    {
        var list = ListPool.Spawn<T>();
        list.AddRange(weights);
        var chosen = choose(list);
        ListPool.Despawn(list);
        return chosen;
    }
}
