using System.Numerics;

namespace Zomu.Client.Cards;

/// <summary>
/// Ear clipping of a simple polygon given in boundary order, either winding. Corners that add no area (a repeated
/// point, three in a line) are dropped without a triangle, so a radar with grades of 0 still fills exactly and the
/// clipping always ends.
/// </summary>
public sealed class Triangulator
{
    private const float Epsilon = 1e-6f;

    private readonly Vector2[] _points;

    public Triangulator(Vector2[] points)
    {
        _points = points ?? throw new ArgumentNullException(nameof(points));
    }

    /// <summary>The triangles, three indices into the points each; empty for fewer than three points or no area.</summary>
    public int[] Triangulate()
    {
        var n = _points.Length;
        if (n < 3) return [];
        var area = Area();
        if (MathF.Abs(area) <= Epsilon) return [];
        // counter-clockwise from here on; a clockwise polygon is walked backwards
        var order = new List<int>(n);
        for (var i = 0; i < n; i++) order.Add(area > 0 ? i : n - 1 - i);
        var triangles = new List<int>((n - 2) * 3);
        // each pass removes one corner; a polygon that is not simple runs out of ears and stops here
        var guard = 2 * n * n;
        var v = 0;
        while (order.Count > 2 && guard-- > 0)
        {
            var count = order.Count;
            var u = (v + count - 1) % count;
            var w = (v + 1) % count;
            var (a, b, c) = (_points[order[u]], _points[order[v]], _points[order[w]]);
            var cross = Cross(a, b, c);
            if (MathF.Abs(cross) <= Epsilon)
            {
                order.RemoveAt(v);
                v %= order.Count;
                continue;
            }
            if (cross > 0 && !AnyInside(order, u, v, w))
            {
                triangles.Add(order[u]);
                triangles.Add(order[v]);
                triangles.Add(order[w]);
                order.RemoveAt(v);
                v %= order.Count;
                continue;
            }
            v = (v + 1) % count;
        }
        return triangles.ToArray();
    }

    /// <summary>Twice the signed area; positive when the points run counter-clockwise.</summary>
    private float Area()
    {
        var sum = 0f;
        for (int p = _points.Length - 1, q = 0; q < _points.Length; p = q++) sum += (_points[p].X * _points[q].Y) - (_points[q].X * _points[p].Y);
        return sum;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));

    private bool AnyInside(List<int> order, int u, int v, int w)
    {
        var (a, b, c) = (_points[order[u]], _points[order[v]], _points[order[w]]);
        for (var i = 0; i < order.Count; i++)
        {
            if (i == u || i == v || i == w) continue;
            var p = _points[order[i]];
            // a corner on the ear's rim that is one of the ear's own points does not block it
            if (p == a || p == b || p == c) continue;
            if (Cross(a, b, p) >= 0 && Cross(b, c, p) >= 0 && Cross(c, a, p) >= 0) return true;
        }
        return false;
    }
}
