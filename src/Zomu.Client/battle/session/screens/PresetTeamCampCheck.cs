namespace Zomu.Client.Battle.Session;

/// <summary>
/// The camp check of a team screen: which camps a card just added completes, or a card just taken out breaks, and
/// the icons and animations that follow. A camp is complete when every member it names (by the raw name key of its
/// card row) is among the chosen cards, the borrowed card included, so two copies of one card are one member.
/// </summary>
public sealed class PresetTeamCampCheck
{
    private readonly bool _trainingCamp;

    /// <param name="trainingCamp">The training camp's variant: its own team, and a missing camp row ends the check.</param>
    public PresetTeamCampCheck(bool trainingCamp)
    {
        _trainingCamp = trainingCamp;
    }

    public UIPresetTeamPanel? panel;

    /// <summary>The camps found by the check in progress.</summary>
    public List<int> mNewCampList { get; private set; } = new();

    /// <summary>The camps whose icons the screen shows.</summary>
    public List<int> mCurrentCampList { get; private set; } = new();

    public void InitCampList() => mNewCampList = new List<int>();

    /// <summary>
    /// After an add, the card's camps the chosen cards now complete; after a removal, the card's camps that were
    /// complete with it and are broken without it. None for a card of no camp.
    /// </summary>
    public List<int>? CheckCampCompleted(CardCfg? cfg, bool is_effective)
    {
        if (cfg?.CampList is not { Count: > 0 } camps) return null;
        var team = UIPresetTeamMgr.instance;
        var chosen = _trainingCamp ? UITrainingCampDataMgr.instance.TempCardList : team.cardList;
        if (team.FriendCard != null) chosen.Add(team.FriendCard);
        var names = new HashSet<string>(chosen.Select(c => c.cfg?._name).OfType<string>(), StringComparer.Ordinal);
        var own = cfg._name;
        foreach (var id in camps)
        {
            if (CampJumpCfgHelper.instance.GetCfg(id) is not { } camp)
            {
                if (_trainingCamp) return null;
                continue;
            }
            if (mNewCampList.Contains(id) || string.IsNullOrEmpty(camp.campCardName)) continue;
            var members = camp.CardsName;
            var holds = members.Count > 0;
            foreach (var member in members)
            {
                var chosenMember = names.Contains(member);
                var passes = is_effective ? chosenMember : chosenMember ? member != own : member == own;
                if (passes) continue;
                holds = false;
                break;
            }
            if (holds) mNewCampList.Add(id);
        }
        return mNewCampList;
    }

    /// <summary>Brings the shown icons in line with the check's result, with the animations when asked.</summary>
    public void SetCampIconEffective(bool is_effective, bool show_anime)
    {
        if (panel?.mGrid_camp == null || mNewCampList.Count == 0) return;
        foreach (var id in mNewCampList)
        {
            if (mCurrentCampList.Contains(id))
            {
                if (is_effective) continue;
                mCurrentCampList.Remove(id);
                if (show_anime) panel.ShowAnime(id, false);
                MessageCenter.PostMessage(EMessage.Present_Team_Camp_Icon_Delete, id);
            }
            else
            {
                mCurrentCampList.Add(id);
                if (show_anime) panel.ShowAnime(id, true);
                if (CampJumpCfgHelper.instance.GetCfg(id) is { } row) panel.AddCampIcon(row);
            }
        }
    }

    /// <summary>The check for one card just added (<paramref name="is_effective"/>) or taken out.</summary>
    public void CheckCamp(PlayerCardRecord vo, bool is_effective, bool show_anime)
    {
        if (panel?.mGrid_camp == null || vo == null) return;
        InitCampList();
        CheckCampCompleted(vo.cfg, is_effective);
        SetCampIconEffective(is_effective, show_anime);
    }

    /// <summary>
    /// The full check on showing: the icons of every camp the chosen cards complete, without animation. Every
    /// chosen card is checked, the last one too, so a camp only the last card completes shows its icon.
    /// </summary>
    public void GetInCheck()
    {
        var team = UIPresetTeamMgr.instance;
        var cards = _trainingCamp ? UITrainingCampDataMgr.instance.trainingInfo?.onBattleCards ?? new List<PlayerCardRecord>()
            : team.battleType == EBattleType.CopyActivity ? new List<PlayerCardRecord>() : team.cardList;
        team.FriendCard = null;
        mCurrentCampList = new List<int>();
        InitCampList();
        foreach (var card in cards) CheckCampCompleted(card.cfg, true);
        SetCampIconEffective(true, false);
    }
}
