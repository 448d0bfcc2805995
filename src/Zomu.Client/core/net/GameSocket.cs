using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Core.Net;

using Util = Zomu.Client.Core.Util.Util;

/// <summary>
/// The one TCP connection to the game server. A worker thread appends received bytes under the lock
/// on this object; the main thread cuts and dispatches frames under the same lock in <see cref="Update"/>,
/// then starts one write of everything queued since the last pump.
/// </summary>
public sealed class GameSocket
{
    public const int MAX_NET_BUFFER_SIZE = 8192;

    /// <summary>Frame header after the length field: message id, module, command.</summary>
    public const int HeaderLength = 16;

    /// <summary>No reply comes near this; a larger length means the peer is broken, not that a body is big.</summary>
    public const int MaxFrameLength = 4 * 1024 * 1024;

    public static GameSocket? Instance { get; private set; }

    // Remembered request JSON per (module, command), oldest first, with the time each was sent. A slot's
    // JSON is null for a request of a pair that had remembered requests pending but was itself sent without
    // asking to be remembered, so each reply still takes the slot of its own request. A slot whose reply is
    // overdue is dropped, or it would hand its JSON to every later reply of its pair.
    private readonly Dictionary<(ENetModule, int), Queue<(string? Json, float SentAt)>> _clientDataDic = new();
    private readonly Dictionary<(ENetModule, int), float> _awaiting = new();

    /// <summary>Seconds a sent request is awaited when the rules give no request wait.</summary>
    public const float AwaitWithoutRule = 10f;

    /// <summary>Guards the connection and the received bytes between the reader thread and the frame.</summary>
    private readonly object _gate = new();
    private TcpClient? client;
    private NetworkStream? stream;
    private byte[] recvBuffer = new byte[MAX_NET_BUFFER_SIZE];
    private BinaryStream mStreamToNet = new();
    private BinaryStream mStreamToGame = new(MAX_NET_BUFFER_SIZE * 2);
    private Task? pendingWrite;

    // the peer closed the connection (a read ended): it counts as lost at once, not at the next failed write
    private volatile bool _peerGone;

    public IClientCallback? callback;

    /// <summary>
    /// The outcome of <see cref="BeginConnect"/>, called on a worker thread; the session layer hooks it and
    /// carries the result to the main thread.
    /// </summary>
    public Action<bool, string>? connectResult;

    public GameSocket()
    {
        Instance = this;
    }

    /// <summary>
    /// Frames queued on this connection since it began: the count the server should have received once the wire is
    /// drained, which tests compare with what it did receive.
    /// </summary>
    internal int SentFrames { get; private set; }

    /// <summary>Bytes queued for the next pump (tests read the wire through this).</summary>
    internal int QueuedBytes => mStreamToNet.Length;

    internal ReadOnlySpan<byte> QueuedSpan => mStreamToNet.Unread;

    internal int UncutBytes
    {
        get { lock (_gate) return mStreamToGame.Length; }
    }

    /// <summary>
    /// Seconds a remembered request waits for its reply: the request wait's time-out. None (0) keeps it until the
    /// connection closes; the rules row gives the real figure once it is read.
    /// </summary>
    internal static Func<float> ReplyTimeout { get; set; } = () => WorldRule.waiting_times;

    public static void SendMessage(ENetModule module, int cmd, object? body, bool isReturnClientData)
    {
        var socket = Instance ?? throw new InvalidOperationException("no game socket");
        if ((int)module != (int)ENetModule.Role && cmd != 2)
        {
            OutLog.Log(string.Format(CultureInfo.InvariantCulture,
                "<color='green'>[{3}] SendMessage  module = {0}({1}) , cmd = {2}</color>", module, (int)module, cmd, TimerUtils.GetNowTimer()));
        }
        var msg = new Msg { ID = 0, module = module, cmd = cmd };
        if (body != null) msg.BodyPraseFrom(body);
        socket.RememberRequest(module, cmd, isReturnClientData ? Util.ToJson(body) : null);
        SendMessage(msg);
    }

    public static void SendMessage(Msg msg)
    {
        var socket = Instance ?? throw new InvalidOperationException("no game socket");
        socket.Enqueue(msg);
    }

    private void Enqueue(Msg msg)
    {
        SentFrames++;
        var bodyLength = msg.Body?.Length ?? 0;
        mStreamToNet.Write(HeaderLength + bodyLength);
        mStreamToNet.Write(msg.ID);
        mStreamToNet.Write((int)msg.module);
        mStreamToNet.Write(msg.cmd);
        if (bodyLength > 0) mStreamToNet.Write(msg.Body!, 0, bodyLength);
    }

