namespace Zomu.Client.Config;

/// <summary>Where a copy's weekday lies from today's, as <see cref="DayOfWeekUtil.ReturnDat"/> tells it.</summary>
public enum DayOfWeekEnum
{
    Befor = 0,
    Afterday = 1,
    NewDay = 2,
    Null = 3,
}
