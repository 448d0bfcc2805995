namespace Zomu.Client.Battle.Session;

/// <summary>A skill use aimed at a cell. Outside team copy the player, card and skill stay 0: the server knows them.</summary>
public class UseSkillArgs
{
    public long playerId;
    public int skillId;
    public long cardId;
    public List<AttackRecord> attacks = new();
    public int x;
    public int y;
    public int groupId;
}
