/*
 * Turns clicks on library and bar cards into edits of the team in UIPresetTeamMgr, then runs the
 * camp check and updates the bottom list. InitPanel has to run first, because it gives the check
 * its panel and hooks up both click handlers.
 */
namespace Zomu.Client.Pve;

/// <summary>The training camp's team screen: the camp's own team, checked for camps on the camp's own list; no friend card.</summary>
public sealed class UIPresetTeamCampLogic : UIBaseLogic<UIPresetTeamCampPanel>
{
    private readonly PresetTeamCampCheck _camps = new(true);

    public List<int> mNewCampList => _camps.mNewCampList;

    public List<int> mCurrentCampList => _camps.mCurrentCampList;

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        _camps.panel = p;
        p.OnCarditemClick = OnLibraryClick;
        p.OnBattleCardItemClick = OnBarClick;
        var observers = new MessageObservers()
            .On<PlayerCardRecord, bool, bool>(EMessage.Present_Team_Camp_Anime_Show, _camps.CheckCamp)
            .On(EMessage.Present_Team_Camp_Icon_Update, p.UpdateCampIcon)
            .On(EMessage.Present_Team_Camp_Icon_OnShowPanel, _camps.GetInCheck);
        // The panel gets both ends of one observer set, so it stops listening to the same handlers
        // it started.
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }

    public void OnLibraryClick(PartCardItem item)
    {
        if (panel is not { } p || item.cardVo is not { } card) return;
        var team = UIPresetTeamMgr.instance;
        // A card already in the team stops here, so a second click neither adds its id again nor
        // repeats the camp check.
        if (team.ContainsBattleList(card.cardId)) return;
        team.AddBattleCard(card.cardId);
        _camps.CheckCamp(card, true, true);
        p.UpdateBottomList();
    }

    public void OnBarClick(PartCardItem item)
    {
        if (panel is not { } p || item.cardVo is not { } card) return;
        UIPresetTeamMgr.instance.RemoveBattleCard(card.cardId);
        _camps.CheckCamp(card, false, true);
        p.UpdateBottomList();
    }
}
