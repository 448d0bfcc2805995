/*
 * Feeds Nyx through the client's food panel against a local game server and checks the previews,
 * the card's new values, the bag and the messages sent. Most tests open the panel with NyxFood,
 * pick a food with Choose and eat it with Feed, which returns once the client holds the reply.
 * Satiety decides how a meal is received, so Satiety sets it by a server push before a meal that
 * needs a certain reaction. The client's data lives in static managers, and tests look the card up
 * by id after a reply instead of keeping an earlier object.
 */
using System.Text.Json;
using Zomu.Client.Cards;
using Zomu.Client.Config;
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

/// <summary>Feeding Nyx of the collector cards@zomu.test from the food panel: previews, reactions, scaled gains and the talent rise.</summary>
[Collection("GameSocket")]
public sealed class CardFoodTests
{
    /// <summary>
    /// The cake gives 10 satiety and 5 sweet before scaling, and five of them are held at the
    /// start.
    /// </summary>
    private const int Cake = 20301;
    private const int Bitter = 20305;
    /// <summary>
    /// A single one is held, so one meal uses it up.
    /// </summary>
    private const int Rare = 20303;

    /// <summary>
    /// Returns the card's id with the panel, because the pushes and the later lookups of the card
    /// go by id.
    /// </summary>
    private static (UICardTalentPanel panel, long nyx) NyxFood(RoadHarness h)
    {
        var card = ToCard(h, 4, 0);
        var nyx = card.cardVo!.cardId;
        Tap(h, card, "BottomPart/Guide_Card_TF_Btn");
        return (Open<UICardTalentPanel>(h, EPanelID.Card_EatFood), nyx);
    }

    /// <summary>
    /// Looks among the visible cells that hold goods. Single throws when the food is not on show,
    /// so it must still be in the bag.
    /// </summary>
    private static void Choose(RoadHarness h, UICardTalentPanel panel, int food) =>
        Click(h.Client, panel.FoodGrid!.itemList.Single(c => c.gameObject!.activeSelf && c.goodsVo?.baseId == food).gameObject!);


    /// <summary>
    /// Bar 0 is satiety, 1 sweet and 2 crisp. The text is the preview before a meal and the gain
    /// really applied after it.
    /// </summary>
    private static string Gain(UICardTalentPanel panel, int bar) => panel.attributeView!.TasteList[bar].AddValue_Text!.text;

    /// <summary>Feeds the chosen food and waits for the card's new satiety.</summary>
    private static void Feed(RoadHarness h, UICardTalentPanel panel, long nyx)
    {
        // The wait below ends on a changed satiety, so this helper suits meals that are accepted.
        // A refused meal leaves satiety as it was and has to be clicked directly.
        var before = UICardDataMgr.instance.GetCard(nyx)!.satiety;
        var sent = h.FramesOf(4, 14).Length;
        Click(h.Client, panel.BtnFeed!);
        // Asks for one new request and for its effect on the card, so neither an earlier frame nor
        // a click without a reply can pass as a meal.
        h.RunUntil(() => h.FramesOf(4, 14).Length == sent + 1 && UICardDataMgr.instance.GetCard(nyx)!.satiety != before, "the meal");
        h.Client.RunFrames(3);
    }

    /// <summary>
    /// Returns when the client holds the value, so a following Feed starts from it and does not
    /// mistake the push for the meal's own change.
    /// </summary>
    private static void Satiety(RoadHarness h, long nyx, int satiety)
    {
        Push(h, nyx, c => c.satiety = satiety);
        h.RunUntil(() => UICardDataMgr.instance.GetCard(nyx)!.satiety == satiety, "the pushed satiety");
    }

