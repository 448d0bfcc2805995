using System.Net.Sockets;
using System.Text;

namespace Zomu.LocalServers.Game;

/// <summary>One client connection of the local game server.</summary>
public sealed class GameConnection
{
    /// <summary>What a connection that records its traffic keeps of it: the latest bytes and frames, no more.</summary>
    public const int RecordedBytes = 64 * 1024;

    public const int RecordedFrames = 1000;

    private readonly TcpClient _client;
    private readonly NetworkStream _stream;
    private readonly object _writeGate = new();
    private readonly Queue<byte[]>? _raw;
    private readonly Queue<GameFrame>? _received;
    private int _rawBytes;
    private int[]? _splitNext;
    private volatile bool _closed;
    private long _lastHeardTicks = Environment.TickCount64;
    private readonly Lock _heardGate = new();

    internal GameConnection(int id, TcpClient client, bool record)
    {
        Id = id;
        _client = client;
        _client.NoDelay = true;
        // a client that never reads its replies must not hold a writer for good
        _client.SendTimeout = 20_000;
        _stream = client.GetStream();
        RemoteAddress = (client.Client.RemoteEndPoint as System.Net.IPEndPoint)?.Address.ToString() ?? string.Empty;
        if (record)
        {
            _raw = new Queue<byte[]>();
            _received = new Queue<GameFrame>();
        }
    }

    public int Id { get; }

    /// <summary>The client's address (without port): the peer a reconnection is checked against.</summary>
    public string RemoteAddress { get; }

    public bool Closed => _closed;

    /// <summary>
    /// How long since the client last sent anything or the server last finished handling what it sent; none while
    /// that is being handled. A login slow to answer on a busy machine is the server's wait, not the
    /// client's silence, and must not make its connection look like a silent stranger.
    /// </summary>
    public TimeSpan Idle => Volatile.Read(ref _handling) > 0
        ? TimeSpan.Zero
        : TimeSpan.FromMilliseconds(Environment.TickCount64 - Interlocked.Read(ref _lastHeardTicks));

    private int _handling;

    /// <summary>Pause between the pieces of a split write, long enough for the client to read each piece on its own.</summary>
    public static TimeSpan PieceDelay { get; set; } = TimeSpan.FromMilliseconds(40);

    /// <summary>The latest bytes the client has sent, as they arrived (up to <see cref="RecordedBytes"/>), when the server records traffic.</summary>
    public byte[] RawReceived()
    {
        if (_raw == null) throw new InvalidOperationException("the server does not record traffic; set LocalGameServer.RecordTraffic first");
        lock (_raw) return _raw.SelectMany(b => b).ToArray();
    }

    /// <summary>The latest frames the client has sent (up to <see cref="RecordedFrames"/>), when the server records traffic.</summary>
    public IReadOnlyList<GameFrame> Received()
    {
        if (_received == null) throw new InvalidOperationException("the server does not record traffic; set LocalGameServer.RecordTraffic first");
        lock (_received) return _received.ToArray();
    }

    /// <summary>Cuts the next write into pieces of these sizes (the rest goes as one last piece).</summary>
    public void SplitNextWrite(params int[] pieceSizes)
    {
        lock (_writeGate) _splitNext = pieceSizes;
    }

    public void Push(int module, int command, string json) =>
        Send(GameFrameCodec.Encode(0, module, command, Encoding.UTF8.GetBytes(json)));

    public void Send(GameFrame frame) => Send(GameFrameCodec.Encode(frame));

    /// <summary>
    /// Writes these pushes in one write, for tests: a busy server's pushes reach the client together, in one read,
    /// and the client must cut them and play them in their order.
    /// </summary>
    public void PushTogether(params (int module, int command, string json)[] pushes)
    {
        ArgumentNullException.ThrowIfNull(pushes);
        Send(pushes.SelectMany(p => GameFrameCodec.Encode(0, p.module, p.command, Encoding.UTF8.GetBytes(p.json))).ToArray());
    }

    // the writes held back on this thread while a request is served, in their order
    [ThreadStatic]
    private static List<(GameConnection to, byte[] bytes)>? _heldWrites;

    /// <summary>
    /// Holds back every write made on this thread until the returned scope ends, then makes them: a request is
    /// answered once what it changed is in the players file. Each connection gets its writes in their order; the
    /// others' go first, so what a request tells the other players is on its way before the sender hears back.
    /// </summary>
    internal static IDisposable SendAfter(GameConnection sender)
    {
        if (_heldWrites != null) return NoScope.Instance;
        _heldWrites = new List<(GameConnection, byte[])>();
        return new HeldWrites(sender);
    }

    /// <summary>Writes raw bytes, for tests that need frames the codec would never make.</summary>
    public void Send(byte[] bytes)
    {
        if (_closed) return;
        if (_heldWrites is { } held)
        {
            held.Add((this, bytes));
            return;
        }
        Write(bytes);
    }

