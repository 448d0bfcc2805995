/*
 * Plays the breakthrough screen of one card against the local game server and checks the trees,
 * the strip below them and the requests sent. AriaBreakthrough sets the card's step count on the
 * server, waits until the client has it and opens the screen; a test then selects a node or a
 * skill and presses the strip's button. Press waits only for the request to leave, so a test must
 * wait for the reply's effect before it reads the card, the bag or the strip. Two tests also send
 * requests past the screen to see the server's refusals.
 */
using System.Text.Json;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Util;
using Zomu.Client.Items;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers.Game;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.CardScreenRoad;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>Aria's skill breakthrough trees, raised by the collector cards@zomu.test on the breakthrough screen.</summary>
[Collection("GameSocket")]
public sealed class CardBreakthroughTests
{
    private const int Ore = 10101;
    private const int Crystal = 10102;

    /// <summary>
    /// Opens Aria's breakthrough screen with the given number of steps done on the Super tree; 0
    /// means not started. The card id is returned for later look-ups in UICardDataMgr, as the
    /// record there changes with the server's replies.
    /// </summary>
    private static (UICardBreakthroughPanel panel, long aria) AriaBreakthrough(RoadHarness h, int level = 0)
    {
        var card = ToCard(h, 1, 1);
        var aria = card.cardVo!.cardId;
        // the slot's level field counts the steps done; the card was made with 1
        Push(h, aria, c => c.skilllevel = level);
        // The screen must not open before the client holds the pushed level, or its trees would be
        // drawn from the old one.
        h.RunUntil(() => UICardDataMgr.instance.GetCard(aria)!.skilllevel == level, "the pushed breakthrough level");
        Tap(h, card, "BottomPart/Guide_Card_TupoBtn");
        return (Open<UICardBreakthroughPanel>(h, EPanelID.CardTuPo), aria);
    }

    /// <summary>
    /// GridDic is keyed by the skill type as a number; Super is 4, the value the request carries as
    /// skillType.
    /// </summary>
    private static UIBreakthroughTree Super(UICardBreakthroughPanel panel) => panel.Att!.GridDic[(int)ESkillType.Super];


    private static string Label(UICardBreakthroughBottom strip) => strip.QianghuaBtnLabel!.text;

    /// <summary>
    /// Presses the strip's button and waits for exactly one more 4/16 frame. It needs a live
    /// button: with a dead one no frame leaves and the wait cannot end well, so the test of a
    /// lacking cost clicks directly.
    /// </summary>
    private static void Press(RoadHarness h, UICardBreakthroughPanel panel)
    {
        var sent = h.FramesOf(4, 16).Length;
        Click(h.Client, panel.Bottom!.QianghuaBtn!);
        h.RunUntil(() => h.FramesOf(4, 16).Length == sent + 1, "the breakthrough request");
    }

    [Fact]
    public void The_trees_of_the_group_show_with_the_tree_above_the_card_locked()
    {
        using var h = Collector();
        var (panel, _) = AriaBreakthrough(h);
        var attack = panel.Att!.GridDic[(int)ESkillType.Attack];
        Assert.True(Super(panel).Root.activeSelf && attack.Root.activeSelf);
        // Active has no tree for this card, so its root is hidden, while the locked Attack tree
        // still shows.
        Assert.False(panel.Att.GridDic[(int)ESkillType.Active].Root.activeSelf);
        Assert.False(Super(panel).Unlock!.activeSelf);
        // The Unlock object is the mark of a tree still locked: on for Attack, off for Super.
        Assert.True(attack.Unlock!.activeSelf);
        Assert.Equal("Advance_3", attack.unlearnSprite!.spriteName);
        // level 0: the first node is next to start, the others further out
        var cells = Super(panel).TuPoMess!.Item!;
        Assert.All(cells, c => Assert.True(c.UnLock!.activeSelf));
        Assert.Equal((false, true, true), (cells[0].item!.IsHideTu, cells[1].item!.IsHideTu, cells[2].item!.IsHideTu));
    }

