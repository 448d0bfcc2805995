/*
 * Simulates playback without producing sound. Play gives a source a fresh voice, replacing one it
 * already had, and logs the start; the other per-source calls look that voice up and do nothing,
 * or answer 0 or false, when there is none. Update moves unpaused voices forward and drops those
 * that have run out.
 */
namespace Zomu.Platform.Audio;

/// <summary>
/// A silent mixer: records every start and runs playback positions forward with time,
/// so a one-shot stops after its clip's length and a loop wraps.
/// </summary>
public sealed class HeadlessMixer : IAudioMixer
{
    private sealed class Voice
    {
        public float Time;
        public bool Paused;
    }

    private readonly Dictionary<AudioSource, Voice> _voices = new();
    private readonly List<PlayRecord> _played = new();
    private double _now;

    public float listenerVolume { get; set; } = 1f;

    /// <summary>Every start, oldest first.</summary>
    public IReadOnlyList<PlayRecord> Played => _played;

    public void Play(AudioSource source, float fromSeconds)
    {
        var clip = source.clip;
        if (clip is null)
        {
            _voices.Remove(source);
            return;
        }
        _voices[source] = new Voice { Time = Math.Clamp(fromSeconds, 0f, clip.length) };
        // The record copies the settings as they are now, so later changes to the source do not
        // alter it; the start time is that of the last Update.
        _played.Add(new PlayRecord(clip.name, source.loop, source.mute ? 0f : source.volume, _now, source.IsAttachedName));
    }

    public void Stop(AudioSource source) => _voices.Remove(source);

    public void Pause(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var v)) v.Paused = true;
    }

    public void UnPause(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var v)) v.Paused = false;
    }

    public bool IsPlaying(AudioSource source) => _voices.TryGetValue(source, out var v) && !v.Paused;

    public float GetTime(AudioSource source) => _voices.TryGetValue(source, out var v) ? v.Time : 0f;

    public void SetTime(AudioSource source, float seconds)
    {
        if (_voices.TryGetValue(source, out var v)) v.Time = Math.Max(0f, seconds);
    }

    public void Update(double realDelta, double now)
    {
        _now = now;
        // Current .NET lets a Dictionary lose entries while it is enumerated; adding one inside
        // this loop would make it throw.
        foreach (var (source, voice) in _voices)
        {
            if (voice.Paused) continue;
            var clip = source.clip;
            var length = clip?.length ?? 0f;
            voice.Time += (float)(realDelta * Math.Max(0f, source.pitch));
            if (voice.Time < length) continue;
            // The remainder keeps the overshoot: in a 2 s loop, 2.2 becomes 0.2. Without a clip
            // the length is 0, so even a looping source is dropped.
            if (source.loop && length > 0f) voice.Time %= length;
            else _voices.Remove(source);
        }
    }
}
