using System.Globalization;

namespace Zomu.Client.Items;

/// <summary>
/// One equipment piece as the server sends it; the server computes every stat, the client only shows them. The
/// uid is the piece's identity: screens keep it and look the piece up again after every change. The attribute
/// lists are built from the wire values on first read and dropped when the piece takes newer values.
/// </summary>
public class Equipment : CloneBase, ISyncFrom
{
    /// <summary>The piece's identity; every lookup in the equipment bag goes by it.</summary>
    public string uid = string.Empty;

    /// <summary>The card wearing the piece; 0 when nobody does.</summary>
    public long cardId;

    public int equipId;
    public bool isEquip;
    public int star;
    public int lv;
    public EEquipSlot slot;

    /// <summary>Carried and copied; nothing on the client reads it.</summary>
    public int upLvNum;

    public float hp;
    public float mp;
    public float patk;
    public float matk;
    public float pdef;
    public float mdef;
    public float hit;
    public float eva;
    public float critical;
    public float resistCritical;
    public float movement;
    public float speed;

    /// <summary>Carried and copied; nothing on the client reads it.</summary>
    public double buffTarget;

    /// <summary>The piece's buff row; 0 when it has none.</summary>
    public int buffId;

    /// <summary>The piece's enchant row; 0 when not enchanted.</summary>
    public int enchanting;

    public float hp_enchant;
    public float mp_enchant;
    public float patk_enchant;
    public float matk_enchant;
    public float pdef_enchant;
    public float mdef_enchant;
    public float hit_enchant;
    public float eva_enchant;
    public float critical_enchant;
    public float resistCritical_enchant;
    public float movement_enchant;
    public float speed_enchant;

    /// <summary>Fractional enchant bonuses; HP, MP and the attacks come as percentage numbers (5 for 5 %).</summary>
    public float hp_enchant_decimal;
    public float mp_enchant_decimal;
    public float patk_enchant_decimal;
    public float matk_enchant_decimal;
    public float pdef_enchant_decimal;
    public float mdef_enchant_decimal;
    public float hit_enchant_decimal;
    public float eva_enchant_decimal;
    public float critical_enchant_decimal;
    public float resistCritical_enchant_decimal;
    public float movement_enchant_decimal;
    public float speed_enchant_decimal;

    private List<AttributeValue>? _allAttribute;
    private List<AttributeValue>? _fixedAttributeValues;
    private List<AttributeValue>? _addtionalAttributeValues;
    private List<AttributeValue>? _enchantAttributeValues;

    public EquipCfg? EquipCfg => EquipCfgHelper.instance.GetCfg(equipId);

    /// <summary>The cost and chance of the next strengthening; none at the end of the table.</summary>
    public EquipUpgradeCfg? UpgradeCfg => EquipUpgradeCfgHelper.instance.GetCfg(lv);

    /// <summary>The row of the next star; none when the piece has no star left in the table.</summary>
    public EquipStarUpCfg? UpstarCfg =>
        EquipStarUpCfgHelper.instance.GetCfg(equipId.ToString(CultureInfo.InvariantCulture) + "_" + (star + 1).ToString(CultureInfo.InvariantCulture));

    /// <summary>The enchant set of the piece's enchant; 0 when it has none, or when its enchant row is missing.</summary>
    public int EnchantTypeID => enchanting == 0 ? 0 : EnchantCfgHelper.instance.GetCfg(enchanting)?.enchantType ?? 0;

    /// <summary>
    /// One line per stat above 0 in attribute order, with the gains per level and per star of the piece's row (0 for
    /// a piece whose row is missing), then the buff line when the piece has a buff. The record has no SP stat.
    /// </summary>
    public List<AttributeValue> AllAttribute
    {
        get
        {
            if (_allAttribute != null) return _allAttribute;
            var cfg = EquipCfg;
            var list = new List<AttributeValue>();
            Stat(list, EEquipAttribute.HP, hp, cfg?.hp_lv_p, cfg?.hp_star_p);
            Stat(list, EEquipAttribute.MP, mp, cfg?.mp_lv_p, cfg?.mp_star_p);
            Stat(list, EEquipAttribute.Patk, patk, cfg?.patk_lv_p, cfg?.patk_star_p);
            Stat(list, EEquipAttribute.Matk, matk, cfg?.matk_lv_p, cfg?.matk_star_p);
            Stat(list, EEquipAttribute.Pdef, pdef, cfg?.pdef_lv_p, cfg?.pdef_star_p);
            Stat(list, EEquipAttribute.Mdef, mdef, cfg?.mdef_lv_p, cfg?.mdef_star_p);
            Stat(list, EEquipAttribute.Hit, hit, cfg?.hit_lv_p, cfg?.hit_star_p);
            Stat(list, EEquipAttribute.Eva, eva, cfg?.eva_lv_p, cfg?.eva_star_p);
            Stat(list, EEquipAttribute.Critical, critical, cfg?.critical_lv_p, cfg?.critical_star_p);
            Stat(list, EEquipAttribute.ResistCritical, resistCritical, cfg?.resistCritical_lv_p, cfg?.resistCritical_star_p);
            Stat(list, EEquipAttribute.Movement, movement, cfg?.movement_lv_p, cfg?.movement_star_p);
            Stat(list, EEquipAttribute.Speed, speed, cfg?.speed_lv_p, cfg?.speed_star_p);
            if (buffId != 0) list.Add(new AttributeValue { AttributeID = EEquipAttribute.None, buffID = buffId });
            return _allAttribute = list;
        }
    }

