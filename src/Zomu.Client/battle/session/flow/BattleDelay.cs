namespace Zomu.Client.Battle.Session;

/// <summary>
/// Delays of the running battle. Those on the battle map's two timers end with the battle, since leaving it
/// cancels both; those on the global timer outlive it, so they run only while the battle they were set in is the
/// one the session holds. A scene that plays skills without a battle map (the skill-effect test scene) lends its own
/// game-time timer for the scaled delays. Without a battle (never built, or left) a delay is dropped with a logged line.
/// </summary>
public static class BattleDelay
{
    /// <summary>The game-time timer of a scene that plays skills where no battle map runs; none elsewhere.</summary>
    public static TimerScaleManager? sceneTimer { get; set; }

    /// <summary>On the battle's real-time timer; false, logged, when there is no battle map.</summary>
    public static bool Real(int delay, Handler action, string what)
    {
        var timer = BattleMap.timeMgr;
        if (timer == null) return Dropped(what);
        timer.DoOnce(delay, action);
        return true;
    }

    /// <summary>
    /// On the battle's game-time timer, which follows the battle speed, or the scene's own where no battle map runs;
    /// false, logged, without either.
    /// </summary>
    public static bool Scaled(int delay, Handler action, string what)
    {
        var timer = BattleMap.scaleTimeMgr ?? sceneTimer;
        if (timer == null) return Dropped(what);
        timer.DoOnce(delay, action);
        return true;
    }

    /// <summary>On the global timer, run only if the battle of now is still the session's battle when it falls due.</summary>
    public static void Global(int delay, Handler action, string what) => TimerManager.instance.DoOnce(delay, WhileBattle(action, what));

    /// <summary>The same one frame later on the global timer.</summary>
    public static void NextFrame(Handler action, string what) => TimerManager.instance.DoFrameOnce(1, WhileBattle(action, what));

    private static Handler WhileBattle(Handler action, string what)
    {
        var battle = BattleDataMgr.mapInfo;
        return () =>
        {
            if (battle == null || !ReferenceEquals(BattleDataMgr.mapInfo, battle))
            {
                OutLog.BattleLog(what + ": the battle was left meanwhile; nothing more is done");
                return;
            }
            action();
        };
    }

    private static bool Dropped(string what)
    {
        OutLog.BattleLog(what + ": no battle map runs, so nothing is scheduled");
        return false;
    }
}
