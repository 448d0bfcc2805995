/*
 * Posts replies and pushes of the mining module through NetReceptionMgr and checks the field in
 * UIMiningDataMgr, the recorded screen effects and messages, the wait indicator and the purchases
 * written to disk. xUnit creates the class anew for each test, so the constructor registers the
 * reception and prepares tables and folder, and Dispose undoes the shared settings. Most tests
 * call Loaded first, which stores Field and discards what that caused, and then post the reply
 * under test with Frame. Where the request itself matters, UIMiningRequest is called before the
 * reply.
 */
using System.Text;
using System.Text.Json;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Items;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.UI;
using Zomu.Platform.Storage;

namespace Zomu.Client.Tests.Pve;

/// <summary>What each frame of the mining module does to the mining state, the screens, the wait indicator and the purchase records.</summary>
[Collection("EngineLog")]
public sealed class MiningReceptionTests : IDisposable
{
    /// <summary>
    /// Cell 0 is mined, cell 6 with status 999 is the only boss, and cells 1 and 7 are still
    /// standing. Flags and finish times left out read as false and 0. One project runs in slot 1,
    /// the only open slot, and count 2 is what MiningNum returns.
    /// </summary>
    private const string Field =
        """{"miningElementList":[{"index":0,"status":1,"isGet":true},{"index":1,"status":5},{"index":6,"status":999},{"index":7,"status":0}],"nextBossLv":1,"lastIndex":-1,"sweeps":[{"index":1,"baseId":1,"finishTime":100}],"hasOpenedSweeps":[1],"count":2}""";

    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the folder that was in
    /// force before the constructor replaces it.
    /// </summary>
    private readonly string _dataFolder = AppPaths.DataFolder;
    private readonly string _ownFolder = Path.Combine(Path.GetTempPath(), "zomu-mining-" + Guid.NewGuid().ToString("N"));
    private readonly GlobalRules _rules = new();
    private readonly KitProbe _kit = new();
    private readonly LogCapture _log = new();
    /// <summary>
    /// Only the messages named here are recorded, so the exact event lists in the tests say nothing
    /// about other messages.
    /// </summary>
    private readonly MessageRecorder _messages = new MessageRecorder().Watch(
        EMessage.Mining_Cancel, EMessage.Mining_BuyBomb, EMessage.Refresh_BuyBomb, EMessage.Mining_Reset, EMessage.Mining_Sweep,
        EMessage.Mining_GetSweepReward, EMessage.RedPoint_Mining_Check);

    public MiningReceptionTests()
    {
        // a folder of its own, so the purchase records read are this test's alone
        AppPaths.DataFolder = _ownFolder;
        _kit.Tables.Reload(BuyCountCfgHelper.instance.ReloadConfig, BossCfgHelper.instance.ReloadConfig);
        // No mining screen is built here to supply the grid's size, so it is set by hand. Six
        // cells a line puts cell 6 directly under cell 0.
        UIMiningDataMgr.instance.LineLength = 6;
        UIMiningDataMgr.instance.MaxLine = 30;
        UIMiningReception.Init(ENetModule.MINING);
    }

    public void Dispose()
    {
        // This flag and the wait indicator are static, so a test that fails halfway would
        // otherwise leave them set for the next one.
        GameInitRequest.isGettingAfterData = false;
        UIWaiting.Hide();
        _messages.Dispose();
        _log.Dispose();
        _kit.Dispose();
        _rules.Dispose();
        // The path is put back before the folder is deleted, so later writes do not go to a folder
        // that is gone. A test that wrote nothing may have no folder, hence the check.
        AppPaths.DataFolder = _dataFolder;
        if (Directory.Exists(_ownFolder)) Directory.Delete(_ownFolder, true);
    }

    private static UIMiningDataMgr Mining => UIMiningDataMgr.instance;

