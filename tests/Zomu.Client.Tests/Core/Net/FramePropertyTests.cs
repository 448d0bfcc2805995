/*
 * Feeds GameSocket with generated bytes and checks how it cuts them into frames. Receive only
 * takes bytes in; Cut hands whole frames to the callback and keeps the rest for the next read. One
 * property sends valid frames in arbitrary pieces, the other random bytes.
 */
using CsCheck;
using Zomu.Client.Core.Net;
using Zomu.Client.Tests.Support;

namespace Zomu.Client.Tests.Core.Net;

[Collection("EngineLog")]
public class FramePropertyTests
{
    /// <summary>
    /// The module stays within 1 to 32, the numbers ENetModule defines; the body may be empty.
    /// </summary>
    private static readonly Gen<(long id, int module, int cmd, byte[] body)> GenFrame =
        Gen.Long.Select(Gen.Int[1, 32], Gen.Int, Gen.Byte.Array[0, 300]);

    [Fact]
    public void Any_valid_frames_cut_at_any_read_sizes_come_out_whole_and_in_order()
    {
        GenFrame.Array[0, 12].Select(Gen.Int[1, 64].Array[1, 40]).Sample((frames, reads) =>
        {
            var (socket, rec) = (new GameSocket(), new RecordingCallback());
            socket.callback = rec;
            var wire = Frames.Concat(frames.Select(f => Frames.Make(f.id, f.module, f.cmd, f.body)).ToArray());
            var at = 0;
            var k = 0;
            while (at < wire.Length)
            {
                // The read sizes are used in a circle, and the last read is shortened to what is
                // left.
                var n = Math.Min(reads[k++ % reads.Length], wire.Length - at);
                socket.Receive(wire.AsSpan(at, n));
                at += n;
                if (k % 3 != 0) socket.Cut(); // sometimes several reads land before a pump
            }
            // Fetches frames whose last bytes came in a read without a Cut.
            socket.Cut();
            Assert.Equal(frames.Length, rec.Frames.Count);
            for (var i = 0; i < frames.Length; i++)
            {
                var m = rec.Frames[i].msg;
                Assert.Equal((frames[i].id, frames[i].module, frames[i].cmd), (m.ID, (int)m.module, m.cmd));
                // An empty body arrives as null.
                Assert.Equal(frames[i].body.Length == 0 ? null : frames[i].body, m.Body);
            }
            Assert.Equal(0, socket.UncutBytes);
        }, iter: 300);
    }

    [Fact]
    public void Random_bytes_never_crash_the_reader()
    {
        using var _ = new LogCapture();
        Gen.Byte.Array[0, 2000].Array[1, 6].Sample(chunks =>
        {
            var socket = new GameSocket { callback = new RecordingCallback() };
            foreach (var chunk in chunks)
            {
                socket.Receive(chunk);
                socket.Cut();
            }
            // Whatever arrives, the bytes kept back stay bounded.
            Assert.InRange(socket.UncutBytes, 0, GameSocket.MaxFrameLength + 4);
        }, iter: 500);
    }
}
