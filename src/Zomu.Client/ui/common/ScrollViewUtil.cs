using System.Numerics;

namespace Zomu.Client.UI.Common;

/// <summary>One-line scroll helpers and the normalised scroll position; each leaves an inactive scroll view alone.</summary>
public static class ScrollViewUtil
{
    public static void ResetPositionToTop(UIScrollView? sv) => SetDragAmount(sv, 0f, 0f);

    public static void ResetPositionToLeft(UIScrollView? sv) => SetDragAmount(sv, 0f, 0f);

    public static void ResetPositionToBottom(UIScrollView? sv) => SetDragAmount(sv, 0f, 1f);

    public static void ResetPositionToRight(UIScrollView? sv) => SetDragAmount(sv, 1f, 0f);

    private static void SetDragAmount(UIScrollView? sv, float x, float y)
    {
        if (sv == null || !sv.gameObject.activeInHierarchy) return;
        sv.SetDragAmount(x, y, false);
        sv.SetDragAmount(x, y, true);
    }

    /// <summary>
    /// The scroll position along each axis the view moves on, relative to the room the content leaves to scroll.
    /// Content with no size, or exactly as large as the view, has no room: that axis answers 0.
    /// </summary>
    public static Vector2 CurrentPosition(UIScrollView? sv)
    {
        if (sv == null || !sv.gameObject.activeInHierarchy) return Vector2.Zero;
        var panel = sv.panel;
        var clip = panel.finalClipRegion;
        var b = sv.bounds;
        if (b.size.X == 0f || b.size.Y == 0f) return Vector2.Zero;
        var left = b.min.X + clip.Z / 2f;
        var right = b.max.X - clip.Z / 2f;
        var bottom = b.min.Y + clip.W / 2f;
        var top = b.max.Y - clip.W / 2f;
        if (panel.hasClipping)
        {
            left -= panel.clipSoftness.X;
            right += panel.clipSoftness.X;
            bottom -= panel.clipSoftness.Y;
            top += panel.clipSoftness.Y;
        }
        var pos = new Vector2(panel.baseClipRegion.X, panel.baseClipRegion.Y) + panel.clipOffset;
        var x = sv.canMoveHorizontally ? Ratio(pos.X, right - left) : 0f;
        var y = sv.canMoveVertically ? Ratio(pos.Y, bottom - top) : 0f;
        return new Vector2(x, y);
    }

    private static float Ratio(float value, float range) => range == 0f || !float.IsFinite(range) ? 0f : value / range;

    /// <summary>
    /// Where a grid's clipping panel goes to bring the cell at <paramref name="cell"/> to the start of the view, kept
    /// between the start and the far end (last cell <paramref name="last"/>, grid at <paramref name="grid"/>).
    /// </summary>
    public static Vector2 GotoTarget(bool horizontal, Vector3 init, Vector3 current, Vector3 cell, Vector3 last, Vector3 grid, Vector2 viewSize)
    {
        // A list shorter than its view has its far end before the start; it stays at the start rather than being
        // pushed past it, which would leave its first cells off the top of the view.
        if (horizontal)
        {
            var x = Clamp(init.X - cell.X, Math.Min(-last.X - viewSize.X / 2f - grid.X, init.X), init.X);
            return new Vector2(x, current.Y);
        }
        var y = Clamp(init.Y - cell.Y, init.Y, Math.Max(-last.Y - viewSize.Y / 2f - grid.Y, init.Y));
        return new Vector2(current.X, y);
    }

    /// <summary>lo below lo, else hi above hi, else the value (the bounds are not reordered).</summary>
    public static float Clamp(float v, float lo, float hi) => v < lo ? lo : v > hi ? hi : v;
}
