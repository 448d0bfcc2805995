namespace Zomu.Client.Battle.Session;

/// <summary>
/// Replays a recorded battle on the ordinary battle scene: the recorded pushes go one at a time into the code that
/// plays live pushes, each as soon as the one before has played out (the auto controller asks for the next). A
/// record that cannot be played is logged and passed over, so a replay never waits for ever; leaving the battle by
/// any road ends the replay and forgets its queue.
/// </summary>
public sealed class ReplayBattleMgr : PureSingletonForcible<ReplayBattleMgr>
{
    /// <summary>What the text of the end dialog falls back to when a group record, or its name, is missing.</summary>
    public const string FallbackEndText = "A玩家战胜了B玩家";

    private readonly Queue<object> _battleList = new();
    private bool _replay;

    /// <summary>
    /// The kinds of recorded pushes. The wave kinds are numbered after the pushes they mirror (10010, 10014), so
    /// the numbers between stay free.
    /// </summary>
    public enum BattleActionType
    {
        Init = 0,
        Move = 1,
        UseSkill = 2,
        Round = 3,
        BigRound = 4,
        End = 5,
        ChangeWave = 10,
        ChangeWaveCheck = 14,
    }

    /// <summary>A recorded battle is playing.</summary>
    public static bool replay => Existing?._replay ?? false;

    /// <summary>The records not played yet, in recorded order.</summary>
    public IReadOnlyCollection<object> battleList => _battleList;

    /// <summary>Reads the recording and plays its first record; lists of different lengths end the replay at once.</summary>
    public void InitReplayData(ReplayBattleReply replayVo)
    {
        if (replayVo.actionTypes.Count != replayVo.actionVideos.Count)
        {
            OutLog.LogError("the recording holds " + replayVo.actionTypes.Count + " kinds for " + replayVo.actionVideos.Count + " records; nothing is replayed", null);
            PlayFinish();
            return;
        }
        _replay = true;
        _battleList.Clear();
        for (var i = 0; i < replayVo.actionTypes.Count; i++)
        {
            if (Read(i, replayVo.actionTypes[i], replayVo.actionVideos[i]) is not { } record) continue;
            if (record is BattleInitPush init) BackMainCityMgr.instance.battleType = init.battleType;
            _battleList.Enqueue(record);
        }
        OutLog.Log("replay of " + _battleList.Count + " records begins");
        NextStepReplay();
    }

    /// <summary>Plays the next record; with none left the replay ends.</summary>
    public void NextStepReplay()
    {
        while (_replay)
        {
            if (_battleList.Count == 0)
            {
                PlayFinish();
                return;
            }
            if (Play(_battleList.Dequeue())) return;
        }
    }

    /// <summary>Ends the replay and leaves the battle when its scene is up.</summary>
    public void PlayFinish()
    {
        _replay = false;
        _battleList.Clear();
        if (BattleDataMgr.IsBattleScene) BattleExitUtil.ExitBattle();
    }

    /// <summary>Skips to the end: the step playing now finishes, then the last record (the end) follows.</summary>
    public void EndPlay()
    {
        while (_battleList.Count > 1) _battleList.Dequeue();
    }

    /// <summary>The battle is left some other way: the replay ends and nothing of it plays in a later battle.</summary>
    public void Leave(string why)
    {
        if (!_replay && _battleList.Count == 0) return;
        OutLog.Log("the replay ends (" + why + "); " + _battleList.Count + " records are dropped");
        _replay = false;
        _battleList.Clear();
    }

    public override void Dispose()
    {
        _replay = false;
        _battleList.Clear();
        base.Dispose();
    }

    /// <summary>The end dialog's text: the draw, or the winner's group name then the other's.</summary>
    public static string EndText(ArenaBattleEndReply end)
    {
        if (end.isDraw) return Language.text("ui_battle_friendPk_draw");
        var map = BattleDataMgr.mapInfo;
        var winner = map?.GetBattleGroupSVo(end.winnerGroup);
        var other = map?.GetOrderBattleGroupSVo(end.winnerGroup);
        if (string.IsNullOrEmpty(winner?.name) || string.IsNullOrEmpty(other?.name)) return FallbackEndText;
        return Language.textLiteral("ui_battle_friendPk_win", winner.ShownName(), other.ShownName());
    }

