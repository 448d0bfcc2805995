using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Config.Unlock;
using Zomu.Client.Core.Util;
using Zomu.Client.Session;
using Zomu.Client.Shop;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Shopping;

/// <summary>
/// The item shop on its view for a level-15 player whose shop features all open at level 1 but the one a case closes,
/// and a common shop of two goods: a plain item and a choose-one box.
/// </summary>
[Collection("EngineLog")]
public sealed class ItemShopTabTests : IDisposable
{
    /// <summary>The feature row of each tab from 1 on (the common tab has none).</summary>
    private static readonly int[] TabModules = [37, 38, 39, 52, 40, 80, 93];

    private readonly PanelFixture _ui = new();
    private readonly KitProbe _probe = new();

    public ItemShopTabTests()
    {
        _ui.AddViews("UI_TopupAndShop/UI_Shop", "UI_TopupAndShop/PART_Goods", "UI_Bag/PART_Item", "UI_Bag/UI_ItemIntroduce", "UI_Bag/UI_ItemSelectUse");
        _probe.Tables.Load<ShopCfgHelper, ShopCfg>("901\t10001\t2\t3\t100\t2\t40\t0\t", "902\t10402\t1\t3\t100\t1\t500\t0\t");
        _probe.Tables.Reload(ShopCfgHelper.instance.ReloadConfig);
        PlayerData.playerVo!.level = 15;
        UIShopDataMgr.instance.SetData(new UIShopRecords.GetShopInfoReply { shopType = ShopType.GOLDSHOP, goods = [901, 902], isSold = [false, false] });
    }

    public void Dispose()
    {
        PanelFixture.HideView(EPanelID.ItemSelectUse);
        PanelFixture.HideView(EPanelID.ItemDetails);
        PanelFixture.HideView(EPanelID.Shop);
        _ui.Host.Run(1);
        _probe.Dispose();
        _ui.Dispose();
    }

    /// <summary>Every shop feature open at level 1, but tab <paramref name="tab"/>'s with the given hide flag and level.</summary>
    private void Features(int tab, int hide, int level)
    {
        var rows = new List<string> { "36\tmodule_Shop_Normal\t0\t1\t999\t0" };
        for (var i = 0; i < TabModules.Length; i++)
            rows.Add(string.Join('\t', TabModules[i], "m", i + 1 == tab ? hide : 0, i + 1 == tab ? level : 1, 999, 0));
        _probe.Tables.Load<ModuleOpenCfgHelper, ModuleOpenCfg>(rows.ToArray());
        _probe.Tables.Reload(ModuleOpenCfgHelper.instance.ReloadConfig);
    }

    private UIShopPanel Open()
    {
        PanelFixture.Open(EPanelID.Shop);
        _ui.Host.Run(2);
        return (UIShopPanel)_ui.Manager.GetPanel(EPanelID.Shop)!;
    }

    private static bool Grey(GameObject button) =>
        button.GetComponentsInChildren<UIWidget>(true).All(w => w.color.r == ColorUtil.GetGrey.r && w.color.g == ColorUtil.GetGrey.g && w.color.b == ColorUtil.GetGrey.b);

    [Theory]
    // tabs 1 to 4 stay in sight, grey while their feature is not open; a hidden feature refuses the click
    [InlineData(1, 0, 1, true, false, true)]
    [InlineData(1, 0, 20, true, true, true)]
    [InlineData(4, 1, 20, true, true, false)]
    // tabs 5 to 7 are not shown until their feature opens
    [InlineData(5, 0, 20, false, true, true)]
    [InlineData(6, 1, 20, false, true, false)]
    [InlineData(7, 0, 1, true, false, true)]
    public void A_tab_shows_greys_and_takes_its_click_by_its_feature_s_state(int tab, int hide, int level, bool shown, bool grey, bool accepted)
    {
        Features(tab, hide, level);
        var shop = Open();
        var button = shop.tapButtons[tab];
        Assert.Equal((shown, grey), (button.activeSelf, Grey(button)));
        Assert.False(Grey(shop.tapButtons[0]));
        Assert.Equal(accepted, shop.CheckShop(tab));
    }

    /// <summary>Holds the cell down past the long press's delay.</summary>
    private void Hold(UIShopItem cell)
    {
        var listener = cell.gameObject!.GetComponent<MyEventListener>()!;
        listener.OnPress(true);
        _ui.Host.Run(30);
        listener.OnPress(false);
        _ui.Host.Run(1);
    }

    [Fact]
    public void A_held_goods_cell_opens_the_item_s_details_or_for_a_choose_one_box_its_choice()
    {
        Features(0, 0, 1);
        var shop = Open();
        var cells = shop.itemListView!.shopGrid!.itemList.Where(c => c.gameObject!.activeSelf).ToList();
        Assert.Equal([901, 902], cells.ConvertAll(c => c.curCfg!.id));
        _probe.Take();

        Hold(cells[0]);
        Assert.Contains("open ItemDetails details 10001", _probe.Take());
        Assert.False(_ui.Manager.IsOnShowing(EPanelID.MaiShopItem));

        Hold(cells[1]);
        Assert.True(_ui.Manager.IsOnShowing(EPanelID.ItemSelectUse));
        Assert.DoesNotContain(_probe.Take(), e => e.StartsWith("open ItemDetails", StringComparison.Ordinal));
    }
}
