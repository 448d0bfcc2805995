/*
 * Exercises the store of owned cards behind CardScope.Cards: how it ranks, finds, filters and
 * browses cards, and which events a change posts. A test opens a CardScope, fills the store with
 * SetCardData, often clears the events of that filling, then makes its call and compares card ids
 * in order. Two lists matter: cardAllList holds the owned cards and cardLibliryList the ones being
 * browsed. They can be one and the same list object, so some tests check identity besides content.
 * The state is static, so the shared xUnit collection keeps these tests from running in parallel
 * with one another.
 */
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Cards;

/// <summary>The owned cards in rank order, their lookups and lists, the library walk and the events each change posts.</summary>
[Collection("EngineLog")]
public sealed class CardDataMgrTests
{
    /// <summary>
    /// Copies the ids into a new list, so a comparison covers order as well as content. The ids are
    /// longs, which is why the expected collections start with a literal such as 2L.
    /// </summary>
    private static List<long> Ids(IEnumerable<PlayerCardRecord> cards) => cards.Select(c => c.cardId).ToList();

    [Fact]
    public void The_card_list_is_ranked_by_level_then_combat_power_and_equal_cards_keep_the_servers_order()
    {
        using var scope = new CardScope();
        // The library starts with a card in it, so finding it empty afterwards proves that
        // SetCardData cleared it.
        CardScope.Cards.cardLibliryList = [CardScope.Card(9)];

        // Card 2 leads by level 7 despite its power of 50; among the level 5 cards, 3 leads with
        // 300, and 1, 4 and 5 tie at 100, so they must stay in the order given. An unstable sort
        // could break that tie differently.
        CardScope.Cards.SetCardData([CardScope.Card(1, 5, 100), CardScope.Card(2, 7, 50), CardScope.Card(3, 5, 300), CardScope.Card(4, 5, 100), CardScope.Card(5, 5, 100)]);

        Assert.Equal([2L, 3, 1, 4, 5], Ids(CardScope.Cards.cardAllList));
        Assert.Empty(CardScope.Cards.cardLibliryList);
        Assert.Equal([EMessage.RedPoint_CardPiece_Check, EMessage.RedPoint_Card_Check], scope.Events);
    }

    [Fact]
    public void A_missing_record_or_one_without_an_id_is_logged_and_never_listed()
    {
        using var scope = new CardScope();

        // The record without an id has level 9, so it would stand first if it were let in; the
        // good card beside it must still be listed.
        CardScope.Cards.SetCardData([CardScope.Card(1), null, CardScope.Card(0, 9)]);
        CardScope.Cards.AddCard(null);
        CardScope.Cards.AddCard(CardScope.Card(0));
        CardScope.Cards.ChangeCard(CardScope.Card(0, 20), true);

        Assert.Equal([1L], Ids(CardScope.Cards.cardAllList));
        // Each bad record costs exactly one log line, and the wording tells a null record from one
        // whose id is 0.
        Assert.Equal(1, scope.LogLines("card data: the card list holds no card record; left out"));
        Assert.Equal(1, scope.LogLines("card data: the card list holds a card of kind 4 without an id; left out"));
        Assert.Equal(1, scope.LogLines("card data: a new card holds no card record"));
        Assert.Equal(1, scope.LogLines("card data: a changed card holds a card of kind 4 without an id"));
        // nothing reaches the reveal either
        Assert.DoesNotContain(EMessage.Open_View, scope.Events);
    }

    /// <summary>
    /// Each card joins the ranked list 2 (level 7), 3 (5, power 300), 1 and 4 (both 5, power 100).
    /// With level 5 and power 100 the new card lands in front of 1 and 4, whereas a changed card
    /// goes behind its equals. The string only labels a failure.
    /// </summary>
    public static TheoryData<string, (int level, long fighting), long[]> AddedCards => new()
    {
        { "above every card", (9, 0), [99, 2, 3, 1, 4] },
        { "before its equals", (5, 100), [2, 3, 99, 1, 4] },
        { "between two levels", (6, 1), [2, 99, 3, 1, 4] },
        { "below every card", (1, 0), [2, 3, 1, 4, 99] },
    };

