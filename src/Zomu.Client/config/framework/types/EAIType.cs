/*
 * Numbers the steps of the battle AI as table cells store them, so renumbering a member changes
 * what existing cells mean. The numbers start at 1 and skip 3, so a default value of 0 matches no
 * member.
 */
namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (steps of the battle AI).</summary>
public enum EAIType
{
    Idle = 1,
    Move = 2,
    UseActiveSpiritSkill1 = 4,
    UseActiveSpiritSkill2 = 5,
    UseAttackSkill = 6,
    UseActiveSkill = 7,
    UseSuperSkill = 8,
    FindMaxFighting = 9,
    FindMinFighting = 10,
    FindEnemyMinHp = 11,
    FindOurHp60 = 12,
    FindMyMaxAD = 13,
    FindMyMaxAP = 14,
    UseMergeSkill = 15,
    UseActiveSpiritSkill3 = 16,
    FindActiveSkillRange = 17,
    FindSuperSkillRange = 18,
    FindOurMp60 = 19,
    FindOurSp30 = 20,
    FindOneself6Ge = 21,
    FindOneself4Ge = 22,
    FindActiveSkillRange2 = 23,
    JudgeMyHpHigh20 = 24,
    JudgeMyHpLow20 = 25,
    JudgeIsUseSuperSkill = 26,
}
