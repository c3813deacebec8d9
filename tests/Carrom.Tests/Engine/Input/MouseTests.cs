/*
 * Tests how mouse input becomes presses, clicks, drags and hit tests. Gestures go in at window
 * positions, through the bench or straight to its mouse, and a pad in the middle of the canvas
 * notes the callbacks it gets, in order. The tests compare that list, so a missing, extra or
 * misplaced callback fails them.
 */
using Carrom.Engine.Input;
using Carrom.Engine.Widgets;
using Carrom.Harness;

namespace Carrom.Tests.Engine.Input;

public sealed class MouseTests : IDisposable
{
    /// <summary>
    /// Middle maps to the world's origin and one window unit is two world units, so the pad of 400
    /// reaches 100 window units to each side.
    /// </summary>
    private static readonly Vector2 Middle = new(270, 480);
    private static readonly Vector2 Outside = new(-300, 480);

    private readonly Bench _bench = new();
    private readonly Pad _pad;

    public MouseTests() => _pad = _bench.Place(new Pad(), new Vector2(400));

    private Mouse Mouse => _bench.World.Mouse;

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_press_that_barely_moves_is_a_click()
    {
        _bench.Drag(Middle, Middle + new Vector2(2));

        Assert.Equal(["press", "release", "click"], _pad.Events);
    }

    [Fact]
    public void Of_the_clicks_that_pile_up_before_a_frame_only_the_first_counts()
    {
        // No frame runs between these two clicks, so the second gives a press and a release but no
        // click. The one made through the bench counts again.
        for (var i = 0; i < 2; i++)
        {
            Mouse.Press(Middle);
            Mouse.Release(Middle);
        }

        _bench.Click(Middle);

        Assert.Equal(["press", "release", "click", "press", "release", "press", "release", "click"], _pad.Events);
    }

    [Fact]
    public void A_drag_goes_on_outside_the_window()
    {
        _bench.Drag(Middle, Middle + Vector2.UnitX * 20, release: false);
        Mouse.Leave();
        Mouse.Release(Outside);

        Assert.Equal(["press", "begin", "release", "end"], _pad.Events);
        // The release still moves the drag: (-300 - 270) * 2 = -1140.
        Assert.Equal(new Vector2(-1140, 0), _pad.DraggedTo);
    }

    [Theory]
    [InlineData(0, "press release")]
    [InlineData(50, "press begin release cancel")]
    public void Losing_the_focus_ends_a_gesture_without_a_click_or_a_drop(float distance, string events)
    {
        _bench.Drag(Middle, Middle + new Vector2(distance), release: false);
        Mouse.Abandon();
        // The gesture is already over, so this late release must add nothing to the list.
        Mouse.Release(Middle);

        Assert.Equal(events, string.Join(' ', _pad.Events));
    }

    [Fact]
    public void Hiding_what_is_dragged_cancels_the_drag()
    {
        _bench.Drag(Middle, Outside, release: false);
        _pad.Node.Active = false;
        Mouse.Release(Outside);

        Assert.Equal("cancel", _pad.Events[^1]);
    }

    [Fact]
    public void The_pointer_lands_on_what_is_on_top_and_not_clipped_away()
    {
        var cover = _bench.Place(new HitArea(), new Vector2(1000));
        Assert.Same(cover, Mouse.HitTest(Middle));

        _pad.Node.Order = 1;
        var child = _bench.Place(new HitArea(), new Vector2(800), parent: _pad.Node);
        // 150 window units are 300 in the world: outside the pad, which ends at 200, but inside
        // the child, which ends at 400, and the cover, which ends at 500.
        var besideThePad = Middle + new Vector2(150, 0);
        Assert.Same(child, Mouse.HitTest(besideThePad));

        _pad.Node.Clips = true;
        Assert.Same(cover, Mouse.HitTest(besideThePad));
    }

    private sealed class Pad : HitArea, IPressHandler, IClickHandler, IDragHandler
    {
        public List<string> Events { get; } = [];

        public Vector2 DraggedTo { get; private set; }

        public void OnPress(PointerEvent pointer) => Events.Add("press");

        public void OnRelease() => Events.Add("release");

        public void OnClick(PointerEvent pointer) => Events.Add("click");

        public void OnBeginDrag(PointerEvent pointer) => Events.Add("begin");

        /// <summary>
        /// Sets the position without adding an event, so the lists don't depend on how many moves a
        /// drag has.
        /// </summary>
        public void OnDrag(PointerEvent pointer) => DraggedTo = pointer.WorldPosition;

        public void OnEndDrag(PointerEvent pointer) => Events.Add("end");

        public void OnCancelDrag() => Events.Add("cancel");
    }
}
