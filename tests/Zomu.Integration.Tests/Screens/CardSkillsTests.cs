/*
 * Checks how skills are levelled and advanced on the card screen's fourth tab, from the touch
 * through the request to the redrawn cell. AriaSkills prepares most tests by pushing her level and
 * points from the server; a test then clicks, holds or calls a request directly, and waits for the
 * client's store to change. The sent requests are counted by command: 4/8 levels a skill, 4/9
 * advances it and 4/11 buys points. In the request body, skillType 1, 2 and 4 stand for the
 * attack, active and super skill.
 */
using System.Text.Json;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Util;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers.Game;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.CardScreenRoad;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>Levelling and advancing a card's skills from its skills tab, as the collector cards@zomu.test does it.</summary>
[Collection("GameSocket")]
public sealed class CardSkillsTests
{
    private const int Points = UICardSkillView.SkillPointItem;

    /// <summary>Aria at a level, holding some skill points, on her skills tab.</summary>
    private static (UICardPanel card, long id) AriaSkills(RoadHarness h, int level, int points)
    {
        var card = ToCard(h, 1, 1);
        var id = card.cardVo!.cardId;
        // Builds the server's card anew at the wanted level and pushes it, so server and client
        // agree on it before any skill is touched.
        var placed = CardMaker.AtLevel(h.World.Cards.Content, h.World.Cards.List(Role(h)).Single(c => c.cardId == id), level);
        h.Servers.Game.Module<CardModule>().ChangeCards(Role(h), placed);
        h.Servers.Game.Module<BagModule>().PushTotal(Role(h), Points, points);
        h.RunUntil(() => card.cardVo!.level == level && UIBagDataMgr.instance.GetItemNum(Points) == points, "the pushed level and points");
        // The pushed points can open the gain popup, which would take the touch on the tab. The
        // tab is opened last, so its cells are drawn with the new level and points.
        CloseGains(h);
        Tab(h, card, 4);
        return (card, id);
    }

    /// <summary>
    /// Finds a learned skill's cell afresh on each call, since a redraw can give the cells other
    /// skills. It throws unless exactly one active cell shows the skill.
    /// </summary>
    private static UICardSkillItem Cell(UICardPanel card, int skillId) => card.skillView!.itemList.Single(c => c.go.activeSelf && c.skillVo?.id == skillId);

    /// <summary>
    /// Searches the inactive children too, and expects exactly one name that begins with the
    /// prefix.
    /// </summary>
    private static GameObject Button(UICardSkillItem cell, string prefix) =>
        cell.go.GetComponentsInChildren<Transform>(true).Single(t => t.name.StartsWith(prefix, StringComparison.Ordinal)).gameObject;

    private static JsonElement Body(string json) => JsonDocument.Parse(json).RootElement;

    private static int Gold() => UIBagDataMgr.instance.GetItemNum(1);

    /// <summary>
    /// The price of going from this level to the next, worked out from the row apart from the
    /// screen. Level 1 costs the bare gold value, and each level above it adds goldTalent: with 100
    /// and 20, level 3 would cost 100 + 2 * 20 = 140.
    /// </summary>
    private static int Gold(int skillId, int level)
    {
        var row = SkillUpgradeCfgHelper.instance.GetCfg(skillId)!;
        return row.gold + ((level - 1) * row.goldTalent);
    }

