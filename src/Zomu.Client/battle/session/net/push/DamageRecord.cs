namespace Zomu.Client.Battle.Session;

/// <summary>One card's state after a hit: what it lost, its values now, and the buffs it carries now.</summary>
public class DamageRecord
{
    public int groupId;
    public long cardId;
    public int skillId;

    /// <summary>Damage a shield absorbed.</summary>
    public long Absorbamage;

    public long maxHp;
    public int maxMp;

    /// <summary>HP lost by the hit; positive is damage.</summary>
    public long dhp;

    /// <summary>HP after the hit.</summary>
    public long hp;

    public int mp;
    public int rage;
    public int sp;

    /// <summary>Further losses of the same hit, each on top of <see cref="dhp"/>.</summary>
    public List<long> bhp = new();

    public bool crit;
    public bool eva;
    public List<int> buffList = new();
    public EElementRestrainType restrainType;

    /// <summary>The visible actor of the card this entry describes, or none.</summary>
    public BattleActor? Actor() => BattleActorMgr.instance.GetActor(groupId, cardId);

    public Config.SkillCfg? SkillCfg() => SkillCfgHelper.instance.GetCfg(skillId);

    /// <summary>The record's maxima and resources written into the card's model; its HP too with <paramref name="withHp"/>.</summary>
    public void WriteInto(BattleActorInfo info, bool withHp)
    {
        info.maxHp = maxHp;
        info.maxMp = maxMp;
        info.rage = rage;
        info.mp = mp;
        info.sp = sp;
        if (withHp) info.hp = hp;
    }
}
