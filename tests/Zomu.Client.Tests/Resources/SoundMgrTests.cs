/*
 * Checks SoundMgr against real sound files packed into test bundles, with a mixer that records
 * each play instead of making noise. The constructor builds the bundles, loads the manifest, adds
 * the manager and ticks once so that it starts; tests then ask for music or clicks and read the
 * mixer's record. Music has one source on its own child object, while clicks take sources from a
 * pool on another and give them back after their clip. Settings and bundle managers are static, so
 * their state has to be put back between tests.
 */
using Zomu.Client.Resources.Assets;
using Zomu.Client.Resources.Audio;
using Zomu.Client.Resources.Update;
using Zomu.Client.Session;
using Zomu.Client.Tests.Support;
using Zomu.Platform.Audio;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.Resources;

[Collection("EngineLog")]
public sealed class SoundMgrTests : IDisposable
{
    private readonly ResourceFixture _res = new();
    private readonly SceneHost _scene = new();
    private readonly SoundMgr _sound;

    public SoundMgrTests()
    {
        // Fresh settings come before the manager is added, because it takes its volumes from them
        // when it starts.
        SettingData.setting = new SettingInfo();
        foreach (var name in new[] { "BGM_EMU", "BGM_OPEN", "BGS_close", "BGS_confirm", "BGS_funtion" })
        {
            var file = ResourceFixture.RepositoryFile("content/sounds/music/" + name + ".wav");
            // Bundle and entry names are lower case although the files on disk are not, and clips
            // are later reported under the lower-case name. A sound outside this list has no
            // bundle, which the test of missing music relies on.
            _res.Bundle("prefabs/sounds/update/music/" + name.ToLowerInvariant() + ".mp3.ab",
                new Dictionary<string, byte[]> { ["music/" + name.ToLowerInvariant() + ".wav"] = File.ReadAllBytes(file) });
        }
        _res.LoadManifest();
        _sound = _scene.Root.AddComponent<SoundMgr>();
        // One tick lets the manager start before a test uses it.
        _scene.Tick();
    }

    public void Dispose()
    {
        _scene.Dispose();
        _res.Dispose();
        SettingData.setting = new SettingInfo();
    }

    /// <summary>
    /// Grows with each play and keeps plays that have ended, so its count is the number of starts
    /// and not of sounds now playing.
    /// </summary>
    private IReadOnlyList<PlayRecord> Played => _scene.Mixer.Played;

    /// <summary>
    /// Counts the source components, idle or busy; together with IdleSourceCount it tells reuse
    /// from growth.
    /// </summary>
    private int EffectSources => _sound.SourceGO!.GetComponents<AudioSource>().Length;

    private static BackGroundMusic Panel(BGMType type)
    {
        var music = new GameObject("Panel").AddComponent<BackGroundMusic>();
        music.bgmType = type;
        return music;
    }

    [Fact]
    public void A_panels_music_plays_looped_and_a_second_panel_with_the_same_music_does_not_restart_it()
    {
        Panel(BGMType.main).PlayMusic();
        _scene.Tick(30);
        // The same track is still playing, so this request must not add a record.
        Panel(BGMType.main).PlayMusic();

        var record = Assert.Single(Played);
        Assert.Equal("bgm_emu", record.clip);
        Assert.True(record.loop);
        Assert.Equal(SoundMgr.MusicChildName, record.source);
        Assert.True(_sound.bgSound!.isPlaying);

        // After a stop the same panel does start its music again, so the check against restarting
        // depends on the music still playing and not on the name alone.
        _sound.StopBgSound();
        Panel(BGMType.main).PlayMusic();
        Assert.Equal(2, Played.Count);

        Panel(BGMType.loding).PlayMusic();
        Assert.Equal("bgm_open", Played[^1].clip);
    }

    [Fact]
    public void Music_without_a_clip_stops_what_played_and_leaves_silence()
    {
        _sound.PlayBgSound(SoundPath.BGM_Main, true);
        // No bundle holds this track. The old music stops and the clip is cleared, but the
        // requested name is still kept as the current one.
        _sound.PlayBgSound(SoundPath.BGM_Mining, true);
        Assert.False(_sound.bgSound!.isPlaying);
        Assert.Null(_sound.bgSound.clip);
        Assert.Equal(SoundPath.BGM_Mining, _sound.curBgSound);
        Panel(BGMType.none).PlayMusic();
        Panel(BGMType.fitting).PlayMusic();
        // The one record is the first track; neither the missing one nor the two panels added a
        // play.
        Assert.Single(Played);
    }

    [Fact]
    public void Overlapping_clicks_play_on_several_sources_and_each_returns_to_the_pool_after_its_clip()
    {
        _sound.PlayBtnSound(BtnSoundType.confirm);
        _scene.Tick();
        // The first click is still sounding and these two come in the same frame, so no source is
        // free and the pool grows to three.
        _sound.PlayBtnSound(BtnSoundType.close);
        _sound.PlayBtnSound(BtnSoundType.funtion);

        Assert.Equal(3, Played.Count);
        Assert.Equal(3, EffectSources);
        Assert.Equal(0, _sound.IdleSourceCount);

        // Longer than any of the three clips, so their sources are back in the pool. Their clips
        // are cleared too, so an idle source holds no reference to a sound.
        _scene.RunFor(0.2);
        Assert.Equal(3, _sound.IdleSourceCount);
        Assert.All(_sound.SourceGO!.GetComponents<AudioSource>(), s => Assert.Null(s.clip));

        _sound.PlayBtnSound(BtnSoundType.confirm);
        _sound.PlayEffectSound("Music/BGS_funtion");
        // Two new sounds take two of the three idle sources and no fourth is made. A sound played
        // by path shares the pool with the clicks.
        Assert.Equal(3, EffectSources);
        Assert.Equal(1, _sound.IdleSourceCount);
    }

