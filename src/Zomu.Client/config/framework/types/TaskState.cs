namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (task records).</summary>
public enum TaskState
{
    Doing = 0,
    Finished = 1,
    WasGot = 2,
}
