/*
 * Drives the sweep screen, its results screen and the sweep reply over the sample views, and
 * checks button texts, frames sent, cells shown and screens opened. Probe sets the player, the bag
 * and the stage counts; Open then shows the sweep screen for one level and empties the record of
 * events, so that a test reads only what it causes. The results tests skip that screen and hand
 * reward lists straight to UIGetRewardMgr. The reply test posts a server answer through CopyProbe
 * and reads the frames, messages and log that follow.
 */
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Items;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.UI;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Pve;

/// <summary>The sweep screen's offers and counts, the results screen's rows and cells, and a sweep reply that lists nothing.</summary>
[Collection("EngineLog")]
public sealed class SweepScreenTests
{
    /// <summary>
    /// Branch stages may be cleared three times, so these counts leave 101 with none, 102 with two
    /// and the unlisted 103 with three. Main level 5 lies below the last one passed, 12.
    /// </summary>
    private const string Cleared = """{"lastPassMainId":12,"levelCounts":[{"levelId":101,"count":3},{"levelId":102,"count":1}],"count":1}""";

    /// <summary>
    /// The default twelve sweep tickets cover a sweep of ten, so a test that is not about tickets
    /// is not held up by them. The caller disposes the probe.
    /// </summary>
    private static CopyProbe Probe(int sweepTickets = 12, int coupons = 30)
    {
        var p = new CopyProbe();
        p.Panels.AddViews("UI_Copy/UI_Saodang", "UI_Copy/UI_SaoDangRewards", "UI_Copy/1Times");
        PlayerData.playerVo = new PlayerRecord { level = 15, scriptId = 1 };
        UIBagDataMgr.instance.SetGoodsData([
            new GoodsRecord { baseId = UIBagConst.ClearCard, goodsNum = sweepTickets }, new GoodsRecord { baseId = UIBagConst.CouponCard, goodsNum = coupons }]);
        // The counts come last, once the views, the player and the bag that the screen reads are
        // in place.
        CopyProbe.State(Cleared);
        return p;
    }

    /// <summary>
    /// The cost travels apart from the target, in data2. The two frames let the panel come up
    /// before it is fetched, and Take drops what the opening itself recorded.
    /// </summary>
    private static (UISweepPanel panel, UISweepLogic logic) Open(CopyProbe p, int level, EBattleType type, int cost = 1)
    {
        PanelFixture.Open(EPanelID.MuchSaoDang, new PanelData(new SweepTarget { LevedId = level, EBattleType = type }) { data2 = cost });
        p.Panels.Host.Run(2);
        p.Kit.Take();
        var panel = (UISweepPanel)p.Panels.Manager.GetPanel(EPanelID.MuchSaoDang)!;
        return (panel, (UISweepLogic)UILogicManager.Instance!.GetLogic(EPanelID.MuchSaoDang)!);
    }

    [Theory]
    // a main level always offers ten
    [InlineData(5, EBattleType.Main, "Sweep 1x", "Sweep 10x", 10)]
    // a branch stage with two clears left offers two
    [InlineData(102, EBattleType.Branch, "Sweep 1x", "Sweep 2x", 2)]
    // never cleared: all three
    [InlineData(103, EBattleType.Branch, "Sweep 1x", "Sweep 3x", 3)]
    // spent: both buttons say so and send nothing
    [InlineData(101, EBattleType.Branch, "No clears left", "No clears left", 0)]
    public void The_multiple_sweep_offers_ten_on_a_main_level_and_the_clears_left_on_a_branch_stage(int level, EBattleType type, string one, string many, int times)
    {
        using var p = Probe();
        var (panel, logic) = Open(p, level, type);
        Assert.Equal((one, many), (panel.lbl_sweepOne!.text, panel.lbl_sweepTen!.text));
        // The multiple sweep is pressed first, so its frame must also come first in the expected
        // list.
        logic.ManyOne();
        logic.One();
        // A spent stage must send nothing from either button, hence the empty list. Otherwise the
        // two frames differ only in times: for stage 102 first 2, then 1.
        var expected = times == 0
            ? new List<(int, int, string)>()
            : [(7, 5, $$"""{"type":{{(int)type}},"levelId":{{level}},"times":{{times}}}"""), (7, 5, $$"""{"type":{{(int)type}},"levelId":{{level}},"times":1}""")];
        Assert.Equal(expected, p.Kit.Frames());
    }

    [Theory]
    // none held: the count in red, the plus mark shown and the cell opens the quick-buy for sweep tickets
    [InlineData(0, 30, "1 / [ff0000]0[-]", "2 / 30", true, true)]
    // ten or more: no plus mark and the cell does nothing; copy tickets short of the cost in red
    [InlineData(10, 1, "1 / 10", "2 / [ff0000]1[-]", false, true)]
    [InlineData(12, 80, "1 / 12", "2 / 80", false, false)]
    public void The_ticket_lines_mark_what_falls_short_and_the_cells_offer_more_below_their_bounds(int tickets, int coupons, string ticketLine, string couponLine, bool ticketPlus, bool couponPlus)
    {
        using var p = Probe(tickets, coupons);
        var (panel, _) = Open(p, 5, EBattleType.Main, cost: 2);
        Assert.Equal((ticketLine, couponLine), (panel.lbl_sweepNum!.text, panel.lbl_sweepStaminaNum!.text));
        // The plus mark follows a bound of its own and not the red colour: 30 coupons cover the
        // cost of 2 and are not red, yet the plus still shows, while at 80 it is gone.
        Assert.Equal((ticketPlus, couponPlus), (panel.SweepItemADD!.activeSelf, panel.StaminaItemADD!.activeSelf));
        // The cell handlers are called directly, without a game object. A cell above its bound
        // must open nothing, so the same flag that says whether the plus shows also says whether a
        // screen opens.
        panel.OnSweepItem!(null!);
        panel.OnStaminaItem!(null!);
        var opened = p.Kit.Take().Where(e => e.StartsWith("open ", StringComparison.Ordinal)).ToList();
        Assert.Equal(ticketPlus, opened.Contains("open Mining_BuyBomb 100"));
        Assert.Equal(couponPlus, opened.Contains("open BuyAndUsePower"));
    }

