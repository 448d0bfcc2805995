/*
 * Posts the hide message for the level-up view when the panel invokes its close callback.
 */
namespace Zomu.Client.UI;

public sealed class UILevelUpLogic : UIBaseLogic<UILevelUpPanel>
{
    public override void InitPanel()
    {
        if (panel != null) panel.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.LevelUp);
    }
}
