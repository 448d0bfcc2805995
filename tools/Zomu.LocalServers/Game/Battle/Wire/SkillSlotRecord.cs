namespace Zomu.LocalServers.Game;

/// <summary>One skill slot of a battle card: the skill row and its level; id 0 is an empty slot.</summary>
public sealed class SkillSlotRecord
{
    public int id;
    public int level;
}
