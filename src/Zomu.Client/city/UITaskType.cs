namespace Zomu.Client.City;

/// <summary>The task lists.</summary>
public enum UITaskType
{
    NoviceWelfare = 1,
    Achievement = 2,
    EveryDay = 3,
}
