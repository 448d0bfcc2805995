namespace Zomu.Client.Activities;

/// <summary>The welfare screen's logic: while it is shown the records select and redraw its tabs, and the badges its marks.</summary>
public sealed class UIWelfareLogic : UIBaseLogic<UIWelfarePanel>
{
    private readonly MessageObservers _observers;

    public UIWelfareLogic()
    {
        _observers = new MessageObservers()
            .On(EMessage.Sign_Success, () => panel?.OnSignSuccess())
            .On(EMessage.Sign_BackSign_Success, () => panel?.OnBackSignSuccess())
            .On(EMessage.Sign_GetTotalReward, UIWelfarePanel.OnGetTotalSuccess)
            .On(EMessage.Sign_Refresh, () => panel?.RefreshSign())
            .On(EMessage.Welfare_GetFundInfo, () => panel?.Select(UIWelfareType.GrowthFund))
            .On(EMessage.Welfare_GetPersonFund, () => panel?.growthFundView?.RefreshAll())
            .On(EMessage.Welfare_GetServerFund, () => panel?.growthFundView?.UpdateJindu())
            .On(EMessage.Welfare_BuyFund, () => panel?.growthFundView?.UpdateJindu())
            .On<bool, int>(EMessage.WelFare_buyfund, (bought, num) => panel?.growthFundView?.UpDateJinDu(bought, num))
            .On(EMessage.Welfare_RefreshExchanInfo, () => panel?.Select(UIWelfareType.Exchange))
            .On<int, int>(EMessage.Welfare_OnExchange, (id, num) => panel?.exchangeView?.RefreshItem(id, num))
            .On(EMessage.Level_Refresh, () => panel?.growthFundView?.RefreshAll())
            .On<bool>(EMessage.RedPoint_Sign, on => panel?.Mark(UIWelfareType.Sign, on))
            .On<bool>(EMessage.RedPoint_MonthCard, on => panel?.Mark(UIWelfareType.BuyCard, on))
            .On<bool>(EMessage.RedPoint_Fund, on => panel?.Mark(UIWelfareType.GrowthFund, on))
            .On<bool>(EMessage.RedPoint_Exchange, on => panel?.Mark(UIWelfareType.Exchange, on))
            .On(EMessage.Refresh_Card, () => panel?.Select(UIWelfareType.BuyCard));
    }

    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
    }
}
