using System.Globalization;

namespace Zomu.Client.Guild;

/// <summary>Texts the friend lists and the guild's member list make of another player's state.</summary>
public static class UIFriendUtil
{
    /// <summary>
    /// How long ago a player left, on the server's clock: minutes under an hour (at least one, also for a time
    /// ahead of the clock), hours up to a day, days under a week, and past a week "7 days ago".
    /// </summary>
    public static string GetOutLineString(long beginLeaveLineTime)
    {
        var elapsed = TimeSpan.FromMilliseconds(TimerManager.serviceTime - beginLeaveLineTime);
        var (value, unit) = elapsed switch
        {
            { TotalMinutes: <= 1 } => (1, "ui_friend_outLineTime_Minutes"),
            { TotalMinutes: < 60 } => ((int)elapsed.TotalMinutes, "ui_friend_outLineTime_Minutes"),
            { TotalDays: > 1 and < 7 } => ((int)elapsed.TotalDays, "ui_friend_outLineTime_Days"),
            { TotalDays: > 7 } => (7, "ui_friend_outLineTime_DaysAgo"),
            _ => ((int)elapsed.TotalHours, "ui_friend_outLineTime_Hours"),
        };
        return Language.textFilled("ui_friend_outLineTime", value.ToString(CultureInfo.InvariantCulture) + Language.text(unit));
    }
}
