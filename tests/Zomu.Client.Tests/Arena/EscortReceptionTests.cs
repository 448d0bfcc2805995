/*
 * Posts JSON bodies to the reception manager as convoy module messages and checks what they leave
 * behind: the escort data, the escort flags of the cards, the posted events, the opened screens,
 * the sent commands and the log. Most tests call Given to load a known state, then Take to throw
 * away what that caused, then Reply with the body under test. The data, cards, timers and server
 * clock are reached through statics, so the constructor sets up those the replies depend on before
 * each test and Dispose clears the timers and recorders. The last test goes the other way and
 * checks the commands the request class sends.
 */
using System.Text;
using System.Text.Json;
using Zomu.Client.Arena;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Session;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Arena;

/// <summary>What each reply of the escort module does, read from small bodies as the server writes them, refused and broken ones among them.</summary>
[Collection("EngineLog")]
public sealed class EscortReceptionTests : IDisposable
{
    /// <summary>
    /// Equals the finishTime of the convoy "own" in State, so that convoy has just arrived, while
    /// "far" (1800000600000) still has 600,000 ms, or ten minutes, to go.
    /// </summary>
    private const long Now = 1_800_000_000_000;

    private static readonly EMessage[] EscortEvents =
    [
        EMessage.EscortInfo_Get, EMessage.Escort_Refresh, EMessage.Escort_BuyEscortCount, EMessage.Escort_GetReward,
        EMessage.Escort_LootCardChange, EMessage.Escort_BuyLootCount, EMessage.RedPoint_Escort_Check,
    ];

    /// <summary>The state the replies build on: one own convoy of card 2 on the road and one other car.</summary>
    private const string State = """
        {"result":0,"gadgetNum":5,"convoyNum":2,"buyConvoyNum":0,"buyGadgetNum":0,
         "myConvoyList":[{"convoyId":"own","typeId":1,"convoyPosition":1,"finishTime":1800000000000,"cardList":[{"cardId":2}]}],
         "canGatList":[{"convoyId":"own","typeId":1,"convoyPosition":1,"finishTime":1800000000000},
                       {"convoyId":"far","typeId":3,"convoyPosition":4,"finishTime":1800000600000,"canGadgetTime":1,
                        "playerInfo":{"playerId":880203,"name":"<b>Magnate</b>","icon":"head_4","level":50}}]}
        """;

    private readonly KitProbe _kit = new();
    private readonly MessageRecorder _messages;
    private readonly LogCapture _log = new();

    /// <summary>
    /// The tables are reloaded and the convoy handlers registered before a test can post a reply,
    /// because replies are dispatched by module and read prices and car types from those tables.
    /// </summary>
    public EscortReceptionTests()
    {
        _kit.Tables.Reload(BuyCountCfgHelper.instance.ReloadConfig, EscortCfgHelper.instance.ReloadConfig);
        _messages = new MessageRecorder().Watch(EscortEvents);
        UIEscortReception.Init(ENetModule.CONVOY);
        // Handlers scheduled earlier would otherwise run against this test's data; they go before
        // the clock is set.
        TimerManager.instance.RemoveAllHandler();
        TimerManager.serviceTime = Now;
        GameInitRequest.isInitRequest = false;
        // Cards 1 to 7, with card 2 alone flagged as on escort. This matches the cardList of "own"
        // in State, so a finished convoy has a flag to clear and a new one has free cards to take.
        UICardDataMgr.instance.cardAllList = Enumerable.Range(1, 7).Select(i => new PlayerCardRecord { cardId = i, baseId = 5, isEscort = i == 2 }).ToList();
    }

    public void Dispose()
    {
        TimerManager.instance.RemoveAllHandler();
        _messages.Dispose();
        _log.Dispose();
        _kit.Dispose();
    }

    private static UIEscortDataMgr Data => UIEscortDataMgr.instance;

