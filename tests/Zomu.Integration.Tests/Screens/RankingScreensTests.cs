/*
 * Runs the arena battle records, the ranking screen and the combat-power ranking against local
 * servers loaded from the default seed. Every test starts from SignedIn, asks for its data through
 * the request classes or a touch on the hub, waits with RunUntil until the reply has reached the
 * client, and then compares widgets with the data managers and with the frames sent. The data
 * managers, UIManager and MessageCenter are static, so the class sits in the GameSocket
 * collection, whose tests xUnit does not run in parallel with each other. Data has to arrive
 * before the screen that lists it is opened.
 */
using Zomu.Client.Arena;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The battle records of both arenas, the ranking screen's two tabs with servers and likes, and the combat-power
/// ranking, as the seeded rank@zomu.test meets them at 12:10 on the servers' clock.
/// </summary>
[Collection("GameSocket")]
public sealed class RankingScreensTests
{
    /// <summary>
    /// The servers' clock starts here in UTC, whatever the day of the run, so the replay limit
    /// tested below cuts the seeded records at the same place each time.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2026, 3, 2, 12, 10, 0, TimeSpan.Zero);

    /// <summary>
    /// The caller owns the road returned and disposes it. Connect merely starts the sign-in, so the
    /// main city is waited for, and ten more frames let what its opening posts run.
    /// </summary>
    private static BattleRoad SignedIn()
    {
        var b = new BattleRoad(pace: 0.2, seed: ServerSeed.Load(ServerSeed.DefaultPath), clockStart: Noon);
        b.Road.Connect("rank@zomu.test", "zomu_rank");
        b.Road.RunUntil(() => b.Road.Opened(EPanelID.MainCity), "the main city");
        b.Road.Client.RunFrames(10);
        return b;
    }

