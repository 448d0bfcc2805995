namespace Zomu.Client.Shop;

/// <summary>The card pools' per-account state; dropped at a forced logout.</summary>
public sealed class UiTopAndshopDataMgr : PureSingletonForcible<UiTopAndshopDataMgr>
{
    private bool _oneOpenCardPool;
    private bool _redPointCardPool;
    private int _cardPoolJump = -1;

    /// <summary>The card pools were opened once in this login.</summary>
    public static bool OneOpenCardPool
    {
        get => instance._oneOpenCardPool;
        set => instance._oneOpenCardPool = value;
    }

    /// <summary>Some card pool has something to take.</summary>
    public static bool RedPointCardPool
    {
        get => instance._redPointCardPool;
        set => instance._redPointCardPool = value;
    }

    /// <summary>The pool to select when the pools open; -1 for none.</summary>
    public static int CardPoolJump
    {
        get => instance._cardPoolJump;
        set => instance._cardPoolJump = value;
    }

    /// <summary>The card pools as the last pool reply listed them; empty until it arrives.</summary>
    public readonly List<int> poolTypes = new();

    /// <summary>Some listed pool is of the site given; a pool without its <c>TreasureTypeCfg</c> row does not count.</summary>
    public bool HasPoolOfSite(int site) => poolTypes.Exists(t => TreasureTypeCfgHelper.instance.GetCfg(t)?.siteType == site);
}
