namespace Zomu.Client.Activities;

/// <summary>The single custom page's logic: its close button hides it.</summary>
public sealed class SingleCustomActivityPanelLogic : UIBaseLogic<SingleCustomActivityPanel>
{
    public override void InitPanel()
    {
        if (panel is { } p) p.OnClose = OnClose;
    }

    public static void OnClose(GameObject? go) => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.SingleCustomActivity);
}
