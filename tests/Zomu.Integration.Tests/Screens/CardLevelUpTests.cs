/*
 * Drives the level-up tab of the card screen from a pointer press on a pill, through the request
 * it sends and the server's answer, to the redrawn panel, bag and card data. The tests on Aria
 * first push her to a chosen level and experience, then tap, hold or use the one-key button, and
 * wait for the client's data to follow. Expected levels come from the experience table through
 * Need and After, with the player's level 30 as the cap. The two theories at the end call the pill
 * cell's arithmetic directly, without a press.
 */
using Zomu.Client.Cards;
using Zomu.Client.Core.Util;
using Zomu.Client.Config;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers.Game;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.CardScreenRoad;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>Feeding experience pills to a card from its level-up tab, as the collector cards@zomu.test does it.</summary>
[Collection("GameSocket")]
public sealed class CardLevelUpTests
{
    /// <summary>
    /// Item ids of the pills. A small one is worth 100 experience and a middle one 500, and the
    /// collector's bag starts with 20 small, 3 middle and 5 large.
    /// </summary>
    private const int Small = 10200;
    private const int Middle = 10201;
    private const int Large = 10202;

    /// <summary>Aria's info screen on its level-up tab, with her pushed to a level and an experience first.</summary>
    private static (UICardPanel card, long id) Aria(RoadHarness h, int level, int exp)
    {
        var card = ToCard(h, 1, 1);
        var id = card.cardVo!.cardId;
        // the level's stats by the server's own rule, so the level-up's redraw starts from values it would send
        var placed = CardMaker.AtLevel(h.World.Cards.Content, h.World.Cards.List(Role(h)).Single(c => c.cardId == id), level);
        // Set before the push, so level and experience reach the client in one change and the wait
        // below can test both.
        placed.exp = exp;
        h.Servers.Game.Module<CardModule>().ChangeCards(Role(h), placed);
        // Polls the panel's own record, because a test that went on earlier would act on the old
        // level.
        h.RunUntil(() => card.cardVo!.level == level && card.cardVo.exp == exp, "the pushed level");
        h.Client.RunFrames(3);
        return (card, id);
    }

    /// <summary>
    /// Single throws when no cell or more than one holds the item, so a wrong list fails here and
    /// not in a later assertion.
    /// </summary>
    private static UIEXPCardItem Pill(UICardPanel card, int item) => card.upgradeView!.itemList.Single(c => c.ExpCard?.id == item);

    private static GameObject UseButton(UIEXPCardItem pill) => pill.go.FindCom("BtnUse")!;

    /// <summary>A real press on the pill's use button held for some frames, then released.</summary>
    private static void Hold(RoadHarness h, UIEXPCardItem pill, int frames)
    {
        var button = UseButton(pill);
        var root = button.GetComponentInParent<UIRoot>()!;
        h.Client.RunFrames(40);
        // The position is read after the frames above, so the press lands where the button stands
        // by then; the button's own UIRoot turns it into screen coordinates.
        h.Client.Host.Input.FeedPointer(root.WorldToScreen(button.transform.position));
        h.Client.Host.Input.FeedButtonDown(0);
        // The pill count runs up while the button stays down, so frames must be long enough for
        // the limit under test to be reached.
        h.Client.RunFrames(frames);
        h.Client.Host.Input.FeedButtonUp(0);
        h.Client.RunFrames(3);
    }

    private static int Need(int level) => CardExpCfgHelper.instance.GetCfg(level)!.exp;

    /// <summary>Where a card lands after a gain, walked row by row from the experience table.</summary>
    private static (int level, int exp) After(int level, int exp, long gain, int cap)
    {
        // Reaching a row exactly is enough to level up, and the remainder carries into the next
        // row. With Need(29) at 4303, 4053 plus a gain of 300 makes 4353, which passes level 29
        // with 50 over.
        var total = exp + gain;
        while (level < cap && total >= Need(level))
        {
            total -= Need(level);
            level++;
        }
        // At the cap the remainder is dropped, so those 50 end as (30, 0). Below the cap the loop
        // stopped with total under Need(level), so the cast to int loses nothing.
        return level >= cap ? (cap, 0) : (level, (int)total);
    }

