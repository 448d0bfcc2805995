namespace Zomu.LocalServers.Game;

/// <summary>Push 10003: what a skill use did, with the second strike and the counterattack a script fixes.</summary>
public sealed class CardAttackPush
{
    public int attackGroupId;
    public long mainAttackCardId;
    public int attackSkillType;
    public List<SingleAttackRecord> attackSVolist = new();
    public DamageRecord? secondAttack;
    public List<DamageRecord> secondDfDamageVos = new();
    public DamageRecord? counterattack;
    public List<DamageRecord> counterDfDamageVos = new();
    public bool isCardRoundOver;
    public long captainId;
}