    [Theory]
    [MemberData(nameof(AddedCards))]
    public void A_new_card_is_ranked_in_before_the_cards_it_equals(string where, (int level, long fighting) card, long[] expected)
    {
        using var scope = new CardScope();
        CardScope.Cards.SetCardData([CardScope.Card(1, 5, 100), CardScope.Card(2, 7, 50), CardScope.Card(3, 5, 300), CardScope.Card(4, 5, 100)]);
        // Filling the store has posted two badge events of its own; without this they would stand
        // in front of the four expected below.
        scope.Clear();
        var added = CardScope.Card(99, card.level, card.fighting);

        CardScope.Cards.AddCard(added);

        Assert.True(expected.SequenceEqual(Ids(CardScope.Cards.cardAllList)), where);
        // The order counts, because the next lines pick events by position: the third carries the
        // new record itself, and the fourth opens a view whose second argument is a PanelData
        // wrapping that same record.
        Assert.Equal([EMessage.Card_List_Refresh, EMessage.RedPoint_CardPiece_Check, EMessage.RedPoint_Card_CheckOne, EMessage.Open_View], scope.Events);
        Assert.Same(added, scope.Posted[2].args[0]);
        Assert.Same(added, Assert.IsType<PanelData>(scope.Posted[3].args[1]).data);
    }

    [Fact]
    public void A_card_turned_into_pieces_changes_no_list_and_posts_no_list_event_but_is_still_revealed()
    {
        using var scope = new CardScope();
        CardScope.Cards.SetCardData([CardScope.Card(1)]);
        // Builds a sword library that is a separate list, so the test can tell whether the
        // duplicate slips into either the owned cards or the library.
        CardScope.Cards.GetByCareerList((int)ECareerType.Sword, EUICardType.Card);
        var library = CardScope.Cards.cardLibliryList;
        scope.Clear();
        var duplicate = CardScope.Card(2);
        // This flag alone separates the card from one that is kept: AddCard then skips the ranking
        // and the list and badge events, and just the reveal remains.
        duplicate.isDecompose = true;

        CardScope.Cards.AddCard(duplicate);

        Assert.Equal([1L], Ids(CardScope.Cards.cardAllList));
        Assert.Equal([1L], Ids(library));
        Assert.Equal([EMessage.Open_View], scope.Events);
    }

    /// <summary>
    /// Card 1 starts third in 2 (level 7, power 50), 3 (5, 300), 1 (5, 150), 4 (5, 100). Falling to
    /// power 100 puts it behind its equal, card 4; rising to 200 leaves it between 3 and 4. The
    /// exception is the front: at level 7 and power 50 it only equals card 2, yet takes first
    /// place.
    /// </summary>
    public static TheoryData<string, (int level, long fighting), long[]> ChangedCards => new()
    {
        { "risen above every card goes to the front", (9, 0), [1, 2, 3, 4] },
        { "its equals go before it", (5, 100), [2, 3, 4, 1] },
        { "higher power at its level", (5, 200), [2, 3, 1, 4] },
        { "level with the first, and as strong", (7, 50), [1, 2, 3, 4] },
        { "fallen below every card", (1, 0), [2, 3, 4, 1] },
    };

    [Theory]
    [MemberData(nameof(ChangedCards))]
    public void A_changed_card_takes_its_new_rank_after_the_cards_it_equals_unless_it_leads(string what, (int level, long fighting) change, long[] expected)
    {
        using var scope = new CardScope();
        CardScope.Cards.SetCardData([CardScope.Card(1, 5, 150), CardScope.Card(2, 7, 50), CardScope.Card(3, 5, 300), CardScope.Card(4, 5, 100)]);
        // Keeps hold of the replaced record: ChangeCard must swap in the new object and leave the
        // old one as it was, so its power still reads 150 below.
        var old = CardScope.Cards.GetCard(1)!;
        scope.Clear();
        var changed = CardScope.Card(1, change.level, change.fighting);

        // Passing true makes the change post Card_Change; the library test passes false and
        // expects no such event.
        CardScope.Cards.ChangeCard(changed, true);

        Assert.True(expected.SequenceEqual(Ids(CardScope.Cards.cardAllList)), what + ": " + string.Join(",", Ids(CardScope.Cards.cardAllList)));
        Assert.Same(changed, CardScope.Cards.GetCard(1));
        Assert.Equal(150, old.fighting);
        Assert.Equal([EMessage.Card_Change], scope.Events);
    }

