/*
 * Tests rewards, drops, items, item sources and fragment syntheses against small tables written
 * into a TableScope. Each table test sets the rows first and then calls ReloadConfig on the
 * helper's shared instance, because the helpers read the rows when they load. The synthesis tests
 * also depend on the player's card list, the player's level and a global rule, which are set
 * before the list under test is built. The card list and player record are static, so Dispose
 * clears them after each test.
 */
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Session;
using Zomu.Client.Tests.Support;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public sealed class ItemTableTests : IDisposable
{
    /// <summary>
    /// xUnit disposes the test class after each test. Without this, the owned cards or level set by
    /// one test would still be there in the next and change which syntheses are open.
    /// </summary>
    public void Dispose()
    {
        UICardDataMgr.instance.cardAllList = null;
        PlayerData.playerVo = null;
    }

    [Fact]
    public void AllMoneyListsTheCurrenciesThatAreNotZeroInTheirFixedOrderOnce()
    {
        // The filter is "not zero", not "positive": diamonds at 0 is left out while power at -5
        // stays. cardExp is set to 99 but is not among the currencies listed.
        var reward = new RewardCfg { coin = 10, diamonds = 0, jjcCoin = 3, power = -5, teamExp = 7, cardExp = 99, vipExp = 2 };

        var money = reward.AllMoney;

        Assert.Equal(new[] { (MoneyType.Gold, 10), (MoneyType.Medal, 3), (MoneyType.Power, -5), (MoneyType.TeamExp, 7), (MoneyType.VIPExp, 2) },
            money.Select(m => (m.type, m.num)));
        // The list is built on the first read and kept, so changing coin afterwards neither
        // rebuilds it nor alters it.
        reward.coin = 0;
        Assert.Same(money, reward.AllMoney);
    }

    [Fact]
    public void AMissingRewardIsAFreshEmptyRewardWithNoDropsLoggedOnce()
    {
        using var scope = new TableScope();
        // a drop row of group 0 must not turn up in a reward that names no group
        scope.Rows<DropOutCfg>(RowText.Of<DropOutCfg>(("id", 1), ("group", 0), ("itemId", 10101), ("number", 1)),
            RowText.Of<DropOutCfg>(("id", 2), ("group", 4), ("itemId", 10102), ("number", 2)));
        scope.Rows<RewardCfg>(RowText.Of<RewardCfg>(("id", 5), ("coin", 100), ("dropOutId", 4)));
        DropOutCfgHelper.instance.ReloadConfig();
        RewardCfgHelper.instance.ReloadConfig();
        var rewards = RewardCfgHelper.instance;

        // A missing numeric id yields an empty reward instead of null, so callers can read its
        // lists without a check. Each request makes a new object, but the two requests for 4711
        // leave one log line between them.
        var missing = rewards.GetCfg(4711);

        Assert.Equal(0, missing.id);
        Assert.Empty(missing.AllMoney);
        Assert.Empty(missing.OutCfg);
        Assert.NotSame(missing, rewards.GetCfg(4711));
        Assert.Single(scope.Containing("4711"));
        Assert.Equal(new[] { 2 }, rewards.GetCfg(5).OutCfg.Select(d => d.id));
        // OutCfg hands out a separate list on each read, unlike AllMoney, which keeps its own.
        Assert.NotSame(rewards.GetCfg(5).OutCfg, rewards.GetCfg(5).OutCfg);
        // The lookup by string key does not share the empty-reward fallback: it returns null.
        Assert.Null(rewards.GetCfg("4711"));
        Assert.Empty(scope.Containing("奖励0"));
        // Id 0 means that no reward is named, so asking for it must not be logged as a missing
        // row.
        rewards.GetCfg(0);
        Assert.Empty(scope.Containing("奖励0"));
    }

    [Fact]
    public void OneDropIsTheFirstEntryOfTheGroupNotTheEntryOfThatId()
    {
        using var scope = new TableScope();
        // Row 7 sits in group 1 while group 7 holds rows 3 and 9. A lookup by id would return 7;
        // the lookup by group must return 3, the first row of that group.
        scope.Rows<DropOutCfg>(RowText.Of<DropOutCfg>(("id", 7), ("group", 1), ("itemId", 10101)),
            RowText.Of<DropOutCfg>(("id", 3), ("group", 7), ("itemId", 10102)),
            RowText.Of<DropOutCfg>(("id", 9), ("group", 7), ("itemId", 10103)));
        DropOutCfgHelper.instance.ReloadConfig();
        var drops = DropOutCfgHelper.instance;

        Assert.Equal(3, drops.GetOneDrop(7)!.id);
        Assert.Null(drops.GetOneDrop(8));
        Assert.Equal(new[] { 3, 9 }, drops.GetByGroup(7).Select(d => d.id));
        Assert.Empty(drops.GetByGroup(8));
    }

    /// <summary>
    /// Channels are given as 0 to 255 and divided by 255 for the comparison. A quality outside the
    /// listed range, such as 42, takes the same colour as 7.
    /// </summary>
    [Theory]
    [InlineData(0, 130, 130, 130)]
    [InlineData(1, 67, 246, 83)]
    [InlineData(2, 56, 65, 246)]
    [InlineData(3, 164, 29, 249)]
    [InlineData(4, 253, 102, 20)]
    [InlineData(5, 255, 43, 74)]
    [InlineData(6, 255, 234, 62)]
    [InlineData(7, 255, 191, 249)]
    [InlineData(42, 255, 191, 249)]
    public void QualityColours(int quality, int r, int g, int b)
    {
        Assert.Equal(new Zomu.Platform.Color(r / 255f, g / 255f, b / 255f), new ItemCfg { quality = (EItemQuality)quality }.Quality());
    }

    [Fact]
    public void TheItemListsAndFindersReadTheRows()
    {
        using var scope = new TableScope();
        // The rows cover the edges of the filters: two items that can be compounded, listed with
        // the higher id first, one experience card, one type 7 item that belongs to no list here,
        // and the id 10303 twice with different types.
        scope.Rows<ItemCfg>(
            RowText.Of<ItemCfg>(("id", 10300), ("canCompound", 1), ("needItem", "10101_5"), ("type", 7), ("childType", 704)),
            RowText.Of<ItemCfg>(("id", 10200), ("canCompound", 1), ("needItem", "10102_1|10103_1"), ("type", 7), ("childType", 701)),
            RowText.Of<ItemCfg>(("id", 10201), ("childType", 401), ("type", 4), ("icon", "exp_card")),
            RowText.Of<ItemCfg>(("id", 10105), ("type", 7), ("childType", 706)),
            RowText.Of<ItemCfg>(("id", 10303), ("type", 5), ("stoneType", 2)),
            RowText.Of<ItemCfg>(("id", 10303), ("type", 3)));
        ItemCfgHelper.instance.ReloadConfig();
        var items = ItemCfgHelper.instance;

        // The result comes in the order 10200, 10300, although the table lists 10300 first, so it
        // does not simply follow the rows.
        Assert.Equal(new[] { 10200, 10300 }, items.SynItemsList.Select(i => i.id));
        Assert.Equal(new[] { 10201 }, items.CardExpCardList.Select(i => i.id));
        Assert.Equal(new[] { 10300 }, items.MineralList.Select(i => i.id));
        // An item counts when it is a material of some synthesis. 10103 is the second part of
        // "10102_1|10103_1", so every part of needItem has to be read, not just the first; 10101
        // comes from "10101_5".
        Assert.True(items.IsCanSynItem(10103));
        Assert.True(items.IsCanSynItem(10101));
        Assert.False(items.IsCanSynItem(10201));
        // the later duplicate wins the key lookup; the first was a power card
        Assert.False(items.IsCanSynItem(10303));
        Assert.False(items.StoneType(10303));
        Assert.False(items.IsCanSynItem(1));
        // The text finders give an empty string for an unknown id rather than null, so a caller
        // can show the result directly.
        Assert.Equal("exp_card", items.GetTextureName(10201));
        Assert.Equal(string.Empty, items.GetTextureName(1));
        Assert.Equal(string.Empty, items.GetItemName(1));
        // Despite its name, GetItemId answers whether a row with that id exists.
        Assert.True(items.GetItemId(10303));
        Assert.False(items.GetItemId(1));
    }

    [Fact]
    public void AnItemsSourceListIsItsGroupsOwnReadOnlyList()
    {
        using var scope = new TableScope();
        scope.Rows<GotoCfg>(RowText.Of<GotoCfg>(("id", 1), ("gotoId", 3)), RowText.Of<GotoCfg>(("id", 2), ("gotoId", 3)));
        GotoCfgHelper.instance.ReloadConfig();
        var item = new ItemCfg { outputGoto = 3 };

        Assert.Equal(new[] { 1, 2 }, item.OutputCfg.Select(g => g.id));
        // The item returns the very list the goto lookup holds for group 3, without copying it.
        // Because that list is shared, changing it through a cast has to throw, or one caller
        // could alter the sources of every item in the group.
        Assert.Same(item.OutputCfg, GotoCfgHelper.instance.GetGotoCfgList(3));
        Assert.Throws<NotSupportedException>(() => ((IList<GotoCfg>)item.OutputCfg).Clear());
    }

    /// <summary>Cards 1 and 2 with their own fragments, card 3 of career Pet with a late-opening career, syntheses of all three and two broken ones.</summary>
    private static TableScope Syntheses()
    {
        // The caller owns the returned scope and must dispose it. Card 4 has no pcs and card 99
        // has no row, which makes syntheses 14 and 15 the broken ones. Only the card table is
        // reloaded here; each test loads the syntheses itself once the card list is set, since the
        // open list depends on it.
        var scope = new TableScope();
        scope.Rows<CardCfg>(RowText.Of<CardCfg>(("id", 1), ("career", 1), ("pcs", "101,100")),
            RowText.Of<CardCfg>(("id", 2), ("career", 2), ("pcs", "102")),
            RowText.Of<CardCfg>(("id", 3), ("career", 6), ("pcs", "103")),
            RowText.Of<CardCfg>(("id", 4), ("career", 1)));
        scope.Rows<FragmentSynthesisCfg>(RowText.Of<FragmentSynthesisCfg>(("id", 11), ("targetCard", 1), ("num", "30,5")),
            RowText.Of<FragmentSynthesisCfg>(("id", 12), ("targetCard", 2), ("num", "30")),
            RowText.Of<FragmentSynthesisCfg>(("id", 13), ("targetCard", 3), ("num", "30")),
            RowText.Of<FragmentSynthesisCfg>(("id", 14), ("targetCard", 4), ("num", "30")),
            RowText.Of<FragmentSynthesisCfg>(("id", 15), ("targetCard", 99), ("num", "30")));
        CardCfgHelper.instance.ReloadConfig();
        return scope;
    }

    /// <summary>The lookup as its first use makes it, loading and building the open list once.</summary>
    private static FragmentSynthesisCfgHelper Load()
    {
        // Drops the shared instance so that the next access creates a new one and goes through the
        // first-use path, whatever earlier tests have loaded.
        Singletons.Forget<FragmentSynthesisCfgHelper>();
        return FragmentSynthesisCfgHelper.instance;
    }

    /// <summary>
    /// A null list counts as empty, so a missing list fails as a difference in ids and not as an
    /// exception.
    /// </summary>
    private static List<int> Ids(IEnumerable<FragmentSynthesisCfg>? rows) => rows?.Select(r => r.id).ToList() ?? new List<int>();

    [Fact]
    public void WithoutTheCardListNoCardIsOwnedAndBrokenRowsAreSkippedByName()
    {
        using var scope = Syntheses();
        UICardDataMgr.instance.cardAllList = null;

        // With no card list nothing is owned, so the three sound syntheses stay open. Rows 14 and
        // 15 are left out, each with one log line carrying its id.
        Assert.Equal(new[] { 11, 12, 13 }, Ids(Load().pcsList));
        Assert.Single(scope.Containing("合成14"));
        Assert.Single(scope.Containing("合成15"));
        Assert.Empty(scope.Containing("aa"));
    }

    [Fact]
    public void OwnedCardsCloseTheirSynthesesAndACardWithoutARowIsNamed()
    {
        using var scope = Syntheses();
        // Ownership is matched by baseId, not cardId: the record with base 2 closes synthesis 12.
        // Base 404 has no card row, so that record closes nothing and is logged under its cardId,
        // 71.
        UICardDataMgr.instance.cardAllList = new List<PlayerCardRecord> { new() { cardId = 70, baseId = 2 }, new() { cardId = 71, baseId = 404 } };

        Assert.Equal(new[] { 11, 13 }, Ids(Load().pcsList));
        Assert.Single(scope.Containing("玩家卡牌71"));

        UICardDataMgr.instance.cardAllList.Add(new PlayerCardRecord { cardId = 72, baseId = 1 });
        // The list is built from the cards owned at that time, so it is refreshed after a card is
        // added. Card 1 now closes synthesis 11 as well, which leaves 13.
        FragmentSynthesisCfgHelper.instance.RefreshList();
        Assert.Equal(new[] { 13 }, Ids(FragmentSynthesisCfgHelper.instance.pcsList));
    }

    /// <summary>
    /// The rule "6_30" shows career 6 from level 30, so under All synthesis 13 is missing at level
    /// 10 and present at 30. Asking for Pet directly still returns it at level 10: the level limit
    /// applies to the All request only.
    /// </summary>
    [Theory]
    [InlineData(EUICareerType.All, 10, new[] { 11, 12 })]
    [InlineData(EUICareerType.All, 30, new[] { 11, 12, 13 })]
    [InlineData(EUICareerType.Sword, 10, new[] { 11 })]
    // the tab passes the card table's number: 2 is Shield there, whatever the tab enumeration calls it
    [InlineData(EUICareerType.Arch, 10, new[] { 12 })]
    [InlineData(EUICareerType.Pet, 10, new[] { 13 })]
    public void SynthesesByCareerHideCareersThePlayersLevelDoesNotShowYet(EUICareerType career, int level, int[] expected)
    {
        using var scope = Syntheses();
        using var rules = new GlobalRules(("card_career_display", "6_30|7_40"));
        PlayerData.playerVo = new PlayerRecord { level = level };
        UICardDataMgr.instance.cardAllList = null;
        FragmentSynthesisCfgHelper.instance.ReloadConfig();

        Assert.Equal(expected, Ids(FragmentSynthesisCfgHelper.instance.GetCfgByCareer(career)));
    }

    [Fact]
    public void AllCareersLeaveTheOpenListWholeForLaterSingleCareerCalls()
    {
        using var scope = Syntheses();
        using var rules = new GlobalRules(("card_career_display", "6_30"));
        PlayerData.playerVo = new PlayerRecord { level = 1 };
        UICardDataMgr.instance.cardAllList = null;
        FragmentSynthesisCfgHelper.instance.ReloadConfig();
        var helper = FragmentSynthesisCfgHelper.instance;

        // At level 1 career 6 is hidden, so All drops row 13. It has to do so in a list of its
        // own; removing the row from pcsList would make the later Pet request come back empty.
        var all = helper.GetCfgByCareer(EUICareerType.All);

        Assert.Equal(new[] { 11, 12 }, Ids(all));
        Assert.NotSame(all, helper.pcsList);
        Assert.Equal(new[] { 11, 12, 13 }, Ids(helper.pcsList));
        Assert.Equal(new[] { 13 }, Ids(helper.GetCfgByCareer(EUICareerType.Pet)));
    }

    [Fact]
    public void DisposeEmptiesTheOpenListKeepingItAndTheNextRequestBuildsItAgain()
    {
        using var scope = Syntheses();
        UICardDataMgr.instance.cardAllList = null;
        FragmentSynthesisCfgHelper.instance.ReloadConfig();
        var helper = FragmentSynthesisCfgHelper.instance;
        var open = helper.pcsList;

        // Dispose clears the list in place, so a reference taken earlier sees it empty too. The
        // helper stays usable: the Sword request finds the list empty and rebuilds all three open
        // rows, not just the one it returns.
        helper.Dispose();

        Assert.Same(open, helper.pcsList);
        Assert.Empty(helper.pcsList!);
        Assert.Equal(new[] { 11 }, Ids(helper.GetCfgByCareer(EUICareerType.Sword)));
        Assert.Equal(3, helper.pcsList!.Count);
    }
}
