/*
 * Reads the seeded grower's cards, bag and currencies against the config tables, and in four of
 * the tests goes on to act. Two of those work the card screen through taps: one waits for the
 * server's advance, the other is refused before anything is sent. The feeding and skill point
 * tests send their request straight through UICardRequest. Where stock is spent, the amounts are
 * read before the action and compared after a wait on its effect, so that order has to stay.
 */
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Integration.Tests.Road;
using static Zomu.Integration.Tests.Screens.CardScreenRoad;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>
/// The seeded grower growth@zomu.test holds each card growth step one tap from its outcome, as the window scripts show
/// them: read against the tables, so a change of a cost or a band that leaves a state unreachable fails here.
/// </summary>
[Collection("GameSocket")]
public sealed class GrowthSeedTests
{
    private static RoadHarness Grower() => SignedIn("growth@zomu.test", "zomu_growth");

    /// <summary>
    /// Matches the id of the card's current config row, not its baseId. Single makes the seed hold
    /// exactly one such card: none or two of the same row throw here.
    /// </summary>
    private static PlayerCardRecord CardOfRow(int row) => UICardDataMgr.instance.cardAllList.Single(c => c.cfg?.id == row);

    /// <summary>
    /// Gold sits in the bag as item 1, so coin costs are checked through this method just like
    /// materials.
    /// </summary>
    private static int Held(int item) => UIBagDataMgr.instance.GetItemNum(item);

