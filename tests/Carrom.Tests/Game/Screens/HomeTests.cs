/*
 * Checks what the home screen shows on a first start, on the day's first visit and as features are
 * used and time passes. Each test starts its own game from a profile, since the profile decides
 * whether the tutorial, the calendar or the plain home screen comes up. Badges and countdowns are
 * read as live nodes through Marks, and time is moved with the harness clock.
 */
using Carrom.Framework.Platform;
using Carrom.Game.Meta.FreeCoins;
using Carrom.Game.Meta.SignIn;
using Carrom.Game.Meta.Spin;
using Carrom.Game.Meta.Tasks;
using Carrom.Game.Play;
using Carrom.Game.Screens.Home;
using Carrom.Game.Screens.Match;
using Carrom.Harness;

namespace Carrom.Tests.Game.Screens;

public sealed class HomeTests
{
    private const string Features = "Content/BottomNode";

    [Fact]
    public void A_first_start_goes_straight_to_the_tutorial_with_no_banner_and_no_calendar()
    {
        using var game = GameHarness.Start(Profile.Fresh);
        game.WaitFor<GameForm>();

        Assert.Equal(GameType.Guide, GameManager.Instance.CreateGameData.gameType);
        Assert.False(game.IsOpen<HomeForm>() || game.IsOpen<SignForm>());
        Assert.DoesNotContain(game.Bridge.AdRequests, request => request.mType == AdsType.AT_Banner_Bottom);
    }

    [Fact]
    public void The_calendar_opens_by_itself_once_and_its_badge_stays()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial with { HasSignedInToday = false });
        game.WaitFor<SignForm>().OnCloseClick();
        game.Wait(2);

        Assert.False(game.IsOpen<SignForm>());
        // The calendar was closed without signing in, so the badge still has something to
        // announce.
        Assert.Equal("1", game.Text<HomeForm>($"{Features}/SignNode/RedBg/BaseText"));
    }

    [Fact]
    public void Badges_and_countdowns_follow_the_features_and_the_clock()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        Assert.Equal(["FreeCoinNode/RedBg", "SpinNode/RedBg"], Marks(game));

        // Using up the spin and the free coins swaps their badges for countdowns, while counting a
        // friend task lights the task badge.
        SpinManager.Instance.FreeSpin();
        TaskManager.Instance.AddTaskCount(TaskType.Friend);
        foreach (var step in FreeCoinManager.Instance.Configs)
        {
            FreeCoinManager.Instance.CollectId(step.Id);
        }

        game.Wait(1.1);
        Assert.Equal(["FreeCoinNode/TimeText", "SpinNode/TimeText", "TaskNode/RedBg"], Marks(game));
        game.JumpClock(TimeSpan.FromHours(1));
        game.Wait(1.1);
        // The spin countdown runs for three hours; one hour and a few seconds later it reads just
        // under two. The last digit is left open for the time spent waiting.
        Assert.StartsWith("01:59:5", game.Text<HomeForm>($"{Features}/SpinNode/TimeText"), StringComparison.Ordinal);

        // A day later the countdowns are over, signing in is due again and the task badge has
        // gone.
        game.JumpClock(TimeSpan.FromDays(1));
        game.Wait(4);
        Assert.Equal(["FreeCoinNode/RedBg", "SignNode/RedBg", "SpinNode/RedBg"], Marks(game));
    }

    [Fact]
    public void The_idle_screen_makes_no_garbage()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        using var surface = game.CreateSurface();
        var world = game.World;
        // These frames run first, so that one-time allocations are over before measuring. Every
        // tenth draws, as in the measured run.
        for (var frame = 0; frame < 330; frame++)
        {
            Idle(frame);
        }

        Allocations.AssertNone(250, Idle);

        void Idle(int frame) => world.RunFrame(Driver.FrameTime, frame % 10 == 0 ? surface.Canvas : null);
    }

    /// <summary>
    /// Names come in the order of the nodes on the screen, and the tests compare whole lists, so
    /// that order matters.
    /// </summary>
    private static IEnumerable<string> Marks(GameHarness game) =>
        from feature in game.Form<HomeForm>().Node[Features].Children
        from mark in feature.Children
        where mark is { Name: "RedBg" or "TimeText", IsLive: true }
        select $"{feature.Name}/{mark.Name}";
}
