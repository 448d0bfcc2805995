namespace Zomu.LocalServers.Game;

/// <summary>The module numbers of the frames this server has modules for; the wire's own numbers.</summary>
public enum GameModuleId
{
    Account = 1,
    Role = 2,
    Chat = 3,
    Card = 4,
    Bag = 5,
    Battle = 6,
    Copy = 7,
    JJC = 9,
    Friend = 10,
    Qiandao = 12,
    Equipment = 8,
    Shop = 14,
    Welfare = 15,
    Task = 16,
    Activity = 17,
    Union = 18,
    TrainingCamp = 19,
    Convoy = 21,
    ActivityFuben = 23,
    Miracle = 20,
    Operate = 22,
    TeamCopy = 25,
    Bless = 26,
    Evaluate = 27,
    RankArena = 28,
    DiyStage = 30,
    Giant = 31,
    WarMakes = 32,
}