    [Fact]
    public void A_node_step_is_paid_and_the_risen_node_becomes_the_selection()
    {
        using var h = Collector();
        var (panel, aria) = AriaBreakthrough(h);
        var strip = panel.Bottom!;
        Click(h.Client, Super(panel).ModelList[0]);
        // At 0 steps the label offers to unlock the node; from the first step on it reads
        // ui_CardTp_QH.
        Assert.Equal((Language.text("ui_tupo_jiesuo"), "0"), (Label(strip), strip.ThisLv!.text));
        Assert.Equal(Language.text("ui_thisLv", 0), strip.MoldLv!.text);
        Assert.True(Touchable(strip.QianghuaBtn!));
        var first = BreakthroughNodeCfgHelper.instance.GetCfg(1)!;
        Assert.Equal(first.GetTuPoValue()[0], strip.NextLv!.text);
        // Both counts are taken before the press, as the check afterwards is on the difference.
        // Item 1 is the gold.
        var (ore, gold) = (UIBagDataMgr.instance.GetItemNum(Ore), UIBagDataMgr.instance.GetItemNum(1));
        Press(h, panel);
        var sent = JsonDocument.Parse(h.FramesOf(4, 16)[^1].body).RootElement;
        Assert.Equal((aria, 4), (sent.GetProperty("cardId").GetInt64(), sent.GetProperty("skillType").GetInt32()));
        // The label changes once the reply has been drawn, which makes it the signal that card,
        // bag and strip can be read.
        h.RunUntil(() => Label(strip) == Language.text("ui_CardTp_QH"), "the started node in the strip");
        Assert.Equal(1, UICardDataMgr.instance.GetCard(aria)!.skilllevel);
        // skilllevel counts steps in the tree, while superSkill.level is the skill's own level,
        // which still reads 1 after the step.
        Assert.Equal(1, UICardDataMgr.instance.GetCard(aria)!.superSkill!.level);
        // The first step costs 2 ore and 1000 gold; the second, checked below, costs 4 ore.
        Assert.Equal((ore - 2, gold - 1000), (UIBagDataMgr.instance.GetItemNum(Ore), UIBagDataMgr.instance.GetItemNum(1)));
        // The selection has to be the very cell the tree now holds, or the strip would go on
        // describing the node as it was before the step.
        Assert.Same(Super(panel).TuPoMess!.Item![0], panel.IsSele);
        Assert.Equal(Language.text("ui_thisLv", 1), strip.MoldLv!.text);
        // the strip's cost is the next step's
        Assert.Equal(4, strip.Reward.Single(r => r.item == Ore).num);

        // the node's last step finishes it: its max mark shows and the strip has no cost
        Press(h, panel);
        // The first node takes two steps, so it is finished when the count reaches 2.
        h.RunUntil(() => UICardDataMgr.instance.GetCard(aria)!.skilllevel == 2, "the finished node");
        h.Client.RunFrames(3);
        var cell = Super(panel).TuPoMess!.Item![0];
        Assert.True(cell.MaxLv!.activeSelf);
        // Selects the finished node explicitly, so the strip's text is that node's whatever was
        // selected after the step.
        Click(h.Client, cell.go!);
        Assert.Equal(Language.text("ui_EndMaxLv"), strip.NextLv!.text);
        Assert.False(strip.Qianghua!.activeSelf);
    }

