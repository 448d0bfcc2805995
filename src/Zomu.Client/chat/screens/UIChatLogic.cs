namespace Zomu.Client.Guild;

/// <summary>The chat screen's logic: fills the panel's click slots once, before the panel binds them.</summary>
public sealed class UIChatLogic : UIBaseLogic<UIChatPanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnSend = _ => p.SendText();
        p.OnExpression = _ => p.ExpressionView?.ContraryActive();
        p.OnHideExpression = _ => p.ExpressionView?.ContraryActive();
        p.OnHideDeleteItem = _ => p.HideDelete();
        p.OnDeleteFriendItem = _ => p.DeleteSelected();
    }
}