    [Fact]
    public void A_change_reaches_the_library_that_holds_the_card_once_even_when_it_is_the_owned_list_itself()
    {
        using var scope = new CardScope();
        // Card 3 is of kind 7, a shield, while the others have the default kind 4, a sword, so the
        // sword library further down leaves it out.
        CardScope.Cards.SetCardData([CardScope.Card(1, 5), CardScope.Card(2, 4), CardScope.Card(3, 3, baseId: 7)]);

        // the all-careers tab walks the owned list itself, so later changes show in it
        var all = CardScope.Cards.GetByCareerList(0, EUICardType.Debris);
        Assert.Same(CardScope.Cards.cardAllList, all);
        Assert.Same(all, CardScope.Cards.cardLibliryList);
        // Both lists are one object here, so handling them one after the other could list card 3
        // twice. Rising to level 9 it must appear once, at the front; card 4 with level 8 then
        // slots in behind it.
        CardScope.Cards.ChangeCard(CardScope.Card(3, 9, baseId: 7), false);
        Assert.Equal([3L, 1, 2], Ids(CardScope.Cards.cardLibliryList));
        CardScope.Cards.AddCard(CardScope.Card(4, 8));
        Assert.Equal([3L, 4, 1, 2], Ids(CardScope.Cards.cardLibliryList));

        // a career's library is a list of its own: a change of one of its cards is ranked in it too, others are not added
        var swords = CardScope.Cards.GetByCareerList((int)ECareerType.Sword, EUICardType.Card);
        Assert.Equal([4L, 1, 2], Ids(swords));
        // Card 2 at level 10 moves to the front of both lists. Card 5 is not owned yet: the change
        // adds it to the owned list, last with level 1, but not to the sword library, even though
        // it is a sword.
        CardScope.Cards.ChangeCard(CardScope.Card(2, 10), false);
        CardScope.Cards.ChangeCard(CardScope.Card(5, 1), false);
        Assert.Equal([2L, 4, 1], Ids(CardScope.Cards.cardLibliryList));
        Assert.Equal([2L, 3, 4, 1, 5], Ids(CardScope.Cards.cardAllList));
        Assert.DoesNotContain(EMessage.Card_Change, scope.Events);
    }

    [Fact]
    public void Removing_a_card_posts_the_refresh_and_the_badge_removal_even_for_a_card_not_owned()
    {
        using var scope = new CardScope();
        CardScope.Cards.SetCardData([CardScope.Card(1), CardScope.Card(2)]);
        scope.Clear();

        CardScope.Cards.RemoveCard(1);
        // The second removal finds nothing to remove and must still post the same two events, so
        // listeners have to cope with an id they no longer know. The badge event carries the id as
        // a long, not the record.
        CardScope.Cards.RemoveCard(1);

        Assert.Equal([2L], Ids(CardScope.Cards.cardAllList));
        Assert.Equal([EMessage.Card_List_Refresh, EMessage.RedPoint_Card_Remove, EMessage.Card_List_Refresh, EMessage.RedPoint_Card_Remove], scope.Events);
        Assert.Equal(1L, scope.Posted[1].args[0]);
    }

    [Fact]
    public void Lookups_find_the_first_card_by_id_kind_family_name_and_piece()
    {
        using var scope = new CardScope();
        // Levels 9, 8 and 7 settle the rank order, which decides what "first" means when several
        // cards match: "aria" fits both card 1 (kind 5) and card 2 (kind 4), and card 1 wins by
        // rank.
        CardScope.Cards.SetCardData([CardScope.Card(1, 9, baseId: 5), CardScope.Card(2, 8, baseId: 4), CardScope.Card(3, 7, baseId: 7)]);
        var cards = CardScope.Cards;

        Assert.Equal(3, cards.GetCard(3L)!.cardId);
        Assert.Null(cards.GetCard(99L));
        Assert.Equal(2, cards.GetCardByCfgID(4)!.cardId);
        // the family "aria" holds kinds 4, 5 and 6
        Assert.Equal(1, cards.GetCard("aria")!.cardId);
        Assert.Null(cards.GetCard("nobody"));
        Assert.Equal(3, cards.GetCardName("card_7")!.cardId);
        Assert.True(cards.HaveThisCard("card_7"));
        Assert.False(cards.HaveThisCard("card_8"));
        // kind 6 shares no piece with the owned kinds; every kind's own piece list ends with the shared piece 10000
        Assert.True(cards.HaveThisCard(CardCfgHelper.instance.GetCfg(4)));
        Assert.False(cards.HaveThisCard(CardCfgHelper.instance.GetCfg(6)));
        // The cast picks the overload, since a bare null would fit the string version just as
        // well. No row means not owned.
        Assert.False(cards.HaveThisCard((CardCfg?)null));
    }

