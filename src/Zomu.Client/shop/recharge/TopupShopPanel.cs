/*
 * Runs the recharge shop's tabs and fills the content of the one selected. OnBindPanelElements
 * builds the tab buttons, the shared cell grid and the VIP page; OnShowPanel then selects the tab
 * held in data. Select checks the index and hands it to the tab group, whose callback
 * OnTopClickChange records Selected and loads the content. Products are listed at once, but packs
 * are requested from the server and reach the grid later through RefreshGift. Selected ties the
 * two together, since late answers and refreshes are checked against it.
 */
using System.Globalization;
using Zomu.Client.Activities;

namespace Zomu.Client.Shop;

/// <summary>
/// The recharge shop: its tabs are the visible rows of the recharge site, in table order. Tabs 0 and 1 list the
/// products of an id range, tab 2 the packs the server offers, tab 3 the VIP page. A site with fewer rows shows the
/// tabs it has; asking for a tab it lacks is logged and changes nothing.
/// </summary>
public sealed class TopupShopPanel : UIBasePanel
{
    public const string TabView = "UI_TopupAndShop/TopupBtn_0";
    public const string CellView = "UI_TopupAndShop/PATR_FLibao";

    public GameObject? mTapsGrid;
    public UILabel? mLbl_title;
    public UIEventListener.VoidDelegate? OnClose;
    /// <summary>
    /// A tab's index means the same place in cfgList, TapList and RedPointList, so the three have
    /// to stay in step.
    /// </summary>
    public List<PageTabCfg> cfgList = new();
    public readonly List<GameObject> TapList = new();
    public UIGroup? TopTap;
    public GameObject? diamondGrid;
    public GameObject? panelScrollView;
    public GameObject? VipPanel;
    public TopupVipView? VipView;
    public UIItemGrid<TopupShopItem>? recharge;
    /// <summary>
    /// The tab to open at the next showing; it keeps its value when the panel is opened without a
    /// tab.
    /// </summary>
    public CustomTabType data = CustomTabType.RechargeFenBi;
    public readonly List<GameObject?> RedPointList = new();

