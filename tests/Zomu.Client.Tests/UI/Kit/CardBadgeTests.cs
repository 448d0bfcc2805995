/*
 * Checks how the red-point store works out card, fragment and giant-part badges, when it rebuilds
 * its maps and which events it posts. Each test fills the singletons that hold cards, bag,
 * equipment and giants, then calls a check directly or posts a check message. Results are read
 * from the store's flags and maps and from _posts, where the constructor's handlers record events
 * in order. Evolution checks sent as messages are delayed, so their test advances the clock with
 * Wait. The constructor empties the card list and creates a new store before subscribing, and
 * Dispose removes the handlers again.
 */
using Zomu.Client.Battle.Rules;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Config.Unlock;
using Zomu.Client.Core.Events;
using Zomu.Client.Giant;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.UI.Kit;

/// <summary>
/// The card and giant-part badges over the sample tables, on a stepped clock: fake owned cards, bag, equipment and
/// giants, and the badge events counted as the store posts them.
/// </summary>
[Collection("EngineLog")]
public sealed class CardBadgeTests : IDisposable
{
    private readonly PanelFixture _ui = new();
    private readonly KitProbe _probe = new();
    private readonly List<string> _posts = new();
    /// <summary>
    /// Keeps the exact delegates that were added, because Dispose needs the same ones to
    /// unsubscribe them.
    /// </summary>
    private readonly List<(EMessage id, Delegate handler)> _handlers = new();

    public CardBadgeTests()
    {
        _probe.Tables.Reload(
            CardStarUpCfgHelper.instance.ReloadConfig, CardAdvanceCfgHelper.instance.ReloadConfig, SkillCfgHelper.instance.ReloadConfig,
            SkillUpgradeCfgHelper.instance.ReloadConfig, FragmentSynthesisCfgHelper.instance.ReloadConfig, GiantPartsCfgHelper.instance.ReloadConfig,
            EquipCfgHelper.instance.ReloadConfig);
        WorldInitialize.instance.Initialize();
        UICardDataMgr.instance.cardAllList = [];
        RedPointManager.Create();
        // These events carry no value and are recorded as the bare id, such as "305". The group
        // below carries a bool and is recorded as id and state, such as "295=False".
        foreach (var id in new[] { EMessage.RedPoint_CardEvolution, EMessage.RedPoint_CardSkill, EMessage.RedPoint_CardEquip })
            Watch(id, new Handler(() => _posts.Add(((int)id).ToString(System.Globalization.CultureInfo.InvariantCulture))));
        foreach (var id in new[] { EMessage.RedPoint_Card, EMessage.RedPoint_Giant, EMessage.RedPoint_CardPiece })
            Watch(id, new Handler<bool>(on => _posts.Add((int)id + "=" + on)));
    }

    /// <summary>
    /// Read through on each use, since RedPointManager.Create can replace the instance in the
    /// middle of a test.
    /// </summary>
    private static RedPointManager Store => RedPointManager.instance;

    public void Dispose()
    {
        // The message centre is static; handlers left in it would go on recording events posted by
        // later tests.
        foreach (var (id, handler) in _handlers) MessageCenter.Remove(id, handler);
        _probe.Dispose();
        _ui.Dispose();
    }

    private void Watch(EMessage id, Delegate handler)
    {
        _handlers.Add((id, handler));
        MessageCenter.Add(id, handler);
    }

    private static PlayerCardRecord Card(long id, int baseId = 4, int star = 0, int level = 1, ECareerType career = ECareerType.Sword) =>
        new() { cardId = id, baseId = baseId, star = star, level = level, career = career };

    private static void Bag(params (int id, int num)[] goods) =>
        UIBagDataMgr.instance.SetGoodsData(goods.Select(g => new GoodsRecord { baseId = g.id, goodsNum = g.num }).ToList());

    /// <summary>
    /// Converts milliseconds to frames at 60 a second, rounded up: 100 ms is 6 frames and 950 ms is
    /// 57.
    /// </summary>
    private void Wait(int ms) => _ui.Host.Run((int)Math.Ceiling(ms * 60 / 1000.0));

    private int Count(string post) => _posts.Count(p => p == post);

    // ---- when the maps are built ---------------------------------------------------------------------

