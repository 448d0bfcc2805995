/*
 * Opens the ranked arena's panels on their real layouts and checks what they draw and what clicks
 * and time do to them. The constructor loads the layouts and tables, registers the reception, sets
 * the reward countdown to ten seconds and seeds the card picker. A test puts a ladder or reply
 * into the shared data, opens a panel with Open, runs frames with Seconds and reads the cells or
 * the kit's recorded effects. Data managers, world rules and the picker are static, so Dispose
 * resets them.
 */
using Zomu.Client.Arena;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform.UI;
using Zomu.Testing;

namespace Zomu.Client.Tests.Arena;

/// <summary>The ranked arena's ladder, its rules and the flip-card reward on their real layouts, one frame a 60th of a second.</summary>
[Collection("EngineLog")]
public sealed class RankedScreenTests : IDisposable
{
    /// <summary>
    /// The player's own id, given to the own row by Ladder and written as 5000 in the JSON bodies
    /// below. Inside this class the name hides System.Guid.
    /// </summary>
    private const long Guid = 5000;

    private readonly PanelFixture _panels = new();
    private readonly KitProbe _kit;
    /// <summary>
    /// Records the exit event that the flip-card panel posts when it is allowed to close.
    /// </summary>
    private readonly MessageRecorder _messages = new MessageRecorder().Watch(EMessage.Battle_Exit);

    public RankedScreenTests()
    {
        Zomu.Client.Core.Time.TimerManager.instance.RemoveAllHandler();
        _panels.AddViews("UI_JJC/UI_JJC2", "UI_JJC/PART_PaimingPlayer", "UI_JJC/UI_JJC_Rule2", "UI_JJC/UI_JJC2Recode");
        _kit = new KitProbe();
        UIRankArenaReception.Init(Zomu.Client.Core.Net.ENetModule.RANK_ARENA);
        _kit.Tables.Reload(RankRewardCfgHelper.instance.ReloadConfig, BattleRewardCfgHelper.instance.ReloadConfig, DropOutCfgHelper.instance.ReloadConfig,
            BuyCountCfgHelper.instance.ReloadConfig);
        // Has to follow the creation of the kit, because it writes the changed rules into the
        // kit's tables.
        RewardTime(10);
        PlayerData.playerVo!.guid = Guid;
        // A fixed seed makes the card that is picked when time runs out the same in each run.
        UIRankArenaFlipRewardPanel.Random = new Random(3);
    }

    public void Dispose()
    {
        UIRankArenaFlipRewardPanel.Random = Random.Shared;
        Zomu.Client.Core.Time.TimerManager.instance.RemoveAllHandler();
        _messages.Dispose();
        _kit.Dispose();
        // The panel fixture goes last, as it was built first and the kit was made on top of it.
        _panels.Dispose();
        UIRankArenaDataMgr.instance.ArenaRankInfo = new();
        UIRankArenaDataMgr.instance.RewardInfo = null;
        UIArenaDataMgr.instance.ArenaInfoVo = null;
        WorldRule.Reset();
    }

    /// <summary>The shipped world rules with the flip-card's countdown set to <paramref name="seconds"/>.</summary>
    private void RewardTime(int seconds)
    {
        // The first line holds the column names and the second the values. The value is replaced
        // by its column's name, so the columns may move; a missing column fails at once, as
        // IndexOf then gives -1.
        var lines = ContentFiles.Read("WorldRule").Split('\n');
        var head = lines[0].TrimEnd('\r').Split('\t');
        var row = lines[1].TrimEnd('\r').Split('\t');
        row[Array.IndexOf(head, "ui_jjc_rank_reward_time")] = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Packs the header and the changed row alone, then Initialize reads the rules again so
        // that panels opened later see the new countdown.
        _kit.Tables.Bytes(WorldInitialize.ResourceName, CfgTablePacker.PackWorldRule(lines[0] + "\n" + string.Join("\t", row)));
        WorldInitialize.instance.Initialize();
    }

    private T Open<T>(EPanelID id)
        where T : UIBasePanel
    {
        PanelFixture.Open(id);
        // Three frames let the panel load and draw before the test reads it.
        _panels.Host.Run(3);
        return (T)_panels.Manager.GetPanel(id)!;
    }

