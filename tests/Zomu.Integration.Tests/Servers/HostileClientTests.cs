using System.Net.Http;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>The stand-in servers against clients that send junk, never finish, or never go.</summary>
public sealed class HostileClientTests
{
    /// <summary>Sends junk on one connection after another until <paramref name="bytes"/> have gone, reading whatever comes back.</summary>
    private static void Flood(int port, int seed, int bytes)
    {
        var rng = new Random(seed);
        var sent = 0;
        while (sent < bytes)
        {
            using var client = new TcpClient { NoDelay = true };
            client.Connect("127.0.0.1", port);
            var stream = client.GetStream();
            var drain = Task.Run(() =>
            {
                var sink = new byte[65536];
                try
                {
                    while (stream.Read(sink, 0, sink.Length) > 0)
                    {
                    }
                }
                catch (Exception e) when (e is IOException or ObjectDisposedException)
                {
                    // closed by the server, which is what junk earns
                }
            });
            try
            {
                foreach (var piece in Junk.Stream(rng, Math.Min(4 << 20, bytes - sent)))
                {
                    stream.Write(piece);
                    sent += piece.Length;
                }
            }
            catch (IOException)
            {
                // the server closed the connection on a broken frame; the next one goes on
            }
            client.Client.Shutdown(SocketShutdown.Send);
            drain.Wait(TimeSpan.FromSeconds(10));
        }
    }

    private static void AssertHeartbeat(int port)
    {
        using var fresh = new RawGameClient(port);
        fresh.Heartbeat();
        var (module, command, body) = fresh.Read(10);
        Assert.Equal(((int)GameModuleId.Role, (int)RoleCommand.Ping), (module, command));
        Assert.Contains("\"last_packate_time\":", body);
    }

    [Fact]
    public async Task Junk_of_every_kind_leaves_the_game_server_answering_a_fresh_heartbeat_with_its_memory_flat()
    {
        // 384 MiB of junk, eight connections at a time, through a managed heap held to 128 MiB: a server that kept
        // what it was sent runs out of it (or spends its time collecting) long before the junk is through
        using var servers = new ChildServers(environment: new Dictionary<string, string> { ["DOTNET_GCHeapHardLimit"] = "0x8000000" });
        AssertHeartbeat(servers.GamePort);
        var flood = Task.Run(() => Parallel.For(0, 8, worker => Flood(servers.GamePort, 1000 + worker, 48 << 20)));
        Assert.True(await Task.WhenAny(flood, Task.Delay(TimeSpan.FromSeconds(60))) == flood, "the junk took more than a minute to take");
        Assert.True(servers.Alive, "the servers' process ended: " + string.Join(" | ", servers.ErrorLines.TakeLast(5)));
        AssertHeartbeat(servers.GamePort);
        Assert.Contains(servers.ErrorLines, l => l.Contains("broken frame", StringComparison.Ordinal));
        Assert.Contains(servers.ErrorLines, l => l.Contains("unpacks to more than", StringComparison.Ordinal));
        Assert.Contains(servers.ErrorLines, l => l.Contains("does not read as JSON", StringComparison.Ordinal));
        Assert.DoesNotContain(servers.ErrorLines, l => l.Contains("OutOfMemory", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Eleven_hundred_idle_connections_under_a_limit_of_1024_descriptors_leave_a_new_heartbeat_answered()
    {
        // this process holds its ends of the connections, and needs the descriptors for them
        Assert.True(OwnDescriptorLimit.Raise(4096) >= 2048, "the test process may not open the connections it needs");
        using var servers = new ChildServers(descriptorLimit: 1024);
        var idle = new List<TcpClient>();
        try
        {
            for (var i = 0; i < 1100; i++)
            {
                var c = new TcpClient();
                c.Connect("127.0.0.1", servers.GamePort);
                idle.Add(c);
            }
            for (var i = 0; i < 300; i++)
            {
                var c = new TcpClient();
                c.Connect("127.0.0.1", servers.MasterPort);
                idle.Add(c);
            }
            // a stranger makes room for a newcomer only once it has been silent a while, a second by the server's
            // reckoning, which on a busy machine starts late for the last ones accepted: the newcomer tries again
            // until the server has made room, and fails only when it never does
            var until = DateTime.UtcNow.AddSeconds(30);
            while (true)
            {
                try
                {
                    AssertHeartbeat(servers.GamePort);
                    break;
                }
                catch (IOException) when (DateTime.UtcNow < until)
                {
                    Thread.Sleep(250);
                }
            }
            using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
            var list = await http.GetStringAsync("http://127.0.0.1:" + servers.MasterPort + "/GetServerList");
            Assert.Contains("\"recommend\"", list);
            Assert.True(servers.Alive, "the servers' process ended: " + string.Join(" | ", servers.ErrorLines.TakeLast(5)));
            Assert.Contains(servers.ErrorLines, l => l.StartsWith("game server: ", StringComparison.Ordinal) && l.Contains("the most it keeps", StringComparison.Ordinal));
        }
        finally
        {
            foreach (var c in idle) c.Dispose();
        }
    }
}
