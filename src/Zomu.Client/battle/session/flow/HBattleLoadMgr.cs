namespace Zomu.Client.Battle.Session;

/// <summary>Loads a battle's scene, map, models and effects.</summary>
public sealed class HBattleLoadMgr : PureSingletonForcible<HBattleLoadMgr>
{
    /// <summary>Starts the load of the battle the session holds: every battle, replays and arena battles included.</summary>
    public static void StartLoad() => OutLog.Log("HBattleLoadMgr.StartLoad: not built yet");
}
