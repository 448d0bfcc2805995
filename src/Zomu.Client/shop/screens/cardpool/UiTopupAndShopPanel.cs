using System.Globalization;

namespace Zomu.Client.Shop;

/// <summary>
/// The card pool hub: one site of pools a page, the child pools of a site as tabs, the two draw buttons, the tickets
/// held, the pool's end countdown, its luck bar, banner and art, and the entries to the time-treasure event and the
/// reward preview. Its countdowns run on real time and stop whenever the panel hides or goes.
/// </summary>
public sealed class UiTopupAndShopPanel : UIBasePanel
{
    public const int TickMs = 1000;

    /// <summary>The sites shown as pages, ascending; a site stays once added, while the panel exists.</summary>
    public readonly List<int> TypeList = new();

    public int cardPoolType;
    public int advanced = -1;

    /// <summary>The site the opener asked for; -1 none.</summary>
    public int date = -1;

    public List<UIShopRecords.TreasureInfo> cardPoolInfoList = new();
    public UIShopRecords.TreasureInfo? cardPoolInfo;
    public TreasureTypeCfg? cfg;

    /// <summary>Seconds left on the pool's end countdown.</summary>
    public long timelon;

    public readonly List<CardPoolDrawItem> ChestList = new();
    public TopupAndShopItem? Baodi;
    public UICardPoolChildType? childType;
    public UICardPoolBackgroundView? BjPrefabView;
    public UICardPoolSeniorProgress? seniorSchedule;
    public UICardPoolRareProgress? rareSchedule;
    public GameObject? Activity1;
    public GameObject? LeftBtn;
    public GameObject? RightBtn;
    public UILabel? LabelTime;
    public UILabel? LabelTimeCaption;
    public UITexture? costIcon;
    public UILabel? LabelCards;

    private readonly Handler _endTick;
    private readonly HashSet<int> _unknown = new();

