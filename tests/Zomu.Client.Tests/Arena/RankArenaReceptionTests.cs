/*
 * Feeds replies of the ranked arena module through the reception and checks the stored data, the
 * screens' events and the requests sent. A RankArenaProbe per test registers the reception and
 * records effects; Reply hands in a body, with the request's own JSON where the handler needs it,
 * and Take returns what happened since the last call. Most tests bring the data to a known state,
 * empty the recorder, send one reply and compare. Refused and unreadable replies are judged by a
 * text snapshot of the data before and after. The last table runs the other way and checks what
 * each sender puts on the wire.
 */
using Zomu.Client.Arena;
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Storage;
using static Zomu.Client.Tests.Arena.RankArenaProbe;

namespace Zomu.Client.Tests.Arena;

/// <summary>What each reply of the ranked arena module does to its data, the screens and the wire, refused and unreadable replies among them.</summary>
[Collection("EngineLog")]
public sealed class RankArenaReceptionTests
{
    /// <summary>
    /// Player 771 starts with 4 likes and 772 with none, and 3 likes are left to give; the like
    /// tests count from these figures.
    /// </summary>
    private const string Ranking = """{"ranks":[{"playerId":771,"rank":1,"like":4},{"playerId":772,"rank":2,"like":0}],"can_like":3}""";

    /// <summary>
    /// Players and records are out of order on purpose: they are stored as ranks 3, 8, 9 and as v2,
    /// v3, v1, newest first.
    /// </summary>
    private const string State = """
        {"myRank":8,"restBattleCount":5,"buyCounts":1,
         "roleList":[{"playerId":9,"rank":9},{"playerId":1001,"rank":8},{"playerId":3,"rank":3}],
         "records":[{"videoId":"v1","time":1000},{"videoId":"v2","time":3000},{"videoId":"v3","time":2000}]}
        """;

    /// <summary>
    /// Columns: command, reply body, JSON of the request it answers, and the effects expected. The
    /// server list expects none, since it is stored without telling a screen.
    /// </summary>
    public static TheoryData<ERankArenaCmd, string, string, string[]> Successes => new()
    {
        { ERankArenaCmd.GET_RANKARENAINFO, State, "", ["post Refresh_JJCRanking"] },
        { ERankArenaCmd.GET_ROLE_INFO, """{"result":0,"infoVo":{"playerId":771,"name":"Aldric"}}""", "", ["open FriendInfo Zomu.Client.UI.OtherPlayerRecord"] },
        { ERankArenaCmd.FIGHT, """{"result":0}""", "", ["send 6/6 {\"battleType\":11,\"group\":[9001],\"playerId\":0}"] },
        { ERankArenaCmd.SWEEP, """{"result":0,"restBattleCount":0}""", "", ["open JJCRankRecode", "post Refresh_Rank_FightTimes"] },
        { ERankArenaCmd.GET_REWARD, """{"result":0,"itemId":10101,"itemNum":3,"dropGroupId":521}""", "", ["post JJC_Recode_Reward"] },
        { ERankArenaCmd.BUY_BATTLE_COUNTS, """{"result":0,"currBattleCounts":6,"currBuyCounts":2}""", "", ["post Refresh_Rank_FightTimes"] },
        { ERankArenaCmd.GET_ARENA_RANK, Ranking, "", ["open JJCRank 0", "post Rank_Get_RankingRank"] },
        { ERankArenaCmd.SHARE_BATTLE_VIDEO, """{"result":0}""", """{"videoId":"v3"}""", ["toast ui_jjc_shareSuccess", "post JJC_ShareBattle v3"] },
        { ERankArenaCmd.GET_RANKSERVER_LIST, """{"result":0,"rankServer":[{"id":1,"name":"ui_server_local"}]}""", "", [] },
        { ERankArenaCmd.On_RANK_LIKE, """{"result":0,"playerId":771,"like":5,"can_like":2}""", "", ["post Rank_Like_Refresh 771"] },
        { ERankArenaCmd.On_RANK_Power, """{"myRank":4,"ranklist":[{"playerId":771,"name":"Aldric","rank":1,"infos":[{"cardId":1,"fighting":300}]}]}""", "", ["open UICPRankingPanel"] },
    };

