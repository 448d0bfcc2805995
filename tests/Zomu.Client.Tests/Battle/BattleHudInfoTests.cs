/*
 * Opens the real battle HUD views on a test host and checks what the information parts show.
 * OurTurn brings a battle to our manual turn with the HUD up, and the tests then change session
 * state and post messages through MessageCenter, because the parts refresh on messages and not on
 * the change itself. Calculations such as boss layers, rounds left and percentages are also tested
 * alone as static functions. Views, session flags and the message routes are shared by the
 * process, so Dispose undoes them after each test and a few tests restore further state
 * themselves.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// The HUD's information parts on its real view: the turn-order heads and their pool, the boss bar's layers, the
/// buff rows, the card information card, the terrain card, the head tap's request, the skip offer of a level that
/// may be skipped, and the routes that reopening the HUD must not double.
/// </summary>
[Collection("EngineLog")]
public sealed class BattleHudInfoTests : IDisposable
{
    /// <summary>
    /// Created before the battle scope and disposed after it, so the views' host is there for the
    /// scope's whole life.
    /// </summary>
    private readonly PanelFixture _ui = new();
    private readonly BattleScope _battle;

    public BattleHudInfoTests()
    {
        // The views have to be packed before anything opens the HUD, since it is built from them
        // together with its heads, buff icons and skip panel.
        _ui.AddViews("UI_Battle/Fiexd/UI_BattleFiexd", "UI_Battle/Fiexd/PART_BattleHead", "UI_Battle/Fiexd/PART_BuffIcon", "UI_Battle/Fiexd/SkipPanel");
        _battle = new BattleScope();
    }

    public void Dispose()
    {
        PanelFixture.DestroyView(EPanelID.BattleFiexd);
        PanelFixture.DestroyView(EPanelID.Skip);
        // The host runs once after the views are destroyed, so that their removal is carried out
        // before the scope goes.
        _ui.Host.Run(1);
        // These are static and would otherwise leave the next test in a running or automatic
        // battle.
        BattleDataMgr.IsBattleing = false;
        BattleDataMgr.autoAI = false;
        UIPresetTeamMgr.instance.battleType = EBattleType.None;
        _battle.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// The callback may edit the JSON push before the battle is made from it; later edits would
    /// have no effect on the HUD's first display.
    /// </summary>
    private (BattleMapInfo map, UIBattleHudPanel hud) OurTurn(Action<JsonObject>? push = null) => HudTurn.Open(_ui, _battle, push, heads: true);

    /// <summary>
    /// First throws when the start card is not in the push, so a test cannot go on with its edit
    /// lost.
    /// </summary>
    private static JsonObject StartCard(JsonObject push) =>
        BattleScope.Cards(push).First(c => (long)c["cardId"]! == BattleScope.StartCard);

    /// <summary>
    /// One flag per place in the pool, in pool order. Hidden places are included, which is how the
    /// tests can see where a gap lies.
    /// </summary>
    private static List<bool> Shown(UIBattleHeadPanel heads) => heads.itemList.ConvertAll(h => h.gameObject.activeSelf);

    [Fact]
    public void Our_turn_shows_our_cards_as_heads_the_acting_one_large_and_marked_and_the_round_of_the_maps_rounds()
    {
        var (map, hud) = OurTurn();
        var heads = hud.headPanel!;
        Assert.Equal([true, true], Shown(heads));
        Assert.Same(map.roleList[0], heads.itemList[0].actorInfo);
        Assert.True(heads.itemList[0].Selected!.activeSelf);
        Assert.False(heads.itemList[1].Selected!.activeSelf);
        // The large head shows the acting card in addition to its small head, so the same card is
        // on display twice.
        Assert.Same(BattleDataMgr.curActorInfo, heads.headItem!.actorInfo);
        Assert.True(heads.headItem.gameObject.activeSelf);
        Assert.Equal(UIBattleHeadPanel.ManualPosition, heads.headGo!.transform.localPosition);
        Assert.Equal("1/" + BattleDataMgr.maxRound, heads.roundLabel!.text);
        Assert.Equal("60", heads.itemList[0].mpLabel!.text);
        // 60 of a maximum of 120 gives the half-filled bar; the same maximum appears as the cap in
        // the test of MP changes.
        Assert.Equal(0.5f, heads.itemList[0].mpSprite!.fillAmount, 3);
        Assert.Equal("CardQuality_" + map.roleList[0].Quality(), heads.itemList[0].CardBjSprite!.spriteName);
        Assert.True(hud.terrainPanel!.transform!.gameObject.activeSelf, "the terrain card comes with our manual turn");
    }

    [Fact]
    public void The_pool_grows_to_the_longest_list_and_a_shorter_one_takes_its_last_places_leaving_a_monster_gap()
    {
        var (map, hud) = OurTurn();
        var heads = hud.headPanel!;
        // Builds cards that are in no battle, because the head list only needs an ordered list of
        // infos.
        BattleActorInfo Card(long id, EConfigSource source = EConfigSource.Card, int baseId = 4) =>
            BattleTypeUtil.CreateActorInfo(1, BattleScope.Record(baseId, source, id: id));
        var acting = map.roleList[0];
        var five = new List<BattleActorInfo> { acting, Card(21), Card(22), Card(23), Card(24) };
        // Five infos need five places, so the pool grows from what the opening made; the sixth
        // card then adds exactly one more.
        heads.ResetActorOrder(five);
        Assert.Equal(5, heads.itemList.Count);
        heads.ResetActorOrder([.. five, Card(25)]);
        Assert.Equal(6, heads.itemList.Count);
        var first = heads.itemList[0];
        // Four infos in a pool of six start at place 6 - 4 = 2. The acting card takes place 2,
        // card 26 place 3, the monster place 4 and card 27 place 5; the monster's place stays
        // hidden and is not closed up, which gives false, false, true, true, false, true.
        heads.ResetActorOrder([acting, Card(26), Card(1001, EConfigSource.Monster, 1001), Card(27)]);
        Assert.Equal(6, heads.itemList.Count);
        Assert.Equal([false, false, true, true, false, true], Shown(heads));
        Assert.Same(acting, heads.itemList[2].actorInfo);
        Assert.True(heads.itemList[2].Selected!.activeSelf);
        // The first head is the same object as before, so places are reused and not rebuilt for a
        // shorter list.
        Assert.Same(first, heads.itemList[0]);

        // an enemy on turn: the small heads stay, nothing is marked and the large head goes
        BattleScope.Turn(BattleScope.EnemyGroup, 11);
        // Our two cards take the last two of the six places, so the first four are skipped.
        Assert.Equal([true, true], Shown(heads).Skip(4));
        Assert.DoesNotContain(heads.itemList, h => h.gameObject.activeSelf && h.Selected!.activeSelf);
        Assert.False(heads.headItem!.gameObject.activeSelf);
        Assert.False(heads.headGo!.activeSelf, "the enemy's turn hides the head area");

        // With no card on turn there is no order to show, and the rebuild asked for by the next
        // message must hide the whole pool.
        BattleDataMgr.SetActivityActor(null, false);
        MessageCenter.PostMessage(EMessage.Battle_Reset_Attack_Order);
        Assert.DoesNotContain(true, Shown(heads));
    }

    [Fact]
    public void A_card_that_has_acted_is_grey_and_untouchable_and_a_change_of_mp_reaches_its_head_only()
    {
        var (map, hud) = OurTurn();
        var heads = hud.headPanel!;
        // Setting the flag alone changes nothing on screen; the message after it makes the heads
        // read it again.
        map.roleList[1].idleEnd = true;
        MessageCenter.PostMessage(EMessage.Battle_Reset_Attack_Order);
        Assert.False(heads.itemList[1].GetComponent<UIButton>()!.isEnabled);
        Assert.True(heads.itemList[0].GetComponent<UIButton>()!.isEnabled);

        var bron = BattleActorMgr.instance.GetActor(BattleScope.OurGroup, 2)!;
        // 500 is above the maximum of 120 and -5 further down is below zero: the label is held to
        // the range 0 to 120 and the bar with it.
        bron.actorInfo!.mp = 500;
        MessageCenter.PostMessage(EMessage.Battle_Change_Mp, bron);
        Assert.Equal("120", heads.itemList[1].mpLabel!.text);
        Assert.Equal(1f, heads.itemList[1].mpSprite!.fillAmount);
        bron.actorInfo.mp = -5;
        MessageCenter.PostMessage(EMessage.Battle_Change_Mp, bron);
        Assert.Equal("0", heads.itemList[1].mpLabel!.text);
        // The other card's small head and the large head keep 60, so the change is matched to its
        // card and not sent to every head.
        Assert.Equal("60", heads.itemList[0].mpLabel!.text);
        Assert.Equal("60", heads.headItem!.mpLabel!.text);
        // an enemy has no head: its change finds none and does nothing
        MessageCenter.PostMessage(EMessage.Battle_Change_Mp, BattleActorMgr.instance.GetActor(BattleScope.EnemyGroup, 11)!);
    }

    [Fact]
    public void A_tap_on_a_waiting_cards_head_asks_for_it_and_the_acting_head_auto_and_a_running_action_ignore_taps()
    {
        var (_, hud) = OurTurn();
        var heads = hud.headPanel!;
        // The first head belongs to the card already acting, so asking for it would be pointless
        // and nothing is sent.
        heads.itemList[0].OnClick();
        Assert.Empty(_battle.SentOf(EBattleCmd.NextBtn));
        // The two hindrances are tried one at a time, each cleared before the next, so that both
        // are shown to block a tap on their own.
        BattleDataMgr.autoAI = true;
        heads.itemList[1].OnClick();
        BattleDataMgr.autoAI = false;
        BattleDataMgr.actorActive = true;
        heads.itemList[1].OnClick();
        BattleDataMgr.actorActive = false;
        Assert.Empty(_battle.SentOf(EBattleCmd.NextBtn));
        heads.itemList[1].OnClick();
        // Exactly one request over the whole test so far, which also confirms that the earlier
        // taps were dropped and not queued.
        var sent = Assert.Single(_battle.SentOf(EBattleCmd.NextBtn));
        Assert.Equal(2, (long)sent["cardId"]!);

        // the reply lowers the card's speed; the heads stay where they are until the next rebuild
        var bron = BattleDataMgr.mapInfo!.roleList[1];
        // Read before the reply, because the expected value is this speed less a fixed difference.
        var speed = bron.battleCardVo.speed;
        BattleScope.Receive(EBattleCmd.NextBtn, "{\"cardId\":2,\"groupId\":1}");
        Assert.Equal(speed - WorldRule.Max_CardSpeed_Difference, bron.battleCardVo.speed);
        Assert.Same(bron, heads.itemList[1].actorInfo);
        // a refused wait changes nothing
        BattleScope.Receive(EBattleCmd.NextBtn, "{\"result\":614}");
        Assert.Equal(speed - WorldRule.Max_CardSpeed_Difference, bron.battleCardVo.speed);
    }

    [Theory]
    [InlineData(EBattleType.TeamCopy, false)]
    [InlineData(EBattleType.RANK_ARENA, false)]
    [InlineData(EBattleType.Main, true)]
    public void Heads_take_taps_except_in_team_copies_and_the_ranked_arena(EBattleType type, bool taps)
    {
        // The mode is set before the HUD opens, as the heads get or do not get their tap handler
        // while they are set up.
        UIPresetTeamMgr.instance.battleType = type;
        var (_, hud) = OurTurn();
        var head = hud.headPanel!.itemList[1];
        // A head without a listener and a listener without a handler both count as taking no taps.
        Assert.Equal(taps, head.GetComponent<MyEventListener>()?.onClick != null);
    }

    /// <summary>
    /// The rows agree with layers = hp * 10 / max rounded up, and a fill of hp modulo max / 10 in
    /// whole numbers, where a remainder of 0 reads as full. For 950 of 1000 that is 10 layers and
    /// 50 of 100. For 2,700,000,006 of 3,000,000,007 it is 9, because 27,000,000,060 is below 9
    /// times the maximum, 27,000,000,063; one HP more gives 10. Such values do not fit in 32 bits.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 10, 1f, 0, 1)]
    [InlineData(950, 1000, 10, 0.5f, 0, 1)]
    [InlineData(900, 1000, 9, 1f, 1, 2)]
    [InlineData(50, 1000, 1, 0.5f, 9, 10)]
    [InlineData(0, 1000, 0, 1f, 10, 11)]
    [InlineData(5000, 1000, 10, 1f, 0, 1)]
    [InlineData(-20, 1000, 0, 1f, 10, 11)]
    [InlineData(7, 9, 8, 1f, 2, 3)]
    [InlineData(3_000_000_007L, 3_000_000_007L, 10, 7f / 300_000_000, 0, 1)]
    [InlineData(3_000_000_000L, 3_000_000_007L, 10, 1f, 0, 1)]
    [InlineData(2_850_000_000L, 3_000_000_007L, 10, 0.5f, 0, 1)]
    [InlineData(2_700_000_006L, 3_000_000_007L, 9, 6f / 300_000_000, 1, 2)]
    [InlineData(2_700_000_007L, 3_000_000_007L, 10, 7f / 300_000_000, 0, 1)]
    [InlineData(150_000_000L, 3_000_000_007L, 1, 0.5f, 9, 10)]
    [InlineData(1L, 3_000_000_007L, 1, 1f / 300_000_000, 9, 10)]
    public void The_boss_bar_shows_layers_left_and_the_top_layers_fill_exactly_in_64_bits(
        long hp, long max, int layers, float fill, int top, int under)
    {
        var (shown, k, f) = UIBattleBossHpBar.Layout(hp, max);
        // HP outside the range is pulled in first: 5000 of 1000 is laid out as 1000 and -20 as 0.
        Assert.Equal(Math.Clamp(hp, 0, max), shown);
        Assert.Equal(layers, k);
        // Nine decimals are needed to tell 6 from 7 parts in 300,000,000, which are 0.000000020
        // and 0.000000023.
        Assert.Equal(fill, f, 9);
        // Colours are numbered from the full bar downwards. With 9 layers left the top one has
        // colour 10 - 9 = 1 and the one showing beneath it colour 2.
        Assert.Equal(UIBattleBossHpBar.Colour(top), UIBattleBossHpBar.Colour(UIBattleBossHpBar.Layers - k));
        Assert.Equal(UIBattleBossHpBar.Colour(under), UIBattleBossHpBar.Colour(UIBattleBossHpBar.Layers + 1 - k));
    }

    [Fact]
    public void The_boss_bar_of_a_world_boss_drops_a_push_before_it_first_runs_and_then_follows_each_push()
    {
        // a bar that has not run yet (its head bar still hidden) drops the push, and the next one shows the HP
        var early = new Zomu.Platform.Objects.GameObject("IfBoss").AddComponent<UIBattleBossHpBar>();
        early.UpdateBossHp(1L);
        // The label is bound only when the bar first runs; the push before that must neither throw
        // nor bind it.
        Assert.Null(early.CurHp);

        var (_, hud) = OurTurn(p =>
        {
            p["battleType"] = (int)EBattleType.WORLD_BOSS;
            // The ordinary enemy 11 is turned into the boss in the push, because the boss flag and
            // base card are read when the battle is made.
            var slime = BattleScope.Cards(p).First(c => (long)c["cardId"]! == 11);
            slime["baseCardId"] = 1010;
            slime["isBoss"] = true;
        });
        var bar = hud.headPanel!.bossHpBar!;
        // A world boss takes its maximum from needHonor in its table row, not from the HP in the
        // push.
        var max = WorldBossCfgHelper.instance.GetOneCfg(1010)!.needHonor;
        Assert.Equal(max, bar.maxHp);
        Assert.Equal(" / " + max, bar.MapHp!.text);
        // One HP less than nine tenths, so the ninth layer has just been broken into and the label
        // still has to read x9.
        MessageCenter.PostMessage(EMessage.Battle_Update_BossHp, max - (max / 10) - 1);
        Assert.Equal("x9", bar.LayerNum!.text);
        // The number is read only after many host steps, by when the display has to have arrived
        // at the pushed value.
        _ui.Host.Run(400);
        Assert.Equal((max - (max / 10) - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), bar.CurHp!.label!.text);
    }

    /// <summary>
    /// The result is (hold - round) / 2 rounded up: 5 and 2 leave 3 steps, which is 2 rounds, and 6
    /// and 1 leave 5, which is 3. Past the end it goes negative and is not held at zero, so 2 and 4
    /// give -1.
    /// </summary>
    [Theory]
    [InlineData(5, 2, "2")]
    [InlineData(5, 5, "0")]
    [InlineData(4, 1, "2")]
    [InlineData(6, 1, "3")]
    [InlineData(2, 4, "-1")]
    public void A_buffs_rounds_left_count_its_steps_two_to_a_round_rounded_up(int holdRound, int round, string left) =>
        Assert.Equal(left, UIBattleBuffItem.RoundsLeft(holdRound, round));

    [Fact]
    public void The_starting_buffs_show_in_two_rows_with_a_description_held_and_an_enemy_on_turn_empties_them()
    {
        // Five ids yield only three icons, two beneficial and one harmful; 987654 has no table row
        // to show.
        var (map, hud) = OurTurn(p => StartCard(p)["buffList"] = new JsonArray(2002, 2003, 2001, 3001, 987654));
        // The buffs are added when the server's start reply is handled, so the HUD has nothing to
        // list before this call.
        map.RequestStartBattle(new StartBattleReply { offensiveGroupId = BattleScope.OurGroup, offensiveCardId = BattleScope.StartCard, currRound = 1 });
        var view = hud.headPanel!.buffView!;
        // the battle proper shows the head bar after the start's reply added them
        MessageCenter.PostMessage(EMessage.Battle_UI_Head_ShowOrHide, true);
        Assert.Equal(2, view.BeneficialItemList.Count(i => i.go.activeSelf));
        Assert.Equal(1, view.HarmfulItemList.Count(i => i.go.activeSelf));
        var item = view.BeneficialItemList[0];
        Assert.False(item.tipsTf!.activeSelf);
        // The description is visible only while the icon is held: true stands for the press and
        // false for the release.
        item.OnPress(item.go, true);
        Assert.True(item.tipsTf.activeSelf);
        var row = BuffCfgHelper.instance.GetCfg(2002)!;
        // Built with round 0, since the buff has only just begun and its full holding time
        // remains.
        Assert.Equal(Language.text("ui_buff_description", row.name, UIBattleBuffItem.RoundsLeft(row.holdRound, 0), row.description), item.buffDesLabel!.text);
        item.OnPress(item.go, false);
        Assert.False(item.tipsTf.activeSelf);

        // The rows belong to the acting card of our side, so an enemy's turn has to clear both and
        // not leave the old icons standing.
        BattleScope.Turn(BattleScope.EnemyGroup, 11);
        Assert.DoesNotContain(view.BeneficialItemList.Concat(view.HarmfulItemList), i => i.go.activeSelf);
        // the buff without a row is the battle rules' to report; the rows leave it out
        Assert.Equal(0, _battle.LogLines("battle buff"));
    }

    /// <summary>
    /// The stat is divided by 100 and trailing zeros are dropped: 1234 reads 12.34%, 1500 reads 15%
    /// and -250 reads -2.5%.
    /// </summary>
    [Theory]
    [InlineData(1500, "15%")]
    [InlineData(1234, "12.34%")]
    [InlineData(0, "0%")]
    [InlineData(-250, "-2.5%")]
    [InlineData(5, "0.05%")]
    public void A_defence_stat_is_shown_from_its_hundredths_of_a_percent(int stat, string text) =>
        Assert.Equal(text, UIBattleCardInfo.Percent(stat));

    [Fact]
    public void A_long_press_shows_the_cards_values_a_release_hides_it_and_maxima_of_zero_show_empty_bars()
    {
        var (map, hud) = OurTurn();
        var info = hud.CardInfo!;
        Assert.False(info.Go!.activeSelf);
        // The values are changed on the record itself and posted with it, so the card shows what
        // the record holds at the moment of the press.
        var card = map.roleList[0].GetBattleCardVo();
        card.pdef = 1234;
        card.mdef = 1500;
        card.jump = 1.5;
        (card.atk, card.matk) = (220, 60);
        MessageCenter.PostMessage(EMessage.Battle_Update_Show_CardInfor, new BattleCardInfo(true, card));
        Assert.True(info.Go.activeSelf);
        Assert.Equal(("LV 1", "12.34%", "15%", "1.5"), (info.CardLevel!.text, info.PDEF!.text, info.MDEF!.text, info.JUM!.text));
        Assert.Equal(("220", "60", "4"), (info.PATK!.text, info.MATK!.text, info.MOV!.text));
        Assert.Equal(card.CardCfg()!.stageIconBg, info.CardIcon!.spriteName);
        Assert.Equal(0.5f, info.MP!.fillAmount, 3);

        var empty = BattleScope.Record();
        // A maximum of 0 would make the bar's share a division by zero, so the bar has to fall
        // back to empty.
        empty.maxHp = 0;
        empty.maxMp = 0;
        MessageCenter.PostMessage(EMessage.Battle_Update_Show_CardInfor, new BattleCardInfo(true, empty));
        Assert.Equal((0f, 0f, 0f), (info.HP!.fillAmount, info.MP.fillAmount, info.SP!.fillAmount));
        // The label is independent of the bar: the current HP is still written although the
        // maximum is 0.
        Assert.Equal("1000", info.HPLabel!.text);

        // A release carries no card, so the handler must hide the panel without touching the null.
        MessageCenter.PostMessage(EMessage.Battle_Update_Show_CardInfor, new BattleCardInfo(false, null));
        Assert.False(info.Go.activeSelf);
    }

    /// <summary>
    /// The stats are taken in the order hit, evasion, physical and magic defence; zeros are passed
    /// over and the list stops at two. Values are hundredths of a percent cut towards zero, so 250
    /// gives +2% and -99 gives 0%. The plus sign follows the raw value, which is why 50 reads +0%.
    /// If fewer than two changed, the next slot holds the "Not" key with an empty value.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "UI_Attribute_Not", "", "", "")]
    [InlineData(250, 0, 0, 0, "UI_Attribute_HitTheTarget", "+2%", "UI_Attribute_Not", "")]
    [InlineData(0, -250, 0, 50, "UI_Attribute_Sidestep", "-2%", "UI_Attribute_MagicDefense", "+0%")]
    [InlineData(-99, 1000, 500, 250, "UI_Attribute_HitTheTarget", "0%", "UI_Attribute_Sidestep", "+10%")]
    [InlineData(0, 0, 300, 300, "UI_Attribute_ObjectDefense", "+3%", "UI_Attribute_MagicDefense", "+3%")]
    public void The_terrain_card_shows_the_first_two_changed_stats_in_order(int hit, int eva, int pdef, int mdef,
        string name1, string value1, string name2, string value2)
    {
        var effects = UIBattleTerrainViewPanel.StatEffects(new BuffCfg { hit = hit, eva = eva, pdef = pdef, mdef = mdef });
        Assert.Equal((name1, value1, name2, value2), (effects[0].key, effects[0].value, effects[1].key, effects[1].value));
    }

    /// <summary>
    /// The fraction is multiplied by 100 and a plus is put before rises only: 0.2 gives +20, -0.1
    /// gives -10 and 0 stays without a sign.
    /// </summary>
    [Theory]
    [InlineData(0.2f, "+20")]
    [InlineData(-0.1f, "-10")]
    [InlineData(0.125f, "+12.5")]
    [InlineData(0f, "0")]
    [InlineData(-0.333333f, "-33.3333")]
    public void A_terrains_element_change_is_a_percentage_of_up_to_seven_digits(float change, string text) =>
        Assert.Equal(text, UIBattleTerrainViewPanel.ChangeText(change));

    [Fact]
    public void A_tapped_cells_terrain_fills_the_card_and_one_the_tables_do_not_describe_reads_as_without_influence()
    {
        var (_, hud) = OurTurn();
        var card = hud.terrainPanel!;
        // Posted as a message, as a tap on a cell would do, so the route from MessageCenter to the
        // card is covered too.
        MessageCenter.PostMessage(EMessage.Battle_TerrainView_Update, EMapAttribute.Green);
        Assert.Equal(Language.text("UI_Attribute_Trees"), card.name!.text);
        Assert.Equal("地图_3", card.terrainPic!.spriteName);
        // Trees raise one element and lower another by the same 20 percent, and the raised one
        // comes on the first line.
        Assert.Equal(Language.text("UI_Attribute_RoleAttack", "UI_Attribute_Timber", "+20"), card.characterTypeBuff_1!.text);
        Assert.Equal(Language.text("UI_Attribute_RoleAttack", "UI_Attribute_Fire", "-20"), card.characterTypeBuff_2!.text);
        Assert.Equal((Language.text("UI_Attribute_Sidestep"), "+10%"), (card.attribute_1_name!.text, card.attribute_1_value!.text));
        Assert.Equal(UIBattleTerrainViewPanel.RaisedColour, card.attribute_1_value.color);

        // sand has one element pair: no element line
        MessageCenter.PostMessage(EMessage.Battle_TerrainView_Update, EMapAttribute.Orange);
        Assert.Equal(("", Language.text("UI_Attribute_NotInfluence")), (card.characterTypeBuff_1.text, card.characterTypeBuff_2!.text));
        Assert.Equal(UIBattleTerrainViewPanel.LoweredColour, card.attribute_1_value.color);

        // other tests' HUDs may still listen in this process: the view is asked directly for what it logs
        _battle.Mark();
        // 12 is asked for twice and -1 once: the card has to fall back to "no influence" on each
        // call, but the log may name an attribute only the first time.
        foreach (var attribute in new[] { (EMapAttribute)12, (EMapAttribute)12, (EMapAttribute)(-1) })
        {
            card.InfoUpdate(attribute);
            Assert.Equal(("", Language.text("UI_Attribute_NotInfluence")), (card.characterTypeBuff_1.text, card.characterTypeBuff_2.text));
            Assert.Equal((Language.text("UI_Attribute_Not"), ""), (card.attribute_1_name.text, card.attribute_1_value.text));
        }
        Assert.Equal(1, _battle.LogLines("attribute 12 is no terrain"));
        Assert.Equal(1, _battle.LogLines("attribute -1 is no terrain"));
    }

    [Fact]
    public void A_short_terrain_buff_list_or_a_missing_row_is_reported_once_and_shown_without_influence()
    {
        var (_, hud) = OurTurn();
        var card = hud.terrainPanel!;
        // This is the rules' own list and not a copy, so the test edits what the view reads. The
        // finally block refills the same object in place, which keeps it valid for whoever holds
        // it.
        var ids = WorldRule.battle_attribute_buffId;
        var kept = ids.ToList();
        try
        {
            // Only indexes 0 to 9 remain. Attribute 11 then points past the end, and attribute 9
            // gets a buff id that no row has, so both kinds of broken data are present at once.
            ids.RemoveRange(10, ids.Count - 10);
            ids[9] = 987654;
            _battle.Mark();
            foreach (var attribute in new[] { EMapAttribute.Blue, EMapAttribute.Blue, EMapAttribute.Red })
            {
                card.InfoUpdate(attribute);
                Assert.Equal(Language.text("UI_Attribute_NotInfluence"), card.characterTypeBuff_2!.text);
                // The terrain's name comes from a dictionary in the view and not from the buff, so
                // it must still be right when the buff data is broken.
                Assert.Equal(Language.text(UIBattleTerrainViewPanel.terrainNameDictionary[attribute]), card.name!.text);
            }
            Assert.Equal(1, _battle.LogLines("attribute 11 has no entry in the terrain buff list"));
            Assert.Equal(1, _battle.LogLines("attribute 9 names buff 987654, which has no row"));
        }
        finally
        {
            ids.Clear();
            ids.AddRange(kept);
        }
    }

    [Fact]
    public void On_our_manual_turn_a_terrain_favouring_the_cards_element_marks_it_and_names_the_terrain_and_auto_marks_nothing()
    {
        foreach (var fx in new[] { TerrainEffectPanel.RiseFx, TerrainEffectPanel.UpArrowFx })
        {
            // The bundle path is in lower case while the view file keeps the effect's own
            // spelling, so the two names are built differently.
            _ui.AddBundle("prefabs/fx/update/" + fx.ToLowerInvariant() + ".prefab.ab", "views/" + fx + ".json",
                File.ReadAllText(Zomu.Client.Tests.Resources.ResourceFixture.RepositoryFile("content/fx/" + fx + ".json")));
        }
        _ui.AddViews("UI_Common/EmptyObject");
        // an earlier battle of this process may have looked the effects up before they were packed
        BattleResCache.instance.Clear();
        var (_, hud) = OurTurn();
        PanelFixture.Open(EPanelID.TerrainEffect);
        // The panel is opened through the manager and needs steps of the host before it can be
        // fetched.
        _ui.Host.Run(2);
        var panel = Assert.IsType<TerrainEffectPanel>(UIManager.Instance!.GetPanel(EPanelID.TerrainEffect));
        var road = Language.text("UI_Attribute_Road");
        var woods = Language.text("UI_Attribute_Trees");
        // Puts a known terrain on the card by hand, so that a later change, or the lack of one,
        // can be seen.
        void Show(EMapAttribute attribute) => hud.terrainPanel!.InfoUpdate(attribute);

        // the fire card on the road, which raises fire cards: the rising effect on it, the arrow over it, the road shown
        Show(EMapAttribute.Green);
        // The finished move makes the panel compare the acting card's element with the terrain
        // under it.
        MessageCenter.PostMessage(EMessage.Battle_Move_Finish);
        // The effect must hang on the acting actor itself, so that it follows the card and not the
        // cell.
        Assert.Same(BattleDataMgr.curActivityActor!.gameObject, panel.FX_sheng!.transform.parent!.gameObject);
        // Instantiated objects carry "(Clone)" in their name, which is removed before comparing
        // with the effect's name.
        Assert.Equal(TerrainEffectPanel.RiseFx, panel.FX_sheng.name.Replace("(Clone)", string.Empty, StringComparison.Ordinal));
        Assert.NotNull(panel.FX_atk);
        Assert.Equal(road, hud.terrainPanel!.name!.text);

        // on auto and on the enemy's turn: no effect, and the terrain card is left as it is
        Show(EMapAttribute.Green);
        BattleDataMgr.autoAI = true;
        MessageCenter.PostMessage(EMessage.Battle_Move_Finish);
        // Both effects from the manual turn have to be taken away, not merely left from being made
        // again.
        Assert.Null(panel.FX_sheng);
        Assert.Null(panel.FX_atk);
        BattleDataMgr.autoAI = false;
        BattleScope.Turn(BattleScope.EnemyGroup, 11);
        Assert.Null(panel.FX_sheng);
        // Still the trees set by hand before auto was switched on, so neither auto nor the enemy's
        // turn wrote to the card.
        Assert.Equal(woods, hud.terrainPanel.name.text);

        // the water card on the same road: no effect, but the terrain card still shows its terrain
        BattleScope.Turn(BattleScope.OurGroup, 2);
        Assert.Null(panel.FX_sheng);
        Assert.Equal(road, hud.terrainPanel.name.text);
        // Dispose destroys only the HUD and the skip view, so this panel is removed here by the
        // test that opened it.
        PanelFixture.DestroyView(EPanelID.TerrainEffect);
    }

    [Fact]
    public void On_auto_the_block_goes_the_heads_stay_in_their_place_and_our_manual_turn_brings_the_block_back()
    {
        var (_, hud) = OurTurn();
        var heads = hud.headPanel!;
        // The flag is set first and announced second; handlers of the message read the flag.
        BattleDataMgr.autoAI = true;
        MessageCenter.PostMessage(EMessage.Battle_Auto_AI);
        Assert.True(heads.headGo!.activeSelf);
        // they stay off the map's middle, at the top left where our manual turn shows them
        Assert.Equal(UIBattleHeadPanel.ManualPosition, heads.headGo.transform.localPosition);
        Assert.False(hud.terrainPanel!.transform!.gameObject.activeSelf);
        BattleDataMgr.autoAI = false;
        // Some steps pass between the two switches, so that the return to manual starts from a
        // settled HUD.
        _ui.Host.Run(30);
        MessageCenter.PostMessage(EMessage.Battle_Auto_AI);
        Assert.Equal(UIBattleHeadPanel.ManualPosition, heads.headGo.transform.localPosition);
        Assert.True(hud.terrainPanel.transform.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void A_story_level_that_may_be_skipped_offers_its_skip_each_time_the_hud_shows(int level, bool offered)
    {
        // Watching begins before the HUD opens, otherwise the first of the two expected offers
        // would be missed.
        _battle.Watch(EMessage.Open_View);
        OurTurn(p => p["levelId"] = level);
        // Hiding and opening again makes the HUD show a second time within the same battle, which
        // is why the count expected for level 2 is two.
        PanelFixture.HideView(EPanelID.BattleFiexd);
        _ui.Host.Run(2);
        PanelFixture.Open(EPanelID.BattleFiexd);
        _ui.Host.Run(2);
        var offers = _battle.Posted.Count(p => p.msg == EMessage.Open_View && Equals(p.arg, EPanelID.Skip));
        Assert.Equal(offered ? 2 : 0, offers);
        // A level that cannot be skipped has no skip panel, so there is nothing further to check
        // for it.
        if (!offered) return;
        var skip = Assert.IsType<UIBattleSkipPanel>(UIManager.Instance!.GetPanel(EPanelID.Skip));
        skip.OnSkip!(skip.gameObject);
        // The skip is a request to the server: exactly one pass-level command goes out for the one
        // tap.
        Assert.Single(_battle.SentBattle(), f => f.cmd == (int)EBattleCmd.PASS_LEVEL);
        _ui.Host.Run(2);
        Assert.False(skip.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(typeof(UIBattleMenuPanel))]
    [InlineData(typeof(UIBattleWinPanel))]
    [InlineData(typeof(UIBattleRewardPanel))]
    [InlineData(typeof(UIBattleFailPanel))]
    [InlineData(typeof(UICompleteFightPanel))]
    public void The_skip_offer_lies_under_the_battle_menu_and_the_result_screens_but_not_under_the_hud(Type cover)
    {
        // Makes a bare panel of the given type without its view. InitPanelProperty is called
        // before panelType is read, as the comparison needs the panel's declared layer.
        UIBasePanel Made(Type type)
        {
            var panel = (UIBasePanel)new GameObject(type.Name).AddComponent(type);
            panel.InitPanelProperty();
            return panel;
        }
        var skip = Made(typeof(UIBattleSkipPanel));
        // Strictly lower, because on an equal layer the later panel could cover the menu or a
        // result screen. Against the HUD an equal layer is accepted.
        Assert.True(skip.panelType < Made(cover).panelType, cover.Name + " does not lie over the skip offer");
        Assert.True(skip.panelType >= Made(typeof(UIBattleHudPanel)).panelType);
    }

    [Fact]
    public void The_hud_shown_again_after_five_supers_adds_no_handler_to_any_event_it_routes()
    {
        OurTurn();
        // Counted after the first opening, so the routes the HUD needs are already in the numbers
        // and any growth comes from the reopenings.
        var before = HandlerCounts();
        // Five rounds make a leak of even one handler per opening stand out as a difference of
        // five.
        for (var i = 0; i < 5; i++)
        {
            PanelFixture.HideView(EPanelID.BattleFiexd);
            _ui.Host.Run(2);
            PanelFixture.Open(EPanelID.BattleFiexd);
            _ui.Host.Run(2);
        }
        Assert.Equal(before, HandlerCounts());
        // Makes sure the comparison covered routes the HUD really uses; two tables without these
        // events would be equal as well and prove nothing.
        Assert.Contains(EMessage.Battle_Update_BossHp, before.Keys);
        Assert.Contains(EMessage.Battle_Update_Show_CardInfor, before.Keys);
    }

    private static Dictionary<EMessage, int> HandlerCounts()
    {
        // The handler table is a private static field found by name. If it is renamed this yields
        // null, and the next line fails with a null reference instead of a failed assert.
        var field = typeof(MessageCenter).GetField("delegateList", BindingFlags.NonPublic | BindingFlags.Static)!;
        // The counts are copied into a new dictionary, so the earlier result does not change along
        // with the live lists.
        return ((Dictionary<EMessage, List<Delegate>>)field.GetValue(null)!).ToDictionary(e => e.Key, e => e.Value.Count);
    }
}
