namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (battle path finding).</summary>
public enum EActorCamp
{
    None = 0,
    Our = 1,
    Enemy = 2,
}
