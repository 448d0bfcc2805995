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

    /// <summary>Drops what could still refer to clips of released bundles; the music source holds none yet.</summary>
    public static void Dispose()
    {
    }
}