    [Fact]
    public void The_tab_lists_learned_skills_by_kind_then_the_later_stage_skill_greyed()
    {
        using var h = Collector();
        var (card, _) = AriaSkills(h, 1, 0);
        var view = card.skillView!;
        Assert.Equal([101, 102, 103, 104], view.itemList.Where(c => c.go.activeSelf).Select(c => c.skillVo!.id));
        var slash = Cell(card, 101);
        // The three cells show the three states in turn: 101 can be levelled, 102 can be advanced,
        // and 104 offers neither.
        Assert.Equal((true, false), (slash.SkillLevel!.activeSelf, slash.SkillAdvanced!.activeSelf));
        Assert.Equal(("LV:1", Gold(101, 1).ToString(System.Globalization.CultureInfo.InvariantCulture)), (slash.lvLabel!.text, slash.LvUpGold!.text));
        // the skill stands at the card's level: the button is greyed and takes no touch
        Assert.False(slash.UpLvBtn!.GetComponent<Collider>()!.enabled);
        var strike = Cell(card, 102);
        // The label reads as held over needed: two crystals in the bag, one wanted for the
        // advance.
        Assert.Equal((false, true, "2/1"), (strike.SkillLevel!.activeSelf, strike.SkillAdvanced!.activeSelf, strike.CostNum!.text));
        var resolve = Cell(card, 104);
        Assert.Equal((false, false), (resolve.SkillLevel!.activeSelf, resolve.SkillAdvanced!.activeSelf));
        // both later stages learn 142: it shows once, with the mark of the first of them
        var later = view.itemList2.Where(c => c.go.activeSelf).ToList();
        Assert.Equal([142, 107, 105, 106], later.Select(c => c.curCfg!.id));
        Assert.All(later, c => Assert.True(c.unlearn!.activeSelf));
        Assert.Equal(["Advance_3", "Advance_5", "Advance_5", "Advance_5"], later.Select(c => c.unlearn!.FindThenScript<UISprite>("Sprite")!.spriteName));
        Assert.Equal(Language.text("ui_card_SkillPoint", "0", 20), view.labelHave!.text);
        Assert.True(view.Btncongzhi!.activeSelf);
    }

    [Fact]
    public void A_click_levels_the_skill_for_a_point_and_its_gold_and_changes_no_slot_level()
    {
        using var h = Collector();
        var (card, id) = AriaSkills(h, 10, 3);
        var gold = Gold();
        Click(h.Client, Button(Cell(card, 101), "Guide_CardInfo_SkillUpLv"));
        var sent = SentBody(h, 4, 8);
        Assert.Equal((id, 1), (sent.GetProperty("cardId").GetInt64(), sent.GetProperty("skillType").GetInt32()));
        h.RunUntil(() => UICardDataMgr.instance.GetCard(id)!.attackSkill!.level == 2, "the skill's level");
        // The level belongs to the skill itself; the card's own attlevel field must stay at 1.
        Assert.Equal(1, UICardDataMgr.instance.GetCard(id)!.attlevel);
        // One click takes the price of level 1 and one of the three points.
        Assert.Equal((gold - Gold(101, 1), 2), (Gold(), UIBagDataMgr.instance.GetItemNum(Points)));
        h.RunUntil(() => Cell(card, 101).lvLabel!.text == "LV:2", "the redrawn level");
        Assert.Equal(Gold(101, 2).ToString(System.Globalization.CultureInfo.InvariantCulture), Cell(card, 101).LvUpGold!.text);
        // the level gained on the same card plays the effect once
        Assert.NotNull(Cell(card, 101).Icon!.gameObject.FindCom(UICardSkillItem.LevelUpFx));
    }

    /// <summary>
    /// The card's level of 10 would allow more, so the three points are what ends the hold: the
    /// super skill goes from 1 to 4 in three requests.
    /// </summary>
    [Fact]
    public void A_hold_sends_one_level_up_at_a_time_and_stops_at_the_points_held()
    {
        using var h = Collector();
        var (card, id) = AriaSkills(h, 10, 3);
        var button = Button(Cell(card, 103), "Guide_CardInfo_SkillUpLv");
        var root = button.GetComponentInParent<UIRoot>()!;
        h.Client.RunFrames(40);
        // The pointer is moved onto the button before the press, through the same input path a
        // real touch takes, so the hold is recognised by the client's own event handling.
        h.Client.Host.Input.FeedPointer(root.WorldToScreen(button.transform.position));
        h.Client.Host.Input.FeedButtonDown(0);
        // each pass waits for the last one's answer, which takes its own time on a busy machine
        h.RunUntil(() => UICardDataMgr.instance.GetCard(id)!.superSkill!.level == 4, "three level-ups while held");
        // still held with no points left: nothing more goes out
        h.Client.RunFrames(120);
        h.Client.Host.Input.FeedButtonUp(0);
        h.Client.RunFrames(10);
        Assert.Equal(3, h.FramesOf(4, 8).Length);
        Assert.All(h.FramesOf(4, 8), f => Assert.Equal(4, Body(f.body).GetProperty("skillType").GetInt32()));
        Assert.Equal(4, UICardDataMgr.instance.GetCard(id)!.superSkill!.level);
        Assert.Equal(0, UIBagDataMgr.instance.GetItemNum(Points));
        // nothing was sent past the points, so nothing was refused
        Assert.DoesNotContain("error_464", h.Toasts);
    }

