using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using System.Text;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Session;
using Zomu.Client.Tests.Support;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Tests.Core.Net;

using Util = Zomu.Client.Core.Util.Util;

/// <summary>A record the marker frames carry.</summary>
public sealed class MarkerRecord
{
    public int seq;
}

/// <summary>Takes the marker frames (command 1) of the test module; its other commands bind junk the way a reception would.</summary>
public sealed class MarkerReception : INetReception
{
    public readonly List<int> Seen = new();

    public void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        var vo = Util.ToObject<MarkerRecord>(json);
        if (mCmd == 1) Seen.Add(vo.seq);
    }
}

/// <summary>
/// The frame reader against a hostile peer: a million frames of junk and mutations, each aligned bad frame followed by a
/// marker frame that must still arrive, through the real dispatch into the real Role reception and a binding reception.
/// </summary>
[Collection("EngineLog")]
public sealed class HostileFrameTests : IDisposable
{
    private const int Marker = 99;
    private static readonly byte[] Bomb = GzipBomb(64 << 20);

    private readonly ServerClock _clock = new();
    private readonly MarkerReception _marker = new();
    private readonly bool _console = EngineLog.ConsoleEnabled;
    private long _lines;

    public HostileFrameTests()
    {
        UIRoleReception.Init(ENetModule.Role);
        NetReceptionMgr.AddReception((ENetModule)Marker, _marker);
        EngineLog.ConsoleEnabled = false;
        EngineLog.AddListener(Count);
    }

    public void Dispose()
    {
        EngineLog.RemoveListener(Count);
        EngineLog.ConsoleEnabled = _console;
        NetReceptionMgr.RemoveReception((ENetModule)Marker);
        PlayerData.playerVo = null;
        _clock.Dispose();
    }

    private void Count(LogLevel level, string text) => Interlocked.Increment(ref _lines);

    private sealed class Dispatching : IClientCallback
    {
        public void ProcessNetMessage(Msg msg, string clientJson) => Engine.Dispatch(msg, clientJson);
    }

    private static byte[] GzipBomb(int unpacked)
    {
        using var packed = new MemoryStream();
        using (var gz = new GZipStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            var zeros = new byte[1 << 20];
            for (var i = 0; i < unpacked >> 20; i++) gz.Write(zeros);
        }
        return packed.ToArray();
    }

    private static readonly string[] Times = ["253402300800000", "9223372036854775807", "-1", "0", "1e400", "\"later\"", "[1]", "null", "1.5"];

    private static readonly string[] Zones = ["5.5", "GMT+8", "", "+5:30", "99", "-3", "NaN", "8"];

    private static readonly string[] Fields = ["\"x\"", "1e400", "[1,2]", "{\"a\":1}", "null", "true", "99999999999", "-0"];

    private static byte[] MarkerFrame(int seq) => Frames.Make(Marker, 1, "{\"seq\":" + seq.ToString(CultureInfo.InvariantCulture) + "}");

    // each kind's share of the bad frames, in hundredths: mutations of the header are what a broken peer sends most;
    // the kinds that fail inside the JSON reader cost a thrown failure each and come less often
    private static readonly int[] Shares = [4, 8, 8, 4, 2, 2, 6, 50, 16];

    /// <summary>One bad frame whose length is right, so the frame behind it is cut where it starts.</summary>
    private static byte[] AlignedJunk(Random rng)
    {
        var roll = rng.Next(100);
        var kind = 0;
        while (roll >= Shares[kind]) roll -= Shares[kind++];
        switch (kind)
        {
            case 0:
                return Frames.Make(rng.NextInt64(), PickModule(rng), rng.Next(2, 5), RandomBytes(rng, rng.Next(0, 300)));
            case 1:
                return Frames.Make(2, 2, "{\"result\":0,\"last_packate_time\":" + Times[rng.Next(Times.Length)] + "}");
            case 2:
                return Frames.Make(Marker, 2, "{\"seq\":" + Fields[rng.Next(Fields.Length)] + "}");
            case 3:
                // invalid UTF-8 inside what would be a text
                return Frames.Make(0, Marker, 2, [.. "{\"seq\":\""u8, 0xC3, 0x28, 0xFF, 0xFE, .. "\"}"u8]);
            case 4:
                var depth = rng.Next(100, 3000);
                return Frames.Make(rng.Next(2) == 0 ? 2 : Marker, 2, new string('[', depth) + new string(']', depth));
            case 5:
                return rng.Next(200) == 0 ? Frames.Make(0, Marker, 2, Bomb) : Frames.Make(0, 2, 2, Bomb.AsSpan(0, 64).ToArray());
            case 6:
                return Frames.Make(PickModule(rng), rng.Next(2, 5), null);
            case 7:
                return FlipHeader(rng, Frames.Make(2, 2, "{\"result\":0,\"last_packate_time\":1800000000000}"));
            default:
                return Frames.Make(rng.Next(40, 1000), rng.Next(), "{\"result\":0}");
        }
    }

