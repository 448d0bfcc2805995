using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The content the battle side plays by: the tables and map passability files of content/, compiled into this
/// assembly from the same sources the content build packs (so the two never drift), read by column name.
/// </summary>
public sealed class BattleContent
{
    private const string MapPrefix = "Zomu.LocalServers.MapConfig.";

    private static readonly Lazy<BattleContent> Shipped = new(() => Load(ShippedTables.Read));

    private readonly Dictionary<string, BattleTable> _tables;
    private readonly Func<string, string?> _maps;
    private readonly Dictionary<string, BattleTerrain?> _terrains = new(StringComparer.Ordinal);
    private readonly Dictionary<int, BattleSkill?> _skills = new();
    private readonly object _gate = new();

    private BattleContent(Dictionary<string, BattleTable> tables, Func<string, string?> maps)
    {
        _tables = tables;
        _maps = maps;
        var rule = Table("WorldRule").First();
        AttributeMovements = rule.Numbers("battle_attribute_movements").ConvertAll(n => (float)n);
        MoveSpeed = rule.Double("battle_move_speed") is > 0 and var speed ? speed : 4;
        CriticalDamageRate = rule.Double("battle_critical_damage_rate");
        RestrainRatio = rule.Double("battle_element_restrain_ratio");
        AttackerRage = rule.Int("battler_attacker_get_rage");
        DefenderRage = rule.Int("battler_defencer_get_rage");
        KillerRage = rule.Int("battler_killer_get_rage");
        TauntCooldown = TimeSpan.FromSeconds(rule.Double("battle_taunt_cd"));
        SpeedDropOnWait = rule.Int("Max_CardSpeed_Difference");
    }

    /// <summary>The content this build of the stand-in was compiled with.</summary>
    public static BattleContent Default => Shipped.Value;

    /// <summary>The movement points entering a cell of each terrain attribute costs; past the list, 1.</summary>
    public IReadOnlyList<float> AttributeMovements { get; }

    /// <summary>Cells a walking card covers in a second.</summary>
    public double MoveSpeed { get; }

    public double CriticalDamageRate { get; }

    public double RestrainRatio { get; }

    public int AttackerRage { get; }

    public int DefenderRage { get; }

    public int KillerRage { get; }

    public TimeSpan TauntCooldown { get; }

    /// <summary>How much speed a card loses when it waits for the others.</summary>
    public int SpeedDropOnWait { get; }

    /// <summary>Content from table sources and map files other than the shipped ones (tests).</summary>
    public static BattleContent Load(Func<string, string?> read)
    {
        var tables = new Dictionary<string, BattleTable>(StringComparer.Ordinal);
        foreach (var name in new[] { "WorldRule", "MapCfg", "WeatherCfg", "CardCfg", "MonsterCfg", "SkillCfg", "SkillEffectCfg", "CopyMainCfg", "RewardCfg", "ExpressionCfg", "BuffCfg" })
        {
            var text = read(ShippedTables.Prefix + name + ".txt") ?? throw new InvalidDataException("the battle content lacks the table " + name);
            tables[name] = new BattleTable(name, text);
        }
        // the card levels are read only to grow cards after a win; content without them grows none
        if (read(ShippedTables.Prefix + "CardExpCfg.txt") is { } levels) tables["CardExpCfg"] = new BattleTable("CardExpCfg", levels);
        return new BattleContent(tables, m => read(MapPrefix + m + ".xml"));
    }

    public float MovementCost(int attribute) => attribute >= 0 && attribute < AttributeMovements.Count ? AttributeMovements[attribute] : 1;

    /// <summary>The map row of a battle scene, or none.</summary>
    public BattleTableRow? Map(int mapId) => Table("MapCfg").Row(mapId);

    /// <summary>The monster row of an id, or none.</summary>
    public BattleTableRow? Monster(int id) => Table("MonsterCfg").Row(id);

    /// <summary>The passability of a map row's dynamic map, or none when the row or its file is missing.</summary>
    public BattleTerrain? Terrain(int mapId)
    {
        if (Map(mapId) is not { } map) return null;
        var name = map.Text("dynamicMap");
        lock (_gate)
        {
            if (_terrains.TryGetValue(name, out var known)) return known;
            var text = _maps(name);
            var terrain = text == null ? null : BattleTerrain.Parse(text, name + ".xml");
            _terrains[name] = terrain;
            return terrain;
        }
    }

    public bool HasWeather(int id) => Table("WeatherCfg").Row(id) != null;