    /// <summary>The lines whose attribute the piece's row lists as fixed; none for a piece whose row is missing.</summary>
    public List<AttributeValue> FixedAttributeValues =>
        _fixedAttributeValues ??= AllAttribute.Where(a => IsFixed(a.AttributeID)).ToList();

    /// <summary>Every other line, the buff line included.</summary>
    public List<AttributeValue> AddtionalAttributeValues =>
        _addtionalAttributeValues ??= AllAttribute.Where(a => !IsFixed(a.AttributeID)).ToList();

    /// <summary>
    /// The enchant's bonus lines: every flat bonus above 0, then every fractional one above 0. Fractions of HP, MP and
    /// the attacks come as percentage numbers and are turned into fractions, so their lines read as percentages.
    /// </summary>
    public List<AttributeValue> EnchantAttributeValues
    {
        get
        {
            if (_enchantAttributeValues != null) return _enchantAttributeValues;
            var flat = new[] { hp_enchant, mp_enchant, patk_enchant, matk_enchant, pdef_enchant, mdef_enchant, hit_enchant, eva_enchant, critical_enchant, resistCritical_enchant, movement_enchant, speed_enchant };
            var fraction = new[]
            {
                hp_enchant_decimal, mp_enchant_decimal, patk_enchant_decimal, matk_enchant_decimal, pdef_enchant_decimal, mdef_enchant_decimal, hit_enchant_decimal,
                eva_enchant_decimal, critical_enchant_decimal, resistCritical_enchant_decimal, movement_enchant_decimal, speed_enchant_decimal,
            };
            return _enchantAttributeValues = EnchantValue.ListOf(flat, fraction);
        }
    }

    /// <summary>The enchant's bonuses as shown under a piece: a green title, then one indented line per bonus.</summary>
    public string EnchantAttributesString
    {
        get
        {
            var text = new System.Text.StringBuilder("[00FF50]").Append(Language.text("enchant_base_attribute_text"));
            foreach (var line in EnchantAttributeValues)
            {
                text.Append("\n\t").Append(EquipUtil.GetAttributeName((int)line.AttributeID)).Append(" + ").Append(EquipUtil.EnchantValueString(line));
            }
            return text.ToString();
        }
    }

    /// <summary>Takes the values of a newer record of this very piece; a record of another piece changes nothing.</summary>
    public void SynchroData(object synchroData)
    {
        if (synchroData is not Equipment other || other.uid != uid) return;
        cardId = other.cardId;
        equipId = other.equipId;
        isEquip = other.isEquip;
        star = other.star;
        lv = other.lv;
        slot = other.slot;
        upLvNum = other.upLvNum;
        hp = other.hp;
        mp = other.mp;
        patk = other.patk;
        matk = other.matk;
        pdef = other.pdef;
        mdef = other.mdef;
        hit = other.hit;
        eva = other.eva;
        critical = other.critical;
        resistCritical = other.resistCritical;
        movement = other.movement;
        speed = other.speed;
        buffTarget = other.buffTarget;
        buffId = other.buffId;
        enchanting = other.enchanting;
        hp_enchant = other.hp_enchant;
        mp_enchant = other.mp_enchant;
        patk_enchant = other.patk_enchant;
        matk_enchant = other.matk_enchant;
        pdef_enchant = other.pdef_enchant;
        mdef_enchant = other.mdef_enchant;
        hit_enchant = other.hit_enchant;
        eva_enchant = other.eva_enchant;
        critical_enchant = other.critical_enchant;
        resistCritical_enchant = other.resistCritical_enchant;
        movement_enchant = other.movement_enchant;
        speed_enchant = other.speed_enchant;
        hp_enchant_decimal = other.hp_enchant_decimal;
        mp_enchant_decimal = other.mp_enchant_decimal;
        patk_enchant_decimal = other.patk_enchant_decimal;
        matk_enchant_decimal = other.matk_enchant_decimal;
        pdef_enchant_decimal = other.pdef_enchant_decimal;
        mdef_enchant_decimal = other.mdef_enchant_decimal;
        hit_enchant_decimal = other.hit_enchant_decimal;
        eva_enchant_decimal = other.eva_enchant_decimal;
        critical_enchant_decimal = other.critical_enchant_decimal;
        resistCritical_enchant_decimal = other.resistCritical_enchant_decimal;
        movement_enchant_decimal = other.movement_enchant_decimal;
        speed_enchant_decimal = other.speed_enchant_decimal;
        _allAttribute = null;
        _fixedAttributeValues = null;
        _addtionalAttributeValues = null;
        _enchantAttributeValues = null;
    }

    private bool IsFixed(EEquipAttribute attribute) => EquipCfg?.fixedAttribute.Contains(attribute) == true;

    private static void Stat(List<AttributeValue> list, EEquipAttribute attribute, float value, float? lv_p, float? star_p)
    {
        if (value > 0) list.Add(new AttributeValue(attribute, value, lv_p ?? 0f, star_p ?? 0f));
    }
}