    /// <summary>
    /// Takes the same entry point for good, refused and broken bodies, so dispatch and decoding are
    /// tested together with the handler.
    /// </summary>
    private static void Reply(UIEscortCmd cmd, string body) =>
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.CONVOY, (int)cmd, Encoding.UTF8.GetBytes(body)), string.Empty);

    /// <summary>Everything seen since the last look, pending opens and the wait aside.</summary>
    private List<string> Take()
    {
        // Drains both recorders, so a second call returns just what happened after the first. Kit
        // entries come before the "post" ones whatever their real order, which is why callers that
        // expect a mix compare sorted lists.
        var all = _kit.Take().Where(e => !e.StartsWith("pending", StringComparison.Ordinal)).ToList();
        all.AddRange(_messages.Events.Select(e => "post " + e));
        _messages.Events.Clear();
        return all;
    }

    /// <summary>
    /// Turns the state into text, so a change made inside an existing object shows up, which
    /// comparing references would miss. IncludeFields is needed because the serializer skips public
    /// fields by default, and a change in one would then pass unnoticed.
    /// </summary>
    private static string Snapshot() => JsonSerializer.Serialize(
        new { Data.escortInfo, Data.loot, Data.CurrentEnemy, Data.escortRecord, cards = UICardDataMgr.instance.cardAllList.ConvertAll(c => c.isEscort) },
        new JsonSerializerOptions { IncludeFields = true });

    /// <summary>
    /// Loads State through a real reply, so it also leaves events behind; call Take afterwards if
    /// the test checks effects.
    /// </summary>
    private static void Given()
    {
        Reply(UIEscortCmd.GET_CONVOY_INFO, State);
        // Index 1 is "far", the car of another player. It becomes the chosen enemy that the loot
        // and car detail replies work on.
        Data.CurrentEnemy = Data.escortInfo!.canGatList[1] as UIEscortRecords.EscortDetailRecord;
    }

    /// <summary>
    /// Each row holds a command, a successful body and the effects expected from it, in no
    /// particular order. The wire names differ from those in the data: gadgetNum arrives as lootNum
    /// and convoyNum as escortNum.
    /// </summary>
    public static TheoryData<UIEscortCmd, string, string[]> Successes => new()
    {
        { UIEscortCmd.REFRESH, """{"result":0,"refreshList":[{"convoyId":"new","typeId":2,"convoyPosition":3,"finishTime":1800000100000}]}""", ["post Escort_Refresh"] },
        {
            UIEscortCmd.GADGET,
            """{"result":0,"myGadgetNum":4,"gadgetId":"far","detailVos":[{"isWin":true,"defenseCardId":8,"myCardId":1},{"isWin":true},{"isWin":false},{"isWin":true}]}""",
            ["open EscortFight", "post Escort_Refresh", "post Escort_BuyLootCount"]
        },
        { UIEscortCmd.CONVOY_FINISH, """{"result":0,"convoyId":"own"}""", ["post Escort_GetReward", "post RedPoint_Escort_Check"] },
        { UIEscortCmd.BUG_GADGET_NUM, """{"result":0,"gadgetNum":6,"buyGadgetNum":2}""", ["post Escort_BuyLootCount"] },
        {
            UIEscortCmd.CONVOY,
            """{"result":0,"convoyNum":1,"convoyInfo":{"convoyId":"mine2","typeId":2,"convoyPosition":0,"finishTime":1800003600000,"cardList":[{"cardId":4},{"cardId":5}]},"cardIds":[4,5]}""",
            ["post Escort_Refresh"]
        },
        { UIEscortCmd.BUG_CONVOY_NUM, """{"result":0,"convoyNum":3,"buyConvoyNum":4}""", ["post Escort_BuyEscortCount"] },
        { UIEscortCmd.GET_CONVOY_INFO, State, ["post EscortInfo_Get", "post RedPoint_Escort_Check"] },
        {
            UIEscortCmd.CHOOSE_CAT_INFO,
            """{"result":0,"convoyInfo":{"convoyId":"far","typeId":3,"restNum":300,"cardList":[{"cardId":8},{"cardId":9}],"playerInfo":{"name":"Magnate"}}}""",
            ["open EscortLoot far"]
        },
        { UIEscortCmd.GET_CONVOY_RECORD, """{"result":0,"recordVos":[{"recordId":101,"_paramArr":["19:1"],"_time":"2026-03-02 10:00"},{"recordId":102}]}""", ["open EscortEvent"] },
    };

    /// <summary>
    /// Runs the shared checks on effects and the wait first, then the switch checks the stored
    /// values for the command. A new row in Successes needs its own case here, or its data goes
    /// unchecked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Successes))]
    public void Each_reply_stores_what_it_brings_and_tells_the_screens(UIEscortCmd cmd, string body, string[] effects)
    {
        Given();
        Take();
        // The wait is put up by hand so that the later check proves the reply took it down.
        UIWaiting.Show();

        Reply(cmd, body);

        // The entry for EscortLoot carries text about its panel data, so it is cut to a fixed form
        // before comparing. Both sides are sorted because Take loses the order between opens and
        // posts.
        Assert.Equal(effects.Order(), Take().Select(e => e.StartsWith("open EscortLoot", StringComparison.Ordinal) ? "open EscortLoot far" : e).Order());
        Assert.False(UIWaiting.isShowing);
        var info = Data.escortInfo!;
        switch (cmd)
        {
            case UIEscortCmd.REFRESH: Assert.Equal(["new"], info.canGatList.Select(c => c.escortId)); break;
            case UIEscortCmd.GADGET:
                // The count comes from myGadgetNum, and three of the four fights in the body are
                // won.
                Assert.Equal((4, 3), (info.lootNum, Data.loot!.Wins));
                // After this won loot the car named by gadgetId leaves the road, so "far" is gone
                // and "own" stays.
                Assert.Equal(["own"], info.canGatList.Select(c => c.escortId));
                break;
            case UIEscortCmd.CONVOY_FINISH:
                // The finished convoy leaves the own list and its card 2 is free for another
                // escort.
                Assert.Empty(info.myEscortList);
                Assert.False(UICardDataMgr.instance.GetCard(2)!.isEscort);
                break;
            case UIEscortCmd.BUG_GADGET_NUM: Assert.Equal((6, 2), (info.lootNum, info.buyLootNum)); break;
            case UIEscortCmd.CONVOY:
                // The new convoy joins "own" rather than replacing it, giving two. Likewise cards
                // 4 and 5 are flagged in addition to card 2, and the car goes to the end of the
                // road list.
                Assert.Equal((1, 2), (info.escortNum, info.myEscortList.Count));
                Assert.Equal([2L, 4L, 5L], UICardDataMgr.instance.cardAllList.Where(c => c.isEscort).Select(c => c.cardId));
                Assert.Equal(["own", "far", "mine2"], info.canGatList.Select(c => c.escortId));
                Assert.Contains("mine2", Data.PendingClaims);
                break;
            // the purchase count is the server's, not the old one plus one
            case UIEscortCmd.BUG_CONVOY_NUM: Assert.Equal((3, 4), (info.escortNum, info.buyEscortNum)); break;
            case UIEscortCmd.GET_CONVOY_INFO:
                // The markup in the name is stored as it came.
                Assert.Equal("<b>Magnate</b>", info.canGatList[1].playerInfo!.name);
                Assert.Equal(EscortCfgHelper.instance.GetCfg(3), info.canGatList[1].Cfg);
                break;
            // Both values come from the detail body: restNum 300 and its two cards.
            case UIEscortCmd.CHOOSE_CAT_INFO: Assert.Equal((300, 2), (Data.CurrentEnemy!.restNum, Data.CurrentEnemy.cardList.Count)); break;
            case UIEscortCmd.GET_CONVOY_RECORD: Assert.Equal([101, 102], Data.escortRecord!.recordVos.Select(r => r.recordId)); break;
        }
    }

    /// <summary>
    /// Runs once per command with one body for all, whose counts and empty lists would visibly
    /// alter the state if a handler applied them despite the non-zero result.
    /// </summary>
    [Theory]
    [InlineData(UIEscortCmd.REFRESH)]
    [InlineData(UIEscortCmd.GADGET)]
    [InlineData(UIEscortCmd.CONVOY_FINISH)]
    [InlineData(UIEscortCmd.BUG_GADGET_NUM)]
    [InlineData(UIEscortCmd.CONVOY)]
    [InlineData(UIEscortCmd.BUG_CONVOY_NUM)]
    [InlineData(UIEscortCmd.GET_CONVOY_INFO)]
    [InlineData(UIEscortCmd.CHOOSE_CAT_INFO)]
    [InlineData(UIEscortCmd.GET_CONVOY_RECORD)]
    public void A_refused_or_unreadable_reply_shows_its_text_and_changes_nothing(UIEscortCmd cmd)
    {
        Given();
        var before = Snapshot();
        Take();

        // a refused claim (the convoy has not arrived) among them: it is not retried, the convoy stays own
        Reply(cmd, """{"result":2111,"convoyId":"own","gadgetNum":9,"convoyNum":9,"refreshList":[],"myConvoyList":[]}""");
        Assert.Equal(["toast error_2111"], Take());
        Assert.Equal(before, Snapshot());

        // JSON cut off in the middle. The state must survive, but a message to the player is
        // allowed here: the last check rules out just opens, posts and sends.
        Reply(cmd, "{\"result\":");
        Assert.Equal(before, Snapshot());
        Assert.DoesNotContain(Take(), e => e.StartsWith("open", StringComparison.Ordinal) || e.StartsWith("post", StringComparison.Ordinal) || e.StartsWith("send", StringComparison.Ordinal));
    }

    [Fact]
    public void A_state_without_lists_reads_as_empty_ones_and_a_car_of_an_unknown_type_has_no_row()
    {
        Reply(UIEscortCmd.GET_CONVOY_INFO, """{"result":0,"gadgetNum":1}""");
        Assert.Empty(Data.escortInfo!.myEscortList);
        Assert.Empty(Data.escortInfo.canGatList);
        Assert.Empty(Data.escortInfo.CanGetList);

        Reply(UIEscortCmd.REFRESH, """{"result":0,"refreshList":[{"convoyId":"odd","typeId":99,"finishTime":1800000100000}]}""");
        // Single shows that the car of type 99 is still kept in the list; it merely has no
        // configuration row.
        Assert.Null(Assert.Single(Data.escortInfo.canGatList).Cfg);
    }

    /// <summary>
    /// The counterpart of the won loot above: with no detailVos there is no victory, so "far" stays
    /// where the winning reply removes it.
    /// </summary>
    [Fact]
    public void A_loot_without_fights_decodes_with_none_and_leaves_the_car_on_the_road()
    {
        Given();
        Reply(UIEscortCmd.GADGET, """{"result":0,"myGadgetNum":4,"gadgetId":"far"}""");
        Assert.Empty(Data.loot!.detailVos);
        Assert.False(Data.loot.IsVictory);
        Assert.Contains(Data.escortInfo!.canGatList, c => c.escortId == "far");
    }

    /// <summary>
    /// The body would set convoyNum from 2 to 0 and flag card 6, so the equal snapshots prove that
    /// a duplicate convoy id stops the whole reply, not just the adding of the car.
    /// </summary>
    [Fact]
    public void A_convoy_reply_for_a_convoy_already_own_is_logged_and_changes_nothing()
    {
        Given();
        var before = Snapshot();
        Take();
        Reply(UIEscortCmd.CONVOY, """{"result":0,"convoyNum":0,"convoyInfo":{"convoyId":"own","finishTime":1800000900000},"cardIds":[6]}""");
        Assert.Equal(before, Snapshot());
        Assert.Empty(Take());
        Assert.Contains("already own", _log.AllText(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Given is left out, since the test needs the data manager to have no escort state. The
    /// replies must not create one either.
    /// </summary>
    [Fact]
    public void Replies_before_the_state_arrived_are_logged_and_change_nothing()
    {
        Reply(UIEscortCmd.BUG_CONVOY_NUM, """{"result":0,"convoyNum":3,"buyConvoyNum":1}""");
        Reply(UIEscortCmd.CONVOY_FINISH, """{"result":0,"convoyId":"own"}""");
        Assert.Null(Data.escortInfo);
        Assert.Contains("before the escort state arrived", _log.AllText(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_loot_purchase_is_recorded_at_the_price_of_the_purchase_just_made()
    {
        Given();
        // A folder with a unique name keeps the analytics file apart from other runs, so Single
        // can insist on exactly one purchase line.
        var folder = Path.Combine(Path.GetTempPath(), "zomu-escort-" + Guid.NewGuid().ToString("N"));
        var previous = Zomu.Platform.Storage.AppPaths.DataFolder;
        Zomu.Platform.Storage.AppPaths.DataFolder = folder;
        try
        {
            Reply(UIEscortCmd.BUG_GADGET_NUM, """{"result":0,"gadgetNum":6,"buyGadgetNum":2}""");
            var line = File.ReadAllLines(Path.Combine(folder, GameAnalytics.FileName)).Single(l => l.Contains("\"purchase\"", StringComparison.Ordinal));
            Assert.Contains(UIEscortReception.LootPurchase, line, StringComparison.Ordinal);
            // Guards the check that follows: if the prices in rows 2 and 3 were equal, it could
            // not tell the second purchase, just made, from the next one.
            Assert.NotEqual(BuyCountCfgHelper.instance.GetCfg(3)!.buyGadget, BuyCountCfgHelper.instance.GetCfg(2)!.buyGadget);
            Assert.Contains("\"price\":" + BuyCountCfgHelper.instance.GetCfg(2)!.buyGadget, line, StringComparison.Ordinal);
        }
        finally
        {
            // DataFolder is static, so it is put back even when an assertion fails; otherwise
            // later tests would write into the deleted folder.
            Zomu.Platform.Storage.AppPaths.DataFolder = previous!;
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Each entry reads as module/command and then the body, if any. The list is compared in order,
    /// so the expected entries must follow the order of the calls.
    /// </summary>
    [Fact]
    public void The_senders_write_the_wire_keys_and_no_body_where_none_is_due()
    {
        _kit.Take();
        UIEscortRequest.Escort(1, [4, 5]);
        UIEscortRequest.Loot("far", [1, 2, 3]);
        UIEscortRequest.ChooseCarInfo("far");
        UIEscortRequest.RefreshCar();
        UIEscortRequest.BuyLootNum();
        UIEscortRequest.BuyEscortNum();
        UIEscortRequest.GetEscortInfo();
        UIEscortRequest.GetEvent();
        Assert.Equal(
            [
                "send 21/5 {\"type\":1,\"cardId\":[4,5]}", "send 21/2 {\"convoyId\":\"far\",\"cardList\":[1,2,3]}", "send 21/8 {\"convoyId\":\"far\"}",
                "send 21/1", "send 21/4", "send 21/6", "send 21/7", "send 21/9",
            ],
            _kit.Take().Where(e => e.StartsWith("send", StringComparison.Ordinal)));
        // The wait is static, so it is taken down here rather than left showing for a later test.
        UIWaiting.Hide();
    }
}
