/*
 * Checks the window arithmetic of UIMiracleUtil, together with the team limit and the medal names.
 * The time and the windows are passed in as arguments, so no clock, table or panel has to be set
 * up. Cfg builds the windows from row text and lets a test choose where the last one ends, because
 * an end before midnight is what moves the next opening to the following day.
 */
using Zomu.Client.Config;
using Zomu.Client.Pve;

namespace Zomu.Client.Tests.Pve;

/// <summary>The hunt's window times over the sample windows 10-12, 18-20 and 21-24, at every hour of the day.</summary>
public sealed class MiracleTimeTests
{
    private static readonly DefenseWarCfg Windows = Cfg(24);

    private static readonly DateTime Day = new(2026, 3, 2, 0, 0, 0, DateTimeKind.Utc);

    // the count-down runs to the end of the window the hour is in or before; from the second window's end on, to midnight
    [Theory]
    [InlineData(0, 12, 10)]
    [InlineData(9, 12, 10)]
    [InlineData(10, 12, 10)]
    [InlineData(11, 12, 10)]
    [InlineData(12, 20, 18)]
    [InlineData(17, 20, 18)]
    [InlineData(18, 20, 18)]
    [InlineData(19, 20, 18)]
    [InlineData(20, 24, 21)]
    [InlineData(21, 24, 21)]
    [InlineData(23, 24, 21)]
    public void Each_hour_counts_down_to_its_window_end_and_names_the_next_start(int hour, int endHour, int nextStart)
    {
        // The odd minutes and seconds show that the parts are not padded or rounded: 9:15:30
        // leaves "2:44:30" until 12.
        var now = Day.AddHours(hour).AddMinutes(15).AddSeconds(30);
        var left = Day.AddHours(endHour) - now;
        Assert.Equal($"{(int)left.TotalHours}:{left.Minutes}:{left.Seconds}", UIMiracleUtil.GetCountDown(now, Windows));
        Assert.Equal(nextStart, UIMiracleUtil.GetNextOpenTime(hour, Windows));
        // Inside a window the start named is that window's own, so 11:15:30 gives 10:00 of the
        // same day.
        Assert.Equal(Day.AddHours(nextStart), UIMiracleUtil.GetNextOpenDateTime(now, Windows));
    }

    [Fact]
    public void Every_hour_of_the_day_has_a_count_down_within_the_day()
    {
        for (var hour = 0; hour < 24; hour++)
        {
            var parts = UIMiracleUtil.GetCountDown(Day.AddHours(hour), Windows).Split(':').Select(int.Parse).ToArray();
            Assert.Equal(3, parts.Length);
            var end = Day.AddHours(hour) + new TimeSpan(parts[0], parts[1], parts[2]);
            // An end at midnight reads as hour 0 of the next day, so it is turned into 24 before
            // the comparison.
            Assert.Contains(end.Hour == 0 ? 24 : end.Hour, new[] { 12, 20, 24 });
            Assert.True(end > Day.AddHours(hour) && end <= Day.AddDays(1), "hour " + hour + " ends at " + end);
        }
    }

    [Fact]
    public void Past_a_last_window_before_midnight_the_next_opening_is_tomorrow()
    {
        // With the last window ending at 23, the hour 23 lies past all three, so the search wraps
        // to the first start, 10, one day on.
        var early = Cfg(23);
        var late = Day.AddHours(23).AddMinutes(5);
        Assert.Equal(10, UIMiracleUtil.GetNextOpenTime(23, early));
        Assert.Equal(Day.AddDays(1).AddHours(10), UIMiracleUtil.GetNextOpenDateTime(late, early));
    }

    private static DefenseWarCfg Cfg(int lastEnd)
    {
        var cfg = new DefenseWarCfg();
        // The cells are read by position. The last six are the start and end hours of the three
        // windows: 10, 12, 18, 20, 21 and lastEnd.
        cfg.AutoParse(["1", "100", "5", "10", "5", "10", "12", "18", "20", "21", lastEnd.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        return cfg;
    }

    [Theory]
    [InlineData(0, "0s")]
    [InlineData(45, "45s")]
    public void Seconds_are_written_with_an_s(long seconds, string text) => Assert.Equal(text, UIMiracleUtil.GetSecondText(seconds));

    /// <summary>
    /// The limit itself still fits, but an empty team never does.
    /// </summary>
    [Theory]
    [InlineData(0, 5, false)]
    [InlineData(1, 5, true)]
    [InlineData(5, 5, true)]
    [InlineData(6, 5, false)]
    public void A_default_team_fights_with_one_card_up_to_the_limit(int cards, int limit, bool fits) =>
        Assert.Equal(fits, UIMiracleUtil.TeamFits(cards, limit));

    /// <summary>
    /// The middle case starts at rank 2 and must not give its first row the first medal. Ranks
    /// outside 1 to 3, zero and negatives included, give null.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 2, 4 }, new[] { "荣誉殿堂-第一名", "荣誉殿堂-第二名", "荣誉殿堂-第二名", null })]
    [InlineData(new[] { 2, 5 }, new[] { "荣誉殿堂-第二名", null })]
    [InlineData(new[] { 3, 0, -1 }, new[] { "荣誉殿堂-第三名", null, null })]
    public void The_medal_follows_the_rank_not_the_place(int[] ranks, string?[] medals) =>
        Assert.Equal(medals, ranks.Select(UIMiracleRankItem.Medal).ToArray());
}