    /// <summary>
    /// Cancel shares the clip of close, and a value outside the enum falls back to confirm.
    /// </summary>
    [Theory]
    [InlineData(BtnSoundType.close, "bgs_close")]
    [InlineData(BtnSoundType.cancel, "bgs_close")]
    [InlineData(BtnSoundType.confirm, "bgs_confirm")]
    [InlineData(BtnSoundType.funtion, "bgs_funtion")]
    [InlineData((BtnSoundType)9, "bgs_confirm")]
    public void Each_click_kind_plays_its_clip(BtnSoundType type, string clip)
    {
        _sound.PlayBtnSound(type);
        Assert.Equal(clip, Assert.Single(Played).clip);
    }

    [Fact]
    public void No_click_takes_no_source_and_a_missing_click_clip_gives_its_source_back_at_once()
    {
        _sound.PlayBtnSound(BtnSoundType.none);
        Assert.Equal(0, EffectSources);

        // Clearing the manager and both bundle managers leaves no place to load the click from.
        // The source taken for it must come back at once, as no clip will end and return it.
        _sound.Dispose();
        AssetBundleLoad.instance.ResetForTests();
        AssetBundleManager.instance.ResetForTests();
        _sound.PlayBtnSound(BtnSoundType.confirm);
        Assert.Empty(Played);
        Assert.Equal(1, _sound.IdleSourceCount);
    }

    [Fact]
    public void The_sound_volume_leaves_the_music_volume_alone()
    {
        _sound.bgAudioVol = 0.5f;
        _sound.PlayBgSound(SoundPath.BGM_Main, true);
        _sound.soundAudioVol = 0.2f;
        _sound.PlayBtnSound(BtnSoundType.confirm);

        Assert.Equal(0.5f, Played[0].volume);
        Assert.Equal(0.2f, Played[1].volume);
        Assert.Equal(0.5f, _sound.bgSound!.volume);
        // The listener volume stays at 1: a change there would scale music and clicks together, so
        // each volume is set on its own sources.
        Assert.Equal(1f, _scene.Mixer.listenerVolume);

        // A new music volume reaches the track that is already playing, without a restart.
        _sound.bgAudioVol = 0f;
        Assert.Equal(0f, _sound.bgSound.volume);
        _sound.PlayBtnSound(BtnSoundType.close);
        Assert.Equal(0.2f, Played[^1].volume);
    }

    [Fact]
    public void The_manager_starts_with_the_players_volumes_and_follows_saved_settings()
    {
        var other = new GameObject("Root2");
        // Set before the second manager is added, as it reads them at its start. Both values are
        // exact in binary, so they compare equal after the step from double to float.
        SettingData.setting.music = 0.25;
        SettingData.setting.sound = 0.75;
        var second = other.AddComponent<SoundMgr>();
        _scene.Tick();
        Assert.Equal(0.25f, second.bgAudioVol);
        Assert.Equal(0.75f, second.soundAudioVol);
        Assert.NotNull(other.transform.Find(SoundMgr.MusicChildName)?.gameObject.GetComponent<AudioSource>());
        Assert.NotNull(other.transform.Find(SoundMgr.EffectChildName));
        Assert.NotNull(other.GetComponent<AudioListener>());
    }

    [Fact]
    public void A_full_bundle_release_empties_the_pool_and_the_click_cache()
    {
        _sound.PlayBtnSound(BtnSoundType.confirm);
        _scene.RunFor(0.2);
        Assert.Equal(1, _sound.IdleSourceCount);

        AssetBundleLoad.instance.UnloadAllAssetBundle();
        Assert.Equal(0, _sound.IdleSourceCount);
        _sound.PlayBtnSound(BtnSoundType.confirm);
        // the click clip is loaded again from a freshly opened bundle
        Assert.Equal(2, Played.Count);
        // The released source is not used again, so the second click adds another component.
        Assert.Equal(2, EffectSources);
    }

    [Fact]
    public void A_delayed_sound_plays_once_after_its_delay_and_again_on_each_enable()
    {
        var clip = AssetMgr.LoadSound("Music/BGS_confirm");
        var fx = new GameObject("Fx");
        var source = fx.AddComponent<AudioSource>();
        // Otherwise the source could play by itself and the record would not show what the script
        // did.
        source.playOnAwake = false;
        source.clip = clip;
        fx.AddComponent<PlaySoundDelayOnce>().delay_time = 0.5f;

        _scene.RunFor(0.45);
        Assert.Empty(Played);
        _scene.RunFor(0.1);
        var first = Assert.Single(Played);
        Assert.InRange(first.startTime, 0.49, 0.54);
        _scene.RunFor(1);
        Assert.Single(Played);

        fx.SetActive(false);
        fx.SetActive(true);
        // One tick is enough after enabling again: the delay of 0.5 s is not waited for a second
        // time.
        _scene.Tick();
        Assert.Equal(2, Played.Count);
    }
}