    private void Write(byte[] bytes)
    {
        if (_closed) return;
        lock (_writeGate)
        {
            try
            {
                var split = _splitNext;
                _splitNext = null;
                if (split == null)
                {
                    _stream.Write(bytes);
                    return;
                }
                var at = 0;
                foreach (var size in split)
                {
                    if (at >= bytes.Length) break;
                    var n = Math.Min(size, bytes.Length - at);
                    _stream.Write(bytes, at, n);
                    _stream.Flush();
                    at += n;
                    Thread.Sleep(PieceDelay);
                }
                if (at < bytes.Length) _stream.Write(bytes, at, bytes.Length - at);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or SocketException)
            {
                Drop();
            }
        }
    }

    /// <summary>
    /// Closes the connection to make room for a newcomer when it has been silent at least <paramref name="patience"/>
    /// without signing in, and tells whether it did. The look and the close are one step against the connection's
    /// reading: bytes that come in meanwhile wait for it and are not served on a connection that is closing, so a login
    /// read just after the look is never answered and then cut.
    /// </summary>
    internal bool DropIfStranger(TimeSpan patience, Func<GameConnection, bool> signedIn)
    {
        lock (_heardGate)
        {
            if (_closed || Idle < patience || signedIn(this)) return false;
            Drop();
            return true;
        }
    }

    /// <summary>Closes the connection at once, as a crashed or unplugged server would.</summary>
    public void Drop()
    {
        if (_closed) return;
        _closed = true;
        try
        {
            _client.Client.LingerState = new LingerOption(true, 0);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // already gone
        }
        _client.Close();
    }

    /// <summary>
    /// Reads and cuts frames until the client goes, the server stops, or the client stays silent past
    /// <paramref name="idleTimeout"/> or leaves a frame unfinished past <paramref name="partialTimeout"/>.
    /// </summary>
    internal async Task RunAsync(Action<GameConnection, GameFrame> onFrame, TimeSpan idleTimeout, TimeSpan partialTimeout, CancellationToken stop)
    {
        var cutter = new GameFrameCutter();
        var buffer = new byte[8192];
        var partialSince = 0L;
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var wait = cutter.Buffered == 0
                    ? idleTimeout
                    : partialTimeout - TimeSpan.FromMilliseconds(Environment.TickCount64 - partialSince);
                if (wait <= TimeSpan.Zero)
                {
                    ServerLog.Write($"game server: connection {Id} left a frame unfinished for {partialTimeout.TotalSeconds:0.#} s; closing it");
                    break;
                }
                int n;
                using (var timeout = CancellationTokenSource.CreateLinkedTokenSource(stop))
                {
                    timeout.CancelAfter(wait);
                    try
                    {
                        n = await _stream.ReadAsync(buffer, timeout.Token).ConfigureAwait(false);
                    }
                    catch (OperationCanceledException) when (!stop.IsCancellationRequested)
                    {
                        // an unfinished frame is told at the top of the loop, where its time has run out
                        if (cutter.Buffered > 0) continue;
                        ServerLog.Write($"game server: connection {Id} silent for {idleTimeout.TotalSeconds:0.#} s; closing it");
                        break;
                    }
                }
                if (n == 0) break;
                // what came is served unless the server has just closed the connection to make room (see DropIfStranger)
                lock (_heardGate)
                {
                    if (_closed) break;
                    Interlocked.Exchange(ref _lastHeardTicks, Environment.TickCount64);
                    Interlocked.Increment(ref _handling);
                }
                var cut = false;
                try
                {
                    Record(buffer.AsSpan(0, n));
                    cutter.Append(buffer.AsSpan(0, n));
                    while (cutter.TryCut(out var frame))
                    {
                        cut = true;
                        Record(frame);
                        onFrame(this, frame);
                    }
                }
                finally
                {
                    Interlocked.Exchange(ref _lastHeardTicks, Environment.TickCount64);
                    Interlocked.Decrement(ref _handling);
                }
                // a frame's time runs from its first byte: a new one begins with whatever follows a cut frame
                if (cutter.Buffered == 0) partialSince = 0;
                else if (cut || partialSince == 0) partialSince = Environment.TickCount64;
            }
        }
        catch (InvalidDataException e)
        {
            ServerLog.Write($"game server: connection {Id} sent a broken frame ({e.Message}); closing it");
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or OperationCanceledException or SocketException)
        {
            // the client went away or the server stops
        }
        finally
        {
            Drop();
        }
    }

    private sealed class HeldWrites(GameConnection sender) : IDisposable
    {
        public void Dispose()
        {
            var held = _heldWrites ?? [];
            _heldWrites = null;
            foreach (var (to, bytes) in held.Where(w => w.to != sender)) to.Write(bytes);
            foreach (var (to, bytes) in held.Where(w => w.to == sender)) to.Write(bytes);
        }
    }

    private sealed class NoScope : IDisposable
    {
        public static readonly NoScope Instance = new();

        public void Dispose()
        {
        }
    }

    private void Record(ReadOnlySpan<byte> bytes)
    {
        if (_raw == null) return;
        lock (_raw)
        {
            _raw.Enqueue(bytes.ToArray());
            _rawBytes += bytes.Length;
            while (_rawBytes > RecordedBytes && _raw.Count > 1) _rawBytes -= _raw.Dequeue().Length;
        }
    }

    private void Record(GameFrame frame)
    {
        if (_received == null) return;
        lock (_received)
        {
            _received.Enqueue(frame);
            if (_received.Count > RecordedFrames) _received.Dequeue();
        }
    }
}
