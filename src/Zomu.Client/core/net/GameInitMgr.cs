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
        UIAccountReception.Init(ENetModule.Account);
        UIRoleReception.Init(ENetModule.Role);
        UIChatReception.Init(ENetModule.Chat);
        UICardReception.Init(ENetModule.Card);
        UIBagReception.Init(ENetModule.Bag);
        UICopyReception.Init(ENetModule.Copy);
        UIEquipReception.Init(ENetModule.Equipment);
        UIJJCReception.Init(ENetModule.JJC);
        UIFriendReception.Init(ENetModule.FRIEND);
        UIEmailReception.Init(ENetModule.EMAIL);
        UISignReception.Init(ENetModule.QIANDAO);
        UIMiningReception.Init(ENetModule.MINING);
        UIShopReception.Init(ENetModule.SHOP);
        UIWelfareReception.Init(ENetModule.WELFARE);
        UITaskReception.Init(ENetModule.TASK);
        UIActivityReception.Init(ENetModule.ACTIVITY);
        UIGuildReception.Init(ENetModule.UNION);
        UIMiracleReception.Init(ENetModule.MIRACLE);
        UIEscortReception.Init(ENetModule.CONVOY);
        UIOperateReception.Init(ENetModule.OPERACTIVITIES);
        UICopyActivityReception.Init(ENetModule.ACTIVITY_FUBEN);
        UIWorkShopReception.Init(ENetModule.WORK_SHOP);
        UIJJCRankReception.Init(ENetModule.RANK_ARENA);
        UIGiantReception.Init(ENetModule.GIANT);
        UIWarMakesReception.Init(ENetModule.WARMAKES);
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
