/*
 * Posts the hide message for the reward preview when the panel invokes its close callback.
 */
namespace Zomu.Client.UI;

public sealed class UIRewardPreviewLogic : UIBaseLogic<UIRewardPreviewPanel>
{
    public override void InitPanel()
    {
        if (panel != null) panel.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.RewardPreview);
    }
}
