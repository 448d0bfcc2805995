using System.Globalization;
using System.Text.RegularExpressions;

namespace Zomu.Client.Config;

/// <summary>The rules main and branch stages share through their common row base.</summary>
public static class StageRowRules
{
    private static readonly CfgTarget Monster = CfgTarget.Row<MonsterCfg>();

    /// <summary>Texts, map, point, the enemies and the player's cards on the map's cells, scripted cards and rewards.</summary>
    public static CfgTable<U> Stage<U>(this CfgTable<U> table) where U : IStageCfg, new() => table
        .Text("_sectionName", r => r._SectionName())
        .Check("_sectionName", Titles)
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

    /// <summary>A digit against a Latin letter: "1Chapter", "Stage1", a number run into a word.</summary>
    private static readonly Regex NumberInWord = new("[A-Za-z][0-9]|[0-9][A-Za-z]", RegexOptions.CultureInvariant);

    /// <summary>
    /// The stage's titles as each language of the content shows them: every placeholder filled, and no number run
    /// into a word, which a pattern put together from pieces gives in a language that spaces its words.
    /// </summary>
    private static IEnumerable<string> Titles(IStageCfg stage, ICfgCheckContext context)
    {
        var texts = context.Rows<LanguageCfg>();
        foreach (var language in context.Rows<LanguageTypeCfg>())
        {
            string Text(string key)
            {
                var row = texts.FirstOrDefault(t => t.id == key);
                var text = row == null ? key : row.Column(language.LanguageName) ?? row.simplified_chinese;
                return text.Length == 0 ? key : text;
            }
            var name = Text(stage._SectionName());
            var titles = stage.Chapter() != 0
                ? new[] { (IStageCfg.TitleKey, new object[] { stage.Chapter(), stage.Section(), name }) }
                : new[] { (IStageCfg.SectionTitleKey, new object[] { stage.Section(), name }) };
            foreach (var (key, values) in titles.Append((IStageCfg.NodeTitleKey, new object[] { stage.Chapter(), stage.Section() })))
            {
                var pattern = Text(key);
                var title = Filled(pattern, values);
                if (pattern == key)
                    yield return $"no {language.LanguageName} text of {key} makes its title";
                else if (title.Contains('{') || title.Contains('}'))
                    yield return $"the {language.LanguageName} title \"{title}\" keeps a placeholder";
                else if (NumberInWord.IsMatch(title))
                    yield return $"the {language.LanguageName} title \"{title}\" runs a number into a word";
            }
        }
    }

    private static string Filled(string pattern, params object[] values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, values);
        }
        catch (FormatException)
        {
            return pattern;
        }
    }

    private static MapCfg? MapOf(IStageCfg stage, ICfgCheckContext context) => context.Rows<MapCfg>().FirstOrDefault(m => m.id == stage.MapId());

    /// <summary>Each enemy a monster on one of the map's enemy cells, counted from 1.</summary>
    private static IEnumerable<string> Enemies(IStageCfg stage, ICfgCheckContext context)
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
    private static IEnumerable<string> PlayerCells(IStageCfg stage, ICfgCheckContext context)
    {
        var cells = MapOf(stage, context)?.GetPlayerPointA().Count;
        if (cells == null) yield break;
        foreach (var place in stage.PlayerStart())
        {
            if (place < 1 || place > cells) yield return $"place {place}, but map {stage.MapId()} has {cells} player cells (playerPointA)";
        }
    }
}
