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
    private int _turns;
    private int _turnSeen = -1;
    private bool _roundOverSent;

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
        _turns++;
    }

    /// <summary>The client ended the turn of the card on turn: the next turn is the server's to name.</summary>
    public void RoundOverSent() => _roundOverSent = true;

    /// <summary>A battle message was handled: the battle is talking.</summary>
    public void Heard() => _heard = TimerManager.serviceTime;

    private void Check()
    {
        if (!BattleDataMgr.IsBattleing || ReplayBattleMgr.replay) return;
        if (BattleDataMgr.mapInfo is not { } map) return;
        var limited = map.turnsHaveLimit;
        if (limited && map.currEndTime <= 0) return;
        var endTime = limited ? Math.Max(map.currEndTime, _turnEnd) : 0;
        if (endTime != _endSeen || _turns != _turnSeen)
        {
            _endSeen = endTime;
            _turnSeen = _turns;
            _asked = 0;
        }
        if (!limited && !AwaitsServer(map)) return;
        // a connection that is down has its own road back: the reconnection prompt
        if (GameConnect.isResetConnect || GameSocket.Instance?.Connected() != true || PlayerData.playerVo == null) return;
        var wait = (long)Grace << Math.Min(_asked, 6);
        var now = TimerManager.serviceTime;
        if (now < endTime + wait || now < _heard + wait) return;
        _asked++;
        Asks++;
        _heard = now;
        OutLog.LogWarning(limited
            ? "the battle heard nothing for " + wait + " ms past its turn's end time " + endTime + "; its state is asked for again"
            : "the battle heard nothing for " + wait + " ms while it waits on the server; its state is asked for again");
        UIRoleRequest.ResetConnect();
    }

    /// <summary>The next word is the server's: the other side is on turn, ours was ended, or a request is unanswered.</summary>
    private bool AwaitsServer(BattleMapInfo map) =>
        BattleDataMgr.curGroupId != map.GetOurGroupId() || _roundOverSent || BattleDataMgr.curActorInfo == null || UIWaiting.isShowing;

    public override void Dispose()
    {
        _timer?.RemoveHandler(_check);
        _timer = null;
        base.Dispose();
    }
}
