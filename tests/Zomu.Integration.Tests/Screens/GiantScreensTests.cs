/*
 * Drives the giant hub and its panels for fights, parts, skills, pilots and attributes. SignedIn
 * starts a seeded server and logs in; Hub or FightHub then opens the hub, and Open waits for a
 * panel and returns it. Tests tap widgets and compare the labels with UIGiantDataMgr.instance, the
 * client state that the panels share, and with the frames recorded for module 31. Because a reply
 * can replace the giant objects in that state, a giant held from before a request serves as the
 * "before" value, and the new one is read from the manager again.
 */
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.Config.Framework;
using Zomu.Client.Giant;
using Zomu.Client.Items;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Platform.Objects;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.Platform.Animation;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>The giant hub and the screens it opens, against the local servers as the seeded giants@zomu.test, touched as a player would.</summary>
[Collection("GameSocket")]
public sealed class GiantScreensTests
{
    /// <summary>
    /// An owned card that pilots no giant in the seed. If a giant had it, the pilot screen would
    /// refuse the tap and both pilot tests would fail.
    /// </summary>
    private const long FreeCard = 7000012;

    /// <summary>
    /// The steps must keep this order: scene, connection, then the wait for the top bar, whose
    /// button Hub taps. The caller disposes the harness.
    /// </summary>
    private static RoadHarness SignedIn()
    {
        var h = new RoadHarness(seed: ServerSeed.Load(ServerSeed.DefaultPath));
        h.ToLoginScene();
        h.Connect("giants@zomu.test", "zomu_giants");
        h.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.MainTopBar) == true, "the top bar");
        h.Client.RunFrames(5);
        return h;
    }

    /// <summary>
    /// Panels may open only after a reply, so this waits for the id and then runs three frames
    /// before the panel is read. It returns at once if the panel is already showing, so close an
    /// earlier showing before reopening.
    /// </summary>
    private static T Open<T>(RoadHarness h, EPanelID id) where T : UIBasePanel
    {
        h.RunUntil(() => UIManager.Instance?.IsOnShowing(id) == true, id + " to open");
        h.Client.RunFrames(3);
        return Panel<T>(id);
    }

    private static UIGiantPanel Hub(RoadHarness h)
    {
        ClickInTopMenu(h.Client, UiMainTopPanel.GiantButtonPath);
        return Open<UIGiantPanel>(h, EPanelID.Giant);
    }

    private static string Text(Component root, string path) => Widget<UILabel>(root, path).text;

    /// <summary>
    /// Opened from the top bar, the hub is in its plain mode: the fight section stays hidden and
    /// the first giant is picked. The expected texts come from the giant's data and the config
    /// tables, so most seed values can change without touching this test.
    /// </summary>
    [Fact]
    public void The_top_bar_button_opens_the_hub_with_models_pilots_rates_stats_skills_and_the_parts_badge()
    {
        using var h = SignedIn();
        var hub = Hub(h);
        var giants = UIGiantDataMgr.instance.GiantVoList!;
        var first = giants[0];

        Assert.Equal(GiantEBattleType.Giant, UIGiantDataMgr.instance.giantEBattleType);
        Assert.False(hub.isGiant);
        Assert.False(Child(hub, "InterfaceModule").activeSelf);
        Assert.Same(first, UIGiantDataMgr.instance.CurrentGiant);
        Assert.Equal(Language.text("giant_1"), Text(hub, "Title"));

        // one model per giant on its anchor, the picked one lit and moving, the others greyed and still
        for (var n = 1; n <= 3; n++)
        {
            // Anchors and models are numbered from 1 while IsLit takes an index from 0, so n = 2
            // checks anchor 2 against IsLit(1).
            var model = Child(hub, UIGiantPanel.AnchorPath + n + "/Giant" + n);
            Assert.Equal(n == 1, hub.IsLit(n - 1));
            Assert.Equal(n == 1, Child(model.transform, UIGiantPanel.ModelAnimation).GetComponent<Animator>()!.enabled);
        }

        // three main pilots and two copilots, the spare cells hidden
        var three = hub.ThreeView!;
        // Compares the order as well as the ids: the visible cells must follow the driver list.
        Assert.Equal(first.mainDriver, three.MainCard.Where(c => c.go.activeSelf).Select(c => c.vo!.cardId));
        Assert.Equal(first.copilot, three.CopilotCard.Where(c => c.go.activeSelf).Select(c => c.vo!.cardId));
        // There are five cells a side, so three pilots leave two hidden.
        Assert.Equal(2, three.MainCard.Count(c => !c.go.activeSelf));
        Assert.Equal(Language.text(UICardDataMgr.instance.GetCard(first.mainDriver[0])!.name!), Text(hub, UIGiantThreeView.MainPath + "/CardGrid/PART_Card_1/Name"));

        // The five rates belong to the positions and not to the cards: all five show on both
        // sides, though only three and two pilots are set.
        string[] rates = ["30%", "25%", "20%", "15%", "10%"];
        Assert.Equal(rates, Enumerable.Range(1, 5).Select(k => Text(hub, UIGiantThreeView.MainPath + "/RateGrid/Rate" + k)));
        Assert.Equal(rates, Enumerable.Range(1, 5).Select(k => Text(hub, UIGiantThreeView.CopilotPath + "/RateGrid/Rate" + k)));

        var unit = first.monsterCfg!;
        // A stat is shown in two labels, the unit table's base and what the giant has beyond it.
        // With a base of 1000 and a total of 1200 they would read "1000" and "+200".
        Assert.Equal((unit.hp.ToString(), "+" + (first.hp - unit.hp)), (Text(hub, UIGiantThreeView.MainPath + "/Attribute/Attr1/Num"), Text(hub, UIGiantThreeView.MainPath + "/Attribute/Attr1/Num/AddNum")));
        Assert.Equal((unit.matk.ToString(), "+" + (first.matk - unit.matk)), (Text(hub, UIGiantThreeView.CopilotPath + "/Attribute/Attr2/Num"), Text(hub, UIGiantThreeView.CopilotPath + "/Attribute/Attr2/Num/AddNum")));

        // every giant is piloted on both sides, so all six skills show
        Assert.Equal(Enumerable.Range(0, 6).Select(s => first.GetGiantSkill(s)!.id), three.GiantSkill.views.Select(v => v.skill!.id));
        Assert.All(three.GiantSkill.views, v => Assert.NotNull(v.Icon!.mainTexture));

        // the seed's materials pay for one level-1 part: the badge is lit
        Assert.True(Child(hub, "GiantPanel/PartsUpgrade/Mark").activeSelf);

        // the second model picked: its name and pilots
        Click(h.Client, hub.Giant[1]);
        // Picking a giant needs no request, so the change is checked right after the tap with no
        // frames run.
        Assert.Same(giants[1], UIGiantDataMgr.instance.CurrentGiant);
        Assert.Equal(Language.text("giant_2"), Text(hub, "Title"));
        Assert.True(hub.IsLit(1));
        Assert.False(hub.IsLit(0));
        Assert.Equal(giants[1].mainDriver, three.MainCard.Where(c => c.go.activeSelf).Select(c => c.vo!.cardId));
    }

    /// <summary>The hub opened to fight by the opener of the fight modes, with an allowance no stand-in day gives.</summary>
    private static UIGiantPanel FightHub(RoadHarness h, GiantEBattleType mode, GiantModuleInfo info)
    {
        // The mode is set within this call, but the panel shows later, so the mode is checked
        // first and the panel waited for.
        UIGiantDataMgr.instance.OpenToFight(mode, info);
        Assert.Equal(mode, UIGiantDataMgr.instance.giantEBattleType);
        return Open<UIGiantPanel>(h, EPanelID.Giant);
    }

    /// <summary>
    /// The allowance given here fails two conditions by itself, no attempts left and a cost of 999;
    /// emptying one giant's copilots adds the third.
    /// </summary>
    [Fact]
    public void Opened_to_fight_the_hub_shows_its_allowance_and_refuses_a_fight_with_every_reason_in_order()
    {
        using var h = SignedIn();
        var hub = FightHub(h, GiantEBattleType.WorldBoss, new GiantModuleInfo { Consumenumber = 999, Highest = 1200, Score = 0, FreeTimes = 0 });
        Assert.True(Child(hub, "InterfaceModule").activeSelf);
        Assert.True(Child(hub, "InterfaceModule/Xiaohao").activeSelf);
        Assert.Equal("999", Text(hub, "InterfaceModule/Xiaohao/Label"));
        Assert.Equal("1200", Text(hub, "InterfaceModule/BattleInfor1/Label"));
        Assert.False(Child(hub, "InterfaceModule/BattleInfor2").activeSelf);
        Assert.Equal("0", Text(hub, "InterfaceModule/Times/LestTimes"));
        Assert.True(Child(hub, "InterfaceModule/Times/BuyTimes").activeSelf);

        // one giant loses its copilots: all three reasons, in order, and no formation
        UIGiantDataMgr.instance.GiantVoList![2].copilot = [];
        // Earlier toasts stay in the list, so the count before the tap lets Skip leave only those
        // the tap raises.
        var toasts = h.Toasts.Count;
        Click(h.Client, Child(hub, "InterfaceModule/FightBtn"));
        h.Client.RunFrames(5);
        // The tap reports every failed condition and doesn't stop at the first: the zero attempts,
        // then the power the cost of 999 asks for, then the giant without copilots.
        Assert.Equal(new[] { "ui_jjc_count_zero", "ui_Power_NotEnough", "ui_jjc2_notHeroTips" }.Select(k => Language.text(k)), h.Toasts.Skip(toasts));
        Assert.DoesNotContain(h.Views, v => v.id == EPanelID.GiantWorldBossEmbattle);

        // a fight bought: the price of the first purchase asked, and its request on OK
        var asked = h.Client.Dialogs.Count;
        Click(h.Client, Child(hub, "InterfaceModule/Times/BuyTimes"));
        h.RunUntil(() => h.Client.Dialogs.Count > asked, "the purchase's question");
        // Nothing has been bought yet in this session, so the price comes from row 1 of the
        // purchase table.
        Assert.Equal(Language.text("ui_jjcrank_buyFightTimes", BuyCountCfgHelper.instance.GetCfg(1)!.buyWbossum), h.Client.Dialogs[^1].data.Text);
        h.Client.Press(h.Client.Dialogs[^1].data);
        h.RunUntil(() => h.FramesOf(31, 11).Length == 1, "the purchase");
    }

    /// <summary>
    /// Reaches the hub through the activity copy screens, whose helpers come from
    /// ActivityCopyScreensTests. Unlike the boss fight above, the attempts shown cannot be topped
    /// up here, so the buy button must be hidden.
    /// </summary>
    [Fact]
    public void A_giant_copy_s_level_opens_the_hub_in_the_activity_mode_with_its_ticket_and_attempts_and_no_buy_button()
    {
        using var h = SignedIn();
        var copies = ActivityCopyScreensTests.OpenKind(h, 3);
        var levels = ActivityCopyScreensTests.OpenLevels(h, copies, 6);
        Click(h.Client, levels.diffList[0].gameObject!);
        var hub = Open<UIGiantPanel>(h, EPanelID.Giant);
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.ChooseDifficulty));
        // UIPresetTeamMgr carries the chosen battle and stage from the level list to the
        // formation; the map checked at the end comes from this stage.
        Assert.Equal((EBattleType.CopyActivity, 16), (UIPresetTeamMgr.instance.battleType, UIPresetTeamMgr.instance.stageCfg!.id));
        var data = UIGiantDataMgr.instance;
        Assert.Equal(GiantEBattleType.activity, data.giantEBattleType);
        // The ticket cost is 1 and the attempts are 3; the two labels below must show these same
        // numbers.
        Assert.Equal((1, 3), (data.info.Consumenumber, data.info.FreeTimes));
        // The flag is true here and false when the hub is opened from the top bar.
        Assert.True(hub.isGiant);
        Assert.True(Child(hub, "InterfaceModule").activeSelf);
        Assert.Equal("1", Text(hub, "InterfaceModule/Xiaohao/Label"));
        Assert.Equal("3", Text(hub, "InterfaceModule/Times/LestTimes"));
        Assert.False(Child(hub, "InterfaceModule/Times/BuyTimes").activeSelf);

        // the fight is allowed: the formation opens on the copy level's map
        Click(h.Client, Child(hub, "InterfaceModule/FightBtn"));
        Open<UIGiantWorldBossFormationPanel>(h, EPanelID.GiantWorldBossEmbattle);
        // Compares against the stage chosen in the level list, so a formation opened on some
        // default map would fail.
        Assert.Equal(UIPresetTeamMgr.instance.stageCfg.mapId, UIGiantWorldBossFormationPanel.MapId());
    }

    /// <summary>
    /// Follows one part from level 1 to 2. The seed must hold at least 3 and fewer than 9 of the
    /// material: 3 pay for the first step, and what is left must fall short of the 6 for the next.
    /// </summary>
    [Fact]
    public void A_part_upgrades_with_its_request_the_effect_and_costs_one_step_on_and_then_greys()
    {
        using var h = SignedIn();
        var hub = Hub(h);
        var giant = UIGiantDataMgr.instance.CurrentGiant!;
        Click(h.Client, Child(hub, "GiantPanel/PartsUpgrade"));
        var parts = Open<UIGiantPartsUpPanel>(h, EPanelID.GiantPartsUp);
        // The upgrade section stays hidden until a part's row is tapped.
        Assert.False(Child(parts, "Strengthen").activeSelf);

        var row = parts.PartsUpItems[0];
        Click(h.Client, row.go);
        var cfg = GiantPartsCfgHelper.instance.GetCfg(1)!;
        // Read before the upgrade, because the later check expects exactly 3 fewer.
        var held = UIBagDataMgr.instance.GetItemNum(cfg.itemID);
        Assert.Equal(("LV 1", "LV 2"), (parts.thisLv!.text, parts.nextLv!.text));
        Assert.Equal("LV. 1", Text(row.go.transform, "Level"));
        // The last argument is false while the held amount covers the need and true when it falls
        // short, as in the check after the upgrade.
        Assert.Equal(TextUtil.GetProgressText(held, 3, false), parts.materialNum!.text);
        // The coins are the base plus the ratio times the current level: base + ratio at level 1,
        // base + 2 × ratio at level 2.
        Assert.Equal((cfg.NeedCoinsNum + cfg.NeedCoinsRatio).ToString(), parts.goldNum!.text);
        Assert.Equal(((long)giant.pdef).ToString(), Text(parts, "Strengthen/Attribute1/Num"));
        // The second attribute previews the next level, so after the upgrade this same sum must
        // stand in the first one.
        Assert.Equal((giant.pdef + cfg.attValue).ToString(), Text(parts, "Strengthen/Attribute2/Num"));
        Assert.True(parts.upgradeBtn!.GetComponent<UIButton>()!.isEnabled);

        Click(h.Client, parts.upgradeBtn);
        // Asks the manager for the giant on each try, since the local one keeps its old values and
        // would never reach level 2.
        h.RunUntil(() => UIGiantDataMgr.instance.CurrentGiant?.armorLevel1 == 2, "the upgraded part");
        h.Client.RunFrames(3);
        // The whole body is compared as text, so the order and names of its fields count too. The
        // first row is armorId 1.
        Assert.Equal("{\"troopsId\":" + giant.id + ",\"armorId\":1}", h.SentOne(31, 3).body);

        // the same row, a level on: its effect, the next costs, and too few materials left for them
        Assert.Equal(0, parts.Selected);
        Assert.NotNull(Child(row.go.transform, "Icon/" + UIGiantPartsUpItem.LevelUpEffect));
        Assert.Equal(("LV 2", "LV 3"), (parts.thisLv.text, parts.nextLv.text));
        Assert.Equal("LV. 2", Text(row.go.transform, "Level"));
        Assert.Equal(TextUtil.GetProgressText(held - 3, 6, true), parts.materialNum.text);
        Assert.Equal((cfg.NeedCoinsNum + 2 * cfg.NeedCoinsRatio).ToString(), parts.goldNum.text);
        // The local giant still has its defence from before the upgrade, so adding the part's
        // value once gives the new figure.
        Assert.Equal((giant.pdef + cfg.attValue).ToString(), Text(parts, "Strengthen/Attribute1/Num"));
        Assert.False(parts.upgradeBtn.GetComponent<UIButton>()!.isEnabled);
        Assert.False(row.go.FindCom("Mark")!.activeSelf);
    }

    /// <summary>
    /// The server is made to answer an upgrade with giant 999999. The client must log it and leave
    /// list, costs and row as they were, without playing the upgrade effect.
    /// </summary>
    [Fact]
    public void A_part_reply_for_a_giant_the_list_lacks_is_logged_and_the_parts_screen_stays()
    {
        using var h = SignedIn();
        // the second batch's giant list would land on the list this test keeps
        h.Settle();
        var hub = Hub(h);
        Click(h.Client, Child(hub, "GiantPanel/PartsUpgrade"));
        var parts = Open<UIGiantPartsUpPanel>(h, EPanelID.GiantPartsUp);
        Click(h.Client, parts.PartsUpItems[0].go);
        var before = (parts.thisLv!.text, parts.materialNum!.text);
        // A copy, so that a giant added to or removed from the manager's own list would also show
        // up as a difference.
        var list = UIGiantDataMgr.instance.GiantVoList!.ToList();
        // Replaces the reply only now, after the panel is open and before the upgrade is tapped.
        // Level 9 would be plain to see if it were wrongly applied.
        h.Servers.Game.Handle(31, 3, r => r.Reply("{\"result\":0,\"troops\":{\"id\":999999,\"_baseId\":1,\"armorId1\":1,\"armorLevel1\":9}}"));
        using var log = new LogCapture();

        Click(h.Client, parts.upgradeBtn!);
        h.RunUntil(() => log.File().Contains("giant 999999", StringComparison.Ordinal), "the unknown giant logged");
        h.Client.RunFrames(3);

        Assert.Equal(list, UIGiantDataMgr.instance.GiantVoList);
        Assert.Equal(before, (parts.thisLv.text, parts.materialNum.text));
        Assert.Null(Child(parts.PartsUpItems[0].go.transform, "Icon").FindCom(UIGiantPartsUpItem.LevelUpEffect));
        // A reply that can't be used must still end the request, or the client would go on waiting
        // for it.
        Assert.False(h.RequestWaiting());
    }

    /// <summary>
    /// An unusable list must not empty the hub: the manager keeps its list, and the title and
    /// pilots stay on screen.
    /// </summary>
    [Fact]
    public void A_giant_list_without_its_giants_is_logged_and_the_hub_keeps_showing_them()
    {
        using var h = SignedIn();
        // the second batch's giant list would land on the list this test keeps
        h.Settle();
        var hub = Hub(h);
        // Kept as a reference and not copied, because the check below wants the very same list
        // object to stay in the manager.
        var giants = UIGiantDataMgr.instance.GiantVoList;
        var pilots = hub.ThreeView!.MainCard.Count(c => c.go.activeSelf);
        // The reply reports success but carries its empty array under "list", without the toopList
        // that the log entry names.
        h.Servers.Game.Handle(31, 1, r => r.Reply("{\"result\":0,\"list\":[]}"));
        using var log = new LogCapture();

        UIGiantRequest.RequestGiantList();
        h.RunUntil(() => log.File().Contains("toopList", StringComparison.Ordinal), "the list without giants logged");
        h.Client.RunFrames(3);

        Assert.Same(giants, UIGiantDataMgr.instance.GiantVoList);
        Assert.True(UIManager.Instance!.IsOnShowing(EPanelID.Giant));
        Assert.Equal(pilots, hub.ThreeView.MainCard.Count(c => c.go.activeSelf));
        Assert.Equal(Language.text("giant_1"), Text(hub, "Title"));
        Assert.False(h.RequestWaiting());
    }

    /// <summary>
    /// Checks which skills are open to the giant's pilots, then changes the attack skill and
    /// follows it through the save, the new list and the hub.
    /// </summary>
    [Fact]
    public void The_skill_screen_locks_the_careers_no_pilot_has_and_saves_with_its_request_and_the_list_again()
    {
        using var h = SignedIn();
        var hub = Hub(h);
        var giant = UIGiantDataMgr.instance.CurrentGiant!;
        Click(h.Client, Child(hub, "GiantPanel/Skills/SelectSkills"));
        var skills = Open<UIGiantSkillPanel>(h, EPanelID.GiantSkills);

        for (var career = 1; career <= 6; career++)
        {
            for (var slot = 0; slot < 6; slot++)
            {
                // Slots 0 to 2 depend on the main pilots and 3 to 5 on the copilots. The lists
                // hold the careers no pilot covers, so a career in them is locked: for slot 4 and
                // career 2, CopilCardelement containing 2 must match IsLocked(4, 1).
                var uncovered = slot < 3 ? giant.MainCardelement : giant.CopilCardelement;
                Assert.Equal(uncovered.Contains(career), skills.IsLocked(slot, career - 1));
            }
        }
        Assert.True(skills.IsSelected(0, UIGiantDataMgr.instance.FirstChang(0)));

        // another covered career's attack picked, then saved
        var covered = Enumerable.Range(1, 6).Except(giant.MainCardelement).First(c => c - 1 != UIGiantDataMgr.instance.FirstChang(0));
        // The career counts from 1 and the skill list from 0, hence the minus one. The pick skips
        // the skill already chosen, so the main pilots must cover at least two careers.
        var attack = giant.GetGiantSkillIdList(0)[covered - 1];
        var lists = h.FramesOf(31, 1).Length;
        Click(h.Client, skills.Attack[covered - 1].go);
        Assert.True(skills.IsSelected(0, covered - 1));
        Click(h.Client, Child(skills, "ConfirmBtn"));
        // Waits for both: the request count rises when the list is asked for, and the manager has
        // the new skill only once the reply is handled.
        h.RunUntil(() => h.FramesOf(31, 1).Length == lists + 1 && UIGiantDataMgr.instance.GiantVoList![0].GetGiantSkill(0)?.id == attack, "the list after the save");
        h.Client.RunFrames(3);

        var sent = System.Text.Json.JsonDocument.Parse(h.SentOne(31, 5).body).RootElement;
        Assert.Equal(attack, sent.GetProperty("_attackSkill").GetInt32());
        // The save sends the untouched slots as well, so the skill of slot 3 must go along
        // unchanged.
        Assert.Equal(giant.GetGiantSkill(3)!.id, sent.GetProperty("_activeSpiritSkill").GetInt32());
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.GiantSkills));
        // The hub stayed open under the skill screen and must redraw from the new list.
        Assert.Equal(attack, hub.ThreeView!.GiantSkill.views[0].skill!.id);
    }

    /// <summary>
    /// Pilot choices are edited in maincardList, a list apart from the giant's own mainDriver, and
    /// nothing is sent while editing. The count goes from 3 to 4 with the free card, to 3 when a
    /// pilot leaves, and to 5 with two more.
    /// </summary>
    [Fact]
    public void The_pilot_screen_takes_the_free_card_and_refuses_another_giants_and_a_sixth()
    {
        using var h = SignedIn();
        var hub = Hub(h);
        var giants = UIGiantDataMgr.instance.GiantVoList!;
        var giant = giants[0];
        Click(h.Client, Child(hub, "GiantPanel/MainDriver/SetBtn"));
        var team = Open<UIGiantPresetTeamPanel>(h, EPanelID.GiantMainTeam);
        Assert.Equal(EBattleType.GiantMain, UIPresetTeamMgr.instance.battleType);
        Assert.Equal(giant.mainDriver, UIGiantDataMgr.instance.maincardList);

        // Finds the first library cell that shows the card and fails with the card's id if there
        // is none, which is clearer than a null error at the tap.
        PartCardItem Cell(long id)
        {
            PartCardItem? found = null;
            team.libraryListView!.CardGrid!.ForeachItem(c => found ??= c.cardVo?.cardId == id ? c : null);
            Assert.True(found != null, "no library cell of card " + id);
            return found!;
        }

        var otherGiants = giants[1].mainDriver[0];
        // This card pilots the second giant, so the tap must leave the list at its three cards.
        Click(h.Client, Cell(otherGiants).gameObject!);
        Assert.DoesNotContain(otherGiants, UIGiantDataMgr.instance.maincardList);
        Assert.Equal(3, UIGiantDataMgr.instance.maincardList.Count);

        Click(h.Client, Cell(FreeCard).gameObject!);
        Assert.Equal([.. giant.mainDriver, FreeCard], UIGiantDataMgr.instance.maincardList);

        // a pilot taken out of the bar is free again; with the list made up to five it still stays out
        var pilot = giant.mainDriver[0];
        Click(h.Client, team.bottomView!.itemList.First(c => c.cardVo?.cardId == pilot).gameObject!);
        Assert.False(UICardDataMgr.instance.GetCard(pilot)!.isGiant);
        // Added through the manager and not by taps, because these cards pilot other giants and
        // the library would refuse them.
        UIGiantDataMgr.instance.AddMainCard(giants[1].copilot[0]);
        UIGiantDataMgr.instance.AddMainCard(giants[2].copilot[0]);
        Assert.Equal(5, UIGiantDataMgr.instance.maincardList.Count);
        // The card is free again, but the list is full at five, so the tap adds nothing.
        Click(h.Client, Cell(pilot).gameObject!);
        Assert.DoesNotContain(pilot, UIGiantDataMgr.instance.maincardList);
        Assert.Empty(h.FramesOf(31, 4));
    }

    /// <summary>
    /// Removing the pilot who gave the attack skill its career makes the saved skill unfit, so the
    /// confirm must first send skills that fit and then the pilots. This holds only while no
    /// remaining pilot, nor the free card, has that career.
    /// </summary>
    [Fact]
    public void The_pilot_screens_fight_sends_the_skills_when_one_no_longer_fits_and_then_the_pilots()
    {
        using var h = SignedIn();
        var hub = Hub(h);
        var data = UIGiantDataMgr.instance;
        var giant = data.CurrentGiant!;
        Click(h.Client, Child(hub, "GiantPanel/MainDriver/SetBtn"));
        var team = Open<UIGiantPresetTeamPanel>(h, EPanelID.GiantMainTeam);

        // the pilot whose career the attack skill is of leaves, and the free card comes in
        var career = data.FirstChang(0) + 1;
        // FirstChang gives an index from 0 and careers count from 1, so career is one higher; the
        // pilot with that career is the one taken out.
        var leaving = giant.mainDriver.First(id => (int)UICardDataMgr.instance.GetCard(id)!.career == career);
        Click(h.Client, team.bottomView!.itemList.First(c => c.cardVo?.cardId == leaving).gameObject!);
        PartCardItem? free = null;
        team.libraryListView!.CardGrid!.ForeachItem(c => free ??= c.cardVo?.cardId == FreeCard ? c : null);
        Click(h.Client, free!.gameObject!);
        Assert.True(data.isMain);

        var lists = h.FramesOf(31, 1).Length;
        Click(h.Client, Child(team, "PART_Buttom/Guide_Fight_FightBtn"));
        // Two list requests are expected, one more than after the skill screen's save, because two
        // saves go out here.
        h.RunUntil(() => h.FramesOf(31, 1).Length == lists + 2, "both lists");
        Open<UIGiantPanel>(h, EPanelID.Giant);

        // Frames are filtered in the order they were recorded, so this proves the skills (5) went
        // before the pilots (4).
        var order = h.Frames.Where(f => f.module == 31 && f.command is 4 or 5).Select(f => f.command);
        Assert.Equal([5, 4], order);
        var newPilots = data.GiantVoList![0];
        // Both sides are sorted, so only who pilots the giant is checked and not the place they
        // take.
        Assert.Equal(giant.mainDriver.Where(id => id != leaving).Append(FreeCard).Order(), newPilots.mainDriver.Order());
        var firstCareer = (int)UICardDataMgr.instance.GetCard(newPilots.mainDriver[0])!.career;
        // The attack skill now in use must be one of those of the first pilot's career.
        Assert.Contains(newPilots.GetGiantSkill(0)!.id, data.GetGiantSkillList(firstCareer));
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.GiantMainTeam));
    }

    /// <summary>
    /// The panel gets a giant's number as its data. It is opened once for a giant the player has
    /// and once for number 9, which he lacks.
    /// </summary>
    [Fact]
    public void The_attribute_screen_shows_each_stats_base_and_bonus()
    {
        using var h = SignedIn();
        var hub = Hub(h);
        var giant = UIGiantDataMgr.instance.GetGiantVo(1)!;
        Click(h.Client, Child(hub, UIGiantPanel.AnchorPath + "1/InforBtn"));
        var screen = Open<UIGiantAttributePanel>(h, EPanelID.GiantAttribute);
        Assert.Equal(1, screen.getdata);
        var unit = giant.monsterCfg!;
        for (var i = 0; i < UIGiantAttributePanel.Stats.Length; i++)
        {
            // Stats and rows are matched by index, and an entry gives the label's key, the giant's
            // total and the unit's base; the bonus shown is total minus base.
            var (key, value, baseOf) = UIGiantAttributePanel.Stats[i];
            var (name, num, add) = screen.rows[i];
            Assert.Equal(Language.text(key), name!.text);
            Assert.Equal(baseOf(unit).ToString(), num!.text);
            Assert.Equal("+" + (value(giant) - baseOf(unit)), add!.text);
        }
        Assert.Equal("+" + (giant.hp - unit.hp), screen.rows[0].Add!.text);
        // Makes sure the seed gives a real bonus, since with zero everywhere the loop would prove
        // little.
        Assert.NotEqual("+0", screen.rows[0].Add!.text);

        Click(h.Client, Child(screen, "Closebtn"));
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.GiantAttribute));

        // a table row the player has no giant of: the names alone
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GiantAttribute, new PanelData(9));
        // The first showing was closed above, so this waits for the new one. The hub has no button
        // for number 9, hence the opening by message.
        screen = Open<UIGiantAttributePanel>(h, EPanelID.GiantAttribute);
        Assert.Equal(9, screen.getdata);
        Assert.All(screen.rows, r => Assert.NotEqual(string.Empty, r.Name!.text));
        Assert.All(screen.rows, r => Assert.Equal((string.Empty, string.Empty), (r.Num!.text, r.Add!.text)));
    }
}
