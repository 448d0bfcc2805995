namespace Zomu.Client.Arena;

/// <summary>Commands of the matched arena module used so far.</summary>
public enum EJJCCmd
{
    GET_ARENA_INFO = 4,
}
