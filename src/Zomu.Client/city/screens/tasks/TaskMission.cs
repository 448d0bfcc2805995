namespace Zomu.Client.City;

/// <summary>The task screen's tabs.</summary>
public enum TaskMission
{
    everyDay = 0,
    Achievement = 1,
}
