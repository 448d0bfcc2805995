namespace Zomu.Client.Battle.Rules;

/// <summary>
/// Decides what happens next for the card on turn whenever something finishes: wait, offer the player the next
/// open action, let the AI play, or end the turn and tell the server a little later. It also holds the permission
/// to take the last move back.
/// </summary>
public sealed class BattleAutoMgr : PureSingletonForcible<BattleAutoMgr>
{
    /// <summary>From the end of a turn to its round-over request, on the battle's real-time timer.</summary>
    public const int RoundOverDelay = 300;

    private readonly Handler _sendRoundOver;
    private bool _canBackMove;
    private PendingRoundOver? _pending;
    private bool _deciding;
    private bool _askedAgain;
    private BattleActorInfo? _offeredTo;
    private EActorAction _offered;

    public BattleAutoMgr() => _sendRoundOver = SendRoundOver;

    /// <summary>The card on turn may take its last move back; every write is told to the HUD, an unchanged value too.</summary>
    public bool canBackMove
    {
        get => _canBackMove;
        set
        {
            _canBackMove = value;
            MessageCenter.PostMessage(EMessage.Battle_Can_Back_Move);
        }
    }

    /// <summary>
    /// The next step of the card on turn. Reached from inside push handlers as well as from the finish of every
    /// action, it never runs inside itself: a call made meanwhile is taken once the running one is done. An action
    /// already offered to the card is not offered again until something has finished.
    /// </summary>
    public void AutoState()
    {
        if (_deciding)
        {
            _askedAgain = true;
            return;
        }
        _deciding = true;
        try
        {
            do
            {
                _askedAgain = false;
                Decide();
            }
            while (_askedAgain);
        }
        finally
        {
            _deciding = false;
        }
    }

    /// <summary>Ends the turn of the card on turn; <paramref name="boo"/> also in a team copy, where the turn otherwise waits for its button.</summary>
    public void SwitchIdleState(bool boo)
    {
        BattleAIMgr.Drop();
        canBackMove = false;
        ActionFinished();
        if (BattleDataMgr.curActorInfo is { } card) card.idleEnd = true;
        if (!BattleDataMgr.IsTeamCopy())
        {
            BattleQuadMgr.instance.ClearAll();
            FinishRound();
        }
        else if (boo)
        {
            FinishRound();
        }
    }

    /// <summary>
    /// Tells the server, a little later, that the card on turn is done. One end is pending at a time and it carries
    /// the card it was made for: a second end of the turn before it is sent adds nothing, and it is sent only while
    /// that card still has the turn.
    /// </summary>
    public void FinishRound()
    {
        if (BattleDataMgr.curActorInfo is not { } card)
        {
            OutLog.BattleLog("a turn ended with no card on turn; no round-over is sent");
            return;
        }
        var timer = BattleMap.timeMgr;
        if (timer == null)
        {
            OutLog.BattleLog("a turn ended with no battle map running; no round-over is sent");
            return;
        }
        // a pending end of an earlier battle died with its timer
        if (_pending is { } pending && ReferenceEquals(pending.Timer, timer))
        {
            OutLog.BattleLog("the turn of card " + pending.CardId + " has already ended; its round-over is on its way");
            return;
        }
        _pending = new PendingRoundOver(card.groupId, card.cardId, timer);
        timer.DoOnce(RoundOverDelay, _sendRoundOver);
    }

    /// <summary>A card of our group in a team copy gets the turn: overlays and the AI of the turn before go.</summary>
    public void StartRound()
    {
        BattleQuadMgr.instance.ClearAll();
        BattleAIMgr.Drop();
        ActionFinished();
    }

    /// <summary>A move, its undo or a skill has finished: the next step may offer any action again.</summary>
    public void ActionFinished() => _offeredTo = null;

    public override void Dispose()
    {
        _pending = null;
        _offeredTo = null;
        base.Dispose();
    }

    private void Decide()
    {
        if (ReplayBattleMgr.replay)
        {
            ReplayBattleMgr.instance.NextStepReplay();
            return;
        }
        if (BattlePlotMgr.instance.isPlaying || BattleDataMgr.actorActive || BattleRoundMgr.instance.switchSellGroup) return;
        if (BattleDataMgr.curActorInfo is not { } card) return;
        if (BattleActorMgr.instance.enemyList.Count == 0)
        {
            SwitchIdleState(true);
            return;
        }
        if (BattleDataMgr.autoAI)
        {
            OutLog.BattleAiLog("the AI plays card " + card.cardId);
            var ai = BattleAIMgr.instance;
            if (ai.isAiPlaying) ai.ContinuePlayAi();
            else ai.StartPlayAi();
            return;
        }
        BattleAIMgr.Drop();
        // the server plays the other side; its pushes drive the client
        if (card.camp == EActorCamp.Enemy) return;
        if (!card.idleEnd && !card.isDeath && FirstOpenAction(card) is { } action)
        {
            if (ReferenceEquals(_offeredTo, card) && _offered == action && card.curAction == action) return;
            _offeredTo = card;
            _offered = action;
            ActorActionMgr.instance.SwitchState(action);
            return;
        }
        SwitchIdleState(false);
    }

    /// <summary>The first action the card has not used, in the order offered; the spirit skills only by their buttons.</summary>
    private static EActorAction? FirstOpenAction(BattleActorInfo card)
    {
        if (!card.moveEnd) return EActorAction.Move;
        if (!card.attackSkillEnd) return EActorAction.Attack;
        if (!card.activeSkillEnd) return EActorAction.Active;
        if (!card.superSkillEnd) return EActorAction.Super;
        if (!card.mergeSkillEnd) return EActorAction.Merge;
        return null;
    }

    private void SendRoundOver()
    {
        var pending = _pending;
        _pending = null;
        if (pending == null) return;
        if (BattleDataMgr.curActorInfo is not { } card || card.groupId != pending.GroupId || card.cardId != pending.CardId)
        {
            OutLog.BattleLog("card " + pending.CardId + " no longer has the turn; its round-over is not sent");
            return;
        }
        BattleRequest.CardRoundOver(card.groupId, card.cardId, PlayerData.playerVo?.guid ?? 0);
    }

    /// <summary>The end of a turn on its way: the card it ends and the battle timer it waits on.</summary>
    private sealed record PendingRoundOver(int GroupId, long CardId, TimerManager Timer);
}
