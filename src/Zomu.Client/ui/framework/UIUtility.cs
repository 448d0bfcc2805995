/*
 * Works on scene objects and keeps no state of its own. The depth helpers all build on
 * GetPanelSorted, which lists the toolkit panels of a subtree from lowest to highest depth. The
 * two Add methods share one path: set HasMask, try ReuseViewBg, and only if that finds nothing
 * create a holder with NewViewBg, add a widget and finish it in FinishMask.
 * RemoveColloderBgInTarget clears the flag and destroys the holder.
 */
using System.Numerics;
using Zomu.Client.UI.Common;

namespace Zomu.Client.UI.Framework;

/// <summary>Static helpers of the panel manager: parenting, depth walks over toolkit panels, and background masks.</summary>
public static class UIUtility
{
    /// <summary>
    /// This name is the only link between adding, reusing and removing a mask, so a holder must
    /// carry it to be found again.
    /// </summary>
    public const string ViewBgName = "ViewBg";

    /// <summary>The mask widget's object until it is named after its panel's id.</summary>
    public const string MaskName = "Mask";

    /// <summary>The mask's depth under every other widget of its toolkit panel.</summary>
    public const int MaskDepth = -5;

    public const float MaskAlpha = 0.8f;

    /// <summary>The mask covers this many screens in both directions, so it still covers while the panel moves.</summary>
    public const float MaskCover = 1.5f;

    /// <summary>
    /// The blurred texture has this fixed size and does not use ScreenCover or MaskCover.
    /// </summary>
    public const int IndistinctWidth = 1566;
    public const int IndistinctHeight = 764;

    /// <summary>
    /// Does nothing if either side is null. The child's local transform is reset after parenting,
    /// and its whole subtree takes the target's layer.
    /// </summary>
    public static void AddChildToTarget(Transform? target, Transform? child)
    {
        if (target == null || child == null) return;
        child.SetParent(target, false);
        child.localScale = Vector3.One;
        child.localPosition = Vector3.Zero;
        child.localRotation = Quaternion.Identity;
        ChangeChildLayer(child, target.gameObject.layer);
    }

    public static void ChangeChildLayer(Transform t, int layer)
    {
        t.gameObject.layer = layer;
        for (var i = 0; i < t.childCount; i++) ChangeChildLayer(t.GetChild(i), layer);
    }

