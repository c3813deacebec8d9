/*
 * Checks tweens and sequences against positions, turns, opacities and callbacks that can be worked
 * out by hand. The constructor puts a fresh node on the bench's canvas, a test starts tweens on
 * it, and time then passes only through the bench or a frame run directly. Callbacks made by Note
 * add their names to one list, so a test can assert which ran and in what order. The ease curves
 * are checked alone, without the node.
 */
using Carrom.Engine.Animation;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Harness;

namespace Carrom.Tests.Engine.Animation;

public sealed class TweenTests : IDisposable
{
    private readonly Bench _bench = new();
    private readonly List<string> _calls = [];
    private readonly Node _node;

    public TweenTests() => _node = _bench.Canvas.AddChild(new Node("Subject"));

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_tween_starts_from_where_the_node_is_after_its_delay_and_ends_exactly_on_its_goal()
    {
        // The start is read when the delay ends, so the move to 100 at 0.25 s counts. At 1 s the
        // tween is half through, and the default ease has covered three quarters of the way: 100 +
        // 0.75 * 200 = 250.
        var tween = _node.MoveTo(new Vector2(300, 0), 1).Delayed(0.5f).OnComplete(Note("done"));
        _bench.Wait(0.25);
        _node.Position = new Vector2(100, 0);

        _bench.Wait(0.75);
        Assert.Equal(250, _node.Position.X, 0.01f);

        _bench.Wait(0.5);
        Assert.Equal(new Vector2(300, 0), _node.Position);
        Assert.False(tween.IsAlive);
        // Completing a tween that has ended must not call back again, so "done" stays single.
        tween.Complete();
        Assert.Equal(["done"], _calls);
    }

    [Fact]
    public void Eases_follow_their_standard_curves()
    {
        Assert.Equal(0.866f, Ease.OutCirc.At(0.5f), 0.001f);
        Assert.Equal(1.0877f, Ease.OutBack.At(0.5f), 0.001f);
        // The overshoot s enters as 1 - (s + 1) / 8 + s / 4 at half time, which gives 1.0375 for
        // 1.3.
        Assert.Equal(1.0375f, (Ease.OutBack with { Overshoot = 1.3f }).At(0.5f), 0.001f);
        Assert.Equal(0.7656f, Ease.OutBounce.At(0.5f), 0.001f);
    }

    /// <summary>
    /// The goal keeps its number and the start shifts by full turns: 10 counts as 730, so halfway
    /// to 710 is 720. With full turns it is 10 + 350 = 360.
    /// </summary>
    [Theory]
    [InlineData(false, 720)]
    [InlineData(true, 360)]
    public void A_turn_goes_the_shortest_way_unless_full_turns_are_asked_for(bool fullTurns, float halfway)
    {
        _node.Rotation = 10;
        _node.RotateTo(710, 1, fullTurns).Eased(Ease.Linear);
        _bench.Wait(0.5);
        Assert.Equal(halfway, _node.Rotation, 0.01f);
    }

    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 56)]
    public void A_path_is_travelled_evenly_through_its_points(bool smooth, float quarterHeight)
    {
        _node.MoveAlong([new(0, 0), new(100, 100), new(200, 0)], 1, smooth).Eased(Ease.Linear);
        _bench.Wait(0.25);
        Assert.Equal(quarterHeight, _node.Position.Y, 2f);
        _bench.Wait(0.25);
        Assert.Equal(0, Vector2.Distance(new Vector2(100, 100), _node.Position), 0.01f);
        _bench.Wait(0.5);
        Assert.Equal(new Vector2(200, 0), _node.Position);
    }

    [Fact]
    public void Only_real_time_tweens_play_while_the_game_is_paused()
    {
        _bench.World.Clock.Scale = 0;
        _node.FadeTo(0, 0.1f);
        _node.ScaleTo(2, 0.1f).InRealTime();
        _bench.Wait(0.2);
        Assert.Equal((1, 2), (_node.Alpha, _node.Scale.X));
    }

    [Fact]
    public void A_tween_ends_silently_with_its_owner_or_its_subject()
    {
        var other = _bench.Canvas.AddChild(new Node("Other"));
        // Either tween would finish within the 0.2 s waited, so an empty list shows that both
        // ended without their callbacks.
        _node.FadeTo(0, 0.1f).OwnedBy(other).OnComplete(Note("cancelled with its owner"));
        other.CancelActivities();
        other.FadeTo(0, 0.1f).OwnedBy(_node).OnComplete(Note("lost its subject"));
        other.Destroy();
        _bench.Wait(0.2);
        Assert.Empty(_calls);
    }

    [Fact]
    public void A_long_frame_makes_every_call_of_every_loop_in_order()
    {
        _node.Sequence().Call(Note("a")).Then(_node.MoveXTo(10, 0.01f).OnComplete(Note("b"))).Wait(0.01f).Call(Note("c"))
            .Looped(2).OnComplete(Note("end"));
        // One loop lasts 0.02 s, so this single frame spans both loops and the end.
        _bench.World.RunFrame(TimeSpan.FromSeconds(0.1), canvas: null);
        Assert.Equal(["a", "b", "c", "a", "b", "c", "end"], _calls);
    }

    [Theory]
    [InlineData(LoopMode.Restart, 25, 0.75f)]
    [InlineData(LoopMode.BackAndForth, 250, 0)]
    public void A_looping_sequence_keeps_the_start_values_of_its_first_loop(LoopMode mode, float x, float alpha)
    {
        _node.Sequence()
            .Then(_node.MoveXTo(100, 1).Eased(Ease.Linear)).With(_node.FadeTo(0, 1).Eased(Ease.Linear))
            .Then(_node.MoveXTo(300, 1).Eased(Ease.Linear))
            .Forever(mode);
        // A loop takes 2 s, so this is 0.25 s into the second: restarted, x is a quarter of the
        // way from 0 to 100; played backwards, a quarter of the way from 300 to 100, with the fade
        // not yet reached.
        _bench.Wait(2.25);
        Assert.Equal(x, _node.Position.X, 0.01f);
        Assert.Equal(alpha, _node.Alpha, 0.01f);
        _bench.Wait(2);
        Assert.Equal(25, _node.Position.X, 0.01f);
    }

    /// <summary>
    /// Cancelling drops what follows, while completing skips the waits but still makes the later
    /// calls.
    /// </summary>
    [Theory]
    [InlineData("cancel", "")]
    [InlineData("complete", "later end")]
    public void A_call_may_end_its_own_sequence(string deed, string expected)
    {
        var sequence = _node.Sequence();
        Action act = deed == "cancel" ? sequence.Cancel : sequence.Complete;
        sequence.Wait(0.1f).Call(act).Call(Note("later")).Wait(10).OnComplete(Note("end"));
        _bench.Wait(0.5);
        Assert.Equal(expected, string.Join(' ', _calls));
        Assert.False(sequence.IsAlive);
    }

    [Fact]
    public void Running_tweens_allocate_nothing()
    {
        _node.Sequence().Then(_node.ScaleTo(2, 0.1f)).With(_node.MoveAlong([default, Vector2.One], 0.1f))
            .Call(() => { }).Forever();
        _bench.Wait(0.5);
        Allocations.AssertNone(30, _ => _bench.World.RunFrame(Driver.FrameTime, canvas: null));
    }

    private Action Note(string call) => () => _calls.Add(call);
}
