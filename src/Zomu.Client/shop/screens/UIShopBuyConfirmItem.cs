namespace Zomu.Client.Shop;

/// <summary>The purchase confirmation: what the goods cost, and the button that buys them.</summary>
public sealed class UIShopBuyConfirmItem : UIBasePanel
{
    public const string NoRowText = "亲抱歉,出错喽";

    public ShopCfg? ShopCfgData;

    /// <summary>The goods' place in the list shown.</summary>
    public int index;

    /// <summary>The shop of the tab the list was shown on; the row's own shop when none was given.</summary>
    public ShopType? shopType;

    public UILabel? HintText;
    public GameObject? ShopButton;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        HintText = gameObject.FindThenScript<UILabel>("Label");
        ShopButton = gameObject.FindCom("Grid/Btn_confirm");
        if (ShopButton != null) MyEventListener.Get(ShopButton).onClick = _ => BuyItem();
        if (gameObject.FindCom("Grid/Btn_cancel") is { } cancel) MyEventListener.Get(cancel).onClick = _ => UIManager.Instance?.HidePanel(EPanelID.MaiShopItem);
    }

    public override void InitData(PanelData? data)
    {
        if (data?.data is ShopCfg row && data.data2 is int at)
        {
            ShopCfgData = row;
            index = at;
            shopType = data.data3 as ShopType?;
            ShopButton?.SetActive(true);
            return;
        }
        ShopCfgData = null;
        shopType = null;
        ShopButton?.SetActive(false);
    }

    public override void OnShowPanel()
    {
        if (HintText != null) HintText.text = ShopCfgData != null ? UIShopUtil.GetBuyTips(ShopCfgData) : NoRowText;
    }

    /// <summary>Sends the purchase; the analytics record waits for the server's success.</summary>
    public void BuyItem()
    {
        if (ShopCfgData == null) return;
        var (shop, at) = (shopType ?? ShopCfgData.pos, index);
        // the confirmation goes first: the wait indicator the request raises then sits over the shop alone
        UIManager.Instance?.HidePanel(EPanelID.MaiShopItem);
        UIShopRequest.BuyItem(shop, at);
    }
}
