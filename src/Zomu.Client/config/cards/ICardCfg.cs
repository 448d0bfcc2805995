using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>
/// What battle, team and display code read of any battle unit, whether a player's card or a monster.
/// The concrete rows answer the accessors from their own cells; the skill lists treat a skill id of 0
/// as an empty slot.
/// </summary>
public abstract class ICardCfg : ICfg
{
    private List<int>? _skillList;
    private List<int>? _playSkillList;
    private List<SkillData>? data;
    private List<CardCfg>? fetters;

    public abstract int Id();

    /// <summary>The language key of the name, also the unit's identity.</summary>
    public abstract string _Name();

    public abstract int Level();

    public abstract int Quality();

    public abstract int Career();

    public abstract IReadOnlyList<int> AI();

    public abstract int Element();

    public abstract int Element2();

    public abstract int Pokedex();

    public abstract long Hp();

    public abstract int Mp();

    public abstract int Sp();

    public abstract int Patk();

    public abstract int Matk();

    public abstract int Rate();

    public abstract int Movement();

    public abstract float Jump();

    public abstract int Speed();

    public abstract string Fetters1();

    public abstract string Fetters2();

    public abstract int ResistCritical();

    public abstract int Hit();

    public abstract int Eva();

    public abstract int Critical();

    public abstract int Pdef();

    public abstract int Mdef();

    public abstract int AttackSkill();

    public abstract int ActiveSkill();

    public abstract int MergeSkill();

    public abstract int SuperSkill();

    public abstract int ActiveSpiritSkill();

    public abstract int ActiveSpiritSkill2();

    public abstract int PassiveSpiritSkill();

    public abstract int PassiveSpiritSkill2();

    public abstract int ActiveSpiritSkill3();

    public abstract string Model();

    public abstract string Icon();

    public abstract string HalfBody();

    public virtual string GetKey() => Id().ToString(CultureInfo.InvariantCulture);

    public virtual void Init()
    {
    }

    public virtual void AutoParse(string[] cells)
    {
    }

    /// <summary>
    /// Combat power. HP counts in 64 bits; every other term is worked out in 32 bits, as the server
    /// does, so an overflowing term wraps the same way on both sides.
    /// </summary>
    public long fighting
    {
        get
        {
            long sum = Hp() / 3;
            sum += unchecked(Quality() * 400 + Patk() + Matk());
            sum += unchecked(Level() * 40);
            sum += unchecked(Mp() * 5);
            sum += unchecked(Movement() * 150);
            sum += unchecked(Speed() * 30);
            sum += Eva() / 2;
            sum += unchecked(Pdef() + Mdef() + Critical() + ResistCritical()) / 4;
            return sum;
        }
    }

    public string baseName => _Name();

    public string name => Language.text(_Name());

    public string stageName => Language.text("CardQuality_" + Quality().ToString(CultureInfo.InvariantCulture));

    public string stageIcon => "Advance_" + Quality().ToString(CultureInfo.InvariantCulture);

    public string stageIconBg => "CardQuality_" + Quality().ToString(CultureInfo.InvariantCulture);

    /// <summary>Every filled skill slot; the third active spirit skill comes after the passives here.</summary>
    public IReadOnlyList<int> skillList => _skillList ??= NonZero(
        AttackSkill(), ActiveSkill(), MergeSkill(), SuperSkill(), ActiveSpiritSkill(), ActiveSpiritSkill2(),
        PassiveSpiritSkill(), PassiveSpiritSkill2(), ActiveSpiritSkill3());

    /// <summary>The filled slots a unit plays in battle: attack, active, merge and super.</summary>
    public IReadOnlyList<int> playSkillList => _playSkillList ??= NonZero(AttackSkill(), ActiveSkill(), MergeSkill(), SuperSkill());

    /// <summary>Every filled slot with its kind; here the third active spirit skill stands before the passives.</summary>
    public IReadOnlyList<SkillData> Skilldatalist
    {
        get
        {
            if (data != null) return data;
            var list = new List<SkillData>(9);
            Add(list, ESkillType.Attack, AttackSkill());
            Add(list, ESkillType.Active, ActiveSkill());
            Add(list, ESkillType.Merge, MergeSkill());
            Add(list, ESkillType.Super, SuperSkill());
            Add(list, ESkillType.ActiveSpirit1, ActiveSpiritSkill());
            Add(list, ESkillType.ActiveSpirit2, ActiveSpiritSkill2());
            Add(list, ESkillType.ActiveSpirit3, ActiveSpiritSkill3());
            Add(list, ESkillType.PassiveSpirit, PassiveSpiritSkill());
            Add(list, ESkillType.PassiveSpirit2, PassiveSpiritSkill2());
            return data = list;
        }
    }

    /// <summary>The merge partners named by the two fetter cells; a name that matches no card adds nothing.</summary>
    public IReadOnlyList<CardCfg> Fetters
    {
        get
        {
            if (fetters != null) return fetters;
            var list = new List<CardCfg>(2);
            var first = CardCfgHelper.instance.GetCfgByName(Fetters1());
            if (first != null) list.Add(first);
            var second = CardCfgHelper.instance.GetCfgByName(Fetters2());
            if (second != null) list.Add(second);
            return fetters = list;
        }
    }

    private static void Add(List<SkillData> list, ESkillType type, int id)
    {
        if (id != 0) list.Add(new SkillData(type, id));
    }

    private static List<int> NonZero(params int[] ids)
    {
        var list = new List<int>(ids.Length);
        foreach (var id in ids)
        {
            if (id != 0) list.Add(id);
        }
        return list;
    }
}
