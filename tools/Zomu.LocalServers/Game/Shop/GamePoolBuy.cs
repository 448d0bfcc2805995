namespace Zomu.LocalServers.Game;

/// <summary>How many of one pool-shop goods (<c>TreasureShopCfg</c> id) a role has bought.</summary>
public sealed class GamePoolBuy
{
    public int id;
    public int buyNum;

    /// <summary>The day of the role's clock of the last purchase, from which a daily limit counts again.</summary>
    public long day;
}
