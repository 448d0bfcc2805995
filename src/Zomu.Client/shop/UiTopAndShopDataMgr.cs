namespace Zomu.Client.Shop;

/// <summary>
/// The card pools' per-account state as the server last sent it, and the pool red dots drawn from it; dropped at a
/// forced logout. Dots are rebuilt when a state change arrives, never on a timer.
/// </summary>
public sealed class UiTopAndShopDataMgr : PureSingletonForcible<UiTopAndShopDataMgr>
{
    /// <summary>The site the main city's pool button opens, and whose pools it flags.</summary>
    public const int RareSite = 4;

    /// <summary>The advanced site, whose progress rewards are one schedule of rows.</summary>
    public const int AdvancedSite = 2;

    /// <summary>What a claimable task's entry in the site list adds to its id.</summary>
    public const int TaskMark = 100;

    private bool _oneOpenCardPool;
    private bool _redPointCardPool;
    private int _cardPoolJump = -1;

    /// <summary>The last whole pool state; none until the first one arrives.</summary>
    public UIShopRecords.CardPoolStateReply? infosList;

    /// <summary>Lit dots by site: due free draws, claimable progress rewards and tasks.</summary>
    public List<CardPoolBadge> typeRedPoint = new();

    /// <summary>At most one entry a site: its first claimable task.</summary>
    public List<CardPoolBadge> taskRedPoint = new();

    /// <summary>Per site, the child pool last chosen on the hub.</summary>
    public readonly Dictionary<int, int> openType = new();

    /// <summary>The last pool-shop answer.</summary>
    public UIShopRecords.CardPoolShopReply? shopInfo;

    /// <summary>The hub has been shown once since login.</summary>
    public static bool OneOpenCardPool
    {
        get => instance._oneOpenCardPool;
        set => instance._oneOpenCardPool = value;
    }

    /// <summary>Some pool red dot is lit.</summary>
    public static bool RedPointCardPool
    {
        get => instance._redPointCardPool;
        set => instance._redPointCardPool = value;
    }

    /// <summary>The site the hub is to open at; -1 for none.</summary>
    public static int CardPoolJump
    {
        get => instance._cardPoolJump;
        set => instance._cardPoolJump = value;
    }

    /// <summary>Some pool in service is of the site given; a pool without its <c>TreasureTypeCfg</c> row does not count.</summary>
    public bool HasPoolOfSite(int site) => infosList?.infos.Exists(i => i.cfg?.siteType == site) ?? false;

