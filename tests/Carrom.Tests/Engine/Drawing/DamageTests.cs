using System.Security.Cryptography;
using Carrom.Game.Meta.SignIn;
using Carrom.Game.Meta.Spin;
using Carrom.Game.Screens.Home;
using Carrom.Harness;

namespace Carrom.Tests.Engine.Drawing;

public sealed class DamageTests
{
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
        var setup = new Setup { Host = host => host with { DrawsOnlyChanges = drawsOnlyChanges } };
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

    /// <summary>A digest of each frame's pixels, and how many frames drew a part only, or nothing at all.</summary>
    private sealed class Run
    {
        public List<string> Frames { get; } = [];

        public int Partly { get; set; }

        public int Still { get; set; }
    }
}
