using System.Net;
using System.Net.Sockets;
using Zomu.Client.Resources.Update;

namespace Zomu.Client.Tests.Hub;

/// <summary>
/// A content server on loopback that takes connections and never answers, made the client's content base while it
/// lives: a picture asked of it stays on its way, as over a slow network.
/// </summary>
internal sealed class SilentContentServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly string _previousBase = PathRule.DataUrl;

    public SilentContentServer()
    {
        _listener.Start();
        PathRule.DataUrl = "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port + "/1";
    }

    public void Dispose()
    {
        PathRule.DataUrl = _previousBase;
        _listener.Stop();
    }
}
