namespace Zomu.LocalServers.Game;

/// <summary>The commands of the module JJC this server answers, and its push.</summary>
public enum ArenaCommand
{
    SetCardPos = 2,
    StartMatching = 3,
    GetArenaInfo = 4,
    GetDailyReward = 5,
    GetArenaRank = 6,
    ShareBattleVideo = 7,
    ExitMatching = 8,
    PushMatchingResult = 10001,
}
