using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>Anything a player can own: currencies, card fragments, materials, potions, stones, food and boxes.</summary>
public class ItemCfg : ICfg
{
    public int id;

    /// <summary>Language key of the name.</summary>
    public string _name = string.Empty;

    public string direct_display_name = string.Empty;
    public string _description = string.Empty;

    /// <summary>Bag page; Fragment marks a card fragment.</summary>
    public EBagType bagType;

    public EItemType type;
    public EChildItemType childType;
    public EItemQuality quality;

    /// <summary>Grade of a card fragment, which picks its quality sprite.</summary>
    public int MinType;

    public int maxCount;

    /// <summary>By kind: the reward of a gift, the enchant of a scroll, the synthesis of a fragment at the altar.</summary>
    public int useArg;

    /// <summary>0 cannot be used, 1 usable, 2 usable with a choice of one.</summary>
    public int canUse;

    /// <summary>The drop groups a choose-one item offers.</summary>
    public string selectUseArg = string.Empty;

    public int canSell;
    public int price;
    public string icon = string.Empty;
    public int needDelete;
    public string deleteTime = string.Empty;

    /// <summary>The item-source group of the where-to-get links.</summary>
    public int outputGoto;

    public int canCompound;
    public List<ItemData> needItem = new();
    public StoneType stoneType;
    public int needGold;

    private IReadOnlyList<GotoCfg>? _outputCfg;

    public string name => Language.text(_name);

    public string description => Language.text(_description);

    public bool stoneTypeBoo => stoneType != StoneType.Null;

    /// <summary>Where the item is obtained: the source group's own list, kept at the first read.</summary>
    public IReadOnlyList<GotoCfg> OutputCfg => _outputCfg ??= GotoCfgHelper.instance.GetGotoCfgList(outputGoto);

    /// <summary>The colour of the item's quality; values beyond Golden share one pink.</summary>
    public Color Quality() => quality switch
    {
        EItemQuality.Write => Rgb(130, 130, 130),
        EItemQuality.Green => Rgb(67, 246, 83),
        EItemQuality.Blue => Rgb(56, 65, 246),
        EItemQuality.Purple => Rgb(164, 29, 249),
        EItemQuality.Orange => Rgb(253, 102, 20),
        EItemQuality.Red => Rgb(255, 43, 74),
        EItemQuality.Golden => Rgb(255, 234, 62),
        _ => Rgb(255, 191, 249),
    };

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        _name = cells[1];
        direct_display_name = cells[2];
        _description = cells[3];
        bagType = TableToType.ToEnum<EBagType>(cells[4]);
        type = TableToType.ToEnum<EItemType>(cells[5]);
        childType = TableToType.ToEnum<EChildItemType>(cells[6]);
        quality = TableToType.ToEnum<EItemQuality>(cells[7]);
        MinType = TableToType.ToInt(cells[8]);
        maxCount = TableToType.ToInt(cells[9]);
        useArg = TableToType.ToInt(cells[10]);
        canUse = TableToType.ToInt(cells[11]);
        selectUseArg = cells[12];
        canSell = TableToType.ToInt(cells[13]);
        price = TableToType.ToInt(cells[14]);
        icon = cells[15];
        needDelete = TableToType.ToInt(cells[16]);
        deleteTime = cells[17];
        outputGoto = TableToType.ToInt(cells[18]);
        canCompound = TableToType.ToInt(cells[19]);
        needItem = TableToType.ToListObject<ItemData>(cells[20]);
        stoneType = TableToType.ToEnum<StoneType>(cells[21]);
        needGold = TableToType.ToInt(cells[22]);
    }

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
