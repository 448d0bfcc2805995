namespace Zomu.Client.Pve;

/// <summary>
/// The card choice's taps: a library card joins while fewer than two are chosen, a chosen one leaves. The choice
/// starts from the cards the room says the player brings; the fight bar sends it.
/// </summary>
public sealed class UITeamStagePresetLogic : UIBaseLogic<UITeamStagePresetPanel>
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
        if (team.ContainsBattleList(card.cardId) || team.cardList.Count >= team.GetMaxNum()) return;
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
