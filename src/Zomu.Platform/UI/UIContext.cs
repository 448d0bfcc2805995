using System.Numerics;
using System.Runtime.CompilerServices;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Objects;

namespace Zomu.Platform.UI;

/// <summary>
/// The UI state of one host: its roots, toggle groups, the global hooks and the pointer's targets. Kept per host so
/// that tests with several hosts do not see each other's screens.
/// </summary>
internal sealed class UIContext
{
    private static readonly ConditionalWeakTable<EngineHost, UIContext> Table = new();

    internal readonly List<UIRoot> roots = new();
    internal readonly List<UIToggle> toggles = new();
    internal UICamera.VoidDelegate? onClick;
    internal UICamera.BoolDelegate? onPress;
    internal UICamera.VectorDelegate? onDrag;
    internal GameObject? hovered;
    internal GameObject? pressed;
    internal GameObject? selected;
    internal Vector2 lastPosition;
    internal Vector2 totalDelta;
    internal bool dragStarted;
    internal bool isOverUI;
    internal int layoutFrame = -1;

    private UIContext(EngineHost host) => Host = host;

    internal EngineHost Host { get; }

    internal static UIContext Of(EngineHost host) => Table.GetValue(host, static h => new UIContext(h));

    internal static UIContext Current => Of(EngineHost.RequireCurrent());

    /// <summary>Brings every root's layout up to date with the screen.</summary>
    internal void LayoutAll()
    {
        for (var i = 0; i < roots.Count; i++) roots[i].RunLayout(Host.ScreenWidth, Host.ScreenHeight);
    }

    /// <summary>The object of the top-most enabled collider under a screen point, over every root.</summary>
    internal GameObject? Raycast(Vector2 screen)
    {
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            var hit = roots[i].Raycast(screen);
            if (hit is not null) return hit;
        }
        return null;
    }

    internal Vector2? TouchPoint(GameObject go)
    {
        LayoutAll();
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            foreach (var p in roots[i].panels)
            {
                foreach (var h in p.hitTargets)
                {
                    if (!ReferenceEquals(h.collider.gameObject, go)) continue;
                    var r = p.hasScreenClip ? h.rect.Intersect(p.screenClip) : h.rect;
                    if (r.width > 0 && r.height > 0) return new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f);
                }
            }
        }
        return null;
    }

    internal enum Note : byte { Hover, Press, Click, Select, DragStart, Drag, DragEnd, Scroll }

    /// <summary>Tells each live receiver on the object; a failure is logged and the next receiver still hears.</summary>
    internal static void Notify(GameObject? go, Note note, bool flag = false, Vector2 delta = default)
    {
        if (go is null || go.destroyed) return;
        var list = go.components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not IUIEventReceiver r) continue;
            if (list[i] is Behaviour b && !b.isActiveAndEnabled) continue;
            try
            {
                switch (note)
                {
                    case Note.Hover: r.OnHover(flag); break;
                    case Note.Press: r.OnPress(flag); break;
                    case Note.Click: r.OnClick(); break;
                    case Note.Select: r.OnSelect(flag); break;
                    case Note.DragStart: r.OnDragStart(); break;
                    case Note.Drag: r.OnDrag(delta); break;
                    case Note.DragEnd: r.OnDragEnd(); break;
                    default: r.OnScroll(delta.Y); break;
                }
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }
    }
}
