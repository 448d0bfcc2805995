using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Zomu.Platform.Tests.Support;

/// <summary>Small PNG, WAV and bundle files made in code for the tests.</summary>
public static class TestMedia
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>An RGBA PNG whose pixel (x, y) is (x, y, x + y, 255).</summary>
    public static byte[] Png(int width, int height)
    {
        using var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            raw.WriteByte(0);
            for (var x = 0; x < width; x++) raw.Write([(byte)x, (byte)y, (byte)(x + y), 255]);
        }
        using var deflated = new MemoryStream();
        using (var z = new ZLibStream(deflated, CompressionLevel.Optimal, leaveOpen: true)) raw.WriteTo(z);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", deflated.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>A PNG signature followed by a header chunk whose image data is missing and garbled.</summary>
    public static byte[] BrokenPng()
    {
        var good = Png(4, 4);
        return good.AsSpan(0, 33).ToArray().Concat(Encoding.ASCII.GetBytes("this is not image data at all")).ToArray();
    }

    /// <summary>A RIFF WAVE file: <paramref name="formatTag"/> 1 (PCM) or 3 (float), with the raw sample bytes.</summary>
    public static byte[] Wav(ushort formatTag, ushort channels, int rate, ushort bits, byte[] data, uint? declaredDataSize = null)
    {
        using var s = new MemoryStream();
        var w = new BinaryWriter(s);
        w.Write("RIFF"u8);
        w.Write(4 + 8 + 16 + 8 + data.Length);
        w.Write("WAVE"u8);
        // an unrelated chunk first: readers must skip what they do not know
        w.Write("LIST"u8);
        w.Write(3);
        w.Write("abc\0"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write(formatTag);
        w.Write(channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write(bits);
        w.Write("data"u8);
        w.Write(declaredDataSize ?? (uint)data.Length);
        w.Write(data);
        w.Flush();
        return s.ToArray();
    }

    /// <summary>16-bit PCM WAV data for the given samples.</summary>
    public static byte[] Pcm16(params short[] samples)
    {
        var data = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), samples[i]);
        return data;
    }

    /// <summary>A zip archive (a bundle) with the given entries, in the given order.</summary>
    public static void WriteBundle(string path, params (string Entry, byte[] Data)[] entries)
    {
        using var file = File.Create(path);
        using var archive = new ZipArchive(file, ZipArchiveMode.Create);
        foreach (var (entry, data) in entries)
        {
            using var stream = archive.CreateEntry(entry).Open();
            stream.Write(data);
        }
    }

    public static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(length, Crc(typed));
        png.Write(length);
    }

    private static uint Crc(byte[] data)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in data) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
