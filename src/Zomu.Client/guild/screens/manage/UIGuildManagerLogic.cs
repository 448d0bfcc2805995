/*
 * Wires the application list's close handler to the message that hides it.
 */
namespace Zomu.Client.Guild;

public sealed class UIGuildManagerLogic : UIBaseLogic<UIGuildManagerPanel>
{
    public override void InitPanel()
    {
        if (panel != null) panel.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GuildManager);
    }
}
