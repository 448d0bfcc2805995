namespace Zomu.Client.Battle.Session;

/// <summary>The team screen's logic; the panel works through the team builder for every battle type.</summary>
public sealed class UIPresetTeamLogic : UIBaseLogic<UIPresetTeamPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        var observers = new MessageObservers().On(EMessage.Card_List_Refresh, p.UpdateButtomList);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }
}
