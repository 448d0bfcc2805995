using System.Globalization;
using Zomu.Client.Cards;

namespace Zomu.Client.Tests.Cards;

/// <summary>How the card screens write stats: percent stats in hundredths, jump whatever the device's language, and a card row's values at its tier's top star count.</summary>
public sealed class CardStatTextTests
{
    [Theory]
    [InlineData(1250, "12.5%")]
    [InlineData(7, "0.07%")]
    [InlineData(300, "3%")]
    [InlineData(0, "0%")]
    [InlineData(9500, "95%")]
    [InlineData(-25, "-0.25%")]
    public void A_percent_stat_is_hundredths_in_its_shortest_text(int stored, string shown) => Assert.Equal(shown, CardStatText.Percent(stored));

    [Fact]
    public void Jump_keeps_its_point_under_a_language_that_writes_commas()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(("1.5", "2"), (CardStatText.Float(1.5f), CardStatText.Float(2f)));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>Rate 0.1 at 7 stars: 25 and 45 land on halves in single precision and round to even; double precision would give 43 and 77.</summary>
    [Theory]
    [InlineData(1000, 1700)]
    [InlineData(25, 42)]
    [InlineData(45, 76)]
    [InlineData(0, 0)]
    public void A_row_value_at_the_top_star_count_is_worked_in_single_precision(long baseValue, long shown)
    {
        Assert.Equal(shown, CardStatText.AtTopStar(baseValue, 0.1f, 7));
        if (baseValue is 25 or 45) Assert.NotEqual(shown, (long)Math.Round(((0.1 * 7) + 1) * baseValue, MidpointRounding.ToEven));
    }
}
