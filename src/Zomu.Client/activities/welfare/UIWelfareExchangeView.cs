/*
 * Shows the trades held by UIWelfareDataMgr as a growing pool of rows, each a
 * UIWelfareExchangeItem on its own copy of the row prefab. UpdateView opens the tab and calls
 * RefreshAll, which adds rows as needed, fills one per trade and hides the surplus; RefreshItem
 * updates a single row after a trade. Clicks on a trade or on the refresh button check the limit
 * or the means, ask for confirmation and then send a request. Counts and offers are read from the
 * shared data and not changed here.
 */
using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// The item exchange tab: the trades on offer (give so many of one item, get so many of another, a limited number of
/// times) and the refresh that buys a new set at a rising diamond price. Rows beyond a shorter list are hidden.
/// </summary>
public sealed class UIWelfareExchangeView : UIWelfareBaseView, IReleasable
{
    public const string RowView = "UI_Welfare/PART_Exchange";

    public UIScrollView? scroll;
    public GameObject? grid;
    /// <summary>
    /// Has to be set by its initialiser: C# runs field initialisers before the base constructor,
    /// which already calls OnBindPanelElements.
    /// </summary>
    public readonly List<UIWelfareExchangeItem> itemList = new();
    public GameObject? PART_Exchange;
    public UILabel? CostNum;

    public UIWelfareExchangeView(GameObject? go, UIWelfarePanel? parent) : base(go, parent)
    {
    }

    /// <summary>
    /// Called from the base constructor, before this class's constructor body, so nothing assigned
    /// in that body could be used here.
    /// </summary>
    public override void OnBindPanelElements()
    {
        scroll = go.FindThenScript<UIScrollView>("ContentPanel");
        grid = go.FindCom("ContentPanel/Grid");
        CostNum = go.FindThenScript<UILabel>("CostNum/Label");
        if (go.FindThenScript<UITexture>("CostNum/Texture") is { } icon) icon.mainTexture = AssetMgr.LoadIcon(UICardView.DiamondIcon);
        if (go.FindCom("RefreshBtn") is { } refresh) MyEventListener.Get(refresh).onClick = _ => OnRefresh();
    }

    /// <summary>The diamonds the next refresh costs after <paramref name="refeshNum"/> refreshes; the table's last row past its end.</summary>
    public static int Price(int refeshNum) => BuyCountCfgHelper.instance.GetCfg(refeshNum + 1)?.exchange ?? 0;

    public override void UpdateView()
    {
        go?.SetActive(true);
        ScrollViewUtil.ResetPositionToTop(scroll);
        RefreshAll();
    }

    /// <summary>
    /// Kept apart from UpdateView, so the rows can be redrawn without moving the scroll view back
    /// to the top.
    /// </summary>
    public void RefreshAll()
    {
        var data = UIWelfareDataMgr.instance;
        // After 2 refreshes this shows the price in row 3 of the table.
        if (CostNum != null) CostNum.text = Price(data.refeshNum).ToString(CultureInfo.InvariantCulture);
        while (itemList.Count < data.exchanges.Count) CreateExchangeItem();
        for (var i = 0; i < itemList.Count; i++)
        {
            var shown = i < data.exchanges.Count;
            // Activated before UpdateItem, which may hide the row again when its trade has no
            // table row; the other order would show it after all.
            itemList[i].go.SetActive(shown);
            if (shown) itemList[i].UpdateItem(data.exchanges[i]);
        }
        // Laid out last, once rows have been added and their visibility is settled.
        grid?.GetComponent<UIGrid>()?.Reposition();
    }

    public void CreateExchangeItem()
    {
        // Loaded at the first row and kept for the later ones.
        PART_Exchange ??= AssetMgr.LoadUIPrefab(RowView);
        if (PART_Exchange == null || grid == null) return;
        var row = GameObjectUtil.AddChild(grid, PART_Exchange);
        // The count is read before the row is added, so names start at "exchange0" and match the
        // index in itemList.
        row.name = "exchange" + itemList.Count.ToString(CultureInfo.InvariantCulture);
        ViewText.Localise(row);
        itemList.Add(new UIWelfareExchangeItem(row));
    }

    /// <summary>
    /// Hidden rows keep the trade they last showed. If the list shrinks from 6 trades to 4, rows 4
    /// and 5 still hold old ids, and the activeSelf test keeps them from matching. Without a match
    /// nothing happens.
    /// </summary>
    public void RefreshItem(int exchanId, int num) => itemList.Find(i => i.curCfg?.id == exchanId && i.go.activeSelf)?.RefreshData(num);