    /// <summary>Keeps the whole state and its dots; outside the start-up data it opens the hub, at the site asked for.</summary>
    public void datamgr(UIShopRecords.CardPoolStateReply svo)
    {
        infosList = svo;
        RefreshCardPoolRedPoint();
        if (GameInitRequest.isInitRequest) return;
        if (CardPoolJump != -1) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.TopupAndShop, new PanelData(CardPoolJump));
        else MessageCenter.PostMessage(EMessage.Open_View, EPanelID.TopupAndShop);
    }

    /// <summary>Rebuilds every pool red dot from the state held, then tells the draw badge and the task mark.</summary>
    public void RefreshCardPoolRedPoint()
    {
        typeRedPoint = new List<CardPoolBadge>();
        RedPointCardPool = false;
        taskRedPoint = new List<CardPoolBadge>();
        if (infosList is { } state)
        {
            FreeDraws(state);
            Progress(state);
            Tasks(state);
        }
        MessageCenter.PostMessage(EMessage.RedPoint_chouKa_Check);
        MessageCenter.PostMessage(EMessage.UI_CardPoolTaskMarkRefresh);
    }

    private void FreeDraws(UIShopRecords.CardPoolStateReply state)
    {
        foreach (var info in state.infos)
        {
            if (info.cfg is not { canFree: 1 } cfg) continue;
            if (info.freeTime != 0 && TimerUtils.timeDifferenceInt(info.freeTime) >= 1) continue;
            Light(typeRedPoint, cfg.siteType, 0);
        }
    }

    private void Progress(UIShopRecords.CardPoolStateReply state)
    {
        var rewards = TreasureGiveawayCfgHelper.instance;
        foreach (var site in state.poolVos)
        {
            var claimed = site.drawList ?? new List<int>();
            if (site.siteType == AdvancedSite)
            {
                foreach (var row in rewards.GetAdvancedCfgList())
                {
                    if (site.count >= row.count && !claimed.Contains(row.id)) Light(typeRedPoint, AdvancedSite, row.id);
                }
            }
            else if (site.siteType > AdvancedSite)
            {
                // a rare site's stages are its own rows: the next stage is the one after those claimed
                var stages = rewards.GetAllCfg().Count(r => r.siteType == site.siteType);
                if (claimed.Count >= stages) continue;
                if (rewards.GetRareScheduleCfg(site.siteType, claimed.Count + 1) is { } next && site.count >= next.count) Light(typeRedPoint, site.siteType, next.id);
            }
        }
    }

    private void Tasks(UIShopRecords.CardPoolStateReply state)
    {
        foreach (var task in state.taskVos)
        {
            if (task.type != 1 || !state.infos.Exists(i => i.cfg?.siteType == task.siteType)) continue;
            if (!taskRedPoint.Exists(p => p.type == task.siteType)) taskRedPoint.Add(new CardPoolBadge(task.siteType, task.id));
            RedPointCardPool = true;
            if (!typeRedPoint.Exists(p => p.type == task.siteType)) typeRedPoint.Add(new CardPoolBadge(task.siteType, task.id + TaskMark));
        }
    }

    private static void Light(List<CardPoolBadge> list, int site, int id)
    {
        list.Add(new CardPoolBadge(site, id));
        RedPointCardPool = true;
    }

    /// <summary>A draw's answer: the pool's luck and free time, every site's progress, then the hub's pages and the dots.</summary>
    public void RefreshTreasureInfoLuckValue(UIShopRecords.OpenTreasureReply svo)
    {
        if (infosList is not { } state)
        {
            OutLog.LogError("a draw of pool " + svo.tresureType + " answered before the pools' state arrived; nothing is kept", Environment.StackTrace);
            return;
        }
        if (state.infos.Find(i => i.type == svo.tresureType) is { } info)
        {
            info.LuckState = svo.LuckState;
            info.LuckValue = svo.LuckValue;
            info.freeTime = svo.freeTime;
        }
        state.poolVos = svo.poolVos ?? new List<UIShopRecords.CardPoolInfo>();
        MessageCenter.PostMessage(EMessage.UI_TopupAndShopUp_SpecialPoolCondition);
        RefreshCardPoolRedPoint();
    }

    /// <summary>A progress claim's answer: every site's progress, the dots, then the hub's pages.</summary>
    public void RefreshPoolProgress(List<UIShopRecords.CardPoolInfo> poolVos)
    {
        if (infosList is not { } state)
        {
            OutLog.LogError("a progress reward answered before the pools' state arrived; nothing is kept", Environment.StackTrace);
            return;
        }
        state.poolVos = poolVos ?? new List<UIShopRecords.CardPoolInfo>();
        RefreshCardPoolRedPoint();
        MessageCenter.PostMessage(EMessage.UI_TopupAndShopUp_SpecialPoolCondition);
    }

    /// <summary>Keeps the pool shop's answer; refreshes the pool shop when it shows, else opens it.</summary>
    public void RefreshCardPoolShopInfo(UIShopRecords.CardPoolShopReply svo)
    {
        shopInfo = svo;
        if (UIManager.Instance?.IsOnShowing(EPanelID.CardPoolShop) == true) MessageCenter.PostMessage(EMessage.UI_CardPoolShopItemRefresh, svo.siteType);
        else MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CardPoolShop);
    }

    /// <summary>
    /// A wallet purchase of the pool shop's goods asks for the shop again while it shows, so its counts follow the
    /// purchase rather than stay at the answer it opened with.
    /// </summary>
    public void AfterWalletPurchase(int orderId)
    {
        if (shopInfo is not { } shown || UIManager.Instance?.IsOnShowing(EPanelID.CardPoolShop) != true) return;
        if (TreasureShopCfgHelper.instance.shopCfgList(shown.siteType).Exists(r => r.orderId == orderId)) UIShopRequest.GetCardPoolShopInfo(shown.siteType);
    }

    /// <summary>A task's push: the held task takes its count and state; a task not held is logged and not added.</summary>
    public void RefreshCardPoolTask(UIShopRecords.CardTaskRecord svo)
    {
        if (infosList?.taskVos.Find(t => t.id == svo.id) is { } task)
        {
            task.num = svo.num;
            task.siteType = svo.siteType;
            task.type = svo.type;
        }
        else
        {
            OutLog.LogWatch("pool task " + svo.id + " pushed, but the pools' state holds no such task; not added");
        }
        MessageCenter.PostMessage(EMessage.UI_CardPoolTaskRefresh);
        RefreshCardPoolRedPoint();
    }
}
