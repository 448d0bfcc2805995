/*
 * Tests the guild config tables by loading a few hand-written rows and asking the lookups for
 * them. A test that needs tables opens a TableScope, writes rows with RowText.Of naming only the
 * columns it cares about, and queries the helper that Load returns. Where rows point into another
 * table, as bosses do to monsters, that table is loaded in the same scope first. The prayer test
 * needs no table and computes on a bare row object.
 */
using Zomu.Client.Config;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public sealed class GuildTableTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(-1, null)]
    [InlineData(9, null)]
    public void GuildLevelsAndTreesReadLevelZeroAsOneButTempleAndFurnaceDoNot(int key, int? level)
    {
        using var scope = new TableScope();
        var levels = scope.Load<GuildLevelCfgHelper, GuildLevelCfg>(RowText.Of<GuildLevelCfg>(("id", 1)), RowText.Of<GuildLevelCfg>(("id", 2)));
        var trees = scope.Load<GuildTreeCfgHelper, GuildTreeCfg>(RowText.Of<GuildTreeCfg>(("id", 1)), RowText.Of<GuildTreeCfg>(("id", 2)));
        var temples = scope.Load<GuildTempleCfgHelper, GuildTempleCfg>(RowText.Of<GuildTempleCfg>(("id", 1)), RowText.Of<GuildTempleCfg>(("id", 2)));
        var furnaces = scope.Load<GuildSmeltCfgHelper, GuildSmeltCfg>(RowText.Of<GuildSmeltCfg>(("id", 1)), RowText.Of<GuildSmeltCfg>(("id", 2)));

        Assert.Equal(level, levels.GetCfg(key)?.id);
        Assert.Equal(level, trees.GetCfg(key)?.id);
        // The expected 1 for key 0 holds for levels and trees alone; temples and furnaces have no
        // row 0 and must answer null. For the other keys the four tables agree: 2 gives row 2,
        // while -1 and 9 give null.
        var plain = key == 0 ? null : level;
        Assert.Equal(plain, temples.GetCfg(key)?.id);
        Assert.Equal(plain, furnaces.GetCfg(key)?.id);
    }

    [Fact]
    public void BuildingRowsAnswerTheBuildingBase()
    {
        using var scope = new TableScope();
        IGuildBuildCfg tree = scope.Load<GuildTreeCfgHelper, GuildTreeCfg>(
            RowText.Of<GuildTreeCfg>(("id", 3), ("needHonor", 1800), ("unionLevel", 2), ("needMature", 300), ("icon", "tree_3"))).GetCfg(3)!;

        Assert.Equal((3, 1800, 2, "tree_3", "3"), (tree.Id(), tree.NeedHonor(), tree.UnionLevel(), tree.Icon(), tree.GetKey()));
    }

    /// <summary>
    /// The gain plus its share, with the fraction dropped: 30 at 0.3 gives 39, while 3 at 0.1 gives
    /// 3.3 and so stays 3.
    /// </summary>
    [Theory]
    [InlineData(100, 0.5f, 150)]
    [InlineData(100, 0f, 100)]
    [InlineData(3, 0.1f, 3)]
    [InlineData(30, 0.3f, 39)]
    [InlineData(0, 0.5f, 0)]
    public void APrayersGainIsRaisedByTheTemplesBonusAndCutTowardZero(int gain, float addEffect, int shown)
    {
        Assert.Equal(shown, new GuildTempleCfg { addEffect = addEffect }.AddGain(gain));
    }

    [Fact]
    public void BossesAreFoundByLevelAndTabOrByMonsterTheEarlierRowFirst()
    {
        using var scope = new TableScope();
        // Only monster 1010 exists, so boss 12 resolves its monster while boss 11, which names
        // 1003, has null.
        scope.Load<MonsterCfgHelper, MonsterCfg>(RowText.Of<MonsterCfg>(("id", 1010)));
        var bosses = scope.Load<GuildBossCfgHelper, GuildBossCfg>(
            RowText.Of<GuildBossCfg>(("id", 11), ("bossLevel", 1), ("bossType", 1), ("monsterId", 1003)),
            RowText.Of<GuildBossCfg>(("id", 12), ("bossLevel", 1), ("bossType", 1), ("monsterId", 1010)),
            RowText.Of<GuildBossCfg>(("id", 21), ("bossLevel", 2), ("bossType", 1), ("monsterId", 1010)));

        // Rows 11 and 12 share level 1 and tab 1, so table order decides and 11 wins. In the same
        // way monster 1010 belongs to rows 12 and 21, and 12 is returned.
        Assert.Equal(11, bosses.GetCfg(1, 1)!.id);
        Assert.Equal(21, bosses.GetCfg(2, 1)!.id);
        Assert.Null(bosses.GetCfg(1, 2));
        Assert.Equal(12, bosses.GetOneCfg(1010)!.id);
        Assert.Null(bosses.GetOneCfg(9999));
        Assert.Equal(1010, bosses.GetCfg(12)!.monster!.id);
        Assert.Null(bosses.GetCfg(11)!.monster);
    }

    [Fact]
    public void StrongholdsByTypeAndExchangeGoodsByItem()
    {
        using var scope = new TableScope();
        scope.Load<ItemCfgHelper, ItemCfg>(RowText.Of<ItemCfg>(("id", 10801)));
        var holds = scope.Load<StrongHoldCfgHelper, StrongHoldCfg>(RowText.Of<StrongHoldCfg>(("id", 1), ("strongHoldType", 2)),
            RowText.Of<StrongHoldCfg>(("id", 2), ("strongHoldType", 2)), RowText.Of<StrongHoldCfg>(("id", 3), ("strongHoldType", 1)));
        var goods = scope.Load<GuildWarExchangeCfgHelper, GuildWarExchangeCfg>(RowText.Of<GuildWarExchangeCfg>(("id", 1), ("itemId", 10801)),
            RowText.Of<GuildWarExchangeCfg>(("id", 2), ("itemId", 777)));

        // Holds 1 and 2 both have type 2; the earlier row is the answer, and a type without rows
        // gives null.
        Assert.Equal(1, holds.TypeGetCfg(2)!.id);
        Assert.Null(holds.TypeGetCfg(4));
        Assert.Equal(10801, goods.GetCfg(1)!.GetItemCfg()!.id);
        Assert.Null(goods.GetCfg(2)!.GetItemCfg());
    }
}
