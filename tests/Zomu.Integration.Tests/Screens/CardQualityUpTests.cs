/*
 * Walks Nyx through her quality steps in the real panel and checks the costs, the request, the
 * success effect and the server's record. NyxQuality opens the panel from the card screen; the
 * tests then press its button and follow isPlaing, which is true while the success effect runs.
 * When the effect ends, the panel shows a dialog and redraws for the next step, or hides after the
 * last one. The other two tests cover a bag one piece short and a panel hidden in the middle of
 * the effect.
 */
using System.Text.Json;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Items;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers.Game;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using static Zomu.Integration.Tests.Screens.CardScreenRoad;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>Quality up of Nyx, tier 2 of the collector cards@zomu.test, through its panel from the card screen.</summary>
[Collection("GameSocket")]
public sealed class CardQualityUpTests
{
    /// <summary>
    /// Item id of the pieces a step spends as row.number; the second material's id comes from the
    /// row itself.
    /// </summary>
    private const int Piece = 10009;

    private static UICardUpGradePanel NyxQuality(RoadHarness h)
    {
        var card = ToCard(h, 4, 0);
        Tap(h, card, "CenterPart/AddCard_Pinzhi_Btn");
        return Open<UICardUpGradePanel>(h, EPanelID.UICardUpMinTypePanel);
    }


    private static int Held(int id) => UIBagDataMgr.instance.GetItemNum(id);

    [Fact]
    public void Each_step_costs_its_row_and_redraws_for_the_next_until_the_last_hides_the_panel()
    {
        using var h = Collector();
        var panel = NyxQuality(h);
        var nyx = panel.cardVo!.cardId;
        // The row is looked up by the tier the card stands on, so the row of tier 2 pays for the
        // step to tier 3.
        var step = CardGradeUpCfgHelper.instance.GetCurrentType(2)!;
        Assert.Equal((2, step.id), (panel.cardVo.grade, panel.upCfg!.id));
        Assert.Equal(("180/" + step.number, "45/" + step.itemNumber), (panel.item1!.ItemNum!.text, panel.item2!.ItemNum!.text));
        // the first step of the card: nothing before
        Assert.All(panel.attributeList, a => Assert.Equal("0%", a.AttributeNum!.text));
        Assert.Equal(UICardUpGradeAttributeItem.Text(EEquipAttribute.Pdef, step), panel.attributeList[4].AttributeAddNum!.text);

        for (var tier = 2; tier <= 4; tier++)
        {
            var row = CardGradeUpCfgHelper.instance.GetCurrentType(tier)!;
            // Read again for every tier, because the second material may change from row to row.
            var (pieces, crystals) = (Held(Piece), Held(row.item));
            var sends = h.FramesOf(4, 19).Length;
            Click(h.Client, panel.shenpinBtn!);
            h.RunUntil(() => panel.isPlaing, "the success effect of tier " + tier);
            // Requests of earlier tiers stay in the list, so the newest is taken from its end.
            var sent = JsonDocument.Parse(h.FramesOf(4, 19)[^1].body).RootElement;
            Assert.Equal(nyx, sent.GetProperty("card").GetInt64());
            // a press while the effect plays sends nothing
            Click(h.Client, panel.shenpinBtn!);
            Assert.Equal(sends + 1, h.FramesOf(4, 19).Length);
            // Holds while the effect still plays: the materials are already gone by then, and the
            // second press took nothing more.
            Assert.Equal((pieces - row.number, crystals - row.itemNumber), (Held(Piece), Held(row.item)));
            Assert.Equal(tier + 1, UICardDataMgr.instance.GetCard(nyx)!.grade);
            // Dialogs add up over the loop: one after tier 2, two after tier 3, three after tier
            // 4.
            h.RunUntil(() => !panel.isPlaing && h.DialogsSaying("ui_MinTypeUpSuccess").Count == tier - 1, "the success dialog of tier " + tier);
            UIDialog.Hide();
            if (tier < 4)
            {
                // Rows of successive tiers have successive ids. The gain that the finished step
                // offered is now shown as the value already reached.
                Assert.Equal(row.id + 1, panel.upCfg!.id);
                Assert.Equal(UICardUpGradeAttributeItem.Text(EEquipAttribute.HP, row), panel.attributeList[0].AttributeNum!.text);
            }
        }
        // tier 5 has no step: the panel gives way
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.UICardUpMinTypePanel), "the panel to hide after the last step");
        // The server counts differently from the client: minTypeAdd is 3 after these steps, while
        // the client's grade is 5.
        Assert.Equal(3, h.World.Cards.List(Role(h)).Single(c => c.cardId == nyx).minTypeAdd);
    }

    [Fact]
    public void Short_materials_grey_the_button_and_exactly_enough_leaves_it_on()
    {
        using var h = Collector();
        var bag = h.Servers.Game.Module<BagModule>();
        // One piece under the 40 the step costs, set before the panel opens so that its first
        // drawing already sees the shortage.
        bag.PushTotal(Role(h), Piece, 39);
        h.RunUntil(() => Held(Piece) == 39, "the pushed pieces");
        var panel = NyxQuality(h);
        Assert.False(Touchable(panel.shenpinBtn!));
        Assert.Contains("[FF0000]39[-]/40", panel.item1!.ItemNum!.text);
        Click(h.Client, panel.shenpinBtn!);
        Assert.Empty(h.FramesOf(4, 19));
        // Closed and opened again, so the second check is made on a panel drawn with the new
        // total.
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.UICardUpMinTypePanel);
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.UICardUpMinTypePanel), "the panel to hide");
        bag.PushTotal(Role(h), Piece, 40);
        h.RunUntil(() => Held(Piece) == 40, "the pushed pieces");
        CloseGains(h);
        Tap(h, Panel<UICardPanel>(EPanelID.Card), "CenterPart/AddCard_Pinzhi_Btn");
        panel = Open<UICardUpGradePanel>(h, EPanelID.UICardUpMinTypePanel);
        Assert.True(Touchable(panel.shenpinBtn!));
    }

    [Fact]
    public void Hiding_the_panel_during_the_effect_drops_its_redraw()
    {
        using var h = Collector();
        var panel = NyxQuality(h);
        Click(h.Client, panel.shenpinBtn!);
        h.RunUntil(() => panel.isPlaing, "the success effect");
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.UICardUpMinTypePanel);
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.UICardUpMinTypePanel), "the panel to hide");
        // the effect's timer runs on the frame clock, 60 frames a second: half a second past its delay
        h.Client.RunFrames(UICardUpGradePanel.SuccessDelay * 60 / 1000 + 30);
        Assert.Empty(h.DialogsSaying("ui_MinTypeUpSuccess"));
        // Hiding has cleared the panel's card, so a redraw by the late timer would have no card to
        // draw.
        Assert.Null(panel.cardVo);
    }
}
