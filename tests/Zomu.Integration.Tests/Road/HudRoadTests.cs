/*
 * Plays battles through the client's HUD against the local game server and checks that both sides
 * agree. A BattleRoad enters the battle and records frames sent, replies and pushes. Tests wait
 * until the client can take input, act through a HUD control or the request behind it, then wait
 * for the frame or state that ends the step. Results are read from client statics such as
 * BattleDataMgr, from the HUD's labels and from the recorded frame bodies. Those records
 * accumulate over a battle, so the checks count entries or pick the first, last or single one.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Cards;
using Zomu.LocalServers.Game;
using Zomu.Platform.Timing;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The battle HUD over loopback: our manual turn's heads, costs and locks; a head tap that lets a card wait; a walk
/// taken back; the end of a turn; a level that may be skipped passed from its skip offer; and a world boss's layered
/// bar following the boss's HP after each hit.
/// </summary>
[Collection("GameSocket")]
public sealed class HudRoadTests
{
    private static JsonNode Body((double time, int command, string body) frame) => JsonNode.Parse(frame.body)!;

    /// <summary>
    /// Looks the panel up on each call and fails if it is missing or of another type, so it may
    /// only be called once a battle has built the HUD.
    /// </summary>
    private static UIBattleHudPanel Hud() => Assert.IsType<UIBattleHudPanel>(UIManager.Instance!.GetPanel(EPanelID.BattleFiexd));

    /// <summary>
    /// Ready means more than being on turn: no action is playing, no move request or wait indicator
    /// is pending, and the reachable cells are filled in. Acting earlier could meet a client still
    /// busy with the previous step, and the walk test picks its target from moveList.
    /// </summary>
    private static void OurCardReady(BattleRoad b, string what) =>
        b.RunUntil(() => BattleDataMgr.IsBattleing && BattleDataMgr.curActorInfo is { camp: EActorCamp.Our, idleEnd: false } && !BattleDataMgr.actorActive
            && !BattleMoveUtil.isGetMove && !UIWaiting.isShowing && BattleQuadMgr.instance.moveList.Count > 0, what);

    [Fact]
    public void Our_first_turn_shows_heads_costs_and_locks_and_a_tap_on_the_second_cards_head_lets_it_wait()
    {
        using var b = new BattleRoad();
        b.EnterFirstBattle();
        OurCardReady(b, "our first card's turn");
        var hud = Hud();
        var heads = hud.headPanel!;
        var ours = b.Map.roleList;
        // Only active heads are counted, since itemList may also hold hidden ones.
        Assert.Equal(ours.Count(o => o.IsSource()), heads.itemList.Count(h => h.gameObject.activeSelf));
        Assert.Same(BattleDataMgr.curActorInfo, heads.headItem!.actorInfo);
        Assert.True(heads.headGo!.activeInHierarchy);
        Assert.Equal("EN -30", UIBattleActionPanel.CostOf(hud.actionPanel!.activeSkillToggle)!.text);
        Assert.Equal(ToggleState.Lock, hud.actionPanel!.superSkillToggle!.toggleState);
        Assert.Equal("1/" + BattleDataMgr.maxRound, heads.roundLabel!.text);

        // The card on turn is left out because the server refuses to let it wait, as the end of
        // this test shows.
        var waiting = heads.itemList.First(h => h.gameObject.activeSelf && !ReferenceEquals(h.actorInfo, BattleDataMgr.curActorInfo));
        var card = waiting.actorInfo!;
        var speed = card.battleCardVo.speed;
        // The server keeps its own copy of the card. Both speeds are noted before the tap, so each
        // side's drop can be checked against its own starting value.
        var served = b.Road.World.Battles.BattleOf(b.Role)!.Field.Ours.Single(u => u.CardId == card.cardId);
        var servedSpeed = served.Card.speed;
        waiting.OnClick();
        b.RunUntil(() => b.Replies.Any(r => r.command == (int)EBattleCmd.NextBtn) && !UIWaiting.isShowing, "the wait's reply");
        var sent = Body(b.Sent.Single(f => f.command == (int)EBattleCmd.NextBtn));
        Assert.Equal(card.cardId, (long)sent["cardId"]!);
        Assert.Equal(speed - WorldRule.Max_CardSpeed_Difference, card.battleCardVo.speed);
        Assert.Equal(servedSpeed - WorldRule.Max_CardSpeed_Difference, served.Card.speed);
        // The head must still belong to the same card after its speed, and with it perhaps its
        // place in the order, has changed.
        Assert.Same(card, waiting.actorInfo);

        // the card on turn may not wait: refused, and nothing changes
        BattleRequest.NextBtn(BattleDataMgr.curActorInfo!.cardId);
        // The first reply is still in the list, so the refusal is the second one.
        b.RunUntil(() => b.Replies.Count(r => r.command == (int)EBattleCmd.NextBtn) == 2 && !UIWaiting.isShowing, "the refusal");
        Assert.Equal(GameResult.CardRoundIsOver, (int)Body(b.Replies.Last(r => r.command == (int)EBattleCmd.NextBtn))["result"]!);
        // Still lowered just once: the refused request took nothing more off the waiting card.
        Assert.Equal(speed - WorldRule.Max_CardSpeed_Difference, card.battleCardVo.speed);
    }

    [Fact]
    public void A_walk_taken_back_sends_the_reversed_path_and_the_end_of_the_turn_goes_out_300_ms_after_the_tap()
    {
        using var b = new BattleRoad();
        b.EnterFirstBattle();
        OurCardReady(b, "our first card's turn");
        var hud = Hud();
        var card = BattleDataMgr.curActorInfo!;
        var start = card.vector2;
        // The farthest cell makes a path of several points likely, so that comparing it with its
        // reverse means something.
        var cell = BattleQuadMgr.instance.moveList.OrderByDescending(c => Vector2.Distance(c, start)).First();
        Assert.True(ActorActionMgr.instance.ExecuteAction(EActorAction.Move, cell));
        // The undo button is part of the condition because the next step clicks it, and the walk
        // must have ended before it can be taken back.
        b.RunUntil(() => card.moveEnd && !BattleDataMgr.actorActive && hud.actionPanel!.backBtn!.activeInHierarchy, "the walk's end with the undo button");
        var walk = Body(b.Sent.Single(f => f.command == (int)EBattleCmd.CARD_MOVE))["paths"]!.AsArray().Select(p => ((int)p!["x"]!, (int)p["y"]!)).ToList();

        MyEventListenerClick(hud.actionPanel!.backBtn!);
        b.RunUntil(() => b.Sent.Count(f => f.command == (int)EBattleCmd.CARD_MOVE) == 2 && card.vector2 == start && !BattleDataMgr.actorActive, "the card back");
        var back = Body(b.Sent.Last(f => f.command == (int)EBattleCmd.CARD_MOVE));
        Assert.False((bool)back["isMove"]!);
        var reversed = back["paths"]!.AsArray().Select(p => ((int)p!["x"]!, (int)p["y"]!)).ToList();
        // Called as a static method because walk.Reverse() on a List would pick the method that
        // reverses in place and returns nothing.
        Assert.Equal(Enumerable.Reverse(walk), reversed);
        b.RunUntil(() => hud.actionPanel.moveToggle!.gameObject.activeInHierarchy, "the move button back");

        var tapped = b.Now;
        UIBattleActionPanel.OnSwitchIdle();
        b.RunUntil(() => b.Sent.Any(f => f.command == (int)EBattleCmd.CARD_ROUND_OVER), "the end of the turn");
        var after = b.Sent.First(f => f.command == (int)EBattleCmd.CARD_ROUND_OVER).time - tapped;
        // The lower bound shows that the delay really ran. The upper one leaves 60 ms for the
        // frames in which the timer is noticed and the request sent.
        Assert.InRange(after, 0.29, 0.36);
    }

    /// <summary>
    /// Calls the handler registered on the button directly, without a simulated touch. With no
    /// handler nothing happens, and the caller's next wait runs out.
    /// </summary>
    private static void MyEventListenerClick(Zomu.Platform.Objects.GameObject button) =>
        Zomu.Client.UI.Common.MyEventListener.Get(button).onClick?.Invoke(button);

    [Fact]
    public void A_level_that_may_be_skipped_offers_its_skip_whose_pass_wins_the_battle_and_the_left_battle_keeps_the_speed()
    {
        using var b = new BattleRoad(seed: CardRoadTests.Shipped);
        b.EnterStoryLevel("city@zomu.test", "zomu_city", 2, cards: 3);
        b.RunUntil(() => BattleDataMgr.IsBattleing && b.Road.Opened(EPanelID.Skip), "the skip offer");
        SettingData.setting.speedIndex = 2;
        Hud().battleSet!.SetSpeedRate();
        // The setting counts from one and the rate table from zero, so speedIndex 2 reads entry 1.
        Assert.Equal(WorldRule.client_auto_play_rate[1], Time.timeScale);

        var skip = Assert.IsType<UIBattleSkipPanel>(UIManager.Instance!.GetPanel(EPanelID.Skip));
        skip.OnSkip!(skip.gameObject);
        b.RunUntil(() => b.Pushes.Any(p => p.command == (int)EBattleCmd.PUSH_BATTLE_END_NORMAL), "the battle's end after the pass");
        Assert.Equal(0, (int)Body(b.Replies.Single(r => r.command == (int)EBattleCmd.PASS_LEVEL))["result"]!);
        Assert.True(BattleDataMgr.isSkipPlot);
        Assert.False(skip.gameObject.activeSelf);
        var end = Body(b.Pushes.Single(p => p.command == (int)EBattleCmd.PUSH_BATTLE_END_NORMAL));
        Assert.Equal(LocalBattle.OurGroup, (int)end["winnerGroup"]!);

        b.RunUntil(() => b.Events.Opened.Contains(EPanelID.BattleWin), "the win screen");
        BattleExitUtil.ExitBattle();
        b.RunUntil(() => BattleDataMgr.mapInfo == null && b.Road.Opened(EPanelID.MainCity), "back in the main city", 120);
        // Leaving the battle puts the running time scale back to normal but keeps the player's
        // chosen index, which the next line checks.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(2, SettingData.setting.speedIndex);
    }

    [Fact]
    public void A_pass_of_a_level_that_may_not_be_skipped_is_refused_and_the_battle_goes_on()
    {
        using var b = new BattleRoad(seed: CardRoadTests.Shipped);
        b.EnterStoryLevel("city@zomu.test", "zomu_city", 1);
        b.RunUntil(() => BattleDataMgr.IsBattleing, "the battle proper");
        Assert.False(b.Road.Opened(EPanelID.Skip));
        // No skip panel exists on this level, so the request is sent directly, and the refusal has
        // to come from the server.
        BattleRequest.OnPass();
        b.RunUntil(() => b.Replies.Any(r => r.command == (int)EBattleCmd.PASS_LEVEL) && !UIWaiting.isShowing, "the pass's answer");
        Assert.Equal(GameResult.NotPossible, (int)Body(b.Replies.Single(r => r.command == (int)EBattleCmd.PASS_LEVEL))["result"]!);
        Assert.Contains("error_" + GameResult.NotPossible, b.Road.Toasts);
        Assert.False(BattleDataMgr.isSkipPlot);
        Assert.DoesNotContain(b.Pushes, p => p.command == (int)EBattleCmd.PUSH_BATTLE_END_NORMAL);
    }

    [Fact]
    public void The_world_bosss_bar_follows_the_bosss_hp_after_each_hit()
    {
        using var b = new BattleRoad(seed: CardRoadTests.Shipped, scriptName: "boss");
        b.Road.Connect("city@zomu.test", "zomu_city");
        b.RunUntil(() => BattleDataMgr.mapInfo != null, "the world boss's battle pushed in the city", 120);
        Assert.Equal(EBattleType.WORLD_BOSS, b.Map.battleType);
        OurCardReady(b, "our first card's turn");
        var bar = Hud().headPanel!.bossHpBar!;
        // The boss's full HP is held in the needHonor column of its row.
        var max = WorldBossCfgHelper.instance.GetOneCfg(1010)!.needHonor;
        // CurHp stays null until the bar has run once, and the labels below are only worth reading
        // after that.
        b.RunUntil(() => bar.CurHp != null, "the bar's first run");
        Assert.Equal(max, bar.maxHp);
        Assert.Equal(" / " + max, bar.MapHp!.text);
        Assert.Equal(3, Hud().headPanel!.buffView!.BeneficialItemList.Count(i => i.go.activeSelf) + Hud().headPanel!.buffView!.HarmfulItemList.Count(i => i.go.activeSelf));

        // the golem stands on nine cells; the nearest is in our card's reach
        var card = BattleDataMgr.curActorInfo!;
        // Empty cells give null along the chain, and comparing with true turns that into no match.
        // First throws if the boss is out of reach.
        var reach = BattleQuadMgr.instance.attackRangeList.First(c => BattleAttackTargetUtil.GetPosActor(c, card.attackSkill.cfgSkill!.targetType)?.actorInfo?.IsBoss() == true);
        // The Move action is aimed at an occupied cell here, and what comes of it is a hit on the
        // boss and not a walk.
        Assert.True(ActorActionMgr.instance.ExecuteAction(EActorAction.Move, reach));
        b.RunUntil(() => b.Pushes.Any(p => p.command == (int)EBattleCmd.PUSH_BossHp), "the boss's HP after the hit");
        var hp = (long)Body(b.Pushes.First(p => p.command == (int)EBattleCmd.PUSH_BossHp))["bossHp"]!;
        Assert.Equal(max - 700_000, hp);
        // The expected count comes from the bar's own Layout, so this checks that the label
        // follows the pushed HP, not that the layer arithmetic is right.
        Assert.Equal("x" + UIBattleBossHpBar.Layout(hp, max).layers, bar.LayerNum!.text);
        // The number rolls towards its new value, so the label is compared only after curIndex has
        // arrived.
        b.RunUntil(() => bar.CurHp!.curIndex == hp, "the number rolled to the boss's HP");
        Assert.Equal(hp.ToString(System.Globalization.CultureInfo.InvariantCulture), bar.CurHp!.label!.text);
    }
}
