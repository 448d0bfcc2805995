/*
 * Checks what the arena record list, the power ranking's card popup and the dan header display, by
 * feeding them data and reading the resulting view objects. The constructor builds a headless
 * panel host, loads the dan and card tables, signs in a player and fixes the service time. A test
 * then fills the process-wide data managers, opens the panel, lets three frames run and inspects
 * the rows, so the data must be in place before the panel opens. Dispose puts shared state back
 * for the next case. Clamping, button fitting, scrolling and the likes text are static functions
 * and are called directly, without a panel.
 */
using Zomu.Client.Arena;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Core.Util;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Tests.Arena;

/// <summary>The records' rows, the dan header, the server buttons' scrolling and the card popup on the real layouts.</summary>
[Collection("EngineLog")]
public sealed class RankingViewsTests : IDisposable
{
    /// <summary>
    /// The signed-in player's id, which decides which part of a record is drawn as "me". It is a
    /// constant because the InlineData attributes below accept only constants.
    /// </summary>
    private const long Self = 7;
    private static readonly DateTime Now = new(2026, 3, 2, 12, 10, 0, DateTimeKind.Utc);
    /// <summary>
    /// Now in Unix milliseconds, the unit of the service time and of the record times, so a
    /// record's age does not depend on the machine's clock.
    /// </summary>
    private static readonly long NowMs = (long)(Now - DateTime.UnixEpoch).TotalMilliseconds;

    private readonly PanelFixture _panels = new();
    private readonly KitProbe _kit;

    public RankingViewsTests()
    {
        // Handlers left by an earlier test would otherwise run in this one's frames and disturb
        // the handler counts compared below.
        TimerManager.instance.RemoveAllHandler();
        _panels.AddViews("UI_JJC/UI_JJC_Battlefield", "UI_JJC/PART_Battlefield", "UI_Ranking/UI_CPRanking", "UI_Ranking/UI_Ranking",
            "UI_Ranking/PART_Rank", "UI_Ranking/PART_SelSevBtn");
        _kit = new KitProbe();
        _kit.Tables.Reload(DanCfgHelper.instance.ReloadConfig, CardCfgHelper.instance.ReloadConfig);
        PlayerData.playerVo = new PlayerRecord { guid = Self, serverId = 1 };
        TimerManager.serviceTime = NowMs;
    }

    /// <summary>
    /// xUnit builds a new instance for every case, so this runs after each theory row too. The
    /// managers are singletons that outlive the instance, hence the explicit resets.
    /// </summary>
    public void Dispose()
    {
        _kit.Dispose();
        _panels.Dispose();
        PlayerData.playerVo = null;
        TimerManager.serviceTime = 0;
        UIRankArenaDataMgr.instance.isOnArenaRank = false;
        UIRankArenaDataMgr.instance.ArenaRankInfo = new();
        UIArenaDataMgr.instance.ArenaInfoVo = null;
        UIArenaDataMgr.instance.preRanks = new();
    }

    /// <summary>
    /// One hour is 3,600,000 ms, so 48 hours gives a time exactly 172,800,000 ms before the service
    /// time.
    /// </summary>
    private static long HoursAgo(double hours) => NowMs - (long)(hours * 3_600_000);

    /// <summary>
    /// Opens the records panel and returns its top row. Call it after the managers are filled and
    /// isOnArenaRank is set, since the rows are drawn during the three frames run here.
    /// </summary>
    private UIArenaBattleRecordItem FirstRow()
    {
        PanelFixture.Open(EPanelID.JJCBattlefield);
        _panels.Host.Run(3);
        var panel = (UIArenaBattleRecordsPanel)_panels.Manager.GetPanel(EPanelID.JJCBattlefield)!;
        return panel.grid!.itemList[0];
    }

    /// <summary>
    /// Tests the backgrounds in the order win, lose, draw, so if two were active the earlier one
    /// would be reported.
    /// </summary>
    private static string Shown(UIArenaBattleRecordItem row) =>
        row.winBg!.activeSelf ? "win" : row.loseBg!.activeSelf ? "lose" : row.drawBg!.activeSelf ? "draw" : "none";

