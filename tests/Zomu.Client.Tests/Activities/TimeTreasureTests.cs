/*
 * Opens the time-treasure panel over sample views and tables and checks its labels, ranking, claim
 * buttons and rank bands. SetEvent writes the event into the shared UIActivityDataMgr, Open shows
 * the panel and runs the host so that it can fill, and Rewards presses the button that opens the
 * reward view; a case that wants other data calls SetEvent before Open. Claims are read from the
 * probe's frames, warnings from the dialogs collected by the _shown handler. Dispose takes the
 * handler off and empties the shared data again.
 */
using Zomu.Client.Activities;
using Zomu.Client.Arena;
using Zomu.Client.Config;
using Zomu.Client.Core.Util;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Activities;

/// <summary>
/// The time-treasure panel over the sample views: the score, rank and ranking, the claim buttons by score and claims,
/// the claim itself, the rank bands, and what a reward without its reward row or a reply without its ranking does.
/// </summary>
[Collection("EngineLog")]
public sealed class TimeTreasureTests : IDisposable
{
    private readonly PanelFixture _ui = new();
    private readonly KitProbe _probe = new();
    private readonly LogCapture _log = new();
    private readonly List<string> _dialogs = new();
    /// <summary>
    /// Kept in a field because the handler removed in Dispose must be the same delegate that was
    /// added.
    /// </summary>
    private readonly Action<EPanelID, PanelData> _shown;

    public TimeTreasureTests()
    {
        Zomu.Platform.Layouts.ComponentTypes.RegisterAssembly(typeof(ClientBoot).Assembly);
        _ui.AddViews("UI_Activity/UI_TimeActivity", "UI_Activity/PART_PointsList", "UI_Activity/PART_ActJifen", "UI_Activity/PART_ActPaiming", "UI_Bag/PART_Item", "UI_Cards/zhantai");
        _probe.Tables.Reload(ScoreRewardCfgHelper.instance.ReloadConfig, ScoreRankRewardCfgHelper.instance.ReloadConfig, RewardCfgHelper.instance.ReloadConfig,
            DropOutCfgHelper.instance.ReloadConfig, ItemCfgHelper.instance.ReloadConfig, CardCfgHelper.instance.ReloadConfig);
        _shown = (_, data) =>
        {
            if (data.data is UIDialogData dialog) _dialogs.Add(dialog.Text);
        };
        UIDialog.Shown += _shown;
        SetEvent(800, 1, [1], Ranking(4));
    }

