/*
 * Supplies the rule panel's close action, which posts a request to hide it.
 */
namespace Zomu.Client.Pve;

public sealed class UIMiracleRuleLogic : UIBaseLogic<UIMiracleRulePanel>
{
    public override void InitPanel()
    {
        if (panel != null) panel.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.MiracleRule);
    }
}
