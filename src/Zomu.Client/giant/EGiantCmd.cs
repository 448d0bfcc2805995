namespace Zomu.Client.Giant;

/// <summary>Commands of the giant module used so far.</summary>
public enum EGiantCmd
{
    GET_GIANT_LIST = 1,
    GIANT_WORLD_INFO = 9,
    GIANT_SETCARD = 4,
    GIANT_SKILL = 5,
}