    /// <summary>A direct child of that name wins over a deeper match.</summary>
    public static GameObject? FindDeepChild(GameObject? parent, string name)
    {
        if (parent == null) return null;
        var t = parent.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            if (t.GetChild(i).name == name) return t.GetChild(i).gameObject;
        }
        // Goes down one child at a time, so the first branch with a match wins even over a
        // shallower one later. With A/x/N and B/N under the parent, a search for N returns the one
        // under A.
        for (var i = 0; i < t.childCount; i++)
        {
            var found = FindDeepChild(t.GetChild(i).gameObject, name);
            if (found != null) return found;
        }
        return null;
    }

    public static int CompareSubPanels(UIPanel a, UIPanel b) => a.depth.CompareTo(b.depth);

    /// <summary>
    /// Gives null for a null object and for a subtree without toolkit panels, never an empty list,
    /// so callers may index the first and last entries after a null check.
    /// </summary>
    public static List<UIPanel>? GetPanelSorted(GameObject? go, bool includeInactive)
    {
        if (go == null) return null;
        var panels = go.GetComponentsInChildren<UIPanel>(includeInactive);
        if (panels.Length == 0) return null;
        var list = panels.ToList();
        // List.Sort is not stable, so panels of equal depth may come out in either order.
        list.Sort(CompareSubPanels);
        return list;
    }

    public static GameObject? GetPanelDepthMaxMin(GameObject? go, bool maxDepth, bool includeInactive)
    {
        var list = GetPanelSorted(go, includeInactive);
        if (list == null) return null;
        return (maxDepth ? list[^1] : list[0]).gameObject;
    }

    public static int GetMaxTargetDepth(Transform? t, bool includeInactive) => t == null ? -1 : GetMaxTargetDepth(t.gameObject, includeInactive);

    /// <summary>
    /// Returns -1 when there is no object or no toolkit panel to measure.
    /// </summary>
    public static int GetMaxTargetDepth(GameObject? go, bool includeInactive)
    {
        var list = GetPanelSorted(go, includeInactive);
        return list == null ? -1 : list[^1].depth;
    }

    /// <summary>Renumbers the subtree's toolkit panels from <paramref name="depth"/> up, lowest first; gives one past the last.</summary>
    public static int SetTargetMinPanel(GameObject go, int depth)
    {
        var list = GetPanelSorted(go, true);
        if (list == null) return depth;
        // Closes gaps and splits ties: depths 3, 7, 7 renumbered from 10 become 10, 11, 12, and 13
        // is returned. Inactive panels are counted too, and a subtree without panels gives the
        // depth back unchanged.
        foreach (var p in list) p.depth = depth++;
        return depth;
    }

    public static void AddColliderBgToTarget(UIBasePanel panel, string? maskName, UIAtlas? atlas, bool isTransparent,
        UIEventListener.VoidDelegate? click, UIEventListener.VectorDelegate? drag)
    {
        panel.HasMask = true;
        // A second call on a masked panel only swaps handlers instead of stacking another mask;
        // the sprite, atlas and transparency arguments are then ignored.
        if (ReuseViewBg(panel, click, drag)) return;
        var bg = NewViewBg(panel, worldPositionStays: true);
        var go = new GameObject(MaskName);
        go.transform.SetParent(bg.transform, false);
        go.layer = bg.layer;
        UIWidget widget;
        if (isTransparent)
        {
            // A bare widget carries no sprite but still gets the size and collider needed to catch
            // input.
            widget = go.AddComponent<UIWidget>();
        }
        else
        {
            var sprite = go.AddComponent<UISprite>();
            sprite.atlasName = atlas?.name ?? string.Empty;
            sprite.spriteName = maskName ?? string.Empty;
            widget = sprite;
        }
        var cover = ScreenCover();
        // A 1280 by 720 cover gives a 1920 by 1080 mask; fractions are cut off by the cast.
        widget.SetDimensions((int)(cover.X * MaskCover), (int)(cover.Y * MaskCover));
        FinishMask(panel, widget, click, drag);
    }

    public static void AddIndistinctBgToTarget(UIBasePanel panel, Texture2D? texture, UIEventListener.VoidDelegate? click, UIEventListener.VectorDelegate? drag)
    {
        panel.HasMask = true;
        if (ReuseViewBg(panel, click, drag)) return;
        var bg = NewViewBg(panel, worldPositionStays: false);
        var go = new GameObject("textureBg");
        go.transform.SetParent(bg.transform, false);
        go.transform.localPosition = Vector3.Zero;
        go.transform.localScale = Vector3.One;
        var tex = go.AddComponent<UITexture>();
        tex.mainTexture = texture;
        tex.SetDimensions(IndistinctWidth, IndistinctHeight);
        FinishMask(panel, tex, click, drag);
    }

    /// <summary>
    /// HasMask is cleared even when no holder is found.
    /// </summary>
    public static void RemoveColloderBgInTarget(UIBasePanel panel)
    {
        panel.HasMask = false;
        var bg = panel.transform.Find(ViewBgName);
        if (bg != null) EngineObject.Destroy(bg.gameObject);
    }

    /// <summary>A view may bring its own "ViewBg": its first child then takes the handlers.</summary>
    private static bool ReuseViewBg(UIBasePanel panel, UIEventListener.VoidDelegate? click, UIEventListener.VectorDelegate? drag)
    {
        var existing = FindDeepChild(panel.gameObject, ViewBgName);
        if (existing == null) return false;
        // A holder without children gets no handlers but still counts as the mask, so nothing new
        // is built.
        if (existing.transform.childCount > 0)
        {
            var listener = MyEventListener.Get(existing.transform.GetChild(0).gameObject);
            // A null handler leaves the one already on the listener in place.
            if (click != null) listener.onClick = click;
            if (drag != null) listener.onDrag = drag;
        }
        return true;
    }

    private static GameObject NewViewBg(UIBasePanel panel, bool worldPositionStays)
    {
        // The holder goes under the lowest toolkit panel, inactive ones included, so the mask lies
        // behind the higher ones. The panel's root object is used if there is none.
        var parent = GetPanelDepthMaxMin(panel.gameObject, false, true) ?? panel.gameObject;
        var bg = new GameObject(ViewBgName);
        bg.transform.SetParent(parent.transform, worldPositionStays);
        bg.layer = parent.layer;
        return bg;
    }

    private static void FinishMask(UIBasePanel panel, UIWidget widget, UIEventListener.VoidDelegate? click, UIEventListener.VectorDelegate? drag)
    {
        widget.depth = MaskDepth;
        widget.alpha = MaskAlpha;
        widget.gameObject.AddComponent<BoxCollider>();
        // Needs the collider just added and the dimensions set by the caller, so both must come
        // before this call.
        widget.ResizeCollider();
        // Without handlers the mask keeps its collider and its first name; the listener and the
        // renaming to the panel's id are only for masks that forward events.
        if (click == null && drag == null) return;
        var listener = MyEventListener.Get(widget.gameObject);
        if (click != null) listener.onClick = click;
        if (drag != null) listener.onDrag = drag;
        widget.gameObject.name = panel.ID.ToString();
    }

    /// <summary>The screen in UI units; the reference size when no UI root is up yet.</summary>
    private static Vector2 ScreenCover()
    {
        var root = UIRoot.list.Count > 0 ? UIRoot.list[0] : null;
        // Without a root, the width is EngineRule.GameWidth when positive and otherwise 1280,
        // while the height is 720 in both cases.
        return root == null ? new Vector2(EngineRule.GameWidth > 0 ? EngineRule.GameWidth : 1280, 720) : new Vector2(root.activeWidth, root.activeHeight);
    }
}
