/*
 * Takes the collector through summoning cards from fragments, exchanging universal pieces,
 * extracting fragments and the screen that reveals new cards, and checks client, server and sent
 * frames. Most tests open a library list with ToKind, act on a cell, then wait for the reply to
 * show in the bag, the card list or a toast. New cards pass through UIGetCardMgr, whose queue
 * feeds one reveal panel, so that panel shows different cards in turn. The server's bag and cards
 * can be changed with or without telling the client, and the refusal test relies on the two
 * disagreeing.
 */
using System.Text.Json;
using Zomu.Client.Cards;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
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

/// <summary>
/// The library's synthesis and extraction tabs, summoning, the fragment exchange, extraction and the new-card reveal,
/// as the seeded collector cards@zomu.test meets them.
/// </summary>
[Collection("GameSocket")]
public sealed class CardCraftScreensTests
{
    private const int Universal = 10000;
    private const int SableFragment = 10025;
    private const int FenFragment = 10006;
    private const int LysaFragment = 10005;

    private static int Held(int id) => UIBagDataMgr.instance.GetItemNum(id);

    /// <summary>
    /// Opens the library on one kind. The tab paths count from 1 and the enum from 0, hence the
    /// added one: the extraction kind has the value 2 and sits on tab 3.
    /// </summary>
    private static UICardLibraryPanel ToKind(RoadHarness h, EUICardType kind)
    {
        var library = ToLibrary(h);
        Tap(h, library, UICardLibraryPanel.KindTabPath + ((int)kind + 1));
        h.Client.RunFrames(3);
        return library;
    }

    /// <summary>
    /// Gives the ids of the cards the syntheses make, not of the fragments they use: Sable is 18
    /// here, while her fragment is item 10025.
    /// </summary>
    private static List<int> Recipes(UICardLibraryPanel library) =>
        library.cardDebriListView!.PieceGrid!.infoList.Cast<FragmentSynthesisCfg>().Select(r => r.targetCard).ToList();

    /// <summary>
    /// The index is the cell's position in the list now drawn, so it points to another synthesis
    /// once the list changes.
    /// </summary>
    private static UICardFragmentItem FragmentCell(UICardLibraryPanel library, int index) => library.cardDebriListView!.PieceGrid!.itemDic[index];

    /// <summary>
    /// Gives the ids of single owned cards, which the server hands out, so tests compare them with
    /// IdOf(h, baseId) and not with literals.
    /// </summary>
    private static List<long> Extractable(UICardLibraryPanel library) =>
        library.cardExtractionListView!.ExtractionGrid!.infoList.Cast<PlayerCardRecord>().Select(c => c.cardId).ToList();

    private static UIGetCardPanel Reveal(RoadHarness h) => Open<UIGetCardPanel>(h, EPanelID.GetCard);

    [Fact]
    public void The_kind_tabs_list_unowned_syntheses_in_order_and_the_full_star_cards_with_the_universal_count()
    {
        using var h = Collector();
        var library = ToKind(h, EUICardType.Debris);
        // One list shows at a time; the two of the other kinds must be off.
        Assert.False(library.libraryListView!.go.activeSelf);
        Assert.False(library.cardExtractionListView!.go.activeSelf);
        // Sable complete; Mira at 50%; Aria's forms at 30.2% and 30.9% count as equal and keep the table's order; none held last
        Assert.Equal([18, 20, 5, 6, 19, 21, 22, 120, 300], Recipes(library));
        Assert.Equal(Language.text("UI_cards_ChangeP2", 37), library.PieceNum!.text);
        var sable = FragmentCell(library, 0);
        // The button's name carries the cell's index. A complete synthesis shows the button in
        // place of the progress bar, and an incomplete one the reverse.
        Assert.Equal((UICardFragmentItem.SummonName + "0", true, false), (sable.SummonBtn!.name, sable.SummonBtn.activeSelf, sable.CollectRate!.activeSelf));
        var mira = FragmentCell(library, 1);
        Assert.Equal(("30/60", 0.5f), (mira.CollectRateLab!.text, mira.CollectRateValue!.fillAmount));
        Assert.False(mira.SummonBtn!.activeSelf);
        // no fragment held at all greys the whole cell, which still shows its details
        var nyx = FragmentCell(library, 4);
        // Cell 4 is row 19 in the order above.
        Assert.Equal(("0/60", Zomu.Client.Core.Util.ColorUtil.GetGrey), (nyx.CollectRateLab!.text, nyx.Image!.color));
        Click(h.Client, nyx.gameObject!);
        var details = Open<UIBagItemDetailsPanel>(h, EPanelID.ItemDetails);
        Assert.Equal(19, details.CurData!.CardCfg!.id);

        // a career tab keeps its own syntheses
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.ItemDetails);
        h.Client.RunFrames(3);
        Tap(h, library, UICardLibraryPanel.CareerTabPath + "2");
        // The tab narrows the list but keeps the order: 5, 6 and 120 stand as they do in the full
        // list.
        Assert.Equal([5, 6, 120], Recipes(library));

