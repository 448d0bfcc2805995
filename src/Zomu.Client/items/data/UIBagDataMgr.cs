namespace Zomu.Client.Items;

/// <summary>
/// Every item and currency the player holds, one entry per item id, each with the total the server last reported;
/// dropped at a forced logout. The bag protocol feeds it; every change posts the events open screens and badges
/// redraw on, mirrors gold, diamonds and skill points into the player record and queues the gain popup.
/// </summary>
public sealed class UIBagDataMgr : PureSingletonForcible<UIBagDataMgr>
{
    /// <summary>A goods way the server gives without a gain popup (experience items and the roulette share it).</summary>
    public const int NoPopupWay = 64;

    /// <summary>The one way a diamond rise is not a gift: a paid top-up, which the payment itself reports.</summary>
    public const int ChargeOrderWay = 22;

    /// <summary>What a diamond rise from any other way is reported to analytics as.</summary>
    public const string GiftReason = "赠予";

    private readonly Handler _checkRedPoint;

    /// <summary>Every entry: in item id order when the full list arrives, later additions at the end.</summary>
    public List<GoodsRecord> bagAllList = new();

    /// <summary>The tab list <see cref="GetListByType"/> last made; emptied when the full list arrives.</summary>
    public List<GoodsRecord> bagLibliryList = new();

    /// <summary>Set when the player closes the bag; it stays for the login, so power cards stop carrying a red mark.</summary>
    public bool IsOpenBag;

    public UIBagDataMgr()
    {
        _checkRedPoint = CheckRedPoint;
    }

    /// <summary>Whether the full list has arrived in this login; count changes before it are dropped.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>
    /// Replaces the whole bag, sorted by item id. An entry the server sends twice is kept once with both counts
    /// (stacks of one item), and one with a negative count is left out; both are logged.
    /// </summary>
    public void SetGoodsData(List<GoodsRecord>? itemList)
    {
        var list = new List<GoodsRecord>(itemList?.Count ?? 0);
        if (itemList != null)
        {
            foreach (var goods in itemList)
            {
                if (goods == null) continue;
                if (goods.goodsNum < 0)
                {
                    OutLog.LogError("bag list: item " + goods.baseId + " has the count " + goods.goodsNum + "; left out", Environment.StackTrace);
                    continue;
                }
                var held = Find(list, goods.baseId);
                if (held == null)
                {
                    list.Add(goods);
                    continue;
                }
                OutLog.LogError("bag list: item " + goods.baseId + " comes twice (" + held.goodsNum + " and " + goods.goodsNum + "); kept as one entry of both", Environment.StackTrace);
                held.goodsNum = (int)Math.Min((long)held.goodsNum + goods.goodsNum, int.MaxValue);
            }
        }
        list.Sort((a, b) => a.baseId.CompareTo(b.baseId));
        bagAllList = list;
        bagLibliryList = new List<GoodsRecord>();
        IsLoaded = true;
    }

    /// <summary>A new entry: appended, then shown as gained and announced. An id already held only takes the new total.</summary>
    public void AddItem(GoodsRecord bagVo)
    {
        ArgumentNullException.ThrowIfNull(bagVo);
        if (bagVo.goodsNum < 0)
        {
            OutLog.LogError("bag: item " + bagVo.baseId + " added with the count " + bagVo.goodsNum + "; ignored", Environment.StackTrace);
            return;
        }
        if (GetItemByCfgID(bagVo.baseId) != null)
        {
            OutLog.LogError("bag: item " + bagVo.baseId + " added while held; taken as its new total", Environment.StackTrace);
            ChangeNum(bagVo.baseId, bagVo.goodsNum, bagVo.wayType);
            return;
        }
        bagAllList.Add(bagVo);
        var row = bagVo.Cfg;
        if (row == null)
        {
            // kept, so nothing of the player's is lost, but it belongs to no tab and has nothing to show
            OutLog.LogError("bag: item " + bagVo.baseId + " has no item row; kept as a plain item on no tab", Environment.StackTrace);
            MessageCenter.PostMessage(EMessage.Bag_List_Refresh);
            return;
        }
        if (row.type == EItemType.Mineral) MessageCenter.PostMessage(EMessage.RedPoint_Equip_Check);
        if (row.type != EItemType.Money)
        {
            if (bagVo.wayType != NoPopupWay) UIGetItemMgr.ShowGetItem(bagVo.baseId, bagVo.goodsNum, bagVo.wayType);
            MessageCenter.PostMessage(EMessage.Bag_List_Refresh);
            if (bagVo.wayType != NoPopupWay && row.type == EItemType.Mining) MessageCenter.PostMessage(EMessage.Refresh_CopyLevel);
            return;
        }
        SetCounter(bagVo.baseId, bagVo.goodsNum);
        if (bagVo.wayType != NoPopupWay) UIGetItemMgr.ShowGetItem(bagVo.baseId, bagVo.goodsNum, bagVo.wayType);
        PostCounterEvent(bagVo.baseId);
        // a ticket row sits on a tab like any item, so an open bag must learn of it too
        MessageCenter.PostMessage(EMessage.Bag_List_Refresh);
    }

