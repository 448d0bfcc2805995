namespace Zomu.Client.Battle.Session;

/// <summary>One card taking part in a skill use.</summary>
public class AttackRecord
{
    public long playerId;
    public long cardId;
    public ESkillType skillType;
    public EMergeActor attackType;
}
