/*
 * Checks where JumpMapper leads for each feature, what JumpBtn asks when currency is short, and
 * how a UIBagJumpPositionsItem row offers and follows its source. Jumps return nothing to compare,
 * so a KitProbe records the panels opened or hidden, posts, sends, pending entries and toasts as
 * text in order, and Take returns and clears that record. Expected effects are written in the same
 * text, joined by bars. Some jumps also leave values in static managers for the panel they open,
 * which are asserted directly. The probe has to exist before the jump, and tests that build rows
 * without a PanelFixture need a SceneHost as well.
 */
using Zomu.Client.Activities;
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Config.Unlock;
using Zomu.Client.Giant;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.Shop;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.Support;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.UI.Kit;

/// <summary>The jump router's table, entry by entry, its edge cases, the currency-short prompt and the item-source row.</summary>
[Collection("EngineLog")]
public sealed class JumpRoutingTests
{
    /// <summary>
    /// Destinations that land on a welfare tab send these four requests in this order. The plain
    /// Welfare destination does not use it: it opens its panel without sending anything.
    /// </summary>
    private const string Welfare = "send 12/3|send 15/1|send 15/8|send 15/4";

    /// <summary>Every destination with its argument and what it does, in the table's order, as the probe writes it.</summary>
    public static TheoryData<string, int, string> Table() => new()
    {
        { "CardLibrary", 0, "open CardLibrary Card" },
        { "CardPiece", 0, "open CardLibrary Debris" },
        { "CardMain_Equip", 0, "open Card card 9001 Equip" },
        { "CardMain_UpLevel", 0, "open Card card 9001 Upgrade" },
        { "CardMain_Evolution", 0, "open Card card 9001 Evolve" },
        { "CardMain_SkillUpLv", 0, "open Card card 9001 Skill" },
        { "CardEvolution", 0, "open Card card 9001 Skill|open CardEvolution 1" },
        { "Setting_Player", 0, "open Setting user" },
        { "Setting_System", 0, "open Setting system" },
        { "Setting_ChangeName", 0, "open Setting user|open ChangeName" },
        { "Setting_ChangeHead", 0, "open Setting user|open ChangeIcon True" },
        { "Setting_ChangeTitle", 0, "open Setting user|open ChangeIcon False" },
        { "Map_PlotLine", 2, "open Copy|send 7/3" },
        { "Map_StroyLine", 201, "open CopyBranch|post Copy_Branch_OnSelect" },
        { "Mining_Main", 0, "open Mining" },
        { "Mining_SweepMine", 0, "open Mining|open Mining_Project" },
        { "Bag", 0, "open Bag False" },
        { "Equip_Main", 0, "open Equip" },
        { "Equip_MadeEquip", 0, "open Equip|open NewEquipBase" },
        { "Equip_LevelUp", 0, "open Equip|open EquipBase Upgrade" },
        { "Equip_Decompose", 0, "open Equip|open EquipBase Decompose" },
        { "Giant", 0, "open Giant False" },
        { "Activity_RandomGift", 0, "open DiscountActivity" },
        { "Activity_TimeTreasure", 0, "open TimeActivity" },
        { "Treasure", 2, "send 14/8" },
        { "VIPTreasure", 0, "" },
        { "Arena", 0, "open JJCRanking" },
        { "UI_Main_PWJJC", 0, "open JJC|send 9/4" },
        { "Friend", 0, "open Friend" },
        { "Chat", 0, "open Chat" },
        { "Welfare", 0, "open Welfare" },
        { "EMail", 0, "open Mail" },
        { "Achievement", 0, "open Achievement 1" },
        { "Pokedex", 0, "open Pokedex" },
        { "Shop_Normal", 0, "open Shop Common" },
        { "Shop_Arena", 0, "open Shop Tactics" },
        { "Shop_Training", 0, "open Shop Train" },
        { "Shop_Guild", 0, "open Shop Guild" },
        { "Shop_Food", 0, "open Shop Food" },
        { "Training", 0, "send 19/1" },
        { "Guild_Main", 0, "send 18/4" },
        { "Honor", 0, "open JJCRank" },
        { "RechargeShop", 3, "open RechargeShop VIP" },
        { "Shop_Friend", 0, "open Shop Friend" },
        { "Shop_VIP", 0, "open RechargeShop VIP" },
        { "MiracleFight", 0, "open MiracleBattle" },
        { "Guild_Boss", 0, "" },
        { "Activity_buy", 0, "send 22/2" },
        { "Card_Gem", 0, "" },
        { "Copy_Association", 0, "send 23/1|pending CopyActivity OfferReward" },
        { "Copy_Train", 0, "send 23/1|pending CopyActivity Train" },
        { "Copy_Crystal", 0, "send 23/1|pending CopyActivity Institute" },
        { "Work_Shop", 0, "send 24/1" },
        { "Card_Food", 0, "" },
        { "MainStage", 2, "open MuchSaoDang sweep 2 Main 1" },
        { "OtherStage", 101, "open MuchSaoDang sweep 101 Branch 1" },
        { "Escort", 0, "open Escort" },
        { "First_Consume", 0, "" },
        { "Daily_Active", 0, "open Achievement 0" },
        { "Daily_Access", 0, Welfare },
        { "Daily_Consume", 0, "open Operate FirstTopup" },
        { "LevelUp_Gift", 0, Welfare },
        { "Mineral_Exchange", 0, Welfare },
        { "SevenDays_Access", 0, "open SevenDayThoseThing SevenSign" },
        { "Buy_Card", 0, Welfare },
        { "Cosumer_Point", 0, "open Operate CumulativeTopUp" },
        { "Cost_Point", 0, "open Operate CumulativeCost" },
        { "Collection_Exchange", 0, Welfare },
        { "Discounted_Goods", 0, "open Operate Activity2" },
        { "NewComer_Gift", 0, "open SevenDayThoseThing NewTask" },
        { "Enchant", 0, "open EquipEnchant scroll" },
        { "LimitedLoginReward", 0, "open Operate FestivalRegister" },
        { "Roulette", 0, "open Operate Roulette" },
        { "CuiQu", 0, "open Shop CuiQu" },
        { "TeamCopy", 0, "open TeamCopy" },
        { "BuyGold", 0, "open BuyCoin" },
        { "GiftPack", 0, "open RechargeShop GiftPack" },
        { "altar", 0, "send 26/1 {\"element\":1}|pending Bless" },
        { "cardPoolShop", 3, "send 14/12 {\"siteType\":3}" },
        { "StudentShop", 0, "open Shop Student" },
    };

