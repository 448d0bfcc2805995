using Zomu.Client.Cards;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.Shop;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// Card draws over the local servers as the shop sample account: the free single draw, a ten-draw revealed in order
/// with a pause at every card until its new-card screen closes, a card owned already shown as its pieces, and the
/// skip to the preview with its draw-ten-again. The stand-in's draws are fixed and the client's clock moves a frame
/// at a time.
/// </summary>
[Collection("GameSocket")]
public sealed class PoolDrawRoadTests
{
    private const int Ticket = PoolRoad.Ticket;
    private const int FreePool = 1;
    private const int RarePool = 2;

    /// <summary>
    /// Box rows of the rare pool, by place: items (rows 6 and 7), card 9 new and then again as its pieces, card 4 owned
    /// already, and card 10 at two stars, new and then again as its two kinds of pieces.
    /// </summary>
    private static readonly int[] TenRows = [6, 8, 7, 9, 6, 10, 6, 8, 10, 6];

    private static readonly int[] CardPlaces = [1, 3, 5, 7, 8];

    private static UIDrawResultPanel? Screen() => PoolRoad.Screen();

    /// <summary>A frame of the test host's clock: the timers fire on the first frame at or past their time.</summary>
    private const float Frame = (1f / 60f) + 0.001f;

    private static float Now => FrameClock.Current.UnscaledTime;

    private static long Tickets() => UIBagDataMgr.instance.GetItemNum(Ticket);

    private static void Click(GameObject go) => go.GetComponent<MyEventListener>()!.OnClick();

    /// <summary>Draws and records, at the client's time, each place revealed; a card's new-card screen is closed after <paramref name="look"/> s.</summary>
    private static (float shownAt, List<(float at, int place)> reveals) Draw(RoadHarness h, int pool, int num, float look = 0.5f, int? upTo = null)
    {
        var reveals = new List<(float, int)>();
        var last = 0;
        float? cardOpen = null;
        float? shown = null;
        h.Client.AfterTick = () =>
        {
            if (Screen() is not { IsShown: true } s) return;
            shown ??= Now;
            if (s.indexCount > last)
            {
                last = s.indexCount;
                reveals.Add((Now, s.indexCount - 1));
            }
            var card = UIManager.Instance!.GetPanel(EPanelID.GetCard) as UIGetCardPanel;
            if (card is { IsShown: true })
            {
                cardOpen ??= Now;
                if (Now - cardOpen >= look && !card.Flipping)
                {
                    card.OnGet();
                    cardOpen = null;
                }
            }
        };
        UIShopRequest.BuyTreasure(pool, num);
        h.RunUntil(() => Screen() is { IsShown: true } s && (s.isCanBJBtn || (upTo != null && s.indexCount >= upTo)), "the draw revealed", 60);
        h.Client.AfterTick = null;
        return (shown!.Value, reveals);
    }

    [Fact]
    public void The_free_single_draw_takes_no_ticket_and_shows_its_entry_after_the_pause_without_skip_or_cell()
    {
        using var h = PoolRoad.Enter((pool, place) => pool == FreePool ? 3 : null);
        var before = Tickets();
        var (shown, reveals) = Draw(h, FreePool, 1);
        Assert.Equal(before, Tickets());
        var (at, place) = Assert.Single(reveals);
        Assert.Equal(0, place);
        Assert.InRange(at - shown, 3.5f - Frame, 3.5f + Frame);
        var s = Screen()!;
        Assert.False(s.skipBtn!.activeSelf);
        Assert.All(s.RewardList, c => Assert.Null(c.data));
        Assert.False(s.againBtn!.activeSelf);
        Assert.Equal(Zomu.Client.Config.ItemCfgHelper.instance.GetItemName(10000), s.showItemList[0].nameLabel!.text);

        // the free draw is spent: a second single draw pays its ticket
        Assert.NotEqual(0, UiTopAndShopDataMgr.instance.infosList!.infos.Single(i => i.type == FreePool).freeTime);
        using (var events = new MessageRecorder().Watch(EMessage.UI_TopupAndShopUp_SpecialPoolCondition))
        {
            Click(s.background!);
            h.RunUntil(() => !s.IsShown, "the result screen closed");
            Assert.Contains(EMessage.UI_TopupAndShopUp_SpecialPoolCondition, events.Events);
        }
        Draw(h, FreePool, 1);
        h.RunUntil(() => Tickets() == before - 1, "the ticket paid");
    }

