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
