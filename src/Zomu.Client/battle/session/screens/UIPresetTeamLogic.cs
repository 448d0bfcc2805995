namespace Zomu.Client.Battle.Session;

/// <summary>The team screen's logic; the panel works through the team builder for every battle type.</summary>
public sealed class UIPresetTeamLogic : UIBaseLogic<UIPresetTeamPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        Handler refresh = p.UpdateButtomList;
        p.AddObserver = () => MessageCenter.AddMessage(EMessage.Card_List_Refresh, refresh);
        p.RemoveObserver = () => MessageCenter.RemoveMessage(EMessage.Card_List_Refresh, refresh);
    }
}
