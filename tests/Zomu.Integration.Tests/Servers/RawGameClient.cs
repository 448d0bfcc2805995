using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>A bare TCP client of the game server that sends whatever bytes a test likes and reads frames back.</summary>
public sealed class RawGameClient : IDisposable
{
    private readonly TcpClient _client = new() { NoDelay = true };
    private readonly List<byte> _pending = new();

    public RawGameClient(int port)
    {
        _client.Connect("127.0.0.1", port);
        Stream = _client.GetStream();
    }

    public NetworkStream Stream { get; }

    public void Send(byte[] bytes) => Stream.Write(bytes);

    public void Send(int module, int command, string json) => Send(GameFrameCodec.Encode(0, module, command, Encoding.UTF8.GetBytes(json)));

    public void Heartbeat() => Send(GameFrameCodec.Encode(0, (int)GameModuleId.Role, (int)RoleCommand.Ping, ReadOnlySpan<byte>.Empty));

    /// <summary>
    /// The next frame from the server: module, command and body text; fails past <paramref name="seconds"/> (by
    /// default the tests' patience, as a loaded machine may answer late).
    /// </summary>
    public (int module, int command, string body) Read(double? seconds = null)
    {
        Stream.ReadTimeout = Milliseconds(seconds);
        var chunk = new byte[8192];
        while (true)
        {
            if (_pending.Count >= 4)
            {
                var span = _pending.ToArray();
                var length = BinaryPrimitives.ReadInt32LittleEndian(span);
                if (span.Length >= 4 + length)
                {
                    _pending.RemoveRange(0, 4 + length);
                    return (BinaryPrimitives.ReadInt32LittleEndian(span.AsSpan(12)), BinaryPrimitives.ReadInt32LittleEndian(span.AsSpan(16)),
                        Encoding.UTF8.GetString(span, 20, length - GameFrameCodec.HeaderLength));
                }
            }
            var n = Stream.Read(chunk, 0, chunk.Length);
            if (n == 0) throw new IOException("the server closed the connection");
            _pending.AddRange(chunk.AsSpan(0, n).ToArray());
        }
    }

    /// <summary>Whether the server has closed this connection (reads its end within <paramref name="seconds"/>, by default the tests' patience).</summary>
    public bool ClosedByServer(double? seconds = null)
    {
        Stream.ReadTimeout = Milliseconds(seconds);
        try
        {
            var chunk = new byte[8192];
            while (true)
            {
                if (Stream.Read(chunk, 0, chunk.Length) == 0) return true;
            }
        }
        catch (IOException e) when (e.InnerException is SocketException { SocketErrorCode: SocketError.TimedOut or SocketError.WouldBlock })
        {
            return false;
        }
        catch (IOException)
        {
            // a reset is a close too
            return true;
        }
    }

    private static int Milliseconds(double? seconds) => (int)((seconds ?? Wait.Patience.TotalSeconds) * 1000);

    public void Dispose() => _client.Dispose();
}
