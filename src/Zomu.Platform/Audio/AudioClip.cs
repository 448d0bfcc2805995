/*
 * Keeps decoded samples by reference and derives their duration: 88200 samples over 2 channels at
 * 44100 Hz last 1 second, while a null buffer or a non-positive channel count or frequency gives
 * 0.
 */
namespace Zomu.Platform.Audio;

/// <summary>Decoded sound: interleaved samples in [-1, 1].</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int channels, int frequency, float[] samples)
    {
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        this.samples = samples;
    }

    public string name;
    public int channels;
    public int frequency;
    public float[] samples;

    /// <summary>Seconds of sound.</summary>
    public float length => channels > 0 && frequency > 0 && samples is not null ? (float)samples.Length / channels / frequency : 0f;
}
