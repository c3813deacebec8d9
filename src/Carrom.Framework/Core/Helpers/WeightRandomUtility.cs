/*
 * Passes each weighted draw straight to the QJMath method of the same name and returns its answer
 * unchanged, so the rules for weights, empty lists and the result are kept there, not here.
 */
namespace Carrom.Framework.Core.Helpers;

/// <summary>The weighted choices of <see cref="QJMath"/>, on their own.</summary>
public static class WeightRandomUtility
{
    public static int WeightRandom(IReadOnlyList<int> list) => QJMath.WeightRandom(list);

    public static int WeightRandom(IReadOnlyList<float> list) => QJMath.WeightRandom(list);

    public static int WeightRandom<T>(IEnumerable<T> list, Func<T, int> func) => QJMath.WeightRandom(list, func);

    public static int WeightRandom<T>(IEnumerable<T> list, Func<T, float> func) => QJMath.WeightRandom(list, func);

    public static int WeightRandomPI<T>(IEnumerable<T> list, PredicateInt<T> func) => QJMath.WeightRandomPI(list, func);
}