    [Fact]
    public void Careers_hidden_below_their_level_are_missing_from_the_shown_lists_but_not_from_all_careers()
    {
        // With this setting the Pet cards stay hidden at level 29 and appear at 30, so the level
        // named is already enough.
        using var scope = new CardScope(("card_career_display", "6_30"));
        PlayerData.playerVo!.level = 29;
        // card 11 is the sample's beast (Pet), card 12 has a second element
        CardScope.Cards.SetCardData([CardScope.Card(1, 9, baseId: 11), CardScope.Card(2, 8, baseId: 4), CardScope.Card(3, 7, baseId: 12), CardScope.Card(4, 6, baseId: 11)]);
        var cards = CardScope.Cards;

        Assert.Equal([2L, 3], Ids(cards.SetCardList(cards.cardAllList)));
        Assert.Empty(cards.GetByCareerList((int)ECareerType.Pet, EUICardType.Card));
        Assert.Empty(cards.GetByElementList((int)EElementType.Wood, 0));
        // Element 0 stands for every element, yet it still drops the hidden careers. Career 0 on
        // the next line does not, because it hands out the owned cards unfiltered.
        Assert.Equal([2L, 3], Ids(cards.GetByElementList(0, 0)));
        Assert.Equal([1L, 2, 3, 4], Ids(cards.GetByCareerList(0, EUICardType.Card)));

        // Only the player's level changes, with no new SetCardData, so the lists have to test the
        // level at each call and not when the cards arrive.
        PlayerData.playerVo.level = 30;
        Assert.Equal([1L, 4], Ids(cards.GetByCareerList((int)ECareerType.Pet, EUICardType.Card)));
        // Asking for a career's cards also makes the result the library. The element lists below
        // do not: the library still holds 1 and 4 after they have run.
        Assert.Equal([1L, 4], Ids(cards.cardLibliryList));
        Assert.Equal([1L, 4], Ids(cards.GetByElementList((int)EElementType.Wood, 0)));
        // the second element must match too
        Assert.Empty(cards.GetByElementList((int)EElementType.Dark, 0));
        Assert.Equal([3L], Ids(cards.GetByElementList((int)EElementType.Dark, 1)));
        // a career's piece page holds no cards and leaves the library as it was
        Assert.Empty(cards.GetByCareerList((int)ECareerType.Pet, EUICardType.Debris));
        Assert.Equal([1L, 4], Ids(cards.cardLibliryList));
    }

    /// <summary>
    /// Each limit is a column and its value parted by a tab, and an empty one leaves the row
    /// without limits. Commas list alternatives: "2" admits the shield alone, "2,1" the swords as
    /// well. The career narrows the result further, so Sword drops the shield from 2, 3, 4 and
    /// leaves 2, 4. The expected ids keep the rank order.
    /// </summary>
    public static TheoryData<string, int, long[]> CopyLimits => new()
    {
        { "careerlimit\t2", 0, [3] },
        { "careerlimit\t2,1", 0, [2, 3, 4] },
        { "careerlimit\t2,1", (int)ECareerType.Sword, [2, 4] },
        { "attributelimit\t1", 0, [3] },
        { "sexlimit\t0", 0, [3, 1] },
        { "transfer\t1", 0, [4] },
        { "", (int)ECareerType.Pet, [1] },
    };

    [Theory]
    [MemberData(nameof(CopyLimits))]
    public void An_activity_copy_admits_the_cards_its_type_row_allows(string limit, int career, long[] expected)
    {
        using var scope = new CardScope();
        var cells = new List<(string, object)> { ("id", 7) };
        if (limit.Length > 0) cells.Add((limit.Split('\t')[0], limit.Split('\t')[1]));
        scope.Tables.Load<ActivityStageCfgHelper, ActivityStageCfg>(RowText.Of<ActivityStageCfg>(cells.ToArray()));
        // The limits stand on type row 7, but the method is given level row 70, so it must follow
        // fubenType from the one to the other.
        scope.Tables.Load<ActivityStageLevelCfgHelper, ActivityStageLevelCfg>(RowText.Of<ActivityStageLevelCfg>(("id", 70), ("fubenType", 7)));
        // kinds: 11 a beast, 4 a sword, 7 a shield (water, a man), 5 the sword's advanced form
        CardScope.Cards.SetCardData([CardScope.Card(2, 9, baseId: 4), CardScope.Card(3, 8, baseId: 7), CardScope.Card(1, 7, baseId: 11), CardScope.Card(4, 6, baseId: 5)]);

        var admitted = CardScope.Cards.GetListByStage(career, ActivityStageLevelCfgHelper.instance.GetCfg(70));

        Assert.Equal(expected, Ids(admitted));
        if (limit.Length == 0 && career == 0) Assert.Same(CardScope.Cards.cardAllList, admitted);
    }

