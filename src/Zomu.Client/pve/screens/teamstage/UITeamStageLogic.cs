namespace Zomu.Client.Pve;

/// <summary>The team copy list's buttons: close, the rules page, the student shop and the bless altars.</summary>
public sealed class UITeamStageLogic : UIBaseLogic<UITeamStagePanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.TeamCopy);
        p.OnRule = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.WorkShop_Rule, new PanelData(UITeamStagePanel.Rules));
        p.OnShop = _ => JumpMapper.Jump(ModuleType.StudentShop, 1, null);
        p.OnBless = _ => JumpMapper.Jump(ModuleType.altar, 0, null);
    }
}
