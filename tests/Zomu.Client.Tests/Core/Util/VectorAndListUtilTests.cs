/*
 * Pins the exact results of VectorUtil's comparison, conversions and sums and of ListUtil's small
 * helpers on literal values; the tests share no state and need no setup.
 */
using System.Numerics;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Util;

namespace Zomu.Client.Tests.Core.Util;

public class VectorAndListUtilTests
{
    [Theory]
    [InlineData(1.0f, 2.0f, true)]
    [InlineData(1.5f, 2.0f, false)]
    public void Equals2IsExact(float x, float y, bool expected) => Assert.Equal(expected, VectorUtil.Equals2(new Vector2(x, y), 1, 2));

    [Fact]
    public void Conversions()
    {
        Assert.Equal(new Vector3(1, 2, 3), VectorUtil.ToVector3(new Point3(1, 2, 3)));
        // Conversion to whole numbers cuts toward zero: -2.7 becomes -2, where rounding down would
        // give -3, and 3.9 becomes 3.
        var p = VectorUtil.ToPoint2(new Vector2(-2.7f, 3.9f));
        Assert.Equal((-2, 3), (p.x, p.y));
        Assert.Equal((-2, 3), (VectorUtil.Ix(new Vector2(-2.7f, 3.9f)), VectorUtil.Iy(new Vector2(-2.7f, 3.9f))));
        // AbsSum adds magnitudes, 2 + 3 = 5, while Sum below keeps the signs, -2 + 3 = 1.
        Assert.Equal(5f, VectorUtil.AbsSum(new Vector2(-2, 3)));
        Assert.Equal(1f, VectorUtil.Sum(new Point2(-2, 3)));
        Assert.Equal(new[] { new Vector2(1, 2) }, VectorUtil.ToVector2(new List<Point2> { new(1, 2) }));
    }

    [Fact]
    public void ListTests()
    {
        Assert.Equal(3, ListUtil.GetLast(new List<int> { 1, 3 }));
        Assert.Equal(new object?[] { 1, 2 }, ListUtil.ToObjectList(new List<int> { 1, 2 }));
        Assert.True(ListUtil.BoolKey(new Dictionary<int, string> { [1] = "a" }, 1));
        // The type argument is spelled out because a bare null gives nothing to infer it from.
        Assert.True(ListUtil.ListIsNoll<int>(null));
        Assert.True(ListUtil.ListIsNoll(new List<int>()));
        Assert.False(ListUtil.ListIsNoll(new List<int> { 1 }));
    }
}
