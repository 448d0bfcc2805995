/*
 * Wires the panel's close action, when a panel is attached: a click saves the user settings, then
 * posts Hide_View for this screen.
 */
namespace Zomu.Client.Giant;

/// <summary>The giant stats screen's logic: its close button.</summary>
public sealed class UIGiantAttributeLogic : UIBaseLogic<UIGiantAttributePanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ =>
        {
            SettingData.SaveUserSetting();
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GiantAttribute);
        };
    }
}
