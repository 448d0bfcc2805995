namespace Zomu.Client.Pve;

/// <summary>
/// Today's activity copy attempts per big type, the levels that may be swept, and the team of the activity copy being
/// prepared with its formation; dropped at a forced logout.
/// </summary>
public sealed class UIActivityStageDataMgr : PureSingletonForcible<UIActivityStageDataMgr>
{
    private readonly CardIdTeam _team = new();

    /// <summary>The last counts the server sent; none before its first answer.</summary>
    public ActivityStageRecords.ActivityStageInfoReply? info;

    /// <summary>The levels the server lets the player sweep; none before its first answer.</summary>
    public List<int>? SweepAwayLevel;

    /// <summary>One place per card of the team, rebuilt in team order on every change.</summary>
    public List<UIArenaRecords.CardPosRecord> mCardPosList = new();

    public List<long> CardIdList => _team.ids;

    public List<PlayerCardRecord> CardList => _team.Cards;

    /// <summary>Takes the counts, then opens the copies' screen an entry left waiting for them.</summary>
    public void SetInfo(ActivityStageRecords.ActivityStageInfoReply record)
    {
        info = record;
        OpenViewMgr.instance.OpenView(EPanelID.CopyActivity);
    }

    /// <summary>
    /// The attempts left today of a big type. Counts not yet come, or lists too short for the type, read as none
    /// left, so a screen offers the purchase rather than a battle the server would refuse.
    /// </summary>
    public int RestCount(int bigType) => Entry(info?.currRestCounts, bigType, "attempts left");

    /// <summary>The attempts bought today of a big type, read as <see cref="RestCount"/> is.</summary>
    public int BoughtCount(int bigType) => Entry(info?.buyedStageCounts, bigType, "attempts bought");

    public void OnBuyStage(ActivityStageRecords.BuyActivityStageReply reply)
    {
        if (!Covers(reply.biyStageType, "a purchase"))
            return;
        info!.buyedStageCounts[reply.biyStageType - 1] = reply.buyedStageCounts;
        info.currRestCounts[reply.biyStageType - 1] = reply.currRestCounts;
        MessageCenter.PostMessage(EMessage.CopyActivity_BuyCount);
    }

    public void OnPass(ActivityStageRecords.PushPassStageReply push)
    {
        if (!Covers(push.biyType, "a won battle"))
            return;
        info!.currRestCounts[push.biyType - 1] = push.currRestCounts;
        MessageCenter.PostMessage(EMessage.CopyActivity_BuyCount);
    }

    /// <summary>Takes the sweepable levels; the shown difficulty rows redraw their sweep buttons on the signal.</summary>
    public void SetSweepAwayLevel(List<int> levels)
    {
        SweepAwayLevel = levels;
        MessageCenter.PostMessage(EMessage.Battle_Remove_Actor);
    }

    public bool IsSweep(int id) => SweepAwayLevel is { Count: > 0 } levels && levels.Contains(id);

    /// <summary>Asks for the sweepable levels while none are known; a known list is kept fresh by the battles and sweeps.</summary>
    public void GetSweepAwayLevel()
    {
        if (SweepAwayLevel is not { Count: > 0 }) UIActivityStageRequest.GetSweepAwayLevel();
    }

    public bool ContainsBattleList(long cardId) => _team.Contains(cardId);

    public void AddBattleCard(long cardId)
    {
        if (_team.Add(cardId)) ResetCardPos();
    }

    public void RemoveBattleCard(long cardId)
    {
        if (_team.Remove(cardId)) ResetCardPos();
    }

    /// <summary>Empties the team, as each showing of its team screen does.</summary>
    public void ClearTeam()
    {
        _team.Set([]);
        ResetCardPos();
    }

    /// <summary>
    /// The formation again: the own cards numbered in team order, then a borrowed card in the next place while the
    /// team and the map have room for it. A full team keeps every own card's place rather than give one up.
    /// </summary>
    public List<UIArenaRecords.CardPosRecord> ResetCardPos()
    {
        var guid = PlayerData.playerVo?.guid ?? 0;
        mCardPosList.Clear();
        var ids = _team.ids;
        for (var i = 0; i < ids.Count; i++) mCardPosList.Add(new UIArenaRecords.CardPosRecord { cardId = ids[i], index = i, playerId = guid });
        var team = UIPresetTeamMgr.instance;
        if (team.FriendCard is not { } friend || !team.isInBattle(friend)) return mCardPosList;
        var points = MapCfgHelper.instance.GetCfg(team.GetMapData())?.GetPlayerPointA().Count ?? 0;
        var cells = points > 0 ? points : int.MaxValue;
        if (ids.Count < team.GetMaxNum() && ids.Count < cells)
            mCardPosList.Add(new UIArenaRecords.CardPosRecord { cardId = friend.cardId, index = ids.Count, playerId = friend.FriendId });
        else
            OutLog.Log("the activity team of " + ids.Count + " cards has no room for the borrowed card " + friend.cardId);
        return mCardPosList;
    }

    private static int Entry(List<int>? list, int bigType, string what)
    {
        if (list != null && bigType >= 1 && bigType <= list.Count) return list[bigType - 1];
        OutLog.Log("activity copies: no " + what + " known for big type " + bigType + " (" + (list == null ? "no counts yet" : list.Count + " types counted") + "); read as none");
        return 0;
    }

    private bool Covers(int bigType, string what)
    {
        if (info is { } counts && bigType >= 1 && bigType <= counts.currRestCounts.Count && bigType <= counts.buyedStageCounts.Count) return true;
        OutLog.LogError("activity copies: " + what + " names big type " + bigType + ", which the counts do not cover; the counts are kept as they are", Environment.StackTrace);
        return false;
    }
}
