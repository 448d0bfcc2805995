using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// What the card growth commands read from the shipped tables: the advance rows (by the card row's suit), the
/// up-star rows (by tier and star), the skill-point price and cap, the experience of each level and the experience
/// pills with what each gives.
/// </summary>
public sealed class CardGrowthContent
{
    private static readonly Lazy<CardGrowthContent> Shipped = new(() => Load(ShippedTables.Read));

    private readonly BattleTable _advance;
    private readonly Dictionary<(int type, int star), BattleTableRow> _upstar = new();

    private readonly BattleTable _levels;
    private readonly Dictionary<int, int> _pills = new();

    private readonly BattleTable _skills;
    private readonly BattleTable _skillUpgrades;

    private CardGrowthContent(BattleTable advance, BattleTable upstar, BattleTableRow rule, BattleTable levels, BattleTable items, BattleTable rewards, BattleTable skills, BattleTable skillUpgrades)
    {
        _advance = advance;
        _levels = levels;
        _skills = skills;
        _skillUpgrades = skillUpgrades;
        foreach (var cells in items.Rows)
        {
            if (!int.TryParse(cells[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) || items.Row(id) is not { } item || item.Int("childType") != PillChildType) continue;
            _pills[id] = rewards.Row(item.Int("useArg"))?.Int("cardExp") ?? 0;
        }
        foreach (var cells in upstar.Rows)
        {
            if (upstar.Row(int.Parse(cells[0], NumberStyles.Integer, CultureInfo.InvariantCulture)) is { } row) _upstar[(row.Int("type"), row.Int("star"))] = row;
        }
        SkillPointPrice = rule.Int("card_buy_skill_point");
        SkillPointMax = rule.Int("card_skill_point_max");
    }

    public static CardGrowthContent Default => Shipped.Value;

    public int SkillPointPrice { get; }

    public int SkillPointMax { get; }

    public static CardGrowthContent Load(Func<string, string?> read)
    {
        BattleTable Table(string name) => ShippedTables.Tables(read, "card")(name);
        return new CardGrowthContent(Table("CardAdvanceCfg"), Table("CardUpstarCfg"), Table("WorldRule").First(), Table("CardExpCfg"), Table("ItemCfg"), Table("RewardCfg"), Table("SkillCfg"), Table("SkillUpgradeCfg"));
    }

    /// <summary>How a skill grows: 0 not at all, 1 by advancing into another skill, 2 by levels.</summary>
    public int SkillUpgradeType(int skillId) => _skills.Row(skillId)?.Int("upgradeType") ?? 0;

    /// <summary>The skill an advancing skill becomes and the item and count it takes; none for a skill that does not advance.</summary>
    public (int evolve, int item, int num)? SkillAdvance(int skillId)
    {
        if (_skills.Row(skillId) is not { } row || row.Int("evolve") == 0) return null;
        var parts = row.Text("evolveConsume").Split('_');
        if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var item) || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var num))
            return (row.Int("evolve"), 0, 0);
        return (row.Int("evolve"), item, num);
    }

    /// <summary>The gold of a skill's next level: the row's base and its growth per level past the first; none without a row.</summary>
    public long? SkillLevelGold(int skillId, int level) =>
        _skillUpgrades.Row(skillId) is { } row ? row.Int("gold") + ((long)(level - 1) * row.Int("goldTalent")) : null;

    /// <summary>The item table's child type of a card experience pill.</summary>
    public const int PillChildType = 401;

    /// <summary>The experience pills by id, each with the experience one of them gives.</summary>
    public IReadOnlyDictionary<int, int> Pills => _pills;

    /// <summary>The experience from a level to the next; none past the table's last row.</summary>
    public int? LevelExp(int level) => _levels.Row(level)?.Int("exp");

    /// <summary>
    /// A card's level and experience after it took <paramref name="gain"/>: it levels up while its experience fills
    /// the level's row, never past <paramref name="cap"/>, where the rest is dropped.
    /// </summary>
    public (int level, int exp) Gain(int level, int exp, long gain, int cap)
    {
        var total = exp + gain;
        while (level < cap && LevelExp(level) is { } need && total >= need)
        {
            total -= need;
            level++;
        }
        if (level >= cap) total = 0;
        return (level, (int)Math.Min(total, int.MaxValue));
    }

    /// <summary>The experience a card can still take below <paramref name="cap"/>.</summary>
    public long Room(int level, int exp, int cap)
    {
        long room = -exp;
        for (var l = level; l < cap; l++) room += LevelExp(l) ?? 0;
        return Math.Max(0, room);
    }

    /// <summary>The advance of a suit: the items and counts it takes, its gold and the level it needs.</summary>
    public (List<(int item, int num)> items, int coin, int level)? Advance(int suitId)
    {
        if (suitId == 0 || _advance.Row(suitId) is not { } row) return null;
        var items = new List<(int, int)>();
        foreach (var pair in row.Text("needItem").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split('_');
            if (parts.Length == 2) items.Add((int.Parse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture), int.Parse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture)));
        }
        return (items, row.Int("coin"), row.Int("level"));
    }

    /// <summary>The next star of a tier and star count: its gold and one count per piece of the card row.</summary>
    public (int coin, List<int> num)? UpStar(int type, int star)
    {
        if (!_upstar.TryGetValue((type, star), out var row)) return null;
        var num = row.Text("num").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(n => int.Parse(n, NumberStyles.Integer, CultureInfo.InvariantCulture)).ToList();
        return (row.Int("coin"), num);
    }
}