    /// <summary>Takes the entry of <paramref name="itemId"/> out; <paramref name="type"/> is not used.</summary>
    public void RemoveItem(int itemId, int type)
    {
        var held = GetItemByCfgID(itemId);
        if (held != null) bagAllList.Remove(held);
        if (itemId < UIBagConst.FirstItemId)
        {
            SetCounter(itemId, 0);
            PostCounterEvent(itemId);
        }
        // a used-up sweep ticket leaves an open bag's tab like any item
        MessageCenter.PostMessage(EMessage.Bag_List_Refresh);
        if (ItemCfgHelper.instance.GetCfg(itemId)?.type == EItemType.Mineral) MessageCenter.PostMessage(EMessage.RedPoint_Equip_Check);
    }

    /// <summary>
    /// The server's new total of <paramref name="id"/>: 0 removes the entry, an id not held is added with the whole
    /// count. A change before the full list, or a negative total, is logged and dropped.
    /// </summary>
    public void ChangeNum(int id, int num, int wayType)
    {
        if (!IsLoaded)
        {
            OutLog.LogError("bag: the count of item " + id + " changed before the bag list came; dropped", Environment.StackTrace);
            return;
        }
        if (num < 0)
        {
            OutLog.LogError("bag: item " + id + " changed to the count " + num + "; ignored", Environment.StackTrace);
            return;
        }
        var old = GetItemNum(id);
        if (num == 0)
        {
            RemoveItem(id, 0);
            return;
        }
        var entry = GetItemByCfgID(id);
        if (entry == null)
        {
            AddItem(new GoodsRecord { baseId = id, goodsNum = num, wayType = wayType });
            return;
        }
        entry.goodsNum = num;
        if (id == WorldRule.bless_spirit_1 || id == WorldRule.bless_spirit_2 || id == WorldRule.bless_spirit_3 || id == WorldRule.bless_spirit_4)
            MessageCenter.PostMessage(EMessage.Refresh_Bless_Num);
        if (id < UIBagConst.FirstItemId)
        {
            ChangeCounter(id, old, num, wayType);
        }
        else
        {
            if (entry.Cfg?.type == EItemType.Mineral) MessageCenter.PostMessage(EMessage.RedPoint_Equip_Check);
            if (wayType != NoPopupWay && old < num) UIGetItemMgr.ShowGetItem(id, num - old, wayType);
        }
        MessageCenter.PostMessage(EMessage.Refresh_CopyLevel);
        MessageCenter.PostMessage(EMessage.Bag_List_Refresh);
    }

    /// <summary>The first entry of that item id, or none.</summary>
    public GoodsRecord? GetItemByCfgID(int id) => Find(bagAllList, id);

    /// <summary>How many of an item or currency the player holds; 0 when none.</summary>
    public int GetItemNum(int id) => Find(bagAllList, id)?.goodsNum ?? 0;

    public bool ContainsItem(int itemID) => Find(bagAllList, itemID) != null;

    /// <summary>The goods of a bag tab (0 props, 1 fragments, 2 materials, 3 food), kept as the tab's list.</summary>
    public List<GoodsRecord> GetListByType(int goodsType)
    {
        var bagType = (EBagType)(goodsType + 1);
        bagLibliryList = Where(g => g.Cfg?.bagType == bagType);
        return bagLibliryList;
    }

    /// <summary>Where the entry of that item stands in the last tab list; -1 when it is not there.</summary>
    public int GetBagLibliryIndex(GoodsRecord vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        return bagLibliryList.FindIndex(g => g.baseId == vo.baseId);
    }

    public List<GoodsRecord> GetListByChildType(int childType) => Where(g => g.Cfg is { } row && (int)row.childType == childType);

    public List<GoodsRecord> GetGoodsSVoList(int childType) => GetListByChildType(childType);

    /// <summary>The potions the training camp uses.</summary>
    public List<GoodsRecord> GetCampList() => Where(g => g.Cfg?.childType is >= EChildItemType.HPPotion and <= EChildItemType.SPPotion);

    public List<GoodsRecord> GetRawMaterialList() => GetListByChildType((int)EChildItemType.Food_RawMaterial);

    /// <summary>Items that exist only to be sold.</summary>
    public List<GoodsRecord> GetJustSell() => GetListByChildType((int)EChildItemType.BeSell);

    /// <summary>Food for cards.</summary>
    public List<GoodsRecord> GetFood() => Where(g => g.Cfg?.childType is EChildItemType.Food_Ingredients or EChildItemType.Food_Eatables);

    /// <summary>Whether every material of a recipe is held in the needed count; an empty recipe makes nothing.</summary>
    public bool CanMake(List<ItemData> needItem)
    {
        ArgumentNullException.ThrowIfNull(needItem);
        if (needItem.Count == 0) return false;
        foreach (var material in needItem)
        {
            if (GetItemNum(material.item) < material.num) return false;
        }
        return true;
    }

