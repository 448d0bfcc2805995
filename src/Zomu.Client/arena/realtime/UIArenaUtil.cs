using System.Globalization;

namespace Zomu.Client.Arena;

/// <summary>Lookups and texts the arena screens and the rankings of other features share.</summary>
public static class UIArenaUtil
{
    /// <summary>Seasons end at this hour of their last day.</summary>
    public const int SeasonEndHour = 4;

    /// <summary>The dan's icon sprite; empty for a dan the table lacks.</summary>
    public static string GetRankTexture(int danId) => DanCfgHelper.instance.GetCfg(danId)?.icon ?? string.Empty;

    /// <summary>The dan's localised name; empty for a dan the table lacks.</summary>
    public static string GetRankName(int danId) => DanCfgHelper.instance.GetDanName(danId);

    public static string GetTop3Textrue(int rank) => rank switch
    {
        1 => "荣誉殿堂-第一名",
        2 => "荣誉殿堂-第二名",
        _ => "荣誉殿堂-第三名",
    };

    public static string GetTop3BackGround(int rank) => rank switch
    {
        1 => "荣誉殿堂-金边",
        2 => "荣誉殿堂-银边",
        _ => "荣誉殿堂-铜边",
    };

    public static string GetProgress(int current, int max) => TextUtil.GetProgressText(current, max, false);

    /// <summary>The time left in the season at the server clock.</summary>
    public static string GetLestTime() => GetLestTime(TimerUtils.GetServerTime());

    /// <summary>Seasons end at 04:00 on day 1 and day 15 of every month.</summary>
    public static string GetLestTime(DateTime now)
    {
        var span = SeasonEnd(now) - now;
        return span.Days < 1
            ? Language.text("ui_jjc_lestTimeHM", span.Hours, span.Minutes)
            : Language.text("ui_jjc_lestTimeDH", span.Days, span.Hours);
    }

    public static DateTime SeasonEnd(DateTime now)
    {
        var month = new DateTime(now.Year, now.Month, 1, SeasonEndHour, 0, 0, now.Kind);
        if (now.Day == 1 && now.Hour < SeasonEndHour) return month;
        if (now.Day < 15 || (now.Day == 15 && now.Hour < SeasonEndHour)) return month.AddDays(14);
        return month.AddMonths(1);
    }

    /// <summary>
    /// The win label's three numbers: battles, wins and the percentage won, in whole numbers so 53 wins of 100 read 53.
    /// </summary>
    public static (int total, int wins, int percent) WinRate(UIArenaRecords.GetArenaInfoReply info)
    {
        var total = info.totalWinNum + info.totalFiaureNum + info.totalDrawNum;
        var percent = total <= 0 ? 0 : (int)(info.totalWinNum * 100L / total);
        return (total, info.totalWinNum, percent);
    }

    /// <summary>The season label's two windows, "12:00-14:00;20:00-22:00".</summary>
    public static string SeasonWindows()
    {
        var first = WorldRule.firstRealTimeStart;
        var second = WorldRule.secondRealTimeStart;
        var length = WorldRule.real_arena_time_left;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:00-{1:D2}:00;{2:D2}:00-{3:D2}:00", first, first + length, second, second + length);
    }
}
