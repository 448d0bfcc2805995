/*
 * Plays the card screens through simulated touches against local servers, then checks what the
 * client shows, what it stores and which requests went out. Each test builds its own RoadHarness,
 * walks to a panel with ToLibrary or ToCard, acts with Tap or Click, and waits with RunUntil,
 * because replies and panel changes take frames to arrive. Panels and tests read the same shared
 * instances, such as UICardDataMgr.instance, so a test can change client state directly and ask
 * the panel to redraw. Changes to config rows and message handlers are undone in finally blocks,
 * since they sit in shared objects. Dialogs and popups must be closed before the next touch, or
 * they would take it.
 */
using Zomu.Client.Cards;
using Zomu.Client.City;
using Zomu.Client.Config.Unlock;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.Config;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.CardScreenRoad;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>The card screens against the local servers, as the seeded collector cards@zomu.test reaches them from the top bar's Cards button.</summary>
[Collection("GameSocket")]
public sealed class CardScreensTests
{
    /// <summary>
    /// The career list here is card_13 (Kael) and then card_4 (Aria), so entry 0 has only a right
    /// neighbour and entry 1 only a left one. Kael's id is 2^53 + 1, the first whole number a
    /// double cannot hold: a detour through floating point would turn it into 9007199254740992 and
    /// the lookup would find nothing.
    /// </summary>
    [Fact]
    public void The_library_lists_the_dozen_cards_and_the_arrows_walk_the_career_list_it_showed_keeping_the_tab()
    {
        using var h = Collector();
        var library = ToLibrary(h);
        Assert.Equal(12, UICardDataMgr.instance.cardLibliryList.Count);
        // the id that needs all 64 bits arrives whole
        Assert.NotNull(UICardDataMgr.instance.GetCard(KaelId));
        // the kind tabs open on the owned cards
        Assert.Equal((int)EUICardType.Card, library.cardGroup!.value);
        Assert.True(Child(library, UICardLibraryPanel.KindTabPath + "3").activeSelf);

        // Button names count from 1, so button 2 is the career tab that ToCard calls 1. The later
        // tests reach the same two cards with ToCard(h, 1, 0) for Kael and ToCard(h, 1, 1) for
        // Aria.
        Tap(h, library, UICardLibraryPanel.CareerTabPath + "2");
        Assert.Equal(["card_13", "card_4"], UICardDataMgr.instance.cardLibliryList.Select(c => c.name));
        Tap(h, library, "Scroll View/Grid/0");
        var card = Open<UICardPanel>(h, EPanelID.Card);
        h.Client.RunFrames(3);
        Assert.Equal((KaelId, EUICardAction.Upgrade), (card.cardVo!.cardId, card.data!.actionType));
        Assert.Equal((false, true), (Shown(card, "RightAndLeft/L_buttom"), Shown(card, "RightAndLeft/R_buttom")));

        // The tab is changed before the arrow is touched, so the next checks can tell a kept tab
        // from a reset to Upgrade, the one the screen opened on.
        Tab(h, card, 3);
        Tap(h, card, "RightAndLeft/R_buttom");
        Assert.Equal((4, EUICardAction.Evolve), (card.cardVo!.baseId, card.data!.actionType));
        Assert.Same(card.evolveView, card.CurrentView);
        Assert.Equal((true, false), (Shown(card, "RightAndLeft/L_buttom"), Shown(card, "RightAndLeft/R_buttom")));
        // switching sets the level and the combat power at once
        Assert.Equal(card.cardVo.fighting, card.centerView!.ShownFighting);
        Tap(h, card, "RightAndLeft/L_buttom");
        Assert.Equal(KaelId, card.cardVo!.cardId);
    }

    /// <summary>
    /// A card missing from the list behaves as if it stood just before the first entry: left leaves
    /// it in place, and right goes to entry 0, card_11.
    /// </summary>
    [Fact]
    public void A_single_card_hides_both_arrows_and_a_card_outside_the_list_shows_both()
    {
        using var h = Collector();
        var card = ToCard(h, 6, 0);
        Assert.Equal(["card_11", "card_17"], UICardDataMgr.instance.cardLibliryList.Select(c => c.name));
        // Dropping card_17 from the client's own list leaves the shown card as its only entry. The
        // arrows are worked out again only when UpdateData runs, so the call after this one is
        // needed.
        UICardDataMgr.instance.cardLibliryList.RemoveAt(1);
        card.UpdateData(card.cardVo!, false, true);
        Assert.Equal((false, false), (Shown(card, "RightAndLeft/L_buttom"), Shown(card, "RightAndLeft/R_buttom")));

        var outside = UICardDataMgr.instance.GetCard(KaelId)!;
        card.UpdateData(outside, false, true);
        Assert.Equal((true, true), (Shown(card, "RightAndLeft/L_buttom"), Shown(card, "RightAndLeft/R_buttom")));
        Tap(h, card, "RightAndLeft/L_buttom");
        Assert.Equal(KaelId, card.cardVo!.cardId);
        // Sets the outside card again, so that the right arrow's result does not hang on what the
        // left one did.
        card.UpdateData(outside, false, true);
        Tap(h, card, "RightAndLeft/R_buttom");
        Assert.Equal("card_11", card.cardVo!.name);
    }

