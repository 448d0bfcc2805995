using Zomu.Platform.Objects;

namespace Zomu.Platform.UI;

/// <summary>
/// The base of tweens: a factor running from 0 to 1 over <see cref="duration"/> seconds after a <see cref="delay"/>,
/// in real time when <see cref="ignoreTimeScale"/> (so a paused game's UI still animates) or in scaled time. A
/// subclass turns the factor into its value in <see cref="OnUpdate"/>. A tween plays while enabled; a once-tween
/// stops at its end and runs its finish callbacks (one-shot ones once). <see cref="ResetToBeginning"/> then a play
/// restarts the same tween, delay included.
/// </summary>
public abstract class UITweener : Behaviour
{
    public enum Style { Once, Loop, PingPong }

    public enum Method { Linear, EaseIn, EaseOut, EaseInOut }

    public enum Direction { Reverse = -1, Toggle = 0, Forward = 1 }

    public Method method = Method.Linear;
    public Style style = Style.Once;
    public float delay;
    public float duration = 1f;
    public bool ignoreTimeScale = true;
    /// <summary>Lets several tweens of one object be played as a set.</summary>
    public int tweenGroup;
    public readonly List<EventDelegate> onFinished = new();

    private float _factor;
    private float _sign = 1f;
    private bool _started;
    private float _delayLeft;

    /// <summary>The tween whose finish callbacks are running.</summary>
    public static UITweener? current { get; private set; }

    /// <summary>Where the tween is, 0 to 1; setting it shows that value at once.</summary>
    public float tweenFactor
    {
        get => _factor;
        set
        {
            _factor = Math.Clamp(value, 0f, 1f);
            Sample(_factor, false);
        }
    }

    public Direction direction => _sign < 0f ? Direction.Reverse : Direction.Forward;

    public float amountPerDelta => duration > 0f ? _sign / duration : _sign * 1000f;

    public override void Update()
    {
        var dt = ignoreTimeScale ? Timing.Time.unscaledDeltaTime : Timing.Time.deltaTime;
        Advance(dt);
    }

    /// <summary>Moves the tween on by <paramref name="dt"/> seconds of its own time.</summary>
    internal void Advance(float dt)
    {
        if (!_started)
        {
            _started = true;
            _delayLeft = delay;
        }
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        _factor += amountPerDelta * dt;
        var finished = false;
        switch (style)
        {
            case Style.Loop:
                if (_factor > 1f) _factor -= MathF.Floor(_factor);
                else if (_factor < 0f) _factor += MathF.Ceiling(-_factor);
                break;
            case Style.PingPong:
                if (_factor > 1f)
                {
                    _factor = 2f - _factor;
                    _sign = -_sign;
                }
                else if (_factor < 0f)
                {
                    _factor = -_factor;
                    _sign = -_sign;
                }
                _factor = Math.Clamp(_factor, 0f, 1f);
                break;
            default:
                if (_factor >= 1f && _sign > 0f) { _factor = 1f; finished = true; }
                else if (_factor <= 0f && _sign < 0f) { _factor = 0f; finished = true; }
                break;
        }
        Sample(_factor, finished);
        if (!finished) return;
        enabled = false;
        var previous = current;
        current = this;
        try { EventDelegate.Execute(onFinished); }
        finally { current = previous; }
    }

    /// <summary>Shows the value of a factor without moving the tween.</summary>
    public void Sample(float factor, bool isFinished)
    {
        var f = Math.Clamp(factor, 0f, 1f);
        var eased = method switch
        {
            Method.EaseIn => f * f,
            Method.EaseOut => 1f - (1f - f) * (1f - f),
            Method.EaseInOut => f * f * (3f - 2f * f),
            _ => f,
        };
        OnUpdate(eased, isFinished);
    }

    /// <summary>Sets the tweened value for an eased factor from 0 (from) to 1 (to).</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Plays towards the end (forward) or the start; the value shows at once.</summary>
    public void Play(bool forward)
    {
        _sign = forward ? 1f : -1f;
        enabled = true;
        Sample(_factor, false);
    }

    /// <summary>Back to the start of the current direction, the delay to run again.</summary>
    public void ResetToBeginning()
    {
        _started = false;
        _factor = _sign < 0f ? 1f : 0f;
        Sample(_factor, false);
    }

    public void Toggle() => Play(_sign < 0f);

    public void AddOnFinished(Action callback) => EventDelegate.Add(onFinished, callback);

    public void AddOnFinished(EventDelegate entry) => EventDelegate.Add(onFinished, entry);

    public void SetOnFinished(Action callback) => EventDelegate.Set(onFinished, callback);

    public void RemoveOnFinished(EventDelegate entry) => EventDelegate.Remove(onFinished, entry);

    /// <summary>
    /// The tween of that kind on the object (added when missing), restarted forward from its start over the duration;
    /// a duration of zero or less shows the end value at once and switches the tween off without finish callbacks.
    /// </summary>
    public static T Begin<T>(GameObject go, float duration) where T : UITweener
    {
        ArgumentNullException.ThrowIfNull(go);
        var tween = go.GetComponent<T>() ?? go.AddComponent<T>();
        tween.style = Style.Once;
        tween.duration = duration;
        tween.delay = 0f;
        tween._sign = 1f;
        tween._factor = 0f;
        tween._started = false;
        tween.enabled = duration > 0f;
        return tween;
    }

    /// <summary>Finishes a tween begun with zero duration: the end value now, no callbacks.</summary>
    protected static void EndIfInstant(UITweener tween)
    {
        if (tween.duration > 0f) return;
        tween._factor = 1f;
        tween.Sample(1f, true);
        tween.enabled = false;
    }
}
