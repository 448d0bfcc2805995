using Zomu.Platform.Drawing;
using Zomu.Platform.Objects;
using Zomu.Platform.Resources;

namespace Zomu.Platform.UI;

/// <summary>
/// What sprites and textures share: simple (stretched), sliced (borders kept, middle stretched) or filled (only
/// <see cref="fillAmount"/> of the image shown, from the side <see cref="fillDirection"/> and <see cref="invert"/> name).
/// </summary>
public abstract class UIBasicSprite : UIWidget
{
    public enum Type { Simple, Sliced, Tiled, Filled }

    /// <summary>Radial fills are shown as a vertical fill of the same amount (the draw list has no pie shapes).</summary>
    public enum FillDirection { Horizontal, Vertical, Radial90, Radial180, Radial360 }

    public Type type = Type.Simple;
    public FillDirection fillDirection = FillDirection.Radial360;
    [SerializeField] private float mFillAmount = 1f;
    /// <summary>Fills from the right (horizontal) or the top (vertical) instead.</summary>
    public bool invert;

    public float fillAmount
    {
        get => mFillAmount;
        set => mFillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The screen rectangle and texture coordinates after the fill is applied.</summary>
    internal void ApplyFill(ref Rect rect, ref Rect uv)
    {
        if (type != Type.Filled) return;
        var f = mFillAmount;
        if (fillDirection == FillDirection.Horizontal)
        {
            var keep = rect.width * f;
            var keepUv = uv.width * f;
            rect = invert ? rect with { x = rect.xMax - keep, width = keep } : rect with { width = keep };
            uv = invert ? uv with { x = uv.xMax - keepUv, width = keepUv } : uv with { width = keepUv };
        }
        else
        {
            var keep = rect.height * f;
            var keepUv = uv.height * f;
            rect = invert ? rect with { height = keep } : rect with { y = rect.yMax - keep, height = keep };
            uv = invert ? uv with { height = keepUv } : uv with { y = uv.yMax - keepUv, height = keepUv };
        }
    }

    /// <summary>Draws a texture region over the rectangle, as nine quads when sliced with borders.</summary>
    internal void DrawImage(DrawList list, Texture2D texture, Rect rect, Rect uv, UISpriteData? sprite)
    {
        if (rect.width <= 0 || rect.height <= 0) return;
        if (type != Type.Sliced || sprite is null || !sprite.hasBorder)
        {
            list.AddTexture(rect, texture, drawColor, uv, drawGrey);
            return;
        }
        var s = drawScale;
        var l = MathF.Min(sprite.borderLeft * s, rect.width * 0.5f);
        var r = MathF.Min(sprite.borderRight * s, rect.width * 0.5f);
        var t = MathF.Min(sprite.borderTop * s, rect.height * 0.5f);
        var b = MathF.Min(sprite.borderBottom * s, rect.height * 0.5f);
        var tw = (float)texture.width;
        var th = (float)texture.height;
        Span<float> xs = [rect.x, rect.x + l, rect.xMax - r, rect.xMax];
        Span<float> ys = [rect.y, rect.y + t, rect.yMax - b, rect.yMax];
        Span<float> us = [uv.x, uv.x + sprite.borderLeft / tw, uv.xMax - sprite.borderRight / tw, uv.xMax];
        Span<float> vs = [uv.y, uv.y + sprite.borderTop / th, uv.yMax - sprite.borderBottom / th, uv.yMax];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var w = xs[col + 1] - xs[col];
                var h = ys[row + 1] - ys[row];
                if (w <= 0.01f || h <= 0.01f) continue;
                list.AddTexture(new Rect(xs[col], ys[row], w, h), texture, drawColor,
                    new Rect(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]), drawGrey);
            }
        }
    }
}
