namespace Zomu.LocalServers.Game;

/// <summary>Push 10015: the boss's HP after a hit.</summary>
public sealed class BossHpPush
{
    public long bossHp;
    public long captainId;
}
