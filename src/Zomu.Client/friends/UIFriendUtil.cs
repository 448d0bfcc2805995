using System.Globalization;

namespace Zomu.Client.Guild;

/// <summary>The texts the friend screens and the guild's member list share.</summary>
public static class UIFriendUtil
{
    /// <summary>Where the application view places its reject button.</summary>
    public static readonly System.Numerics.Vector3 RejectButtonPosition = new(88.1f, -20.2f, 0);

    // the formats are looked up at each use, so a text read before the language table is loaded is not kept
    public static string GetLevelString(int level) => Language.text("ui_friend_level", level);

    public static string GetVipLevelString(int level) => Language.text("ui_friend_vipLevel", level);

    public static string GetGuildString(string? guildName) => Language.textLiteral("ui_friend_guild", LabelTextUtil.ShortName(guildName));

    public static string GetFriendNumString(int nowNum) => Language.text("ui_friend_totalFriend", nowNum, WorldRule.player_max_friends);

    public static string GetPowerNumString(int nowNum) => Language.text("ui_friend_GetPowerNum", nowNum, WorldRule.acceptStrengthCount);

    public static string GetSendNumString(int nowNum) => Language.text("ui_friend_SendPowerNum", nowNum, WorldRule.giveStrengthCount);

    public static string GetListMaxNumString(int nowNum, int maxNum) => TextUtil.GetProgressText(nowNum, maxNum, false);

    public static string GetAcceptString(int nowNum) => GetListMaxNumString(nowNum, WorldRule.acceptFriendListMaxSize);

    /// <summary>How long ago, on the server's clock, a player left the game.</summary>
    public static string GetOutLineString(long beginLeaveLineTime)
    {
        var (value, unit) = OutLineSpan(TimeSpan.FromMilliseconds(TimerManager.serviceTime - beginLeaveLineTime));
        // the unit's text may count its word ("1 day", "2 days") by the figure beside it
        return Language.text("ui_friend_outLineTime", value.ToString(CultureInfo.InvariantCulture) + Language.textFilled(unit, value));
    }

    /// <summary>
    /// The figure and unit of a time since logout: minutes under an hour (at least one, a leave time ahead of the
    /// clock included), days from over one to under seven, "7 days ago" past seven, hours otherwise.
    /// </summary>
    public static (int value, string unitKey) OutLineSpan(TimeSpan elapsed)
    {
        if (elapsed.TotalMinutes <= 1) return (1, "ui_friend_outLineTime_Minutes");
        if (elapsed.TotalMinutes < 60) return ((int)elapsed.TotalMinutes, "ui_friend_outLineTime_Minutes");
        if (elapsed.TotalDays is > 1 and < 7) return ((int)elapsed.TotalDays, "ui_friend_outLineTime_Days");
        if (elapsed.TotalDays > 7) return (7, "ui_friend_outLineTime_DaysAgo");
        return ((int)elapsed.TotalHours, "ui_friend_outLineTime_Hours");
    }
}
