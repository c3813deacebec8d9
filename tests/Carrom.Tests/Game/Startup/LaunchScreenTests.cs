/*
 * Checks the launch screen by starting a game with GameHarness.Launch, which leaves it on that
 * screen. One test photographs the window at once; the other removes a table to hold the launch
 * up, then drives the bar by time and the text by events.
 */
using Carrom.Engine.Animation;
using Carrom.Engine.Widgets;
using Carrom.Game.Startup;
using Carrom.Harness;

namespace Carrom.Tests.Game.Startup;

public sealed class LaunchScreenTests
{
    [Fact]
    public void The_cloth_and_the_logo_show_before_anything_has_loaded()
    {
        using var game = GameHarness.Launch(Profile.Fresh, new Setup { WindowSize = new Vector2(1200, 800) });

        using var picture = game.Photograph();

        Assert.True(game.Display.HasIcon);
        // The pattern only names the pixel and matches whatever its colour, so the comparison
        // after it decides: greener than red for the cloth, redder than blue for the logo.
        Assert.True(picture.GetPixel(3, 400) is var cloth && cloth.Green > cloth.Red);
        Assert.True(picture.GetPixel(600, 330) is var emblem && emblem.Red > emblem.Blue);
    }

    [Fact]
    public void The_bar_slows_down_and_waits_short_of_the_end_until_it_is_dismissed()
    {
        // Without a table the game never gets as far as a screen that would dismiss the launch screen.
        using var assets = new AssetCopy();
        assets.Remove("SceneInfo.bytes");
        using var game = GameHarness.Launch(Profile.Fresh, assets.Setup);
        game.ExpectedErrors.Add("SceneInfo");
        var screen = game.LaunchScreen;
        game.WaitUntil(() => screen.Node["LoadSlider"].Active);

        // The waits add up, so the bar is read after about 1, 3.1, 5.1 and 8.1 s; the last two
        // readings are equal because it stops at 0.9.
        foreach (var (seconds, progress) in new[] { (1, 0.5), (2.1, 0.8), (2, 0.9), (3, 0.9) })
        {
            game.Wait(seconds);
            Assert.Equal(progress, screen.Progress, tolerance: 0.015);
        }

        Assert.Equal("idle", screen.Node.Get<ClipPlayer>("LogoImage/Logo").Playing());
        GameEntry.Event.Fire(UpdateResourceEventArgs.Create(UpdateResourceEventType.CheckResourceFile));
        game.Frame();
        Assert.StartsWith("Checking", screen.Node.Get<Label>("ProgressTxt").Text);

        var finished = 0;
        // The event carries a callback, whose count shows that it ran exactly once by the time the
        // screen was hidden.
        GameEntry.Event.Fire(UpdateResourceEventArgs.Create(UpdateResourceEventType.LoadResourceFinish, () => { finished++; }));
        game.Wait(0.2);
        Assert.Equal((false, 1), (screen.Node.Active, finished));
    }
}
