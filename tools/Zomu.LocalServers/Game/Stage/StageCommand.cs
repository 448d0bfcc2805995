namespace Zomu.LocalServers.Game;

/// <summary>The story copy module's commands this server answers.</summary>
public enum StageCommand
{
    EnterCopy = 1,
    GetCopyInfo = 3,
    RefreshBranch = 4,
    Sweep = 5,
    GetStarReward = 6,
    BuyCopyCounts = 7,
    ResetStage = 8,
    BuySweepTickets = 9,
    SaveFormation = 11,
    GetAllStarReward = 12,
}
