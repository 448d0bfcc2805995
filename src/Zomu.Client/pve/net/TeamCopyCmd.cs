namespace Zomu.Client.Pve;

/// <summary>Commands of the team copy module used so far.</summary>
public enum TeamCopyCmd
{
    GET_Team_Juan = 12,
}
