namespace Zomu.Client.Arena;

/// <summary>Commands of the matched arena module used so far.</summary>
public enum EJJCCmd
{
    GET_ARENA_INFO = 4,
    SET_CARD_POS = 2,
    START_MATCHING = 3,
}
