using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>The stamina and ticket screen's logic: use the chosen stamina item, or buy tickets after a confirmation and the checks.</summary>
public sealed class UiBuyAndUseStaminaLogic : UIBaseLogic<UiBuyAndUseStaminaPanel>
{
    public const string BuyTips = "ui_teamCopy_buyCouponTips";
    public const string TooManyToast = "Ui_BuyerSaoDang";

    private static readonly Handler Buy = OnBuyConfirmed;

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ => p.Hide();
        p.OnUse = _ =>
        {
            if (p.goodsVo != null) UIBagRequest.UseItem(p.goodsVo.baseId, 1);
        };
        p.OnBuy = _ => UIDialog.ShowTwoBtn(Language.text(BuyTips, UiBuyAndUseStaminaPanel.NextPrice(), WorldRule.buy_coupon_num), Buy, null);
    }

    /// <summary>Tickets past what may be held are refused here, short diamonds by the money check's own dialog.</summary>
    private static void OnBuyConfirmed()
    {
        var bag = UIBagDataMgr.instance;
        var max = ItemCfgHelper.instance.GetCfg(UIBagConst.CouponCard)?.maxCount ?? 0;
        if (max < bag.GetItemNum(UIBagConst.CouponCard) + WorldRule.buy_coupon_num)
        {
            UIDialog.JustShowText(TooManyToast);
            return;
        }
        if (UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, UiBuyAndUseStaminaPanel.NextPrice())) UITeamStageRequest.BuyCoupon();
    }
}
