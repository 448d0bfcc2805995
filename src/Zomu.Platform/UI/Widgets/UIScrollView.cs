using System.Numerics;
using Zomu.Platform.Objects;

namespace Zomu.Platform.UI;

/// <summary>
/// Drags the content of the clipping panel on its object. A drag moves the panel and moves the clip offset back by
/// as much, so the window stays still and the content slides; on release the content coasts on its momentum and
/// springs back inside the window when it was pulled past its ends. Positions and bounds are in the panel's local
/// space; "drag amount" is the normalised position, (0, 0) at the top left of the content and (1, 1) at the bottom
/// right.
/// </summary>
public sealed class UIScrollView : Behaviour, IUIEventReceiver
{
    public enum Movement { Horizontal, Vertical, Unrestricted, Custom }

    public enum DragEffect { None, Momentum, MomentumAndSpring }

    public Movement movement = Movement.Horizontal;
    public DragEffect dragEffect = DragEffect.MomentumAndSpring;
    public bool restrictWithinPanel = true;
    public bool disableDragIfFits;
    /// <summary>How far a release coasts; 35 is the usual feel.</summary>
    public float momentumAmount = 35f;
    public float scrollWheelFactor = 0.25f;
    public Vector2 customMovement = new(1f, 0f);
    public UIProgressBar? horizontalScrollBar;
    public UIProgressBar? verticalScrollBar;

    [NonSerialized] public Action? onDragStarted;
    /// <summary>Told when a drag is released (before any coasting or spring-back).</summary>
    [NonSerialized] public Action? onDragFinished;
    /// <summary>Told when the content comes to rest after a drag: coasting ended or the spring-back arrived.</summary>
    [NonSerialized] public Action? onStoppedMoving;
    /// <summary>Told at every step of coasting.</summary>
    [NonSerialized] public Action? onMomentumMove;

    private const float Dampening = 9f;
    private const float SpringStrength = 13f;
    private UIPanel? _panel;
    private Vector2 _momentum;
    private bool _pressed;
    private bool _dragStarted;
    private bool _coasting;
    private bool _awaitingStop;
    private int _dragFrame = -1;
    private UIProgressBar? _hookedHorizontal;
    private UIProgressBar? _hookedVertical;

    public UIPanel panel => _panel ??= gameObject.GetComponent<UIPanel>() ?? gameObject.AddComponent<UIPanel>();

    public bool isDragging => _pressed && _dragStarted;

    /// <summary>The coasting speed in units per second.</summary>
    public Vector3 currentMomentum
    {
        get => new(_momentum, 0);
        set
        {
            _momentum = new Vector2(value.X, value.Y);
            _coasting = _momentum != Vector2.Zero;
        }
    }

    public bool canMoveHorizontally => movement is Movement.Horizontal or Movement.Unrestricted || (movement == Movement.Custom && customMovement.X != 0f);

    public bool canMoveVertically => movement is Movement.Vertical or Movement.Unrestricted || (movement == Movement.Custom && customMovement.Y != 0f);

    /// <summary>Whether the content is wider than the window.</summary>
    public bool shouldMoveHorizontally => ContentAndView(out var min, out var max, out var clip) && max.X - min.X > clip.Z - clip.X + 0.5f;

    public bool shouldMoveVertically => ContentAndView(out var min, out var max, out var clip) && max.Y - min.Y > clip.W - clip.Y + 0.5f;

    /// <summary>The box the content's widgets cover, in the panel's local space.</summary>
    public Bounds bounds
    {
        get
        {
            UIBounds.Calculate(transform, transform, true, out var min, out var max);
            return Bounds.FromMinMax(new Vector3(min, 0), new Vector3(max, 0));
        }
    }

    public override void Awake() => _panel ??= gameObject.GetComponent<UIPanel>() ?? gameObject.AddComponent<UIPanel>();

    public override void Start() => UpdateScrollbars(false);

    /// <summary>Listens to bars assigned since the last look, so a bar the player drags moves the view.</summary>
    private void HookBars()
    {
        if (!ReferenceEquals(horizontalScrollBar, _hookedHorizontal) && horizontalScrollBar is not null)
            EventDelegate.Add(horizontalScrollBar.onChange, OnScrollBar);
        if (!ReferenceEquals(verticalScrollBar, _hookedVertical) && verticalScrollBar is not null)
            EventDelegate.Add(verticalScrollBar.onChange, OnScrollBar);
        _hookedHorizontal = horizontalScrollBar;
        _hookedVertical = verticalScrollBar;
    }

