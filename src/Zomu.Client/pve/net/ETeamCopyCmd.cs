namespace Zomu.Client.Pve;

/// <summary>Commands of the co-op copy module used so far.</summary>
public enum ETeamCopyCmd
{
    /// <summary>Entry tickets for diamonds, a fixed number per purchase.</summary>
    BUY_COUPON = 11,
    CHANGE_CARD = 5,
}
