namespace Zomu.Client.Items;

/// <summary>Every item and currency the player holds, one entry per item id; dropped at a forced logout.</summary>
public sealed class UIBagDataMgr : PureSingletonForcible<UIBagDataMgr>
{
    public List<GoodsSVo> bagAllList = new();

    /// <summary>Set when the player closes the bag; it stays for the login, so power cards stop carrying a red mark.</summary>
    public bool IsOpenBag;

    /// <summary>Replaces the whole bag, sorted by item id.</summary>
    public void SetGoodsData(List<GoodsSVo>? itemList)
    {
        bagAllList = itemList ?? new List<GoodsSVo>();
        bagAllList.Sort((a, b) => a.baseId.CompareTo(b.baseId));
    }

    public GoodsSVo? GetItemByCfgID(int id) => bagAllList.Find(g => g.baseId == id);

    /// <summary>
    /// Sets the total of goods to <paramref name="num"/>: adds, changes or (at 0) removes the entry, mirrors gold,
    /// diamonds and skill points into the player record, and says so: a currency's own refresh event, or the bag's.
    /// </summary>
    public void ChangeNum(int id, int num, int wayType)
    {
        var entry = GetItemByCfgID(id);
        if (num <= 0)
        {
            if (entry != null) bagAllList.Remove(entry);
        }
        else if (entry != null)
        {
            entry.goodsNum = num;
            entry.wayType = wayType;
        }
        else
        {
            bagAllList.Add(new GoodsSVo { baseId = id, goodsNum = num, wayType = wayType });
        }
        var total = Math.Max(num, 0);
        if (PlayerData.playerVo is { } player)
        {
            if (id == (int)MoneyType.Gold) player.gold = total;
            if (id == (int)MoneyType.Diamonds) player.diamond = total;
            if (id == (int)MoneyType.SkillPoint) player.skillPoint = total;
        }
        if (ItemCfgHelper.instance.GetCfg(id)?.type == EItemType.Mineral) MessageCenter.PostMessage(EMessage.RedPoint_Equip_Check);
        // only the currencies and the coupon have refresh events of their own; an id that happens to equal another event posts none
        if (id is >= (int)MoneyType.Gold and <= (int)MoneyType.TrainPoint or (int)EMessage.TeamCopy_Coupon_Refresh) MessageCenter.PostMessage((EMessage)id);
        MessageCenter.PostMessage(EMessage.Bag_List_Refresh);
    }

    /// <summary>How many of an item or currency the player holds; 0 when none.</summary>
    public int GetItemNum(int id) => GetItemByCfgID(id)?.goodsNum ?? 0;

    /// <summary>Whether every material of a recipe is held in the needed count; an empty recipe makes nothing.</summary>
    public bool CanMake(List<ItemData> needItem) => needItem.Count > 0 && needItem.TrueForAll(m => GetItemNum(m.item) >= m.num);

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

    /// <summary>The bag holds a power card and has not been closed in this login.</summary>
    public bool GetRedBag() => !IsOpenBag && bagAllList.Exists(g => g.Cfg?.type == EItemType.PowerCard);
}
