using Zomu.Platform.Objects;

namespace Zomu.Platform.UI;

/// <summary>
/// An on/off switch. Toggles sharing a non-zero <see cref="group"/> on one host are exclusive: turning one on turns
/// the others off, and clicking the one that is on keeps it on unless <see cref="optionCanBeNone"/>.
/// <see cref="activeSprite"/> is shown while on.
/// </summary>
public sealed class UIToggle : Behaviour, IUIEventReceiver
{
    public int group;
    public UIWidget? activeSprite;
    public bool startsActive;
    public bool optionCanBeNone;
    public readonly List<EventDelegate> onChange = new();

    private bool _value;
    private bool _started;
    private UIContext? _context;

    /// <summary>The toggle whose change callbacks are running.</summary>
    public static UIToggle? current { get; private set; }

    public bool value
    {
        get => _started ? _value : startsActive;
        set => Set(value, true);
    }

    /// <summary>The toggle of the group that is on, or none.</summary>
    public static UIToggle? GetActiveToggle(int group)
    {
        foreach (var t in UIContext.Current.toggles)
        {
            if (t.group == group && t.value) return t;
        }
        return null;
    }

    public override void OnEnable()
    {
        _context = UIContext.Of(OwnerWorld!.Host);
        if (!_context.toggles.Contains(this)) _context.toggles.Add(this);
    }

    public override void OnDisable() => _context?.toggles.Remove(this);

    public override void Start()
    {
        if (_started) return;
        _started = true;
        _value = !startsActive;
        Set(startsActive, false);
    }

    public void Set(bool state, bool notify = true)
    {
        if (!_started)
        {
            _started = true;
            _value = !state;
        }
        if (_value == state) return;
        if (!state && group != 0 && !optionCanBeNone && notify && OthersInGroupOff()) return;
        _value = state;
        if (state && group != 0 && _context is not null)
        {
            for (var i = 0; i < _context.toggles.Count; i++)
            {
                var other = _context.toggles[i];
                if (!ReferenceEquals(other, this) && other.group == group && other.value) other.Set(false, notify);
            }
        }
        if (activeSprite is not null) activeSprite.alpha = state ? 1f : 0f;
        if (!notify) return;
        var previous = current;
        current = this;
        try { EventDelegate.Execute(onChange); }
        finally { current = previous; }
    }

    private bool OthersInGroupOff()
    {
        if (_context is null) return true;
        foreach (var t in _context.toggles)
        {
            if (!ReferenceEquals(t, this) && t.group == group && t.value) return false;
        }
        return true;
    }

    void IUIEventReceiver.OnClick()
    {
        if (!enabled) return;
        Set(!value, true);
    }
}