        Tap(h, library, UICardLibraryPanel.KindTabPath + "3");
        // The third tab gives the kind's own value, 2.
        Assert.Equal(2, library.groupValue);
        Assert.False(library.cardDebriListView!.go.activeSelf);
        // Fen at eight stars, Lysa at seven, Bron at three: all at their cap with fragments to spare
        Assert.Equal([IdOf(h, 9), IdOf(h, 8), IdOf(h, 7)], Extractable(library));
        // the extraction list is the list the card screen's arrows walk
        Assert.Equal(Extractable(library), UICardDataMgr.instance.cardLibliryList.Select(c => c.cardId));
    }

    [Fact]
    public void A_synthesis_short_of_its_fragments_keeps_its_card_grey_on_a_grey_ground_though_some_are_held()
    {
        using var h = Collector();
        var library = ToKind(h, EUICardType.Debris);
        var grey = Zomu.Client.Core.Util.ColorUtil.GetGrey;
        // Mira at 50%: the card's picture and frame stay grey until every fragment is in
        var mira = FragmentCell(library, 1);
        // The ground is grey here and in the complete cell below, so only the picture and the
        // frame tell the two apart.
        Assert.Equal((grey, grey, grey), (mira.Image!.color, mira.Icon!.color, mira.Background!.color));
        // Sable complete: the card in colour, the ground grey
        var sable = FragmentCell(library, 0);
        Assert.Equal((Zomu.Platform.Color.white, Zomu.Platform.Color.white, grey), (sable.Image!.color, sable.Icon!.color, sable.Background!.color));
    }

    [Fact]
    public void A_summon_sends_the_first_fragment_takes_the_fragments_and_reveals_the_card_with_its_flip()
    {
        using var h = Collector();
        var library = ToKind(h, EUICardType.Debris);
        Click(h.Client, FragmentCell(library, 0).SummonBtn!);
        var sent = JsonDocument.Parse(h.SentOne(4, 10).body).RootElement;
        // The server is asked by fragment, not by card or synthesis, and finds the synthesis that
        // starts from that item.
        Assert.Equal(SableFragment, sent.GetProperty("itemId").GetInt32());
        var reveal = Reveal(h);
        Assert.True(reveal.Flipping);
        // While the card turns, its back shows and the panel with the stats is hidden; the two
        // swap when the flip ends.
        Assert.False(reveal.GetPanel!.activeSelf);
        Assert.True(reveal.BackGet!.activeSelf);
        // the effect's tween: 0.2 s delay and three fifths of its second
        Assert.Equal(800, reveal.FlipMilliseconds);
        // The summon costs all 40 Sable fragments and 10 of the 37 universal pieces.
        Assert.Equal((0, 27), (Held(SableFragment), Held(Universal)));
        var sable = UICardDataMgr.instance.GetCardByCfgID(18)!;
        Assert.Equal((WireCodes.GetWayType.CARDCOMPOUND, 1, 1), (sable.wayType, sable.star, sable.level));
        // Checks the server's own list too, as the client's record alone would not show that the
        // card was stored.
        Assert.Contains(h.World.Cards.List(Role(h)), c => c.baseId == 18);
        // the synthesis is gone from the list, which redrew behind the reveal
        Assert.DoesNotContain(18, Recipes(library));
        var analytics = File.ReadAllText(Path.Combine(h.Client.DataFolder, GameAnalytics.FileName));
        var mission = AnalyticsUtil.CardMission + sable.name;
        // The mission is reported as begun and as completed under one name, made from a prefix and
        // the card's name.
        Assert.Contains("\"state\":\"begin\",\"mission\":\"" + mission + "\"", analytics);
        Assert.Contains("\"state\":\"completed\",\"mission\":\"" + mission + "\"", analytics);

        // Get does nothing while the card turns; then the stats, radar and close area show
        reveal.OnGet();
        // The call to OnGet during the flip must leave the screen open, or the card would be gone
        // before its stats were seen.
        Assert.True(UIManager.Instance!.IsOnShowing(EPanelID.GetCard));
        h.RunUntil(() => !reveal.Flipping, "the flip");
        Assert.True(reveal.GetPanel.activeSelf && reveal.Radar!.activeSelf && reveal.Closed!.activeSelf && !reveal.BackGet.activeSelf);
        Assert.Equal("Sable", reveal.NameLabel!.text);
        // The fragment notice belongs to duplicates; this card is the first of its kind.
        Assert.False(reveal.ChangeFragment!.activeSelf);
    }

    /// <summary>
    /// Each refusal is set up by making the server know less than the client shows, or by sending a
    /// request the screens would not offer. The counts afterwards are the client's, which must not
    /// have been changed ahead of the reply.
    /// </summary>
    [Fact]
    public void Refused_summons_exchanges_and_extractions_show_their_error_and_change_nothing()
    {
        using var h = Collector();
        // Setting a total on this bag changes the server's count alone; PushTotal, used in other
        // tests, brings the client's count along.
        var bag = h.Servers.Game.Module<BagModule>().Bag;
        var library = ToKind(h, EUICardType.Debris);
        // the server's bag has lost the fragments the client still shows
        bag.SetTotal(Role(h), SableFragment, 3, 0);
        Click(h.Client, FragmentCell(library, 0).SummonBtn!);
        h.RunUntil(() => h.Toasts.Contains("error_3"), "the summon's refusal");
        // The client still shows 40 and 37, its counts from before the click.
        Assert.Equal((40, 37), (Held(SableFragment), Held(Universal)));
        Assert.Null(UICardDataMgr.instance.GetCardByCfgID(18));
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.GetCard));

        // a kind already owned, and an item no synthesis starts from
        UICardRequest.SynthesisCard(10004);
        h.RunUntil(() => h.Toasts.Contains("error_475"), "the owned kind's refusal");
        UICardRequest.SynthesisCard(13);
        h.RunUntil(() => h.Toasts.Contains("error_470"), "the missing synthesis' refusal");

        // The client goes on showing 37, so the exchange button stays live and the request reaches
        // a server that has none.
        bag.SetTotal(Role(h), Universal, 0, 0);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CardChangePiece, new PanelData(new UICardChangeFragmentData(ItemCfgHelper.instance.GetCfg(10026)!, 60)));
        var exchange = Open<UICardChangeFragmentPanel>(h, EPanelID.CardChangePiece);
        Click(h.Client, exchange.Change1Btn!);
        // The refused summon has already left one error_3, so the wait is for a second; looking
        // for the text alone would pass at once.
        h.RunUntil(() => h.Toasts.Count(t => t == "error_3") == 2, "the exchange's refusal");
        Assert.Equal((37, 0), (Held(Universal), Held(10026)));
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.CardChangePiece);

        // Bron is at his cap in the client's eyes only
        var bron = h.World.Cards.List(Role(h)).Single(c => c.baseId == 7);
        // The change is made in the server's store only. At two stars Bron is below his cap there,
        // while the client still counts him as extractable.
        bron.star = 2;
        h.World.Cards.Change(Role(h), [bron]);
        UICardRequest.CardExctaration(IdOf(h, 7), 1);
        h.RunUntil(() => h.Toasts.Contains("error_472"), "the extraction's refusal");
        // Bron's 40 fragments are still there and none of item 13, which an extraction pays out,
        // has arrived.
        Assert.Equal((40, 0), (Held(10004), Held(13)));
    }

    [Fact]
    public void The_exchange_makes_one_or_up_to_ten_and_greys_when_nothing_is_left_to_exchange()
    {
        using var h = Collector();
        var nyx = ItemCfgHelper.instance.GetCfg(10026)!;
        // The 60 is the number of fragments the card needs and becomes the second half of the
        // progress text, "0/60".
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CardChangePiece, new PanelData(new UICardChangeFragmentData(nyx, 60)));
        var exchange = Open<UICardChangeFragmentPanel>(h, EPanelID.CardChangePiece);
        Assert.Equal(Language.text("UI_Change_to", nyx.name), exchange.ChangeLabel!.text);
        // The many-button offers ten, although 37 pieces are held.
        Assert.Equal((Language.text("UI_Change_2", 10), "0/60", Language.text("UI_cards_ChangeP2", 37)), (exchange.ManyChangeBtnText!.text, exchange.ProgressText!.text, exchange.PieceNum!.text));
        Click(h.Client, exchange.Change1Btn!);
        h.RunUntil(() => Held(10026) == 1, "one made");
        CloseGains(h);
        Assert.Equal("""{"targetGoodsId":10026,"targetNum":1}""", h.FramesOf(5, 6)[^1].body);
        // One piece makes one fragment: 37 falls to 36 and the progress goes from 0 to 1.
        Assert.Equal((36, "1/60"), (Held(Universal), exchange.ProgressText.text));
        Click(h.Client, exchange.Change10Btn!);
        // The one made before and ten more.
        h.RunUntil(() => Held(10026) == 11, "ten made");
        CloseGains(h);
        Assert.Equal(10, JsonDocument.Parse(h.FramesOf(5, 6)[^1].body).RootElement.GetProperty("targetNum").GetInt32());

        // with seven left the many-button offers and sends all seven, then both buttons grey
        h.Servers.Game.Module<BagModule>().PushTotal(Role(h), Universal, 7);
        h.RunUntil(() => Held(Universal) == 7, "the pushed count");
        // Posted by hand so that the open screen redraws with the pushed count; the button's label
        // is read right after.
        MessageCenter.PostMessage(EMessage.Bag_OnCompound);
        Assert.Equal(Language.text("UI_Change_2", 7), exchange.ManyChangeBtnText.text);
        Click(h.Client, exchange.Change10Btn!);
        h.RunUntil(() => Held(Universal) == 0, "all seven exchanged");
        Assert.Equal(7, JsonDocument.Parse(h.FramesOf(5, 6)[^1].body).RootElement.GetProperty("targetNum").GetInt32());
        // With no piece left the label falls back to 1 and not to 0, so the text alone does not
        // say that an exchange is possible; the disabled buttons do.
        h.RunUntil(() => exchange.ManyChangeBtnText.text == Language.text("UI_Change_2", 1), "the greyed buttons");
        Assert.False(exchange.Change1Btn!.GetComponent<UIButton>()!.isEnabled);
        var sends = h.FramesOf(5, 6).Length;
        h.Client.RunFrames(40);
        // The click goes in as raw pointer input at the button's place on the screen, and the
        // unchanged frame count shows that the greyed button sent nothing.
        h.Client.Host.Input.Click(exchange.Change10Btn!.GetComponentInParent<UIRoot>()!.WorldToScreen(exchange.Change10Btn.transform.position));
        h.Client.RunFrames(5);
        Assert.Equal(sends, h.FramesOf(5, 6).Length);
    }

    [Fact]
    public void Extraction_counts_with_minus_plus_and_all_and_the_setter_hides_when_the_fragments_run_out()
    {
        using var h = Collector();
        var library = ToKind(h, EUICardType.CuiQu);
        // The first cell is Fen, the card with eight stars.
        Click(h.Client, library.cardExtractionListView!.ExtractionGrid!.itemDic[0].gameObject!);
        var setter = Open<UiExtractionNumSetPanel>(h, EPanelID.CuiquNumSet);
        // The count starts at 1 of Fen's 25 fragments, and a fragment of his pays 40.
        Assert.Equal(("1/25", "40"), (setter.ThisNum!.text, setter.Gold!.text));
        Click(h.Client, setter.AddBtn!);
        Click(h.Client, setter.AddBtn!);
        Click(h.Client, setter.RedBtn!);
        // From 1, two up and one down give 2, and 2 × 40 is 80.
        Assert.Equal(("2/25", "80"), (setter.ThisNum.text, setter.Gold.text));
        Click(h.Client, setter.AllBtn!);
        Assert.Equal(("25/25", "1000"), (setter.ThisNum.text, setter.Gold.text));
        Click(h.Client, setter.AddBtn!);
        // Plus stops at the fragments held.
        Assert.Equal("25/25", setter.ThisNum.text);
        Click(h.Client, setter.ConfirmBtn!);
        var sent = JsonDocument.Parse(h.SentOne(4, 15).body).RootElement;
        // The request names the owned card by its own id, not by its catalogue row.
        Assert.Equal((IdOf(h, 9), 25), (sent.GetProperty("card").GetInt64(), sent.GetProperty("count").GetInt32()));
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.CuiquNumSet), "the setter to hide with the fragments gone");
        Assert.Equal((0, 1000), (Held(FenFragment), Held(13)));
        // Fen has no fragments left and drops out, so Lysa is now the first cell, which the next
        // click relies on.
        Assert.Equal([IdOf(h, 8), IdOf(h, 7)], Extractable(library));

        // Lysa's one fragment: minus and plus stay at one, all gives one, confirm sends one
        Click(h.Client, library.cardExtractionListView.ExtractionGrid.itemDic[0].gameObject!);
        setter = Open<UiExtractionNumSetPanel>(h, EPanelID.CuiquNumSet);
        Click(h.Client, setter.RedBtn!);
        Click(h.Client, setter.AddBtn!);
        // With one fragment the lowest and the highest count are both 1, so minus and plus change
        // nothing.
        Assert.Equal("1/1", setter.ThisNum!.text);
        Click(h.Client, setter.AllBtn!);
        Click(h.Client, setter.ConfirmBtn!);
        // Waits for the second frame and for the spent fragment together, since the frame leaves
        // before the reply takes effect.
        h.RunUntil(() => h.FramesOf(4, 15).Length == 2 && Held(LysaFragment) == 0, "Lysa's extraction");
        Assert.Equal(1, JsonDocument.Parse(h.FramesOf(4, 15)[^1].body).RootElement.GetProperty("count").GetInt32());
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.CuiquNumSet), "the setter to hide again");
        // Fen's 1000 stay, and Lysa's single fragment adds her row's refine value once.
        Assert.Equal(1000 + CardCfgHelper.instance.GetCfg(8)!.refine, Held(13));
    }

    [Fact]
    public void The_count_setter_of_a_card_without_a_fragment_left_hides_as_it_opens()
    {
        using var h = Collector();
        using var log = new LogCapture();
        // Mira's fragments are none: an extraction list drawn before they went would still offer her
        var mira = UICardDataMgr.instance.GetCardByCfgID(10)!;
        // Holds the test to its premise: with a fragment left the setter would rightly stay open.
        Assert.Equal(0, mira.SuiPianNum);
        // The length is noted so that only text written from here on is searched, and older log
        // lines cannot fail the test.
        var before = log.File().Length;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CuiquNumSet, new PanelData(mira));
        h.Client.RunFrames(3);
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.CuiquNumSet));
        // a handler that throws is logged to the client's file by its message alone, and the screen is left half drawn
        Assert.DoesNotContain("Object reference not set", log.File()[before..], StringComparison.Ordinal);
        var setter = Panel<UiExtractionNumSetPanel>(EPanelID.CuiquNumSet);
        // Hiding early must still leave the setter cleared, with no count, text or card for a
        // later opening to pick up.
        Assert.Equal((0, string.Empty, string.Empty), (setter.ItemNum, setter.ItemName!.text, setter.ThisNum!.text));
        Assert.Null(setter.cardvo);
    }

    /// <summary>
    /// Gives four cards from the server and steps through them with OnGet. The way a card was
    /// gained decides whether it flips: the compound way and 7 do, a card given without a way does
    /// not. A card that flips must land before OnGet moves on to the next.
    /// </summary>
    [Fact]
    public void The_reveal_queues_cards_given_during_a_flip_and_tells_the_draw_screen_when_it_empties()
    {
        using var h = Collector();
        using var messages = new MessageRecorder().Watch(EMessage.Card_Draw_timer);
        var cards = h.Servers.Game.Module<CardModule>();
        var first = cards.GiveCard(Role(h), 18, wayType: CardFragmentCrafts.CompoundWay)!;
        var reveal = Reveal(h);
        Assert.True(reveal.Flipping);
        // three more while the first turns: an awakened card, a plain one and a duplicate at two stars
        var awakened = cards.GiveCard(Role(h), 19, wayType: 7)!;
        var plain = cards.GiveCard(Role(h), 20)!;
        // Noted before the duplicate is given, because a duplicate is turned into fragments as it
        // arrives and not when it is revealed.
        var bronFragments = Held(10004);
        var duplicate = cards.GiveCard(Role(h), 7, star: 2)!;
        h.RunUntil(() => UIGetCardMgr.instance.cardQueue.Count == 3, "three cards queued");
        Assert.Equal([awakened.cardId, plain.cardId, duplicate.cardId], UIGetCardMgr.instance.cardQueue.Select(c => c.cardId));
        // The two-star duplicate became 10 Bron fragments and 3 universal pieces, and 37 + 3 is
        // 40.
        Assert.Equal((bronFragments + 10, 40), (Held(10004), Held(Universal)));
        // The cards that came in must not replace the one still turning.
        Assert.Equal(first.cardId, reveal.card!.cardId);

        h.RunUntil(() => !reveal.Flipping, "the first flip");
        reveal.OnGet();
        // One panel shows the cards in turn, so the wait is for the card to change and for the
        // panel to be showing.
        h.RunUntil(() => reveal.card!.cardId == awakened.cardId && UIManager.Instance!.IsOnShowing(EPanelID.GetCard), "the awakened card");
        Assert.Equal(Language.text("ui_evolve_succeed"), reveal.Title!.text);
        Assert.True(reveal.Flipping);
        h.RunUntil(() => !reveal.Flipping, "the awakening's flip");
        reveal.OnGet();
        h.RunUntil(() => reveal.card!.cardId == plain.cardId, "the plain card");
        Assert.False(reveal.Flipping);
        Assert.Equal(Language.text("ui_title_getcard"), reveal.Title.text);
        // The duplicate is still queued here, so the draw screen has not been told.
        Assert.Empty(messages.Events);
        reveal.OnGet();
        h.RunUntil(() => reveal.card!.cardId == duplicate.cardId, "the duplicate");
        Assert.True(reveal.ChangeFragment!.activeSelf);
        // The label names both gains, the same 10 and 3 that were counted in the bag above.
        Assert.Equal(Language.text("ui_card_changeFragment", "Bron fragment × 10, Universal piece × 3"), reveal.ChangeFragmentLabel!.text);
        // the queue emptied as its last card came out; the draw screen hears so then and again at the last Get
        Assert.Equal([EMessage.Card_Draw_timer], messages.Events);
        reveal.OnGet();
        h.Client.RunFrames(3);
        Assert.Equal([EMessage.Card_Draw_timer, EMessage.Card_Draw_timer], messages.Events);
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.GetCard));
    }

    [Fact]
    public void The_reveal_places_its_radar_and_a_hidden_flip_never_lands()
    {
        using var h = Collector();
        var cards = h.Servers.Game.Module<CardModule>();
        // Given without a way, this card does not flip, so its radar can be read after a few
        // frames.
        cards.GiveCard(Role(h), 120);
        var reveal = Reveal(h);
        h.Client.RunFrames(3);
        var corners = Enumerable.Range(0, 6).Select(i => reveal.RadarMesh!.transform.Find("Sphere_" + i)!.localPosition).ToArray();
        Assert.Equal(CardRadar.Corner(0, 1), corners[0]);
        // Row 120 has grade 1 on its axes, and corner 5 at grade 1 lies at x 26.5. The literal
        // checks the formula, where the line above only compares it with itself.
        Assert.Equal(new System.Numerics.Vector3(26.5f, 1, 0), corners[5]);
        reveal.OnGet();
        cards.GiveCard(Role(h), 300, wayType: CardFragmentCrafts.CompoundWay);
        reveal = Reveal(h);
        Assert.True(reveal.Flipping);
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GetCard);
        // Lets frames pass after the hide, so that a flip still running would land and switch
        // GetPanel on.
        h.Client.RunFrames(80);
        Assert.False(reveal.GetPanel!.activeSelf);
        Assert.False(reveal.Flipping);
    }

    /// <summary>
    /// Covers two closings at awkward times: the library goes between a request and its reply, and
    /// the session ends while the reveal is turning.
    /// </summary>
    [Fact]
    public void A_summon_reply_after_the_library_closed_and_a_forced_logout_during_a_flip_are_survived()
    {
        using var h = Collector();
        using var log = new LogCapture();
        var library = ToKind(h, EUICardType.Debris);
        // the request leaves, then the library closes before the answers come in
        UICardRequest.SynthesisCard(SableFragment);
        // Hidden before more frames run, so the reply finds no library to redraw, and the reveal
        // must open without it.
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.CardLibrary);
        var reveal = Reveal(h);
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.CardLibrary));
        Assert.True(reveal.Flipping);
        UILoginMgr.CompelLogout();
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.GetCard), "the reveal gone with the logout");
        // Gives what is left of the flip time to act on a screen that is gone; its errors would be
        // in the log checked next.
        h.Client.RunFrames(90);
        Assert.DoesNotContain(log.Errors, l => l.Contains("GetCard", StringComparison.Ordinal) || l.Contains("reveal", StringComparison.Ordinal));
        // The manager is a singleton and outlives the session, so a card left in its queue would
        // turn up after the next login.
        Assert.Empty(UIGetCardMgr.instance.cardQueue);
        Assert.NotNull(library);
    }
}