    /// <summary>
    /// The expected list is read from Table, so the rows there must stay in the mapper's own order.
    /// The fixed 80 catches an entry removed from both sides, and the last check keeps the two
    /// lists of features disjoint.
    /// </summary>
    [Fact]
    public void The_table_holds_eighty_destinations_in_its_order_and_none_of_the_features_without_one()
    {
        var expected = Table().Select(row => Enum.Parse<ModuleType>((string)row[0])).ToList();
        Assert.Equal(80, JumpMapper.Destinations.Count);
        Assert.Equal(expected, JumpMapper.Destinations);
        Assert.All(WithoutDestination, m => Assert.DoesNotContain(Enum.Parse<ModuleType>(m), JumpMapper.Destinations));
    }

    /// <summary>
    /// An empty effects text means that the jump has no recorded effect besides a possible toast,
    /// which is filtered out here. New destinations need a row in Table, placed where the mapper
    /// has them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void Each_destination_posts_or_sends_what_it_names(string module, int arg, string effects)
    {
        using var probe = new KitProbe();
        // Enchant is the one row that needs the object argument, which comes back as the "scroll"
        // in its expected effect; the others are given null.
        JumpMapper.Jump(Enum.Parse<ModuleType>(module), arg, module == "Enchant" ? "scroll" : null);
        // The empty text is handled apart because splitting it would give one empty entry instead
        // of none.
        Assert.Equal(effects.Length == 0 ? [] : effects.Split('|'), probe.Take().Where(e => !e.StartsWith("toast", StringComparison.Ordinal)));
        // The argument is kept in arg_one even by destinations that make no other use of it,
        // including those whose row is empty.
        Assert.Equal(arg, JumpMapper.arg_one);
    }

