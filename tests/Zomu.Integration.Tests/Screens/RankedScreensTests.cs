/*
 * Takes the ranked arena through its ladder, sweep, purchase and challenge, and checks the rows,
 * the stored arena data and the 28/x requests against each other. The tests sign in at a fixed
 * clock time and reach the ladder through OpenLadder, then find a rival by rank with Row. A sweep
 * and a finished battle both end in the flip-card panel, where a card must be picked before the
 * background is used to leave. Data and control run from a touch to a request, to the reply kept
 * in UIRankArenaDataMgr, and back to the panel, so checks wait on one of these with RunUntil.
 */
using Zomu.Client.Arena;
using Zomu.Client.Config;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The ranked arena against the local servers as the seeded rank@zomu.test meets it: rank 15 with one fight left, the
/// ladder from the PvP menu, a sweep's flip-card, a bought fight and the challenge's team check.
/// </summary>
[Collection("GameSocket")]
public sealed class RankedScreensTests
{
    private static readonly DateTimeOffset Noon = new(2026, 3, 2, 12, 10, 0, TimeSpan.Zero);

    private static BattleRoad SignedIn() => ArenaScreensTests.SignedIn(Noon, "rank@zomu.test", "zomu_rank");

    /// <summary>
    /// Opens the PvP menu by posting the view message instead of touching a city button, then
    /// touches the menu's ranked entry. The twenty frames after the ladder appears let its rows
    /// fill and scroll before a test reads them.
    /// </summary>
    private static UIRankArenaPanel OpenLadder(BattleRoad b)
    {
        Zomu.Client.Core.Events.MessageCenter.PostMessage(Zomu.Client.Core.Events.EMessage.Open_View, EPanelID.JJCMenu);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJCMenu), "the PvP menu");
        Click(b.Road.Client, Child(Panel<UIArenaMenuPanel>(EPanelID.JJCMenu), UIArenaMenuPanel.RankEntry));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJCRanking), "the ranked arena");
        b.Road.Client.RunFrames(20);
        return Panel<UIRankArenaPanel>(EPanelID.JJCRanking);
    }

    /// <summary>
    /// Throws unless exactly one row holds the rank. Rows that have no data yet are passed over.
    /// </summary>
    private static UIRankArenaItem Row(UIRankArenaPanel ladder, int rank) => ladder.rankGrid!.itemList.Single(c => c.myData?.rank == rank);

    [Fact]
    public void The_ladder_shows_the_role_among_its_rows_a_sweep_rewards_one_card_and_a_bought_fight_asks_the_next_price()
    {
        using var b = SignedIn();
        var ladder = OpenLadder(b);
        Assert.True(UIRankArenaDataMgr.instance.isOnArenaRank);
        // The visible rows must be ranks 1 to 20 with no gap and in that order, since sequences
        // are compared element by element.
        Assert.Equal(Enumerable.Range(1, 20), ladder.rankGrid!.itemList.Where(c => c.gameObject!.activeSelf).Select(c => c.myData!.rank));
        // The scroll target counts from zero, so the role's own rank 15 is row 14.
        Assert.Equal(14, ladder.scrollTarget);
        foreach (var cell in ladder.rankGrid.itemList)
        {
            var r = cell.myData!.rank;
            // The four flags stand for check, challenge, sweep and own row, in the order they are
            // read from the cell below. The arms are tried from the top: rank 12 fails the first
            // and takes the second, so it can be challenged but not swept, while rank 16 falls
            // through to the last and can be both.
            var expected = r switch
            {
                <= 10 => (true, true, false, false),
                < 15 => (false, true, false, false),
                15 => (false, false, false, true),
                _ => (false, true, true, false),
            };
            Assert.Equal(expected, (cell.CheckBtn!.activeSelf, cell.ChallengeBtn!.activeSelf, cell.SweepBtn!.activeSelf, cell.MySelf!.activeSelf));
        }
        Assert.Equal("Ranker", Row(ladder, 15).PlayerName!.text);
        Assert.Equal(Language.text("ui_ranking_num", 1), ladder.FightTimes!.text);
        // The purchase button stays hidden while a fight is left; it appears once the sweep has
        // used the last one.
        Assert.False(ladder.FightTimesAdd!.activeSelf);

        // a sweep of rank 16: the flip-card, one reward request for two clicks, the reward on the card clicked
        var sweep = Row(ladder, 16);
        Click(b.Road.Client, sweep.SweepBtn!);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJCRankRecode), "the flip-card");
        Assert.Single(b.Road.FramesOf(28, 4));
        var flip = Panel<UIRankArenaFlipRewardPanel>(EPanelID.JJCRankRecode);
        b.Road.Client.RunFrames(10);
        // Picks the first card, then touches the second five frames later. The second touch must
        // neither send another 28/5 request nor move the reward to its own card.
        Click(b.Road.Client, flip.reward[0].go);
        b.Road.Client.RunFrames(5);
        Click(b.Road.Client, flip.reward[1].go);
        b.RunUntil(() => flip.isGet, "the reward");
        Assert.Single(b.Road.FramesOf(28, 5));
        var reward = UIRankArenaDataMgr.instance.RewardInfo!;
        Assert.Equal(ItemCfgHelper.instance.GetCfg(reward.itemId)!.name, flip.reward[0].rewardName!.text);
        Assert.True(flip.reward[0].Selected!.activeSelf);
        // All the cards end face up, but only the one picked is marked as selected.
        Assert.All(flip.reward, c => Assert.True(c.After!.activeSelf));
        Assert.False(flip.reward[1].Selected!.activeSelf || flip.reward[2].Selected!.activeSelf);
        // the background around the cards
        var di = Child(flip, "DI");
        // Calls the background's click handler directly, so the result does not depend on what
        // lies over its centre, where a touch would land.
        Zomu.Client.UI.Common.MyEventListener.Get(di).onClick?.Invoke(di);
        b.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.JJCRankRecode), "the flip-card to close");
        Assert.True(UIManager.Instance!.IsOnShowing(EPanelID.JJCRanking));

        // no fight left: the purchase shows, asks the first price and buys through 28/6
        Assert.Equal(0, UIRankArenaDataMgr.instance.ArenaRankInfo.restBattleCount);
        Assert.True(ladder.FightTimesAdd.activeSelf);
        b.Road.Client.RunFrames(30);
        // the second card's tap came after the reward and showed its item's details: a tap outside closes them
        Assert.True(UIManager.Instance!.IsOnShowing(EPanelID.ItemDetails));
        Panel<UIBagItemDetailsPanel>(EPanelID.ItemDetails).BgClickEvent();
        b.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.ItemDetails), "the details to close");
        Click(b.Road.Client, ladder.FightTimesAdd);
        b.Road.Client.RunFrames(5);
        // Row 1 of the price table is the first purchase, which applies because nothing has been
        // bought yet.
        var price = BuyCountCfgHelper.instance.GetCfg(1)!.battleCounts;
        // On failure the message lists the dialogs and toasts seen so far, which shows what came
        // up instead of the question.
        Assert.True(b.Road.Client.Dialogs.Any(d => d.data.Text == Language.text("ui_jjcrank_buyFightTimes", price)), string.Join(" / ", b.Road.Client.Dialogs.Select(d => d.data.Text)) + " toasts " + string.Join(",", b.Road.Toasts));
        var ask = b.Road.Client.Dialogs.Last(d => d.data.Text == Language.text("ui_jjcrank_buyFightTimes", price)).data;
        b.Road.Client.Press(ask);
        b.RunUntil(() => UIRankArenaDataMgr.instance.ArenaRankInfo.buyCounts == 1, "the bought fight");
        Assert.Single(b.Road.FramesOf(28, 6));
        // The bought fight brings the count from none back to one, and the purchase button hides
        // again.
        Assert.Equal(Language.text("ui_ranking_num", 1), ladder.FightTimes.text);
        Assert.False(ladder.FightTimesAdd.activeSelf);
    }

    [Fact]
    public void The_ladder_s_close_button_lies_clear_of_the_top_bar_and_a_touch_on_it_closes_the_ladder()
    {
        using var b = SignedIn();
        var ladder = OpenLadder(b);
        var bar = Panel<Zomu.Client.City.UiMainTopPanel>(EPanelID.MainTopBar);
        Assert.True(UIManager.Instance!.IsOnShowing(EPanelID.MainTopBar));
        // a touch at the close button's centre, as a player's, reaches whatever lies on top there
        Click(b.Road.Client, Child(ladder, "ClosedBtn"));
        b.RunUntil(() => !UIManager.Instance.IsOnShowing(EPanelID.JJCRanking), "the ladder closed");
        // If the touch had landed on the top bar, its menu could have opened; the menu body must
        // still be closed.
        Assert.False(Child(bar, Zomu.Client.City.UiMainTopPanel.MenuBodyPath).activeSelf);
    }

    [Fact]
    public void A_challenge_with_four_cards_is_refused_on_the_spot_and_five_send_it()
    {
        using var b = SignedIn();
        var ladder = OpenLadder(b);
        // This is the list the challenge check itself reads, so taking a card out here is enough
        // to make the team too small.
        var team = UIArenaDataMgr.instance.ArenaInfoVo!.cardPoslist;
        Assert.Equal(5, team.Count);
        var fifth = team[4];
        team.RemoveAt(4);
        Click(b.Road.Client, Row(ladder, 16).ChallengeBtn!);
        b.Road.Client.RunFrames(5);
        // Accepts the toast either as the bare text key or as its translated text.
        Assert.Contains(b.Road.Toasts, t => t == "ui_jjc2_notHeroTips" || t == Language.text("ui_jjc2_notHeroTips"));
        Assert.Empty(b.Road.FramesOf(28, 3));
        // The card goes back to the end, where it was taken from, so the team has its old order
        // and the same button now sends the challenge.
        team.Add(fifth);
        Click(b.Road.Client, Row(ladder, 16).ChallengeBtn!);
        b.RunUntil(() => b.Road.FramesOf(28, 3).Length == 1, "the challenge");
    }

    [Fact]
    public void A_challenge_fought_to_its_end_ends_in_the_flip_card_and_its_close_reopens_the_ladder_once_with_the_new_record_on_top()
    {
        using var b = SignedIn();
        var ladder = OpenLadder(b);
        var before = UIRankArenaDataMgr.instance.ArenaRankInfo.records.Count;
        // The rival's data is kept now because the ladder is reopened after the battle, and the
        // new record is matched by this player id.
        var rival = Row(ladder, 16).myData!;
        Click(b.Road.Client, Row(ladder, 16).ChallengeBtn!);
        b.RunUntil(() => b.Road.FramesOf(28, 3).Length == 1, "the challenge");
        // The request and the battle are waited for separately, so a failure tells whether the
        // challenge was never sent or the battle never started.
        b.RunUntil(() => Zomu.Client.Battle.Session.BattleDataMgr.mapInfo != null, "the ranked battle", 60);
        Assert.Equal(Zomu.Client.Battle.Session.EBattleType.RANK_ARENA, Zomu.Client.Battle.Session.BattleDataMgr.mapInfo!.battleType);

        // the battle is played to its end: it closes in the flip-card, never in the story's win or defeat screens
        b.Player.Enabled = true;
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJCRankRecode), "the flip-card after the battle", 180);
        b.Player.Enabled = false;
        // Checked while the flip-card is up, before the battle is left.
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.BattleWin) || UIManager.Instance.IsOnShowing(EPanelID.BattleFail));
        var flip = Panel<UIRankArenaFlipRewardPanel>(EPanelID.JJCRankRecode);
        b.Road.Client.RunFrames(10);
        Click(b.Road.Client, flip.reward[1].go);
        b.RunUntil(() => flip.isGet, "the reward");
        Assert.Single(b.Road.FramesOf(28, 5));

        // its background leaves the battle, and the ladder comes back once, on a fresh state
        var opened = b.Road.Views.Count(v => v == ("open", EPanelID.JJCRanking));
        var asked = b.Road.FramesOf(28, 1).Length;
        var di = Child(flip, "DI");
        Zomu.Client.UI.Common.MyEventListener.Get(di).onClick?.Invoke(di);
        // Waits for both signs: the ladder is showing and the battle's map data is gone.
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJCRanking) && Zomu.Client.Battle.Session.BattleDataMgr.mapInfo == null, "the ladder after the battle", 60);
        // The extra frames give a second opening time to happen, so that the exact count of one
        // more below can catch it.
        b.Road.Client.RunFrames(30);
        Assert.Equal(opened + 1, b.Road.Views.Count(v => v == ("open", EPanelID.JJCRanking)));
        // At least one new 28/1 request shows that the ladder was asked for again and not just
        // shown from the old data.
        Assert.True(b.Road.FramesOf(28, 1).Length > asked);
        var records = UIRankArenaDataMgr.instance.ArenaRankInfo.records;
        Assert.Equal(before + 1, records.Count);
        var top = records[0];
        Assert.Contains(top.parts, p => p.playerId == rival.playerId);
        // The first record must carry the latest time of all, which together with the rival's id
        // proves that the new fight was put on top.
        Assert.Equal(records.Max(r => r.time), top.time);
    }
}
