namespace Zomu.Client.Guild;

/// <summary>The temple's logic: a prayer asks the server, which checks the price; close hides the temple.</summary>
public sealed class UIGuildTempleLogic : UIBaseLogic<UIGuildTempleView>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GuildTemple);
        p.OnPray = UIGuildRequest.Pray;
    }
}