    [Fact]
    public void The_tab_lists_the_three_pills_with_their_bag_counts_and_a_tap_sends_one()
    {
        using var h = Collector();
        var (card, id) = Aria(h, 10, 50);
        Assert.Equal([Small, Middle, Large], card.upgradeView!.itemList.Where(c => c.go.activeSelf).Select(c => c.ExpCard!.id));
        // Hidden cells are not filtered out here, so this also proves that the list holds exactly
        // three cells.
        Assert.Equal(["20", "3", "5"], card.upgradeView.itemList.Select(c => c.PillNum!.text));
        Assert.Equal(Language.text("item_10200"), Pill(card, Small).Name!.text);
        var fighting = card.cardVo!.fighting;

        Click(h.Client, UseButton(Pill(card, Small)));
        var sent = SentBody(h, 4, 4);
        Assert.Equal((id, Small, 1), (sent.GetProperty("card").GetInt64(), sent.GetProperty("item").GetInt32(), sent.GetProperty("number").GetInt32()));
        // The pushed 50 plus 100 from one small pill.
        h.RunUntil(() => UICardDataMgr.instance.GetCard(id)!.exp == 150, "the fed card");
        Assert.Equal(10, UICardDataMgr.instance.GetCard(id)!.level);
        h.RunUntil(() => Pill(card, Small).PillNum!.text == "19", "the redrawn count");
        Assert.Equal(19, UIBagDataMgr.instance.GetItemNum(Small));
        // the experience alone changes no stat
        Assert.Equal(fighting, UICardDataMgr.instance.GetCard(id)!.fighting);
    }

    [Fact]
    public void A_hold_stops_at_three_with_250_to_go_and_the_card_reaches_the_player_level_dropping_the_rest()
    {
        using var h = Collector();
        // With 250 to go, two small pills give 200 and fall short; the third makes 300 and ends
        // the count, and the 50 over is lost at the cap.
        var (card, id) = Aria(h, 29, Need(29) - 250);
        var before = card.cardVo!.fighting;
        Hold(h, Pill(card, Small), 90);
        Assert.Equal(3, SentBody(h, 4, 4).GetProperty("number").GetInt32());
        h.RunUntil(() => UICardDataMgr.instance.GetCard(id)!.level == 30, "the level-up");
        var grown = UICardDataMgr.instance.GetCard(id)!;
        Assert.Equal(0, grown.exp);
        Assert.Equal(17, UIBagDataMgr.instance.GetItemNum(Small));
        Assert.True(grown.fighting > before, "combat power grows with the level");
        // Compares with the server's record, so the client must show the server's figure and not
        // merely a higher one.
        Assert.Equal(h.World.Cards.List(Role(h)).Single(c => c.cardId == id).fighting, grown.fighting);
        // the centre view counts up to the new level and combat power
        h.RunUntil(() => card.centerView!.ShownFighting == grown.fighting, "the counted-up combat power", 10);
    }

    [Fact]
    public void A_hold_stops_at_the_bag_count_and_the_levels_follow_the_experience_rows()
    {
        using var h = Collector();
        var (card, id) = Aria(h, 5, 30);
        // Three middle pills give 1500, far less than the room from level 5 to 30, so the bag
        // count is what ends this hold.
        Hold(h, Pill(card, Middle), 120);
        Assert.Equal(3, SentBody(h, 4, 4).GetProperty("number").GetInt32());
        var (level, exp) = After(5, 30, 3 * 500, 30);
        h.RunUntil(() => UICardDataMgr.instance.GetCard(id)!.level == level, "the level-up");
        Assert.Equal(exp, UICardDataMgr.instance.GetCard(id)!.exp);
        h.RunUntil(() => Pill(card, Middle).PillNum!.text == "0", "the emptied count");
    }

