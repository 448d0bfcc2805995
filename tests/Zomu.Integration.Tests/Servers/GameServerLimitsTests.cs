using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>The game server's own limits: how many connections it keeps, how long it waits, and what it keeps of them.</summary>
public sealed class GameServerLimitsTests : IDisposable
{
    private readonly GameWorld _world = new(new GameAccountStore());
    private readonly LocalGameServer _server = new();

    public GameServerLimitsTests()
    {
        _world.Attach(_server);
        _server.Start();
    }

    public void Dispose() => _server.Dispose();

    private static void Heartbeat(RawGameClient client)
    {
        client.Heartbeat();
        Assert.Equal((2, 2), client.Read() is var (m, c, _) ? (m, c) : default);
    }

    [Fact]
    public void At_the_cap_the_connection_silent_longest_makes_room_for_a_new_one()
    {
        _server.MaxConnections = 3;
        _server.StrangerPatience = TimeSpan.FromMilliseconds(50);
        using var quiet = new RawGameClient(_server.Port);
        Thread.Sleep(100);
        using var talking = new RawGameClient(_server.Port);
        using var other = new RawGameClient(_server.Port);
        Heartbeat(talking);
        Heartbeat(other);
        using var fresh = new RawGameClient(_server.Port);
        Heartbeat(fresh);
        Assert.True(quiet.ClosedByServer());
        Heartbeat(talking);
        Assert.Equal(3, _server.Connections.Count);
    }

    [Fact]
    public void A_stranger_whose_login_comes_while_the_server_makes_room_is_kept_and_the_newcomer_refused()
    {
        _server.MaxConnections = 1;
        _server.StrangerPatience = TimeSpan.FromMilliseconds(50);
        using var stranger = new RawGameClient(_server.Port);
        Wait.Until(() => _server.Connections.SingleOrDefault()?.Idle >= TimeSpan.FromMilliseconds(80), "the stranger silent past the patience");
        // the server's first look finds a silent stranger; its login then comes, and is answered, before the server acts
        var signedIn = _server.SignedIn;
        var looks = 0;
        (int module, int command, string body) answer = (0, 0, "{}");
        _server.SignedIn = c =>
        {
            var now = signedIn(c);
            if (++looks == 1)
            {
                stranger.Send(1, 1, "{\"user\":\"late@zomu.test\",\"password\":\"secret1\",\"serverId\":1}");
                answer = stranger.Read();
            }
            return now;
        };

        using var newcomer = new RawGameClient(_server.Port);

        Assert.True(newcomer.ClosedByServer());
        Assert.Equal((1, 1), (answer.module, answer.command));
        Assert.Equal(0, (int)System.Text.Json.Nodes.JsonNode.Parse(answer.body)!["result"]!);
        // signed in by its answer, it is never cut for the newcomer
        Heartbeat(stranger);
        Assert.Equal(1, _server.Refused);
    }

    [Fact]
    public void A_silent_connection_and_an_unfinished_frame_each_time_out_while_a_talking_one_stays()
    {
        // clocks well above a beat's pause on a machine busy with every test shard at once: at a load of three a core
        // the server's reader went unscheduled past two and then four seconds while the talking one beat every 100 ms
        _server.IdleTimeout = TimeSpan.FromMilliseconds(8000);
        _server.PartialFrameTimeout = TimeSpan.FromMilliseconds(4000);
        using var silent = new RawGameClient(_server.Port);
        using var unfinished = new RawGameClient(_server.Port);
        using var talking = new RawGameClient(_server.Port);
        // half a login, and the rest never comes; the clock of a frame runs from its first byte
        var frame = Junk.Frame(1, 1, "{\"user\":\"slow@zomu.test\",\"password\":\"secret1\",\"serverId\":1}"u8.ToArray());
        unfinished.Send(frame[..10]);
        // the talking one beats all along, so a slow start of the machine cannot leave it silent past its own clock
        Heartbeat(talking);
        var beat = System.Diagnostics.Stopwatch.StartNew();
        Wait.Until(() => _server.Connections.Count == 1, "the silent and the unfinished connection to be dropped", step: () =>
        {
            if (beat.ElapsedMilliseconds < 100) return;
            Heartbeat(talking);
            beat.Restart();
        });
        // a dropped connection leaves the list before its socket is closed: each read waits for the close itself
        Assert.True(unfinished.ClosedByServer());
        Assert.True(silent.ClosedByServer());
        Heartbeat(talking);
        Assert.Single(_server.Connections);
    }

    [Fact]
    public void A_closed_connection_leaves_no_session_and_traffic_is_kept_only_when_asked()
    {
        GameConnection? seen = null;
        _server.FrameReceived += (c, _) => seen = c;
        using (var client = new RawGameClient(_server.Port))
        {
            client.Send(1, 1, "{\"user\":\"gone@zomu.test\",\"password\":\"secret1\",\"serverId\":1}");
            Assert.Contains("\"result\":0", client.Read().body);
            Assert.NotNull(_world.SessionOf(seen!));
            Assert.Throws<InvalidOperationException>(() => seen!.RawReceived());
        }
        Wait.Until(() => _server.Connections.Count == 0 && _world.SessionOf(seen!) == null, "the closed connection to be dropped");

        _server.RecordTraffic = true;
        using var recorded = new RawGameClient(_server.Port);
        for (var i = 0; i < GameConnection.RecordedFrames + 10; i++) recorded.Heartbeat();
        for (var i = 0; i < GameConnection.RecordedFrames + 10; i++) recorded.Read();
        Assert.Equal(GameConnection.RecordedFrames, seen!.Received().Count);
        Assert.True(seen.RawReceived().Length <= GameConnection.RecordedBytes);
    }

    [Fact]
    public void A_body_that_unpacks_past_the_frame_limit_is_answered_with_an_error_and_the_connection_goes_on()
    {
        using var client = new RawGameClient(_server.Port);
        client.Send(Junk.Frame(1, 6, Junk.GzipBomb));
        Assert.Equal((1, 6, "{\"result\":" + GameResult.ServerError + "}"), client.Read());
        Heartbeat(client);
    }
}
