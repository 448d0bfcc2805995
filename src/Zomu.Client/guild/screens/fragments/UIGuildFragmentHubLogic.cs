using static Zomu.Client.Guild.UIGuildRecords;
namespace Zomu.Client.Guild;

/// <summary>
/// The request hub's taps: the own request opens its confirmation, another's full one says so, an open one leads
/// to the gift screen; the request button asks for a piece when the player has no request.
/// </summary>
public sealed class UIGuildFragmentHubLogic : UIBaseLogic<UIGuildFragmentHubPanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnMine = _ => Mine();
        p.OnRequest = Tap;
    }

    public static void Mine()
    {
        if (UIGuildDataMgr.instance.myRequest != null) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GuildPieceWant);
        else MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GuildMyPiece);
    }

    public static void Tap(FragmentRequestRecord? request)
    {
        if (request == null) return;
        if (request.requestPlayerId == (PlayerData.playerVo?.guid ?? 0)) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GuildPieceWant);
        else if (UIGuildFragmentRequestItem.IsFull(request)) UIDialog.Show("ui_guild_maxCantGive");
        else MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GuildPieceGive, new PanelData(request));
    }
}
