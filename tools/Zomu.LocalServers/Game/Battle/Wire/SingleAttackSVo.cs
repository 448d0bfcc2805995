namespace Zomu.LocalServers.Game;

/// <summary>One attacker of a skill use: its own state after it, and one entry per target.</summary>
public sealed class SingleAttackSVo
{
    public DamageVo attackDamgeVo = new();
    public List<DamageVo> defenDamageVos = new();
}
