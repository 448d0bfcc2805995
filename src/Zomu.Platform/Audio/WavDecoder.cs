/*
 * Walks the chunks after the 12-byte header, holding the format chunk's fields until the data
 * chunk arrives, then converts the samples and returns at once. Other chunks are skipped by their
 * size. Convert checks the fields against each other before it reads a sample, so a mismatch ends
 * in InvalidDataException; so do a missing chunk, data ahead of its format and an unusable rate.
 */
using System.Buffers.Binary;

namespace Zomu.Platform.Audio;

/// <summary>Reads RIFF WAVE data into interleaved float samples.</summary>
internal static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static AudioClip Decode(string name, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var span = data.AsSpan();
        if (span.Length < 12 || !span[..4].SequenceEqual("RIFF"u8) || !span[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("no RIFF WAVE header");

        ushort format = 0, channels = 0, bits = 0, blockAlign = 0;
        uint rate = 0;
        var haveFormat = false;
        var position = 12;
        // A chunk needs 8 bytes for its id and size; a shorter tail ends the walk.
        while (position + 8 <= span.Length)
        {
            var id = span.Slice(position, 4);
            var declared = BinaryPrimitives.ReadUInt32LittleEndian(span.Slice(position + 4, 4));
            var body = position + 8;
            // streamed or cut-off files declare more than they hold; take what is there
            var size = (int)Math.Min(declared, (uint)(span.Length - body));
            var chunk = span.Slice(body, size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16) throw new InvalidDataException("format chunk too short");
                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(chunk[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                if (format == FormatExtensible)
                {
                    if (size < 26) throw new InvalidDataException("extensible format chunk too short");
                    // the sub-format GUID starts with the plain format tag
                    format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
                }
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat) throw new InvalidDataException("data chunk before the format chunk");
                return new AudioClip(name, channels, Rate(rate), Convert(chunk, format, channels, bits, blockAlign));
            }
            // Chunks are padded to an even length and the pad byte is not counted in the size, so
            // a 5-byte body moves on by 6.
            position = body + size + (size & 1);
        }
        throw new InvalidDataException(haveFormat ? "no data chunk" : "no format chunk");
    }

    /// <summary>
    /// The header's rate is unsigned but the clip stores an int, so zero and values above
    /// int.MaxValue are refused.
    /// </summary>
    private static int Rate(uint rate) =>
        rate is > 0 and <= int.MaxValue ? (int)rate : throw new InvalidDataException($"sample rate {rate} Hz");

    private static float[] Convert(ReadOnlySpan<byte> data, ushort format, ushort channels, ushort bits, ushort blockAlign)
    {
        if (channels == 0) throw new InvalidDataException("zero channels");
        var bytesPerSample = bits / 8;
        var valid = (format, bits) is (FormatPcm, 8 or 16 or 24 or 32) or (FormatFloat, 32 or 64);
        if (!valid) throw new InvalidDataException($"unsupported sample format {format} with {bits} bits");
        // With the checks above, this makes blockAlign at least 1, so the division below cannot be
        // by zero; 2 channels of 16 bits need exactly 4.
        if (blockAlign != channels * bytesPerSample)
            throw new InvalidDataException($"block size {blockAlign} does not match {channels} channels of {bits} bits");

        // Only whole frames count: 10 bytes with a 4-byte block give 2 frames, and the last 2
        // bytes are dropped.
        var frames = data.Length / blockAlign;
        var result = new float[frames * channels];
        for (var i = 0; i < result.Length; i++)
        {
            var s = data.Slice(i * bytesPerSample, bytesPerSample);
            // Integers are divided by half their range. 8-bit samples are unsigned with silence at
            // 128, so 0 gives -1. For 24 bits, shifting up and back extends the sign: bytes FF FF
            // FF become -1, not 16777215. Float samples are neither scaled nor clamped.
            result[i] = (format, bits) switch
            {
                (FormatPcm, 8) => (s[0] - 128) / 128f,
                (FormatPcm, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (FormatPcm, 24) => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                (FormatPcm, 32) => (float)(BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648.0),
                (FormatFloat, 32) => BinaryPrimitives.ReadSingleLittleEndian(s),
                _ => (float)BinaryPrimitives.ReadDoubleLittleEndian(s),
            };
        }
        return result;
    }
}