    private void OnScrollBar()
    {
        var bar = UIProgressBar.current;
        if (bar is null || (!ReferenceEquals(bar, horizontalScrollBar) && !ReferenceEquals(bar, verticalScrollBar))) return;
        var x = horizontalScrollBar?.value ?? 0f;
        var y = verticalScrollBar?.value ?? 0f;
        SetDragAmount(x, y, false);
    }

    private bool ContentAndView(out Vector2 min, out Vector2 max, out Vector4 clip)
    {
        clip = panel.LocalClip();
        return UIBounds.Calculate(transform, transform, true, out min, out max);
    }

    /// <summary>Moves the content by a local offset, keeping the window still.</summary>
    public void MoveRelative(Vector3 relative)
    {
        if (relative.X == 0f && relative.Y == 0f) return;
        transform.localPosition += new Vector3(relative.X, relative.Y, 0);
        panel.clipOffset -= new Vector2(relative.X, relative.Y);
    }

    /// <summary>How far the content must move to sit inside the window (top-left aligned when it is smaller).</summary>
    public Vector3 ConstrainOffset()
    {
        if (!ContentAndView(out var min, out var max, out var clip)) return Vector3.Zero;
        float dx = 0, dy = 0;
        if (canMoveHorizontally)
        {
            var shift = 0f;
            if (max.X - min.X <= clip.Z - clip.X) shift = min.X - clip.X;
            else if (clip.X < min.X) shift = min.X - clip.X;
            else if (clip.Z > max.X) shift = max.X - clip.Z;
            dx = -shift;
        }
        if (canMoveVertically)
        {
            var shift = 0f;
            if (max.Y - min.Y <= clip.W - clip.Y) shift = max.Y - clip.W;
            else if (clip.W > max.Y) shift = max.Y - clip.W;
            else if (clip.Y < min.Y) shift = min.Y - clip.Y;
            dy = -shift;
        }
        return new Vector3(dx, dy, 0);
    }

