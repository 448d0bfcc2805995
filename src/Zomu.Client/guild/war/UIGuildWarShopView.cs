namespace Zomu.Client.Guild;

/// <summary>The war shop of the hub: one pooled cell per entry of the shop list.</summary>
public sealed class UIGuildWarShopView
{
    public const string Cell = "UI_Guild/ghyx/PART_ShopItem";

    public readonly GameObject go;
    public readonly UIItemGrid<UIGuildWarShopItem>? ShopItem;

    public UIGuildWarShopView(GameObject view, UIBasePanel parent)
    {
        go = view;
        var scroll = view.FindThenScript<UIScrollView>("Scroll View");
        if (view.FindCom("Scroll View/Grid") is { } grid) ShopItem = new UIItemGrid<UIGuildWarShopItem>(grid, Cell, scroll, parent);
    }

    public void Updata()
    {
        go.SetActive(true);
        ShopItem?.UpdateList(GuildWarDataMgr.instance.shopList?.Cast<object?>().ToList() ?? [], true);
    }

    /// <summary>The cell of the entry bought, drawn again.</summary>
    public void RefreshInfo(UIGuildRecords.GuildWarShopInfo info)
    {
        if (ShopItem == null) return;
        foreach (var cell in ShopItem.itemList)
        {
            if (cell.info?.id == info.id && cell.gameObject is { activeSelf: true }) cell.Update(GuildWarDataMgr.instance.shopList?.Find(s => s.id == info.id) ?? info);
        }
    }

    public void Hide() => go.SetActive(false);
}
