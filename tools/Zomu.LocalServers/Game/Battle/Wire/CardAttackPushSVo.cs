namespace Zomu.LocalServers.Game;

/// <summary>Push 10003: what a skill use did, with the second strike and the counterattack a script fixes.</summary>
public sealed class CardAttackPushSVo
{
    public int attackGroupId;
    public long mainAttackCardId;
    public int attackSkillType;
    public List<SingleAttackSVo> attackSVolist = new();
    public DamageVo? secondAttack;
    public List<DamageVo> secondDfDamageVos = new();
    public DamageVo? counterattack;
    public List<DamageVo> counterDfDamageVos = new();
    public bool isCardRoundOver;
    public long captainId;
}