    /// <summary>Brings the content back inside the window, at once or with a spring; false when it is inside already.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var offset = ConstrainOffset();
        if (offset.LengthSquared() < 0.01f) return false;
        _coasting = false;
        _momentum = Vector2.Zero;
        if (instant) MoveRelative(offset);
        else SpringPanel.Begin(gameObject, transform.localPosition + offset, SpringStrength);
        UpdateScrollbars(false);
        return true;
    }

    /// <summary>Puts the content at its top left and stops any movement.</summary>
    public void ResetPosition()
    {
        StopMoving();
        SetDragAmount(0f, 0f, false);
        SetDragAmount(0f, 0f, true);
    }

    /// <summary>Moves the content to a normalised position on each axis it can move along.</summary>
    public void SetDragAmount(float x, float y, bool updateScrollbars)
    {
        if (!ContentAndView(out var min, out var max, out var clip)) return;
        var spring = gameObject.GetComponent<SpringPanel>();
        if (spring is not null) spring.enabled = false;
        float dx = 0, dy = 0;
        if (canMoveHorizontally)
        {
            var left = min.X + Math.Clamp(x, 0f, 1f) * MathF.Max(0f, max.X - min.X - (clip.Z - clip.X));
            dx = -(left - clip.X);
        }
        if (canMoveVertically)
        {
            var top = max.Y - Math.Clamp(y, 0f, 1f) * MathF.Max(0f, max.Y - min.Y - (clip.W - clip.Y));
            dy = -(top - clip.W);
        }
        MoveRelative(new Vector3(dx, dy, 0));
        if (updateScrollbars) UpdateScrollbars(false);
    }

    /// <summary>Shows the current position on the scroll bars without notifying them.</summary>
    public void UpdateScrollbars(bool recalculateBounds)
    {
        if (horizontalScrollBar is null && verticalScrollBar is null) return;
        HookBars();
        if (!ContentAndView(out var min, out var max, out var clip)) return;
        if (horizontalScrollBar is not null)
        {
            var range = max.X - min.X - (clip.Z - clip.X);
            horizontalScrollBar.Set(range <= 0 ? 0 : (clip.X - min.X) / range, false);
        }
        if (verticalScrollBar is not null)
        {
            var range = max.Y - min.Y - (clip.W - clip.Y);
            verticalScrollBar.Set(range <= 0 ? 0 : (max.Y - clip.W) / range, false);
        }
    }

    private void StopMoving()
    {
        _coasting = false;
        _awaitingStop = false;
        _momentum = Vector2.Zero;
        var spring = gameObject.GetComponent<SpringPanel>();
        if (spring is not null) spring.enabled = false;
    }

    public void Press(bool pressed)
    {
        if (pressed)
        {
            StopMoving();
            _pressed = true;
            _dragStarted = false;
            return;
        }
        if (!_pressed) return;
        _pressed = false;
        var dragged = _dragStarted;
        _dragStarted = false;
        var springing = restrictWithinPanel && panel.hasClipRegion && dragEffect != DragEffect.None && RestrictWithinBounds(dragEffect != DragEffect.MomentumAndSpring);
        if (dragged) onDragFinished?.Invoke();
        if (springing)
        {
            _awaitingStop = true;
            return;
        }
        if (dragEffect != DragEffect.None && _momentum.Length() > 1f)
        {
            _coasting = true;
            _awaitingStop = true;
        }
        else if (dragged)
        {
            _momentum = Vector2.Zero;
            onStoppedMoving?.Invoke();
        }
    }

    public void Drag(Vector2 screenDelta)
    {
        if (!_pressed || !enabled) return;
        if (disableDragIfFits && !(canMoveHorizontally && shouldMoveHorizontally) && !(canMoveVertically && shouldMoveVertically)) return;
        if (!_dragStarted)
        {
            _dragStarted = true;
            onDragStarted?.Invoke();
        }
        var scale = transform.parent?.lossyScale.X ?? 1f;
        if (scale == 0f) scale = 1f;
        var offset = Axis(screenDelta / scale);
        if (restrictWithinPanel && panel.hasClipRegion && dragEffect == DragEffect.MomentumAndSpring)
        {
            var c = ConstrainOffset();
            if (c.X != 0f) offset.X *= 0.5f;
            if (c.Y != 0f) offset.Y *= 0.5f;
        }
        MoveRelative(new Vector3(offset, 0));
        var dt = Timing.Time.unscaledDeltaTime;
        if (dt <= 0f) dt = 1f / 60f;
        _momentum = Vector2.Lerp(_momentum, offset / dt, 0.5f);
        _dragFrame = Timing.Time.frameCount;
        if (restrictWithinPanel && panel.hasClipRegion && dragEffect == DragEffect.None) RestrictWithinBounds(true);
        UpdateScrollbars(false);
    }

    public void Scroll(float delta)
    {
        if (!enabled || delta == 0f) return;
        var step = delta * scrollWheelFactor * 100f;
        MoveRelative(new Vector3(Axis(new Vector2(-step, -step)), 0));
        if (restrictWithinPanel && panel.hasClipRegion) RestrictWithinBounds(true);
        UpdateScrollbars(false);
    }

    private Vector2 Axis(Vector2 v) => movement switch
    {
        Movement.Horizontal => new Vector2(v.X, 0),
        Movement.Vertical => new Vector2(0, v.Y),
        Movement.Custom => v * customMovement,
        _ => v,
    };

    public override void Update()
    {
        if (_pressed)
        {
            // holding still before letting go leaves nothing to coast on
            if (Timing.Time.frameCount != _dragFrame) _momentum *= MathF.Exp(-20f * Timing.Time.unscaledDeltaTime);
            return;
        }
        if (!_coasting) return;
        var dt = Timing.Time.unscaledDeltaTime;
        var step = _momentum * dt * (momentumAmount / 35f);
        MoveRelative(new Vector3(step, 0));
        _momentum *= MathF.Exp(-Dampening * dt);
        onMomentumMove?.Invoke();
        var outside = restrictWithinPanel && panel.hasClipRegion && ConstrainOffset().LengthSquared() > 0.01f;
        if (outside)
        {
            _coasting = false;
            RestrictWithinBounds(dragEffect != DragEffect.MomentumAndSpring);
            if (dragEffect != DragEffect.MomentumAndSpring) StoppedMoving();
            return;
        }
        UpdateScrollbars(false);
        if (_momentum.Length() < 1f)
        {
            _coasting = false;
            _momentum = Vector2.Zero;
            StoppedMoving();
        }
    }

    internal void NotifySpringStopped()
    {
        if (_pressed || !_awaitingStop) return;
        StoppedMoving();
    }

    private void StoppedMoving()
    {
        _awaitingStop = false;
        onStoppedMoving?.Invoke();
    }

    void IUIEventReceiver.OnPress(bool isPressed) => Press(isPressed);

    void IUIEventReceiver.OnDrag(Vector2 delta) => Drag(delta);

    void IUIEventReceiver.OnScroll(float delta) => Scroll(delta);
}
