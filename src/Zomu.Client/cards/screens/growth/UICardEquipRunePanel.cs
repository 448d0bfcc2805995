/*
 * Lists the runes that can go into one slot and compares the slot's present rune with the chosen
 * one. InitData takes the slot's data, then OnShowPanel fills a pool of cells that is kept between
 * showings and resets both info blocks and both buttons. Touching a cell posts a message, which
 * the panel's logic answers by filling afterInfo. The button actions are delegates that the logic
 * assigns.
 */
namespace Zomu.Client.Cards;

/// <summary>
/// The rune set panel of one slot: the bag's runes the group takes (less those of the slot's own kind), the slot's
/// rune beside the chosen one, and the buttons to put the chosen rune in or take the slot's out.
/// </summary>
public sealed class UICardEquipRunePanel : UIBasePanel
{
    public const string CellView = "UI_Cards/PART_Jingneng";

    public UIEventListener.VoidDelegate? OnDown;
    public UIEventListener.VoidDelegate? OnUp;
    public UIEventListener.VoidDelegate? OnClose;
    public CardEquipRuneData? data;
    /// <summary>
    /// Grows to the longest candidate list shown so far; spare cells are hidden, not destroyed.
    /// </summary>
    public List<UICardEquipRuneItem> itemList = new();
    public UIGrid? grid;
    public GameObject? PART_Jingneng;
    public UICardRuneInfoItem? nowInfo;
    public UICardRuneInfoItem? afterInfo;
    public GameObject? Btn_Up;
    public GameObject? Btn_Down;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        grid = gameObject.FindThenScript<UIGrid>("CanEquipPanel/Grid");
        if (gameObject.FindCom("JingnengEquip/NowEquipInfor") is { } now) nowInfo = new UICardRuneInfoItem(now);
        if (gameObject.FindCom("JingnengEquip/WillEquipInfor") is { } will) afterInfo = new UICardRuneInfoItem(will);
        Btn_Up = gameObject.FindCom("Guide_Card_JingnengEquipBtn");
        Btn_Down = gameObject.FindCom("UnloadBtn");
    }

    public override void AddDelegate()
    {
        // The delegate is read at the click, so the logic may assign it before or after this
        // binding; unassigned, the click does nothing.
        if (Btn_Down != null) MyEventListener.Get(Btn_Down).onClick = b => OnDown?.Invoke(b);
        if (Btn_Up != null) MyEventListener.Get(Btn_Up).onClick = b => OnUp?.Invoke(b);
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = b => OnClose?.Invoke(b);
    }

    public override void InitData(PanelData? panelData) => data = panelData?.data as CardEquipRuneData;

    public override void OnShowPanel()
    {
        if (data == null)
        {
            OutLog.LogError("rune set: opened without its slot; nothing is listed");
            return;
        }
        var candidates = UICardRuneView.Fitting(data.aren);
        // The slot's rune is an item row and the candidates are bag records, so the row's id is
        // matched against baseId.
        if (data.Current is { } current) candidates.RemoveAll(g => g.baseId == current.id);
        while (itemList.Count < candidates.Count && CreateItem() is { } made) itemList.Add(made);
        // The bound is the cell count, which stays below the candidate count if a cell could not
        // be made. With five cells and three candidates, cells 0 to 2 are filled and 3 and 4 are
        // hidden.
        for (var i = 0; i < itemList.Count; i++)
        {
            if (i < candidates.Count) itemList[i].UpdateItem(candidates[i]);
            else itemList[i].go.SetActive(false);
        }
        grid?.Reposition();
        nowInfo?.UpdateItem(data.Current);
        // The cast picks the bag record overload, as a bare null would fit both. It also clears
        // afterInfo.data, so no choice carries over from the last showing.
        afterInfo?.UpdateItem((GoodsRecord?)null);
        if (data.Current != null) ColorUtil.Colour(Btn_Down);
        else ColorUtil.Gray(Btn_Down, true);
        ColorUtil.Gray(Btn_Up, true);
    }

    public UICardEquipRuneItem? CreateItem()
    {
        PART_Jingneng ??= AssetMgr.LoadUIPrefab(CellView);
        if (PART_Jingneng == null || grid == null)
        {
            OutLog.LogError("rune set: the rune cell " + CellView + " does not load; the candidates are not listed");
            return null;
        }
        var cell = GameObjectUtil.AddChild(grid.gameObject, PART_Jingneng);
        // The count is read before the caller adds the new cell, so the first is named Rune0.
        cell.name = "Rune" + itemList.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return new UICardEquipRuneItem(cell);
    }
}
