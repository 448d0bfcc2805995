namespace Zomu.Client.Activities;

/// <summary>
/// The seven-day discount offers, one login day at a time; a day's mark stays until the day is looked at. Days not
/// reached are greyed and take no press.
/// </summary>
public sealed class UISevenDayDiscountView : SevenDayBaseView
{
    public const string CellView = "UI_Welfare/PART_SevenDayBuy";

    public List<GameObject> tapList = new();
    public readonly Dictionary<int, GameObject> DayMarkDic = new();
    public UIGroup? tapGroup;
    public UIItemGrid<UISevenDayDiscountItem>? item;

    public UISevenDayDiscountView(GameObject? go, SevenDayPanel? parentPanel)
        : base(go, parentPanel)
    {
    }

    protected override void OnBindPanelElements()
    {
        tapList = DayButtons(go, DayMarkDic, button => ColorUtil.Gray(button, true));
        tapGroup = new UIGroup(tapList, OnTapChange, null);
        if (go.FindCom("ContentPanel/Grid") is { } grid)
            item = new UIItemGrid<UISevenDayDiscountItem>(grid, CellView, go.FindThenScript<UIScrollView>("ContentPanel"), parentPanel);
    }

    public override void UpdateView()
    {
        go?.SetActive(true);
        tapGroup?.Change(0);
        UpMark();
    }

    public void OnTapChange(int index)
    {
        var day = index + 1;
        item?.UpdateList(NewcomerBuyCfgHelper.instance.GetDaysCfgList(day).Cast<object?>().ToList(), true);
        var marks = UIOperationsDataMgr.instance.RedSevenDiscountPoint;
        if (!marks.TryGetValue(day, out var on) || !on) return;
        marks[day] = false;
        UpMark();
        MessageCenter.PostMessage(EMessage.RedPoint_SevenDayDisCount_Check);
    }

    public void UpMark()
    {
        var marks = UIOperationsDataMgr.instance.RedSevenDiscountPoint;
        foreach (var (day, mark) in DayMarkDic) mark.SetActive(marks.TryGetValue(day, out var on) && on);
    }

    /// <summary>Redraws the shown day, after a purchase.</summary>
    public void Refresh() => tapGroup?.Change(tapGroup.value);
}