    private void RememberRequest(ENetModule module, int cmd, string? json)
    {
        var key = (module, cmd);
        var now = FrameClock.Current.UnscaledTime;
        _awaiting[key] = now;
        if (_clientDataDic.TryGetValue(key, out var queue)) DropOverdue(queue, now);
        if (queue is { Count: > 0 })
        {
            queue.Enqueue((json, now));
        }
        else if (json != null)
        {
            if (queue == null) _clientDataDic[key] = queue = new Queue<(string?, float)>();
            queue.Enqueue((json, now));
        }
    }

    /// <summary>The remembered request JSON for a received frame: a reply takes the oldest slot of its own pair; pushes get none.</summary>
    private string TakeClientJson(ENetModule module, int cmd)
    {
        if (cmd > 9999) return string.Empty;
        if (!_clientDataDic.TryGetValue((module, cmd), out var queue)) return string.Empty;
        DropOverdue(queue, FrameClock.Current.UnscaledTime);
        return queue.Count == 0 ? string.Empty : queue.Dequeue().Json ?? string.Empty;
    }

    /// <summary>Drops the slots at the head whose reply has waited past the request wait: the wait has given up on them.</summary>
    private static void DropOverdue(Queue<(string? Json, float SentAt)> queue, float now)
    {
        var timeout = ReplyTimeout();
        if (timeout <= 0f) return;
        while (queue.Count > 0 && now - queue.Peek().SentAt > timeout) queue.Dequeue();
    }

    /// <summary>Remembered requests still waiting for their reply, over every pair.</summary>
    internal int RememberedCount => _clientDataDic.Values.Sum(q => q.Count);

    /// <summary>
    /// Whether a request of this pair was sent and neither a frame of the pair came back nor has the request wait
    /// given up on it: what a button that sends it waits for before it takes another press.
    /// </summary>
    public bool Awaits(ENetModule module, int cmd)
    {
        if (!_awaiting.TryGetValue((module, cmd), out var sentAt)) return false;
        var timeout = ReplyTimeout();
        // with no wait rule read, a request that is never answered must still free its button
        if (timeout <= 0f) timeout = AwaitWithoutRule;
        if (FrameClock.Current.UnscaledTime - sentAt <= timeout) return true;
        _awaiting.Remove((module, cmd));
        return false;
    }

    /// <summary>Forgets every remembered request: no reply to them can come on another connection.</summary>
    public void ClearClientData()
    {
        _clientDataDic.Clear();
        _awaiting.Clear();
    }

    /// <summary>Cuts what has arrived (the last frames a closing peer sent too), then writes what is queued while connected.</summary>
    public void Update()
    {
        lock (_gate)
        {
            if (client == null) return;
            Cut();
            if (Connected()) Flush();
        }
    }

    /// <summary>
    /// Cuts and hands over every complete buffered frame, then drops what was consumed. A frame whose handling fails
    /// is logged and the next one is handed over; a length outside the frame rules closes the connection, which the
    /// session layer sees as a lost connection. Nothing thrown here reaches the frame.
    /// </summary>
    internal void Cut()
    {
        lock (_gate)
        {
            try
            {
                var s = mStreamToGame;
                while (s.Length >= 4)
                {
                    var length = s.ReadInt32();
                    if (length < HeaderLength || length > MaxFrameLength)
                    {
                        BrokenPeer(length);
                        return;
                    }
                    if (s.Length < length)
                    {
                        s.AddReadPos(-4);
                        break;
                    }
                    var msg = new Msg { ID = s.ReadInt64(), module = (ENetModule)s.ReadInt32(), cmd = s.ReadInt32() };
                    var bodyLength = length - HeaderLength;
                    if (bodyLength >= 1)
                    {
                        msg.Body = new byte[bodyLength];
                        s.Read(msg.Body, 0, bodyLength);
                    }
                    var clientJson = TakeClientJson(msg.module, msg.cmd);
                    if (msg.cmd <= 9999) _awaiting.Remove((msg.module, msg.cmd));
                    Hand(msg, clientJson);
                }
            }
            finally
            {
                mStreamToGame.Compact();
            }
        }
    }

    private void Hand(Msg msg, string clientJson)
    {
        try
        {
            callback?.ProcessNetMessage(msg, clientJson);
        }
        catch (Exception e)
        {
            OutLog.LogError("frame of module " + (int)msg.module + " command " + msg.cmd + " failed: " + e.Message, e.StackTrace);
        }
    }

    private void BrokenPeer(int length)
    {
        var text = "game server sent a frame length of " + length + " (allowed " + HeaderLength + " to " + MaxFrameLength + "); closing the connection";
        EngineLog.Error(text);
        // the line says where; a stack of the frame loop would add nothing
        OutLog.LogError(text, null);
        CloseConnection();
        mStreamToGame = new BinaryStream(MAX_NET_BUFFER_SIZE * 2);
    }

