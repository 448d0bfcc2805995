namespace Zomu.Client.Battle.Session;

/// <summary>One attacker's strike: its own state after it, and one entry per target.</summary>
public class SingleAttackRecord
{
    public DamageRecord? attackDamgeVo;
    public List<DamageRecord> defenDamageVos = new();
}
