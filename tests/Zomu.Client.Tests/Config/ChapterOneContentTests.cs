/*
 * Loads the full sample content and follows ids from table to table, failing where a reference
 * leads nowhere or a value breaks a rule of play. Every test begins with Content, which fills a
 * scope with tables, maps and plots and makes the shared helpers read them. Some problems are only
 * written to the log while rows are being read, so several tests search the log after their
 * lookups. Many expected counts are those of the sample content and have to change together with
 * it.
 */
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Session;

namespace Zomu.Client.Tests.Config;

/// <summary>The sample content is enough to play the first story chapter, with values that make sense together.</summary>
[Collection("EngineLog")]
public class ChapterOneContentTests
{
    /// <summary>
    /// The order matters: tables, maps and plots go into the scope first, ReloadAll then reads
    /// them, and Initialize runs last so that it works on loaded tables. The caller owns the
    /// returned scope and disposes it.
    /// </summary>
    private static TableScope Content()
    {
        var scope = new TableScope();
        scope.SampleTables();
        foreach (var (name, text) in ContentFiles.Resources("mapconfig")) scope.Map(name, text);
        foreach (var (key, text) in ContentFiles.Resources("plotconfig")) scope.Plot(key, text);
        scope.ReloadAll();
        WorldInitialize.instance.Initialize();
        return scope;
    }

    /// <summary>
    /// Cards and monsters are joined under their common interface so that the skill checks apply to
    /// both in the same way.
    /// </summary>
    private static IEnumerable<ICardCfg> Units() =>
        CardCfgHelper.instance.GetAllCfg().Cast<ICardCfg>().Concat(MonsterCfgHelper.instance.GetAllCfg());

    [Fact]
    public void TheCardsCoverTheStartCardStagesEvolutionFettersAndACamp()
    {
        using var scope = Content();
        var cards = CardCfgHelper.instance;

        Assert.NotNull(cards.GetCfg(UIRoleRequest.StartCardId));
        Assert.Equal(21, cards.CfgCount);
        Assert.True(cards.GetAllCfg().Select(c => c.career).Distinct().Count() >= 4);
        Assert.True(cards.GetAllCfg().Select(c => c.element).Distinct().Count() >= 3);
        Assert.Contains(cards.GetAllCfg(), c => cards.GetCfgByBaseId(c.baseId).Count == 2);
        // An evolution id of 0 means the card does not evolve. Any other id must lead to an
        // evolution row whose cardTarget is an existing card.
        Assert.All(cards.GetAllCfg().Where(c => c.super_evolution_id != 0), c => Assert.NotNull(cards.GetCfg(CardEvolutionCfgHelper.instance.GetCfg(c.super_evolution_id)!.cardTarget)));
        // the start card's family has three stages: an advance of two materials, one of four, and an evolution into the last
        Assert.Equal(3, cards.GetCfgByBaseId(cards.GetCfg(UIRoleRequest.StartCardId)!.baseId).Count);
        // This asks for at least one mutual pair: a card with one partner whose own single partner
        // is the first card.
        Assert.Contains(cards.GetAllCfg(), c => c.Fetters.Count == 1 && c.Fetters[0].Fetters.Single().id == c.id);
        // Membership is stored on both sides, as names in the camp row and as camp ids in the card
        // row. Only cards that agree on both count towards the 3, and names that find no card are
        // passed over.
        var camp = CampJumpCfgHelper.instance.GetCfg(1)!;
        Assert.Equal(3, camp.CardsName.Select(cards.GetCfgByName).Count(c => c != null && c.CampList.Contains(camp.id)));
        // Card experience has one row for each level up to the maximum.
        Assert.Equal(WorldRule.player_max_level, CardExpCfgHelper.instance.CfgCount);
        Assert.NotNull(BreakthroughCfgHelper.instance.GetGroundId(cards.GetCfg(UIRoleRequest.StartCardId)!.breachId));
    }

    [Fact]
    public void ChapterOneEnemiesAreWeakerThanTheStartingCards()
    {
        using var scope = Content();
        // The comparison is strict and covers every pairing: the strongest chapter enemy must stay
        // below the weakest card of the common type. Raising a monster's stats or adding a weak
        // common card can break it.
        var weakestCard = CardCfgHelper.instance.GetAllCfg().Where(c => c.type == ECardType.Common).Min(c => c.fighting);
        var enemies = MonsterCfgHelper.instance.GetAllCfg().Where(m => m.type == MonsterType.BeforCard && m.actorType == EActorType.Monster).ToList();

        Assert.Contains(enemies, m => m.isBoss == 1);
        // At least one enemy needs a second row with the same base id two levels higher.
        Assert.Contains(enemies, m => MonsterCfgHelper.instance.GetOneCfg(m.baseId, m.level + 2) != null);
        Assert.All(enemies, m => Assert.True(m.fighting < weakestCard, $"{m.id}: {m.fighting} against {weakestCard}"));
        Assert.Contains(MonsterCfgHelper.instance.GetAllCfg(), m => m.actorType == EActorType.FriendNpc && m.type == MonsterType.BeforCard);
        Assert.Equal(2, MonsterCfgHelper.ThreeDTemplate.Count);
        Assert.Equal(2, MonsterCfgHelper.PixelTemplate.Count);
    }

