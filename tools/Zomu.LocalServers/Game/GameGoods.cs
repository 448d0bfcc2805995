namespace Zomu.LocalServers.Game;

/// <summary>One entry of a role's bag as the server keeps it and sends it: one entry per item id, the total held.</summary>
public sealed class GameGoods
{
    public int wayType;
    public int baseId;
    public int goodsNum;
    public long effectiveTime;
    public int place;
}
