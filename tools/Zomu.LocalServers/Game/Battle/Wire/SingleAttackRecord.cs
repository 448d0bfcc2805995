namespace Zomu.LocalServers.Game;

/// <summary>One attacker of a skill use: its own state after it, and one entry per target.</summary>
public sealed class SingleAttackRecord
{
    public DamageRecord attackDamgeVo = new();
    public List<DamageRecord> defenDamageVos = new();
}
