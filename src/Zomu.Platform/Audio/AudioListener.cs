using Zomu.Platform.Objects;

namespace Zomu.Platform.Audio;

/// <summary>The ears of the scene; its global volume scales every source.</summary>
public sealed class AudioListener : Behaviour
{
    public static float volume
    {
        get => EngineHost.RequireCurrent().Audio.listenerVolume;
        set => EngineHost.RequireCurrent().Audio.listenerVolume = Math.Clamp(value, 0f, 1f);
    }
}
