using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The stand-in game server on loopback: accepts connections, cuts frames, routes each frame to the module of its
/// number (<see cref="Add"/>) and that module's handler of its command, and answers with message id 0. It answers
/// the heartbeat itself, and every other request too: one that fails or that nothing here serves gets an error
/// result. It stays up under hostile clients: open connections are capped (the silent one longest that has not signed
/// in makes room for a new one; with only players' open, the new one is refused), silent connections and unfinished frames time out, a closed connection leaves nothing behind, and
/// traffic is kept only when a test asks. Tests can put a handler of their own before a module's, script a reply,
/// hold replies back, split a write into pieces or drop connections.
/// </summary>
public sealed class LocalGameServer : IDisposable
{
    internal static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    private readonly ConcurrentDictionary<(int, int), Action<GameRequest>> _handlers = new();
    private readonly ConcurrentDictionary<int, GameModule> _modules = new();
    private readonly ConcurrentDictionary<(int, int), bool> _answeredEmpty = new();
    private readonly ConcurrentDictionary<(int, int), ConcurrentQueue<string>> _scripted = new();
    private readonly ConcurrentDictionary<(int, int), bool> _holding = new();
    private readonly ConcurrentQueue<(GameConnection, GameFrame)> _held = new();
    private readonly ConcurrentDictionary<int, GameConnection> _connections = new();
    private readonly ConcurrentDictionary<int, Task> _serving = new();
    private TcpListener? _listener;
    private Task? _accepting;
    private CancellationTokenSource? _stop;
    private int _nextId;
    private int _refused;
    private long _lastRefusalTold = long.MinValue / 2;

    public LocalGameServer()
    {
        // the heartbeat answers with the server clock
        Handle((int)GameModuleId.Role, (int)RoleCommand.Ping, r => r.Reply($"{{\"result\":0,\"last_packate_time\":{ServerClock()}}}"));
    }

    /// <summary>
    /// The server's time in milliseconds since 1970, which the heartbeat answers: the wall clock, or the battle clock
    /// of the world attached, so the turn end times its battles send agree with the client's server time.
    /// </summary>
    public Func<long> ServerClock { get; set; } = () => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    public int Port { get; private set; }

    public bool Running => _listener != null;

    /// <summary>Raised for every frame received, before it is handled (on the connection's thread).</summary>
    public event Action<GameConnection, GameFrame>? FrameReceived;

    /// <summary>Raised once a connection has closed, from either side (on the connection's thread).</summary>
    public event Action<GameConnection>? ConnectionClosed;

    public IReadOnlyCollection<GameConnection> Connections => _connections.Values.Where(c => !c.Closed).ToArray();

    /// <summary>How many connections stay open at once; past it, one not signed in makes room, or the new one is refused.</summary>
    public int MaxConnections { get; set; } = ConnectionLimits.GameServer;

    /// <summary>Whether a connection has signed in (the world tells); a signed-in one is never closed to make room.</summary>
    public Func<GameConnection, bool> SignedIn { get; set; } = _ => false;

    /// <summary>
    /// Serves one request of a connection (the second argument serves it): the world runs a role's requests one at a
    /// time, so a check, its payment and its mark are one step however many connections the role has.
    /// </summary>
    public Action<GameConnection, Action> InTurn { get; set; } = (_, serve) => serve();

