namespace Zomu.Client.Battle.Session;

/// <summary>
/// Holds the battle pushes that change what is on the map while an actor is busy (a skill playing, a card walking)
/// and hands them on one by one, in arrival order, each a frame after the busy actor is done, so a walk, a strike
/// and a side switch that come in one write play one after another. A playback that never ends is closed after
/// <see cref="BusyBound"/> with a logged line, so the queue cannot stall. It belongs to the battle's managers:
/// leaving the battle drops what it holds.
/// </summary>
public sealed class BattlePushQueue : PureSingletonForcible<BattlePushQueue>
{
    /// <summary>Real time a held push waits for a busy actor before the actor is taken as done.</summary>
    public const int BusyBound = 30_000;

    private readonly Queue<(int cmd, string json)> _held = new();
    private readonly Handler _next;
    private readonly Handler _stalled;
    private TimerManager? _timer;

    public BattlePushQueue()
    {
        _next = Next;
        _stalled = Stalled;
        BattleDataMgr.mgrList.Add(this);
    }

    public int Count => _held.Count;

    /// <summary>The pushes that wait their turn: a card's move, a strike, a turn, a side switch, a normal end, a wave.</summary>
    public static bool Queues(int cmd) => (EBattleCmd)cmd is EBattleCmd.PUSH_CARD_MOVE or EBattleCmd.PUSH_ATTACK or EBattleCmd.PUSH_ROUND_INFO
        or EBattleCmd.PUSH_BIG_ROUND_START or EBattleCmd.PUSH_BATTLE_END_NORMAL or EBattleCmd.PUSH_CHANGE_WAVE;

    /// <summary>Keeps the push when it must wait (an actor is busy, or earlier pushes still wait); false when it may be handled now.</summary>
    public bool Hold(int cmd, string json)
    {
        if (!Queues(cmd) || BattleMap.timeMgr is not { } timer) return false;
        if (_held.Count == 0 && !BattleDataMgr.actorActive) return false;
        _held.Enqueue((cmd, json));
        if (!ReferenceEquals(_timer, timer))
        {
            _timer?.RemoveHandler(_next);
            _timer?.RemoveHandler(_stalled);
            _timer = timer;
        }
        Arm();
        return true;
    }

    private void Arm()
    {
        if (_timer == null || _held.Count == 0) return;
        _timer.DoFrameLoop(1, _next, true);
        _timer.DoOnce(BusyBound, _stalled, true);
    }

    /// <summary>Once a frame: while nothing is busy, the oldest held push is handled; the next waits for the following frame at least.</summary>
    private void Next()
    {
        if (BattleDataMgr.actorActive) return;
        if (_held.Count == 0)
        {
            Stop();
            return;
        }
        var (cmd, json) = _held.Dequeue();
        _timer?.DoOnce(BusyBound, _stalled, true);
        if (BattleReception.Instance is { } reception) reception.Dispatch(cmd, json);
        else OutLog.LogError("battle push " + cmd + " has no receiver any more; it is dropped", Environment.StackTrace);
        if (_held.Count == 0) Stop();
    }

    private void Stalled()
    {
        if (_held.Count == 0) return;
        OutLog.LogError("an actor stayed busy for " + BusyBound + " ms with " + _held.Count + " battle pushes waiting; it is taken as done", Environment.StackTrace);
        BattleDataMgr.actorActive = false;
        _timer?.DoOnce(BusyBound, _stalled, true);
    }

    private void Stop()
    {
        _timer?.RemoveHandler(_next);
        _timer?.RemoveHandler(_stalled);
    }

    public override void Dispose()
    {
        Stop();
        _held.Clear();
        _timer = null;
        base.Dispose();
    }
}
