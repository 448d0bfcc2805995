/*
 * Turns the play, stop, pause and seek requests of audio sources into Raylib sounds, with at most
 * one voice per source. A start from zero takes a pooled alias of the clip's whole sound, while a
 * later start loads a cut sound that its voice owns. Update has to run every frame: it advances
 * the voices' clocks, applies volume and pitch, restarts loops and retires voices the device has
 * finished. Release then returns the alias or unloads the cut, and SweepClips drops a clip's
 * sounds once its samples are gone and no alias is in use.
 */
using Raylib_cs;
using Zomu.Platform.Audio;
using Zomu.Platform.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Zomu.Platform.Raylib;

/// <summary>
/// Plays audio sources on the sound device. Each clip is converted once to 16-bit PCM; every voice plays an
/// alias of it (aliases share the samples and are pooled per clip). A start from a later position gets a
/// sound cut from that point. Volume, mute and pitch follow the source every frame; loops restart when they end.
/// </summary>
public sealed class RaylibAudioMixer : IAudioMixer, IDisposable
{
    private sealed class ClipSound
    {
        public Sound Whole;
        public readonly Stack<Sound> FreeAliases = new();
        /// <summary>
        /// Aliases handed to voices and not yet returned; they play Whole's samples, so SweepClips
        /// unloads Whole only at zero.
        /// </summary>
        public int InUse;
    }

    private sealed class Voice
    {
        /// <summary>
        /// Kept from the start of play, so the alias goes back to the right pool even if the
        /// source's clip has changed since.
        /// </summary>
        public required AudioClip Clip;
        public Sound Sound;
        /// <summary>
        /// True when the sound belongs to the clip's pool; false when it is a cut that this voice
        /// owns and Release unloads.
        /// </summary>
        public bool IsAlias;
        public float Time;
        public bool Paused;
    }

    private readonly Dictionary<AudioClip, ClipSound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _ended = new();
    private float _listenerVolume = 1f;

    public float listenerVolume
    {
        get => _listenerVolume;
        set
        {
            _listenerVolume = Math.Clamp(value, 0f, 1f);
            RL.SetMasterVolume(_listenerVolume);
        }
    }

    public void Play(AudioSource source, float fromSeconds)
    {
        Stop(source);
        var clip = source.clip;
        if (clip is null || clip.samples.Length == 0) return;
        // A start at the very end gives no voice: at 2 s of a 2 s clip at 44100 Hz, Load finds
        // 88200 - 88200 = 0 frames left and returns null.
        var from = Math.Clamp(fromSeconds, 0f, clip.length);
        var voice = Start(clip, from);
        if (voice is null) return;
        _voices[source] = voice;
        // Set before the sound starts, since a pooled alias still carries the volume and pitch of
        // its last voice.
        Apply(source, voice);
        RL.PlaySound(voice.Sound);
    }

    public void Stop(AudioSource source)
    {
        if (!_voices.Remove(source, out var voice)) return;
        RL.StopSound(voice.Sound);
        Release(voice);
    }

