/*
 * Exercises how GameSocket cuts a byte stream into messages and how it queues requests. Incoming
 * tests push bytes in with Receive, call Cut, and read what the recording callback was handed;
 * nothing is delivered before Cut runs. Outgoing tests call the static SendMessage and inspect the
 * queue of the socket built last, so a socket has to exist before the send. Both directions meet
 * in the remembered request JSON, which is handed to the callback together with the matching
 * reply. Settings changed in static members are put back in finally blocks, because later tests
 * read the same ones.
 */
using System.IO.Compression;
using System.Text;
using Zomu.Client.Config;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Tests.Support;

namespace Zomu.Client.Tests.Core.Net;

/// <summary>
/// Sharing a collection keeps these tests from running in parallel with the other classes of that
/// collection, which matters because the log, the clock and the send target are static.
/// </summary>
[Collection("EngineLog")]
public class GameSocketFrameTests
{
    /// <summary>
    /// Tests that send as well as receive depend on the new socket also becoming the target of the
    /// static SendMessage.
    /// </summary>
    private static (GameSocket socket, RecordingCallback rec) NewSocket()
    {
        var rec = new RecordingCallback();
        var socket = new GameSocket { callback = rec };
        return (socket, rec);
    }

    /// <summary>
    /// The cuts are ascending offsets into the array, not piece lengths: 3, 70000 gives pieces of 3
    /// and 69997 bytes, then the remainder. An offset below the one before it or past the end makes
    /// AsSpan throw.
    /// </summary>
    private static void Feed(GameSocket socket, byte[] bytes, params int[] cuts)
    {
        var at = 0;
        foreach (var c in cuts)
        {
            socket.Receive(bytes.AsSpan(at, c - at));
            at = c;
        }
        socket.Receive(bytes.AsSpan(at));
    }

