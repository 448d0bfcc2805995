namespace Zomu.Client.Battle.Session;

/// <summary>
/// Carries side switches into the battle's state: once no actor is busy, every card takes the server's full
/// record, HP changes show as numbers, cards the server no longer lists die, and the next card gets the turn. It
/// also keeps the wave-check push until a wave shows.
/// </summary>
public sealed class BattleRoundMgr : PureSingletonForcible<BattleRoundMgr>
{
    /// <summary>From a card's loss to its death, on the battle's real-time timer.</summary>
    public const int DeathDelay = 1000;

    private readonly Handler _checkWaiting;
    private SwitchGroupPush? _waiting;
    private TimerManager? _waitingOn;

    /// <summary>The last wave-check push; every init push forgets it.</summary>
    public SwitchGroupPush? PushSvo;

    /// <summary>A side switch waits for a busy actor; the auto controller does nothing meanwhile.</summary>
    public bool switchSellGroup;

    public BattleRoundMgr() => _checkWaiting = CheckWaiting;

    /// <summary>
    /// A side switch with the full state of every living card: taken at once when nothing is busy, else by one check
    /// a frame until it can be. A second switch arriving meanwhile replaces the first on the same check.
    /// </summary>
    public void BigRoundStartPush(SwitchGroupPush switchSellGroup)
    {
        if (!BattleDataMgr.actorActive && !BattleMoveUtil.isGetMove)
        {
            ActorActiveEnd(switchSellGroup);
            return;
        }
        var timer = BattleMap.timeMgr;
        if (timer == null)
        {
            OutLog.BattleLog("a side switch came with no battle map running; it is dropped");
            return;
        }
        this.switchSellGroup = true;
        _waiting = switchSellGroup;
        _waitingOn = timer;
        timer.DoFrameLoop(1, _checkWaiting, true);
    }

    /// <summary>The side switch proper; while the battle proper does not run or an actor is busy it waits.</summary>
    public void ActorActiveEnd(SwitchGroupPush switchSellGroup)
    {
        if (!BattleDataMgr.IsBattleing || BattleDataMgr.actorActive || BattleMoveUtil.isGetMove) return;
        StopWaiting();
        BattleDataMgr.mapInfo?.ResetRoundInfo(switchSellGroup);
        var actors = BattleActorMgr.instance;
        SynchronizationCardData(switchSellGroup.ourarmyCards, actors.roleList);
        SynchronizationCardData(switchSellGroup.enemyCards, actors.enemyList);
        BattleDataMgr.SetActivityActor(null, false);
        BattleDataMgr.SetOffensiveCardId(switchSellGroup.offensiveGroupId, switchSellGroup.offensiveCardId, 0, false);
    }

    /// <summary>
    /// Each actor takes the record of its card (group and card id): its HP change shows, its record and buffs are
    /// replaced, it stands on the record's cell. An actor whose card the list lacks dies a second later. A card that
    /// fails is logged and the others still follow.
    /// </summary>
    public void SynchronizationCardData(List<BattleCardRecord>? cards, List<BattleActor> actorList)
    {
        var records = cards ?? new List<BattleCardRecord>();
        var actors = BattleActorMgr.instance;
        // deaths and lookups change the live list meanwhile
        foreach (var actor in actorList.ToList())
        {
            if (actor == null || actor.actorInfo is not { } info) continue;
            try
            {
                var record = records.Find(c => c != null && c.groupId == info.groupId && c.cardId == info.cardId);
                if (record == null)
                {
                    OutLog.BattleLog("card " + info.cardId + " of group " + info.groupId + " is not in the side switch; it dies");
                    DieLater(actor);
                    continue;
                }
                CreateDamage(actor, record);
                info.UpdateCardInfoVo(record);
                if (actors.GetActor(record.groupId, record.cardId) is { } shown)
                {
                    MessageCenter.PostMessage(EMessage.Battle_Change_Hp, shown);
                    MessageCenter.PostMessage(EMessage.Battle_Change_Mp, shown);
                    MessageCenter.PostMessage(EMessage.Battle_Change_Rage, shown);
                    MessageCenter.PostMessage(EMessage.Battle_Change_Sp, shown);
                }
                actor.SetPositionChanged();
            }
            catch (Exception e)
            {
                OutLog.LogError("side switch of card " + info.cardId + " of group " + info.groupId + " failed: " + e.Message, e.StackTrace);
            }
        }
    }

    /// <summary>The number of a side switch's HP change (a loss positive, healing negative); a card it takes to 0 dies a second later.</summary>
    public void CreateDamage(BattleActor actor, BattleCardRecord cardVo)
    {
        if (actor.actorInfo is not { } info || info.hp == cardVo.hp || info.hp == 0) return;
        MessageCenter.PostMessage(EMessage.Battle_Add_Damage, new DamageRecord { groupId = info.groupId, cardId = info.cardId, dhp = info.hp - cardVo.hp });
        if (cardVo.hp == 0) DieLater(actor);
    }

    /// <summary>The opening show of a wave: the enemies take the kept wave-check push, which stays for a later wave.</summary>
    public void SetTwoBo(bool boo)
    {
        if (boo && PushSvo != null) SynchronizationCardData(PushSvo.enemyCards, BattleActorMgr.instance.enemyList);
    }

    /// <summary>
    /// A new battle begins: a side switch of a battle left while it waited is forgotten, so that it cannot hold the
    /// new battle's auto controller; the kept wave check goes too.
    /// </summary>
    public void NewBattle()
    {
        StopWaiting();
        PushSvo = null;
    }

    public override void Dispose()
    {
        StopWaiting();
        base.Dispose();
    }

    private void CheckWaiting()
    {
        if (_waiting is { } push) ActorActiveEnd(push);
        else StopWaiting();
    }

    private void StopWaiting()
    {
        _waitingOn?.RemoveHandler(_checkWaiting);
        _waitingOn = null;
        _waiting = null;
        switchSellGroup = false;
    }

    private static void DieLater(BattleActor actor) =>
        BattleDelay.Real(DeathDelay, () => BattleActorUtil.DeathActor(actor), "the death of card " + actor.actorInfo?.cardId);
}