    public void Pause(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var v) || v.Paused) return;
        v.Paused = true;
        RL.PauseSound(v.Sound);
    }

    public void UnPause(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var v) || !v.Paused) return;
        v.Paused = false;
        RL.ResumeSound(v.Sound);
    }

    public bool IsPlaying(AudioSource source) => _voices.TryGetValue(source, out var v) && !v.Paused;

    public float GetTime(AudioSource source) => _voices.TryGetValue(source, out var v) ? v.Time : 0f;

    public void SetTime(AudioSource source, float seconds)
    {
        if (!_voices.TryGetValue(source, out var v)) return;
        // Play replaces the voice with an unpaused one, so the paused state is read first and put
        // back afterwards.
        var paused = v.Paused;
        Play(source, seconds);
        if (paused) Pause(source);
    }

    public void Update(double realDelta, double now)
    {
        foreach (var (source, voice) in _voices)
        {
            // Raylib reports a paused sound as not playing, so without this skip a paused voice
            // would be retired as finished.
            if (voice.Paused) continue;
            voice.Time += (float)(realDelta * Math.Max(0f, source.pitch));
            Apply(source, voice);
            if (RL.IsSoundPlaying(voice.Sound)) continue;
            if (!source.loop || voice.Clip.samples.Length == 0)
            {
                // Only noted here; the voice is removed after the loop, so _voices does not change
                // while it is enumerated.
                _ended.Add(source);
                continue;
            }
            // a loop starts over from the beginning of the whole clip, even when it was started part-way in
            if (!voice.IsAlias)
            {
                Release(voice);
                var whole = Start(voice.Clip, 0f);
                if (whole is null)
                {
                    _ended.Add(source);
                    continue;
                }
                voice.Sound = whole.Sound;
                voice.IsAlias = true;
            }
            voice.Time = 0f;
            RL.PlaySound(voice.Sound);
        }
        foreach (var source in _ended)
        {
            if (_voices.Remove(source, out var voice)) Release(voice);
        }
        _ended.Clear();
        SweepClips();
    }

    private static void Apply(AudioSource source, Voice voice)
    {
        RL.SetSoundVolume(voice.Sound, source.mute ? 0f : Math.Clamp(source.volume, 0f, 1f));
        // The floor keeps a zero or negative pitch from reaching the device, though Time stands
        // still for such a source.
        RL.SetSoundPitch(voice.Sound, Math.Max(0.01f, source.pitch));
    }

    private Voice? Start(AudioClip clip, float from)
    {
        if (from <= 0f)
        {
            if (!_clips.TryGetValue(clip, out var cs))
            {
                var whole = Load(clip, 0);
                if (whole is null) return null;
                cs = new ClipSound { Whole = whole.Value };
                _clips[clip] = cs;
            }
            cs.InUse++;
            var alias = cs.FreeAliases.Count > 0 ? cs.FreeAliases.Pop() : RL.LoadSoundAlias(cs.Whole);
            return new Voice { Clip = clip, Sound = alias, IsAlias = true };
        }
        var frame = (int)(from * clip.frequency);
        var cut = Load(clip, frame);
        return cut is null ? null : new Voice { Clip = clip, Sound = cut.Value, Time = from };
    }

    private void Release(Voice voice)
    {
        if (!voice.IsAlias)
        {
            RL.UnloadSound(voice.Sound);
            return;
        }
        if (_clips.TryGetValue(voice.Clip, out var cs))
        {
            cs.InUse--;
            cs.FreeAliases.Push(voice.Sound);
        }
    }

    /// <summary>Clips whose asset was released free their sounds once no voice plays them.</summary>
    private void SweepClips()
    {
        List<AudioClip>? gone = null;
        foreach (var (clip, cs) in _clips)
        {
            if (clip.samples.Length == 0 && cs.InUse == 0) (gone ??= new()).Add(clip);
        }
        if (gone is null) return;
        foreach (var clip in gone)
        {
            _clips.Remove(clip, out var cs);
            Unload(cs!);
        }
    }

    /// <summary>
    /// Aliases go before the whole sound whose samples they share.
    /// </summary>
    private static void Unload(ClipSound cs)
    {
        while (cs.FreeAliases.Count > 0) RL.UnloadSoundAlias(cs.FreeAliases.Pop());
        RL.UnloadSound(cs.Whole);
    }

    private static unsafe Sound? Load(AudioClip clip, int fromFrame)
    {
        // Samples are interleaved: 88200 stereo samples are 44100 frames, so from frame 22050
        // there are 22050 left, read from sample 44100 on.
        var frames = clip.samples.Length / clip.channels - fromFrame;
        if (frames <= 0) return null;
        var pcm = PcmConverter.ToPcm16(clip.samples.AsSpan(fromFrame * clip.channels, frames * clip.channels));
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)frames,
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = data,
            };
            var sound = RL.LoadSoundFromWave(wave); // copies the samples into the device's format
            if (sound.FrameCount == 0)
            {
                // Start caches nothing after a failed load, so the next play of the clip tries
                // again.
                EngineLog.Error($"sound '{clip.name}' could not be loaded on the audio device");
                return null;
            }
            return sound;
        }
    }

    public void Dispose()
    {
        // Voices are released first, so their aliases are back in the pools when Unload empties
        // them.
        foreach (var voice in _voices.Values)
        {
            RL.StopSound(voice.Sound);
            Release(voice);
        }
        _voices.Clear();
        foreach (var cs in _clips.Values) Unload(cs);
        _clips.Clear();
    }
}