    /// <summary>
    /// The effects in Table do not show these values, so a jump that opened the right panel with
    /// stale state would pass there and fail here. The probe is not read in this test.
    /// </summary>
    [Fact]
    public void The_jumps_leave_the_state_their_destinations_read()
    {
        using var probe = new KitProbe();
        // The argument is a stage id, and the chapter is found from its row: stage 7 gives chapter
        // 2.
        JumpMapper.Jump(ModuleType.Map_PlotLine, 7, null);
        Assert.Equal((2, 7), (UIStageMapPanel.JumpToChapter, UIStageMapPanel.jumpToStage!.id));
        JumpMapper.Jump(ModuleType.Map_StroyLine, 201, null);
        Assert.Equal(2, StoryProgressMgr.CurrentBranchType);
        JumpMapper.Jump(ModuleType.Treasure, 4, null);
        Assert.Equal(4, UiTopAndShopDataMgr.CardPoolJump);
        // The sweep jump prepares the team preset as well as opening the sweep panel; both the
        // battle type and the stage id have to be set.
        JumpMapper.Jump(ModuleType.MainStage, 3, null);
        Assert.Equal((EBattleType.Main, 3), (UIPresetTeamMgr.instance.battleType, UIPresetTeamMgr.instance.levelId));
        JumpMapper.Jump(ModuleType.Work_Shop, 0, null);
        Assert.True(UIWorkShopDataMgr.boo);
        JumpMapper.Jump(ModuleType.Activity_buy, 0, null);
        Assert.True(UIOperationsDataMgr.instance.isOpenSeven);
        JumpMapper.Jump(ModuleType.altar, 0, null);
        Assert.Equal(1, Zomu.Client.Items.UIBlessDataMgr.instance.type);
        // The tab to enter is kept together with the number of requests, 4, which matches the four
        // sends listed in Welfare.
        JumpMapper.Jump(ModuleType.LevelUp_Gift, 0, null);
        Assert.Equal((UIWelfareType.GrowthFund, 4), (UIMainCityUtil.enterType, UIMainCityUtil.requestNum));
        // This destination has an empty row in Table, so the cleared flag is its visible result.
        JumpMapper.Jump(ModuleType.First_Consume, 0, null);
        Assert.False(UIMainCityUtil.OpenFirstBtn);
    }

    /// <summary>
    /// Serves both the check against the mapper's list and the theory data below. The names are
    /// parsed into ModuleType, so each has to be a member of that enum.
    /// </summary>
    private static readonly string[] WithoutDestination =
    [
        "Bag_Compose", "UI_Battle_Assist", "Chara_Evaluate", "Redeem_Code", "StoryLine", "Awaken", "BuildCopy", "WorldBoss", "CardBreach",
        "Secret", "ActCopy", "JJCCopy", "CPRank",
    ];

    public static TheoryData<string> Unregistered() => new(WithoutDestination);

    /// <summary>
    /// The mapper's line goes to the engine log, ending in the feature's name. Toasts are allowed,
    /// but an open, a send or a post would fail the test.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unregistered))]
    public void A_feature_without_destination_writes_the_developer_line_and_opens_nothing(string module)
    {
        using var probe = new KitProbe();
        using var log = new LogCapture();
        // past every feature's level, so the jump reaches its destination lookup (breakthrough opens at 35)
        PlayerData.playerVo!.level = 99;
        JumpMapper.Jump(Enum.Parse<ModuleType>(module), 1, null);
        Assert.Contains(JumpMapper.UnregisteredLine + module, log.Engine);
        Assert.DoesNotContain(probe.Take(), e => !e.StartsWith("toast", StringComparison.Ordinal));
    }

    /// <summary>
    /// The level check comes before the destination: Treasure would otherwise send 14/8.
    /// VIPTreasure has no effect besides a toast in Table either, yet still names the level that is
    /// missing.
    /// </summary>
    [Fact]
    public void A_locked_feature_only_shows_its_reason()
    {
        using var probe = new KitProbe();
        PlayerData.playerVo!.level = 1;
        JumpMapper.Jump(ModuleType.Treasure, 2, null);
        JumpMapper.Jump(ModuleType.VIPTreasure, 0, null);
        Assert.Equal(["toast Opens at level 5", "toast Opens at level 5"], probe.Take());
    }

