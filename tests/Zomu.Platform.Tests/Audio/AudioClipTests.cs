/*
 * Feeds byte arrays made by TestMedia to AudioClip and checks the decoded samples or the logged
 * error. Good WAV data must come out as floats scaled by the format's full range, with interleaved
 * channels kept in order. Data that can't be decoded must give null and one error naming the clip,
 * not an exception. The log capture is a field, and xUnit makes a new instance of the class for
 * each test, so every case starts with its own capture and ends it in Dispose.
 */
using System.Buffers.Binary;
using Zomu.Platform.Audio;
using Zomu.Platform.Tests.Support;

namespace Zomu.Platform.Tests.Audio;

[Collection(EngineLogCollection.Name)]
public sealed class AudioClipTests : IDisposable
{
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Each row holds a label, a WAV file and the samples expected from it. The integer formats
    /// divide by half their range: 8-bit data is unsigned around 128, so 192 gives (192 - 128) /
    /// 128 = 0.5 and 255 gives 127 / 128, while 16-bit data is signed and divides by 32768. The
    /// float formats pass their values through.
    /// </summary>
    public static TheoryData<string, byte[], float[]> SampleFormats()
    {
        var float32 = new byte[8];
        BinaryPrimitives.WriteSingleLittleEndian(float32, 0.25f);
        BinaryPrimitives.WriteSingleLittleEndian(float32.AsSpan(4), -1f);
        var float64 = new byte[16];
        BinaryPrimitives.WriteDoubleLittleEndian(float64, 0.75);
        BinaryPrimitives.WriteDoubleLittleEndian(float64.AsSpan(8), -0.5);
        return new()
        {
            { "pcm8", TestMedia.Wav(1, 1, 8000, 8, [128, 192, 0, 255]), [0f, 0.5f, -1f, 127 / 128f] },
            { "pcm16", TestMedia.Wav(1, 1, 8000, 16, TestMedia.Pcm16(0, 16384, -32768, 32767)), [0f, 0.5f, -1f, 32767 / 32768f] },
            // 0x400000 is half scale, 0x800000 the most negative value
            { "pcm24", TestMedia.Wav(1, 1, 8000, 24, [0x00, 0x00, 0x40, 0x00, 0x00, 0x80]), [0.5f, -1f] },
            { "pcm32", TestMedia.Wav(1, 1, 8000, 32, [0x00, 0x00, 0x00, 0xC0]), [-0.5f] },
            { "float32", TestMedia.Wav(3, 1, 8000, 32, float32), [0.25f, -1f] },
            { "float64", TestMedia.Wav(3, 1, 8000, 64, float64), [0.75f, -0.5f] },
        };
    }

    [Theory]
    [MemberData(nameof(SampleFormats))]
    public void WavSamplesOfEachFormatScaleToUnitFloats(string label, byte[] wav, float[] expected)
    {
        var clip = AudioClip.FromWav(label, wav);

        Assert.NotNull(clip);
        Assert.Equal(expected, clip.samples);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void AGeneratedStereoWavKeepsItsChannelsRateAndLength()
    {
        const int rate = 22050;
        const int frames = rate / 10;
        var samples = new short[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            samples[i * 2] = (short)(Math.Sin(2 * Math.PI * 440 * i / rate) * 20000);
            // The right channel is the left one negated, so swapped or merged channels would show
            // in the asserts.
            samples[i * 2 + 1] = (short)-samples[i * 2];
        }

        // The upper-case extension checks that the choice of decoder ignores case.
        var clip = AudioClip.Decode("tone", TestMedia.Wav(1, 2, rate, 16, TestMedia.Pcm16(samples)), ".WAV")!;

        Assert.Equal(("tone", 2, rate), (clip.name, clip.channels, clip.frequency));
        // 2205 frames at 22050 per second are 0.1 s; counting samples instead of frames would give
        // 0.2.
        Assert.Equal(0.1f, clip.length, 0.0001f);
        Assert.Equal(samples[20] / 32768f, clip.samples[20]);
        Assert.Equal(-clip.samples[20], clip.samples[21]);
    }

    [Fact]
    public void ADataChunkLongerThanTheFileIsCutToItsWholeFrames()
    {
        // stereo 16-bit: 3 whole frames and half of a fourth, while the header claims far more
        var data = TestMedia.Pcm16(1, 2, 3, 4, 5, 6, 7);
        // Seven samples are 14 bytes and a stereo frame takes 4, so 12 bytes or 6 samples remain.
        // The claimed size would be -1 as a signed 32-bit number, so the cut has to go by the
        // bytes present.
        var clip = AudioClip.FromWav("cut", TestMedia.Wav(1, 2, 8000, 16, data, declaredDataSize: 0xFFFFFFFF))!;

        Assert.Equal(6, clip.samples.Length);
        Assert.Equal(3 / 32768f, clip.samples[2]);
    }

    /// <summary>
    /// The last column is a piece of the error text that tells the causes apart. In the last row,
    /// slicing off 8 bytes removes the id and size of the empty data chunk, leaving a header with
    /// no data chunk at all.
    /// </summary>
    public static TheoryData<string, byte[], string> BrokenWavs() => new()
    {
        { "no header", TestMedia.Utf8("hello there, not audio"), "RIFF" },
        { "adpcm", TestMedia.Wav(2, 1, 8000, 4, [1, 2, 3]), "unsupported" },
        { "zero rate", TestMedia.Wav(1, 1, 0, 16, TestMedia.Pcm16(1)), "rate" },
        { "no data", TestMedia.Wav(1, 1, 8000, 16, [])[..^8], "no data chunk" },
    };

    [Theory]
    [MemberData(nameof(BrokenWavs))]
    public void AWavThatDoesNotDecodeIsLoggedByNameAndGivesNull(string label, byte[] wav, string reason)
    {
        Assert.Null(AudioClip.FromWav(label, wav, "bundle 'x.ab'"));

        var error = _log.SingleError();
        Assert.Contains($"'{label}'", error);
        Assert.Contains("bundle 'x.ab'", error);
        Assert.Contains(reason, error);
    }

    [Theory]
    [InlineData(".ogg")]
    [InlineData(".mp3")]
    [InlineData(".flac")]
    public void OtherFormatsThatDoNotDecodeAreLoggedAndGiveNull(string extension)
    {
        // text holds no byte 0xFF, so no decoder can mistake it for the start of an audio frame
        var noise = TestMedia.Utf8(string.Concat(Enumerable.Repeat("this is not a sound. ", 200)));

        Assert.Null(AudioClip.Decode("noise", noise, extension));
        Assert.Contains("'noise'", _log.SingleError());
    }
}
