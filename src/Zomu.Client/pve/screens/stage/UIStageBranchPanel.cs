using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>
/// The branch copies: one tab per branch type (below a world level only the player's own story line), the stages of
/// the selected type as stage rows, and the sweep tickets held with a way to buy more.
/// </summary>
public class UIStageBranchPanel : UIBasePanel
{
    public const string TabView = "UI_Copy/PART_Xuanzhixian";
    public const string RowView = "UI_Copy/PART_BranchTask";

    public UIEventListener.VoidDelegate? OnBuyClearCard;
    public UIItemGrid<UIChapterItem>? ChapterGrid;
    public UIItemGrid<UIBranchTaskItem>? BranchGrid;
    public UILabel? CardNum;
    public UILabel? BranchTitle;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        CardNum = gameObject.FindThenScript<UILabel>("ClearCard/Num");
        BranchTitle = gameObject.FindThenScript<UILabel>("BranchTitle");
        if (gameObject.FindCom("ClearCard/BuyBtn") is { } buy) MyEventListener.Get(buy).onClick = go => OnBuyClearCard?.Invoke(go);
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = _ => Hide();
    }

    public override void OnShowPanel()
    {
        ChapterGrid ??= Grid<UIChapterItem>("ChapterView/ChapterGrid", "ChapterView", TabView);
        BranchGrid ??= Grid<UIBranchTaskItem>("BranchView/BranchGrid", "BranchView", RowView);
        var types = Types();
        var player = PlayerData.playerVo;
        StoryProgressMgr.CurrentBranchType = types.Count > 0 && (player?.level ?? 0) >= types[0].unlock
            ? (StoryProgressMgr.RecordBranchType >= 1 ? StoryProgressMgr.RecordBranchType : types[0].evolve)
            : 0;
        ChapterGrid?.UpdateList(types.Cast<object?>().ToList(), true);
        ChapterGrid?.ForeachItem(t => Name(t, "Tab"));
        Refresh();
    }

    /// <summary>The tabs: every branch type in table order, only the player's story line below the world's level.</summary>
    public static List<StageBranchTypeCfg> Types()
    {
        var rows = StageBranchTypeCfgHelper.instance.GetAllCfg().ToList();
        if (PlayerData.playerVo is { } player && player.level < WorldRule.display_unselect_branch) rows.RemoveAll(r => r.Script != player.scriptId);
        return rows;
    }

    public void Refresh()
    {
        RefreshCardNum();
        RefreshBranch();
    }

    public void RefreshCardNum()
    {
        if (CardNum != null) CardNum.text = UIBagUtil.BagCount(UIBagConst.ClearCard).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The selected type's stages. A type with no stage for the player's VIP level empties the list rather than leave
    /// the previous type's rows on show, where they could still be entered.
    /// </summary>
    public void RefreshBranch()
    {
        var stages = StageBranchCfgHelper.instance.GetCfgByStep(StoryProgressMgr.CurrentBranchType);
        BranchGrid?.UpdateList(stages.Cast<object?>().ToList(), true);
        BranchGrid?.ForeachItem(r => Name(r, "Stage"));
        ChapterGrid?.ForeachItem(t => t.RefreshState());
        if (stages.Count == 0)
        {
            if (BranchTitle != null) BranchTitle.text = string.Empty;
            return;
        }
        if (BranchTitle != null) BranchTitle.text = StoryProgressMgr.BranchType?.evolveName ?? string.Empty;
        StoryProgressMgr.RecordBranchType = StoryProgressMgr.CurrentBranchType;
    }

    public override void OnHidePanel()
    {
        BranchGrid?.ForeachItem(r => r.Dispose());
        ChapterGrid?.ForeachItem(t => t.Dispose());
        AssetMgr.instance.ReleaseUnusedAsset();
    }

    /// <summary>Cells are named by their place, so a script or the guide finds each one.</summary>
    private static void Name(GridPartItem cell, string prefix)
    {
        if (cell.gameObject != null) cell.gameObject.name = prefix + cell.index.ToString(CultureInfo.InvariantCulture);
    }

    private UIItemGrid<T>? Grid<T>(string gridPath, string viewPath, string cell)
        where T : GridPartItem, new() =>
        gameObject.FindCom(gridPath) is { } grid ? new UIItemGrid<T>(grid, cell, gameObject.FindThenScript<UIScrollView>(viewPath), this) : null;
}
