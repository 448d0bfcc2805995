using System.Globalization;
using System.Text.Json.Serialization;

namespace Zomu.Client.Cards;

/// <summary>
/// One card the player owns, exactly as the server sends it: in the card list, a new-card push, every growth
/// reply and the card update push. The server computes every stat; the client only derives display and cost
/// data from the tables. The fields are the wire keys, in wire order. A changed card arrives as a new record,
/// so nothing here is ever updated in place.
/// </summary>
public class PlayerCardRecord
{
    /// <summary>How the card was just obtained (a <see cref="WireCodes.GetWayType"/>); read only on a new-card push.</summary>
    public WireCodes.GetWayType wayType;

    /// <summary>The owned card's own id, the identity every request and lookup uses.</summary>
    public long cardId;

    /// <summary>The card table row of the card's kind.</summary>
    public int baseId;

    /// <summary>On a new-card push: a duplicate, turned into pieces at once; it does not join the collection.</summary>
    public bool isDecompose;

    /// <summary>Language key of the name.</summary>
    public string? name;

    public int level;

    /// <summary>Carried as received; nothing reads it.</summary>
    public int stage;

    public int exp;

    /// <summary>Stars, shown in tiers of 7.</summary>
    public int star;

    /// <summary>Quality steps gained on top of the row's starting tier.</summary>
    [JsonPropertyName("minTypeAdd")]
    public int gradeAdd;

    public ECareerType career;
    public EElementType element;

    /// <summary>Training camp: the share of HP left, 0 to 1.</summary>
    public double trainHp;

    public long hp;
    public double trainMp;
    public int mp;
    public double trainSp;
    public int sp;
    public bool isTrainDead;
    [JsonPropertyName("isConvoy")]
    public bool isEscort;
    public bool isGiant;

    /// <summary>The player has already commented on this card kind.</summary>
    public bool isEvaluate;

    public int trainRate;
    public int patk;
    public int matk;
    public int movement;
    public float jump;
    public int speed;

    /// <summary>The percent stats below are in hundredths of a percent.</summary>
    public int eva;

    public int pdef;
    public int mdef;
    public int hit;
    public int critical;
    public int resistCritical;

    /// <summary>Combat power; the second key of every card ranking.</summary>
    public long fighting;

    public int sweet;
    public int crisp;
    public int delicious;
    public int pungent;
    public int satiety;

    /// <summary>With the taste and the career it picks the food row.</summary>
    public int talent;

    public SkillInfo? attackSkill;
    public SkillInfo? activeSkill;
    public SkillInfo? mergeSkill;
    public SkillInfo? superSkill;
    public SkillInfo? activeSpiritSkill;
    public SkillInfo? activeSpiritSkill2;
    public SkillInfo? activeSpiritSkill3;
    public SkillInfo? passiveSpiritSkill;
    public SkillInfo? passiveSpiritSkill2;

    /// <summary>Uids of the worn pieces; an empty text stands for an empty slot.</summary>
    public List<string> equipList = new();

    /// <summary>Training camp: items already used on this card, each once per card.</summary>
    public List<int> addedBuffItem = new();

    /// <summary>The runes set in the card's rune grid.</summary>
    [JsonPropertyName("crystalVos")]
    public List<RuneData> runeVos = new();

    public int attlevel;
    public int levelOne;
    public int levelTwo;
    public int skilllevel;
    public int joinAttlevel;
    public int bigMovelevel;
    public int activelevel;
    public int passivelevel;
    public int activespiritlevel;

    /// <summary>A friend's assist card: the friend's name.</summary>
    public string? FriendName;

    /// <summary>A friend's assist card: the friend's player id, sent as the card's player in a formation.</summary>
    public long FriendId;

    private List<SkillInfo>? _skillList;
    private List<FoodValueInfo>? _foodList;
    private Dictionary<int, int>? _enchantSets;

    /// <summary>The row of the card's kind, looked up on every read; none when the table lacks it.</summary>
    public CardCfg? cfg => CardCfgHelper.instance.GetCfg(baseId);

    public string Name => Language.text(name ?? string.Empty);

    /// <summary>The quality tier: the row's starting tier plus the steps gained; 0 without a row.</summary>
    [JsonPropertyName("minType")]
    public int grade => cfg is { } row ? row.cardMinType + gradeAdd : 0;

    /// <summary>The quality frame sprite; empty without a row.</summary>
    public string stageIconBg => cfg is { } row ? NumberedName.Of("CardQuality_", row.Quality()) : string.Empty;

    /// <summary>The experience row of the next level.</summary>
    public CardExpCfg? expCfg => CardExpCfgHelper.instance.GetCfg(level + 1);

    /// <summary>The up-star rule of the card's tier at its stars, "tier_star"; none without such a row.</summary>
    [JsonPropertyName("UpstarCfg")]
    public CardStarUpCfg? StarUpCfg => cfg == null ? null : CardStarUpCfgHelper.instance.GetUpstarCfg(Key(grade, star));

    public CardAdvanceCfg? AdvanceCfg => cfg is { } row ? CardAdvanceCfgHelper.instance.GetCfg(row.suitId) : null;

    /// <summary>The super-evolution row of the card's kind; none when the kind has none (id 0) or the table lacks it.</summary>
    public CardEvolutionCfg? EvolutionCfg => cfg is { super_evolution_id: not 0 } row ? CardEvolutionCfgHelper.instance.GetCfg(row.super_evolution_id) : null;

    /// <summary>The pieces a duplicate of this kind and star turns into, keyed "type_star".</summary>
    [JsonPropertyName("PcsCfg")]
    public CardFragmentCfg? FragmentCfg => cfg is { } row ? CardFragmentCfgHelper.instance.GetCfg(Key((int)row.type, star)) : null;

