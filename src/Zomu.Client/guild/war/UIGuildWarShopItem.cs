/*
 * Draws one war shop entry in a grid cell and sends its purchase request. Binding finds the
 * widgets and wires the button; each update stores the entry and redraws it by joining the
 * server's record with the exchange row of the same id. UIGuildWarShopView fills the cells and
 * finds the one to redraw through the stored entry.
 */
using System.Globalization;

namespace Zomu.Client.Guild;

/// <summary>One good of the war shop: icon, quality, name and amount, price and the purchases against the limit; the president's buy button.</summary>
public sealed class UIGuildWarShopItem : GridPartItem
{
    public UITexture? itemIcon;
    public UISprite? itemQuality;
    public UILabel? limitationLabel;
    public UILabel? priceLabel;
    public UILabel? itemNum;
    public UIGuildRecords.GuildWarShopInfo? info;
    public GameObject? buyBtn;

    /// <summary>
    /// Without guild data the left side is null, which equals no position, so the answer is false.
    /// </summary>
    public static bool IsPresident() => UIGuildDataMgr.instance.guildData?.myPosition == (int)GuildPosition.PRESIDENT;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        itemIcon = go.FindThenScript<UITexture>("itemIcon");
        itemQuality = go.FindThenScript<UISprite>("itemQuality");
        limitationLabel = go.FindThenScript<UILabel>("limitationLabel");
        priceLabel = go.FindThenScript<UILabel>("priceLabel");
        itemNum = go.FindThenScript<UILabel>("itemNum");
        buyBtn = go.FindCom("buyBtn");
        // The handler reads info at the tap, so a reused cell buys the entry it shows now.
        if (buyBtn != null) MyEventListener.Get(buyBtn).onClick = _ => Buy();
    }

    /// <summary>
    /// Null or data of another type becomes null here, which hides the cell.
    /// </summary>
    public override void UpdateItem(object? itemData) => Update(itemData as UIGuildRecords.GuildWarShopInfo);

    public void Update(UIGuildRecords.GuildWarShopInfo? vo)
    {
        info = vo;
        var row = vo == null ? null : GuildWarExchangeCfgHelper.instance.GetCfg(vo.id);
        if (vo == null || row == null)
        {
            if (vo != null) OutLog.LogWarning($"guild war shop: entry {vo.id} has no exchange row; left out");
            gameObject?.SetActive(false);
            return;
        }
        // An earlier entry without a row may have hidden this cell, so it must be switched on
        // again.
        gameObject?.SetActive(true);
        var item = row.GetItemCfg();
        if (itemIcon != null) itemIcon.mainTexture = item == null || string.IsNullOrEmpty(item.icon) ? null : AssetMgr.LoadIcon(item.icon);
        if (itemQuality != null && item != null) itemQuality.color = item.Quality();
        if (priceLabel != null) priceLabel.text = row.price.ToString(CultureInfo.InvariantCulture);
        // The two fields share a name: the record's is the running count, the row's the limit, so
        // 2 and 5 read "2/5".
        if (limitationLabel != null) limitationLabel.text = vo.upperLimit.ToString(CultureInfo.InvariantCulture) + "/" + row.upperLimit.ToString(CultureInfo.InvariantCulture);
        if (itemNum != null) itemNum.text = (item?.name ?? string.Empty) + "*" + row.count.ToString(CultureInfo.InvariantCulture);
        buyBtn?.SetActive(IsPresident());
    }

    /// <summary>No local test of price or limit: the server answers, and the push brings the new count.</summary>
    private void Buy()
    {
        if (info != null) UIGuildRequest.GuildWar_BuyItem(info.id);
    }
}