    [Fact]
    public void Locks_keep_their_tab_the_hidden_button_stays_hidden_and_quality_up_shows_for_tiers_two_to_four()
    {
        using var h = Collector();
        // the collector is past the shipped gates; the gates above its level are what this looks at
        var gates = ModuleOpenCfgHelper.instance;
        // GetCfg hands out the rows the client itself reads, so writing to them changes the gates
        // for the screen. The old values are kept in one tuple and written back in the same order
        // in the finally block.
        var (gem, food, breach) = (gates.GetCfg(nameof(ModuleType.Card_Gem))!, gates.GetCfg(nameof(ModuleType.Card_Food))!, gates.GetCfg(nameof(ModuleType.CardBreach))!);
        var shipped = (gem.minLevel, food.Hide, food.minLevel, breach.minLevel);
        (gem.minLevel, food.Hide, food.minLevel, breach.minLevel) = (40, 1, 40, 35);
        try
        {
            // The card screen is opened inside Locks, after the gates have moved, so it is built
            // under the changed levels.
            Locks(h);
        }
        finally
        {
            (gem.minLevel, food.Hide, food.minLevel, breach.minLevel) = shipped;
        }
    }

    /// <summary>
    /// Expects the caller to have set Card_Gem to level 40, Card_Food to hidden and level 40, and
    /// CardBreach to level 35, all above the collector's level. Kael is looked at first, then Aria
    /// by way of the right arrow.
    /// </summary>
    private static void Locks(RoadHarness h)
    {
        var card = ToCard(h, 1, 0);
        // Tab 6 is behind the gem gate: the touch gives a toast naming level 40, and both the
        // action type and the view stay on Upgrade.
        Tab(h, card, 6);
        Assert.Contains(Language.text("ui_module_level", 40), h.Toasts);
        Assert.Equal(EUICardAction.Upgrade, card.data!.actionType);
        Assert.Same(card.upgradeView, card.CurrentView);
        // food is hidden below its level; breakthrough shows with its lock and the level it opens at
        Assert.False(Shown(card, "BottomPart/Guide_Card_TF_Btn"));
        Assert.True(Shown(card, "BottomPart/Guide_Card_TupoBtn/Locked"));
        Assert.Equal(Language.text("ui_main_openLv", 35), Widget<UILabel>(card, "BottomPart/Guide_Card_TupoBtn/Locked/Label").text);

        // Kael is of tier 3, Aria of tier 1
        Assert.True(Shown(card, "CenterPart/AddCard_Pinzhi_Btn"));
        // Moves on to Aria, whose tier can then be set freely from 1 upwards. Tier 3 is left out
        // of the loop because Kael has just covered it.
        Tap(h, card, "RightAndLeft/R_buttom");
        Assert.False(Shown(card, "CenterPart/AddCard_Pinzhi_Btn"));
        foreach (var (tier, shown) in new[] { (1, false), (2, true), (4, true), (5, false) })
        {
            // Aria starts at tier 1, so a gradeAdd of tier - 1 gives the tier wanted: 3 makes tier
            // 4, for instance. This changes the client's card alone and raises no event, which is
            // why the button's refresh is called by hand.
            UICardDataMgr.instance.GetCard(card.cardVo!.cardId)!.gradeAdd = tier - 1;
            card.RefreshAddCardUpBtn();
            Assert.True(shown == Shown(card, "CenterPart/AddCard_Pinzhi_Btn"), "tier " + tier);
        }
    }