    /// <summary>
    /// Turns seconds into whole frames at 60 a second: 1.2 becomes 72.
    /// </summary>
    private void Seconds(double s) => _panels.Host.Run((int)Math.Round(s * 60));

    /// <summary>A ladder of the given ranks, the player's own row at <paramref name="myRank"/> when listed.</summary>
    private static void Ladder(int myRank, IEnumerable<int> ranks, int rest = 1) =>
        UIRankArenaDataMgr.instance.ArenaRankInfo = new UIRankArenaRecords.RankArenaInfoReply
        {
            myRank = myRank,
            restBattleCount = rest,
            roleList = ranks.Select(r => new UIRankArenaRecords.ArenaRoleRecord { rank = r, playerId = r == myRank ? Guid : 770000 + r, playerName = "P" + r, icon = "head_1" }).ToList(),
        };

    /// <summary>
    /// The order of the four flags is that of the test table's columns.
    /// </summary>
    private static (bool check, bool challenge, bool sweep, bool own) Shown(UIRankArenaItem cell) =>
        (cell.CheckBtn!.activeSelf, cell.ChallengeBtn!.activeSelf, cell.SweepBtn!.activeSelf, cell.MySelf!.activeSelf);

    /// <summary>
    /// In these rows the check button shows for other players within the top ten, and the own row
    /// has no buttons. A player in the top ten can sweep those below but not challenge them; one
    /// outside it can do both. Reach is limited: from 15, rank 10 can be challenged, while from 25,
    /// rank 2 can merely be looked at. An unranked player, 0, sees check and sweep.
    /// </summary>
    [Theory]
    [InlineData(5, 3, true, true, false, false)]
    [InlineData(5, 5, false, false, false, true)]
    [InlineData(5, 8, true, false, true, false)]
    [InlineData(15, 10, true, true, false, false)]
    [InlineData(15, 12, false, true, false, false)]
    [InlineData(15, 15, false, false, false, true)]
    [InlineData(15, 18, false, true, true, false)]
    [InlineData(25, 2, true, false, false, false)]
    [InlineData(25, 22, false, true, false, false)]
    [InlineData(25, 27, false, true, true, false)]
    [InlineData(0, 1, true, false, true, false)]
    [InlineData(0, 9, true, false, true, false)]
    public void A_rows_buttons_follow_the_players_rank(int myRank, int rank, bool check, bool challenge, bool sweep, bool own)
    {
        // The ladder is set before the panel opens, because the panel draws its rows from this
        // data.
        Ladder(myRank, Enumerable.Range(1, 30));
        var arena = Open<UIRankArenaPanel>(EPanelID.JJCRanking);
        var cell = arena.rankGrid!.itemList.Single(c => c.myData!.rank == rank);
        Assert.Equal((check, challenge, sweep, own), Shown(cell));
        // One of the two ranks within ten is enough for the top frame, and the unranked 0 counts
        // as well. Player 25 on row 22 gets the other frame.
        Assert.Equal(myRank <= 10 || rank <= 10 ? UIRankArenaItem.TopFrame : UIRankArenaItem.OtherFrame, cell.Di!.spriteName);
        // Cells are named by position from 0, so rank 3 of a ladder that starts at 1 is item_2.
        Assert.Equal("item_" + (rank - 1), cell.gameObject!.name);
    }

    /// <summary>
    /// The targets fit the smaller of the own row's index and the row count less four. With 12 rows
    /// and rank 11 that is min(10, 8) = 8; with 20 rows and rank 15, min(14, 16) = 14; with 3 rows,
    /// -1. Without an own row it is -1 too, and a negative target scrolls nothing.
    /// </summary>
    [Theory]
    [InlineData(12, 11, 8)]
    [InlineData(20, 15, 14)]
    [InlineData(3, 3, -1)]
    [InlineData(12, 0, -1)]
    public void The_list_scrolls_to_the_own_row_lowered_so_the_last_rows_fill_the_view(int count, int myRank, int target)
    {
        Ladder(myRank, Enumerable.Range(1, count));
        var arena = Open<UIRankArenaPanel>(EPanelID.JJCRanking);
        Assert.Equal(target, arena.scrollTarget);
        // Counts the active cells, so a spare one that is switched off would not pass for a row.
        Assert.Equal(count, arena.rankGrid!.itemList.Count(c => c.gameObject!.activeSelf));
        Assert.True(UIRankArenaDataMgr.instance.isOnArenaRank);
        PanelFixture.HideView(EPanelID.JJCRanking);
        _panels.Host.Run(2);
        Assert.False(UIRankArenaDataMgr.instance.isOnArenaRank);
    }

