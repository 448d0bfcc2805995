using System.Collections;
using System.Globalization;
using Zomu.Client.Resources.Audio;
using Zomu.Client.Resources.Update;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Core.Net;

/// <summary>
/// The client's root on the "Logo" scene: sizes the UI, starts the shared services before its first
/// frame, then each frame advances the timers, pumps the socket, keeps the server clock and sends the
/// heartbeat; it also receives every complete server frame.
/// </summary>
public sealed class Engine : Behaviour, IClientCallback, IRoutineHost
{
    public const string UIRootName = "UI Root";

    /// <summary>Seconds in the background after which the player is logged out.</summary>
    public const float BackgroundLimit = 120f;

    public static Engine? Instance { get; private set; }

    /// <summary>The scene object of the UI root; looked up by name when not set.</summary>
    public GameObject? uiRoot;
    public string intranetAddress = string.Empty;
    public string iOS_internetAddress = string.Empty;
    public string Android_internetAddress = string.Empty;
    public string StoreChannel = string.Empty;
    public string TestServer = string.Empty;
    public NetAddressType AddressType = NetAddressType.Intranet;
    public int packVer = 1;
    public float AspectRatio = 0.66f;
    public bool isPlot;
    public int channelId;
    public string analyticsKey = string.Empty;
    public float lastDeactiveTime;

    /// <summary>
    /// What follows the start-up update in place of the language choice and the "Login" scene; a host that signs in
    /// by itself (a sample that starts signed in) sets it before the first frame.
    /// </summary>
    public GameLoad.CheckFileFinish? afterStartupUpdate;

    private readonly List<IAnimatable> _timerWalk = new();

    /// <summary>The UI reference width this root chose.</summary>
    public int uiReferenceWidth { get; private set; } = 1280;

    /// <summary>The function the UI toolkit calls for every click; made once.</summary>
    public Action<GameObject> UIClickHook { get; } = go => MessageCenter.PostMessage(EMessage.UICamera_Click, go);

    public string masterAddress => AddressType switch
    {
        NetAddressType.iOS_internet => iOS_internetAddress,
        NetAddressType.Android_internet => Android_internetAddress,
        NetAddressType.StoreChannel => StoreChannel,
        NetAddressType.TestServer => TestServer,
        _ => intranetAddress,
    };

    /// <summary>The package version: the root's when it exists, else the deployment's.</summary>
    public static int PackageVersion => Instance != null ? Instance.packVer : EngineSettings.Current.packVer;

    /// <summary>Takes the deployment settings into the root's fields.</summary>
    public void Configure(EngineSettings settings)
    {
        intranetAddress = settings.intranetAddress;
        iOS_internetAddress = settings.iOS_internetAddress;
        Android_internetAddress = settings.Android_internetAddress;
        StoreChannel = settings.StoreChannel;
        TestServer = settings.TestServer;
        AddressType = settings.AddressType;
        packVer = settings.packVer;
        channelId = settings.channelId;
        isPlot = settings.isPlot;
        analyticsKey = settings.analyticsKey;
    }

    public override void Awake()
    {
        Instance = this;
        // timers made before the first frame already read the engine's clock
        FrameClock.Current = EngineFrameClock.Instance;
        if (uiRoot == null) uiRoot = GameObject.Find(UIRootName);
        uiReferenceWidth = ReferenceWidth(Screen.width, Screen.height, AspectRatio);
        EngineRule.GameWidth = uiReferenceWidth;
    }

    /// <summary>1560 for screens wider than the threshold shape (height / width below it), else 1280.</summary>
    public static int ReferenceWidth(int width, int height, float aspectRatio)
    {
        var shape = height / (float)width;
        return shape < aspectRatio ? 1560 : 1280;
    }

