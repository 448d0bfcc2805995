/*
 * Checks the festival day list that UIActivityMgr keeps in static state, the rank and score titles
 * built by UIActivityUtil, and what ClientReset.Account empties. Each test first makes an
 * ActivityProbe, which loads the sample tables and records posted events, then acts and compares
 * the static state or the recording. Take drains that recording, so an assertion covers only what
 * happened since the last Take.
 */
using Zomu.Client.Activities;
using Zomu.Client.Config;

namespace Zomu.Client.Tests.Activities;

/// <summary>The festival login days' order and events, the event's titles, and what an account's end clears of the class-wide state.</summary>
[Collection("EngineLog")]
public sealed class ActivityListsTests
{
    private static List<UIOperationsRecords.FestivalLoginDay> Days(params (int id, int state)[] days) =>
        days.Select(d => new UIOperationsRecords.FestivalLoginDay { id = d.id, state = d.state }).ToList();

    /// <summary>
    /// Pairs of id and state let one assertion check order, membership and state together.
    /// </summary>
    private static (int, int)[] Listed() => UIActivityMgr.FestivalList.Select(d => (d.id, d.state)).ToArray();

    [Fact]
    public void The_days_come_claimable_first_then_not_yet_due_then_claimed_each_in_the_order_received()
    {
        using var probe = new ActivityProbe();
        // State 1 sorts first, then 0, then 2, and days 2 and 4 keep their received order. Day 5,
        // in state 3, is left out of the list.
        UIActivityMgr.instance.InitList(Days((1, 2), (2, 0), (3, 1), (4, 0), (5, 3)));

        Assert.Equal([(3, 1), (2, 0), (4, 0), (1, 2)], Listed());
        // True because day 3 is in state 1; the later list holds only a day in state 0 and gives
        // false.
        Assert.True(UIActivityMgr.FestivalLoginCheak());
        // the operations panel hears of the list only when it asked for it
        Assert.Equal(["RedPoint_FestivalLogin_Check"], probe.Take());
        UIActivityMgr.IsOpenPanel = true;
        UIActivityMgr.instance.InitList(Days((1, 0)));
        Assert.Equal(["Reresh_Operate_Panel FestivalRegister", "RedPoint_FestivalLogin_Check"], probe.Take());
        Assert.False(UIActivityMgr.FestivalLoginCheak());
    }

    [Fact]
    public void A_claimed_day_moves_behind_the_others_and_an_unknown_day_is_added_at_the_end()
    {
        using var probe = new ActivityProbe();
        UIActivityMgr.instance.InitList(Days((1, 1), (2, 1), (3, 0)));
        UIActivityMgr.IsOpenPanel = true;
        // Drops the events InitList posted, so the last assertion sees the two changes alone.
        probe.Take();

        // Day 1 goes from state 1 to 2 and so falls behind days 2 and 3; id 9 is not in the list
        // and is appended.
        UIActivityMgr.instance.ChangeItem(new UIOperationsRecords.FestivalLoginDay { id = 1, state = 2 });
        UIActivityMgr.instance.ChangeItem(new UIOperationsRecords.FestivalLoginDay { id = 9, state = 2 });

        Assert.Equal([(2, 1), (3, 0), (1, 2), (9, 2)], Listed());
        Assert.False(UIActivityMgr.IsOpenPanel);
        Assert.Equal(
            ["Reresh_Operate_Panel FestivalRegister", "RedPoint_FestivalLogin_Check", "Reresh_Operate_Panel FestivalRegister", "RedPoint_FestivalLogin_Check"],
            probe.Take());
    }

    [Fact]
    public void The_end_of_an_account_clears_the_festival_days_and_the_week_boxes_the_classes_keep()
    {
        using var probe = new ActivityProbe();
        UIActivityMgr.instance.InitList(Days((1, 1)));
        UIActivityMgr.BtnBool = true;
        UIActivityMgr.IsOpenPanel = true;
        UIWelfareDataMgr.WeekActivityVo = [new UIWeekBoxRecords.WeekBoxRecord { id = 1 }];

        ClientReset.Account();

        Assert.Empty(UIActivityMgr.FestivalList);
        Assert.False(UIActivityMgr.BtnBool);
        Assert.False(UIActivityMgr.IsOpenPanel);
        Assert.Empty(UIWelfareDataMgr.WeekActivityVo);
    }

    /// <summary>
    /// The band starts at lastRank + 1: after 3, a rank of 4 is a band of one, while 4 and 10 give
    /// 5-10.
    /// </summary>
    [Theory]
    [InlineData(3, 4, "Rank 4")]
    [InlineData(4, 10, "Rank 5-10")]
    [InlineData(0, 1, "Rank 1")]
    [InlineData(10, 50, "Rank 11-50")]
    public void A_rank_band_of_one_shows_the_rank_and_a_wider_band_its_range(int lastRank, int rank, string title)
    {
        using var probe = new ActivityProbe();
        Assert.Equal(title, UIActivityUtil.GetRankRewardTitle(lastRank, rank));
    }

    [Fact]
    public void The_first_three_ranking_lines_take_their_colours_and_the_rest_none()
    {
        using var probe = new ActivityProbe();
        WorldInitialize.instance.Initialize();
        // StartsWith accepts an empty prefix for any text, so the colour must be shown to be
        // non-empty before the rank 3 check means anything.
        Assert.NotEmpty(WorldRule.activity_scoreRank_ThirdColor);
        var line = Language.text("ui_activity_RankTitle", 4, "Ada");

        Assert.Equal(WorldRule.activity_scoreRank_FirstColor + Language.text("ui_activity_RankTitle", 1, "Ada"), UIActivityUtil.GetScoreRankTitle(1, "Ada"));
        Assert.StartsWith(WorldRule.activity_scoreRank_ThirdColor, UIActivityUtil.GetScoreRankTitle(3, "Ada"), StringComparison.Ordinal);
        Assert.Equal(line, UIActivityUtil.GetScoreRankTitle(4, "Ada"));
        Assert.Contains("Ada", line, StringComparison.Ordinal);
        Assert.Equal(Language.text("ui_activity_ScoreRewardTitle", 300), UIActivityUtil.GetScoreRewardTilte(300));
    }
}