    /// <summary>
    /// The bodies leave out the records, the own row, or hold null entries. A null player gives no
    /// row, so the third body draws one, and its target is 1 - 4 = -3.
    /// </summary>
    [Theory]
    [InlineData("""{"myRank":15,"restBattleCount":1,"roleList":[{"rank":14,"playerId":770014},{"rank":15,"playerId":5000},{"rank":16,"playerId":770016}]}""", 3, -1)]
    [InlineData("""{"myRank":15,"restBattleCount":1,"roleList":[{"rank":14,"playerId":770014},{"rank":16,"playerId":770016}],"records":[]}""", 2, -1)]
    [InlineData("""{"myRank":15,"restBattleCount":1,"roleList":[null,{"rank":15,"playerId":5000}],"records":[null]}""", 1, -3)]
    public void A_state_without_records_or_without_the_role_still_draws_the_ladder(string body, int rows, int target)
    {
        // Opened before the reply, so the rows come from the redraw that the reply sets off.
        var arena = Open<UIRankArenaPanel>(EPanelID.JJCRanking);
        UIRankArenaReception.Init(Zomu.Client.Core.Net.ENetModule.RANK_ARENA);
        RankArenaProbe.Reply(ERankArenaCmd.GET_RANKARENAINFO, body);
        Assert.Equal(rows, arena.rankGrid!.itemList.Count(c => c.gameObject!.activeSelf));
        // too few rows to fill the view, or no own row: nothing scrolls
        Assert.Equal(target, arena.scrollTarget);
        Assert.Empty(UIRankArenaDataMgr.instance.ArenaRankInfo.records);
    }

    [Fact]
    public void Minus_one_fights_shows_0_after_a_redraw_and_minus_1_after_a_fight_count_refresh()
    {
        // The two refresh paths differ for a negative count: a redraw shows it as 0, while the
        // fight count refresh shows the number as it is.
        Ladder(15, Enumerable.Range(1, 20), rest: -1);
        var arena = Open<UIRankArenaPanel>(EPanelID.JJCRanking);
        Assert.Equal(Language.text("ui_ranking_num", 0), arena.FightTimes!.text);
        Assert.True(arena.FightTimesAdd!.activeSelf);
        MessageCenter.PostMessage(EMessage.Refresh_Rank_FightTimes);
        Assert.Equal(Language.text("ui_ranking_num", -1), arena.FightTimes.text);
        MessageCenter.PostMessage(EMessage.Refresh_JJCRanking);
        Assert.Equal(Language.text("ui_ranking_num", 0), arena.FightTimes.text);
        UIRankArenaDataMgr.instance.ArenaRankInfo.restBattleCount = 2;
        MessageCenter.PostMessage(EMessage.Refresh_Rank_FightTimes);
        // The button to buy fights goes away once there are fights left, here 2.
        Assert.False(arena.FightTimesAdd.activeSelf);
    }

    /// <summary>
    /// Four cards are one short of a full team and five are enough to send. Without a fight left
    /// the count is what the toast names, even with a full team.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "toast ui_jjc2_notHeroTips")]
    [InlineData(1, 5, "send 28/3 {\"rank\":12,\"playerId\":770012}")]
    [InlineData(0, 5, "toast ui_jjc_count_zero")]
    public void A_challenge_needs_a_fight_left_and_a_full_arena_team(int rest, int cards, string effect)
    {
        Ladder(15, Enumerable.Range(1, 20), rest);
        UIArenaDataMgr.instance.ArenaInfoVo = new UIArenaRecords.GetArenaInfoReply
        {
            cardPoslist = Enumerable.Range(0, cards).Select(i => new UIArenaRecords.CardPosRecord { cardId = 100 + i, index = i }).ToList(),
        };
        var arena = Open<UIRankArenaPanel>(EPanelID.JJCRanking);
        // Drops the effects of opening the panel, so the click's effect stands alone.
        _kit.Take();
        var cell = arena.rankGrid!.itemList.Single(c => c.myData!.rank == 12);
        MyEventListener.Get(cell.ChallengeBtn!).onClick!(cell.ChallengeBtn!);
        Assert.Equal([effect], _kit.Take());
    }

