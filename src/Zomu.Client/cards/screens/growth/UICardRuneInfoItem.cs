using System.Text;

namespace Zomu.Client.Cards;

/// <summary>A rune's block of the rune set panel: its icon and one line per attribute it gives.</summary>
public sealed class UICardRuneInfoItem
{
    public GoodsRecord? data;
    public UITexture? JingnengIcon;
    public UILabel? FixedAttribute;

    public UICardRuneInfoItem(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        JingnengIcon = go.FindThenScript<UITexture>("JingnengIcon/Texture");
        FixedAttribute = go.FindThenScript<UILabel>("FixedAttribute/Label");
    }

    public void UpdateItem(GoodsRecord? goods)
    {
        data = goods;
        Show(goods?.Cfg);
    }

    public void UpdateItem(ItemCfg? item)
    {
        data = null;
        Show(item);
    }

    /// <summary>The attribute lines of a rune; none for a rune without its attribute row.</summary>
    public static string Lines(int itemId)
    {
        var text = new StringBuilder();
        foreach (var line in AttrPlusCfgHelper.instance.GetCfg(itemId)?.AllAttribute ?? [])
        {
            text.Append(EquipUtil.GetAttributeName((int)line.AttributeID)).Append('+').Append(EquipUtil.Number(line.value)).Append("\r\n");
        }
        return text.ToString();
    }

    private void Show(ItemCfg? item)
    {
        if (JingnengIcon != null) JingnengIcon.mainTexture = string.IsNullOrEmpty(item?.icon) ? null : AssetMgr.LoadIcon(item.icon);
        if (FixedAttribute != null) FixedAttribute.text = item == null ? string.Empty : Lines(item.id);
    }
}
