namespace Zomu.Client.Guild;

/// <summary>
/// The friend screen's buttons. The assist tab is not chosen by its click: the click asks for the lent card, and the
/// reply chooses the tab.
/// </summary>
public sealed class UIFriendLogic : UIBaseLogic<UIFriendPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnSendAll = _ => UIFriendRequest.OneKeyGivePower();
        p.OnRefresh = _ => UIFriendRequest.RecommendFriend();
        p.OnSearch = _ => Search(p.SearchText);
        p.OnGetReward = _ =>
        {
            if (UIFriendDataMgr.instance.MyAssistCard is { currFriendMoney: > 0 }) UIFriendRequest.GetAssistReward();
        };
        p.OnSelectCard = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GuildMyPiece, new PanelData(false));
        p.TabClickFilter = TabClick;
    }

    public static void Search(string name)
    {
        if (string.IsNullOrEmpty(name)) UIDialog.Show(Language.text("ui_friend_SearchNameEmpty"));
        else UIFriendRequest.SearchPlayer(name);
    }

    /// <summary>Whether a tab's click changes the tab now.</summary>
    public static bool TabClick(int index)
    {
        if (index != (int)UIFriendView.Assist) return true;
        UIFriendRequest.GetMyAssistCard();
        return false;
    }
}
