namespace Zomu.Client.Guild;

/// <summary>What the war's two team builders share: their views and their taps, which reach the team through the team manager.</summary>
public static class UIGuildWarTeam
{
    public static void CreateView(UIPresetTeamPanel p)
    {
        ArgumentNullException.ThrowIfNull(p);
        p.formationBtn?.SetActive(false);
        var library = new CardItemOptions(p.CardItemCall, true, true, true, true, false, false, 1f, false, false, false, false);
        if (p.gameObject.FindCom("CardLibrary/Scroll View") is { } list) p.libraryListView = new CardLibraryView(list, library);
        if (p.gameObject.FindCom("PART_Buttom") is { } bar) p.bottomView = new UITeamStartBarView(bar, new CardItemOptions(p.BattleCardItemCall, false, false, false, false, false, false, 1f, false, false, false, false));
    }

    public static void Bind(UIPresetTeamPanel p)
    {
        ArgumentNullException.ThrowIfNull(p);
        p.OnCarditemClick = item => AddCard(p, item);
        p.OnBattleCardItemClick = item => RemoveCard(p, item);
        var observers = new MessageObservers().On(EMessage.Present_Team_Camp_Icon_Update, p.UpdateCampIcon);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }

    /// <summary>A library card joins unless it is in the team already; the team itself refuses a sixth.</summary>
    public static void AddCard(UIPresetTeamPanel p, PartCardItem item)
    {
        if (item.cardVo is not { } card) return;
        var team = UIPresetTeamMgr.instance;
        if (team.ContainsBattleList(card.cardId)) return;
        team.AddBattleCard(card.cardId);
        p.UpdateBottomList();
    }

    public static void RemoveCard(UIPresetTeamPanel p, PartCardItem item)
    {
        if (item.cardVo is not { } card) return;
        UIPresetTeamMgr.instance.RemoveBattleCard(card.cardId);
        p.UpdateBottomList();
    }
}
