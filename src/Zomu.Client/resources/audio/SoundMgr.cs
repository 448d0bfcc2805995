using Zomu.Client.Battle.Session;

namespace Zomu.Client.Resources.Audio;

/// <summary>
/// The one sound manager, on the engine root's scene object: one music source on the child "BgSound", and a pool
/// of effect sources on the child "BtnSound" for effect sounds and button clicks. The player's two volumes apply
/// each to its own kind: music plays at the music volume, effects and clicks at the sound volume.
/// </summary>
public sealed class SoundMgr : Behaviour, IReleasable
{
    public const string MusicChildName = "BgSound";
    public const string EffectChildName = "BtnSound";

    public static SoundMgr? instance { get; private set; }

    public AudioSource? bgSound;
    public string curBgSound = string.Empty;
    public AudioListener? m_AudioListener;

    private float m_bgAudioVol = 1f;
    private readonly Queue<AudioSource> SourceQueue = new();
    private readonly Dictionary<BtnSoundType, AudioClip?> allBtnSound = new();
    public GameObject? SourceGO;
    private float m_soundAudioVol = 1f;

    /// <summary>The music volume, 0 to 1; it reaches the music source at once.</summary>
    public float bgAudioVol
    {
        get => m_bgAudioVol;
        set
        {
            m_bgAudioVol = Math.Clamp(value, 0f, 1f);
            if (bgSound != null) bgSound.volume = m_bgAudioVol;
        }
    }

    /// <summary>The sound volume, 0 to 1; sounds already playing keep theirs, the next one takes it.</summary>
    public float soundAudioVol
    {
        get => m_soundAudioVol;
        set => m_soundAudioVol = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Idle effect sources, oldest first.</summary>
    internal int IdleSourceCount => SourceQueue.Count;

    public override void Awake() => instance = this;

    public override void Start() => InitAudioListener();

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private void InitAudioListener()
    {
        bgAudioVol = (float)SettingData.setting.music;
        soundAudioVol = (float)SettingData.setting.sound;
        var music = transform.Find(MusicChildName)?.gameObject ?? Child(MusicChildName);
        bgSound = music.GetComponent<AudioSource>() ?? music.AddComponent<AudioSource>();
        bgSound.playOnAwake = false;
        SourceGO = transform.Find(EffectChildName)?.gameObject ?? Child(EffectChildName);
        m_AudioListener = gameObject.GetComponent<AudioListener>() ?? gameObject.AddComponent<AudioListener>();
    }

    private GameObject Child(string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(transform, false);
        return go;
    }

    /// <summary>Switches the music; the music that already plays is not restarted, and a missing clip leaves silence.</summary>
    public void PlayBgSound(string soundPath, bool bLoop)
    {
        if (bgSound == null) InitAudioListener();
        var source = bgSound!;
        if (soundPath == curBgSound && source.isPlaying) return;
        curBgSound = soundPath;
        var clip = AssetMgr.LoadSound(soundPath);
        if (source.isPlaying)
        {
            source.Stop();
            source.clip = null;
        }
        if (clip == null) return;
        source.clip = clip;
        source.loop = bLoop;
        source.volume = m_bgAudioVol;
        source.Play();
    }

    public void PlayBattleBgSound(string soundPath, bool bLoop) => PlayBgSound(soundPath, bLoop);

    public void StopBgSound() => bgSound?.Stop();

    public void StartBgSound() => bgSound?.Play();

    public void PlayEffectSound(string? soundPath)
    {
        if (string.IsNullOrEmpty(soundPath)) return;
        PlayEffectSound(AssetMgr.LoadSound(soundPath));
    }

    /// <summary>Plays on a pooled source, which goes back to the pool when the clip has ended.</summary>
    public void PlayEffectSound(AudioClip? clip)
    {
        if (clip == null) return;
        var source = GetSource();
        if (source.isPlaying) source.Stop();
        source.clip = clip;
        source.volume = m_soundAudioVol;
        source.Play();
        ReturnAfter(source, clip);
    }

    /// <summary>A battle or skill sound through the battle's cache; nothing for an empty name.</summary>
    public void PlayBattleEffectSound(string? soundPath)
    {
        if (string.IsNullOrEmpty(soundPath)) return;
        PlayEffectSound(BattleResCache.LoadSound(soundPath));
    }

    /// <summary>One click of the kind; a missing clip gives its source straight back.</summary>
    public void PlayBtnSound(BtnSoundType type)
    {
        if (type == BtnSoundType.none) return;
        var source = GetSource();
        var clip = GetBtnSound(type);
        if (source.isPlaying) source.Stop();
        source.clip = clip;
        source.volume = m_soundAudioVol;
        if (clip == null)
        {
            SoundEnqueue(source);
            return;
        }
        source.Play();
        ReturnAfter(source, clip);
    }

    /// <summary>Drops the idle sources and the click clips, which may come from bundles that are being released.</summary>
    public void Dispose()
    {
        SourceQueue.Clear();
        allBtnSound.Clear();
    }

    /// <summary>
    /// Each play gets a timer of its own: the timers remove one-shots by callback, so a callback shared by two
    /// sources would let the first return take the second one's timer with it.
    /// </summary>
    private void ReturnAfter(AudioSource source, AudioClip clip) =>
        TimerManager.instance.DoOnce((int)(clip.length * 1000f), () => SoundEnqueue(source));

    /// <summary>The oldest idle source, or a new one; the pool keeps as many as ever played at once.</summary>
    private AudioSource GetSource()
    {
        while (SourceQueue.Count > 0)
        {
            var idle = SourceQueue.Dequeue();
            if (idle != null) return idle;
        }
        if (SourceGO == null) InitAudioListener();
        var source = SourceGO!.AddComponent<AudioSource>();
        source.playOnAwake = false;
        return source;
    }

    private void SoundEnqueue(AudioSource? source)
    {
        if (source == null) return;
        source.clip = null;
        SourceQueue.Enqueue(source);
    }

    private AudioClip? GetBtnSound(BtnSoundType type)
    {
        if (allBtnSound.TryGetValue(type, out var clip)) return clip;
        clip = AssetMgr.LoadSound(GetSoundPath(type));
        allBtnSound[type] = clip;
        return clip;
    }

    /// <summary>A cancel click sounds like a close click.</summary>
    private static string GetSoundPath(BtnSoundType type) => type switch
    {
        BtnSoundType.close => SoundPath.Btn_Close,
        BtnSoundType.confirm => SoundPath.Btn_Confirm,
        BtnSoundType.cancel => SoundPath.Btn_Close,
        BtnSoundType.funtion => SoundPath.Btn_Funtion,
        _ => SoundPath.Btn_Confirm,
    };
}
