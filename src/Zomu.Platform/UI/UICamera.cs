using System.Numerics;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;

namespace Zomu.Platform.UI;

/// <summary>
/// Turns the pointer into UI notifications once per frame: hover, press, click, drag, scroll and selection, each sent
/// to the components (<see cref="IUIEventReceiver"/>) of the object whose collider is top-most under the pointer.
/// A press that moves further than <see cref="mouseDragThreshold"/> pixels becomes a drag and no longer clicks.
/// Whatever no collider takes falls through: <see cref="isOverUI"/> tells the 3D picking to leave a pointer alone.
/// One camera serves every UI root of its host.
/// </summary>
public sealed class UICamera : Behaviour
{
    public delegate void VoidDelegate(GameObject go);
    public delegate void BoolDelegate(GameObject go, bool state);
    public delegate void VectorDelegate(GameObject go, Vector2 delta);

    /// <summary>Pixels a press may move and still be a click.</summary>
    public float mouseDragThreshold = 4f;

    private UIContext? _context;

    private static UIContext Context => UIContext.Current;

    /// <summary>The global click hook: told of every click on any object, after the object's own receivers.</summary>
    public static VoidDelegate? onClick
    {
        get => Context.onClick;
        set => Context.onClick = value;
    }

    public static BoolDelegate? onPress
    {
        get => Context.onPress;
        set => Context.onPress = value;
    }

    public static VectorDelegate? onDrag
    {
        get => Context.onDrag;
        set => Context.onDrag = value;
    }

    /// <summary>The object under the pointer (none while nothing takes it).</summary>
    public static GameObject? hoveredObject => Alive(Context.hovered);

    /// <summary>The object the held press started on.</summary>
    public static GameObject? pressedObject => Alive(Context.pressed);

    /// <summary>The last object pressed (an input field keeps the keyboard while selected).</summary>
    public static GameObject? selectedObject
    {
        get => Alive(Context.selected);
        set => Select(Context, value);
    }

    /// <summary>Whether the UI took the pointer this frame; 3D picking should skip it when true.</summary>
    public static bool isOverUI => Context.isOverUI;

    /// <summary>The pointer's screen position at the last processed frame (pixels, y down).</summary>
    public static Vector2 lastEventPosition => Context.lastPosition;

    /// <summary>Whether the press that is held has moved past the drag threshold.</summary>
    public static bool isDragging => Context.dragStarted;

    public static bool IsPressed(GameObject go) => Alive(Context.pressed) is { } p && ReferenceEquals(p, go);

    /// <summary>The object whose collider is top-most at a screen point, as of this frame's layout.</summary>
    public static GameObject? Raycast(Vector2 screen) => Context.Raycast(screen);

    /// <summary>
    /// The centre of the object's touch area (its collider as laid out now, cut by its panel's clip) in screen
    /// pixels; null when the object has no touch area on the screen. Where a player would tap it.
    /// </summary>
    public static Vector2? TouchPoint(GameObject go) => Context.TouchPoint(go);

    /// <summary>Every object with an enabled collider at a screen point, top-most first, over every root.</summary>
    public static List<GameObject> RaycastAll(Vector2 screen)
    {
        var ctx = Context;
        var hits = new List<GameObject>();
        for (var i = ctx.roots.Count - 1; i >= 0; i--) ctx.roots[i].RaycastAll(screen, hits);
        return hits;
    }

    /// <summary>
    /// Gives the object a tap as the pointer would: press, release and click to its receivers, and the global
    /// hooks, so its listeners run with their own sound, state and debounce. An object that is gone, inactive or
    /// whose touch box is off gets nothing; the answer says whether the tap was given.
    /// </summary>
    public static bool Tap(GameObject go)
    {
        if (Alive(go) is null) return false;
        var box = go.GetComponent<BoxCollider>();
        if (box is null || !box.enabled) return false;
        var ctx = Context;
        UIContext.Notify(go, UIContext.Note.Press, true);
        Hook(ctx.onPress, go, true);
        UIContext.Notify(go, UIContext.Note.Press, false);
        Hook(ctx.onPress, go, false);
        UIContext.Notify(go, UIContext.Note.Click);
        Hook(ctx.onClick, go);
        return true;
    }

