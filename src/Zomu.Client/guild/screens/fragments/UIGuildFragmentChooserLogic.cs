namespace Zomu.Client.Guild;

/// <summary>A chosen piece goes to the request's confirmation; a chosen card kind lends the first owned card of it.</summary>
public sealed class UIGuildFragmentChooserLogic : UIBaseLogic<UIGuildFragmentChooserPanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnClose = _ => Close();
        p.OnItemClick = item => Choose(p.isPiece, item);
    }

    public static void Choose(bool isPiece, UIBagItem item)
    {
        if (isPiece)
        {
            if (item.itemCfg is { } piece) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GuildPieceWant, new PanelData(piece));
            return;
        }
        Close();
        if (item.card is { } kind && UICardDataMgr.instance.GetCardByCfgID(kind.id) is { } card) UIFriendRequest.AssistCard(card.cardId);
    }

    private static void Close() => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GuildMyPiece);
}
