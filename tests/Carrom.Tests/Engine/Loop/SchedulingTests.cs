/*
 * Tests timers, routines and the clock by running a bench world for a known number of frames or
 * seconds. Callbacks hang on one owner node and raise a shared counter, whose total shows which of
 * them ran and how often.
 */
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Harness;

namespace Carrom.Tests.Engine.Loop;

public sealed class SchedulingTests : IDisposable
{
    private readonly Bench _bench = new();
    private readonly Node _owner;
    private int _count;

    public SchedulingTests() => _owner = _bench.Canvas.AddChild(new Node("Owner"));

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_repeating_timer_does_not_drift_and_outlives_its_own_exception()
    {
        _bench.ExpectedErrors.Add("broken");
        _owner.Every(0.51f, () => throw new InvalidOperationException($"broken {++_count}"));

        // The hundredth call is due at 51.0 s and the next at 51.51 s. A timer that started anew
        // from the frame it fired in would take 31 frames of 1/60 s each time, and reach 98.
        _bench.Wait(51.1);

        Assert.Equal(100, _count);
    }

    /// <summary>A frame left undrawn is a tick without a new picture, so a scene that is half set is drawn all the same.</summary>
    [Fact]
    public void A_scene_that_is_half_set_is_drawn_in_the_same_frame()
    {
        _bench.World.IsSceneHalfSet = () => true;
        using var surface = _bench.CreateSurface();

        Assert.True(_bench.World.RunFrame(Driver.FrameTime, surface.Canvas));
        Assert.False(_bench.World.RunFrame(Driver.FrameTime, canvas: null));
    }

    [Fact]
    public void A_pause_stops_game_time_only()
    {
        // The two timers add 1 and 10, so the total tells which has fired.
        _owner.After(1, () => _count += 1);
        _owner.After(1, () => _count += 10).UsesRealTime = true;
        _bench.World.Clock.Scale = 0;
        _bench.Wait(2);
        Assert.Equal(10, _count);

        _bench.World.Clock.Scale = 1;
        // Game time stood still during the pause, so the whole second, 60 frames, is still to
        // come.
        _bench.Frames(59);
        Assert.Equal(10, _count);
        _bench.Frame();
        Assert.Equal(11, _count);
    }

    [Fact]
    public void Hiding_the_owner_ends_its_routines_and_destroying_it_ends_its_timers()
    {
        var routine = _owner.Run(CountEvery(Wait.NextFrame));
        var timer = _owner.Every(1, () => { });

        _owner.Active = false;
        _owner.Active = true;
        _bench.Frames(3);
        // The count of 1 comes from Run itself, which takes the routine to its first yield.
        // Showing the owner again doesn't revive the routine.
        Assert.Equal((1, false, true), (_count, routine.IsAlive, timer.IsAlive));

        _owner.Destroy();
        Assert.False(timer.IsAlive);
    }

    [Fact]
    public void A_routine_that_waits_for_the_end_of_the_frame_runs_once_in_each()
    {
        _owner.Run(CountEvery(Wait.EndOfFrame));

        _bench.Frames(5);

        // One from the start in Run and one for each of the five frames.
        Assert.Equal(6, _count);
    }

    [Fact]
    public void A_stall_is_not_caught_up_in_full()
    {
        _bench.World.RunFrame(TimeSpan.FromMinutes(1), canvas: null);

        Assert.Equal(FrameClock.LongestFrame, _bench.World.Clock.Time);
    }

    private IEnumerator<Wait> CountEvery(Wait wait)
    {
        while (true)
        {
            _count++;
            yield return wait;
        }
    }
}
