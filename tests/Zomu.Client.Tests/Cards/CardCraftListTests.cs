/*
 * Tests the ordering, counting and filtering rules behind the card library's screens, mostly by
 * calling static helpers directly and comparing short lists or joined strings. Tests that need
 * tables, a bag or a player open a CardScope first, which can also override a single config value
 * and count log lines. The book tests share one data manager: GetPokedexCfg stores its result in
 * cardLibliryList, and the next and previous lookups walk that same list.
 */
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Items;

namespace Zomu.Client.Tests.Cards;

/// <summary>
/// The orders and counts the card library's synthesis and extraction lists, the fragment exchange, the new-card
/// reveal and the card book work out from the tables and the bag, on the sample tables.
/// </summary>
[Collection("EngineLog")]
public sealed class CardCraftListTests
{
    // the first fragments of cards 5, 6, 18, 19 and 20
    private static readonly Dictionary<int, int> FirstFragment = new() { [5] = 10002, [6] = 10003, [18] = 10025, [19] = 10026, [20] = 10027 };

    /// <summary>
    /// Only the first number of num varies between the cases: it is the count of the card's own
    /// fragments that the sort compares with the bag.
    /// </summary>
    private static FragmentSynthesisCfg Recipe(int card, int need) => new() { id = card, num = [need, 10], targetCard = card, targetStar = 1 };

    /// <summary>Recipes "card:need:held" in list order, sorted; the result names the cards.</summary>
    [Theory]
    [InlineData("20:60:30,18:40:40,6:55:55", "18,6,20")]
    [InlineData("5:53:16,6:55:17", "5,6")]
    [InlineData("6:55:17,5:53:16", "6,5")]
    [InlineData("19:60:0,5:53:16,20:60:30", "20,5,19")]
    [InlineData("18:40:40,6:55:60,20:60:59", "18,6,20")]
    public void Recipes_put_complete_ones_first_then_fall_by_whole_percent_keeping_list_order_on_ties(string recipes, string expected)
    {
        using var scope = new CardScope();
        var list = new List<FragmentSynthesisCfg>();
        var goods = new List<GoodsRecord>();
        foreach (var entry in recipes.Split(','))
        {
            var p = entry.Split(':').Select(int.Parse).ToArray();
            list.Add(Recipe(p[0], p[1]));
            goods.Add(new GoodsRecord { baseId = FirstFragment[p[0]], goodsNum = p[2] });
        }
        // The sort reads held counts from the bag, so the goods have to be there before it runs.
        UIBagDataMgr.instance.SetGoodsData(goods);

        CardFragmentOrder.Sort(list);
        Assert.Equal(expected, string.Join(",", list.Select(r => r.targetCard)));
        // the order is a fixed point: sorting again moves nothing
        CardFragmentOrder.Sort(list);
        Assert.Equal(expected, string.Join(",", list.Select(r => r.targetCard)));
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(9, 9, 9)]
    [InlineData(10, 10, 10)]
    [InlineData(37, 10, 10)]
    public void The_exchange_many_button_offers_and_sends_up_to_ten_of_the_held(int held, int label, int sent)
    {
        // With none held the label still says 1 while the count to send is 0, so the label must
        // not be used as the amount. Both stop at ten: 37 held gives 10.
        Assert.Equal(label, UICardChangeFragmentPanel.ManyLabel(held));
        Assert.Equal(sent, UICardChangeFragmentPanel.ManyCount(held));
    }

    [Fact]
    public void Extraction_cards_fall_by_stars_and_equal_stars_keep_their_order()
    {
        var cards = new[] { (1L, 7), (2L, 9), (3L, 8), (4L, 9) }.Select(c => new PlayerCardRecord { cardId = c.Item1, star = c.Item2 }).ToList();
        // Sorts the list in place. Cards 2 and 4 both have nine stars and stay in that order,
        // which needs a stable sort.
        CardExtractionView.Order(cards);
        Assert.Equal([2L, 4L, 3L, 1L], cards.Select(c => c.cardId));
    }

    [Theory]
    [InlineData(1, "Bron fragment × 5")]
    [InlineData(2, "Bron fragment × 10, Universal piece × 3")]
    public void A_duplicate_names_each_fragment_of_its_row(int star, string expected)
    {
        using var scope = new CardScope();
        var bron = new PlayerCardRecord { cardId = 9, baseId = 7, star = star, isDecompose = true };
        // The star count picks the row: one star gives a single fragment kind, two stars give two,
        // joined by a comma.
        Assert.Equal(expected, UIGetCardPanel.FragmentEntries(bron));
    }

    [Fact]
    public void A_duplicate_without_a_fragment_row_names_none_and_says_so()
    {
        using var scope = new CardScope();
        var bron = new PlayerCardRecord { cardId = 9, baseId = 7, star = 0, isDecompose = true };
        Assert.Equal(string.Empty, UIGetCardPanel.FragmentEntries(bron));
        Assert.Equal(1, scope.LogLines("card reveal: no fragment row for card kind 7 at 0 stars"));
    }

    [Theory]
    [InlineData(1, "14,24|-12,24|-25.5,1|-12,-21.5|14,-21.5|26.5,1")]
    [InlineData(3, "37,64|-35,64|-72.5,1|-35,-61.5|37,-61.5|73.25,1")]
    public void Radar_corners_move_out_with_the_grade(int grade, string expected)
    {
        // From grade 1 to grade 3 the first corner goes from 14,24 to 37,64, while the two side
        // corners move only sideways and keep height 1. The shape is not quite symmetrical, so the
        // corners can't be mirrored from one another.
        var corners = Enumerable.Range(0, CardRadar.Corners).Select(i => CardRadar.Corner(i, grade)).ToArray();
        // Invariant formatting keeps the decimal point on machines whose culture writes a comma.
        Assert.Equal(expected, string.Join("|", corners.Select(c => FormattableString.Invariant($"{c.X},{c.Y}"))));
        Assert.All(corners, c => Assert.Equal(0f, c.Z));
    }

