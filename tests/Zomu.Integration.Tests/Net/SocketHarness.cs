/*
 * Joins a real client socket to a local game server in the same process and lets a test drive the
 * client by hand. Socket.Update stands for one turn of the main loop; frames handed to the
 * callback go on to NetReceptionMgr, which passes them to the receptions registered by module.
 * Those registrations are static, so the harness remembers its own and removes them on disposal.
 */
using Zomu.Client.Core.Net;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Net;

/// <summary>Stands in for the engine root: forwards every cut frame to module dispatch.</summary>
public sealed class ForwardingCallback : IClientCallback
{
    public int Frames;

    public void ProcessNetMessage(Msg msg, string clientJson)
    {
        // Counted before the dispatch, so a frame is included whatever the dispatch does with it.
        Frames++;
        NetReceptionMgr.PostReception(msg, clientJson);
    }
}

/// <summary>A reception that remembers what reached it.</summary>
public sealed class RecordingReception : INetReception
{
    public readonly List<(int cmd, string json, string clientJson, int pump)> Seen = new();
    public int Pump;

    /// <summary>
    /// Storing the current Pump with each message lets a test tell which Update delivered it, and
    /// whether two messages came in the same one.
    /// </summary>
    public void ProcessNetMessage(int mCmd, string json, string clientJson) => Seen.Add((mCmd, json, clientJson, Pump));
}

/// <summary>A client socket connected to a fresh local game server, pumped like the main loop pumps it.</summary>
public sealed class SocketHarness : IDisposable
{
    public readonly LocalGameServer Server = new();
    public readonly GameSocket Socket = new();
    public readonly ForwardingCallback Callback = new();
    public readonly List<(bool ok, string why)> ConnectResults = new();
    private readonly List<ENetModule> _registered = new();

    /// <summary>
    /// With connect set to false the server is already listening but Connection stays null until
    /// the test calls Connect itself.
    /// </summary>
    public SocketHarness(bool connect = true)
    {
        Socket.callback = Callback;
        Socket.connectResult = (ok, why) =>
        {
            // The list is its own lock; code reading it while a connect may still report should
            // take the same lock.
            lock (ConnectResults) ConnectResults.Add((ok, why));
        };
        // the tests read back what the client sent
        Server.RecordTraffic = true;
        Server.Start(0);
        if (connect) Connect();
    }

    public GameConnection Connection { get; private set; } = null!;

    public void Connect()
    {
        var before = Server.Connections.Count;
        Socket.BeginConnect("127.0.0.1", Server.Port);
        PumpUntil(() => Socket.Connected(), "the socket to connect");
        // The client can see itself connected before the server has registered its side, hence
        // this second wait.
        Connection = Server.WaitForConnection(TimeSpan.FromSeconds(5));
    }

    public RecordingReception Register(ENetModule module)
    {
        var r = new RecordingReception();
        NetReceptionMgr.AddReception(module, r);
        _registered.Add(module);
        return r;
    }

    /// <summary>One main-loop pump.</summary>
    public void Update(RecordingReception? marker = null)
    {
        // Raised before the socket is pumped, so messages delivered by the first marked Update
        // carry 1, not 0.
        if (marker != null) marker.Pump++;
        Socket.Update();
    }

    public void PumpUntil(Func<bool> done, string what, RecordingReception? marker = null, int timeoutMs = 5000) =>
        Wait.Until(done, what, TimeSpan.FromMilliseconds(timeoutMs), () => Update(marker));

    /// <summary>
    /// Unlike PumpUntil this does not call Update, so it suits conditions that come true on the
    /// server side without the client's loop.
    /// </summary>
    public static void WaitFor(Func<bool> done, string what, int timeoutMs = 5000) => Wait.Until(done, what, TimeSpan.FromMilliseconds(timeoutMs));

    public void Dispose()
    {
        foreach (var m in _registered) NetReceptionMgr.RemoveReception(m);
        Socket.Disconnect();
        Server.Stop();
    }
}
