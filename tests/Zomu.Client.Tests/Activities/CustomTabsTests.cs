/*
 * Runs the tab group, the page manager, the hub of red dots and the main-city entrance against
 * config rows written as text, and checks the order in which they call back. The constructor loads
 * and reloads the rows before a test builds a group, since the group takes its tabs from them. The
 * group's callbacks and a listener on the message bus write into one list of words, so bus
 * messages and callbacks can be compared in a single order. Managers, pool and bus are reached
 * statically and outlive a test, so Dispose has to empty them.
 */
using Zomu.Client.Activities;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Tasks;
using Zomu.Client.Session;
using Zomu.Client.Shop;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI.Common;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Activities;

/// <summary>
/// The tab group of a site over tabs the test writes: activity tabs 41 to 43 (a data page without a builder, a
/// recharge tab of products 1 to 2 and one of products 3 to 4) and a tab 44 of the recharge site, with the hub's dots
/// and the main-city entrance beside them.
/// </summary>
[Collection("EngineLog")]
public sealed class CustomTabsTests : IDisposable
{
    private readonly PanelFixture _ui = new();
    private readonly KitProbe _probe = new();
    /// <summary>
    /// Holds words from the group's callbacks and the bus listener in the order they ran. Tests
    /// clear it after their setup, so that only the step under test is compared.
    /// </summary>
    private readonly List<string> _calls = new();
    private readonly GameObject _parent = new("Taps");
    private readonly GameObject _content = new("Content");
    /// <summary>
    /// Kept in a field because removal needs the same delegate that was added; a new lambda in
    /// Dispose would not be equal to it.
    /// </summary>
    private readonly Handler<int> _selected;

    public CustomTabsTests()
    {
        Zomu.Platform.Layouts.ComponentTypes.RegisterAssembly(typeof(ClientBoot).Assembly);
        _ui.AddViews("UI_TopupAndShop/TopupBtn_0", "UI_TopupAndShop/PATR_TopupItem", "UI_Dialog/UI_Dialog");
        // Tabs 41 to 43 carry site 2, the GameActivity site, and tab 44 carries site 1, so a group
        // that ignored the site would show four tabs.
        _probe.Tables.Load<PageTabCfgHelper, PageTabCfg>(
            Tab(41, 2, "Plain", "tap_a", "", "", ""),
            Tab(42, 2, "Recharge", "tap_b", "UI_TopupAndShop/PATR_TopupItem", "1", "2"),
            Tab(43, 2, "Recharge", "tap_c", "UI_TopupAndShop/PATR_TopupItem", "3", "4"),
            Tab(44, 1, "Plain", "tap_d", "", "", ""));
        // Product 5 lies outside both ranges, 1 to 2 and 3 to 4, so a recharge tab that listed too
        // much would show it.
        _probe.Tables.Load<OrderCfgHelper, OrderCfg>(Product(1), Product(2), Product(3), Product(4), Product(5));
        _probe.Tables.Reload(PageTabCfgHelper.instance.ReloadConfig, OrderCfgHelper.instance.ReloadConfig);
        // The rows built by Tab name a "Grid", so the content object gets a child of that name.
        var grid = new GameObject("Grid");
        grid.AddComponent<UIGrid>();
        grid.transform.SetParent(_content.transform);
        _selected = id => _calls.Add("select " + id);
        MessageCenter.AddMessage(EMessage.CustomTaps_Select, _selected);
    }

