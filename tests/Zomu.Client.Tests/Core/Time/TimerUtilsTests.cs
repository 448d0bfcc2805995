/*
 * Tests the date and text helpers of TimerUtils, which work from a server timestamp in UTC
 * milliseconds and a server zone in hours. ServerShows sets both so that the server's wall clock
 * reads a given text, and DeviceClock replaces the time and zone of the machine. Many cases check
 * that the device zone does not leak into server dates. All of these are static settings, so the
 * constructor-time values are kept and Dispose puts them back.
 */
using System.Globalization;
using Zomu.Client.Core.Time;
using Zomu.Client.Tests.Support;

namespace Zomu.Client.Tests.Core.Time;

[Collection("EngineLog")]
public sealed class TimerUtilsTests : IDisposable
{
    private readonly long _serviceTime = TimerManager.serviceTime;
    private readonly double _zone = ServerTimeZone.Hours();

    public void Dispose()
    {
        TimerManager.serviceTime = _serviceTime;
        // Read takes text, and the invariant culture keeps a fractional zone written with a point.
        ServerTimeZone.Read(_zone.ToString(CultureInfo.InvariantCulture));
        DeviceClock.Reset();
    }

    private static long UtcMs(DateTime utc) => (long)(utc - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>Sets the server clock so that the server of zone <paramref name="zone"/> shows <paramref name="wall"/>.</summary>
    private static void ServerShows(string wall, int zone = 8)
    {
        ServerTimeZone.Read(zone.ToString(CultureInfo.InvariantCulture));
        // Both flags are needed: the text is taken as UTC and stays UTC, where the first alone
        // would convert it to the machine's local time.
        var w = DateTime.ParseExact(wall, "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
        // The wall time minus the zone is UTC: 04:00 on the 28th in zone 8 is stored as 20:00 on
        // the 27th.
        TimerManager.serviceTime = UtcMs(w.AddHours(-zone));
    }

    /// <summary>A device zone of +1 in winter and +2 in summer, switching on the last Sundays of March and October.</summary>
    private static TimeZoneInfo SummerTimeZone()
    {
        // The changes are given in local wall time, 02:00 in March and 03:00 in October, and both
        // fall at 01:00 UTC. Week 5 means the last such Sunday of the month.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday));
        return TimeZoneInfo.CreateCustomTimeZone("Test/Summer", TimeSpan.FromHours(1), "summer", "winter", "summer", new[] { rule });
    }

    [Theory]
    [InlineData("2026-12-28 03:59:00.000", 0)] // Monday before 04:00 still counts as Sunday
    [InlineData("2026-12-27 02:00:00.000", 6)] // Sunday small hours count as Saturday
    [InlineData("2026-12-28 04:00:00.000", 1)]
    [InlineData("2026-12-26 23:59:59.999", 6)]
    public void DayOfWeekStartsAtFourInTheMorning(string wall, int expected)
    {
        ServerShows(wall);
        // The result is the weekday of the wall clock four hours earlier, with Sunday as 0: Monday
        // 03:59 becomes Sunday 23:59, while 04:00 becomes Monday 00:00.
        Assert.Equal(expected, TimerUtils.GetServerDayOfWeek());
    }

    /// <summary>
    /// The summer cases lie a minute either side of the March change and within the hour that
    /// October repeats. The other two have half-hour offsets and fall on a different local date
    /// than in UTC.
    /// </summary>
    public static TheoryData<string, string> DeviceZones => new()
    {
        { "summer", "2026-03-29 00:59:00" },
        { "summer", "2026-03-29 01:01:00" },
        { "summer", "2026-10-25 00:30:00" },
        { "india", "2026-07-01 20:15:00" },
        { "newfoundland", "2026-07-01 01:45:00" },
    };

    [Theory]
    [MemberData(nameof(DeviceZones))]
    public void ServerDateIsUtcPlusTheServerZoneWhateverTheDeviceZone(string device, string utcText)
    {
        // The negative half-hour zone needs both parts negative: -3 and -30 make -3.5 hours, while
        // -3 and 30 would make -2.5.
        DeviceClock.Zone = device switch
        {
            "summer" => SummerTimeZone(),
            "india" => TimeZoneInfo.CreateCustomTimeZone("Test/India", new TimeSpan(5, 30, 0), "india", "india"),
            _ => TimeZoneInfo.CreateCustomTimeZone("Test/Nfld", new TimeSpan(-3, -30, 0), "nfld", "nfld"),
        };
        var utc = DateTime.ParseExact(utcText, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
        ServerTimeZone.Read("8");
        TimerManager.serviceTime = UtcMs(utc);
        var server = TimerUtils.GetServerTime();
        Assert.Equal(utc.AddHours(8).Ticks, server.Ticks);
    }

    [Fact]
    public void BeforeTheFirstPingTheServerDateIsTheEpochInTheServerZone()
    {
        TimerManager.serviceTime = 0;
        ServerTimeZone.Clear();
        Assert.Equal(new DateTime(1970, 1, 1), TimerUtils.GetServerTime());
        // Three hours before the epoch is still 1969, so a negative zone must carry the date back
        // over the year.
        ServerTimeZone.Read("-3");
        Assert.Equal(new DateTime(1969, 12, 31, 21, 0, 0), TimerUtils.GetServerTime());
    }

    /// <summary>
    /// Signs, decimals and surrounding blanks are accepted. Prefixes, the colon form, empty or
    /// missing text, non-finite values and hours out of range all fall back to zero; 15 is too
    /// large, while 14 is accepted in the test below.
    /// </summary>
    [Theory]
    [InlineData("5.5", 5.5, false)]
    [InlineData("+8", 8.0, false)]
    [InlineData(" -3 ", -3.0, false)]
    [InlineData("GMT+8", 0.0, true)]
    [InlineData("+5:30", 0.0, true)]
    [InlineData("", 0.0, true)]
    [InlineData(null, 0.0, true)]
    [InlineData("15", 0.0, true)]
    [InlineData("1e300", 0.0, true)]
    [InlineData("NaN", 0.0, true)]
    public void A_zone_is_read_once_as_decimal_hours_and_anything_else_is_zero_with_a_warning(string? text, double hours, bool warned)
    {
        using var log = new LogCapture();
        ServerTimeZone.Read(text);
        Assert.Equal(hours, ServerTimeZone.Hours());
        Assert.Equal(warned, log.Engine.Any(l => l.Contains("time zone", StringComparison.Ordinal)));
        TimerManager.serviceTime = 0;
        Assert.Equal(new DateTime(1970, 1, 1).AddHours(hours), TimerUtils.GetServerTime());
    }

    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    [InlineData(253_402_300_800_000)] // the first millisecond of the year 10000
    public void A_timestamp_past_the_calendar_gives_its_edge_instead_of_failing(long time)
    {
        ServerTimeZone.Read("14");
        var date = TimerUtils.ToDateTime(time);
        // At the lower edge the 14 hours of the zone are still added to the earliest date; at the
        // upper edge there is no room for them, so the result is the latest date itself.
        Assert.Equal(time > 0 ? DateTime.MaxValue.Ticks : DateTime.MinValue.Ticks + 14 * TimeSpan.TicksPerHour, date.Ticks);
        TimerManager.serviceTime = time;
        // Only the shape is checked; the point is that formatting an extreme time does not throw.
        Assert.Matches(@"^\d\d:\d\d:\d\d-\d\d\d$", TimerUtils.GetNowTimer());
        Assert.False(TimerUtils.IsServerTime(time));
        // The limit itself still counts as a valid server time.
        Assert.True(TimerUtils.IsServerTime(TimerUtils.MaxServerTime));
    }

    [Fact]
    public void ClockTexts()
    {
        ServerShows("2026-12-27 09:05:03.007");
        // Each field is padded with zeros, and the milliseconds follow a dash.
        Assert.Equal("09:05:03-007", TimerUtils.GetNowTimer());
        Assert.Equal("09:05:03", TimerUtils.GetServerTimeString());
    }

    [Theory]
    [InlineData(12, 5385)]
    [InlineData(9, -5415)]
    [InlineData(10, -1815)]
    public void SecondsToAnHourOfTheServerDay(int hour, long expected)
    {
        ServerShows("2026-12-27 10:30:15.250");
        // From 10:30:15 to 12:00:00 is 5385 seconds. An hour already past gives a negative number
        // and does not roll over to the next day.
        Assert.Equal(expected, TimerUtils.GetTimeCha(hour));
    }

    [Theory]
    [InlineData(1500, 1, "01")]
    [InlineData(-1500, -1, "-01")]
    [InlineData(125000, 125, "125")]
    public void TimeDifferenceTruncatesTowardZero(long ahead, int seconds, string text)
    {
        TimerManager.serviceTime = 1_800_000_000_000;
        // 1500 ms ahead gives 1 and 1500 ms behind gives -1, where rounding down would give -2.
        // The text pads to two digits after the sign and does not cut longer numbers.
        Assert.Equal(seconds, TimerUtils.timeDifferenceInt(TimerManager.serviceTime + ahead));
        Assert.Equal(text, TimerUtils.timeDifference(TimerManager.serviceTime + ahead));
    }

    [Theory]
    [InlineData(125.9f, "00:02:05", "02:05")]
    [InlineData(-5f, "00:00:-05", "00:-05")]
    [InlineData(90000f, "25:00:00", "1500:00")]
    public void DurationTexts(float seconds, string full, string minutes)
    {
        // Fractions are cut, so 125.9 reads as 2 minutes 5. Hours do not wrap at 24, nor minutes
        // at 60 in the short form: 90000 seconds are 25 hours or 1500 minutes. A negative sign
        // ends up in the seconds field.
        Assert.Equal(full, TimerUtils.toTimeString(seconds));
        Assert.Equal(minutes, TimerUtils.ToTimeStringMS(seconds));
    }

    /// <summary>
    /// The units appear as their text keys. A part that is zero is left out, as in exactly two
    /// days, and whatever is left below an hour is dropped.
    /// </summary>
    [Theory]
    [InlineData(3 * 3600, "03Ui_Activity_Hours")]
    [InlineData(2 * 86400, "02Ui_Activity_Days")]
    [InlineData(2 * 86400 + 5 * 3600 + 59, "02Ui_Activity_Days05Ui_Activity_Hours")]
    [InlineData(86400 + 3600 + 1800, "01Ui_Activity_Days01Ui_Activity_Hours")]
    public void ActivityTimeKeepsTheDays(int seconds, string expected) =>
        Assert.Equal(expected, TimerUtils.toActivityTimesString(seconds));

    /// <summary>
    /// The result turns true at exactly 31 days. The long suffix matters, since 31 days are
    /// 2,678,400,000 ms, which is more than an int can hold.
    /// </summary>
    [Theory]
    [InlineData(30L * 86400000, false)]
    [InlineData(31L * 86400000 - 1, false)]
    [InlineData(31L * 86400000, true)]
    public void DayNumIsAboutWholeDaysInMilliseconds(long span, bool expected) =>
        Assert.Equal(expected, TimerUtils.ToDayNum(span));

    [Theory]
    [InlineData(2500, 2)]
    [InlineData(3500, 4)]
    [InlineData(-1500, -2)]
    public void SecondsRoundHalvesToEven(int ms, long expected)
    {
        var time = new DateTime(1970, 1, 1).AddMilliseconds(ms);
        // 2.5 goes to 2 and 3.5 to 4, while -1.5 goes to -2. Truncation would give 3 and -1 for
        // the last two, and the three methods must agree.
        Assert.Equal(expected, TimerUtils.ConvertDateTimeToInt(time));
        Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), TimerUtils.GetTimeStamp(time));
        Assert.Equal(expected, TimerUtils.GetLongTime(time, new DateTime(1970, 1, 1)));
    }

    [Fact]
    public void ServerStampComparesWithAConfiguredDateText()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Fixed while date texts are parsed, so the machine's regional settings cannot change
            // the outcome; the finally block restores it.
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            DeviceClock.Zone = SummerTimeZone();
            ServerShows("2026-07-01 12:00:00.000");
            // Both sides must be built on the same footing to be comparable, here with the device
            // in summer time. The stamps are in milliseconds, so the text one second later gives
            // 1000 more.
            Assert.Equal(TimerUtils.GetNowTimeStamp("2026-07-01 12:00:00"), TimerUtils.GetServerTimeStamp());
            Assert.Equal(TimerUtils.GetNowTimeStamp("2026-07-01 12:00:00") + 1000, TimerUtils.GetNowTimeStamp("2026-07-01 12:00:01"));
            Assert.Throws<FormatException>(() => TimerUtils.GetNowTimeStamp("soon"));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void DeviceClockReadings()
    {
        var utc = new DateTime(2026, 7, 1, 10, 0, 0, DateTimeKind.Utc);
        DeviceClock.UtcNow = () => utc;
        DeviceClock.Zone = SummerTimeZone();
        // The plain millisecond count follows UTC and ignores the device zone, unlike the stamp
        // checked next.
        Assert.Equal(UtcMs(utc), TimerUtils.GetTotalMilliseconds());
        // the local epoch carries the winter offset, so the summer wall clock reads one hour ahead
        Assert.Equal(UtcMs(utc) + 3_600_000, TimerUtils.GetTimeStamp());
    }
}
