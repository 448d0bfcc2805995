/*
 * Opens the making catalogue and the strengthening screen in a headless host and checks what their
 * widgets show. The constructor clears the account, registers the views, loads the sample tables
 * and sets a level 10 player. Each test then puts its own rules, recipes or pieces in place
 * through Catalogue or Upgrade, which end in Show to open the panel. That order matters, since the
 * screens read singleton config helpers, bag data and equipment data that outlive a single test.
 * Dispose clears the account again for the same reason.
 */
using Zomu.Client.Config;
using Zomu.Client.Config.Unlock;
using Zomu.Client.Core.Util;
using Zomu.Client.Core.Events;
using Zomu.Client.Items;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.Items;

/// <summary>The making catalogue and the strengthening screen on their views of content/ui over the sample tables, in a headless host.</summary>
[Collection("EngineLog")]
public sealed class EquipScreenTests : IDisposable
{
    /// <summary>
    /// Split on '|' in the constructor, so a view added here needs that separator.
    /// </summary>
    private const string Views = "UI_Equip/UI_NewEquipBase|UI_Equip/PART_New_Equip|UI_Equip/UI_EquipUpgrade|UI_Cards/Part_CardStar";

    private readonly PanelFixture _panels = new();
    private readonly TableScope _tables = new();

    public EquipScreenTests()
    {
        ClientReset.Account();
        _panels.AddViews(Views.Split('|'));
        _tables.SampleTables();
        // The helpers keep the rows they have read, so they are reloaded after the sample tables
        // are in place; otherwise rows from an earlier test could answer.
        _tables.Reload(ModuleOpenCfgHelper.instance.ReloadConfig, EquipCfgHelper.instance.ReloadConfig, CraftEquipCfgHelper.instance.ReloadConfig, ItemCfgHelper.instance.ReloadConfig,
            EquipStarUpCfgHelper.instance.ReloadConfig, EquipUpgradeCfgHelper.instance.ReloadConfig, BuffCfgHelper.instance.ReloadConfig, LanguageCfgHelper.instance.ReloadConfig,
            LanguageTypeCfgHelper.instance.ReloadConfig);
        SettingData.setting.language = SettingInfo.LanguageId.english;
        PlayerData.playerVo = new PlayerRecord { level = 10 };
    }

    public void Dispose()
    {
        _tables.Dispose();
        _panels.Dispose();
        ClientReset.Account();
    }

    /// <summary>
    /// Opens the panel, runs the host on so that it can finish showing, then takes the instance
    /// from the manager. Checking the type and IsShown here makes a panel that failed to open fail
    /// at this point and not in a later widget check.
    /// </summary>
    private T Show<T>(EPanelID id, PanelData? data = null) where T : UIBasePanel
    {
        PanelFixture.Open(id, data);
        _panels.Host.Run(3);
        var panel = Assert.IsType<T>(_panels.Manager.GetPanel(id));
        Assert.True(panel.IsShown);
        return panel;
    }

    /// <summary>
    /// Without arguments the sample recipes stand. With arguments the rows are written and the
    /// helper reloaded before the panel opens, so that the first drawing already uses them.
    /// </summary>
    private UINewEquipBasePanel Catalogue(params string[] recipes)
    {
        if (recipes.Length > 0)
        {
            _tables.Rows<CraftEquipCfg>(recipes);
            CraftEquipCfgHelper.instance.ReloadConfig();
        }
        return Show<UINewEquipBasePanel>(EPanelID.NewEquipBase);
    }

    /// <summary>
    /// Cells that are switched off stay in itemList, so they are filtered out before their ids are
    /// read. The ids keep the grid's order, which makes the comparisons check order as well as
    /// content.
    /// </summary>
    private static int[] Shown(UINewEquipBasePanel catalogue) =>
        catalogue.equipListView!.grid!.itemList.Where(c => c.gameObject!.activeSelf).Select(c => c.data!.id).ToArray();

    /// <summary>
    /// The number offered is the highest category plus one, the extra tab being the whole list at
    /// index 0: a limit of 3 gives 4 tabs, and 0 leaves that tab alone.
    /// </summary>
    [Theory]
    [InlineData("1", 2)]
    [InlineData("3", 4)]
    [InlineData("0", 1)]
    public void Only_the_categories_the_rules_allow_are_offered_and_the_whole_list_always_is(string highest, int offered)
    {
        // Set before the catalogue opens and held until the test ends, so the tabs are built under
        // this limit.
        using var rules = new GlobalRules(("max_EQUquitty", highest));
        var catalogue = Catalogue();
        Assert.Equal(offered, catalogue.categoryTabs.Count(t => t.activeSelf));
        Assert.True(catalogue.categoryTabs[0].activeSelf);
    }

