namespace Zomu.Platform.Audio;

/// <summary>
/// Where audio sources play. The host owns one and advances it once per frame with real time;
/// a backend supplies a mixer that reaches a device, headless runs use <see cref="HeadlessMixer"/>.
/// </summary>
public interface IAudioMixer
{
    /// <summary>The global volume every source is multiplied by.</summary>
    float listenerVolume { get; set; }

    /// <summary>Starts the source's clip from <see cref="AudioSource.time"/>'s current value (0 after a stop).</summary>
    void Play(AudioSource source, float fromSeconds);

    void Stop(AudioSource source);

    void Pause(AudioSource source);

    void UnPause(AudioSource source);

    bool IsPlaying(AudioSource source);

    float GetTime(AudioSource source);

    void SetTime(AudioSource source, float seconds);

    /// <summary>Once per frame: advance playback by <paramref name="realDelta"/> seconds; <paramref name="now"/> is real time since start.</summary>
    void Update(double realDelta, double now);
}
