/*
 * Checks how enum members are listed, indexed and parsed, with small enums declared so that
 * declaration order, signed order and unsigned order give different results.
 */
using Zomu.Client.Core.Util;

namespace Zomu.Client.Tests.Core.Util;

public class IntEnumTests
{
    public enum Plain
    {
        Zero,
        One,
        Two,
    }

    /// <summary>
    /// Declared against value order, so a list in declaration order would show up as wrong.
    /// </summary>
    public enum Backwards
    {
        B = 5,
        A = 1,
    }

    /// <summary>
    /// Read as unsigned, -1 becomes the largest value, so Minus comes after Zero and Plus.
    /// </summary>
    public enum Signed
    {
        Minus = -1,
        Zero = 0,
        Plus = 1,
    }

    /// <summary>
    /// The narrow signed base type follows the same rule: -2 sorts behind 3.
    /// </summary>
    public enum Small : sbyte
    {
        Low = -2,
        High = 3,
    }

    [Fact]
    public void MembersComeInUnsignedValueOrder()
    {
        Assert.Equal(new[] { Plain.Zero, Plain.One, Plain.Two }, DefaultIntEnum<Plain>.instance.getEnums());
        Assert.Equal(new[] { Backwards.A, Backwards.B }, DefaultIntEnum<Backwards>.instance.getEnums());
        Assert.Equal(new[] { Signed.Zero, Signed.Plus, Signed.Minus }, DefaultIntEnum<Signed>.instance.getEnums());
        Assert.Equal(new[] { Small.High, Small.Low }, IntEnumHelper.getEnums<Small>());
    }

    [Fact]
    public void PositionsFollowThatOrder()
    {
        Assert.Equal(2, DefaultIntEnum<Plain>.instance.getIndex(Plain.Two));
        Assert.Equal(1, DefaultIntEnum<Backwards>.instance.getIndex(Backwards.B));
        Assert.Equal(2, IntEnumHelper.getIndex(typeof(Signed), Signed.Minus));
        // A value without a named member has no position and gives -1.
        Assert.Equal(-1, DefaultIntEnum<Plain>.instance.getIndex((Plain)42));
        Assert.Equal(-1, IntEnumHelper.getIndex(typeof(Plain), (Plain)42));
    }

    [Fact]
    public void MemberListIsSharedAndNewArraysAreNot()
    {
        // Every caller gets the same array here, so writing to it would change the list for the
        // others. The helper hands out a fresh one on each call.
        Assert.Same(DefaultIntEnum<Plain>.instance.getEnums(), DefaultIntEnum<Plain>.instance.getEnums());
        Assert.NotSame(IntEnumHelper.getEnums<Plain>(), IntEnumHelper.getEnums<Plain>());
    }

    [Fact]
    public void ParseByName()
    {
        Assert.Equal(Backwards.B, IntEnumHelper.Parse<Backwards>("b", true));
        var value = Backwards.A;
        // A failed parse leaves the ref argument untouched, so a preset default survives.
        Assert.False(IntEnumHelper.tryParse("C", false, ref value));
        Assert.Equal(Backwards.A, value);
        Assert.True(IntEnumHelper.tryParse("B", false, ref value));
        Assert.Equal(Backwards.B, value);
    }
}
