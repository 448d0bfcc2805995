namespace Zomu.Client.Shop;

/// <summary>The sell popup's logic: close, or sell everything offered and close.</summary>
public sealed class UIShopSellGoodsLogic : UIBaseLogic<UIShopSellGoodsPanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnClose = () => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Shop_SellGoods);
        p.OnGet = () =>
        {
            UIBagRequest.SellItem(UIBagDataMgr.instance.GetJustSell());
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Shop_SellGoods);
        };
    }
}
