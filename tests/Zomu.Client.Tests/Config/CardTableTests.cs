/*
 * Checks what a card or unit row computes from its cells, such as combat power, skill lists and
 * camps, and how cards are found by name, base id, fragment or collection. The computing tests
 * mostly use bare UnitRow or CardCfg objects. The finder and partner tests load rows through
 * Cards, which reloads the shared CardCfgHelper, because names are resolved against whatever that
 * helper holds at the time.
 */
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public class CardTableTests
{
    private static UnitRow Worked(int level) => new()
    {
        hp = 3001,
        quality = 2,
        patk = 100,
        matk = 50,
        level = level,
        mp = 10,
        movement = 3,
        speed = 5,
        eva = 7,
        pdef = 1,
        mdef = 1,
        critical = 1,
    };

    /// <summary>
    /// The returned helper is the shared instance, so a second call replaces the rows that an
    /// earlier returned reference sees.
    /// </summary>
    private static CardCfgHelper Cards(TableScope scope, params string[] rows)
    {
        scope.Rows<CardCfg>(rows);
        CardCfgHelper.instance.ReloadConfig();
        return CardCfgHelper.instance;
    }

    /// <summary>
    /// With these stats level 1 is worth 40 more than level 0: 2643 against 2603.
    /// </summary>
    [Theory]
    [InlineData(1, 2643L)]
    [InlineData(0, 2603L)]
    public void CombatPowerOfTheWorkedExample(int level, long fighting)
    {
        Assert.Equal(fighting, Worked(level).fighting);
    }

    [Fact]
    public void ACardRowHasNoLevelOfItsOwnAndKeepsTheLargestHp()
    {
        using var scope = new TableScope();
        var cards = Cards(scope,
            RowText.Of<CardCfg>(("id", 1), ("hp", 3001), ("quality", 2), ("patk", 100), ("matk", 50), ("mp", 10), ("movement", 3),
                ("speed", 5), ("eva", 7), ("pdef", 1), ("mdef", 1), ("critical", 1)),
            RowText.Of<CardCfg>(("id", 2), ("hp", int.MaxValue)));

        // The row carries the stats of the worked example but reports level 0, so its power has to
        // be the 2603 of that case and not 2643.
        Assert.Equal(0, cards.GetCfg(1)!.Level());
        Assert.Equal(2603L, cards.GetCfg(1)!.fighting);
        Assert.Equal(2147483647L, cards.GetCfg(2)!.Hp());
    }

    [Fact]
    public void HpCountsInSixtyFourBitsWhileTheOtherTermsWrapInThirtyTwo()
    {
        // HP counts a third, and quality 1 brings the 400. The wrapped part is then added in 64
        // bits, giving 852516751. Widening the other terms to 64 bits would give 5147484047 and
        // change the power shown for extreme rows.
        var unit = new UnitRow { hp = 9_000_000_000L, patk = int.MaxValue, quality = 1 };
        // 3e9 from HP alone, beyond what 32 bits hold; patk + 400 wraps to int.MinValue + 399
        Assert.Equal(3_000_000_000L + int.MinValue + 399, unit.fighting);
    }

    [Fact]
    public void SkillListsSkipEmptySlotsAndPlaceTheThirdSpiritSkillApart()
    {
        var two = new UnitRow { attack = 11, spirit3 = 19 };
        Assert.Equal(new[] { 11, 19 }, two.skillList);
        Assert.Equal(new[] { (ESkillType.Attack, 11), (ESkillType.ActiveSpirit3, 19) }, two.Skilldatalist.Select(d => (d.SkillType, d.SkillId)));
        Assert.Equal(new[] { 11 }, two.playSkillList);

        // Each skill id equals its place in skillList, which makes the orders easy to compare:
        // skillList has spirit3 last, Skilldatalist moves it before the passives, and
        // playSkillList holds just the first four.
        var all = new UnitRow { attack = 1, active = 2, merge = 3, super_ = 4, spirit1 = 5, spirit2 = 6, passive1 = 7, passive2 = 8, spirit3 = 9 };
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }, all.skillList);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 9, 7, 8 }, all.Skilldatalist.Select(d => d.SkillId));
        Assert.Equal(new[] { 1, 2, 3, 4 }, all.playSkillList);
        Assert.Same(all.skillList, all.skillList);
    }

    [Fact]
    public void CampsSkipEmptyPiecesAndAnEmptyCellIsReadAgain()
    {
        // The empty piece between the bars is skipped, not read as camp 0.
        var card = new CardCfg { camp = "3||5" };
        Assert.Equal(new[] { 3, 5 }, card.CampList);
        Assert.IsNotType<List<int>>(card.CampList);

        var none = new CardCfg { camp = string.Empty };
        Assert.Empty(none.CampList);
        // The result for an empty cell is not kept, so a camp filled in later is still picked up.
        none.camp = "7";
        Assert.Equal(new[] { 7 }, none.CampList);
    }

    [Fact]
    public void FindersByNameBaseIdFragmentAndCollection()
    {
        using var scope = new TableScope();
        var cards = Cards(scope,
            RowText.Of<CardCfg>(("id", 1), ("_name", "card_a"), ("baseId", "a"), ("pokedex", 0)),
            RowText.Of<CardCfg>(("id", 2), ("_name", "card_b"), ("baseId", "b"), ("pcs", "502,503"), ("pokedex", 1)),
            RowText.Of<CardCfg>(("id", 3), ("_name", "card_a"), ("baseId", "a"), ("pcs", "501"), ("pokedex", 1)));

        Assert.Equal(1, cards.GetCfgByName("card_a")!.id);
        Assert.Null(cards.GetCfgByName("Card_A"));
        Assert.Equal(new[] { 1, 3 }, cards.GetCfgByBaseId("a").Select(c => c.id));
        Assert.Empty(cards.GetCfgByBaseId("z"));
        // A card is found by the first id in its pcs cell. 503 is the second piece of card 2, so
        // it finds nothing.
        Assert.Equal(3, cards.GetCfgByPosId(501)!.id);
        Assert.Null(cards.GetCfgByPosId(503));
        // Card 1 has the same base id but pokedex 0, so the collection lookup passes over it and
        // returns card 3.
        Assert.Equal(3, cards.GetCfgPokedexBaseId("a")!.id);
        Assert.Equal(new[] { 2, 3 }, cards.GetPokedexCfg(EUICareerType.All).Select(c => c.id));

        // Loading again through the same instance must also refresh the collection list, or the
        // old cards 2 and 3 would still appear.
        Cards(scope, RowText.Of<CardCfg>(("id", 1), ("pokedex", 0)));
        Assert.Empty(cards.GetPokedexCfg(EUICareerType.All));
    }

    [Fact]
    public void FettersKeepOnlyThePartnersThatExist()
    {
        using var scope = new TableScope();
        Cards(scope, RowText.Of<CardCfg>(("id", 1), ("_name", "card_a")), RowText.Of<CardCfg>(("id", 2), ("_name", "card_b")));

        var unit = new UnitRow { fetters1 = "nobody", fetters2 = "card_b" };
        // A partner name that matches no card is dropped, so the list can be shorter than the
        // number of filled cells.
        Assert.Equal(new[] { 2 }, unit.Fetters.Select(c => c.id));
        Assert.Same(unit.Fetters, unit.Fetters);
    }

    [Fact]
    public void CampMembersKeepAnEmptyNameThatFindsNoCard()
    {
        using var scope = new TableScope();
        Cards(scope, RowText.Of<CardCfg>(("id", 1), ("_name", "card_a")));
        var camp = new CampJumpCfg { campCardName = "card_a|" };

        // Unlike camp ids, names keep the empty piece after a trailing bar. Positions are
        // preserved, and a caller has to cope with a lookup that returns null.
        Assert.Equal(new[] { "card_a", "" }, camp.CardsName);
        Assert.Null(CardCfgHelper.instance.GetCfgByName(camp.CardsName[1]));
    }
}
