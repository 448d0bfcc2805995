/*
 * Fills one scrolling grid with either portrait cells or title cells, as the value handed to
 * InitData decides. OnShowPanel draws the chosen kind, lays out the grid and sends the scroll to
 * the top a frame later. Cells are added while there are fewer than the rows need, and later
 * openings reuse them by position. A touched cell marks itself and reports to IconOnSelect or
 * TitleOnSelect, whose setter unmarks the cell chosen before. The change and close buttons call
 * OnChange and OnClose, so what happens to the selection is decided by whoever sets those.
 */
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>
/// The portrait-or-title panel: every configured portrait and the portraits of the player's cards, or the titles whose
/// items the bag holds; one of each may be selected. Its cells are made as needed and kept between openings.
/// </summary>
public sealed class UISettingChangeIconPanel : UIBasePanel
{
    public const string IconCellPath = "UI_VIPandSetting/PART_PlayerIcon";
    public const string TitleCellPath = "UI_VIPandSetting/PART_PlayerTitleBox";

    public UIEventListener.VoidDelegate? OnChange;
    public UIEventListener.VoidDelegate? OnClose;
    public GameObject? PART_PlayerIcon;
    public GameObject? PART_PlayerTitleBox;
    public GameObject? CostCoin;
    public UILabel? TitleName;
    public UIGrid? grid;
    public UIScrollView? sView;
    public bool isChangeHead = true;
    private UISettingIconItem? iconOnSelect;
    private UISettingTitleItem? titleOnSelect;
    /// <summary>
    /// Cells in grid order, configured portraits first and cards after them. The panel adds to this
    /// list and hides the surplus, so a cell's row can differ from one opening to the next.
    /// </summary>
    public readonly List<UISettingIconItem> IconList = new();
    public readonly List<UISettingTitleItem> titleList = new();

    /// <summary>One selected portrait: selecting another takes the mark off the one before.</summary>
    public UISettingIconItem? IconOnSelect
    {
        get => iconOnSelect;
        set
        {
            if (iconOnSelect == value) return;
            // The new value is stored before the old cell is unmarked. Unmarking calls back into
            // the cell's IsSelected, which clears this property if it still points at that cell;
            // in the other order the new selection would be lost.
            var before = iconOnSelect;
            iconOnSelect = value;
            if (before != null && before.IsSelected) before.IsSelected = false;
        }
    }

    public UISettingTitleItem? TitleOnSelect
    {
        get => titleOnSelect;
        set
        {
            if (titleOnSelect == value) return;
            // When the selected cell is touched again it has already set its own flag to false, so
            // before.IsSelected is false here and the setter does not call back into the cell.
            var before = titleOnSelect;
            titleOnSelect = value;
            if (before != null && before.IsSelected) before.IsSelected = false;
        }
    }

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        CostCoin = gameObject.FindCom("CostCoin");
        TitleName = gameObject.FindThenScript<UILabel>("Title/TitleName");
        grid = gameObject.FindThenScript<UIGrid>("Panel/Grid");
        sView = gameObject.FindThenScript<UIScrollView>("Panel");
    }

    public override void AddDelegate()
    {
        // The lambda reads OnChange at each click, so the handler may be set or replaced after
        // this binding has run.
        if (gameObject.FindCom("ChangeBtn") is { } change) MyEventListener.Get(change).onClick = go => OnChange?.Invoke(go);
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = go => OnClose?.Invoke(go);
    }

    /// <summary>
    /// A boxed false alone picks the titles; null data or a value of another kind falls to the
    /// portraits.
    /// </summary>
    public override void InitData(PanelData? data) => isChangeHead = data?.data is not false;

    public override void OnShowPanel()
    {
        CostCoin?.SetActive(isChangeHead);
        if (isChangeHead) ShowPortraits();
        else ShowTitles();
        grid?.Reposition();
        // Put off by one frame so that the scroll is reset after Reposition has been called on the
        // grid.
        TimerManager.instance.DoFrameOnce(1, ResetScroll, true);
    }

    private void ResetScroll() => ScrollViewUtil.ResetPositionToTop(sView);

    private void ShowPortraits()
    {
        // Portraits and titles share the grid, so the other kind's cells must be hidden before it
        // is laid out.
        foreach (var t in titleList) t.go.SetActive(false);
        var rows = HeadIconCfgHelper.instance.GetAllCfg();
        var cards = UICardDataMgr.instance.SetCardList(UICardDataMgr.instance.cardAllList);
        var count = rows.Count + cards.Count;
        PART_PlayerIcon ??= AssetMgr.LoadUIPrefab(IconCellPath);
        // If the prefab or the grid is missing the list stays short; the loop below runs over the
        // cells that exist, so nothing is indexed past its end.
        while (IconList.Count < count && PART_PlayerIcon != null && grid != null)
            IconList.Add(new UISettingIconItem(this, GameUtil.AddChild(grid.gameObject, PART_PlayerIcon)));
        var current = PlayerData.playerVo?.icon ?? string.Empty;
        // Drops the mark left from the last opening, before cells are given new rows and compared
        // with the record's icon.
        IconOnSelect = null;
        for (var i = 0; i < IconList.Count; i++)
        {
            var cell = IconList[i];
            if (i >= count)
            {
                cell.go.SetActive(false);
                cell.IsSelected = false;
                continue;
            }
            // The index runs through the rows and then the cards: with 5 rows and 3 cards, cell 4
            // shows the last row and cell 6 shows cards[1].
            if (i < rows.Count) cell.Show(rows[i], null);
            else cell.Show(null, cards[i - rows.Count]);
            // Should several cells carry the current icon name, the last one keeps the mark, as
            // each new selection unmarks the one before.
            cell.IsSelected = cell.IconName == current;
        }
        if (TitleName != null) TitleName.text = Language.text("ui_setting_title_changeHead");
    }

    private void ShowTitles()
    {
        foreach (var c in IconList) c.go.SetActive(false);
        // Listed to a fixed set once, so the count and the indexes below agree while the bag is
        // asked a single time per row.
        var owned = TitleIconCfgHelper.instance.GetAllCfg().Where(r => UIBagDataMgr.instance.ContainsItem(r.pointItemId)).ToList();
        PART_PlayerTitleBox ??= AssetMgr.LoadUIPrefab(TitleCellPath);
        while (titleList.Count < owned.Count && PART_PlayerTitleBox != null && grid != null)
            titleList.Add(new UISettingTitleItem(this, GameUtil.AddChild(grid.gameObject, PART_PlayerTitleBox)));
        var current = PlayerData.playerVo?.title ?? string.Empty;
        TitleOnSelect = null;
        for (var i = 0; i < titleList.Count; i++)
        {
            var cell = titleList[i];
            if (i >= owned.Count)
            {
                cell.go.SetActive(false);
                cell.IsSelected = false;
                continue;
            }
            cell.Show(owned[i]);
            // A player without a title has an empty string here, and the length test then leaves
            // every title cell unmarked.
            cell.IsSelected = current.Length > 0 && owned[i].icon == current;
        }
        if (TitleName != null) TitleName.text = Language.text("ui_setting_title_changeTitle");
    }

    public override void OnHidePanel()
    {
        // The selected cell lets go of its texture before unused assets are released, so the
        // cell's own reference does not hold it. Show loads it again.
        IconOnSelect?.Dispose();
        base.OnHidePanel();
        AssetMgr.instance.ReleaseUnusedAsset();
    }
}
