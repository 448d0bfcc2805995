using System.Globalization;

namespace Zomu.Client.Core.Time;

/// <summary>
/// Turns the server clock and server timestamps into date-times, countdowns, stamps and texts. The
/// server date is the server's wall clock: UTC plus the player's server zone, whatever the device's
/// own zone or daylight saving does.
/// </summary>
public static class TimerUtils
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    private static readonly DateTime PlainEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>1970-01-01 00:00 UTC as the device's wall clock shows it.</summary>
    private static DateTime LocalEpoch => DeviceLocal(DateTime.UnixEpoch);

    public static DateTime GetServerTime() => ToDateTime(TimerManager.serviceTime);

    /// <summary>The latest server clock taken from the server: a day short of the last date, so every zone can show it.</summary>
    public static long MaxServerTime => (DateTime.MaxValue.Ticks - TimeSpan.TicksPerDay - PlainEpoch.Ticks) / TimeSpan.TicksPerMillisecond;

    /// <summary>Whether a server clock reading can be taken: after 1970 and before the last date a calendar has.</summary>
    public static bool IsServerTime(long time) => time > 0 && time <= MaxServerTime;

    /// <summary>
    /// The server's wall clock at a timestamp in ms since 1970-01-01 UTC. A timestamp beyond what a date can hold
    /// gives the first or last date rather than failing: a record's field must not fail whatever shows it.
    /// </summary>
    public static DateTime ToDateTime(long time)
    {
        var earliest = -PlainEpoch.Ticks / TimeSpan.TicksPerMillisecond;
        var latest = (DateTime.MaxValue.Ticks - PlainEpoch.Ticks) / TimeSpan.TicksPerMillisecond;
        var ticks = PlainEpoch.Ticks + Math.Clamp(time, earliest, latest) * TimeSpan.TicksPerMillisecond
            + (long)(ServerTimeZone.Hours() * TimeSpan.TicksPerHour);
        return new DateTime(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Unspecified);
    }

    public static string GetServerTimeString() => GetServerTime().ToString("HH:mm:ss", Inv);

    public static string GetNowTimer() => ClockText(GetServerTime());

    public static string GetNowTimer2() => ClockText(ToDateTime(GetTimeStamp()));

    /// <summary>The device's wall clock in ms since the local epoch.</summary>
    public static long GetTimeStamp() => (DeviceLocal(DeviceClock.UtcNow()) - LocalEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    public static long GetTotalMilliseconds() => (DeviceClock.UtcNow() - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>The server's wall clock read as a device-local time, comparable with <see cref="GetNowTimeStamp"/> of a configured date.</summary>
    public static long GetServerTimeStamp() => (GetServerTime() - LocalEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    public static long GetNowTimeStamp(string time) => GetNowTimeStamp(DateTime.Parse(time, CultureInfo.CurrentCulture));

    /// <summary>A wall-clock date and time taken in device local time, in ms since the local epoch.</summary>
    public static long GetNowTimeStamp(DateTime time) => (time - LocalEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    public static long ConvertDateTimeToInt(DateTime time) =>
        (long)Math.Round((time - PlainEpoch).TotalSeconds, MidpointRounding.ToEven);

    public static string GetTimeStamp(DateTime time) => ConvertDateTimeToInt(time).ToString(Inv);

    public static long GetLongTime(DateTime time1, DateTime time2) =>
        (long)Math.Round((time1 - time2).TotalSeconds, MidpointRounding.ToEven);

    /// <summary>Whole seconds left until <paramref name="endTime"/>; negative once it has passed.</summary>
    public static int timeDifferenceInt(long endTime) => (int)((endTime - TimerManager.serviceTime) / 1000);

    public static string timeDifference(long endTime) => timeDifferenceInt(endTime).ToString("D2", Inv);

    /// <summary>Seconds from now to Hour:00:00 of the same server day; negative once that hour has passed.</summary>
    public static long GetTimeCha(int Hour)
    {
        var now = GetServerTime();
        var target = now.AddHours(Hour - now.Hour).AddSeconds(-now.Second).AddMinutes(-now.Minute);
        return GetLongTime(target, GetServerTime());
    }

    /// <summary>Sunday 0 to Saturday 6; the game's day starts at 04:00, so the small hours count to the day before.</summary>
    public static int GetServerDayOfWeek()
    {
        var now = GetServerTime();
        var day = (int)now.DayOfWeek;
        return now.Hour < 4 ? (day + 6) % 7 : day;
    }

    public static string toTimeString(float time_seconds)
    {
        var n = (int)time_seconds;
        return string.Format(Inv, "{0:D2}:{1:D2}:{2:D2}", n / 3600, n % 3600 / 60, n % 60);
    }

    public static string ToTimeStringMS(float time_seconds)
    {
        var n = (int)time_seconds;
        return string.Format(Inv, "{0:D2}:{1:D2}", n / 60, n % 60);
    }

    /// <summary>Remaining time in localised units: hours alone under a day, else days with the hours of the day when there are any.</summary>
    public static string toActivityTimesString(float time_seconds)
    {
        var n = (int)time_seconds;
        var days = n / 86400;
        var hours = n / 3600 - days * 24;
        // the unit texts are joined after formatting, so a brace in a translation cannot break the text
        var dayText = Language.text("Ui_Activity_Days");
        var hourText = Language.text("Ui_Activity_Hours");
        if (days == 0) return (n / 3600).ToString("D2", Inv) + hourText;
        if (hours == 0) return days.ToString("D2", Inv) + dayText;
        return days.ToString("D2", Inv) + dayText + hours.ToString("D2", Inv) + hourText;
    }

    /// <summary>Whether a span in ms covers at least 31 whole days.</summary>
    public static bool ToDayNum(long time_seconds) => (int)(time_seconds / 86400000) > 30;

    private static DateTime DeviceLocal(DateTime utc) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), DeviceClock.Zone), DateTimeKind.Unspecified);

    private static string ClockText(DateTime d) =>
        d.Hour.ToString(Inv).PadLeft(2, '0') + ":" + d.Minute.ToString(Inv).PadLeft(2, '0') + ":" +
        d.Second.ToString(Inv).PadLeft(2, '0') + "-" + d.Millisecond.ToString(Inv).PadLeft(3, '0');
}
