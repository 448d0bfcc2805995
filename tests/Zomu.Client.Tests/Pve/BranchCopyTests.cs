/*
 * Runs the branch copy screen on its views and sample tables and checks its tabs, its stage rows
 * and the requests they send. Probe builds the player, the bag and the views; Open then loads the
 * stage state, opens the screen and clears the effects of opening, so a test sees only what its
 * own taps cause. Row finds a visible stage by id. Expected dialogs are looked up by their text
 * and requests by module, command and body, so a refusal shows as a dialog without a frame.
 */
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Items;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Pve;

/// <summary>The branch copy screen on its views and the sample tables: its tabs, its stage rows and what they send.</summary>
[Collection("EngineLog")]
public sealed class BranchCopyTests
{
    /// <summary>Stage 101 spent, 102 cleared once (once reset before), nothing on 103 and 104.</summary>
    private const string Cleared = """{"lastPassMainId":12,"levelCounts":[{"levelId":101,"count":3,"resteTimes":1},{"levelId":102,"count":1,"resteTimes":0}],"count":1}""";

    /// <summary>
    /// The defaults describe a player who can enter most stages: tests override one value to reach
    /// a limit, such as one coupon or one diamond. The 12 clear cards are fixed and reappear as the
    /// screen's card number.
    /// </summary>
    private static CopyProbe Probe(int level = 15, int script = 1, int coupons = 30, int diamonds = 200)
    {
        var p = new CopyProbe();
        p.Panels.AddViews("UI_Copy/UI_CopyBranch", "UI_Copy/PART_Xuanzhixian", "UI_Copy/UI_Saodang");
        PlayerData.playerVo = new PlayerRecord { level = level, scriptId = script, vipLevel = 0 };
        UIBagDataMgr.instance.SetGoodsData([
            new GoodsRecord { baseId = 2, goodsNum = diamonds }, new GoodsRecord { baseId = UIBagConst.ClearCard, goodsNum = 12 },
            new GoodsRecord { baseId = UIBagConst.CouponCard, goodsNum = coupons }]);
        return p;
    }

    private static UIStageBranchPanel Open(CopyProbe p, string state = Cleared)
    {
        // The state has to be in place before the panel opens, because its rows are built from it.
        CopyProbe.State(state);
        PanelFixture.Open(EPanelID.CopyBranch);
        p.Panels.Host.Run(2);
        p.Kit.Take();
        return (UIStageBranchPanel)p.Panels.Manager.GetPanel(EPanelID.CopyBranch)!;
    }

    /// <summary>
    /// Hidden rows may still carry an old stage, so only active ones are searched. Single also
    /// fails when the stage is missing or shown twice.
    /// </summary>
    private static UIBranchTaskItem Row(UIStageBranchPanel screen, int stage) =>
        screen.BranchGrid!.itemList.Single(r => r.gameObject!.activeSelf && r.branchVo?.id == stage);

    [Fact]
    public void Below_the_world_level_only_the_players_line_has_tabs_and_a_tab_above_the_level_is_locked()
    {
        using var rules = new GlobalRules();
        using var p = Probe();
        var screen = Open(p);
        var tabs = screen.ChapterGrid!.itemList.Where(t => t.gameObject!.activeSelf).ToList();
        // Types 1 and 3 belong to this player's line. Type 3 opens at level 25 and the player is
        // at 15, so it is shown but locked.
        Assert.Equal([1, 3], tabs.Select(t => t.CurCfg!.evolve));
        Assert.Equal([false, true], tabs.Select(t => t.Lock!.activeSelf));
        Assert.Equal("Opens at level 25", tabs[1].LockLevel!.text);
        Assert.Equal([true, false], tabs.Select(t => t.Selected!.activeSelf));
        Assert.Equal("12", screen.CardNum!.text);

        // the locked tab ignores the tap
        tabs[1].OnClick();
        // A refused tap leaves the selected type at 1 and posts no selection message.
        Assert.Equal(1, StoryProgressMgr.CurrentBranchType);
        Assert.DoesNotContain("post Copy_Branch_OnSelect", p.Kit.Take());
    }

    [Theory]
    // spent: 0/3, complete mark and reset, no sweep
    [InlineData(101, "Clears 0/3", false, true, true, false, false)]
    // one clear: 2/3 and the sweep button
    [InlineData(102, "Clears 2/3", true, false, false, false, false)]
    // never cleared, the stage before it cleared: new
    [InlineData(103, "Clears 3/3", false, false, false, true, false)]
    // the stage before it never cleared: greyed and out of reach
    [InlineData(104, "Clears 3/3", false, false, false, false, true)]
    public void A_stage_row_shows_its_clears_left_and_the_marks_that_go_with_them(int stage, string counter, bool sweep, bool reset, bool complete, bool isNew, bool greyed)
    {
        using var p = Probe();
        var row = Row(Open(p), stage);
        // The counter shows what is left of three clears: stage 101 with 3 used gives 0/3, stage
        // 102 with 1 used gives 2/3, and stages without a record give 3/3.
        Assert.Equal(counter, row.remainTimes!.text);
        Assert.Equal((sweep, reset, complete, isNew), (row.sweepBtn!.activeSelf, row.resetBtn!.activeSelf, row.completeSprite!.activeSelf, row.newMark!.activeSelf));
        // A greyed row is put out of reach by switching its collider off, so taps do not arrive at
        // all.
        Assert.Equal(!greyed, row.gameObject!.GetComponent<BoxCollider>()!.enabled);
        // branch rows have no stars, whatever the stage's difficulty
        Assert.False(row.starGrid!.gameObject.activeSelf);
    }

