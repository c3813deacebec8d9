/*
 * Checks the calendar and countdown helpers against a clock that the test moves by hand. The bench
 * starts on a Tuesday at noon in UTC+8, and the expected values follow from that. Stamps are kept
 * as text in QJDictionaryData, so some tests write or read them there. Cultures and time zones
 * vary in the first test to show that they do not affect the result.
 */
using System.Globalization;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Helpers;
using Carrom.Framework.Core.Storage;
using Carrom.Harness;

namespace Carrom.Tests.Framework.Core;

public sealed class ClockTests
{
    [Theory]
    [InlineData("de-DE", 1)]
    [InlineData("hi-IN", 5.5)]
    [InlineData("th-TH", -5)]
    public void The_day_turns_once_at_midnight_UTC_plus_8_wherever_the_player_is(string culture, double zoneHours)
    {
        using var bench = Runs.In(culture);
        CultureInfo.CurrentCulture = RunScope.Culture;
        bench.Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Here", TimeSpan.FromHours(zoneHours), null, null));
        Assert.True(QJTimeUtils.IsFirstDay());
        Assert.True(QJTimeUtils.IsNewDay());

        bench.Time.Advance(TimeSpan.FromHours(12) - TimeSpan.FromMilliseconds(1));
        Assert.Equal("2026-03-10 23:59:59 999", QJTimeUtils.CurrentTime());
        Assert.False(QJTimeUtils.IsNewDay());

        bench.Time.Advance(TimeSpan.FromMilliseconds(1));
        // With setDayTime false the question is asked without storing the new day, so the next
        // call still answers true. That call stores it, and the third answers false.
        Assert.True(QJTimeUtils.IsNewDay(setDayTime: false));
        Assert.True(QJTimeUtils.IsNewDay());
        Assert.False(QJTimeUtils.IsNewDay());
        // The stored text must not follow the culture: the Thai calendar would write the year as
        // 2569.
        Assert.Equal("2026-03-11 00:00:00", QJDictionaryData.Instance.GetValue("DayTime", ""));
    }

    [Fact]
    public void A_millisecond_still_counts_after_a_month()
    {
        using var bench = new FrameworkBench();
        var (start, stamp) = (QJTimeUtils.CurrentTimeMillis(), QJTimeUtils.CurrentTime());
        Assert.Equal(bench.Time.GetUtcNow().ToUnixTimeMilliseconds(), start);

        bench.Time.Advance(TimeSpan.FromDays(30) + TimeSpan.FromMilliseconds(1));

        // Thirty days are 2,592,000,000 milliseconds. The final 1 would be lost if the sum passed
        // through a float.
        Assert.Equal(2_592_000_001, QJTimeUtils.GetTimeSpan(start));
        Assert.Equal("30.00:00:00.0010000", QJTimeUtils.GetDataTimeSpan(stamp));
    }

    // Now is Tuesday, 10 March 2026.
    [Theory]
    [InlineData("2026-03-09 00:00:00", false, false, false)]
    [InlineData("2026-03-08 23:59:59", true, false, false)]
    [InlineData("2026-02-28 12:00:00", true, true, false)]
    [InlineData("2025-03-11 12:00:00", true, true, true)]
    [InlineData("garbled", true, true, true)]
    public void A_new_week_month_or_year_takes_the_year_into_account(string stamp, bool week, bool month, bool year)
    {
        using var bench = new FrameworkBench();
        QJDictionaryData.Instance.SetValue("Stamp", stamp);

        // The three checks share one key, so none may store a new stamp, or the garbled case would
        // turn false after the first.
        Assert.Equal(week, QJTimeUtils.IsNewWeek("Stamp", false));
        Assert.Equal(month, QJTimeUtils.IsNewMonth("Stamp", false));
        Assert.Equal(year, QJTimeUtils.IsNewYear("Stamp", false));
    }

    /// <summary>
    /// The first week can be a single day. In the last case a leap year begins on a Sunday: day 1
    /// is week 1, days 2 to 365 fill weeks 2 to 53, and day 366 opens week 54.
    /// </summary>
    [Theory]
    [InlineData("2024-01-07 23:00", 1)]
    [InlineData("2024-01-08", 2)]
    [InlineData("2023-01-01", 1)]
    [InlineData("2023-01-02", 2)]
    [InlineData("2012-12-31", 54)]
    public void Weeks_are_counted_from_the_one_with_new_year_and_begin_on_Monday(DateTime day, int week) =>
        Assert.Equal(week, QJTimeUtils.GetWeekIndexByYear(day));

    /// <summary>
    /// Unlike IsNewWeek, this divides at the start of Sunday: a Sunday and the Saturday after it
    /// belong together, while that Saturday and the next day do not.
    /// </summary>
    [Theory]
    [InlineData("2026-03-14 23:59", "2026-03-08 00:01", true)]
    [InlineData("2026-03-14 23:59", "2026-03-15 00:00", false)]
    [InlineData("2026-03-15 00:00", "2026-03-15 00:00", false)]
    public void A_reset_on_Sunday_divides_the_weeks(DateTime first, DateTime second, bool isSame) =>
        Assert.Equal(isSame, QJTimeUtils.IsSameWeek(first, second));

    [Fact]
    public void Countdowns_run_to_the_end_of_their_period()
    {
        using var bench = new FrameworkBench();
        var now = QJTimeUtils.CurrentTimeMillis();

        // From Tuesday noon, type 1 runs to the end of the day, type 2 to the end of Sunday and
        // type 3 to the end of the month. The last is 21.5 days, or 516 hours less a second, and
        // with showDay false the days stay in the hours.
        Assert.Equal("11:59:59", StringUtils.GetSurplusTime(type: 1));
        Assert.Equal("5天 11:59:59", StringUtils.GetSurplusTime(type: 2));
        Assert.Equal("515:59:59", StringUtils.GetSurplusTime(type: 3, showDay: false));
        // 90,061 seconds are one day (86,400) plus 3,661, which is 01:01:01. Less than a whole
        // second left gives an empty text.
        Assert.Equal("1天 01:01:01", StringUtils.GetSurplusTime(now + 90_061_000));
        Assert.Equal("", StringUtils.GetSurplusTime(now + 999));
    }
}
