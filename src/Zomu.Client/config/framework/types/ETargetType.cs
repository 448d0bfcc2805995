namespace Zomu.Client.Config.Framework;

/// <summary>What a skill aims at; decides whether the player picks a unit, a cell or nothing.</summary>
public enum ETargetType
{
    None = -1,
    EnemySingle = 0,
    EnemySeveral = 1,
    OurSingle = 2,
    OurSeveral = 3,
    Self = 4,
    OurAll = 5,
    EnemyAll = 6,
    OurAndEnemy = 7,
    AllRandom = 8,
    EnemyRandomOne = 9,
    OurRandomOne = 10,
}
