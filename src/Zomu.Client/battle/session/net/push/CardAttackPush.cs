namespace Zomu.Client.Battle.Session;

/// <summary>The result of a skill use: each attacker's strike, a second strike and the target's counter-attack.</summary>
public class CardAttackPush
{
    public int attackGroupId;

    /// <summary>The acting card.</summary>
    public long mainAttackCardId;

    public ESkillType attackSkillType;

    /// <summary>One entry per attacker: a merge skill has the sponsor's and the partner's.</summary>
    public List<SingleAttackRecord> attackSVolist = new();

    public DamageRecord? secondAttack;
    public List<DamageRecord> secondDfDamageVos = new();
    public DamageRecord? counterattack;
    public List<DamageRecord> counterDfDamageVos = new();
    public bool isCardRoundOver;
    public long captainId;
}
