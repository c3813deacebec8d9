using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Harness;
using Carrom.Tests.Engine.Text;
using SkiaSharp;

namespace Carrom.Tests.Engine.Drawing;

public sealed class DrawingTests : IDisposable
{
    private readonly Bench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_nine_slice_keeps_its_border_the_right_way_up()
    {
        _bench.Place(new Image { Sprite = RedCornered() }, new Vector2(800, 400));

        using var picture = _bench.Photograph();

        Assert.Equal(
            [SKColors.Black, SKColors.Red, SKColors.Red, SKColors.White],
            Pixels(picture, (69, 379), (70, 380), (77, 387), (82, 392)));
    }

    [Fact]
    public void A_half_fill_shows_the_left_half()
    {
        _bench.Place(new Image { Sprite = RedCornered(), Fill = 0.5f }, new Vector2(400));

        using var picture = _bench.Photograph();

        Assert.Equal(
            [true, false, true],
            Pixels(picture, (230, 440), (310, 440), (230, 520)).Select(pixel => pixel == SKColors.White));
    }

    [Fact]
    public void Tint_and_group_alpha_multiply()
    {
        _bench.Canvas.Alpha = 0.5f;
        _bench.Place(new Image { Sprite = RedCornered(), Color = new Color(1, 0.5f, 0) }, new Vector2(400));

        using var picture = _bench.Photograph();

        var pixel = picture.GetPixel(270, 480);
        Assert.InRange(new Vector3(pixel.Red - 128, pixel.Green - 64, pixel.Blue).Length(), 0, 2);
    }

    [Theory]
    [InlineData(0, 0, 400)]
    [InlineData(33, 0, 400)]
    [InlineData(200, 500, 900)]
    [InlineData(0, -530, 7)]
    public void Our_own_scaling_turning_and_tinting_agree_with_Skias(float degrees, float x, float size)
    {
        var image = new Image
        {
            Sprite = RedCornered(),
            Color = new Color(
            1, 0.7f, 0.3f, 0.8f),
            Brightness = 0.1f,
            SnapsToPixels = false
        };
        _bench.Place(image, new Vector2(size), new Vector2(x + 0.6f, 0)).Node.Rotation = degrees;
        using var ours = _bench.Photograph();

        // Only the window's byte order is drawn by our own code.
        using var other = SKSurface.Create(new SKImageInfo(ours.Width, ours.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        _bench.World.Draw(other.Canvas);
        using var snapshot = other.Snapshot();
        using var skias = SKBitmap.FromImage(snapshot);

        var differences =
            ours.Pixels.Zip(skias.Pixels, (a, b) => Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green))).ToArray();
        Assert.Contains(ours.Pixels, pixel => pixel.Red > 100);

        // The two smooth an edge a little differently, so the pixels of the outline may differ.
        var outline = 4 * size * _bench.Canvas.Camera!.PixelsPerUnit;
        Assert.InRange(differences.Count(difference => difference > 8), 0, outline);
        Assert.InRange(differences.Max(), 0, 80);
    }

    [Fact]
    public void In_a_wide_window_the_view_is_centred_and_only_a_backdrop_reaches_beside_it()
    {
        _bench.Display.PixelSize = new Vector2(1600, 960);
        _bench.Place(new Solid { Color = new Color(0, 0, 1), FillsWindow = true });
        _bench.Place(new Solid(), new Vector2(5000));

        using var picture = _bench.Photograph();

        Assert.Equal(
            [SKColors.Blue, SKColors.White, SKColors.White, SKColors.Blue],
            Pixels(picture, (529, 0), (530, 0), (1069, 959), (1070, 959)));
        var (table, canvas) = (_bench.World.Root.Camera!, _bench.Canvas.Camera!);
        Assert.Equal(0, Vector2.Distance(new Vector2(0, 960), table.WorldTo(canvas, new Vector2(0, 6.5f))), 0.01);
    }

    [Fact]
    public void The_table_reaches_beside_the_view()
    {
        _bench.Display.PixelSize = new Vector2(1600, 960);
        _bench.World.Root.AddChild(new Node("Table") { Size = new Vector2(10) }).Add(new Solid());

        using var picture = _bench.Photograph();

        Assert.Equal(SKColors.White, picture.GetPixel(500, 480));
    }

