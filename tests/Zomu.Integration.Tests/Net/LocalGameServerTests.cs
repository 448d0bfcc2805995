/*
 * Checks how the game server treats incoming bytes, once over a real loopback socket and once on
 * the frame cutter alone. The socket test sends a length prefix that must be refused and expects
 * the connection to end. The cutter test feeds two encoded frames in uneven pieces and expects
 * them back whole and in order.
 */
using System.Net.Sockets;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Net;

[Collection("GameSocket")]
public class LocalGameServerTests
{
    [Theory]
    [InlineData(15)]
    [InlineData(-1)]
    [InlineData(GameFrameCodec.MaxFrameLength + 1)]
    public void A_client_sending_a_broken_length_is_disconnected(int length)
    {
        using var server = new LocalGameServer();
        // Port 0 asks the system for a free port, so the real number has to be read from
        // server.Port after Start.
        server.Start(0);
        using var client = new TcpClient();
        client.Connect("127.0.0.1", server.Port);
        var stream = client.GetStream();
        var console = Console.Error;
        // Console.Error belongs to the whole process, so the finally block puts the old writer
        // back even when the assertion fails.
        Console.SetError(TextWriter.Null);
        try
        {
            // Four length bytes and sixteen zeros make 20 bytes, the size the other test measures
            // for a frame with an empty body.
            stream.Write(BitConverter.GetBytes(length).Concat(new byte[16]).ToArray());
            stream.ReadTimeout = 5000;
            var n = 0;
            try
            {
                n = stream.Read(new byte[16], 0, 16);
            }
            catch (IOException)
            {
                // a reset is as good as an orderly close
            }
            Assert.Equal(0, n);
        }
        finally
        {
            Console.SetError(console);
        }
    }

    [Fact]
    public void Frames_cut_by_the_server_keep_header_and_body()
    {
        var cutter = new GameFrameCutter();
        var a = GameFrameCodec.Encode(-9, 6, 10005, "{\"x\":1}"u8);
        var b = GameFrameCodec.Encode(0, 2, 2, ReadOnlySpan<byte>.Empty);
        var wire = a.Concat(b).ToArray();
        // Three bytes are fewer than the four of the length prefix, so the cutter must hold them
        // and report no frame until the rest arrives.
        cutter.Append(wire.AsSpan(0, 3));
        Assert.False(cutter.TryCut(out _));
        cutter.Append(wire.AsSpan(3));
        Assert.True(cutter.TryCut(out var first));
        Assert.True(cutter.TryCut(out var second));
        Assert.False(cutter.TryCut(out _));
        Assert.Equal((-9L, 6, 10005, "{\"x\":1}"), (first.MessageId, first.Module, first.Command, first.BodyText()));
        Assert.Equal((0L, 2, 2, 0), (second.MessageId, second.Module, second.Command, second.Body.Length));
        // With an empty body, these 20 bytes are the header alone.
        Assert.Equal(20, b.Length);
    }
}
