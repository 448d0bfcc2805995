namespace Zomu.Client.Pve;

/// <summary>Commands of the mining module used so far.</summary>
public enum EMiningCmd
{
    GET_MINING_INFO = 1,
    BUY_MINING_BOMB = 4,
}