    [Fact]
    public void A_finger_resting_on_a_tree_skill_shows_its_new_skill_at_level_one_without_a_card()
    {
        using var h = Collector();
        var (panel, _) = AriaBreakthrough(h);
        var button = Super(panel).skill!;
        h.Client.RunFrames(40);
        h.Client.Host.Input.FeedPointer(button.GetComponentInParent<UIRoot>()!.WorldToScreen(button.transform.position));
        h.Client.Host.Input.FeedButtonDown(0);
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.SkillTips), "the tips");
        var vo = Panel<UISkillTipsPanel>(EPanelID.SkillTips)._tipsVoVo!;
        var at = button.transform.UIPosition();
        // The id comes from the tree's row, not from the card's present skill. Without a card the
        // tips describe the skill at level 1.
        Assert.Equal((BreakthroughCfgHelper.instance.GetCfg(1)!.newSkillId, 1, true), (vo.skillInfo!.id, vo.skillInfo.level, vo.card == null));
        Assert.Equal((new System.Numerics.Vector2(at.X, at.Y), new System.Numerics.Vector2(550, 50)), (vo.goVector, vo.offset));
        h.Client.Host.Input.FeedButtonUp(0);
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.SkillTips), "the tips to close");
    }

    [Fact]
    public void A_cost_the_bag_lacks_is_red_and_keeps_the_button_off()
    {
        using var h = Collector();
        // PushTotal sets the total and does not add to it. One ore is too few, because the step
        // from level 1 costs 4.
        h.Servers.Game.Module<BagModule>().PushTotal(Role(h), Ore, 1);
        h.RunUntil(() => UIBagDataMgr.instance.GetItemNum(Ore) == 1, "the pushed ore");
        CloseGains(h);
        var (panel, _) = AriaBreakthrough(h, 1);
        Click(h.Client, Super(panel).ModelList[0]);
        var strip = panel.Bottom!;
        Assert.Equal(Language.text("ui_CardTp_QH"), Label(strip));
        Assert.False(Touchable(strip.QianghuaBtn!));
        Assert.False(strip.Reward.Single(r => r.item == Ore).IsItem);
        // A plain click, because Press would wait for the frame that must not be sent here.
        Click(h.Client, strip.QianghuaBtn!);
        Assert.Empty(h.FramesOf(4, 16));
    }

    [Fact]
    public void With_every_step_done_the_skill_breaks_through_into_the_new_skill()
    {
        using var h = Collector();
        // One row stands for one step, so a card whose level equals the row count has finished the
        // tree and only the breakthrough into the new skill is left.
        var steps = BreakthroughNodeCfgHelper.instance.GetNodeGrounId(1).Count;
        var (panel, aria) = AriaBreakthrough(h, steps);
        var tree = Super(panel);
        Assert.All(tree.TuPoMess!.Item!, c => Assert.True(c.MaxLv!.activeSelf));
        // Selects the tree's skill and not one of its nodes, which turns the strip to the cost of
        // the breakthrough.
        Click(h.Client, tree.skill!);
        var strip = panel.Bottom!;
        var newSkill = BreakthroughCfgHelper.instance.GetCfg(1)!.newSkillId;
        Assert.Equal(Language.text("ui_技能未突破", SkillCfgHelper.instance.GetCfg(newSkill)!.name), strip.SkillState!.text);
        // two crystals of the three
        Assert.False(Touchable(strip.QianghuaBtn!));
        h.Servers.Game.Module<BagModule>().PushTotal(Role(h), Crystal, 3);
        h.RunUntil(() => UIBagDataMgr.instance.GetItemNum(Crystal) == 3, "the pushed crystals");
        CloseGains(h);
        // Redraws the panel by hand, so that the strip weighs its cost against the three crystals
        // now in the bag.
        panel.UpCardData();
        Assert.True(Touchable(strip.QianghuaBtn!));
        Assert.Equal(Language.text("ui_CardTp_QH"), Label(strip));
        Press(h, panel);
        h.RunUntil(() => UICardDataMgr.instance.GetCard(aria)!.superSkill!.id == newSkill, "the new skill");
        // The breakthrough counts as one more step, which is how a card past it differs from one
        // that has only finished its nodes.
        Assert.Equal(steps + 1, UICardDataMgr.instance.GetCard(aria)!.skilllevel);
        h.RunUntil(() => strip.SkillState!.text == Language.text("ui_技能已突破", SkillCfgHelper.instance.GetCfg(newSkill)!.name), "the broken-through strip");
        Assert.False(strip.Qianghua!.activeSelf);
        Assert.False(strip.NextLvGo!.activeSelf);
        // The total was set to 3 and the breakthrough costs 3, so none are left.
        Assert.Equal(0, UIBagDataMgr.instance.GetItemNum(Crystal));
        // past the steps the stand-in refuses another
        UICardRequest.CardBreakthrough(aria, 4);
        h.RunUntil(() => h.Toasts.Contains("error_463"), "the refusal past the skill");
    }

    [Fact]
    public void The_stand_in_refuses_a_tree_above_the_card_and_a_skill_without_a_tree()
    {
        using var h = Collector();
        var (_, aria) = AriaBreakthrough(h);
        // Sent past the screen, whose Attack tree is locked, so that the refusal is the server's
        // own.
        UICardRequest.CardBreakthrough(aria, (int)ESkillType.Attack);
        h.RunUntil(() => h.Toasts.Contains("error_472"), "the quality refusal");
        UICardRequest.CardBreakthrough(aria, (int)ESkillType.Active);
        h.RunUntil(() => h.Toasts.Contains("error_467"), "the missing tree");
        // The setup pushes only skilllevel, so attlevel keeps the 1 the card was made with unless
        // a refused request changed it.
        Assert.Equal(1, UICardDataMgr.instance.GetCard(aria)!.attlevel);
    }
}
