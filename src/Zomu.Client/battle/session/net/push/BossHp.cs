namespace Zomu.Client.Battle.Session;

/// <summary>The boss's current HP.</summary>
public class BossHp
{
    public long bossHp;
    public long captainId;
}
