/*
 * Links seven-day messages to the panel's methods. The constructor builds the table of message
 * handlers, and InitPanel hands its listen and stop actions to the panel, which thereby controls
 * when messages arrive. Each handler only forwards to the panel and does nothing while there is
 * none.
 */
namespace Zomu.Client.Activities;

/// <summary>The seven-day screen's logic: while it is shown, replies select its tabs, badges mark them and task changes redraw the novice tab.</summary>
public sealed class SevenDayLogic : UIBaseLogic<SevenDayPanel>
{
    private readonly MessageObservers _observers;

    public SevenDayLogic()
    {
        // The three novice task messages share OnGetReward, since each carries a task id and needs
        // the same redraw.
        _observers = new MessageObservers()
            .On<int>(EMessage.SevenDayPanel, RefreshPanel)
            .On<bool>(EMessage.RedPoint_SevenSign, SetSevenPoint)
            .On<bool>(EMessage.RedPoint_Novice, NovicePoint)
            .On<bool>(EMessage.RedPoint_TopupResPoint, NewTopupPoint)
            .On<bool>(EMessage.RedPoint_SevenDayDisCount, SevenDayDisCountPoint)
            .On(EMessage.Welfare_GetNoviceInfo, () => panel?.OnGetNovice())
            .On<int>(EMessage.Welfare_Novice_GetReward, OnGetReward)
            .On<int>(EMessage.Welfare_Novice_IsFinished, OnGetReward)
            .On<int>(EMessage.Welfare_Novice_ValueChange, OnGetReward)
            .On(EMessage.UI_SevenDayDisCountRefresh, () => panel?.RefreshSevenDayDisCount());
    }

    public override void InitPanel()
    {
        var p = panel;
        // Without a panel there is nothing to hand the actions to, so the observers are not
        // attached.
        if (p == null) return;
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
    }

    /// <summary>
    /// The panel logs an index outside its tab buttons and keeps the current tab.
    /// </summary>
    private void RefreshPanel(int num) => panel?.RefreshPanel(num);

    private void SetSevenPoint(bool on) => panel?.SetMark(SevenDayTab.SevenSign, on);

    private void NovicePoint(bool on)
    {
        // The tab button's mark and the marks inside the novice view are separate, so both are
        // updated.
        panel?.SetMark(SevenDayTab.NewTask, on);
        panel?.noviceView?.UpMark();
    }

    private void NewTopupPoint(bool on) => panel?.SetMark(SevenDayTab.NewTopup, on);

    private void SevenDayDisCountPoint(bool on)
    {
        panel?.SetMark(SevenDayTab.SevenDayDiscount, on);
        panel?.SevenDayDiscount?.UpMark();
    }

    private void OnGetReward(int taskID) => panel?.OnGetReward(taskID);
}
