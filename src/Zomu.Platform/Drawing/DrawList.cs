/*
 * Records one frame's drawing as an ordered array of commands that a backend reads back by index
 * or span. Each Add method, and the clip pair, claims a slot through Next and fills in only the
 * fields its kind uses. Order is meaning here: later commands follow earlier ones, and a clip
 * governs what lies between its push and its pop, whose balance the caller must keep.
 */
using System.Numerics;
using Zomu.Platform.Resources;

namespace Zomu.Platform.Drawing;

/// <summary>
/// A reusable list of 2D primitives, rebuilt every frame. It keeps its storage between frames, so
/// building the same screen again allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[256];

    public int Count { get; private set; }

    public ref readonly DrawCommand this[int index]
    {
        get
        {
            // The cast turns a negative index into a huge number (-1 becomes 4294967295), so one
            // comparison refuses both ends, including spare slots past Count.
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _items[index];
        }
    }

    /// <summary>
    /// Take the span after the last add: its length is fixed here, and a later growth leaves it on
    /// the old array.
    /// </summary>
    public ReadOnlySpan<DrawCommand> AsSpan() => _items.AsSpan(0, Count);

    public void Clear()
    {
        // drop texture and text references so a released screen can be collected
        Array.Clear(_items, 0, Count);
        // Reset only after the clearing above, which needs the old count to know how many slots to
        // wipe.
        Count = 0;
    }

    public void AddRect(Rect rect, Color color, float radius = 0, float borderWidth = 0, Color borderColor = default, bool grey = false)
    {
        ref var c = ref Next(DrawOp.Rect);
        c.rect = rect;
        c.color = color;
        c.radius = radius;
        c.borderWidth = borderWidth;
        c.borderColor = borderColor;
        c.grey = grey;
    }

    public void AddTexture(Rect rect, Texture2D texture, Color tint, Rect uv, bool grey = false)
    {
        ref var c = ref Next(DrawOp.Texture);
        c.rect = rect;
        c.texture = texture;
        c.color = tint;
        c.uv = uv;
        c.grey = grey;
    }

    /// <summary>
    /// Shares the Texture op with AddTexture; a reader tells them apart by which of the two texture
    /// fields is set.
    /// </summary>
    public void AddRenderTexture(Rect rect, RenderTexture texture, Color tint, Rect uv, bool grey = false)
    {
        ref var c = ref Next(DrawOp.Texture);
        c.rect = rect;
        c.renderTexture = texture;
        c.color = tint;
        c.uv = uv;
        c.grey = grey;
    }

    public void AddText(float x, float y, string text, float fontSize, Color color, bool grey = false)
    {
        ref var c = ref Next(DrawOp.Text);
        // The size stays zero because only the origin places text, so this rectangle is no use for
        // bounds or overlap tests.
        c.rect = new Rect(x, y, 0, 0);
        c.text = text;
        c.fontSize = fontSize;
        c.color = color;
        c.grey = grey;
    }

    public void AddTriangle(Vector2 a, Vector2 b, Vector2 c, Color color, bool grey = false)
    {
        ref var t = ref Next(DrawOp.Triangle);
        t.a = a;
        t.b = b;
        t.c = c;
        t.color = color;
        t.grey = grey;
    }

    /// <summary>A triangle filled from <paramref name="texture"/>, each corner with its texture coordinates (0 to 1, rows from the top).</summary>
    public void AddTexturedTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Texture2D texture, Color tint, bool grey = false)
    {
        ref var t = ref Next(DrawOp.Triangle);
        t.a = a;
        t.b = b;
        t.c = c;
        t.uvA = uvA;
        t.uvB = uvB;
        t.uvC = uvC;
        // A non-null texture is what distinguishes this from a plain triangle, as the op is the
        // same.
        t.texture = texture;
        t.color = tint;
        t.grey = grey;
    }

    public void PushClip(Rect rect)
    {
        ref var c = ref Next(DrawOp.PushClip);
        c.rect = rect;
    }

    public void PopClip() => Next(DrawOp.PopClip);

    private ref DrawCommand Next(DrawOp op)
    {
        // Doubles when full, so the 257th command moves the list to 512 slots. A reference
        // returned earlier would then point into the abandoned array, so finish filling one
        // command before asking for the next.
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var c = ref _items[Count++];
        c = default;
        c.op = op;
        return ref c;
    }
}
