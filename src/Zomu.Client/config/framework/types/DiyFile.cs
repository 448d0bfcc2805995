namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (DiyFileCfg).</summary>
public enum DiyFile
{
    None = 0,
    FX = 1,
    YX = 2,
    YY = 3,
    TQ = 4,
}
