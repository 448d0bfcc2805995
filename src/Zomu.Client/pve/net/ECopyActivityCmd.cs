namespace Zomu.Client.Pve;

/// <summary>Commands of the activity copy module used so far.</summary>
public enum ECopyActivityCmd
{
    ACTIVITY_FUBEN_INFO = 1,
    BATTLE_FUBEN = 2,
    SAVE_POS_CARD = 4,
}
