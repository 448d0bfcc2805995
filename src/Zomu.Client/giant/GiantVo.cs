namespace Zomu.Client.Giant;

/// <summary>
/// One of the player's giants as the server sends it: its row, its pilots, its six armour parts with their levels,
/// its stats with pilots and parts counted in, and the skill chosen for each of its six slots.
/// </summary>
public class GiantVo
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
    public SkillSVo? _attackSkillSVo;
    public SkillSVo? _activeSkillSVo;
    public SkillSVo? _superSkillSVo;
    public SkillSVo? _activeSpiritSkillSVo1;
    public SkillSVo? _activeSpiritSkillSVo2;
    public SkillSVo? _activeSpiritSkillSVo3;

    /// <summary>The giant's table row; none when the table has no row of its <see cref="_baseId"/>.</summary>
    public GiantCfg? Cfg => GiantCfgHelper.instance.GetCfg(_baseId);

    /// <summary>The skill chosen for slot <paramref name="index"/>: attack, active, area, then the three spirit skills; none past them.</summary>
    public SkillSVo? GetGiantSkill(int index) => index switch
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

    /// <summary>A new list of the six armour part ids, in slot order.</summary>
    public List<int> GiantArmorList => [armorId1, armorId2, armorId3, armorId4, armorId5, armorId6];

    /// <summary>The level of the part with that id; 0 when no slot holds it.</summary>
    public int GetGiantArmorLeve(int armorId)
    {
        if (armorId == armorId1) return armorLevel1;
        if (armorId == armorId2) return armorLevel2;
        if (armorId == armorId3) return armorLevel3;
        if (armorId == armorId4) return armorLevel4;
        if (armorId == armorId5) return armorLevel5;
        return armorId == armorId6 ? armorLevel6 : 0;
    }
}
