namespace Zomu.Client.Diystage;

/// <summary>The stage browser's lists.</summary>
public enum DiyStageListKind
{
    Newest = 0,
    GiveLike = 1,
    GrandTotal = 2,
    My = 3,
    Examine = 4,
    None = 5,
}
