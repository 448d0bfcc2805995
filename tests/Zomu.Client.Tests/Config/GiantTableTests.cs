/*
 * Checks the reward, boss and giant helpers on small tables written in the tests, where the sample
 * data would not reach the edge cases. Most tests load rows through a TableScope, query the helper
 * it returns, and then read the captured log for messages about bad cells. Reward and skill cells
 * are packed text, so much of the checking is about how they are split, joined and read when parts
 * are missing.
 */
using Zomu.Client.Config;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public sealed class GiantTableTests
{
    /// <summary>
    /// Shared by the theory's cases, which only read it. Items are written as id_count and
    /// separated by "|", and type 3 is left empty to show a band with nothing of its own for a
    /// type.
    /// </summary>
    private static readonly WorldBossRewardCfg Band = new()
    {
        id = 10,
        innateReward = "1_100|2_5",
        RewardTpye1 = "10101_1",
        RewardTpye2 = "10102_2",
        RewardTpye3 = "",
        RewardTpye4 = "10104_4",
    };

    /// <summary>
    /// Types 1 to 4 choose a column, while 0 and 5 lie just outside and give no items of their own.
    /// With an empty own part the joined text starts straight at "1_100", without a leading
    /// separator.
    /// </summary>
    [Theory]
    [InlineData(1, "10101_1", "10101_1|1_100|2_5")]
    [InlineData(2, "10102_2", "10102_2|1_100|2_5")]
    [InlineData(3, "", "1_100|2_5")]
    [InlineData(4, "10104_4", "10104_4|1_100|2_5")]
    [InlineData(0, "", "1_100|2_5")]
    [InlineData(5, "", "1_100|2_5")]
    public void ABandsRewardIsItsTypesItemsThenTheInnateOnes(int type, string own, string reward)
    {
        using var scope = new TableScope();
        var rewards = scope.Load<WorldBossRewardHelper, WorldBossRewardCfg>();

        Assert.Equal(own, rewards.getRewardTpye(Band, type));
        Assert.Equal(reward, rewards.GetRewardText(Band, type));
        Assert.Equal(reward.Split('|'), rewards.GetRewardList(Band, type).Select(i => i.item + "_" + i.num));
    }

    [Fact]
    public void ABandWithoutInnateItemsGivesItsTypesAloneAndOneThatDoesNotReadGivesNone()
    {
        using var scope = new TableScope();
        var rewards = scope.Load<WorldBossRewardHelper, WorldBossRewardCfg>();

        Assert.Equal("10101_1", rewards.GetRewardText(new WorldBossRewardCfg { RewardTpye1 = "10101_1" }, 1));
        Assert.Empty(rewards.GetRewardList(new WorldBossRewardCfg(), 1));
        // The count "x" is not a number, so the list comes back empty and one message names the
        // band by its id, 5.
        Assert.Empty(rewards.GetRewardList(new WorldBossRewardCfg { id = 5, innateReward = "1_x" }, 1));
        Assert.Single(scope.Containing("排名奖励5"));
    }

    [Fact]
    public void DamageRewardsOfATypeComeSortedByIdAndBossTypesInFirstAppearance()
    {
        using var scope = new TableScope();
        // The rows stand in the order 3, 1, 2, so getting 1, 3 for type 2 shows that the list is
        // sorted and not left in file order.
        var damage = scope.Load<BossDamageRewardCfgHelper, BossDamageRewardCfg>(RowText.Of<BossDamageRewardCfg>(("id", 3), ("type", 2)),
            RowText.Of<BossDamageRewardCfg>(("id", 1), ("type", 2)), RowText.Of<BossDamageRewardCfg>(("id", 2), ("type", 1)));
        // Types appear as 2, 1, 2, which gives 2, 1 without sorting. Monster 1010 is in rows 1 and
        // 3, and the lookup returns the first.
        var bosses = scope.Load<WorldBossCfgHelper, WorldBossCfg>(RowText.Of<WorldBossCfg>(("id", 1), ("type", 2), ("monsterId", 1010)),
            RowText.Of<WorldBossCfg>(("id", 2), ("type", 1), ("monsterId", 1003)), RowText.Of<WorldBossCfg>(("id", 3), ("type", 2), ("monsterId", 1010)));

        Assert.Equal(new[] { 1, 3 }, damage.GetBossDamageRewardCfgList(2).Select(r => r.id));
        Assert.Empty(damage.GetBossDamageRewardCfgList(4));
        Assert.Equal(new[] { 2, 1 }, bosses.GetTypeList);
        Assert.Equal(1, bosses.GetOneCfg(1010)!.id);
        Assert.Null(bosses.GetOneCfg(1001));
    }

    [Fact]
    public void AnArmourPartsUpgradeCostAndAttributeGrowWithItsLevel()
    {
        var part = new GiantPartsCfg { attValue = 10, NeedCoinsNum = 100, NeedCoinsRatio = 50 };

        // Cost is the base plus the ratio times the level: 100 + 50 * 3 = 250. The attribute grows
        // only from level 2 on, so level 3 adds two steps of 10 to 100.
        Assert.Equal(250, part.UpgradeGold(3));
        Assert.Equal(120, part.AttributeValue(100, 3));
        Assert.Equal(100, part.AttributeValue(100, 1));
        // The product is 100,000,000,000, far beyond an int, so the cost must be worked out in
        // long. The L suffix does the same for the expected value.
        Assert.Equal(100 + 2_000_000_000L * 50, part.UpgradeGold(2_000_000_000));
    }

    [Fact]
    public void ASlotOffersItsSkillsByChoiceFromOne()
    {
        using var scope = new TableScope();
        // "|" separates slots, counted from 0, and "," separates the choices in a slot, counted
        // from 1. Slot 2 is therefore 104, 105, 106 and its choice 2 is 105.
        var giant = scope.Load<GiantCfgHelper, GiantCfg>(RowText.Of<GiantCfg>(("id", 1), ("selectSkillId", "101,102|103|104,105,106|111|121,122|131"))).GetCfg(1)!;

        Assert.Equal(new[] { 104, 105, 106 }, giant.GetSlotSkills(2));
        Assert.Equal(105, giant.GetSlotSkill(2, 2));
        Assert.Equal(131, giant.GetSlotSkill(5, 1));
        // A choice past the end of a slot, or choice 0, gives 0 instead of throwing, and slot 6,
        // one past the last, gives an empty list.
        Assert.Equal(0, giant.GetSlotSkill(1, 2));
        Assert.Equal(0, giant.GetSlotSkill(0, 0));
        Assert.Empty(giant.GetSlotSkills(6));
        Assert.Empty(scope.Containing("GiantCfg"));
    }

    [Fact]
    public void SlotsTheCellDoesNotGiveHaveNoChoicesAndTheShortCellIsLoggedOnce()
    {
        using var scope = new TableScope();
        // The cell has only two slots, and "10x" is dropped, so 103 becomes the first choice of
        // slot 1. The remaining slots read as empty, and repeated lookups do not log the short
        // cell again.
        var giant = scope.Load<GiantCfgHelper, GiantCfg>(RowText.Of<GiantCfg>(("id", 2), ("selectSkillId", "101|10x,103"))).GetCfg(2)!;

        Assert.Equal(new[] { 101 }, giant.GetSlotSkills(0));
        Assert.Equal(new[] { 103 }, giant.GetSlotSkills(1));
        Assert.Empty(giant.GetSlotSkills(2));
        Assert.Equal(0, giant.GetSlotSkill(5, 1));
        Assert.Single(scope.Containing("巨人2的selectSkillId只有2个技能槽"));
        Assert.Single(scope.Containing("\"10x\"不是技能id"));
    }
}
