namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (BreakthroughNodeCfg).</summary>
public enum AdditionType
{
    HP = 1,
    MP = 2,
    ATCK = 3,
    Evi = 4,
    WuF = 5,
    MoF = 6,
    MingZh = 7,
    ShB = 8,
    BJ = 9,
    KBJ = 10,
    YD = 11,
    SHD = 12,
}
