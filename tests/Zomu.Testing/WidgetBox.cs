using Zomu.Platform.UI;

namespace Zomu.Testing;

/// <summary>
/// The rectangle a widget covers in world space, for tests that hold a layout's parts inside their row or clear of
/// each other as they are drawn.
/// </summary>
public readonly record struct WidgetBox(float Left, float Bottom, float Right, float Top)
{
    public static WidgetBox Of(UIWidget widget)
    {
        ArgumentNullException.ThrowIfNull(widget);
        var corners = widget.worldCorners;
        return new WidgetBox(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    public bool Inside(WidgetBox outer) => Left >= outer.Left && Right <= outer.Right && Bottom >= outer.Bottom && Top <= outer.Top;

    public bool Overlaps(WidgetBox other) => Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;
}