    /// <summary>
    /// Table covers the player without a guild, for whom the same jump sends 18/4; a guild id
    /// switches the request to 18/2.
    /// </summary>
    [Fact]
    public void The_guild_destination_asks_for_the_own_guild_when_the_player_has_one()
    {
        using var probe = new KitProbe();
        PlayerData.playerVo!.guildId = 12;
        JumpMapper.Jump(ModuleType.Guild_Main, 0, null);
        Assert.Equal(["send 18/2"], probe.Take());
    }

    /// <summary>
    /// Either condition alone changes the request from 22/2 to 22/3 and leaves isOpenSeven false,
    /// where the normal jump sets it.
    /// </summary>
    [Fact]
    public void The_reward_jump_with_seven_day_reward_taken_or_an_old_role_asks_for_the_cards()
    {
        using var probe = new KitProbe();
        UIOperationsDataMgr.instance.sevenVo = new UIOperationsRecords.SevenDayActivityReply { isGetSevenReward = true };
        JumpMapper.Jump(ModuleType.Activity_buy, 0, null);
        // Clearing the reply takes the first condition away, so the second jump is decided by the
        // 8 days since creation alone.
        UIOperationsDataMgr.instance.sevenVo = null;
        PlayerData.playerVo!.createDays = 8;
        JumpMapper.Jump(ModuleType.Activity_buy, 0, null);
        Assert.Equal(["send 22/3", "send 22/3"], probe.Take());
        Assert.False(UIOperationsDataMgr.instance.isOpenSeven);
    }

    /// <summary>
    /// These jumps normally open the page of card 9001. With a null card list they fall back to the
    /// library, and CardEvolution must drop both of its panels, not just the second.
    /// </summary>
    [Theory]
    [InlineData("CardMain_Equip")]
    [InlineData("CardMain_UpLevel")]
    [InlineData("CardMain_Evolution")]
    [InlineData("CardMain_SkillUpLv")]
    [InlineData("CardEvolution")]
    public void A_card_jump_without_an_owned_card_opens_the_card_library(string module)
    {
        using var probe = new KitProbe();
        UICardDataMgr.instance.cardAllList = null;
        JumpMapper.Jump(Enum.Parse<ModuleType>(module), 0, null);
        Assert.Equal(["open CardLibrary Card"], probe.Take());
    }

    /// <summary>
    /// The id is looked up before anything opens, so an unknown stage leaves neither a panel nor a
    /// toast, only a line in the log file naming the id.
    /// </summary>
    [Theory]
    [InlineData("MainStage", 999)]
    [InlineData("OtherStage", 999)]
    public void A_sweep_jump_to_a_stage_without_row_logs_and_opens_nothing(string module, int stage)
    {
        using var probe = new KitProbe();
        using var log = new LogCapture();
        JumpMapper.Jump(Enum.Parse<ModuleType>(module), stage, null);
        Assert.Empty(probe.Take());
        Assert.Contains("stage 999, which has no row", log.File());
    }

    /// <summary>
    /// Opening a panel that is already showing would not be the same as changing its tab, so the
    /// jump posts RechargeShopChange with the tab name instead. Table covers the closed shop, where
    /// the same jump opens it on VIP.
    /// </summary>
    [Fact]
    public void The_recharge_jump_switches_the_tab_of_an_open_recharge_shop_instead_of_opening_it()
    {
        using var panels = new PanelFixture();
        using var probe = new KitProbe();
        // the recharge shop is a full screen, which the jump's closing of the secondary panels leaves open
        PanelTable.Override(EPanelID.RechargeShop, typeof(SampleFirstLogic), PanelFixture.FirstView);
        PanelFixture.Open(EPanelID.RechargeShop);
        panels.Host.Run(2);
        Assert.True(panels.Manager.IsOnShowing(EPanelID.RechargeShop));
        // Drops what opening the shop recorded, so the comparison below sees the jump alone.
        probe.Take();

        JumpMapper.Jump(ModuleType.RechargeShop, 3, null);
        Assert.Equal(["post RechargeShopChange VIP"], probe.Take());
        Assert.True(panels.Manager.IsOnShowing(EPanelID.RechargeShop));
    }

