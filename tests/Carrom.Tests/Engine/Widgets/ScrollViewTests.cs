/*
 * Checks scrolling by drag, glide, wheel and direct setting. ListOfButtons builds a view of 600
 * over content of 2000, so the offset runs from 0 to 1400, and Drag moves the mouse from the
 * middle of the view, where a button lies. Most checks let time run on the bench, because gliding
 * and springing back happen over several frames.
 */
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Harness;

namespace Carrom.Tests.Engine.Widgets;

public sealed class ScrollViewTests : IDisposable
{
    private readonly Bench _bench = new();
    private int _clicks;

    public void Dispose() => _bench.Dispose();

    [Theory]
    [InlineData(Axis.Vertical, 0, 200)]
    [InlineData(Axis.Horizontal, -200, 0)]
    public void A_drag_on_a_button_scrolls_and_glides_on_while_a_click_still_clicks(Axis axis, float x, float y)
    {
        var view = ListOfButtons(axis);
        _bench.Click(view.Content.Children[0]);
        // The fourth button spans 600 to 800, just past the visible part, and must not take a
        // press.
        Assert.False(_bench.CanPress(view.Content.Children[3]));

        Drag(view, new Vector2(x, y));
        // The drag itself gives 200; the extra room is for gliding that starts at once. The count
        // of 1 below comes from the first click, so the drag did not press the button under it.
        Assert.InRange(view.Offset, 200, 250);
        _bench.WaitUntil(() => view.Velocity == 0, seconds: 3);
        Assert.InRange(view.Offset, 600, 1200);
        Assert.Equal(1, _clicks);
    }

    /// <summary>
    /// Speed from the drag must die away while the pointer rests, or the release would send the
    /// content gliding past 200.
    /// </summary>
    [Fact]
    public void Content_that_is_held_still_before_it_is_let_go_stays_put()
    {
        var view = ListOfButtons();
        Drag(view, new Vector2(0, 200), release: false);
        _bench.Wait(0.3);
        _bench.World.Mouse.Release(Driver.PixelOf(view.Node, new Vector2(0, 200)));
        _bench.Wait(1);
        Assert.Equal(200, view.Offset, 0.1f);
    }

    [Fact]
    public void The_ends_give_a_little_and_spring_back()
    {
        var view = ListOfButtons();
        Drag(view, new Vector2(0, -400), release: false);
        // A pull of 400 past the start moves the content by only a quarter to a half of that.
        Assert.InRange(view.Offset, -200, -100);
        _bench.World.Mouse.Abandon();
        _bench.Wait(1);
        Assert.Equal(0, view.Offset, 0.01f);

        view.Velocity = 9000;
        _bench.WaitUntil(() => view.Offset > view.Range, seconds: 1);
        _bench.Wait(1);
        Assert.Equal(view.Range, view.Offset, 0.01f);

        // Hiding one button cuts the content to 1800 and the range to 1200, so an offset of 1400
        // must come back to the new end.
        view.Content.Children[0].Active = false;
        _bench.Wait(1);
        Assert.Equal(1200, view.Offset, 0.01f);
    }

    [Fact]
    public void The_wheel_scrolls_smoothly_and_never_beyond_an_end()
    {
        var view = ListOfButtons();
        List<float> offsets = [];
        view.Scrolled += () => offsets.Add(view.Offset);
        _bench.World.Mouse.Move(Driver.PixelOf(view.Node));

        _bench.World.Mouse.Wheel(new Vector2(0, -100));
        _bench.Wait(1);

        // Many small steps prove a smooth move, where a jump would report once. The maximum of
        // 1400 shows that the wheel, unlike a drag, does not overshoot. A normalized position of 0
        // is the far end.
        Assert.InRange(offsets.Count, 10, 50);
        Assert.Equal(1400, offsets.Max(), 0.01f);
        Assert.Equal(0, view.NormalizedPosition, 0.001f);
    }

    [Fact]
    public void A_position_set_right_after_filling_counts_the_new_content()
    {
        var view = ListOfButtons();
        view.Content.AddChild(new Node("Footer") { Size = new Vector2(600) });
        view.NormalizedPosition = 0.75f;
        _bench.Frame();
        // With the footer the content is 2600 and the range 2000, so 0.75 gives an offset of 0.25
        // × 2000 = 500. The range before the footer, 1400, would give 350.
        Assert.Equal(500, view.Content.Position.Y, 0.01f);
    }

    private void Drag(ScrollView view, Vector2 by, bool release = true) =>
        _bench.Drag(Driver.PixelOf(view.Node), Driver.PixelOf(view.Node, by), release);

    /// <summary>Ten buttons of 200 in a view of 600.</summary>
    private ScrollView ListOfButtons(Axis axis = Axis.Vertical)
    {
        var viewport = _bench.Canvas.AddChild(new Node("Viewport") { Size = new Vector2(600) });
        var content = _bench.Place(new StackLayout(axis) { FitsWidth = true, FitsHeight = true }, parent: viewport).Node;
        content.Dock(axis == Axis.Vertical ? Anchor.Top : Anchor.Left);
        for (var i = 0; i < 10; i++)
        {
            _bench.Place(new Button(), new Vector2(200), parent: content).Clicked += () => _clicks++;
        }

        // The frame after this runs the layout, so that the content has its full size before a
        // test reads or drags it.
        var view = viewport.Add(new ScrollView(content, axis));
        _bench.Frame();
        return view;
    }
}
