namespace Zomu.Client.Shop;

/// <summary>The real-money form of the product cell: a tap orders the product through the store or the channel choice.</summary>
public sealed class RealMoneyChargeItem : UITopUpItem
{
    public override void OnItemClick(GameObject? go)
    {
        if (InfoCfg is { } cfg) PaymentOrder.OrderWithMoney(cfg.id);
    }
}
