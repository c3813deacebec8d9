/*
 * Each test puts one or more widgets on a bench, works them by direct calls or by simulated mouse
 * input, and compares the visible result with the expected one. xUnit builds a new instance of the
 * class for each case and disposes it afterwards, so no node, focus or mouse state passes from one
 * case to the next. Input is given in pixels, which Driver.PixelOf works out from a node and an
 * offset from its middle.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Ui;
using Carrom.Harness;
using Carrom.Tests.Engine.Text;
using SkiaSharp;

namespace Carrom.Tests.Framework.Ui;

public sealed class WidgetTests : IDisposable
{
    private readonly Bench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_badge_hides_at_zero_unless_it_is_told_to_show_every_count()
    {
        var badge = _bench.Place(new RedPointNode());
        badge.Node.AddChild(new Node("BaseText")).Add(new Label());

        badge.SetRedPointCount(0);
        Assert.False(badge.Node.Active);
        badge.SetRedPointCount(3);
        Assert.Equal((true, "3"), (badge.Text.IsRunning, badge.Text.Text));
        // Hides the badge again, so that the "0" checked below comes from ShowAllCount and is not
        // left over from the three.
        badge.SetRedPointCount(0);
        badge.ShowAllCount(0);
        Assert.Equal((true, "0"), (badge.Text.IsRunning, badge.Text.Text));
    }

    [Fact]
    public void The_slider_ignores_a_tap_and_ends_every_drag_once_even_one_cut_short()
    {
        var heard = "";
        var slider = _bench.Place(
            new CustomSlider { BeginDrag = _ => heard += "(", EndDrag = _ => heard += ")" }, new Vector2(400, 40));
        // The slider is 400 wide, so 100 right of the middle is (200 + 100) / 400 = 0.75 of its
        // length.
        var (middle, right) = (Driver.PixelOf(slider.Node), Driver.PixelOf(slider.Node, new Vector2(100, 0)));

        _bench.Click(right);
        Assert.Equal((0, ""), (slider.Value, heard));

        _bench.Drag(middle, right);
        // This drag is left held down. Abandon must then close it, which gives the second ")"
        // without a release.
        _bench.Drag(middle, right, release: false);
        _bench.World.Mouse.Abandon();
        Assert.Equal((0.75f, "()()"), (slider.Value, heard));
    }

    [Theory]
    [InlineData(-80, 80, true)]
    [InlineData(80, -80, true)]
    [InlineData(50, 50, false)]
    [InlineData(-150, 0, false)]
    public void Shaped_buttons_are_pressed_only_inside_their_shape(float x, float y, bool isInside)
    {
        // Both have the shape of an L.
        Vector2[] corners = [new(-100, -100), new(100, -100), new(100, 0), new(0, 0), new(0, 100), new(-100, 100)];
        using var pixels = new SKBitmap(2, 2);
        pixels.Erase(SKColors.White);
        // Pixel (1, 0) is the top right quarter. Its alpha of 120 out of 255 must count as
        // outside, though it is not fully clear.
        pixels.SetPixel(1, 0, SKColors.White.WithAlpha(120));

        // Standing 300 away, the 200 wide polygon does not overlap the picture, so a click meets
        // only one of them.
        var polygon = _bench.Place(new UIPolygonButton(corners), new Vector2(200), new Vector2(0, 300));
        var picture = _bench.Place(new Button(), new Vector2(200));
        picture.Node.Add(new Image { Sprite = new Sprite("L", SKImage.FromBitmap(pixels), new Vector2(2)) });
        picture.Node.Add(new UIAlphaButton());
        _bench.Frame();

        Assert.All([polygon, picture], button =>
        {
            var wasClicked = false;
            button.Clicked += () => wasClicked = true;
            _bench.Click(Driver.PixelOf(button.Node, new Vector2(x, y)));
            Assert.Equal(isInside, wasClicked);
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_press_on_a_field_ends_the_typing_only_where_the_keyboard_is_on_screen(bool isTouchScreen)
    {
        _bench.Display.IsTouchScreen = isTouchScreen;
        var field = _bench.Place(new TextField { Font = TestFonts.Body }, new Vector2(400, 100));
        field.Node.Add(new InputFieldReactive());

        _bench.Click(field.Node);
        Assert.True(field.IsFocused);
        _bench.Click(field.Node);
        Assert.Equal(!isTouchScreen, field.IsFocused);
    }

    [Fact]
    public void A_comma_list_drops_its_empty_pieces_and_keeps_its_blanks() =>
        Assert.Equal(["a", " b"], ControlUtils.GetStrList("a,, b,"));
}
