/*
 * Converts vectors and points one at a time, with list overloads that apply the single-value
 * conversion to each element, and offers component sums and a comparison.
 */
using System.Numerics;
using Zomu.Client.Config;

namespace Zomu.Client.Core.Util;

/// <summary>Conversions between float vectors and integer grid points; fractions are dropped towards zero.</summary>
public static class VectorUtil
{
    public static int Ix(Vector2 v) => (int)v.X;

    public static int Iy(Vector2 v) => (int)v.Y;

    /// <summary>
    /// Compares without truncating: (3.5, 2) does not equal 3, 2, although Ix gives 3.
    /// </summary>
    public static bool Equals2(Vector2 vec, int x, int y) => vec.X == x && vec.Y == y;

    public static float Sum(Vector2 v) => v.X + v.Y;

    /// <summary>
    /// For (3, -4) this gives 7, where Sum gives -1.
    /// </summary>
    public static float AbsSum(Vector2 v) => Math.Abs(v.X) + Math.Abs(v.Y);

    public static float Sum(Point2 p) => p.x + p.y;

    public static float AbsSum(Point2 p) => Math.Abs(p.x) + Math.Abs(p.y);

    public static Vector2 ToVector2(Point2 p) => new(p.x, p.y);

    public static Vector3 ToVector3(Point3 p) => new(p.x, p.y, p.z);

    /// <summary>
    /// The casts truncate rather than floor, so (-1.7, 2.9) becomes (-1, 2).
    /// </summary>
    public static Point2 ToPoint2(Vector2 v) => new((int)v.X, (int)v.Y);

    public static Point3 ToPoint3(Vector3 v) => new((int)v.X, (int)v.Y, (int)v.Z);

    public static List<Vector2> ToVector2(List<Point2> list) => list.ConvertAll(ToVector2);

    public static List<Vector3> ToVector3(List<Point3> list) => list.ConvertAll(ToVector3);

    /// <summary>
    /// ConvertAll builds a new list in the same order.
    /// </summary>
    public static List<Point2> ToPoint2(List<Vector2> list) => list.ConvertAll(ToPoint2);

    public static List<Point3> ToPoint3(List<Vector3> list) => list.ConvertAll(ToPoint3);
}
