namespace Zomu.Client.Activities;

/// <summary>The festival offers of the shown festival activity that were not bought yet, under its description and period.</summary>
public sealed class UIBuyActivityView : UIOperationsBaseView
{
    public const string CellView = "UI_Operate/PART_Tpyactivitie2";

    public UILabel? des;
    public UILabel? time;
    public UIItemGrid<UIBuyActivityItem>? buyGrid;

    public UIBuyActivityView(GameObject? go, UIOperationsPanel? panel) : base(go, panel)
    {
    }

    protected override void OnBindPanelElements()
    {
        des = go.FindThenScript<UILabel>("Label");
        time = go.FindThenScript<UILabel>("OperateTime/Label");
        time?.gameObject.SetActive(true);
        if (go.FindCom("ContentPanel/Grid") is { } grid) buyGrid = new UIItemGrid<UIBuyActivityItem>(grid, CellView, go.FindThenScript<UIScrollView>("ContentPanel"), parentPanel);
    }

    /// <summary>
    /// The offers of the activity not bought yet, in table order. Only the activity's own rows: the table holds the
    /// offers of every festival.
    /// </summary>
    public static List<BuyActivityCfg> Offers(UIOperationsRecords.FestivalActivityReply? vo)
    {
        if (vo == null) return new List<BuyActivityCfg>();
        var bought = vo.buyActivityHasGeted ?? new List<int>();
        return BuyActivityCfgHelper.instance.GetAllCfg().Where(r => r.activityId == vo.activityId && !bought.Contains(r.id)).ToList();
    }

    public override void UpdateView(bool wantReset)
    {
        go?.SetActive(true);
        buyGrid?.UpdateList(new List<object?>(), true);
        var vo = UIOperationsDataMgr.instance.festivalVo;
        var (description, period) = Header(vo?.activityId ?? 0);
        if (des != null) des.text = description;
        if (time != null) time.text = period;
        buyGrid?.UpdateList(ListUtil.ToObjectList(Offers(vo)), true);
    }

    /// <summary>The offers shown, in order.</summary>
    public IEnumerable<UIBuyActivityItem> Shown => buyGrid?.itemList.Where(c => c.mCfg != null && c.gameObject is { activeSelf: true }) ?? [];

    public override void HideView()
    {
        base.HideView();
        buyGrid?.UpdateList(new List<object?>(), true);
    }

    /// <summary>Releases the cells; only when the screen itself goes.</summary>
    public void Release() => buyGrid?.Dispose();
}
