/*
 * Runs AudioSource against a HeadlessMixer, which makes no sound but keeps a list of what was
 * started. The mixer is handed to the EngineHost, and each Tick moves playback on by the clock's
 * fixed step, so positions and stops can be computed exactly.
 */
using Zomu.Platform.Audio;
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;

namespace Zomu.Platform.Tests;

public class AudioTests
{
    /// <summary>
    /// One channel at 100 samples per second, all silent: 0.6 s becomes 60 samples, and the clip's
    /// length follows from that count.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, 1, 100, new float[(int)(seconds * 100)]);

    [Fact]
    public void The_headless_mixer_records_starts_and_stops_a_one_shot_after_its_length()
    {
        var mixer = new HeadlessMixer();
        var host = new EngineHost(new HeadlessClock(0.25), mixer);
        var source = new GameObject("BtnSound").AddComponent<AudioSource>();
        host.Tick();
        source.clip = Clip("click", 0.6f);
        source.volume = 0.5f;
        source.Play();
        Assert.True(source.isPlaying);
        host.Tick();
        // Two ticks of 0.25 s reach 0.5 s, still inside the 0.6 s clip; the third reaches 0.75 s
        // and ends it.
        host.Tick();
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time, 3);
        host.Tick();
        Assert.False(source.isPlaying);
        var record = Assert.Single(mixer.Played);
        // The fourth value is the host time at Play, 0.25 s from the single tick before it.
        Assert.Equal(new PlayRecord("click", false, 0.5f, 0.25, "BtnSound"), record);
    }

    [Fact]
    public void A_loop_wraps_and_disabling_the_source_stops_it()
    {
        var mixer = new HeadlessMixer();
        var host = new EngineHost(new HeadlessClock(0.25), mixer);
        var source = new GameObject("BgSound").AddComponent<AudioSource>();
        source.clip = Clip("theme", 0.4f);
        source.loop = true;
        source.Play();
        host.Run(3);
        Assert.True(source.isPlaying);
        // Three ticks make 0.75 s, which wraps past the 0.4 s clip to 0.35 s.
        Assert.Equal(0.75f % 0.4f, source.time, 3);
        source.enabled = false;
        Assert.False(source.isPlaying);
        Assert.True(mixer.Played.Single().loop);
    }

    [Fact]
    public void Pause_keeps_the_position_and_a_source_without_clip_plays_nothing()
    {
        var mixer = new HeadlessMixer();
        var host = new EngineHost(new HeadlessClock(0.1), mixer);
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.Play();
        Assert.Empty(mixer.Played);
        source.clip = Clip("long", 5f);
        source.Play();
        host.Tick();
        source.Pause();
        // These 0.5 s must not count: the position stays at 0.1 s, and the tick after UnPause
        // continues from there to 0.2 s.
        host.Run(5);
        Assert.False(source.isPlaying);
        Assert.Equal(0.1f, source.time, 3);
        source.UnPause();
        host.Tick();
        Assert.Equal(0.2f, source.time, 3);
        // The listener volume is static, yet it has to reach the mixer of the current host.
        AudioListener.volume = 0.4f;
        Assert.Equal(0.4f, mixer.listenerVolume);
    }
}
