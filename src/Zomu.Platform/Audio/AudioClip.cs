using NLayer;
using NVorbis;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Resources;

namespace Zomu.Platform.Audio;

/// <summary>
/// A decoded sound: interleaved float samples in [-1, 1] with their channel count and rate.
/// The decoders log a sound that does not decode as an error naming it and give null.
/// </summary>
public sealed class AudioClip : IReleasableAsset
{
    public string name;
    public int channels;
    public int frequency;
    public float[] samples;

    public AudioClip(string name, int channels, int frequency, float[] samples)
    {
        this.name = name ?? throw new ArgumentNullException(nameof(name));
        if (channels <= 0) throw new ArgumentOutOfRangeException(nameof(channels), "a clip needs at least one channel");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "a clip needs a positive sample rate");
        this.channels = channels;
        this.frequency = frequency;
        this.samples = samples ?? throw new ArgumentNullException(nameof(samples));
    }

    /// <summary>Duration in seconds.</summary>
    public float length => channels > 0 && frequency > 0 ? (float)((double)samples.Length / channels / frequency) : 0f;

    /// <summary>Decodes by file extension: ".wav", ".ogg" or ".mp3".</summary>
    public static AudioClip? Decode(string name, byte[] data, string extension, string? origin = null)
    {
        switch (extension.ToLowerInvariant())
        {
            case ".wav":
                return FromWav(name, data, origin);
            case ".ogg":
                return FromOgg(name, data, origin);
            case ".mp3":
                return FromMp3(name, data, origin);
            default:
                EngineLog.Error($"sound '{name}'{Where(origin)}: no decoder for '{extension}' files");
                return null;
        }
    }

    /// <summary>A RIFF WAVE file of integer PCM (8, 16, 24 or 32 bits) or IEEE float (32 or 64 bits).</summary>
    public static AudioClip? FromWav(string name, byte[] data, string? origin = null) =>
        Guarded(name, "WAV", origin, () => WavDecoder.Decode(name, data));

    /// <summary>An Ogg Vorbis stream.</summary>
    public static AudioClip? FromOgg(string name, byte[] data, string? origin = null) =>
        Guarded(name, "OGG", origin, () =>
        {
            using var reader = new VorbisReader(new MemoryStream(data, writable: false), closeOnDispose: true);
            return Collect(name, reader.Channels, reader.SampleRate, reader.ReadSamples);
        });

    /// <summary>An MPEG layer 1, 2 or 3 stream.</summary>
    public static AudioClip? FromMp3(string name, byte[] data, string? origin = null) =>
        Guarded(name, "MP3", origin, () =>
        {
            using var file = new MpegFile(new MemoryStream(data, writable: false));
            return Collect(name, file.Channels, file.SampleRate, file.ReadSamples);
        });

    public override string ToString() => name;

    void IReleasableAsset.Release() => samples = [];

    private static AudioClip Collect(string name, int channels, int rate, Func<float[], int, int, int> read)
    {
        if (channels <= 0 || rate <= 0) throw new InvalidDataException($"stream reports {channels} channels at {rate} Hz");
        var chunk = new float[4096 * channels];
        var all = new List<float>(chunk.Length * 4);
        int got;
        while ((got = read(chunk, 0, chunk.Length)) > 0) all.AddRange(chunk.AsSpan(0, got));
        if (all.Count == 0) throw new InvalidDataException("no audio frames in the stream");
        // a cut-off last frame would shift every later read of interleaved channels
        var whole = all.Count - all.Count % channels;
        return new AudioClip(name, channels, rate, all.GetRange(0, whole).ToArray());
    }

    private static AudioClip? Guarded(string name, string format, string? origin, Func<AudioClip> decode)
    {
        ArgumentNullException.ThrowIfNull(name);
        try
        {
            return decode();
        }
        catch (Exception e)
        {
            // the decoders signal broken data with assorted exception types; each is the same bad input here
            EngineLog.Error($"sound '{name}'{Where(origin)} does not decode as {format}: {e.Message}");
            return null;
        }
    }

    private static string Where(string? origin) => origin is null ? "" : $" in {origin}";
}
