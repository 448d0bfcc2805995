using System.Text.Json;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Tasks;
using Zomu.Client.Core.Time;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Integration.Tests.Startup;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The real client, started against the local servers and brought to the "Login" scene, then connected
/// to the local game server directly: the server choice is given as GameConnect's chosen address.
/// Records the frames the game server receives and the panel and loading events the client posts.
/// </summary>
public sealed class RoadHarness : IDisposable
{
    public const int ServerId = 1;

    public readonly StartupHarness Client;
    public readonly List<(float fraction, string text)> Loading = new();
    public readonly List<(string what, EPanelID id)> Views = new();
    public readonly List<EMessage> Events = new();

    /// <summary>Toast texts, as the toast panel would be asked to show them.</summary>
    public readonly List<string> Toasts = new();
    private readonly List<(int connection, int module, int command, string body)> _frames = new();
    private readonly Handler<float, string> _onLoading;
    private readonly Handler<EPanelID> _onOpen;
    private readonly Handler<EPanelID> _onHide;
    private readonly Dictionary<EMessage, Handler> _watched = new();

    public RoadHarness(string? playersFile = null)
    {
        var servers = Zomu.LocalServers.LocalServers.StartAll(Path.Combine(AppContext.BaseDirectory, "content-server"), playersFile: playersFile);
        Client = new StartupHarness(servers: servers);
        _onLoading = (f, t) => Loading.Add((f, t));
        _onOpen = id => Views.Add(("open", id));
        _onHide = id => Views.Add(("hide", id));
        Watch(servers.Game);
        UIDialog.Shown += OnShown;
    }

    private void OnShown(EPanelID id, PanelData data)
    {
        if (id == EPanelID.LabDialog && data.data is string text) Toasts.Add(text);
    }

    public Zomu.LocalServers.LocalServers Servers => Client.Servers;

    public GameWorld World => Servers.World;

    public RoleModule Role => Servers.Game.Module<RoleModule>();

    public void Watch(LocalGameServer server) => server.FrameReceived += (c, f) =>
    {
        lock (_frames) _frames.Add((c.Id, f.Module, f.Command, f.BodyText()));
    };

    public (int connection, int module, int command, string body)[] Frames
    {
        get { lock (_frames) return _frames.ToArray(); }
    }

    public (int connection, int module, int command, string body)[] FramesOf(int module, int command) =>
        Frames.Where(f => f.module == module && f.command == command).ToArray();

    /// <summary>A fresh process's session state, the start-up update, then the "Login" scene.</summary>
    public void ToLoginScene()
    {
        ResetSession();
        Client.Launch();
        Client.RunUntil(() => Client.OnLoginScene, "the Login scene");
        MessageCenter.AddMessage(EMessage.Loading_Map_Set_Value, _onLoading);
        MessageCenter.AddMessage(EMessage.Open_View, _onOpen);
        MessageCenter.AddMessage(EMessage.Hide_View, _onHide);
        foreach (var e in new[] { EMessage.Level_Refresh, EMessage.GuildID_Refresh, EMessage.VIPLevel_Refresh })
        {
            Handler h = () => Events.Add(e);
            _watched[e] = h;
            MessageCenter.AddMessage(e, h);
        }
    }

    public static void ResetSession()
    {
        TimerManager.instance.RemoveAllHandler();
        DisposeDataMgr.ClearAll();
        PlayerData.playerVo = null;
        PlayerData.accountVo = null;
        GameConnect.Forget();
        UIMainCityDataMgr.isGameing = false;
        GameInitRequest.isInitRequest = false;
        GameInitRequest.isGettingAfterData = false;
        GameInitRequest.batchTimeout = 30000;
        UIWaiting.Hide();
    }

    /// <summary>Signs in as <paramref name="user"/> and connects to the local game server as the chosen server.</summary>
    public void Connect(string user, string password = "secret1")
    {
        SettingData.setting.accountName = user;
        SettingData.setting.accountPw = password;
        SettingData.setting.loginPattern = LoginPattern.Email;
        Choose(Servers.Game.Port);
        GameConnect.ConnectToServer();
    }

    public static void Choose(int port)
    {
        GameConnect.server = ("127.0.0.1", port);
        GameConnect.serverId = ServerId;
        GameConnect.serverName = "Local 1";
    }

    public bool Opened(EPanelID id) => Views.Contains(("open", id));

    public void RunUntil(Func<bool> done, string what, double seconds = 20) => Client.RunUntil(done, what, seconds);

    public void ToMainCity(string user)
    {
        ToLoginScene();
        Connect(user);
        RunUntil(() => Opened(EPanelID.MainCity), "the main city to open");
    }

    public List<UIDialogData> DialogsSaying(string key) =>
        Client.Dialogs.Where(d => d.data.Text == Zomu.Client.Config.Language.text(key)).Select(d => d.data).ToList();

    public static string Json(object? o) => JsonSerializer.Serialize(o, new JsonSerializerOptions { IncludeFields = true });

    public void Dispose()
    {
        MessageCenter.RemoveMessage(EMessage.Loading_Map_Set_Value, _onLoading);
        MessageCenter.RemoveMessage(EMessage.Open_View, _onOpen);
        MessageCenter.RemoveMessage(EMessage.Hide_View, _onHide);
        foreach (var (e, h) in _watched) MessageCenter.RemoveMessage(e, h);
        UIDialog.Shown -= OnShown;
        Client.Dispose();
        ResetSession();
    }
}
