namespace Zomu.Client.Battle.Session;

/// <summary>
/// Senders of the battle module: the entry to every battle the client asks for, and the only writer of
/// in-battle commands. Moves, skills and round ends go out only while the battle proper runs.
/// </summary>
public static class BattleRequest
{
    private static StartBattleArgs? _sceneCVo;

    /// <summary>The START_BATTLE record of the running battle, kept for a reconnection; none before it is sent.</summary>
    public static StartBattleArgs? sceneCVo => _sceneCVo;

    private static bool IsTeamCopy => UIPresetTeamMgr.instance.battleType == EBattleType.TeamCopy;

    private static long OwnPlayerId => PlayerData.playerVo?.guid ?? 0;

    /// <summary>Asks for a battle of <paramref name="battleType"/> with the chosen cards; the battle comes as the init push.</summary>
    public static void EnterBattleScene(int battleType, List<long> cardList)
    {
        ArgumentNullException.ThrowIfNull(cardList);
        UIWaiting.Show();
        // a borrowed card travels as its lender's id (the server takes the card from the stored formation) and needs
        // a place: a full team sends all but its last card. The list is the saved team, so a copy is cut.
        var team = UIPresetTeamMgr.instance;
        var friendId = team.FriendCard is { FriendId: not 0 } lent ? lent.FriendId : 0;
        var group = cardList;
        if (friendId != 0 && cardList.Count >= team.GetMaxNum()) group = cardList.GetRange(0, Math.Max(0, team.GetMaxNum() - 1));
        var record = new EnterBattleSceneArgs { battleType = battleType, group = group, playerId = friendId };
        Send(EBattleCmd.ENTER_BATTLE_SECNE, record);
    }

    /// <summary>Reports the end of the opening show with the cards its plots changed, and keeps the record.</summary>
    public static void StartBattle(List<BattleCardRecord>? ourarmy, List<BattleCardRecord>? enemy, List<BattleDeleteRecord>? deleteVo)
    {
        OutLog.BattleCmdLog("start battle, team builder's type", UIPresetTeamMgr.instance.battleType);
        var record = new StartBattleArgs { ourarmy = ourarmy, enemy = enemy, deleteVo = deleteVo };
        _sceneCVo = record;
        Send(EBattleCmd.STARTBATTLE, record);
        if (IsTeamCopy) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ReadyFight, new PanelData(true));
        else UIWaiting.Show();
    }

    /// <summary>Sends the kept START_BATTLE again, after a reconnection.</summary>
    public static void StartBattle()
    {
        if (_sceneCVo is not { } kept)
        {
            OutLog.LogError("-----断线重连后，请求开始战斗，请求数据为空，请检查。", Environment.StackTrace);
            return;
        }
        UIWaiting.Show();
        OutLog.BattleLog("start battle sent again", Util.ToJson(kept));
        GameSocket.SendMessage(ENetModule.Battle, (int)EBattleCmd.STARTBATTLE, kept, false);
    }

    /// <summary>
    /// Forgets the kept START_BATTLE: a new battle or the end of one, so that a reconnection never sends a
    /// record of another battle.
    /// </summary>
    public static void ForgetStartBattle() => _sceneCVo = null;

    /// <summary>A move along <paramref name="nodes"/>, or with <paramref name="isMove"/> false the last move taken back.</summary>
    public static void CardMove(int groupId, long mCardId, List<Point2> nodes, bool isMove)
    {
        if (!BattleDataMgr.IsBattleing) return;
        var record = new CardMoveArgs { groupId = groupId, cardId = mCardId, paths = nodes, isMove = isMove };
        if (IsTeamCopy)
        {
            record.playerId = OwnPlayerId;
            // only the host's client moves the enemy side
            var map = BattleDataMgr.mapInfo;
            if (map != null && OwnPlayerId != map.DuiZhangId && groupId == map.GetEnemyGroupId()) return;
        }
        UIWaiting.Show();
        BattleStallWatch.Existing?.ActionSent();
        Send(EBattleCmd.CARD_MOVE, record);
    }

    public static void UseSkill(List<AttackRecord> attacks, int x, int y, int groupId, long CardId, int skillId)
    {
        if (!BattleDataMgr.IsBattleing) return;
        var record = new UseSkillArgs { attacks = attacks, x = x, y = y, groupId = groupId };
        if (IsTeamCopy)
        {
            record.playerId = OwnPlayerId;
            record.cardId = CardId;
            record.skillId = skillId;
        }
        UIWaiting.Show();
        BattleStallWatch.Existing?.ActionSent();
        Send(EBattleCmd.USE_SKILL, record);
    }

    public static void CardRoundOver(int groupId, long cardId, long CardPlayerID)
    {
        if (!BattleDataMgr.IsBattleing) return;
        var record = new CardRoundEndArgs { groupId = groupId, cardId = cardId };
        if (IsTeamCopy) record.playerId = CardPlayerID;
        else UIWaiting.Show();
        if (BattleDataMgr.isSkipArithmetic) BattleTextReportMgr.instance.PushCardRoundOver();
        BattleStallWatch.Existing?.RoundOverSent();
        OutLog.BattleCmdLog("round over", TimerUtils.GetNowTimer(), Util.ToJson(record));
        GameSocket.SendMessage(ENetModule.Battle, (int)EBattleCmd.CARD_ROUND_OVER, record, false);
    }

    public static void SendExpression(int groupId, int expressionId)
    {
        UIWaiting.Show();
        Send(EBattleCmd.SEND_EXPRESSION, new SendExpressionArgs { groupId = groupId, expressionId = expressionId });
    }

    public static void Surrender(int groupId)
    {
        UIWaiting.Show();
        Send(EBattleCmd.SURRENDER, new SurrenderArgs { groupId = groupId });
    }

    /// <summary>The video of the replay asked for and not answered yet; a replay reply comes only for it.</summary>
    public static string? replayAsked { get; private set; }

    /// <summary>Takes the asked replay: true once for each replay asked for.</summary>
    public static bool TakeReplayAsked()
    {
        var asked = replayAsked != null;
        replayAsked = null;
        return asked;
    }

    public static void ReplayBattle(string videoId)
    {
        replayAsked = videoId;
        UIWaiting.Show();
        Send(EBattleCmd.REPLAY_BATTLE, new ReplayBattleArgs { videoId = videoId });
    }

    /// <summary>Skips the level being played.</summary>
    public static void OnPass()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.Battle, (int)EBattleCmd.PASS_LEVEL, null, false);
    }

    /// <summary>The acting card waits and drops back in the turn order.</summary>
    public static void NextBtn(long CardId)
    {
        UIWaiting.Show();
        Send(EBattleCmd.NextBtn, new CardWait { cardId = CardId });
    }

    /// <summary>Reports a manipulated battle speed; sent whatever the battle's state, and nothing waits for an answer.</summary>
    public static void AcceleratorOutGame() => GameSocket.SendMessage(ENetModule.Battle, (int)EBattleCmd.OUT_GAME, null, false);

    private static void Send(EBattleCmd cmd, object record)
    {
        OutLog.BattleCmdLog(cmd, Util.ToJson(record));
        GameSocket.SendMessage(ENetModule.Battle, (int)cmd, record, false);
    }
}
