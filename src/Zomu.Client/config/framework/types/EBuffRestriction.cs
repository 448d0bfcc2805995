namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (buff effects in battle).</summary>
public enum EBuffRestriction
{
    None = 0,
    NoMove = 1,
    ImmediateDeath = 2,
    MustEvaPatk = 3,
    MustEvaMatk = 4,
    NoEvaPatk = 5,
    NoEvaMatk = 6,
    DoubleHit = 7,
    Unyielding = 8,
    NoDie = 9,
    NoAttackSkill = 10,
    NoActiveSkill = 11,
    NoSuperSkill = 12,
    NoMargeSkill = 13,
    NoActiveSpiritSkill = 14,
    NoHarmful = 15,
    NoBeneficial = 16,
}
