namespace Zomu.Client.Activities;

/// <summary>How many options of a page's box the player may choose.</summary>
public enum SelectBoxType
{
    Single = 1,
    Multi = 2,
}
