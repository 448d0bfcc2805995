/*
 * Turns pointer events into a state and the state into a colour written to the target widget.
 * Pointer handlers and the isEnabled setter go through SetState, which either writes the colour at
 * once or records a fade that Update advances frame by frame. Init must run before the colours are
 * used, so the entry points that need the widget or its normal colour call it themselves and do
 * not rely on Awake having run.
 */
using Zomu.Platform.Objects;

using Zomu.Platform.Rendering;

namespace Zomu.Platform.UI;

/// <summary>
/// A clickable widget that shows its state in the colour of its target widget (this object's own by default):
/// normal, hover, pressed or disabled, fading over <see cref="duration"/> seconds of real time. A disabled button
/// (<see cref="isEnabled"/> false) switches its collider off, so it takes no hits.
/// </summary>
public sealed class UIButton : Behaviour, IUIEventReceiver
{
    public enum State { Normal, Hover, Pressed, Disabled }

    public GameObject? tweenTarget;
    public Color hover = new(0.88f, 0.92f, 1f);
    public Color pressed = new(0.72f, 0.72f, 0.72f);
    public Color disabledColor = new(0.5f, 0.5f, 0.5f);
    public float duration = 0.2f;
    public readonly List<EventDelegate> onClick = new();

    /// <summary>
    /// Taken from the target widget's own colour in Init, so it stays white only when there is no
    /// widget.
    /// </summary>
    private Color _defaultColor = Color.white;
    private bool _initDone;
    private State _state = State.Normal;
    private UIWidget? _widget;
    private Color _fadeFrom;
    private Color _fadeTo;
    /// <summary>
    /// Seconds of fade still to run; zero or less means Update has nothing to do.
    /// </summary>
    private float _fadeLeft;

    /// <summary>The button whose click callbacks are running.</summary>
    public static UIButton? current { get; private set; }

    public State state
    {
        get => _state;
        set => SetState(value, false);
    }

    /// <summary>The colour of the normal state; setting it shows at once when the button is normal.</summary>
    public Color defaultColor
    {
        get
        {
            Init();
            return _defaultColor;
        }
        set
        {
            Init();
            _defaultColor = value;
            SetState(_state, true);
        }
    }

    public bool isEnabled
    {
        get
        {
            if (!enabled) return false;
            var box = gameObject.GetComponent<BoxCollider>();
            return box is null || box.enabled;
        }
        set
        {
            // Disabling goes on even when the button already counts as disabled, as long as its
            // state is not Disabled yet; otherwise a collider switched off elsewhere would leave
            // the old colour showing.
            if (isEnabled == value && (value || _state == State.Disabled)) return;
            var box = gameObject.GetComponent<BoxCollider>();
            if (box is not null) box.enabled = value;
            else enabled = value;
            SetState(value ? State.Normal : State.Disabled, false);
        }
    }

    public override void Awake() => Init();

    public override void OnEnable()
    {
        Init();
        if (!isEnabled) SetState(State.Disabled, true);
    }

    private void Init()
    {
        // Runs once: a second pass could read a hover or faded colour as the normal one. A
        // tweenTarget assigned later is therefore not picked up.
        if (_initDone) return;
        _initDone = true;
        tweenTarget ??= gameObject;
        _widget = tweenTarget.GetComponent<UIWidget>();
        if (_widget is not null) _defaultColor = _widget.color;
    }

    public void SetState(State s, bool instant)
    {
        Init();
        // An instant call passes even for the same state, which lets the defaultColor setter and
        // OnEnable reapply a colour.
        if (_state == s && !instant) return;
        _state = s;
        var target = s switch
        {
            State.Hover => hover,
            State.Pressed => pressed,
            State.Disabled => disabledColor,
            _ => _defaultColor,
        };
        if (_widget is null) return;
        if (instant || duration <= 0f)
        {
            _widget.color = target;
            _fadeLeft = 0f;
            return;
        }
        // Starts from the colour showing now, so a fade interrupted halfway continues without a
        // jump.
        _fadeFrom = _widget.color;
        _fadeTo = target;
        _fadeLeft = duration;
    }

    public override void Update()
    {
        if (_fadeLeft <= 0f || _widget is null) return;
        _fadeLeft -= Timing.Time.unscaledDeltaTime;
        // With a duration of 0.2 and 0.05 left, t is 0.75; once time runs out t is exactly 1, so
        // the fade ends on the target colour.
        var t = _fadeLeft <= 0f ? 1f : 1f - _fadeLeft / duration;
        _widget.color = Color.Lerp(_fadeFrom, _fadeTo, t);
    }

    void IUIEventReceiver.OnHover(bool isOver)
    {
        if (isEnabled) SetState(isOver ? State.Hover : State.Normal, false);
    }

    void IUIEventReceiver.OnPress(bool isPressed)
    {
        if (!isEnabled) return;
        if (isPressed) SetState(State.Pressed, false);
        else SetState(UICamera.hoveredObject == gameObject ? State.Hover : State.Normal, false);
    }

    void IUIEventReceiver.OnClick()
    {
        // A click raised while any button's callbacks run is dropped, so callbacks cannot nest and
        // current stays unambiguous.
        if (!isEnabled || current is not null) return;
        current = this;
        try { EventDelegate.Execute(onClick); }
        finally { current = null; }
    }
}
