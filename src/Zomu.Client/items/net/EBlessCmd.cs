namespace Zomu.Client.Items;

/// <summary>Commands of the bless altar module used so far.</summary>
public enum EBlessCmd
{
    BLESS_ALTAR_INFO = 1,
}
