namespace Zomu.LocalServers.Game;

/// <summary>The commands of the module ActivityFuben this server answers.</summary>
public enum ActivityStageCommand
{
    Info = 1,
    BattleFuben = 2,
    BuyCounts = 3,
    SavePosCard = 4,
    SweepableLevels = 5,
    Sweep = 6,
    PushPass = 10001,
}
