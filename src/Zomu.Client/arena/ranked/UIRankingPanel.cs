/*
 * Switches one list between two rankings, with the widgets that belong to each. A tab click only
 * sends a request; when the reply's message arrives, UIRankingLogic calls RankGroup.Change, and
 * OnGroupChange redraws from the data managers. Showing the panel calls Change directly, so it
 * first draws what those managers already hold. The server choice runs beside this: ChangeServer
 * stores the id in rankingView, and the next contest redraw marks its button.
 */
namespace Zomu.Client.Arena;

/// <summary>
/// The ranking screen: the ranking contest of one server (tab 0), with its like cards and server buttons, and the
/// real-time arena's dan ranking (tab 1) under the last season's best. A tab changes only when its ranking arrives.
/// </summary>
public sealed class UIRankingPanel : UIBasePanel
{
    public const string RowView = "UI_Ranking/PART_Rank";

    /// <summary>The likes a player has each day, shown beside those left.</summary>
    public const int DailyLikes = 3;

    public const int ContestTab = 0;
    public const int DanTab = 1;

    public UILoopGrid<UIRankingItem>? rankGrid;
    public GameObject? Tips;
    public UIGroup? RankGroup;
    /// <summary>
    /// The tab to open on, set by InitData; a tab click doesn't change it.
    /// </summary>
    public int CurrnetIndex = DanTab;
    public UIArenaDanRankView? danView;
    public UIRankingRankView? rankingView;
    public readonly List<UIRankingLikeItem> LikeList = new();
    public UILabel? likeCount;
    /// <summary>
    /// The player's own server, read on each show, 0 without player data; the contest tab's click
    /// asks for this one, not for the server last chosen.
    /// </summary>
    public int SaveServerId;
    public GameObject? LikeGroup;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("RankPanel/Grid") is { } g && gameObject.FindThenScript<UIScrollView>("RankPanel") is { } sv)
            rankGrid = new UILoopGrid<UIRankingItem>(g, RowView, sv, this);
        Tips = gameObject.FindCom("Tips");
        var tabs = new List<GameObject>();
        // The names Btn_0 and Btn_1 follow the tab constants, contest first and dan second.
        for (var i = 0; i < 2; i++)
            if (gameObject.FindCom("Btn_" + i) is { } tab) tabs.Add(tab);
        RankGroup = new UIGroup(tabs, OnGroupChange, OnGroupClick);
        if (gameObject.FindCom("DanView") is { } dan) danView = new UIArenaDanRankView(dan);
        if (gameObject.FindCom("SeverView") is { } sev) rankingView = new UIRankingRankView(sev, this);
        LikeGroup = gameObject.FindCom("LikeGrid");
        if (LikeGroup != null)
        {
            for (var i = 0; i < LikeGroup.transform.childCount; i++)
                if (LikeGroup.FindCom("LikeItem" + i) is { } card) LikeList.Add(new UIRankingLikeItem(card));
        }
        likeCount = gameObject.FindThenScript<UILabel>("LikeCount");
    }

    /// <summary>
    /// Data that is missing or not an int opens the dan tab.
    /// </summary>
    public override void InitData(PanelData? data) => CurrnetIndex = data?.data is int tab ? tab : DanTab;

    public override void OnShowPanel()
    {
        rankGrid?.ResetPosition();
        SaveServerId = PlayerData.playerVo?.serverId ?? 0;
        RankGroup?.Change(CurrnetIndex);
    }

    /// <summary>A tab click never switches at once: it asks for that tab's ranking, whose reply switches.</summary>
    public bool OnGroupClick(int index)
    {
        // Clicking the tab already shown sends nothing; both the group's value and the unit's
        // selected mark must agree on that.
        if (RankGroup != null && RankGroup.value == index && RankGroup.groupUnits[index].selected) return false;
        switch (index)
        {
            case DanTab:
                UIArenaRequest.GetArenaRank();
                break;
            case ContestTab:
                // Puts the chosen server back to the player's own, so that once the reply switches
                // the tab, UpItemSelected looks for that server's button.
                MessageCenter.PostMessage(EMessage.RankingRank_Change, SaveServerId);
                UIRankArenaRequest.GetRankingRank(SaveServerId);
                break;
        }
        return false;
    }

    public void OnGroupChange(int index)
    {
        List<object?> rows;
        switch (index)
        {
            case DanTab:
                danView?.UpdateView();
                rankingView?.HideView();
                LikeGroup?.SetActive(false);
                likeCount?.gameObject.SetActive(false);
                rows = UIArenaDataMgr.instance.ranks.Cast<object?>().ToList();
                break;
            case ContestTab:
                // UpdateView must precede UpItemSelected: it activates the view and refills the
                // buttons, and UpItemSelected considers only active buttons that hold a server.
                rankingView?.UpdateView();
                danView?.HideView();
                rankingView?.UpItemSelected();
                LikeGroup?.SetActive(true);
                likeCount?.gameObject.SetActive(true);
                var ranking = UIRankArenaDataMgr.instance.rankSvo;
                // Before a ranking has arrived the list is empty, which hides the like cards and
                // shows the tips.
                var ranks = ranking?.ranks ?? new List<UIRankArenaRecords.ArenaRoleRecord>();
                // Cards go by rank, not by list position: card 0 takes rank 1. If the list holds
                // ranks 1 and 3 only, card 1 finds no rank 2 and hides.
                for (var i = 0; i < LikeList.Count; i++) LikeList[i].Update(ranks.Find(r => r?.rank == i + 1));
                ShowLikesLeft();
                rows = ranks.Cast<object?>().ToList();
                break;
            default:
                rows = new List<object?>();
                break;
        }
        rankGrid?.UpdateList(rows, true);
        Tips?.SetActive(rows.Count == 0);
    }

    /// <summary>
    /// Stores the id only; the list and the marked button follow when that server's ranking
    /// arrives.
    /// </summary>
    public void ChangeServer(int id) => rankingView?.UpServerId(id);

    public void RefreshLike(long playerId)
    {
        var ranks = UIRankArenaDataMgr.instance.rankSvo?.ranks ?? new List<UIRankArenaRecords.ArenaRoleRecord>();
        foreach (var card in LikeList)
        {
            // The card is given the record now in the ranking, found by player id, so its like
            // count is current; a player no longer listed hides the card. Cards of other players
            // are left alone.
            if (card.vo?.playerId == playerId) card.Update(ranks.Find(r => r?.playerId == playerId));
        }
        ShowLikesLeft();
    }

    /// <summary>The likes left of the day's three, e.g. "2/3".</summary>
    public static string LikesLeft(int canLike) => canLike.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + DailyLikes.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void ShowLikesLeft()
    {
        if (likeCount != null) likeCount.text = LikesLeft(UIRankArenaDataMgr.instance.rankSvo?.can_like ?? 0);
    }

    public override void OnHidePanel()
    {
        // Rows let go of their textures before the base class hides the panel; both views are
        // hidden because either may be the one showing.
        rankGrid?.ForeachItem(r => r.Dispose());
        danView?.HideView();
        rankingView?.HideView();
        base.OnHidePanel();
    }
}
