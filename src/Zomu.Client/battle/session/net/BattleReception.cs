using System.Globalization;

namespace Zomu.Client.Battle.Session;

/// <summary>
/// Receiver of the battle module: every reply and push reaches its battle manager from here. Every message
/// closes the wait indicator first, pushes and dropped ones included. Pushes that need a running battle, its
/// scene or its map are dropped without one; those that change the map wait while an actor is busy
/// (<see cref="BattlePushQueue"/>), replies never do.
/// </summary>
[ReceptionOf(ENetModule.Battle)]
public sealed class BattleReception : NetBaseReception<BattleReception>
{
    private (int cmd, string json, BattleMapInfo? map)? _last;

    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        UIWaiting.Hide();
        // a push that repeats the message just taken in the same battle, word for word, is the same push again: the
        // server sends a changed state every time (a turn's new card, new HP), and a reply comes between two asked
        // for alike
        var repeat = _last is var (lastCmd, lastJson, lastMap) && lastCmd == mCmd && lastJson == json && ReferenceEquals(lastMap, BattleDataMgr.mapInfo);
        if (repeat && (BattlePushQueue.Queues(mCmd) || (EBattleCmd)mCmd is EBattleCmd.PUSH_INIT_BATTLE))
        {
            OutLog.LogWarning("battle push " + mCmd + " came twice in a row; the repeat is dropped");
            return;
        }
        BattleStallWatch.Existing?.Heard();
        try
        {
            if (!BattlePushQueue.instance.Hold(mCmd, json)) Dispatch(mCmd, json);
        }
        finally
        {
            // taken with the battle it reached: an init push's repeat finds the battle it began
            _last = (mCmd, json, BattleDataMgr.mapInfo);
        }
    }

    /// <summary>
    /// The battle's state is sent again (a reconnection's restore): what comes next may equal what came last and is
    /// taken all the same.
    /// </summary>
    public void ForgetLast() => _last = null;

    /// <summary>One message to its manager; held pushes come here when their turn comes.</summary>
    internal void Dispatch(int mCmd, string json)
    {
        var cmd = (EBattleCmd)mCmd;
        switch (cmd)
        {
            case EBattleCmd.CARD_MOVE:
                if (Parse<CardMoveReply>(cmd, json).result is var moved and not 0) BattleErrorTry("卡牌移动返回报错", moved);
                break;
            case EBattleCmd.USE_SKILL:
                OnUseSkill(Parse<UseSkillReply>(cmd, json));
                break;
            case EBattleCmd.CARD_ROUND_OVER:
                OutLog.BattleCmdLog("round over reply", json);
                break;
            case EBattleCmd.SEND_EXPRESSION:
                NetResultCode.ShowIfFailed(Parse<SendExpressionReply>(cmd, json).result);
                break;
            case EBattleCmd.SURRENDER:
                if (!NetResultCode.ShowIfFailed(Parse<SurrenderReply>(cmd, json).result)) BattleDataMgr.IsBattleing = false;
                break;
            case EBattleCmd.ENTER_BATTLE_SECNE:
                NetResultCode.ShowIfFailed(Parse<EnterBattleSceneReply>(cmd, json).result);
                break;
            case EBattleCmd.STARTBATTLE:
                if (!BattleDataMgr.IsBattleScene) break;
                BattleDataMgr.mapInfo?.RequestStartBattle(Parse<StartBattleReply>(cmd, json));
                BattleProcessMgr.instance.ReceptionStartBattle();
                break;
            case EBattleCmd.REPLAY_BATTLE:
                // a recording nobody asked for must not take the player out of what they are doing
                if (!BattleRequest.TakeReplayAsked())
                {
                    OutLog.LogWarning("a replay reply not asked for is dropped: " + (json.Length > 200 ? json[..200] + "…" : json));
                    break;
                }
                var replay = Parse<ReplayBattleReply>(cmd, json);
                if (!NetResultCode.ShowIfFailed(replay.result)) ReplayBattleMgr.instance.InitReplayData(replay);
                break;
            case EBattleCmd.PASS_LEVEL:
                if (NetResultCode.ShowIfFailed(Parse<CommonResult>(cmd, json).result)) break;
                BattleDataMgr.isSkipPlot = true;
                UIGuidePlayMgr.instance.PlayFinish();
                BattlePlotMgr.instance.StopEditorPlot();
                MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Skip);
                break;
            case EBattleCmd.NextBtn:
                var next = Parse<CardWaitReply>(cmd, json);
                // a refused wait is said, never taken as a card that waited
                if (NetResultCode.ShowIfFailed(next.result)) break;
                BattleDataMgr.mapInfo?.AddCardSpeed(next.groupId, next.cardId);
                break;
            case EBattleCmd.PUSH_INIT_BATTLE:
                if (ReadStart(json) is { } start) OnInitBattle(start);
                break;
            case EBattleCmd.PUSH_CARD_MOVE:
                if (!BattleDataMgr.IsBattleing) break;
                var move = Parse<CardMovePush>(cmd, json);
                BattleStallWatch.Existing?.ActionPlayed();
                if (!move.isMove)
                {
                    ActorActionMgr.instance.ExecuteBackMove(move.paths);
                    break;
                }
                ActorActionMgr.instance.SetExecuteMove(move);
                ActorActionMgr.instance.ExecuteMove(move.paths, move.groupId, move.cardId);
                break;
            case EBattleCmd.PUSH_ATTACK:
                if (!BattleDataMgr.IsBattleing) break;
                var attack = Parse<CardAttackPush>(cmd, json);
                BattleStallWatch.Existing?.ActionPlayed();
                new BattleAttackPushMgr().AttackPush(attack);
                break;
            case EBattleCmd.PUSH_ROUND_INFO:
                if (!BattleDataMgr.IsBattleing) break;
                var round = Parse<CardRoundPush>(cmd, json);
                BattleDataMgr.SetOffensiveCardId(round.offensiveGroupId, round.offensiveCardId, round.stopTime, round.isMoveAbout);
                BattleStallWatch.Existing?.TurnEnds(round.stopTime);
                break;
            case EBattleCmd.PUSH_BIG_ROUND_START:
                if (!BattleDataMgr.IsBattleScene) break;
                var side = Parse<SwitchGroupPush>(cmd, json);
                if (BattleDataMgr.mapInfo is { } sides && SwitchFault(side, sides) is { } fault)
                {
                    // taken, it would kill every card it leaves out; the stall watch asks for the state instead
                    OutLog.LogError("battle push " + mCmd + " is not taken: " + fault, Environment.StackTrace);
                    break;
                }
                BattleStallWatch.Existing?.TurnEnds(side.roundEndTime);
                BattleQuadMgr.instance.ClearAll();
                BattleRoundMgr.instance.BigRoundStartPush(side);
                break;
            case EBattleCmd.PUSH_BATTLE_END:
                if (BattleDataMgr.mapInfo != null)
                {
                    OnArenaEnd(Parse<ArenaBattleEndReply>(cmd, json));
                }
                else if (UIArenaDataMgr.instance.battleInitVo != null)
                {
                    OutLog.BattleLog("the arena's end came before its battle began; it waits for the battle");
                    UIArenaDataMgr.instance.HoldEndBeforeStart(Parse<ArenaBattleEndReply>(cmd, json));
                }
                break;
            case EBattleCmd.PUSH_IS_ATUO:
                var auto = Parse<PushIsAuto>(cmd, json);
                BattleDataMgr.enemyAutoAi = auto.isAuto;
                if (BattleDataMgr.curActorInfo is { } current && !(PlayerData.playerVo is { } player && current.CardPlayerId == player.guid))
                    BattleAutoMgr.instance.AutoState();
                break;
            case EBattleCmd.PUSH_TAUNT:
                if (!BattleDataMgr.IsBattleScene) break;
                var taunt = Parse<TauntPush>(cmd, json);
                BattleTauntMgr.instance.PushTaunt();
                MessageCenter.PostMessage(EMessage.Battle_Push_Taunt, taunt);
                break;
            case EBattleCmd.PUSH_BATTLE_END_NORMAL:
                if (BattleDataMgr.mapInfo == null) break;
                OnNormalEnd(Parse<NormalBattleEndPush>(cmd, json));
                break;
            case EBattleCmd.PUSH_CHANGE_WAVE:
                var wave = Parse<ChangeWavePush>(cmd, json);
                BattleProcessMgr.instance.SwitchWave(wave.wave, wave.wavelist);
                break;
            case EBattleCmd.PUSH_BATTLE_END_BOSS:
                OnBossEnd(Parse<BossBattleEndReply>(cmd, json));
                break;
            case EBattleCmd.PUSH_BATTLE_END_FRIENDPK:
                if (BattleDataMgr.mapInfo == null) break;
                BattleProcessMgr.instance.PushFriendPkBattleEnd(Parse<FriendPkBattleEndPush>(cmd, json));
                break;
            case EBattleCmd.PUSH_TUISONG_TOUXIANG:
                var failure = Parse<CommonResults>(cmd, json);
                if (failure.error != 0) UIDialog.Show("error_" + ((int)failure.error).ToString(CultureInfo.InvariantCulture));
                break;
            case EBattleCmd.PUSH_CHANGEWAVE_DataComparison:
                // a wave check that reaches no battle scene must not be applied to a later battle's wave
                BattleRoundMgr.instance.PushSvo = BattleDataMgr.IsBattleScene ? Parse<SwitchGroupPush>(cmd, json) : null;
                break;
            case EBattleCmd.PUSH_BossHp:
                if (BattleDataMgr.IsBattleScene) MessageCenter.PostMessage(EMessage.Battle_Update_BossHp, Parse<BossHp>(cmd, json).bossHp);
                break;
            case EBattleCmd.PUSH_DRILL_BATTLE_END:
                if (BattleDataMgr.mapInfo == null) break;
                var drill = Parse<GuildWarBattleEndReply>(cmd, json);
                EndAfterReport(() => BattleProcessMgr.instance.PushBattleEndWar(drill));
                break;
        }
    }

    /// <summary>
    /// A refused move or skill is only logged; when the client's AI played it, the AI's turn ends, so that a
    /// refusal cannot stall an automatic turn.
    /// </summary>
    public static void BattleErrorTry(string tips, int result)
    {
        OutLog.LogError(tips + "，请检查代码；结果码：" + NetResultCode.GetCodeText((EResultCode)result), Environment.StackTrace);
        if (BattleDataMgr.autoAI) BattleAutoMgr.instance.SwitchIdleState(false);
    }

    /// <summary>The record of a battle message; a body that does not read fails naming the message.</summary>
    private static T Parse<T>(EBattleCmd cmd, string json)
        where T : class
    {
        OutLog.BattleCmdLog(cmd, json);
        T? record;
        try
        {
            record = Util.ToObject<T>(json);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or InvalidCastException or FormatException)
        {
            throw new InvalidDataException("battle message " + (int)cmd + " " + cmd + ": the body does not read as " + typeof(T).Name + ": " + e.Message, e);
        }
        return record ?? throw new InvalidDataException("battle message " + (int)cmd + " " + cmd + " has an empty body");
    }

    /// <summary>
    /// The battle's start, or none when it does not read: that is said with the plain dialog of a failed battle
    /// message, and the player stays where they were (no battle scene is begun on half a record).
    /// </summary>
    /// <summary>Why a side switch cannot be the battle's state: it gives the turn to neither side of the battle.</summary>
    internal static string? SwitchFault(SwitchGroupPush side, BattleMapInfo map) =>
        side.offensiveGroupId == map.GetOurGroupId() || side.offensiveGroupId == map.GetEnemyGroupId() ? null
            : "it gives the turn to group " + side.offensiveGroupId + ", neither side of the battle";

    private static BattleInitPush? ReadStart(string json)
    {
        try
        {
            return Parse<BattleInitPush>(EBattleCmd.PUSH_INIT_BATTLE, json);
        }
        catch (InvalidDataException e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
            UIDialog.Show("error_" + ((int)EResultCode.error_serverdata_error).ToString(CultureInfo.InvariantCulture));
            return null;
        }
    }

    private static void OnUseSkill(UseSkillReply reply)
    {
        if (reply.result != 0)
        {
            BattleErrorTry("卡牌使用技能返回报错", reply.result);
            return;
        }
        // in a team copy the turn's countdown stops once one of our side's fighting skills is taken; the spirit
        // skills leave it running
        if (BattleDataMgr.mapInfo != null && BattleDataMgr.IsTeamCopy() && BattleDataMgr.IsMyGroundId && reply.skillType is >= 1 and <= 4)
            UIBattleSetPanel.boo = false;
    }

    private static void OnInitBattle(BattleInitPush push)
    {
        // a live battle never plays on from a replay's records
        ReplayBattleMgr.Existing?.Leave("a live battle begins");
        BattleRoundMgr.instance.NewBattle();
        // whatever battle this is, an earlier battle's START_BATTLE is no longer the one to send again
        BattleRequest.ForgetStartBattle();
        if (push.battleType is EBattleType.JJC or EBattleType.RANK_ARENA && !push.reconnection)
        {
            UIArenaDataMgr.instance.SetArenaBattleDtatVo(push);
            if (push.battleType == EBattleType.RANK_ARENA) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.JJCEnterBattle);
            return;
        }
        BattleDataMgr.SetBattleData(push);
    }

    /// <summary>An arena's end reaches its battle: recorded, then the banner and the result screen.</summary>
    internal static void OnArenaEnd(ArenaBattleEndReply end)
    {
        AnalyticsUtil.OnRecordAnalytics(end);
        BattleProcessMgr.instance.PushArenaBattleEnd(end);
    }

    private static void OnNormalEnd(NormalBattleEndPush end)
    {
        void Action()
        {
            AnalyticsUtil.OnRecordAnalytics(end);
            TeamStageCounter.NeedNum = end.teamCount;
            BattleProcessMgr.instance.PushCommonBattleEnd(end);
        }
        if (BattleDataMgr.isSkipArithmetic) BattleTextReportMgr.instance.PushEnd(end.winnerGroup, end.isDraw, Action);
        else Action();
    }

    private static void OnBossEnd(BossBattleEndReply end)
    {
        EndAfterReport(end.battleType == EBattleType.WORLD_BOSS
            ? () => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GaintWorldBossWinPanel, new PanelData(end))
            : () => BattleProcessMgr.instance.PushBattleEndBoss(end));
    }

    /// <summary>In text-report mode an end waits until the report is closed; otherwise it runs at once.</summary>
    private static void EndAfterReport(Handler action)
    {
        if (BattleDataMgr.isSkipArithmetic) BattleTextReportMgr.instance.PushEnd(action);
        else action();
    }
}
