using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The team copies and their opening windows.</summary>
public sealed class TeamStageTableRules : CfgContentRules
{
    private static readonly CfgTarget Monster = CfgTarget.Row<MonsterCfg>();

    public override IEnumerable<CfgTable> Tables()
    {
        yield return CfgTable.Of<TeamStageCfg, TeamStageCfgHelper>()
            .Text(nameof(TeamStageCfg.fubenName), r => r.fubenName)
            .Check(nameof(TeamStageCfg.openDay), (r, _) => Window(r.openDay))
            .Items(nameof(TeamStageCfg.reward), r => r.reward)
            .Ref(nameof(TeamStageCfg.mapId), CfgTarget.Row<MapCfg>(), r => r.mapId)
            .Check(nameof(TeamStageCfg.enemyGroup1), (r, context) => Monsters(context, r.enemyGroup1))
            .Ref(nameof(TeamStageCfg.dropId), ItemTableRules.DropGroup, r => r.dropId);
    }

    /// <summary>
    /// A monster list as <see cref="TeamStageCfgHelper.GetMonsterPoints"/> reads it: entries of two whole
    /// numbers joined by ',', joined by '|', the first a monster. A list shows at least one monster.
    /// </summary>
    public static IEnumerable<string> Monsters(ICfgCheckContext context, string text)
    {
        if (text.Length == 0)
        {
            yield return "empty, but must name the monsters";
            yield break;
        }
        foreach (var entry in text.Split('|'))
        {
            var parts = entry.Split(',');
            if (parts.Length != 2 || !CfgFormat.TryWhole(parts[0], out var monster) || !CfgFormat.IsWhole(parts[1]))
            {
                yield return $"\"{entry}\" in \"{text}\" is not a monster and a number joined by ','";
                yield break;
            }
            foreach (var fault in Monster.Faults(context, monster.ToString(CultureInfo.InvariantCulture), CfgNone.Never)) yield return fault;
        }
    }

    /// <summary>A weekday from Sunday 0 to Saturday 6, then a start and an end hour of the day.</summary>
    private static IEnumerable<string> Window(List<int> openDay)
    {
        if (openDay.Count != 3)
        {
            yield return $"\"{string.Join(",", openDay)}\" is not a weekday, a start hour and an end hour";
            yield break;
        }
        if (openDay[TeamStageCfg.Weekday] is < 0 or > 6) yield return $"{openDay[TeamStageCfg.Weekday]} is no weekday from Sunday 0 to Saturday 6";
        foreach (var hour in openDay.Skip(1))
        {
            if (hour is < 0 or > 23) yield return $"{hour} is no hour from 0 to 23";
        }
    }
}
