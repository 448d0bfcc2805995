namespace Zomu.Client.Giant;

/// <summary>
/// The cooking panel's logic: its close button, its events while shown, and the report of a finished cooking, which
/// leaves two seconds after the phase ends under the wait spinner.
/// </summary>
public sealed class UICookingLogic : UIBaseLogic<UICookingPanel>
{
    public const int ReportDelay = 2000;

    private readonly Handler _report;
    private bool _reportPending;

    public UICookingLogic()
    {
        _report = Report;
    }

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Cooking);
        var observers = new MessageObservers()
            .On(EMessage.WorkShop_BackCook, p.BackCook)
            .On<bool, int, int>(EMessage.WorkShop_MakeFoodFinished, p.MakeFoodFinished)
            .On(EMessage.WorkShop_OnCook, p.OnCook)
            .On(EMessage.WorkShop_MakeFood, OnMakeFood)
            .On<float>(EMessage.WorkShop_Cook_AddPercent, per => p.infoView?.SetAddPercent(per));
        p.AddObserver = observers.Listen;
        p.RemoveObserver = () =>
        {
            observers.StopListening();
            CancelReport();
        };
        p.DestroyObserver = CancelReport;
    }

    // a report still waiting belongs to the cooking the player left, and so does its spinner
    private void CancelReport()
    {
        if (!_reportPending) return;
        _reportPending = false;
        TimerManager.instance.RemoveHandler(_report);
        UIWaiting.Hide();
    }

    public void OnMakeFood()
    {
        UIWaiting.Show();
        _reportPending = true;
        TimerManager.instance.DoOnce(ReportDelay, _report, true);
    }

    private void Report()
    {
        _reportPending = false;
        if (panel is not { } p || p.item1?.data is not { } first || p.item2?.data is not { } second || p.Cooking is not { } cooking)
        {
            UIWaiting.Hide();
            OutLog.LogWarning("cooking: the panel lost its ingredients before the result left; nothing is sent");
            return;
        }
        UIWorkShopRequest.MakeFood(first.baseId, second.baseId, cooking.addExp, cooking.addPercent);
    }
}
