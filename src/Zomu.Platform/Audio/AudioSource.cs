using Zomu.Platform.Objects;

namespace Zomu.Platform.Audio;

/// <summary>Plays one clip at a time through the host's mixer. Switching it off or destroying it stops the sound.</summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    public bool loop;
    public float volume = 1f;
    public float pitch = 1f;
    public bool mute;
    public bool playOnAwake = true;

    private IAudioMixer? Mixer => OwnerWorld?.Host.Audio;

    internal string IsAttachedName => IsAttached ? gameObject.name : "";

    public bool isPlaying => Mixer?.IsPlaying(this) ?? false;

    public float time
    {
        get => Mixer?.GetTime(this) ?? 0f;
        set => Mixer?.SetTime(this, value);
    }

    /// <summary>Starts the clip from the beginning; nothing without a clip or while switched off.</summary>
    public void Play()
    {
        if (clip is null || !isActiveAndEnabled) return;
        Mixer?.Play(this, 0f);
    }

    public void Stop() => Mixer?.Stop(this);

    public void Pause() => Mixer?.Pause(this);

    public void UnPause() => Mixer?.UnPause(this);

    public override void OnEnable()
    {
        if (playOnAwake && clip is not null) Play();
    }

    public override void OnDisable() => Stop();
}
