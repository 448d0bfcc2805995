using System.Net;
using System.Net.Sockets;

namespace Zomu.LocalServers.Http;

/// <summary>An HTTP server on 127.0.0.1 (HttpListener) that answers each request on the thread pool.</summary>
public abstract class HttpServerBase : IDisposable
{
    private HttpListener? _listener;

    public int Port { get; private set; }

    public string Address => "http://127.0.0.1:" + Port;

    public bool Running => _listener != null;

    /// <summary>Starts listening; port 0 picks a free port.</summary>
    public int Start(int port = 0)
    {
        if (_listener != null) throw new InvalidOperationException("already running");
        Port = port == 0 ? FreePort() : port;
        var listener = new HttpListener();
        listener.Prefixes.Add(Address + "/");
        listener.Start();
        _listener = listener;
        _ = Task.Run(() => Loop(listener));
        return Port;
    }

    public void Stop()
    {
        var listener = _listener;
        _listener = null;
        if (listener == null) return;
        try
        {
            listener.Stop();
            listener.Close();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    public void Dispose() => Stop();

    protected abstract void Handle(HttpListenerContext context);

    private async Task Loop(HttpListener listener)
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() =>
            {
                try
                {
                    Handle(context);
                }
                catch (Exception e)
                {
                    Console.Error.WriteLine("local server: " + e.Message);
                    try { context.Response.StatusCode = 500; } catch (InvalidOperationException) { }
                }
                finally
                {
                    try { context.Response.Close(); } catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { }
                }
            });
        }
    }

    protected static void Reply(HttpListenerContext context, int status, byte[] body, string contentType)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = contentType;
        context.Response.ContentLength64 = body.Length;
        context.Response.OutputStream.Write(body);
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
