/*
 * Holds one equipment row and derives its attribute lists. AutoParse fills the fields from the
 * cells by position; AllAttribute then gathers the statistics above 0 through Add, and
 * FixedAttributeValues and AddtionalAttributeValues split that list by fixedAttribute. The three
 * lists are built at their first read and kept, so parsing has to come before any of those reads.
 */
using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>One equipment piece: its slot, who may wear it, and three cells per statistic (base, per upgrade level, per star).</summary>
public class EquipCfg : ICfg
{
    public int id;
    public string _name = string.Empty;
    public string _description = string.Empty;
    /// <summary>
    /// EquipCfgHelper.Gettype filters by this enum's number and takes 0 as no filter.
    /// </summary>
    public EEquipType type;
    public int maxStar;

    /// <summary>The careers that may wear the piece.</summary>
    public List<EEquipOccupation> occupation = new();

    public EEquipQuality quality;
    /// <summary>
    /// EquipCfgHelper compares this with EUIEquipSlot by number, so the two enums have to keep
    /// matching values.
    /// </summary>
    public EEquipSlot slot;
    public int limitLevel;

    /// <summary>The attributes that count as the piece's fixed ones.</summary>
    public List<EEquipAttribute> fixedAttribute = new();

    public string icon = string.Empty;
    /// <summary>
    /// From here to speed_star_p the statistics come in threes: the base value, the _lv_p cell per
    /// upgrade level and the _star_p cell per star. Only the base value decides whether the
    /// statistic enters AllAttribute.
    /// </summary>
    public float hp;
    public float hp_lv_p;
    public float hp_star_p;
    public float mp;
    public float mp_lv_p;
    public float mp_star_p;
    public float sp;
    public float sp_lv_p;
    public float sp_star_p;
    public float patk;
    public float patk_lv_p;
    public float patk_star_p;
    public float matk;
    public float matk_lv_p;
    public float matk_star_p;
    public float pdef;
    public float pdef_lv_p;
    public float pdef_star_p;
    public float mdef;
    public float mdef_lv_p;
    public float mdef_star_p;
    public float hit;
    public float hit_lv_p;
    public float hit_star_p;
    public float eva;
    public float eva_lv_p;
    public float eva_star_p;
    public float critical;
    public float critical_lv_p;
    public float critical_star_p;
    public float resistCritical;
    public float resistCritical_lv_p;
    public float resistCritical_star_p;
    public float movement;
    public float movement_lv_p;
    public float movement_star_p;
    public float speed;
    public float speed_lv_p;
    /// <summary>
    /// An int, parsed with ToInt, unlike the other statistic cells; it widens to float when passed
    /// to Add.
    /// </summary>
    public int speed_star_p;

    /// <summary>How many upgrades the piece allows.</summary>
    public int maxUpLvTimes;

    /// <summary>
    /// These three caches are null until first read, and nothing here resets them. A field changed
    /// after that no longer shows in the lists.
    /// </summary>
    private List<AttributeValue>? _allAttribute;
    private List<AttributeValue>? _fixedAttributeValues;
    private List<AttributeValue>? _addtionalAttributeValues;

    /// <summary>
    /// Looked up from the text key in _name at each read and not kept; the table checks use the raw
    /// key instead.
    /// </summary>
    public string name => Language.text(_name);

    public string description => Language.text(_description);

    /// <summary>One entry per statistic above 0, attribute order; the SP cells never enter it.</summary>
    public IReadOnlyList<AttributeValue> AllAttribute
    {
        get
        {
            // An empty list is kept as well, so a piece without positive statistics is not
            // gathered again.
            if (_allAttribute != null) return _allAttribute;
            var list = new List<AttributeValue>();
            // The order of these calls is the order of the entries, and the two filtered lists
            // keep it. A new statistic needs its own call here as well as its cells in AutoParse.
            Add(list, EEquipAttribute.HP, hp, hp_lv_p, hp_star_p);
            Add(list, EEquipAttribute.MP, mp, mp_lv_p, mp_star_p);
            Add(list, EEquipAttribute.Patk, patk, patk_lv_p, patk_star_p);
            Add(list, EEquipAttribute.Matk, matk, matk_lv_p, matk_star_p);
            Add(list, EEquipAttribute.Pdef, pdef, pdef_lv_p, pdef_star_p);
            Add(list, EEquipAttribute.Mdef, mdef, mdef_lv_p, mdef_star_p);
            Add(list, EEquipAttribute.Hit, hit, hit_lv_p, hit_star_p);
            Add(list, EEquipAttribute.Eva, eva, eva_lv_p, eva_star_p);
            Add(list, EEquipAttribute.Critical, critical, critical_lv_p, critical_star_p);
            Add(list, EEquipAttribute.ResistCritical, resistCritical, resistCritical_lv_p, resistCritical_star_p);
            Add(list, EEquipAttribute.Movement, movement, movement_lv_p, movement_star_p);
            Add(list, EEquipAttribute.Speed, speed, speed_lv_p, speed_star_p);
            return _allAttribute = list;
        }
    }

