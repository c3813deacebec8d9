/*
 * Checks the numeric and geometric helpers against values that can be worked out by hand. Random
 * choices are made repeatable by FixedRandom, which the host of a bench carries into the run.
 * Number texts are formatted under a chosen culture through Runs.In. The vector tests need no
 * bench, since they pass in all that the result depends on.
 */
using Carrom.Framework.Core.Conversions;
using Carrom.Framework.Core.Helpers;
using Carrom.Harness;

namespace Carrom.Tests.Framework.Core;

public sealed class MathTests
{
    /// <summary>
    /// The weights sum to 4, and index 1 covers the draws below 1. A draw of 0.24 gives 0.96 and
    /// lands there, while 0.25 gives exactly 1 and goes to index 2. The last draw rounds to 1 as a
    /// float and so reaches the sum, yet it must not fall on the final zero weight.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.24, 1)]
    [InlineData(0.25, 2)]
    [InlineData(0.9999999999, 2)]
    public void A_weighted_choice_always_lands_on_a_weight(double draw, int index)
    {
        using var bench = new FrameworkBench(host: host => host with { Random = new FixedRandom(draw) });

        Assert.Equal(index, QJMath.WeightRandom([0f, 1f, 3f, 0f]));
        Assert.Equal(index, QJMath.WeightRandom(["", "a", "abc", ""], text => text.Length));
        // With no weight above zero, or no weights at all, the result is -1 and not an index.
        Assert.Equal(-1, QJMath.WeightRandom([0f, 0f]));
        Assert.Equal(-1, QJMath.WeightRandom(Array.Empty<int>()));
    }

    /// <summary>
    /// The second argument is how many digit groups stay before the unit. Digits are cut, not
    /// rounded: 1,234,567 gives 1,234K. The unit advances once per factor of 1000, so 1e108 lies 26
    /// steps past aa at 1e30 and gets ba.
    /// </summary>
    [Theory]
    [InlineData(999, 2, "999")]
    [InlineData(1234.56, 2, "1,234")]
    [InlineData(1234567, 2, "1,234K")]
    [InlineData(-123456, 1, "-123K")]
    [InlineData(1e20, 1, "100E")]
    [InlineData(1.5e30, 1, "1aa")]
    [InlineData(1e108, 1, "1ba")]
    public void Digit_groups_get_a_unit_in_any_culture(double value, int groups, string text)
    {
        using var bench = Runs.In("de-DE");
        Assert.Equal(text, MathUtils.GetFormattedData(value, groups));
    }

    /// <summary>
    /// The whole form takes a half to the even neighbour, so 12.5 gives 12 and 1.5K gives 2K. It
    /// also leaves negative amounts unshortened, unlike the form with decimals.
    /// </summary>
    [Theory]
    [InlineData("en-US", 999, "999", "999")]
    [InlineData("en-US", 12.5, "12.5", "12")]
    [InlineData("de-DE", 1500, "1,5K", "2K")]
    [InlineData("hi-IN", 2000, "2K", "2K")]
    [InlineData("hi-IN", -1234567, "-1.2M", "-12,34,567")]
    [InlineData("en-US", 1e12, "1T", "1T")]
    [InlineData("en-US", 1e30, "1aa", "1AA")]
    public void Large_numbers_are_shortened(string culture, double value, string withDecimals, string whole)
    {
        using var bench = Runs.In(culture);
        Assert.Equal((withDecimals, whole), (MathUtils.DoubleToUnit((float)value), value.ToMString()));
    }

    [Fact]
    public void Units_are_read_back()
    {
        using var bench = Runs.In("de-DE");
        // This reader takes the point as decimal sign even in a German run, while
        // ScientificNotation follows the culture and takes the comma.
        Assert.Equal(2_500_000, MathUtils.UnitToDouble("2.5M"));
        Assert.Equal(2500, MathUtils.ScientificNotation("2,5K"));
        Assert.Equal(double.NaN, MathUtils.ScientificNotation("abc"));
    }

