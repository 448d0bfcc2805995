/*
 * Draws one discount offer by joining its table row, which holds the limit, price and contents,
 * with the player's purchase record for the same id. OnBindItemElements must come first;
 * UpdateItem then stores both halves in cfg and info, from which LeftText and SoldOut derive the
 * count and the button's look. OnBuy checks SoldOut again, because greying alone is not relied on
 * to stop a press.
 */
using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>One seven-day discount offer: its name, the purchases left of its limit, its price, its items and the buy button.</summary>
public sealed class UISevenDayDiscountItem : GridPartItem
{
    public const string CellView = "UI_Bag/PART_Item";

    public NewcomerBuyCfg? cfg;
    public UIOperationsRecords.SevenDayDiscountInfo? info;
    public UILabel? TipsLabel;
    public UILabel? BuyCountLabel;
    public UILabel? diamondLabel;
    public UIItemGrid<UIBagItem>? items;
    public GameObject? BuyBtn;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        TipsLabel = go.FindThenScript<UILabel>("MissionName");
        BuyCountLabel = go.FindThenScript<UILabel>("BuyTimes");
        diamondLabel = go.FindThenScript<UILabel>("Dnum/Label");
        if (go.FindCom("3Grid") is { } cells) items = new UIItemGrid<UIBagItem>(cells, CellView, null, parent);
        BuyBtn = go.FindCom("BuyBtn");
        if (BuyBtn != null) MyEventListener.Get(BuyBtn).onClick = _ => OnBuy();
    }

    /// <summary>The purchases left of an offer's limit and the limit, "left/limit".</summary>
    public static string LeftText(NewcomerBuyCfg row, UIOperationsRecords.SevenDayDiscountInfo? bought)
    {
        // With a limit of 5, a record of 2 purchases gives "3/5"; no record counts as none bought
        // and gives "5/5".
        ArgumentNullException.ThrowIfNull(row);
        return (row.num - (bought?.count ?? 0)).ToString(CultureInfo.InvariantCulture) + "/" + row.num.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A missing record means nothing was bought, so the offer then counts as available.
    /// </summary>
    public bool SoldOut => cfg != null && info != null && info.count >= cfg.num;

    public override void UpdateItem(object? itemData)
    {
        cfg = itemData as NewcomerBuyCfg;
        if (cfg == null) return;
        if (TipsLabel != null) TipsLabel.text = Language.text(cfg.name);
        // Looked up before the count and the button are drawn, since both read it; drawn later,
        // they would show the previous offer's purchases.
        info = UIOperationsDataMgr.instance.discountSvo?.list.Find(d => d.id == cfg.id);
        if (BuyCountLabel != null) BuyCountLabel.text = LeftText(cfg, info);
        if (diamondLabel != null) diamondLabel.text = cfg.costDiamonds.ToString(CultureInfo.InvariantCulture);
        // An item id of 0 marks a card: only then is cardId passed on, otherwise CardID is 0 and
        // the item id alone names the content.
        items?.UpdateList(cfg.outCfg.ConvertAll(d => (object?)new UIBagItemData { id = d.itemId, num = d.number, CardID = d.itemId == 0 ? d.cardId : 0 }), false);
        if (SoldOut) ColorUtil.Gray(BuyBtn, true);
        else ColorUtil.Colour(BuyBtn);
    }

    /// <summary>Sent at once: the server decides whether the diamonds suffice.</summary>
    private void OnBuy()
    {
        if (cfg == null || SoldOut) return;
        UIOperationsRequest.BuySevenDiscount(cfg.id);
    }
}
