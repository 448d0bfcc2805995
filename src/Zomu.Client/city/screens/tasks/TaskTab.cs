namespace Zomu.Client.City;

/// <summary>The task screen's tabs.</summary>
public enum TaskTab
{
    everyDay = 0,
    Achievement = 1,
}
