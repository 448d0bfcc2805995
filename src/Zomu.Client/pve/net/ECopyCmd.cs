namespace Zomu.Client.Pve;

/// <summary>Commands of the story copy module used so far.</summary>
public enum ECopyCmd
{
    ENTER_FUBEN = 1,
    GET_FUBEN_INFO = 3,
}