    [Fact]
    public void A_large_picture_looks_the_same_before_its_copy_has_been_made()
    {
        _bench.Place(new Image { Sprite = RedCornered(), Color = new Color(1, 0.5f, 0.2f, 0.6f) }, new Vector2(1004, 804));
        using var surface = _bench.CreateSurface();
        _bench.Frame(surface.Canvas);
        using var snapshot = surface.Snapshot();
        using var first = SKBitmap.FromImage(snapshot);

        using var settled = _bench.Photograph();

        Assert.Equal(153, settled.GetPixel(270, 480).Red);
        Assert.InRange(first.Bytes.Zip(settled.Bytes).Max(pair => Math.Abs(pair.First - pair.Second)), 0, 2);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var turning = _bench.Place(new Image { Sprite = RedCornered(), Color = new Color(1, 0.5f, 0) }, new Vector2(400)).Node;
        _bench.Place(new Image { Sprite = RedCornered() }, new Vector2(300));
        using var surface = _bench.CreateSurface();
        var canvas = surface.Canvas;
        _bench.World.Mouse.Move(new Vector2(270, 480));

        Allocations.AssertNone(() =>
        {
            turning.Rotation += 10;
            _bench.World.RunFrame(Driver.FrameTime, canvas);
        });
    }

    [Fact]
    public void A_large_copy_in_the_memory_of_one_let_go_shows_nothing_of_it()
    {
        // Large enough for its copy to take kept memory, and left undrawn until that copy is let go.
        var size = new Vector2(1080, 1200);
        var red = _bench.Place(new Image { Sprite = Plain("red", SKColors.Red) }, size).Node;
        using (_bench.Photograph())
        {
        }

        red.Active = false;
        using var surface = _bench.CreateSurface();
        for (var frame = 0; frame < 300; frame++)
        {
            _bench.World.Draw(surface.Canvas);
        }

        _bench.Place(new Image { Sprite = Plain("clear", SKColors.Transparent) }, size);
        using var picture = _bench.Photograph();

        Assert.Equal(SKColors.Black, picture.GetPixel(270, 480));
    }

    [Fact]
    public void A_turned_picture_at_rest_is_copied_as_it_was_drawn_and_follows_a_move_or_a_turn()
    {
        var node = PlaceTurned(_bench, degrees: 33);
        using var surface = _bench.CreateSurface();

        using var drawn = Draw(_bench, surface);
        using var copied = Draw(_bench, surface);
        node.Position += new Vector2(2 / _bench.Canvas.Camera!.PixelsPerUnit, 0);
        using var moved = Draw(_bench, surface);
        node.Rotation = 40;
        using var turned = Draw(_bench, surface);
        using var turnedCopy = Draw(_bench, surface);
        using var other = new Bench();
        PlaceTurned(other, degrees: 40).Position = node.Position;
        using var otherSurface = other.CreateSurface();
        using var freshlyTurned = Draw(other, otherSurface);

        Assert.InRange(Difference(drawn, copied), 0, 1);
        Assert.InRange(Difference(copied, moved, shift: 2), 0, 1);
        Assert.InRange(Difference(freshlyTurned, turned), 0, 1);
        Assert.InRange(Difference(freshlyTurned, turnedCopy), 0, 1);
    }

