namespace Zomu.Client.Items;

/// <summary>
/// An outcome effect of the equipment screens: its template loaded on first use and kept while the screen shows,
/// each play a copy placed on the named view, taken away again when the screen's lock ends.
/// </summary>
public sealed class EquipEffect
{
    private readonly string _name;
    private GameObject? _template;
    private bool _loaded;
    private GameObject? _playing;

    public EquipEffect(string name)
    {
        _name = name;
    }

    /// <summary>The copy now playing; none when the effect is missing from the content (logged by the loader).</summary>
    public GameObject? Playing => _playing && _playing!.activeInHierarchy ? _playing : null;

    public string Name => _name;

    /// <summary>Places a copy on <paramref name="target"/>, ending a copy still playing.</summary>
    public void Play(GameObject? target)
    {
        Stop();
        if (target == null) return;
        if (!_loaded)
        {
            _template = AssetMgr.LoadFx(_name);
            _loaded = true;
        }
        if (_template == null) return;
        _playing = GameObjectUtil.AddChild(target, _template);
        _playing.name = _name;
    }

    public void Stop()
    {
        if (_playing) EngineObject.Destroy(_playing);
        _playing = null;
    }

    /// <summary>Forgets the template: the next showing loads it again.</summary>
    public void Forget()
    {
        Stop();
        _template = null;
        _loaded = false;
    }
}
