/*
 * Moves the harness's clock around midnight and checks when the daily state is renewed, both in a
 * running game and at a start. The running game notices a new day only at intervals, so the first
 * test waits a little on either side of midnight. The second closes the game and lets the time
 * pass while it is down.
 */
using System.Globalization;
using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Analytics;
using Carrom.Harness;

namespace Carrom.Tests.Game.Data;

public sealed class DayClockTests
{
    /// <summary>
    /// Seconds of play that are enough for the game to look at the date once.
    /// </summary>
    private const double LongerThanALook = 3.2;

    [Theory]
    [InlineData("de-DE", 1)]
    [InlineData("hi-IN", 5.5)]
    [InlineData("th-TH", 13)]
    [InlineData("en-US", -8)]
    public void Midnight_at_UTC_8_runs_the_daily_reset_once_wherever_the_player_is(string culture, double hoursFromUtc)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        var setup = new Setup { Host = host => host with { Culture = CultureInfo.CurrentCulture } };
        using var game = GameHarness.Launch(Profile.AfterTutorial, setup);
        // Set between Launch and FinishLaunch, so that the rest of the start already runs in the
        // player's zone.
        game.Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Here", TimeSpan.FromHours(hoursFromUtc), null, null));
        game.FinishLaunch();
        var (progress, counters, resets) = (StageService.Instance.UserData, StatManger.Instance.UserData, 0);
        GameEntryBase.Event.Subscribe<UIChangeEventArgs>(e => resets += e.EventType == UIChangeEventType.ReloadStageTry ? 1 : 0);
        (progress.FirstFreeTry, counters.ShowRewardCount) = (false, 3);

        // Leaves 4.2 seconds to midnight. After the first wait 1 second remains; after the second,
        // midnight is 3.2 seconds past.
        game.JumpClock(TimeSpan.FromDays(1) - QJTimeUtils.CurrentNetTime.TimeOfDay - TimeSpan.FromSeconds(LongerThanALook + 1));
        game.Wait(LongerThanALook);
        Assert.Equal(0, resets);

        game.Wait(1 + LongerThanALook);
        Assert.Equal((1, true, 0), (resets, progress.FirstFreeTry, counters.ShowRewardCount));

        // Still the same day, some 23 hours after midnight, so the count must stay at one.
        game.JumpClock(TimeSpan.FromHours(23));
        game.Wait(LongerThanALook);
        Assert.Equal(1, resets);
    }

    [Fact]
    public void A_start_is_a_new_day_only_if_the_last_run_was_on_another()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        Assert.True(StageService.Instance.UserData.FirstFreeTry);
        StageService.Instance.AddStageTryData(1);

        // Eleven hours stay within the day, and the twelfth, added below, crosses into the next.
        game.Restart(() => game.Time.Advance(TimeSpan.FromHours(11)));
        Assert.False(StageService.Instance.UserData.FirstFreeTry);

        game.Restart(() => game.Time.Advance(TimeSpan.FromHours(1)));
        Assert.True(StageService.Instance.UserData.FirstFreeTry);
    }
}
