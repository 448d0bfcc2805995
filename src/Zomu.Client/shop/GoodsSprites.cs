using Zomu.Platform.UI;

namespace Zomu.Client.Shop;

/// <summary>
/// Goods that screens draw by sprite name (the top bar's gold and diamonds, a price, the currencies of a reward record)
/// show their item's own icon, as item cells do, so one of them has one picture on every screen. Names that are
/// none of the goods' keep the sprite's placeholder.
/// </summary>
public static class GoodsSprites
{
    // the names the layouts give the gold and diamond marks, beside the shops' own names of each currency
    private static readonly (string sprite, MoneyType goods)[] LayoutNames =
        [("icon_gold", MoneyType.Gold), ("gold_icon", MoneyType.Gold), ("gold", MoneyType.Gold), ("icon_diamond", MoneyType.Diamonds), ("icon_gem", MoneyType.Diamonds)];

    // by sprite name; a name that is none of the goods' is kept as none, so each is looked up once
    private static readonly Dictionary<string, Texture2D?> Pictures = new(StringComparer.Ordinal);
    private static Dictionary<string, int>? _items;

    public static void Install() => UISprite.PictureOf = PictureOf;

    /// <summary>Forgets the pictures and names, as a new process finds them.</summary>
    public static void Reset()
    {
        Pictures.Clear();
        _items = null;
    }

    /// <summary>
    /// The icon of the goods the sprite name stands for; none for any other name, and none before a role is in the
    /// game: the loading and login screens draw sprites before the update has brought the tables, and the item table
    /// read then would stay empty for the run.
    /// </summary>
    public static Texture2D? PictureOf(string sprite)
    {
        if (Pictures.TryGetValue(sprite, out var known) && known is not { isReleased: true }) return known;
        if (PlayerData.playerVo == null || ItemCfgHelper.instance.CfgCount == 0) return null;
        Texture2D? picture = null;
        if (Items().TryGetValue(sprite, out var item) && ItemCfgHelper.instance.GetTextureName(item) is { Length: > 0 } icon) picture = AssetMgr.LoadIcon(icon);
        Pictures[sprite] = picture;
        return picture;
    }

    /// <summary>The goods each sprite name stands for: the shops' currency names, the layouts' marks, and each item's icon name.</summary>
    public static IReadOnlyDictionary<string, int> Items()
    {
        if (_items != null) return _items;
        var items = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var row in ItemCfgHelper.instance.GetAllCfg())
        {
            if (!string.IsNullOrEmpty(row.icon)) items.TryAdd(row.icon, row.id);
        }
        foreach (var goods in Enum.GetValues<MoneyType>())
        {
            var name = UIShopUtil.GetIconName(goods);
            if (name.Length > 0) items[name] = (int)goods;
        }
        foreach (var (sprite, goods) in LayoutNames) items[sprite] = (int)goods;
        return _items = items;
    }
}
