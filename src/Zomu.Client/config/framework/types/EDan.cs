namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (DanCfg).</summary>
public enum EDan
{
    iron = 1,
    copper = 2,
    silver = 3,
    gold = 4,
    platinum = 5,
    diamond = 6,
    master = 7,
}