    /// <summary>
    /// Kind 1 admits cards of the same career (the swords 2 and 5), kind 2 those of the same
    /// element (the mage 3). With 0 or an unknown kind such as 9, the other cards are all admitted.
    /// The card being awakened is never among its own materials.
    /// </summary>
    [Theory]
    [InlineData(1, new long[] { 2, 5 })]
    [InlineData(2, new long[] { 3 })]
    [InlineData(0, new long[] { 2, 3, 4, 5 })]
    [InlineData(9, new long[] { 2, 3, 4, 5 })]
    public void An_awakening_may_consume_the_other_cards_of_the_kind_its_row_names(int kind, long[] expected)
    {
        using var scope = new CardScope();
        // kinds: 6 the awakened sword (element 6), 4 and 13 swords of element 2, 10 a mage of element 6, 7 a shield
        CardScope.Cards.SetCardData([CardScope.Card(1, 9, baseId: 6), CardScope.Card(2, 8, baseId: 4), CardScope.Card(3, 7, baseId: 10),
            CardScope.Card(4, 6, baseId: 7), CardScope.Card(5, 5, baseId: 13)]);
        var card = CardScope.Cards.GetCard(1L)!;

        Assert.Equal(expected, Ids(CardScope.Cards.GetAwakenMaterials(card, new CardEvolutionCfg { copyCard = kind })));
    }

    /// <summary>
    /// Both conditions must hold. Exactly three stars are enough and two are not; nine stars make
    /// up neither for quality 2 nor for a missing row.
    /// </summary>
    [Theory]
    [InlineData(10, 3, true)]
    [InlineData(10, 2, false)]
    [InlineData(4, 9, false)]
    [InlineData(999, 9, false)]
    public void A_consumed_card_meets_an_awakening_with_the_rows_stars_and_quality(int baseId, int star, bool meets)
    {
        using var scope = new CardScope();
        // row 10 is of quality 3, row 4 of quality 2; a card without a row has no quality
        var material = CardScope.Card(1, baseId: baseId, star: star);

        Assert.Equal(meets, UICardDataMgr.MeetsAwakening(material, new CardEvolutionCfg { copyCardStar = 3, copyCardQuality = 3 }));
    }

    [Fact]
    public void Without_limits_or_a_copy_the_admitted_cards_are_the_owned_list_itself()
    {
        using var scope = new CardScope();
        CardScope.Cards.SetCardData([CardScope.Card(1)]);
        // The caller gets the live list and no copy, so whoever sorts or trims the result would
        // change the owned cards themselves.
        Assert.Same(CardScope.Cards.cardAllList, CardScope.Cards.GetListByStage(0, null));
    }

    [Fact]
    public void The_library_walk_stops_at_both_ends_and_an_absent_card_leads_to_the_first()
    {
        using var scope = new CardScope();
        CardScope.Cards.SetCardData([CardScope.Card(1, 9), CardScope.Card(2, 8), CardScope.Card(3, 7)]);
        var cards = CardScope.Cards;
        var absent = CardScope.Card(42);

        // an empty library: every card leads to itself
        Assert.Same(absent, cards.GetCardLibliryNextIndex(absent));
        Assert.Same(absent, cards.GetCardLibliryLastIndex(absent));

        // Career 0 makes the owned list the library, which gives the walk its three places; until
        // this call the library was empty.
        cards.GetByCareerList(0, EUICardType.Card);
        var (first, middle, last) = (cards.GetCard(1)!, cards.GetCard(2)!, cards.GetCard(3)!);
        Assert.Equal((0, 2, -1), (cards.GetCardLibliryIndex(first), cards.GetCardLibliryIndex(last), cards.GetCardLibliryIndex(absent)));
        Assert.Same(middle, cards.GetCardLibliryNextIndex(first));
        Assert.Same(last, cards.GetCardLibliryNextIndex(middle));
        Assert.Same(last, cards.GetCardLibliryNextIndex(last));
        Assert.Same(first, cards.GetCardLibliryLastIndex(middle));
        Assert.Same(first, cards.GetCardLibliryLastIndex(first));
        // An absent card has index -1, and one step on from there is 0, the first card. Stepping
        // back has no such place to land on, so the card is returned as it came. Despite its name,
        // the Last method steps to the previous card.
        Assert.Same(first, cards.GetCardLibliryNextIndex(absent));
        Assert.Same(absent, cards.GetCardLibliryLastIndex(absent));
        // the walk finds a card by id, so a changed record still knows its place
        Assert.Same(last, cards.GetCardLibliryNextIndex(CardScope.Card(2)));
    }

