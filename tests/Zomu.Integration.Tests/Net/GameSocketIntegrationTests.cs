/*
 * Checks the client's GameSocket over a loopback connection to the local game server: frame bytes,
 * split and joined writes, matching of replies to requests, errors and reconnects. SocketHarness
 * holds both ends. A test registers a reception for a module, tells the server how to answer by
 * module and command number, and sends through the static GameSocket.SendMessage. Sending just
 * queues a request; pumps write it out and later hand the reply to the reception, so a test has to
 * keep pumping until it has seen what it waits for.
 */
using System.Text;
using Zomu.Client.Config;
using Zomu.Client.Core.Net;
using Zomu.Client.Session;
using Zomu.LocalServers.Game;
using Zomu.Platform.Diagnostics;

namespace Zomu.Integration.Tests.Net;

/// <summary>
/// SendMessage and the compression switch are static, so a socket test running at the same time
/// would interfere; xUnit runs the classes of one collection in turn.
/// </summary>
[Collection("GameSocket")]
public class GameSocketIntegrationTests
{
    /// <summary>
    /// Runs once, before the first test. It turns off the console output alone: listeners still
    /// receive the lines, which the broken-length test needs.
    /// </summary>
    static GameSocketIntegrationTests()
    {
        EngineLog.ConsoleEnabled = false;
    }

    /// <summary>
    /// The first four bytes are the length, lowest byte first: 0x10 is 16, the number of bytes
    /// after them, which makes twenty in all.
    /// </summary>
    private static readonly byte[] Heartbeat = [0x10, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 2, 0, 0, 0, 2, 0, 0, 0];

    [Fact]
    public void The_heartbeat_leaves_as_twenty_bytes_and_its_reply_reaches_the_role_reception_on_a_later_pump()
    {
        using var h = new SocketHarness();
        var role = h.Register(ENetModule.Role);
        GameSocket.SendMessage(ENetModule.Role, 2, null, false);
        h.Update(role); // the pump that writes the request
        var writtenOn = role.Pump;
        // Waits for the bytes at the server's end without pumping h, so the reply has to be handed
        // over by the pumps below.
        SocketHarness.WaitFor(() => h.Connection.RawReceived().Length >= 20, "the request to arrive");
        Assert.Equal(Heartbeat, h.Connection.RawReceived());

        h.PumpUntil(() => role.Seen.Count > 0, "the ping reply", role);
        var (cmd, json, clientJson, pump) = Assert.Single(role.Seen);
        Assert.Equal(2, cmd);
        Assert.True(pump > writtenOn);
        // The time differs on each run, so the reply is matched by its shape.
        Assert.Matches("^\\{\"result\":0,\"last_packate_time\":\\d+\\}$", json);
        Assert.Equal("", clientJson);
    }

