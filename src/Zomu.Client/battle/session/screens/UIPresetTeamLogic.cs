namespace Zomu.Client.Battle.Session;

/// <summary>
/// The team screen's logic: a library tap adds a card (or borrows a friend's), a bar tap takes it out, and each
/// change runs the camp check, whose icons and animations the panel shows.
/// </summary>
public sealed class UIPresetTeamLogic : UIBaseLogic<UIPresetTeamPanel>
{
    private readonly PresetTeamCampCheck _camps = new(false);
    private MessageObservers? _observers;

    public List<int> mNewCampList => _camps.mNewCampList;

    public List<int> mCurrentCampList => _camps.mCurrentCampList;

    public override void Show(EPanelID id, PanelData? data, bool repeatShow) => base.Show(id, data, false);

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        _camps.panel = p;
        p.OnCarditemClick = OnLibraryClick;
        p.OnBattleCardItemClick = OnBarClick;
        p.OnFormationBtn = OnFormation;
        _observers = new MessageObservers()
            .On(EMessage.Friend_Assist_GetList, p.OnGetAssistList)
            .On<PlayerCardRecord, bool, bool>(EMessage.Present_Team_Camp_Anime_Show, _camps.CheckCamp)
            .On(EMessage.Present_Team_Camp_Icon_Update, p.UpdateCampIcon)
            .On(EMessage.Present_Team_Camp_Icon_OnShowPanel, _camps.GetInCheck)
            .On<System.Numerics.Vector3, CardCfg?>(EMessage.PresetTeam_CardItem_OnPress, p.OpenTipsCamp)
            .On(EMessage.PresetTeam_TipsCamp_Closed, p.CloseTipsCamp)
            .On(EMessage.Card_List_Refresh, p.UpdateBottomList);
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
    }

    public void CheckCamp(PlayerCardRecord vo, bool is_effective, bool show_anime) => _camps.CheckCamp(vo, is_effective, show_anime);

    public void GetInCheck() => _camps.GetInCheck();

    /// <summary>On the friend tab a tap borrows the card (one at a time); elsewhere it adds an own card while the team has room.</summary>
    public void OnLibraryClick(PartCardItem item)
    {
        if (panel is not { } p || item.cardVo is not { } card) return;
        var team = UIPresetTeamMgr.instance;
        if (p.careerGroup?.value == UIPresetTeamPanel.FriendTab)
        {
            if (team.FriendCard != null)
            {
                UIDialog.JustShowText(Language.text("ui_One_BorrowOne"));
                return;
            }
            if (team.cardList.Count >= team.GetMaxNum()) return;
            team.FriendCard = card;
            team.RemoveFriendFormationCardPosVo();
        }
        else
        {
            if (team.ContainsBattleList(card.cardId)) return;
            if (team.cardList.Count + (team.FriendCard != null ? 1 : 0) >= team.GetMaxNum()) return;
            team.AddBattleCard(card.cardId);
        }
        _camps.CheckCamp(card, true, true);
        p.UpdateBottomList();
    }

    /// <summary>A bar tap takes the card out: the borrowed card by its lender, an own card by its id.</summary>
    public void OnBarClick(PartCardItem item)
    {
        if (panel is not { } p || item.cardVo is not { } card) return;
        var team = UIPresetTeamMgr.instance;
        if (team.FriendCard != null && card.FriendId != 0 && card.FriendId == team.FriendCard.FriendId)
        {
            team.FriendCard = null;
            team.RemoveFriendFormationCardPosVo();
        }
        else
        {
            team.RemoveBattleCard(card.cardId);
        }
        _camps.CheckCamp(card, false, true);
        p.UpdateBottomList();
    }

    public void OnFormation()
    {
        var arena = UIPresetTeamMgr.instance.battleType is EBattleType.JJC or EBattleType.RANK_ARENA;
        MessageCenter.PostMessage(EMessage.Open_View, arena ? EPanelID.JJCEmbattle : EPanelID.JJCEmBuZhbattle);
    }
}