    private static int PickModule(Random rng) => rng.Next(3) switch
    {
        0 => 2,
        1 => Marker,
        _ => rng.Next(33, 5000),
    };

    private static byte[] RandomBytes(Random rng, int n)
    {
        var b = new byte[n];
        rng.NextBytes(b);
        return b;
    }

    /// <summary>Flips bits of the id, module or command; a flip that would make a marker frame goes to another command.</summary>
    private static byte[] FlipHeader(Random rng, byte[] frame)
    {
        var at = rng.Next(4, 20);
        frame[at] ^= (byte)(1 << rng.Next(8));
        if (BinaryPrimitives.ReadInt32LittleEndian(frame.AsSpan(12)) == Marker && BinaryPrimitives.ReadInt32LittleEndian(frame.AsSpan(16)) == 1)
            BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(16), 2);
        return frame;
    }

    /// <summary>A bad frame whose length is wrong: out of the frame rules, flipped, or a frame cut short.</summary>
    private static byte[] MisalignedJunk(Random rng)
    {
        var frame = Frames.Make(Marker, 2, "{\"seq\":5}");
        switch (rng.Next(3))
        {
            case 0:
                int[] lengths = [0, -1, 15, int.MinValue, int.MaxValue, GameSocket.MaxFrameLength + 1];
                BinaryPrimitives.WriteInt32LittleEndian(frame, lengths[rng.Next(lengths.Length)]);
                return frame;
            case 1:
                frame[rng.Next(4)] ^= (byte)(1 << rng.Next(8));
                return frame;
            default:
                return frame.AsSpan(0, rng.Next(1, frame.Length)).ToArray();
        }
    }

    [Fact]
    public void A_million_hostile_frames_never_escape_the_reader_keep_memory_bounded_and_the_frame_after_each_aligned_bad_one_arrives()
    {
        const int total = 1_000_000;
        var rng = new Random(20260117);
        var socket = new GameSocket { callback = new Dispatching() };
        var expected = new List<int>();
        var pending = new List<byte[]>();
        var seq = 0;
        var maxUncut = 0;
        GC.Collect();
        var before = GC.GetTotalMemory(true);

        void Deliver(GameSocket s, byte[] wire)
        {
            for (var at = 0; at < wire.Length;)
            {
                var n = Math.Min(rng.Next(1, 16384), wire.Length - at);
                s.Receive(wire.AsSpan(at, n));
                at += n;
                if (rng.Next(3) != 0) s.Cut();
                maxUncut = Math.Max(maxUncut, s.UncutBytes);
            }
            s.Cut();
        }

        for (var frames = 0; frames < total;)
        {
            if (frames % 5000 == 0) PlayerData.playerVo = new PlayerRecord { timezone = Zones[rng.Next(Zones.Length)] };
            if (rng.Next(20) == 0)
            {
                // what follows a broken length is not owed to anyone: it is fed on its own, then the session reconnects
                Deliver(socket, Frames.Concat([.. pending]));
                pending.Clear();
                Deliver(socket, Frames.Concat(MisalignedJunk(rng), MarkerFrame(-1)));
                socket = new GameSocket { callback = new Dispatching() };
                frames += 2;
                continue;
            }
            pending.Add(AlignedJunk(rng));
            pending.Add(MarkerFrame(seq));
            expected.Add(seq++);
            frames += 2;
            if (pending.Count >= 64)
            {
                Deliver(socket, Frames.Concat([.. pending]));
                pending.Clear();
            }
        }
        Deliver(socket, Frames.Concat([.. pending]));

        Assert.Equal(expected, _marker.Seen.Where(s => s >= 0));
        Assert.InRange(maxUncut, 0, GameSocket.MaxFrameLength + 4 + 16384);
        Assert.True(TimerManager.serviceTime == 0 || TimerUtils.IsServerTime(TimerManager.serviceTime));
        Assert.True(Interlocked.Read(ref _lines) > 0);
        _marker.Seen.Clear();
        GC.Collect();
        Assert.InRange(GC.GetTotalMemory(true) - before, long.MinValue, 32L << 20);
    }

    [Fact]
    public void A_gzip_bomb_stops_unpacking_at_the_frame_limit()
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var e = Assert.Throws<InvalidDataException>(() => Util.Decompress(Bomb));
        Assert.Contains(GameSocket.MaxFrameLength.ToString(CultureInfo.InvariantCulture), e.Message);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 4L * GameSocket.MaxFrameLength);
        Assert.Equal("{}", Util.Decompress(Util.Compress("{}")));
    }
}
