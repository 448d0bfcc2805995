using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zomu.LocalServers.Http;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1, enough for the client's requests: one request after another on a kept
/// connection, bodies by Content-Length. It stays up under hostile clients: open connections are capped (the one
/// idle longest makes room for a new one), a connection idle between requests or slow to send one is closed, heads
/// and bodies have a ceiling, and a failing accept or handler costs only itself.
/// </summary>
public abstract class HttpServerBase : IDisposable
{
    public const int MaxHeadBytes = 16 * 1024;
    public const int MaxBodyBytes = 1024 * 1024;

    private static readonly byte[] HeadEnd = "\r\n\r\n"u8.ToArray();

    private readonly ConcurrentDictionary<int, Connection> _open = new();
    private TcpListener? _listener;
    private CancellationTokenSource? _stop;
    private Task? _accepting;
    private int _nextId;

    public int Port { get; private set; }

    public string Address => "http://127.0.0.1:" + Port;

    public bool Running => _listener != null;

    /// <summary>How many connections stay open at once; past it, the one idle longest is closed for the new one.</summary>
    public int MaxConnections { get; set; } = ConnectionLimits.HttpServer;

    /// <summary>A kept connection with no request this long is closed.</summary>
    public TimeSpan IdleTimeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>A request begun must arrive whole within this, and an answer must be taken within it.</summary>
    public TimeSpan RequestTimeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>
    /// What a request waits for before its handler runs (see <see cref="WaitsForReady"/>): the accounts and roles the
    /// handlers read, while they are still being made. A fault here is answered 503 to each waiting request.
    /// </summary>
    public Task Ready { get; set; } = Task.CompletedTask;

    /// <summary>Whether a request waits for <see cref="Ready"/>; one that reads nothing it makes is answered at once.</summary>
    protected virtual bool WaitsForReady(HttpExchange exchange) => true;

    private int _waiting;

    /// <summary>Requests read whole and waiting for <see cref="Ready"/> now.</summary>
    public int WaitingForReady => Volatile.Read(ref _waiting);

    /// <summary>Connections open now.</summary>
    public int OpenConnections => _open.Count;

    /// <summary>Starts listening; port 0 picks a free port.</summary>
    public int Start(int port = 0)
    {
        if (_listener != null) throw new InvalidOperationException("already running");
        _stop = new CancellationTokenSource();
        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _accepting = AcceptLoop(_listener, _stop.Token);
        return Port;
    }

    public void Stop()
    {
        var listener = _listener;
        if (listener == null) return;
        _listener = null;
        _stop!.Cancel();
        listener.Stop();
        foreach (var c in _open.Values) c.Close();
        try
        {
            _accepting?.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // the loop ends by cancellation
        }
    }

    public void Dispose() => Stop();

    protected abstract void Handle(HttpExchange exchange);

    protected static void Reply(HttpExchange exchange, int status, byte[] body, string contentType) => exchange.Reply(status, body, contentType);

    /// <summary>How many requests a server remembers for tests to read; older ones are forgotten, so a stream of them costs no memory.</summary>
    public const int RememberedRequests = 10_000;

    /// <summary>Adds <paramref name="item"/> to a record of requests, forgetting the oldest past <see cref="RememberedRequests"/>.</summary>
    protected static void Remember<T>(List<T> record, T item)
    {
        record.Add(item);
        if (record.Count > RememberedRequests) record.RemoveRange(0, record.Count - RememberedRequests);
    }

    private Task AcceptLoop(TcpListener listener, CancellationToken stop) =>
        Acceptor.Run(listener.AcceptSocketAsync, socket =>
        {
            Acceptor.MakeRoom(_open.Values.ToArray(), MaxConnections, c => c.Silent, c => c.Close(), "local server " + Address);
            // an answer goes as it is written: the client waits for every byte of it
            socket.NoDelay = true;
            var connection = new Connection(Interlocked.Increment(ref _nextId), socket);
            _open[connection.Id] = connection;
            _ = Task.Run(() => Serve(connection, stop), CancellationToken.None);
        }, "local server " + Address, stop);