    /// <summary>
    /// clientJson is the body of the request being answered. Some replies do not name their slot,
    /// and the handler has to take it from there.
    /// </summary>
    private static void Frame(EMiningCmd cmd, string body, string clientJson = "") =>
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.MINING, (int)cmd, Encoding.UTF8.GetBytes(body)), clientJson);

    /// <summary>The field stored as the after-data phase's answer, with what that posted dropped.</summary>
    private void Loaded()
    {
        Frame(EMiningCmd.GET_MINING_INFO, Field);
        _kit.Take();
        _messages.Events.Clear();
    }

    /// <summary>
    /// The log file is read again on each use, so the result covers what was logged up to that
    /// moment.
    /// </summary>
    private string[] Errors => _log.File().Split('\n').Where(l => l.Contains("[Error]", StringComparison.Ordinal)).ToArray();

    /// <summary>The purchases recorded under a name in the test's data folder.</summary>
    private static List<JsonElement> Purchases(string item)
    {
        // The file holds one JSON object a line and does not exist until something is recorded,
        // which counts as no purchases. Clone detaches each element from the document it was
        // parsed from. The item is matched by its beginning, so names with a suffix count too.
        var file = Path.Combine(AppPaths.DataFolder, GameAnalytics.FileName);
        if (!File.Exists(file)) return [];
        return File.ReadAllLines(file).Select(l => JsonDocument.Parse(l).RootElement.Clone())
            .Where(e => e.GetProperty("event").GetString() == "purchase" && e.GetProperty("item").GetString()!.StartsWith(item, StringComparison.Ordinal)).ToList();
    }

    [Fact]
    public void The_after_data_info_is_stored_counted_and_opens_nothing_and_a_later_one_opens_the_screen()
    {
        GameInitRequest.isGettingAfterData = true;
        // Set to 0 so that the 1 checked below can only come from this one reply.
        GameInitRequest.receptionAfterDataNum = 0;
        Frame(EMiningCmd.GET_MINING_INFO, Field);
        Assert.Equal(1, GameInitRequest.receptionAfterDataNum);
        Assert.Equal(4, Mining.miningElementList!.Count);
        Assert.Equal((2, 1), (Mining.MiningNum, Mining.sweeps.Count));
        Assert.Equal([EMessage.Mining_Reset, EMessage.RedPoint_Mining_Check], _messages.Events);
        Assert.Empty(_kit.Take());

        // The same body is posted again with only the flag changed, so the flag alone decides
        // between storing quietly and opening the screen. Outside the after-data phase the reply
        // also hides the wait indicator.
        GameInitRequest.isGettingAfterData = false;
        UIWaiting.Show();
        Frame(EMiningCmd.GET_MINING_INFO, Field);
        Assert.Equal(["open Mining"], _kit.Take());
        Assert.False(UIWaiting.isShowing);
    }

    [Fact]
    public void Replies_of_a_dig_change_the_field_and_a_refused_one_shows_its_error_and_changes_nothing()
    {
        Loaded();
        // The refused reply carries a finish time and a cell on purpose: finishTime staying 0 and
        // lastIndex staying -1 show that the result is checked before the other values are used.
        Frame(EMiningCmd.MINING, """{"result":1303,"finishTime":900,"index":1}""");
        Assert.Equal(["toast error_1303"], _kit.Take());
        Assert.Equal((0L, -1), (Mining.GetInfo(1)!.finishTime, Mining.lastIndex));

        Frame(EMiningCmd.MINING, """{"result":0,"finishTime":900,"index":1}""");
        Assert.Equal((900L, 1), (Mining.GetInfo(1)!.finishTime, Mining.lastIndex));
        Frame(EMiningCmd.CANCEL_MINIG, """{"result":0,"index":1}""");
        Assert.Equal(0, Mining.GetInfo(1)!.finishTime);
        // The reward marks cell 1 as mined and adds the cells it uncovers. Cell 8 has status 999,
        // so it joins cell 6 in bossList, while cell 2 does not.
        Frame(EMiningCmd.GET_MINING_REWARD, """{"result":0,"index":1,"addMiningElements":[{"index":2,"status":2},{"index":8,"status":999}]}""");
        Assert.True(Mining.GetInfo(1)!.isGet);
        Assert.Equal([6, 8], Mining.bossList.Select(c => c.index));
        Assert.Equal([EMessage.Mining_Cancel], _messages.Events);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_reward_naming_a_cell_the_field_lacks_is_logged_and_nothing_is_lost()
    {
        Loaded();
        // Neither cell 99 nor 98 is in the field. The reply is logged as an error and its added
        // cell 98 is not taken over either, so the four cells stay as they were and cell 0 remains
        // the only mined one.
        Frame(EMiningCmd.GET_MINING_REWARD, """{"result":0,"index":99,"addMiningElements":[{"index":98,"status":2}]}""");
        Assert.Contains("mining cell 99", Assert.Single(Errors), StringComparison.Ordinal);
        Assert.Equal([0, 1, 6, 7], Mining.miningElementList!.Select(c => c.index));
        Assert.Single(Mining.getMining);
    }

    [Fact]
    public void A_boss_fight_makes_the_next_battle_a_mining_boss_one_and_a_refusal_leaves_the_battle_type()
    {
        Loaded();
        // Set to a type other than MiningBoss so that a refusal which changed it would be noticed.
        UIPresetTeamMgr.instance.battleType = EBattleType.Main;
        Frame(EMiningCmd.ATTACK_BOSS, """{"result":1313}""");
        Assert.Equal(EBattleType.Main, UIPresetTeamMgr.instance.battleType);
        Assert.Equal(["toast error_1313"], _kit.Take());
        Frame(EMiningCmd.ATTACK_BOSS, """{"result":0}""");
        Assert.Equal(EBattleType.MiningBoss, UIPresetTeamMgr.instance.battleType);
        Assert.Equal(["open PresetTeam"], _kit.Take());
    }

    [Fact]
    public void A_blast_shows_its_reward_and_the_boss_push_changes_the_field_without_touching_the_wait_indicator()
    {
        Loaded();
        Frame(EMiningCmd.EXPLODE_BOSS, """{"result":0,"resultVo":{"rewardId":1401,"items":[],"cards":[]}}""");
        Assert.Contains("open GetReward", _kit.Take());
        // The blast's own reply only shows the reward. The boss stays standing until the
        // PUSH_KILLED_BOSS frame marks its cell, removes it from bossList, sets the next boss
        // level and adds the uncovered cell 12.
        Assert.False(Mining.GetInfo(6)!.isGet);

        // A push answers no request, so it must leave alone an indicator that may be waiting for
        // some other reply.
        UIWaiting.Show();
        Frame(EMiningCmd.PUSH_KILLED_BOSS, """{"miningIndex":6,"nextBossLv":2,"addMiningElements":[{"index":12,"status":1}]}""");
        Assert.True(UIWaiting.isShowing);
        Assert.True(Mining.GetInfo(6)!.isGet);
        Assert.Empty(Mining.bossList);
        Assert.Equal(2, Mining.nextBossLv);
        Assert.NotNull(Mining.GetInfo(12));
    }

    /// <summary>
    /// With one reset item in the bag the reset costs no diamonds and records no purchase; without
    /// one it is recorded at 100.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 100)]
    public void A_reset_replaces_the_field_and_is_a_purchase_only_when_it_succeeded_with_diamonds(int resetItems, int price)
    {
        Loaded();
        UIBagDataMgr.instance.SetGoodsData([new GoodsRecord { baseId = WorldRule.mining_reset_cost_item, goodsNum = resetItems }]);
        // Counted beforehand so that only purchases added by this test are judged, both after the
        // refusal and after the success.
        var before = Purchases(UIMiningRequest.ResetPurchase).Count;
        UIMiningRequest.ResetMining();
        Frame(EMiningCmd.RESET_MINING, """{"result":1314}""");
        Assert.Equal(4, Mining.miningElementList!.Count);
        Assert.Equal(before, Purchases(UIMiningRequest.ResetPurchase).Count);

        UIMiningRequest.ResetMining();
        // The new field comes inside miningInfo and replaces the old one whole, so four cells
        // become one. The open screen is told by Mining_Reset and is not opened again.
        Frame(EMiningCmd.RESET_MINING, """{"result":0,"miningInfo":{"miningElementList":[{"index":0,"status":2}],"nextBossLv":1,"lastIndex":-1,"sweeps":[],"hasOpenedSweeps":[1],"count":2}}""");
        Assert.Single(Mining.miningElementList!);
        Assert.Contains(EMessage.Mining_Reset, _messages.Events);
        Assert.DoesNotContain("open Mining", _kit.Take());
        var recorded = Purchases(UIMiningRequest.ResetPurchase).Skip(before).ToList();
        if (price == 0) Assert.Empty(recorded);
        else Assert.Equal(price, Assert.Single(recorded).GetProperty("price").GetDouble());
    }

    [Fact]
    public void A_stamina_purchase_stores_the_count_and_records_the_price_paid()
    {
        Loaded();
        var before = Purchases(UIMiningRequest.PowerPurchase).Count;
        // Result 9 leads to the offer to top up and not to an error toast. The refused reply also
        // carries count 3, which is ignored, so MiningNum stays 2.
        Frame(EMiningCmd.BUY_MINING_POWER, """{"result":9,"count":3}""");
        Assert.Equal(2, Mining.MiningNum);
        Assert.Equal(["dialog Not enough diamonds. Top up now?"], _kit.Take());
        Assert.Equal(before, Purchases(UIMiningRequest.PowerPurchase).Count);
        Frame(EMiningCmd.BUY_MINING_POWER, """{"result":0,"count":3}""");
        Assert.Equal(3, Mining.MiningNum);
        Assert.Equal(["dialog Power bought."], _kit.Take());
        // the third purchase's step of the ladder
        var paid = BuyCountCfgHelper.instance.GetCfg(3)!.buy50Pow;
        Assert.Equal(paid, Assert.Single(Purchases(UIMiningRequest.PowerPurchase).Skip(before)).GetProperty("price").GetDouble());
    }

    [Fact]
    public void Project_replies_start_collect_open_and_hurry_their_slots()
    {
        Loaded();
        // Slot 1 already runs project 1. The new project for the same slot takes its place, which
        // leaves a single entry with baseId 2.
        Frame(EMiningCmd.SWEEP_MINING, """{"result":0,"sweepVo":{"index":1,"baseId":2,"finishTime":5000}}""");
        Assert.Equal(2, Assert.Single(Mining.sweeps).baseId);
        Frame(EMiningCmd.BUY_MINING_SWEEP, """{"result":0,"index":2}""");
        Assert.Equal([1, 2], Mining.hasOpenedSweeps);
        Assert.Equal(["dialog The project slot is open."], _kit.Take());
        Frame(EMiningCmd.GET_SWEEP_REWARD, """{"result":0,"resultVo":{"rewardId":0,"items":[{"itemId":10101,"num":8,"index":0}],"cards":[]}}""");
        // Mining_Sweep appears twice because opening a slot posts it as well as starting a
        // project.
        Assert.Equal([EMessage.Mining_Sweep, EMessage.Mining_Sweep, EMessage.Mining_GetSweepReward], _messages.Events);

        // The speed-up ends a project by setting its finish time to the current server time. With
        // the clock at 3000, the slot's 5000 stays after the refusal and becomes 3000 after the
        // success. The slot comes from the remembered request, since the reply holds only a
        // result.
        TimerManager.serviceTime = 3000;
        Frame(EMiningCmd.MINING_SPEEDUP, """{"result":1312}""", """{"index":1}""");
        Assert.Equal(5000, Mining.sweeps[0].finishTime);
        Frame(EMiningCmd.MINING_SPEEDUP, """{"result":0}""", """{"index":1}""");
        Assert.Equal(3000, Mining.sweeps[0].finishTime);
        Assert.Equal(EMessage.RedPoint_Mining_Check, _messages.Events[^1]);
    }

    [Fact]
    public void A_bought_bomb_is_told_to_the_mode_and_the_quick_buy_panel()
    {
        Frame(EMiningCmd.BUY_MINING_BOMB, """{"result":0}""", """{"buyNum":2}""");
        // One reply posts both messages, in this order; the recorded list is compared exactly.
        Assert.Equal([EMessage.Mining_BuyBomb, EMessage.Refresh_BuyBomb], _messages.Events);
    }

    [Fact]
    public void The_slot_asked_for_is_the_lowest_not_yet_open_and_the_speed_up_names_its_slot()
    {
        Loaded();
        // Slot 1 is open, so this asks for slot 2. Once BuySweep has marked 2 and then 3 as open,
        // the third request finds no slot left, sends nothing and logs an error, which is why only
        // two 13/11 frames are expected.
        UIMiningRequest.BuySweep();
        Mining.BuySweep(2);
        UIMiningRequest.BuySweep();
        Mining.BuySweep(3);
        UIMiningRequest.BuySweep();
        UIMiningRequest.BuySpeedUp(2);
        Assert.Equal(["send 13/11 {\"index\":2}", "send 13/11 {\"index\":3}", "send 13/13 {\"index\":2}"], _kit.Take());
        Assert.Contains("every project slot is open", Assert.Single(Errors), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0, 9, false)]
    [InlineData(2, 100, true)]
    public void The_Power_cap_raise_asks_its_ladder_price_and_sends_the_role_purchase_only_when_confirmed(int raised, int diamonds, bool asked)
    {
        PlayerData.playerVo!.buyPowerNum = raised;
        UIBagDataMgr.instance.SetGoodsData([new GoodsRecord { baseId = 2, goodsNum = diamonds }]);
        // The price is that of the next step on the ladder: with 2 raises made it is read from row
        // 3. Nine diamonds do not cover row 1, so the first case gets the top-up dialog and no
        // question.
        var price = BuyCountCfgHelper.instance.GetCfg(raised + 1)!.buyPow;
        using var dialogs = new DialogRecorder();
        UIMiningUtil.BuyPower();
        var prompt = Language.text("ui_mining_BuyPower", price, WorldRule.buy_power_add);
        if (!asked)
        {
            Assert.Equal(["dialog Not enough diamonds. Top up now?"], _kit.Take());
            return;
        }
        Assert.Equal(["dialog " + prompt], _kit.Take());
        // The frames taken before this click hold only the dialog, so the purchase goes out
        // through the OK handler alone.
        Assert.Single(dialogs.Saying(prompt)).onOKClick!();
        Assert.Equal(["send 2/5"], _kit.Take());
        // The request has gone out but no reply has come, so the cap still counts just the two
        // raises held before. The bag holds no Power, hence the 0.
        Assert.Equal((100 + 40, "0/140"), (UIMiningUtil.PowerCap, UIMiningUtil.GetPowerNum()));
    }

    /// <summary>
    /// Three ways a body can fail to read: text that is not JSON, JSON of the wrong shape, and an
    /// empty body.
    /// </summary>
    [Theory]
    [InlineData(EMiningCmd.GET_MINING_INFO, "not json")]
    [InlineData(EMiningCmd.PUSH_KILLED_BOSS, "[1]")]
    [InlineData(EMiningCmd.MINING, "")]
    public void An_unreadable_body_is_logged_and_changes_nothing(EMiningCmd cmd, string body)
    {
        Loaded();
        // Kept so that the check below can tell an untouched list from a new one with equal
        // content.
        var cells = Mining.miningElementList;
        Frame(cmd, body);
        Assert.Same(cells, Mining.miningElementList);
        Assert.Equal(4, cells!.Count);
        Assert.Equal((0L, 1), (cells[1].finishTime, Mining.nextBossLv));
        Assert.NotEmpty(Errors);
    }
}
