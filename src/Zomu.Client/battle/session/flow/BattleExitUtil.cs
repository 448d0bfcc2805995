namespace Zomu.Client.Battle.Session;

/// <summary>Leaving the running battle.</summary>
public static class BattleExitUtil
{
    public static void ExitBattle() => MessageCenter.PostMessage(EMessage.Battle_Exit);

    /// <summary>The way the main city's load finishes; one delegate, so the scene switch holds no new closure each time.</summary>
    private static readonly Handler MainSceneLoaded = BackMainFinish;

    /// <summary>
    /// The battle map's way out: the battle's state ends, every panel goes, the battle flags drop and the main city
    /// loads, its finish reopening the mode's screen. A forced logout goes to the login scene instead and takes the
    /// global timer's handlers with it, as they belong to the session that ends.
    /// </summary>
    public static void SwitchMainCity()
    {
        DestroyBattleData();
        try
        {
            UIManager.Instance?.DestoryAllPanel(true);
            BattleDataMgr.IsBattleScene = false;
            BattleDataMgr.IsBattleing = false;
            if (UILoginMgr.logoutState)
            {
                TimerManager.instance.RemoveAllHandler();
                LoadLevelMgr.instance.LoadLevelAsync(SceneRule.Login, UILoginMgr.LoginSceneLoaded);
                return;
            }
            LoadLevelMgr.instance.LoadLevelAsync(SceneRule.Main, MainSceneLoaded);
            UIMainCityUtil.IsInBattle = false;
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    /// <summary>The main city has loaded after a battle: the city opens, then the screen the battle was left for.</summary>
    public static void BackMainFinish()
    {
        try
        {
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.MainCity);
            MessageCenter.PostMessage(EMessage.Battle_Back_Main_City);
            BackMainCityMgr.instance.BackMainCity();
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
            ReplayBattleMgr.Existing?.Leave("the battle is left");
            BattleDataMgr.DisposeBattleManagers();
            if (EngineHost.Current != null) Time.timeScale = 1;
            BattleResCache.instance.Clear();
            BattleDataMgr.Clear();
            BattleMap.RemoveTimers();
            BattleMoveUtil.Cancel();
            BattleActorUtil.actorPrefab = null;
            UIArenaDataMgr.instance.ExitBattle();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }
}
