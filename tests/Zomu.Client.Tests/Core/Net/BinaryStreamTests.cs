/*
 * Checks BinaryStream, a byte buffer that is written at its end and read from a moving position.
 * Length counts the unread bytes, so reads lower it and writes raise it. The cases cover byte
 * order, copying between streams, giving memory back and refusing a bad string length.
 */
using System.Numerics;
using Zomu.Client.Core.Net;

namespace Zomu.Client.Tests.Core.Net;

public class BinaryStreamTests
{
    [Fact]
    public void Values_are_little_endian_and_read_back_in_a_chain()
    {
        var s = new BinaryStream();
        // The argument's type picks how many bytes are written, hence the casts and suffixes. The
        // reads below must use the same types in the same order.
        s.Write(0x01020304).Write(-2L).Write(1.5f).Write((short)-3).Write((ushort)65535).Write(7u).Write("é").Write(new Vector3(1, 2, 3));
        Assert.Equal(new byte[] { 4, 3, 2, 1 }, s.GetBuffer()[..4]);
        s.Read(out int i);
        Assert.Equal(0x01020304, i);
        Assert.Equal(-2L, s.ReadInt64());
        s.Read(out float f).Read(out short sh).Read(out ushort us).Read(out uint ui).Read(out string text);
        Assert.Equal((1.5f, (short)-3, (ushort)65535, 7u, "é"), (f, sh, us, ui, text));
        Assert.Equal(new Vector3(1, 2, 3), s.ReadVector3());
        Assert.Equal(0, s.Length);
    }

    /// <summary>
    /// After the skip, 2, 3, 4 and 5 are unread. The copy starts at the read position, not at the
    /// start of the buffer, and leaves that position alone.
    /// </summary>
    [Fact]
    public void Copying_from_another_stream_leaves_it_unread()
    {
        var a = new BinaryStream();
        a.Write(new byte[] { 1, 2, 3, 4, 5 }, 0, 5);
        a.ReadSkip(1);
        var b = new BinaryStream();
        b.Write(a, 3);
        Assert.Equal(4, a.Length);
        var got = new byte[3];
        b.Read(got, 0, 3);
        Assert.Equal(new byte[] { 2, 3, 4 }, got);
    }

    [Fact]
    public void Shrink_keeps_only_the_unread_bytes()
    {
        var s = new BinaryStream();
        s.Write(1).Write(2).Write(3);
        s.ReadInt32();
        // The two moves cancel out, so only the first int counts as read and 8 of 12 bytes remain.
        s.AddReadPos(4);
        s.AddReadPos(-4);
        s.Shrink();
        Assert.Equal(8, s.Length);
        Assert.Equal(2, s.ReadInt32());
        Assert.Equal(3, s.ReadInt32());
    }

    [Fact]
    public void A_string_length_outside_the_stream_is_refused()
    {
        var s = new BinaryStream();
        // The 1000 is read as the string's length although only 4 bytes follow it.
        s.Write(1000).Write(1);
        Assert.Throws<InvalidDataException>(() => s.ReadString());
    }

    [Fact]
    public void A_buffer_grown_by_one_big_frame_is_given_back()
    {
        var s = new BinaryStream();
        var big = new byte[3 * 1024 * 1024];
        s.Write(big, 0, big.Length);
        s.Write(42);
        s.ReadSkip(big.Length);
        s.Compact();
        Assert.True(s.GetBuffer().Length < 64 * 1024);
        Assert.Equal(42, s.ReadInt32());
    }
}
