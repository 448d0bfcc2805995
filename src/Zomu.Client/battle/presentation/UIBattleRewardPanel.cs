/*
 * Shows the reward passed in through InitData, which must run before OnShowPanel because the show
 * reads myReward and hasCardExp. Each show starts two one-shot timers, removes the cells of the
 * last show, then fills the currency grid through ShowMoney and the item grid from the reward's
 * list. The later timer sets isCanClose, the flag that BgClickEvent tests. Hiding cancels both
 * timers but leaves the cells, which go at the next show or when the panel is destroyed.
 */
namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The reward record: the currencies and items the battle gave. It takes a tap two seconds after it shows (a due
/// level-up screen opens a little before), and that tap leaves the battle unless the win or defeat screen is up.
/// </summary>
public sealed class UIBattleRewardPanel : UIBasePanel
{
    public const int LevelUpTime = 1800;
    public const int CloseTime = 2000;
    public const string TitleAfterCards = "结算-获得";
    public const string TitleAlone = "结算win标志";

    /// <summary>
    /// Both handlers are kept in fields so that CancelTimers removes the very delegates that
    /// OnShowPanel registered.
    /// </summary>
    private readonly Handler _levelUp;
    private readonly Handler _canClose;
    private readonly List<UIBagItem> _items = new();

    public RewardResultRecord? myReward;
    public bool hasCardExp;
    public UIGrid? MoneyReward;
    public UIGrid? rewardGrid;
    public UISprite? titleSprite;
    public bool isCanClose;

    /// <summary>The item cells shown, in the reward's order.</summary>
    public IReadOnlyList<UIBagItem> ItemCells => _items;

    public UIBattleRewardPanel()
    {
        _levelUp = () => UILevelUpMgr.instance.CheckShowUpLevel();
        // said in the log so that a script (or a player's report) can tell when a tap leaves the battle
        _canClose = () =>
        {
            isCanClose = true;
            OutLog.BattleLog("reward record: a tap now closes it");
        };
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_Event);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        rewardGrid = gameObject.FindThenScript<UIGrid>("ContainerItems/Grid");
        MoneyReward = gameObject.FindThenScript<UIGrid>("OtherRecodeGrid");
        titleSprite = gameObject.FindThenScript<UISprite>("pai/dun/Sprite");
    }

    public override void InitData(PanelData? data)
    {
        myReward = data?.data as RewardResultRecord;
        // Only a boxed true counts; null or another type gives false and so the TitleAlone sprite.
        hasCardExp = data?.data2 is true;
    }

    public override void OnShowPanel()
    {
        // Reset on each show, or a flag left true by an earlier one would let a tap through before
        // CloseTime.
        isCanClose = false;
        TimerManager.instance.DoOnce(LevelUpTime, _levelUp, true);
        TimerManager.instance.DoOnce(CloseTime, _canClose, true);
        // Runs before the null check, so a show without a reward does not keep the former cells.
        ClearCells();
        if (titleSprite != null) titleSprite.spriteName = hasCardExp ? TitleAfterCards : TitleAlone;
        if (myReward == null)
        {
            OutLog.BattleLog("reward record: the end carries no reward; only the title shows");
            return;
        }
        ShowMoney(myReward, MoneyReward);
        foreach (var item in myReward.items ?? [])
        {
            if (item == null) continue;
            // A null entry is only skipped, but a cell that cannot be made ends the loop, leaving
            // the later items without cells.
            if (BagItemUtil.GetBagItem(rewardGrid?.gameObject) is not { } cell) break;
            if (ItemCfgHelper.instance.GetCfg(item.itemId) == null) OutLog.LogError("reward record: item " + item.itemId + " has no row; its cell shows the count only", Environment.StackTrace);
            cell.UpdateItem(item);
            _items.Add(cell);
        }
        if (rewardGrid != null) rewardGrid.repositionNow = true;
    }

    /// <summary>The currencies of a reward's row as signed cells under <paramref name="grid"/>.</summary>
    public static void ShowMoney(RewardResultRecord reward, UIGrid? grid)
    {
        ArgumentNullException.ThrowIfNull(reward);
        // The row serves only the log, and id 0 without a row stays silent; the cells come from
        // reward.rewardCfg.
        var row = RewardCfgHelper.instance.GetCfg(reward.rewardId);
        if (row == null && reward.rewardId != 0) OutLog.LogError("reward record: reward " + reward.rewardId + " has no row; no currency shows", Environment.StackTrace);
        foreach (var money in reward.rewardCfg.AllMoney) BagItemUtil.GetMoneyItem(grid?.gameObject)?.UpdateItem(money);
        if (grid != null) grid.repositionNow = true;
    }

    public override void BgClickEvent()
    {
        if (!isCanClose) return;
        Hide();
        var ui = UIManager.Instance;
        // The record is already hidden here; with the win or defeat screen up, the tap does no
        // more than that.
        if (ui != null && (ui.IsOnShowing(EPanelID.BattleWin) || ui.IsOnShowing(EPanelID.BattleFail))) return;
        BattleExitUtil.ExitBattle();
    }

    public override void OnHidePanel() => CancelTimers();

    public override void PanelWillDestroy()
    {
        CancelTimers();
        ClearCells();
    }

    private void CancelTimers()
    {
        TimerManager.instance.RemoveHandler(_levelUp);
        TimerManager.instance.RemoveHandler(_canClose);
    }

    private void ClearCells()
    {
        foreach (var cell in _items) cell.Dispose();
        _items.Clear();
        // Currency cells are not in _items, so destroying the grid's children is what removes
        // them.
        if (rewardGrid != null) GameObjectUtil.DestroyChildren(rewardGrid.gameObject, true);
        if (MoneyReward != null) GameObjectUtil.DestroyChildren(MoneyReward.gameObject, true);
    }
}