    [Fact]
    public void A_sweep_sends_at_once_even_without_a_fight_left()
    {
        Ladder(15, Enumerable.Range(1, 20), rest: 0);
        var arena = Open<UIRankArenaPanel>(EPanelID.JJCRanking);
        _kit.Take();
        var cell = arena.rankGrid!.itemList.Single(c => c.myData!.rank == 17);
        // Rank 17 is below the player's 15, so its cell shows the sweep button. No fight is left,
        // and the request still goes out: this click, unlike a challenge, does not look at the
        // count.
        MyEventListener.Get(cell.SweepBtn!).onClick!(cell.SweepBtn!);
        Assert.Equal(["send 28/4 {\"rank\":17,\"playerId\":770017}"], _kit.Take());
    }

    [Fact]
    public void A_name_is_shown_as_written_and_a_head_that_is_no_icon_name_is_left_empty()
    {
        Ladder(15, Enumerable.Range(1, 20));
        UIRankArenaDataMgr.instance.ArenaRankInfo.roleList[0].playerName = "[ff0000]Red[-]";
        UIRankArenaDataMgr.instance.ArenaRankInfo.roleList[0].icon = "../x";
        var arena = Open<UIRankArenaPanel>(EPanelID.JJCRanking);
        var cell = arena.rankGrid!.itemList[0];
        // With encoding off the label takes the colour code as plain text, so a player cannot
        // style his name in the ladder.
        Assert.False(cell.PlayerName!.supportEncoding);
        Assert.Equal("[ff0000]Red[-]", cell.PlayerName.text);
        // The text "../x" is not an icon name, so no texture is loaded for it and the head stays
        // empty.
        Assert.Null(cell.PlayerIcon!.mainTexture);
    }

    /// <summary>
    /// Rank 500 lies outside the bands: the panel then has no row, shown here as band 0, no reward
    /// cells and a line in the log. The other ranks must not log that line.
    /// </summary>
    [Theory]
    [InlineData(15, 3, 2)]
    [InlineData(1, 1, 2)]
    [InlineData(500, 0, 0)]
    public void The_rules_show_the_rank_and_the_rewards_of_its_band(int rank, int band, int cells)
    {
        // Starts before the panel opens, since the missing row is logged while it draws.
        using var log = new LogCapture();
        UIRankArenaDataMgr.instance.ArenaRankInfo = new UIRankArenaRecords.RankArenaInfoReply { myRank = rank };
        var rules = Open<UIRankArenaRulePanel>(EPanelID.JJCRankingRule);
        Assert.Equal(Language.text("UI_JJC2_TuleSay", rank), rules.TuleLabel!.text);
        Assert.Equal(band, rules.cfg?.id ?? 0);
        Assert.Equal(cells, rules.bagItems.Count(c => c.GoItem!.activeSelf));
        Assert.Equal(band == 0, log.AllText().Contains("RankRewardCfg Is Null " + rank, StringComparison.Ordinal));
    }

    /// <summary>The flip-card's three cards: whether each is face up, and the name it shows.</summary>
    private static string[] Cards(UIRankArenaFlipRewardPanel flip) =>
        flip.reward.Select(c => (c.After!.activeSelf ? "up " : "down ") + c.rewardName!.text + (c.Selected!.activeSelf ? " *" : string.Empty)).ToArray();

    private static void Reward(int result, int item = 2, int num = 50) =>
        RankArenaProbe.Reply(ERankArenaCmd.GET_REWARD, "{\"result\":" + result + ",\"itemId\":" + item + ",\"itemNum\":" + num + "}");

    /// <summary>
    /// Empties the recorder as it counts, so each call tells the requests made since the last one.
    /// </summary>
    private int RewardRequests() => _kit.Take().Count(e => e == "send 28/5");