    /// <summary>A cost text of id_count pairs joined by '|'.</summary>
    private static IEnumerable<(int item, int count)> Cost(string text) =>
        text.Split('|').Select(p => p.Split('_')).Select(p => (int.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void Aria_s_second_form_stands_at_its_advance_level_with_one_material_short_and_the_rest_ready()
    {
        using var h = Grower();
        var aria = CardOfRow(5);
        var advance = aria.AdvanceCfg!;

        Assert.Equal(advance.level, aria.level);
        Assert.True(Held(1) >= advance.coin);
        // Collects the short items in table order, so the comparison with the one-element list
        // fails both when 10104 is filled up and when a second material runs short.
        var shortOnes = advance.needItem.Where(n => Held(n.item) < n.num).Select(n => n.item).ToList();
        Assert.Equal([10104], shortOnes);
        // Guards against a table row that needs 10104 alone, where the claim that the rest is
        // ready would hold for nothing.
        Assert.True(advance.needItem.Count(n => Held(n.item) >= n.num) >= 1);
    }

    [Fact]
    public void Aria_s_first_form_advances_from_its_button_with_every_material_held()
    {
        using var h = Grower();
        // the second form stands first on the tab, at the higher level
        var card = ToCard(h, 1, 1);
        var aria = card.cardVo!;
        var advance = aria.AdvanceCfg!;
        Assert.Equal(4, aria.baseId);
        Assert.True(aria.level >= advance.level);
        Assert.All(advance.needItem, n => Assert.True(Held(n.item) >= n.num, $"item {n.item}: {Held(n.item)} held for {n.num}"));
        // Taken before the tap, because the advance spends both: 10 of item 10101 and the coin of
        // the table row.
        var (ore, gold) = (Held(10101), Held(1));

        Tab(h, card, 3);
        Tap(h, card, "RightPart/PopRobotEvolve/NormalEvolve/Guide_CardInfo_BtnNormalEvolve");
        // Looks the card up again by cardId, which stays the same while the baseId changes to the
        // advanced form.
        h.RunUntil(() => UICardDataMgr.instance.GetCard(aria.cardId)!.baseId == aria.cfg!.advanceTo, "the advanced form");
        Assert.DoesNotContain(h.Client.Dialogs, d => d.data.Text == Language.text("ui_card_EvolutionItemNotEnough"));
        Assert.Equal((ore - 10, gold - advance.coin), (Held(10101), Held(1)));
    }

    [Fact]
    public void A_card_short_of_its_awakening_stars_with_a_material_of_its_element_chosen_is_refused_at_the_button()
    {
        using var h = Grower();
        // card 9 stands after Nyx on the fourth career's tab
        var card = ToCard(h, 4, 1);
        var row = card.cardVo!.EvolutionCfg!;
        Assert.Equal(9, card.cardVo.baseId);
        // Keeps the case meaningful: with enough stars the tap below would not lead to the star
        // refusal.
        Assert.True(card.cardVo.star < row.star);
        Tab(h, card, 5);
        Click(h.Client, card.superEvolveView!.ConsumeCard!.go);
        var choice = Open<UICardAwakenSelect>(h, EPanelID.CardAwakenSelect);
        var material = choice.awakenGrid!.itemList.Single(c => c.gameObject!.activeSelf && c.cardVo?.baseId == 11);
        Click(h.Client, material.gameObject!);
        h.RunUntil(() => UICardDataMgr.instance.AwakenSelenCard?.baseId == 11, "the material chosen at once");

        Click(h.Client, card.superEvolveView.BtnEvolve!);
        h.RunUntil(() => h.Toasts.Contains(Language.text("ui_JXxsbugou", row.star)), "the star toast");
        // The toast is waited for first, so the tap has been handled by now, and an empty list of
        // 4/7 frames shows the refusal came from the client.
        Assert.Empty(h.FramesOf(4, 7));
    }

    [Fact]
    public void The_feeding_bands_each_hold_a_card_one_is_full_and_Nyx_s_next_cake_raises_her_talent()
    {
        using var h = Grower();
        var satieties = UICardDataMgr.instance.cardAllList.ConvertAll(c => c.satiety);
        Assert.Contains(100, satieties);
        // A full card does not count for a band. If the top band ran from 80 to 100, a card at 100
        // would not fill it and one at 90 would.
        Assert.All(EatProbCfgHelper.instance.GetAllCfg(), band => Assert.True(satieties.Exists(s => s >= band.minSatiety && s <= band.maxSatiety && s < 100), $"no card in the band {band.minSatiety}-{band.maxSatiety}"));

        var nyx = CardOfRow(12);
        Assert.Equal(1, nyx.talent);
        UICardRequest.EatFood(20301, nyx.cardId);
        h.RunUntil(() => UICardDataMgr.instance.GetCard(nyx.cardId)!.talent == 2, "the talent rise of one meal");
    }

    [Fact]
    public void The_diamonds_buy_a_skill_point()
    {
        using var h = Grower();
        var (diamonds, points) = (PlayerData.playerVo!.diamond, PlayerData.playerVo.skillPoint);
        Assert.True(diamonds >= WorldRule.card_buy_skill_point, $"{diamonds} diamonds for a point of {WorldRule.card_buy_skill_point}");

        UICardRequest.BuySkillPoint();

        // Waits for any rise in points, then holds the diamonds to the exact price from WorldRule.
        h.RunUntil(() => PlayerData.playerVo!.skillPoint > points, "the bought point");
        Assert.Equal(diamonds - WorldRule.card_buy_skill_point, PlayerData.playerVo!.diamond);
    }

    [Fact]
    public void The_first_tree_s_whole_breakthrough_is_paid_for_and_the_second_tree_s_step_is_short()
    {
        using var h = Grower();
        // Sorted by id so that index 0 is the first tree and index 1 the second; the breach group
        // comes from card row 4.
        var trees = BreakthroughCfgHelper.instance.GetAllCfg().Where(b => b.breachGrounpId == CardOfRow(4).cfg!.breachId).OrderBy(b => b.id).ToList();
        var first = trees[0];
        // Adds up the whole tree per item, since several nodes can ask for the same one. Costs of
        // 7_100 and 7_50|8_2 become 150 of item 7 and 2 of item 8; checked one by one, a stock of
        // 100 would wrongly pass.
        var whole = BreakthroughNodeCfgHelper.instance.GetNodeGrounId(first.breachNodeId).SelectMany(n => Cost(n.consume)).Concat(Cost(first.skillNodeUp))
            .GroupBy(c => c.item).ToDictionary(g => g.Key, g => g.Sum(c => c.count));

        Assert.All(whole, need => Assert.True(Held(need.Key) >= need.Value, $"item {need.Key}: {Held(need.Key)} held for {need.Value}"));
        // One short item is enough to block the step, so the other costs of the second tree may
        // well be covered.
        Assert.Contains(Cost(trees[1].skillNodeUp), c => Held(c.item) < c.count);
    }
}
