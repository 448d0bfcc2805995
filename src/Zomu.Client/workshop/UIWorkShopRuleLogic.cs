namespace Zomu.Client.Giant;

/// <summary>The rules page's logic: its close button.</summary>
public sealed class UIWorkShopRuleLogic : UIBaseLogic<UIWorkShopRulePanel>
{
    public override void InitPanel()
    {
        if (panel != null) panel.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.WorkShop_Rule);
    }
}
