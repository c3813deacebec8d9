using System.Security.Cryptography;
using Carrom.Engine.Drawing;
using Carrom.Engine.Widgets;
using Carrom.Game.Meta.SignIn;
using Carrom.Game.Meta.Spin;
using Carrom.Game.Screens.Home;
using Carrom.Harness;
using Carrom.Tests.Engine.Text;
using SkiaSharp;

namespace Carrom.Tests.Engine.Drawing;

public sealed class DamageTests
{
    private const int Frames = 8;

    /// <summary>Each row changes one thing that decides what a visual draws, and keeps still before and after.</summary>
    public static TheoryData<string> Changes => ["tint", "fade", "brightness", "fill", "sprite", "text", "outline", "solid", "move", "turn", "hide", "remove", "sparks"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_one_property_shows_as_if_all_were_drawn_anew(string change)
    {
        using var whole = new Bench(drawsOnlyChanges: false);
        using var parts = new Bench();
        var (wholeScene, partsScene) = (Scene.On(whole), Scene.On(parts));
        using var wholeSurface = whole.CreateSurface();
        using var partsSurface = parts.CreateSurface();
        var drawnPartly = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            if (frame == Frames / 2)
            {
                wholeScene.Change(change);
                partsScene.Change(change);
            }

            whole.Frame(wholeSurface.Canvas);
            parts.Frame(partsSurface.Canvas);
            drawnPartly += parts.World.Changed is null ? 0 : 1;
            Assert.True(Digest(wholeSurface) == Digest(partsSurface), $"Frame {frame} differs.");
        }

        Assert.InRange(drawnPartly, Frames / 2, Frames);
    }

    [Fact]
    public void A_frame_that_draws_a_part_lays_there_the_pictures_it_begins_with_from_the_pixels_kept()
    {
        // Drawn again there, the wood and the board under a match's sparks cost more than the whole frame laid from them.
        using var bench = new Bench();
        var scene = Scene.On(bench);
        using var surface = bench.CreateSurface();
        for (var frame = 0; frame < Frames; frame++)
        {
            bench.Frame(surface.Canvas);
        }

        scene.Change("solid");
        bench.Frame(surface.Canvas);

        // The cloth under the shade is laid, as the picture beside it is left as it was.
        Assert.NotNull(bench.World.Changed);
        Assert.Equal(scene.Picture.ShownUnchangedIn, scene.Cloth.ShownUnchangedIn);
    }

    [Fact]
    public void Drawing_only_what_changed_gives_frame_after_frame_the_pixels_of_drawing_all()
    {
        var whole = Play(drawsOnlyChanges: false);
        var parts = Play(drawsOnlyChanges: true);

        Assert.Equal(whole.Frames.Count, parts.Frames.Count);
        var first = Enumerable.Range(0, whole.Frames.Count).FirstOrDefault(i => whole.Frames[i] != parts.Frames[i], -1);
        Assert.True(first < 0, $"Frame {first} of {whole.Frames.Count} differs.");

        // Most frames of the scene drew a part only, and some drew nothing; the whole run drew all of every one.
        Assert.InRange(parts.Partly, parts.Frames.Count / 2, parts.Frames.Count);
        Assert.InRange(parts.Still, 1, parts.Frames.Count);
        Assert.Equal(0, whole.Partly);
    }

