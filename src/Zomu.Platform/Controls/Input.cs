using System.Numerics;

namespace Zomu.Platform.Controls;

/// <summary>The current host's input, for code that reads input the engine way.</summary>
public static class Input
{
    private static InputState State => EngineHost.RequireCurrent().Input;

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    public static Vector2 mousePosition => State.mousePosition;

    public static Vector2 mouseScrollDelta => State.mouseScrollDelta;

    public static string inputString => State.inputString;

    public static bool anyKeyDown => State.anyKeyDown;

    public static int touchCount => State.touchCount;

    public static Touch GetTouch(int index) => State.GetTouch(index);

    /// <summary>Accepted for engine code that asks for it; the desktop has one pointer either way.</summary>
    public static bool multiTouchEnabled { get; set; }
}