    /// <summary>
    /// Filters AllAttribute, so an attribute named in fixedAttribute whose base value is 0 gives no
    /// entry. With hp 100, patk 20 and only HP named, this holds HP alone.
    /// </summary>
    public IReadOnlyList<AttributeValue> FixedAttributeValues =>
        _fixedAttributeValues ??= AllAttribute.Where(a => fixedAttribute.Contains(a.AttributeID)).ToList();

    /// <summary>
    /// The complement of FixedAttributeValues: an entry of AllAttribute lands in exactly one of the
    /// two. With an empty fixedAttribute, all entries land here.
    /// </summary>
    public IReadOnlyList<AttributeValue> AddtionalAttributeValues =>
        _addtionalAttributeValues ??= AllAttribute.Where(a => !fixedAttribute.Contains(a.AttributeID)).ToList();

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    /// <summary>
    /// Cells are read by fixed position, 0 to 50, so the array needs at least 51 entries; a shorter
    /// one throws an index error. Inserting a column means shifting the later indexes.
    /// </summary>
    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        _name = cells[1];
        _description = cells[2];
        type = TableToType.ToEnum<EEquipType>(cells[3]);
        maxStar = TableToType.ToInt(cells[4]);
        occupation = TableToType.ToListEnum<EEquipOccupation>(cells[5]);
        quality = TableToType.ToEnum<EEquipQuality>(cells[6]);
        slot = TableToType.ToEnum<EEquipSlot>(cells[7]);
        limitLevel = TableToType.ToInt(cells[8]);
        fixedAttribute = TableToType.ToListEnum<EEquipAttribute>(cells[9]);
        icon = cells[10];
        // Statistics start at cell 11 and take three cells each, so the one at position n,
        // counting HP as 0, begins at 11 + 3n. Speed is position 12 and begins at 47. SP takes its
        // three cells too, though AllAttribute leaves it out.
        hp = TableToType.ToFloat(cells[11]);
        hp_lv_p = TableToType.ToFloat(cells[12]);
        hp_star_p = TableToType.ToFloat(cells[13]);
        mp = TableToType.ToFloat(cells[14]);
        mp_lv_p = TableToType.ToFloat(cells[15]);
        mp_star_p = TableToType.ToFloat(cells[16]);
        sp = TableToType.ToFloat(cells[17]);
        sp_lv_p = TableToType.ToFloat(cells[18]);
        sp_star_p = TableToType.ToFloat(cells[19]);
        patk = TableToType.ToFloat(cells[20]);
        patk_lv_p = TableToType.ToFloat(cells[21]);
        patk_star_p = TableToType.ToFloat(cells[22]);
        matk = TableToType.ToFloat(cells[23]);
        matk_lv_p = TableToType.ToFloat(cells[24]);
        matk_star_p = TableToType.ToFloat(cells[25]);
        pdef = TableToType.ToFloat(cells[26]);
        pdef_lv_p = TableToType.ToFloat(cells[27]);
        pdef_star_p = TableToType.ToFloat(cells[28]);
        mdef = TableToType.ToFloat(cells[29]);
        mdef_lv_p = TableToType.ToFloat(cells[30]);
        mdef_star_p = TableToType.ToFloat(cells[31]);
        hit = TableToType.ToFloat(cells[32]);
        hit_lv_p = TableToType.ToFloat(cells[33]);
        hit_star_p = TableToType.ToFloat(cells[34]);
        eva = TableToType.ToFloat(cells[35]);
        eva_lv_p = TableToType.ToFloat(cells[36]);
        eva_star_p = TableToType.ToFloat(cells[37]);
        critical = TableToType.ToFloat(cells[38]);
        critical_lv_p = TableToType.ToFloat(cells[39]);
        critical_star_p = TableToType.ToFloat(cells[40]);
        resistCritical = TableToType.ToFloat(cells[41]);
        resistCritical_lv_p = TableToType.ToFloat(cells[42]);
        resistCritical_star_p = TableToType.ToFloat(cells[43]);
        movement = TableToType.ToFloat(cells[44]);
        movement_lv_p = TableToType.ToFloat(cells[45]);
        movement_star_p = TableToType.ToFloat(cells[46]);
        speed = TableToType.ToFloat(cells[47]);
        speed_lv_p = TableToType.ToFloat(cells[48]);
        speed_star_p = TableToType.ToInt(cells[49]);
        maxUpLvTimes = TableToType.ToInt(cells[50]);
    }

    /// <summary>
    /// Appends to the list the caller is building, and leaves it untouched for a value of 0 or
    /// below.
    /// </summary>
    private static void Add(List<AttributeValue> list, EEquipAttribute attribute, float value, float lv_p, float star_p)
    {
        // The growth cells are not looked at here: a base of 0 with 5 per level still adds
        // nothing.
        if (value > 0) list.Add(new AttributeValue(attribute, value, lv_p, star_p));
    }
}
