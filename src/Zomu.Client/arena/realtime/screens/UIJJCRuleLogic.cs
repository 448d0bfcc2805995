namespace Zomu.Client.Arena;

/// <summary>The arena rules' logic: its close button hides it.</summary>
public sealed class UIJJCRuleLogic : UIBaseLogic<UIJJCRulePanel>
{
    public override void InitPanel()
    {
        if (panel?.gameObject.FindCom("ClosedBtn") is { } close)
            MyEventListener.Get(close).onClick = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.JJCRule);
    }
}