    [Fact]
    public void The_countdown_shows_T_to_1_then_picks_a_card_once_and_later_clicks_do_nothing()
    {
        // Set before the panel opens, so that the countdown starts from 3.
        RewardTime(3);
        var flip = Open<UIRankArenaFlipRewardPanel>(EPanelID.JJCRankRecode);
        _kit.Take();
        var shown = new List<string> { flip.num!.text };
        for (var s = 0; s < 3; s++)
        {
            Seconds(1);
            shown.Add(flip.num.text);
        }
        // The label never reaches 0: when the third second ends it stays at 1 and a card is picked
        // instead.
        Assert.Equal(["3", "2", "1", "1"], shown);
        Assert.Equal(1, RewardRequests());
        Assert.Single(flip.reward, c => c.isSelected);
        // The pick locks all three cards, so the clicks below send no second request.
        Assert.All(flip.reward, c => Assert.False(c.isOnClick));
        foreach (var card in flip.reward) card.Click();
        Seconds(2);
        Assert.Equal(0, RewardRequests());
        Reward(0);
        var chosen = flip.reward.FindIndex(c => c.isSelected);
        var cards = Cards(flip);
        Assert.Equal("up " + ItemCfgHelper.instance.GetCfg(2)!.name + " *", cards[chosen]);
        Assert.All(cards, c => Assert.StartsWith("up ", c));
        // The two cards not chosen are turned up as well, but without the highlight.
        Assert.Equal(2, cards.Count(c => !c.EndsWith('*')));
    }

    [Fact]
    public void A_click_asks_once_stops_the_countdown_and_the_reward_shows_on_that_card()
    {
        var flip = Open<UIRankArenaFlipRewardPanel>(EPanelID.JJCRankRecode);
        _kit.Take();
        Seconds(1.2);
        // Three clicks on two cards before any reply: the first one sends the request and locks
        // the rest out, so card 2 stays the chosen one.
        flip.reward[2].Click();
        flip.reward[0].Click();
        flip.reward[2].Click();
        var label = flip.num!.text;
        // Longer than the ten seconds of the countdown, so a countdown still running would have
        // changed the label or asked again.
        Seconds(12);
        Assert.Equal(1, RewardRequests());
        Assert.Equal(label, flip.num.text);
        // the background does nothing before the reward is in
        flip.Close();
        Assert.Empty(_messages.Events);
        Reward(0, 1, 1000);
        Assert.EndsWith(" *", Cards(flip)[2]);
        Assert.Equal([false, false, true], flip.reward.Select(c => c.isSelected));
        flip.Close();
        // One exit event from two calls of Close shows that the call before the reward did
        // nothing.
        Assert.Equal([EMessage.Battle_Exit], _messages.Events);
        Assert.Contains("hide JJCRankRecode", _kit.Take());
    }

    [Fact]
    public void A_refused_reward_makes_the_cards_clickable_again_and_lets_the_background_leave()
    {
        var flip = Open<UIRankArenaFlipRewardPanel>(EPanelID.JJCRankRecode);
        _kit.Take();
        flip.reward[1].Click();
        Assert.Equal(1, RewardRequests());
        Reward(2902, 0, 0);
        // After a refusal the cards unlock but stay face down, so the click on another card below
        // sends a new request.
        Assert.All(flip.reward, c => Assert.True(c.isOnClick));
        Assert.All(Cards(flip), c => Assert.StartsWith("down", c));
        flip.reward[0].Click();
        Assert.Equal(1, RewardRequests());
        Reward(2902, 0, 0);
        // No reward was won, yet the panel can be left: a refusal opens the way out just as a
        // reward does.
        flip.Close();
        Assert.Equal([EMessage.Battle_Exit], _messages.Events);
    }

    [Fact]
    public void A_reward_without_an_item_row_turns_its_card_without_name_or_highlight()
    {
        using var log = new LogCapture();
        var flip = Open<UIRankArenaFlipRewardPanel>(EPanelID.JJCRankRecode);
        flip.reward[0].Click();
        Reward(0, 987654, 1);
        // The name is empty and the highlight mark is missing, so just the word for a card turned
        // up remains.
        Assert.Equal("up ", Cards(flip)[0]);
        Assert.Contains("ItemCfg Is Null,Id 987654", log.AllText(), StringComparison.Ordinal);
        // The reward still counts as received although its item has no row.
        Assert.True(flip.isGet);
    }
}