    public override void Start()
    {
        UIThreadEventMgr.DefaultHost = () => Instance;
        StaticInitialization.doOnce();
        UIEventMgr.Raise(EngineRule.GameMainEvent.OnAwake, this);
        Input.multiTouchEnabled = true;
        // the bus hears of every click, so a fold-out can close on a tap anywhere
        UICamera.onClick = go => UIClickHook(go);
        if (isPlot) return;
        GameAnalytics.Start(analyticsKey, SDKChannel.GetChannelId().ToString(CultureInfo.InvariantCulture));
        DontDestroyOnLoad(gameObject);
        var socket = new GameSocket();
        socket.callback = this;
        GameLoad.StartLoad(afterStartupUpdate ?? CheckUpdateFinish);
    }

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) SDKChannel.ExitGame();
        AdvanceTimers(_timerWalk);
        if (!isPlot) GameInitMgr.Update();
        if (Input.GetKey(KeyCode.F2)) UIWaiting.ShowPing();
    }

    /// <summary>Advances every timer service once, a failing one logged; a root without an engine (a test scene) walks them the same way.</summary>
    /// <param name="walk">The caller's own list, reused each frame for the snapshot.</param>
    public static void AdvanceTimers(List<IAnimatable> walk)
    {
        // a snapshot, so services added or removed by a callback neither break nor skip the walk
        walk.Clear();
        walk.AddRange(TimerManager.timerList);
        for (var i = 0; i < walk.Count; i++)
        {
            var service = walk[i];
            if (!TimerManager.timerList.Contains(service)) continue;
            try
            {
                service.AdvanceTime();
            }
            catch (Exception e)
            {
                OutLog.LogError(e.Message, e.StackTrace);
            }
        }
    }

    /// <summary>Start-up completion: the language choice, or straight to the "Login" scene.</summary>
    public void CheckUpdateFinish()
    {
        SDKChannel.InitializedSDK();
        if (UISelectLanguageMgr.instance.IsSelect() || !SDKChannel.IsChooseLanguage())
        {
            if (SettingData.setting.language == SettingInfo.LanguageId.none)
            {
                SettingData.setting.language = SDKChannel.GetLanguage();
                SettingData.SaveUserSetting();
            }
            // the login is the first screen: from here the quality's frame cap holds (the language panel lifts it as it shows)
            QualitySettings.UncappedUntilFirstScreen = false;
            SceneManager.LoadScene(SceneRule.Login);
        }
        else
        {
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.SelectLanguage);
        }
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Loading);
    }

    public override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            lastDeactiveTime = Zomu.Platform.Timing.Time.realtimeSinceStartup;
            return;
        }
        ReturnFromBackground(Zomu.Platform.Timing.Time.realtimeSinceStartup - lastDeactiveTime);
    }

    internal static void ReturnFromBackground(float away)
    {
        EngineLog.Info("重新激活游戏，置于后台时间：" + away.ToString(CultureInfo.InvariantCulture));
        if (away > BackgroundLimit) UIDialog.ShowOneBtn("ui_connect_break", "ui_Confirm", UILoginMgr.CompelLogout);
    }

    public override void OnDestroy()
    {
        GameSocket.Instance?.Disconnect();
        GameAnalytics.End();
        if (ReferenceEquals(Instance, this)) Instance = null;
        SDKChannel.ExitGameImmediate();
    }

    public void ProcessNetMessage(Msg msg, string clientJson) => Dispatch(msg, clientJson);

    /// <summary>Notes a received frame (not the heartbeat) in the log and hands it to its module's reception.</summary>
    internal static void Dispatch(Msg msg, string clientJson)
    {
        if (!(msg.module == ENetModule.Role && msg.cmd == 2))
        {
            try
            {
                OutLog.Log(string.Format(CultureInfo.InvariantCulture, "<color='green'>[{3}] ReceiveMessage  module = {0}({1}) , cmd = {2}</color>",
                    msg.module, (int)msg.module, msg.cmd, TimerUtils.GetNowTimer()));
            }
            catch (Exception e)
            {
                // the note is for the reader of the log; the frame is the player's
                OutLog.LogError("receive note failed: " + e.Message, e.StackTrace);
            }
        }
        NetReceptionMgr.PostReception(msg, clientJson);
    }

    /// <summary>Switches the music source on or off; fails when the root has no music child.</summary>
    public void StopMusic(bool boo)
    {
        var child = transform.Find(SoundMgr.MusicChildName) ?? throw new InvalidOperationException("the root has no child " + SoundMgr.MusicChildName);
        var source = child.gameObject.GetComponent<AudioSource>() ?? throw new InvalidOperationException(SoundMgr.MusicChildName + " has no audio source");
        source.enabled = boo;
    }

    object IRoutineHost.StartRoutine(IEnumerator routine) => StartRoutine(routine);

    void IRoutineHost.StopRoutine(object handle) => StopRoutine(handle as Routine);
}
