/*
 * Checks the treasure pool tables: the preview and task reward read from cell text, and the
 * lookups over pools, giveaways, tasks and shop goods. The text tests build row objects directly
 * and need no loaded table. The lookup test writes rows for four tables, reloads each of them and
 * then queries the shared helper instances.
 */
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public class CardPoolTableTests
{
    [Fact]
    public void APreviewReadsItsEntriesOnceAndSkipsAnEntryOfTooFewParts()
    {
        using var scope = new TableScope();
        // Entries are split at the bar and their parts at the underscore. "Item_7" lacks a count
        // and "Card_x_1" has an id that is not a number; both are dropped and logged, and the
        // valid entries keep their order.
        var pool = new TreasureTypeCfg { id = 8, preview = "Card_1001_1|Item_201_5|Item_7|Card_x_1" };

        var preview = pool.AllReward;

        Assert.Equal(new[] { ("Card", 1001, 1), ("Item", 201, 5) }, preview.Select(p => (p.card!, p.id, p.num)));
        Assert.Same(preview, pool.AllReward);
        // The preview has been read twice by now, so a single line for each bad entry shows the
        // text was parsed once.
        Assert.Single(scope.Containing("Item_7"));
        Assert.Single(scope.Containing("Card_x_1"));
        Assert.Empty(new TreasureTypeCfg { preview = string.Empty }.TopreviewItemList());
    }

    /// <summary>
    /// The reward text comes first, and the item number is used only when that text is empty, with
    /// a count of 1: item 105 gives 105 and 1. A reward text without a count gives no cell, even
    /// though item 105 is set.
    /// </summary>
    [Theory]
    [InlineData("201_3", 0, 201, 3)]
    [InlineData("", 105, 105, 1)]
    [InlineData("", 0, 0, 0)]
    [InlineData("201", 105, 0, 0)]
    public void ATaskRewardAsAnItemCell(string reward, int item, int id, int num)
    {
        using var scope = new TableScope();
        var data = new TreasureTaskCfg { id = 4, reward = reward, item = item }.itemData();

        // An id of 0 in the test data means that no cell is expected.
        if (id == 0) Assert.Null(data);
        else Assert.Equal((id, num), (data!.id, data.num));
    }

    [Fact]
    public void TheLookupsOfPoolsRewardsShopsAndTasks()
    {
        using var scope = new TableScope();
        scope.Rows<TreasureTypeCfg>(RowText.Of<TreasureTypeCfg>(("id", 1), ("siteType", 1)), RowText.Of<TreasureTypeCfg>(("id", 2), ("siteType", 4)));
        scope.Rows<TreasureGiveawayCfg>(RowText.Of<TreasureGiveawayCfg>(("id", 1), ("siteType", 4), ("round", 1)),
            RowText.Of<TreasureGiveawayCfg>(("id", 2), ("siteType", 4), ("round", 3)), RowText.Of<TreasureGiveawayCfg>(("id", 3), ("siteType", 4), ("round", 3)),
            RowText.Of<TreasureGiveawayCfg>(("id", 4), ("siteType", 2), ("round", 3)));
        scope.Rows<TreasureTaskCfg>(RowText.Of<TreasureTaskCfg>(("id", 7), ("siteType", 4)), RowText.Of<TreasureTaskCfg>(("id", 3), ("siteType", 4)),
            RowText.Of<TreasureTaskCfg>(("id", 5), ("siteType", 4)), RowText.Of<TreasureTaskCfg>(("id", 1), ("siteType", 2)));
        scope.Rows<TreasureShopCfg>(RowText.Of<TreasureShopCfg>(("id", 1), ("siteType", 4), ("orderId", 99)));
        // The rows above only become visible to the helpers once their tables are reloaded.
        foreach (var table in new[] { TableFileAttribute.Of<TreasureTypeCfg>(), TableFileAttribute.Of<TreasureGiveawayCfg>(), TableFileAttribute.Of<TreasureTaskCfg>(), TableFileAttribute.Of<TreasureShopCfg>() })
            CfgContentRules.AllTables()[table].Reload();
        var pools = TreasureTypeCfgHelper.instance;

        Assert.Equal(new[] { 1 }, pools.GetCfgByType(SiteType.Topup).Select(p => p.id));
        Assert.Equal(2, pools.GetAll().Count);
        // The repeated call shows that the result does not grow from one call to the next.
        Assert.Equal(2, pools.GetAll().Count);
        Assert.Equal(2, pools.GetTopup(2)!.id);
        // Rows 2 and 3 both match site 4 and round 3, and the first is returned.
        Assert.Equal(2, TreasureGiveawayCfgHelper.instance.GetRareScheduleCfg(4, 3)!.id);
        Assert.Null(TreasureGiveawayCfgHelper.instance.GetRareScheduleCfg(4, 2));
        Assert.Equal(new[] { 4 }, TreasureGiveawayCfgHelper.instance.GetAdvancedCfgList().Select(g => g.id));
        // The tasks were written as 7, 3, 5 and come back sorted by id.
        Assert.Equal(new[] { 3, 5, 7 }, TreasureTaskCfgHelper.instance.GetSiteTypeList(4).Select(t => t.id));
        Assert.True(TreasureTaskCfgHelper.instance.isShowTreasureTask(2));
        Assert.False(TreasureTaskCfgHelper.instance.isShowTreasureTask(1));
        var goods = Assert.Single(TreasureShopCfgHelper.instance.shopCfgList(4));
        // No row is supplied for order 99, so the goods have a null order and an empty drop list.
        Assert.Null(goods.orderCfg);
        Assert.Empty(goods.outCfg);
    }
}
