namespace Zomu.Client.Pve;

/// <summary>
/// A team copy's weekly opening window on the server clock: a weekday, a start hour and an end hour, an end below the
/// start running past midnight into the next day.
/// </summary>
public static class TeamStageOpeningHours
{
    /// <summary>Whether the window is open at the moment; a row without its three numbers never is.</summary>
    public static bool IsOpen(TeamStageCfg copy, DateTime now)
    {
        if (!Read(copy, out var day, out var start, out var end)) return false;
        var today = (int)now.DayOfWeek;
        if (today == day && now.Hour >= start && (now.Hour < end || end < start)) return true;
        return today == DayOfWeekUtil.BeforeDay(day + 1) && end < start && now.Hour < end;
    }

    /// <summary>
    /// The hour of the current server day the open window ends at: its end hour, or the end hour of the next day
    /// (past 23) when the window runs past midnight and began today.
    /// </summary>
    public static int EndHour(TeamStageCfg copy, DateTime now)
    {
        if (!Read(copy, out var day, out var start, out var end)) return 0;
        return end < start && (int)now.DayOfWeek == day ? end + 24 : end;
    }

    /// <summary>
    /// The date a closed copy's cell names: tomorrow's when the copy's day is tomorrow, yesterday's when it was
    /// yesterday, otherwise today's.
    /// </summary>
    public static DateTime DateOf(TeamStageCfg copy, DateTime now)
    {
        if (!Read(copy, out var day, out _, out _)) return now.Date;
        var today = (int)now.DayOfWeek;
        if (day == DayOfWeekUtil.BeforeDay(today + 1)) return now.Date.AddDays(1);
        if (today == DayOfWeekUtil.BeforeDay(day + 1)) return now.Date.AddDays(-1);
        return now.Date;
    }

    /// <summary>The date label's text of a day.</summary>
    public static string DateText(DateTime date) => date.ToString("yyyy/M/d", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The closed cell's hours, "S:00-E:00".</summary>
    public static string HoursText(TeamStageCfg copy) =>
        Read(copy, out _, out var start, out var end)
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}:00-{1}:00", start, end)
            : string.Empty;

    private static bool Read(TeamStageCfg copy, out int day, out int start, out int end)
    {
        var window = copy.openDay;
        if (window.Count < 3)
        {
            day = start = end = 0;
            return false;
        }
        day = window[TeamStageCfg.Weekday];
        start = window[TeamStageCfg.StartHour];
        end = window[TeamStageCfg.EndHour];
        return true;
    }
}
