/*
 * Checks what a label draws by photographing the bench and measuring the pixels that are not
 * black. The constructor places one label in a box of 800 by 300, each test changes its text, font
 * or colours, and Ink turns the picture into a bounding box to compare. Some tests also draw
 * frames to a surface first, so that the label has settled before its size or its allocations are
 * checked.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Harness;
using Carrom.Tests.Engine.Text;
using SkiaSharp;

namespace Carrom.Tests.Engine.Widgets;

public sealed class LabelTests : IDisposable
{
    private readonly Bench _bench = new();
    private readonly Label _label;

    public LabelTests() => _label = _bench.Place(new Label { Font = TestFonts.Body, FontSize = 200 }, new Vector2(800, 300));

    [Theory]
    [InlineData("HIH")]
    [InlineData("कमल")]
    [InlineData("中")]
    public void Letters_stand_in_the_middle_of_the_box(string text)
    {
        _label.Text = text;

        var ink = Ink();

        // The label is centred on the canvas, whose middle is pixel (270, 480). The tolerance of 2
        // pixels leaves room for glyph edges.
        Assert.Equal(270, ink.Center.X, 2f);
        Assert.Equal(480, ink.Center.Y, 2f);
    }

    [Fact]
    public void A_character_that_no_font_has_shows_as_a_box()
    {
        _label.Text = "한";

        Assert.True(_label.HasMissingGlyphs);
        Assert.InRange(Ink().Height, 50, 100);
    }

    [Fact]
    public void A_character_from_a_font_of_the_machines_is_drawn_and_then_allocates_nothing()
    {
        (_label.Font, _label.Text) = (TestFonts.Body.WithFallback(TestFonts.Machine("한")), "한");

        // The square is solid, where a missing glyph's box is hollow.
        var ink = Ink();
        Assert.False(_label.HasMissingGlyphs);
        Assert.Equal((60, 60), ((int)MathF.Round(ink.Size.X), (int)MathF.Round(ink.Size.Y)));
        using (var picture = _bench.Photograph())
        {
            Assert.NotEqual(SKColors.Black, picture.GetPixel((int)ink.Center.X, (int)ink.Center.Y));
        }

        // One frame is drawn before measuring, so that work done once for new text is not counted.
        // The canvas is fetched outside the lambda to keep that call out of the measurement too.
        using var surface = _bench.CreateSurface();
        _bench.Frame(surface.Canvas);
        var canvas = surface.Canvas;
        Allocations.AssertNone(() => _bench.World.RunFrame(Driver.FrameTime, canvas));
    }

    [Fact]
    public void A_picture_in_colours_of_its_own_is_drawn_once_in_them_whatever_the_outline_and_shadow()
    {
        (_label.Font, _label.Text) = (TestFonts.Body.WithFallback(TestFonts.Machine("🏏", coloured: true)), "🏏");
        var plain = GreenSquare();

        (_label.OutlineColor, _label.OutlineWidth) = (new Color(1, 0, 0), 12);
        (_label.ShadowColor, _label.ShadowOffset) = (Color.White, new Vector2(30, -30));
        Assert.Equal(plain, GreenSquare());

        // Returns the box of the picture after checking its colours. The count may differ from 60
        // × 60 = 3600 by 120 pixels, so a red outline or white shadow would fail both by its
        // colour and by the extra area.
        Box GreenSquare()
        {
            using var picture = _bench.Photograph();
            var lit = picture.Pixels.Where(pixel => pixel != SKColors.Black).ToArray();
            Assert.InRange(lit.Length, (60 * 60) - 120, (60 * 60) + 120);
            Assert.All(lit, pixel => Assert.True(pixel.Green > 200 && pixel.Red < 60 && pixel.Blue < 60, $"{pixel}"));
            return Ink();
        }
    }

    /// <summary>
    /// The box shrinks to 10 by 10, so nearly all the ink lies outside it, and clipping would show
    /// as a lower height. The outline adds 20 pixels in all, shared between top and bottom.
    /// </summary>
    [Fact]
    public void Marks_and_outline_are_drawn_whole_even_outside_the_box()
    {
        _label.Text = "हूँ";
        _label.Node.Size = new Vector2(10, 10);
        var bare = Ink();
        (_label.OutlineWidth, _label.OutlineColor) = (20, Color.White);

        Assert.True(_label.Overflows);
        Assert.InRange(bare.Height, 120, 135);
        Assert.Equal(bare.Height + 20, Ink().Height, 2f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(200)]
    public void The_outline_does_not_show_through_a_fading_face(int letters)
    {
        // An odd count, 1 or 399, puts a letter rather than a gap at the middle of a centred line.
        _label.Text = new string('I', (2 * letters) - 1);
        (_label.Color, _label.OutlineColor, _label.OutlineWidth) = (new Color(0, 1, 0), new Color(1, 0, 0), 20);
        _bench.Canvas.Alpha = 0.5f;

        using var picture = _bench.Photograph();

        // Face and outline must be merged before they fade. Green is then half of 255, about 127,
        // with no red; fading each by itself would let a quarter of the red, about 64, through the
        // face.
        Assert.Equal(0, picture.GetPixel(270, 480).Red);
        Assert.InRange(picture.GetPixel(270, 480).Green, 126, 129);
    }

    /// <summary>
    /// Grows the label from scale 0 to 1 and changes its text at step 5, then compares it byte for
    /// byte with a fresh clone. Anything kept from a smaller size or the old text would make the
    /// pictures differ.
    /// </summary>
    [Fact]
    public void After_growing_and_changing_it_looks_as_if_it_had_always_been_so()
    {
        using var surface = _bench.CreateSurface();
        _label.Text = "Level 11";
        for (var step = 0; step <= 10; step++)
        {
            _label.Node.Scale = new Vector2(step / 10f);
            _label.Text = step < 5 ? "Level 11" : "Level 12";
            _bench.Frame(surface.Canvas);
        }

        using var grown = _bench.Photograph();
        // The clone is taken before the original is destroyed, and the original goes before the
        // second picture, so that one label shows in each.
        _bench.Canvas.AddChild(_label.Node.Clone());
        _label.Node.Destroy();
        using var fresh = _bench.Photograph();

        Assert.True(fresh.GetPixelSpan().SequenceEqual(grown.GetPixelSpan()));
    }

    [Fact]
    public void A_fitted_label_follows_its_text_and_then_allocates_nothing()
    {
        (_label.Text, _label.FontSize, _label.OutlineWidth, _label.Wrap) = ("Cover the queen with your next shot.", 80, 4, true);
        _label.Node.Add(new LabelFitter());
        using var surface = _bench.CreateSurface();
        _bench.Frame(surface.Canvas);
        // Two lines of 1.2 × 80 make 192. The box count below then checks that both lines really
        // lie inside the fitted node.
        Assert.Equal(2 * 1.2f * 80, _label.Node.Size.Y, 0.01f);
        Assert.Equal(2, _label.BoxesOf(0, _label.Text.Length).Count(box => _label.Node.Rect.Contains(box.Center)));

        (_label.Text, _label.Wrap) = ("रानी", false);
        _bench.Frame(surface.Canvas);
        // The 8 is the outline of 4 on both sides.
        Assert.Equal(TestFonts.Body.Measure("रानी", 80) + 8, _label.Node.Size.X, 0.01f);
        Assert.False(_label.Overflows);

        var canvas = surface.Canvas;
        Allocations.AssertNone(() => _bench.World.RunFrame(Driver.FrameTime, canvas));
    }

    public void Dispose() => _bench.Dispose();

    /// <summary>The pixels that the label lights up.</summary>
    private Box Ink()
    {
        using var picture = _bench.Photograph();
        var lit = picture.Pixels.Index().Where(pixel => pixel.Item != SKColors.Black)
            .Select(pixel => new Vector2(pixel.Index % picture.Width, pixel.Index / picture.Width)).ToArray();
        return new Box(lit.Aggregate(Vector2.Min), lit.Aggregate(Vector2.Max) + Vector2.One);
    }
}