    public bool HasExpression(int id) => Table("ExpressionCfg").Row(id) != null;

    public BattleTableRow? CopyMain(int levelId) => Table("CopyMainCfg").Row(levelId);

    public BattleTableRow? Reward(int rewardId) => Table("RewardCfg").Row(rewardId);

    /// <summary>
    /// The experience a card of level <paramref name="level"/> needs for the next: row L is the step from L to L + 1, as
    /// the card module's pills read it. None past the last level or without the table.
    /// </summary>
    public int? ExpToNext(int level) => _tables.TryGetValue("CardExpCfg", out var t) && t.Row(level) is { } row ? row.Int("exp") : null;

    /// <summary>A card row by its id, or none.</summary>
    public BattleTableRow? Card(int cardId) => Table("CardCfg").Row(cardId);

    /// <summary>How many rounds a buff holds (0: for the whole battle) and the actions it bars; none without a row.</summary>
    public (int holdRound, IReadOnlyList<int> restrictions)? Buff(int buffId)
    {
        if (Table("BuffCfg").Row(buffId) is not { } row) return null;
        var restrictions = row.Text("restriction").Split('|', StringSplitOptions.RemoveEmptyEntries)
            .Select(r => int.Parse(r, NumberStyles.Integer, CultureInfo.InvariantCulture)).ToList();
        return (row.Int("holdRound"), restrictions);
    }

    /// <summary>A card row (source 0) or a monster row (source 1), or none.</summary>
    public BattleUnitRow? Unit(int configSource, int id)
    {
        var monster = configSource == 1;
        if (Table(monster ? "MonsterCfg" : "CardCfg").Row(id) is not { } row) return null;
        return new BattleUnitRow
        {
            Id = id,
            ConfigSource = monster ? 1 : 0,
            Name = row.Text("_name"),
            Level = monster ? row.Int("level") : 0,
            Quality = row.Int("quality"),
            Hp = row.Int("hp"),
            Mp = row.Int("mp"),
            Sp = row.Int("sp"),
            Patk = row.Int("patk"),
            Matk = row.Int("matk"),
            Pdef = row.Int("pdef"),
            Mdef = row.Int("mdef"),
            Movement = row.Int("movement"),
            Jump = row.Double("jump"),
            Speed = row.Int("speed"),
            Critical = row.Int("critical"),
            ResistCritical = row.Int("resistCritical"),
            Hit = row.Int("hit"),
            Eva = row.Int("eva"),
            MaxRage = row.Int("rate"),
            Element = row.Int("element"),
            IsBoss = monster && row.Int("isBoss") == 1,
            HpTalent = monster ? 0 : row.Int("hpTalent"),
            MpTalent = monster ? 0 : row.Int("mpTalent"),
            PatkTalent = monster ? 0 : row.Int("patkTalent"),
            MatkTalent = monster ? 0 : row.Int("matkTalent"),
            Skills = BattleUnitRow.SkillColumns.Select(row.Int).ToList(),
        };
    }

    /// <summary>A skill row with what the referee needs of it, or none for 0 and ids without a row.</summary>
    public BattleSkill? Skill(int id)
    {
        if (id == 0) return null;
        lock (_gate)
        {
            if (_skills.TryGetValue(id, out var known)) return known;
            BattleSkill? skill = null;
            if (Table("SkillCfg").Row(id) is { } row)
            {
                var where = "SkillCfg " + id.ToString(CultureInfo.InvariantCulture);
                skill = new BattleSkill
                {
                    Id = id,
                    Type = row.Int("type"),
                    AttackType = row.Int("attackType"),
                    EndsAction = row.Int("dont_end_action") == 0,
                    UsableAfterMove = row.Int("can_use_after_move") == 0,
                    Distance = BattleSkill.Offsets(row.Text("distance"), where + " distance"),
                    Range = BattleSkill.Offsets(row.Text("range"), where + " range"),
                    CostMp = row.Int("costMp"),
                    CostRage = row.Int("costRage"),
                    CostSp = row.Int("costSp"),
                    Target = row.Int("target"),
                    SkillJump = row.Double("skilljump"),
                    AtkPlus = row.Int("atkPlus"),
                    AtkFactor = row.Double("atkFactor"),
                    StatePlus = row.Int("statePlus"),
                    Prob = row.Double("prob"),
                    HasEffect = row.Int("fx") is var fx && Table("SkillEffectCfg").Row(fx) != null,
                };
            }
            _skills[id] = skill;
            return skill;
        }
    }

    private BattleTable Table(string name) => _tables[name];
}
