/*
 * Tests how a card is awakened by consuming another one, from the awakening tab through the choice
 * of the card to the transfer and its effects on client and server. The helpers open the tab and
 * the choice list and find cells in it; the chosen card is kept in UICardDataMgr's
 * AwakenSelenCard, which the tab's button reads. Checks happen in two places: the list refuses
 * cards that fall short and asks about some that are too good, and the button checks again before
 * it sends command 7 of module 4. Tests for refusals and questions therefore look for both the
 * message and the absence of that frame.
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
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.CardScreenRoad;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>Awakening and quality up as the collector cards@zomu.test meets them on the card screen.</summary>
[Collection("GameSocket")]
public sealed class CardAwakeningTests
{
    /// <summary>
    /// A base id, which names the kind of card. The cardId used in requests names the player's own
    /// copy and stays the same when awakening changes the base id.
    /// </summary>
    private const int Nyx = 12;

    /// <summary>Nyx (first of the fourth career's tab) on her awakening tab.</summary>
    private static UICardPanel NyxAwakening(RoadHarness h)
    {
        // The position in the tab depends on the collector's cards and their sorting, so the base
        // id is checked at once; a changed seed then fails here and not in a later step.
        var card = ToCard(h, 4, 0);
        Assert.Equal(Nyx, card.cardVo!.baseId);
        Tab(h, card, 5);
        return card;
    }

    /// <summary>
    /// Touching the slot for the consumed card opens the list. The awakening tab must be showing,
    /// or the view has no slot to touch.
    /// </summary>
    private static UICardAwakenSelect Choice(RoadHarness h, UICardPanel card)
    {
        Click(h.Client, card.superEvolveView!.ConsumeCard!.go);
        return Open<UICardAwakenSelect>(h, EPanelID.CardAwakenSelect);
    }

    /// <summary>
    /// Keeps the order of the grid, which the sorting checks rely on, and leaves out hidden cells
    /// and cells without a card.
    /// </summary>
    private static List<PlayerCardRecord> Listed(UICardAwakenSelect choice) =>
        choice.awakenGrid!.itemList.Where(c => c.gameObject!.activeSelf && c.cardVo != null).Select(c => c.cardVo!).ToList();

    /// <summary>
    /// Throws when the kind is not listed or is listed twice, so callers need a card the collector
    /// owns exactly once.
    /// </summary>
    private static UICardAwakenSelectItem Cell(UICardAwakenSelect choice, int baseId) =>
        choice.awakenGrid!.itemList.Single(c => c.gameObject!.activeSelf && c.cardVo?.baseId == baseId);



    /// <summary>
    /// Nothing is chosen yet, so the slot shows placeholders built from the configuration row, and
    /// the button stays untouchable until a card fills it.
    /// </summary>
    [Fact]
    public void The_tab_shows_before_after_and_the_empty_slot_and_waits_for_a_choice()
    {
        using var h = Collector();
        var card = NyxAwakening(h);
        var view = card.superEvolveView!;
        // Row 2 is the one Nyx awakens by; expected values are read from it, so the test follows a
        // change of its price, stars or quality.
        var row = CardEvolutionCfgHelper.instance.GetCfg(2)!;
        Assert.True(view.BeforeAwakenpanel!.activeSelf);
        Assert.False(view.Unlock!.activeSelf);
        Assert.Equal(CardCfgHelper.instance.GetCfg(row.cardTarget)!.stageIconBg, view.AfterCard!.Quality!.spriteName);
        Assert.Equal(("LV ???", UICardAwakenItem.EmptyFrame, "CardQuality_" + row.copyCardQuality), (view.ConsumeCard!.level!.text, view.ConsumeCard.CardBack!.spriteName, view.ConsumeCard.Quality!.spriteName));
        // an any-kind row shows both kinds as random
        Assert.Equal((UICardAwakenItem.AnyKind, UICardAwakenItem.AnyKind), (view.ConsumeCard.Attribute!.spriteName, view.ConsumeCard.career!.spriteName));
        Assert.Equal(row.gold.ToString(System.Globalization.CultureInfo.InvariantCulture), view.goldLabel!.text);
        Assert.False(Touchable(view.BtnEvolve!));
    }

    [Fact]
    public void The_choice_lists_qualifying_cards_first_by_grade_and_leaves_the_library_list_in_its_order()
    {
        using var h = Collector();
        var card = NyxAwakening(h);
        // The ids are noted before the list opens, because sorting the shared library list in
        // place would reorder the library screen too; the last comparison would catch that.
        var library = UICardDataMgr.instance.cardLibliryList.ConvertAll(c => c.cardId);
        var row = CardEvolutionCfgHelper.instance.GetCfg(2)!;
        var choice = Choice(h, card);
        Assert.Equal(Language.text("ui_selectJXcard", row.copyCardStar, Language.text("CardQuality_" + row.copyCardQuality)), choice.TipsLabel!.text);
        var listed = Listed(choice);
        var others = UICardDataMgr.instance.cardAllList.FindAll(c => c.baseId != Nyx);
        // A card qualifies only when both stars and quality reach the row: with three stars asked,
        // a two-star card falls short whatever its quality.
        bool Meets(PlayerCardRecord c) => c.star >= row.copyCardStar && c.cfg!.Quality() >= row.copyCardQuality;
        Assert.Equal(others.Count, listed.Count);
        Assert.DoesNotContain(listed, c => c.baseId == Nyx);
        var firstShort = listed.FindIndex(c => !Meets(c));
        // FindIndex gives -1 when no card falls short and 0 when none qualifies, so a value above
        // zero proves that both groups are present.
        Assert.True(firstShort > 0);
        Assert.All(listed.Take(firstShort), c => Assert.True(Meets(c)));
        Assert.All(listed.Skip(firstShort), c => Assert.False(Meets(c)));
        // Grades rise within each group separately, so the first card that falls short may have a
        // lower grade than the last that qualifies.
        Assert.True(listed.Take(firstShort).Select(c => c.grade).SequenceEqual(listed.Take(firstShort).Select(c => c.grade).Order()));
        Assert.True(listed.Skip(firstShort).Select(c => c.grade).SequenceEqual(listed.Skip(firstShort).Select(c => c.grade).Order()));
        Assert.Equal(library, UICardDataMgr.instance.cardLibliryList.ConvertAll(c => c.cardId));

        // Kael has one star of the three: greyed, and a touch says why and chooses nothing
        var kael = Cell(choice, 13);
        Assert.Equal(ColorUtil.GetGrey, kael.backgroundSprite!.color);
        Click(h.Client, kael.gameObject!);
        h.RunUntil(() => h.Toasts.Contains("ui_JXclbufu"), "the shortfall toast");
        Assert.Null(UICardDataMgr.instance.AwakenSelenCard);
        Assert.True(UIManager.Instance!.IsOnShowing(EPanelID.CardAwakenSelect));
    }

    /// <summary>
    /// Three choices in turn: a high grade and a high quality each bring a question and choose
    /// nothing yet, while an exact match is chosen at once and goes through to the transfer.
    /// </summary>
    [Fact]
    public void Cards_above_the_row_ask_first_and_a_plain_choice_sends_the_transfer()
    {
        using var h = Collector();
        var card = NyxAwakening(h);
        var nyx = card.cardVo!.cardId;
        // Wren is of grade 3: even meeting the row she asks before she goes
        Push(h, IdOf(h, 16), c => c.star = 3);
        h.RunUntil(() => UICardDataMgr.instance.GetCardByCfgID(16)!.star == 3, "Wren's stars");
        var choice = Choice(h, card);
        Click(h.Client, Cell(choice, 16).gameObject!);
        Assert.Single(h.DialogsSaying("ui_JXxydguogao"));
        Assert.Null(UICardDataMgr.instance.AwakenSelenCard);
        UIDialog.Hide();
        // Thane's quality is above the row's
        Click(h.Client, Cell(choice, 15).gameObject!);
        Assert.Single(h.DialogsSaying("ui_JXjwguogao"));
        UIDialog.Hide();
        // Bron meets the row exactly: chosen at once
        Click(h.Client, Cell(choice, 7).gameObject!);
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.CardAwakenSelect), "the choice to close");
        var bron = UICardDataMgr.instance.GetCardByCfgID(7)!;
        // The selection must be the very record the data manager holds, not a copy with equal
        // values.
        Assert.Same(bron, UICardDataMgr.instance.AwakenSelenCard);
        var view = card.superEvolveView!;
        Assert.True(Touchable(view.BtnEvolve!));
        Assert.Equal("LV " + bron.level, view.ConsumeCard!.level!.text);

        // Read before the touch, so that the row's price can be checked as a difference, whatever
        // gold the collector starts with.
        var gold = UIBagDataMgr.instance.GetItemNum(1);
        Click(h.Client, view.BtnEvolve!);
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.CardLibrary) && !UIManager.Instance.IsOnShowing(EPanelID.Card), "the library after the transfer");
        var sent = SentBody(h, 4, 7);
        // cardId is the card that is awakened and gulpCard the one consumed; swapping them would
        // destroy the wrong card.
        Assert.Equal((nyx, bron.cardId), (sent.GetProperty("cardId").GetInt64(), sent.GetProperty("gulpCard").GetInt64()));
        var row = CardEvolutionCfgHelper.instance.GetCfg(2)!;
        var awakened = UICardDataMgr.instance.GetCard(nyx)!;
        // The record under Nyx's old id now has the target's base id and the row's star count,
        // while Bron's record is gone.
        Assert.Equal((row.cardTarget, row.starTarget, 7), (awakened.baseId, awakened.star, (int)awakened.wayType));
        Assert.Null(UICardDataMgr.instance.GetCard(bron.cardId));
        Assert.Equal(gold - row.gold, UIBagDataMgr.instance.GetItemNum(1));
        // the awakened card comes as a new card: its reveal opens
        Assert.Contains(h.OpenedWithData, o => o.id == EPanelID.GetCard && o.data.data is PlayerCardRecord shown && shown.cardId == nyx);
        // the stand-in took both cards and keeps the awakened one under the same id
        Assert.Equal(row.cardTarget, h.World.Cards.List(Role(h)).Single(c => c.cardId == nyx).baseId);
        Assert.DoesNotContain(h.World.Cards.List(Role(h)), c => c.cardId == bron.cardId);
    }

    /// <summary>
    /// The stars are lowered in the client's data alone, after a valid choice. The button must
    /// therefore check them again at the touch, and not rely on the state it was drawn with.
    /// </summary>
    [Fact]
    public void Too_few_stars_are_said_at_the_button_and_nothing_is_sent()
    {
        using var h = Collector();
        var card = NyxAwakening(h);
        var choice = Choice(h, card);
        Click(h.Client, Cell(choice, 7).gameObject!);
        h.RunUntil(() => UICardDataMgr.instance.AwakenSelenCard != null, "the choice");
        // the card lost a star after the tab drew; the choice stays and the button asks again
        UICardDataMgr.instance.GetCard(card.cardVo!.cardId)!.star = 1;
        // The panel's record is set as well, so the test does not depend on whether it is the same
        // object as the data manager's.
        card.cardVo.star = 1;
        Click(h.Client, card.superEvolveView!.BtnEvolve!);
        h.RunUntil(() => h.Toasts.Contains(Language.text("ui_JXxsbugou", 2)), "the star toast");
        Assert.Empty(h.FramesOf(4, 7));
    }

    /// <summary>
    /// Surplus stars are asked about at the button, unlike a surplus in grade or quality, which is
    /// asked about in the list.
    /// </summary>
    [Fact]
    public void A_chosen_card_above_the_row_asks_at_the_button_and_the_choice_is_dropped_by_a_redraw()
    {
        using var h = Collector();
        var card = NyxAwakening(h);
        var choice = Choice(h, card);
        // Lysa has seven stars where three are asked
        Click(h.Client, Cell(choice, 8).gameObject!);
        h.RunUntil(() => UICardDataMgr.instance.AwakenSelenCard != null, "the choice");
        Click(h.Client, card.superEvolveView!.BtnEvolve!);
        var ask = Assert.Single(h.DialogsSaying("ui_JXkptunshi"));
        Assert.Empty(h.FramesOf(4, 7));
        UIDialog.Hide();
        // Leaving the tab and coming back redraws it, which clears the choice: the slot is empty
        // again and the button is off.
        Tab(h, card, 1);
        Tab(h, card, 5);
        Assert.False(Touchable(card.superEvolveView.BtnEvolve!));
        Assert.Equal("LV ???", card.superEvolveView.ConsumeCard!.level!.text);
        // The question keeps what it needs, so confirming it after the choice was dropped still
        // sends the one transfer.
        ask.onOKClick!();
        h.RunUntil(() => h.FramesOf(4, 7).Length == 1, "the confirmed transfer");
    }

    /// <summary>
    /// Unlike Nyx's row, which takes any kind, this one narrows the list by element, so the slot
    /// shows the element's icon and only two of the collector's cards remain.
    /// </summary>
    [Fact]
    public void A_same_element_row_lists_only_that_element_and_second_element()
    {
        using var h = Collector();
        var card = ToCard(h, 4, 1);
        Assert.Equal(9, card.cardVo!.baseId);
        Tab(h, card, 5);
        Assert.Equal(CardUtil.GetElementIcon(card.cardVo.element, 0), card.superEvolveView!.ConsumeCard!.Attribute!.spriteName);
        var listed = Listed(Choice(h, card));
        Assert.Equal([11, 17], listed.Select(c => c.baseId).Order());
        // Pip meets the row and comes before Mossback, who has no stars
        Assert.Equal(11, listed[0].baseId);
    }

    [Fact]
    public void A_card_that_must_advance_first_shows_what_its_next_form_asks()
    {
        using var h = Collector();
        // Aria is the second card of the first career's tab; the base id is checked for the same
        // reason as with Nyx.
        var card = ToCard(h, 1, 1);
        Assert.Equal(4, card.cardVo!.baseId);
        // Aria's form one up awakens at five stars and a higher quality
        card.superEvolveView!.UpdateData(card.cardVo, false);
        var view = card.superEvolveView;
        Assert.True(view.Unlock!.activeSelf);
        Assert.False(view.BeforeAwakenpanel!.activeSelf);
        Assert.False(view.MaxJieLabel!.gameObject.activeSelf);
        // Base id 5 is her next form, whose icon stands for the step she must take first.
        Assert.Equal((true, CardCfgHelper.instance.GetCfg(5)!.stageIcon), (view.UnLockLabel2Obj!.activeSelf, view.UnlockSprite!.spriteName));
        Assert.True(view.UnlockLabelObj!.activeSelf);
        // One child for each star asked, five here.
        Assert.Equal(5, view.StarGrid!.transform.childCount);
    }

    /// <summary>
    /// The reply may arrive when the screen that asked is gone; handling it must neither fail nor
    /// bring that screen back.
    /// </summary>
    [Fact]
    public void A_transfer_reply_after_the_info_screen_closed_only_opens_the_library()
    {
        using var h = Collector();
        var card = NyxAwakening(h);
        var choice = Choice(h, card);
        Click(h.Client, Cell(choice, 7).gameObject!);
        h.RunUntil(() => UICardDataMgr.instance.AwakenSelenCard != null, "the choice");
        var nyx = card.cardVo!.cardId;
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Card);
        h.RunUntil(() => !UIManager.Instance!.IsOnShowing(EPanelID.Card), "the info screen to close");
        // Sent through the request class because the panel with the button is closed. The
        // selection is still set after the closing, and its cardId is used here.
        UICardRequest.TransferCard(nyx, UICardDataMgr.instance.AwakenSelenCard!.cardId);
        h.RunUntil(() => UICardDataMgr.instance.GetCard(nyx)?.baseId == 19, "the awakened card");
        // The data changes first and panels may follow some frames later, so these frames give a
        // wrongly reopened screen time to appear.
        h.Client.RunFrames(10);
        Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.Card));
    }
}
