/*
 * Keeps one array and two cursors: bytes from mReadPos up to mWritePos are unread, those before
 * are spent and those after are free. Every write goes through Reserve, which may slide the unread
 * bytes down or replace the array, while reads only move mReadPos forward. Compact and Shrink
 * reclaim the spent front. Any of these can move the data, so an array, span or position taken
 * from the stream holds only until the next write, Compact or Shrink. Values carry no type marks,
 * so a reader must ask for the same types in the order they were written.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Zomu.Client.Core.Net;

/// <summary>
/// A growable byte buffer read from the front and written at the back, little-endian throughout.
/// Reads do not check for enough unread bytes: callers test <see cref="Length"/> first.
/// </summary>
public sealed class BinaryStream
{
    private const int LargeBuffer = 1024 * 1024;

    private int mReadPos;
    private int mWritePos;
    private byte[] mStream;

    public BinaryStream() : this(256)
    {
    }

    public BinaryStream(int capacity)
    {
        // A zero or negative capacity still gives 16 bytes.
        mStream = new byte[Math.Max(16, capacity)];
    }

    public int Length => mWritePos - mReadPos;

    /// <summary>
    /// The live array, spent and free bytes included; unread data starts at ReadPosition, not at
    /// index 0.
    /// </summary>
    public byte[] GetBuffer() => mStream;

    internal int ReadPosition => mReadPos;

    /// <summary>The unread bytes, without copying.</summary>
    internal ReadOnlySpan<byte> Unread => mStream.AsSpan(mReadPos, mWritePos - mReadPos);

    private void Reserve(int count)
    {
        if (mWritePos + count <= mStream.Length) return;
        var unread = Length;
        // Slides only if the result fills at most half the array, so a nearly full buffer grows
        // instead of copying again every few writes. With 256 bytes, read at 200 and write at 250,
        // adding 20 needs 70 and slides; adding 100 needs 150, over 128, and grows to 512.
        if (mReadPos > 0 && unread + count <= mStream.Length / 2)
        {
            // room at the front: slide the unread bytes down instead of growing
            Buffer.BlockCopy(mStream, mReadPos, mStream, 0, unread);
            mReadPos = 0;
            mWritePos = unread;
            return;
        }
        // Doubling may fall short of one large write, so the exact need is the lower bound.
        // Resizing keeps every byte at its index, and both cursors stay valid.
        var size = Math.Max(mStream.Length * 2, mWritePos + count);
        Array.Resize(ref mStream, size);
    }

    public void Write(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length == 0) return;
        Reserve(bytes.Length);
        bytes.CopyTo(mStream.AsSpan(mWritePos));
        mWritePos += bytes.Length;
    }

    public void Write(byte[] buf, int offset, int count)
    {
        if (count == 0) return;
        Write(buf.AsSpan(offset, count));
    }

    /// <summary>Appends <paramref name="count"/> of <paramref name="other"/>'s unread bytes; <paramref name="other"/> is not changed.</summary>
    public void Write(BinaryStream other, int count)
    {
        if (count == 0) return;
        // The slice is checked against the array's bounds only, so the caller keeps count within
        // the other stream's Length.
        Write(other.mStream.AsSpan(other.mReadPos, count));
    }

    public void Read(byte[] buf, int offset, int count)
    {
        if (count == 0) return;
        Buffer.BlockCopy(mStream, mReadPos, buf, offset, count);
        mReadPos += count;
    }

    /// <summary>
    /// A negative offset steps back over spent bytes, which remain in place until a slide, Compact
    /// or Shrink.
    /// </summary>
    public void AddReadPos(int offset) => mReadPos += offset;

    public void ReadSkip(int sizeInByte) => mReadPos += sizeInByte;

    /// <summary>Moves the unread bytes to the front of a fresh buffer.</summary>
    public void Shrink()
    {
        var unread = Length;
        var fresh = new byte[Math.Max(256, unread)];
        Buffer.BlockCopy(mStream, mReadPos, fresh, 0, unread);
        mStream = fresh;
        mReadPos = 0;
        mWritePos = unread;
    }

    /// <summary>Drops what has been read without giving up the buffer: the pump calls this every frame.</summary>
    internal void Compact()
    {
        var unread = Length;
        // With these limits a 4 MB array holding under 65,536 unread bytes is replaced, while one
        // of exactly 1 MB is kept.
        if (mStream.Length > LargeBuffer && unread < LargeBuffer / 16)
        {
            // one big frame passed through; do not keep its megabytes for the rest of the session
            Shrink();
            return;
        }
        if (mReadPos == 0) return;
        // BlockCopy handles overlapping ranges, so the unread part may be longer than the gap
        // before it. With nothing unread, resetting the cursors is enough.
        if (unread > 0) Buffer.BlockCopy(mStream, mReadPos, mStream, 0, unread);
        mReadPos = 0;
        mWritePos = unread;
    }

    public int ReadInt32()
    {
        // The span runs to the end of the array, not to mWritePos: reading past the unread bytes
        // can return leftovers and turn Length negative without an exception, hence the callers'
        // Length test.
        var v = BinaryPrimitives.ReadInt32LittleEndian(mStream.AsSpan(mReadPos));
        mReadPos += 4;
        return v;
    }

    public long ReadInt64()
    {
        var v = BinaryPrimitives.ReadInt64LittleEndian(mStream.AsSpan(mReadPos));
        mReadPos += 8;
        return v;
    }

    /// <summary>
    /// Two bytes, one UTF-16 code unit.
    /// </summary>
    public char ReadChar() => (char)ReadUInt16();

    public short ReadInt16()
    {
        var v = BinaryPrimitives.ReadInt16LittleEndian(mStream.AsSpan(mReadPos));
        mReadPos += 2;
        return v;
    }

    public ushort ReadUInt16()
    {
        var v = BinaryPrimitives.ReadUInt16LittleEndian(mStream.AsSpan(mReadPos));
        mReadPos += 2;
        return v;
    }

    public uint ReadUInt32()
    {
        var v = BinaryPrimitives.ReadUInt32LittleEndian(mStream.AsSpan(mReadPos));
        mReadPos += 4;
        return v;
    }

    public float ReadSingle()
    {
        var v = BinaryPrimitives.ReadSingleLittleEndian(mStream.AsSpan(mReadPos));
        mReadPos += 4;
        return v;
    }

    public Vector3 ReadVector3()
    {
        var x = ReadSingle();
        var y = ReadSingle();
        var z = ReadSingle();
        return new Vector3(x, y, z);
    }

    /// <summary>A signed 32-bit byte count, then that many bytes of UTF-8.</summary>
    public string ReadString()
    {
        var count = ReadInt32();
        // Length is tested after the prefix was consumed, so it counts only what follows. On a
        // throw the read position stays behind the four prefix bytes.
        if (count < 0 || count > Length) throw new InvalidDataException("string length " + count + " outside the stream");
        var s = Encoding.UTF8.GetString(mStream, mReadPos, count);
        mReadPos += count;
        return s;
    }

    /// <summary>
    /// The type of the out variable picks the width read, and returning the stream lets calls be
    /// chained in wire order.
    /// </summary>
    public BinaryStream Read(out int value) { value = ReadInt32(); return this; }
    public BinaryStream Read(out float value) { value = ReadSingle(); return this; }
    public BinaryStream Read(out uint value) { value = ReadUInt32(); return this; }
    public BinaryStream Read(out char value) { value = ReadChar(); return this; }
    public BinaryStream Read(out short value) { value = ReadInt16(); return this; }
    public BinaryStream Read(out ushort value) { value = ReadUInt16(); return this; }
    public BinaryStream Read(out string value) { value = ReadString(); return this; }

    public BinaryStream Write(int value)
    {
        // Must come before mWritePos is used, because a slide changes it.
        Reserve(4);
        BinaryPrimitives.WriteInt32LittleEndian(mStream.AsSpan(mWritePos), value);
        mWritePos += 4;
        return this;
    }

    public BinaryStream Write(long value)
    {
        Reserve(8);
        BinaryPrimitives.WriteInt64LittleEndian(mStream.AsSpan(mWritePos), value);
        mWritePos += 8;
        return this;
    }

    public BinaryStream Write(float value)
    {
        Reserve(4);
        BinaryPrimitives.WriteSingleLittleEndian(mStream.AsSpan(mWritePos), value);
        mWritePos += 4;
        return this;
    }

    public BinaryStream Write(double value)
    {
        Reserve(8);
        BinaryPrimitives.WriteDoubleLittleEndian(mStream.AsSpan(mWritePos), value);
        mWritePos += 8;
        return this;
    }

    public BinaryStream Write(ushort value)
    {
        Reserve(2);
        BinaryPrimitives.WriteUInt16LittleEndian(mStream.AsSpan(mWritePos), value);
        mWritePos += 2;
        return this;
    }

    public BinaryStream Write(short value)
    {
        Reserve(2);
        BinaryPrimitives.WriteInt16LittleEndian(mStream.AsSpan(mWritePos), value);
        mWritePos += 2;
        return this;
    }

    public BinaryStream Write(uint value)
    {
        Reserve(4);
        BinaryPrimitives.WriteUInt32LittleEndian(mStream.AsSpan(mWritePos), value);
        mWritePos += 4;
        return this;
    }

    public BinaryStream Write(Vector3 value) => Write(value.X).Write(value.Y).Write(value.Z);

    public BinaryStream Write(string value)
    {
        // Encoded first because the prefix counts bytes, not characters: "é" is written as length
        // 2 and two bytes, an empty string as the length 0 alone.
        var bytes = Encoding.UTF8.GetBytes(value);
        Write(bytes.Length);
        Write(bytes.AsSpan());
        return this;
    }
}
