namespace Zomu.Client.Guild;

/// <summary>Confirming asks the guild for a full request of the piece and closes the chooser; the own request collects what waits.</summary>
public sealed class UIGuildConfirmRequestLogic : UIBaseLogic<UIGuildConfirmRequestPanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnClose = _ => Close();
        p.OnChange = _ => Confirm(p);
    }

    public static void Confirm(UIGuildConfirmRequestPanel p)
    {
        var asking = p.isInChoice ? p.messageInfo?.itemData ?? p.cfg : null;
        Close();
        if (p.isInChoice)
        {
            if (asking == null) return;
            UIGuildRequest.AddRequest(asking.id);
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GuildMyPiece);
            return;
        }
        if (UIGuildConfirmRequestPanel.HasToCollect(UIGuildDataMgr.instance.myRequest)) UIGuildRequest.ReciveGive();
    }

    private static void Close() => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GuildPieceWant);
}