    public void Dispose()
    {
        UIDialog.Shown -= _shown;
        // The view goes while the fixture and tables behind it are still there, and two frames run
        // before the shared data is reset.
        PanelFixture.DestroyView(EPanelID.TimeActivity);
        _ui.Host.Run(2);
        // A rank of -1 means unranked; with the empty ranking it leaves the next test no event
        // from this one.
        UIActivityDataMgr.instance.SetLimitTimeData(new UIActivityRecords.LimitTimeActivityReply { myRank = -1, rands = [] });
        UIRankArenaDataMgr.instance.serverIdList = new();
        _log.Dispose();
        _probe.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// Scores fall by 100 a rank from 900, so P4 has 600.
    /// </summary>
    private static List<UIActivityScoreRankRecord> Ranking(int count) =>
        Enumerable.Range(1, count).Select(r => new UIActivityScoreRankRecord { rank = r, playerName = "P" + r, serverId = 1, score = 1000 - r * 100 }).ToList();

    private static void SetEvent(int score, int rank, List<int> claimed, List<UIActivityScoreRankRecord> ranking) =>
        UIActivityDataMgr.instance.SetLimitTimeData(new UIActivityRecords.LimitTimeActivityReply { myScore = score, myRank = rank, getedScoreRewards = claimed, rands = ranking });

    private UIActivityTimeTreasurePanel Open()
    {
        PanelFixture.Open(EPanelID.TimeActivity);
        _ui.Host.Run(2);
        return (UIActivityTimeTreasurePanel)_ui.Manager.GetPanel(EPanelID.TimeActivity)!;
    }

    private UIActivityRewardView Rewards(UIActivityTimeTreasurePanel panel)
    {
        panel.OnCheckReward!(panel.gameObject);
        _ui.Host.Run(1);
        return panel.rewardView!;
    }

    /// <summary>
    /// Goes straight to the listener's handler, so it works on a disabled button too; the claim
    /// test depends on that.
    /// </summary>
    private static void Press(UIActivityScoreItem cell) => cell.GetBtn!.GetComponent<Zomu.Client.UI.Common.MyEventListener>()!.onClick!(cell.GetBtn);

    private static bool Enabled(UIActivityScoreItem cell) => cell.GetBtn!.GetComponent<UIButton>()!.isEnabled;

    [Fact]
    public void The_panel_shows_the_score_rank_and_ranking_in_order_with_the_first_three_coloured_and_no_draw_buttons()
    {
        var panel = Open();
        Assert.Equal(Language.text("ui_activity_MyPoint", 800), panel.MyPointsLabel!.text);
        Assert.Equal(Language.text("ui_activity_MyRank", 1), panel.MyRankLabel!.text);
        var names = panel.PointsListGrid!.itemList.Where(c => c.gameObject!.activeSelf).Select(c => c.NameLabel!.text).ToList();
        Assert.Equal(4, names.Count);
        Assert.StartsWith(WorldRule.activity_scoreRank_FirstColor, names[0], StringComparison.Ordinal);
        Assert.StartsWith(WorldRule.activity_scoreRank_ThirdColor, names[2], StringComparison.Ordinal);
        Assert.Equal(Language.text("ui_activity_RankTitle", 4, "P4"), names[3]);
        Assert.Equal("600", panel.PointsListGrid.itemList[3].PointsLabel!.text);
        Assert.False(panel.gameObject.FindCom("GetOne")!.activeSelf);
        Assert.False(panel.gameObject.FindCom("GetTen")!.activeSelf);
        Assert.False(panel.rewardView!.IsShown);
    }

    [Fact]
    public void An_unranked_player_reads_the_not_ranked_text_inside_the_rank_line()
    {
        SetEvent(0, -1, [], []);
        var panel = Open();
        Assert.Equal(Language.text("ui_activity_MyRank", Language.text("ui_activity_NonRank")), panel.MyRankLabel!.text);
    }

    /// <summary>
    /// A name needs two things: the server's id in the configured list and an entry in the ranking
    /// server list. Server 2 fails when only "1" is listed, server 3 has no entry, and in the last
    /// row the server list is not filled; each gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("1,2", 2, true, "Zomu 2")]
    [InlineData("1", 2, true, "")]
    [InlineData("1,2,3", 3, true, "")]
    [InlineData("1,2", 2, false, "")]
    public void The_server_label_shows_only_for_a_listed_server_that_the_ranking_server_list_holds(string listed, int server, bool haveList, string expected)
    {
        using var rules = new GlobalRules(("client_display_severId", listed));
        if (haveList) UIRankArenaDataMgr.instance.serverIdList = new UIRankArenaRecords.GetServerIdList { rankServer = [new() { id = 1, name = "Zomu 1" }, new() { id = 2, name = "Zomu 2" }] };
        Assert.Equal(expected, UIActivityScoreRankItem.ServerLabel(server));
    }

    /// <summary>
    /// With 800 points rewards 2 and 3 are open, 1 is claimed and 4 is out of reach. 300 points
    /// open reward 2, whose score is exactly 300, so the limit is inclusive. An unreached reward is
    /// disabled but keeps the ui_Receive text; the text changes with the claim.
    /// </summary>
    [Theory]
    [InlineData(800, new[] { 1 }, new[] { false, true, true, false }, new[] { "ui_task_beGot", "ui_Receive", "ui_Receive", "ui_Receive" })]
    [InlineData(300, new int[0], new[] { true, true, false, false }, new[] { "ui_Receive", "ui_Receive", "ui_Receive", "ui_Receive" })]
    [InlineData(1000, new[] { 1, 2, 3, 4 }, new[] { false, false, false, false }, new[] { "ui_task_beGot", "ui_task_beGot", "ui_task_beGot", "ui_task_beGot" })]
    public void Each_score_reward_can_be_claimed_once_its_score_is_reached_and_not_after_its_claim(int score, int[] claimed, bool[] enabled, string[] labels)
    {
        SetEvent(score, 1, claimed.ToList(), Ranking(1));
        var view = Rewards(Open());
        Assert.Equal(enabled, view.scoreList.Select(Enabled));
        Assert.Equal(labels.Select(Language.text), view.scoreList.Select(c => c.GetBtnLab!.text));
        Assert.Equal(Language.text("ui_activity_ScoreRewardTitle", 300), view.scoreList[1].Title!.text);
    }

    [Fact]
    public void A_claim_is_sent_for_a_reached_reward_only_and_its_answer_turns_the_button_to_claimed()
    {
        var view = Rewards(Open());
        _probe.Frames();
        // a greyed button takes no touch; its handler still checks the score and the claims
        Press(view.scoreList[3]);
        // Already claimed, so it adds neither a dialog nor a frame: the single dialog comes from
        // the unreached reward pressed before it.
        Press(view.scoreList[0]);
        Assert.Equal([Language.text("ui_activity_ScoreNotEnough")], _dialogs);
        Assert.DoesNotContain(_probe.Frames(), f => f.module == 17);
        Press(view.scoreList[1]);
        Assert.Equal((17, 4, "{\"scoreRewardId\":2}"), _probe.Frames().Last());
        UIActivityDataMgr.instance.OnGetScoreReward(2);
        _ui.Host.Run(1);
        Assert.Equal(Language.text("ui_task_beGot"), view.scoreList[1].GetBtnLab!.text);
        Assert.False(Enabled(view.scoreList[1]));
    }

    [Fact]
    public void The_rank_bands_run_from_one_past_the_band_before_and_a_second_opening_fills_the_same_cells()
    {
        var panel = Open();
        var view = Rewards(panel);
        // Each lower bound is the end of the band before plus one: after 3 comes 4-10, after 10
        // comes 11-50. A band of one rank is written as "1", without a dash.
        Assert.Equal(new[] { "1", "2-3", "4-10", "11-50" }.Select(b => Language.text("ui_activity_RankRewardTitle", b)), view.rankList.Select(c => c.Title!.text));
        view.Hide();
        // The objects themselves are remembered, not their texts, so the comparison fails if the
        // second opening builds new cells.
        var cells = view.rankList.ConvertAll(c => c.go);
        Rewards(panel);
        Assert.Equal(cells, view.rankList.ConvertAll(c => c.go));
        Assert.Equal(4, view.paimingGrid!.transform.childCount);
    }

    [Fact]
    public void A_band_with_a_card_shows_the_card_first_and_one_item_fewer()
    {
        var view = Rewards(Open());
        var cell = view.rankList[0];
        // The card takes the first cell and the total may not pass Cells, so the items get one
        // place fewer.
        cell.UpdateItem(new ScoreRankRewardCfg { id = 1, itemStr = "2_1|1_5|10801_1|10801_2", cardId = 9, star = 3 }, 0);
        Assert.Equal(UIActivityRankItem.Cells, cell.rewardList.Count(c => c.gameObject!.activeSelf));
        Assert.Equal(9, cell.rewardList[0].card?.id);
        // The same cell is filled again: a cardId of 0 means no card, and the cells left over from
        // the fuller band must be hidden, which leaves two.
        cell.UpdateItem(new ScoreRankRewardCfg { id = 1, itemStr = "2_1|1_5", cardId = 0 }, 0);
        Assert.Equal(2, cell.rewardList.Count(c => c.gameObject!.activeSelf));
    }

    [Fact]
    public void A_score_reward_without_its_reward_row_is_logged_and_shows_no_items_but_keeps_its_button()
    {
        var view = Rewards(Open());
        view.scoreList[1].UpdateItem(new ScoreRewardCfg { id = 2, needScore = 300, rewardId = 999_999 });
        Assert.Contains("score reward 2 names reward 999999, which has no RewardCfg row", _log.AllText(), StringComparison.Ordinal);
        Assert.DoesNotContain(view.scoreList[1].itemList, c => c.gameObject!.activeSelf);
        // The button depends on score and claims: 800 points pass the 300 needed and reward 2 is
        // unclaimed, so it stays enabled without a reward row.
        Assert.True(Enabled(view.scoreList[1]));
    }

    [Fact]
    public void An_event_reply_without_its_ranking_is_logged_keeps_the_score_and_claims_and_still_opens_the_panel()
    {
        using var probe = new ActivityProbe();
        // The body has no rands field; the ranking must become an empty list, while score, rank
        // and claims are still taken over.
        ActivityProbe.Activity(EActivityCmd.GET_CHOUKA_INFO, "{\"myScore\":420,\"myRank\":3,\"getedScoreRewards\":[1,2]}");
        var data = UIActivityDataMgr.instance;
        Assert.Equal((420, 3), (data.myScore, data.myRank));
        Assert.Equal([1, 2], data.getedScoreRewards);
        Assert.Empty(data.rands);
        Assert.Contains(probe.Errors, e => e.Contains("the time-treasure reply has no ranking", StringComparison.Ordinal));
        Assert.Contains("open TimeActivity", probe.Take());
    }

    [Fact]
    public void A_panel_opened_again_after_hiding_shows_its_ranking_and_one_set_of_band_cells_anew()
    {
        var panel = Open();
        // The reward view is opened before hiding so that cells or visibility carried over would
        // show after the second opening.
        Rewards(panel);
        PanelFixture.HideView(EPanelID.TimeActivity);
        _ui.Host.Run(2);
        Assert.Null(panel.model);
        SetEvent(300, 2, [], Ranking(3));
        panel = Open();
        Assert.Equal(3, panel.PointsListGrid!.itemList.Count(c => c.gameObject!.activeSelf));
        Assert.False(panel.rewardView!.IsShown);
        var view = Rewards(panel);
        Assert.Equal(4, view.paimingGrid!.transform.childCount);
        // 300 points and no claims: rewards 1 and 2 are open, which shows that the cells follow
        // the new event and not the first one with 800.
        Assert.Equal([true, true, false, false], view.scoreList.Select(Enabled));
    }
}
