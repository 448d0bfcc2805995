namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (ItemCfg).</summary>
public enum EItemQuality
{
    Write = 0,
    Green = 1,
    Blue = 2,
    Purple = 3,
    Orange = 4,
    Red = 5,
    Golden = 6,
    Puregold = 7,
    Diamonds = 8,
}
