/*
 * Checks the sprite names and texts that card screens ask CardUtil for, the star rows it builds
 * into a grid, and the coloured text of an evolution condition. Tests that compare language texts
 * or owned cards open a CardScope, which sets English and gives the player 5000 gold. The star
 * tests open a PanelFixture instead and register the star view before a row is made from it.
 * CardSetStars takes the caller's list of stars and returns the row, so passing that row back in
 * is what lets the same stars be used again.
 */
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Util;
using Zomu.Client.Session;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Cards;

/// <summary>The icons, names, frames, star rows and evolution conditions every card screen draws with.</summary>
[Collection("EngineLog")]
public sealed class CardUtilTests
{
    private const string StarView = "UI_Cards/Part_CardStar";

    /// <summary>
    /// A second element other than 0 adds "1" to the crystal's name, whatever its number: Dark with
    /// 2 gives the name ending in 1. None keeps its plain crystal either way, and has no battle
    /// frame or name.
    /// </summary>
    public static TheoryData<EElementType, int, string, string, string> Elements => new()
    {
        { EElementType.None, 0, "卡牌-水晶-无", "", "" },
        { EElementType.None, 1, "卡牌-水晶-无", "", "" },
        { EElementType.Water, 0, "卡牌-水晶-水", "卡片信息-属性底框-水", "ui_Water" },
        { EElementType.Fire, 1, "卡牌-水晶-火1", "卡片信息-属性底框-火", "ui_Fire" },
        { EElementType.Wood, 0, "卡牌-水晶-木", "卡片信息-属性底框-木", "ui_Wood" },
        { EElementType.Thunder, 0, "卡牌-水晶-雷", "卡片信息-属性底框-雷", "ui_Thunder" },
        { EElementType.Dark, 2, "卡牌-水晶-暗1", "卡片信息-属性底框-暗", "ui_Dark" },
        { EElementType.Light, 0, "卡牌-水晶-光", "卡片信息-属性底框-光", "ui_Light" },
        { (EElementType)7, 0, "", "", "" },
        { (EElementType)7, 1, "1", "", "" },
    };

    [Theory]
    [MemberData(nameof(Elements))]
    public void Each_element_has_its_crystal_battle_frame_and_name(EElementType element, int element2, string icon, string battle, string nameKey)
    {
        using var scope = new CardScope();
        Assert.Equal(icon, CardUtil.GetElementIcon(element, element2));
        Assert.Equal(battle, CardUtil.GetBattleElementIcon(element));
        // An empty key stands for an element without a name. The others are compared with the
        // language table's own text, so a change of wording there does not fail this test.
        Assert.Equal(nameKey.Length == 0 ? "" : Language.text(nameKey), CardUtil.GetElementName(element));
    }

    /// <summary>
    /// Names are spelled out in English and so depend on the language the scope sets. Some differ
    /// from the enum: Cane is "Staff", Arch is "Bow" and Pet is "Beast".
    /// </summary>
    public static TheoryData<ECareerType, string, string, string> Careers => new()
    {
        { ECareerType.Sword, "图标-剑", "卡片信息-职业-剑", "Sword" },
        { ECareerType.Shield, "图标-盾", "卡片信息-职业-盾", "Shield" },
        { ECareerType.Cane, "图标-魔杖", "卡片信息-职业-杖", "Staff" },
        { ECareerType.Arch, "图标-弓箭", "卡片信息-职业-箭", "Bow" },
        { ECareerType.Assist, "图标-治疗", "卡片信息-职业-治疗", "Support" },
        { ECareerType.Pet, "图标-魔物", "卡片信息-职业-魔物", "Beast" },
        { ECareerType.None, "", "", "" },
        { ECareerType.Monster, "", "", "" },
    };

    [Theory]
    [MemberData(nameof(Careers))]
    public void Each_career_has_its_icons_and_name_and_monsters_none(ECareerType career, string icon, string battle, string name)
    {
        using var scope = new CardScope();
        Assert.Equal(icon, CardUtil.GetCareerIcon(career));
        Assert.Equal(battle, CardUtil.GetBattleCareerIcon(career));
        Assert.Equal(name, CardUtil.GetECareerName(career));
    }

    [Fact]
    public void The_frame_names_its_tier()
    {
        Assert.Equal("卡牌底框3", CardUtil.GetBackground(3));
    }

    /// <summary>
    /// Each seven stars move on to the next sprite: the sprite number is (star - 1) / 7 + 1 and the
    /// count shown is (star - 1) % 7 + 1. For 26 stars that is sprite 4 with 5 shown; 14 gives a
    /// full row of sprite 2, not an empty row of sprite 3. The width follows the count shown, so 8
    /// stars are as wide apart as 1.
    /// </summary>
    public static TheoryData<int, int, string, float> StarRows => new()
    {
        { 1, 1, "星1", 28 },
        { 3, 3, "星1", 28 },
        { 4, 4, "星1", 28 },
        { 5, 5, "星1", 24 },
        { 6, 6, "星1", 21 },
        { 7, 7, "星1", 18 },
        { 8, 1, "星2", 28 },
        { 14, 7, "星2", 18 },
        { 21, 7, "星3", 18 },
        { 26, 5, "星4", 24 },
    };