    /// <summary>
    /// The draw case names Self as winner, which shows that isDraw outranks the winner. Zero is
    /// written "+0" and a negative number keeps its own minus. The replay limit is exclusive: 47
    /// hours can still be played, exactly 48 cannot.
    /// </summary>
    [Theory]
    [InlineData(false, 99L, -12, 0, 47.0, "lose", "-12", "+0", true)]
    [InlineData(true, Self, 0, 3, 1.0, "draw", "+0", "+3", true)]
    [InlineData(false, Self, 2, 5, 48.0, "win", "+2", "+5", false)]
    [InlineData(false, 99L, -1, 0, 49.0, "lose", "-1", "+0", false)]
    public void A_real_time_row_shows_the_outcome_the_signed_changes_and_replay_only_under_two_days(
        bool isDraw, long winner, int addScore, int addMoney, double hours, string outcome, string score, string coins, bool playable)
    {
        var winnerId = winner == Self ? Self : 99;
        UIArenaDataMgr.instance.ArenaInfoVo = new UIArenaRecords.GetArenaInfoReply
        {
            records =
            [
                new UIArenaRecords.ArenaBattleRecord
                {
                    // The own side gets four cards and the opponent one, so the cell checks below
                    // can tell the two sides apart.
                    isDraw = isDraw, winner = winnerId, videoId = "v", time = HoursAgo(hours),
                    parts = [new() { playerId = Self, name = "Me", icon = "head_1", dan = 4, addScore = addScore, addMoney = addMoney, oftenCardList = [7, 8, 9, 10] },
                        new() { playerId = 99, name = "[b]Him[/b]", icon = "../x", dan = 5, oftenCardList = [7] }],
                },
            ],
        };
        var row = FirstRow();
        Assert.Equal(outcome, Shown(row));
        Assert.Equal((score, coins), (row.Addjifen!.text, row.Addzhanshubi!.text));
        Assert.Equal(playable, row.rePlayBtn!.activeSelf);
        Assert.Equal(playable, row.shareBtn!.activeSelf);
        Assert.Equal(!playable, row.CantPlay!.activeSelf);
        // The rank change belongs to ranked records and stays off for real-time ones.
        Assert.False(row.RankChange!.activeSelf);
        // four cards on a block of five cells; a head that is no icon name stays empty
        Assert.Equal([true, true, true, true, false], row.me!.cards.Select(c => c.go.activeSelf));
        Assert.Null(row.enemy!.cards.Skip(1).FirstOrDefault(c => c.go.activeSelf));
    }

    /// <summary>
    /// The single part has a name and a card but player id 0, which counts as nobody: its card must
    /// not appear on either side, and both changes fall back to "+0".
    /// </summary>
    [Fact]
    public void A_record_without_parts_draws_two_empty_sides_and_no_change()
    {
        UIArenaDataMgr.instance.ArenaInfoVo = new UIArenaRecords.GetArenaInfoReply
        {
            records = [new UIArenaRecords.ArenaBattleRecord { winner = 99, time = HoursAgo(1), parts = [new() { playerId = 0, name = "nobody", oftenCardList = [7] }] }],
        };
        var row = FirstRow();
        Assert.Equal(("+0", "+0"), (row.Addjifen!.text, row.Addzhanshubi!.text));
        Assert.All(row.me!.cards.Concat(row.enemy!.cards), c => Assert.False(c.go.activeSelf));
    }

