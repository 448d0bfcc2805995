namespace Zomu.Client.Pve;

/// <summary>Commands of the miracle module used so far.</summary>
public enum EMiracleCmd
{
    GET_MIRACLE_INFO = 1,
    BUY_COUNT = 4,
}
