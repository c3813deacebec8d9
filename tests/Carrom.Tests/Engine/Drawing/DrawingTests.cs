using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Harness;
using Carrom.Tests.Engine.Text;
using SkiaSharp;

namespace Carrom.Tests.Engine.Drawing;

public sealed class DrawingTests : IDisposable
{
    private const int PinwheelSide = 256;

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

    /// <summary>An enlarged sprite, and one that is first halved: a picture at another size, or not halved, shows.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_begun_aside_as_a_screen_opens_shows_as_one_made_at_once(bool isReduced)
    {
        var sprite = isReduced ? Checkered() : Quartered();
        var (style, size) = (new Color(1, 0.5f, 0.2f, 0.6f), new Vector2(1004, 804));
        using var next = DrawAsTheSceneIsHalfSet(bench => bench.Place(new Image { Sprite = sprite, Color = style }, size));
        using var settled = _bench.Photograph();
        using var other = new Bench();
        other.Place(new Image { Sprite = sprite, Color = style }, size);
        using var madeAtOnce = other.Photograph();

        Assert.InRange(Math.Max(Difference(next, madeAtOnce), Difference(settled, madeAtOnce)), 0, 2);
    }

    [Fact]
    public void A_text_begun_aside_as_a_screen_opens_shows_as_one_made_at_once()
    {
        using var next = DrawAsTheSceneIsHalfSet(bench => PlaceOutlinedText(bench));
        using var madeAtOnce = OutlinedTextMadeAtOnce();

        Assert.Contains(next.Pixels, pixel => pixel.Red > 200 && pixel.Blue < 150);
        Assert.Contains(next.Pixels, IsOutline);
        Assert.Equal(0, Difference(next, madeAtOnce));
    }

    [Fact]
    public void A_text_whose_job_has_not_begun_is_made_here_and_the_job_draws_nothing_from_what_the_label_lets_go()
    {
        var jobs = new HeldJobs();
        using var bench = new Bench(drawingJobs: jobs);
        Label? label = null;
        using var surface = bench.CreateSurface();
        DrawAsTheSceneIsHalfSet(bench, surface, bench => label = PlaceOutlinedText(bench)).Dispose();

        // A new text, whose job is begun as the scene is half set, and then none: each time the label lets go of its
        // shapes while a job that it gave up is still held.
        var isHalfSet = true;
        bench.World.IsSceneHalfSet = () => isHalfSet;
        label!.Text = "Level 13";
        Assert.True(bench.World.RunFrame(Driver.FrameTime, surface.Canvas));
        isHalfSet = false;
        label.Node.Active = false;
        bench.World.RunFrame(Driver.FrameTime, surface.Canvas);
        var made = jobs.RunAll();

        Assert.All(made, picture => Assert.Contains(picture.Pixels, IsOutline));
        Assert.Empty(made);
    }

    /// <summary>
    /// A text that pops in grows by more than its picture stretches to, and comes to rest at a scale that no picture was
    /// made at: each time, its picture was made again on the main thread, for every text of a screen in the same frames.
    /// </summary>
    [Fact]
    public void A_text_that_grows_is_made_again_aside_while_its_picture_stands_in_and_comes_to_rest_as_one_made_at_once()
    {
        var jobs = new HeldJobs();
        using var bench = new Bench(drawingJobs: jobs);
        using var surface = bench.CreateSurface();
        var label = PlaceOutlinedText(bench);
        bench.World.RunFrame(Driver.FrameTime, surface.Canvas);
        bench.World.RunFrame(Driver.FrameTime, surface.Canvas);
        var madeAside = new List<int>();

        // One frame grows it; then the picture made for it, with room to grow, comes, and at rest the exact one.
        label.Node.Scale = new Vector2(1.4f);
        for (var frame = 0; frame < 3; frame++)
        {
            bench.World.RunFrame(Driver.FrameTime, surface.Canvas);
            var made = jobs.RunAll();
            madeAside.Add(made.Count);
            made.ForEach(picture => picture.Dispose());
        }

        bench.World.RunFrame(Driver.FrameTime, surface.Canvas);
        using var drawn = Shown(surface);
        using var madeAtOnce = OutlinedTextMadeAtOnce(scale: 1.4f);

        Assert.Equal([1, 1, 0], madeAside);
        Assert.Contains(drawn.Pixels, IsOutline);
        Assert.Equal(0, Difference(drawn, madeAtOnce));
    }

