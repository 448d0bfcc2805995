/*
 * Wires the event log's close action to the message that hides that panel.
 */
namespace Zomu.Client.Arena;

public sealed class UIEscortEventLogic : UIBaseLogic<UIEscortEventPanel>
{
    public override void InitPanel()
    {
        if (panel != null) panel.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.EscortEvent);
    }
}