    public override void OnEnable() => _context = UIContext.Of(OwnerWorld!.Host);

    public override void Update()
    {
        var ctx = _context!;
        var input = ctx.Host.Input;
        ctx.LayoutAll();
        var pos = input.mousePosition;
        var hit = ctx.Raycast(pos);

        if (Alive(ctx.pressed) is null && !ReferenceEquals(Alive(ctx.hovered), hit))
        {
            UIContext.Notify(Alive(ctx.hovered), UIContext.Note.Hover, false);
            ctx.hovered = hit;
            UIContext.Notify(hit, UIContext.Note.Hover, true);
        }

        if (input.GetMouseButtonDown(0))
        {
            ctx.pressed = hit;
            ctx.dragStarted = false;
            ctx.totalDelta = Vector2.Zero;
            ctx.lastPosition = pos;
            Select(ctx, hit);
            if (hit is not null)
            {
                UIContext.Notify(hit, UIContext.Note.Press, true);
                Hook(ctx.onPress, hit, true);
            }
        }

        var pressed = Alive(ctx.pressed);
        if (pressed is not null)
        {
            var move = pos - ctx.lastPosition;
            if (move != Vector2.Zero)
            {
                var delta = new Vector2(move.X, -move.Y);
                ctx.totalDelta += delta;
                if (!ctx.dragStarted && ctx.totalDelta.Length() > mouseDragThreshold)
                {
                    ctx.dragStarted = true;
                    UIContext.Notify(pressed, UIContext.Note.DragStart);
                }
                if (ctx.dragStarted)
                {
                    UIContext.Notify(pressed, UIContext.Note.Drag, delta: delta);
                    Hook(ctx.onDrag, pressed, delta);
                }
            }
            if (input.GetMouseButtonUp(0) || !input.GetMouseButton(0))
            {
                ctx.pressed = null;
                UIContext.Notify(pressed, UIContext.Note.Press, false);
                Hook(ctx.onPress, pressed, false);
                if (ctx.dragStarted)
                {
                    UIContext.Notify(pressed, UIContext.Note.DragEnd);
                }
                else
                {
                    UIContext.Notify(pressed, UIContext.Note.Click);
                    Hook(ctx.onClick, pressed);
                }
                ctx.dragStarted = false;
            }
        }
        else
        {
            ctx.pressed = null;
        }

        var scroll = input.mouseScrollDelta.Y;
        if (scroll != 0f && Alive(ctx.hovered) is { } over) UIContext.Notify(over, UIContext.Note.Scroll, delta: new Vector2(0, scroll));

        ctx.lastPosition = pos;
        ctx.isOverUI = hit is not null || Alive(ctx.pressed) is not null;
    }

    private static void Select(UIContext ctx, GameObject? go)
    {
        var old = Alive(ctx.selected);
        if (ReferenceEquals(old, go)) return;
        ctx.selected = go;
        UIContext.Notify(old, UIContext.Note.Select, false);
        UIContext.Notify(go, UIContext.Note.Select, true);
    }

    private static GameObject? Alive(GameObject? go) => go is not null && !go.destroyed && go.activeInHierarchy ? go : null;

    // the global hooks run guarded like every receiver, so a failing hook does not break the frame's input
    private static void Hook(VoidDelegate? hook, GameObject go)
    {
        try { hook?.Invoke(go); }
        catch (Exception e) { Diagnostics.EngineLog.Exception(e); }
    }

    private static void Hook(BoolDelegate? hook, GameObject go, bool state)
    {
        try { hook?.Invoke(go, state); }
        catch (Exception e) { Diagnostics.EngineLog.Exception(e); }
    }

    private static void Hook(VectorDelegate? hook, GameObject go, Vector2 delta)
    {
        try { hook?.Invoke(go, delta); }
        catch (Exception e) { Diagnostics.EngineLog.Exception(e); }
    }
}
