namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (marker shown above a battle actor).</summary>
public enum EActorTopFlag
{
    Kill = 0,
    Protected = 1,
    Boss = 2,
}
