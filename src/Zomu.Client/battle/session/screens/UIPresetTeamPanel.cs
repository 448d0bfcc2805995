namespace Zomu.Client.Battle.Session;

/// <summary>
/// The team screen: the player's cards above, a tap adding a card to the mode's team or taking it out, and the
/// battle-start bar below. Every card operation goes through <see cref="UIPresetTeamMgr"/>, so the screen serves
/// every mode the builder knows; so far the story and branch copies, with their default team.
/// </summary>
public class UIPresetTeamPanel : UIBasePanel
{
    public CardLibraryView? libraryView;
    public UIJJCEmbattleButtomView? buttomView;
    public UILabel? levelLabel;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements() => ViewText.Localise(gameObject);

    public override void InitUIPanel()
    {
        var library = new CardItemNture(OnCardClick, true, true, true, true, false, false, 1f, false, false, false, false);
        if (gameObject.FindCom("Library/Scroll View") is { } list) libraryView = new CardLibraryView(list, library);
        if (gameObject.FindCom("Buttom") is { } bar) buttomView = new UIJJCEmbattleButtomView(bar, new CardItemNture(OnCardClick, true, true, true, false, false, false, 0.8f, false, false, false, false));
        levelLabel = gameObject.FindThenScript<UILabel>("Title/Level");
    }

    public override void OnShowPanel()
    {
        var team = UIPresetTeamMgr.instance;
        team.FriendCard = null;
        SetLock();
        if (levelLabel != null) levelLabel.text = team.levelCfg?.titleDes ?? string.Empty;
        libraryView?.UpdateList(UICardDataMgr.instance.cardAllList.ToList());
        UpdateButtomList();
    }

    /// <summary>A team larger than the mode allows is cut to its first cards.</summary>
    public static void SetLock()
    {
        var max = UIPresetTeamMgr.instance.GetMaxNum();
        if (PlayerData.playerVo?.GetBattleGroup() is { } group && group.Count > max) group.RemoveRange(max, group.Count - max);
    }

    public void UpdateButtomList()
    {
        libraryView?.UpdateBattleMark();
        var team = UIPresetTeamMgr.instance;
        buttomView?.UpdateList(team.cardList, team.GetMaxNum());
    }

    /// <summary>A card in the team leaves it; another joins while the team has room.</summary>
    public void OnCardClick(PartCardItem cell)
    {
        if (cell.cardVo is not { } card) return;
        var team = UIPresetTeamMgr.instance;
        if (team.ContainsBattleList(card.cardId)) team.RemoveBattleCard(card.cardId);
        else if (team.cardIdList.Count + (team.FriendCard != null ? 1 : 0) < team.GetMaxNum()) team.AddBattleCard(card.cardId);
        UpdateButtomList();
    }

    public override void OnHidePanel()
    {
        libraryView?.Dispose();
        buttomView?.Dispose();
        base.OnHidePanel();
    }
}