    [Fact]
    public void EverySkillIsAffordableAndReachesAcrossTheSmallestMap()
    {
        using var scope = Content();
        // The shortest side of any map limits the reach. If it were 7, a range cell 4 across and 2
        // up would pass, and one 4 across and 3 up would fail.
        var smallest = MapCfgHelper.instance.GetAllCfg().Min(m => Math.Min(m.GetMapRange()[0], m.GetMapRange()[1]));
        foreach (var unit in Units())
        {
            foreach (var id in unit.skillList)
            {
                var skill = SkillCfgHelper.instance.GetCfg(id)!;
                // Costs are held against the unit's own Mp and Rate values, so a skill that costs
                // more than either is reported with its unit.
                Assert.True(skill.costMp <= unit.Mp() && skill.costRage <= unit.Rate(), $"{unit.Id()} cannot afford skill {id}");
                Assert.All(skill.attackRangeList, p => Assert.True(Math.Abs(p.X) + Math.Abs(p.Y) < smallest, $"skill {id} reaches off the map"));
                Assert.NotNull(skill.cfgEffect);
            }
        }
        // There is a fallback effect id, so an effect that is not null does not prove the skill's
        // own effect exists. The log can tell, but only after the loop has read each effect.
        Assert.Empty(scope.Containing("未找到技能效果ID"));
        Assert.NotNull(SkillEffectCfgHelper.instance.GetCfg(SkillCfg.FallbackEffectId));
    }

    [Fact]
    public void TheMapsDeployEveryTroopAndTheFirstPlotSummonsSampleMonsters()
    {
        using var scope = Content();
        var maps = MapCfgHelper.instance.GetAllCfg();

        Assert.Equal(6, maps.Count);
        foreach (var map in maps)
        {
            var range = map.GetMapRange();
            Assert.InRange(range[0], 7, 12);
            var grid = map.GetMapItemIndex();
            // The grid must have one cell for each position, so a map of 7 by 8 needs 56.
            Assert.Equal(range[0] * range[1], grid.Count);
            // the ford of chapter 3 has a start point more than it takes cards, so the formation has a free one
            Assert.InRange(grid.Count(c => c.type == MapItemType.PlayerBZh), map.maxTroops, map.maxTroops + 1);
            Assert.Contains(map.Gridcfg(), c => c.a == (int)EMapAttribute.Barrier);
            Assert.NotEqual(0, map.RandomWeather);
        }
        var plot = PlotCfgHelper.instance.GetCfg("1_1")!;
        var summoned = plot.stepList.Where(s => s.plotType == 0).Select(s => s.modelId).ToList();
        // Assert.All passes on an empty list, so the plot must first be shown to summon something.
        Assert.NotEmpty(summoned);
        Assert.All(summoned, id => Assert.NotNull(MonsterCfgHelper.instance.GetCfg(id)));
        // a world boss's map holds the boss alone
        var bossMaps = WorldBossCfgHelper.instance.GetAllCfg().Select(b => b.mapId).ToHashSet();
        // The map with the fewest enemy points, boss maps aside, must still have room for all
        // summoned monsters.
        Assert.True(maps.Where(m => !bossMaps.Contains(m.id)).Min(m => m.GetPlayerPointB().Count) >= summoned.Count);
        // Map and plot problems are logged as they are read, so this search comes after the reads
        // above.
        Assert.DoesNotContain(scope.Lines, l => l.Contains("MapCfg表") || l.Contains("地图通行资源") || l.Contains("剧情资源"));
    }