    private async Task Serve(Connection connection, CancellationToken stop)
    {
        try
        {
            await using var stream = new NetworkStream(connection.Socket, ownsSocket: false);
            var pending = new Buffer();
            while (!stop.IsCancellationRequested)
            {
                var head = await ReadHead(stream, pending, stop).ConfigureAwait(false);
                if (head == null) return;
                var keep = await Answer(stream, pending, head, stop).ConfigureAwait(false);
                connection.Touch();
                if (!keep) return;
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            // the client went, was too slow, or the server stops
        }
        finally
        {
            _open.TryRemove(connection.Id, out _);
            connection.Close();
        }
    }

    /// <summary>The next request head, or null when the connection ends (closed, idle past its time, or a head too large).</summary>
    private async Task<string?> ReadHead(NetworkStream stream, Buffer pending, CancellationToken stop)
    {
        var started = pending.Length > 0 ? Environment.TickCount64 : 0L;
        while (true)
        {
            var end = pending.IndexOf(HeadEnd);
            if (end >= 0) return Encoding.ASCII.GetString(pending.Take(end + HeadEnd.Length), 0, end);
            if (pending.Length > MaxHeadBytes)
            {
                await Write(stream, 431, "request head too large"u8.ToArray(), "text/plain", false, stop).ConfigureAwait(false);
                return null;
            }
            var wait = started == 0 ? IdleTimeout : RequestTimeout - TimeSpan.FromMilliseconds(Environment.TickCount64 - started);
            if (wait <= TimeSpan.Zero) return null;
            var n = await ReadSome(stream, pending, wait, stop).ConfigureAwait(false);
            if (n <= 0) return null;
            if (started == 0) started = Environment.TickCount64;
        }
    }

    /// <summary>Answers one request; false when the connection is to close after it.</summary>
    private async Task<bool> Answer(NetworkStream stream, Buffer pending, string head, CancellationToken stop)
    {
        var lines = head.Split("\r\n");
        var request = lines[0].Split(' ');
        if (request.Length != 3 || !request[2].StartsWith("HTTP/1.", StringComparison.Ordinal))
        {
            await Write(stream, 400, "bad request line"u8.ToArray(), "text/plain", false, stop).ConfigureAwait(false);
            return false;
        }
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            if (colon > 0) headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        var keep = request[2] == "HTTP/1.1"
            ? !string.Equals(headers.GetValueOrDefault("Connection"), "close", StringComparison.OrdinalIgnoreCase)
            : string.Equals(headers.GetValueOrDefault("Connection"), "keep-alive", StringComparison.OrdinalIgnoreCase);
        if (headers.ContainsKey("Transfer-Encoding"))
        {
            await Write(stream, 411, "a body needs a Content-Length"u8.ToArray(), "text/plain", false, stop).ConfigureAwait(false);
            return false;
        }
        var length = 0L;
        if (headers.TryGetValue("Content-Length", out var text) && (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out length) || length > MaxBodyBytes))
        {
            await Write(stream, 413, "body too large or its length unreadable"u8.ToArray(), "text/plain", false, stop).ConfigureAwait(false);
            return false;
        }
        var started = Environment.TickCount64;
        while (pending.Length < length)
        {
            var wait = RequestTimeout - TimeSpan.FromMilliseconds(Environment.TickCount64 - started);
            if (wait <= TimeSpan.Zero || await ReadSome(stream, pending, wait, stop).ConfigureAwait(false) <= 0) return false;
        }
        var body = pending.Take((int)length);
        var (path, query) = SplitTarget(request[1]);
        var exchange = new HttpExchange(request[0], path, query, body);
        if (WaitsForReady(exchange) && !Ready.IsCompletedSuccessfully)
        {
            Interlocked.Increment(ref _waiting);
            try
            {
                await Ready.WaitAsync(stop).ConfigureAwait(false);
            }
            catch (Exception e) when (!stop.IsCancellationRequested)
            {
                Interlocked.Decrement(ref _waiting);
                ServerLog.Write($"local server {Address}: {request[0]} {path} not answered, the server did not start: {e.Message}");
                await Write(stream, 503, "the server did not start"u8.ToArray(), "text/plain", false, stop).ConfigureAwait(false);
                return false;
            }
            Interlocked.Decrement(ref _waiting);
        }
        try
        {
            Handle(exchange);
        }
        catch (Exception e)
        {
            // one failing request is answered and logged; the server and the connection go on
            ServerLog.Write($"local server {Address}: {request[0]} {path} failed: {e.Message}");
            exchange.Reply(500, "server error"u8.ToArray(), "text/plain");
        }
        await Write(stream, exchange.Status, exchange.ResponseBody, exchange.ContentType, keep, stop).ConfigureAwait(false);
        return keep;
    }

