namespace Zomu.Client.Activities;

/// <summary>What a page label shows.</summary>
public enum PageItemLabelType
{
    DirectText = 1,
    ShowCount = 2,
    MissionName = 3,
    Time = 4,
}
