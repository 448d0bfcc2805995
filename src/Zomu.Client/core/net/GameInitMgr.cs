using System.Net.NetworkInformation;

namespace Zomu.Client.Core.Net;

/// <summary>Glue between the root and the network: one-time registration, the frame's network step, the heartbeat, reachability.</summary>
public static class GameInitMgr
{
    public static bool isInit { get; private set; }

    public static float _timeNum;

    private static readonly Handler ReachabilityCheck = CheckInternetReachability;

    /// <summary>Reports whether the device has any network at all; replaceable by tests.</summary>
    internal static Func<bool> NetworkAvailable { get; set; } = NetworkInterface.GetIsNetworkAvailable;

    public static void Init()
    {
        if (isInit) return;
        isInit = true;
        // every reception names its module; the modules whose features are not built yet (battle 6, training camp 19,
        // team copies 25, blessing 26, comments 27, user-made stages 30) have none, so their frames are logged as frames
        // without a receiver and dropped
        NetReceptionMgr.RegisterAll(typeof(GameInitMgr).Assembly);
        UILogicManager.Instance.InitManager();
        ArmReachabilityCheck();
    }

    /// <summary>
    /// Starts the once-a-second reachability check, or restarts it when it runs already. It lives for the whole
    /// process, so whoever clears every timer (the forced logout) arms it again; before <see cref="Init"/> it stays off.
    /// </summary>
    public static void ArmReachabilityCheck()
    {
        if (isInit) TimerManager.instance.DoLoop(1000, ReachabilityCheck, true);
    }

    public static void Update()
    {
        GameConnect.Update();
        LoadLevelMgr.instance.Update();
        PingSynchronization();
    }

    /// <summary>Advances the server clock by the frame's real time and sends the heartbeat after more than two seconds.</summary>
    public static void PingSynchronization() => PingSynchronization(Zomu.Platform.Timing.Time.unscaledDeltaTime);

    internal static void PingSynchronization(float d)
    {
        TimerManager.serviceTime += (long)(d * 1000f);
        _timeNum += d;
        if (_timeNum > EngineRule.PingTime)
        {
            _timeNum = 0;
            if (!GameConnect.isResetConnect && GameSocket.Instance != null && GameSocket.Instance.Connected()) UIRoleRequest.Ping();
        }
    }

    public static void CheckInternetReachability()
    {
        if (UIMainCityDataMgr.isGameing && !NetworkAvailable() && !GameConnect.isResetConnect) GameConnect.Relogin();
    }

    internal static void ResetForTests()
    {
        isInit = false;
        _timeNum = 0;
        TimerManager.instance.RemoveHandler(ReachabilityCheck);
    }
}
