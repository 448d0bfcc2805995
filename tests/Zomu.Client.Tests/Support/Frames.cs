/*
 * Builds length-prefixed, little-endian frames as byte arrays and splits such arrays back into
 * module, command and body text. A frame is a 20-byte header of length, id, module and command,
 * followed by the body. Make and Read share these offsets, so a change to the layout has to be
 * made in both.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zomu.Client.Tests.Support;

/// <summary>Builds and reads wire frames by hand, independently of the socket's own writer.</summary>
public static class Frames
{
    public static byte[] Make(long id, int module, int cmd, byte[]? body)
    {
        var b = body ?? [];
        var bytes = new byte[20 + b.Length];
        // The length leaves out its own four bytes: a 5-byte body gives 16 + 5 = 21 in an array of
        // 25.
        BinaryPrimitives.WriteInt32LittleEndian(bytes, 16 + b.Length);
        BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(4), id);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(12), module);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), cmd);
        b.CopyTo(bytes, 20);
        return bytes;
    }

    public static byte[] Make(int module, int cmd, string? json) => Make(0, module, cmd, json == null ? null : Encoding.UTF8.GetBytes(json));

    public static byte[] Concat(params byte[][] parts) => parts.SelectMany(p => p).ToArray();

    /// <summary>The whole frames in <paramref name="bytes"/> from <paramref name="from"/> on: module, command and body text.</summary>
    public static List<(int module, int cmd, string body)> Read(byte[] bytes, int from = 0)
    {
        var frames = new List<(int, int, string)>();
        var at = from;
        // A tail shorter than a header ends the walk without an error.
        while (at + 20 <= bytes.Length)
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));
            var module = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 12));
            var cmd = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 16));
            frames.Add((module, cmd, Encoding.UTF8.GetString(bytes, at + 20, length - 16)));
            at += 4 + length;
        }
        return frames;
    }
}