    public UiTopupAndShopPanel() => _endTick = EndTick;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.None);

    public override void InitData(PanelData? data) => date = data?.data is int site ? site : -1;

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        Activity1 = gameObject.FindCom("Activity1");
        if (Activity1 != null) MyEventListener.Get(Activity1).onClick = _ => UIActivityRequest.GetTimeTreasure();
        ChestList.Clear();
        if (gameObject.FindCom("Baoxiang/Baoxiang1") is { } once) ChestList.Add(new CardPoolDrawItem(once, CardPoolDrawItem.Once));
        if (gameObject.FindCom("Baoxiang/Baoxiang10") is { } ten) ChestList.Add(new CardPoolDrawItem(ten, CardPoolDrawItem.TenTimes));
        if (gameObject.FindCom("Baoxiang/yulanBtn") is { } preview) MyEventListener.Get(preview).onClick = _ => OpenPreview();
        if (gameObject.FindCom("Baoxiang") is { } luck) Baodi = new TopupAndShopItem(luck);
        LeftBtn = gameObject.FindCom("TapBtnPanel/LeftBtn");
        RightBtn = gameObject.FindCom("TapBtnPanel/RightBtn");
        if (LeftBtn != null) MyEventListener.Get(LeftBtn).onClick = _ => ShowPage(cardPoolType - 1);
        if (RightBtn != null) MyEventListener.Get(RightBtn).onClick = _ => ShowPage(cardPoolType + 1);
        LabelTime = gameObject.FindThenScript<UILabel>("BaoxiangInfor/LabelTime");
        LabelTimeCaption = gameObject.FindThenScript<UILabel>("BaoxiangInfor/Label1");
        costIcon = gameObject.FindThenScript<UITexture>("BaoxiangInfor/LestCards/costIcon");
        LabelCards = gameObject.FindThenScript<UILabel>("BaoxiangInfor/LestCards/LabelCards");
        seniorSchedule = new UICardPoolSeniorProgress(gameObject.FindCom("SubTapPanel/Type1"), this);
        rareSchedule = new UICardPoolRareProgress(gameObject.FindCom("SubTapPanel/Type3"));
        if (gameObject.FindCom("SubTapPanel/Type2") is { } tabs) childType = new UICardPoolChildType(tabs, ChooseChild);
        if (gameObject.FindCom("NewBj/BjPrefabPanel") is { } art) BjPrefabView = new UICardPoolBackgroundView(art);
    }

    public override void OnShowPanel()
    {
        if (UiTopAndShopDataMgr.CardPoolJump != -1) UiTopAndShopDataMgr.CardPoolJump = -1;
        if (!UiTopAndShopDataMgr.OneOpenCardPool)
        {
            UiTopAndShopDataMgr.OneOpenCardPool = true;
            MessageCenter.PostMessage(EMessage.RedPoint_chouKa_Check);
        }
        BuildSites();
        var page = date == -1 ? Math.Max(advanced, 0) : TypeList.IndexOf(date);
        ShowPage(Math.Max(page, 0));
    }

    /// <summary>The pools the hub lists: those in service whose luck state is set; a pool without its row is left out, logged once.</summary>
    public List<UIShopRecords.TreasureInfo> Listed()
    {
        var listed = new List<UIShopRecords.TreasureInfo>();
        foreach (var info in UiTopAndShopDataMgr.instance.infosList?.infos ?? [])
        {
            if (info.LuckState == 0) continue;
            if (info.cfg == null)
            {
                if (_unknown.Add(info.type)) OutLog.LogError("pool " + info.type + " is in service but has no TreasureTypeCfg row; the hub leaves it out");
                continue;
            }
            listed.Add(info);
        }
        return listed;
    }

    private void BuildSites()
    {
        foreach (var info in Listed())
        {
            var site = info.cfg!.siteType;
            if (!TypeList.Contains(site)) TypeList.Add(site);
        }
        TypeList.Sort();
        advanced = TypeList.IndexOf(UiTopAndShopDataMgr.AdvancedSite);
    }

    /// <summary>A change of the pool state while the hub shows: new sites join, and the page shown is drawn again.</summary>
    public void RefreshPages()
    {
        BuildSites();
        ShowPage(cardPoolType);
    }

    /// <summary>Shows page <paramref name="i"/>; a page without listed pools gives way to the advanced site's, then to the first.</summary>
    public void ShowPage(int i)
    {
        if (TypeList.Count == 0)
        {
            OutLog.LogWarning("the card pool hub shows with no pool listed");
            LeftBtn?.SetActive(false);
            RightBtn?.SetActive(false);
            return;
        }
        var tried = new List<int>();
        i = Math.Clamp(i, 0, TypeList.Count - 1);
        while (true)
        {
            tried.Add(i);
            cardPoolType = i;
            var site = TypeList[i];
            cardPoolInfoList = Listed().FindAll(p => p.cfg!.siteType == site);
            LeftBtn?.SetActive(i > 0);
            RightBtn?.SetActive(i < TypeList.Count - 1);
            var count = cardPoolInfoList.Count;
            rareSchedule?.SetActive(site > UiTopAndShopDataMgr.AdvancedSite && count == 1);
            seniorSchedule?.SetActive(site == UiTopAndShopDataMgr.AdvancedSite);
            childType?.go.SetActive(count > 1);
            if (count == 1)
            {
                SetPool(cardPoolInfoList[0]);
                // a lone advanced pool still shows where its site's rewards stand
                if (site == UiTopAndShopDataMgr.AdvancedSite) seniorSchedule?.Fill();
                else if (site > UiTopAndShopDataMgr.AdvancedSite) rareSchedule?.Fill(site);
            }
            else if (count > 1)
            {
                ShowChildPools(site);
            }
            else
            {
                var next = advanced >= 0 && i != advanced ? advanced : 0;
                if (!tried.Contains(next))
                {
                    i = next;
                    continue;
                }
            }
            Neighbours(i);
            return;
        }
    }

    /// <summary>
    /// Several pools of one site: the advanced site offers only its first child pool until more than two of its
    /// progress rewards are claimed; any other site offers them all as tabs, on the tab chosen last.
    /// </summary>
    private void ShowChildPools(int site)
    {
        if (site == UiTopAndShopDataMgr.AdvancedSite)
        {
            var progress = UiTopAndShopDataMgr.instance.infosList?.poolVos.Find(p => p.siteType == site);
            var passed = progress != null && (progress.drawList?.Count ?? 0) > 2;
            seniorSchedule?.SetActive(!passed);
            childType?.go.SetActive(passed);
            if (!passed)
            {
                seniorSchedule?.Fill();
                SetPool(cardPoolInfoList.Find(p => p.cfg!.childType == 1));
                return;
            }
        }
        if (childType == null) return;
        childType.Rebuild(cardPoolInfoList);
        childType.Change(UiTopAndShopDataMgr.instance.openType.GetValueOrDefault(site));
    }

    /// <summary>Child pool <paramref name="k"/> of the page is chosen; the hub comes back to it until logout.</summary>
    public void ChooseChild(int k)
    {
        if (k < 0 || k >= cardPoolInfoList.Count) return;
        var pool = cardPoolInfoList[k];
        UiTopAndShopDataMgr.instance.openType[pool.cfg!.siteType] = k;
        SetPool(pool);
    }

    private void Neighbours(int i)
    {
        Neighbour(LeftBtn, i - 1);
        Neighbour(RightBtn, i + 1);
    }

    private void Neighbour(GameObject? button, int page)
    {
        if (button == null || page < 0 || page >= TypeList.Count) return;
        var site = TypeList[page];
        var mgr = UiTopAndShopDataMgr.instance;
        var row = mgr.infosList?.infos.Select(p => p.cfg).FirstOrDefault(c => c?.siteType == site);
        if (row != null)
        {
            LabelText.SetText(button.FindThenScript<UILabel>("Label"), Language.text(row._TreasureName));
            if (button.FindThenScript<UITexture>("IconTexture") is { } icon) icon.mainTexture = AssetMgr.LoadIcon(ItemCfgHelper.instance.GetTextureName(row.treasureCard));
        }
        button.FindCom("Mark")?.SetActive(mgr.typeRedPoint.Exists(p => p.type == site));
    }

    /// <summary>Makes a pool current: draw buttons, tickets, luck bar, art, event entry and end countdown; none changes nothing.</summary>
    public void SetPool(UIShopRecords.TreasureInfo? pool)
    {
        if (pool?.cfg is not { } row) return;
        cardPoolInfo = pool;
        cfg = row;
        foreach (var button in ChestList) button.Show(pool, row);
        if (costIcon != null) costIcon.mainTexture = AssetMgr.LoadIcon(ItemCfgHelper.instance.GetTextureName(row.treasureCard));
        RefreshTickets();
        Baodi?.Show(pool, row);
        BjPrefabView?.Show(row);
        Activity1?.SetActive(row.addScore != 0 && EventRunning());
        StartEndCountdown(pool);
    }

    private static bool EventRunning()
    {
        if (UIActivityDataMgr.instance.limitTimeActivityVo is not { } vo) return false;
        var now = TimerUtils.GetServerTimeStamp();
        return now >= vo.startTime && now <= vo.endTime;
    }

    public void RefreshTickets()
    {
        if (cfg == null) return;
        LabelText.SetText(LabelCards, UIBagDataMgr.instance.GetItemNum(cfg.treasureCard).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A pool without an end, or open over more than 30 days, shows no countdown.</summary>
    private void StartEndCountdown(UIShopRecords.TreasureInfo pool)
    {
        TimerManager.instance.RemoveHandler(_endTick);
        var shown = pool.endTime != 0 && !(pool.openTime != 0 && TimerUtils.ToDayNum(pool.endTime - pool.openTime));
        LabelTime?.gameObject.SetActive(shown);
        LabelTimeCaption?.gameObject.SetActive(shown);
        if (!shown) return;
        timelon = TimerUtils.timeDifferenceInt(pool.endTime);
        EndTick();
        if (timelon > 0) TimerManager.instance.DoLoop(TickMs, _endTick);
    }

    /// <summary>One second of the end countdown.</summary>
    public void EndTick()
    {
        timelon--;
        LabelText.SetText(LabelTime, TimerUtils.toActivityTimesString(timelon));
        if (timelon > 0) return;
        LabelTime?.gameObject.SetActive(false);
        TimerManager.instance.RemoveHandler(_endTick);
    }

    private void OpenPreview()
    {
        if (cfg != null) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.RewardPreview, new PanelData(cfg));
    }

    private void StopCountdowns()
    {
        TimerManager.instance.RemoveHandler(_endTick);
        foreach (var button in ChestList) button.StopCountdown();
    }

    public override void OnHidePanel()
    {
        date = -1;
        StopCountdowns();
        base.OnHidePanel();
    }

    public override void PanelWillDestroy()
    {
        StopCountdowns();
        Baodi?.Destroy();
        Baodi = null;
        ChestList.Clear();
        base.PanelWillDestroy();
    }
}