    [Fact]
    public void A_growing_chance_ends_at_certainty()
    {
        using var bench = new FrameworkBench();
        var calculater = bench.Canvas.Add(
            new GrowChanceExpectationCalculater { SMinRate = "0.5", SGrowRate = "0.3", SMaxRate = "2", MaxCaculateTimes = 20 });

        // The chances are 0.5, then 0.8, then 1.1, which counts as 1. The tries end at 1, 2 or 3
        // with probabilities 0.5, 0.4 and 0.1, so the expectation is 0.5 + 0.8 + 0.3 = 1.6.
        calculater.CalculateExpectation();

        Assert.Equal("1.60", calculater.SExpectation);
    }

    [Theory]
    [InlineData(5, 1, 1, -3, -1)]
    [InlineData(-1, 0, -1, 1, 0)]
    [InlineData(1, 1, 0, 0, -1)]
    public void The_nearest_point_of_a_segment(float x, float y, int side, float offsetX, float offsetY)
    {
        // The result is 1 past the end, -1 before the start and 0 alongside. The offset leads from
        // the point to the segment: from (5, 1) to (2, 0) it is (-3, -1).
        Assert.Equal(side, VectorUtils.PointToSegment(new Vector3(x, y, 0), Vector3.Zero, new Vector3(2, 0, 0), out var offset));
        Assert.Equal(new Vector3(offsetX, offsetY, 0), offset);
    }

    /// <summary>
    /// The square has side 2 about the origin, so it reaches to 1. Touching is no overlap, as at
    /// (0, -2). At the corner the true distance counts: 0.99 for 1.7 and 1.13 for 1.8.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1.9f, 0, true)]
    [InlineData(0, -2, false)]
    [InlineData(-1.7f, 1.7f, true)]
    [InlineData(1.8f, 1.8f, false)]
    public void A_circle_against_a_square(float x, float y, bool overlaps) =>
        Assert.Equal(overlaps, VectorUtils.CircleAndRectOverlap(new Vector2(2), new Vector2(x, y), radius: 1));

    // The target starts at 0 and the interceptor at 6, on one line.
    [Theory]
    [InlineData(0, 1, 1, 0, 0)]
    [InlineData(1, 0, 0, 0, 0)]
    [InlineData(2, 1, 2, 4, 12)]
    [InlineData(1, 1, 1, 3, 0)]
    [InlineData(-1, 2, 1, -6, 0)]
    [InlineData(-1, 1, 0, 0, 0)]
    [InlineData(-2, 1, 0, 0, 0)]
    public void Where_an_interceptor_meets_its_target(float targetSpeed, float speed, int count, float close, float far)
    {
        var x = Vector3.UnitX;
        // At target speed 2 and own speed 1 there are two meetings: after 2 seconds at 4, and
        // after 6 seconds at 12. Places that are not found stay at zero.
        var found = VectorUtils.PredictionIntercept(default, x * 6, x * targetSpeed, speed, out var first, out var second);
        Assert.Equal(count, found);
        Assert.Equal(close, first.X, 1e-4);
        Assert.Equal(far, second.X, 1e-4);
    }

    [Fact]
    public void Tangents_touch_a_circle_only_from_outside()
    {
        Assert.True(VectorUtils.TangencyPoint(1, new Vector2(2, 0), out var left, out var right));
        // From distance 2 the unit circle is touched at x = 1/2, and y follows as the root of 1 -
        // 1/4.
        Assert.Equal((new Vector2(0.5f, -MathF.Sqrt(0.75f)), new Vector2(0.5f, MathF.Sqrt(0.75f))), (left, right));
        Assert.False(VectorUtils.TangencyPoint(1, new Vector2(0.5f, 0), out _, out _));
    }

    private sealed class FixedRandom(double draw) : Random
    {
        public override double NextDouble() => draw;

        /// <summary>
        /// Scales the same draw to whole numbers. For 0 to 4 a draw of 0.25 gives 1, and a draw
        /// below 1 stays under maxValue.
        /// </summary>
        public override int Next(int minValue, int maxValue) => minValue + (int)(draw * (maxValue - minValue));
    }
}
