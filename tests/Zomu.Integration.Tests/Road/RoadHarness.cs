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
    private readonly List<(int connection, int module, int command, string body)> _frames = new();
    private MessageRecorder? _messages;

    public RoadHarness(string? playersFile = null, Zomu.LocalServers.ServerSeed? seed = null, BattleOptions? battles = null)
    {
        var servers = Zomu.LocalServers.LocalServers.StartAll(Path.Combine(AppContext.BaseDirectory, "content-server"), playersFile: playersFile, seed: seed, battles: battles);
        Client = new StartupHarness(servers: servers);
        Watch(servers.Game);
    }

    /// <summary>The loading bar's values from the "Login" scene on.</summary>
    public List<(float fraction, string text)> Loading => Messages.Loading;

    /// <summary>Screens asked open or hidden from the "Login" scene on.</summary>
    public List<(string what, EPanelID id)> Views => Messages.Views;

    /// <summary>Screens asked open with their data from the "Login" scene on.</summary>
    public List<(EPanelID id, PanelData data)> OpenedWithData => Messages.OpenedWithData;

    /// <summary>The player record's refresh events from the "Login" scene on.</summary>
    public List<EMessage> Events => Messages.Events;

    /// <summary>Toast texts, as the toast panel would be asked to show them.</summary>
    public IReadOnlyList<string> Toasts => Client.Toasts;

    private MessageRecorder Messages => _messages ?? throw new InvalidOperationException("the harness records from the Login scene on");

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

    /// <summary>
    /// The one frame of the command the stand-in got. A frame sent in a frame's update reaches the stand-in a moment
    /// later, on its own thread, so this waits for the first before asking that there is only one.
    /// </summary>
    public (int connection, int module, int command, string body) SentOne(int module, int command)
    {
        RunUntil(() => FramesOf(module, command).Length > 0, "request " + module + "/" + command);
        return Assert.Single(FramesOf(module, command));
    }

    /// <summary>A fresh process's session state, the start-up update, then the "Login" scene.</summary>
    public void ToLoginScene()
    {
        Client.Launch();
        Client.RunUntil(() => Client.OnLoginScene, "the Login scene");
        _messages?.Dispose();
        _messages = new MessageRecorder().Watch(EMessage.Level_Refresh, EMessage.GuildID_Refresh, EMessage.VIPLevel_Refresh);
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

    /// <summary>From the start, a new visitor's way to role creation, which it confirms with <paramref name="name"/>.</summary>
    public void CreateVisitorRole(string name)
    {
        ToLoginScene();
        Choose(Servers.Game.Port);
        SettingData.setting.loginPattern = LoginPattern.Visitor;
        GameConnect.ConnectToServer();
        RunUntil(() => Opened(EPanelID.CreateRole), "the role creation screen");
        Assert.True(UICreateRoleUtil.Confirm(2, name, "head_2"));
    }

    /// <summary>
    /// Stops the game server, waits for the client's reconnection prompt, then starts a new server process on the same
    /// port whose accounts come from <paramref name="playersFile"/> alone. The caller disposes the new server.
    /// </summary>
    public (LocalGameServer server, GameWorld world) RestartGameServer(string playersFile)
    {
        var port = Servers.Game.Port;
        Servers.Game.Stop();
        RunUntil(() => DialogsSaying("ui_connect_break").Count == 1, "the reconnection prompt");
        var server = new LocalGameServer();
        var world = new GameWorld(new GameAccountStore(playersFile));
        world.Attach(server);
        Watch(server);
        server.Start(port);
        return (server, world);
    }

    public void RunUntil(Func<bool> done, string what, double seconds = 20) => Client.RunUntil(done, what, seconds);

    public void ToMainCity(string user)
    {
        ToLoginScene();
        Connect(user);
        RunUntil(() => Opened(EPanelID.MainCity), "the main city to open");
    }

    /// <summary>A seeded player signed in, past the second batch, with the main city's hub shown.</summary>
    public static RoadHarness InSeededCity(string user, string password, string? playersFile = null)
    {
        var h = new RoadHarness(playersFile, Zomu.LocalServers.ServerSeed.Load(Zomu.LocalServers.ServerSeed.DefaultPath));
        h.ToLoginScene();
        h.Connect(user, password);
        h.RunUntil(() => h.Opened(EPanelID.MainCity), "the main city");
        h.Settle();
        return h;
    }

    /// <summary>
    /// Waits until the main city stands still: its hub shown, the second batch answered, every frame the client has
    /// sent received by the stand-in and no request waiting for its reply. A test that watches the wire, swaps a
    /// reply or logs out starts from here, so that no late frame or answer of the start-up falls into what it watches
    /// (a reply of the second batch may itself send a request, after the batch is counted complete).
    /// </summary>
    public void Settle()
    {
        RunUntil(() => Opened(EPanelID.MainCity) && !GameInitRequest.isGettingAfterData, "the main city and the second batch");
        RunUntil(() => Zomu.Client.UI.Framework.UIManager.Instance?.GetPanel(EPanelID.MainCity) is Zomu.Client.City.UiMainCityPanel { IsShown: true }, "the hub shown");
        RunUntil(() => GameSocket.Instance is { } socket && ReceivedOnLatestConnection() >= socket.SentFrames && !UIWaiting.isShowing,
            "every frame of the city received and answered");
    }

    /// <summary>
    /// Whether the wait spinner is still up for a request. The heartbeat raises it every two seconds of real time
    /// until its answer comes, so on a slow machine one can be in flight when a test looks; that one is let answer
    /// first (its answer takes the spinner down, as it does in the window).
    /// </summary>
    public bool RequestWaiting()
    {
        RunUntil(() => !(UIWaiting.isShowing && UIWaiting.isPing), "the heartbeat in flight answered");
        return UIWaiting.isShowing;
    }

    private int ReceivedOnLatestConnection()
    {
        var frames = Frames;
        if (frames.Length == 0) return 0;
        var latest = frames.Max(f => f.connection);
        return frames.Count(f => f.connection == latest);
    }

    public List<UIDialogData> DialogsSaying(string key) =>
        Client.Dialogs.Where(d => d.data.Text == Zomu.Client.Config.Language.text(key)).Select(d => d.data).ToList();

    /// <summary>A record's fields as JSON, as the wire carries them; its computed properties (the cards it looks up) are left out.</summary>
    public static string Json(object? o) => JsonSerializer.Serialize(o, FieldsOnly);

    private static readonly JsonSerializerOptions FieldsOnly = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver
        {
            Modifiers =
            {
                info =>
                {
                    if (info.Kind != System.Text.Json.Serialization.Metadata.JsonTypeInfoKind.Object) return;
                    foreach (var p in info.Properties.Where(p => p.AttributeProvider is System.Reflection.PropertyInfo).ToList()) info.Properties.Remove(p);
                },
            },
        },
    };

    public void Dispose()
    {
        _messages?.Dispose();
        Client.Dispose();
        Zomu.Client.ClientReset.Process();
    }
}