    [Fact]
    public void The_panel_shows_the_bars_and_bonuses_and_a_chosen_food_previews_its_gains()
    {
        using var h = Collector();
        var (panel, _) = NyxFood(h);
        var view = panel.attributeView!;
        Assert.Equal(("20/100", "10/40", "5/40"), (view.TasteList[0].ProValue!.text, view.TasteList[1].ProValue!.text, view.TasteList[2].ProValue!.text));
        // The bar's fill is the value over its limit: 10 of 40 is 0.25.
        Assert.Equal(0.25f, view.TasteList[1].ProBar!.fillAmount, 3);
        Assert.Equal("0.5%/2%", view.AttributeList[0].Value!.text);
        Assert.Equal(Language.text("ui_card_talent_level", 1), panel.TalentLevel!.text);
        Assert.False(panel.AddLabel_GO!.activeSelf);
        Assert.False(Touchable(panel.BtnFeed!));
        Choose(h, panel, Cake);
        // The preview shows the food's plain values, although a card at 20 satiety will in fact
        // get more sweet from it.
        Assert.Equal(("+10", "+5"), (Gain(panel, 0), Gain(panel, 1)));
        // The cake has no crisp, so that bar's gain is hidden instead of showing a zero.
        Assert.False(view.TasteList[2].AddValue!.activeSelf);
        Assert.True(Touchable(panel.BtnFeed!));
    }

    [Fact]
    public void Each_reaction_shows_and_scales_the_gains_the_server_applies()
    {
        using var h = Collector();
        var (panel, nyx) = NyxFood(h);
        Choose(h, panel, Cake);
        Feed(h, panel, nyx);
        var sent = JsonDocument.Parse(h.FramesOf(4, 14)[^1].body).RootElement;
        Assert.Equal((nyx, Cake), (sent.GetProperty("cardId").GetInt64(), sent.GetProperty("itemId").GetInt32()));
        // a satiety of 20 is in the liked band: 1.5 times the cake's 5 sweet shows 7, the card holds 17
        Assert.True(panel.Like!.activeSelf);
        Assert.False(panel.Hate!.activeSelf);
        Assert.Equal("+7", Gain(panel, 1));
        var nyxCard = UICardDataMgr.instance.GetCard(nyx)!;
        // The reaction scales the taste but not the satiety: 20 + 10 = 30, while sweet goes from
        // 10 to 17 as the half of 7.5 is dropped.
        Assert.Equal((30, 17), (nyxCard.satiety, nyxCard.sweet));
        Assert.Equal(4, UIBagDataMgr.instance.GetItemNum(Cake));
        Assert.Equal("17/40", panel.attributeView!.TasteList[1].ProValue!.text);

        Satiety(h, nyx, 50);
        // The cake is still chosen after the first meal, so it needs no new choice. At 50 satiety
        // the gain is unscaled: 17 + 5 = 22.
        Feed(h, panel, nyx);
        Assert.True(panel.Normal!.activeSelf);
        Assert.Equal("+5", Gain(panel, 1));
        Assert.Equal(22, UICardDataMgr.instance.GetCard(nyx)!.sweet);

        // a hated meal turns the bitter food's -5 sweet into +2 and its 10 crisp into -5
        Satiety(h, nyx, 80);
        Choose(h, panel, Bitter);
        // The preview keeps the plain -5 even at 80 satiety; the reaction shows in the numbers
        // after the meal.
        Assert.Equal("-5", Gain(panel, 1));
        Feed(h, panel, nyx);
        Assert.True(panel.Hate!.activeSelf);
        Assert.Equal(("+2", "-5"), (Gain(panel, 1), Gain(panel, 2)));
        nyxCard = UICardDataMgr.instance.GetCard(nyx)!;
        // Both results match a factor of -0.5 with the fraction dropped: -5 becomes 2.5 and then
        // 2, so sweet is 22 + 2 = 24, and 10 becomes -5, so crisp is 5 - 5 = 0.
        Assert.Equal((24, 0), (nyxCard.sweet, nyxCard.crisp));
    }

