/*
 * Checks the data side of the custom pages without building a page. Parameter strings go through
 * PageItemParams.Parse, and the page models keep the resulting map after the first read.
 * CustomPageRegistry turns class names from data into page builders, red dot checkers and grid
 * contents. The last two tests cover the countdown and count texts, which are worked out from
 * plain values.
 */
using Zomu.Client.Activities;
using Zomu.Client.Config;

namespace Zomu.Client.Tests.Activities;

/// <summary>The custom pages' records: parameter strings, the parse-once maps, and the closed registries by class name.</summary>
[Collection("EngineLog")]
public sealed class CustomPageModelTests
{
    /// <summary>
    /// Entries are split at '|' and a key from its value at '_'. A repeated key keeps its last
    /// value, and an empty key or an empty value still makes a pair.
    /// </summary>
    public static TheoryData<string?, string[]> ParameterCases => new()
    {
        { "maxCount_10|startCount_3", ["maxCount=10", "startCount=3"] },
        // pieces past the second are dropped
        { "rewardId_3701_extra", ["rewardId=3701"] },
        // an entry without '_' names no pair and is skipped; the rest still count
        { "broken|text_hello", ["text=hello"] },
        { "k_1|k_2", ["k=2"] },
        { "", Array.Empty<string>() },
        { null, Array.Empty<string>() },
        { "a_|_b", ["=b", "a="] },
    };

    /// <summary>
    /// The pairs are sorted by ordinal value before the comparison, so the expected arrays must be
    /// written in that order: "=b" comes before "a=".
    /// </summary>
    [Theory]
    [MemberData(nameof(ParameterCases))]
    public void A_parameter_string_reads_as_its_key_and_value_pairs(string? text, string[] pairs) =>
        Assert.Equal(pairs, PageItemParams.Parse(text).Select(p => p.Key + "=" + p.Value).Order(StringComparer.Ordinal));

    [Fact]
    public void A_model_reads_its_string_once_and_its_copy_shares_the_one_map()
    {
        var model = new PageItemModel { name = "BuyCount", data = "maxCount_5" };
        var map = model.Dic_data;
        Assert.Same(map, model.Dic_data);
        // The copy is made after the first read and holds the same map, so a write through either
        // model shows in both.
        var copy = model.Clone();
        Assert.Same(map, copy.Dic_data);
        map!["startCount"] = "1";
        Assert.Equal("1", copy.Dic_data!["startCount"]);

        // a map given wins over the string; neither gives none
        Assert.Equal(["x"], new PageItemModel { data = "maxCount_5", dic_data = new() { ["x"] = "y" } }.Dic_data!.Keys);
        // With neither a string nor a map a model gives null, so its readers need a null check;
        // the server item in the next test gives an empty map instead.
        Assert.Null(new PageItemModel().Dic_data);
    }

    [Fact]
    public void A_server_item_reads_its_string_once_and_an_absent_one_gives_an_empty_map()
    {
        var item = new PageItemModelReply { dic_data = "state_2" };
        var map = item.Dic_data;
        Assert.Same(map, item.Dic_data);
        Assert.Equal("2", map["state"]);
        var empty = new PageItemModelReply();
        Assert.Empty(empty.Dic_data);
        Assert.Same(empty.Dic_data, empty.Dic_data);
    }

    /// <summary>
    /// The names are registry keys and can differ from the C# class: "RechargePageCreator" gives a
    /// TopupPageCreator. Another letter case, an unlisted name or a namespaced name gives null
    /// rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("CustomTapPageCreator", typeof(CustomTabPageCreator))]
    [InlineData("GiftPackPageCreator", typeof(GiftPackPageCreator))]
    [InlineData("RechargePageCreator", typeof(TopupPageCreator))]
    [InlineData("VIPPageCreator", typeof(VIPPageCreator))]
    [InlineData("customTapPageCreator", null)]
    [InlineData("RechargeFenBiPageCreator", null)]
    [InlineData("System.IO.FilePageCreator", null)]
    public void Page_builders_are_found_by_their_exact_class_names_only(string name, Type? type) =>
        Assert.Equal(type, CustomPageRegistry.NewCreator(name)?.GetType());

    /// <summary>
    /// The registries are separate: DefaultContentCreator is a valid grid content but no checker,
    /// so it gives null here.
    /// </summary>
    [Theory]
    [InlineData("GiftPackRedPointCheck", typeof(GiftPackRedPointCheck))]
    [InlineData("RechargeRedPointCheck", typeof(TopupRedPointCheck))]
    [InlineData("VIPRedPointCheck", typeof(VIPRedPointCheck))]
    [InlineData("DefaultRedPointCheck", typeof(DefaultRedPointCheck))]
    [InlineData("CustomTapRedPointCheck", null)]
    [InlineData("DefaultContentCreator", null)]
    public void Red_dot_checkers_are_found_by_their_exact_class_names_only(string name, Type? type) =>
        Assert.Equal(type, CustomPageRegistry.NewChecker(name)?.GetType());

    [Theory]
    [InlineData("DefaultContentCreator", typeof(DefaultContentCreator))]
    [InlineData("RewardGridContentCreator", typeof(RewardGridContentCreator))]
    [InlineData("LabelGridContentCreator", typeof(LabelGridContentCreator))]
    [InlineData("RouletteContentCreator", null)]
    public void Grid_contents_are_found_by_their_exact_class_names_only(string name, Type? type) =>
        Assert.Equal(type, CustomPageRegistry.NewContent(name)?.GetType());

    /// <summary>
    /// 172805 is 2 * 86400 + 5 and shows 2 days with the rest dropped; 3661 is 3600 + 60 + 1 and
    /// shows 01:01:01. A time below zero shows as zero.
    /// </summary>
    [Theory]
    [InlineData(86400L, "days 1")]
    [InlineData(172805L, "days 2")]
    [InlineData(86399L, "23:59:59")]
    [InlineData(3661L, "01:01:01")]
    [InlineData(1L, "00:00:01")]
    [InlineData(0L, "00:00:00")]
    [InlineData(-40L, "00:00:00")]
    public void A_countdown_shows_days_from_a_whole_day_and_two_digit_time_below_it(long seconds, string text)
    {
        var expected = text.StartsWith("days ", StringComparison.Ordinal) ? Language.text("ui_Daytime", long.Parse(text[5..], System.Globalization.CultureInfo.InvariantCulture)) : text;
        Assert.Equal(expected, CountDownLabel.GetTimeText(seconds));
    }

    /// <summary>
    /// Without startCount the count begins at 0; without maxCount there is no limit to show and the
    /// result is null.
    /// </summary>
    [Theory]
    [InlineData("maxCount_5", "0/5")]
    [InlineData("maxCount_3|startCount_1", "1/3")]
    [InlineData("startCount_1", null)]
    public void A_show_count_reads_its_limit_and_start(string data, string? text) =>
        Assert.Equal(text, PageItemLabel.RemainingCount(PageItemParams.Parse(data)));
}