    /// <summary>
    /// Covers two separate cases: an open awakening tab on a card that has no awakening row, and an
    /// awakening that is itself closed. The first resets the action type to Upgrade, while the
    /// second leaves it at SuperEvolve and only keeps the view from changing.
    /// </summary>
    [Fact]
    public void Awakening_is_hidden_while_closed_and_a_card_without_it_falls_back_to_level_up()
    {
        using var h = Collector();
        var card = ToCard(h, 1, 1);
        Assert.True(Shown(card, UICardPanel.TabPath + "5"));
        Tab(h, card, 5);
        Assert.Same(card.superEvolveView, card.CurrentView);
        // Aria's row is a plain card without an awakening row
        card.RefreshData();
        // The awakening view did come up when its tab was touched; it is the redraw from the
        // card's data that sends the screen back to levelling up.
        Assert.Same(card.upgradeView, card.CurrentView);
        Assert.Equal(EUICardAction.Upgrade, card.data!.actionType);

        // below the awakening's level its tab is gone and asking for it shows no view
        PlayerData.playerVo!.level = 10;
        ModuleOpenCfgHelper.instance.GetCfg(nameof(ModuleType.CardEvolution))!.Hide = 1;
        try
        {
            // The screen is already open, so its flag and its button are put into the closed state
            // by hand. With the button gone no touch can ask for the tab, and OnActionGroupChange
            // is called directly instead.
            card.fun_SuperEvo = false;
            card.BtnSuperEvolve!.SetActive(false);
            card.OnActionGroupChange((int)EUICardAction.SuperEvolve);
            Assert.Same(card.upgradeView, card.CurrentView);
            Assert.Equal(EUICardAction.SuperEvolve, card.data.actionType);
        }
        finally
        {
            // The row is shared with whatever reads the helper next, so the gate is opened again
            // even when a check above fails.
            ModuleOpenCfgHelper.instance.GetCfg(nameof(ModuleType.CardEvolution))!.Hide = 0;
        }
    }

    /// <summary>
    /// The same button is touched twice: first at a level below the 20 it asks for, where the
    /// client stops with a dialog, then at level 25, where the request goes out and the ore is
    /// spent.
    /// </summary>
    [Fact]
    public void The_advance_checks_level_before_sending_and_the_reply_redraws_after_its_effect()
    {
        using var h = Collector();
        var card = ToCard(h, 1, 1);
        var aria = card.cardVo!.cardId;
        Tab(h, card, 3);
        Tap(h, card, "RightPart/PopRobotEvolve/NormalEvolve/Guide_CardInfo_BtnNormalEvolve");
        // the materials are there (10 ore, 2 crystals): only the level is short
        Assert.Contains(h.Client.Dialogs, d => d.data.Text == Language.text("ui_card_EvolutionLvNotEnough", 20));
        // Both messages are looked for because a check that ran on after the first failure could
        // show the two together.
        Assert.DoesNotContain(h.Client.Dialogs, d => d.data.Text == Language.text("ui_card_EvolutionItemNotEnough"));
        Assert.Empty(h.FramesOf(4, 5));
        // The dialog has to go before the button can be touched again.
        UIDialog.Hide();

        Push(h, aria, c => c.level = 25);
        // The push travels from the server to the client, so the screen must show level 25 before
        // the next touch, or the level check would still refuse it.
        h.RunUntil(() => card.cardVo!.level == 25, "the pushed level");
        var ore = UIBagDataMgr.instance.GetItemNum(10101);
        Tap(h, card, "RightPart/PopRobotEvolve/NormalEvolve/Guide_CardInfo_BtnNormalEvolve");
        // The effect's object under the evolve view marks the time between the stored result and
        // the redraw. The checks that follow must run inside that time, while the screen still
        // shows baseId 4 and the store already has 5.
        h.RunUntil(() => card.evolveView!.go.FindCom(UICardEvolveView.AdvanceFx) != null, "the advance effect");
        h.SentOne(4, 5);
        Assert.Equal(ore - 10, UIBagDataMgr.instance.GetItemNum(10101));
        // the new form is stored at once but shown only once the effect has played
        Assert.Equal(5, UICardDataMgr.instance.GetCard(aria)!.baseId);
        Assert.Equal(4, card.cardVo!.baseId);
        h.RunUntil(() => card.cardVo!.baseId == 5, "the redraw after the effect", 5);
        h.Client.RunFrames(2);
        // the played effect's copy goes with the redraw, so successes do not pile copies up
        Assert.Null(card.evolveView!.go.FindCom(UICardEvolveView.AdvanceFx));
    }

