/*
 * Covers running an action with its failure contained, the check for whole numbers, and the text
 * that GameDebug builds and sends to its sink.
 */
using Zomu.Client.Core.Log;
using Zomu.Client.Core.Util;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Tests.Core.Util;

[Collection("EngineLog")]
public class GameUtilTests
{
    [Fact]
    public void SafeRunSwallowsAndHandsTheFailureOnOnce()
    {
        GameUtil.SafeRun(() => throw new InvalidOperationException("quiet"));
        var seen = new List<Exception>();
        var failure = new InvalidOperationException("loud");
        GameUtil.SafeRun(() => throw failure, seen.Add);
        Assert.Same(failure, seen.Single());
        // A null action neither runs nor reports, so the list keeps its single entry.
        GameUtil.SafeRun(null, seen.Add);
        Assert.Single(seen);
    }

    /// <summary>
    /// Blanks around the number and a sign are allowed. The bounds are those of int, so 2147483648,
    /// one above the largest, fails.
    /// </summary>
    [Theory]
    [InlineData("42", true)]
    [InlineData(" -7 ", true)]
    [InlineData("2147483647", true)]
    [InlineData("2147483648", false)]
    [InlineData("4.0", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("1_000", false)]
    public void IsNumbericReadsSigned32BitWholeNumbers(string? text, bool expected) =>
        Assert.Equal(expected, GameUtil.isNumberic(text));

    /// <summary>
    /// A null adds neither text nor separator, yet the entry before it has already set its own. So
    /// a null in the middle leaves no trace, while one at the end leaves a trailing underscore.
    /// </summary>
    [Theory]
    [InlineData(new object?[] { "a", null, "b" }, "a_b")]
    [InlineData(new object?[] { "a", "b", null }, "a_b_")]
    [InlineData(new object?[] { 1, 2 }, "1_2")]
    public void GameDebugGetLog(object?[] args, string expected) => Assert.Equal(expected, GameDebug.GetLog(args));

    [Fact]
    public void GameDebugSinkRoutedByADeveloperGetsTheText()
    {
        var seen = new List<string>();
        // The sink is static, so the old one is kept and put back in the finally block even when a
        // check throws.
        var previous = GameDebug.loginfo;
        GameDebug.loginfo = seen.Add;
        try
        {
            GameDebug.LogWithFormat(GameDebug.LogLevel.INFO, "a {0}", 1);
            GameDebug.Log("x", null, "y");
            // Nulls alone produce no entry, hence only two texts at the end.
            GameDebug.Log(null, null);
            GameDebug.logtemplate(GameDebug.loginfo, null);
        }
        finally
        {
            GameDebug.loginfo = previous;
        }
        Assert.Equal(new[] { "a 1", "x_y" }, seen);
    }
}
