namespace Zomu.Client.Battle.Session;

/// <summary>
/// The taps of a team screen that only picks cards (no camp check, no saved team): a library card joins while the
/// team has room and the screen does not refuse it (refused without a word), a card on the bar leaves.
/// </summary>
public abstract class UIPresetTeamChoiceLogic<TPanel> : UIBaseLogic<TPanel> where TPanel : UIPresetTeamPanel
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
        if (team.ContainsBattleList(card.cardId) || team.cardList.Count >= team.GetMaxNum() || Refuses(card)) return;
        team.AddBattleCard(card.cardId);
        Joined(p, item);
        p.UpdateBottomList();
    }

    public void OnBarClick(PartCardItem item)
    {
        if (panel is not { } p || item.cardVo is not { } card) return;
        UIPresetTeamMgr.instance.RemoveBattleCard(card.cardId);
        Left(p, card);
        p.UpdateBottomList();
    }

    /// <summary>A card this screen never takes, whatever room the team has.</summary>
    protected virtual bool Refuses(PlayerCardRecord card) => false;

    /// <summary>After a card joined, before the bar is drawn again.</summary>
    protected virtual void Joined(TPanel panel, PartCardItem item)
    {
    }

    /// <summary>After a card left, before the bar is drawn again.</summary>
    protected virtual void Left(TPanel panel, PlayerCardRecord card)
    {
    }
}
