namespace Zomu.LocalServers.Game;

/// <summary>One attacker named by a skill request: the acting card (attack type 0) or a merge partner (1).</summary>
public sealed class AttackRecord
{
    public long playerId;
    public long cardId;
    public int skillType;
    public int attackType;
}
