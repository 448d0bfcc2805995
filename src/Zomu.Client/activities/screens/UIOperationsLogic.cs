/*
 * Connects the message centre to the operations panel. The constructor pairs each message with one
 * panel method, and InitPanel hands the panel the two calls that start and stop listening.
 */
namespace Zomu.Client.Activities;

/// <summary>The operations screen's logic: its views redraw, its tabs select and its marks follow the operations data while it is shown.</summary>
public sealed class UIOperationsLogic : UIBaseLogic<UIOperationsPanel>
{
    /// <summary>
    /// One set serves both calls, so the handlers taken off are the same ones that were put on.
    /// </summary>
    private readonly MessageObservers _observers;

    public UIOperationsLogic()
    {
        // The handlers look up the panel when a message arrives, so they can be built before there
        // is one. Both top-up claim messages lead to the same redraw.
        _observers = new MessageObservers()
            .On<UIOperationsType>(EMessage.Reresh_Operate_Panel, t => panel?.RefreshPanel(t))
            .On(EMessage.Refresh_Cumulative, () => panel?.RefreshCumulativeView())
            .On(EMessage.Refresh_Festivalative, () => panel?.RefreshBuyActivityView())
            .On(EMessage.Refresh_Collet, () => panel?.RefreshCollectActivityView())
            .On(EMessage.Refresh_ActivityCount, () => panel?.RefreshActivityCount())
            .On(EMessage.Welfare_GetChargeReward, () => panel?.RefreshTopupView())
            .On(EMessage.Welfare_GetyTotalChargeReward, () => panel?.RefreshTopupView())
            .On(EMessage.Refresh_State, () => panel?.CheckBtnState())
            .On<bool>(EMessage.RedPoint_Cumulative, on => panel?.CumulativeTopUp(on))
            .On<bool>(EMessage.RedPoint_CumulativeCost, on => panel?.CumulativeCost(on))
            .On<bool>(EMessage.RedPoint_FestivalLogin, on => panel?.FestivalLoginMark(on))
            .On<bool>(EMessage.RedPoint_FestivalCollect, on => panel?.FestivalCollectMark(on))
            .On<bool>(EMessage.RedPoint_Roulette_Check, on => panel?.RouletteMark(on))
            .On<bool>(EMessage.RedPoint_Topup, on => panel?.FirstTopupMark(on));
    }

    /// <summary>
    /// Must run once the panel exists; without one it sets up nothing.
    /// </summary>
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
    }
}