    /// <summary>How long a connection not signed in is silent before it may be closed to make room at the cap.</summary>
    public TimeSpan StrangerPatience { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>How many connections were turned away at the cap.</summary>
    public int Refused => Volatile.Read(ref _refused);

    /// <summary>A connection that sends nothing this long is closed (the client's heartbeat comes every few seconds).</summary>
    public TimeSpan IdleTimeout { get; set; } = TimeSpan.FromMinutes(2);

    /// <summary>A frame begun must arrive whole within this.</summary>
    public TimeSpan PartialFrameTimeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Whether connections accepted from now on keep what they receive (bounded), for tests that read it back.</summary>
    public bool RecordTraffic { get; set; }

    /// <summary>
    /// What a connection waits for before its frames are read: the modules and the accounts, while they are still being
    /// made (what the client sends meanwhile waits in the socket). A fault here closes each waiting connection.
    /// </summary>
    public Task Ready { get; set; } = Task.CompletedTask;

    /// <summary>Listens on 127.0.0.1; port 0 takes a free one. Returns the port.</summary>
    public int Start(int port = 0)
    {
        if (_listener != null) throw new InvalidOperationException("already started");
        _stop = new CancellationTokenSource();
        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _accepting = AcceptLoop(_listener, _stop.Token);
        return Port;
    }

    public void Stop()
    {
        if (_listener == null) return;
        _stop!.Cancel();
        _listener.Stop();
        _listener = null;
        foreach (var c in _connections.Values) c.Drop();
        var tasks = _serving.Values.Append(_accepting!).ToArray();
        try
        {
            Task.WaitAll(tasks, TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // loops end by cancellation
        }
    }

    public void Dispose() => Stop();

    /// <summary>Serves a module; two modules of one number are a fault of the server.</summary>
    public void Add(GameModule module)
    {
        if (!_modules.TryAdd((int)module.Id, module)) throw new InvalidOperationException($"module {module.Id} is served twice");
    }

    /// <summary>The modules served, by number.</summary>
    public IReadOnlyList<GameModule> Modules => _modules.Values.OrderBy(m => m.Id).ToArray();

    /// <summary>The module of a kind when this server serves it.</summary>
    public T? ModuleOrNone<T>() where T : GameModule => _modules.Values.OfType<T>().FirstOrDefault();

    public T Module<T>() where T : GameModule =>
        _modules.Values.OfType<T>().FirstOrDefault() ?? throw new InvalidOperationException(typeof(T).Name + " is not served");

    /// <summary>
    /// A handler of one (module, command) asked before the module's own; a later one replaces it. Tests use it to
    /// make the server answer differently, or not at all.
    /// </summary>
    public void Handle(int module, int command, Action<GameRequest> handler) => _handlers[(module, command)] = handler;

    /// <summary>These pairs are answered with an empty success when nothing else answers them.</summary>
    public void AnswerEmpty(IEnumerable<(int module, int command)> pairs)
    {
        foreach (var pair in pairs) _answeredEmpty[pair] = true;
    }

    /// <summary>The next request of this pair is answered with <paramref name="json"/> instead of its handler.</summary>
    public void ScriptReply(int module, int command, string json) =>
        _scripted.GetOrAdd((module, command), _ => new ConcurrentQueue<string>()).Enqueue(json);

    /// <summary>Replies of this pair wait until <see cref="ReleaseHeld"/>.</summary>
    public void HoldReplies(int module, int command) => _holding[(module, command)] = true;

    /// <summary>Sends the held replies in order and stops holding.</summary>
    public void ReleaseHeld()
    {
        _holding.Clear();
        while (_held.TryDequeue(out var held)) held.Item1.Send(held.Item2);
    }

    public int HeldCount => _held.Count;

    /// <summary>Sends a push to every open connection.</summary>
    public void Push(int module, int command, string json)
    {
        foreach (var c in Connections) c.Push(module, command, json);
    }

    /// <summary>Cuts the next write to every open connection into pieces.</summary>
    public void SplitNextWrite(params int[] pieceSizes)
    {
        foreach (var c in Connections) c.SplitNextWrite(pieceSizes);
    }

    public void DropConnections()
    {
        foreach (var c in _connections.Values) c.Drop();
    }

    /// <summary>Waits for a connection to be accepted.</summary>
    public GameConnection WaitForConnection(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            var c = Connections.FirstOrDefault();
            if (c != null) return c;
            Thread.Sleep(5);
        }
        throw new TimeoutException("no client connected to the local game server");
    }

    internal void SendReply(GameConnection connection, GameFrame reply)
    {
        if (_holding.ContainsKey((reply.Module, reply.Command)))
        {
            _held.Enqueue((connection, reply));
            return;
        }
        connection.Send(reply);
    }

    private Task AcceptLoop(TcpListener listener, CancellationToken stop) =>
        Acceptor.Run(listener.AcceptTcpClientAsync, client =>
        {
            if (!MakeRoom())
            {
                Refuse(client);
                return;
            }
            var connection = new GameConnection(Interlocked.Increment(ref _nextId), client, RecordTraffic);
            _connections[connection.Id] = connection;
            _serving[connection.Id] = Task.Run(() => Serve(connection, stop), CancellationToken.None);
        }, "game server", stop);

    /// <summary>
    /// At the cap, the connection silent longest that has not signed in goes for the new one; a signed-in player's is
    /// never cut (it may be in a battle), so with only those open the newcomer is refused and may try again.
    /// </summary>
    private bool MakeRoom()
    {
        var open = Connections;
        if (open.Count < MaxConnections) return true;
        // one just opened may be sending its login now: only a stranger silent a while is taken for a newcomer
        var needed = open.Count - MaxConnections + 1;
        var strangers = open.Select(c => (connection: c, idle: c.Idle)).Where(s => s.idle >= StrangerPatience && !SignedIn(s.connection)).ToList();
        if (strangers.Count < needed) return false;
        var dropped = 0;
        // each is looked at again as it is closed: one may have sent its login since
        foreach (var (quiet, idle) in strangers.OrderByDescending(s => s.idle))
        {
            if (dropped == needed) break;
            if (!quiet.DropIfStranger(StrangerPatience, SignedIn)) continue;
            dropped++;
            ServerLog.Write($"game server: {open.Count} connections, the most it keeps; closing one not signed in, silent for {idle.TotalSeconds:0.#} s");
        }
        return dropped == needed;
    }

    private void Refuse(TcpClient client)
    {
        Interlocked.Increment(ref _refused);
        var now = Environment.TickCount64;
        var last = Interlocked.Read(ref _lastRefusalTold);
        if (now - last >= 1000 && Interlocked.CompareExchange(ref _lastRefusalTold, now, last) == last)
            ServerLog.Write($"game server: {MaxConnections} connections, the most it keeps; a new one is refused ({Refused} so far)");
        try
        {
            // no lingering: the descriptor is given back at once
            client.LingerState = new LingerOption(true, 0);
        }
        catch (SocketException)
        {
            // already reset by the peer
        }
        client.Dispose();
    }

    private async Task Serve(GameConnection connection, CancellationToken stop)
    {
        try
        {
            if (!Ready.IsCompletedSuccessfully)
            {
                try
                {
                    await Ready.WaitAsync(stop).ConfigureAwait(false);
                }
                catch (Exception e) when (!stop.IsCancellationRequested)
                {
                    ServerLog.Write($"game server: a connection closed unserved, the server did not start: {e.Message}");
                    connection.Drop();
                    return;
                }
            }
            await connection.RunAsync(OnFrame, IdleTimeout, PartialFrameTimeout, stop).ConfigureAwait(false);
        }
        finally
        {
            // nothing of a closed connection stays behind
            _connections.TryRemove(connection.Id, out _);
            _serving.TryRemove(connection.Id, out _);
            try
            {
                ConnectionClosed?.Invoke(connection);
            }
            catch (Exception e)
            {
                ServerLog.Write($"game server: a listener of closed connections failed: {e.Message}");
            }
        }
    }

    private void OnFrame(GameConnection connection, GameFrame frame)
    {
        try
        {
            FrameReceived?.Invoke(connection, frame);
            var key = (frame.Module, frame.Command);
            if (_scripted.TryGetValue(key, out var queue) && queue.TryDequeue(out var scripted))
            {
                SendReply(connection, new GameFrame(0, frame.Module, frame.Command, Encoding.UTF8.GetBytes(scripted)));
                return;
            }
            if (BodyFault(frame, out var text) is { } fault)
            {
                ServerLog.Write($"game server: module {frame.Module} command {frame.Command}: the body does not read as JSON ({fault}); refused with {GameResult.ServerError}");
                AnswerError(connection, frame);
                return;
            }
            if (_handlers.TryGetValue(key, out var handler)
                || (_modules.TryGetValue(frame.Module, out var module) && module.TryGet(frame.Command, out handler)))
            {
                var request = new GameRequest(this, connection, frame, text);
                // what the handler sends goes out once it is done, so the players file holds a change before its answer
                InTurn(connection, () =>
                {
                    using (GameConnection.SendAfter(connection)) handler(request);
                });
                return;
            }
            if (_answeredEmpty.ContainsKey(key))
            {
                SendReply(connection, new GameFrame(0, frame.Module, frame.Command, Encoding.UTF8.GetBytes(StartupBatch.EmptySuccess)));
                return;
            }
            ServerLog.Write($"game server: nothing serves module {frame.Module} command {frame.Command}; answered with an error");
            AnswerError(connection, frame);
        }
        catch (Exception e)
        {
            // a failing handler costs its own request, not the connection, and the client still hears back
            var badInput = e is JsonException or InvalidDataException or FormatException or InvalidOperationException or OverflowException or KeyNotFoundException;
            ServerLog.Write($"game server: handler for module {frame.Module} command {frame.Command} failed: {(badInput ? e.GetType().Name + ": " + e.Message : e.ToString())}");
            AnswerError(connection, frame);
        }
    }

    /// <summary>
    /// Why a body does not read as JSON (half written, or nested deeper than any request goes); none for a body that
    /// reads, or an empty one.
    /// </summary>
    internal static string? BodyFault(GameFrame frame, out string text)
    {
        text = string.Empty;
        try
        {
            text = frame.BodyText();
            if (text.Length == 0) return null;
            using var body = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = MaxBodyDepth });
            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            return e.Message;
        }
    }

    /// <summary>The deepest nesting a request body may have; the client's go a few levels deep.</summary>
    public const int MaxBodyDepth = 32;

    private void AnswerError(GameConnection connection, GameFrame frame)
    {
        try
        {
            SendReply(connection, new GameFrame(0, frame.Module, frame.Command, Encoding.UTF8.GetBytes("{\"result\":" + GameResult.ServerError + "}")));
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or SocketException)
        {
            // the connection went with the request
        }
    }
}
