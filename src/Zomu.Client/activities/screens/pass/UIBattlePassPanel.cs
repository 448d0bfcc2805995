using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// The battle passes: one tab per open pass and, for the selected one, its description, days left, progress, the
/// paid track's price and buy button, and one row per step with the free reward left and the paid reward right. The
/// screen only shows the passes' state: a claim changes nothing here until the server's push of the step arrives.
/// </summary>
public sealed class UIBattlePassPanel : UIBasePanel
{
    /// <summary>The pass type whose progress is a main story stage.</summary>
    public const int StoryPass = 1;

    public const string TabView = "UI_Welfare/PART_WelfareTap";
    public const string RowView = "UI_Welfare/PART_ZhanlingReward";

    public BattlePassCfg? cfg;
    public UIItemGrid<UIBattlePassTabItem>? tapItemList;
    public UIGroup? TapGroup;
    public UIItemGrid<UIBattlePassItem>? itemList;
    public UILabel? DisLabel;
    public UILabel? ValueLabel;
    public GameObject? overTime;
    public UILabel? overTimeLabel;
    public GameObject? BuyBtn;
    public UILabel? BuyLabel;
    public GameObject? exLock;
    public UITexture? basicsIcon;
    public UITexture? expertIcon;
    public GameObject? picture;
    private GameObject? _cardPoint;
    private Handler? _close;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("TapBtnPanel/Grid") is { } tabs) tapItemList = new UIItemGrid<UIBattlePassTabItem>(tabs, TabView, gameObject.FindThenScript<UIScrollView>("TapBtnPanel"), this);
        if (gameObject.FindCom("TopContent/ZhanlingReward/Grid") is { } rows) itemList = new UIItemGrid<UIBattlePassItem>(rows, RowView, gameObject.FindThenScript<UIScrollView>("TopContent/ZhanlingReward"), this);
        DisLabel = gameObject.FindThenScript<UILabel>("TopContent/ZhanlingXinxi/PurchaseModule/TipsLabel");
        ValueLabel = gameObject.FindThenScript<UILabel>("TopContent/ZhanlingXinxi/ValueLabel");
        overTime = gameObject.FindCom("TopContent/ZhanlingXinxi/ActTime");
        overTimeLabel = overTime.FindThenScript<UILabel>("Time");
        BuyBtn = gameObject.FindCom("TopContent/ZhanlingXinxi/PurchaseModule/BuyBtn");
        BuyLabel = BuyBtn.FindThenScript<UILabel>("Label");
        basicsIcon = gameObject.FindThenScript<UITexture>("TopContent/ZhanlingType/FeiR/Icons");
        expertIcon = gameObject.FindThenScript<UITexture>("TopContent/ZhanlingType/R/Icons");
        exLock = gameObject.FindCom("TopContent/ZhanlingType/R/Locking");
        _cardPoint = gameObject.FindCom("CardPoint");
        if (BuyBtn != null) MyEventListener.Get(BuyBtn).onClick = _ => OnBuy();
        if (gameObject.FindCom("GetAllBtn") is { } all) MyEventListener.Get(all).onClick = _ => OnGetAll();
    }

    public override void OnShowPanel()
    {
        var open = BattlePassCfgHelper.instance.GetOpenAllCfg();
        if (open.Count == 0)
        {
            CloseLater("no battle pass is open");
            return;
        }
        BuildTabs(open);
    }

    public override void OnHidePanel()
    {
        if (_close != null) TimerManager.instance.RemoveHandler(_close);
        DropPicture();
        cfg = null;
        TapGroup = null;
        tapItemList?.UpdateList(new List<object?>(), true);
        itemList?.UpdateList(new List<object?>(), true);
        base.OnHidePanel();
    }

    public override void PanelWillDestroy()
    {
        if (_close != null) TimerManager.instance.RemoveHandler(_close);
        DropPicture();
    }

    /// <summary>The open passes' tabs, the first selected.</summary>
    private void BuildTabs(List<BattlePassCfg> open)
    {
        tapItemList?.UpdateList(open.Cast<object?>().ToList(), true);
        var objects = tapItemList?.itemList.Take(open.Count).Select(t => t.gameObject).OfType<GameObject>().ToList() ?? [];
        if (objects.Count == 0) return;
        TapGroup = new UIGroup(objects, OnTapChange, null);
        TapGroup.Change(0);
        RefreshMark();
    }

    /// <summary>The tab's pass, whole: text, rows, icons, days left, price, picture and progress.</summary>
    public void OnTapChange(int index)
    {
        var tabs = tapItemList?.itemList;
        if (tabs == null || index < 0 || index >= tabs.Count || tabs[index].cfg is not { } pass) return;
        cfg = pass;
        LabelText.SetText(DisLabel, Language.text(pass.tips));
        itemList?.UpdateList(BattlePassTaskCfgHelper.instance.GetTypeAll(pass.type).Cast<object?>().ToList(), true);
        if (basicsIcon != null) basicsIcon.mainTexture = AssetMgr.LoadIcon(pass.freeIcon);
        if (expertIcon != null) expertIcon.mainTexture = AssetMgr.LoadIcon(pass.chargeIcon);
        var days = DaysLeft(pass, PlayerData.playerVo?.cumulativeLoginDays ?? 0);
        overTime?.SetActive(days > 0);
        if (days > 0) LabelText.SetText(overTimeLabel, Language.text("ui_Daytime", days));
        var bought = UIBattlePassDataMgr.instance.info?.buyList.Contains(pass.id) == true;
        BuyBtn?.SetActive(!bought);
        exLock?.SetActive(!bought);
        LabelText.SetText(BuyLabel, Price(pass));
        ShowPicture(pass.rightPicture);
        RefreshTaskSchedule();
    }

    /// <summary>The days shown as left: none without an end, and none on the pass's last day or after.</summary>
    public static int DaysLeft(BattlePassCfg pass, int loginDays)
    {
        ArgumentNullException.ThrowIfNull(pass);
        return pass.endTime == 0 ? 0 : Math.Max(0, pass.endTime - loginDays);
    }

    /// <summary>The paid track's price in its plain decimal form; none for a pass that is not for sale.</summary>
    public static string Price(BattlePassCfg pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        return OrderCfgHelper.instance.GetCfg(pass.orderId) is { } order ? order.cost.ToString(CultureInfo.InvariantCulture) : string.Empty;
    }

    /// <summary>The selected pass's progress: a story stage by chapter and section, else a count.</summary>
    public void RefreshTaskSchedule() => LabelText.SetText(ValueLabel, cfg == null ? string.Empty : Progress(cfg));

    public static string Progress(BattlePassCfg pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        if (UIBattlePassDataMgr.instance.info?.planList.Find(p => p.type == pass.type) is not { } plan) return string.Empty;
        if (pass.type != StoryPass) return Language.text(pass.schedule, plan.value);
        return StageMainCfgHelper.instance.GetCfg(plan.value) is { } stage ? Language.text(pass.schedule, stage.chapter, stage.section) : string.Empty;
    }

    /// <summary>Every tab's red dot.</summary>
    public void RefreshMark() => tapItemList?.ForeachItem(t => t.RefreshMark());

    /// <summary>The whole state came again: the current tab is drawn anew.</summary>
    public void Refresh()
    {
        if (TapGroup == null) return;
        OnTapChange(TapGroup.value);
        RefreshMark();
    }

    /// <summary>
    /// One step changed: its row, when the pass still runs; a pass that has just finished drops its tab, and the
    /// screen closes with the last one. A step of a pass not shown leaves the page as it is.
    /// </summary>
    public void RefreshItemInfo(int id)
    {
        var row = itemList?.itemList.Find(r => r.gameObject?.activeSelf == true && r.Holds(id));
        if (row?.freeCfg is not { } step) return;
        if (UIBattlePassDataMgr.instance.typeOpen.Contains(step.type))
        {
            row.Refresh();
            return;
        }
        var open = BattlePassCfgHelper.instance.GetOpenAllCfg();
        if (open.Count == 0)
        {
            Hide();
            return;
        }
        BuildTabs(open);
    }

    private void OnBuy()
    {
        if (cfg is not { orderId: not 0 } pass) return;
        AskToBuy(pass);
    }

    private void OnGetAll()
    {
        if (cfg != null) UIBattlePassRequest.GetBattlePassAllReward(cfg.type);
    }

    /// <summary>Asks before buying a pass's paid track with the wallet; a pass not for sale asks nothing.</summary>
    public static void AskToBuy(BattlePassCfg? pass)
    {
        if (pass is not { orderId: not 0 })
        {
            if (pass == null) OutLog.LogError("a paid battle pass step has no pass row to buy", Environment.StackTrace);
            return;
        }
        var orderId = pass.orderId;
        UIDialog.ShowTwoBtn(Language.text("buy_battepass_tips", Price(pass), pass.title), "ui_yes", "ui_no", () => UIShopRequest.BuyKa(orderId), null, 0, false);
    }

    private void ShowPicture(string name) => picture = HeroPicture.Swap(picture, _cardPoint, name);

    private void DropPicture()
    {
        if (picture != null) EngineObject.Destroy(picture);
        picture = null;
    }

    /// <summary>The manager is still showing this screen: it closes on the next frame.</summary>
    private void CloseLater(string why)
    {
        OutLog.Log(why + "; the battle pass screen closes");
        _close ??= () =>
        {
            if (IsShown) Hide();
        };
        TimerManager.instance.DoFrameOnce(1, _close);
    }
}
