using System.Globalization;

namespace Zomu.Client.Shop;

/// <summary>A goods cell of the item shop: price, name, the goods with its amount, the sold and rebate marks.</summary>
public sealed class UIShopItem : GridPartItem, IReleasable
{
    public const string MissingRowError = "商品ID有误,ID=";
    public const string ClickWithoutRowError = "Error--- ShopItemClick  Cfg is null.";
    public const string SoldKey = "ui_shop_isSold";

    /// <summary>A cell's name, before its place in the list.</summary>
    public const string CellName = "Goods_";

    public UISprite? MoneyIcon;
    public UILabel? MoneyNum;
    public UILabel? ItemName;
    public UIBagItem? SellItem;
    public GameObject? SaleEnd;
    public GameObject? Rebate;
    public UILabel? RebabteLabel;
    public ShopCfg? curCfg;

    public bool IsSold => SaleEnd != null && SaleEnd.activeSelf;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        // scripts and guide steps find a cell by its place in the list
        go.name = CellName + (go.transform.parent?.childCount - 1 ?? 0).ToString(CultureInfo.InvariantCulture);
        MoneyIcon = go.FindThenScript<UISprite>("Price/zuan");
        MoneyNum = go.FindThenScript<UILabel>("Price/NumLabel");
        ItemName = go.FindThenScript<UILabel>("Name/Label");
        SellItem = BagItemUtil.GetBagItem(go.FindCom("PART_Item"));
        SaleEnd = go.FindCom("SaleEnd");
        Rebate = go.FindCom("Rebate");
        RebabteLabel = go.FindThenScript<UILabel>("Rebate/RebateLabel");
        var listener = MyEventListener.Get(go);
        listener.onClick = _ => OnClick();
        listener.AddDelayPress(OnLongPress, UIBagItem.DetailsPressDelay);
        if (SaleEnd != null) MyEventListener.Get(SaleEnd).onClick = _ => OnClick();
    }

    /// <summary>A held cell shows what the goods are: a choose-one item its choice, any other its details beside the cell.</summary>
    private void OnLongPress(GameObject go, bool isPress)
    {
        if (!isPress || curCfg == null) return;
        if (ItemCfgHelper.instance.GetItemCfg(curCfg.itemId) is not { } item)
        {
            OutLog.LogWatch("goods " + curCfg.id.ToString(CultureInfo.InvariantCulture) + " sell item " + curCfg.itemId.ToString(CultureInfo.InvariantCulture) + ", which has no row; no details");
            return;
        }
        if (item.canUse == 2)
        {
            UIManager.Instance?.ShowPanel<UIBagItemSelectUse>(EPanelID.ItemSelectUse, new PanelData(item, 0), null);
            return;
        }
        var at = go.transform.UIPosition();
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ItemDetails, new PanelData(new UIBagItemDetailsData(item, new System.Numerics.Vector2(at.X, at.Y), System.Numerics.Vector2.Zero)));
    }

    public override void UpdateItem(object? itemData)
    {
        if (itemData is UIShopItemData data) UpdateItem(data.shopID, data.isSold);
    }

    public void UpdateItem(int shopID, bool isSold)
    {
        var cfg = ShopCfgHelper.instance.GetCfg(shopID);
        if (cfg == null)
        {
            OutLog.LogError(MissingRowError + shopID.ToString(CultureInfo.InvariantCulture), Environment.StackTrace);
            return;
        }
        curCfg = cfg;
        if (MoneyIcon != null) MoneyIcon.spriteName = UIShopUtil.GetIconName(cfg.moneyType);
        if (MoneyNum != null) MoneyNum.text = cfg.moneyNum.ToString(CultureInfo.InvariantCulture);
        if (ItemName != null) ItemName.text = ItemCfgHelper.instance.GetItemName(cfg.itemId);
        SellItem?.UpdateItem(cfg.itemId, cfg.number, true);
        // the goods' picture covers most of the cell and takes no touch of its own: a tap on it is a tap on the cell
        foreach (var box in SellItem?.gameObject?.GetComponentsInChildren<BoxCollider>(true) ?? []) box.enabled = false;
        SaleEnd?.SetActive(isSold);
        Rebate?.SetActive(cfg.tiem_Rebate != 0);
        if (cfg.tiem_Rebate != 0 && RebabteLabel != null) RebabteLabel.text = Language.text("ui_RebateLabel", cfg.tiem_Rebate);
    }

    public void SetIsBuy() => SaleEnd?.SetActive(true);

    /// <summary>A sold cell only says so; a price the player cannot pay is told by the check; otherwise the confirmation opens.</summary>
    public void OnClick()
    {
        if (curCfg == null)
        {
            OutLog.LogError(ClickWithoutRowError, Environment.StackTrace);
            return;
        }
        if (IsSold)
        {
            UIDialog.JustShowText(Language.text(SoldKey));
            return;
        }
        if (!UIBagUtil.CheckMoneyEnough(curCfg.moneyType, curCfg.moneyNum)) return;
        UIManager.Instance?.ShowPanel<UIShopBuyConfirmItem>(EPanelID.MaiShopItem, new PanelData(curCfg, index, parentPanel is UIShopPanel shop ? UIShopUtil.GetShopType(shop.shopTap) : curCfg.pos), null);
    }

    /// <summary>Buys this cell's goods without asking.</summary>
    public void OnBuy()
    {
        if (curCfg != null) UIShopRequest.BuyItem(curCfg.pos, index);
    }

    public void Dispose() => SellItem?.Dispose();
}
