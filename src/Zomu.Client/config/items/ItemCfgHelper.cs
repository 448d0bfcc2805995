namespace Zomu.Client.Config;

public class ItemCfgHelper : BaseCfgHelper<ItemCfgHelper, ItemCfg>
{
    /// <summary>The items synthesis makes, by id.</summary>
    public List<ItemCfg> SynItemsList { get; private set; } = new();

    /// <summary>The card experience items, file order.</summary>
    public List<ItemCfg> CardExpCardList { get; private set; } = new();

    /// <summary>The minerals that are neither drawings nor enchant scrolls, file order.</summary>
    public List<ItemCfg> MineralList { get; private set; } = new();

    public override void Init()
    {
        SynItemsList = cfgList.Where(r => r.canCompound == 1).ToList();
        SynItemsList.Sort((a, b) => a.id - b.id);
        CardExpCardList = cfgList.Where(r => r.childType == EChildItemType.CardEXP).ToList();
        MineralList = cfgList.Where(r => r.type == EItemType.Mineral
            && r.childType != EChildItemType.Drawing && r.childType != EChildItemType.EnchantScroll).ToList();
    }

    public ItemCfg? GetItemCfg(int id) => GetCfg(id);

    public string GetItemName(int id) => GetCfg(id)?.name ?? string.Empty;

    /// <summary>A name with how many of it, as the player's language writes that ("Fragment × 5").</summary>
    public static string Counted(string name, long count) =>
        Language.textFilled("ui_item_counted", name, count.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public string GetTextureName(int id) => GetCfg(id)?.icon ?? string.Empty;

    public bool StoneType(int id) => GetCfg(id)?.stoneTypeBoo ?? false;

    /// <summary>Whether the row list holds the id; duplicates hidden from the key lookup count too.</summary>
    public bool GetItemId(int id) => cfgList.Exists(r => r.id == id);

    /// <summary>Whether the item is a material of some synthesis, or is a power card itself.</summary>
    public bool IsCanSynItem(int id)
    {
        foreach (var row in SynItemsList)
        {
            foreach (var need in row.needItem)
            {
                if (need.item == id) return true;
            }
        }
        return GetCfg(id)?.type == EItemType.PowerCard;
    }
}