    [Fact]
    public void A_new_slot_keeps_the_category_chosen_and_a_showing_starts_from_the_whole_weapon_list()
    {
        var catalogue = Catalogue();
        Assert.Equal(new[] { 20001, 20002, 20003, 20004, 20005, 20006 }, Shown(catalogue));

        // Category 2 with slot 1 leaves only 20012. Going back to slot 0 gives 20004 and 20005,
        // not the six weapons seen at first, which proves that the category outlived both slot
        // changes.
        catalogue.Category!.Change(2);
        catalogue.equipGroup!.Change(1);
        Assert.Equal(new[] { 20012 }, Shown(catalogue));
        catalogue.equipGroup.Change(0);
        Assert.Equal(new[] { 20004, 20005 }, Shown(catalogue));
        Assert.Equal(2, catalogue.Num);

        // Hiding and showing again must drop the category: Num returns to 0 and the list to six
        // weapons.
        PanelFixture.HideView(EPanelID.NewEquipBase);
        _panels.Host.Run(2);
        catalogue = Show<UINewEquipBasePanel>(EPanelID.NewEquipBase);
        Assert.Equal((0, 6), (catalogue.Num, Shown(catalogue).Length));
    }

    /// <summary>
    /// Weapons: a recipe without materials (prompt, no mark) and one short of a material; helmets: one in stock but far
    /// beyond the gold. Clothing and shoes have no recipe at all.
    /// </summary>
    [Fact]
    public void A_slot_lights_only_for_a_recipe_with_materials_all_held_gold_aside_and_a_recipe_without_materials_prompts_its_own_cell()
    {
        // 20011 needs five of 10101 and one of 10104, both held, so the helmet mark lights despite
        // a gold price of 999999. 20002 also needs 10102, which is missing, so the weapon mark
        // stays dark.
        UIBagDataMgr.instance.SetGoodsData([new GoodsRecord { baseId = 10101, goodsNum = 5 }, new GoodsRecord { baseId = 10104, goodsNum = 5 }]);
        var catalogue = Catalogue("20001\t\t\t0", "20002\t10101_1|10102_1\t\t100", "20011\t10101_5|10104_1\t\t999999");

        Assert.Equal(new[] { false, true, false, false }, catalogue.markList.Select(m => m.activeSelf));
        // The prompt belongs to the cell and is separate from the slot's mark: 20001 prompts while
        // the weapon mark is off. 20003 is listed but has none of the three recipes, so it does
        // not prompt.
        var prompts = catalogue.equipListView!.grid!.itemList.Where(c => c.gameObject!.activeSelf).ToDictionary(c => c.data!.id, c => c.gameObject!.FindCom("Prompt")!.activeSelf);
        Assert.True(prompts[20001]);
        Assert.False(prompts[20002]);
        Assert.False(prompts[20003]);

        // the stock arriving lights the weapons too once the screen hears of a making
        UIBagDataMgr.instance.SetGoodsData([new GoodsRecord { baseId = 10101, goodsNum = 5 }, new GoodsRecord { baseId = 10102, goodsNum = 1 }, new GoodsRecord { baseId = 10104, goodsNum = 5 }]);
        // The marks are read straight after the post without running the host, so they must be up
        // to date when PostMessage returns.
        MessageCenter.PostMessage(EMessage.Equip_Made_Refresh);
        Assert.Equal(new[] { true, true, false, false }, catalogue.markList.Select(m => m.activeSelf));
    }

    /// <summary>
    /// The piece goes into the equipment data before the panel opens, and the same object is handed
    /// to the panel, so a later refresh can find it by uid.
    /// </summary>
    private UIEquipUpgradePanel Upgrade(Equipment piece)
    {
        UIEquipDataMgr.instance.SetEquipmentData([piece], 30);
        return Show<UIEquipUpgradePanel>(EPanelID.EquipUpgrade, new PanelData(piece));
    }