    [Fact]
    public void A_full_card_is_refused_and_a_food_that_ran_out_greys_the_button()
    {
        using var h = Collector();
        var (panel, nyx) = NyxFood(h);
        Choose(h, panel, Rare);
        Feed(h, panel, nyx);
        // Feed waits for the card, not for the bag, so the spent food needs its own wait.
        h.RunUntil(() => UIBagDataMgr.instance.GetItemNum(Rare) == 0, "the last of the food");
        h.Client.RunFrames(3);
        Assert.False(Touchable(panel.BtnFeed!));

        Satiety(h, nyx, 100);
        Choose(h, panel, Cake);
        var sweet = UICardDataMgr.instance.GetCard(nyx)!.sweet;
        // Clicked without Feed, whose wait for a new satiety would not end on a refusal.
        Click(h.Client, panel.BtnFeed!);
        h.RunUntil(() => h.Toasts.Contains("error_472"), "the full card's refusal");
        Assert.Equal(sweet, UICardDataMgr.instance.GetCard(nyx)!.sweet);
        // The refused meal costs nothing: the five cakes are still there.
        Assert.Equal(5, UIBagDataMgr.instance.GetItemNum(Cake));
    }

    [Fact]
    public void A_talent_rise_replays_its_effect_and_a_change_during_a_meal_is_drawn()
    {
        using var h = Collector();
        var (panel, nyx) = NyxFood(h);
        // all four tastes one meal short of full: the cake, the crisp, the savoury and the pungent fill them
        Push(h, nyx, c => (c.sweet, c.crisp, c.delicious, c.pungent) = (39, 40, 40, 40));
        // The four tastes travel in one push, so seeing the sweet value is enough to know the
        // others have come.
        h.RunUntil(() => UICardDataMgr.instance.GetCard(nyx)!.sweet == 39, "the pushed tastes");
        Assert.False(panel.LvUpFX!.activeSelf);
        Choose(h, panel, Cake);
        Feed(h, panel, nyx);
        h.RunUntil(() => UICardDataMgr.instance.GetCard(nyx)!.talent == 2, "the talent rise");
        h.Client.RunFrames(3);
        Assert.True(panel.LvUpFX!.activeSelf);
        Assert.Equal(Language.text("ui_card_talent_level", 2), panel.TalentLevel!.text);
        Assert.True(panel.AddLabel_GO!.activeSelf);
        // The rise empties the bar and lifts its limit from 40 to 60. The sweet beyond the old
        // limit is not carried over.
        Assert.Equal("0/60", panel.attributeView!.TasteList[1].ProValue!.text);

        // a change pushed while the gains still animate is drawn at once
        Click(h.Client, panel.BtnFeed!);
        // Pushed right after the click, without Feed, because Feed would return only once the meal
        // had been applied.
        Push(h, nyx, c => c.sweet = 30);
        h.RunUntil(() => panel.attributeView.TasteList[1].ProValue!.text == "30/60", "the pushed change");
        Assert.True(UIManager.Instance!.IsOnShowing(EPanelID.Card_EatFood));
    }

    [Fact]
    public void Two_meals_in_flight_each_find_their_own_food_when_their_replies_come()
    {
        using var h = Collector();
        var (_, nyx) = NyxFood(h);
        var finished = new List<int>();
        // Held in a variable so that the same delegate can be removed at the end. The second
        // argument is the food's id.
        Handler<int, int> seen = (_, item) => finished.Add(item);
        MessageCenter.AddMessage(EMessage.Card_EatFood_Finished, seen);
        try
        {
            var sent = h.FramesOf(4, 14).Length;
            // both requests leave in one frame, before either reply is read
            UICardRequest.EatFood(Cake, nyx);
            UICardRequest.EatFood(Bitter, nyx);
            h.RunUntil(() => finished.Count == 2, "both meals' replies");

            // The two foods differ, so a reply matched to the wrong request would show as a wrong
            // order or a repeated id.
            Assert.Equal([Cake, Bitter], finished);
            Assert.Equal([Cake, Bitter], h.FramesOf(4, 14).Skip(sent).Select(f => JsonDocument.Parse(f.body).RootElement.GetProperty("itemId").GetInt32()));
        }
        finally
        {
            // The message centre is static and outlives the test, so the handler is removed even
            // when a check above fails.
            MessageCenter.RemoveMessage(EMessage.Card_EatFood_Finished, seen);
        }
    }
}
