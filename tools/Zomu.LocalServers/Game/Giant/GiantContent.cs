using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>What the giants play by: the giant rows and their skill choices, the armour parts, the units' base stats, the pilots' rates and the world bosses' maps.</summary>
public sealed class GiantContent
{
    private static readonly Lazy<GiantContent> Shipped = new(() => Load(ShippedTables.Read));

    private readonly Dictionary<string, BattleTable> _tables;

    private GiantContent(Dictionary<string, BattleTable> tables)
    {
        _tables = tables;
        var rule = tables["WorldRule"].First();
        Rates = rule.Text("Giant_setCard_Rate").Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(r => double.Parse(r, NumberStyles.Float, CultureInfo.InvariantCulture)).ToList();
        UpgradeItems = rule.Int("Giant_Parts_Upgrade_Items");
        FreeFights = rule.Int("WorldBoss_FreeTimes");
        ScorePerHurt = Math.Max(1, rule.Int("Boss_Score_hurt"));
    }

    public static GiantContent Default => Shipped.Value;

    public static GiantContent Load(Func<string, string?> read)
    {
        var tables = new Dictionary<string, BattleTable>(StringComparer.Ordinal);
        foreach (var name in new[] { "GiantCfg", "GiantPartsCfg", "MonsterCfg", "WorldRule", "WorldBossCfg", "BossDamageRewardCfg", "BuyCountCfg" })
        {
            var text = read(ShippedTables.Prefix + name + ".txt") ?? throw new InvalidDataException("the giant content lacks the table " + name);
            tables[name] = new BattleTable(name, text);
        }
        return new GiantContent(tables);
    }

    /// <summary>The share of a pilot's stats each pilot place adds, first place first.</summary>
    public IReadOnlyList<double> Rates { get; }

    /// <summary>The material one upgrade costs per current level of the part.</summary>
    public int UpgradeItems { get; }

    /// <summary>Every giant row id, ascending: each role has one giant of each.</summary>
    public IEnumerable<int> GiantIds => _tables["GiantCfg"].All().Select(r => r.Int("id")).Order();

    public BattleTableRow? Giant(int id) => _tables["GiantCfg"].Row(id);

    public BattleTableRow? Part(int id) => _tables["GiantPartsCfg"].Row(id);

    public BattleTableRow? Monster(int id) => _tables["MonsterCfg"].Row(id);

    /// <summary>The world-boss fights each role has a day.</summary>
    public int FreeFights { get; }

    /// <summary>The damage one point of world-boss score takes.</summary>
    public int ScorePerHurt { get; }

    /// <summary>Every world-boss row, in table order.</summary>
    public IEnumerable<BattleTableRow> WorldBosses => _tables["WorldBossCfg"].All();

    public BattleTableRow? WorldBoss(int id) => _tables["WorldBossCfg"].Row(id);

    /// <summary>The damage reward rows of a boss type, by id.</summary>
    public IEnumerable<BattleTableRow> DamageRewards(int type) =>
        _tables["BossDamageRewardCfg"].All().Where(r => r.Int("type") == type).OrderBy(r => r.Int("id"));

    /// <summary>The diamonds the extra fight of purchase <paramref name="number"/> costs; none past the table's rows.</summary>
    public int? FightPrice(int number) =>
        _tables["BuyCountCfg"].Row(number) is { } row ? row.Int("buyWbossum") : null;

    /// <summary>The maps the world bosses are fought on.</summary>
    public IEnumerable<int> BossMaps => _tables["WorldBossCfg"].All().Select(r => r.Int("mapId")).Distinct();

    /// <summary>The choices of a slot, one per career from 1; none for a row or slot the table lacks.</summary>
    public List<int> Choices(int giantId, int slot)
    {
        if (Giant(giantId) is not { } row) return [];
        var slots = row.Text("selectSkillId").Split('|');
        if (slot < 0 || slot >= slots.Length) return [];
        return slots[slot].Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(s => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0).ToList();
    }
}
