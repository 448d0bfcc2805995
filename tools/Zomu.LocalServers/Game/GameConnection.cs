using System.Net.Sockets;
using System.Text;

namespace Zomu.LocalServers.Game;

/// <summary>One client connection of the local game server.</summary>
public sealed class GameConnection
{
    private readonly TcpClient _client;
    private readonly NetworkStream _stream;
    private readonly object _writeGate = new();
    private readonly MemoryStream _raw = new();
    private readonly List<GameFrame> _received = new();
    private int[]? _splitNext;
    private volatile bool _closed;

    internal GameConnection(int id, TcpClient client)
    {
        Id = id;
        _client = client;
        _client.NoDelay = true;
        _stream = client.GetStream();
        RemoteAddress = (client.Client.RemoteEndPoint as System.Net.IPEndPoint)?.Address.ToString() ?? string.Empty;
    }

    public int Id { get; }

    /// <summary>The client's address (without port): the peer a reconnection is checked against.</summary>
    public string RemoteAddress { get; }

    public bool Closed => _closed;

    /// <summary>Pause between the pieces of a split write, long enough for the client to read each piece on its own.</summary>
    public static TimeSpan PieceDelay { get; set; } = TimeSpan.FromMilliseconds(40);

    /// <summary>Every byte the client has sent, as it arrived.</summary>
    public byte[] RawReceived()
    {
        lock (_raw) return _raw.ToArray();
    }

    public IReadOnlyList<GameFrame> Received()
    {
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

    /// <summary>Writes raw bytes, for tests that need frames the codec would never make.</summary>
    public void Send(byte[] bytes)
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

    internal async Task RunAsync(Action<GameConnection, GameFrame> onFrame, CancellationToken stop)
    {
        var cutter = new GameFrameCutter();
        var buffer = new byte[8192];
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var n = await _stream.ReadAsync(buffer, stop).ConfigureAwait(false);
                if (n == 0) break;
                lock (_raw) _raw.Write(buffer, 0, n);
                cutter.Append(buffer.AsSpan(0, n));
                while (cutter.TryCut(out var frame))
                {
                    lock (_received) _received.Add(frame);
                    onFrame(this, frame);
                }
            }
        }
        catch (InvalidDataException e)
        {
            Console.Error.WriteLine($"game server: connection {Id} sent a broken frame ({e.Message}); closing it");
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
}