    /// <summary>
    /// Takes the listener off the bus first, so that the teardown after it cannot write into the
    /// list. Existing is used so that a hub nobody created is not created here just to be
    /// forgotten. The frame is run while the fixtures still stand, because destroyed objects go
    /// only as frames pass.
    /// </summary>
    public void Dispose()
    {
        MessageCenter.RemoveMessage(EMessage.CustomTaps_Select, _selected);
        PageTabManager.Reset();
        CustomPageManager.Existing?.Forget();
        GameObjectPool.Instance.ClearAll();
        EngineObject.Destroy(_parent);
        EngineObject.Destroy(_content);
        _ui.Host.Run(1);
        _probe.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// Builds one tab-separated row, where position alone gives a value its column. The id fills
    /// the first and the sixth column; low and high come last and bound the products of a recharge
    /// tab, or stay empty for a plain one.
    /// </summary>
    private static string Tab(int id, int site, string tapName, string display, string prefab, string low, string high) =>
        string.Join('\t', id, site, 0, tapName, display, id, 1, 0, "", "", 0, 0, 0, prefab, "Grid", low, high);

    private static string Product(int id) =>
        string.Join('\t', id, 30, "4.99", "1.5", "3", 0, 0, 0, "", "", "", 0, "False", "", "icon_" + id, "", "product " + id, "desc " + id);

    /// <summary>
    /// Builds a group whose four callbacks each log a word and the tab id, and calls Init before
    /// handing it out, so that callers get a group with its tabs already made. The default site is
    /// the one that owns tabs 41 to 43.
    /// </summary>
    private UICustomTabsGroup Group(TabSiteType site = TabSiteType.GameActivity, bool single = false)
    {
        var group = new UICustomTabsGroup(site, id => _calls.Add("leave " + id), id => _calls.Add("change " + id), id => _calls.Add("click " + id), id => _calls.Add("destroy " + id),
            AssetMgr.LoadUIPrefab("UI_TopupAndShop/TopupBtn_0"), _parent, true, 10, single);
        group.Init();
        return group;
    }

    /// <summary>
    /// Each case starts with tab 41 shown and gives the id to change to, whether the change comes
    /// from a click, and the calls expected. For 42 from code these are select, click, leave 41,
    /// change 42; from a click the select is missing, and a click on 41 itself does nothing.
    /// </summary>
    public static TheoryData<int, bool, string[]> SwitchCases => new()
    {
        // from code: the selection is posted first; a click has posted it already
        { 42, false, ["select 42", "click 42", "leave 41", "change 42"] },
        { 42, true, ["click 42", "leave 41", "change 42"] },
        { 41, true, Array.Empty<string>() },
        // an id the group does not hold is the start tab, which is shown already: it is left and built again
        { 44, false, ["select 41", "click 41", "leave 41", "change 41"] },
    };

    /// <summary>
    /// The first change makes 41 the tab shown, and its own calls are cleared so that only the
    /// second change is compared. The keys show that 44, a tab of the other site, was left out.
    /// </summary>
    [Theory]
    [MemberData(nameof(SwitchCases))]
    public void A_tab_change_leaves_the_old_tab_before_building_the_new_one(int id, bool fromClick, string[] calls)
    {
        var group = Group();
        Assert.Equal([41, 42, 43], group.mDic_taps.Keys);
        group.TapChange(41, false);
        _calls.Clear();
        group.TapChange(id, fromClick);
        Assert.Equal(calls, _calls);
    }

    /// <summary>
    /// Goes through the tab's own listener instead of calling TapChange. A single "select 43" in
    /// the list shows that the click posts the selection and the change it starts does not post it
    /// again.
    /// </summary>
    [Fact]
    public void A_tab_s_click_selects_it_and_changes_to_it_and_its_caption_is_its_row_s()
    {
        var group = Group();
        group.TapChange(41, false);
        _calls.Clear();
        var tab = group.mDic_taps[43];
        Assert.Equal(Language.text("tap_c"), tab.mLbl_name!.text);
        tab.gameObject.GetComponent<MyEventListener>()!.OnClick();
        Assert.Equal(["select 43", "click 43", "leave 41", "change 43"], _calls);
        Assert.True(tab.mSprite_selected!.gameObject.activeSelf);
        Assert.False(group.mDic_taps[41].mSprite_selected!.gameObject.activeSelf);

        // Collect leaves the tab still shown, here 43, and Clear then destroys the tabs in their
        // order.
        group.Collect();
        Assert.Equal("leave 43", _calls[^1]);
        group.Clear();
        Assert.Equal(["destroy 41", "destroy 42", "destroy 43"], _calls.TakeLast(3));
    }

    /// <summary>
    /// The new load leaves only a row of site 1, so the GameActivity group is empty. Its start id
    /// is then -1, and a change to 41 finds neither that tab nor a start tab to fall back on, so no
    /// callback runs.
    /// </summary>
    [Fact]
    public void A_site_without_visible_tabs_has_no_start_and_a_change_shows_nothing()
    {
        _probe.Tables.Load<PageTabCfgHelper, PageTabCfg>(Tab(44, 1, "Plain", "tap_d", "", "", ""));
        _probe.Tables.Reload(PageTabCfgHelper.instance.ReloadConfig);
        var group = Group();
        Assert.Equal(-1, group.StartTapID);
        group.TapChange(41, false);
        Assert.Empty(_calls);
        Assert.False(CustomPageManager.Instance.GetSiteRedPointState((int)TabSiteType.GameActivity));
    }

    /// <summary>
    /// Single mode makes tabs that put no object under the parent, so the dot check has to run
    /// without a view. The page is still built through the same change callback, with 41 as the
    /// start tab.
    /// </summary>
    [Fact]
    public void A_single_page_group_has_invisible_tabs_that_keep_their_dots_and_still_shows_its_page()
    {
        var group = Group(single: true);
        Assert.All(group.mDic_taps.Values, t => Assert.IsType<UICustomSingleTab>(t));
        Assert.Equal(0, _parent.transform.childCount);
        group.RedPointCheckAll();
        group.TapChange(group.StartTapID, false);
        Assert.Equal("change 41", _calls[^1]);
    }

    /// <summary>
    /// Leaves tab 42 before building 43 in the same content object, the order the group keeps too;
    /// items of the first page left active would turn up in the second list.
    /// </summary>
    [Fact]
    public void Each_recharge_tab_lists_only_its_own_products_and_a_refresh_reaches_only_the_recharge_page_shown()
    {
        PageTabManager.CreatePage(42, _content);
        Assert.Equal([1, 2], Shown());
        PageTabManager.OnLeave(42);
        PageTabManager.CreatePage(43, _content);
        Assert.Equal([3, 4], Shown());

        // The emptied order list serves as a marker: a refresh that reaches this creator fills it
        // again, one that does not leaves it empty. ToList copies the ids first, because Clear
        // empties the list itself.
        var creator = (TopupPageCreator)PageTabManager.GetCreator(43)!;
        var before = creator.mOrderList.ToList();
        creator.mOrderList.Clear();
        // a page of another builder shown last: the refresh is not its
        PageTabManager.CreatePage(41, _content);
        PageTabManager.Refresh("Recharge", null);
        Assert.Empty(creator.mOrderList);
        // Shows the recharge page again and empties the list once more, so that only the refresh
        // can have filled it.
        PageTabManager.CreatePage(43, _content);
        creator.mOrderList.Clear();
        PageTabManager.Refresh("Recharge", null);
        Assert.Equal(before, creator.mOrderList);
    }

    /// <summary>
    /// Reads the products from the item views and counts only active ones, so an item kept but
    /// hidden does not matter. The ids are sorted, which leaves the order on screen untested.
    /// </summary>
    private List<int> Shown() =>
        _content.GetComponentsInChildren<UITopupItem>().Where(c => c.gameObject.activeSelf).Select(c => c.InfoCfg!.id).Order().ToList();

    [Fact]
    public void The_hub_keeps_the_last_dot_of_a_tab_and_a_site_shows_one_while_a_visible_tab_has_it()
    {
        var hub = CustomPageManager.Instance;
        var entrance = new List<(int, bool)>();
        Handler<int, bool> heard = (site, dot) => entrance.Add((site, dot));
        MessageCenter.AddMessage(EMessage.CustomPageEntrance_RedPointCheck, heard);
        try
        {
            // Entries are applied in order, so 42 is set and then cleared and ends without a dot.
            // That leaves site 2 with none, while 44 still gives site 1 its dot.
            hub.InitPageRedPointData([new CustomPageRedPointModel { id = 42, isRedDot = true }, new CustomPageRedPointModel { id = 44, isRedDot = true }, new CustomPageRedPointModel { id = 42, isRedDot = false }]);
            Assert.False(hub.GetTapRedPointState(42));
            Assert.False(hub.GetSiteRedPointState(2));
            Assert.True(hub.GetSiteRedPointState(1));
            // a tab no row names is kept, and no site hears of it
            hub.InitPageRedPointData([new CustomPageRedPointModel { id = 77, isRedDot = true }]);
            Assert.True(hub.GetTapRedPointState(77));
            entrance.Clear();
            // The list was emptied just before, so the one entry left comes from this message: tab
            // 43 belongs to site 2, and the hub passes the dot on as (2, true).
            MessageCenter.PostMessage(EMessage.CustomTaps_RedPointCheck, 43, true);
            Assert.Equal([(2, true)], entrance);
        }
        finally
        {
            // Removed even when an assertion throws, because the bus is shared and the handler
            // would go on hearing later tests.
            MessageCenter.RemoveMessage(EMessage.CustomPageEntrance_RedPointCheck, heard);
        }

        // each tab reads its dot through its checker: the default one shows the server's, a recharge tab none
        hub.ChangeTapRedPointState(41, true);
        var group = Group();
        group.RedPointCheckAll();
        Assert.True(group.mDic_taps[41].mGO_redPoint!.activeSelf);
        // The hub holds a dot for 43 since the message above, yet the tab shows none, because its
        // checker decides and not the hub's state alone.
        Assert.False(group.mDic_taps[43].mGO_redPoint!.activeSelf);
        Assert.IsType<TopupRedPointCheck>(group.mDic_taps[43].mRedCheck);
        Assert.IsType<DefaultRedPointCheck>(group.mDic_taps[41].mRedCheck);
    }

    [Fact]
    public void The_entrance_shows_its_own_site_s_dot_ignores_another_s_and_hides_for_good_at_a_countdown_of_zero()
    {
        var go = new GameObject("NewActivity");
        go.transform.SetParent(_parent.transform);
        new GameObject("mark").transform.SetParent(go.transform);
        var label = new GameObject("CountDown");
        label.AddComponent<UILabel>();
        label.transform.SetParent(go.transform);
        // The mark and the countdown label are in place before the component is added. After one
        // frame it has sent its request 17/20 with an empty body.
        var entrance = go.AddComponent<CustomActivityEntrance>();
        _ui.Host.Run(1);
        Assert.True(go.activeSelf);
        Assert.Equal((17, 20, string.Empty), _probe.Frames().Last());

        // The entrance stands for site 2, so the dot of site 1 must leave its mark hidden.
        MessageCenter.PostMessage(EMessage.CustomPageEntrance_RedPointCheck, 1, true);
        Assert.False(entrance.mSprite_redPoint!.activeSelf);
        MessageCenter.PostMessage(EMessage.CustomPageEntrance_RedPointCheck, 2, true);
        Assert.True(entrance.mSprite_redPoint.activeSelf);

        entrance.OnIconClick(null);
        Assert.Contains("open CustomActivity", string.Join(",", _probe.Take()), StringComparison.Ordinal);

        MessageCenter.PostMessage(EMessage.CustomPage_CountDown_Entrance_GetData, new OnlineCountDownReply { endLimit = 0 });
        Assert.False(go.activeSelf);
        // Shows the object again by hand, so that the second hide can only come from InitActive,
        // which still goes by the countdown that ended.
        go.SetActive(true);
        entrance.InitActive();
        Assert.False(go.activeSelf);
    }
}