    [Theory]
    [MemberData(nameof(StarRows))]
    public void Stars_show_in_tiers_of_seven_and_the_cells_narrow_as_a_row_fills(int star, int shown, string sprite, float width)
    {
        using var panels = new PanelFixture();
        panels.AddViews(StarView);
        var grid = new GameObject("Stars").AddComponent<UIGrid>();

        // The row starts empty, so each star in it is made by this call.
        var row = CardUtil.CardSetStars(star, StarView, grid, []);

        Assert.Equal(shown, row.Count);
        Assert.All(row, s => Assert.Equal((sprite, true), (s.spriteName, s.gameObject.activeSelf)));
        Assert.All(row, s => Assert.Same(grid.transform, s.transform.parent));
        Assert.Equal(width, grid.cellWidth);
        // laid out at once, one cell apart
        Assert.Equal(shown > 1 ? width : 0, shown > 1 ? row[1].transform.localPosition.X - row[0].transform.localPosition.X : 0, 3);
    }

    [Fact]
    public void A_row_keeps_its_stars_hides_the_ones_not_needed_and_adds_none_for_no_stars()
    {
        using var panels = new PanelFixture();
        panels.AddViews(StarView);
        var grid = new GameObject("Stars").AddComponent<UIGrid>();
        var row = CardUtil.CardSetStars(7, StarView, grid, []);
        // A copy, since the call below may hand back the same list; it keeps the seven stars to
        // compare with.
        var made = row.ToList();

        row = CardUtil.CardSetStars(3, StarView, grid, row);
        // The row still lists all seven stars, in the same order. Those beyond the count are
        // switched off and stay ready for a later call, so the length of a row is not its number
        // of visible stars.
        Assert.Equal(made, row);
        Assert.Equal([true, true, true, false, false, false, false], row.Select(s => s.gameObject.activeSelf));
        Assert.All(row.Take(3), s => Assert.Equal("星1", s.spriteName));
        Assert.Equal(28, grid.cellWidth);

        // without a grid the stars it has are set, and none is made
        Assert.Same(row, CardUtil.CardSetStars(8, StarView, null, row));
        // Eight stars show one star of the second sprite. The hidden second star keeps its old
        // sprite, because only shown stars are given a new one.
        Assert.Equal([("星2", true), ("星1", false)], row.Take(2).Select(s => (s.spriteName, s.gameObject.activeSelf)));
        // With neither a grid nor a row the result is an empty list, not null.
        Assert.Empty(CardUtil.CardSetStars(5, StarView, null, null));

        row = CardUtil.CardSetStars(0, StarView, grid, row);
        Assert.Equal(7, row.Count);
        Assert.All(row, s => Assert.False(s.gameObject.activeSelf));
        Assert.Empty(CardUtil.CardSetStars(0, StarView, grid, []));
        // Still the seven stars of the first call: no later call made another or took one away.
        Assert.Equal(7, grid.transform.childCount);
    }

    [Fact]
    public void A_missing_star_view_leaves_the_row_short_and_says_so()
    {
        using var panels = new PanelFixture();
        // Has to be open before the call, so that the line it writes is captured.
        using var log = new LogCapture();
        var grid = new GameObject("Stars").AddComponent<UIGrid>();

        // The view was not registered, so no star can be made; the call returns normally and
        // leaves the missing view to the log.
        Assert.Empty(CardUtil.CardSetStars(3, "UI_Cards/Part_NoStar", grid, []));
        Assert.Contains("card stars: the star view UI_Cards/Part_NoStar is missing", log.File());
    }

    /// <summary>
    /// Card id 0 stands for gold and the need is then an amount, met at exactly the 5000 the
    /// scope's player has. Any other id is a card kind and the need is a star count. A null
    /// ownedStars means the player has no such card, which stays unmet even when 0 stars are
    /// needed.
    /// </summary>
    public static TheoryData<string, int, int, int?, bool> Conditions => new()
    {
        { "gold enough", 0, 5000, null, false },
        { "gold short", 0, 5001, null, true },
        { "a kind not owned, even needing nothing", 9, 0, null, true },
        { "owned below the stars", 9, 3, 2, true },
        { "owned at the stars", 9, 3, 3, false },
        { "a beast", 11, 1, 1, false },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void An_evolution_condition_is_red_until_it_is_met(string what, int cardId, int need, int? ownedStars, bool red)
    {
        using var scope = new CardScope();
        // Without owned stars no card is set, and the scope starts with an empty account, so the
        // kind is not owned.
        if (ownedStars is { } stars) CardScope.Cards.SetCardData([CardScope.Card(1, baseId: cardId, star: stars)]);

        var text = CardUtil.GetCondition(cardId, need);

        // A met condition carries no red mark at its start; the case's description is put in the
        // message to tell which row failed.
        Assert.True(red == text.StartsWith(ColorConst.ColorRed, StringComparison.Ordinal), what + ": " + text);
        // The mark is cut off so that one expected text serves both outcomes: being met changes
        // the colour and not the wording.
        var plain = red ? text[ColorConst.ColorRed.Length..] : text;
        // Gold shows only its name, without the amount. Kind 11 is a beast and has that word
        // before its name, which other kinds do not.
        var expected = cardId switch
        {
            0 => "Gold",
            11 => "Beast Pip at " + need + " stars (Fine)",
            _ => "Fen at " + need + " stars (Fine)",
        };
        Assert.Equal(expected, plain);
    }
}