    private async Task<int> ReadSome(NetworkStream stream, Buffer pending, TimeSpan wait, CancellationToken stop)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(stop);
        timeout.CancelAfter(wait);
        try
        {
            var n = await stream.ReadAsync(pending.Space(8192), timeout.Token).ConfigureAwait(false);
            pending.Grew(n);
            return n;
        }
        catch (OperationCanceledException) when (!stop.IsCancellationRequested)
        {
            return -1;
        }
    }

    private async Task Write(NetworkStream stream, int status, byte[] body, string contentType, bool keep, CancellationToken stop)
    {
        var head = $"HTTP/1.1 {status.ToString(CultureInfo.InvariantCulture)} {Reason(status)}\r\nContent-Type: {contentType}\r\n" +
            $"Content-Length: {body.Length.ToString(CultureInfo.InvariantCulture)}\r\nConnection: {(keep ? "keep-alive" : "close")}\r\n\r\n";
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(stop);
        // a client that does not take its answer must not hold the connection for good
        timeout.CancelAfter(RequestTimeout + TimeSpan.FromMilliseconds(body.Length / 64));
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), timeout.Token).ConfigureAwait(false);
        await stream.WriteAsync(body, timeout.Token).ConfigureAwait(false);
    }

    private static (string path, string query) SplitTarget(string target)
    {
        // an absolute target ("http://host/path") names its path after the authority
        if (target.StartsWith("http://", StringComparison.OrdinalIgnoreCase))
        {
            var slash = target.IndexOf('/', "http://".Length);
            target = slash < 0 ? "/" : target[slash..];
        }
        var q = target.IndexOf('?');
        return q < 0 ? (target, string.Empty) : (target[..q], target[(q + 1)..]);
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        400 => "Bad Request",
        404 => "Not Found",
        411 => "Length Required",
        413 => "Payload Too Large",
        431 => "Request Header Fields Too Large",
        500 => "Internal Server Error",
        503 => "Service Unavailable",
        _ => "Status",
    };

    private sealed class Connection
    {
        private long _lastActive = Environment.TickCount64;
        private int _closed;

        public Connection(int id, Socket socket)
        {
            Id = id;
            Socket = socket;
        }

        public int Id { get; }

        public Socket Socket { get; }

        public TimeSpan Silent => TimeSpan.FromMilliseconds(Environment.TickCount64 - Interlocked.Read(ref _lastActive));

        public void Touch() => Interlocked.Exchange(ref _lastActive, Environment.TickCount64);

        public void Close()
        {
            if (Interlocked.Exchange(ref _closed, 1) == 1) return;
            try
            {
                Socket.Close();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                // already gone
            }
        }
    }

    /// <summary>Bytes received and not yet taken, with room to read more behind them.</summary>
    private sealed class Buffer
    {
        private byte[] _bytes = new byte[8192];
        private int _length;

        public int Length => _length;

        public Memory<byte> Space(int at)
        {
            if (_bytes.Length - _length < at) Array.Resize(ref _bytes, Math.Max(_bytes.Length * 2, _length + at));
            return _bytes.AsMemory(_length);
        }

        public void Grew(int n) => _length += n;

        public int IndexOf(byte[] pattern) => _bytes.AsSpan(0, _length).IndexOf(pattern);

        /// <summary>The first <paramref name="n"/> bytes, removed from the front.</summary>
        public byte[] Take(int n)
        {
            var taken = _bytes.AsSpan(0, n).ToArray();
            _bytes.AsSpan(n, _length - n).CopyTo(_bytes);
            _length -= n;
            if (_length == 0 && _bytes.Length > 64 * 1024) _bytes = new byte[8192];
            return taken;
        }
    }
}