    private static object? Read(int index, int kind, string json)
    {
        try
        {
            return (BattleActionType)kind switch
            {
                BattleActionType.Init => Util.ToObject<BattleInitPush>(json),
                BattleActionType.Move => Util.ToObject<CardMovePush>(json),
                BattleActionType.UseSkill => Util.ToObject<CardAttackPush>(json),
                BattleActionType.Round => Util.ToObject<CardRoundPush>(json),
                BattleActionType.BigRound => Util.ToObject<SwitchGroupPush>(json),
                BattleActionType.End => Util.ToObject<ArenaBattleEndReply>(json),
                BattleActionType.ChangeWave => Util.ToObject<ChangeWavePush>(json),
                BattleActionType.ChangeWaveCheck => new WaveCheck(Util.ToObject<SwitchGroupPush>(json)),
                _ => Skipped(index, "its kind " + kind + " is none a replay plays"),
            };
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or InvalidCastException or FormatException)
        {
            return Skipped(index, "it does not read: " + e.Message);
        }
    }

    private static object? Skipped(int index, string why)
    {
        OutLog.LogError("replay record " + index + " is skipped: " + why, null);
        return null;
    }

    /// <summary>Plays one record; true when it plays out over time and its end asks for the next.</summary>
    private bool Play(object record)
    {
        switch (record)
        {
            case BattleInitPush init:
                // as a live init does: a wave check kept from the battle before would take this one's enemies off
                BattleRoundMgr.instance.NewBattle();
                BattleDataMgr.SetBattleData(init);
                if (BattleDataMgr.mapInfo == null) PlayFinish();
                return true;
            case CardMovePush move:
                if (move.paths is not { Count: > 0 })
                {
                    OutLog.LogError("a recorded walk has no path; skipped", null);
                    return false;
                }
                if (BattleDataMgr.curActorInfo == null) return Unplayable("a recorded walk comes with no card on turn");
                ActorActionMgr.instance.ExecuteMove(move.paths, move.groupId, move.cardId);
                return true;
            case CardAttackPush attack:
                new BattleAttackPushMgr().AttackPush(attack);
                return true;
            case CardRoundPush round:
                if (!OnMap(round.offensiveGroupId, round.offensiveCardId)) return Unplayable("a recorded turn names card " + round.offensiveCardId + ", which is not on the map");
                BattleDataMgr.SetOffensiveCardId(round.offensiveGroupId, round.offensiveCardId, 0, false);
                return true;
            case SwitchGroupPush side:
                if (!OnMap(side.offensiveGroupId, side.offensiveCardId)) return Unplayable("a recorded side's turn names card " + side.offensiveCardId + ", which is not on the map");
                BattleRoundMgr.instance.BigRoundStartPush(side);
                return true;
            case ArenaBattleEndReply end:
                UIDialog.ShowOneBtn(EndText(end), "ui_yes", PlayFinish);
                return true;
            case WaveCheck check:
                // live, the next wave's opener comes with the battle start's reply, which a replay never asks for:
                // the wave check names it, so the start at the end of the wave's show gives it the turn
                BattleRoundMgr.instance.PushSvo = check.record;
                BattleDataMgr.mapInfo?.ResetRoundInfo(check.record);
                return false;
            case ChangeWavePush wave:
                if (BattleDataMgr.mapInfo == null) return Unplayable("a recorded wave comes with no battle");
                // the wave's show ends in the battle start, whose turn asks for the next record
                BattleProcessMgr.instance.SwitchWave(wave.wave, wave.wavelist);
                return true;
            default:
                return false;
        }
    }

    private static bool OnMap(int groupId, long cardId) => BattleActorMgr.instance.GetActor(groupId, cardId) != null;

    private static bool Unplayable(string why)
    {
        OutLog.LogError(why + "; skipped", null);
        return false;
    }

    /// <summary>A wave check's record, held apart from a side's turn, which reads as the same record.</summary>
    private sealed record WaveCheck(SwitchGroupPush record);
}
