using System.Numerics;
using System.Text;

namespace Zomu.Platform.Controls;

/// <summary>
/// One host's keyboard and pointer. Devices (a backend or a test) feed events at any time between ticks;
/// the tick applies them at its start, so "down" and "up" hold for exactly one frame. A key that goes down and
/// up between two ticks is seen down in one frame and up in the next, so a quick tap is never lost.
/// Pointer positions are screen pixels, origin at the top left, y downwards.
/// </summary>
public sealed class InputState
{
    private enum Kind : byte { KeyDown, KeyUp, ButtonDown, ButtonUp, Move, Scroll, Text }

    private readonly record struct Event(Kind Kind, int Code, Vector2 Value, string? Text);

    private const int MouseButtons = 3;
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _up = new bool[KeyCount];
    private readonly bool[] _buttonHeld = new bool[MouseButtons];
    private readonly bool[] _buttonDown = new bool[MouseButtons];
    private readonly bool[] _buttonUp = new bool[MouseButtons];
    private readonly List<Event> _fed = new();
    private List<Event> _carried = new();
    private List<Event> _next = new();
    private readonly StringBuilder _text = new();
    private Vector2 _previousPosition;
    private readonly Touch[] _touches = new Touch[2];
    private int _touchCount;
    private Vector2 _previousMirror;
    private bool _mirrorDown;

    // a wheel pinch in play: its frame (0 none, then 1 down, 2 spread, 3 up), centre, notches and the notches waiting
    private int _pinchFrame;
    private Vector2 _pinchCentre;
    private float _pinchNotches;
    private float _pendingNotches;

    public Vector2 mousePosition { get; private set; }

    public Vector2 mouseScrollDelta { get; private set; }

    /// <summary>Text typed this frame (characters, not keys).</summary>
    public string inputString { get; private set; } = "";

    public bool anyKeyDown { get; private set; }

    public bool GetKey(KeyCode key) => _held[(int)key];

    public bool GetKeyDown(KeyCode key) => _down[(int)key];

    public bool GetKeyUp(KeyCode key) => _up[(int)key];

    public bool GetMouseButton(int button) => (uint)button < MouseButtons && _buttonHeld[button];

    public bool GetMouseButtonDown(int button) => (uint)button < MouseButtons && _buttonDown[button];

    public bool GetMouseButtonUp(int button) => (uint)button < MouseButtons && _buttonUp[button];

