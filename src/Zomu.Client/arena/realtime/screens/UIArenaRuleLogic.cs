namespace Zomu.Client.Arena;

/// <summary>The arena rules' logic: its close button hides it.</summary>
public sealed class UIArenaRuleLogic : UIBaseLogic<UIArenaRulePanel>
{
    public override void InitPanel()
    {
        if (panel?.gameObject.FindCom("ClosedBtn") is { } close)
            MyEventListener.Get(close).onClick = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.JJCRule);
    }
}