    [Fact]
    public void A_ten_draw_takes_ten_tickets_and_reveals_in_place_order_pausing_at_each_card_until_its_screen_closes()
    {
        using var h = PoolRoad.Enter((pool, place) => pool == RarePool ? TenRows[place] : null);
        var before = Tickets();
        var (shown, reveals) = Draw(h, RarePool, 10, look: 1.5f);
        h.RunUntil(() => Tickets() == before - 10, "ten tickets taken");
        Assert.Equal(Enumerable.Range(0, 10), reveals.Select(r => r.place));
        Assert.InRange(reveals[0].at - shown, 3.5f - Frame, 3.5f + Frame);
        // after an item the next comes a step later; after a card its screen stays open for the look first
        for (var i = 1; i < reveals.Count; i++)
        {
            var gap = reveals[i].at - reveals[i - 1].at;
            if (CardPlaces.Contains(reveals[i - 1].place)) Assert.True(gap > 1.5f + 0.8f, "the reveal after place " + reveals[i - 1].place + " waited for the card's screen: " + gap);
            else Assert.InRange(gap, 0.8f - Frame, 0.8f + Frame);
        }
        var s = Screen()!;
        Assert.Equal(Enumerable.Range(0, 10), s.RewardList.Select((c, k) => c.data != null ? k : -1).Where(k => k >= 0));
        Assert.True(s.againBtn!.activeSelf);
        Assert.Empty(UIGetCardMgr.instance.TreasureCards);
        Assert.Empty(UIGetCardMgr.instance.showCards);

        // the owned card and the second copy of the new one came as their pieces, each with its text row
        var owned = s.RewardList[3];
        Assert.NotNull(owned.cardCfg);
        Assert.DoesNotContain("★", owned.itemNum!.text);
        Assert.Equal(3, s.textRows!.rows.Count(r => r.activeSelf));
        Assert.Equal(UIBagItem.StarText(1), s.RewardList[1].itemNum!.text);
        Assert.Equal(UIBagItem.StarText(2), s.RewardList[5].itemNum!.text);
        // two kinds of pieces: the preview's text has one comma between them, the result row's none
        var twoKinds = UIDrawResultData.instance.StrList[2];
        Assert.Single(twoKinds, ',');
        Assert.False(twoKinds.EndsWith(',') || s.cardText[2].Contains(','));
        Assert.Equal(twoKinds.Replace(",", string.Empty, StringComparison.Ordinal), s.cardText[2]);
        Assert.Equal("13", s.RewardList[8].itemNum!.text);
        Assert.DoesNotContain("★", s.RewardList[7].itemNum!.text);
        Assert.Equal(UIBagUtil.GetBorderName(true), s.RewardList[7].frame!.spriteName);
    }

    [Fact]
    public void Skip_opens_the_preview_with_items_pieces_then_cards_and_draw_ten_again_sends_with_ten_tickets_or_opens_the_tasks_with_nine()
    {
        using var h = PoolRoad.Enter((pool, place) => pool == RarePool ? TenRows[place] : null);
        var player = h.World.Store.Players().Single(p => p.name == "Patron");
        var bags = h.Servers.Game.Module<BagModule>();
        Assert.Equal(0, bags.Bag.Change(player, [(Ticket, -1)], 0, out var done));
        bags.PushChanges(player, done);
        h.RunUntil(() => Tickets() == 20, "twenty tickets");

        Draw(h, RarePool, 10, upTo: 1);
        var s = Screen()!;
        Assert.True(s.skipBtn!.activeSelf);
        Click(s.skipBtn);
        h.RunUntil(() => UIManager.Instance!.GetPanel(EPanelID.ChoukaPreview) is UIDrawPreviewPanel { IsShown: true }, "the preview");
        // its buttons take taps from its first frame on
        h.Client.RunFrames(1);
        Assert.False(s.IsShown);
        var preview = (UIDrawPreviewPanel)UIManager.Instance!.GetPanel(EPanelID.ChoukaPreview)!;
        var marks = preview.preivedata.ConvertAll(e => e.card);
        // five items, then the pieces of the owned card and of the two second copies, then the two cards that stay cards
        Assert.Equal(11, marks.Count);
        Assert.All(marks.Take(9), m => Assert.Equal("Item", m));
        Assert.Equal([9, 10], preview.preivedata.Skip(9).Select(e => e.id));
        Assert.All(marks.Skip(9), m => Assert.Equal("Card", m));
        Assert.Equal(3, preview.textRows!.rows.Count(r => r.activeSelf));
        // the unrevealed cards stay owned but never reveal later
        Assert.Empty(UIGetCardMgr.instance.TreasureCards);
        Assert.Contains(UICardDataMgr.instance.cardAllList!, c => c.baseId == 9);

        h.RunUntil(() => Tickets() == 10, "ten tickets left");
        var draws = h.FramesOf(14, 4).Length;
        Assert.Equal(RarePool, UIDrawResultData.instance.HuoDongID);
        Click(preview.againBtn!);
        h.RunUntil(() => h.FramesOf(14, 4).Length == draws + 1, "the second ten-draw");
        h.RunUntil(() => Screen() is { IsShown: true } && Tickets() == 0, "the second draw's screen");
        Assert.False(preview.IsShown);

        h.RunUntil(() => Screen()!.skipBtn!.activeSelf, "the skip button");
        Click(Screen()!.skipBtn!);
        h.RunUntil(() => preview.IsShown, "the preview again");
        Assert.Equal(0, bags.Bag.Change(player, [(Ticket, 9)], 0, out done));
        bags.PushChanges(player, done);
        h.RunUntil(() => Tickets() == 9, "nine tickets");
        Click(preview.againBtn!);
        h.RunUntil(() => h.OpenedWithData.Exists(o => o.id == EPanelID.CardPoolTask), "the pool tasks asked for");
        Assert.Equal(draws + 1, h.FramesOf(14, 4).Length);
    }
}