    [Fact]
    public void The_book_orders_rarest_first_then_by_row_id()
    {
        var rows = new List<CardCfg> { new() { id = 300, cardMinType = 5 }, new() { id = 120, cardMinType = 5 }, new() { id = 6, cardMinType = 6 } };
        // A higher cardMinType comes first, so 6 leads; the two rows of type 5 then go by id, 120
        // before 300.
        Assert.Equal([6, 120, 300], UIPokedexDataMgr.SortCard(rows).Select(r => r.id));
        // The sort returns a new sequence and must leave the caller's list in its own order.
        Assert.Equal([300, 120, 6], rows.Select(r => r.id));
    }

    [Fact]
    public void The_book_walk_stops_at_both_ends_and_an_unlisted_row_leads_to_the_first()
    {
        using var scope = new CardScope();
        var books = UIPokedexDataMgr.instance;
        var (a, b, c, outside) = (new CardCfg { id = 1 }, new CardCfg { id = 2 }, new CardCfg { id = 3 }, new CardCfg { id = 4 });
        books.cardLibliryList = [a, b, c];
        Assert.Equal((b, a), (books.GetCardLibliryNextIndex(a), books.GetCardLibliryLastIndex(a)));
        Assert.Equal((c, b), (books.GetCardLibliryNextIndex(c), books.GetCardLibliryLastIndex(c)));
        // An unlisted row has index -1, so the next lookup lands on the first row, while the
        // previous lookup has nowhere to go and returns the row it was given.
        Assert.Equal((a, outside, -1), (books.GetCardLibliryNextIndex(outside), books.GetCardLibliryLastIndex(outside), books.GetCardLibliryIndex(outside)));
        books.cardLibliryList = [];
        // With an empty list both lookups return the given row, so the caller gets no null.
        Assert.Equal((a, a), (books.GetCardLibliryNextIndex(a), books.GetCardLibliryLastIndex(a)));
    }

    [Theory]
    [InlineData(20, "1,2,3,4,5")]
    [InlineData(30, "1,2,3,4,5,6")]
    public void The_all_tab_of_the_book_leaves_out_careers_above_the_player_level(int level, string careers)
    {
        using var scope = new CardScope();
        Zomu.Client.Session.PlayerData.playerVo!.level = level;
        // Tab 0 stands for all careers. Career 6 opens at level 30: it is missing at 20 and
        // present at exactly 30.
        var shown = UIPokedexDataMgr.instance.GetPokedexCfg(0);
        Assert.Equal(careers, string.Join(",", shown.Select(r => (int)r.career).Distinct().Order()));
        // The returned list is also the one the book walks, so the two must be the same instance.
        Assert.Same(shown, UIPokedexDataMgr.instance.cardLibliryList);
        // a career tab lists its career even while that career is hidden
        Assert.NotEmpty(UIPokedexDataMgr.instance.GetPokedexCfg(6));
    }

    [Fact]
    public void A_career_rule_entry_naming_no_tab_is_left_out_with_a_line()
    {
        using var scope = new CardScope();
        // Asking for seven tabs accepts career 6 but not 7, so the argument is an upper bound that
        // is itself excluded.
        Assert.Equal([(6, 30)], CardCareerDisplay.TabEntries(7));
        Assert.Equal(1, scope.LogLines("card_career_display entry \"7_40\" names no career tab; it is left out"));
    }

    /// <summary>The all tabs' hidden careers and the career tab buttons agree on which entries of the rule count.</summary>
    [Theory]
    [InlineData("6_30", "6", "6:30")]
    [InlineData("6_30_1", "", "")]
    [InlineData("x_30|6_30", "6", "6:30")]
    [InlineData("5_10|6_30", "6", "5:10,6:30")]
    public void The_hidden_careers_and_the_career_tabs_read_the_rule_alike(string rule, string hidden, string tabs)
    {
        // At level 20 the entry 5_10 hides nothing, since the level is already reached, but it
        // still counts as a tab entry. An entry with three parts or a career that is no number is
        // skipped alone, and the valid entry after it is still read.
        using var scope = new CardScope(("card_career_display", rule));
        Assert.Equal(hidden, string.Join(",", CardCareerDisplay.HiddenCareers(20).Order()));
        Assert.Equal(tabs, string.Join(",", CardCareerDisplay.TabEntries(7).Select(e => e.career + ":" + e.level)));
    }

    [Fact]
    public void The_book_skills_put_a_tree_new_skill_in_its_kind_place_or_last()
    {
        using var scope = new CardScope();
        var bulwark = CardCfgHelper.instance.GetCfg(300)!;
        // The tree brings two skills: 106 takes the place of the row's super skill 113, and 107
        // has a kind the row lacks, so it goes last. That makes the list one longer, not two.
        var skills = UIPokedexSkillView.Skills(bulwark);
        var plain = bulwark.Skilldatalist;
        Assert.Equal(plain.Count + 1, skills.Count);
        var super = plain.ToList().FindIndex(s => s.SkillType == ESkillType.Super);
        Assert.Equal((ESkillType.Super, 106), (skills[super].SkillType, skills[super].SkillId));
        Assert.Equal((ESkillType.ActiveSpirit3, 107), (skills[^1].SkillType, skills[^1].SkillId));
        // the row's own list is left as it was
        Assert.Equal(113, plain[super].SkillId);
    }
}