    [Fact]
    public void Two_frames_in_one_read_are_both_handed_over_in_order()
    {
        var (socket, rec) = NewSocket();
        socket.Receive(Frames.Concat(Frames.Make(4, 1, "{\"a\":1}"), Frames.Make(5, 10001, "{\"b\":2}")));
        socket.Cut();
        // A single Cut has to loop until the buffer holds no complete frame; stopping after the
        // first would leave the second waiting for another call.
        Assert.Equal(2, rec.Frames.Count);
        Assert.Equal((ENetModule.Card, 1, "{\"a\":1}"), (rec.Frames[0].msg.module, rec.Frames[0].msg.cmd, Encoding.UTF8.GetString(rec.Frames[0].msg.Body!)));
        Assert.Equal((ENetModule.Bag, 10001, "{\"b\":2}"), (rec.Frames[1].msg.module, rec.Frames[1].msg.cmd, Encoding.UTF8.GetString(rec.Frames[1].msg.Body!)));
        Assert.Equal(0, socket.UncutBytes);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_partial_length_field_waits_for_the_rest(int arrived)
    {
        // The length field takes four bytes, so with one to three of them the frame size is still
        // unknown. Cut must leave those bytes in the buffer, as the second Receive only supplies
        // the rest.
        var (socket, rec) = NewSocket();
        var frame = Frames.Make(2, 5, "{\"x\":1}");
        socket.Receive(frame.AsSpan(0, arrived));
        socket.Cut();
        Assert.Empty(rec.Frames);
        Assert.Equal(arrived, socket.UncutBytes);
        socket.Receive(frame.AsSpan(arrived));
        socket.Cut();
        Assert.Single(rec.Frames);
        Assert.Equal("{\"x\":1}", Encoding.UTF8.GetString(rec.Frames[0].msg.Body!));
    }

    [Theory]
    [InlineData(4)]   // length only
    [InlineData(19)]  // header but for one byte
    [InlineData(20)]  // header, no body yet
    [InlineData(25)]  // part of the body
    public void A_frame_split_over_reads_is_handed_over_only_once_complete(int firstRead)
    {
        var (socket, rec) = NewSocket();
        // The body is 17 bytes, so the frame is 4 + 16 + 17 = 37 bytes and its length field says
        // 33. A first read of 25 therefore brings the whole header and 5 bytes of the body.
        var frame = Frames.Make(7, 3, "{\"items\":[1,2,3]}");
        socket.Receive(frame.AsSpan(0, firstRead));
        socket.Cut();
        Assert.Empty(rec.Frames);
        socket.Receive(frame.AsSpan(firstRead));
        socket.Cut();
        Assert.Single(rec.Frames);
        // The body starts at offset 20, after the length (4), the id (8), the module (4) and the
        // command (4).
        Assert.Equal(frame.AsSpan(20).ToArray(), rec.Frames[0].msg.Body);
    }

    [Fact]
    public void A_frame_of_length_16_has_no_body_and_keeps_its_header()
    {
        var (socket, rec) = NewSocket();
        // Length 16 is the smallest legal value, being just the id, module and command. The
        // negative id shows that the eight bytes are read as a signed number.
        socket.Receive(Frames.Make(-5L, 2, 10007, null));
        socket.Cut();
        var msg = Assert.Single(rec.Frames).msg;
        // A frame without a body yields null and not an empty array, so receivers have to allow
        // for null.
        Assert.Null(msg.Body);
        Assert.Equal((-5L, ENetModule.Role, 10007), (msg.ID, msg.module, msg.cmd));
    }

    /// <summary>
    /// The legal range runs from 16 to MaxFrameLength inclusive. 15 and MaxFrameLength + 1 sit just
    /// outside it, and the extreme values would upset size arithmetic done before the range check.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(GameSocket.MaxFrameLength + 1)]
    [InlineData(int.MaxValue)]
    public void A_length_outside_the_frame_rules_is_a_broken_peer(int length)
    {
        using var log = new LogCapture();
        var (socket, rec) = NewSocket();
        var good = Frames.Make(2, 2, "{}");
        var bad = BitConverter.GetBytes(length).Concat(new byte[32]).ToArray();
        // The second good frame must not come out: once a length is wrong, there is no way to tell
        // where the next frame begins, so the rest of the buffer is dropped with it.
        socket.Receive(Frames.Concat(good, bad, good));
        socket.Cut();
        Assert.Single(rec.Frames); // the frame before the bad length was delivered
        Assert.Equal(0, socket.UncutBytes); // nothing of the broken stream survives
        Assert.Contains(log.Engine, l => l.Contains("frame length of " + length));
    }

    [Fact]
    public void The_largest_allowed_frame_is_cut()
    {
        var (socket, rec) = NewSocket();
        // The length field counts the 16 header bytes too, so this body brings it to exactly
        // MaxFrameLength.
        var body = new byte[GameSocket.MaxFrameLength - 16];
        // Marking the last byte proves that the tail arrived, which a check of the start alone
        // would miss.
        body[^1] = 42;
        // The first cut falls inside the length field and the later ones inside the body, so the
        // buffer has to grow while the frame is incomplete.
        Feed(socket, Frames.Make(0, 4, 1, body), 3, 70000, 3_000_000);
        socket.Cut();
        Assert.Equal(42, Assert.Single(rec.Frames).msg.Body![^1]);
    }

    [Fact]
    public void The_heartbeat_request_is_exactly_twenty_bytes()
    {
        var socket = new GameSocket();
        GameSocket.SendMessage(ENetModule.Role, 2, null, false);
        // Little-endian fields in order: length 16, an eight-byte id of 0, module 2, command 2.
        // The length leaves out its own four bytes, hence 16 and not 20.
        Assert.Equal(
            new byte[] { 0x10, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 2, 0, 0, 0, 2, 0, 0, 0 },
            socket.QueuedSpan.ToArray());
    }

    /// <summary>
    /// The public fields are written in declaration order, and an unset index still appears as 0.
    /// The expected JSON texts in this class depend on both.
    /// </summary>
    private sealed class CardReq
    {
        public long cardId;
        public int index;
    }

    [Fact]
    public void A_request_body_is_its_compact_json()
    {
        var socket = new GameSocket();
        GameSocket.SendMessage(ENetModule.Card, 12, new CardReq { cardId = 7, index = 2 }, false);
        GameSocket.SendMessage(ENetModule.Card, 13, 5, false);
        var wire = socket.QueuedSpan.ToArray();
        const string json = "{\"cardId\":7,\"index\":2}";
        // Both frames lie back to back in sending order, and a bare number is a valid body: 5 is
        // sent as the single character 5.
        Assert.Equal(Frames.Concat(Frames.Make(4, 12, json), Frames.Make(4, 13, "5")), wire);
    }

    [Fact]
    public void With_compression_the_body_is_gzip_and_the_remembered_json_is_plain()
    {
        var (socket, rec) = NewSocket();
        WorldRule.compress_network_data = true;
        try
        {
            using var _ = new LogCapture();
            GameSocket.SendMessage(ENetModule.Card, 12, new CardReq { cardId = 9, index = 1 }, true);
        }
        finally
        {
            // The flag is static, so leaving it on would make later tests queue gzip where they
            // expect plain JSON.
            WorldRule.compress_network_data = false;
        }
        var wire = socket.QueuedSpan.ToArray();
        // The length has to count the compressed bytes, since that is what the receiver must skip
        // to reach the next frame.
        Assert.Equal(wire.Length - 4, BitConverter.ToInt32(wire, 0));
        // 1F 8B is the signature that opens a gzip stream.
        Assert.Equal(new byte[] { 0x1F, 0x8B }, wire[20..22]);
        using var gz = new GZipStream(new MemoryStream(wire[20..]), CompressionMode.Decompress);
        Assert.Equal("{\"cardId\":9,\"index\":1}", new StreamReader(gz).ReadToEnd());

        socket.Receive(Frames.Make(4, 12, "{\"result\":0}"));
        socket.Cut();
        // The JSON is remembered as it was before compression, so the code handling the reply can
        // parse it directly.
        Assert.Equal("{\"cardId\":9,\"index\":1}", rec.Frames[0].clientJson);
    }

    /// <summary>
    /// Requests are matched to replies by module and command, first in, first out. The two requests
    /// for command 3 give card 1 to the first reply and card 2 to the second; a third reply finds
    /// nothing and gets an empty string. Replies with other commands in between do not use up an
    /// entry.
    /// </summary>
    [Fact]
    public void Remembered_json_goes_to_the_reply_of_its_own_pair_oldest_first()
    {
        var (socket, rec) = NewSocket();
        GameSocket.SendMessage(ENetModule.EVALUATE, 3, new CardReq { cardId = 1 }, true);
        GameSocket.SendMessage(ENetModule.EVALUATE, 3, new CardReq { cardId = 2 }, true);
        // A request without data is remembered as an empty string.
        GameSocket.SendMessage(ENetModule.EVALUATE, 4, null, true);
        socket.Receive(Frames.Concat(
            Frames.Make(27, 10002, "{}"),   // a push of the module: not an answer
            Frames.Make(27, 5, "{}"),       // another request's reply
            Frames.Make(27, 3, "{}"),
            Frames.Make(27, 4, "{}"),
            Frames.Make(27, 3, "{}"),
            Frames.Make(27, 3, "{}")));     // no request left for it
        socket.Cut();
        Assert.Equal(
            new[] { "", "", "{\"cardId\":1,\"index\":0}", "", "{\"cardId\":2,\"index\":0}", "" },
            rec.Frames.Select(f => f.clientJson));
    }

    [Fact]
    public void A_request_not_remembered_keeps_its_place_behind_remembered_ones()
    {
        var (socket, rec) = NewSocket();
        GameSocket.SendMessage(ENetModule.EVALUATE, 3, "first", true);
        // This request still takes a slot, though without its text. Otherwise the second reply
        // would be given "third", which belongs to the reply after it.
        GameSocket.SendMessage(ENetModule.EVALUATE, 3, "second", false);
        GameSocket.SendMessage(ENetModule.EVALUATE, 3, "third", true);
        for (var i = 0; i < 3; i++) socket.Receive(Frames.Make(27, 3, "{}"));
        socket.Cut();
        // A string argument is remembered as it stands, with no JSON quotes added.
        Assert.Equal(new[] { "first", "", "third" }, rec.Frames.Select(f => f.clientJson));
    }

    [Fact]
    public void Clearing_remembered_json_leaves_every_reply_without_it()
    {
        var (socket, rec) = NewSocket();
        GameSocket.SendMessage(ENetModule.EVALUATE, 3, null, true);
        // This is the entry that proves the clearing, as the null request above would give an
        // empty string anyway.
        GameSocket.SendMessage(ENetModule.EVALUATE, 6, "x", true);
        socket.ClearClientData();
        socket.Receive(Frames.Concat(Frames.Make(27, 3, "{}"), Frames.Make(27, 6, "{}")));
        socket.Cut();
        Assert.All(rec.Frames, f => Assert.Equal("", f.clientJson));
    }

    [Fact]
    public void A_remembered_request_whose_reply_is_overdue_is_dropped_and_a_closed_connection_drops_them_all()
    {
        var previousClock = FrameClock.Current;
        var previousTimeout = GameSocket.ReplyTimeout;
        var clock = new ManualFrameClock();
        // The manual clock and the fixed 15 second wait make the ages exact: at delivery the first
        // request is 30 seconds old, and the other two are 14.
        FrameClock.Current = clock;
        GameSocket.ReplyTimeout = () => 15f;
        try
        {
            var (socket, rec) = NewSocket();
            GameSocket.SendMessage(ENetModule.EVALUATE, 3, "never answered", true);
            clock.Step(16f);
            GameSocket.SendMessage(ENetModule.EVALUATE, 3, "answered", true);
            GameSocket.SendMessage(ENetModule.EVALUATE, 4, "slow", true);
            clock.Step(14f);
            socket.Receive(Frames.Concat(Frames.Make(27, 3, "{}"), Frames.Make(27, 4, "{}")));
            socket.Cut();
            // the overdue one no longer hands its JSON to the next reply of its pair; one within the wait still gets its own
            Assert.Equal(new[] { "answered", "slow" }, rec.Frames.Select(f => f.clientJson));

            GameSocket.SendMessage(ENetModule.EVALUATE, 5, "sent before the loss", true);
            socket.Disconnect();
            // Replies cannot arrive over a closed connection, so what was remembered for them goes
            // too. The queue of unsent bytes is treated differently and outlives Disconnect.
            Assert.Equal(0, socket.RememberedCount);
        }
        finally
        {
            FrameClock.Current = previousClock;
            GameSocket.ReplyTimeout = previousTimeout;
        }
    }

    [Fact]
    public void The_send_note_carries_the_server_clock_text()
    {
        var serviceTime = TimerManager.serviceTime;
        TimerManager.serviceTime = 1_700_000_003_007;
        try
        {
            using var log = new LogCapture();
            // The static SendMessage needs a socket to queue on, though this test only reads the
            // log.
            _ = new GameSocket();
            GameSocket.SendMessage(ENetModule.Bag, 1, null, false);
            Assert.Contains("[" + TimerUtils.GetNowTimer() + "] SendMessage  module = Bag(5) , cmd = 1", log.File());
        }
        finally
        {
            TimerManager.serviceTime = serviceTime;
        }
    }

    [Fact]
    public void Requests_wait_in_the_queue_while_there_is_no_connection()
    {
        var socket = new GameSocket();
        GameSocket.SendMessage(ENetModule.Bag, 1, null, false);
        socket.Update();
        socket.Disconnect();
        // The 20 bytes are one frame without a body. Neither Update nor Disconnect may discard
        // them while nothing is connected.
        Assert.Equal(20, socket.QueuedBytes);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_costs_only_its_own_frame()
    {
        using var log = new LogCapture();
        var (socket, rec) = NewSocket();
        rec.Then = (m, _) =>
        {
            if (m.cmd == 1) throw new InvalidOperationException("boom");
        };
        socket.Receive(Frames.Concat(Frames.Make(4, 1, "{}"), Frames.Make(4, 2, "{}")));
        socket.Cut();
        // The recorder stores a frame before it runs Then, so command 1 is listed although its
        // handler threw.
        Assert.Equal(new[] { 1, 2 }, rec.Frames.Select(f => f.msg.cmd));
        Assert.Contains("frame of module 4 command 1 failed: boom", log.File());
        // The failed frame must already count as consumed, or the next Cut would deliver it again.
        Assert.Equal(0, socket.UncutBytes);
    }
}