    /// <summary>
    /// One panel serves both arenas and isOnArenaRank picks the list, so the caller sets that flag
    /// and waits for the records before calling this. The message asks for the panel, which shows
    /// some frames later.
    /// </summary>
    private static UIArenaBattleRecordsPanel OpenRecords(BattleRoad b)
    {
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.JJCBattlefield);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJCBattlefield), "the records");
        b.Road.Client.RunFrames(3);
        return Panel<UIArenaBattleRecordsPanel>(EPanelID.JJCBattlefield);
    }

    /// <summary>
    /// Hidden cells of the grid are not counted. The list is a snapshot, so it has to be taken
    /// again after the panel is reopened with other records.
    /// </summary>
    private static List<UIArenaBattleRecordItem> Rows(UIArenaBattleRecordsPanel p) => p.grid!.itemList.Where(r => r.gameObject!.activeSelf).ToList();

    [Fact]
    public void Ranked_records_share_once_and_replay_within_two_days_and_real_time_records_list_after_them()
    {
        using var b = SignedIn();
        UIRankArenaRequest.GetRankArenaInfo();
        b.RunUntil(() => UIRankArenaDataMgr.instance.ArenaRankInfo.records.Count == 3, "the ranked state");
        // Set before the panel opens, because the panel fills itself from the arena this flag
        // names.
        UIRankArenaDataMgr.instance.isOnArenaRank = true;
        var records = OpenRecords(b);
        var rows = Rows(records);
        // The newest fight comes first. The first row is a win that raised the rank by 3, the
        // second a loss that can still be replayed, the third is past the replay limit.
        Assert.Equal(["rank-v1", "rank-v47", "rank-v49"], rows.Select(r => r.videoId));
        Assert.True(rows[0].winBg!.activeSelf);
        Assert.Equal(UIArenaBattleRecordItem.RankUpSprite, rows[0].UpRoDown!.spriteName);
        Assert.Equal("3", rows[0].RankChangeLabel!.text);
        Assert.True(rows[1].loseBg!.activeSelf);
        Assert.Equal(UIArenaBattleRecordItem.RankDownSprite, rows[1].UpRoDown!.spriteName);
        Assert.False(rows[1].Addjifen!.gameObject.activeSelf);
        Assert.True(rows[1].rePlayBtn!.activeSelf && rows[1].shareBtn!.activeSelf && !rows[1].CantPlay!.activeSelf);
        Assert.True(rows[2].CantPlay!.activeSelf && !rows[2].rePlayBtn!.activeSelf);
        // the rival of the oldest fight has a head that is no icon name and a card without a row: both left out
        Assert.True(rows[2].enemy!.cards[0].go.activeSelf);
        Assert.False(rows[2].enemy!.cards[2].go.activeSelf);
        // The rival's name holds colour markup. It must appear as typed, escaped, and not turn the
        // label red.
        Assert.Equal(LabelTextUtil.Escape("[ff0000]Red[-] Baron"), Widget<UILabel>(rows[1].gameObject!.transform, "Enemy/Name").text);

        Click(b.Road.Client, rows[1].rePlayBtn!);
        // the stand-in records a frame on its own thread: it is waited for, not looked for a few frames later
        b.RunUntil(() => b.Road.FramesOf(6, 8).Any(f => f.body.Contains("\"rank-v47\"", StringComparison.Ordinal)), "the replay's request");

        // A dialog left over the panel would take the touch meant for the share button.
        Zomu.Client.UI.UIDialog.Hide();
        b.Road.Client.RunFrames(5);
        Click(b.Road.Client, rows[1].shareBtn!);
        b.RunUntil(() => UIRankArenaDataMgr.instance.ArenaRankInfo.records[1].isShare, "the share");
        b.Road.Client.RunFrames(3);
        // A ranked record goes out as one frame of module 28, command 8. A frame of 9, 7 would
        // mean the share took the other road.
        Assert.Single(b.Road.FramesOf(28, 8));
        Assert.Empty(b.Road.FramesOf(9, 7));
        // With its collider off the button can't be touched again, which is what limits a record
        // to one share.
        Assert.False(rows[1].shareBtn!.GetComponent<BoxCollider>()!.enabled);

        // The panel is hidden before the flag changes, so that the next opening fills it from the
        // other arena's records.
        PanelFixtureHide(b);
        UIRankArenaDataMgr.instance.isOnArenaRank = false;
        UIArenaRequest.GetArenaInfo();
        // ArenaInfoVo may still be null here. A null count does not equal 2, so the wait simply
        // goes on.
        b.RunUntil(() => UIArenaDataMgr.instance.ArenaInfoVo?.records.Count == 2, "the real-time state");
        records = OpenRecords(b);
        rows = Rows(records);
        Assert.Equal(["real-draw", "real-loss"], rows.Select(r => r.videoId));
        Assert.True(rows[0].drawBg!.activeSelf && !rows[0].winBg!.activeSelf && !rows[0].loseBg!.activeSelf);
        // A gain of zero is still written with its plus sign, while the points lost carry a minus.
        Assert.Equal(("-12", "+0"), (rows[1].Addjifen!.text, rows[1].Addzhanshubi!.text));
        Assert.False(rows[1].RankChange!.activeSelf);
    }

    private static void PanelFixtureHide(BattleRoad b)
    {
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.JJCBattlefield);
        b.Road.Client.RunFrames(5);
    }

    [Fact]
    public void The_contest_tab_follows_its_replies_a_server_button_asks_for_its_server_and_likes_stop_at_none()
    {
        using var b = SignedIn();
        // The server list is fetched first because the contest tab builds its server buttons from
        // it, and server 2's button is touched further down.
        UIRankArenaRequest.GetRankIDList();
        b.RunUntil(() => UIRankArenaDataMgr.instance.serverIdList.rankServer.Count == 2, "the servers");
        UIArenaRequest.GetArenaRank();
        OpenViewMgr.instance.AddView(EPanelID.JJCRank, null);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.JJCRank), "the ranking screen on the dan tab");
        b.Road.Client.RunFrames(3);
        var rank = Panel<UIRankingPanel>(EPanelID.JJCRank);
        Assert.Equal(UIRankingPanel.DanTab, rank.RankGroup!.value);
        Assert.True(rank.danView!.go.activeSelf);
        Assert.True(rank.danView.Looping);

        // a click on the tab shown asks for nothing; a click on the other asks, and the tab stays until the reply comes
        var danAsked = b.Road.FramesOf(9, 6).Length;
        // OnGroupClick returns false for both tabs, so the touch itself does not move the group.
        // For the other tab the value changes when the reply arrives, which is why it still reads
        // DanTab straight after the call.
        Assert.False(rank.OnGroupClick(UIRankingPanel.DanTab));
        b.Road.Client.RunFrames(5);
        Assert.Equal(danAsked, b.Road.FramesOf(9, 6).Length);
        var asked = b.Road.FramesOf(28, 7).Length;
        Assert.False(rank.OnGroupClick(UIRankingPanel.ContestTab));
        Assert.Equal(UIRankingPanel.DanTab, rank.RankGroup.value);
        b.RunUntil(() => rank.RankGroup.value == UIRankingPanel.ContestTab, "the contest tab");
        // The count taken before the touch shows that one request went out for it. The last frame
        // names server 1, the one the tab starts with.
        Assert.Equal(asked + 1, b.Road.FramesOf(28, 7).Length);
        Assert.Contains("\"serverId\":1", b.Road.FramesOf(28, 7)[^1].body, StringComparison.Ordinal);
        Assert.False(rank.danView.Looping);
        Assert.Equal(20, UIRankArenaDataMgr.instance.rankSvo!.ranks.Count);
        Assert.Equal("3/3", rank.likeCount!.text);

        // A cell may have no item, hence the null check while looking for server 2's button.
        var second = rank.rankingView!.ServerIdGrid!.itemList.First(s => s.Item?.id == 2);
        Click(b.Road.Client, second.gameObject!);
        b.RunUntil(() => UIRankArenaDataMgr.instance.rankSvo!.ranks.All(r => r.serverId == 2), "server 2's ranking");
        b.Road.Client.RunFrames(5);
        Assert.Contains("\"serverId\":2", b.Road.FramesOf(28, 7)[^1].body, StringComparison.Ordinal);
        Assert.Equal(2, UIRankingRankView.ServerId);
        Assert.True(second.IsSelected);

        var first = rank.LikeList[0];
        // Three likes are available. The rounds expect 2, 1 and 0 left, so the label goes from 3/3
        // through 2/3 and 1/3 to 0/3, and the row gains one like each time.
        for (var left = 2; left >= 0; left--)
        {
            var likes = first.vo!.like;
            first.GoLike();
            // A for loop has one variable for all its rounds, so the lambda is given a copy that
            // stays at this round's number.
            var expect = left;
            b.RunUntil(() => UIRankArenaDataMgr.instance.rankSvo!.can_like == expect, "a like");
            b.Road.Client.RunFrames(3);
            Assert.Equal(expect + "/3", rank.likeCount.text);
            Assert.Equal(likes + 1, first.vo!.like);
        }
        // With no like left the call must stay on the client: the number of 28, 10 frames is the
        // same five frames later.
        var sent = b.Road.FramesOf(28, 10).Length;
        first.GoLike();
        b.Road.Client.RunFrames(5);
        Assert.Equal(sent, b.Road.FramesOf(28, 10).Length);

        // a row asks for its player's profile, which opens on the reply
        var row = rank.rankGrid!.itemDic.Values.First(r => r.playId != 0 && r.gameObject!.activeInHierarchy);
        // Click fails on an object that isn't shown, so the row was picked among those active in
        // the hierarchy and with a player id.
        Click(b.Road.Client, row.gameObject!);
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.FriendInfo), "the profile");
        Assert.Equal(row.playId, Panel<Zomu.Client.Guild.UIFriendInfoPanel>(EPanelID.FriendInfo).friend!.playerId);
        Assert.Contains(b.Road.FramesOf(28, 2), f => f.body.Contains(row.playId.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
    }

    [Fact]
    public void The_hubs_ranking_button_lists_the_strongest_and_a_held_entry_shows_its_cards()
    {
        using var b = SignedIn();
        var city = Panel<Zomu.Client.City.UiMainCityPanel>(EPanelID.MainCity);
        Click(b.Road.Client, Child(city, "OtherBtn/Grid/CPRank"));
        b.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.UICPRankingPanel), "the combat-power ranking");
        b.Road.Client.RunFrames(3);
        // Opening the screen asks for the ranking once.
        Assert.Single(b.Road.FramesOf(28, 11));
        var cp = Panel<UIPowerRankingPanel>(EPanelID.UICPRankingPanel);
        var list = UIRankArenaDataMgr.instance.powerInfo!.ranklist!;
        Assert.Equal(Language.text("ui_my_rank", UIRankArenaDataMgr.instance.powerInfo.myRank), cp.myRank!.text);
        // The panel has a fixed set of entries. The smaller of the two counts is shown, so a list
        // of 5 over 10 entries would leave 5 hidden.
        Assert.Equal(Math.Min(list.Count, cp.item.Count), cp.item.Count(e => e.go.activeSelf));
        var entry = cp.item[0];
        Assert.Equal(UIPowerRankingItem.Power(list[0]).ToString(System.Globalization.CultureInfo.InvariantCulture), entry.FightNum!.text);

        // The cards show while the entry is held, so press and release are sent to the listener
        // separately, with the checks between them.
        MyEventListener.Get(entry.go).onPress!(entry.go, true);
        Assert.True(cp.tipHeroView!.go.activeSelf);
        var shown = cp.tipHeroView.CardList.Count(c => c.gameObject!.activeSelf);
        // Cards without a table row are left out, and the rest are capped by the number of card
        // places in the view.
        Assert.Equal(Math.Min(list[0].infos!.Count(c => c.cfg != null), cp.tipHeroView.CardList.Count), shown);
        MyEventListener.Get(entry.go).onPress!(entry.go, false);
        Assert.False(cp.tipHeroView.go.activeSelf);
    }
}
