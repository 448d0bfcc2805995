namespace Zomu.Client.Giant;

/// <summary>Commands of the giant module; there is no command 8.</summary>
public enum UIGiantCmd
{
    GET_GIANT_LIST = 1,

    /// <summary>A giant changed by the server; the client sends no such request.</summary>
    GIANT_REFRESH = 2,
    GIANT_PARTS_UP = 3,
    GIANT_SETCARD = 4,
    GIANT_SKILL = 5,
    GIANT_CARD_POS = 6,
    GIANT_WORLD_BOSS = 7,
    GIANT_WORLD_INFO = 9,
    GIANT_WORLD_SCORE = 10,
    GIANT_WORLD_BUY = 11,
    GIANT_GET_SCORE = 12,
}