    /// <summary>The arena state, a ranking and a pending ranking open that replies may build on.</summary>
    private static void Given()
    {
        // The state has to be there first: the sweep, purchase and share replies change fields or
        // records of it, and the like reply changes a row of the ranking.
        Reply(ERankArenaCmd.GET_RANKARENAINFO, State);
        Reply(ERankArenaCmd.GET_ARENA_RANK, Ranking);
        // Card 9001 is the arena team that the fight reply passes on, hence the group [9001] in
        // its expected request.
        UIArenaDataMgr.instance.ArenaInfoVo = new() { cardPoslist = [new UIArenaRecords.CardPosRecord { cardId = 9001 }] };
        OpenViewMgr.instance.AddView(EPanelID.JJCRank, new PanelData(0));
    }

    [Theory]
    [MemberData(nameof(Successes))]
    public void Each_reply_stores_what_it_brings_and_tells_the_screens(ERankArenaCmd cmd, string body, string clientJson, string[] effects)
    {
        using var p = new RankArenaProbe();
        Given();
        // Drops the effects of the setup, so that what is taken later belongs to the one reply
        // under test.
        p.Take();
        // The open that the ranking reply completes; its argument 0 is the 0 in "open JJCRank 0".
        OpenViewMgr.instance.AddView(EPanelID.JJCRank, new PanelData(0));

        Reply(cmd, body, clientJson);

        var seen = p.Take();
        // Both sides are sorted, so the order of effects does not matter. Entries of opens still
        // pending are left out, because replies other than the ranking leave this one waiting.
        Assert.Equal(effects.Order(), seen.Where(e => !e.StartsWith("pending", StringComparison.Ordinal)).Order());
        var data = Data;
        // The state and ranking commands have no case here: Given has already stored the same
        // bodies, so their effects alone tell that the reply was handled.
        switch (cmd)
        {
            case ERankArenaCmd.GET_ROLE_INFO: Assert.Equal("Aldric", data.RoleInfo!.infoVo!.name); break;
            case ERankArenaCmd.FIGHT: Assert.Equal(EBattleType.RANK_ARENA, UIPresetTeamMgr.instance.battleType); break;
            case ERankArenaCmd.SWEEP: Assert.Equal(0, data.ArenaRankInfo.restBattleCount); break;
            case ERankArenaCmd.GET_REWARD: Assert.Equal((10101, 3), (data.RewardInfo!.itemId, data.RewardInfo.itemNum)); break;
            case ERankArenaCmd.BUY_BATTLE_COUNTS: Assert.Equal((6, 2), (data.ArenaRankInfo.restBattleCount, data.ArenaRankInfo.buyCounts)); break;
            // The reply holds nothing but a result code, so v3 can come from the request's JSON
            // alone.
            case ERankArenaCmd.SHARE_BATTLE_VIDEO: Assert.Equal(["v3"], data.ArenaRankInfo.records.Where(r => r.isShare).Select(r => r.videoId)); break;
            case ERankArenaCmd.GET_RANKSERVER_LIST: Assert.Equal("ui_server_local", data.ServerName(1)); break;
            // Both figures are taken from the reply: the likes of 771 go from 4 to 5 and the likes
            // left from 3 to 2.
            case ERankArenaCmd.On_RANK_LIKE: Assert.Equal((5, 2), (data.rankSvo!.ranks[0].like, data.rankSvo.can_like)); break;
            case ERankArenaCmd.On_RANK_Power: Assert.Equal(300, data.powerInfo!.ranklist![0].infos![0].fighting); break;
        }
        // the reply closes the wait; a fight's battle entry opens its own
        Assert.Equal(cmd == ERankArenaCmd.FIGHT, UIWaiting.isShowing);
        // The wait is shared by all tests, so the one a fight leaves open is closed here.
        UIWaiting.Hide();
    }

    /// <summary>
    /// The second column is text the log has to hold; empty means that no error code may be logged.
    /// The state, ranking and power commands have no row, as their bodies carry no result code.
    /// </summary>
    public static TheoryData<ERankArenaCmd, string> Refusable => new()
    {
        { ERankArenaCmd.GET_ROLE_INFO, "" },
        { ERankArenaCmd.FIGHT, "" },
        { ERankArenaCmd.SWEEP, "ERROR CODE : 905" },
        { ERankArenaCmd.GET_REWARD, "ERROR CODE : 905" },
        { ERankArenaCmd.BUY_BATTLE_COUNTS, "" },
        { ERankArenaCmd.SHARE_BATTLE_VIDEO, "" },
        { ERankArenaCmd.GET_RANKSERVER_LIST, "" },
        { ERankArenaCmd.On_RANK_LIKE, "" },
    };

