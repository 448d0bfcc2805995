using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The team copies, and which of them the list shows at the current server time.</summary>
public class TeamStageCfgHelper : BaseCfgHelper<TeamStageCfgHelper, TeamStageCfg>
{
    /// <summary>
    /// A new list of the copies to show now: today's whose window has not ended (one past midnight all
    /// day), yesterday's still running after midnight, and tomorrow's from its start hour today.
    /// Yesterday's come first, then today's, then tomorrow's, each day by start hour, then file order.
    /// </summary>
    public List<TeamStageCfg> GetNowCfg()
    {
        var now = TimerUtils.GetServerTime();
        var today = (int)now.DayOfWeek;
        var hour = now.Hour;
        var yesterday = DayOfWeekUtil.BeforeDay(today - 1);
        var tomorrow = DayOfWeekUtil.BeforeDay(today + 1);
        var listed = new List<(TeamStageCfg Copy, int Day)>();
        foreach (var copy in cfgList)
        {
            if (copy.openDay.Count < 3) continue;
            var day = copy.openDay[TeamStageCfg.Weekday];
            var start = copy.openDay[TeamStageCfg.StartHour];
            var end = copy.openDay[TeamStageCfg.EndHour];
            if (day == today && (hour < end || start > end)) listed.Add((copy, 0));
            else if (day == yesterday && start > end && hour < end) listed.Add((copy, -1));
            else if (day == tomorrow && hour >= start) listed.Add((copy, 1));
        }
        return listed.OrderBy(c => c.Day).ThenBy(c => c.Copy.openDay[TeamStageCfg.StartHour]).Select(c => c.Copy).ToList();
    }

    /// <summary>
    /// The monster rows of a monster list ("id,number" entries joined by '|'): one per entry, none for
    /// an id the monster table lacks. A malformed entry ends the reading, logged, keeping those before it.
    /// </summary>
    public List<MonsterCfg?> GetMonsterPoints(string enemyGroup1)
    {
        var monsters = new List<MonsterCfg?>();
        foreach (var point in StringUtil.StringToPoint2(enemyGroup1))
        {
            monsters.Add(MonsterCfgHelper.instance.GetCfg(point.x));
        }
        return monsters;
    }
}