    /// <summary>
    /// The day's calendar opening over home and closing, the home screen's animations, a countdown that counts, the wheel's
    /// pop-up opening and closing, and a change of the window's size.
    /// </summary>
    private static Run Play(bool drawsOnlyChanges)
    {
        // Jobs on the thread pool would end in other frames in each run, and a picture drawn before its copy is made differs
        // by a shade from one drawn from it.
        var setup = new Setup { Host = host => host with { DrawsOnlyChanges = drawsOnlyChanges, DrawingJobs = InlineJobs.Instance } };
        using var game = GameHarness.Launch(Profile.AfterTutorial with { HasSignedInToday = false }, setup);
        var surface = game.CreateSurface();
        var run = new Run();
        game.Window = surface.Canvas;
        game.FrameBeginning += Note;
        try
        {
            game.FinishLaunch();
            game.WaitFor<SignForm>();
            game.Wait(1.5);
            game.Form<SignForm>().OnCloseClick();
            game.WaitForClose<SignForm>();
            SpinManager.Instance.FreeSpin();
            game.Wait(2.2);
            game.Click<HomeForm>("Content/BottomNode/SpinNode");
            game.WaitFor<SpinForm>();
            game.Wait(1);
            game.Form<SpinForm>().OnCloseClick();
            game.WaitForClose<SpinForm>();
            game.Wait(0.5);

            game.Display.PixelSize = new Vector2(600, 900);
            surface.Dispose();
            surface = game.CreateSurface();
            game.Window = surface.Canvas;
            game.Wait(1);
            Note();
            return run;
        }
        finally
        {
            game.Window = null;
            surface.Dispose();
        }

        void Note()
        {
            using var pixels = surface.PeekPixels();
            run.Frames.Add(Convert.ToHexString(SHA256.HashData(pixels.GetPixelSpan())));
            if (game.World.Changed is { } changed)
            {
                run.Partly++;
                run.Still += changed.IsEmpty ? 1 : 0;
            }
        }
    }

    private static string Digest(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        return Convert.ToHexString(SHA256.HashData(pixels.GetPixelSpan()));
    }

    private static Sprite Plain(string name, SKColor color)
    {
        using var bitmap = new SKBitmap(60, 60);
        bitmap.Erase(color);
        bitmap.Erase(SKColors.White, SKRectI.Create(10, 10, 20, 20));
        return new Sprite(name, SKImage.FromBitmap(bitmap), new Vector2(60));
    }

    /// <summary>A backdrop, a picture, a shade, a text and sparks that wait to be thrown, on a bench, with one of them to be changed.</summary>
    private sealed record Scene(Image Cloth, Image Picture, Solid Shade, Label Text, ParticleEmitter Sparks)
    {
        public static Scene On(Bench bench)
        {
            var sparks = new ParticleEffect { Burst = 12, Speed = (100, 300), Size = (20, 40), Spin = 90, Lifetime = 0.2f };
            var cloth = bench.Place(new Image { Sprite = Plain("cloth", SKColors.DarkGreen), FillsWindow = true });
            var picture = bench.Place(new Image { Sprite = Plain("red", SKColors.Red), Color = new Color(1, 1, 1, 0.8f) }, new Vector2(300), new Vector2(-200, 300));
            var shade = bench.Place(new Solid { Color = new Color(0, 0, 0.5f, 0.5f) }, new Vector2(400, 200), new Vector2(100, -500));
            var text = bench.Place(new Label { Font = TestFonts.Body, FontSize = 90, Text = "Level 12" }, new Vector2(700, 200), new Vector2(0, -100));
            var emitter = bench.Place(new ParticleEmitter(sparks) { Sprite = Plain("spark", SKColors.Yellow) }, new Vector2(100), new Vector2(300, 400));
            return new Scene(cloth, picture, shade, text, emitter);
        }

        public void Change(string change)
        {
            switch (change)
            {
                case "tint": Picture.Color = new Color(1, 0.5f, 0.2f, 0.8f); break;
                case "fade": Picture.Color = new Color(1, 1, 1, 0.3f); break;
                case "brightness": Picture.Brightness = 0.4f; break;
                case "fill": Picture.Fill = 0.5f; break;
                case "sprite": Picture.Sprite = Plain("blue", SKColors.Blue); break;
                case "text": Text.Text = "Level 13"; break;
                case "outline": Text.OutlineWidth = 6; break;
                case "solid": Shade.Color = new Color(0.5f, 0, 0, 0.7f); break;
                case "move": Picture.Node.Position += new Vector2(37.3f, -11); break;
                case "turn": Picture.Node.Rotation = 17; break;
                case "hide": Text.Node.Alpha = 0; break;
                case "sparks": Sparks.Play(); break;
                default: Shade.Node.Destroy(); break;
            }
        }
    }

    /// <summary>A digest of each frame's pixels, and how many frames drew a part only, or nothing at all.</summary>
    private sealed class Run
    {
        public List<string> Frames { get; } = [];

        public int Partly { get; set; }

        public int Still { get; set; }
    }
}