    /// <summary>
    /// The fingers of this frame. The left button is finger 0; while Ctrl is held a second finger mirrors it about the
    /// screen centre, so a drag twists and pinches; a wheel notch is a pinch of two fingers about the pointer, played
    /// over three frames (down, spread, up) and pressing no button, so nothing that listens for clicks takes it for one.
    /// </summary>
    public int touchCount => _touchCount;

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)_touchCount) throw new ArgumentOutOfRangeException(nameof(index), "no such touch this frame");
        return _touches[index];
    }

    /// <summary>Half the distance between a wheel pinch's fingers as it begins, in pixels.</summary>
    public const float PinchHalfSpan = 60f;

    /// <summary>How far a wheel pinch's fingers spread apart per notch, in pixels: wheel up spreads, wheel down closes.</summary>
    public const float PinchPerNotch = 40f;

    /// <summary>The screen's size in pixels, for the mirrored finger; the host sets it before each frame.</summary>
    public Vector2 screenSize { get; set; }

    // ---- feeding (backends and tests) ------------------------------------------------------------

    public void FeedKeyDown(KeyCode key) => _fed.Add(new Event(Kind.KeyDown, (int)key, default, null));

    public void FeedKeyUp(KeyCode key) => _fed.Add(new Event(Kind.KeyUp, (int)key, default, null));

    public void FeedButtonDown(int button) => _fed.Add(new Event(Kind.ButtonDown, CheckButton(button), default, null));

    public void FeedButtonUp(int button) => _fed.Add(new Event(Kind.ButtonUp, CheckButton(button), default, null));

    public void FeedPointer(Vector2 position) => _fed.Add(new Event(Kind.Move, 0, position, null));

    public void FeedScroll(Vector2 delta) => _fed.Add(new Event(Kind.Scroll, 0, delta, null));

    public void FeedText(string text)
    {
        if (!string.IsNullOrEmpty(text)) _fed.Add(new Event(Kind.Text, 0, default, text));
    }

    /// <summary>A key tap: down in the next frame, up in the one after.</summary>
    public void PressKey(KeyCode key)
    {
        FeedKeyDown(key);
        FeedKeyUp(key);
    }

    /// <summary>A click of the primary button at a screen point: moves there, then down and up over two frames.</summary>
    public void Click(Vector2 position)
    {
        FeedPointer(position);
        FeedButtonDown(0);
        FeedButtonUp(0);
    }

    private static int CheckButton(int button) =>
        (uint)button < MouseButtons ? button : throw new ArgumentOutOfRangeException(nameof(button), "buttons are 0 to 2");

    /// <summary>Start of a tick: last frame's edges end and the queued events take effect.</summary>
    internal void BeginFrame()
    {
        Array.Clear(_down);
        Array.Clear(_up);
        Array.Clear(_buttonDown);
        Array.Clear(_buttonUp);
        anyKeyDown = false;
        mouseScrollDelta = Vector2.Zero;
        _previousPosition = mousePosition;
        _text.Clear();

        _next.Clear();
        var deferring = false;
        ApplyAll(_carried, ref deferring);
        ApplyAll(_fed, ref deferring);
        _carried.Clear();
        _fed.Clear();
        (_carried, _next) = (_next, _carried);
        inputString = _text.Length == 0 ? "" : _text.ToString();
        _pendingNotches += mouseScrollDelta.Y;
        MakeTouches();
    }

    private void MakeTouches()
    {
        var delta = mousePosition - _previousPosition;
        var pressed = _buttonHeld[0] || _buttonDown[0] || _buttonUp[0];
        if (pressed)
        {
            _pinchFrame = 0;
            var phase = _buttonDown[0] ? TouchPhase.Began
                : _buttonUp[0] ? TouchPhase.Ended
                : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            _touches[0] = new Touch(0, mousePosition, delta, phase);
            _touchCount = 1;
            if (_held[(int)KeyCode.LeftControl] || _held[(int)KeyCode.RightControl] || _up[(int)KeyCode.LeftControl] || _up[(int)KeyCode.RightControl])
            {
                var mirror = screenSize - mousePosition;
                // Ctrl pressed in the middle of a drag puts the second finger down there
                var mirrorPhase = phase == TouchPhase.Began || !_mirrorDown ? TouchPhase.Began : phase;
                _touches[1] = new Touch(1, mirror, mirrorPhase == TouchPhase.Began ? Vector2.Zero : mirror - _previousMirror, mirrorPhase);
                _touchCount = 2;
                _previousMirror = mirror;
                _mirrorDown = phase != TouchPhase.Ended;
            }
            else
            {
                _mirrorDown = false;
            }
            return;
        }
        _mirrorDown = false;
        _touchCount = 0;
        if (_pinchFrame == 0 && _pendingNotches != 0)
        {
            _pinchFrame = 1;
            _pinchCentre = mousePosition;
            _pinchNotches = _pendingNotches;
            _pendingNotches = 0;
        }
        if (_pinchFrame == 0) return;
        var half = _pinchFrame == 1 ? PinchHalfSpan : PinchHalfSpan + (_pinchNotches * PinchPerNotch / 2f);
        // the fingers never cross: a long closing pinch stops a pixel apart
        half = Math.Max(half, 0.5f);
        var moved = _pinchFrame == 2 ? half - PinchHalfSpan : 0f;
        var pinchPhase = _pinchFrame switch { 1 => TouchPhase.Began, 2 => TouchPhase.Moved, _ => TouchPhase.Ended };
        _touches[0] = new Touch(0, _pinchCentre + new Vector2(half, 0), new Vector2(moved, 0), pinchPhase);
        _touches[1] = new Touch(1, _pinchCentre - new Vector2(half, 0), new Vector2(-moved, 0), pinchPhase);
        _touchCount = 2;
        _pinchFrame = _pinchFrame == 3 ? 0 : _pinchFrame + 1;
    }

    private void ApplyAll(List<Event> list, ref bool deferring)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var e = list[i];
            // an up for something that went down this frame waits a frame, and so does everything fed after it
            if (deferring || !ApplyOne(e))
            {
                deferring = true;
                _next.Add(e);
            }
        }
    }

    private static void Press(bool[] held, bool[] down, int code)
    {
        if (!held[code]) down[code] = true;
        held[code] = true;
    }

    /// <summary>False when the press happened this same frame: the release must wait for the next one.</summary>
    private static bool Release(bool[] held, bool[] down, bool[] up, int code)
    {
        if (down[code]) return false;
        if (held[code]) up[code] = true;
        held[code] = false;
        return true;
    }

    private bool ApplyOne(Event e)
    {
        switch (e.Kind)
        {
            case Kind.KeyDown:
                Press(_held, _down, e.Code);
                anyKeyDown = true;
                return true;
            case Kind.KeyUp:
                return Release(_held, _down, _up, e.Code);
            case Kind.ButtonDown:
                Press(_buttonHeld, _buttonDown, e.Code);
                return true;
            case Kind.ButtonUp:
                return Release(_buttonHeld, _buttonDown, _buttonUp, e.Code);
            case Kind.Move:
                mousePosition = e.Value;
                return true;
            case Kind.Scroll:
                mouseScrollDelta += e.Value;
                return true;
            default:
                _text.Append(e.Text);
                return true;
        }
    }
}