    [Fact]
    public void One_key_sends_the_card_alone_and_the_server_spends_the_smallest_pills_first()
    {
        using var h = Collector();
        var (card, id) = Aria(h, 28, 3000);
        Tap(h, card, "RightPart/PopRobotUpLv/YijianlvBtn");
        var sent = SentBody(h, 4, 17);
        // Item and number go out as 0: the request names no pill and leaves the choice to the
        // server.
        Assert.Equal((id, 0, 0), (sent.GetProperty("card").GetInt64(), sent.GetProperty("item").GetInt32(), sent.GetProperty("number").GetInt32()));
        h.RunUntil(() => UICardDataMgr.instance.GetCard(id)!.level == 30, "the level-up");
        // 2000 + 1500 of the small and middle pills leave 1875 to go: one large pill
        Assert.Equal(2000 + 1500 + 1875, Need(28) - 3000 + Need(29));
        // All 20 small and 3 middle pills are spent, and one of the 5 large.
        Assert.Equal((0, 0, 4), (UIBagDataMgr.instance.GetItemNum(Small), UIBagDataMgr.instance.GetItemNum(Middle), UIBagDataMgr.instance.GetItemNum(Large)));
        Assert.Equal(0, UICardDataMgr.instance.GetCard(id)!.exp);
    }

    [Fact]
    public void Refusals_show_their_message_and_send_nothing()
    {
        using var h = Collector();
        // Kael stands at the player's level
        var card = ToCard(h, 1, 0);
        Assert.Equal(KaelId, card.cardVo!.cardId);
        Hold(h, Pill(card, Small), 30);
        Assert.Contains("error_444", h.Toasts);
        Assert.Equal("20", Pill(card, Small).PillNum!.text);
        Assert.Empty(h.FramesOf(4, 4));
        // the one-key request is the server's to refuse: the same message comes back and the card stays
        var refusals = h.Toasts.Count(t => t == "error_444");
        Tap(h, card, "RightPart/PopRobotUpLv/YijianlvBtn");
        h.SentOne(4, 17);
        h.RunUntil(() => h.Toasts.Count(t => t == "error_444") == refusals + 1, "the one-key refusal");
        // Taking 20 off the count gives 0 when the small pills are untouched.
        Assert.Equal((30, 0), (UICardDataMgr.instance.GetCard(KaelId)!.level, UIBagDataMgr.instance.GetItemNum(Small) - 20));

        // no large pill left in the bag: the item's dialog, and nothing sent
        h.Servers.Game.Module<BagModule>().PushDelete(Role(h), Large);
        h.RunUntil(() => UIBagDataMgr.instance.GetItemByCfgID(Large) == null, "the removed pills");
        // Moves the panel off Kael, who was just refused for his level, so that the missing pills
        // are what this hold runs into.
        card.UpdateData(UICardDataMgr.instance.GetCard(IdOf(h, 4))!, false, true);
        h.Client.RunFrames(3);
        Hold(h, Pill(card, Large), 30);
        Assert.Contains(h.Client.Dialogs, d => d.data.Text == Language.text("ui_ItemNumNot", Language.text("item_10202")));
        Assert.Empty(h.FramesOf(4, 4));
        Assert.Equal(30, PlayerData.playerVo!.level);
    }

    /// <summary>
    /// From level 28 at 3000 the room is 4072 - 3000 = 1072 to level 29 plus the whole row of 4303,
    /// 5375 in all; at or above the player's level it is 0.
    /// </summary>
    [Theory]
    [InlineData(29, 4053, 30, 250L)]
    [InlineData(28, 3000, 30, 5375L)]
    [InlineData(30, 0, 30, 0L)]
    [InlineData(31, 0, 30, 0L)]
    public void The_room_to_the_player_level_adds_the_rows_between(int level, int exp, int playerLevel, long room)
    {
        using var h = Collector();
        Assert.Equal(room, UIEXPCardItem.ExpToPlayerLevel(level, exp, playerLevel));
    }

    /// <summary>
    /// Two pills of 100 make 200, under the cap of 250, so a third may count; three make 300 and
    /// stop. In the third row the cap is far off and the 3 held pills are the limit.
    /// </summary>
    [Theory]
    [InlineData(2, 20, 100L, 250L, true)]
    [InlineData(3, 20, 100L, 250L, false)]
    [InlineData(3, 3, 100L, 100000L, false)]
    // 50000 pills of 50000 pass 2^31: in 32 bits the product turned negative and the count ran on
    [InlineData(50000, 90000, 50000L, 2000000000L, false)]
    public void A_hold_counts_on_only_below_the_bag_count_and_the_cap(int counted, int held, long perPill, long cap, bool more) =>
        Assert.Equal(more, UIEXPCardItem.MayCountMore(counted, held, perPill, cap));
}
