/*
 * Moves cards between the library and the team held by UIPresetTeamMgr: each click handler changes
 * that shared list first and then has the panel update its bottom list.
 */
namespace Zomu.Client.Arena;

/// <summary>The escort's team screen: a card on a convoy is refused without a word; no camp check.</summary>
public sealed class UIPresetTeamEscortLogic : UIBaseLogic<UIPresetTeamEscortPanel>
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
        // A click does nothing if the card is already in the team, the team is full or the card is
        // on a convoy; with a GetMaxNum() of 5, a sixth card stops here.
        if (team.ContainsBattleList(card.cardId) || team.cardList.Count >= team.GetMaxNum() || card.isConvoy) return;
        team.AddBattleCard(card.cardId);
        p.UpdateButtomList();
    }

    public void OnBarClick(PartCardItem item)
    {
        if (panel is not { } p || item.cardVo is not { } card) return;
        UIPresetTeamMgr.instance.RemoveBattleCard(card.cardId);
        p.UpdateButtomList();
    }
}