    [Fact]
    public void Extraction_lists_the_cards_at_their_cap_with_spare_pieces_and_becomes_the_library()
    {
        using var scope = new CardScope();
        // Two pieces of goods 10001 serve kind 4 only. Card 1 passes with three stars, card 2 has
        // the pieces but just one star, and card 3 has the stars but no pieces.
        UIBagDataMgr.instance.SetGoodsData([new GoodsRecord { baseId = 10001, goodsNum = 2 }]);
        // kind 4 (piece 10001) at its cap, kind 4 below it, kind 7 at its cap without pieces
        CardScope.Cards.SetCardData([CardScope.Card(1, 9, star: 3), CardScope.Card(2, 8, star: 1), CardScope.Card(3, 7, baseId: 7, star: 3)]);

        Assert.Equal([1L], Ids(CardScope.Cards.GetByExtractionList()));
        Assert.Equal([1L], Ids(CardScope.Cards.cardLibliryList));
    }

    [Fact]
    public void Equipment_marks_and_training_reset_touch_only_what_they_name()
    {
        using var scope = new CardScope();
        UIEquipDataMgr.instance.SetEquipmentData([new Equipment { uid = "a", equipId = 20001 }, new Equipment { uid = "b", equipId = 20011 }], 0);
        var cards = CardScope.Cards;

        // The unknown uid and the null list must both pass without an exception, and piece b,
        // which neither call names, must stay unworn with card id 0.
        cards.SetZhuangBei(["a", "missing"], 7);
        cards.SetZhuangBei(null, 8);
        Assert.Equal((true, 7L), (UIEquipDataMgr.instance.GetEquipment("a")!.isEquip, UIEquipDataMgr.instance.GetEquipment("a")!.cardId));
        Assert.Equal((false, 0L), (UIEquipDataMgr.instance.GetEquipment("b")!.isEquip, UIEquipDataMgr.instance.GetEquipment("b")!.cardId));

        var fallen = CardScope.Card(1);
        (fallen.isTrainDead, fallen.trainHp, fallen.trainMp, fallen.trainSp) = (true, 0, 0.2, 0.3);
        cards.SetCardData([fallen]);
        // Revives the card and refills hp and mp to 1 but leaves sp at 0.3. The test reads its own
        // object, so the store must keep and change the record it was given.
        cards.OnResetTraining();
        Assert.Equal((false, 1d, 1d, 0.3), (fallen.isTrainDead, fallen.trainHp, fallen.trainMp, fallen.trainSp));
    }

    /// <summary>
    /// Only the first case succeeds. The others each break one condition: the slot is taken, the
    /// spare belongs to another slot, or the piece is a weapon this kind of card may not wear.
    /// </summary>
    [Theory]
    [InlineData(EEquipSlot.Weapon, 20001, false, true)]
    [InlineData(EEquipSlot.Weapon, 20001, true, false)]
    [InlineData(EEquipSlot.Helmet, 20001, false, false)]
    [InlineData(EEquipSlot.Weapon, 20002, false, false)]
    public void An_empty_slot_can_take_an_unworn_piece_the_card_may_wear(EEquipSlot slot, int spare, bool slotFilled, bool canEquip)
    {
        using var scope = new CardScope();
        // card kind 4 may wear 20001, 20011, 20021 and 20031; 20001 and 20002 are weapons
        var pieces = new List<Equipment> { new() { uid = "spare", equipId = spare, slot = EEquipSlot.Weapon } };
        if (slotFilled) pieces.Add(new Equipment { uid = "worn", equipId = 20001, slot = EEquipSlot.Weapon, isEquip = true, cardId = 1 });
        UIEquipDataMgr.instance.SetEquipmentData(pieces, 0);
        var card = CardScope.Card(1);
        // The worn state is told twice, on the piece through isEquip and cardId and on the card
        // through its list of uids, so the test sets both to agree.
        if (slotFilled) card.equipList = ["worn"];

        Assert.Equal(canEquip, CardScope.Cards.GetCardIsCanEquip(card, slot));
    }
}
