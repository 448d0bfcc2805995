/*
 * Replays the draw commands of the host's sources as raylib calls, so it has to run while the
 * window is open and a frame is being drawn. Draw(EngineHost) sorts the sources, lets each fill
 * the one shared list, and hands that list to Draw(DrawList), which picks the drawing step by the
 * command's op. The clip stack carries over from command to command and is emptied after each
 * source, so none inherits another's clip. Grey is worked into the colour for shapes and text, and
 * done by a shader for textures.
 */
using System.Numerics;
using Raylib_cs;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Drawing;
using Rect = Zomu.Platform.Drawing.Rect;
using RL = Raylib_cs.Raylib;

namespace Zomu.Platform.Raylib;

/// <summary>
/// Puts the host's 2D draw lists on the screen over the 3D scene, source by source in draw order:
/// rounded and bordered rectangles, textures, render textures, text, nested clips as scissor rectangles,
/// and the greyed look (colours as luminance, textures through a greyscale shader).
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    /// <summary>
    /// The input and uniform names are the ones raylib binds by default, so renaming them would cut
    /// the shader off from its texture or tint. The tint is multiplied in before the luminance is
    /// taken and alpha passes through: opaque pure red becomes 0.299 grey, still opaque.
    /// </summary>
    private const string GreyShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float l = dot(texel.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(l, l, l, texel.a);
        }
        """;

    private readonly FontLibrary _fonts;
    private readonly TextureCache _textures;
    private readonly DrawList _list = new();
    private readonly List<IDrawSource> _order = new();
    /// <summary>
    /// Nested clips, innermost last. Each entry is already cut to the ones around it, so the last
    /// one alone is the area in force.
    /// </summary>
    private readonly List<Rect> _clips = new();
    private Shader _grey;
    private bool _greyLoaded;

    public DrawListRenderer(FontLibrary fonts, TextureCache textures)
    {
        _fonts = fonts;
        _textures = textures;
    }

    public void Draw(EngineHost host)
    {
        _order.Clear();
        // A copy, so sorting leaves the host's own order alone and a source registered during
        // BuildDrawList does not disturb the loop below.
        _order.AddRange(host.DrawSources);
        // stable, so sources of equal order keep the order they registered in
        for (var i = 1; i < _order.Count; i++)
        {
            var s = _order[i];
            var j = i - 1;
            while (j >= 0 && _order[j].DrawOrder > s.DrawOrder)
            {
                _order[j + 1] = _order[j];
                j--;
            }
            _order[j + 1] = s;
        }
        foreach (var source in _order)
        {
            _list.Clear();
            try
            {
                source.BuildDrawList(_list, host.ScreenWidth, host.ScreenHeight);
                Draw(_list);
            }
            catch (Exception e)
            {
                // A failing source costs only its own drawing and the later ones still run. If it
                // fails while building, none of its commands reach the screen.
                EngineLog.Exception(e);
            }
            finally
            {
                // Clips are left over when a source throws or pushes more than it pops. One
                // EndScissorMode is enough at any depth, because raylib holds a single scissor
                // rectangle, not a stack.
                if (_clips.Count > 0)
                {
                    _clips.Clear();
                    RL.EndScissorMode();
                }
            }
        }
        _list.Clear();
    }

    public void Draw(DrawList list)
    {
        foreach (ref readonly var c in list.AsSpan())
        {
            switch (c.op)
            {
                case DrawOp.Rect:
                    DrawRect(c);
                    break;
                case DrawOp.Texture:
                    DrawTexture(c);
                    break;
                case DrawOp.Text:
                    if (!string.IsNullOrEmpty(c.text))
                        _fonts.Draw(c.text, new Vector2(c.rect.x, c.rect.y), c.fontSize, Tone(c.color, c.grey));
                    break;
                case DrawOp.PushClip:
                    PushClip(c.rect);
                    break;
                case DrawOp.PopClip:
                    PopClip();
                    break;
                case DrawOp.Triangle when c.texture is not null:
                    DrawTexturedTriangle(c);
                    break;
                case DrawOp.Triangle:
                    DrawTriangle(c);
                    break;
            }
        }
    }

    /// <summary>Raylib fills a triangle only when its corners run counter-clockwise on the screen, so the order is put right first.</summary>
    private static void DrawTriangle(DrawCommand c)
    {
        // Twice the signed area with y growing downwards, so negative means counter-clockwise on
        // the screen. For a (0,0), b (0,10), c (10,0) it is 0 - 100 = -100 and the corners go in
        // as given; with b and c exchanged it is 100 and they are swapped back. Zero means the
        // corners lie on one line, with nothing to fill.
        var cross = ((c.b.X - c.a.X) * (c.c.Y - c.a.Y)) - ((c.b.Y - c.a.Y) * (c.c.X - c.a.X));
        if (cross == 0) return;
        if (cross < 0) RL.DrawTriangle(c.a, c.b, c.c, Tone(c.color, c.grey));
        else RL.DrawTriangle(c.a, c.c, c.b, Tone(c.color, c.grey));
    }

    /// <summary>
    /// A mesh's triangle with its texture coordinates, through the low-level batch, wound counter-clockwise as the fill
    /// needs. It goes in as a quad with its last corner twice: the batch's draws are quads, and a change of draw mode
    /// would put the default texture back in place of this one.
    /// </summary>
    private void DrawTexturedTriangle(DrawCommand c)
    {
        if (_textures.Get(c.texture!) is not { } texture) return;
        var cross = ((c.b.X - c.a.X) * (c.c.Y - c.a.Y)) - ((c.b.Y - c.a.Y) * (c.c.X - c.a.X));
        if (cross == 0) return;
        // The two corners swap together with their texture coordinates, so the image stays
        // attached to the same points.
        var (p1, t1, p2, t2) = cross < 0 ? (c.b, c.uvB, c.c, c.uvC) : (c.c, c.uvC, c.b, c.uvB);
        if (c.grey) BeginGrey();
        var tint = Colors.ToRaylib(c.color);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        // A vertex picks up the colour and texture coordinate current at that moment, so they are
        // set before it; the repeated last vertex reuses t2.
        Rlgl.TexCoord2f(c.uvA.X, c.uvA.Y);
        Rlgl.Vertex2f(c.a.X, c.a.Y);
        Rlgl.TexCoord2f(t1.X, t1.Y);
        Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(t2.X, t2.Y);
        Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (c.grey) RL.EndShaderMode();
    }

    private static Raylib_cs.Color Tone(Color color, bool grey) => Colors.ToRaylib(grey ? Colors.Grey(color) : color);

    private static Rectangle ToRectangle(Rect r) => new(r.x, r.y, r.width, r.height);

    private static void DrawRect(DrawCommand c)
    {
        if (c.rect.width <= 0 || c.rect.height <= 0) return;
        var rect = ToRectangle(c.rect);
        var shortest = MathF.Min(c.rect.width, c.rect.height);
        // Raylib takes roundness as a share of half the shorter side, not in pixels: radius 8 on a
        // 100 by 40 rectangle gives 16 / 40 = 0.4. A larger radius than half the shorter side is
        // held at 1.
        var roundness = c.radius > 0 ? Math.Clamp(c.radius * 2f / shortest, 0f, 1f) : 0f;
        if (c.color.a > 0)
        {
            if (roundness > 0) RL.DrawRectangleRounded(rect, roundness, 0, Tone(c.color, c.grey));
            else RL.DrawRectangleRec(rect, Tone(c.color, c.grey));
        }
        if (c.borderWidth <= 0 || c.borderColor.a <= 0) return;
        var border = Tone(c.borderColor, c.grey);
        if (roundness > 0)
        {
            // the rounded outline is stroked outside its rectangle; inset it so the border lies inside like the square one
            var w = c.borderWidth;
            var inner = new Rectangle(rect.X + w, rect.Y + w, MathF.Max(0, rect.Width - 2 * w), MathF.Max(0, rect.Height - 2 * w));
            // At least 1, so a border that uses up the whole rectangle does not cause a division
            // by zero.
            var innerShortest = MathF.Max(1f, MathF.Min(inner.Width, inner.Height));
            // The radius shrinks with the inset so the stroke's outer edge follows the fill's
            // corner: radius 8 and border 2 on 100 by 40 leave 96 by 36 inside, and 6 * 2 / 36 =
            // 0.33.
            RL.DrawRectangleRoundedLinesEx(inner, Math.Clamp((c.radius - w) * 2f / innerShortest, 0f, 1f), 0, w, border);
        }
        else
        {
            RL.DrawRectangleLinesEx(rect, c.borderWidth, border);
        }
    }

    private void DrawTexture(DrawCommand c)
    {
        Texture2D texture;
        var flipped = false;
        if (c.renderTexture is { } rt)
        {
            // A render texture takes precedence over a plain texture in the same command, and
            // draws nothing until it has content.
            if (!rt.hasContent) return;
            texture = _textures.Target(rt).Texture;
            flipped = true; // render targets are stored bottom row first
        }
        else if (c.texture is { } asset && _textures.Get(asset) is { } uploaded)
        {
            texture = uploaded;
        }
        else
        {
            return;
        }
        // A uv with zero width and height stands for the whole texture.
        var uv = c.uv.width == 0 && c.uv.height == 0 ? new Rect(0, 0, 1, 1) : c.uv;
        var source = new Rectangle(uv.x * texture.Width, uv.y * texture.Height, uv.width * texture.Width, uv.height * texture.Height);
        if (flipped)
        {
            // The band is measured from the other end and the negative height turns it over: uv.y
            // 0 and height 0.25 on a 400-row target give Y 300 and height -100, the picture's top
            // quarter the right way up.
            source.Y = (1f - uv.y - uv.height) * texture.Height;
            source.Height = -source.Height;
        }
        if (c.grey) BeginGrey();
        RL.DrawTexturePro(texture, source, ToRectangle(c.rect), Vector2.Zero, 0f, Colors.ToRaylib(c.color));
        if (c.grey) RL.EndShaderMode();
    }

    private void BeginGrey()
    {
        if (!_greyLoaded)
        {
            // With null for the vertex shader raylib uses its default one, which supplies the
            // inputs GreyShader reads.
            _grey = RL.LoadShaderFromMemory(null, GreyShader);
            _greyLoaded = true;
        }
        RL.BeginShaderMode(_grey);
    }

    private void PushClip(Rect rect)
    {
        // BeginScissorMode replaces the previous rectangle, so nesting is done here by cutting the
        // new clip to the one around it.
        var clip = _clips.Count > 0 ? _clips[^1].Intersect(rect) : rect;
        _clips.Add(clip);
        Scissor(clip);
    }

    private void PopClip()
    {
        // A pop without a matching push is ignored.
        if (_clips.Count == 0) return;
        _clips.RemoveAt(_clips.Count - 1);
        if (_clips.Count > 0) Scissor(_clips[^1]);
        else RL.EndScissorMode();
    }

    private static void Scissor(Rect r)
    {
        // Rounds outwards so partly covered pixels stay visible: x 10.4 to xMax 20.2 becomes 10
        // with width 21 - 10 = 11.
        var x = (int)MathF.Floor(r.x);
        var y = (int)MathF.Floor(r.y);
        RL.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.xMax) - x), Math.Max(0, (int)MathF.Ceiling(r.yMax) - y));
    }

    public void Dispose()
    {
        // Unloading needs the graphics context, so this must run before the window closes. The
        // fonts and texture cache were passed in and are not disposed here. Clearing the flag
        // makes a second call harmless.
        if (_greyLoaded) RL.UnloadShader(_grey);
        _greyLoaded = false;
    }
}
