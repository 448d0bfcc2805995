namespace Zomu.Client.Battle.Session;

/// <summary>Leaving the running battle.</summary>
public static class HBattleExitUtil
{
    public static void ExitBattle() => MessageCenter.PostMessage(EMessage.Battle_Exit);

    /// <summary>
    /// The battle map's way out: the battle's state ends and the battle flags drop. The scene switch back to the
    /// city and the mode's screen come with leaving the battle proper.
    /// </summary>
    public static void SwitchMainCity()
    {
        try
        {
            DestroyBattleData();
            HBattleDataMgr.IsBattleScene = false;
            HBattleDataMgr.IsBattleing = false;
            OutLog.Log("HBattleExitUtil.SwitchMainCity: the way back to the city is not built yet");
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    /// <summary>
    /// Ends the battle's state: its managers disposed, the time scale back to normal, the resource cache emptied,
    /// the session forgotten, both battle timers cancelled and gone, and a move range in flight stopped (it runs
    /// on the global timer, which outlives the battle).
    /// </summary>
    public static void DestroyBattleData()
    {
        try
        {
            HBattleDataMgr.DisposeBattleManagers();
            if (EngineHost.Current != null) Time.timeScale = 1;
            HBattleResCache.instance.Clear();
            HBattleDataMgr.Clear();
            HBattleMap.RemoveTimers();
            HBattleMoveUtil.Cancel();
            HBattleActorUtil.actorPrefab = null;
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }
}
