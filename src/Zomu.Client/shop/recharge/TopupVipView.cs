namespace Zomu.Client.Shop;

/// <summary>
/// The recharge shop's VIP tab: the bar measures the player against the level shown, and a bought gift shows its
/// label instead of the prices. The shop's logic forwards the VIP level and gift events while the shop is shown.
/// </summary>
public sealed class TopupVipView : VipPageView
{
    public readonly TopupShopPanel? panel;

    public TopupVipView(GameObject go, TopupShopPanel? panel)
        : base(go)
    {
        this.panel = panel;
    }

    protected override bool FollowsShownLevel => true;
}