    [Fact]
    public void ChapterOneWalksAsTheCopyScreensReadIt()
    {
        using var scope = Content();
        var stages = StageMainCfgHelper.instance;

        var chapter = stages.GetCfgByChapter(1);

        // stage 1, the one a new role enters, comes last
        Assert.Equal(new[] { 6, 5, 4, 3, 2, 1 }, chapter.Select(s => s.id));
        // Both chapters are read through IStageCfg, so the checks use the interface's members and
        // not those of the concrete row.
        foreach (IStageCfg stage in chapter.Concat(stages.GetCfgByChapter(2)))
        {
            var map = stage.mapCfg;
            Assert.NotNull(map);
            var enemyCells = map!.GetPlayerPointB();
            var enemies = stage.GetEnemyGroup1();
            Assert.NotEmpty(enemies);
            // In an enemy entry, x is the monster id and y its position among the map's enemy
            // cells, counted from 1. With 5 cells, 1 to 5 pass and 0 or 6 fail.
            Assert.All(enemies, e =>
            {
                Assert.NotNull(MonsterCfgHelper.instance.GetCfg(e.x));
                Assert.InRange(e.y, 1, enemyCells.Count);
            });
            // Start positions of the player are also counted from 1, against the map's player
            // cells.
            Assert.All(stage.PlayerStart(), p => Assert.InRange(p, 1, map.GetPlayerPointA().Count));
            // a scripted seat names its card by the raw name key the fight button compares
            Assert.All(stage.GetCardBaseIdList(), b => Assert.NotNull(CardCfgHelper.instance.GetCfgByName(b)));
            // A stage must pay both money and drops. Each drop names a card or an item: a cardId
            // other than 0 must find a card, and otherwise the itemId must find an item.
            var reward = stage.rewardCfg;
            Assert.NotNull(reward);
            Assert.NotEmpty(reward!.AllMoney);
            Assert.NotEmpty(reward.OutCfg);
            // one level of chapter 2 gives no extra reward
            Assert.All(reward.OutCfg.Concat(stage.extraRewardCfg?.OutCfg ?? []), d => Assert.True(d.cardId != 0
                ? CardCfgHelper.instance.GetCfg(d.cardId) != null
                : ItemCfgHelper.instance.GetItemCfg(d.itemId) != null, $"stage {stage.Id()} drops {d.id}"));
            Assert.False(string.IsNullOrEmpty(stage.titleDes));
        }
        var chests = StarRewardCfgHelper.instance.GetCfg(1)!;
        // A stage gives at most three stars, so the six stages of chapter 1 allow 18, and a chest
        // asking for more could not be opened.
        Assert.True(chests.needStar2 <= chapter.Count * 3);
        Assert.NotNull(chests.RewardCfg);
        Assert.NotNull(chests.RewardCfg2);
        Assert.NotEmpty(MainAllStarCfgHelper.instance.GetRoundCfgList(2));
        Assert.DoesNotContain(scope.Lines, l => l.Contains("表解析错误") || l.Contains("RewardCfg表"));
    }

    [Fact]
    public void TheFirstStageIsWhereTheGlobalRulesAndTheGuidesPointAndEveryCardHasItsFragmentAndSynthesis()
    {
        using var scope = Content();

        // These rules hold stage ids, so renumbering the stages would leave them pointing at
        // nothing.
        Assert.All(new[] { WorldRule.battle_to_level_speed, WorldRule.battle_to_level_auto, WorldRule.battle_to_level_Exit }.Concat(WorldRule.battle_to_level_speeds),
            id => Assert.NotNull(StageMainCfgHelper.instance.GetCfg(id)));
        var guides = GuideCfgHelper.instance.GetAllCfg();
        // levelID can hold several parts separated by bars. Only the first is compared, as text,
        // with stage 1.
        Assert.Contains(guides, g => g.trigger == GuideTrigger.IntoLevel && g.levelID.Split('|')[0] == "1");
        Assert.Contains(guides, g => g.trigger == GuideTrigger.Level);
        Assert.All(guides.SelectMany(g => g.guideStep), id => Assert.NotNull(GuideStepCfgHelper.instance.GetCfg(id)));
        // The card list is shared state and could carry cards over from another test, so it is
        // cleared before RefreshList builds the synthesis list, which must then have one entry per
        // card.
        UICardDataMgr.instance.cardAllList = null;
        FragmentSynthesisCfgHelper.instance.RefreshList();
        Assert.Equal(CardCfgHelper.instance.CfgCount, FragmentSynthesisCfgHelper.instance.pcsList!.Count);
        foreach (var card in CardCfgHelper.instance.GetAllCfg())
        {
            // The first id in pcs has to be an item of the fragment bag.
            Assert.Equal(EBagType.Fragment, ItemCfgHelper.instance.GetItemCfg(card.pcs[0])!.bagType);
        }
        // every card wears equipment but the one sample that shows a card without an equipment list
        Assert.Equal([17], CardCfgHelper.instance.GetAllCfg().Where(c => c.CanEquip.Count == 0).Select(c => c.id));
        // Team experience has a row for each step between levels, one fewer than the levels
        // themselves: a maximum of 50 would need 49.
        Assert.Equal(WorldRule.player_max_level - 1, TeamExpCfgHelper.instance.CfgCount);
        Assert.Equal(16, VipCfgHelper.instance.CfgCount);
        Assert.True(BuyCountCfgHelper.instance.CfgCount >= 10);
        // The two cost rules must lead to order rows 1 and 2, in that order.
        Assert.Equal(new[] { 1, 2 }, new[] { WorldRule.month_card_cost, WorldRule.super_card_cost }.Select(id => OrderCfgHelper.instance.GetHuoCgf(id)!.id));
        Assert.Contains(TreasureTypeCfgHelper.instance.GetAll(), p => p.siteType == 4);
        // Item ids start at 10000, and a lower one is accepted only if LowIds lists it.
        Assert.All(ItemCfgHelper.instance.GetAllCfg(), i => Assert.True(i.id >= 10000 || ItemRowRules.LowIds.Contains(i.id), $"item {i.id}"));
    }
}
