/*
 * Checks that tapped bytes turn into the expected transcript lines and that two transcripts are
 * told apart correctly. The first two tests build raw bytes by hand, game frames or HTTP streams,
 * and hand them to WireTranscript. The others start from finished lines, which Sections parses
 * through WireFixture.Parse, and read the message WireFixture.FirstDifference returns, or null
 * where nothing differs.
 */
using System.IO.Compression;
using System.Text;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Road.Wire;

/// <summary>How tapped bytes become the compared lines, and how two recordings are told apart.</summary>
public sealed class WireTranscriptTests
{
    private static byte[] Frame(int module, int command, string body, long id = 0) => GameFrameCodec.Encode(id, module, command, Encoding.UTF8.GetBytes(body));

    [Fact]
    public void Frames_are_cut_from_the_stream_with_heartbeats_left_out_and_every_body_said_byte_for_byte()
    {
        var packed = new MemoryStream();
        // The gzip stream is disposed before packed is read, since it writes its trailer only
        // then; leaveOpen keeps packed itself open.
        using (var gz = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true)) gz.Write("{\"a\":1}"u8);
        // The heartbeat vanishes, plain JSON stays text and no bytes give "empty". Three bodies
        // become hex: the gzip one by its first two bytes, the line break as a control character,
        // and C3 28 because C3 needs a continuation byte and 28 is none. The cut frame has to come
        // last, or the bytes after it would be taken for its rest.
        var bytes = Frame(2, 2, "{}")
            .Concat(Frame(1, 6, "{\"languageType\":3}", id: 7))
            .Concat(GameFrameCodec.Encode(0, 8, 1, []))
            .Concat(GameFrameCodec.Encode(0, 3, 1, packed.ToArray()))
            .Concat(Frame(3, 2, "line\nbreak"))
            .Concat(GameFrameCodec.Encode(0, 3, 3, [0xC3, 0x28]))
            .Concat(Frame(2, 3, "{}").Take(9))
            .ToArray();

        var lines = WireTranscript.Frames(bytes);

        Assert.Equal(
        [
            "1/6 id=7 text {\"languageType\":3}",
            "8/1 id=0 empty",
            "3/1 id=0 hex " + Convert.ToHexString(packed.ToArray()),
            "3/2 id=0 hex " + Convert.ToHexString("line\nbreak"u8),
            "3/3 id=0 hex C328",
            "unfinished frame of 9 bytes",
        ], lines);
    }

    [Fact]
    public void Http_requests_of_several_connections_come_in_the_order_they_passed_with_their_bodies()
    {
        // AppId=1 is 7 bytes and the next GET follows it without a separator, so Content-Length
        // alone tells where the second request starts.
        var first = Encoding.ASCII.GetBytes("POST /GetOssClient HTTP/1.1\r\nHost: 127.0.0.1:1\r\nContent-Length: 7\r\n\r\nAppId=1GET /UseLogin?user=a HTTP/1.1\r\nHost: x\r\n\r\n");
        var second = Encoding.ASCII.GetBytes("GET /GetNotice?type=3 HTTP/1.1\r\nHost: 127.0.0.1:2\r\n\r\n");
        // the first connection's second request passed after the second connection's only one
        var firstAt = Array.IndexOf(first, (byte)'G');
        var streams = new[]
        {
            new TappedStream(first, [(0, 1), (firstAt, 3)]),
            new TappedStream(second, [(0, 2)]),
        };

        Assert.Equal(["POST /GetOssClient text AppId=1", "GET /GetNotice?type=3", "GET /UseLogin?user=a"], WireTranscript.HttpRequests(streams));
    }

    /// <summary>
    /// Columns and frames count from 1 and the section header is not counted: "1/6 id=0 text "
    /// takes 14 characters, then come the brace and the quote, so the differing b stands at column
    /// 17 of frame 2.
    /// </summary>
    public static TheoryData<string[], string[], string> Differences => new()
    {
        { ["[game 1 client to server]", "1/1 id=0 text {\"a\":1}", "1/6 id=0 text {\"b\":2}"], ["[game 1 client to server]", "1/1 id=0 text {\"a\":1}", "1/6 id=0 text {\"c\":2}"],
            "[game 1 client to server] frame 2 differs from column 17:\n  recorded: 1/6 id=0 text {\"b\":2}\n  now:      1/6 id=0 text {\"c\":2}" },
        { ["[master requests]", "GET /a", "GET /b"], ["[master requests]", "GET /a"], "[master requests] request 2 was recorded and is missing now (1 of 2):\n  recorded: GET /b" },
        { ["[game 1 server to client]", "2/3 id=0 empty"], ["[game 1 server to client]", "2/3 id=0 empty", "3/1 id=0 empty"], "[game 1 server to client] frame 2 is new (2, 1 recorded):\n  now:      3/1 id=0 empty" },
        { ["[master requests]", "[game 1 client to server]"], ["[master requests]", "[game 1 client to server]", "[game 2 client to server]"],
            "the sections differ: recorded master requests, game 1 client to server; now master requests, game 1 client to server, game 2 client to server" },
    };

    [Theory]
    [MemberData(nameof(Differences))]
    public void A_difference_names_the_first_frame_or_request_that_differs_and_shows_both(string[] recorded, string[] now, string told)
    {
        Assert.Equal(told, WireFixture.FirstDifference(Sections(recorded), Sections(now)));
        Assert.Null(WireFixture.FirstDifference(Sections(recorded), Sections(recorded)));
    }

    [Fact]
    public void A_long_line_shows_where_it_parts_from_the_recording()
    {
        // The text before the run of a's is 20 characters long, so with 600 of them the differing
        // letter is at column 621. The excerpts must keep the 40 characters before it.
        var was = "1/1 id=0 text {\"k\":\"" + new string('a', 600) + "b\"}";
        var now = was.Replace("b\"}", "c\"}", StringComparison.Ordinal);
        var told = WireFixture.FirstDifference(Sections(["[game 1 server to client]", was]), Sections(["[game 1 server to client]", now]));
        Assert.Contains("differs from column 621", told);
        Assert.Contains("there, recorded: ..." + new string('a', 40) + "b\"}", told);
        Assert.Contains("there, now:      ..." + new string('a', 40) + "c\"}", told);
    }

    private static List<(string section, IReadOnlyList<string> lines)> Sections(string[] lines) => WireFixture.Parse(lines);
}
