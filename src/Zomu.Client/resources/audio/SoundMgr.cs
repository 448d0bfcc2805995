namespace Zomu.Client.Resources.Audio;

/// <summary>
/// The one sound manager, on the engine root's scene object. So far it only owns the music source, the
/// child "BgSound" that the root switches on and off.
/// </summary>
public sealed class SoundMgr : Behaviour
{
    public const string MusicChildName = "BgSound";

    public static SoundMgr? Instance { get; private set; }

    public override void Awake()
    {
        Instance = this;
        if (transform.Find(MusicChildName) != null) return;
        var music = new GameObject(MusicChildName);
        music.transform.SetParent(transform, false);
        music.AddComponent<AudioSource>();
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public const string ButtonChildName = "BtnSound";

    /// <summary>The button sound of a type on the manager's button source; nothing for <see cref="BtnSoundType.none"/> or a missing clip.</summary>
    public static void PlayBtnSound(BtnSoundType type)
    {
        var path = type switch
        {
            BtnSoundType.close or BtnSoundType.cancel => "Music/BGS_close",
            BtnSoundType.confirm => "Music/BGS_confirm",
            BtnSoundType.funtion => "Music/BGS_funtion",
            _ => null,
        };
        if (path == null || Instance == null) return;
        var clip = AssetMgr.LoadSound(path);
        if (clip == null) return;
        var source = Instance.Source(ButtonChildName);
        source.loop = false;
        source.clip = clip;
        source.Play();
    }

    /// <summary>Loops a music clip on the music source; an empty path or a missing clip leaves the music as it is.</summary>
    public static void PlayMusic(string path)
    {
        if (string.IsNullOrEmpty(path) || Instance == null) return;
        var clip = AssetMgr.LoadSound(path);
        if (clip == null) return;
        var source = Instance.Source(MusicChildName);
        if (source.clip == clip && source.isPlaying) return;
        source.loop = true;
        source.clip = clip;
        source.Play();
    }

    private AudioSource Source(string childName)
    {
        var child = transform.Find(childName);
        if (child == null)
        {
            var go = new GameObject(childName);
            go.transform.SetParent(transform, false);
            child = go.transform;
        }
        return child.gameObject.GetComponent<AudioSource>() ?? child.gameObject.AddComponent<AudioSource>();
    }

    /// <summary>Drops what could still refer to clips of released bundles; the music source holds none yet.</summary>
    public static void Dispose()
    {
    }
}
