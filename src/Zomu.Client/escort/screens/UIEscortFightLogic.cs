/*
 * Wires the replay's two buttons: skip goes straight to the result, quit posts the message that
 * hides the panel.
 */
namespace Zomu.Client.Arena;

public sealed class UIEscortFightLogic : UIBaseLogic<UIEscortFightPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnSkip = _ => p.OnFinished();
        p.OnQuit = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.EscortFight);
    }
}
