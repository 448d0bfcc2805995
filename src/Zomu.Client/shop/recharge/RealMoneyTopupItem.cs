namespace Zomu.Client.Shop;

/// <summary>The real-money form of the product cell: a tap orders the product through the store or the channel choice.</summary>
[LayoutName("RealMoneyChargeItem")]
public sealed class RealMoneyTopupItem : UITopupItem
{
    public override void OnItemClick(GameObject? go)
    {
        if (InfoCfg is { } cfg) PaymentOrder.OrderWithMoney(cfg.id);
    }
}
