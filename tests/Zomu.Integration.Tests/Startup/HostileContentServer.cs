using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Zomu.LocalServers.Http;

namespace Zomu.Integration.Tests.Startup;

/// <summary>
/// A content server that misbehaves on purpose, on plain HTTP/1.1 over a socket so that it can do what a well-behaved
/// server library will not: stop in the middle of a body, or send a small compressed body that unpacks to a huge one.
/// Every other path is answered with what the stand-in content server holds for it.
/// </summary>
public sealed class HostileContentServer : IDisposable
{
    private readonly LocalContentServer _content;
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<string, Func<Stream, byte[], CancellationToken, Task>> _tricks = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _requests = new();
    private readonly Task _loop;

    public HostileContentServer(LocalContentServer content)
    {
        _content = content;
        _listener.Start();
        _loop = Task.Run(AcceptAsync);
    }

    public string Address => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port;

    public IReadOnlyCollection<string> Requests => _requests.ToArray();

    /// <summary>The path's answer announces its whole length, sends <paramref name="bytes"/> of it, then says nothing more.</summary>
    public void StallAfter(string path, int bytes) => _tricks[path] = async (s, body, stop) =>
    {
        await WriteHead(s, "Content-Length: " + body.Length, stop);
        await s.WriteAsync(body.AsMemory(0, Math.Min(bytes, body.Length)), stop);
        await s.FlushAsync(stop);
        await Task.Delay(Timeout.Infinite, stop);
    };

    /// <summary>The path's answer is <paramref name="packed"/>, sent as a gzip-encoded transfer.</summary>
    public void Gzip(string path, byte[] packed) => _tricks[path] = async (s, _, stop) =>
    {
        await WriteHead(s, "Content-Encoding: gzip\r\nContent-Length: " + packed.Length, stop);
        await s.WriteAsync(packed, stop);
    };

    /// <summary>Behaves again on every path.</summary>
    public void Behave() => _tricks.Clear();

    /// <summary>
    /// A gzip stream that unpacks to <paramref name="unpacked"/> bytes of JSON white space: the same member of one MiB over
    /// and over, so it costs a thousandth of what it unpacks to.
    /// </summary>
    public static byte[] Bomb(long unpacked)
    {
        using var member = new MemoryStream();
        using (var gz = new GZipStream(member, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var spaces = new byte[1 << 20];
            Array.Fill(spaces, (byte)' ');
            gz.Write(spaces);
        }
        var one = member.ToArray();
        var count = (int)(unpacked >> 20);
        var all = new byte[one.Length * count];
        for (var i = 0; i < count; i++) one.CopyTo(all, i * one.Length);
        return all;
    }

    private static Task WriteHead(Stream s, string headers, CancellationToken stop) =>
        s.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: application/octet-stream\r\nConnection: close\r\n" + headers + "\r\n\r\n"), stop).AsTask();

    private async Task AcceptAsync()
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
            _ = Task.Run(() => AnswerAsync(client));
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using var _ = client;
        try
        {
            var s = client.GetStream();
            var path = await ReadPathAsync(s);
            if (path == null) return;
            _requests.Enqueue(path);
            var body = _content.Read(path);
            if (body == null)
            {
                await s.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"), _stop.Token);
                return;
            }
            if (_tricks.TryGetValue(path, out var trick))
            {
                await trick(s, body, _stop.Token);
                return;
            }
            await WriteHead(s, "Content-Length: " + body.Length, _stop.Token);
            await s.WriteAsync(body, _stop.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException)
        {
            // the client went away, or the server is stopping
        }
    }

    /// <summary>The request's path without its query, once the whole head has arrived.</summary>
    private async Task<string?> ReadPathAsync(NetworkStream s)
    {
        var head = new StringBuilder();
        var buffer = new byte[4096];
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var n = await s.ReadAsync(buffer, _stop.Token);
            if (n == 0 || head.Length > 65536) return null;
            head.Append(Encoding.ASCII.GetString(buffer, 0, n));
        }
        var line = head.ToString()[..head.ToString().IndexOf('\r')].Split(' ');
        if (line.Length < 2) return null;
        var target = line[1];
        var query = target.IndexOf('?');
        return Uri.UnescapeDataString(query < 0 ? target : target[..query]).TrimStart('/');
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // the accept loop ends by cancellation
        }
        _stop.Dispose();
    }
}