    /// <summary>Starts one asynchronous write of every queued byte, unless the previous write is still going.</summary>
    public void Flush()
    {
        if (mStreamToNet.Length == 0 || stream == null) return;
        if (pendingWrite is { IsCompleted: false }) return;
        var block = mStreamToNet.Unread.ToArray();
        mStreamToNet.AddReadPos(block.Length);
        mStreamToNet.Compact();
        var target = stream;
        pendingWrite = WriteBlock(target, block);
    }

    private static async Task WriteBlock(NetworkStream target, byte[] block)
    {
        try
        {
            await target.WriteAsync(block).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            // the loss shows up at the session layer (heartbeat or the next pump); here it is only noted
            OutLog.LogTemp("write failed: " + e.Message);
        }
    }

    public void BeginConnect(string hostAddress, int port)
    {
        Disconnect();
        var addresses = Dns.GetHostAddresses(hostAddress);
        foreach (var a in addresses) EngineLog.Info("查看连接地址" + a);
        if (addresses.Length == 0) throw new SocketException((int)SocketError.HostNotFound);
        var address = addresses[0];
        var c = new TcpClient(address.AddressFamily) { NoDelay = true };
        lock (_gate) client = c;
        _ = ConnectAsync(c, address, port);
    }

    private async Task ConnectAsync(TcpClient c, IPAddress address, int port)
    {
        bool ok;
        string why;
        try
        {
            await c.ConnectAsync(address, port).ConfigureAwait(false);
            ArmReads(c);
            ok = true;
            why = string.Empty;
        }
        catch (Exception e)
        {
            ok = false;
            why = e.Message;
        }
        try
        {
            connectResult?.Invoke(ok, why);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    private void ArmReads(TcpClient c)
    {
        NetworkStream s;
        lock (_gate)
        {
            if (client != c) throw new IOException("connection replaced while connecting");
            s = c.GetStream();
            stream = s;
            _peerGone = false;
            // each connection reads into its own buffer, so a late read of a replaced one cannot scribble on it
            recvBuffer = new byte[MAX_NET_BUFFER_SIZE];
        }
        var buffer = recvBuffer;
        _ = Task.Run(() => ReadLoop(c, s, buffer));
    }

    private async Task ReadLoop(TcpClient c, NetworkStream s, byte[] buffer)
    {
        try
        {
            while (true)
            {
                var n = await s.ReadAsync(buffer).ConfigureAwait(false);
                lock (_gate)
                {
                    if (client != c) return;
                    if (n < 1)
                    {
                        OutLog.LogTemp("关闭了连接");
                        _peerGone = true;
                        return;
                    }
                    RecvOk(n);
                }
            }
        }
        catch
        {
            // a read on a closed connection ends the loop; the session layer notices the loss
            lock (_gate)
            {
                if (client == c) _peerGone = true;
            }
        }
    }

    public bool Connect(string ip, int port)
    {
        if (IPAddress.TryParse(ip, out var addr)) return Connect(addr, port);
        try
        {
            var found = Dns.GetHostAddresses(ip);
            if (found.Length > 0) return Connect(found[0], port);
            EngineLog.Info("no address for " + ip);
        }
        catch (Exception e)
        {
            EngineLog.Info(e.Message);
        }
        return false;
    }

    public bool Connect(IPAddress addr, int port)
    {
        try
        {
            Disconnect();
            var c = new TcpClient(addr.AddressFamily) { NoDelay = true };
            c.Connect(addr, port);
            lock (_gate) client = c;
            EngineLog.Info("GameSocket connected." + addr);
            ArmReads(c);
            return true;
        }
        catch (Exception e)
        {
            EngineLog.Info(e.Message);
            return false;
        }
    }

    public bool Connect(byte[] ip, int port) => Connect(new IPAddress(ip), port);

    public void Disconnect()
    {
        lock (_gate)
        {
            ClearClientData();
            // what was queued and not yet sent goes with the connection
            SentFrames = 0;
            if (client == null) return;
            CloseConnection();
            mStreamToGame = new BinaryStream(MAX_NET_BUFFER_SIZE * 2);
            mStreamToNet = new BinaryStream();
        }
    }

    private void CloseConnection()
    {
        try
        {
            client?.Close();
        }
        catch (Exception e)
        {
            OutLog.LogTemp("close failed: " + e.Message);
        }
        client = null;
        stream = null;
        pendingWrite = null;
    }

    public bool Connected()
    {
        var c = client;
        return c != null && c.Connected && !_peerGone;
    }

    /// <summary>Appends the first <paramref name="size"/> bytes of the read buffer; called with the lock held.</summary>
    public void RecvOk(int size) => mStreamToGame.Write(recvBuffer, 0, size);

    /// <summary>Feeds received bytes as a read completion would (tests and benchmarks drive the cutter through this).</summary>
    internal void Receive(ReadOnlySpan<byte> bytes)
    {
        lock (_gate) mStreamToGame.Write(bytes);
    }
}
