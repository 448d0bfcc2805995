namespace Zomu.Client.Giant;

/// <summary>
/// The raw materials of the bag, one of which the player picks for the empty machine the workshop opened this for;
/// the production button sends it and closes the panel. Each showing starts without a pick.
/// </summary>
public sealed class UIMyMaterialPanel : BagSelectBase
{
    public const string Cell = "UI_Workshop/PART_Material";

    public UIItemGrid<UIMaterialItem>? itemGrid;

    /// <summary>The picked material's item id; 0 for none.</summary>
    public int id;

    public UIEventListener.VoidDelegate? OnClose;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("MyMaterialPanel/Grid") is { } grid)
            itemGrid = new UIItemGrid<UIMaterialItem>(grid, Cell, gameObject.FindThenScript<UIScrollView>("MyMaterialPanel"), this);
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = g => OnClose?.Invoke(g);
        if (gameObject.FindCom("Guide_WS_ProductionpBtn") is { } make) MyEventListener.Get(make).onClick = _ => Produce();
    }

    public override void OnShowPanel() =>
        itemGrid?.UpdateList(UIBagDataMgr.instance.GetRawMaterialList().Cast<object?>().ToList(), true);

    /// <summary>A material cell was clicked: it becomes the only one selected.</summary>
    public void Select(int itemId)
    {
        id = itemId;
        if (itemGrid == null) return;
        var shown = itemGrid.itemList.Take(itemGrid.infoList.Count).ToList();
        foreach (var cell in shown) cell.IsSelected = false;
        if (shown.Find(c => c.vo?.baseId == itemId) is { } picked) picked.IsSelected = true;
    }

    /// <summary>Sends the picked material to the machine and closes; without a pick nothing happens. The server checks the count.</summary>
    public void Produce()
    {
        if (id == 0) return;
        UIWorkShopRequest.Production(id, UIWorkShopDataMgr.instance.MachineID);
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Material);
    }

    public override void OnHidePanel()
    {
        id = 0;
        base.OnHidePanel();
    }
}
