namespace Zomu.Client.Arena;

/// <summary>The escort road's logic: its buttons, and the escort events it follows while shown.</summary>
public sealed class UIEscortLogic : UIBaseLogic<UIEscortPanel>
{
    public const string RuleKeys = "UI_Hs_Title|UI_HusongRule";

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnEscort = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ChooseCar);
        p.OnRefresh = _ => UIEscortRequest.RefreshCar();
        p.OnGetReward = _ => ClaimFirst();
        p.OnBuyLoot = _ => BuyLoot();
        p.OnTips = _ =>
        {
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.WorkShop_Rule, new PanelData(RuleKeys));
            p.ShowRulePanel();
        };
        p.OnEvent = _ => UIEscortRequest.GetEvent();
        var observers = new MessageObservers()
            .On(EMessage.Escort_Refresh, p.RefreshAllCar)
            .On(EMessage.Escort_GetReward, p.RefreshBoxNum)
            .On(EMessage.Escort_BuyLootCount, p.RefreshLootCount);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }

    /// <summary>Claims the first arrived own convoy, if any.</summary>
    public static void ClaimFirst()
    {
        var arrived = UIEscortDataMgr.instance.escortInfo?.CanGetList;
        if (arrived is { Count: > 0 }) UIEscortRequest.GetReward(arrived[0].escortId);
    }

    /// <summary>Offers one more loot at the next purchase's price, once the diamonds are there.</summary>
    public static void BuyLoot()
    {
        var price = UIEscortPanel.NextLootPrice();
        if (!UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, price)) return;
        UIDialog.ShowTwoBtn(Language.text("ui_escort_buyLoot", price), UIEscortRequest.BuyLootNum, null);
    }
}
