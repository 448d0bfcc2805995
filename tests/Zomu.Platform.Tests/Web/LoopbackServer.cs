/*
 * Serves real HTTP over loopback so that request code can be tested against replies with known
 * timing, size and encoding. The constructor starts the listener and then one accept loop, which
 * hands each request to a task of its own, where the path picks the reply. Routes that wait do so
 * on a shared stop token, so disposing the server ends them early. Most replies share one ending
 * that sets the length and writes the body, while the two that control their own pacing finish by
 * themselves.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zomu.Platform.Tests.Web;

/// <summary>An HttpListener on 127.0.0.1 with a few fixed routes, for the web request tests.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Task _loop;
    private readonly CancellationTokenSource _stop = new();

    /// <summary>
    /// The listener is started before the loop, because the loop runs only while the listener is
    /// listening, and so a request can be made as soon as the constructor returns.
    /// </summary>
    public LoopbackServer()
    {
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _loop = Task.Run(ServeAsync);
    }

    public int Port { get; }

    /// <summary>
    /// Built on first use and then shared by all servers in the process. The inner using must end
    /// before ToArray, since closing the gzip stream writes its last block and trailer. Unpacked it
    /// is 64 x 1,048,576 = 67,108,864 bytes.
    /// </summary>
    private static readonly Lazy<byte[]> GzipBomb = new(() =>
    {
        using var packed = new MemoryStream();
        using (var gz = new System.IO.Compression.GZipStream(packed, System.IO.Compression.CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var zeros = new byte[1 << 20];
            for (var i = 0; i < 64; i++) gz.Write(zeros);
        }
        return packed.ToArray();
    });

    /// <summary>Released by a test to let the "/gate" route answer.</summary>
    public SemaphoreSlim Gate { get; } = new(0);

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>
    /// Binding to port 0 lets the system choose a free port, which must be read before the probe
    /// stops. Nothing holds the port afterwards, so it also serves as an address that refuses
    /// connections.
    /// </summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>
    /// Cancelling first wakes the routes that are waiting; closing the listener then makes the
    /// pending accept throw, which ends the loop. The wait covers the accept loop only, not answers
    /// still running.
    /// </summary>
    public void Dispose()
    {
        _stop.Cancel();
        Gate.Release(100);
        _listener.Close();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // the listener throws once it is closed under the loop
        }
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            // Not awaited, so a route that is held back does not keep the next request from being
            // accepted.
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        var request = context.Request;
        var response = context.Response;
        try
        {
            byte[] body;
            switch (request.Url!.AbsolutePath)
            {
                case "/hello":
                    body = Encoding.UTF8.GetBytes("hello from loopback");
                    break;
                case "/echo":
                    using (var reader = new StreamReader(request.InputStream, Encoding.UTF8))
                    {
                        body = Encoding.UTF8.GetBytes($"{request.HttpMethod} {request.ContentType} {await reader.ReadToEndAsync()}");
                    }
                    break;
                case "/gate":
                    await Gate.WaitAsync(_stop.Token);
                    body = Encoding.UTF8.GetBytes("through the gate");
                    break;
                case "/slow":
                    await Task.Delay(TimeSpan.FromSeconds(10), _stop.Token);
                    body = [];
                    break;
                case "/big":
                    body = new byte[300_000];
                    // The values run 0 to 250 and start again, so byte 250 is 250 and byte 251 is
                    // 0.
                    for (var i = 0; i < body.Length; i++) body[i] = (byte)(i % 251);
                    break;
                case "/trickle":
                    // ten pieces a third of a second apart: slow, but never silent for long
                    response.SendChunked = true;
                    for (var i = 0; i < 10; i++)
                    {
                        await response.OutputStream.WriteAsync(new byte[100], _stop.Token);
                        // Flushed each time so that the piece leaves now and the client sees
                        // steady traffic.
                        await response.OutputStream.FlushAsync(_stop.Token);
                        await Task.Delay(TimeSpan.FromMilliseconds(330), _stop.Token);
                    }
                    response.Close();
                    return;
                case "/stall":
                    // a tenth of the announced body, then nothing
                    response.ContentLength64 = 1000;
                    await response.OutputStream.WriteAsync(new byte[100], _stop.Token);
                    await response.OutputStream.FlushAsync(_stop.Token);
                    await Task.Delay(TimeSpan.FromSeconds(20), _stop.Token);
                    response.Abort();
                    return;
                case "/bomb":
                    // 64 MiB of zeros in a few kilobytes, sent as a compressed transfer
                    response.AddHeader("Content-Encoding", "gzip");
                    body = GzipBomb.Value;
                    break;
                default:
                    response.StatusCode = 404;
                    body = Encoding.UTF8.GetBytes("no such page");
                    break;
            }
            // For the gzip route this is the packed length, not the unpacked one.
            response.ContentLength64 = body.Length;
            await response.OutputStream.WriteAsync(body);
            response.Close();
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException or IOException)
        {
            response.Abort();
        }
    }
}
