/*
 * Shows the copies of one big type, with the attempts left and a drop preview. InitData must set
 * CurrentType before OnShowPanel, which looks up the rows, places the list and fills attempts and
 * cells. Cells are created on demand, kept in itemList and reused at the next showing.
 * UIActivityStageLogic routes messages to ShowTips and ShowAttempts, so a long press on a cell or
 * a change in the bought count reaches the panel without a direct call.
 */
using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Pve;

/// <summary>
/// The copies of one big type: which are open today, today's attempts left with the purchase of more once none are,
/// and the drop preview a long press on a copy brings up.
/// </summary>
public class UIActivityStagePanel : UIBasePanel
{
    public const string ItemView = "UI_CopyActivity/PART_CopyActivity";
    public const string CellView = "UI_Bag/PART_Item";

    /// <summary>Where the list stands when it holds more copies than fit centred.</summary>
    public static readonly Vector3 LongListAnchor = new(-286, 0, 0);

    /// <summary>
    /// Counted from 1 where it indexes the attempts; 0 stands for panel data that named no type.
    /// </summary>
    public int CurrentType;
    public readonly List<UIActivityStageItem> itemList = new();
    public UILabel? LestTimes;
    public GameObject? AddTimes;
    public GameObject? Anchor;
    public UIGrid? grid;
    public UILabel? Title;
    public GameObject? diaoluoyulan;
    public UILabel? PreviewTitle;
    public UIItemGrid<UIBagItem>? PreviewGrid;

