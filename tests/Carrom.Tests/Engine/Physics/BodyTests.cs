/*
 * Tests bodies through the frame loop, from collision to contact events to the drawn position.
 * Each test places bodies on a table node, runs a number of physics steps and checks where they
 * end up. A step is 1/120 s, so a speed of 60 makes half a unit a step. The table is shifted in y
 * alone: mixing up table and world positions shows in y, while x is the same in both.
 */
using Carrom.Engine.Loop;
using Carrom.Engine.Physics;
using Carrom.Engine.Scene;
using Carrom.Game.Play;
using Carrom.Harness;

namespace Carrom.Tests.Engine.Physics;

/// <summary>Bodies, cushions and sensors in a running world, on a table that stands off its centre.</summary>
public sealed class BodyTests : IDisposable
{
    private const float Tolerance = 1e-4f;

    private readonly Bench _bench = new();
    private readonly Node _table;

    public BodyTests() => _table = _bench.World.Root.AddChild(new Node("Table") { Position = new Vector2(0, 0.25f) });

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_scaled_body_turns_at_the_face_that_a_cushion_is_pivoted_on()
    {
        var side = Vector2.UnitY;
        var wall = _bench.Place(new Cushion(), TableMeasures.CushionSize(side), TableMeasures.CushionPosition(side), _table).Node;
        wall.Pivot = TableMeasures.CushionPivot(side);
        var body = Place(0, velocity: new Vector2(0, 60));
        // The scale makes the radius 0.3, which the expected turning point relies on.
        body.Node.Scale = new Vector2(0.6f);
        List<Contact> contacts = [];
        body.Contact += contacts.Add;

        RunSteps(12);

        // Six units there and back, turning when the rim is at the face.
        Assert.Equal((2 * (TableMeasures.CushionFace - 0.3f)) - 6, body.Node.Position.Y, Tolerance);
        // A cushion is no body, so the contact names null and gives it a speed of 0.
        Assert.Equal([new Contact(null, 60, 0)], contacts);
    }

    [Fact]
    public void Both_bodies_hear_of_a_contact_and_listeners_may_destroy_bodies_or_throw()
    {
        _bench.ExpectedErrors.Add("careless");
        // The gaps are 0.01, so left meets middle and middle meets right within about 0.002 s,
        // inside one step.
        var (left, middle, right) = (Place(-1.01f, new Vector2(10, 0)), Place(0, new Vector2(-1, 0)), Place(1.01f));
        List<Contact> heard = [];
        left.Contact += _ => throw new InvalidOperationException("careless");
        left.Contact += _ => right.Node.Destroy();
        Array.ForEach([left, middle, right], body => body.Contact += heard.Add);

        _bench.Frames(5);

        // Left's listener destroys right at the first contact. Middle still hears of its own
        // contact with right, but right hears nothing. The listener that throws doesn't keep the
        // later ones from being called.
        Assert.Equal([new(middle, 10, 1), new(left, 1, 10), new(right, 10, 0)], heard);
    }

    [Fact]
    public void Triggers_disabled_bodies_and_hidden_ones_touch_nothing()
    {
        Place(2).IsTrigger = true;
        Place(4).Enabled = false;
        var hidden = Place(6, new Vector2(0, 1));
        hidden.Node.Active = false;
        _bench.Place(new Cushion(), Vector2.One, new Vector2(8, 0), _table).Node.Active = false;
        var body = Place(0, new Vector2(60, 0));

        RunSteps(20);
        hidden.Node.Active = true;
        RunSteps(1);

        // 21 steps of half a unit: nothing on the way slowed or turned the body.
        Assert.Equal(10.5f, body.Node.Position.X, Tolerance);
        // The hidden body had a speed of 1, yet it has not moved, not even in the step after it
        // was shown again.
        Assert.Equal(new Vector2(6, 0), hidden.Node.Position);
    }

    [Fact]
    public void A_body_is_drawn_gliding_between_steps_and_comes_to_rest_where_it_is()
    {
        var body = Place(0, new Vector2(120, 0));
        RunSteps(1);

        for (var frame = 1; frame <= 8; frame++)
        {
            // Turning into a trigger halfway must not disturb the gliding.
            body.IsTrigger = frame > 3;
            RunSteps(0.3);
            // Drawing runs one step behind. After frame 8, 3.4 steps have passed: the body stands
            // at 3 and is drawn at 2.4.
            Assert.Equal(0.3f * frame, DrawnX(body), 0.01f);
        }

        Assert.Equal(3, body.Node.WorldPosition.X, Tolerance);
        body.Velocity = Vector2.Zero;
        RunSteps(0.3);
        Assert.Equal(2.7f, DrawnX(body), 0.01f);
        RunSteps(0.4);
        Assert.Equal(Vector2.Zero, body.Node.DrawOffset);
    }

    [Fact]
    public void Moving_the_node_teleports_the_body_past_everything_and_is_drawn_at_once()
    {
        var body = Place(0, new Vector2(120, 0));
        var bystander = Place(5);
        RunSteps(1.25);

        body.Node.Position = new Vector2(10, 0);
        RunSteps(0.25);
        // Exactly 10: the jump is not glided over. Half a step later than the next whole one, the
        // body is at 11 and drawn halfway from 10.
        Assert.Equal(10, DrawnX(body));
        RunSteps(1);

        Assert.Equal(10.5f, DrawnX(body), 0.01f);
        Assert.Equal(new Vector2(5, 0), bystander.Node.Position);
    }

    private static float DrawnX(Body body) => body.Node.WorldPosition.X + body.Node.DrawOffset.X;

    private Body Place(float x, Vector2 velocity = default) =>
        _bench.Place(new Body { Velocity = velocity }, position: new Vector2(x, 0), parent: _table);

    /// <summary>Runs frames of at most one step, each a tick longer so that rounding never withholds the step.</summary>
    private void RunSteps(double steps)
    {
        // A count of 1.25 runs as one frame of a whole step and one of a quarter.
        for (; steps > 0; steps--)
        {
            _bench.World.RunFrame(TimeSpan.FromSeconds(Math.Min(steps, 1) * FrameClock.Step) + TimeSpan.FromTicks(1), null);
        }
    }
}
