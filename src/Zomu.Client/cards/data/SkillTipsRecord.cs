using System.Numerics;

namespace Zomu.Client.Cards;

/// <summary>What the skill tips popup describes: the skill, where the pressed object sits, how far off to show, and the card whose attack feeds the damage.</summary>
public class SkillTipsRecord
{
    public SkillInfo? skillInfo;
    public Vector2 goVector;
    public Vector2 offset;
    public PlayerCardRecord? card;

    public SkillTipsRecord()
    {
    }

    public SkillTipsRecord(SkillInfo? skillInfo, Vector2 goVector, Vector2 offset, PlayerCardRecord? card)
    {
        this.skillInfo = skillInfo;
        this.goVector = goVector;
        this.offset = offset;
        this.card = card;
    }
}
