/*
 * Covers the helpers that turn the scene into image files, fetch images from the network, order
 * particles and measure texts and views. The capture tests write below the bench's data folder and
 * decode the files again to compare size and pixels. The network test runs against a server in the
 * same process and waits on the bench until the answers have arrived.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Loop;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Helpers;
using Carrom.Framework.Ui;
using Carrom.Framework.Ui.Cameras;
using Carrom.Harness;
using Carrom.Tests.Engine.Text;
using SkiaSharp;

namespace Carrom.Tests.Framework.Ui.Effects;

public sealed class PictureTests : EffectBench
{
    [Fact]
    public void A_node_is_saved_as_it_shows_and_a_camera_sees_only_its_own_part_of_the_scene()
    {
        var image = Place(new Image { Sprite = Quarters }, position: new(200, 400));
        // The capture is a routine, so its file exists only after the following frame.
        Bench.Canvas.Run(UIUtils.CaptureScreenShot(image.Node, "node"));
        Bench.Frame();
        var area = UIUtils.GetScreenCoordinates(image.Node, GameEntryBase.UICamera);
        // The area is in screen pixels. A fraction of 0.7 added to its far corner must not widen
        // the picture, which stays 100 pixels like the node's. The main camera does not see the
        // canvas image, so this file is black where the other is red.
        UIUtils.CaptureCamera(GameEntryBase.MainCamera, area with { Max = area.Max + new Vector2(0.7f) }, "table");

        var folder = FileUtils.GetReadWritePath("CacheImage");
        using var node = SKBitmap.Decode(folder + "node.png");
        using var table = SKBitmap.Decode(folder + "table.png");
        Assert.Equal((100, SKColors.Red, SKColors.White), (node.Width, node.GetPixel(1, 1), node.GetPixel(98, 98)));
        Assert.Equal((100, SKColors.Black), (table.Width, table.GetPixel(1, 1)));
    }

    [Fact]
    public void A_shot_is_drawn_at_its_multiple_and_the_window_stays_as_it_was()
    {
        Place(new Image { Sprite = Quarters });
        var shot = Place(new ScreenShot { Path = "Shots/view", SuperSize = 2 });
        shot.Shot();

        using var saved = SKBitmap.Decode(Path.Combine(Bench.World.Host.DataFolder, "Shots/view.png"));
        // The saved width of 1080 is twice the window's, so a canvas unit is one pixel here: 630
        // is 90 to the right of the middle at 540. That is the point ColorAt(90, 90) reads in the
        // window, and both show the blue quarter. The component also writes the added extension
        // back to its path.
        Assert.Equal(("Shots/view.png", 1080, SKColors.Blue), (shot.Path, saved.Width, saved.GetPixel(630, 870)));
        Assert.Equal(SKColors.Blue, ColorAt(90, 90));
    }

    [Theory]
    [InlineData("../out")]
    [InlineData("..\\out")]
    [InlineData("/out")]
    public void No_name_leads_out_of_the_folder(string name)
    {
        // The two ways in fail differently: the helper throws to its caller, while the component
        // logs the error and carries on. The search then starts one folder above the data folder,
        // where an escaped file would have landed.
        Assert.Throws<ArgumentException>(() => UIUtils.CaptureScreenShot(Bench.World.Screen.View, name));

        Bench.ExpectedErrors.Add("outside the data folder");
        Place(new ScreenShot { Path = name }).Shot();
        Assert.Empty(Directory.GetFiles($"{Bench.World.Host.DataFolder}/..", "*.png", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_web_picture_shows_and_an_answer_that_is_none_brings_the_fallback()
    {
        using var png = Quarters.Pixels.Encode();
        var file = png.ToArray();
        using var server = new LoopbackServer(
            request => request.Contains("/good") ? LoopbackServer.Reply(file) : LoopbackServer.Reply("<html>"));
        // The third image lies over the first, so the red sample below also needs it to stay
        // hidden.
        var (good, bad, empty) = (Place(new Image()), Place(new Image(), position: new(300, 0)), Place(new Image()));
        var failures = 0;
        UIUtils.GetNetImage($"{server.Address}good", good, null, () => failures++, isCenterPivot: false);
        UIUtils.GetNetImage($"{server.Address}bad", bad, "Common_icon", "star", null, () => failures++, "UI", true);
        UIUtils.GetNetImage("", empty, null, () => failures++, isCenterPivot: true);
        // Loading hides an image until it has something to show, so both being enabled means both
        // answers were handled.
        Bench.WaitUntil(() => good.Enabled && bad.Enabled);

        Assert.Equal((SKColors.Red, Vector2.Zero), (ColorAt(-50, 50), good.Sprite!.Pivot));
        // The HTML answer counts as a failure and brings the named fallback. The empty address
        // counts as the second one, but without a fallback its image stays disabled.
        Assert.Equal(("star", false, 2), (bad.Sprite!.Name, empty.Enabled, failures));
    }

    [Fact]
    public void Particles_are_ordered_against_a_node_whatever_they_inherit()
    {
        var cover = Place(new Solid { Color = new Color(0, 0, 1) });
        var effect = new ParticleEffect { Burst = 1, Size = 100 };
        var emitter = Place(new ParticleEmitter(effect) { Sprite = Plain(SKColors.Red), PlaysWhenShown = true }, size: 0);
        (Bench.Canvas.Order, cover.Node.Order) = (100, 20);
        Bench.Frame();

        // The offset is taken from the cover's order, not the canvas's: one above shows the red
        // particle, one below hides it. A plain order of 1 or -1 would leave out the 100 and 20
        // they start from.
        UIUtils.SetParticleOrder(cover.Node, emitter.Node, 1);
        Assert.Equal(SKColors.Red, ColorAt(0, 0));
        UIUtils.SetParticleOrder(cover.Node, emitter.Node, -1);
        Assert.Equal(SKColors.Blue, ColorAt(0, 0));
    }

    [Fact]
    public void Texts_the_screen_and_the_view_are_measured()
    {
        var label = new Label { Text = "Queen\nQueen", Font = TestFonts.Body };
        var line = TestFonts.Body.Measure("Queen", label.FontSize);
        // Split at the line break, the width is that of one line; unsplit, both words are added up
        // as if on one line.
        Assert.Equal((line, 2 * line), (UIUtils.GetTextWidth(label, isSplit: true), UIUtils.GetTextWidth(label, isSplit: false)));
        // 3.65625 is 6.5 times 9/16, the corner of an upright view, and still counts as inside.
        // 3.7 is just past the side.
        Assert.Equal((true, false), (TZCameraUtils.IsInView(new(3.65625f, 6.5f)), TZCameraUtils.IsInView(new(3.7f, 0))));

        Assert.Equal(1, UIUtils.GetHeightScale());
        Bench.Display.PixelSize = new Vector2(3840, 2160);
        Assert.Equal(1.125f, UIUtils.GetHeightScale());
    }
}
