namespace Zomu.Client.Core.Time;

/// <summary>The device's wall clock and time zone, replaceable so that tests can fix both.</summary>
public static class DeviceClock
{
    public static Func<DateTime> UtcNow { get; set; } = () => DateTime.UtcNow;

    public static TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Local;

    public static void Reset()
    {
        UtcNow = () => DateTime.UtcNow;
        Zone = TimeZoneInfo.Local;
    }
}
