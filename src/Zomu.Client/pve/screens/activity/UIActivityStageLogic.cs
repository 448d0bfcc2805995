/*
 * Connects the activity copies panel to its drop-preview and attempts messages, with one
 * MessageObservers object behind both the add and the remove callback.
 */
namespace Zomu.Client.Pve;

public sealed class UIActivityStageLogic : UIBaseLogic<UIActivityStagePanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        var observers = new MessageObservers()
            .On<ActivityStageCfg, bool>(EMessage.CopyActivity_ShowTips, p.ShowTips)
            .On(EMessage.CopyActivity_BuyCount, p.ShowAttempts);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }
}
