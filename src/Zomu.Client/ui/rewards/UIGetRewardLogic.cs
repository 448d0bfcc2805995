namespace Zomu.Client.UI;

/// <summary>The reward panel's logic: both of its buttons close it.</summary>
public sealed class UIGetRewardLogic : UIBaseLogic<UIGetRewardPanel>
{
    public override void InitPanel()
    {
        if (panel == null) return;
        panel.OnGet = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GetReward);
        panel.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GetReward);
        panel.ListenWhileShown();
    }
}
