/*
 * Sets and removes Mira's runes through the rune tab and the set panel, and checks the requests,
 * the redrawn sums and the bag. MiraRunes opens the tab and OpenSlot opens the panel for one slot,
 * whose candidates, preview and two buttons the tests then use. The one-key test lets the server
 * fill the empty slots, and the last test pushes entries that match no group or no item. Client
 * data and the drawn view change at different moments, so the tests wait for each before reading
 * it.
 */
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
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

/// <summary>Mira's runes, set by the collector cards@zomu.test from her rune tab and the rune set panel.</summary>
[Collection("GameSocket")]
public sealed class CardRuneTests
{
    /// <summary>
    /// Item ids of three runes that fit the attack group. Attack gives 30 of attribute 3, Edge
    /// gives 50 of attribute 3 and 10 of attribute 4, and Blank has no stats.
    /// </summary>
    private const int Attack = 10501;
    private const int Edge = 10507;
    private const int Blank = 10506;

    /// <summary>Mira (first of the fifth career's tab) on her rune tab: an attack rune and a rune without stats in her attack group.</summary>
    private static UICardPanel MiraRunes(RoadHarness h)
    {
        var card = ToCard(h, 5, 0);
        // The tests rely on this card's starting runes, so a changed card order fails here first.
        Assert.Equal(10, card.cardVo!.baseId);
        Tab(h, card, 6);
        return card;
    }

    private static UICardEquipRunePanel OpenSlot(RoadHarness h, UICardPanel card, int group, int slot)
    {
        // Group and slot count from 0 as in the object names; the request sends the slot unchanged
        // as grid but the group plus 1 as area, so group 0 goes out as area 1.
        Tap(h, card, "RightPart/PopJingneng/Scroll View/jingneng/CardJingneng" + group + "/3Grid/Item" + slot);
        return Open<UICardEquipRunePanel>(h, EPanelID.Card_EquipRune);
    }


    /// <summary>
    /// Cells can stay in the list while inactive, so only the active ones count as candidates.
    /// </summary>
    private static List<int> Candidates(UICardEquipRunePanel panel) => panel.itemList.Where(c => c.go.activeSelf).Select(c => c.data!.baseId).ToList();

    [Fact]
    public void The_tab_sums_each_group_and_marks_empty_slots_a_held_rune_fits()
    {
        using var h = Collector();
        var card = MiraRunes(h);
        var attack = card.runeView!.allGroup[0];
        // the rune without stats adds nothing
        Assert.Equal(("30", "0"), (attack.Attribute1Value!.text, attack.Attribute2Value!.text));
        Assert.Equal(Attack, attack.RuneItems[0].crytal!.baseItemId);
        // Slot 0 is filled and shows no add mark; slot 2 is empty and the bag holds runes that fit
        // it.
        Assert.Equal((false, true), (attack.RuneItems[0].CanAdd!.activeSelf, attack.RuneItems[2].CanAdd!.activeSelf));
        var defence = card.runeView.allGroup[1];
        Assert.Equal(("0", "0"), (defence.Attribute1Value!.text, defence.Attribute2Value!.text));
        Assert.True(defence.RuneItems[0].CanAdd!.activeSelf);
    }

