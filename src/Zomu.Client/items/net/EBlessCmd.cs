namespace Zomu.Client.Items;

/// <summary>Commands of the bless altar module.</summary>
public enum EBlessCmd
{
    BLESS_ALTAR_INFO = 1,
    UPGRADE_ALTAR = 2,
    EXCHANGE_FRAGMENT = 3,
}