    /// <summary>
    /// Walks three purchases in one sitting: a star without enough pieces, skill points without and
    /// then with enough diamonds, and a star that succeeds. Each step clears the dialogs and popups
    /// of the one before it.
    /// </summary>
    [Fact]
    public void The_up_star_and_skill_point_checks_each_show_only_their_own_message_or_send()
    {
        using var h = Collector();
        var card = ToCard(h, 1, 0);
        Tab(h, card, 3);
        // Kael holds 5 of the pieces his next star wants
        Tap(h, card, "RightPart/PopRobotEvolve/RobotPiece/BtnAddStar");
        // Entries with no text are dropped and the last of the rest is compared, so the pieces
        // message must be the newest dialog that says anything.
        Assert.Equal([Language.text("ui_card_UpStarItemNotEnough")], h.Client.Dialogs.Select(d => d.data.Text).Where(t => t.Length > 0).TakeLast(1));
        UIDialog.Hide();
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.Dialog), "the pieces dialog to close");

        Tab(h, card, 4);
        // Remembers how many dialogs there were, so the check after the touch looks only at new
        // ones.
        var dialogs = h.Client.Dialogs.Count;
        // 30 diamonds against a price of 50: the diamond check's own dialog, never the purchase question
        Tap(h, card, "RightPart/PopRobotSkill/PointBuy/Btncongzhi");
        Assert.DoesNotContain(h.Client.Dialogs.Skip(dialogs), d => d.data.Text == Language.text("ui_card_SkillPointBuyTips", 50));
        Assert.Empty(h.FramesOf(4, 11));
        // "no" leaves the recharge shop closed
        Tap(h, Open<UIDialogPanel>(h, EPanelID.Dialog), "Grid/Btn_1");
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.Dialog), "the diamond dialog to close");

        // The diamonds are set in two places: the push gives the client its count of 200, and the
        // store update gives the server's role the same amount. The client checks its own count
        // before it asks, and the purchase is then made against the role.
        h.Servers.Game.Module<BagModule>().PushTotal(Role(h), GameGoods.Diamonds, 200);
        h.World.Store.Update(Role(h), p => p.diamond = 200);
        // the diamonds' gain popup takes the touches until it is closed
        CloseGains(h);
        Tap(h, card, "RightPart/PopRobotSkill/PointBuy/Btncongzhi");
        Assert.Contains(h.Client.Dialogs, d => d.data.Text == Language.text("ui_card_SkillPointBuyTips", 50));
        // Btn_0 is the answer that buys, where Btn_1 above was the one that declined.
        Tap(h, Open<UIDialogPanel>(h, EPanelID.Dialog), "Grid/Btn_0");
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.Dialog), "the question to close");
        h.RunUntil(() => UIBagDataMgr.instance.GetItemNum(UICardSkillView.SkillPointItem) == 20, "the bought points");
        h.Client.RunFrames(3);
        h.SentOne(4, 11);
        // With 20 points held the label changes to its "max" wording and the buy button
        // disappears. The refresh is called directly, so the check does not depend on which event
        // redraws the view.
        card.skillView!.UpdateSkillPoint();
        Assert.Equal(Language.text("ui_card_SkillPoint_Max", "20", 20), card.skillView.labelHave!.text);
        Assert.False(card.skillView.Btncongzhi!.activeSelf);

        // Bron has the pieces and the gold: the star is sent and the card comes back with it
        var bron = IdOf(h, 7);
        CloseGains(h);
        // Puts Bron on the open screen without going back through the library, after the popup
        // from the bought points is out of the way.
        card.UpdateData(UICardDataMgr.instance.GetCard(bron)!, false, true);
        Tab(h, card, 3);
        Tap(h, card, "RightPart/PopRobotEvolve/RobotPiece/BtnAddStar");
        h.RunUntil(() => UICardDataMgr.instance.GetCard(bron)!.star == 4, "the star");
        h.SentOne(4, 6);
    }

    /// <summary>
    /// Experience, level and combat power are animated from the shown value to the pushed one. A
    /// rise in combat power goes in steps that grow with the distance, while a fall is shown at
    /// once.
    /// </summary>
    [Fact]
    public void The_count_ups_fill_level_by_level_with_an_effect_each_and_combat_power_in_steps()
    {
        using var h = Collector();
        var card = ToCard(h, 1, 1);
        var aria = card.cardVo!.cardId;
        var need5 = CardExpCfgHelper.instance.GetCfg(5)!.exp;
        // Three quarters of the experience level 5 needs should fill the bar to 0.75. The
        // whole-number division may lose a fraction, which the comparison to two decimals allows
        // for.
        Push(h, aria, c => (c.level, c.exp, c.fighting) = (5, need5 * 3 / 4, 1000));
        h.RunUntil(() => card.centerView!.CurLevel == 5 && card.centerView.ShownFighting == 1000, "level 5");
        // The wait above covers only the level and combat power; these frames give the bar time to
        // fill as well.
        h.Client.RunFrames(30);
        Assert.Equal(0.75f, card.centerView!.expBar!.fillAmount, 2);
        Assert.Equal(TextUtil.GetProgressText(need5 * 3 / 4, need5, false), card.centerView.exp!.text);

        // The counter keeps running over the screen's life, so only its growth from here is
        // compared.
        var effects = card.centerView.LevelUpEffects;
        var shown = new List<long>();
        Push(h, aria, c => (c.level, c.exp, c.fighting) = (7, 30, 1005));
        h.RunUntil(() =>
        {
            // RunUntil evaluates this condition again and again, and it doubles as a recorder: a
            // value is added only when it differs from the last one, which leaves the sequence of
            // steps without repeats.
            if (shown.Count == 0 || shown[^1] != card.centerView.ShownFighting) shown.Add(card.centerView.ShownFighting);
            return card.centerView.CurLevel == 7 && card.centerView.ShownFighting == 1005 && Math.Abs(card.centerView.CurExp - 30) < 0.01f;
        }, "level 7 and 1005");
        // Going from level 5 to 7 passes two level boundaries, so two effects are played.
        Assert.Equal(2, card.centerView.LevelUpEffects - effects);
        // A gap of 5 is climbed by 2 at a time, and the last step is cut to 1 so that it ends on
        // 1005 and not on 1006.
        Assert.Equal([1000, 1002, 1004, 1005], shown);

        Push(h, aria, c => c.fighting = 1000);
        h.RunUntil(() => card.centerView.ShownFighting == 1000, "the fall to 1000");
        Push(h, aria, c => c.fighting = 1100);
        // Stops at the first value above 1000. A gap of 100 moves by 10 in its first step, so 1010
        // is shown, against a step of 2 for the gap of 5 above.
        h.RunUntil(() => card.centerView.ShownFighting > 1000, "the first step");
        Assert.Equal(1010, card.centerView.ShownFighting);
        h.RunUntil(() => card.centerView.ShownFighting == 1100, "1100");
        Push(h, aria, c => c.fighting = 900);
        // Stops at the first value other than 1100; finding 900 there means that no value in
        // between was shown.
        h.RunUntil(() => card.centerView.ShownFighting != 1100, "the fall");
        Assert.Equal(900, card.centerView.ShownFighting);
    }

    /// <summary>
    /// The message carries no card id, so the screen has to look up the marks of the card it shows.
    /// The marks are set opposite ways for Kael and Aria and then swapped, which catches a screen
    /// that follows the other card or any card.
    /// </summary>
    [Fact]
    public void A_badge_event_for_another_card_sets_the_marks_of_the_shown_card()
    {
        using var h = Collector();
        var card = ToCard(h, 1, 0);
        var marks = RedPointManager.instance;
        marks.AddToSkill(KaelId, true);
        marks.AddToSkill(IdOf(h, 4), false);
        MessageCenter.PostMessage(EMessage.RedPoint_CardSkill);
        Assert.True(card.SkillMark!.activeSelf);
        marks.AddToSkill(KaelId, false);
        marks.AddToSkill(IdOf(h, 4), true);
        MessageCenter.PostMessage(EMessage.RedPoint_CardSkill);
        Assert.False(card.SkillMark.activeSelf);
    }

    [Fact]
    public void A_card_no_longer_owned_closes_the_screen_to_the_library()
    {
        using var h = Collector();
        // Capturing starts before the card screen opens, so the line written when it closes is in
        // the log.
        using var log = new LogCapture();
        ToCard(h, 1, 0);
        // Takes the card out of the client's store only; the server still has it. The message
        // posted next makes the open screen look for its card again and find it missing.
        UICardDataMgr.instance.RemoveCard(KaelId);
        MessageCenter.PostMessage(EMessage.Card_Change);
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.Card) && UIManager.Instance.IsOnShowing(EPanelID.CardLibrary), "the card screen to give way to the library");
        Assert.Contains(KaelId + " is not among the owned cards", log.File(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The same panel takes its numbers from three sources in turn: the owned card, the row of a
    /// card turned into pieces, and a row passed in with no card at all.
    /// </summary>
    [Fact]
    public void The_introduction_shows_the_bonds_that_have_rows_and_the_card_or_row_stats()
    {
        using var h = Collector();
        var card = ToCard(h, 1, 0);
        Tap(h, card, "RightPart/QuestionBtn");
        var intro = Open<UICardIntroduceView>(h, EPanelID.Card_Introduce);
        Assert.Equal("Kael", Widget<UILabel>(intro, "introducebk/Title/CardName").text);
        // The panel has two bond cells and Kael has a row for one bond, so the second cell stays
        // off.
        Assert.Equal([true, false], intro.FriendCard.Select(c => c.gameObject!.activeSelf));
        Assert.Equal(card.cardVo!.hp.ToString(System.Globalization.CultureInfo.InvariantCulture), Widget<UILabel>(intro, "CardData/HP/Value").text);

        // a card turned into pieces shows its row's values
        var row = card.cardVo.cfg!;
        // The flag is set on the card object the panel already holds, and OnShowPanel is then
        // called by hand to redraw from it. It is cleared again below because the card screen uses
        // the same object.
        card.cardVo.isDecompose = true;
        intro.OnShowPanel();
        Assert.Equal(row.hp.ToString(System.Globalization.CultureInfo.InvariantCulture), Widget<UILabel>(intro, "CardData/HP/Value").text);
        card.cardVo.isDecompose = false;

        // a row alone shows HP and attacks at its tier's top star count (tier 3: 5 stars at rate 0.1)
        intro.InitData(new PanelData(row));
        intro.OnShowPanel();
        Assert.Equal(CardStatText.AtTopStar(row.hp, 0.1f, 5).ToString(System.Globalization.CultureInfo.InvariantCulture), Widget<UILabel>(intro, "CardData/HP/Value").text);
        // Evasion comes straight from the row as a percentage, without the star growth that HP
        // gets.
        Assert.Equal(CardStatText.Percent(row.eva), Widget<UILabel>(intro, "CardData/EVA/Value").text);
    }

    /// <summary>
    /// Camps come with one layout for each member count from 2 to 5, and only the one that fits is
    /// switched on. A member the player does not own is drawn grey.
    /// </summary>
    [Fact]
    public void Camps_lay_out_their_members_owned_in_colour_and_the_story_button_closes_the_camp_first()
    {
        using var h = Collector();
        var card = ToCard(h, 2, 0);
        Assert.Equal("card_14", card.cardVo!.name);
        // Orla stands in the vanguard (3) and the wild circle (5), whose Sable the collector does not own
        Tap(h, card, "BottomPart/CampGrid/" + UICardPanel.CampCellName + "0");
        var camp = Open<UICampPanel>(h, EPanelID.Camp);
        // The four flags stand for the layouts of 2, 3, 4 and 5 members, so the second one being
        // on means three members.
        Assert.Equal([false, true, false, false], new[] { 2, 3, 4, 5 }.Select(n => Child(camp, "CampBigTexture/member" + n).activeSelf));
        Assert.Equal(3, camp.mList_characterImages.Count);
        Assert.All(camp.mList_characterImages, p => Assert.False(UIWidget.IsGreyFlag(p.color)));
        Tap(h, camp, "Closebtn");
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.Camp), "the camp to close");

        Tap(h, card, "BottomPart/CampGrid/" + UICardPanel.CampCellName + "1");
        camp = Open<UICampPanel>(h, EPanelID.Camp);
        Assert.Equal([false, false, false, true], new[] { 2, 3, 4, 5 }.Select(n => Child(camp, "CampBigTexture/member" + n).activeSelf));
        // The wild circle has five members, and the one grey portrait, the fourth, is Sable's.
        Assert.Equal([false, false, false, true, false], camp.mList_characterImages.Select(p => UIWidget.IsGreyFlag(p.color)));

        var asked = new List<string>();
        // The handlers are kept in variables because RemoveMessage must be given the same
        // delegates that were added. Both write to one list, which records the order of the two
        // messages.
        Handler<EPanelID> hide = id => asked.Add("hide " + id);
        Handler<EPanelID, PanelData> open = (id, data) => asked.Add("open " + id + " " + data.data);
        MessageCenter.AddMessage(EMessage.Hide_View, hide);
        MessageCenter.AddMessage(EMessage.Open_View, open);
        try
        {
            Tap(h, camp, "zhenyin/ZYBtn");
        }
        finally
        {
            // Runs even if the touch fails, so the handlers do not go on listening after this
            // test.
            MessageCenter.RemoveMessage(EMessage.Hide_View, hide);
            MessageCenter.RemoveMessage(EMessage.Open_View, open);
        }
        // Only the first two messages count: the camp has to ask to be hidden before it asks for
        // the story line to open.
        Assert.Equal(["hide Camp", "open StoryLine 3"], asked.Take(2));
    }

    /// <summary>
    /// Runs through the panel's life in order: loading pages, liking, refused input, a comment that
    /// goes through and a second one the server turns down. The steps build on each other, since
    /// the like needs the loaded pages and the last refusal needs the first comment.
    /// </summary>
    [Fact]
    public void Comments_page_write_and_like_as_the_server_keeps_them()
    {
        using var h = Collector();
        var card = ToCard(h, 1, 1);
        Tap(h, card, "BottomPart/Guide_Card_PJ_Btn");
        var panel = Open<UICardCommentPanel>(h, EPanelID.Card_Evaluatr);
        var comments = UICommentDataMgr.instance;
        var info = comments.EvaluateInfo!;
        Assert.Equal(Language.text("UI_clickInpuXianzhi", 40), panel.input!.defaultText);
        Assert.Equal(3, info.topThreeList.Count);
        Assert.Equal(10, info.evaluateList.Count);
        // Comments come newest first. The sort is stable, so comments with equal times may stand
        // in whatever order the server sent them.
        Assert.Equal(info.evaluateList.OrderByDescending(c => c.time).Select(c => c.indexId), info.evaluateList.Select(c => c.indexId));
        // the markup comment reads as written
        var markup = panel.list!.itemList.Concat(panel.hotCells).FirstOrDefault(c => c.vo?.content?.StartsWith('[') == true);
        // Runs only when a shown cell holds a comment that starts with a bracket; equal texts mean
        // the label has not taken the brackets for markup.
        if (markup != null) Assert.Equal(markup.vo!.content, markup.EvaluateLabel!.processedText);

        // Copies the ids out, so the comparison after page 2 is made with fixed values and not
        // with a list that may have changed meanwhile.
        var hot = info.topThreeList.ConvertAll(c => c.indexId);
        panel.OnDragFinished();
        // New pages are added to the same info object: 10 comments, then 20, then 23. The last
        // page brings only 3 of a possible 10, which tells the client that there are no more.
        h.RunUntil(() => info.evaluateList.Count == 20, "page 2");
        Assert.Equal(2, comments.page);
        Assert.Equal(hot, comments.EvaluateInfo!.topThreeList.Select(c => c.indexId));
        panel.OnDragFinished();
        h.RunUntil(() => info.evaluateList.Count == 23, "page 3");
        // the last page came short: no fourth is asked for
        panel.OnDragFinished();
        // Gives an unwanted fourth request time to go out before the requests are counted.
        h.Client.RunFrames(10);
        Assert.Equal(3, h.FramesOf(27, 1).Length);

        // a like from a hot cell counts in both lists
        var top = panel.hotCells[0];
        // The id and the count are read before the click, because the cell's data is updated by
        // the reply.
        var liked = top.vo!.indexId;
        var before = top.vo.likeNumber;
        Click(h.Client, top.EvaluateIcon!);
        h.RunUntil(() => comments.EvaluateInfo!.topThreeIndex.Contains(liked), "the like");
        Assert.Contains(liked, comments.EvaluateInfo!.linedIndexList);
        Assert.Equal(before + 1, comments.EvaluateInfo.topThreeList.Single(c => c.indexId == liked).likeNumber);
        Assert.Equal(before + 1, comments.EvaluateInfo.evaluateList.Single(c => c.indexId == liked).likeNumber);
        Assert.True(top.MyEvaluateIcon!.activeSelf);
        // the server takes one like per role and comment, and keeps its own byte bounds whatever a client sends
        UICommentRequest.OnlikeEvaluate(top.vo.playerId, comments.basrId, liked);
        // The request is sent directly, past the panel, so the refusal in the toast is the
        // server's answer and not a check in the client.
        h.RunUntil(() => h.Client.Toasts.Contains("error_" + CommentModule.AlreadyLiked), "the second like's refusal");
        UICommentRequest.EvaluateCard(comments.basrId, "ab");
        h.RunUntil(() => h.Client.Toasts.Contains("error_" + CommentModule.BadLength), "the short comment's refusal");
        // 41 characters of three bytes each pass a character count but not the 120-byte bound
        panel.input!.value = new string('星', 41);
        // 41 characters of 3 bytes make 123 bytes, 3 over the limit, while the 40 characters named
        // in the input's hint make exactly 120.
        Tap(h, panel, "InputAndBtn/SendBtn");
        Assert.Contains(h.Client.Dialogs, d => d.data.Text == Language.text("ui_input_least_six", 4, 120));
        UIDialog.Hide();
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.Dialog), "the length dialog to close");

        // blanks only are refused before sending; a real comment reloads page 1 and greys the send button
        var sent = h.FramesOf(27, 2).Length;
        panel.input.value = "     ";
        Tap(h, panel, "InputAndBtn/SendBtn");
        Assert.Contains(h.Client.Dialogs, d => d.data.Text == Language.text("ui_input_not_spaces"));
        // The count of sent comments has not moved, so the blank text was stopped in the client.
        Assert.Equal(sent, h.FramesOf(27, 2).Length);
        UIDialog.Hide();
        panel.input.value = "Still my favourite";
        Tap(h, panel, "InputAndBtn/SendBtn");
        h.RunUntil(() => card.cardVo!.isEvaluate, "the comment");
        // A return from 23 comments to 10 shows that the list was replaced by page 1 and not added
        // to. The new comment is first because it is the newest.
        h.RunUntil(() => comments.EvaluateInfo!.evaluateList.Count == 10 && comments.EvaluateInfo.evaluateList[0].content == "Still my favourite", "page 1 again");
        Assert.True(UIWidget.IsGreyFlag(Widget<UIWidget>(panel, "InputAndBtn/SendBtn/Bg").color) || UIWidget.IsGreyFlag(Widget<UIWidget>(panel, "InputAndBtn/SendBtn").color));
        // a second comment on the kind is the server's to refuse
        panel.card!.isEvaluate = false;
        // Clearing the client's flag and refreshing lets the send button work again, so the second
        // comment really reaches the server.
        panel.Refresh(false);
        panel.input.value = "And again";
        Tap(h, panel, "InputAndBtn/SendBtn");
        // Two more than the count taken earlier: the accepted comment and this one.
        h.RunUntil(() => h.FramesOf(27, 2).Length == sent + 2, "the second comment to be sent");
        h.RunUntil(() => h.Client.Toasts.Contains("error_" + CommentModule.AlreadyCommented), "the refusal");
    }

    /// <summary>A player just past the first story stage: three cards, most growth still locked, the start card's camp and its comments.</summary>
    [Fact]
    public void A_new_player_walks_the_cards_from_the_top_bar_to_the_comments()
    {
        using var h = new RoadHarness(seed: ServerSeed.Load(ServerSeed.DefaultPath));
        h.ToLoginScene();
        h.Connect("city@zomu.test", "zomu_city");
        h.RunUntil(() => h.Opened(EPanelID.MainCity), "the main city to open");
        h.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.MainTopBar) == true, "the top bar");
        ToLibrary(h);
        // The names are sorted first, so this checks which cards the player owns and not how the
        // library orders them.
        Assert.Equal(["card_4", "card_7", "card_8"], UICardDataMgr.instance.cardLibliryList.Select(c => c.name).Order());
        // The position in the list is also the name of the card's cell in the grid, so the touch
        // lands on Aria wherever she is sorted.
        var aria = UICardDataMgr.instance.cardLibliryList.FindIndex(c => c.baseId == 4);
        Tap(h, Panel<UICardLibraryPanel>(EPanelID.CardLibrary), "Scroll View/Grid/" + aria);
        var card = Open<UICardPanel>(h, EPanelID.Card);
        h.Client.RunFrames(3);

        // equipment opens at 8; this player is at 5
        Tab(h, card, 2);
        Assert.Contains(Language.text("ui_module_level", 8), h.Toasts);
        Assert.Same(card.upgradeView, card.CurrentView);
        Tab(h, card, 4);
        Assert.Same(card.skillView, card.CurrentView);
        var walked = card.cardVo!.cardId;
        // Aria's place among the three cards is not fixed, so the right arrow is used if it shows
        // and the left one otherwise; with three cards at least one of them must.
        Tap(h, card, Shown(card, "RightAndLeft/R_buttom") ? "RightAndLeft/R_buttom" : "RightAndLeft/L_buttom");
        Assert.NotEqual(walked, card.cardVo!.cardId);
        Assert.Same(card.skillView, card.CurrentView);
        // Goes back to Aria, as the introduction, camp and comments below are checked for her.
        card.UpdateData(UICardDataMgr.instance.GetCard(walked)!, false, true);

        Tap(h, card, "RightPart/QuestionBtn");
        var intro = Open<UICardIntroduceView>(h, EPanelID.Card_Introduce);
        Assert.Equal("Aria", Widget<UILabel>(intro, "introducebk/Title/CardName").text);
        Assert.All(intro.FriendCard, c => Assert.False(c.gameObject!.activeSelf));
        Tap(h, intro, "Closebtn");
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.Card_Introduce), "the introduction to close");

        // the vanguard: Aria is the player's own, Kael and Orla not yet
        Tap(h, card, "BottomPart/CampGrid/" + UICardPanel.CampCellName + "0");
        var camp = Open<UICampPanel>(h, EPanelID.Camp);
        Assert.Equal([false, true, true], camp.mList_characterImages.Select(p => UIWidget.IsGreyFlag(p.color)));
        Tap(h, camp, "Closebtn");
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.Camp), "the camp to close");

        Tap(h, card, "BottomPart/Guide_Card_PJ_Btn");
        var comments = Open<UICardCommentPanel>(h, EPanelID.Card_Evaluatr);
        // The list can hold cells that are switched off, so only the active ones are counted
        // against the page size of 10.
        Assert.Equal(10, comments.list!.itemList.Count(c => c.gameObject!.activeSelf));
        comments.input!.value = "My first card, and a good one";
        Tap(h, comments, "InputAndBtn/SendBtn");
        h.RunUntil(() => UICommentDataMgr.instance.EvaluateInfo!.evaluateList[0].content == "My first card, and a good one", "the comment on top");
        // Cell 0 now holds the player's own comment, so the like goes to the one below it.
        var other = comments.list.itemList[1];
        Click(h.Client, other.EvaluateIcon!);
        h.RunUntil(() => other.MyEvaluateIcon!.activeSelf, "the like");
    }
}