    /// <summary>The tab shown now; -1 before the first selection.</summary>
    public int Selected { get; private set; } = -1;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        mTapsGrid = gameObject.FindCom("TopupTap");
        mLbl_title = gameObject.FindThenScript<UILabel>("Title/Label");
        diamondGrid = gameObject.FindCom("Zuanshi/Panel/Grid");
        panelScrollView = gameObject.FindCom("Zuanshi/Panel");
        VipPanel = gameObject.FindCom("VIP_Page");
        cfgList = PageTabCfgHelper.instance.GetListBySite(TabSiteType.Recharge, true, PlayerData.playerVo?.level ?? 0, -1);
        // Only missing tabs are built, starting from the number already there, so binding again
        // adds no duplicates. The template is not loaded when nothing is missing.
        var template = cfgList.Count > TapList.Count ? AssetMgr.LoadUIPrefab(TabView) : null;
        for (var i = TapList.Count; i < cfgList.Count && template != null && mTapsGrid != null; i++)
        {
            var tab = GridPartItem.MakeCellObject(template, mTapsGrid);
            tab.name = "TopupBtn_" + i.ToString(CultureInfo.InvariantCulture);
            foreach (var label in new[] { "Normal/Lbl_Name", "Selected/Lbl_Name", "Lbl_Name" })
            {
                if (tab.FindThenScript<UILabel>(label) is { } name) name.text = cfgList[i].Display_Name;
            }
            // A tab without a badge adds null, which keeps the later badges at their tabs'
            // indexes.
            RedPointList.Add(tab.FindCom("RedPoint"));
            tab.FindCom("RedPoint")?.SetActive(false);
            TapList.Add(tab);
        }
        mTapsGrid?.GetComponent<UIGrid>()?.Reposition();
        // Made after the loop because the group is given the finished list of tabs.
        TopTap = new UIGroup(TapList, OnTopClickChange, null);
        if (diamondGrid != null) recharge = new UIItemGrid<TopupShopItem>(diamondGrid, CellView, panelScrollView?.GetComponent<UIScrollView>(), this);
        // The VIP page is made once and stays hidden until its tab is selected.
        if (VipView == null && VipPanel != null && AssetMgr.LoadUIPrefab(TopupVipView.ViewPath) is { } vipTemplate)
        {
            var page = GridPartItem.MakeCellObject(vipTemplate, VipPanel);
            page.name = "UI_VIP";
            VipView = new TopupVipView(page, this);
            VipView.HideView();
        }
        var vipLevel = PlayerData.playerVo?.vipLevel ?? 0;
        var bought = UIShopDataMgr.instance.VIPGiftBuyID;
        // Levels from 0 up to the player's own are checked. At VIP level 2 with gifts 0 and 1
        // bought, gift 2 is missing and the badge lights. This has to follow the tab loop, since
        // the badge is found through RedPointList.
        if (Enumerable.Range(0, vipLevel + 1).Any(level => !bought.Contains(level))) ChangeTapRedPointState((int)CustomTabType.VIP, true);
    }

    public override void AddDelegate()
    {
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = go => OnClose?.Invoke(go);
        VipView?.AddDelegate();
    }

    public override void InitData(PanelData? data)
    {
        // Callers may pass the enum or a plain number. A boxed enum does not match int, so each
        // needs its own test; any other data leaves the tab unchanged.
        if (data?.data is CustomTabType tab) this.data = tab;
        else if (data?.data is int index) this.data = (CustomTabType)index;
    }

    public override void OnShowPanel() => Select((int)data);

    public override void OnHidePanel()
    {
        recharge?.Dispose();
        VipView?.HideView();
        VipPanel?.SetActive(false);
        // With -1 here, Refresh and RefreshGift do nothing until a tab is selected again.
        Selected = -1;
        base.OnHidePanel();
    }

    /// <summary>Selects a tab and rebuilds it; a tab the site does not have is logged and nothing changes.</summary>
    private void Select(int index)
    {
        if (index < 0 || index >= TapList.Count)
        {
            OutLog.LogWatch("the recharge shop has no tab " + index.ToString(CultureInfo.InvariantCulture) + "; it has " + TapList.Count.ToString(CultureInfo.InvariantCulture));
            return;
        }
        // Selected and the content are not touched here; that is the work of OnTopClickChange, the
        // callback given to the group.
        TopTap?.Change(index);
    }

    public void OnTopClickChange(int index)
    {
        if (index < 0 || index >= cfgList.Count) return;
        // Recorded before any request goes out, because RefreshGift compares against it when the
        // answer comes.
        Selected = index;
        var row = cfgList[index];
        // The title is shown only for the tabs before the VIP page.
        mLbl_title?.gameObject.SetActive(index < (int)CustomTabType.VIP);
        if (mLbl_title != null) mLbl_title.text = row.Display_Name;
        switch ((CustomTabType)index)
        {
            case CustomTabType.RechargeFenBi:
            case CustomTabType.Recharge:
                HideVip();
                panelScrollView?.SetActive(true);
                recharge?.UpdateList(ListUtil.ToObjectList(Products(row)), true);
                break;
            case CustomTabType.GiftPack:
                HideVip();
                // The grid still holds the cells of the last tab, so it stays hidden until
                // RefreshGift has the packs.
                panelScrollView?.SetActive(false);
                // On this tab option_object_one holds the command to send, while on the product
                // tabs it is the low end of the id range.
                if (!int.TryParse(row.option_object_one, NumberStyles.Integer, CultureInfo.InvariantCulture, out var cmd))
                {
                    OutLog.LogError("the pack tab's command '" + row.option_object_one + "' is no number; nothing is asked", Environment.StackTrace);
                    break;
                }
                GameSocket.SendMessage(ENetModule.ACTIVITY, cmd, null, false);
                UIWaiting.Show();
                break;
            // Takes the VIP tab and any row after it. The parent object is activated before the
            // page is updated.
            default:
                panelScrollView?.SetActive(false);
                VipPanel?.SetActive(true);
                VipView?.UpdateView();
                break;
        }
    }

    private void HideVip()
    {
        VipView?.HideView();
        VipPanel?.SetActive(false);
    }

    /// <summary>The products of a tab's id range, both ends included, in file order; a range that does not read lists none.</summary>
    public static List<OrderCfg> Products(PageTabCfg row)
    {
        // Both ends have to parse. "100" and "199" list ids 100 and 199 and those between; a low
        // end above the high end lists nothing.
        if (!int.TryParse(row.option_object_one, NumberStyles.Integer, CultureInfo.InvariantCulture, out var low)
            || !int.TryParse(row.option_object_two, NumberStyles.Integer, CultureInfo.InvariantCulture, out var high))
        {
            OutLog.LogError("recharge tab " + row.id.ToString(CultureInfo.InvariantCulture) + " has no readable product range", Environment.StackTrace);
            return new List<OrderCfg>();
        }
        return OrderCfgHelper.instance.GetAllCfg().Where(r => r.id >= low && r.id <= high).ToList();
    }

    /// <summary>A finished payment rebuilds the tab shown, so its first-purchase marks follow.</summary>
    public void Refresh()
    {
        if (Selected >= 0) Select(Selected);
    }

    /// <summary>The pack list fills the grid only while the pack tab is still the one shown.</summary>
    public void RefreshGift(List<DiscountedPackRecord> svoList)
    {
        // The product tabs use the same grid, so an answer arriving after a tab change would
        // replace their products with packs.
        if (Selected != (int)CustomTabType.GiftPack) return;
        panelScrollView?.SetActive(true);
        var packs = new List<object?>();
        foreach (var cvo in svoList)
        {
            // Packs without a row are dropped here, so ShowPack can read the row without a null
            // check.
            if (FixedActivityCfgHelper.instance.GetCfg(cvo.id) is { } row) packs.Add(new DiscountedPack(cvo, row));
            else OutLog.LogWatch("pack " + cvo.id.ToString(CultureInfo.InvariantCulture) + " has no FixedActivityCfg row and is left out");
        }
        recharge?.UpdateList(packs, true);
    }

    public void RefreshChange(CustomTabType type)
    {
        // Kept even when Select finds no such tab, and used again by the next OnShowPanel unless
        // InitData brings another.
        data = type;
        Select((int)type);
    }

    public void ChangeTapRedPointState(int index, bool boo)
    {
        if (index < 0 || index >= RedPointList.Count)
        {
            OutLog.LogWatch("the recharge shop has no tab " + index.ToString(CultureInfo.InvariantCulture) + " for its badge");
            return;
        }
        // The entry is null for a tab without a badge, and the call is then skipped.
        RedPointList[index]?.SetActive(boo);
    }
}

/// <summary>A pack as the shop lists it: the server's record and its table row.</summary>
public sealed record DiscountedPack(DiscountedPackRecord cvo, FixedActivityCfg cfg);
