/*
 * Sends clicks at canvas positions and checks who answers: a button beneath two hollow masks, or
 * the links in a rich text. It also checks how that text reserves room for inline pictures and
 * reuses them. Clicks go through the bench as pixels, so they take the same route through hit
 * testing as a real press.
 */
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Ui.Effects;
using Carrom.Framework.Ui.Masks;
using Carrom.Harness;
using Carrom.Tests.Engine.Text;
using SkiaSharp;

namespace Carrom.Tests.Framework.Ui.Effects;

public sealed class PointerTests : EffectBench
{
    [Fact]
    public void Presses_reach_a_button_only_through_the_open_holes_of_both_masks()
    {
        var clicks = 0;
        Place(new Button(), size: 1000).Clicked += () => clicks++;
        // The hole spans 100 to 300 across and -100 to 100 in height, so (290, 90) is just inside
        // and (90, 0) just outside.
        var hole = Bench.Canvas.AddChild(new Node("Hole") { Size = new Vector2(200), Position = new Vector2(200, 0) });
        Place(new RectHollowGraphicRect { Hollow = hole }, size: 1000);
        Assert.Equal((true, false), (Reaches(290, 90), Reaches(90, 0)));

        // The centre counts from the hole, so the circle sits at (240, 0). (280, 0) is 40 away and
        // open; (280, 40) is about 57 away and blocked, although the rectangle is open there.
        var circle = Place(new CircleHollowGraphicRect { CircleParent = hole, Center = new(40, 0), Radius = 50 }, size: 1000);
        Assert.Equal((true, false), (Reaches(280, 0), Reaches(280, 40)));

        // A hidden hole or a radius of zero must close the mask entirely, even at the circle's own
        // centre.
        hole.Active = false;
        Assert.False(Reaches(240, 0));
        (hole.Active, circle.Radius) = (true, 0);
        Assert.False(Reaches(240, 0));

        bool Reaches(float x, float y)
        {
            clicks = 0;
            Bench.Click(PixelAt(x, y));
            return clicks == 1;
        }
    }

    [Fact]
    public void A_link_answers_on_each_of_its_lines_and_the_other_words_do_not()
    {
        var text = Linked("Read <a href=rules>the\nwhole rules</a> now", width: 900);
        List<string> opened = [];
        text.onHrefClick += opened.Add;
        Assert.Equal("Read the\nwhole rules now", text.Layout!.Shaped.Text);

        // Indices refer to the text without tags. The link covers 5 to 20 and is broken over two
        // lines, so it yields two boxes and two answers; the words at 0 to 4 and 21 to 24 yield
        // none.
        foreach (var box in text.BoxesOf(0, 4).Concat(text.BoxesOf(5, 20)).Concat(text.BoxesOf(21, 24)))
        {
            Bench.Click(Driver.PixelOf(text.Node, box.Center));
        }

        Assert.Equal(["rules", "rules"], opened);
    }

    [Fact]
    public void A_picture_has_room_of_its_own_even_where_it_starts_a_line_and_a_spare_one_hides()
    {
        const string Quad = "<quad name=Painted size=40 width=1 />";
        var loads = 0;
        var text = Linked($"MMMM {Quad}MM{Quad}", width: 200);
        text.funLoadSprite = _ => Plain(++loads == 1 ? SKColors.Red : SKColors.Blue);
        Bench.Frame();
        var (first, letters) = (text.Node.Children[0], text.Layout!.Shaped.Text.LastIndexOf("MM", StringComparison.Ordinal));
        // The picture is 40 wide and placed by its middle, so letters starting less than 20
        // further on would overlap it.
        Assert.InRange(text.BoxesOf(letters, letters + 2).Single().Min.X - first.Position.X, 20, 26);
        // A 40 by 40 picture covers 20 by 20 pixels in this window, which makes 400.
        Assert.Equal((400, 400), (Count(SKColors.Red), Count(SKColors.Blue)));

        text.Text = Quad;
        Bench.Frame();
        // With one picture left, the second is hidden and the first keeps its red sprite. Two
        // loads in total mean that nothing was fetched again.
        Assert.Equal((400, 0, 2), (Count(SKColors.Red), Count(SKColors.Blue), loads));
    }

    private LinkImageText Linked(string text, float width) =>
        Place(new LinkImageText { Text = text, Font = TestFonts.Body, FontSize = 48, Wrap = true }, width);
}
