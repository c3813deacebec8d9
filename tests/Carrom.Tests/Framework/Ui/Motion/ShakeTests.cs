/*
 * Drives a camera shake in quarter-cycle frames and compares position and rotation with a table of
 * swings around x = 100. The shake runs twice on one node, so the second run also shows which pose
 * a restart takes as its base.
 */
using Carrom.Framework.Ui.Motion;
using Carrom.Harness;

namespace Carrom.Tests.Framework.Ui.Motion;

public sealed class ShakeTests
{
    /// <summary>
    /// A quarter of the 0.25 s cycle, so that samples fall on peaks and crossings. One-way shakes
    /// trace half a sine a cycle: 12 · sin 45° = 8.49, rounded to 8.
    /// </summary>
    private static readonly TimeSpan QuarterCycle = TimeSpan.FromSeconds(1.0 / 16);

    [Theory]
    [InlineData(false, true, new[] { 12, 0, -12, 0, 6, 0, -6, 0 })]
    [InlineData(true, true, new[] { 12, 0, -12, 0, 12, 0, -12, 0 })]
    [InlineData(false, false, new[] { 8, 12, 8, 0, 4, 6, 4, 0 })]
    public void A_shake_swings_through_its_cycles_and_ends_where_it_began(bool isFixed, bool bothWays, int[] swings)
    {
        using var bench = new Bench();
        var shake = new ShakeCamera
        {
            mPositionShake = new Vector2(12, 0),
            mAngleShake = 12,
            mCycleTime = 0.25f,
            mFCycleCount = 2.5f,
            mFixShake = isFixed,
            mBothDir = bothWays,
        };
        var node = bench.Place(shake, position: new Vector2(100, 0)).Node;
        for (var run = 0; run < 2; run++)
        {
            foreach (var swing in swings)
            {
                bench.Frame(QuarterCycle);
                Assert.Equal((100 + swing, swing), (MathF.Round(node.Position.X), MathF.Round(node.Rotation)));
            }

            // The count of 2.5 yields two whole cycles, eight samples, after which the shake
            // switches itself off.
            bench.Frame();
            Assert.False(shake.Enabled);

            // The second restart comes in mid-swing, which must not become the pose to return to.
            shake.Restart();
            bench.Frame(QuarterCycle);
            shake.Restart();
        }
    }
}