    /// <summary>
    /// With no card ids the row holds just its one item, two coupons; gold and diamonds come from
    /// the reward row that rewardId names.
    /// </summary>
    private static RewardResultRecord Result(int rewardId, params int[] cards) => new()
    {
        rewardId = rewardId,
        cards = cards.Select(c => new RewardCardRecord { cardBaseId = c, star = 1 }).ToList(),
        items = [new RewardItemRecord { itemId = UIBagConst.CouponCard, num = 2 }],
    };

    [Fact]
    public void A_results_row_shows_the_cards_then_the_items_then_gold_and_diamonds()
    {
        using var p = Probe();
        // The reward row is written by the test so that gold and diamonds are known to be above
        // zero; the helper has to reload before it sees the new row.
        p.Kit.Tables.Rows<RewardCfg>(RowText.Of<RewardCfg>(("id", 7001), ("coin", 300), ("diamonds", 20)));
        p.Kit.Tables.Reload(RewardCfgHelper.instance.ReloadConfig);
        UIGetRewardMgr.instance.StageSweepReward([Result(7001, 5, 6), Result(7001)]);
        p.Panels.Host.Run(2);
        // ListDic is keyed by the row's index from 0. The first row has five cells: two cards, one
        // item, then gold and diamonds, which appear as the items with ids 1 and 2.
        var cells = UISweepResultDataMgr.instance.ListDic[0];
        Assert.Equal(5, cells.Count);
        Assert.Equal([5, 6], cells.Take(2).Select(c => c.card!.id));
        Assert.Equal([UIBagConst.CouponCard, 1, 2], cells.Skip(2).Select(c => c.itemCfg!.id));
        // the second row has no cards: its item leads
        Assert.Equal(UIBagConst.CouponCard, UISweepResultDataMgr.instance.ListDic[1][0].itemCfg!.id);
    }

    [Fact]
    public void A_sweep_of_ten_titles_ten_rows_and_a_later_sweep_of_three_shows_three()
    {
        using var p = Probe();
        // Any reward id with a row will do here, since this test looks at the rows and not at
        // their cells.
        var reward = RewardCfgHelper.instance.GetAllCfg()[0].id;
        UIGetRewardMgr.instance.StageSweepReward(Enumerable.Range(0, 10).Select(_ => Result(reward)).ToList());
        p.Panels.Host.Run(2);
        var screen = (UISweepResultPanel)p.Panels.Manager.GetPanel(EPanelID.SaoDang)!;
        Assert.Equal(Enumerable.Range(1, 10).Select(n => "Clear " + n), screen.rows.Select(r => r.FindThenScript<UILabel>("Label")!.text));
        // Kept to show below that the second sweep reuses the row objects instead of building new
        // ones.
        var first = screen.rows[0];
        // Hiding and running a frame makes the next reward list a new showing of the same screen.
        screen.Hide();
        p.Panels.Host.Run(1);

        UIGetRewardMgr.instance.StageSweepReward(Enumerable.Range(0, 3).Select(_ => Result(reward)).ToList());
        p.Panels.Host.Run(2);
        // The seven rows left over stay in the list but are switched off, so a check of the count
        // alone would not tell three results from ten.
        Assert.Equal(10, screen.rows.Count);
        Assert.Same(first, screen.rows[0]);
        Assert.Equal([true, true, true, false], screen.rows.Take(4).Select(r => r.activeSelf));
    }

    [Theory]
    // no list at all, and a list of one result: the reward screen, not the rows
    [InlineData("""{"result":0}""", null)]
    [InlineData("""{"result":0,"myReward":[{"rewardId":2001,"items":[],"cards":[]}]}""", EPanelID.GetReward)]
    public void A_sweep_reply_asks_the_counts_again_without_the_spinner_and_tells_the_sweep_screen(string reply, EPanelID? opens)
    {
        using var p = Probe();
        using var messages = new MessageRecorder().Watch(EMessage.Sweep_Finished);
        UIWaiting.Show();
        CopyProbe.Reply(EStageCmd.FUBEN_SWEEP, reply);
        // The one frame sent is the request for the stage counts, with an empty body; it goes out
        // even when the reply lists no rewards.
        Assert.Equal([(7, 3, string.Empty)], p.Kit.Frames());
        Assert.Contains(EMessage.Sweep_Finished, messages.Events);
        Assert.DoesNotContain(EPanelID.SaoDang, messages.Opened);
        // A null panel id stands for the reply without a list, which leaves a log line in place of
        // a screen.
        if (opens is { } id) Assert.Contains(id, messages.Opened);
        else Assert.Contains("a sweep reply lists no rewards", p.Log.AllText(), StringComparison.Ordinal);
    }
}