    /// <summary>
    /// The numbers are the sizes of the first writes, and the rest of the frame follows them. 1, 2
    /// and 3 stop inside the four-byte length, 4 stops right after it, and the row of ones brings
    /// the start of the frame byte by byte.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 })]
    [InlineData(new[] { 2 })]
    [InlineData(new[] { 3 })]
    [InlineData(new[] { 4, 10, 3 })]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 })]
    public void A_reply_written_in_pieces_is_handed_over_once_after_its_last_byte(int[] pieces)
    {
        using var h = new SocketHarness();
        var bag = h.Register(ENetModule.Bag);
        h.Server.Handle(5, 1, r => r.Reply("{\"result\":0,\"items\":[1,2,3]}"));
        // Applies to the next write, so it is set before the request whose reply is to be cut.
        h.Connection.SplitNextWrite(pieces);
        GameSocket.SendMessage(ENetModule.Bag, 1, null, false);
        h.PumpUntil(() => bag.Seen.Count > 0, "the split reply", bag);
        // keep pumping a little: the frame must not come a second time
        for (var i = 0; i < 10; i++) h.Update();
        Assert.Equal("{\"result\":0,\"items\":[1,2,3]}", Assert.Single(bag.Seen).json);
    }

    /// <summary>
    /// Replies must be matched by module and command, not by order of arrival, and a push must not
    /// take the data of a waiting request.
    /// </summary>
    [Fact]
    public void Pushes_and_held_replies_each_get_the_request_json_of_their_own_pair()
    {
        using var h = new SocketHarness();
        var eval = h.Register(ENetModule.EVALUATE);
        h.Server.Handle(27, 3, r => r.Reply("{\"result\":0,\"for\":" + r.Text + "}"));
        h.Server.Handle(27, 4, r => r.Reply("{\"result\":0}"));
        h.Server.HoldReplies(27, 3);

        GameSocket.SendMessage(ENetModule.EVALUATE, 3, "101", true);
        GameSocket.SendMessage(ENetModule.EVALUATE, 4, "202", true);
        // Command 4 is answered while the earlier command 3 is held back; matching by order would
        // hand it "101" instead of "202".
        h.PumpUntil(() => eval.Seen.Count == 1, "the unheld reply");
        Assert.Equal((4, "202"), (eval.Seen[0].cmd, eval.Seen[0].clientJson));

        h.Server.Push(27, 10001, "{\"note\":1}");
        h.PumpUntil(() => eval.Seen.Count == 2, "the push");
        // A push answers no request, so its request json is empty, although command 3 is still
        // open at this point.
        Assert.Equal((10001, ""), (eval.Seen[1].cmd, eval.Seen[1].clientJson));

        // Releasing before the server has the reply in hand would let nothing go, so the held
        // count is checked first.
        SocketHarness.WaitFor(() => h.Server.HeldCount == 1, "the held reply");
        h.Server.ReleaseHeld();
        h.PumpUntil(() => eval.Seen.Count == 3, "the released reply");
        Assert.Equal((3, "{\"result\":0,\"for\":101}", "101"), (eval.Seen[2].cmd, eval.Seen[2].json, eval.Seen[2].clientJson));
    }

    [Fact]
    public void A_scripted_reply_replaces_the_handler_once()
    {
        using var h = new SocketHarness();
        var shop = h.Register(ENetModule.SHOP);
        h.Server.Handle(14, 2, r => r.Reply("{\"result\":0}"));
        h.Server.ScriptReply(14, 2, "{\"result\":9}");
        GameSocket.SendMessage(ENetModule.SHOP, 2, null, false);
        // The same request twice: the first uses up the scripted reply and the second falls back
        // to the handler.
        GameSocket.SendMessage(ENetModule.SHOP, 2, null, false);
        h.PumpUntil(() => shop.Seen.Count == 2, "both replies");
        Assert.Equal(new[] { "{\"result\":9}", "{\"result\":0}" }, shop.Seen.Select(s => s.json));
    }

    private enum MailCommand
    {
        First = 1,
        Second = 2,
    }

    /// <summary>
    /// Echoes the frame's command number, so a reply shows which command was dispatched and that
    /// the enum's values are the numbers on the wire.
    /// </summary>
    private sealed class MailModule : GameModule
    {
        public MailModule(GameWorld world)
            : base(GameModuleId.Email, world)
        {
            On(MailCommand.First, r => r.Reply("{\"cmd\":" + r.Frame.Command + "}"));
            On(MailCommand.Second, r => r.Reply("{\"cmd\":" + r.Frame.Command + "}"));
        }
    }

    [Fact]
    public void A_module_answers_its_named_commands_and_a_handler_put_before_it_wins()
    {
        using var h = new SocketHarness();
        var mail = h.Register(ENetModule.EMAIL);
        h.Server.Add(new MailModule(new GameWorld(new GameAccountStore())));
        // Registered after the module and for one of its commands, yet this handler answers
        // command 2 while command 1 stays with the module.
        h.Server.Handle(11, 2, r => r.Reply("{\"exact\":true}"));
        GameSocket.SendMessage(ENetModule.EMAIL, 1, null, false);
        GameSocket.SendMessage(ENetModule.EMAIL, 2, null, false);
        h.PumpUntil(() => mail.Seen.Count == 2, "two replies");
        Assert.Equal(new[] { "{\"cmd\":1}", "{\"exact\":true}" }, mail.Seen.Select(s => s.json));
        // A module id can be taken once; even a new instance with its own world is refused.
        Assert.Throws<InvalidOperationException>(() => h.Server.Add(new MailModule(new GameWorld(new GameAccountStore()))));
    }

    /// <summary>
    /// The client and the server each keep a table of the start-up requests. They must agree entry
    /// by entry and in order, the first batch before the second, so a change to one has to be made
    /// in the other.
    /// </summary>
    [Fact]
    public void The_start_up_batch_the_server_answers_is_the_client_s_own_table()
    {
        Assert.Equal(
            StartupBatchTable.First.Concat(StartupBatchTable.Second).Select(r => (r.Request, r.Module, r.Command)),
            StartupBatch.Requests.Select(r => (r.Request, r.Module, r.Command)));
    }

    [Fact]
    public void A_failing_server_handler_answers_an_error_and_costs_only_its_own_request()
    {
        using var h = new SocketHarness();
        var mail = h.Register(ENetModule.EMAIL);
        h.Server.Handle(11, 1, _ => throw new InvalidOperationException("server handler broke"));
        h.Server.Handle(11, 2, r => r.Reply("{}"));
        var lines = new List<string>();
        void OnLine(string line)
        {
            // The lock is needed because the server may log from another thread while the test
            // reads the list.
            lock (lines) lines.Add(line);
        }
        Zomu.LocalServers.ServerLog.Line += OnLine;
        try
        {
            GameSocket.SendMessage(ENetModule.EMAIL, 1, null, false);
            GameSocket.SendMessage(ENetModule.EMAIL, 2, null, false);
            // a command nothing serves is answered too
            GameSocket.SendMessage(ENetModule.EMAIL, 9, null, false);
            h.PumpUntil(() => mail.Seen.Count == 3, "three replies");
        }
        finally
        {
            // The event is static, so a handler left on it would go on collecting lines from later
            // tests.
            Zomu.LocalServers.ServerLog.Line -= OnLine;
        }
        // A handler that throws and a command without a handler both answer result 13, and the
        // request between them is served as usual.
        Assert.Equal(new[] { (1, "{\"result\":13}"), (2, "{}"), (9, "{\"result\":13}") }, mail.Seen.Select(s => (s.cmd, s.json)));
        Assert.True(h.Socket.Connected());
        lock (lines)
        {
            Assert.Contains(lines, l => l.Contains("module 11 command 1 failed") && l.Contains("server handler broke"));
            Assert.Contains(lines, l => l.Contains("nothing serves module 11 command 9"));
        }
    }

    [Fact]
    public void A_compressed_request_reaches_the_server_as_its_json()
    {
        using var h = new SocketHarness();
        var card = h.Register(ENetModule.Card);
        string? seen = null;
        h.Server.Handle(4, 8, r =>
        {
            seen = r.Text;
            r.Reply("{\"result\":0}");
        });
        WorldRule.compress_network_data = true;
        try
        {
            GameSocket.SendMessage(ENetModule.Card, 8, new CardUpReq { cardId = 77, level = 3 }, false);
        }
        finally
        {
            // Switched back before any pump, so the body has to be compressed inside SendMessage,
            // not when it is written. The finally keeps later tests uncompressed if the send
            // throws.
            WorldRule.compress_network_data = false;
        }
        h.PumpUntil(() => card.Seen.Count == 1, "the reply");
        Assert.Equal("{\"cardId\":77,\"level\":3}", seen);
        var frame = h.Connection.Received().Single(f => f.Command == 8);
        // Plain JSON would begin with {, which is 0x7B, so this byte shows that the body did not
        // travel as text.
        Assert.Equal(0x1F, frame.Body[0]);
    }

    /// <summary>
    /// The public fields set the names and the order in the JSON the server sees, which the test
    /// compares as a whole string.
    /// </summary>
    public sealed class CardUpReq
    {
        public long cardId;
        public int level;
    }

    [Fact]
    public void Two_frames_in_one_write_both_arrive_in_order()
    {
        using var h = new SocketHarness();
        var chat = h.Register(ENetModule.Chat);
        // Joined into one array so that a single read may hold both; the reader must go on to the
        // second frame after handing over the first.
        var both = GameFrameCodec.Encode(0, 3, 10001, "{\"a\":1}"u8).Concat(GameFrameCodec.Encode(0, 3, 10002, "{\"b\":2}"u8)).ToArray();
        h.Connection.Send(both);
        h.PumpUntil(() => chat.Seen.Count == 2, "both pushes");
        Assert.Equal(new[] { 10001, 10002 }, chat.Seen.Select(s => s.cmd));
    }

    [Fact]
    public void A_broken_length_from_the_server_closes_the_connection_and_nothing_escapes_the_pump()
    {
        using var h = new SocketHarness();
        var lines = new List<string>();
        void Listen(LogLevel _, string t)
        {
            lock (lines) lines.Add(t);
        }
        EngineLog.AddListener(Listen);
        try
        {
            // One above the largest length allowed, 4194304 + 1 = 4194305, followed by sixteen
            // bytes so that the frame's start is complete.
            h.Connection.Send(BitConverter.GetBytes(GameFrameCodec.MaxFrameLength + 1).Concat(new byte[16]).ToArray());
            // The limit keeps the loop from running forever if the socket stays open; the check
            // after it then reports the failure.
            var until = DateTime.UtcNow.AddSeconds(5);
            while (h.Socket.Connected() && DateTime.UtcNow < until)
            {
                h.Socket.Update();
                Thread.Sleep(2);
            }
            Assert.False(h.Socket.Connected());
            lock (lines) Assert.Contains(lines, l => l.Contains("frame length of 4194305"));
        }
        finally
        {
            EngineLog.RemoveListener(Listen);
        }

        // the session layer reconnects: the same socket talks again
        var role = h.Register(ENetModule.Role);
        // Connects again on the same harness and socket, so the broken frame must leave nothing
        // behind that would spoil the next reply.
        h.Connect();
        GameSocket.SendMessage(ENetModule.Role, 2, null, false);
        h.PumpUntil(() => role.Seen.Count == 1, "a ping after reconnecting");
    }

    [Fact]
    public void A_dropped_connection_ends_quietly_and_a_new_connect_works()
    {
        using var h = new SocketHarness();
        var role = h.Register(ENetModule.Role);
        h.Server.DropConnections();
        // About 40 ms of pumping gives the socket time to notice the closed peer; an exception
        // from Update would fail the test here.
        for (var i = 0; i < 20; i++)
        {
            h.Socket.Update(); // never throws on a peer that went away
            Thread.Sleep(2);
        }
        h.Connect();
        GameSocket.SendMessage(ENetModule.Role, 2, null, false);
        h.PumpUntil(() => role.Seen.Count == 1, "a ping on the new connection");
    }

    [Fact]
    public void Requests_queued_before_the_first_connect_go_out_once_connected()
    {
        using var h = new SocketHarness(connect: false);
        var role = h.Register(ENetModule.Role);
        GameSocket.SendMessage(ENetModule.Role, 2, null, false);
        // Pumps while there is no connection: the queued request must be kept, neither lost nor
        // thrown on.
        h.Update();
        h.Connect();
        h.PumpUntil(() => role.Seen.Count == 1, "the queued ping's reply");
        // Comparing all the received bytes also shows that the queued request went out once.
        Assert.Equal(Heartbeat, h.Connection.RawReceived());
    }

    [Fact]
    public void A_refused_connect_is_reported_with_its_reason()
    {
        using var h = new SocketHarness(connect: false);
        // Read before the stop, so the connect goes to a port where the server was listening and
        // no longer is.
        var port = h.Server.Port;
        h.Server.Stop();
        h.Socket.BeginConnect("127.0.0.1", port);
        // The outcome may be reported from another thread, so the list is counted under its lock.
        SocketHarness.WaitFor(() => { lock (h.ConnectResults) return h.ConnectResults.Count == 1; }, "the connect outcome");
        var (ok, why) = h.ConnectResults[0];
        Assert.False(ok);
        Assert.False(string.IsNullOrEmpty(why));
        Assert.False(h.Socket.Connected());
    }

    [Fact]
    public void Many_frames_both_ways_keep_their_order()
    {
        using var h = new SocketHarness();
        var task = h.Register(ENetModule.TASK);
        h.Server.Handle(16, 1, r => r.Reply("{\"n\":" + r.Text + "}"));
        for (var i = 0; i < 500; i++)
        {
            GameSocket.SendMessage(ENetModule.TASK, 1, i, false);
            // Pumps at 0, 7, 14 and so on up to 497, so several requests wait at a time and
            // replies arrive while others are still being sent.
            if (i % 7 == 0) h.Update();
        }
        h.PumpUntil(() => task.Seen.Count == 500, "every reply", timeoutMs: 10000);
        // Each reply repeats its request's number, so a lost, doubled or swapped frame would show
        // as a break in 0 to 499.
        Assert.Equal(Enumerable.Range(0, 500).Select(i => "{\"n\":" + i + "}"), task.Seen.Select(s => s.json));
    }
}
