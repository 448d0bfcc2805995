using System.Net;
using System.Net.Sockets;
using Zomu.Client.Core.Net;

namespace Zomu.Client.Tests.Support;

/// <summary>A game socket connected to a listener on loopback that never answers.</summary>
internal sealed class LoopbackSocket : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    public readonly GameSocket Socket = new();

    public LoopbackSocket()
    {
        _listener.Start();
        Assert.True(Socket.Connect("127.0.0.1", ((IPEndPoint)_listener.LocalEndpoint).Port));
    }

    public void Dispose()
    {
        Socket.Disconnect();
        _listener.Stop();
    }
}