    /// <summary>
    /// A loss shows the down arrow even though its changeRank is 0. Once a record is shared the
    /// change is hidden, while the arrow sprite is still set.
    /// </summary>
    [Theory]
    [InlineData(true, false, UIArenaBattleRecordItem.RankUpSprite, true)]
    [InlineData(false, false, UIArenaBattleRecordItem.RankDownSprite, true)]
    [InlineData(false, true, UIArenaBattleRecordItem.RankDownSprite, false)]
    public void A_ranked_row_shows_its_rank_change_until_shared_and_lists_only_while_the_ranked_screen_shows(bool won, bool shared, string arrow, bool changeShown)
    {
        UIRankArenaDataMgr.instance.isOnArenaRank = true;
        UIRankArenaDataMgr.instance.ArenaRankInfo = new UIRankArenaRecords.RankArenaInfoReply
        {
            records =
            [
                new UIRankArenaRecords.RankArenaBattleRecord
                {
                    winner = won ? Self : 99, videoId = "r", time = HoursAgo(2), isShare = shared,
                    parts = [new() { playerId = Self, changeRank = won ? 4 : 0, oftenCardList = [7, 99999] }, new() { playerId = 99 }],
                },
            ],
        };
        // A real-time record is present as well, so finding "r" in the first row proves that the
        // ranked list was chosen, not merely that it was the only one.
        UIArenaDataMgr.instance.ArenaInfoVo = new UIArenaRecords.GetArenaInfoReply { records = [new UIArenaRecords.ArenaBattleRecord { videoId = "real", time = HoursAgo(1) }] };
        var row = FirstRow();
        Assert.Equal("r", row.videoId);
        Assert.Equal(arrow, row.UpRoDown!.spriteName);
        Assert.Equal(won ? UIArenaBattleRecordItem.RankUpColour : UIArenaBattleRecordItem.RankDownColour, row.RankChangeLabel!.color);
        Assert.Equal(changeShown, row.RankChange!.activeSelf);
        Assert.False(row.Addjifen!.gameObject.activeSelf);
        // Card 99999 has no table row, so the second cell stays hidden although the list holds two
        // ids.
        Assert.False(row.me!.cards[1].go.activeSelf);
        // The collider is what lets the button be pressed, so a shared record cannot be shared
        // again.
        Assert.Equal(!shared, row.shareBtn!.GetComponent<Zomu.Platform.Rendering.BoxCollider>()!.enabled);

        // the ranked arena's share arriving greys the row it names
        UIRankArenaDataMgr.instance.ChangeBattleFieldState("r");
        // The row is read again one frame after the state change. In the already shared case the
        // collider was off before, so only the two unshared cases see it switch.
        _panels.Host.Run(1);
        Assert.False(row.shareBtn.GetComponent<Zomu.Platform.Rendering.BoxCollider>()!.enabled);
    }

    /// <summary>
    /// The limits differ vertically: x stays within -380 to 380, y within -260 to 250. So (500,
    /// -400) becomes (380, -260), while a point exactly on the limit, (380, 250), is left as it is.
    /// </summary>
    [Theory]
    [InlineData(500, -400, 380, -260)]
    [InlineData(-500, 300, -380, 250)]
    [InlineData(120, 40, 120, 40)]
    [InlineData(380, 250, 380, 250)]
    public void The_card_popup_is_kept_on_screen(float x, float y, float ex, float ey) =>
        Assert.Equal((ex, ey), UIGuildTipsHeroView.Clamp(x, y));

    [Theory]
    [InlineData(7, 5)]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    public void The_card_popup_shows_as_many_cards_as_it_has_slots_and_moves_even_when_empty(int cards, int shown)
    {
        UIRankArenaDataMgr.instance.powerInfo = new UIRankArenaRecords.RankPower
        {
            myRank = 3,
            ranklist = [new PowerRankingEntry { name = "A", rank = 1, infos = Enumerable.Range(0, cards).Select(i => new PlayerCardRecord { baseId = 7 + i, level = 3, fighting = 100 }).ToList() }],
        };
        PanelFixture.Open(EPanelID.UICPRankingPanel);
        _panels.Host.Run(3);
        var cp = (UIPowerRankingPanel)_panels.Manager.GetPanel(EPanelID.UICPRankingPanel)!;
        // The fighting strength sums the whole list, not just the visible cards: seven cards of
        // 100 give "700" although the popup shows five.
        Assert.Equal((100L * cards).ToString(System.Globalization.CultureInfo.InvariantCulture), cp.item[0].FightNum!.text);
        Assert.All(cp.item.Skip(1), e => Assert.False(e.go.activeSelf));
        // Puts the row beyond the left and top limits, so the popup must land on the clamped
        // (-380, 250), also when it has no cards to draw.
        cp.item[0].go.transform.localPosition = new System.Numerics.Vector3(-500, 300, 0);
        cp.ShowCards(cp.item[0], true);
        Assert.Equal(shown, cp.tipHeroView!.CardList.Count(c => c.gameObject!.activeSelf));
        Assert.Equal(new System.Numerics.Vector3(-380, 250, 0), cp.tipHeroView.go.transform.localPosition);
        cp.ShowCards(cp.item[0], false);
        Assert.False(cp.tipHeroView.go.activeSelf);
    }

