/*
 * Checks the geometry and the power arithmetic behind the computer's shots by calling
 * ShotGeometry, PowerModel and the table's path test directly, with no game running. The tables,
 * cushions and model come from Tables, so the expected numbers depend on the sizes and drags used
 * there.
 */
using Carrom.Engine.Loop;
using Carrom.Game.Play;
using Carrom.Game.Play.Computer;
using static Carrom.Tests.Game.Play.Computer.Tables;

namespace Carrom.Tests.Game.Play.Computer;

public sealed class ShotGeometryTests
{
    /// <summary>
    /// The path runs from (0, 0) to (0, 2), and true means clear. A piece 0.48 to the side stops
    /// the striker but not a coin; at 0.49 both pass. Straight beyond the end, 2.27 still blocks
    /// and 2.28 does not.
    /// </summary>
    [Theory]
    [InlineData(0.48f, 1, false, true)]
    [InlineData(0.49f, 1, true, true)]
    [InlineData(-0.42f, 1, false, false)]
    [InlineData(0, 2.27f, false, false)]
    [InlineData(0, 2.28f, true, true)]
    [InlineData(0, -2, false, false)]
    public void A_piece_blocks_a_path_beside_it_just_beyond_it_and_behind_it(float x, float y, bool forStriker, bool forCoin)
    {
        var (coin, other, end) = (White(0, 0), Black(x, y), new Vector2(0, 2));

        Assert.Equal(forStriker, With(other).IsBallPathClean(Vector2.Zero, end, null, null));
        Assert.Equal(forCoin, With(coin, other).IsBallPathClean(Vector2.Zero, end, coin, null));
        // A piece handed in as the last argument is left out of the test, so the same obstacle no
        // longer blocks.
        Assert.True(With(coin, other).IsBallPathClean(Vector2.Zero, end, coin, other));
        var pocketed = new Piece(BallType.Black, other.Position) { IsInHole = true };
        Assert.True(With(pocketed).IsBallPathClean(Vector2.Zero, end, null, null));
    }

    /// <summary>
    /// The point lies 0.4776 behind the piece for the striker and 0.4132 for a coin. From y = -3
    /// the striker would need -3.4776, so the cushion holds it at -3.024, and raising the cushions
    /// by 0.25 gives -2.774.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0, -0.4776f)]
    [InlineData(0, false, 0, -0.4132f)]
    [InlineData(-3, true, 0, -3.024f)]
    [InlineData(-3, true, 0.25f, -2.774f)]
    public void The_contact_point_lies_behind_the_piece_and_inside_the_cushions(
        float y, bool isStriker, float raise, float expected)
    {
        var cushions = Cushions.Transform(Matrix3x2.CreateTranslation(0, raise));

        var point = ShotGeometry.GetBallImpactPos(new Vector2(1, y), new Vector2(1, 3), isStriker, cushions);

        Assert.Equal(1, point.X);
        Assert.Equal(expected, point.Y, 1e-4f);
    }

    /// <summary>
    /// For the run (1, 2) the baseline at -2.4 gives x = -2.4 × 1 / 2 = -1.2. A run of (2, 2) would
    /// give -2.4, which is off the baseline, so the guess falls back to the middle, as it does for
    /// a level run.
    /// </summary>
    [Theory]
    [InlineData(1, 2, -1.2f)]
    [InlineData(-1, 2, -1.2f)]
    [InlineData(2, 2, 0)]
    [InlineData(2, 0, 0)]
    public void The_first_guess_follows_the_slope_of_the_run_while_that_stays_on_the_baseline(float x, float y, float expected) =>
        Assert.Equal(new Vector2(expected, -2.4f), ShotGeometry.GetDirectSatrtPos(new Vector2(x, y), -2.4f));

    [Fact]
    public void The_scan_goes_left_then_right_and_stops_at_both_ends()
    {
        var hundredths = ShotGeometry.ScanBaseline(new Vector2(1.005f, 0)).Select(spot => (int)MathF.Floor(spot.X * 100));

        // From 1.005 the scan yields 99 down to -220 and then 101 up to 219; the start itself,
        // 100, is not among the spots.
        Assert.Equal([.. Enumerable.Range(-220, 320).Reverse(), .. Enumerable.Range(101, 119)], hundredths);
    }

    [Fact]
    public void The_launch_speed_leaves_the_wanted_speed_after_the_distance()
    {
        var speed = PowerModel.GetPowerByDisAndLastSpeed(4, 0.6f, 1.2f);
        var travelled = 0f;
        // Replays the drag frame by frame and adds up the way, as a check on the formula that does
        // not use it.
        for (; speed > 0.601f; speed *= 1 - (FrameClock.Step * 1.2f))
        {
            travelled += speed * FrameClock.Step;
        }

        Assert.InRange(travelled, 4, 4.05f);
    }

    [Theory]
    [InlineData(0, 1, 4.2f)]
    [InlineData(0.8660254f, 0.5f, 7.2f)]
    [InlineData(1, 0.01f, null)]
    [InlineData(1, 0, null)]
    [InlineData(1, -1, null)]
    public void A_thinner_cut_needs_more_power_until_there_is_not_enough(float x, float y, float? expected)
    {
        var isEnough = Model.IsPowerEnough(new Strike(White(0, 0), Vector2.UnitY, 4), new Vector2(x, y), out var power);

        Assert.Equal(expected is not null, isEnough);
        // Where no power is expected, the value is compared with itself, so only the answer above
        // counts.
        Assert.Equal(expected ?? power, power, 0.08f);
    }
}
