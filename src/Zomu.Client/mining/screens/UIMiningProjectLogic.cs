/*
 * Connects the projects panel's buttons to screen messages and the stamina purchase, and maps each
 * message to the narrowest panel refresh that serves it. The observer set is handed to the panel
 * as a pair of start and stop delegates.
 */
namespace Zomu.Client.Pve;

/// <summary>The projects screen's logic: its purchase and close buttons, and the project events while shown.</summary>
public sealed class UIMiningProjectLogic : UIBaseLogic<UIMiningProjectPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Mining_Project);
        p.OnPowerAdd = _ => UIMiningUtil.BuyPower();
        p.OnBombAdd = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Mining_BuyBomb);
        // A sweep change redraws the whole screen, while stamina and bag changes redraw only their
        // own count.
        var observers = new MessageObservers()
            .On(EMessage.Mining_Sweep, p.RefreshData)
            .On(EMessage.Mining_GetSweepReward, p.OnGetSweepReward)
            .On(EMessage.Power_Refresh, p.RefreshPower)
            .On(EMessage.Bag_List_Refresh, p.RefreshBomb);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }
}
