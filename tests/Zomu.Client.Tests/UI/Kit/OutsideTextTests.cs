using Zomu.Client.UI;

namespace Zomu.Client.Tests.UI.Kit;

/// <summary>Text from outside bounded for a label: whole characters within the bytes, an ellipsis and a warning when cut.</summary>
[Collection("EngineLog")]
public sealed class OutsideTextTests
{
    [Theory]
    [InlineData("Ren", 12, "Ren")]
    [InlineData("abcdefghijkl", 12, "abcdefghijkl")]
    [InlineData("abcdefghijklm", 12, "abcdefghijkl…")]
    // three bytes a character, two for the dot: the fifth character would pass twelve
    [InlineData("蕾娜塔·冯", 12, "蕾娜塔·…")]
    // a pair is kept or cut whole
    [InlineData("ab😀cd", 5, "ab…")]
    [InlineData("ab😀cd", 6, "ab😀…")]
    // no bound read from the tables cuts nothing
    [InlineData("abcdefghijklm", 0, "abcdefghijklm")]
    [InlineData("", 3, "")]
    public void A_text_past_its_bound_is_cut_to_whole_characters_with_an_ellipsis_and_a_warning(string text, int maxBytes, string shown)
    {
        using var log = new LogCapture();

        Assert.Equal(shown, LabelTextUtil.Bounded(text, maxBytes, "a name"));

        var warned = log.File().Split('\n').Count(l => l.Contains("[Warning] a name of ", StringComparison.Ordinal));
        Assert.Equal(shown == text ? 0 : 1, warned);
    }
}
