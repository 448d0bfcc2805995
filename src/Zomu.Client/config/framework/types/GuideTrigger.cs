namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (GuideCfg).</summary>
public enum GuideTrigger
{
    Level = 1,
    Achievement = 2,
    IntoLevel = 3,
    PassLevel = 4,
    PassLevelAndBackMainCity = 5,
}
