namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (DropOutCfg).</summary>
public enum EProbabilityType
{
    Weight = 0,
    Probability = 1,
}
