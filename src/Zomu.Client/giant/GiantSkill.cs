namespace Zomu.Client.Giant;

/// <summary>A giant's six skill slots: the first three follow the main pilots, the last three the copilots.</summary>
public enum GiantSkill
{
    Attack = 0,
    skill = 1,
    Aoe = 2,
    Spirit1 = 3,
    Spirit2 = 4,
    Spirit3 = 5,
}
