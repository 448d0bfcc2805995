namespace Zomu.Client.Activities;

/// <summary>What fills a display grid; each member names its content creator.</summary>
public enum PageItemDisplayGridType
{
    Default = 0,
    RewardGrid = 1,
    LabelGrid = 2,
}