    /// <summary>
    /// A window dragged through sizes has every text made anew at each; made on other threads, they took on a thread a
    /// core, and the game held 28 to 31 threads after the drags.
    /// </summary>
    [Fact]
    public void Only_a_few_texts_at_a_time_stand_in_while_other_threads_make_them()
    {
        var jobs = new HeldJobs();
        using var bench = new Bench(drawingJobs: jobs);
        using var surface = bench.CreateSurface();
        var labels = Enumerable.Range(0, 7).Select(_ => PlaceOutlinedText(bench)).ToList();
        bench.World.RunFrame(Driver.FrameTime, surface.Canvas);

        labels.ForEach(label => label.Node.Scale = new Vector2(1.4f));
        bench.World.RunFrame(Driver.FrameTime, surface.Canvas);
        var made = jobs.RunAll();
        made.ForEach(picture => picture.Dispose());

        Assert.Equal(4, made.Count);
    }

    [Fact]
    public void A_text_come_to_rest_whose_job_has_not_begun_is_made_here()
    {
        var jobs = new HeldJobs();
        using var bench = new Bench(drawingJobs: jobs);
        using var surface = bench.CreateSurface();
        var label = PlaceOutlinedText(bench);
        bench.World.RunFrame(Driver.FrameTime, surface.Canvas);

        // The frame that grows it begins a job, which the busy pool never takes up; the next, at rest, gives it up.
        label.Node.Scale = new Vector2(1.4f);
        bench.World.RunFrame(Driver.FrameTime, surface.Canvas);
        bench.World.RunFrame(Driver.FrameTime, surface.Canvas);
        using var drawn = Shown(surface);
        var made = jobs.RunAll();
        using var madeAtOnce = OutlinedTextMadeAtOnce(scale: 1.4f);

        Assert.Empty(made);
        Assert.Equal(0, Difference(drawn, madeAtOnce));
    }

