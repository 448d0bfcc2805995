using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Zomu.Platform.Tests.Support;

/// <summary>Small PNG, WAV and bundle files made in code for the tests.</summary>
public static class TestMedia
{
    /// <summary>An RGBA PNG whose pixel (x, y) is (x, y, x + y, 255).</summary>
    public static byte[] Png(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = ((y * width) + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)x, (byte)y, (byte)(x + y), 255);
            }
        }
        return Zomu.ContentBuild.PngWriter.Encode(width, height, rgba);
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
}