    [Fact]
    public void The_next_star_s_reward_shows_as_an_attribute_in_its_own_unit_or_as_the_buff_s_description()
    {
        var screen = Upgrade(new Equipment { uid = "s", equipId = 20001, patk = 40, hit = 50 });
        var line = screen.BreachView!.Attribute!;
        // hit is written in hundredths: 500 is 5
        Assert.Equal((Language.text("ui_attr_dex"), "5"), (line.Name!.text, line.Num!.text));
        Assert.False(screen.BreachView.BuffText!.gameObject.activeSelf);
        Assert.Equal((0, 1), (screen.BreachView.Now!.equipment!.star, screen.BreachView.After!.equipment!.star));
        // The preview must be a separate object. Raising the star on the piece itself would show a
        // star that has not been earned yet.
        Assert.NotSame(screen.equip, screen.BreachView.After.equipment);
        Assert.Equal(0, screen.equip!.star);

        PanelFixture.HideView(EPanelID.EquipUpgrade);
        _panels.Host.Run(2);
        // From star 2 the next star's reward is a buff, so the attribute line is hidden and the
        // buff's description takes its place.
        screen = Upgrade(new Equipment { uid = "s", equipId = 20001, star = 2, patk = 40 });
        Assert.False(screen.BreachView!.Attribute!.go.activeSelf);
        Assert.Equal(BuffCfgHelper.instance.GetCfg(2002)!.description, screen.BreachView.BuffText!.text);
    }

    [Fact]
    public void The_chance_never_goes_below_the_start_or_above_certainty_and_its_price_follows()
    {
        var screen = Upgrade(new Equipment { uid = "c", equipId = 20001, patk = 40 });
        Assert.Equal(30, screen.Percentage);

        screen.Percentage--;
        Assert.Equal(30, screen.Percentage);
        // From 30, 75 steps would reach 105, so the setter has to stop at 100.
        for (var i = 0; i < 75; i++) screen.Percentage++;
        Assert.Equal(100, screen.Percentage);
        screen.Percentage = 36;
        Assert.Equal((Language.text("UI_Equ_SuccessRatio", 36), "6"), (screen.StrengthenView!.Chance!.text, screen.StrengthenView.Price!.text));
    }

    [Fact]
    public void A_piece_at_both_ends_shows_both_markers_and_neither_side_and_one_without_a_row_shows_what_it_can()
    {
        // Level 10 and star 3 are both limits for this piece, so neither view has a next step to
        // show, and the cost cells fall back to "0/0".
        var screen = Upgrade(new Equipment { uid = "e", equipId = 20001, lv = 10, star = 3, patk = 80 });
        Assert.True(screen.MaxLevelMark!.activeSelf && screen.MaxStarMark!.activeSelf);
        Assert.False(screen.StrengthenView!.view.activeSelf || screen.BreachView!.view.activeSelf || screen.GoldLabel!.gameObject.activeSelf);
        Assert.All(screen.needItems.Concat(screen.starUpNeedItem), c => Assert.Equal("0/0", c.Num!.text));

        PanelFixture.HideView(EPanelID.EquipUpgrade);
        _panels.Host.Run(2);
        // No equipment row has id 404. The screen treats such a piece as being at both limits and
        // shows an empty name instead of failing.
        screen = Upgrade(new Equipment { uid = "x", equipId = 404, hp = 10 });
        Assert.True(screen.MaxLevelMark!.activeSelf && screen.MaxStarMark!.activeSelf);
        Assert.Equal(string.Empty, screen.EquipInfoView!.Name!.text);
    }

    [Fact]
    public void A_refreshed_piece_is_found_again_by_its_uid_and_one_that_left_the_bag_leaves_the_screen_as_it_was()
    {
        var screen = Upgrade(new Equipment { uid = "r", equipId = 20001, patk = 40 });
        // Puts a new object with the same uid in the data. The screen still holds the old one
        // until RefreshData looks the uid up again.
        UIEquipDataMgr.instance.SetEquipmentData([new Equipment { uid = "r", equipId = 20001, lv = 1, patk = 44 }], 30);

        screen.RefreshData();
        Assert.Equal(1, screen.equip!.lv);
        Assert.Same(UIEquipDataMgr.instance.GetEquipment("r"), screen.equip);

        // A null list empties the data, so the lookup finds nothing and the screen must keep its
        // last piece, still reading "LV 1".
        UIEquipDataMgr.instance.SetEquipmentData(null, 30);
        screen.RefreshData();
        Assert.Equal("LV 1", screen.EquipInfoView!.Level!.text);
    }
}
