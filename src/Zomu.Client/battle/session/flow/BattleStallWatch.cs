namespace Zomu.Client.Battle.Session;

/// <summary>
/// Keeps the battle proper from waiting for ever on a push that was lost: the battle's state is asked for as a
/// reconnection asks for it (the Role module's restore, whose reply and pushes realign the turn) once nothing of the
/// battle was heard for <see cref="Grace"/> and, in a battle whose turns have a limit, the turn's end time (server
/// time) has passed by as long. A turn without a limit is its player's for as long as they like, so it is watched
/// only while the client waits on the server: the other side's turn, or a turn of ours the client has ended. Asked
/// again for the same turn, the wait doubles each time, so a server that has nothing new to say is not flooded. It
/// belongs to the battle's managers and runs on the map's timer, so it ends with the battle.
/// </summary>
public sealed class BattleStallWatch : PureSingletonForcible<BattleStallWatch>
{
    /// <summary>How far past the turn's end, and how long after the last battle message, the state is asked for.</summary>
    public const int Grace = 5000;

    /// <summary>How often the watch looks.</summary>
    public const int Period = 1000;

    private readonly Handler _check;
    private TimerManager? _timer;
    private long _heard;
    private long _endSeen;
    private long _turnEnd;
    private int _asked;
    private (int group, long card) _turnSeen;
    private long _playersSeen;
    private bool _roundOverSent;
    private bool _actionSent;

    public BattleStallWatch()
    {
        _check = Check;
        BattleDataMgr.mgrList.Add(this);
    }

    /// <summary>How often the state was asked for in this battle.</summary>
    public int Asks { get; private set; }

    /// <summary>Begins watching the battle proper (its start, or its start again after a reconnection).</summary>
    public void Watch()
    {
        if (BattleMap.timeMgr is not { } timer) return;
        if (!ReferenceEquals(_timer, timer)) _timer?.RemoveHandler(_check);
        _timer = timer;
        Heard();
        timer.DoLoop(Period, _check, true);
    }

    /// <summary>
    /// A card's turn push named when its turn ends: a later card of the same side turn ends past the side's own end
    /// time, and the state must not be asked for before it.
    /// </summary>
    public void TurnEnds(long stopTime)
    {
        _turnEnd = stopTime;
        _roundOverSent = false;
        _actionSent = false;
    }

    /// <summary>The client ended the turn of the card on turn: the next turn is the server's to name.</summary>
    public void RoundOverSent() => _roundOverSent = true;

    /// <summary>A walk or a skill was sent: the card on turn goes on once its push has come.</summary>
    public void ActionSent() => _actionSent = true;

    /// <summary>The push of the action sent has come and read.</summary>
    public void ActionPlayed() => _actionSent = false;

    /// <summary>A battle message was handled: the battle is talking.</summary>
    public void Heard() => _heard = TimerManager.serviceTime;

    private void Check()
    {
        if (!BattleDataMgr.IsBattleing || ReplayBattleMgr.replay || BattleDataMgr.mapInfo is not { } map)
        {
            _playersSeen = TimerManager.serviceTime;
            return;
        }
        var limited = map.turnsHaveLimit;
        if (limited && map.currEndTime <= 0) return;
        var endTime = limited ? Math.Max(map.currEndTime, _turnEnd) : 0;
        // a restore that names the same turn again is no new turn: the wait keeps doubling
        var turn = (BattleDataMgr.curGroupId, BattleDataMgr.curActorInfo?.cardId ?? 0);
        if (endTime != _endSeen || turn != _turnSeen)
        {
            _endSeen = endTime;
            _turnSeen = turn;
            _asked = 0;
        }
        var now = TimerManager.serviceTime;
        if (!limited && !AwaitsServer(map))
        {
            // the wait on the server counts from when it began, never from a turn the player took their time over
            _playersSeen = now;
            return;
        }
        // a connection that is down has its own road back: the reconnection prompt
        if (GameConnect.isResetConnect || GameSocket.Instance?.Connected() != true || PlayerData.playerVo == null) return;
        var wait = (long)Grace << Math.Min(_asked, 6);
        if (now < endTime + wait || now < Math.Max(_heard, limited ? 0 : _playersSeen) + wait) return;
        _asked++;
        Asks++;
        _heard = now;
        OutLog.LogWarning(limited
            ? "the battle heard nothing for " + wait + " ms past its turn's end time " + endTime + "; its state is asked for again"
            : "the battle heard nothing for " + wait + " ms while it waits on the server; its state is asked for again");
        UIRoleRequest.ResetConnect();
    }

    /// <summary>
    /// The next word is the server's: the other side is on turn, ours was ended, an action's push or a request's reply
    /// has not come. While a plot or an actor's show plays the client is busy with its own.
    /// </summary>
    private bool AwaitsServer(BattleMapInfo map) =>
        BattlePlotMgr.Existing?.isPlaying != true && !BattleDataMgr.actorActive
        && (BattleDataMgr.curGroupId != map.GetOurGroupId() || _roundOverSent || _actionSent || BattleDataMgr.curActorInfo == null || UIWaiting.isShowing);

    public override void Dispose()
    {
        _timer?.RemoveHandler(_check);
        _timer = null;
        base.Dispose();
    }
}
