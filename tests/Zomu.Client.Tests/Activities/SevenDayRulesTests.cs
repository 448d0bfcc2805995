/*
 * Exercises the seven-day, top-up, novice and week-box rules, many of them through static
 * functions that take a state and return an order, a text or a list of requests. Days swaps in
 * reward rows and reloads the helper, and States builds the day-to-state map those functions read.
 * The week-box cases build a small object tree with BoxObject, wrap it in the UI class and destroy
 * its root in a finally block. WelfareScope delivers replies and records the frames sent, toasts,
 * events and log lines.
 */
using Zomu.Client.Activities;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Net;
using Zomu.Client.Items;
using Zomu.Client.Pve;
using Zomu.Client.Tests.Support;
using Zomu.Client.UI;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Activities;

/// <summary>
/// The rules of the seven-day screen and the week boxes over the sample tables: the new-player top-up badge and its
/// unreadable entries, the featured card, the claim-all, the top-up order, the offers' limits, the novice order, a
/// week box's look per state and its click, and the week bar for lists of other lengths.
/// </summary>
[Collection("EngineLog")]
public sealed class SevenDayRulesTests : IDisposable
{
    private readonly SceneHost _host = new();
    private readonly WelfareScope _s = new();

    public void Dispose()
    {
        // This record is static and would otherwise carry over into the next test in the process.
        UIWelfareDataMgr.WeekActivityVo = new();
        _s.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Each entry is id_state, and state 1 is the claimable one: "1_0" and "2_2" leave the badge
    /// dark, while "2_1" lights it although "1_2" stands before it.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "1_0", "2_2" }, false)]
    [InlineData(new[] { "1_2", "2_1" }, true)]
    public void The_top_up_badge_is_lit_only_by_a_claimable_entry(string[] entries, bool lit)
    {
        SevenDayDataMgr.instance.GetCh(new GetNewPlayerTopUp { currCharge = entries.ToList(), day = 1 });
        Assert.Equal(lit, SevenDayDataMgr.instance.CheckNewPlayerCh());
    }

    [Fact]
    public void A_top_up_entry_that_does_not_read_is_logged_and_the_others_are_kept()
    {
        // "x_2" has no numeric id and "3" has no state part, which makes the two log lines; "1_1"
        // and "4_0" around them survive in their order.
        WelfareScope.Welfare(EWelfareCmd.GET_NEWPLAYERCHONG, "{\"currCharge\":[\"1_1\",\"x_2\",\"3\",\"4_0\"],\"day\":2,\"currChargeValues\":30}");
        Assert.Equal([(1, 1), (4, 0)], SevenDayDataMgr.instance.NewPlayerItemlist.Select(m => (m.Id, m.state)));
        Assert.Equal(2, _s.LogLines("is no id_state pair"));
    }

    /// <summary>
    /// Replaces the day table with one tab-separated row per argument, numbered from "01", so the
    /// third argument is day 3's reward. The helper is reloaded afterwards so that it reads the new
    /// rows.
    /// </summary>
    private void Days(params string[] rewards)
    {
        _s.Tables.Rows("SevenDayActivityCfg", rewards.Select((r, i) => "0" + (i + 1) + "\t16\tseven_day_" + (i + 1) + "\t" + r + "\t").ToArray());
        SevenDayActivityCfgHelper.instance.ReloadConfig();
    }

    /// <summary>
    /// Position gives the day, counted from 1: States(2, 1) is day 1 in state 2 and day 2 in state
    /// 1.
    /// </summary>
    private static Dictionary<int, int> States(params int[] states) => states.Select((s, i) => (day: i + 1, s)).ToDictionary(d => d.day, d => d.s);

    public static TheoryData<int[], int?> Featured => new()
    {
        // days 1 to 3 claimed: day 5's piece, the first unclaimed day with one
        { [2, 2, 2, 1, 0, 0, 0], 13005 },
        // every day claimed: the piece of the last row
        { [2, 2, 2, 2, 2, 2, 2], 13007 },
        // day 2 is claimable and offers the piece after its items
        { [2, 1, 0, 0, 0, 0, 0], 13002 },
    };

    [Theory]
    [MemberData(nameof(Featured))]
    public void The_featured_card_comes_from_the_first_day_left_to_claim_that_offers_a_piece_or_the_last_row(int[] states, int? piece)
    {
        // Rewards within a day are joined by "|", and 13002, 13005 and 13007 are the pieces here.
        // In the first case day 4 is claimable but pays only 2_20, so the search goes on to day 5
        // and returns 13005.
        Days("1_100", "2_10|13002_1", "1_50", "2_20", "1_10|13005_2", "2_30", "13007_3|1_100");
        Assert.Equal(piece, UISevenSignView.FeaturedItem(States(states)));
    }

    [Fact]
    public void Without_a_piece_on_any_day_left_nor_the_last_row_the_featured_card_stays_and_it_is_logged()
    {
        Days("1_100", "2_10", "1_50", "2_20", "1_10", "2_30", "1_100");
        Assert.Null(UISevenSignView.FeaturedItem(States(1, 0, 0, 0, 0, 0, 0)));
        Assert.Equal(1, _s.LogLines("the featured card stays"));
    }

    /// <summary>
    /// Columns: days done, final reward already taken, state of each day, and the expected requests
    /// as type/day. Type 0 asks for a day's reward; 1/0 asks for the final one and appears with
    /// seven days done and that reward not yet taken.
    /// </summary>
    public static TheoryData<int, bool, int[], string[]> ClaimAll => new()
    {
        { 4, false, [1, 1, 1, 1, 0, 0, 0], ["0/1", "0/2", "0/3", "0/4"] },
        { 7, false, [2, 2, 2, 2, 2, 2, 2], ["1/0"] },
        { 7, true, [2, 2, 2, 2, 2, 2, 2], [] },
        // a day marked claimable past the days done is not asked for
        { 2, false, [2, 1, 1, 0, 0, 0, 0], ["0/2"] },
    };

    [Theory]
    [MemberData(nameof(ClaimAll))]
    public void The_claim_all_asks_each_claimable_day_reached_then_the_final_reward_once_all_seven_are_done(int done, bool finalTaken, int[] states, string[] asks)
    {
        var vo = new UIOperationsRecords.SevenDayActivityReply { currFinishDays = done, isGetSevenReward = finalTaken };
        Assert.Equal(asks, UISevenSignView.ClaimAllRequests(vo, States(states)).Select(a => a.type + "/" + a.day));
    }

    [Fact]
    public void The_top_up_rows_list_claimable_first_then_unmet_then_claimed_by_id()
    {
        // The order by state is 1, then 0, then 2. Rows 2 and 4 share state 0, so the id decides
        // between them and the result is 3, 2, 4, 1.
        var rows = new[] { (1, 2), (2, 0), (3, 1), (4, 0) }.Select(r => new NewPlayerMessage { Id = r.Item1, state = r.Item2 }).ToList();
        rows.Sort(UINewTopup.Order);
        Assert.Equal([3, 2, 4, 1], rows.Select(r => r.Id));
    }

    /// <summary>
    /// The left number is the limit minus the count bought: 2 - 2 gives "0/2". A null count stands
    /// for an offer with no purchase record, which leaves the whole limit, "2/2".
    /// </summary>
    [Theory]
    [InlineData(2, 2, "0/2")]
    [InlineData(2, null, "2/2")]
    [InlineData(1, 0, "1/1")]
    public void An_offer_shows_the_purchases_left_of_its_limit(int limit, int? bought, string text)
    {
        var row = new NewcomerBuyCfg { id = 7, num = limit };
        var info = bought is { } n ? new UIOperationsRecords.SevenDayDiscountInfo { id = 7, count = n } : null;
        Assert.Equal(text, UISevenDayDiscountItem.LeftText(row, info));
    }

    [Fact]
    public void A_day_s_novice_tasks_list_the_claimable_first_and_the_claimed_last()
    {
        var tasks = new[] { (1, TaskState.WasGot), (2, TaskState.Doing), (3, TaskState.Finished) }
            .Select(t => new UITaskRecords.TaskRecord { taskId = t.Item1, state = t.Item2 }).ToList();
        Assert.Equal([3, 2, 1], UIWelfareNoviceView.Sorted(tasks).Select(t => t.taskId));
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    /// <summary>A box as the view lays it out: its closed look with the glow, the open look, the star with its label and the effect.</summary>
    private static GameObject BoxObject(GameObject parent, string name)
    {
        var box = Child(parent, name);
        box.AddComponent<BoxCollider>();
        var normal = Child(box, "Normal");
        // The tooltip test relies on this height: the tip drops by 40 from the box's position.
        normal.AddComponent<UISprite>().height = 40;
        Child(normal, "Light");
        Child(box, "Selected");
        var star = Child(box, "Star");
        star.AddComponent<UISprite>();
        Child(star, "Label").AddComponent<UILabel>();
        Child(box, "Particle System");
        return box;
    }

    /// <summary>
    /// Columns: state, closed look, light, glow effect, open look, star sprite. State 1 adds both
    /// light and effect to the closed look; state 2 swaps it for the open one.
    /// </summary>
    public static TheoryData<int, bool, bool, bool, bool, string> Looks => new()
    {
        { 0, true, false, false, false, "星1" },
        { 1, true, true, true, false, "星2" },
        { 2, false, false, false, true, "星2" },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_week_box_looks_by_its_state_and_another_state_leaves_it_as_it_was(int state, bool normal, bool light, bool glow, bool open, string star)
    {
        var root = new GameObject("StarAndBaox");
        try
        {
            var box = new UIWeekBoxItem(BoxObject(root, "baoxiang1"), null);
            box.InitPanel(new UIWeekBoxRecords.WeekBoxRecord { id = 1, score = 20, rewardId = 4001, state = state });
            var look = (box.NotOpenBox!.activeSelf, box.Light!.activeSelf, box.TeXiao!.activeSelf, box.OpenBox!.activeSelf, box.Star!.spriteName);
            Assert.Equal((normal, light, glow, open, star), look);
            Assert.Equal("20", box.StarLabel!.text);

            // State 7 has no look of its own, so the five values saved from the first call must
            // not move.
            box.InitPanel(new UIWeekBoxRecords.WeekBoxRecord { id = 1, score = 20, rewardId = 4001, state = 7 });
            Assert.Equal(look, (box.NotOpenBox.activeSelf, box.Light.activeSelf, box.TeXiao.activeSelf, box.OpenBox.activeSelf, box.Star.spriteName));
        }
        finally
        {
            EngineObject.Destroy(root);
        }
    }

    /// <summary>
    /// Score 0 marks the case in which the box is not given a record: the click then neither sends
    /// nor toasts. With a record, 10 points against 20 gives the toast, and 40 points sends the
    /// request even in state 2.
    /// </summary>
    [Theory]
    [InlineData(0, 40, 0, new int[0], false)]
    [InlineData(20, 10, 0, new int[0], true)]
    [InlineData(20, 40, 0, new[] { 1 }, false)]
    // a claimed box with the points is asked for again: the server answers it
    [InlineData(20, 40, 2, new[] { 1 }, false)]
    public void A_week_box_click_asks_for_it_once_the_points_reach_its_score_whatever_its_state(int score, int points, int state, int[] sent, bool toast)
    {
        var root = new GameObject("StarAndBaox");
        try
        {
            // Week points are held as a bag item, so the bag is filled before the click that
            // compares them with the score.
            UIBagDataMgr.instance.SetGoodsData([new GoodsRecord { baseId = UIWelfareEveryDayView.WeekPointsItem, goodsNum = points }]);
            var box = new UIWeekBoxItem(BoxObject(root, "baoxiang1"), null);
            if (score > 0) box.InitPanel(new UIWeekBoxRecords.WeekBoxRecord { id = 1, score = score, rewardId = 4001, state = state });

            box.OnClick();

            Assert.Equal(sent.Select(id => "17/12 {\"weekId\":" + id + "}"), _s.Sent().Select(f => f.module + "/" + f.cmd + " " + f.body));
            Assert.Equal(toast, _s.Toasts.Contains(Language.text("ui_WeekOfActive_insufficient")));
        }
        finally
        {
            EngineObject.Destroy(root);
        }
    }

    [Fact]
    public void The_tooltip_sits_under_the_held_box_one_closed_look_lower_above_the_task_list()
    {
        var root = new GameObject("StarAndBaox");
        try
        {
            var box = BoxObject(root, "baoxiang2");
            // An offset on both axes shows that x is copied and only y moves: -30 less the closed
            // look's height of 40 is -70.
            box.transform.localPosition = new System.Numerics.Vector3(120, -30, 0);
            var tipObject = Child(root, "Instruction_bao");
            tipObject.AddComponent<UIPanel>();
            var tip = new UIWeekBoxContents(tipObject);

            tip.UpDataItem(RewardCfgHelper.instance.GetCfg(4001), box);

            Assert.Equal(new System.Numerics.Vector3(120, -70, 0), tipObject.transform.localPosition);
            Assert.Equal(UIWeekBoxContents.Depth, tip.uiPanel!.depth);
        }
        finally
        {
            EngineObject.Destroy(root);
        }
    }

    [Fact]
    public void A_task_row_names_an_arena_rank_by_its_name_and_a_main_line_stage_by_chapter_and_section()
    {
        var arena = TaskCfgHelper.instance.GetCfg(10)!;
        var stage = TaskCfgHelper.instance.GetCfg(1)!;
        var rank = UITaskUtil.Describe(arena, 4);
        var line = UITaskUtil.Describe(stage, 2);

        // The expected text is built from the name of rank 4 in the rank table; the next check
        // makes sure the bare number does not reach the player.
        Assert.Equal(Language.text(arena.condition, DanCfgHelper.instance.GetCfg(4)!.name), rank);
        Assert.DoesNotContain("4", rank, StringComparison.Ordinal);
        // stage 2 is chapter 1, section 2, written as numerals
        Assert.Equal(Language.text(stage.condition, TextUtil.NumToChinese(1), TextUtil.NumToChinese(2)), line);
        Assert.DoesNotContain("{", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_main_line_go_to_beyond_the_next_stage_to_clear_says_it_is_not_reached_and_does_not_jump()
    {
        // task 1 goes to main stage 2, while the next stage to clear is the first
        var task = new UITaskRecords.TaskRecord { taskId = 1, state = TaskState.Doing, targetValue = 2 };
        // Guards the premise: if the sample progress had already reached the target stage, the
        // refusal checked afterwards would prove nothing.
        Assert.True(StoryProgressMgr.nextPassMainId < task.cfg!.Jumpargs);

        UITaskUtil.GoTo(task);

        Assert.Contains(Language.text("jump_stage_not_reach"), _s.Toasts);
        Assert.DoesNotContain(_s.Posted, p => p.StartsWith("Open_View", StringComparison.Ordinal));
    }
}
