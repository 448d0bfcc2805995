using System.Numerics;
using Zomu.Platform.Resources;

namespace Zomu.Platform.Drawing;

/// <summary>
/// One primitive of a 2D draw list. The producer resolves layout, alignment and colour markup, so a backend
/// only has to put these on the screen in order.
/// </summary>
public struct DrawCommand
{
    public DrawOp op;
    public Rect rect;
    public Color color;
    /// <summary>Corner radius in pixels for <see cref="DrawOp.Rect"/>.</summary>
    public float radius;
    public float borderWidth;
    public Color borderColor;
    public Texture2D? texture;
    /// <summary>Set instead of <see cref="texture"/> when a camera's off-screen image is shown.</summary>
    public RenderTexture? renderTexture;
    /// <summary>The part of the texture to draw, in 0..1 texture coordinates.</summary>
    public Rect uv;
    public string? text;
    public float fontSize;
    /// <summary>Draw in greyscale (the greyed look of disabled widgets).</summary>
    public bool grey;
    /// <summary>The corners of a <see cref="DrawOp.Triangle"/>, in either winding.</summary>
    public Vector2 a;
    public Vector2 b;
    public Vector2 c;
    /// <summary>The texture coordinates of a textured triangle's corners (its <see cref="texture"/> set).</summary>
    public Vector2 uvA;
    public Vector2 uvB;
    public Vector2 uvC;
}
