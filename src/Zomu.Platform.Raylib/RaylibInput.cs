/*
 * Reads Raylib's input state after its event poll and feeds what changed to the host's InputState,
 * in the order pointer, buttons, wheel, keys, text. Each key and button has its own InputEdges,
 * which remembers what was last reported and writes new edges into the shared _edges buffer; these
 * must be fed on before the next Update overwrites them. Button edges come from MouseButtonHook's
 * queue where it is installed, and otherwise from Raylib's own button state.
 */
using Raylib_cs;
using Zomu.Platform.Controls;
using RL = Raylib_cs.Raylib;

namespace Zomu.Platform.Raylib;

/// <summary>
/// Feeds the window's keyboard, mouse, wheel and typed text into the host's input once per tick, with every
/// edge since the last tick: a tap whose press and release both came between two frames is a press and a release.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    /// <summary>
    /// Declared before KeyIndex because static initializers run in textual order; an index into
    /// this table also selects the key's entry in _keyEdges and _keyQueued.
    /// </summary>
    private static readonly (KeyCode Key, KeyboardKey Raylib)[] Keys = BuildKeys();
    private static readonly Dictionary<int, int> KeyIndex = Keys.Select((k, i) => (k, i)).ToDictionary(p => (int)p.k.Raylib, p => p.i);
    /// <summary>
    /// The position is the button number fed to the input and the one MouseButtonHook queues, so
    /// the order matters.
    /// </summary>
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private readonly InputEdges[] _keyEdges = Keys.Select(_ => new InputEdges()).ToArray();
    private readonly InputEdges[] _buttonEdges = Buttons.Select(_ => new InputEdges()).ToArray();
    private readonly bool[] _keyQueued = new bool[Keys.Length];
    /// <summary>
    /// Three is the most one Update writes: a held key released, pressed and released again gives
    /// Up, Down, Up.
    /// </summary>
    private readonly InputEdges.Edge[] _edges = new InputEdges.Edge[3];
    private readonly System.Text.StringBuilder _typed = new();
    /// <summary>
    /// NaN equals nothing, so the first Poll feeds the pointer wherever it is.
    /// </summary>
    private System.Numerics.Vector2 _lastPointer = new(float.NaN, float.NaN);

    public void Poll(InputState input)
    {
        var pointer = RL.GetMousePosition();
        if (pointer != _lastPointer)
        {
            input.FeedPointer(pointer);
            _lastPointer = pointer;
        }
        PollButtons(input);
        var wheel = RL.GetMouseWheelMoveV();
        if (wheel != System.Numerics.Vector2.Zero) input.FeedScroll(wheel);
        PollKeys(input);
        _typed.Clear();
        for (var ch = RL.GetCharPressed(); ch != 0; ch = RL.GetCharPressed())
        {
            // Control characters are dropped, and surrogates or values beyond Unicode are refused
            // because ConvertFromUtf32 would throw on them. A character above U+FFFF is appended
            // as two chars.
            if (ch >= 32 && System.Text.Rune.IsValid(ch)) _typed.Append(char.ConvertFromUtf32(ch));
        }
        if (_typed.Length > 0) input.FeedText(_typed.ToString());
    }

    private void PollButtons(InputState input)
    {
        // with the callback chained every press and release comes in order; the end state settles the rest
        var hooked = MouseButtonHook.Installed;
        while (MouseButtonHook.TryTake(out var button, out var down)) Feed(input, button, _buttonEdges[button].Update(down, down, _edges));
        // With the hook, a queued tap has already given Down and Up, so this pass only corrects a
        // differing end state. Passing the pressed flag as well would report a still-held press
        // again, as Up and Down.
        for (var i = 0; i < Buttons.Length; i++)
            Feed(input, i, _buttonEdges[i].Update(RL.IsMouseButtonDown(Buttons[i]), !hooked && RL.IsMouseButtonPressed(Buttons[i]), _edges));
    }

    private void Feed(InputState input, int button, int edges)
    {
        for (var e = 0; e < edges; e++)
        {
            if (_edges[e] == InputEdges.Edge.Down) input.FeedButtonDown(button);
            else input.FeedButtonUp(button);
        }
    }

    private void PollKeys(InputState input)
    {
        // the key queue holds every press of the poll, also of keys released again before it ended
        Array.Clear(_keyQueued);
        for (var k = RL.GetKeyPressed(); k != 0; k = RL.GetKeyPressed())
        {
            if (KeyIndex.TryGetValue(k, out var index)) _keyQueued[index] = true;
        }
        for (var i = 0; i < Keys.Length; i++)
        {
            var raylib = Keys[i].Raylib;
            // A key tapped within the poll is up but queued, which gives Down, Up. IsKeyPressed
            // also covers a press missing from the queue.
            var n = _keyEdges[i].Update(RL.IsKeyDown(raylib), _keyQueued[i] || RL.IsKeyPressed(raylib), _edges);
            for (var e = 0; e < n; e++)
            {
                if (_edges[e] == InputEdges.Edge.Down) input.FeedKeyDown(Keys[i].Key);
                else input.FeedKeyUp(Keys[i].Key);
            }
        }
    }

    private static (KeyCode, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(KeyCode, KeyboardKey)>();
        // These runs rely on consecutive values in both enums: i = 2 pairs KeyCode.C with
        // KeyboardKey.C.
        for (var i = 0; i < 26; i++) keys.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) keys.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) keys.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        keys.AddRange([
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Delete, KeyboardKey.Delete), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down), (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.RightArrow, KeyboardKey.Right), (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
        ]);
        return keys.ToArray();
    }
}
