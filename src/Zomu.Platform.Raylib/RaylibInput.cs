using Raylib_cs;
using Zomu.Platform.Controls;
using RL = Raylib_cs.Raylib;

namespace Zomu.Platform.Raylib;

/// <summary>Feeds the window's keyboard, mouse, wheel and typed text into the host's input once per tick.</summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly (KeyCode Key, KeyboardKey Raylib)[] Keys = BuildKeys();
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private readonly System.Text.StringBuilder _typed = new();
    private System.Numerics.Vector2 _lastPointer = new(float.NaN, float.NaN);

    public void Poll(InputState input)
    {
        var pointer = RL.GetMousePosition();
        if (pointer != _lastPointer)
        {
            input.FeedPointer(pointer);
            _lastPointer = pointer;
        }
        for (var i = 0; i < Buttons.Length; i++)
        {
            if (RL.IsMouseButtonPressed(Buttons[i])) input.FeedButtonDown(i);
            if (RL.IsMouseButtonReleased(Buttons[i])) input.FeedButtonUp(i);
        }
        var wheel = RL.GetMouseWheelMoveV();
        if (wheel != System.Numerics.Vector2.Zero) input.FeedScroll(wheel);
        foreach (var (key, raylib) in Keys)
        {
            if (RL.IsKeyPressed(raylib)) input.FeedKeyDown(key);
            if (RL.IsKeyReleased(raylib)) input.FeedKeyUp(key);
        }
        _typed.Clear();
        for (var ch = RL.GetCharPressed(); ch != 0; ch = RL.GetCharPressed())
        {
            if (ch >= 32 && System.Text.Rune.IsValid(ch)) _typed.Append(char.ConvertFromUtf32(ch));
        }
        if (_typed.Length > 0) input.FeedText(_typed.ToString());
    }

    private static (KeyCode, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(KeyCode, KeyboardKey)>();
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
