/*
 * Checks how buttons, toggles and toggle groups answer the mouse, by clicking placed widgets and
 * reading back their state, events and pixels. The constructor places one button with a solid
 * picture and counts its clicks in _clicks, while the toggle tests place widgets of their own on
 * the same bench. xUnit builds a new instance for each test case, so the count starts at zero.
 */
using Carrom.Engine.Animation;
using Carrom.Engine.Drawing;
using Carrom.Engine.Input;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Harness;

namespace Carrom.Tests.Engine.Widgets;

public sealed class ButtonTests : IDisposable
{
    private readonly Bench _bench = new();
    private readonly Button _button;
    private int _clicks;

    public ButtonTests()
    {
        _button = _bench.Place(new Button(), new Vector2(400, 200));
        _button.Node.Add(new Solid());
        _button.Clicked += () => _clicks++;
    }

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// The button is 400 wide, so x = 198 lies 2 units inside its edge at any scale. Under Lively
    /// the pressed picture shrinks away from that point and leaves it dark, yet a release there
    /// must still click.
    /// </summary>
    [Theory]
    [InlineData(ButtonTransition.Lively, 0)]
    [InlineData(ButtonTransition.None, 255)]
    public void A_press_at_the_very_edge_clicks_though_the_picture_sinks_away(ButtonTransition transition, int lightAtEdge)
    {
        _button.Transition = transition;
        _button.Node.ScaleTo(2, 0.1f);
        _bench.Wait(0.2);
        var edge = Driver.PixelOf(_button.Node, new Vector2(198, 0));

        _bench.World.Mouse.Press(edge);
        _bench.Wait(0.2);
        Assert.Equal(lightAtEdge, LightAt(edge));
        // The press effect must not touch the node's own scale, or it would undo the ScaleTo
        // above.
        Assert.Equal(new Vector2(2), _button.Node.Scale);

        _bench.World.Mouse.Release(edge);
        _bench.Wait(0.2);
        Assert.Equal((1, 255), (_clicks, LightAt(edge)));
    }

    [Fact]
    public void A_button_invites_the_pointer_only_while_it_can_be_used()
    {
        var face = _bench.Place(new Image(), parent: _button.Node);
        var middle = Driver.PixelOf(_button.Node);
        using var surface = _bench.CreateSurface();
        foreach (var isUsable in new[] { true, false })
        {
            _button.Interactable = isUsable;
            _bench.Click(_button.Node);
            _bench.Frame(surface.Canvas);
            _bench.Wait(0.2);
            // The count is 1 in both passes: the first click raises it, the second meets a
            // disabled button.
            Assert.Equal(1, _clicks);
            Assert.Equal(isUsable, face.Brightness > 0);
            Assert.Equal(isUsable, LightAt(middle) == 255);
            Assert.Equal(isUsable ? CursorShape.Hand : CursorShape.Arrow, _bench.Display.Cursor);
        }
    }

    /// <summary>
    /// If the clone kept references to the original's graphics, clicking it would switch on the
    /// original's "On" node.
    /// </summary>
    [Fact]
    public void A_cloned_toggle_flips_its_own_graphics()
    {
        var original = _bench.Place(new Toggle(), new Vector2(100), new Vector2(0, 400));
        original.OnGraphic = original.Node.AddChild(new Node("On"));
        original.OffGraphic = original.Node.AddChild(new Node("Off"));
        var clone = _bench.Canvas.AddChild(original.Node.Clone());

        _bench.Click(clone);
        Assert.Equal((true, false, false), (clone["On"].Active, clone["Off"].Active, original.OnGraphic.Active));
        _bench.Click(clone);
        Assert.False(clone.Get<Toggle>().IsOn);
    }

    [Fact]
    public void A_group_keeps_exactly_one_toggle_on()
    {
        var group = new ToggleGroup();
        var first = _bench.Place(new Toggle { Group = group, IsOn = true }, new Vector2(100), new Vector2(-200, 400));
        var second = _bench.Place(new Toggle { Group = group }, new Vector2(100), new Vector2(200, 400));
        List<string> changes = [];
        first.Changed += isOn => changes.Add($"first {isOn}");
        second.Changed += isOn => changes.Add($"second {isOn}");

        // The first click turns first off, then second on. The repeat changes nothing, as a click
        // can't turn off the one toggle that is on. SetSilently raises no event but still turns
        // second off.
        _bench.Click(second.Node);
        _bench.Click(second.Node);
        first.SetSilently(true);

        Assert.Equal(["first False", "second True"], changes);
        Assert.False(second.IsOn);
    }

    private int LightAt(Vector2 pixel)
    {
        using var picture = _bench.Photograph();
        return picture.GetPixel((int)pixel.X, (int)pixel.Y).Red;
    }
}
