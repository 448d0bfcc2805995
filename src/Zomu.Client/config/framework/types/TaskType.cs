namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (TaskCfg).</summary>
public enum TaskType
{
    NoviceWelfare = 1,
    Achievement = 2,
    EveryDay = 3,
}