    [Fact]
    public void Ten_evolution_checks_within_a_second_rebuild_once_2000_ms_after_the_first()
    {
        UICardDataMgr.instance.cardAllList = [Card(1)];
        RedPointManager.Create();
        for (var i = 0; i < 10; i++)
        {
            // The requests go out at 0, 100 and so on up to 900 ms, all before the first one's
            // delay is over.
            MessageCenter.PostMessage(EMessage.RedPoint_CardEvolution_Check);
            Wait(100);
        }
        // 1000 ms gone by; the rebuild comes 2000 ms after the first request, not after the last
        Wait(950);
        // 1950 ms have passed since the first request, just under the delay.
        Assert.Equal(0, Count("305"));
        Wait(100);
        // Now 2050 ms after the first request but only 1150 ms after the last, so later requests
        // do not push the rebuild back.
        Assert.Equal(1, Count("305"));
        Assert.False(Store.isEvolutionChecking);
        Wait(3000);
        // The last request, at 900 ms, would have come due at 2900 ms. The count staying at 1
        // shows that the other nine queued no rebuild of their own.
        Assert.Equal(1, Count("305"));
        // the next burst is a new rebuild
        MessageCenter.PostMessage(EMessage.RedPoint_CardEvolution_Check);
        Wait(2100);
        Assert.Equal(2, Count("305"));
    }

    [Fact]
    public void A_player_without_cards_gets_a_dark_card_badge_and_the_empty_maps_count_as_built()
    {
        Store.CheckCard();
        Assert.False(Store.CardStatus);
        // Null means not yet built, while an empty map means built for a player with no cards; the
        // second CheckCard below depends on that difference.
        Assert.NotNull(Store.cardEvolution);
        Assert.Empty(Store.cardEvolution);
        // each rebuild ends in an aggregate that finds the maps built
        Assert.Equal(["305", "295=False", "301", "295=False", "295=False", "303"], _posts);
        _posts.Clear();
        Store.CheckCard();
        // Only the combined card badge is posted this time. If empty maps counted as missing, a
        // player without cards would pay for a full rebuild on every check.
        Assert.Equal(["295=False"], _posts);

        // the cards arrive later: the empty maps are out of date and are built again with them
        UICardDataMgr.instance.SetCardData([Card(7)]);
        // No check is posted and no time is stepped after SetCardData; card 7 is already there on
        // the next read.
        Assert.True(Store.cardEvolution.ContainsKey(7));
    }

    [Fact]
    public void A_skill_query_before_any_check_builds_every_map_answers_false_then_the_built_entry()
    {
        UICardDataMgr.instance.cardAllList = [Card(1, level: 10)];
        // This changes the shared config row in place, which is why the skill table is among those
        // the constructor hands to Reload.
        SkillCfgHelper.instance.GetCfg(101)!.upgradeType = ESkillUpgradeType.Upgrade;
        UICardDataMgr.instance.cardAllList[0].attackSkill = new SkillInfo(101, 1);
        Bag(((int)MoneyType.Gold, 10000), ((int)MoneyType.SkillPoint, 1));
        Assert.Null(Store.cardSkill);
        // The skill can be paid for, yet the first query answers false: it finds no map, triggers
        // the build and returns. The same query two lines down reads the built entry and gets
        // true.
        Assert.False(Store.GetCardSkillPoint(1));
        Assert.NotNull(Store.cardEvolution);
        Assert.True(Store.GetCardSkillPoint(1));
        Assert.True(Store.CardStatus);
    }

    [Fact]
    public void The_card_mark_is_dark_for_every_card_once_the_library_was_closed()
    {
        UICardDataMgr.instance.cardAllList = [Card(1), Card(2)];
        // Enough for the first up-star, which takes 1000 gold and 10 pieces of 10001, so card 1 is
        // lit before the flag changes.
        Bag(((int)MoneyType.Gold, 10000), (10001, 100));
        Store.CheckCard();
        Assert.True(Store.GetCardPoint(1));
        // No check runs after this, so the flag overrides the entries when they are queried and
        // does not wait for a rebuild.
        UICardDataMgr.instance.IsOpenCard = true;
        Assert.False(Store.GetCardPoint(1));
        Assert.False(Store.GetCardPoint(2));
    }

    // ---- the rules -----------------------------------------------------------------------------------

