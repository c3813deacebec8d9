/*
 * Tests the collision solver without nodes or a world. The constructor sets the cushions up as
 * blocks, and Add gives each disc both to the solver and to a list of the test's own. Step then
 * advances the solver by the game's fixed step of 1/120 s, and the tests check velocities,
 * positions and impacts. The energy and overlap checks read the list, so a disc that bypassed Add
 * would escape them.
 */
using Carrom.Engine.Loop;
using Carrom.Engine.Physics;
using Carrom.Engine.Scene;
using Carrom.Game.Play;

namespace Carrom.Tests.Engine.Physics;

/// <summary>The solver by itself, on the game's table.</summary>
public sealed class DiscSolverTests
{
    private const float Radius = TableMeasures.CoinRadius;

    private readonly DiscSolver _solver = new() { Restitution = 0.9f };
    private readonly List<Disc> _discs = [];

    public DiscSolverTests()
    {
        foreach (var side in TableMeasures.CushionSides)
        {
            _solver.Add(new Block { Bounds = TableMeasures.CushionBounds(side) });
        }
    }

    [Fact]
    public void Drag_acts_before_the_move()
    {
        var disc = Add(Vector2.Zero, new Vector2(12, 0));
        disc.Drag = 12;

        Step();

        // The drag takes 12 / 120 = a tenth of the speed, leaving 10.8, and the move uses that:
        // 10.8 / 120 = 0.09. Moving first would give 0.1.
        AssertNear(new Vector2(10.8f, 0), disc.Velocity);
        AssertNear(new Vector2(0.09f, 0), disc.Position);
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(67f)]
    public void A_slow_touch_keeps_its_bounce_like_a_fast_one(float speed)
    {
        // Half the way of one step, so that both touches fall in the middle of it and the other
        // half shows the rebound.
        var halfStep = speed * FrameClock.Step / 2;
        var striker = Add(new Vector2(-(2 * Radius) - halfStep, 0), new Vector2(speed, 0));
        striker.Mass = 2;
        var coin = Add(Vector2.Zero);
        var banked = Add(new Vector2(2, TableMeasures.CushionFace - Radius - halfStep), new Vector2(0, speed));

        Step();

        // With masses 2 and 1 and a restitution of 0.9, the striker keeps (2 - 0.9) / 3 of its
        // speed and the coin gets 2 * 1.9 / 3. Dividing by the speed holds slow and fast cases to
        // the same relative tolerance.
        AssertNear(new Vector2(1.1f / 3, 0), striker.Velocity / speed);
        AssertNear(new Vector2(3.8f / 3, 0), coin.Velocity / speed);
        AssertNear(new Vector2(3.8f / 3 * halfStep, 0), coin.Position);
        AssertNear(new Vector2(0, -0.9f), banked.Velocity / speed);
        Assert.Contains(new Impact(striker, speed, coin, 0), _solver.Impacts.ToArray());
    }

    [Fact]
    public void A_disc_glances_off_the_corner_of_a_block()
    {
        // The block spans 0 to 2 in x and -2 to 0 in y, so its corner is at the origin.
        _solver.Add(new Block { Bounds = Box.Around(new Vector2(1, -1), new Vector2(2, 2)) });
        var disc = Add(new Vector2(-0.4f, Radius / MathF.Sqrt(2)), new Vector2(60, 0));

        Step();

        // The disc meets the corner at 45 degrees. The speed along the normal, 1 / √2, is turned
        // back 0.9 times, which changes the velocity by 1.9 / 2 = 0.95 on both axes.
        AssertNear(new Vector2(0.05f, 0.95f), disc.Velocity / 60);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.9f)]
    [InlineData(1f)]
    public void No_step_of_a_break_gains_energy_or_lets_a_piece_into_anything(float restitution)
    {
        _solver.Restitution = restitution;
        Break();

        for (var step = 0; step < 240; step++)
        {
            var before = Energy();
            Step();
            // The margin leaves room for rounding alone.
            Assert.InRange(Energy(), 0, before * (1 + 1e-6));
            AssertAllClear();
        }
    }

    [Fact]
    public void A_break_is_the_same_twice_and_allocates_nothing()
    {
        Break();
        Step(300);
        var again = this;

        // Building and filling a solver allocates, so that is left to the preparation and the
        // measured action just steps.
        Allocations.AssertNone(() => again.Step(300), prepare: () => (again = new DiscSolverTests()).Break());

        // Compared without a tolerance: the same start must give the same bits.
        Assert.Equal(again._discs.Select(disc => disc.Position), _discs.Select(disc => disc.Position));
    }

    [Theory]
    [InlineData(2, 0f, 0f)]
    [InlineData(1, 3.5f, 0f)]
    [InlineData(19, 0f, 0f)]
    [InlineData(6, 3.35f, -3.35f)]
    public void Discs_dropped_on_one_point_part_without_gaining_speed(int count, float x, float y)
    {
        for (var i = 0; i < count; i++)
        {
            Add(new Vector2(x, y));
        }

        Step(30);

        AssertAllClear();
        // Overlaps must be resolved by shifting the discs, not by giving them velocity, so the
        // energy stays exactly 0.
        Assert.Equal(0, Energy());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void A_row_jammed_between_two_blocks_neither_hangs_nor_bursts(float restitution)
    {
        _solver.Restitution = restitution;
        _solver.Add(new Block { Bounds = Box.Around(new Vector2(-Radius - 0.5f, 0), Vector2.One) });
        // The facing sides are at -Radius and 9 * Radius, which leaves 10 * Radius: just the width
        // of five touching discs.
        _solver.Add(new Block { Bounds = Box.Around(new Vector2((9 * Radius) + 0.5f, 0), Vector2.One) });
        for (var i = 0; i < 5; i++)
        {
            Add(new Vector2(2 * i * Radius, 0), new Vector2(i == 0 ? 60 : 0, 0));
        }

        Step(2);

        Assert.All(_discs, (disc, i) => AssertNear(new Vector2(2 * i * Radius, 0), disc.Position));
        // No pair may be reported twice, however often the push runs back and forth along the row.
        Assert.Distinct(_solver.Impacts.ToArray().Select(impact => (impact.Disc, impact.Other)));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"Expected {expected}, found {actual}.");

    private Disc Add(Vector2 position, Vector2 velocity = default)
    {
        var disc = new Disc { Position = position, Velocity = velocity, Radius = Radius };
        _solver.Add(disc);
        _discs.Add(disc);
        return disc;
    }

    private void Break()
    {
        foreach (var spot in TableMeasures.NineCoinSpots)
        {
            Add(spot);
        }

        // The striker starts off the middle line and aims slightly across it, so the break is not
        // symmetrical.
        Add(new Vector2(0.3f, -TableMeasures.Baseline), new Vector2(-7, 66)).Mass = 2;
    }

    private void Step(int count = 1)
    {
        for (var step = 0; step < count; step++)
        {
            _solver.Step(FrameClock.Step);
        }
    }

    private double Energy() => _discs.Sum(disc => (double)disc.Mass * disc.Velocity.LengthSquared() / 2);

    private void AssertAllClear()
    {
        const float slack = 1e-4f;
        foreach (var disc in _discs)
        {
            var (x, y) = (Math.Abs(disc.Position.X), Math.Abs(disc.Position.Y));
            Assert.InRange(Math.Max(x, y) + Radius, 0, TableMeasures.CushionFace + slack);
            // The one disc that is so near is the disc itself, at distance 0. A second match is an
            // overlap.
            Assert.Single(_discs, other => Vector2.Distance(disc.Position, other.Position) < (2 * Radius) - slack);
        }
    }
}
