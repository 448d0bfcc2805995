namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (ItemCfg).</summary>
public enum StoneType
{
    Null = 0,
    Blue = 1,
    Purple = 2,
    Orange = 3,
    Golden = 4,
}
