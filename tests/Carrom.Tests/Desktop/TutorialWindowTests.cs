/*
 * Plays the tutorial in a real window on a virtual desktop, steering by pixels alone. Rehearse
 * first plays it in the harness and returns a Route of window positions; the test then clicks and
 * drags along that route. As the window's process shows no inner state, the test waits on colours
 * in photographs of it, and at the end on the settings file. The route only fits a window of the
 * rehearsed size.
 */
using System.Text.RegularExpressions;
using Carrom.Framework.Core.Storage;
using Carrom.Game.Forms;
using Carrom.Game.Play;
using Carrom.Game.Screens.Match;
using Carrom.Harness;
using Carrom.Harness.Windows;
using SkiaSharp;

namespace Carrom.Tests.Desktop;

public sealed class TutorialWindowTests
{
    private const string Confirm = "Main/ButtonArea/Confirm";

    [Fact]
    public void A_new_player_slides_the_striker_and_pockets_the_first_coin_with_the_real_pointer()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The window tests need an X server.");
        var route = Rehearse();
        using var data = new TempFolder();
        using var desktop = new VirtualDesktop();
        using var game = new GameProcess(desktop, ["--data-dir", data.Path, "--size", "540x960", "--software"]);

        PressGreenButton(game, route.Welcome);
        game.Drag(route.Handle, route.HandleGoal);

        // The lesson's words return when the coin has arrived and the striker may be shot.
        game.WaitUntil(() => IsInk(ColourAt(game, route.Coin)) && HasInkAlong(game, route.Lesson));
        game.Drag(route.Striker, route.Pulled);
        PressGreenButton(game, route.Finish);

        var settings = data[DefaultSettingHelper.SettingFileName];
        // No comma may lie between the key and "true", so another setting's value cannot match.
        game.WaitUntil(() => Regex.IsMatch(File.ReadAllText(settings), @"mIsCompleteGuide[^,]*true"));
        Assert.Equal(0, game.Close());
        Assert.Empty(game.Errors);
        Assert.Empty(game.Output);
    }

    /// <summary>Plays the tutorial without a window first, to learn where everything is in one of that size.</summary>
    private static Route Rehearse()
    {
        using var game = GameHarness.Start(Profile.Fresh);
        var match = GameManager.Instance;
        var welcome = PassDialog();
        var screen = game.Form<GameForm>().Node["Content"];
        var handle = screen["Sliders/Slider1/Handle Slide Area/Handle"];
        game.WaitForTurn();
        // Read before the slide, as the drag has to start where the handle first stands.
        var start = Driver.PixelOf(handle);
        game.SlideStriker(1);
        game.WaitForTurn();
        // Taken after the slide but before the shot, while the striker and the coin still stand
        // where the player will meet them.
        var (goal, striker, coin) =
            (Driver.PixelOf(handle), Driver.PixelOf(match.Striker.Node), Driver.PixelOf(match.CurAllBalls[0].Node));
        var lesson = Driver.PixelOf(screen["GuideText"], new Vector2(0, 30));

        game.PocketGuideCoin();
        // The striker's shift during the shot gives its direction, and the pull goes 200 pixels
        // the other way: a striker at (270, 700) that ends straight above is pulled to (270, 900).
        // It must have moved, since a zero vector has no direction.
        var pulled = striker - (Vector2.Normalize(Driver.PixelOf(match.Striker.Node) - striker) * 200);
        // The last PassDialog waits for the closing dialog, so it must run after the shot.
        return new Route(welcome, start, goal, coin, lesson, striker, pulled, PassDialog());

        // Beside the caption, where the button shows its own colour.
        Vector2 PassDialog()
        {
            var pixel = Driver.PixelOf(game.WaitFor<QJConfirmForm>().Node[Confirm], new Vector2(150, 0));
            game.Click(pixel);
            return pixel;
        }
    }

    private static void PressGreenButton(GameProcess game, Vector2 pixel)
    {
        // Without this wait, a button that has not yet appeared would count as already pressed.
        game.WaitUntil(IsShown);

        // A click may miss a dialog that is still popping in.
        game.WaitUntil(() =>
        {
            game.Click(pixel);
            return !IsShown();
        });

        bool IsShown() => ColourAt(game, pixel) is { Green: > 130, Red: < 130, Blue: < 130 };
    }

    private static SKColor ColourAt(GameProcess game, Vector2 pixel)
    {
        using var picture = game.Photograph();
        return picture.GetPixel((int)pixel.X, (int)pixel.Y);
    }

    private static bool HasInkAlong(GameProcess game, Vector2 middle)
    {
        using var picture = game.Photograph();
        // Scans 120 pixels of one row, because a single pixel could fall between two letters.
        return Enumerable.Range((int)middle.X - 60, 120).Any(x => IsInk(picture.GetPixel(x, (int)middle.Y)));
    }

    /// <summary>
    /// Red alone decides: black text counts, a white ground does not.
    /// </summary>
    private static bool IsInk(SKColor colour) => colour.Red < 120;

    /// <summary>
    /// The parts share one type, so the compiler does not notice two in the wrong order.
    /// </summary>
    private sealed record Route(
        Vector2 Welcome,
        Vector2 Handle,
        Vector2 HandleGoal,
        Vector2 Coin,
        Vector2 Lesson,
        Vector2 Striker,
        Vector2 Pulled,
        Vector2 Finish);
}
