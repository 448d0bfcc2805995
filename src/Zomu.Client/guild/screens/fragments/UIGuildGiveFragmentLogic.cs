/*
 * Sends a gift of one piece for the request the panel holds: InitPanel wires the buttons, and Give
 * checks the player's bag, sends and closes.
 */
using static Zomu.Client.Guild.UIGuildRecords;

namespace Zomu.Client.Guild;

/// <summary>One piece per gift; the day's limit is the server's to refuse.</summary>
public sealed class UIGuildGiveFragmentLogic : UIBaseLogic<UIGuildGiveFragmentPanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnClose = _ => Close();
        p.OnGive = _ => Give(p.curData);
    }

    public static void Give(FragmentRequestRecord? request)
    {
        if (request == null) return;
        // With none in the bag the player gets a message and the dialog stays open; one is enough
        // to go on.
        if (UIBagDataMgr.instance.GetItemNum(request.requestItem) < 1)
        {
            UIDialog.Show("ui_guild_pieceNotEnough");
            return;
        }
        UIGuildRequest.GiveItem(request.requestPlayerId, 1);
        Close();
    }

    private static void Close() => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GuildPieceGive);
}