    [Fact]
    public void Pictures_that_a_frame_begins_with_are_drawn_anew_once_they_change()
    {
        _bench.Place(new Image { Sprite = Plain("blue", SKColors.Blue), FillsWindow = true });
        var still = _bench.Place(new Image { Sprite = Plain("white", SKColors.White) }, new Vector2(400));
        _bench.Place(new Solid { Color = new Color(0, 1, 0) }, new Vector2(100), new Vector2(0, 600));
        using var surface = _bench.CreateSurface();
        for (var frame = 0; frame < 3; frame++)
        {
            Draw(_bench, surface).Dispose();
        }

        still.Color = new Color(1, 0, 0);
        using var tinted = Draw(_bench, surface);
        still.Node.Position = new Vector2(300, 0);
        using var moved = Draw(_bench, surface);
        still.Sprite = Plain("clear", SKColors.Transparent);
        using var changed = Draw(_bench, surface);

        Assert.Equal([SKColors.Red, SKColors.Lime], Pixels(tinted, (270, 480), (270, 180)));
        Assert.Equal([SKColors.Blue, SKColors.Red], Pixels(moved, (210, 480), (360, 480)));
        Assert.Equal(SKColors.Blue, changed.GetPixel(360, 480));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cloth_fading_in_over_the_pixels_kept_from_frames_before_looks_as_if_all_were_drawn_anew(bool isSpotted)
    {
        Image Place(Bench bench)
        {
            bench.Place(new Image { Sprite = Plain("blue", SKColors.Blue), FillsWindow = true });
            bench.Place(new Image { Sprite = RedCornered() }, new Vector2(700, 600), new Vector2(0, 300));
            if (isSpotted)
            {
                // Drawn straight on the canvas, and so before the cloth can lay the kept pixels.
                bench.Place(new Solid { Color = new Color(0, 1, 0) }, new Vector2(100), new Vector2(0, -600));
            }

            return bench.Place(new Image { Sprite = Plain("cloth", SKColors.Yellow, SKAlphaType.Opaque), FillsWindow = true });
        }

        var cloth = Place(_bench);
        using var surface = _bench.CreateSurface();
        for (var frame = 0; frame < 3; frame++)
        {
            cloth.Color = Color.White.Fade(0.1f * frame);
            Draw(_bench, surface).Dispose();
        }

        cloth.Color = Color.White.Fade(0.4f);
        using var kept = Draw(_bench, surface);
        using var other = new Bench();
        Place(other).Color = cloth.Color;
        using var anew = other.Photograph();

        Assert.Equal(new SKColor(102, 102, 153), kept.GetPixel(20, 900));
        Assert.Equal(isSpotted ? new SKColor(102, 255, 0) : new SKColor(102, 102, 153), kept.GetPixel(270, 780));
        Assert.Equal(0, Difference(kept, anew));
    }

    [Fact]
    public void What_rests_under_a_cover_is_ready_to_show_at_once_when_uncovered()
    {
        var cover = _bench.Place(new Image { Sprite = Plain("cloth", SKColors.Blue, SKAlphaType.Opaque), FillsWindow = true });
        using var surface = _bench.CreateSurface();
        var canvas = surface.Canvas;
        List<Node> resting = [];

        // Each time, a picture and a text of their own that have only ever rested under the cover.
        void RestUnderCover()
        {
            resting.ForEach(node => node.Destroy());
            cover.Color = Color.White;
            resting =
            [
                _bench.Place(new Image { Sprite = RedCornered() }, new Vector2(700, 600), new Vector2(0, 300)).Node,
                _bench.Place(new Label { Font = TestFonts.Body, FontSize = 120, Text = "Level 12" }, new Vector2(800, 200), new Vector2(0, -400)).Node,
            ];
            cover.Node.MoveToIndex(_bench.Canvas.Children.Count - 1);
            for (var frame = 0; frame < 4; frame++)
            {
                _bench.World.RunFrame(Driver.FrameTime, canvas);
            }
        }

        void Uncover(int frames)
        {
            cover.Color = Color.White.Fade(0);
            for (var frame = 0; frame < frames; frame++)
            {
                _bench.World.RunFrame(Driver.FrameTime, canvas);
            }
        }

        Allocations.AssertNone(() => Uncover(frames: 3), RestUnderCover);
        RestUnderCover();
        Uncover(frames: 1);
        using var snapshot = surface.Snapshot();
        using var uncovered = SKBitmap.FromImage(snapshot);
        using var settled = _bench.Photograph();

        Assert.Equal([SKColors.Red, SKColors.White], Pixels(settled, (100, 185), (270, 330)));
        Assert.Equal(0, Difference(uncovered, settled));
    }

    private static Node PlaceTurned(Bench bench, float degrees)
    {
        var sprite = new Sprite("unsliced", RedCornered().Pixels, new Vector2(60));
        var node = bench.Place(new Image { Sprite = sprite, Color = new Color(1, 0.7f, 0.3f, 0.8f) }, new Vector2(400)).Node;
        node.Rotation = degrees;
        return node;
    }

    private static SKBitmap Draw(Bench bench, SKSurface surface)
    {
        bench.World.Draw(surface.Canvas);
        using var picture = surface.Snapshot();
        return SKBitmap.FromImage(picture);
    }

    /// <summary>The largest difference of a channel between two pictures, the second moved so many pixels to the left.</summary>
    private static int Difference(SKBitmap one, SKBitmap other, int shift = 0)
    {
        var most = 0;
        for (var y = 0; y < one.Height; y++)
        {
            for (var x = 0; x + shift < one.Width; x++)
            {
                var (a, b) = (one.GetPixel(x, y), other.GetPixel(x + shift, y));
                most = Math.Max(most, Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))));
            }
        }

        return most;
    }

    private static Sprite Plain(string name, SKColor color, SKAlphaType alpha = SKAlphaType.Premul)
    {
        using var bitmap = new SKBitmap(60, 60, SKColorType.Bgra8888, alpha);
        bitmap.Erase(color);
        return new Sprite(name, SKImage.FromBitmap(bitmap), new Vector2(60));
    }

    private static SKColor[] Pixels(SKBitmap picture, params (int X, int Y)[] places) =>
        [.. places.Select(at => picture.GetPixel(at.X, at.Y))];

    /// <summary>White, but for the upper left corner of its border.</summary>
    private static Sprite RedCornered()
    {
        using var bitmap = new SKBitmap(60, 60);
        bitmap.Erase(SKColors.White);
        bitmap.Erase(SKColors.Red, SKRectI.Create(20, 20));
        return new Sprite("cornered", SKImage.FromBitmap(bitmap), new Vector2(60), new Edges(20));
    }
}
