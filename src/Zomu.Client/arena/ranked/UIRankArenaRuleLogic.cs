namespace Zomu.Client.Arena;

/// <summary>The ranked arena rules' logic: its close button hides it.</summary>
public sealed class UIRankArenaRuleLogic : UIBaseLogic<UIRankArenaRulePanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.JJCRankingRule);
        if (p.gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = g => p.OnClose?.Invoke(g);
    }
}
