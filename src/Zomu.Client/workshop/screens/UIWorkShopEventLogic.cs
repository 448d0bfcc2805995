/*
 * Turns the log panel's close click into a Hide_View message for WorkShop_Event.
 */
namespace Zomu.Client.Giant;

public sealed class UIWorkShopEventLogic : UIBaseLogic<UIWorkShopEventPanel>
{
    public override void InitPanel()
    {
        if (panel != null) panel.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.WorkShop_Event);
    }
}
