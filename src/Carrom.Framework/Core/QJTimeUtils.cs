/*
 * Tells the current time from a RunClock held in the run's state, which adds elapsed time to a
 * base taken from the device or the server. Conversions go through Epoch, so the DateTime values
 * here are wall times at UTC+8 and carry no offset of their own. The IsNew checks pass through
 * HasRolledOver, which compares the current time with a stamp stored by name in QJDictionaryData
 * and, by default, replaces the stamp when the period has changed.
 */
using System.Globalization;
using Carrom.Framework.Core.Storage;

namespace Carrom.Framework.Core;

/// <summary>The game's one clock: Unix time that ignores changes to the device's clock, and its calendar at UTC+8.</summary>
public static class QJTimeUtils
{
    private const string DayKey = "DayTime";
    private const string SecondsFormat = "yyyy-MM-dd HH:mm:ss";
    private const string MillisFormat = SecondsFormat + " fff";
    private const int DaysPerWeek = 7;

    /// <summary>The Unix epoch as a wall clock at UTC+8 shows it.</summary>
    private static readonly DateTime Epoch = new(1970, 1, 1, 8, 0, 0);

    /// <summary>Whether the clock runs on the server's time rather than the device's.</summary>
    public static bool IsNetTime
    {
        // Setting this only selects which base is read; neither base changes.
        get => Clock.IsNetTime;
        set => Clock.IsNetTime = value;
    }

    /// <summary>The wall time at UTC+8.</summary>
    public static DateTime CurrentNetTime => Epoch + Clock.SinceEpoch;

    private static RunClock Clock => RunScope.State<RunClock>();

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static long CurrentTimeMillis() => DateTimeToMillis(CurrentNetTime);

    /// <summary>Reads the device's clock afresh and runs on from there.</summary>
    public static void CheckNowTime() => Clock.ReadDevice();

    public static void SetNetTime(long netTime) => Clock.UseServer(TimeSpan.FromSeconds(netTime));

    public static void SetNetTimeMillis(long netTime) => Clock.UseServer(TimeSpan.FromMilliseconds(netTime));

    /// <summary>The milliseconds since a Unix-millisecond stamp.</summary>
    public static double GetTimeSpan(double millis) => CurrentTimeMillis() - millis;

    /// <summary>The milliseconds since a stamp that <see cref="CurrentTime(bool)"/> wrote with milliseconds.</summary>
    public static double GetTimeSpan(string dateTimeStr) => Since(dateTimeStr).TotalMilliseconds;

    /// <summary>
    /// The "c" format gives "1.02:03:04" for a day, two hours, three minutes and four seconds, with
    /// seven decimals added when there is a fraction and a minus sign for a stamp in the future.
    /// </summary>
    public static string GetDataTimeSpan(string dateTimeStr) => Since(dateTimeStr).ToString("c");

    public static DateTime GetDateTime(long seconds) => Epoch + TimeSpan.FromSeconds(seconds);

    public static DateTime GetDateTime(string seconds) => GetDateTime(long.Parse(seconds, Invariant));

    public static DateTime GetDateTimeM(long millis) => Epoch + TimeSpan.FromMilliseconds(millis);

    public static DateTime GetDateTimeM(string millis) => GetDateTimeM(long.Parse(millis, Invariant));

    public static DateTime MillisToDateTime(long millis) => GetDateTimeM(millis);

    /// <summary>
    /// Expects a wall time at UTC+8. Subtraction ignores DateTime.Kind, so a UTC value would come
    /// out eight hours, or 28,800,000 ms, too small.
    /// </summary>
    public static long DateTimeToMillis(DateTime dateTime) => (dateTime - Epoch).Ticks / TimeSpan.TicksPerMillisecond;

    public static long DateTime2SJC(DateTime dateTime) => DateTimeToMillis(dateTime);

    /// <summary>Reads a stamp to the second; one that cannot be read is the epoch.</summary>
    public static DateTime GetConvertIntDateTime(string? dateTimeStr) =>
        DateTime.TryParseExact(dateTimeStr, [SecondsFormat, MillisFormat], Invariant, DateTimeStyles.None, out var time)
            ? GetDateTime((time - Epoch).Ticks / TimeSpan.TicksPerSecond)
            : Epoch;

    public static string CurrentTime(bool showMillis = true) => CurrentTime(CurrentTimeMillis(), showMillis);

    /// <summary>
    /// 0 gives "1970-01-01 08:00:00 000", or the same without " 000" when showMillis is false.
    /// </summary>
    public static string CurrentTime(long millis, bool showMillis = true) =>
        GetDateTimeM(millis).ToString(showMillis ? MillisFormat : SecondsFormat, Invariant);

    /// <summary>Unix seconds as "2026.3.1". There is no type but 1.</summary>
    public static string GetShowTime(long seconds, int type = 1) =>
        type == 1 ? GetDateTime(seconds).ToString("yyyy.M.d", Invariant) : "";

    public static string GetShowTime(string seconds, int type = 1) => GetShowTime(long.Parse(seconds, Invariant), type);

    public static bool IsSameDay(DateTime time1, DateTime time2) => time1.Date == time2.Date;

    public static bool IsToday(DateTime time) => IsSameDay(time, CurrentNetTime);