    [Fact]
    public void A_heartbeat_answered_before_a_level_up_s_answer_does_not_end_the_hold()
    {
        using var h = Collector();
        var (card, id) = AriaSkills(h, 10, 2);
        var button = Button(Cell(card, 103), "Guide_CardInfo_SkillUpLv");
        // Replies to the level-up are held back from before the press, so the heartbeat's answer
        // is sure to overtake the first one.
        h.Servers.Game.HoldReplies(4, 8);
        // Calls the press handler directly, so the hold lasts until the matching call with false,
        // whatever the pointer does.
        MyEventListener.Get(button).onPress!(button, true);
        h.RunUntil(() => h.FramesOf(4, 8).Length == 1, "the first level-up sent");

        // the heartbeat's answer comes first and takes the wait down while the level-up is still unanswered
        UIRoleRequest.Ping();
        h.RunUntil(() => !UIWaiting.isShowing, "the heartbeat answered");
        // The wait is down and the level-up still unanswered during these frames. A hold that took
        // the missing wait for an answer would go wrong here.
        h.Client.RunFrames(10);
        h.Servers.Game.ReleaseHeld();

        // Level 3 takes both points, and the second request can only come from the same hold, as
        // the button was pressed once.
        h.RunUntil(() => UICardDataMgr.instance.GetCard(id)!.superSkill!.level == 3, "the second level-up of the same hold");
        MyEventListener.Get(button).onPress!(button, false);
        Assert.Equal(2, h.FramesOf(4, 8).Length);
    }

    [Fact]
    public void A_hold_ends_on_the_first_gold_shortage_with_one_dialog()
    {
        using var h = Collector();
        var (card, id) = AriaSkills(h, 10, 5);
        // Enough for two level-ups with 10 left over, which does not pay for a third. Five points
        // are held, so gold is what runs out first.
        var gold = Gold(103, 1) + Gold(103, 2) + 10;
        h.Servers.Game.Module<BagModule>().PushTotal(Role(h), GameGoods.Gold, gold);
        // The server's stored role gets the same amount as the client was told, so both count the
        // prices from one figure.
        h.World.Store.Update(Role(h), p => p.gold = gold);
        h.RunUntil(() => Gold() == gold, "the pushed gold");
        CloseGains(h);
        var dialogs = h.Client.Dialogs.Count;
        var button = Button(Cell(card, 103), "Guide_CardInfo_SkillUpLv");
        MyEventListener.Get(button).onPress!(button, true);
        // The button stays down long after the gold is gone, which gives a hold that did not end
        // time to send again or to open a second dialog.
        h.Client.RunFrames(240);
        MyEventListener.Get(button).onPress!(button, false);
        Assert.Equal(2, h.FramesOf(4, 8).Length);
        Assert.Equal(3, UICardDataMgr.instance.GetCard(id)!.superSkill!.level);
        Assert.Single(h.Client.Dialogs.Skip(dialogs), d => d.data.Text == Language.text("ui_Gold_NotEnough"));
    }

