using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// A crowd of a thousand players against the stand-in in a process of its own held to 1,024 descriptors: each signs
/// in, makes its role, enters the first level and fights its battle to its end. Past the cap a newcomer is turned away
/// and comes again; a player once signed in is never cut. It runs alone: its thousand connections' tasks fill this
/// process's thread pool, and the in-process servers of tests beside it then miss their own clocks.
/// </summary>
[Collection(Name)]
public sealed class StandInCrowdTests
{
    public const string Name = "Crowd";

    private const int Crowd = 1000;

    [Fact]
    public async Task A_thousand_players_sign_in_and_each_fights_its_battle_to_the_end_with_none_cut()
    {
        Assert.True(OwnDescriptorLimit.Raise(4096) >= 2048, "the test process may not open the connections it needs");
        using var servers = new ChildServers(descriptorLimit: 1024);
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(50));
        var refusals = 0;
        var cuts = new List<string>();
        var players = Enumerable.Range(0, Crowd).Select(async i =>
        {
            while (true)
            {
                stop.Token.ThrowIfCancellationRequested();
                using var player = new CrowdPlayer(servers.GamePort);
                if (!await player.SignIn(i, stop.Token))
                {
                    Interlocked.Increment(ref refusals);
                    await Task.Delay(20 + Random.Shared.Next(80), stop.Token);
                    continue;
                }
                try
                {
                    await player.Fight(stop.Token);
                }
                catch (IOException e)
                {
                    lock (cuts) cuts.Add($"player {i}: {e.Message}");
                }
                return;
            }
        }).ToList();
        var all = Task.WhenAll(players);
        await Task.WhenAny(all, Task.Delay(Timeout.Infinite, stop.Token).ContinueWith(_ => { }, TaskScheduler.Default));
        Assert.True(all.IsCompleted, $"{players.Count(p => !p.IsCompleted)} players still at it after 50 s; {Volatile.Read(ref refusals)} refusals");
        if (players.Find(p => p.IsFaulted) is { } failed) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failed.Exception!.InnerException!);
        Assert.Empty(cuts);
        Assert.True(servers.Alive, "the servers' process ended: " + string.Join(" | ", servers.ErrorLines.TakeLast(5)));
    }

    /// <summary>One player's connection: frames out, and frames in read until the one awaited.</summary>
    private sealed class CrowdPlayer : IDisposable
    {
        private readonly TcpClient _tcp = new() { NoDelay = true };
        private readonly int _port;
        private NetworkStream? _stream;

        public CrowdPlayer(int port) => _port = port;

        /// <summary>Signs in and makes the role; false when the server turned the connection away before that.</summary>
        public async Task<bool> SignIn(int i, CancellationToken stop)
        {
            try
            {
                await _tcp.ConnectAsync("127.0.0.1", _port, stop);
                _stream = _tcp.GetStream();
                var login = await Ask(1, 1, $"{{\"user\":\"crowd{i}@zomu.test\",\"password\":\"secret1\",\"serverId\":1}}", stop);
                Assert.Equal(0, (int)login["result"]!);
            }
            catch (Exception e) when (e is IOException or SocketException)
            {
                return false;
            }
            var role = await Ask(2, 1, $"{{\"name\":\"Crowd{i}\",\"icon\":\"head_1\",\"scriptId\":1,\"startCardId\":4}}", stop);
            Assert.Equal(0, (int)role["result"]!);
            return true;
        }

        /// <summary>The first level's battle, begun and given up: its end push is the battle's end.</summary>
        public async Task Fight(CancellationToken stop)
        {
            Assert.Equal(0, (int)(await Ask(7, 1, "{\"levelId\":1,\"type\":1}", stop))["result"]!);
            Assert.Equal(0, (int)(await Ask(6, 6, "{\"battleType\":1,\"group\":[],\"playerId\":0}", stop))["result"]!);
            await Expect(6, 10001, stop);
            await Ask(6, 7, "{\"playerId\":0,\"ourarmy\":null,\"enemy\":null,\"deleteVo\":null}", stop);
            await Send(6, 5, "{\"groupId\":1}", stop);
            var end = await Expect(6, 10009, stop);
            Assert.Equal(LocalBattle.EnemyGroup, (int)end["winnerGroup"]!);
        }

        public void Dispose() => _tcp.Dispose();

        private async Task<JsonObject> Ask(int module, int command, string json, CancellationToken stop)
        {
            await Send(module, command, json, stop);
            return await Expect(module, command, stop);
        }

        private Task Send(int module, int command, string json, CancellationToken stop) =>
            _stream!.WriteAsync(GameFrameCodec.Encode(0, module, command, Encoding.UTF8.GetBytes(json)), stop).AsTask();

        private async Task<JsonObject> Expect(int module, int command, CancellationToken stop)
        {
            var length = new byte[4];
            while (true)
            {
                await _stream!.ReadExactlyAsync(length, stop);
                var frame = new byte[BinaryPrimitives.ReadInt32LittleEndian(length)];
                await _stream.ReadExactlyAsync(frame, stop);
                if (BinaryPrimitives.ReadInt32LittleEndian(frame.AsSpan(8)) != module || BinaryPrimitives.ReadInt32LittleEndian(frame.AsSpan(12)) != command) continue;
                return (JsonObject)JsonNode.Parse(Encoding.UTF8.GetString(frame, GameFrameCodec.HeaderLength, frame.Length - GameFrameCodec.HeaderLength))!;
            }
        }
    }
}
