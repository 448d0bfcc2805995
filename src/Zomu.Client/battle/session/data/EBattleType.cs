namespace Zomu.Client.Battle.Session;

/// <summary>Battle mode ids.</summary>
public enum EBattleType
{
    /// <summary>No battle: the type of a battle without an init push.</summary>
    None = -1,
    Main = 1,
    Branch = 2,
    JJC = 3,
    MiningBoss = 4,
    Training = 5,
    Miracle = 6,
    UnionBoss = 7,
    FriendPk = 8,
    CopyActivity = 9,
    TeamCopy = 10,
    RANK_ARENA = 11,
    DIYStage = 12,
    DIYStage1 = 13,
    WORLD_BOSS = 14,
    MyDiyStage = 15,
    Drill_Challenge = 16,
    GiantMain = 93,
    GiantCopilot = 94,
    Drill_Battle = 96,
    Escort = 97,
    Loot = 98,
    PlotEditor = 99,
}
