/*
 * Checks the arena's data manager, requests and utilities without a screen. Server replies go in
 * as JSON through Receive, which runs them through the registered reception; the tests then read
 * the manager's state, the posted messages, the toasts, the dialogs and the frames sent. Most
 * tests open a CardScope first, which supplies rules, cards and the recorded output. The manager
 * is a singleton that keeps its state between tests, so a test sets or receives the state it
 * depends on before checking it.
 */
using System.Text;
using Zomu.Client.Arena;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Tests.Cards;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Arena;

/// <summary>The arena's state and utilities over the sample tables: windows, the season's end, the win label, the team and the receptions.</summary>
[Collection("EngineLog")]
public sealed class ArenaStateTests
{
    private static UIArenaDataMgr Arena => UIArenaDataMgr.instance;

    /// <summary>
    /// Registers the arena's receptions and then posts the body as UTF-8 bytes, so the JSON is
    /// parsed and handled as a message. Registering on each call keeps a test independent of which
    /// one ran before it.
    /// </summary>
    private static void Receive(EArenaCmd cmd, string body)
    {
        UIArenaReception.Init(ENetModule.JJC);
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.JJC, (int)cmd, Encoding.UTF8.GetBytes(body)), string.Empty);
    }

    /// <summary>
    /// Builds a state that holds only a team: each pair is a card id and the cell it stands on,
    /// which need not follow its place in the list.
    /// </summary>
    private static UIArenaRecords.GetArenaInfoReply Info(params (long card, int cell)[] team) => new()
    {
        cardPoslist = team.Select(t => new UIArenaRecords.CardPosRecord { cardId = t.card, index = t.cell }).ToList(),
    };

    /// <summary>
    /// The numbers are the two opening hours, the length in hours and the hour asked about. The
    /// start is inside and the end is outside: 12 with length 2 is open at 12 and 13 but closed at
    /// 14. A window from 22 with length 4 would reach 26, yet hours 0 and 1 are closed because the
    /// sum does not wrap to the next day.
    /// </summary>
    [Theory]
    [InlineData(12, 20, 2, 11, false)]
    [InlineData(12, 20, 2, 12, true)]
    [InlineData(12, 20, 2, 13, true)]
    [InlineData(12, 20, 2, 14, false)]
    [InlineData(12, 20, 2, 19, false)]
    [InlineData(12, 20, 2, 20, true)]
    [InlineData(12, 20, 2, 21, true)]
    [InlineData(12, 20, 2, 22, false)]
    [InlineData(8, 22, 4, 23, true)]
    [InlineData(8, 22, 4, 0, false)]
    [InlineData(8, 22, 4, 1, false)]
    public void The_arena_is_open_inside_either_window_and_no_window_runs_past_midnight(int first, int second, int length, int hour, bool open)
    {
        // The rules are passed as text, and the invariant culture keeps the digits the same
        // whatever the machine's settings.
        using var scope = new CardScope(("firstRealTimeStart", first.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("secondRealTimeStart", second.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("real_arena_time_left", length.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(open, UIArenaDataMgr.ArenaIsStart(hour));
    }

    /// <summary>
    /// The two numbers are hours and minutes under one day, otherwise days and hours, with the rest
    /// cut off: 2 March 12:10 to 15 March 04:00 is 12 days 15 hours 50 minutes, shown as 12 and 15.
    /// At 04:00 exactly the next season already counts, so the first gives 14 days. The other rows
    /// cross a month's end, a leap February and the new year.
    /// </summary>
    [Theory]
    [InlineData("2026-03-01T03:59", "ui_jjc_lestTimeHM", 0, 1)]
    [InlineData("2026-03-01T04:00", "ui_jjc_lestTimeDH", 14, 0)]
    [InlineData("2026-03-15T04:00", "ui_jjc_lestTimeDH", 17, 0)]
    [InlineData("2026-01-31T10:00", "ui_jjc_lestTimeHM", 18, 0)]
    [InlineData("2026-03-02T12:10", "ui_jjc_lestTimeDH", 12, 15)]
    [InlineData("2028-02-15T04:00", "ui_jjc_lestTimeDH", 15, 0)]
    [InlineData("2027-02-15T04:00", "ui_jjc_lestTimeDH", 14, 0)]
    [InlineData("2026-12-20T05:30", "ui_jjc_lestTimeDH", 11, 22)]
    public void The_season_ends_at_four_on_the_first_and_the_fifteenth(string now, string key, int first, int second)
    {
        using var scope = new CardScope();
        // The time is passed in as an argument, so the result does not hang on the day the test
        // runs.
        var at = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(Language.text(key, first, second), UIArenaUtil.GetLestTime(at));
    }

    /// <summary>
    /// Draws count in the total but not as wins: 2 wins and 1 draw make 3 battles, and 200 / 3 is
    /// cut to 66. With no battles the rate must be 0, where a plain division would fail.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0, 3, 1, 33)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(53, 47, 0, 100, 53, 53)]
    [InlineData(2, 0, 1, 3, 2, 66)]
    public void The_win_label_counts_every_battle_and_the_rate_in_whole_numbers(int wins, int losses, int draws, int total, int shownWins, int percent)
    {
        var info = new UIArenaRecords.GetArenaInfoReply { totalWinNum = wins, totalFiaureNum = losses, totalDrawNum = draws };
        Assert.Equal((total, shownWins, percent), UIArenaUtil.WinRate(info));
    }

    /// <summary>
    /// Only ranks 1 and 2 have a choice of their own here; 3, 0 and 7 give the same pair of names,
    /// so a rank out of range still yields a picture.
    /// </summary>
    [Theory]
    [InlineData(1, "荣誉殿堂-第一名", "荣誉殿堂-金边")]
    [InlineData(2, "荣誉殿堂-第二名", "荣誉殿堂-银边")]
    [InlineData(3, "荣誉殿堂-第三名", "荣誉殿堂-铜边")]
    [InlineData(0, "荣誉殿堂-第三名", "荣誉殿堂-铜边")]
    [InlineData(7, "荣誉殿堂-第三名", "荣誉殿堂-铜边")]
    public void The_top_three_badges_give_the_third_place_for_any_other_rank(int rank, string badge, string frame) =>
        Assert.Equal((badge, frame), (UIArenaUtil.GetTop3Textrue(rank), UIArenaUtil.GetTop3BackGround(rank)));

    [Fact]
    public void A_removal_keeps_the_other_cells_and_an_addition_numbers_every_place_again()
    {
        using var scope = new CardScope();
        // The preset team manager is shared and other tests put other battle types in it, so the
        // type is set here.
        UIPresetTeamMgr.instance.battleType = EBattleType.JJC;
        Arena.ArenaInfoVo = Info((1, 0), (2, 1), (3, 2));
        Arena.RemoveBattleCard(2);
        // The removal leaves a gap: card 3 stays on cell 2 although cell 1 is now empty.
        Assert.Equal([(1L, 0), (3L, 2)], Arena.ArenaInfoVo.cardPoslist.Select(p => (p.cardId, p.index)));
        Arena.AddBattleCard(4);
        // The addition closes the gap by numbering in list order, so card 3 moves from cell 2 to 1
        // and the new card takes 2.
        Assert.Equal([(1L, 0), (3L, 1), (4L, 2)], Arena.ArenaInfoVo.cardPoslist.Select(p => (p.cardId, p.index)));
        Assert.True(Arena.ContainsBattleList(4));
        Assert.False(Arena.ContainsBattleList(2));
    }

    [Fact]
    public void A_full_team_and_a_missing_state_take_no_card()
    {
        using var scope = new CardScope();
        UIPresetTeamMgr.instance.battleType = EBattleType.JJC;
        // The limit is read from the rules, so the test follows a change of it. Cards 1 to max
        // stand on cells 0 to max - 1, and one more must leave the count unchanged.
        var max = WorldRule.jjc_into_battle_num;
        Arena.ArenaInfoVo = Info(Enumerable.Range(1, max).Select(i => ((long)i, i - 1)).ToArray());
        Arena.AddBattleCard(99);
        Assert.Equal(max, Arena.ArenaInfoVo.cardPoslist.Count);
        // With no state received yet, adding and removing must return quietly, and the lookup must
        // answer false.
        Arena.ArenaInfoVo = null;
        Arena.AddBattleCard(1);
        Arena.RemoveBattleCard(1);
        Assert.False(Arena.ContainsBattleList(1));
    }

    [Fact]
    public void A_stored_state_keeps_owned_cards_on_their_cells_and_lists_records_newest_first()
    {
        using var scope = new CardScope();
        // The player owns 11 and 13 but the reply's team also names 12. That card is dropped with
        // one log line, and 13 stays on cell 2 without moving up.
        CardScope.Cards.SetCardData([CardScope.Card(11), CardScope.Card(13)]);
        // The recorder has to listen before Receive, because the message is posted while the reply
        // is handled.
        using var messages = new MessageRecorder().Watch(EMessage.JJC_Update_Info);
        Receive(EArenaCmd.GET_ARENA_INFO, """
            {"result":0,"myDan":4,"cardPoslist":[{"cardId":11,"index":0},{"cardId":12,"index":1},{"cardId":13,"index":2}],
             "records":[{"videoId":"a","time":5},{"videoId":"b","time":9},{"videoId":"c","time":7}]}
            """);
        var info = Arena.ArenaInfoVo!;
        Assert.Equal([(11L, 0), (13L, 2)], info.cardPoslist.Select(p => (p.cardId, p.index)));
        // The records arrive with times 5, 9 and 7 and are sorted by time downwards, which gives
        // b, c, a.
        Assert.Equal(["b", "c", "a"], info.records.Select(r => r.videoId));
        Assert.Equal(2, info.cardList.Count);
        Assert.Equal([EMessage.JJC_Update_Info], messages.Events);
        Assert.Equal(1, scope.LogLines("no longer owned"));
    }

    [Fact]
    public void A_state_without_its_lists_reads_them_empty_and_a_refused_one_keeps_the_last()
    {
        using var scope = new CardScope();
        // The reply names neither the team nor the records; both must read as empty lists, so that
        // callers can loop over them without a null check.
        Receive(EArenaCmd.GET_ARENA_INFO, """{"result":0,"myDan":3,"score":7}""");
        var info = Arena.ArenaInfoVo!;
        Assert.Empty(info.cardPoslist);
        Assert.Empty(info.records);
        // A result other than 0 is a refusal: the same object stays in place, the dan 9 in the
        // body is not taken over, and the code is shown as a toast.
        Receive(EArenaCmd.GET_ARENA_INFO, """{"result":13,"myDan":9}""");
        Assert.Same(info, Arena.ArenaInfoVo);
        Assert.Equal(["error_13"], scope.Toasts);
    }

    [Fact]
    public void A_match_without_an_opponent_asks_and_keeps_the_match_held()
    {
        using var scope = new CardScope();
        using var messages = new MessageRecorder().WatchArgument(EMessage.JJC_Update_Matching_Info);
        Receive(EArenaCmd.PUSH_MATCHING_RESULT, """{"targetId":910001,"targetName":"Mara","mapId":2,"weatherId":2}""");
        var held = Arena.matchingSVo;
        Assert.Equal(910001, held!.targetId);
        // The reply carries only the map's id; its table row is looked up while the match is
        // stored.
        Assert.Equal("map_2_name", held.mapCfg!._name);
        // Target 0 means that no opponent was found. The earlier match stays the same object, no
        // second update is posted, and the player is asked through one dialog.
        Receive(EArenaCmd.PUSH_MATCHING_RESULT, """{"targetId":0}""");
        Assert.Same(held, Arena.matchingSVo);
        Assert.Single(messages.Posted);
        Assert.Single(scope.Dialogs.Saying(Language.text("ui_not_match_player")));
    }

    [Fact]
    public void Leaving_a_battle_and_asking_for_a_match_forget_the_parked_push()
    {
        using var scope = new CardScope();
        // Both pieces of battle state are filled first, so that the nulls after ExitBattle prove
        // it cleared them.
        Arena.matchingSVo = new UIArenaRecords.MatchingResultPush { targetId = 3 };
        Arena.SetArenaBattleDtatVo(new BattleInitPush { battleType = EBattleType.JJC });
        Arena.ExitBattle();
        Assert.Null(Arena.matchingSVo);
        Assert.Null(Arena.battleInitVo);
        // Parked again because ExitBattle has just cleared it: asking for a match must drop an old
        // push by itself.
        Arena.SetArenaBattleDtatVo(new BattleInitPush { battleType = EBattleType.JJC });
        UIArenaRequest.StartMatching();
        Assert.Null(Arena.battleInitVo);
        // One frame in all, the match request as module 9 and command 3, so leaving the battle
        // sent nothing.
        Assert.Equal([(9, 3)], scope.Sent().ConvertAll(f => (f.module, f.cmd)));
    }

    /// <summary>
    /// Each row is a description, the command, the reply's body and the expected effect, written in
    /// the words the test below builds. An empty effect means that nothing it watches for may
    /// happen.
    /// </summary>
    public static TheoryData<string, EArenaCmd, string, string> Replies => new()
    {
        { "a match asked for opens matching", EArenaCmd.START_MATCHING, """{"result":0,"wait_time":3}""", "open JJCFindEnemy" },
        { "a refused match toasts and opens nothing", EArenaCmd.START_MATCHING, """{"result":903}""", "toast error_903" },
        { "the box claimed", EArenaCmd.GET_DALIY_REWATD, """{"result":0,"resultVo":{"rewardId":3002}}""", "claimed" },
        { "a refused box stays closed", EArenaCmd.GET_DALIY_REWATD, """{"result":905}""", "toast error_905" },
        { "a share marks its record", EArenaCmd.SHARE_BATTLE_VIDEO, """{"result":0,"videoId":"v1"}""", "shared v1" },
        { "a share of another id marks none", EArenaCmd.SHARE_BATTLE_VIDEO, """{"result":0,"videoId":"v9"}""", "shared none" },
        { "a second share is refused", EArenaCmd.SHARE_BATTLE_VIDEO, """{"result":906}""", "toast error_906" },
        { "leaving matching opens the arena", EArenaCmd.Exit_MATCHING, """{"result":0}""", "open JJC" },
        { "a refused leave stays", EArenaCmd.Exit_MATCHING, """{"result":13}""", "toast error_13" },
        { "the dan ranking", EArenaCmd.GET_ARENA_RANK, """{"preRanks":[{"rank":1}],"ranks":[{"rank":1},{"rank":2}]}""", "ranks 1 2" },
        { "a team stored", EArenaCmd.SET_CARD_POS, """{"result":0}""", "" },
        { "a refused team", EArenaCmd.SET_CARD_POS, """{"result":904}""", "toast error_904" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void Each_reply_acts_on_success_and_only_shows_its_refusal(string what, EArenaCmd cmd, string body, string effect)
    {
        using var scope = new CardScope();
        using var messages = new MessageRecorder().Watch(EMessage.JJC_Update_Reward, EMessage.Rank_Get_DanRankInfo).WatchArgument(EMessage.JJC_ShareBattle);
        // The one record starts unshared, so a share reply for v1 marks it, while one for v9 is
        // still posted but leaves it as it was.
        Arena.ArenaInfoVo = new UIArenaRecords.GetArenaInfoReply { records = [new UIArenaRecords.ArenaBattleRecord { videoId = "v1" }] };
        Receive(cmd, body);
        var seen = new List<string>();
        seen.AddRange(messages.Opened.Where(id => id is EPanelID.JJCFindEnemy or EPanelID.JJC).Select(id => "open " + id));
        // The toast of a successful share is left out, so that the toasts listed are the refusals.
        seen.AddRange(scope.Toasts.Where(t => t != Language.text("ui_jjc_shareSuccess")).Select(t => "toast " + t));
        // Needs both the message and the stored flag, so a post without the state change does not
        // count as claimed.
        if (messages.Events.Contains(EMessage.JJC_Update_Reward) && Arena.ArenaInfoVo.isGetDailyReward) seen.Add("claimed");
        if (messages.Posted.Exists(p => p.id == EMessage.JJC_ShareBattle)) seen.Add("shared " + (Arena.ArenaInfoVo.records[0].isShare ? "v1" : "none"));
        if (messages.Events.Contains(EMessage.Rank_Get_DanRankInfo)) seen.Add("ranks " + string.Join(" ", Arena.ranks.Select(r => r.rank)));
        // The whole joined text must match, so an extra effect fails as well as a missing one. The
        // message names the row and what was seen in its place.
        Assert.True(string.Join("|", seen) == effect, what + ": " + string.Join("|", seen));
    }
}
