/*
 * Checks Triangulator by area rather than by exact triangles, so the order in which ears are
 * clipped is free to change. Radar builds a six-cornered polygon from grades, Area measures its
 * outline and Filled sums the triangles that Triangulate returns as index triples. Where the
 * outline has no well-defined inside, only the count and the index range are checked.
 */
using System.Numerics;
using Zomu.Client.Cards;

namespace Zomu.Client.Tests.Cards;

/// <summary>Ear clipping of the radar's polygon: either winding, concave shapes filled exactly, degenerate corners dropped without looping.</summary>
public sealed class TriangulatorTests
{
    /// <summary>The radar's six corners (HP upper right, then round counter-clockwise) at these grades out of 5.</summary>
    private static Vector2[] Radar(params float[] grades)
    {
        // Corner i lies at angles[i], at a distance of 20 per grade, so grade 5 is 100 from the
        // centre and grade 0 is the centre itself. At most six grades fit.
        var angles = new[] { 60f, 120f, 180f, 240f, 300f, 0f };
        return grades.Select((g, i) => new Vector2(MathF.Cos(angles[i] * MathF.PI / 180f) * g * 20f, MathF.Sin(angles[i] * MathF.PI / 180f) * g * 20f)).ToArray();
    }

    /// <summary>
    /// The shoelace formula: cross products of neighbouring corners, the modulo joining the last to
    /// the first. The absolute value makes either winding give the same area.
    /// </summary>
    private static float Area(Vector2[] p) => MathF.Abs(Enumerable.Range(0, p.Length).Sum(i => (p[i].X * p[(i + 1) % p.Length].Y) - (p[(i + 1) % p.Length].X * p[i].Y))) / 2f;

    /// <summary>
    /// Sums each triangle's own area without a sign, so an overlap raises the total and a gap
    /// lowers it.
    /// </summary>
    private static float Filled(Vector2[] p, int[] t) => Enumerable.Range(0, t.Length / 3)
        .Sum(k => MathF.Abs(((p[t[(3 * k) + 1]].X - p[t[3 * k]].X) * (p[t[(3 * k) + 2]].Y - p[t[3 * k]].Y)) - ((p[t[(3 * k) + 1]].Y - p[t[3 * k]].Y) * (p[t[(3 * k) + 2]].X - p[t[3 * k]].X))) / 2f);

    /// <summary>
    /// In the second shape the neighbours at 100 are joined by a line that passes 50 from the
    /// centre, and the corner between them lies at 20, so it bends inward.
    /// </summary>
    public static TheoryData<string, float[]> Shapes => new()
    {
        { "convex", [4, 4, 3, 3, 5, 3] },
        { "concave: one grade far below its neighbours", [5, 1, 5, 5, 5, 5] },
        { "concave twice", [5, 1, 5, 1, 5, 1] },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_triangles_fill_exactly_the_polygon_in_either_winding(string shape, float[] grades)
    {
        _ = shape;
        var points = Radar(grades);
        // The indexes refer to the array that was passed in, so the reversed corners must also be
        // the ones measured.
        foreach (var winding in new[] { points, points.Reverse().ToArray() })
        {
            var triangles = new Triangulator(winding).Triangulate();
            // A simple polygon of n corners splits into n - 2 triangles: 4 for six corners, hence
            // 12 indexes.
            Assert.Equal(12, triangles.Length);
            Assert.All(triangles, i => Assert.InRange(i, 0, 5));
            Assert.Equal(Area(winding), Filled(winding, triangles), 2);
        }
    }

    [Fact]
    public void A_convex_hexagon_gives_four_triangles()
    {
        var triangles = new Triangulator(Radar(2, 2, 2, 2, 2, 2)).Triangulate();
        Assert.Equal(4, triangles.Length / 3);
    }

    [Theory]
    [InlineData(0f, 0f, 3f, 3f, 3f, 3f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 4f)]
    [InlineData(0f, 3f, 3f, 3f, 3f, 3f)]
    public void Grades_of_zero_still_fill_exactly_what_has_area(float a, float b, float c, float d, float e, float f)
    {
        // Zero grades make corners coincide at the centre. The count may then vary, so only area
        // is compared; in the second row it is 0, and any triangle returned must be flat.
        var points = Radar(a, b, c, d, e, f);
        var triangles = new Triangulator(points).Triangulate();
        Assert.Equal(Area(points), Filled(points, triangles), 2);
    }

    /// <summary>Two zero grades apart pinch the polygon at the centre: it is no longer simple, and the clipping must still end.</summary>
    [Fact]
    public void A_polygon_pinched_at_the_centre_ends_with_at_most_a_triangle_a_corner()
    {
        // Corners 1 and 4 both fall on the centre, so the outline touches itself there. The upper
        // bound is again 6 - 2.
        var triangles = new Triangulator(Radar(3, 0, 3, 3, 0, 3)).Triangulate();
        Assert.InRange(triangles.Length / 3, 1, 4);
        Assert.All(triangles, i => Assert.InRange(i, 0, 5));
    }

    [Fact]
    public void Corners_in_a_line_or_fewer_than_three_fill_nothing()
    {
        Assert.Empty(new Triangulator([new(0, 0), new(1, 1), new(2, 2), new(3, 3)]).Triangulate());
        Assert.Empty(new Triangulator([new(0, 0), new(1, 1)]).Triangulate());
    }

    [Fact]
    public void A_corner_on_a_straight_edge_neither_stops_the_clipping_nor_leaves_a_gap()
    {
        // The corner (1, 0) lies in the middle of the bottom edge. Dropping it leaves two
        // triangles, using it gives three, and both must cover the full area of 4.
        Vector2[] square = [new(0, 0), new(1, 0), new(2, 0), new(2, 2), new(0, 2)];
        var triangles = new Triangulator(square).Triangulate();
        Assert.InRange(triangles.Length / 3, 2, 3);
        Assert.Equal(4f, Filled(square, triangles), 3);
    }
}
