namespace Zomu.Client.Diystage;

/// <summary>The stage editor's logic: a close that does nothing, and the stage data that would select an entry.</summary>
public sealed class UIStageEditPanelLogic : UIBaseLogic<UIStageEditPanel>
{
    private readonly MessageObservers _observers;

    public UIStageEditPanelLogic()
    {
        _observers = new MessageObservers().On<DIYStageRecord>(EMessage.DIYStage_MainEditPanel_Data_Recept, s => panel?.UpdateStageData(s));
    }

    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnClickClose = _ => { };
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
    }
}
