using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// What a hostile or broken client sends the game server: frames with bits flipped, lengths that lie, frames cut
/// short, bodies of the wrong field types or out of range, invalid UTF-8, nesting past any parser's depth, and gzip
/// bodies that unpack to far more than a frame may hold. Random, but the same for the same seed.
/// </summary>
public static class Junk
{
    /// <summary>A gzip body that unpacks to 64 MiB of zeros.</summary>
    public static readonly byte[] GzipBomb = Gzip(new byte[64 * 1024 * 1024]);

    private static readonly (int module, int command, string body)[] Requests =
    [
        (1, 1, "{\"user\":\"junk@zomu.test\",\"password\":\"secret1\",\"serverId\":1}"),
        (1, 6, "{\"languageType\":1}"),
        (2, 1, "{\"name\":\"Junk\",\"icon\":\"head_1\",\"scriptId\":1,\"startCardId\":4}"),
        (2, 3, ""),
        (2, 10, "{\"playerId\":1001}"),
        (7, 3, ""),
        (8, 1, "{}"),
    ];

    private static readonly string[] WrongFields =
    [
        "{\"user\":5,\"password\":[],\"serverId\":\"one\"}",
        "{\"user\":{\"a\":1},\"visitor_name\":false}",
        "{\"serverId\":1e300,\"user\":\"x\"}",
        "{\"name\":{\"first\":\"a\"},\"scriptId\":\"1\",\"startCardId\":99999999999999999999}",
        "{\"languageType\":\"zh\"}",
        "{\"playerId\":\"1e99\"}",
        "{\"playerId\":-1e308}",
        "[1,2,3]",
        "\"just text\"",
        "null",
        "{",
    ];

    /// <summary>One connection's worth of junk, about <paramref name="bytes"/> long, in pieces to write one after another.</summary>
    public static IEnumerable<byte[]> Stream(Random rng, int bytes)
    {
        var sent = 0;
        while (sent < bytes)
        {
            var piece = Next(rng);
            sent += piece.Length;
            yield return piece;
        }
    }

    private static byte[] Next(Random rng)
    {
        var (module, command, body) = Requests[rng.Next(Requests.Length)];
        // most junk keeps to the framing, so a connection carries a lot of it before a broken frame ends it
        var kind = rng.Next(60) switch
        {
            58 => 7,
            59 => 8,
            57 => 9,
            var k => k % 7,
        };
        switch (kind)
        {
            case 0:
                return Flip(rng, Frame(module, command, Encoding.UTF8.GetBytes(body)), GameFrameCodec.HeaderLength + 4);
            case 9:
                return Flip(rng, Frame(module, command, Encoding.UTF8.GetBytes(body)), 0);
            case 1:
                return Frame(module, command, Encoding.UTF8.GetBytes(WrongFields[rng.Next(WrongFields.Length)]));
            case 2:
                // random bytes: invalid UTF-8 and no JSON at all
                var noise = new byte[rng.Next(1, 32 * 1024)];
                rng.NextBytes(noise);
                return Frame(module, command, noise);
            case 3:
                return Frame(module, command, Encoding.ASCII.GetBytes(new string('[', rng.Next(1000, 200_000))));
            case 4:
                return Frame(module, command, GzipBomb);
            case 5:
                // a body that is gzip in its first two bytes only
                var broken = new byte[rng.Next(2, 4096)];
                rng.NextBytes(broken);
                broken[0] = 0x1F;
                broken[1] = 0x8B;
                return Frame(module, command, broken);
            case 6:
                // any module and command, a body of any size the frame allows
                var any = new byte[rng.Next(0, 64 * 1024)];
                rng.NextBytes(any);
                return Frame(rng.Next(), rng.Next(), any);
            case 7:
                // a frame cut short: its length promises more than ever comes on this connection
                var whole = Frame(module, command, Encoding.UTF8.GetBytes(body + new string(' ', 4096)));
                return whole[..rng.Next(1, whole.Length)];
            default:
                // a length that lies: too small, negative or past the limit
                var lie = Frame(module, command, Encoding.UTF8.GetBytes(body));
                BinaryPrimitives.WriteInt32LittleEndian(lie, rng.Next(3) switch
                {
                    0 => rng.Next(0, GameFrameCodec.HeaderLength),
                    1 => -rng.Next(1, int.MaxValue),
                    _ => GameFrameCodec.MaxFrameLength + rng.Next(1, int.MaxValue - GameFrameCodec.MaxFrameLength),
                });
                return lie;
        }
    }

    public static byte[] Frame(int module, int command, byte[] body) => GameFrameCodec.Encode(0, module, command, body);

    /// <summary>Flips a few bits at or after <paramref name="from"/> (0 takes the header too).</summary>
    private static byte[] Flip(Random rng, byte[] frame, int from)
    {
        if (frame.Length <= from) from = 0;
        for (var i = rng.Next(1, 9); i > 0; i--) frame[rng.Next(from, frame.Length)] ^= (byte)(1 << rng.Next(8));
        return frame;
    }

    private static byte[] Gzip(byte[] data)
    {
        using var packed = new MemoryStream();
        using (var gz = new GZipStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) gz.Write(data);
        return packed.ToArray();
    }
}
