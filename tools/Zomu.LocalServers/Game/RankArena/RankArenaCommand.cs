/*
 * Numbers the requests that RankArenaModule's constructor binds to handlers, so each value here
 * has one registered there.
 */
namespace Zomu.LocalServers.Game;

/// <summary>The ranked arena module's commands.</summary>
public enum RankArenaCommand
{
    GetRankArenaInfo = 1,
    GetRoleInfo = 2,
    Fight = 3,
    Sweep = 4,
    GetReward = 5,
    BuyBattleCounts = 6,
    GetArenaRank = 7,
    ShareBattleVideo = 8,
    GetRankServerList = 9,
    Like = 10,
    RankPower = 11,
}
