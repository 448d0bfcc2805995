namespace Zomu.Client.Battle.Session;

/// <summary>One attacker's strike: its own state after it, and one entry per target.</summary>
public class SingleAttackSVo
{
    public DamageVo? attackDamgeVo;
    public List<DamageVo> defenDamageVos = new();
}
