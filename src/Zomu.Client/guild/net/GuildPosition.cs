namespace Zomu.Client.Guild;

/// <summary>A member's rank in a guild; a number on the wire.</summary>
public enum GuildPosition
{
    MEMENBER = 0,
    ELDERS = 1,
    PRESIDENT = 2,
}
