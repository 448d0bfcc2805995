/*
 * Numbers the ranked arena commands explicitly; EJJCRankCmd repeats 1, 9 and 11 under the same
 * names.
 */
namespace Zomu.Client.Arena;

/// <summary>Commands of the ranked arena module.</summary>
public enum ERankArenaCmd
{
    GET_RANKARENAINFO = 1,
    GET_ROLE_INFO = 2,
    FIGHT = 3,
    SWEEP = 4,
    GET_REWARD = 5,
    BUY_BATTLE_COUNTS = 6,
    GET_ARENA_RANK = 7,
    SHARE_BATTLE_VIDEO = 8,
    GET_RANKSERVER_LIST = 9,
    On_RANK_LIKE = 10,
    On_RANK_Power = 11,
}
