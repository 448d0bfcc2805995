namespace Zomu.Client.Pve;

/// <summary>The co-op team copy's counter, as the last battle end reported it.</summary>
public static class TeamStageCounter
{
    /// <summary>Team-copy runs done today.</summary>
    public static int NeedNum;
}
