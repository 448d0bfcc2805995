namespace Zomu.Client.Arena;

/// <summary>Commands of the real-time arena module; from 10001 up the server's pushes.</summary>
public enum EArenaCmd
{
    SET_CARD_POS = 2,
    START_MATCHING = 3,
    GET_ARENA_INFO = 4,
    GET_DALIY_REWATD = 5,
    GET_ARENA_RANK = 6,
    SHARE_BATTLE_VIDEO = 7,
    Exit_MATCHING = 8,
    PUSH_MATCHING_RESULT = 10001,
}