    [Fact]
    public void A_row_enters_its_stage_only_with_a_clear_left_and_the_tickets_held()
    {
        // One coupon is enough for stage 102 but not for stage 103, which lets one setup cover
        // refusal and entry.
        using var p = Probe(coupons: 1);
        var screen = Open(p);
        Row(screen, 101).OnRowClick();
        Assert.Single(p.Dialogs.Saying(Language.text("ui_copy_clear_limit")));
        // stage 103 costs two copy tickets, one is held
        Row(screen, 103).OnRowClick();
        Assert.Single(p.Dialogs.Saying(Language.text("ui_copyBranch_couponCardNotEnough")));
        Assert.Empty(p.Kit.Frames());

        Row(screen, 102).OnRowClick();
        // Only the permitted row sends a request, and it also records battle type and stage for
        // the team screen.
        Assert.Equal([(7, 1, """{"levelId":102,"isSweep":false,"type":2}""")], p.Kit.Frames());
        Assert.Equal((EBattleType.Branch, 102), (UIPresetTeamMgr.instance.battleType, UIPresetTeamMgr.instance.levelId));
    }

    [Fact]
    public void The_reset_asks_at_the_ladders_next_price_and_yes_sends_the_reset()
    {
        using var p = Probe();
        var screen = Open(p);
        Row(screen, 101).OnResetClick();
        // reset once before: the second purchase's price
        var price = BuyCountCfgHelper.instance.GetCfg(2)!.buyCopy;
        var ask = Assert.Single(p.Dialogs.Saying(Language.text("ui_copy_resetTips", price)));
        Assert.Empty(p.Kit.Frames());
        // Nothing is sent while the question is open; running its confirm handler is what sends
        // the reset for stage 101.
        ask.onOKClick!();
        Assert.Equal([(7, 8, """{"fubenId":101}""")], p.Kit.Frames());
    }

    [Fact]
    public void A_reset_the_diamonds_do_not_cover_is_never_asked()
    {
        // One diamond is below the reset price, so the shortage dialog replaces the question and
        // no request can follow.
        using var p = Probe(diamonds: 1);
        Row(Open(p), 101).OnResetClick();
        Assert.Empty(p.Dialogs.Saying(Language.text("ui_copy_resetTips", BuyCountCfgHelper.instance.GetCfg(2)!.buyCopy)));
        Assert.Single(p.Dialogs.Saying(Language.text("ui_Diamonds_NotEnough")));
        Assert.Empty(p.Kit.Frames());
    }

    [Fact]
    public void A_type_with_no_stage_at_the_players_vip_level_empties_the_list_rather_than_keep_the_last_types_rows()
    {
        // Level 30 passes the 25 that type 3 needs, so its tab can be tapped, but none of its
        // stages is available at VIP level 0.
        using var p = Probe(level: 30);
        var screen = Open(p);
        // Makes sure rows were visible first; otherwise the empty list after the tap would prove
        // nothing.
        Assert.Contains(screen.BranchGrid!.itemList, r => r.gameObject!.activeSelf);
        screen.ChapterGrid!.itemList.Single(t => t.CurCfg!.evolve == 3).OnClick();
        p.Panels.Host.Run(1);
        Assert.DoesNotContain(screen.BranchGrid.itemList, r => r.gameObject!.activeSelf);
        Assert.Equal(string.Empty, screen.BranchTitle!.text);
        // The recorded type stays at 1 although the tab of type 3 was tapped.
        Assert.Equal(1, StoryProgressMgr.RecordBranchType);
    }

    [Fact]
    public void A_story_line_without_branch_types_shows_no_tab_and_no_row()
    {
        using var rules = new GlobalRules();
        using var p = Probe(script: 9);
        var screen = Open(p);
        Assert.DoesNotContain(screen.ChapterGrid!.itemList, t => t.gameObject!.activeSelf);
        Assert.DoesNotContain(screen.BranchGrid!.itemList, r => r.gameObject!.activeSelf);
        // With no type to choose, the current type is 0 and not one left from another line.
        Assert.Equal(0, StoryProgressMgr.CurrentBranchType);
    }

    [Fact]
    public void A_stage_whose_reward_has_no_drop_shows_no_reward_icon_and_says_so()
    {
        using var p = Probe();
        // The reward is replaced by one that holds only coins, and this happens before the screen
        // opens because the row reads it while being filled.
        p.Kit.Tables.Rows<RewardCfg>(RowText.Of<RewardCfg>(("id", 2002), ("coin", 100)));
        p.Kit.Tables.Reload(RewardCfgHelper.instance.ReloadConfig);
        var row = Row(Open(p), 102);
        Assert.Null(row.firstMasterIcon!.mainTexture);
        // The missing icon must not stop the rest of the row: the counter is still filled in, and
        // the log names the stage.
        Assert.Equal("Clears 2/3", row.remainTimes!.text);
        Assert.Contains("stage 102: its reward has no drop", p.Log.AllText(), StringComparison.Ordinal);
    }
}