    /// <summary>How many of the card's own piece the bag holds.</summary>
    public int SuiPianNum => cfg is { pcs: [var own, ..] } ? UIBagDataMgr.instance.GetItemNum(own) : 0;

    /// <summary>
    /// At the star cap of its tier with spare pieces in the bag: the cards whose pieces can be extracted. Below the
    /// cap the bag is not looked at. A tier the rules give no cap for is logged and counts as below it.
    /// </summary>
    public bool IsFullStar
    {
        get
        {
            var caps = WorldRule.card_max_level_rare_level;
            var tier = grade;
            if (tier < 1 || tier > caps.Count)
            {
                OutLog.LogError(string.Format(CultureInfo.InvariantCulture,
                    "card {0} (kind {1}): tier {2} has no star cap in card_max_level_rare_level ({3} tiers); not at its cap", cardId, baseId, tier, caps.Count));
                return false;
            }
            return star >= caps[tier - 1] && SuiPianNum > 0;
        }
    }

    /// <summary>
    /// The card's skills in slot order, absent ones and id 0 left out. Built at the first read and kept: a growth
    /// reply brings a new record rather than changing this one.
    /// </summary>
    public List<SkillInfo> skillList
    {
        get
        {
            if (_skillList != null) return _skillList;
            _skillList = new List<SkillInfo>();
            foreach (var skill in new[] { attackSkill, activeSkill, mergeSkill, superSkill, activeSpiritSkill, activeSpiritSkill2, passiveSpiritSkill, passiveSpiritSkill2, activeSpiritSkill3 })
            {
                if (skill is { id: not 0 }) _skillList.Add(skill);
            }
            return _skillList;
        }
    }

    /// <summary>The five tastes, satiety first; built at the first read and kept.</summary>
    public List<FoodValueInfo> FoodList => _foodList ??=
    [
        new(FoodType.Satiety, satiety), new(FoodType.sweet, sweet), new(FoodType.acid, crisp), new(FoodType.fresh, delicious), new(FoodType.hot, pungent),
    ];

    /// <summary>A new list with one entry per worn piece, in slot order.</summary>
    public List<EquipRecord> TheEquipList
    {
        get
        {
            var list = new List<EquipRecord>();
            foreach (var uid in equipList)
            {
                if (!string.IsNullOrEmpty(uid)) list.Add(new EquipRecord(uid));
            }
            return list;
        }
    }

    /// <summary>The piece worn in a slot, by the slot its record names; none when the slot is empty.</summary>
    public Equipment? WornIn(EEquipSlot slot) => TheEquipList.Find(e => e.equip is { } p && p.slot == slot)?.equip;

    /// <summary>
    /// The enchant sets the worn pieces complete, each set to 2 or 4 pieces. Four pieces of one set end
    /// the scan, since no other set can be complete beside them.
    /// </summary>
    public Dictionary<int, int> EffectiveEnchantBuffID
    {
        get
        {
            _enchantSets = new Dictionary<int, int>();
            var types = TheEquipList.ConvertAll(e => e.equip?.EnchantTypeID ?? 0);
            for (var i = 0; i < types.Count - 1; i++)
            {
                var type = types[i];
                if (type == 0) continue;
                var later = 0;
                for (var j = i + 1; j < types.Count; j++)
                {
                    if (types[j] == type) later++;
                }
                if (later == 3)
                {
                    _enchantSets[type] = 4;
                    break;
                }
                if (later >= 1) _enchantSets.TryAdd(type, 2);
            }
            return _enchantSets;
        }
    }

    /// <summary>The skill of a slot; none for a value that names no slot.</summary>
    public SkillInfo? GetSkill(ESkillType type) => type switch
    {
        ESkillType.Attack => attackSkill,
        ESkillType.Active => activeSkill,
        ESkillType.Merge => mergeSkill,
        ESkillType.Super => superSkill,
        ESkillType.ActiveSpirit1 => activeSpiritSkill,
        ESkillType.ActiveSpirit2 => activeSpiritSkill2,
        ESkillType.PassiveSpirit => passiveSpiritSkill,
        ESkillType.PassiveSpirit2 => passiveSpiritSkill2,
        ESkillType.ActiveSpirit3 => activeSpiritSkill3,
        _ => null,
    };

    /// <summary>The level of a slot's skill; 0 for a value that names no slot.</summary>
    public int GetSkillLevel(ESkillType type) => type switch
    {
        ESkillType.Attack => attlevel,
        ESkillType.Active => levelOne,
        ESkillType.Merge => levelTwo,
        ESkillType.Super => skilllevel,
        ESkillType.ActiveSpirit1 => joinAttlevel,
        ESkillType.ActiveSpirit2 => bigMovelevel,
        ESkillType.PassiveSpirit => activelevel,
        ESkillType.PassiveSpirit2 => passivelevel,
        ESkillType.ActiveSpirit3 => activespiritlevel,
        _ => 0,
    };

    /// <summary>The first slot, Attack to ActiveSpirit3, holding a skill of the same id; 0 when none does.</summary>
    public ESkillType GetSkillType(SkillInfo? skill)
    {
        if (skill == null) return 0;
        for (var type = ESkillType.Attack; type <= ESkillType.ActiveSpirit3; type++)
        {
            if (GetSkill(type) is { } held && held.id == skill.id) return type;
        }
        return 0;
    }

    private static string Key(int first, int second) =>
        first.ToString(CultureInfo.InvariantCulture) + "_" + second.ToString(CultureInfo.InvariantCulture);
}
