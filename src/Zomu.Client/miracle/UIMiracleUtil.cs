using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>
/// The hunt's times, on the server clock's hour in the player's zone and the windows of the hunt's first settings row;
/// a last window ending at 24 runs to midnight.
/// </summary>
public static class UIMiracleUtil
{
    private static DefenseWarCfg Windows => DefenseWarCfgHelper.instance.GetCfg(1) ?? new DefenseWarCfg();

    public static int GetNextOpenTime() => GetNextOpenTime(TimerUtils.GetServerTime().Hour, Windows);

    /// <summary>The start hour of the window after the one that hour is in or before.</summary>
    public static int GetNextOpenTime(int hour, DefenseWarCfg cfg)
    {
        if (hour >= cfg.endTime1 && hour < cfg.endTime2) return cfg.startTime2;
        if (hour >= cfg.endTime2 && hour < cfg.endTime3) return cfg.startTime3;
        return cfg.startTime1;
    }

    public static string GetNextOpenString() => string.Format(CultureInfo.InvariantCulture, "{0}:00", GetNextOpenTime());

    public static DateTime GetNextOpenDateTime() => GetNextOpenDateTime(TimerUtils.GetServerTime(), Windows);

    public static DateTime GetNextOpenDateTime(DateTime now, DefenseWarCfg cfg)
    {
        var at = now.Date.AddHours(GetNextOpenTime(now.Hour, cfg));
        return now.Hour < cfg.endTime3 ? at : at.AddDays(1);
    }

    public static string GetCountDown() => GetCountDown(TimerUtils.GetServerTime(), Windows);

    /// <summary>The time left to the end of the current or next window, as hours:minutes:seconds without leading zeros.</summary>
    public static string GetCountDown(DateTime now, DefenseWarCfg cfg)
    {
        var h = now.Hour;
        var endHour = h < cfg.endTime1 ? cfg.endTime1 : h < cfg.endTime2 ? cfg.endTime2 : cfg.endTime3;
        var left = now.Date.AddHours(endHour) - now;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    public static string GetSecondText(long seconds) => seconds.ToString(CultureInfo.InvariantCulture) + "s";

    public static string GetNumbers(int now, int max) => TextUtil.GetProgressText(now, max, false);

    /// <summary>Whether a default team of that many cards may fight the hunt's boss.</summary>
    public static bool TeamFits(int count, int limit) => count >= 1 && count <= limit;

    /// <summary>
    /// Whether the default team may fight the hunt's boss; when not, the player is told the limit. The hunt's mode must
    /// be set, as the limit is the mode's.
    /// </summary>
    public static bool DefaultTeamFits()
    {
        var limit = UIPresetTeamMgr.instance.GetMaxNum();
        if (TeamFits(PlayerData.playerVo?.GetBattleGroup().Count ?? 0, limit)) return true;
        UIDialog.JustShowText(Language.text("battle_into_num", limit));
        return false;
    }

    /// <summary>The normal search cost struck through in red, then the window's.</summary>
    public static string CostText(int consume, int activityConsume) =>
        string.Format(CultureInfo.InvariantCulture, "[s][ff0000]{0}[/s][-] {1}", consume, activityConsume);
}
