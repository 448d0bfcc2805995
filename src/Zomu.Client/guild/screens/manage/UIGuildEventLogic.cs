/*
 * Wires the guild event panel's close handler to the message that hides it.
 */
namespace Zomu.Client.Guild;

public sealed class UIGuildEventLogic : UIBaseLogic<UIGuildEventPanel>
{
    public override void InitPanel()
    {
        if (panel != null) panel.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GuildEvent);
    }
}
