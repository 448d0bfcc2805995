using System.Net;
using System.Net.Sockets;

namespace Zomu.Integration.Tests.Road.Wire;

/// <summary>
/// A relay on loopback between the client and one server: every connection the client opens to it is carried on to
/// the server, and every byte that passes is kept, per connection and per direction, in the order it passed. What the
/// tests read from it is what went over the sockets, not what either side meant to send.
/// </summary>
public sealed class WireTap : IDisposable
{
    private readonly int _target;
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly List<Link> _links = new();
    private readonly List<Task> _pumps = new();
    private readonly Task _accepting;
    private long _passed;

    public WireTap(int targetPort)
    {
        _target = targetPort;
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _accepting = Accept();
    }

    public int Port { get; }

    /// <summary>Each connection's bytes so far, in the order the client opened them.</summary>
    public IReadOnlyList<(TappedStream toServer, TappedStream toClient)> Connections()
    {
        lock (_links) return _links.ConvertAll(l => (l.ToServer.Snapshot(), l.ToClient.Snapshot()));
    }

    private async Task Accept()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            var server = new TcpClient { NoDelay = true };
            client.NoDelay = true;
            try
            {
                await server.ConnectAsync(IPAddress.Loopback, _target, _stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException)
            {
                // the server is down: the client sees its connection refused, as it would without the tap
                client.Dispose();
                server.Dispose();
                continue;
            }
            var link = new Link(client, server);
            lock (_links)
            {
                _links.Add(link);
                _pumps.Add(Pump(client, server, link.ToServer));
                _pumps.Add(Pump(server, client, link.ToClient));
            }
        }
    }

    /// <summary>Carries one direction until either side closes; the close is passed on so both ends see it.</summary>
    private async Task Pump(TcpClient from, TcpClient to, Kept kept)
    {
        var buffer = new byte[16 * 1024];
        try
        {
            var input = from.GetStream();
            var output = to.GetStream();
            while (true)
            {
                var n = await input.ReadAsync(buffer, _stop.Token).ConfigureAwait(false);
                if (n == 0) break;
                // kept before it is passed on, so whatever the far side has answered to is already here
                kept.Add(buffer.AsSpan(0, n), Interlocked.Increment(ref _passed));
                await output.WriteAsync(buffer.AsMemory(0, n), _stop.Token).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException or InvalidOperationException)
        {
            // one side went away
        }
        finally
        {
            from.Dispose();
            to.Dispose();
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        Task[] pumps;
        lock (_links)
        {
            foreach (var link in _links) link.Close();
            pumps = _pumps.Append(_accepting).ToArray();
        }
        try
        {
            Task.WaitAll(pumps, TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // the pumps end by cancellation
        }
        _stop.Dispose();
    }

    private sealed class Link(TcpClient client, TcpClient server)
    {
        public Kept ToServer { get; } = new();

        public Kept ToClient { get; } = new();

        public void Close()
        {
            client.Dispose();
            server.Dispose();
        }
    }

    private sealed class Kept
    {
        private readonly MemoryStream _bytes = new();
        private readonly List<(long at, long order)> _reads = new();

        public void Add(ReadOnlySpan<byte> bytes, long order)
        {
            lock (_bytes)
            {
                _reads.Add((_bytes.Length, order));
                _bytes.Write(bytes);
            }
        }

        public TappedStream Snapshot()
        {
            lock (_bytes) return new TappedStream(_bytes.ToArray(), _reads.ToArray());
        }
    }
}