    /// <summary>How many synthesis recipes the bag can make now.</summary>
    public int GetBagRedPoint()
    {
        var count = 0;
        foreach (var recipe in ItemCfgHelper.instance.SynItemsList)
        {
            if (CanMake(recipe.needItem)) count++;
        }
        return count;
    }

    /// <summary>Moves the recipes the bag can make now to the front, both groups in their former order; returns how many moved.</summary>
    public int GetCanSynthesisNum(ref List<ItemCfg> sysList)
    {
        ArgumentNullException.ThrowIfNull(sysList);
        var makeable = new List<ItemCfg>();
        for (var i = sysList.Count - 1; i >= 0; i--)
        {
            if (!CanMake(sysList[i].needItem)) continue;
            makeable.Add(sysList[i]);
            sysList.RemoveAt(i);
        }
        makeable.Reverse();
        sysList.InsertRange(0, makeable);
        return makeable.Count;
    }

    /// <summary>The bag holds a power card and has not been closed in this login.</summary>
    public bool GetRedBag() => !IsOpenBag && bagAllList.Exists(g => g.Cfg?.type == EItemType.PowerCard);

    /// <summary>Asks the card badges to look again: what they test depends on gold.</summary>
    public void CheckRedPoint()
    {
        MessageCenter.PostMessage(EMessage.RedPoint_CardEvolution_Check);
        MessageCenter.PostMessage(EMessage.RedPoint_CardSkill_Check);
    }

    /// <summary>Mirrors a counter's total, as added or removed, into the player record and asks the badges that read it.</summary>
    private void SetCounter(int id, int num)
    {
        var player = PlayerData.playerVo;
        switch ((MoneyType)id)
        {
            case MoneyType.SkillPoint:
                if (player != null) player.skillPoint = num;
                MessageCenter.PostMessage(EMessage.RedPoint_CardSkill_Check);
                break;
            case MoneyType.Diamonds:
                if (player != null) player.diamond = num;
                break;
            case MoneyType.Gold:
                if (player != null) player.gold = num;
                CheckRedPointNextFrame();
                break;
        }
    }

    private void ChangeCounter(int id, int old, int num, int wayType)
    {
        var player = PlayerData.playerVo;
        switch ((MoneyType)id)
        {
            case MoneyType.SkillPoint:
                var fromNone = player != null && player.skillPoint == 0;
                // the skill badge reads the record, so it must hold the new value when the check runs
                if (player != null) player.skillPoint = num;
                if (fromNone) MessageCenter.PostMessage(EMessage.RedPoint_CardSkill_Check);
                break;
            case MoneyType.Diamonds:
                if (player != null)
                {
                    if (wayType != ChargeOrderWay && player.diamond < num) GameAnalytics.OnReward(num - player.diamond, GiftReason);
                    player.diamond = num;
                }
                break;
            case MoneyType.Gold:
                if (player != null) player.gold = num;
                CheckRedPointNextFrame();
                break;
        }
        if (wayType != NoPopupWay && num - old >= 1) UIGetItemMgr.ShowGetItem(id, num - old, wayType);
        PostCounterEvent(id);
    }

    private void CheckRedPointNextFrame() => TimerManager.instance.DoFrameOnce(1, _checkRedPoint, true);

    /// <summary>
    /// The refresh event of a counter: the currencies 1 to 9 and the coupon have one. Any other counter posts none,
    /// so a goods id that happens to equal an unrelated event's number never fires it.
    /// </summary>
    public static EMessage? CounterEvent(int id) => id switch
    {
        (int)MoneyType.Gold => EMessage.Gold_Refresh,
        (int)MoneyType.Diamonds => EMessage.Diamonds_Refresh,
        (int)MoneyType.Medal => EMessage.Medal_Refresh,
        (int)MoneyType.Point => EMessage.StarPoint_Refresh,
        (int)MoneyType.Power => EMessage.Power_Refresh,
        (int)MoneyType.SkillPoint => EMessage.SkillPoint_Refresh,
        (int)MoneyType.GuildPoint => EMessage.GuildMoney_Refresh,
        (int)MoneyType.FriendPoint => EMessage.FriendMoney_Refresh,
        (int)MoneyType.TrainPoint => EMessage.TrainMoney_Refresh,
        UIBagConst.CouponCard => EMessage.TeamCopy_Coupon_Refresh,
        _ => null,
    };

    private static void PostCounterEvent(int id)
    {
        if (CounterEvent(id) is { } message) MessageCenter.PostMessage(message);
    }

    private List<GoodsRecord> Where(Predicate<GoodsRecord> keep) => bagAllList.FindAll(keep);

    // a plain loop: screens ask on every redraw, and a lambda would allocate on each call
    private static GoodsRecord? Find(List<GoodsRecord> list, int id)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].baseId == id) return list[i];
        }
        return null;
    }
}
