using System.Buffers.Binary;
using System.Text;

namespace Zomu.Client.Tests.Support;

/// <summary>Builds wire frames by hand, independently of the socket's own writer.</summary>
public static class Frames
{
    public static byte[] Make(long id, int module, int cmd, byte[]? body)
    {
        var b = body ?? [];
        var bytes = new byte[20 + b.Length];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, 16 + b.Length);
        BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(4), id);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(12), module);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), cmd);
        b.CopyTo(bytes, 20);
        return bytes;
    }

    public static byte[] Make(int module, int cmd, string? json) => Make(0, module, cmd, json == null ? null : Encoding.UTF8.GetBytes(json));

    public static byte[] Concat(params byte[][] parts) => parts.SelectMany(p => p).ToArray();
}
