using System.Collections;
using Zomu.Client.Core.Util;

namespace Zomu.Client.Tests.Core.Util;

public sealed class BitArrayExtTests
{
    public enum Step
    {
        Open = 3,
        Fill = 7,
        Close = 9,
    }

    [Theory]
    [InlineData(new int[0], "Enumeration Step Collection:")]
    [InlineData(new[] { 0 }, "Enumeration Step Collection:,Open")]
    // bits are positions in the member list, not the members' values, and come out in rising order
    [InlineData(new[] { 2, 1 }, "Enumeration Step Collection:,Fill,Close")]
    // a set bit past the member list has no name to give
    [InlineData(new[] { 0, 4 }, "Enumeration Step Collection:,Open,4")]
    public void The_text_names_each_set_bit_by_its_member(int[] set, string expected)
    {
        var bits = new BitArray(5);
        foreach (var i in set) bits.Set(i, true);
        Assert.Equal(expected, BitArrayExt.DebugString<Step>(bits));
    }
}
