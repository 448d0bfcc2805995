namespace Zomu.Client.Config.Framework;

/// <summary>One filled skill slot of a card or monster row: which slot, and the skill in it.</summary>
public class SkillData
{
    public ESkillType SkillType;
    public int SkillId;

    public SkillData(ESkillType type, int id)
    {
        SkillType = type;
        SkillId = id;
    }
}
