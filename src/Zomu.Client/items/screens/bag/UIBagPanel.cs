using System.Globalization;

namespace Zomu.Client.Items;

/// <summary>
/// The bag: four tabs of goods or, behind the synthesis toggle, every recipe, on a scrolling grid; the selected
/// cell shows on the right, a bag entry in the storage view, a recipe in the synthesis view.
/// </summary>
public sealed class UIBagPanel : BagSelectBase
{
    public const int Tabs = 4;

    public Action<bool>? OnSynthesis;
    public UIGroup? typeGroup;
    public UIGroupUnit? SynthesisUnit;
    public GameObject? StorageTab;
    public GameObject? Content;
    public GameObject? BagMark;
    public GameObject? NormalMark;
    public GameObject? BtnSynthesis;
    public bool IsToOneItem = true;

    private readonly Handler _refreshAll;
    private readonly Handler<bool> _synthesisMark;
    private readonly Handler<bool> _powerCardMark;
    private readonly Handler<UIBagItem, bool> _onSelect;
    private bool _openOnRecipes;

    public UIBagPanel()
    {
        _refreshAll = RefreshAll;
        _synthesisMark = SetMark;
        _powerCardMark = NorMark;
        _onSelect = OnItemSelect;
    }

    public UIItemSynthesisPanel? synthesisView { get; private set; }

    public UIItemStorageView? storageView { get; private set; }

    public UIBagListView? listView { get; private set; }

    /// <summary>Whether the recipe list is shown rather than the tabs.</summary>
    public bool IsSynthesis => SynthesisUnit?.selected == true;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        Content = gameObject.FindCom("Content");
        StorageTab = gameObject.FindCom("Content/ThreePanels/StorageTab");
        BtnSynthesis = gameObject.FindCom("Content/Toggle3");
        BagMark = gameObject.FindCom("Content/Toggle3/SpriteMark");
        NormalMark = gameObject.FindCom("Content/Toggle3/Normal/Mark");
        if (gameObject.FindCom("ItemSynthesisPanel") is { } synthesis) synthesisView = Bind(new UIItemSynthesisPanel(this, synthesis));
        if (gameObject.FindCom("ItemStoragePanel") is { } storage) storageView = Bind(new UIItemStorageView(this, storage));
        if (gameObject.FindCom("Content/PropsList/DragPanel") is { } list) listView = Bind(new UIBagListView(this, list));
        var tabs = new List<GameObject>();
        for (var i = 0; i < Tabs; i++)
        {
            if (gameObject.FindCom("Content/ThreePanels/StorageTab/Btn_" + i.ToString(CultureInfo.InvariantCulture)) is { } tab) tabs.Add(tab);
        }
        typeGroup = new UIGroup(tabs, OnTypedGroupChange, null);
        if (BtnSynthesis != null) SynthesisUnit = new UIGroupUnit(BtnSynthesis, OnToggle);
        BagMark?.SetActive(false);
        NormalMark?.SetActive(false);
        AddObserver = Listen;
        RemoveObserver = StopListening;
        GotoTypeTable((int)EUIGoodsType.Props);
    }

    public override void InitData(PanelData? data) => _openOnRecipes = data?.data is true;

    public override void OnShowPanel()
    {
        if (SynthesisUnit != null) SynthesisUnit.selected = _openOnRecipes;
        // the recipe list still opens on request while synthesis is locked; only the toggle is hidden
        BtnSynthesis?.SetActive(ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.Bag_Compose, false) == OpenFlag.Open);
        RefreshData(true);
    }

    public override void OnHidePanel()
    {
        listView?.Dispose();
        synthesisView?.Dispose();
        // power cards lose their red marks once the player has looked through the bag
        UIBagDataMgr.instance.IsOpenBag = true;
        MessageCenter.PostMessage(EMessage.RedPoint_Bag_Check);
    }

    public void GotoTypeTable(int euiGoodsType) => typeGroup?.Change(euiGoodsType);

    /// <summary>
    /// Fills the list of the mode shown; with <paramref name="bo"/> from the top with its first cell selected, without
    /// it in place (a count changed while the screen is open).
    /// </summary>
    public void RefreshData(bool bo)
    {
        IsToOneItem = bo;
        if (IsSynthesis)
        {
            storageView?.HideView();
            synthesisView?.ShowView();
            listView?.UpdateList(ItemCfgHelper.instance.SynItemsList.ToList(), 0, IsToOneItem);
        }
        else
        {
            storageView?.ShowView();
            synthesisView?.HideView();
            typeGroup?.Change(typeGroup.value);
        }
        RedPointManager.instance.CheckBag();
    }

    public void OnTypedGroupChange(int index)
    {
        var list = UIBagDataMgr.instance.GetListByType(index);
        listView?.UpdateList(list, IsToOneItem);
        IsToOneItem = true;
        if (list.Count == 0) storageView?.UpdateData(null);
        listView?.SetAllNotSelect();
    }

    public void SetStorageTabActive(bool value) => StorageTab?.SetActive(value);

    public void UpdateStorageView(GoodsRecord vo) => storageView?.UpdateData(vo);

    public void UpdateSynthesisView(ItemCfg cfg) => synthesisView?.UpdateData(cfg);

    /// <summary>The mark of recipes the bag can make now.</summary>
    public void SetMark(bool status) => BagMark?.SetActive(status);

    /// <summary>The mark of new power cards.</summary>
    public void NorMark(bool boo) => NormalMark?.SetActive(boo);

    /// <summary>The synthesis toggle: the tabs give way to the recipe list, or come back.</summary>
    public void OnToggle(bool value)
    {
        SetStorageTabActive(!value);
        RefreshData(true);
        listView?.SetAllNotSelect();
    }

    private T Bind<T>(T view)
        where T : UIBagBaseView
    {
        view.OnBindPanelElements();
        return view;
    }

    private void RefreshAll()
    {
        RefreshData(false);
        if (storageView?.isShow == true) storageView.RefreshData();
        if (synthesisView?.isShow == true) synthesisView.RefreshData();
    }

    /// <summary>A cell of this screen selected: its entry or recipe on the right. Cells of other screens post the same event.</summary>
    private void OnItemSelect(UIBagItem cell, bool value)
    {
        if (!value || cell.itemOptions.parentPanel != this) return;
        if (cell.itemCfg != null)
        {
            storageView?.HideView();
            UpdateSynthesisView(cell.itemCfg);
        }
        else if (cell.goodsVo != null)
        {
            synthesisView?.HideView();
            UpdateStorageView(cell.goodsVo);
        }
    }

    private void Listen()
    {
        MessageCenter.AddMessage(EMessage.Bag_List_Refresh, _refreshAll);
        MessageCenter.AddMessage(EMessage.RedPoint_BaoSiBag, _synthesisMark);
        MessageCenter.AddMessage(EMessage.RedPoint_BaoXiangBag, _powerCardMark);
        MessageCenter.AddMessage(EMessage.Bag_Item_OnSelect, _onSelect);
    }

    private void StopListening()
    {
        MessageCenter.RemoveMessage(EMessage.Bag_List_Refresh, _refreshAll);
        MessageCenter.RemoveMessage(EMessage.RedPoint_BaoSiBag, _synthesisMark);
        MessageCenter.RemoveMessage(EMessage.RedPoint_BaoXiangBag, _powerCardMark);
        MessageCenter.RemoveMessage(EMessage.Bag_Item_OnSelect, _onSelect);
    }
}
