/*
 * Sums up the rectangles of a subtree's widgets by a depth-first walk that carries each node's
 * world matrix down and grows one shared min and max.
 */
using System.Numerics;
using Zomu.Platform.Objects;

namespace Zomu.Platform.UI;

/// <summary>The rectangle that the active widgets of a subtree cover, in the space of another node.</summary>
internal static class UIBounds
{
    /// <summary>False when the subtree holds no active, enabled widget.</summary>
    internal static bool Calculate(Transform relativeTo, Transform content, bool includeContentItself, out Vector2 min, out Vector2 max)
    {
        var toRelative = relativeTo.worldToLocalMatrix;
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        var parent = content.parent;
        // Starts at the parent's matrix because Walk applies the content's own local matrix;
        // starting at the content's would apply it twice.
        var start = (parent is null ? Matrix4x4.Identity : parent.localToWorldMatrix) * Matrix4x4.Identity;
        var found = false;
        Walk(content, start, toRelative, includeContentItself, ref min, ref max, ref found);
        if (!found)
        {
            // Without a widget, min and max still hold their inverted start values, so callers get
            // zeros instead.
            min = max = Vector2.Zero;
        }
        return found;
    }

    private static void Walk(Transform t, Matrix4x4 parentWorld, Matrix4x4 toRelative, bool includeSelf, ref Vector2 min, ref Vector2 max, ref bool found)
    {
        var go = t.gameObject;
        // An inactive node drops its whole subtree, while a disabled widget loses only its own
        // rectangle.
        if (!go.activeSelf || go.destroyed) return;
        var world = UIRoot.LocalMatrix(t) * parentWorld;
        var w = go.GetComponent<UIWidget>();
        if (includeSelf && w is not null && w.enabled)
        {
            // Row vectors: local to world first, then into the other node's space.
            var r = UIPanel.WorldBounds(world * toRelative, w.LocalRect());
            min = Vector2.Min(min, new Vector2(r.x, r.y));
            max = Vector2.Max(max, new Vector2(r.xMax, r.yMax));
            found = true;
        }
        var children = t.children;
        // Passes true, so only the content node itself can be left out.
        for (var i = 0; i < children.Count; i++) Walk(children[i], world, toRelative, true, ref min, ref max, ref found);
    }
}
