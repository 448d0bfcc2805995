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
        // receivers of the modules built so far, in the order of the module table
        UIRoleReception.Init(ENetModule.Role);
        UILogicManager.Instance.InitManager();
        TimerManager.instance.DoLoop(1000, ReachabilityCheck);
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
