namespace Zomu.Client.Battle.Session;

/// <summary>One skill slot of a battle card or a giant: the skill row and its level; id 0 is an empty slot.</summary>
public class SkillSlotRecord
{
    public int id;
    public int level;

    public SkillSlotRecord()
    {
    }

    public SkillSlotRecord(int id, int level)
    {
        this.id = id;
        this.level = level;
    }
}