    /// <summary>Card 4 advances (advance row 1: 5000 gold, level 20, 10 × 10101 and 2 × 10102); its first up-star costs 1000 gold and 10 of its piece 10001.</summary>
    [Theory]
    [InlineData(20, 5000, 10, 2, 0, true)]     // the advance
    [InlineData(19, 5000, 10, 2, 0, false)]    // a level short of it, and no pieces
    [InlineData(19, 1000, 0, 0, 10, true)]     // the up-star instead
    [InlineData(19, 999, 0, 0, 10, false)]     // a gold short
    [InlineData(19, 1000, 0, 0, 9, false)]     // a piece short
    public void Advance_or_up_star_by_gold_level_items_and_pieces(int level, int gold, int ore, int shards, int pieces, bool badge)
    {
        Bag(((int)MoneyType.Gold, gold), (10101, ore), (10102, shards), (10001, pieces));
        // Either route is enough by itself: the first case has no pieces and the third has no ore
        // or shards. Holding exactly the cost or exactly the level counts as enough.
        Assert.Equal(badge, Store.CheckCardEvolution(Card(1, level: level)));
    }

    [Fact]
    public void A_card_without_its_row_has_every_badge_dark_and_one_line_each()
    {
        using var log = new LogCapture();
        var card = Card(1, baseId: 999_999);
        Bag(((int)MoneyType.Gold, 100000));
        // The || chain goes on only while results are false, so all four checks run here, and each
        // logs its own line for the count of 4 below.
        Assert.False(Store.CheckCardEvolution(card) || Store.CheckCardSuperEvolution(card) || Store.CheckCardSkill(card) || Store.CheckCardEquip(card));
        Assert.Equal(4, log.File().Split('\n').Count(l => l.Contains("CurrnetCard id is not found ..id=999999", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(0, 40, true, false)]   // locked by level, not hidden: the rebuild computes it, the single card gets false
    [InlineData(1, 40, false, false)]  // hidden below its level: false everywhere
    [InlineData(0, 1, true, true)]
    public void A_feature_locked_by_level_still_counts_in_the_rebuild_but_not_for_a_single_card(int hide, int minLevel, bool rebuilt, bool single)
    {
        // Skips the header and drops row 5 so the test's version can take its place, while other
        // features keep their real rows. The tab in the prefix keeps keys such as 50 from being
        // dropped too.
        var rows = File.ReadAllLines(Path.Combine(ContentFiles.ConfigFolder, "ModuleOpenCfg.txt")).Skip(1).Where(l => l.Length > 0 && !l.StartsWith("5\t", StringComparison.Ordinal)).ToList();
        rows.Add("5\tmodule_CardMain_Evolution\t" + hide + "\t" + minLevel + "\t999\t0");
        _probe.Tables.Load<ModuleOpenCfgHelper, ModuleOpenCfg>(rows.ToArray());
        Bag(((int)MoneyType.Gold, 10000), (10001, 100));
        UICardDataMgr.instance.cardAllList = [Card(1)];
        Store.CheckCard();
        Assert.Equal(rebuilt, Store.GetCardEvolutionPoint(1));
        // Added after CheckCard, so card 2 has no entry from the rebuild and its result can come
        // only from the single-card message below.
        var added = Card(2);
        UICardDataMgr.instance.cardAllList.Add(added);
        MessageCenter.PostMessage(EMessage.RedPoint_Card_CheckOne, added);
        Assert.Equal(single, Store.GetCardEvolutionPoint(2));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void A_fourth_piece_worn_darkens_the_equipment_badge_though_a_fitting_piece_lies_unworn(int worn, bool badge)
    {
        var pieces = new List<Equipment> { new() { uid = "free", equipId = 20001, slot = EEquipSlot.Weapon } };
        var card = Card(1);
        for (var i = 0; i < worn; i++)
        {
            // worn pieces in the other slots, so the weapon slot stays empty
            pieces.Add(new Equipment { uid = "w" + i, equipId = 20011, slot = EEquipSlot.Helmet, isEquip = true, cardId = 1 });
            // Wearing is recorded on both sides, on the piece by isEquip and cardId and on the
            // card by its uid list, so both are filled.
            card.equipList.Add("w" + i);
        }
        UIEquipDataMgr.instance.SetEquipmentData(pieces, 30);
        // The weapon slot is empty and a weapon lies free in both cases; it is the number of
        // pieces worn, 4 rather than 3, that turns the badge off.
        Assert.Equal(badge, Store.CheckCardEquip(card));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Super_evolution_by_career_needs_another_card_of_the_career_with_the_stars(int otherStar, bool badge)
    {
        _probe.Tables.Load<CardEvolutionCfgHelper, CardEvolutionCfg>("1\t5\t5\t1\t3\t2\t6\t1\t20000\tevolution_1_desc");
        Bag(((int)MoneyType.Gold, 20000));
        // card 5 evolves; the other sword card is card 4 (quality 2); the shield card does not count
        UICardDataMgr.instance.cardAllList = [Card(1, baseId: 5, star: 5), Card(2, baseId: 4, star: otherStar), Card(3, baseId: 7, star: 9, career: ECareerType.Shield)];
        // With the other sword card at 2 stars the result is false, although the evolving card has
        // 5 and the shield card 9. Neither the card itself nor another career can fill the
        // requirement.
        Assert.Equal(badge, Store.CheckCardSuperEvolution(UICardDataMgr.instance.cardAllList[0]));
    }

    [Theory]
    [InlineData(30, 10, true)]
    [InlineData(29, 10, false)]
    public void The_fragment_badge_lights_a_synthesis_whose_pieces_are_held_and_the_card_badge_with_it(int own, int shared, bool badge)
    {
        // synthesis 1 makes card 4 from 30 of its piece 10001 and 10 of the shared 10000; the player owns another card
        UICardDataMgr.instance.cardAllList = [Card(1, baseId: 7)];
        FragmentSynthesisCfgHelper.instance.RefreshList();
        Bag((10001, own), (10000, shared));
        MessageCenter.PostMessage(EMessage.RedPoint_CardPiece_Check);
        // Read straight after the message with no Wait, unlike the evolution check, which is
        // delayed.
        Assert.Equal(badge, Store.CardPieceStatus);
        Assert.Contains((int)EMessage.RedPoint_CardPiece + "=" + badge, _posts);
        // CheckCard is not called here; the fragment check by itself carries its result into the
        // combined card badge.
        Assert.Equal(badge, Store.CardStatus);
    }

    // ---- giant parts ---------------------------------------------------------------------------------

    [Theory]
    [InlineData(30, 30, false)]
    [InlineData(29, 30, true)]
    [InlineData(29, 10, false)]  // the gold pays for level 9's upgrade only
    public void A_giant_part_is_red_below_the_players_level_when_gold_and_items_pay(int partLevel, int paidLevel, bool red)
    {
        PlayerData.playerVo!.level = 30;
        var part = GiantPartsCfgHelper.instance.GetCfg(1)!;
        // Gold is set to exactly one level's upgrade cost and items are made plentiful, so only
        // the gold and the level limit can decide. In the first case the gold for level 30 is
        // held, but a part at the player's own level stays dark.
        Bag(((int)MoneyType.Gold, (int)part.UpgradeGold(paidLevel)), (part.itemID, int.MaxValue));
        UIGiantDataMgr.instance.GiantVoList = [new GiantRecord { id = 77, armorId1 = 1, armorLevel1 = partLevel }];
        Store.CheckGiant();
        // Looked up by the giant's id and the part's armorId; the giant's own mark on the next
        // line must agree with its only part.
        Assert.Equal(red, Store.GetGiantPartsRed(77, 1)!.isGiantRed);
        Assert.Equal(red, Store.GetGiantPartUpRed(77));
    }

    [Fact]
    public void The_giant_badge_needs_a_red_part_and_the_giants_open()
    {
        var part = GiantPartsCfgHelper.instance.GetCfg(1)!;
        Bag(((int)MoneyType.Gold, 1_000_000), (part.itemID, int.MaxValue));
        UIGiantDataMgr.instance.GiantVoList = [new GiantRecord { id = 77, armorId1 = 1, armorLevel1 = 1, armorId2 = 424242 }];
        PlayerData.playerVo!.level = 24;
        Store.CheckGiant();
        Assert.Single(Store.giantRed!);
        // At level 24 giantRed has its entry but the badge stays dark, so the opening level limits
        // the badge and not the calculation. Level 25 lights it with the same bag and part.
        Assert.False(Store.GiantStatus);
        PlayerData.playerVo.level = 25;
        Store.CheckGiant();
        Assert.True(Store.GiantStatus);
        // Only the last event is compared, because the check at level 24 ran before this one with
        // the same handlers listening.
        Assert.Equal("342=True", _posts[^1]);
    }
}
