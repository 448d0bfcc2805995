namespace Zomu.Client.Guild;

/// <summary>Commands of the guild module used so far.</summary>
public enum UIGuildCmd
{
    GET_APPLY_LIST = 5,
    EXIT_UNION = 9,
    GET_EVENT_LIST = 22,
}
