namespace Zomu.Client.Arena;

/// <summary>
/// What the client knows of the real-time arena: the player's state, the current match, the dan ranking and the
/// matched battle's init push, parked until the pre-battle screen starts it. It also holds the arena team, which both
/// arenas fight with.
/// </summary>
public sealed class UIArenaDataMgr : PureSingletonForcible<UIArenaDataMgr>
{
    /// <summary>The arena state; none until the first arena information arrives.</summary>
    public UIArenaRecords.GetArenaInfoReply? ArenaInfoVo;

    /// <summary>The opponent of the current match; none when there is no match.</summary>
    public UIArenaRecords.MatchingResultPush? matchingSVo;

    /// <summary>The last season's top players.</summary>
    public List<UIArenaRecords.ArenaRankRecord> preRanks = new();

    /// <summary>The current dan ranking.</summary>
    public List<UIArenaRecords.ArenaRankRecord> ranks = new();

    /// <summary>The matched battle's init push; none until one arrives, and again once its battle is left.</summary>
    public BattleInitPush? battleInitVo;

    /// <summary>The end the server sent for the parked battle before it began; shown once that battle has begun.</summary>
    private ArenaBattleEndReply? _endBeforeStart;

    /// <summary>A new arena state: records newest first, places of cards no longer owned dropped.</summary>
    public void SetArenaInfoVo(UIArenaRecords.GetArenaInfoReply info)
    {
        // OrderBy is stable, so records of one time keep the server's order
        info.records = info.records.OrderByDescending(r => r.time).ToList();
        var owned = info.cardPoslist.FindAll(p => UICardDataMgr.instance.GetCard(p.cardId) != null);
        if (owned.Count < info.cardPoslist.Count)
        {
            var gone = info.cardPoslist.Except(owned).Select(p => p.cardId);
            OutLog.LogWarning("arena: the stored team holds cards no longer owned, left out: " + string.Join(",", gone));
        }
        info.cardPoslist = owned;
        ArenaInfoVo = info;
        MessageCenter.PostMessage(EMessage.JJC_Update_Info);
    }

    /// <summary>The match push: nobody found shows the dialog and keeps the match held; else the match is drawn.</summary>
    public void SetArenaMatchingVo(UIArenaRecords.MatchingResultPush result)
    {
        if (result.targetId < 1)
        {
            UIDialog.ShowOneBtn(Language.text("ui_not_match_player"), "ui_yes", HideMatching);
            return;
        }
        matchingSVo = result;
        MessageCenter.PostMessage(EMessage.JJC_Update_Matching_Info, result);
    }

    /// <summary>Parks the init push of an arena battle for the pre-battle screen, replacing an earlier one.</summary>
    public void SetArenaBattleDtatVo(BattleInitPush push)
    {
        battleInitVo = push;
        _endBeforeStart = null;
    }

    /// <summary>
    /// An arena end that came while the parked battle has no map yet: the pre-battle screen still counts, and the
    /// end waits for the battle it ends rather than being lost to it.
    /// </summary>
    public void HoldEndBeforeStart(ArenaBattleEndReply end) => _endBeforeStart = end;

    /// <summary>The held end, once; none when the server sent no end before the battle began.</summary>
    public ArenaBattleEndReply? TakeEndBeforeStart()
    {
        var end = _endBeforeStart;
        _endBeforeStart = null;
        return end;
    }

    /// <summary>
    /// A new match is asked for: a push parked by an earlier fight of this login must not start in its place.
    /// </summary>
    public void StartMatch()
    {
        battleInitVo = null;
        _endBeforeStart = null;
    }

    public void SetArenaRank(UIArenaRecords.GetArenaRankReply rank)
    {
        preRanks = rank.preRanks ?? new List<UIArenaRecords.ArenaRankRecord>();
        ranks = rank.ranks ?? new List<UIArenaRecords.ArenaRankRecord>();
        OpenViewMgr.instance.OpenView(EPanelID.JJCRank);
        MessageCenter.PostMessage(EMessage.Rank_Get_DanRankInfo);
    }

    /// <summary>Marks the first record of the video shared; the event goes out whether one matched or not.</summary>
    public void ChangeBattleFieldState(string videoId)
    {
        if (ArenaInfoVo?.records.Find(r => string.Equals(r.videoId, videoId, StringComparison.Ordinal)) is { } record) record.isShare = true;
        MessageCenter.PostMessage(EMessage.JJC_ShareBattle, videoId);
    }

    /// <summary>Leaving any battle forgets the match and its parked push, so the next fight waits for its own.</summary>
    public void ExitBattle()
    {
        matchingSVo = null;
        battleInitVo = null;
        _endBeforeStart = null;
    }

    /// <summary>Whether one of the two daily windows is open at the server clock's hour; no window runs past midnight.</summary>
    public static bool ArenaIsStart() => ArenaIsStart(TimerUtils.GetServerTime().Hour);

    public static bool ArenaIsStart(int hour)
    {
        var length = WorldRule.real_arena_time_left;
        return In(WorldRule.firstRealTimeStart) || In(WorldRule.secondRealTimeStart);

        bool In(int start) => hour >= start && hour < start + length;
    }

    public bool ContainsBattleList(long cardId) => ArenaInfoVo?.cardPoslist.Exists(p => p.cardId == cardId) ?? false;

    /// <summary>A card joins the arena team while it has room; every place is numbered again by its position.</summary>
    public void AddBattleCard(long cardId)
    {
        if (ArenaInfoVo is not { } info) return;
        if (info.cardPoslist.Count >= UIPresetTeamMgr.instance.GetMaxNum()) return;
        info.cardPoslist.Add(new UIArenaRecords.CardPosRecord { cardId = cardId });
        ResetFormation();
    }

    /// <summary>The card's first place leaves; the others keep their cells.</summary>
    public void RemoveBattleCard(long cardId)
    {
        var at = ArenaInfoVo?.cardPoslist.FindIndex(p => p.cardId == cardId) ?? -1;
        if (at >= 0) ArenaInfoVo!.cardPoslist.RemoveAt(at);
    }

    /// <summary>Every place takes its position in the list as its cell.</summary>
    public void ResetFormation()
    {
        if (ArenaInfoVo is not { } info) return;
        for (var i = 0; i < info.cardPoslist.Count; i++) info.cardPoslist[i].index = i;
    }

    private static void HideMatching() => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.JJCFindEnemy);
}
