namespace Zomu.Client.Config;

/// <summary>Weekday arithmetic of the team copies' schedule, Sunday 0 to Saturday 6.</summary>
public static class DayOfWeekUtil
{
    /// <summary>Brings a weekday one step out of range back into the week.</summary>
    public static int BeforeDay(int num) => num > 6 ? 0 : num < 0 ? 6 : num;

    /// <summary>Today's weekday minus a copy's: above 0 the copy's day lies before today, below 0 after it, 0 today.</summary>
    public static DayOfWeekEnum ReturnDat(int num) => num > 0 ? DayOfWeekEnum.Befor : num < 0 ? DayOfWeekEnum.Afterday : DayOfWeekEnum.NewDay;
}