    /// <summary>Whether two moments are less than 48 hours apart.</summary>
    public static bool IsConsecutiveDay(DateTime time1, DateTime time2) => Math.Abs((time1 - time2).Days) < 2;

    public static bool IsSameMonth(DateTime dateTime1, DateTime dateTime2) =>
        (dateTime1.Year, dateTime1.Month) == (dateTime2.Year, dateTime2.Month);

    /// <summary>Whether no weekly reset falls on or between two moments.</summary>
    public static bool IsSameWeek(DateTime date1, DateTime date2, DayOfWeek resetDay = DayOfWeek.Sunday, int restHour = 0)
    {
        // Sorting the two moments makes the order of the arguments irrelevant.
        var (earlier, later) = date1 <= date2 ? (date1, date2) : (date2, date1);
        // This is the reset in the Sunday-to-Saturday week of the earlier moment, and it may lie
        // before or after that moment. With a Monday reset at 5, Wednesday 4 March 2026 gives 2
        // March 05:00.
        var reset = earlier.Date.AddDays(resetDay - earlier.DayOfWeek).AddHours(restHour);
        // If that reset has passed, the next one counts, here 9 March 05:00. A later moment of
        // 04:59 that day is in the same week, 05:00 is not.
        return (earlier > reset ? reset.AddDays(DaysPerWeek) : reset) > later;
    }

    /// <summary>Weeks begin on Monday, and the one that holds 1 January is week 1.</summary>
    public static int GetWeekIndexByYear(DateTime dt) =>
        Invariant.Calendar.GetWeekOfYear(dt, CalendarWeekRule.FirstDay, DayOfWeek.Monday);

    /// <summary>
    /// True until a stamp is stored under DayKey. IsNewDay() stores one by default, so ask this
    /// first.
    /// </summary>
    public static bool IsFirstDay() => StampOf(DayKey).Length == 0;

    public static bool IsNewDay(bool setDayTime = true) => IsNewDay(DayKey, setDayTime);

    public static bool IsNewDay(string name, bool setDayTime = true) => HasRolledOver(name, setDayTime, IsSameDay);

    /// <summary>
    /// The year is compared because week numbers repeat. As numbering restarts on 1 January, a new
    /// year starts a new week even in midweek, unlike in IsSameWeek.
    /// </summary>
    public static bool IsNewWeek(string name, bool setWeekTime = true) => HasRolledOver(
        name, setWeekTime, static (then, now) => then.Year == now.Year && GetWeekIndexByYear(then) == GetWeekIndexByYear(now));

    public static bool IsNewMonth(string name, bool setMonthTime = true) => HasRolledOver(name, setMonthTime, IsSameMonth);

    public static bool IsNewYear(string name, bool setYearTime = true) =>
        HasRolledOver(name, setYearTime, static (then, now) => then.Year == now.Year);

    public static void SetDayTime(string name = DayKey) =>
        QJDictionaryData.Instance.SetValue(name, CurrentTime(showMillis: false));

    /// <summary>
    /// Each period needs a name of its own: a daily check that restamps a shared name would hide
    /// the change of week from IsNewWeek.
    /// </summary>
    private static bool HasRolledOver(string name, bool remember, Func<DateTime, DateTime, bool> isSamePeriod)
    {
        // A missing or unreadable stamp reads as the 1970 epoch and so counts as a new period. Any
        // difference counts, including a clock that has moved back to an earlier period.
        var isNew = !isSamePeriod(GetConvertIntDateTime(StampOf(name)), CurrentNetTime);
        // Without remember the old stamp stays, so the check keeps answering true until something
        // stores a new one.
        if (isNew && remember)
        {
            SetDayTime(name);
        }

        return isNew;
    }

    private static string StampOf(string name) => QJDictionaryData.Instance.GetValue(name, "");

    /// <summary>
    /// Accepts only stamps with milliseconds; those that SetDayTime writes have none and throw a
    /// FormatException here.
    /// </summary>
    private static TimeSpan Since(string stamp) => CurrentNetTime - DateTime.ParseExact(stamp, MillisFormat, Invariant);

    private sealed class RunClock
    {
        private readonly TimeProvider _time = GameEntryBase.World.Host.Time;
        private long _readAt;
        private TimeSpan _deviceBase;
        private TimeSpan _serverBase;

        public RunClock() => ReadDevice();

        public bool IsNetTime { get; set; }

        /// <summary>
        /// Elapsed time is measured by timestamps rather than by the wall clock, so changing the
        /// device's date does not move the result until ReadDevice runs again.
        /// </summary>
        public TimeSpan SinceEpoch => (IsNetTime ? _serverBase : _deviceBase) + _time.GetElapsedTime(_readAt);

        public void ReadDevice()
        {
            // Reading the device also leaves server time, so CheckNowTime switches the whole clock
            // back to the device.
            IsNetTime = false;
            // The wall time and the timestamp are read together because SinceEpoch adds to the
            // first what has elapsed since the second.
            _deviceBase = _time.GetUtcNow() - DateTimeOffset.UnixEpoch;
            _readAt = _time.GetTimestamp();
        }

        public void UseServer(TimeSpan sinceEpoch)
        {
            IsNetTime = true;
            _serverBase = sinceEpoch;
        }
    }
}
