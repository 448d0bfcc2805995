namespace Zomu.Client.Giant;

/// <summary>
/// One of the player's giants as the server sends it: its row, its pilots, its six armour parts with their levels,
/// its stats with pilots and parts counted in, and the skill chosen for each of its six slots.
/// </summary>
public class GiantRecord
{
    /// <summary>The giant's own id, the troop id its requests and formations carry.</summary>
    public long id;

    /// <summary>The giant table row.</summary>
    public int _baseId;

    /// <summary>Card ids of the main pilots, in slot order.</summary>
    public List<long> mainDriver = new();

    public List<long> copilot = new();
    public int armorId1;
    public int armorId2;
    public int armorId3;
    public int armorId4;
    public int armorId5;
    public int armorId6;
    public int armorLevel1;
    public int armorLevel2;
    public int armorLevel3;
    public int armorLevel4;
    public int armorLevel5;
    public int armorLevel6;
    public int hp;
    public int mp;
    public int sp;
    public int patk;
    public int matk;
    public int movement;
    public float jump;
    public int speed;
    public int eva;
    public int pdef;
    public int mdef;
    public int hit;
    public int critical;
    public int resistCritical;
    public int fighting;
    public SkillSlotRecord? _attackSkillSVo;
    public SkillSlotRecord? _activeSkillSVo;
    public SkillSlotRecord? _superSkillSVo;
    public SkillSlotRecord? _activeSpiritSkillSVo1;
    public SkillSlotRecord? _activeSpiritSkillSVo2;
    public SkillSlotRecord? _activeSpiritSkillSVo3;

    /// <summary>The giant's table row; none when the table has no row of its <see cref="_baseId"/>.</summary>
    public GiantCfg? Cfg => GiantCfgHelper.instance.GetCfg(_baseId);

    /// <summary>The skill chosen for slot <paramref name="index"/>: attack, active, area, then the three spirit skills; none past them.</summary>
    public SkillSlotRecord? GetGiantSkill(int index) => index switch
    {
        0 => _attackSkillSVo,
        1 => _activeSkillSVo,
        2 => _superSkillSVo,
        3 => _activeSpiritSkillSVo1,
        4 => _activeSpiritSkillSVo2,
        5 => _activeSpiritSkillSVo3,
        _ => null,
    };

    /// <summary>The skills slot <paramref name="skill"/> may take, one per pilot career in career order; none without a row.</summary>
    public List<int> GetGiantSkillIdList(int skill) => Cfg?.GetSlotSkills(skill).ToList() ?? [];

    /// <summary>The main pilots' cards in slot order, a new list; an id the card store lacks gives an empty entry.</summary>
    public List<PlayerCardRecord?> MainDriver => mainDriver.ConvertAll(id => UICardDataMgr.instance.GetCard(id));

    /// <summary>The copilots' cards, the same way.</summary>
    public List<PlayerCardRecord?> CopilotDriver => copilot.ConvertAll(id => UICardDataMgr.instance.GetCard(id));

    /// <summary>The giant's unit row: its base stats and skills; none without a giant row or unit row.</summary>
    public MonsterCfg? monsterCfg => Cfg is { } cfg ? MonsterCfgHelper.instance.GetCfg(cfg.monsterId) : null;

    /// <summary>The careers (1 to 6, ascending) none of the main pilots has; all six without main pilots.</summary>
    public List<int> MainCardelement => Uncovered(MainDriver);

    /// <summary>The careers none of the copilots has.</summary>
    public List<int> CopilCardelement => Uncovered(CopilotDriver);

    /// <summary>Whether the giant has a pilot on both sides, which a fight needs.</summary>
    public bool IsHasCard => mainDriver.Count > 0 && copilot.Count > 0;

    /// <summary>A new list of the six armour part ids, in slot order.</summary>
    public List<int> GiantArmorList => [armorId1, armorId2, armorId3, armorId4, armorId5, armorId6];

    /// <summary>The level of the part with that id; 0 when no slot holds it.</summary>
    public int GetGiantArmorLevel(int armorId)
    {
        if (armorId == armorId1) return armorLevel1;
        if (armorId == armorId2) return armorLevel2;
        if (armorId == armorId3) return armorLevel3;
        if (armorId == armorId4) return armorLevel4;
        if (armorId == armorId5) return armorLevel5;
        return armorId == armorId6 ? armorLevel6 : 0;
    }

    /// <summary>The base value, in the unit row, of the stat the slot holding that part stands for; 0 when no slot holds it.</summary>
    public int GetGiantAttribute(int armorId)
    {
        var slot = ArmorSlot(armorId);
        if (slot < 0 || monsterCfg is not { } m) return 0;
        return slot switch
        {
            0 => m.pdef,
            1 => m.mdef,
            2 => m.hit,
            3 => m.eva,
            4 => m.critical,
            _ => m.resistCritical,
        };
    }

    /// <summary>The name key of the stat of the slot holding that part; none when no slot holds it.</summary>
    public string? GetGiantAttributeName(int armorId) => ArmorSlot(armorId) is var slot and >= 0 ? AttributeNames[slot] : null;

    /// <summary>The sprite of the stat of the slot holding that part; none when no slot holds it.</summary>
    public string? GetGiantAttributeIcon(int armorId) => ArmorSlot(armorId) is var slot and >= 0 ? AttributeIcons[slot] : null;

    private static readonly string[] AttributeNames =
        ["ui_attr_pdef", "ui_attr_mdef", "ui_attr_dex", "ui_attr_eva", "ui_attr_critical", "ui_attr_resistCritical"];

    private static readonly string[] AttributeIcons = ["物防", "魔抗", "命中", "闪避", "左栏-信息图标暴击", "左栏-信息图标抗暴"];

    /// <summary>The first slot (from 0) holding the part; -1 when none does.</summary>
    private int ArmorSlot(int armorId) => GiantArmorList.IndexOf(armorId);

    private static List<int> Uncovered(List<PlayerCardRecord?> pilots)
    {
        var careers = pilots.OfType<PlayerCardRecord>().Select(c => (int)c.career).ToHashSet();
        return Enumerable.Range(1, 6).Where(c => !careers.Contains(c)).ToList();
    }
}