    [Fact]
    public void A_rune_goes_in_and_comes_out_through_the_panel()
    {
        using var h = Collector();
        var card = MiraRunes(h);
        var mira = card.cardVo!.cardId;
        var panel = OpenSlot(h, card, 0, 2);
        // The order matters: Edge is third, which is why the click below takes itemList[2].
        Assert.Equal([Attack, Blank, Edge], Candidates(panel));
        // Nothing is picked yet and the slot is empty, so there is neither a rune to set nor one
        // to take out.
        Assert.False(Touchable(panel.Btn_Up!));
        Assert.False(Touchable(panel.Btn_Down!));
        Click(h.Client, panel.itemList[2].go.FindCom("Equip")!);
        Assert.True(Touchable(panel.Btn_Up!));
        Assert.Equal(EquipUtil.GetAttributeName(3) + "+50\r\n" + EquipUtil.GetAttributeName(4) + "+10\r\n", panel.afterInfo!.FixedAttribute!.text);
        Click(h.Client, panel.Btn_Up!);
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.Card_EquipRune), "the panel to hide");
        var sent = SentBody(h, 4, 12);
        Assert.Equal((mira, 1, 2, Edge), (sent.GetProperty("cardId").GetInt64(), sent.GetProperty("area").GetInt32(), sent.GetProperty("grid").GetInt32(), sent.GetProperty("itemId").GetInt32()));
        // 30 from the attack rune plus 50 from the edge rune; the second attribute goes from 0 to
        // 10.
        h.RunUntil(() => card.runeView!.allGroup[0].Attribute1Value!.text == "80", "the redrawn sums");
        Assert.Equal("10", card.runeView!.allGroup[0].Attribute2Value!.text);
        Assert.Contains(UICardDataMgr.instance.GetCard(mira)!.runeVos, c => c is { area: 1, grid: 2, baseItemId: Edge });
        Assert.Equal(0, UIBagDataMgr.instance.GetItemNum(Edge));
        Assert.DoesNotContain("error_0", h.Toasts);

        // the slot's own kind is left out of its candidates
        panel = OpenSlot(h, card, 0, 0);
        // Attack is the slot's own kind and the only Edge has just been set, which leaves Blank.
        Assert.Equal([Blank], Candidates(panel));
        Assert.Equal(EquipUtil.GetAttributeName(3) + "+30\r\n", panel.nowInfo!.FixedAttribute!.text);
        Assert.True(Touchable(panel.Btn_Down!));
        Assert.False(Touchable(panel.Btn_Up!));
        // Taken before the click, so that the wait below can look for exactly one more.
        var held = UIBagDataMgr.instance.GetItemNum(Attack);
        Click(h.Client, panel.Btn_Down!);
        var down = SentBody(h, 4, 13);
        Assert.Equal((1, 0), (down.GetProperty("area").GetInt32(), down.GetProperty("grid").GetInt32()));
        h.RunUntil(() => UIBagDataMgr.instance.GetItemNum(Attack) == held + 1, "the rune back in the bag");
        // The 80 loses the attack rune's 30, and Edge's 50 remains.
        h.RunUntil(() => card.runeView!.allGroup[0].Attribute1Value!.text == "50", "the sums without it");
        Assert.DoesNotContain(UICardDataMgr.instance.GetCard(mira)!.runeVos, c => c is { area: 1, grid: 0 });
    }

    [Fact]
    public void One_key_fills_every_empty_slot_with_the_best_fitting_runes_then_finds_none()
    {
        using var h = Collector();
        var card = MiraRunes(h);
        var mira = card.cardVo!.cardId;
        Tap(h, card, "RightPart/PopJingneng/YijianlvBtn");
        var sent = SentBody(h, 4, 18);
        // Only the card is named; area, grid and item are 0 because the server picks the slots and
        // runes.
        Assert.Equal((mira, 0, 0, 0), (sent.GetProperty("cardId").GetInt64(), sent.GetProperty("area").GetInt32(), sent.GetProperty("grid").GetInt32(), sent.GetProperty("itemId").GetInt32()));
        // Mira starts with two runes, so a count above 2 means that the filled card has arrived.
        h.RunUntil(() => UICardDataMgr.instance.GetCard(mira)!.runeVos.Count > 2, "the filled card");
        Assert.Equal(0, UIBagDataMgr.instance.GetItemNum(Edge));
        var runes = UICardDataMgr.instance.GetCard(mira)!.runeVos;
        // the edge rune's sum beats the attack rune's for the one empty attack slot; one of each other group
        Assert.Contains(runes, c => c is { area: 1, grid: 2, baseItemId: Edge });
        foreach (var (area, rune) in new[] { (2, 10502), (3, 10504), (4, 10503), (5, 10505) }) Assert.Contains(runes, c => c.area == area && c.grid == 0 && c.baseItemId == rune);
        h.RunUntil(() => card.runeView!.allGroup[4].Attribute1Value!.text == "300", "the critical group's sum");
        Assert.DoesNotContain("error_0", h.Toasts);
        // the two attack runes left fit only the attack group, which is full
        Push(h, mira, c => c.crystalVos.RemoveAll(r => r.area != 1));
        h.RunUntil(() => UICardDataMgr.instance.GetCard(mira)!.runeVos.TrueForAll(r => r.area == 1), "the pushed runes");
        h.Servers.Game.Module<BagModule>().PushTotal(Role(h), Attack, 0);
        CloseGains(h);
        Tap(h, card, "RightPart/PopJingneng/YijianlvBtn");
        h.RunUntil(() => h.Toasts.Contains("error_478"), "the refusal");
    }

    [Fact]
    public void Entries_of_no_group_or_no_item_leave_their_slots_empty()
    {
        using var h = Collector();
        var card = MiraRunes(h);
        var mira = card.cardVo!.cardId;
        // Area 9 belongs to none of the groups and item 0 to no rune. The push replaces both
        // starting runes, so the old sum of 30 has to go.
        Push(h, mira, c => c.crystalVos = [new CardRune { area = 9, grid = 0, baseItemId = Attack }, new CardRune { area = 1, grid = 0, baseItemId = 0 }]);
        h.RunUntil(() => UICardDataMgr.instance.GetCard(mira)!.runeVos.Count == 2, "the pushed entries");
        // the view redraws on the card's change message, which may come a frame or more after the record changed
        h.RunUntil(() => card.runeView!.allGroup[0].Attribute1Value!.text != "30", "the rune view redrawn");
        var attack = card.runeView!.allGroup[0];
        // Neither entry may count: the attack rune under area 9 must not leak its 30 into this
        // group.
        Assert.Equal(("0", "0"), (attack.Attribute1Value!.text, attack.Attribute2Value!.text));
        Assert.Null(attack.RuneItems[0].Texture!.mainTexture);
        // The slot with item 0 is treated as empty, so it still offers to take a held rune.
        Assert.True(attack.RuneItems[0].CanAdd!.activeSelf);
        Assert.True(UIManager.Instance!.IsOnShowing(EPanelID.Card));
    }
}
