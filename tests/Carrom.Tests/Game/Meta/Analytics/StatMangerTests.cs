/*
 * Checks the analytics events that StatManger sends and the counters it keeps in its user data,
 * read from the bridge's list. The tests move the bench's clock by hand and then call the daily or
 * launch method that looks at it.
 */
using Carrom.Game.Meta.Analytics;
using Carrom.Harness.Platform;
using Carrom.Tests.Framework.Platform;

namespace Carrom.Tests.Game.Meta.Analytics;

public sealed class StatMangerTests : PlatformFixture
{
    private readonly StatManger _stats;

    public StatMangerTests() => _stats = StatManger.Instance;

    [Fact]
    public void Parameters_go_with_the_next_event_only()
    {
        _stats.AddEventParamValue(3).AddEventParam("costCoin", "50").OnEvent(StatKey.Trick_Select);
        // The number takes the place of the X in the key, which gives SignIn7_Click, and nothing
        // is left over from the event before.
        _stats.OnEvent(StatKey.SignInX_Click, 7);

        Assert.Equal<AnalyticsEvent>(
            [new("Trick_Select", """{"value":"3","costCoin":"50"}"""), new("SignIn7_Click")], Bridge.Events);
    }

    [Fact]
    public void Shows_are_reported_up_to_ten_a_day_and_within_the_first_24_hours()
    {
        _stats.StatINShow();
        // The eleventh show is past the limit and sends nothing, so the list ends with rv_show_10,
        // but it is still counted: the counter reads 11 below.
        for (var i = 0; i < 11; i++)
        {
            _stats.StatRewardADShow();
        }

        Assert.Equal(["int_show_1", "int_show_1_in24hours", "rv_show_1"], Bridge.EventNames.Take(3));
        Assert.Equal(["rv_show_10", "rv_show_10_in24hours"], Bridge.EventNames.TakeLast(2));

        Bridge.Events.Clear();
        Bench.Time.Advance(TimeSpan.FromHours(24));
        _stats.NewDayInit(isNewDay: true);
        _stats.StatINShow();
        // At exactly 24 hours the in24hours event is no longer sent, though its counter still
        // stands. One second later NewDayInit clears that counter even when the day is not new.
        Assert.Equal(["int_show_1"], Bridge.EventNames);
        Assert.Equal(11, _stats.UserData.ShowRewardCountBy24);

        Bench.Time.Advance(TimeSpan.FromSeconds(1));
        _stats.NewDayInit(isNewDay: false);
        Assert.Equal((1, 0), (_stats.UserData.ShowINCount, _stats.UserData.ShowRewardCountBy24));
    }

    // The clock starts at noon, UTC+8.
    [Theory]
    [InlineData(new[] { 0, 11 }, 1, "")]
    [InlineData(new[] { 12, 1 }, 2, "d2_retention")]
    [InlineData(new[] { 47 }, 2, "d2_retention")]
    [InlineData(new[] { 24, 48 }, 1, "d2_retention")]
    [InlineData(new[] { 24, 24, 24, 24, 24, 24, 24 }, 8, "d2_retention d5_retention d7_retention")]
    public void Launches_on_following_days_make_a_run(int[] hoursBetween, int run, string events)
    {
        // Noon plus 12 hours is midnight, and the two launches from there on raise the run only
        // once. A gap of 47 hours still extends the run, while one of 48 sets it back to 1.
        foreach (var hours in hoursBetween)
        {
            Bench.Time.Advance(TimeSpan.FromHours(hours));
            _stats.OpenGameRetention();
        }

        Assert.Equal((run, events), (_stats.UserData.OpenSeqDay, string.Join(' ', Bridge.EventNames)));
    }

    [Fact]
    public void Play_time_and_games_are_reported_at_their_milestones()
    {
        // Of these seconds only 600 and 7200 report, as 10 and 120 minutes; 601 does not repeat
        // the mark it has just passed.
        Array.ForEach([0L, 60, 600, 601, 7200, 7800], _stats.GamePlayStatTime);
        Array.ForEach([2, 1, 21], _stats.StatGameCount);

        Assert.Equal(
            "Game_Play10mins Game_Play120mins PlayGameCount_2 game_end_2 game_end_2_tf PlayGameCount_1 PlayGameCount_21",
            string.Join(' ', Bridge.EventNames));
    }
}