    /// <summary>A new set for the next price, asked first; short of diamonds, the not-enough dialog.</summary>
    public void OnRefresh()
    {
        var price = Price(UIWelfareDataMgr.instance.refeshNum);
        if (!UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, price)) return;
        // The price serves the check and the question; the request itself carries no price.
        UIDialog.ShowTwoBtn(Language.text("ui_welfare_Exchange_RefreshTips", price), "ui_yes", "ui_no", UIWelfareRequest.RefreshExchange, null, 0, false);
    }

    public override void HideView() => go?.SetActive(false);

    public void Dispose()
    {
        foreach (var item in itemList) item.Dispose();
    }
}

/// <summary>One trade: the item given with its count (red while the bag holds fewer), the item received, the uses and the button.</summary>
public sealed class UIWelfareExchangeItem : IReleasable
{
    public readonly GameObject go;
    /// <summary>
    /// Null when the trade's id has no table row; CanExchange and OnExchange then refuse.
    /// </summary>
    public ExchangeCfg? curCfg;
    public UIWelfareRecords.ExchangeRecord? curData;
    public UIBagItem? FromItem;
    public UIBagItem? ToItem;
    public UILabel? MissionNum;
    public GameObject? GetBtn;

    public UIWelfareExchangeItem(GameObject go)
    {
        this.go = go;
        FromItem = BagItemUtil.GetBagItem(go.FindCom("Item0"));
        ToItem = BagItemUtil.GetBagItem(go.FindCom("Item1"));
        MissionNum = go.FindThenScript<UILabel>("MissionNum");
        GetBtn = go.FindCom("GetBtn");
        if (GetBtn != null) MyEventListener.Get(GetBtn).onClick = _ => OnExchange();
    }

    private static long Held(int item) => UIBagDataMgr.instance.GetItemNum(item);

    public void UpdateItem(UIWelfareRecords.ExchangeRecord data)
    {
        curData = data;
        curCfg = ExchangeCfgHelper.instance.GetCfg(data.exchangeId);
        if (curCfg == null)
        {
            OutLog.LogError("the exchange " + data.exchangeId + " on offer has no row", Environment.StackTrace);
            // Undoes the activation RefreshAll has just made, so a trade without a table row
            // leaves no half-filled row on screen.
            go.SetActive(false);
            return;
        }
        FromItem?.UpdateItem(curCfg.sourceItemId, curCfg.sourceItemNum, true);
        // White is set explicitly because a row is reused for other trades and could still be red.
        // Holding exactly the needed count is enough: 5 of 5 is white, 4 of 5 red.
        if (FromItem?.ItemNum != null) FromItem.ItemNum.color = Held(curCfg.sourceItemId) < curCfg.sourceItemNum ? new Color(1f, 0.2f, 0.2f) : Color.white;
        ToItem?.UpdateItem(curCfg.targetItemId, curCfg.targetItemNum, true);
        if (MissionNum != null) MissionNum.text = TextUtil.GetProgressText(data.exchangeNum, curCfg.maxExchangeNum, false);
        ResetGetBtn();
    }

    /// <summary>Whether the trade can be made now: uses left and its source held.</summary>
    public bool CanExchange => curCfg != null && curData != null && curData.exchangeNum < curCfg.maxExchangeNum && Held(curCfg.sourceItemId) >= curCfg.sourceItemNum;

    public void ResetGetBtn()
    {
        if (CanExchange) ColorUtil.Colour(GetBtn);
        else ColorUtil.Gray(GetBtn, true);
    }

    /// <summary>
    /// The label uses the count passed in, but the button is judged by curData and the bag, so both
    /// need to be up to date before this call.
    /// </summary>
    public void RefreshData(int exchangeNum)
    {
        ResetGetBtn();
        if (curCfg != null && MissionNum != null) MissionNum.text = TextUtil.GetProgressText(exchangeNum, curCfg.maxExchangeNum, false);
    }

    public void OnExchange()
    {
        if (curCfg == null || curData == null) return;
        // The limit is tested before the bag, so a used-up trade reports its limit even when the
        // source item is short as well.
        if (curData.exchangeNum >= curCfg.maxExchangeNum)
        {
            UIDialog.Show("ui_welfare_Exchange_MaxChange");
            return;
        }
        if (!UIBagUtil.CheckItemEnough(curCfg.sourceItemId, curCfg.sourceItemNum)) return;
        // Copied to a local because the row may be given another trade while the dialog is open;
        // the confirmation then still sends the trade that was asked about.
        var id = curCfg.id;
        UIDialog.ShowTwoBtn("ui_welfare_ExchangeTips", "ui_yes", "ui_no", () => UIWelfareRequest.Exchange(id), null, 0, false);
    }

    public void Dispose()
    {
        FromItem?.Dispose();
        ToItem?.Dispose();
    }
}
