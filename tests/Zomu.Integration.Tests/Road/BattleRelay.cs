using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Road;

/// <summary>One frame from the server on its way through the relay.</summary>
internal readonly record struct RelayFrame(int Module, int Command, string Body, byte[] Bytes)
{
    /// <summary>A frame of the same header with another body.</summary>
    public byte[] WithBody(string body) => GameFrameCodec.Encode(0, Module, Command, Encoding.UTF8.GetBytes(body));
}

/// <summary>
/// A relay on loopback between the client and the game server: what the client sends goes on as it is; each frame
/// the server sends passes <see cref="Fault"/>, which hands on the frames to deliver in its place (none drops it,
/// two repeats it, another replaces it). <see cref="Cut"/> drops every relayed connection, as a lost network does.
/// </summary>
internal sealed class BattleRelay : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly int _serverPort;
    private readonly ConcurrentDictionary<int, (TcpClient client, TcpClient server)> _pairs = new();
    private readonly CancellationTokenSource _stop = new();
    private int _next;

    public BattleRelay(int serverPort)
    {
        _serverPort = serverPort;
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(Accept);
    }

    public int Port { get; }

    /// <summary>What becomes of each frame from the server; by default it passes.</summary>
    public Func<RelayFrame, IReadOnlyList<byte[]>>? Fault { get; set; }

    /// <summary>What the fault changed, one line each, for a failing test to tell.</summary>
    public ConcurrentQueue<string> Changed { get; } = new();

    /// <summary>Pushes a frame of the server's to the client as though the server had sent it.</summary>
    public void Inject(int module, int command, string body)
    {
        foreach (var (client, _) in _pairs.Values) Write(client, GameFrameCodec.Encode(0, module, command, Encoding.UTF8.GetBytes(body)));
    }

    public void Cut()
    {
        foreach (var id in _pairs.Keys) Close(id);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        Cut();
    }

    private async Task Accept()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            var server = new TcpClient { NoDelay = true };
            client.NoDelay = true;
            try
            {
                await server.ConnectAsync(IPAddress.Loopback, _serverPort);
            }
            catch (SocketException)
            {
                client.Dispose();
                server.Dispose();
                continue;
            }
            var id = Interlocked.Increment(ref _next);
            _pairs[id] = (client, server);
            _ = Task.Run(() => Upstream(id, client, server));
            _ = Task.Run(() => Downstream(id, server, client));
        }
    }

    private async Task Upstream(int id, TcpClient client, TcpClient server)
    {
        try
        {
            await client.GetStream().CopyToAsync(server.GetStream());
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or SocketException or InvalidOperationException)
        {
            // either end went
        }
        Close(id);
    }

    private async Task Downstream(int id, TcpClient server, TcpClient client)
    {
        try
        {
            var stream = server.GetStream();
            var length = new byte[4];
            while (true)
            {
                await stream.ReadExactlyAsync(length);
                var payload = new byte[BinaryPrimitives.ReadInt32LittleEndian(length)];
                await stream.ReadExactlyAsync(payload);
                var bytes = new byte[4 + payload.Length];
                length.CopyTo(bytes, 0);
                payload.CopyTo(bytes, 4);
                var frame = new RelayFrame(BinaryPrimitives.ReadInt32LittleEndian(payload.AsSpan(8)), BinaryPrimitives.ReadInt32LittleEndian(payload.AsSpan(12)),
                    Encoding.UTF8.GetString(payload, GameFrameCodec.HeaderLength, payload.Length - GameFrameCodec.HeaderLength), bytes);
                var delivered = Fault?.Invoke(frame) ?? [bytes];
                if (delivered.Count != 1 || !ReferenceEquals(delivered[0], bytes)) Changed.Enqueue($"{frame.Module}/{frame.Command} x{delivered.Count}");
                foreach (var d in delivered) Write(client, d);
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or SocketException or EndOfStreamException or InvalidOperationException)
        {
            // either end went
        }
        Close(id);
    }

    private static void Write(TcpClient to, byte[] bytes)
    {
        try
        {
            lock (to) to.GetStream().Write(bytes);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException)
        {
            // the client went; its pair closes
        }
    }

    private void Close(int id)
    {
        if (!_pairs.TryRemove(id, out var pair)) return;
        pair.client.Dispose();
        pair.server.Dispose();
    }
}