    /// <summary>
    /// An unknown card costs only its own cell: 7 is drawn in the first, 99999 leaves the second
    /// hidden, and the other three have no entry.
    /// </summary>
    [Fact]
    public void A_card_without_its_row_hides_its_popup_cell()
    {
        UIRankArenaDataMgr.instance.powerInfo = new UIRankArenaRecords.RankPower { ranklist = [new PowerRankingEntry { infos = [new PlayerCardRecord { baseId = 7 }, new PlayerCardRecord { baseId = 99999 }] }] };
        PanelFixture.Open(EPanelID.UICPRankingPanel);
        _panels.Host.Run(3);
        var cp = (UIPowerRankingPanel)_panels.Manager.GetPanel(EPanelID.UICPRankingPanel)!;
        cp.ShowCards(cp.item[0], true);
        Assert.Equal([true, false, false, false, false], cp.tipHeroView!.CardList.Select(c => c.gameObject!.activeSelf));
    }

    /// <summary>
    /// Only whole buttons count, so the quotient is rounded down: 725.9 / 145 is just over 5 and
    /// gives 5, while 144 gives 0.
    /// </summary>
    [Theory]
    [InlineData(725f, 5)]
    [InlineData(725.9f, 5)]
    [InlineData(145f, 1)]
    [InlineData(144f, 0)]
    public void Server_buttons_across_are_the_panel_width_over_145(float width, int fit) => Assert.Equal(fit, UIRankingRankView.Fit(width));

    /// <summary>
    /// The target server comes first unless that would leave a gap at the end: with 10 buttons and
    /// 5 fitting, index 8 is held back to 10 - 5 = 5. When there are fewer buttons than fit, the
    /// result is -1 and not the negative difference.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 5, 3)]
    [InlineData(8, 10, 5, 5)]
    [InlineData(4, 5, 5, 0)]
    [InlineData(1, 2, 5, -1)]
    public void Scrolling_to_a_server_stops_where_the_last_buttons_fill_the_row(int index, int count, int fit, int first) =>
        Assert.Equal(first, UIRankingRankView.FirstShown(index, count, fit));

    [Fact]
    public void The_dan_header_fills_the_slots_it_has_entries_for_and_keeps_one_refresh_loop()
    {
        using var rules = new GlobalRules(("client_display_severId", "1"));
        UIRankArenaDataMgr.instance.serverIdList = new UIRankArenaRecords.GetServerIdList { rankServer = [new() { id = 1, name = "Zomu 1" }, new() { id = 2, name = "Zomu 2" }] };
        UIArenaDataMgr.instance.preRanks =
        [
            new UIArenaRecords.ArenaRankRecord { rank = 1, dan = 4, score = 40, serverId = 1, info = new OtherPlayerRecord { name = "Top" } },
            new UIArenaRecords.ArenaRankRecord { rank = 2, dan = 4, score = 30, serverId = 2, info = new OtherPlayerRecord { name = "Next" } },
        ];
        // The view is built straight on the prefab's DanView node, with no panel around it, so the
        // test itself calls UpdateView and HideView.
        var root = Zomu.Platform.Objects.EngineObject.Instantiate(Zomu.Client.Resources.Assets.AssetMgr.LoadUIPrefab("UI_Ranking/UI_Ranking")!);
        var view = new UIArenaDanRankView(root.FindCom("DanView")!);
        // Other handlers may already be scheduled, so the test compares with this starting count.
        // Two updates must add one handler, not two, and hiding must remove it again.
        var before = TimerManager.instance.ScheduledCount;
        view.UpdateView();
        view.UpdateView();
        Assert.Equal(before + 1, TimerManager.instance.ScheduledCount);
        // Both servers are in the name list, yet with the rule set to "1" only server 1 has its
        // name shown.
        Assert.Equal(["Zomu 1", ""], view.lastItems.Take(2).Select(s => s.PlayerServerId!.text));
        Assert.Equal("30", view.lastItems[1].StarLabel!.text);
        // Two entries were supplied, so the third slot must be blanked rather than keep the
        // prefab's own content.
        Assert.False(view.lastItems[2].Star!.activeSelf);
        Assert.False(view.lastItems[2].Duan!.gameObject.activeSelf);
        Assert.Equal(string.Empty, view.lastItems[2].PlayerName!.text);
        view.HideView();
        Assert.Equal(before, TimerManager.instance.ScheduledCount);
        // Dispose does not reset this list, so the test empties it itself.
        UIRankArenaDataMgr.instance.serverIdList = new();
    }

    [Theory]
    [InlineData(3, "3/3")]
    [InlineData(0, "0/3")]
    public void The_likes_left_show_over_the_days_three(int left, string text) => Assert.Equal(text, UIRankingPanel.LikesLeft(left));
}
