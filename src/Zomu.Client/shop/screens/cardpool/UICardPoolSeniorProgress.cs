using System.Globalization;

namespace Zomu.Client.Shop;

/// <summary>
/// The advanced site's progress rewards on the pool hub: every site-2 reward at once, each with its target, its
/// claimed mark and its red mark once reached, and the site's progress above them.
/// </summary>
public sealed class UICardPoolSeniorProgress
{
    public const string CellView = "UI_TopupAndShop/PART_ScheduleReward";

    /// <summary>The progress text, with the site's count as its argument.</summary>
    public const string CountKey = "ui_Current_num";

    public readonly GameObject? go;
    public readonly UILabel? Label;
    public readonly UIItemGrid<UICardPoolSeniorProgressItem>? grid;

    /// <summary>The advanced site's progress as last filled; none before it was drawn in.</summary>
    public UIShopRecords.CardPoolInfo? PoolInfo;

    public UICardPoolSeniorProgress(GameObject? go, UIBasePanel? panel)
    {
        this.go = go;
        if (go == null) return;
        Label = go.FindThenScript<UILabel>("Label");
        if (go.FindCom("Grid") is { } cells) grid = new UIItemGrid<UICardPoolSeniorProgressItem>(cells, CellView, null, panel);
    }

    /// <summary>Shows or hides the strip; either way its cells let go of what they loaded.</summary>
    public void SetActive(bool shown)
    {
        go?.SetActive(shown);
        grid?.Dispose();
    }

    /// <summary>One cell per site-2 reward in file order, and the site's progress.</summary>
    public void Fill()
    {
        PoolInfo = UICardPoolProgressReward.Progress(UiTopAndShopDataMgr.AdvancedSite);
        if (Label != null) Label.text = Language.text(CountKey, (PoolInfo?.count ?? 0).ToString(CultureInfo.InvariantCulture));
        grid?.UpdateList(ListUtil.ToObjectList(TreasureGiveawayCfgHelper.instance.GetAdvancedCfgList()), false);
    }
}