    [Theory]
    [MemberData(nameof(Refusable))]
    public void A_refused_reply_shows_its_text_and_changes_nothing(ERankArenaCmd cmd, string logged)
    {
        using var p = new RankArenaProbe();
        Given();
        var before = Snapshot();
        p.Take();

        // One body with fields for several commands, at values unlike the stored ones: 0 fights
        // left against 5, 50 likes against 4, 0 likes to give against 3. A handler that stored any
        // of them before looking at the result would change the snapshot.
        Reply(cmd, """{"result":905,"restBattleCount":0,"currBattleCounts":9,"playerId":771,"like":50,"can_like":0,"rankServer":[]}""", """{"videoId":"v3"}""");

        Assert.Equal(["toast error_905"], p.Take().Where(e => !e.StartsWith("pending", StringComparison.Ordinal)));
        Assert.Equal(before, Snapshot());
        if (logged.Length > 0) Assert.True(p.Logged(logged), "the log names the code");
        else Assert.False(p.Logged("ERROR CODE"));
    }

    /// <summary>
    /// Crosses every command of the enum with three bodies: an empty one, JSON cut off in the
    /// middle, and an array where an object is expected. A command added to the enum is covered
    /// without a new row.
    /// </summary>
    public static TheoryData<ERankArenaCmd, string> Unreadable()
    {
        var data = new TheoryData<ERankArenaCmd, string>();
        foreach (var cmd in Enum.GetValues<ERankArenaCmd>())
        {
            data.Add(cmd, "");
            data.Add(cmd, "{\"myRank\":");
            data.Add(cmd, "[1,2]");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_empty_or_unreadable_body_is_logged_and_leaves_everything_as_it_was(ERankArenaCmd cmd, string body)
    {
        using var p = new RankArenaProbe();
        Given();
        var before = Snapshot();
        p.Take();

        Reply(cmd, body, """{"videoId":"v3"}""");

        var seen = p.Take().Where(e => !e.StartsWith("pending", StringComparison.Ordinal)).ToList();
        // A toast is allowed, as a reply may be treated as refused; opening a screen, sending a
        // request or posting an event is not.
        Assert.DoesNotContain(seen, e => e.StartsWith("open", StringComparison.Ordinal) || e.StartsWith("send", StringComparison.Ordinal) || e.StartsWith("post", StringComparison.Ordinal));
        Assert.Equal(before, Snapshot());
        // Commands report such a body in one of two wordings, and either will do.
        Assert.True(p.Logged("does not read") || p.Logged("taken as refused"), "the unreadable reply is logged");
    }

    /// <summary>What the replies may change, as text.</summary>
    private static string Snapshot()
    {
        var d = Data;
        var info = d.ArenaRankInfo;
        // The data is flattened to text because the objects are changed in place: a kept reference
        // would equal itself after any change. A shared record gets a mark, so v3 reads "v3!" once
        // shared, and a missing ranking gives empty fields instead of failing.
        return string.Join(";",
            info.myRank, info.restBattleCount, info.buyCounts, string.Join(",", info.roleList.Select(r => r.rank)), string.Join(",", info.records.Select(r => r.videoId + (r.isShare ? "!" : ""))),
            d.RoleInfo == null, d.RewardInfo == null, d.powerInfo == null, d.serverIdList.rankServer.Count,
            d.rankSvo?.can_like, string.Join(",", d.rankSvo?.ranks.Select(r => r.like) ?? []), UIPresetTeamMgr.instance.battleType);
    }

    /// <summary>
    /// The ranks double as player ids. Each row ends with the same record order, since the records
    /// sent do not vary.
    /// </summary>
    public static TheoryData<string, int[], string[]> Orders => new()
    {
        { "already in order", [1, 2, 3], ["c", "b", "a"] },
        { "out of order", [9, 1, 8, 3], ["c", "b", "a"] },
        { "one player", [8], ["c", "b", "a"] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void The_players_are_kept_best_first_and_the_records_newest_first_however_far_apart(string why, int[] ranks, string[] newestFirst)
    {
        using var p = new RankArenaProbe();
        // thirty days apart: more than a 32-bit difference of milliseconds holds
        const long month = 30L * 24 * 3600 * 1000;
        var roles = string.Join(",", ranks.Select(r => $$"""{"playerId":{{r}},"rank":{{r}}}"""));
        // The records arrive as a, c, b. One month is 2,592,000,000 ms, above the 2,147,483,647 an
        // int can hold, so a comparison that cast the difference to int would get the order wrong.
        Reply(ERankArenaCmd.GET_RANKARENAINFO, $$"""{"myRank":8,"roleList":[{{roles}}],"records":[{"videoId":"a","time":1000},{"videoId":"c","time":{{1000 + (2 * month)}}},{"videoId":"b","time":{{1000 + month}}}]}""");

        Assert.Equal(ranks.Order(), Data.ArenaRankInfo.roleList.Select(r => r.rank));
        Assert.Equal(newestFirst, Data.ArenaRankInfo.records.Select(r => r.videoId));
        // The text names the row in the test list; the assertion merely gives the parameter a use.
        Assert.NotNull(why);
    }

    [Fact]
    public void Before_any_state_the_arena_is_empty_and_a_state_with_lists_left_out_keeps_empty_ones()
    {
        using var p = new RankArenaProbe();
        Assert.Equal((0, 0, 0), (Data.ArenaRankInfo.myRank, Data.ArenaRankInfo.restBattleCount, Data.ArenaRankInfo.buyCounts));
        Assert.Empty(Data.ArenaRankInfo.roleList);
        Assert.Empty(Data.ArenaRankInfo.records);
        Assert.False(Data.isOpenArenaRank || Data.isOnArenaRank);

        // Both lists are absent from this body, and they still have to be empty lists and not
        // null, as screens go through them without asking.
        Reply(ERankArenaCmd.GET_RANKARENAINFO, """{"myRank":3}""");

        Assert.Equal(3, Data.ArenaRankInfo.myRank);
        Assert.Empty(Data.ArenaRankInfo.roleList);
        Assert.Empty(Data.ArenaRankInfo.records);
    }

    [Fact]
    public void The_state_after_a_ranked_battle_opens_the_arena_once_and_later_states_only_redraw_it()
    {
        using var p = new RankArenaProbe();
        // Coming back from a ranked battle raises the open flag and asks for the state and the
        // server list; the arena itself waits for the state.
        BackMainCityMgr.instance.battleType = EBattleType.RANK_ARENA;
        BackMainCityMgr.instance.BackMainCity();
        Assert.True(Data.isOpenArenaRank);
        Assert.Equal(["send 28/1", "send 28/9"], p.Take().Where(e => e.StartsWith("send", StringComparison.Ordinal)));

        Reply(ERankArenaCmd.GET_RANKARENAINFO, State);
        // With the flag up, the state opens the screen in place of posting the refresh, and it
        // lowers the flag. The same body sent again therefore posts the refresh and opens nothing.
        Assert.Equal(["open JJCRanking"], p.Take());
        Assert.False(Data.isOpenArenaRank);

        Reply(ERankArenaCmd.GET_RANKARENAINFO, State);
        Assert.Equal(["post Refresh_JJCRanking"], p.Take());
    }

    public static TheoryData<string, string?, long, int, int?> Likes => new()
    {
        // ranking before the like, liked player, like count after, likes left, the liked row's count after (none: no row)
        { "a listed player", Ranking, 771, 5, 5 },
        { "a player who left the list", Ranking, 999, 7, null },
        { "no ranking yet", null, 771, 5, null },
    };

    [Theory]
    [MemberData(nameof(Likes))]
    public void A_like_always_stores_the_likes_left_and_the_count_only_of_a_listed_player(string why, string? ranking, long liked, int like, int? rowAfter)
    {
        using var p = new RankArenaProbe();
        if (ranking != null) Reply(ERankArenaCmd.GET_ARENA_RANK, ranking);
        p.Take();

        Reply(ERankArenaCmd.On_RANK_LIKE, $$"""{"result":0,"playerId":{{liked}},"like":{{like}},"can_like":1}""");

        // Holds without a ranking too: the like reply then has to create one to keep the likes
        // left in.
        Assert.Equal(1, Data.rankSvo!.can_like);
        // Find gives null when the player is not listed, which matches the null of those rows; so
        // a like must not add a row for 999.
        Assert.Equal(rowAfter, Data.rankSvo.ranks.Find(r => r.playerId == liked)?.like);
        // the other listed player keeps his
        if (ranking != null) Assert.Equal(0, Data.rankSvo.ranks.Single(r => r.playerId == 772).like);
        Assert.Contains("post Rank_Like_Refresh " + liked, p.Take());
        Assert.NotNull(why);
    }

    /// <summary>
    /// Record v1 is in the state and gets marked. There is no v9, and an empty request names no
    /// record, so nothing is marked, yet the event is posted in all three cases.
    /// </summary>
    [Theory]
    [InlineData("""{"videoId":"v1"}""", "v1")]
    [InlineData("""{"videoId":"v9"}""", "")]
    [InlineData("", "")]
    public void A_share_marks_the_record_of_the_request_sent_and_tells_the_screens_either_way(string clientJson, string marked)
    {
        using var p = new RankArenaProbe();
        Reply(ERankArenaCmd.GET_RANKARENAINFO, State);
        p.Take();

        Reply(ERankArenaCmd.SHARE_BATTLE_VIDEO, """{"result":0}""", clientJson);

        // Joins the ids of all marked records, so a second mark would show as well, and an empty
        // text means none.
        Assert.Equal(marked, string.Concat(Data.ArenaRankInfo.records.Where(r => r.isShare).Select(r => r.videoId)));
        Assert.Contains(p.Take(), e => e.StartsWith("post JJC_ShareBattle", StringComparison.Ordinal));
    }

    [Fact]
    public void A_purchase_is_recorded_at_the_price_of_the_purchase_just_made()
    {
        using var p = new RankArenaProbe();
        // A new folder per run, so the analytics file read below holds no lines of an earlier run.
        var folder = Path.Combine(Path.GetTempPath(), "zomu-rank-" + Guid.NewGuid().ToString("N"));
        var previous = AppPaths.DataFolder;
        AppPaths.DataFolder = folder;
        try
        {
            // The reply's count of 3 already includes this purchase, so the price is that of row 3
            // in the table and not of row 4, the next one to buy.
            Reply(ERankArenaCmd.BUY_BATTLE_COUNTS, """{"result":0,"currBattleCounts":1,"currBuyCounts":3}""");
            var line = File.ReadAllLines(Path.Combine(folder, GameAnalytics.FileName)).Single(l => l.Contains("\"purchase\"", StringComparison.Ordinal));
            Assert.Contains(UIRankArenaReception.FightPurchase, line, StringComparison.Ordinal);
            Assert.Contains("\"price\":" + BuyCountCfgHelper.instance.GetCfg(3)!.battleCounts, line, StringComparison.Ordinal);
        }
        finally
        {
            // The data folder is static and is put back first, even when an assertion failed. The
            // delete may fail if the folder was never made or a file is still in use, and that
            // must not hide the test's result.
            AppPaths.DataFolder = previous!;
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// The number after the slash is the command. Senders without arguments put no body on the
    /// wire, so their text ends there.
    /// </summary>
    public static TheoryData<string, Action, string> Senders => new()
    {
        { "state", UIRankArenaRequest.GetRankArenaInfo, "send 28/1" },
        { "profile", () => UIRankArenaRequest.GetRoleInfo(771), "send 28/2 {\"playerId\":771}" },
        { "fight", () => UIRankArenaRequest.Fight(3, 773), "send 28/3 {\"rank\":3,\"playerId\":773}" },
        { "sweep", () => UIRankArenaRequest.ArenaSweep(9, 779), "send 28/4 {\"rank\":9,\"playerId\":779}" },
        { "reward", UIRankArenaRequest.GetReward, "send 28/5" },
        { "buy", UIRankArenaRequest.BuyBattleCounts, "send 28/6" },
        { "ranking", () => UIRankArenaRequest.GetRankingRank(1), "send 28/7 {\"serverId\":1}" },
        { "share", () => UIRankArenaRequest.Share("v1"), "send 28/8 {\"videoId\":\"v1\"}" },
        { "servers", UIRankArenaRequest.GetRankIDList, "send 28/9" },
        { "like", () => UIRankArenaRequest.GoLike(771), "send 28/10 {\"playerId\":771}" },
        { "power", UIRankArenaRequest.GetRankPower, "send 28/11" },
    };

    [Theory]
    [MemberData(nameof(Senders))]
    public void Each_sender_shows_the_wait_and_puts_its_body_on_the_wire(string why, Action send, string sent)
    {
        using var p = new RankArenaProbe();
        p.Take();
        send();
        // Compares the whole list, so a second request or any other effect of the sender fails the
        // test.
        Assert.Equal([sent], p.Take());
        Assert.True(UIWaiting.isShowing, why);
        // No reply comes here to close the wait, so it is closed by hand for the next test.
        UIWaiting.Hide();
    }
}