    /// <summary>
    /// Advancing swaps skill 102 for 105 in the same slot and costs one crystal but no skill point,
    /// as the card holds none here.
    /// </summary>
    [Fact]
    public void Advance_turns_the_skill_into_its_next_form_for_its_item()
    {
        using var h = Collector();
        var (card, id) = AriaSkills(h, 10, 0);
        var crystals = UIBagDataMgr.instance.GetItemNum(10102);
        Click(h.Client, Button(Cell(card, 102), "Guide_CardInfo_SkillAdvanced"));
        var sent = SentBody(h, 4, 9);
        Assert.Equal((id, 2), (sent.GetProperty("cardId").GetInt64(), sent.GetProperty("skillType").GetInt32()));
        h.RunUntil(() => UICardDataMgr.instance.GetCard(id)!.activeSkill!.id == 105, "the advanced skill");
        Assert.Equal(crystals - 1, UIBagDataMgr.instance.GetItemNum(10102));
        h.RunUntil(() => card.skillView!.itemList.Any(c => c.skillVo?.id == 105), "the redrawn cell");
    }

    [Fact]
    public void Without_points_a_click_offers_them_and_too_few_diamonds_show_only_the_diamond_dialog()
    {
        using var h = Collector();
        var (card, _) = AriaSkills(h, 10, 0);
        Click(h.Client, Button(Cell(card, 101), "Guide_CardInfo_SkillUpLv"));
        var offer = Assert.Single(h.Client.Dialogs, d => d.data.Text == Language.text("ui_card_skillPointNotEnough", 50));
        var before = h.Client.Dialogs.Count;
        // Accepts the offer. The collector's 30 diamonds do not cover the price of 50, so the
        // diamond dialog follows and no purchase is sent.
        h.Client.Press(offer.data);
        h.Client.RunFrames(5);
        Assert.Single(h.Client.Dialogs.Skip(before), d => d.data.Text == Language.text("ui_Diamonds_NotEnough"));
        Assert.Empty(h.FramesOf(4, 8));
        Assert.Empty(h.FramesOf(4, 11));
    }

    /// <summary>
    /// The requests are sent directly because the greyed button would not let the first one out.
    /// The card and its attack skill are both at level 1, which gives error 463, and a skillType of
    /// 7 gives 466.
    /// </summary>
    [Fact]
    public void The_server_refuses_a_skill_at_the_card_level_and_one_that_does_not_level()
    {
        using var h = Collector();
        var (card, id) = AriaSkills(h, 1, 2);
        Zomu.Client.Cards.UICardRequest.SkillLevelUp(id, 1);
        h.RunUntil(() => h.Toasts.Contains("error_463"), "the level refusal");
        Zomu.Client.Cards.UICardRequest.SkillLevelUp(id, 7);
        h.RunUntil(() => h.Toasts.Contains("error_466"), "the kind refusal");
        // A refusal must cost nothing: the level and both points are as they were.
        Assert.Equal((1, 2), (UICardDataMgr.instance.GetCard(id)!.attackSkill!.level, UIBagDataMgr.instance.GetItemNum(Points)));
        Assert.Same(card, Panel<UICardPanel>(EPanelID.Card));
    }

    /// <summary>
    /// Skills aimed at enemies get frame 1, those for one's own side or oneself frame 2, and those
    /// for both sides frame 3. The two single random targets get frame 4 together with None,
    /// although their names also mention a side.
    /// </summary>
    [Theory]
    [InlineData(ETargetType.EnemySingle, 1)]
    [InlineData(ETargetType.EnemySeveral, 1)]
    [InlineData(ETargetType.EnemyAll, 1)]
    [InlineData(ETargetType.OurSingle, 2)]
    [InlineData(ETargetType.Self, 2)]
    [InlineData(ETargetType.OurAll, 2)]
    [InlineData(ETargetType.OurAndEnemy, 3)]
    [InlineData(ETargetType.AllRandom, 3)]
    [InlineData(ETargetType.None, 4)]
    [InlineData(ETargetType.EnemyRandomOne, 4)]
    [InlineData(ETargetType.OurRandomOne, 4)]
    public void A_frame_follows_the_target_class(ETargetType target, int frame) => Assert.Equal(frame, UICardSkillItem.FrameOf(target));
}
