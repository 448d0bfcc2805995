namespace Zomu.Client.Activities;

/// <summary>The welfare screen's logic: while it is shown the records select and redraw its tabs, and the badges its marks.</summary>
public sealed class UIWelfareLogic : UIBaseLogic<UIWelfarePanel>
{
    private readonly MessageObservers _observers;

    public UIWelfareLogic()
    {
        _observers = new MessageObservers()
            .On(EMessage.Sign_Success, OnSignSuccess)
            .On(EMessage.Sign_BackSign_Success, OnBackSignSuccess)
            .On(EMessage.Sign_GetTotalReward, OnGetTotalSuccess)
            .On(EMessage.Sign_Refresh, () => panel?.RefreshSign())
            .On(EMessage.Welfare_GetFundInfo, OnGetFundInfo)
            .On(EMessage.Welfare_GetPersonFund, () => panel?.growthFundView?.RefreshAll())
            .On(EMessage.Welfare_GetServerFund, () => panel?.growthFundView?.UpdateJindu())
            .On(EMessage.Welfare_BuyFund, () => panel?.growthFundView?.UpdateJindu())
            .On<bool, int>(EMessage.WelFare_buyfund, (bought, num) => panel?.growthFundView?.UpDateJinDu(bought, num))
            .On(EMessage.Welfare_RefreshExchanInfo, OnGetExchange)
            .On<int, int>(EMessage.Welfare_OnExchange, OnExchange)
            .On(EMessage.Level_Refresh, () => panel?.growthFundView?.RefreshAll())
            .On<bool>(EMessage.RedPoint_Sign, SetSignPoint)
            .On<bool>(EMessage.RedPoint_MonthCard, MonthCard)
            .On<bool>(EMessage.RedPoint_Fund, SetFundPoint)
            .On<bool>(EMessage.RedPoint_Exchange, SetExchangePoint)
            .On(EMessage.Refresh_Card, OnGetBuyCard);
    }

    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
    }

    public void OnSignSuccess() => panel?.OnSignSuccess();

    public void OnBackSignSuccess() => panel?.OnBackSignSuccess();

    public static void OnGetTotalSuccess() => UIWelfarePanel.OnGetTotalSuccess();

    /// <summary>The growth fund's state came: its tab is shown.</summary>
    public void OnGetFundInfo() => panel?.Select(UIWelfareType.GrowthFund);

    /// <summary>The exchange's state came: its tab is shown.</summary>
    public void OnGetExchange() => panel?.Select(UIWelfareType.Exchange);

    /// <summary>The cards' state came: the card tab is shown.</summary>
    public void OnGetBuyCard() => panel?.Select(UIWelfareType.BuyCard);

    /// <summary>One exchange line was bought: its count is redrawn.</summary>
    public void OnExchange(int id, int num) => panel?.exchangeView?.RefreshItem(id, num);

    public void SetSignPoint(bool on) => panel?.Mark(UIWelfareType.Sign, on);

    public void MonthCard(bool on) => panel?.Mark(UIWelfareType.BuyCard, on);

    public void SetFundPoint(bool on) => panel?.Mark(UIWelfareType.GrowthFund, on);

    public void SetExchangePoint(bool on) => panel?.Mark(UIWelfareType.Exchange, on);
}