    /// <summary>
    /// The dialog's data is caught through the static Shown event, and its yes callback is then
    /// called by hand, so no dialog has to be clicked.
    /// </summary>
    [Fact]
    public void The_wallet_prompt_asks_and_its_yes_opens_the_recharge_shop_on_the_wallet_tab()
    {
        using var probe = new KitProbe();
        UIDialogData? asked = null;
        // The first dialog data seen is kept and later ones are ignored; data of another type
        // turns into null and leaves the field free.
        void OnShown(EPanelID id, PanelData data) => asked ??= data.data as UIDialogData;
        UIDialog.Shown += OnShown;
        try
        {
            JumpBtn.instance.ShowOneBtn(JumpType.Fenbi);
        }
        finally
        {
            // Shown is static, so a handler left behind would go on receiving the dialogs of later
            // tests.
            UIDialog.Shown -= OnShown;
        }
        Assert.Equal(("Your wallet is short. Top up now?", "Yes", "No"), (asked!.Text, asked.Btn_Yes, asked.Btn_No));
        // GetLanger returns the language key and not the text shown in the prompt. A jump type
        // without a key gives an empty string, as the cast 7 shows at the end.
        Assert.Equal("UI_FenBi_Insufficient", JumpBtn.GetLanger(JumpType.Fenbi));
        probe.Take();
        asked.onOKClick!();
        Assert.Equal(["open RechargeShop RechargeFenBi"], probe.Take());
        Assert.Equal(string.Empty, JumpBtn.GetLanger((JumpType)7));
    }

    /// <summary>A source row bound to a row of the details view.</summary>
    private static UIBagJumpPositionsItem Row(out GameObject jump, out GameObject sweep)
    {
        // The constructor receives nothing but this object, so the label and the two buttons have
        // to be in place, under these names, before it is called. The buttons are handed out so
        // that tests can read their active state.
        var go = new GameObject("Position0");
        new GameObject("Label").transform.SetParent(go.transform, false);
        go.transform.Find("Label")!.gameObject.AddComponent<Zomu.Platform.UI.UILabel>();
        jump = new GameObject("BtnJump");
        jump.transform.SetParent(go.transform, false);
        sweep = new GameObject("saodanBtn");
        sweep.transform.SetParent(go.transform, false);
        return new UIBagJumpPositionsItem(go);
    }

    /// <summary>
    /// The argument is text even for stages, so a stage id is passed as "120" and the row has to
    /// turn it into a number.
    /// </summary>
    private static GotoCfg Source(int outputOrGo, ModuleType module, string arg) =>
        new() { id = 1, gotoId = 1, outputOrGo = outputOrGo, module = module, des = "source_shop", arg = arg };

    /// <summary>
    /// Kind 1 shows both buttons, 3 the jump button alone and 2 neither. The two limited-time
    /// activity features hide the jump button even under kind 3, so the kind by itself does not
    /// decide.
    /// </summary>
    [Theory]
    [InlineData(1, "Shop_Normal", true, true)]
    [InlineData(3, "Shop_Normal", true, false)]
    [InlineData(2, "Welfare", false, false)]
    [InlineData(3, "Activity_RandomGift", false, false)]
    [InlineData(3, "Activity_TimeTreasure", false, false)]
    public void A_source_row_shows_its_buttons_by_its_kind(int outputOrGo, string module, bool jumpShown, bool sweepShown)
    {
        using var host = new SceneHost();
        var row = Row(out var jump, out var sweep);
        row.UpdateItem(Source(outputOrGo, Enum.Parse<ModuleType>(module), ""), true);
        Assert.Equal((jumpShown, sweepShown), (jump.activeSelf, sweep.activeSelf));

        // A welfare source of kind 2 would hide the jump button if it were applied. With false as
        // the second argument the button stays as it was set by hand, so such a row leaves its
        // buttons untouched.
        jump.SetActive(true);
        row.UpdateItem(Source(2, ModuleType.Welfare, ""), false);
        Assert.True(jump.activeSelf);
    }

