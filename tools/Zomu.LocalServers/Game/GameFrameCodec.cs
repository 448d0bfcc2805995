using System.Buffers.Binary;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The frame on the wire: little-endian Int32 length (16 + body), Int64 message id, Int32 module,
/// Int32 command, then the body.
/// </summary>
public static class GameFrameCodec
{
    public const int HeaderLength = 16;

    /// <summary>Anything longer is a broken peer, not a large message.</summary>
    public const int MaxFrameLength = 4 * 1024 * 1024;

    public static byte[] Encode(GameFrame frame) => Encode(frame.MessageId, frame.Module, frame.Command, frame.Body);

    public static byte[] Encode(long messageId, int module, int command, ReadOnlySpan<byte> body)
    {
        var bytes = new byte[4 + HeaderLength + body.Length];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteInt32LittleEndian(span, HeaderLength + body.Length);
        BinaryPrimitives.WriteInt64LittleEndian(span[4..], messageId);
        BinaryPrimitives.WriteInt32LittleEndian(span[12..], module);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], command);
        body.CopyTo(span[20..]);
        return bytes;
    }
}
