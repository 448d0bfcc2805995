/*
 * Fills the introduction of one level in two steps. InitData keeps the level; OnShowPanel then
 * writes the goal, the money and the victory drops at once and leaves the extra drops to a timer
 * callback one frame later. Hiding cancels both timer callbacks and disposes the item cells, so a
 * callback can't fill a panel that has already closed.
 */
namespace Zomu.Client.Pve;

/// <summary>
/// A copy level's introduction: the goal of its map, the currencies and drops of its victory, and its extra drops.
/// The cells are made anew at each showing; a level without a reward row shows that grid empty.
/// </summary>
public class UIStageIntroPanel : UIBasePanel
{
    /// <summary>Money cells are drawn smaller than item cells.</summary>
    public const float MoneyScale = 0.8f;

    public IStageCfg? stageCfg;
    public UIGrid? VictoryAward;
    public UIScrollView? DropView;
    public UIGrid? DropGrid;
    public UIScrollView? DropView2;
    public UIGrid? DropGrid2;
    public UILabel? Condition;
    /// <summary>
    /// Item cells of both drop grids, kept so that hiding can dispose them.
    /// </summary>
    public readonly List<UIBagItem> cells = new();

    /// <summary>
    /// The two callbacks are stored once because the timer is given the same delegate to schedule
    /// and to remove.
    /// </summary>
    private readonly Handler _resetFirst;
    private readonly Handler _fillExtra;

    public UIStageIntroPanel()
    {
        _resetFirst = () => ScrollViewUtil.ResetPositionToLeft(DropView);
        _fillExtra = FillExtra;
    }

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        VictoryAward = gameObject.FindThenScript<UIGrid>("VictoryAward");
        DropView = gameObject.FindThenScript<UIScrollView>("DropView");
        DropGrid = gameObject.FindThenScript<UIGrid>("DropView/DropGrid");
        DropView2 = gameObject.FindThenScript<UIScrollView>("DropView2");
        DropGrid2 = gameObject.FindThenScript<UIGrid>("DropView2/DropGrid2");
        Condition = gameObject.FindThenScript<UILabel>("Condition");
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = _ => Hide();
    }

    /// <summary>
    /// Data that is missing or of another type leaves null here, which OnShowPanel logs and stops
    /// at.
    /// </summary>
    public override void InitData(PanelData? data) => stageCfg = data?.data as IStageCfg;

    public override void OnShowPanel()
    {
        TimerManager.instance.DoFrameOnce(1, _resetFirst);
        if (stageCfg == null)
        {
            OutLog.LogError("level introduction opened without a level", Environment.StackTrace);
            return;
        }
        // A level without a map gets an empty text, so the goal of the level shown before doesn't
        // stay.
        if (Condition != null) Condition.text = stageCfg.mapCfg is { } map ? BattlePurposeMgr.GetPurposeDes(map) : string.Empty;
        // Children of an earlier showing go first; otherwise the new cells would be added after
        // them.
        Clear(VictoryAward);
        Clear(DropGrid);
        foreach (var money in stageCfg.rewardCfg?.AllMoney ?? [])
        {
            BagItemUtil.GetMoneyItem(VictoryAward?.gameObject, new MoneyItemOptions(MoneyScale))?.UpdateItem(money);
        }
        if (VictoryAward != null) VictoryAward.repositionNow = true;
        Fill(DropGrid, stageCfg.rewardCfg);
        TimerManager.instance.DoFrameOnce(1, _fillExtra);
    }

    private void FillExtra()
    {
        // The level is read when the callback runs, not when it was scheduled.
        ScrollViewUtil.ResetPositionToLeft(DropView2);
        Clear(DropGrid2);
        Fill(DropGrid2, stageCfg?.extraRewardCfg);
    }

    private void Fill(UIGrid? grid, RewardCfg? reward)
    {
        foreach (var drop in reward?.OutCfg ?? new List<DropOutCfg>())
        {
            // A drop for which no cell could be made is skipped, and the rest still appear.
            if (BagItemUtil.GetBagItem(grid?.gameObject) is not { } cell) continue;
            cell.UpdateItem(drop);
            cells.Add(cell);
        }
        if (grid != null) grid.repositionNow = true;
    }

    private static void Clear(UIGrid? grid)
    {
        if (grid != null) GameObjectUtil.DestroyChildren(grid.gameObject, true);
    }

    public override void OnHidePanel()
    {
        // The callbacks are cancelled before the cells are disposed, so no new cells are added
        // after the list is emptied.
        TimerManager.instance.RemoveHandler(_resetFirst);
        TimerManager.instance.RemoveHandler(_fillExtra);
        foreach (var cell in cells) cell.Dispose();
        cells.Clear();
        base.OnHidePanel();
    }
}