    [Fact]
    public async Task A_copy_whose_job_has_not_begun_is_made_here_without_waiting_for_it()
    {
        var jobs = new HeldJobs();
        var (sprite, style, size) = (Quartered(), new Color(1, 0.5f, 0.2f, 0.6f), new Vector2(1004, 804));
        var bench = new Bench(drawingJobs: jobs);
        var surface = bench.CreateSurface();
        var isHalfSet = false;
        bench.World.IsSceneHalfSet = () => isHalfSet;
        bench.World.RunFrame(Driver.FrameTime, surface.Canvas);
        bench.Place(new Image { Sprite = sprite, Color = style }, size);
        isHalfSet = true;

        // The frame begins the copy, which is held back, and draws the picture; then the bench lets go of all.
        var cancel = TestContext.Current.CancellationToken;
        var drawing = Task.Run(
            () =>
            {
                bench.World.RunFrame(Driver.FrameTime, surface.Canvas);
                using var snapshot = surface.Snapshot();
                var picture = SKBitmap.FromImage(snapshot);
                surface.Dispose();
                bench.Dispose();
                return picture;
            },
            cancel);
        var isDrawn = await Task.WhenAny(drawing, Task.Delay(TimeSpan.FromSeconds(20), cancel)) == drawing;
        var made = jobs.RunAll();
        Assert.True(isDrawn, "The drawing waited for a copy that had not begun.");
        using var drawn = await drawing;
        using var other = new Bench();
        other.Place(new Image { Sprite = sprite, Color = style }, size);
        using var madeAtOnce = other.Photograph();

        Assert.InRange(Difference(drawn, madeAtOnce), 0, 2);
        Assert.Empty(made);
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
    [InlineData(33, 0, 0, 800)]
    [InlineData(120, 400, 0, 800)]
    [InlineData(250, 100, -820, 800)]
    [InlineData(70, 0.6f, 0, 800)]
    [InlineData(20, 460, 0, 4000)]
    public void A_picture_alike_after_a_quarter_turn_is_turned_as_if_whole_even_where_it_leaves_the_window(
        float degrees, float x, float y, float size)
    {
        // The twin differs in one pixel, so that it is turned whole; only that pixel's spot may tell them apart. The one
        // turned a quarter at a time has its middle moved onto the nearest corner of the pixels, as the twin is put here.
        var perPixel = 1 / _bench.Canvas.Camera!.PixelsPerUnit;
        var onCorner = Vector2.Round(new Vector2(x, y) / perPixel) * perPixel;
        using var alike = DrawTurning(Pinwheel(isAlike: true), degrees, new Vector2(x, y), size);
        using var twin = DrawTurning(Pinwheel(isAlike: false), degrees, onCorner, size);
        var spotSide = (4 * size * _bench.Canvas.Camera!.PixelsPerUnit / PinwheelSide) + 4;

        var (spot, count) = (SKRectI.Empty, 0);
        for (var row = 0; row < alike.Height; row++)
        {
            for (var column = 0; column < alike.Width; column++)
            {
                var (a, b) = (alike.GetPixel(column, row), twin.GetPixel(column, row));
                if (Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))) > 1)
                {
                    spot = count++ == 0 ? SKRectI.Create(column, row, 1, 1) : SKRectI.Union(spot, SKRectI.Create(column, row, 1, 1));
                }
            }
        }

        Assert.InRange(count, 1, spotSide * spotSide);
        Assert.InRange(Math.Max(spot.Width, spot.Height), 1, spotSide);
        Assert.Contains(alike.Pixels, pixel => pixel.Red > 150);
    }

    [Fact]
    public void A_turning_pinwheel_allocates_nothing()
    {
        var node = _bench.Place(new Image { Sprite = Pinwheel(isAlike: true) }, new Vector2(800)).Node;
        using var surface = _bench.CreateSurface();
        _bench.World.Draw(surface.Canvas);

        Allocations.AssertNone(() =>
        {
            node.Rotation += 10;
            _bench.World.Draw(surface.Canvas);
        });
    }

    /// <summary>The first frame of a picture, as of one that keeps turning and is never copied as it lies.</summary>
    private static SKBitmap DrawTurning(Sprite sprite, float degrees, Vector2 position, float size)
    {
        using var bench = new Bench();
        bench.Place(new Image { Sprite = sprite, Color = new Color(1, 0.8f, 0.4f, 0.9f) }, new Vector2(size), position).Node.Rotation =
            degrees;
        using var surface = bench.CreateSurface();
        return Draw(bench, surface);
    }

    /// <summary>Blades that lean one way, fading outwards; alike after a quarter turn, but not in a mirror.</summary>
    private static Sprite Pinwheel(bool isAlike)
    {
        // Large enough for its comparison with itself to be shared among threads.
        const int Grain = PinwheelSide / 64;
        using var bitmap = new SKBitmap(PinwheelSide, PinwheelSide);
        for (var row = 0; row < PinwheelSide; row++)
        {
            for (var column = 0; column < PinwheelSide; column++)
            {
                // Twice the distance from the middle, turned by quarters until it lies below and right of it.
                var (across, down) = ((2 * column) + 1 - PinwheelSide, (2 * row) + 1 - PinwheelSide);
                while (across < 0 || down < 0)
                {
                    (across, down) = (-down, across);
                }

                var fade = Math.Clamp(255 - (((across * across) + (down * down)) / (16 * Grain * Grain)), 0, 255);
                var color = (across + (2 * down)) / (12 * Grain) % 2 == 0 ? new SKColor(255, 40, 20) : new SKColor(30, 90, 255);
                bitmap.SetPixel(column, row, color.WithAlpha((byte)fade));
            }
        }

        if (!isAlike)
        {
            bitmap.SetPixel(28 * Grain, 26 * Grain, SKColors.White);
        }

        return new Sprite("pinwheel", SKImage.FromBitmap(bitmap), new Vector2(PinwheelSide));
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
    public void Pictures_whose_rows_several_threads_share_come_out_as_drawn_by_one()
    {
        // Every kind of large fill: stretched over the window and faded over the pixels kept from frames before, sliced,
        // stretched to a copy that shows through, turned with soft edges, turned a quarter at a time, and laid pixel for
        // pixel; and small ones that overlap, made together.
        SKBitmap DrawScene(int threads)
        {
            using var bench = new Bench(threads);
            bench.Place(new Image { Sprite = Plain("blue", SKColors.Blue, SKAlphaType.Opaque), FillsWindow = true });
            bench.Place(new Image { Sprite = RedCornered(), Color = new Color(1, 0.9f, 0.6f, 0.6f) }, new Vector2(900, 1500), new Vector2(40, 100));
            bench.Place(new Image { Sprite = Plain("glass", new SKColor(100, 128, 128, 128)) }, new Vector2(700, 900), new Vector2(-100, 200));
            PlaceTurned(bench, 33).Scale = new Vector2(2.6f);
            bench.Place(new Image { Sprite = Pinwheel(isAlike: true) }, new Vector2(1300), new Vector2(-30, -200)).Node.Rotation = 20;
            var laid = bench.Place(new Image { Sprite = Checkered(), Color = new Color(1, 1, 1, 0.5f) }, new Vector2(2048));
            laid.Node.Position = new Vector2(100, 300);
            bench.Place(new Shower(new Sprite("unsliced", RedCornered().Pixels, new Vector2(60))), new Vector2(600), new Vector2(200, -300));
            var cloth = bench.Place(new Image { Sprite = Plain("cloth", SKColors.Yellow, SKAlphaType.Opaque), FillsWindow = true });
            using var surface = bench.CreateSurface();
            for (var frame = 0; frame < 3; frame++)
            {
                cloth.Color = Color.White.Fade(0.2f * frame);
                Draw(bench, surface).Dispose();
            }

            cloth.Color = Color.White.Fade(0.5f);
            return Draw(bench, surface);
        }

        using var alone = DrawScene(threads: 1);
        using var shared = DrawScene(threads: 6);

        Assert.Contains(alone.Pixels, pixel => pixel.Red > 200 && pixel.Blue < 100);
        Assert.Equal(alone.Pixels, shared.Pixels);
    }

    [Fact]
    public void The_small_pictures_of_one_visual_are_made_in_one_fill_that_the_threads_share()
    {
        // A panel's slices and a shower of sparks are each too small to be worth waking the threads for, but not together.
        // Five threads are this test's alone, so no other painter holds them.
        using var bench = new Bench(drawingThreads: 5);
        bench.Place(new Shower(Plain("spark", new SKColor(200, 120, 0, 200))), new Vector2(600));
        bench.Place(new Image { Sprite = RedCornered() }, new Vector2(800, 1200), new Vector2(0, 200)).Node.Scale = new Vector2(1.01f);
        using var surface = bench.CreateSurface();

        Draw(bench, surface).Dispose();

        Assert.Equal(2, bench.World.SharedFills);
    }

    [Fact]
    public void What_rests_under_a_cover_is_made_aside_and_ready_to_show_at_once_when_uncovered()
    {
        var jobs = new HeldJobs();
        using var bench = new Bench(drawingJobs: jobs);
        var cover = bench.Place(new Image { Sprite = Plain("cloth", SKColors.Blue, SKAlphaType.Opaque), FillsWindow = true });
        using var surface = bench.CreateSurface();
        var canvas = surface.Canvas;
        List<Node> resting = [];
        var madeAside = 0;

        // Each time, a picture and a text of their own that have only ever rested under the cover, made by other threads.
        void RestUnderCover()
        {
            resting.ForEach(node => node.Destroy());
            cover.Color = Color.White;
            resting =
            [
                bench.Place(new Image { Sprite = RedCornered() }, new Vector2(700, 600), new Vector2(0, 300)).Node,
                bench.Place(new Label { Font = TestFonts.Body, FontSize = 120, Text = "Level 12" }, new Vector2(800, 200), new Vector2(0, -400)).Node,
            ];
            cover.Node.MoveToIndex(bench.Canvas.Children.Count - 1);
            bench.World.RunFrame(Driver.FrameTime, canvas);
            var made = jobs.RunAll();
            madeAside = made.Count;
            made.ForEach(picture => picture.Dispose());
            bench.World.RunFrame(Driver.FrameTime, canvas);
        }

        void Uncover(int frames)
        {
            cover.Color = Color.White.Fade(0);
            for (var frame = 0; frame < frames; frame++)
            {
                bench.World.RunFrame(Driver.FrameTime, canvas);
            }
        }

        Allocations.AssertNone(() => Uncover(frames: 3), RestUnderCover);
        RestUnderCover();
        Uncover(frames: 1);
        using var snapshot = surface.Snapshot();
        using var uncovered = SKBitmap.FromImage(snapshot);
        using var settled = bench.Photograph();

        Assert.Equal(2, madeAside);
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

    /// <summary>Has pictures placed, and gives the picture of the frame that takes them in as the scene is half set.</summary>
    private SKBitmap DrawAsTheSceneIsHalfSet(Action<Bench> place)
    {
        using var surface = _bench.CreateSurface();
        return DrawAsTheSceneIsHalfSet(_bench, surface, place);
    }

    /// <inheritdoc cref="DrawAsTheSceneIsHalfSet(Action{Bench})"/>
    private static SKBitmap DrawAsTheSceneIsHalfSet(Bench bench, SKSurface surface, Action<Bench> place)
    {
        var isHalfSet = false;
        bench.World.IsSceneHalfSet = () => isHalfSet;
        bench.World.RunFrame(Driver.FrameTime, surface.Canvas);
        place(bench);

        isHalfSet = true;
        Assert.True(bench.World.RunFrame(Driver.FrameTime, surface.Canvas));
        isHalfSet = false;
        return Shown(surface);
    }

    /// <summary>The picture that the surface shows now.</summary>
    private static SKBitmap Shown(SKSurface surface)
    {
        using var snapshot = surface.Snapshot();
        return SKBitmap.FromImage(snapshot);
    }

    /// <summary>A capture of the outlined text at a scale, on a bench of its own, where nothing was drawn before.</summary>
    private static SKBitmap OutlinedTextMadeAtOnce(float scale = 1)
    {
        using var other = new Bench();
        PlaceOutlinedText(other).Node.Scale = new Vector2(scale);
        return other.Photograph();
    }

    /// <summary>A text whose outline and shadow are drawn from its glyphs' shapes, and its face from one path.</summary>
    private static Label PlaceOutlinedText(Bench bench) => bench.Place(
        new Label
        {
            Font = TestFonts.Body,
            FontSize = 120,
            Text = "Level 12",
            Color = new Color(1, 0.9f, 0.5f),
            OutlineColor = new Color(0.3f, 0.1f, 0),
            OutlineWidth = 6,
            ShadowColor = new Color(0, 0, 0, 0.5f),
            ShadowOffset = new Vector2(0, -8),
        },
        new Vector2(800, 200),
        new Vector2(0, -400));

    /// <summary>The dark brown of <see cref="PlaceOutlinedText"/>'s outline, where it covers all.</summary>
    private static bool IsOutline(SKColor pixel) => pixel is { Alpha: 255, Red: > 60 and < 95, Green: < 40, Blue: < 15 };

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

    /// <summary>Red at the upper left and blue at the lower right of white, with no border: it is only ever enlarged.</summary>
    private static Sprite Quartered()
    {
        using var bitmap = new SKBitmap(40, 40);
        bitmap.Erase(SKColors.White);
        bitmap.Erase(SKColors.Red, SKRectI.Create(20, 20));
        bitmap.Erase(SKColors.Blue, SKRectI.Create(20, 20, 20, 20));
        return new Sprite("quartered", SKImage.FromBitmap(bitmap), new Vector2(40));
    }

    /// <summary>Black and white pixels by turns, which a halving makes an even grey and a mere reduction does not.</summary>
    private static Sprite Checkered()
    {
        const int Side = 1024;
        using var bitmap = new SKBitmap(Side, Side)
        {
            Pixels = [.. Enumerable.Range(0, Side * Side).Select(i => ((i % Side) + (i / Side)) % 2 == 0 ? SKColors.Black : SKColors.White)],
        };

        return new Sprite("checkered", SKImage.FromBitmap(bitmap), new Vector2(Side));
    }

    /// <summary>White, but for the upper left corner of its border.</summary>
    private static Sprite RedCornered()
    {
        using var bitmap = new SKBitmap(60, 60);
        bitmap.Erase(SKColors.White);
        bitmap.Erase(SKColors.Red, SKRectI.Create(20, 20));
        return new Sprite("cornered", SKImage.FromBitmap(bitmap), new Vector2(60), new Edges(20));
    }

    /// <summary>Small pictures, turned this way and that and overlapping, that one visual draws as sparks are drawn.</summary>
    private sealed class Shower(Sprite sprite) : Visual
    {
        private const int Sparks = 40;

        protected internal override void Draw(Painter painter)
        {
            var toScreen = painter.ToScreen;
            for (var i = 0; i < Sparks; i++)
            {
                var pose = Matrix3x2.CreateRotation(i * 0.7f);
                pose.Translation = new Vector2(MathF.Cos(i * 2.3f), MathF.Sin(i * 1.7f)) * (Node.Size / 2.5f);
                painter.ToScreen = pose * toScreen;
                painter.DrawSprite(sprite, Box.Around(Vector2.Zero, new Vector2(90 + i)), new SpriteStyle(new Color(1, 1 - (i / (float)Sparks), 0.5f, 0.7f)));
            }
        }
    }
}
