using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The rules main and branch stages share through their common row base.</summary>
public static class CopyRowRules
{
    private static readonly CfgTarget Monster = CfgTarget.Row<MonsterCfg>();

    /// <summary>Texts, map, point, the enemies and the player's cards on the map's cells, scripted cards and rewards.</summary>
    public static CfgTable<U> Stage<U>(this CfgTable<U> table) where U : ICopyCfg, new() => table
        .Text("_sectionName", r => r._SectionName())
        .Text("_description", r => r._Description())
        .Ref("mapId", CfgTarget.Row<MapCfg>(), r => r.MapId())
        .Check("point", (r, _) => r.Point().Count == 2 ? Array.Empty<string>() : new[] { $"{r.Point().Count} numbers, but a point on the copy map is x,y" })
        .Check("enemyGroup1", Enemies)
        .Check("playerStart", PlayerCells)
        // a scripted seat names a card by its raw name key, which the fight button compares with the team's cards;
        // a stage without scripted cards leaves the cell empty
        .Refs("_scriptCard", CfgTarget.Field<CardCfg>(nameof(CardCfg._name), r => r._name),
            r => r._ScriptCard().Length == 0 ? Array.Empty<string>() : r._ScriptCard().Split('|'), CfgNone.Empty)
        .Ref("rewardId", CfgTarget.Row<RewardCfg>(), r => r.RewardId())
        .Ref("extraRewardId", CfgTarget.Row<RewardCfg>(), r => r.ExtraRewardId(), CfgNone.Zero);

    private static MapCfg? MapOf(ICopyCfg stage, ICfgCheckContext context) => context.Rows<MapCfg>().FirstOrDefault(m => m.id == stage.MapId());

    /// <summary>Each enemy a monster on one of the map's enemy cells, counted from 1.</summary>
    private static IEnumerable<string> Enemies(ICopyCfg stage, ICfgCheckContext context)
    {
        var text = stage.EnemyGroup1();
        if (text.Length == 0)
        {
            yield return "empty, but a stage must name its enemies";
            yield break;
        }
        var cells = MapOf(stage, context)?.GetPlayerPointB().Count;
        foreach (var item in text.Split('_').SelectMany(group => group.Split('|')))
        {
            var parts = item.Split(',');
            if (parts.Length != 2 || !CfgFormat.TryWhole(parts[0], out var monster) || !CfgFormat.TryWhole(parts[1], out var place))
            {
                yield return $"\"{item}\" in \"{text}\" is not a monster and a place joined by ','";
                continue;
            }
            foreach (var fault in Monster.Faults(context, monster.ToString(CultureInfo.InvariantCulture), CfgNone.Never)) yield return fault;
            if (cells != null && (place < 1 || place > cells))
                yield return $"monster {monster} stands on place {place}, but map {stage.MapId()} has {cells} enemy cells (playerPointB)";
        }
    }

    /// <summary>Each place one of the map's player cells, counted from 1.</summary>
    private static IEnumerable<string> PlayerCells(ICopyCfg stage, ICfgCheckContext context)
    {
        var cells = MapOf(stage, context)?.GetPlayerPointA().Count;
        if (cells == null) yield break;
        foreach (var place in stage.PlayerStart())
        {
            if (place < 1 || place > cells) yield return $"place {place}, but map {stage.MapId()} has {cells} player cells (playerPointA)";
        }
    }
}
