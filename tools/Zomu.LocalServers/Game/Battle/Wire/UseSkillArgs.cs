namespace Zomu.LocalServers.Game;

/// <summary>Request 6/2: use a skill at a cell.</summary>
public sealed class UseSkillArgs
{
    public long playerId;
    public int skillId;
    public long cardId;
    public List<AttackRecord> attacks = new();
    public int x;
    public int y;
    public int groupId;
}
