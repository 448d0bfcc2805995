namespace Zomu.Client.Giant;

/// <summary>
/// The pilot screens' logic: a library tap adds a card while the side has room and the card pilots no giant (refused
/// without a word), greying its cell; a bar tap takes the card out and frees it, and the library is coloured again by
/// which cards pilot a giant.
/// </summary>
public abstract class UIGiantPilotTeamLogic<T> : UIBaseLogic<T> where T : UIGiantPilotTeamPanel
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnCarditemClick = OnLibraryClick;
        p.OnBattleCardItemClick = OnBarClick;
        var observers = new MessageObservers().On(EMessage.Friend_Assist_GetList, p.OnGetAssistList);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }

    public void OnLibraryClick(PartCardItem item)
    {
        if (panel is not { } p || item.cardVo is not { } card) return;
        var team = UIPresetTeamMgr.instance;
        if (team.ContainsBattleList(card.cardId)) return;
        if (team.cardList.Count >= team.GetMaxNum() || card.isGiant) return;
        team.AddBattleCard(card.cardId);
        p.libraryListView?.GiantSetMark(item);
        p.UpdateButtomList();
    }

    public void OnBarClick(PartCardItem item)
    {
        if (panel is not { } p || item.cardVo is not { } card) return;
        UIPresetTeamMgr.instance.RemoveBattleCard(card.cardId);
        card.isGiant = false;
        p.libraryListView?.GiantMark();
        p.UpdateButtomList();
    }
}