    /// <summary>
    /// Loaded at the first need for a new cell and then kept; while it is null, a later showing
    /// that needs cells tries the load again.
    /// </summary>
    private GameObject? _itemTemplate;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        LestTimes = gameObject.FindThenScript<UILabel>("LestTimes");
        AddTimes = gameObject.FindCom("LestTimes/AddTimes");
        if (AddTimes != null) MyEventListener.Get(AddTimes).onClick = _ => OnBuy();
        Anchor = gameObject.FindCom("Panel/Anchor");
        grid = gameObject.FindThenScript<UIGrid>("Panel/Anchor/Grid");
        Title = gameObject.FindThenScript<UILabel>("bj/Label");
        diaoluoyulan = gameObject.FindCom("diaoluoyulan");
        PreviewTitle = gameObject.FindThenScript<UILabel>("diaoluoyulan/Title");
        if (gameObject.FindCom("diaoluoyulan/Grid") is { } cells)
        {
            PreviewGrid = new UIItemGrid<UIBagItem>(cells, CellView, null, null);
            PreviewGrid.SetInitArgs([new BagItemOptions(null, 0.9f, true, false, false, null, true, Vector2.Zero)]);
        }
        // A cell posts the preview message only on the press, not on the release, so the preview
        // stays up until this backdrop is tapped.
        if (gameObject.FindCom("diaoluoyulan/Blackdi") is { } dark) MyEventListener.Get(dark).onClick = _ => ShowTips(null, false);
        diaoluoyulan?.SetActive(false);
    }

    /// <summary>The big type comes as a number or as a <see cref="ActivityStageType"/>; anything else shows nothing.</summary>
    public override void InitData(PanelData? panelData)
    {
        CurrentType = panelData?.data switch
        {
            int type => type,
            ActivityStageType type => (int)type,
            _ => 0,
        };
    }

    public override void OnShowPanel()
    {
        var rows = ActivityStageCfgHelper.instance.GetCfgByType(CurrentType);
        // Two rows are centred at the origin; a third switches to the left pivot and the shifted
        // anchor. Both are set each time because the panel can be shown again for another type.
        var longList = rows.Count > 2;
        if (Anchor != null) Anchor.transform.localPosition = longList ? LongListAnchor : Vector3.Zero;
        if (grid != null) grid.pivot = longList ? UIWidget.Pivot.Left : UIWidget.Pivot.Center;
        if (rows.Count == 0)
        {
            // No row means no BigTypeName to show, so the title falls back to the type's number,
            // and cells left from an earlier type are hidden.
            LabelText.SetText(Title, CurrentType.ToString(CultureInfo.InvariantCulture));
            foreach (var item in itemList) item.Hide();
            return;
        }
        ShowAttempts();
        ShowItems(rows);
        LabelText.SetText(Title, rows[0].BigTypeName);
    }

    public override void OnHidePanel() => PreviewGrid?.Dispose();

    /// <summary>The attempts left today; the purchase is offered only once none are.</summary>
    public void ShowAttempts()
    {
        // Type 2 reads entry 1, so the list must hold at least two counts. Until the counts have
        // arrived, or when the list is too short, the label and button keep their state.
        if (UIActivityStageDataMgr.instance.info is not { } info || info.currRestCounts.Count < CurrentType) return;
        var left = info.currRestCounts[CurrentType - 1];
        LabelText.SetText(LestTimes, Language.text("ui_copyActivity_lest", left));
        AddTimes?.SetActive(left < 1);
    }

    /// <summary>Shows or hides the drop preview; shown, it lists the copy's rewards.</summary>
    public void ShowTips(ActivityStageCfg? row, bool show)
    {
        if (!show || row == null)
        {
            diaoluoyulan?.SetActive(false);
            return;
        }
        diaoluoyulan?.SetActive(true);
        LabelText.SetText(PreviewTitle, row.FubenName);
        // The cast gives the grid a list of object, the form in which it receives its items.
        PreviewGrid?.UpdateList(row.reward.ConvertAll(r => (object?)new UIBagItemData(r)), true);
    }

    /// <summary>
    /// Makes only the cells still lacking: with 2 in itemList and 5 rows, 3 are added. The list
    /// never shrinks, so surplus cells are hidden rather than destroyed.
    /// </summary>
    private void ShowItems(List<ActivityStageCfg> rows)
    {
        if (grid != null && itemList.Count < rows.Count)
        {
            _itemTemplate ??= AssetMgr.LoadUIPrefab(ItemView);
            if (_itemTemplate == null) OutLog.LogError("activity copies: the copy view \"" + ItemView + "\" is missing; no copy is shown", Environment.StackTrace);
            // The null test skips creation when the view failed to load; cells made earlier are
            // still filled below.
            while (_itemTemplate != null && itemList.Count < rows.Count)
            {
                var go = GameObjectUtil.AddChild(grid.gameObject, _itemTemplate);
                ViewText.Localise(go);
                itemList.Add(new UIActivityStageItem(go));
            }
        }
        for (var i = 0; i < itemList.Count; i++)
        {
            if (i < rows.Count) itemList[i].UpdateItem(rows[i]);
            else itemList[i].Hide();
        }
        // Done last, once it is settled which cells are visible.
        grid?.Reposition();
    }

    /// <summary>
    /// Checks run from the VIP limit to the diamonds, and the request goes out only when the player
    /// confirms the price.
    /// </summary>
    private void OnBuy()
    {
        var bought = UIActivityStageDataMgr.instance.BoughtCount(CurrentType);
        var allowed = PlayerData.playerVo?.CurVipCfg?.buy_copyActivity ?? 0;
        if (bought >= allowed)
        {
            UIDialog.Show(Language.text("ui_copyActivity_buyCountNotEnough"));
            return;
        }
        // Prices are looked up by the number of the purchase about to be made: with 2 bought and 3
        // allowed, row 3 gives the price, and after that the limit check above refuses.
        var price = BuyCountCfgHelper.instance.GetCfg(bought + 1)?.buyCopyActivity ?? 0;
        if (!UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, price)) return;
        // Copied to a local because the dialog's callback runs later; it buys for the type whose
        // price was shown even if InitData has changed CurrentType by then.
        var type = CurrentType;
        UIDialog.ShowTwoBtn(Language.text("ui_copyActivity_buyCountTips", price), () => UIActivityStageRequest.BuyCount(type), null);
    }
}