    /// <summary>
    /// Both buttons pass the same check. Stage 120 is refused while the next main stage is 100 and
    /// accepted at 130, and the refusal must keep the popup open: its record holds a toast and no
    /// hide.
    /// </summary>
    [Theory]
    [InlineData(100, true, "toast Clear that stage first")]
    [InlineData(130, true, "hide ItemDetails|open Copy|send 7/3")]
    [InlineData(100, false, "toast Clear that stage first")]
    [InlineData(130, false, "hide ItemDetails|open MuchSaoDang sweep 120 Main 2")]
    public void A_main_stage_source_leads_to_the_map_or_the_sweep_only_once_the_stage_is_reached(int nextMain, bool jumpButton, string effects)
    {
        using var host = new SceneHost();
        using var probe = new KitProbe();
        // The sample rows are kept, without the first line of the file, and a stage 120 is added.
        // Its chapter 12 is what the map must jump to, and its needTicket of 2 matches the last
        // number of the expected sweep.
        var stages = File.ReadAllLines(Path.Combine(ContentFiles.ConfigFolder, "CopyMainCfg.txt")).Skip(1)
            .Append(RowText.Of<StageMainCfg>(("id", 120), ("chapter", 12), ("needTicket", 2))).ToArray();
        probe.Tables.Load<StageMainCfgHelper, StageMainCfg>(stages);
        // Progress is stored as the last stage passed, so the next stage is given as one less: 130
        // is stored as 129.
        StoryProgressMgr.copyInfo = new UIStageRecords.StageInfoReply { lastPassMainId = nextMain - 1 };
        var row = Row(out _, out _);
        row.UpdateItem(Source(1, ModuleType.MainStage, "120"), true);
        if (jumpButton) row.OnJump();
        else row.OnSweep();
        Assert.Equal(effects.Split('|'), probe.Take());
        // Only the accepted jump sets the chapter. In the other cases the static field may still
        // hold a value from an earlier jump, so it is not compared.
        if (effects.Contains("open Copy", StringComparison.Ordinal)) Assert.Equal(12, UIStageMapPanel.JumpToChapter);
    }

    /// <summary>
    /// Branch stages are held back by the player's level and not by main stage progress: 12 is too
    /// low for stage 201 and 30 is enough. The refusal toast is the same as for a main stage.
    /// </summary>
    [Theory]
    [InlineData(30, true, "hide ItemDetails|open CopyBranch|post Copy_Branch_OnSelect")]
    [InlineData(12, true, "toast Clear that stage first")]
    [InlineData(30, false, "hide ItemDetails|open MuchSaoDang sweep 201 Branch 1")]
    public void A_branch_stage_source_waits_for_its_branch_level(int level, bool jumpButton, string effects)
    {
        using var host = new SceneHost();
        using var probe = new KitProbe();
        PlayerData.playerVo!.level = level;
        var row = Row(out _, out _);
        row.UpdateItem(Source(1, ModuleType.OtherStage, "201"), true);
        if (jumpButton) row.OnJump();
        else row.OnSweep();
        Assert.Equal(effects.Split('|'), probe.Take());
    }

    /// <summary>
    /// The row hides the popup before the mapper looks the feature up, so the popup is gone even
    /// though no destination is found. The user is told by a toast, which the DialogRecorder
    /// collects here.
    /// </summary>
    [Fact]
    public void A_source_naming_a_feature_the_client_does_not_know_closes_the_popup_and_writes_the_developer_line()
    {
        using var host = new SceneHost();
        using var probe = new KitProbe();
        using var log = new LogCapture();
        using var dialogs = new DialogRecorder();
        var row = Row(out _, out _);
        // An enum value without a name prints as its number, which is why the logged line ends in
        // 999.
        row.UpdateItem(Source(3, (ModuleType)999, ""), true);
        row.OnJump();
        Assert.Equal(["hide ItemDetails"], probe.Take());
        Assert.Equal([UILogicManager.NotOpenYetKey], dialogs.Toasts);
        Assert.Contains(JumpMapper.UnregisteredLine + "999", log.Engine);
    }

    /// <summary>
    /// Here the stage is looked up before the popup is hidden, so nothing is recorded and the popup
    /// stays. The logged text says that the jump to the stage failed and gives its id.
    /// </summary>
    [Fact]
    public void A_branch_source_without_its_stage_row_logs_the_stage_and_stays()
    {
        using var host = new SceneHost();
        using var probe = new KitProbe();
        using var log = new LogCapture();
        var row = Row(out _, out _);
        row.UpdateItem(Source(3, ModuleType.OtherStage, "404"), true);
        row.OnJump();
        Assert.Empty(probe.Take());
        Assert.Contains("跳转关卡失败，关卡ID为:404", log.File());
    }
}
