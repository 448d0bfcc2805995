using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>
/// The stage browser: the five lists of projects as tabs, a search by name, a like per project and the way to the
/// player's own project. A tab is selected only when its list arrives, and a drag past the cells held asks the next page.
/// </summary>
public class UIStageBrowserPanel : UIBasePanel
{
    public const string CellView = "UI_Building/PART_BuildCopy";
    public const string TabPrefix = "Guide_BUList_TapBtn";

    private readonly MessageObservers _observers;
    private bool _likesAsked;

    public int SaveIndex;
    public List<GameObject> TapBtnList = new();
    public UIGroup? TapBtnGroup;
    public UIInput? InputLabel;
    public UIItemGrid<UIStageBrowserItem>? BuildingItemGrid;
    public readonly Dictionary<string, Texture2D> TextureDic = new(StringComparer.Ordinal);
    public int num2;

    public UIStageBrowserPanel()
    {
        _observers = new MessageObservers()
            .On<int>(EMessage.BuildingEMU_UpData, OnListArrived)
            .On<List<DIYStageProjectModel>>(EMessage.BuildingEMU_SeUpData, OnSearchArrived);
        AddObserver = _observers.Listen;
        RemoveObserver = _observers.StopListening;
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        var tabs = gameObject.FindCom("TapBtn");
        var count = tabs == null ? 0 : tabs.transform.childCount;
        // the tabs are the children so named; the search box beside them counts but is none
        using (ViewLookup.Quiet())
        {
            for (var i = 1; i <= count; i++)
            {
                if (tabs.FindCom(TabPrefix + i.ToString(CultureInfo.InvariantCulture)) is { } tab) TapBtnList.Add(tab);
            }
        }
        TapBtnGroup = new UIGroup(TapBtnList, OnBtnChange, OnBtnOnClick);
        if (tabs?.FindCom(TabPrefix + "5") is { } examine) examine.SetActive(PlayerData.playerVo?.IsGm == true);
        InputLabel = gameObject.FindThenScript<UIInput>("TapBtn/InputAndBtn/Input");
        if (gameObject.FindCom("TapBtn/InputAndBtn/SendBtn") is { } send) MyEventListener.Get(send).onClick = _ => OnSearch();
        if (gameObject.FindCom("BuildingExetBtn") is { } mine) MyEventListener.Get(mine).onClick = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.MyBuildCopy);
        var scroll = gameObject.FindThenScript<UIScrollView>("Panel");
        if (gameObject.FindCom("Panel/Grid") is { } grid)
        {
            BuildingItemGrid = new UIItemGrid<UIStageBrowserItem>(grid, CellView, scroll, this);
            BuildingItemGrid.SetInitArgs([this]);
        }
        if (scroll != null) scroll.onDragFinished = OnDragFinished;
        num2 = WorldRule.Max_DIYItem_num;
        _likesAsked = false;
    }

    public override void InitData(PanelData? data)
    {
        if (data?.data is int index) SaveIndex = index;
    }

    public override void OnShowPanel()
    {
        // the liked list is loaded once per view, at its first showing right after it was built
        if (!_likesAsked) UIDiyStageRequest.GetdianZanStage();
        _likesAsked = true;
        UIDiyStageRequest.GetMyDiy();
        OnBtnOnClick(SaveIndex);
    }

    public override void OnHidePanel()
    {
        if (InputLabel != null) InputLabel.value = string.Empty;
        BuildingItemGrid?.Dispose();
        UIStageBrowserDataMgr.instance.ReleaseData();
    }

    /// <summary>Asks for the tab's list and refuses the click: the tab moves when the list arrives.</summary>
    public bool OnBtnOnClick(int index)
    {
        if (index is >= 0 and <= 4) UIDiyStageRequest.GetBuildingItem(index, UIStageBrowserDataMgr.instance.PagesNum(index));
        return false;
    }

    public void OnBtnChange(int index)
    {
        SaveIndex = index;
        UIStageBrowserDataMgr.instance.SaveIndex = index;
        ResetData(UIStageBrowserDataMgr.instance.GetItemData(index));
    }

    private void OnListArrived(int type) => TapBtnGroup?.Change(type);

    private void OnSearchArrived(List<DIYStageProjectModel> list) => ResetData(list);

    public void ResetData(List<DIYStageProjectModel>? ModelList)
    {
        if (BuildingItemGrid == null) return;
        if (ModelList == null || ModelList.Count == 0)
        {
            BuildingItemGrid.UpdateList(new List<object?>(), true);
            return;
        }
        BuildingItemGrid.UpdateList(ModelList.ConvertAll(m => (object?)m), false);
    }

    /// <summary>The next page is asked only once the cells ever made fill every page held.</summary>
    public void OnDragFinished()
    {
        var pages = UIStageBrowserDataMgr.instance.PagesNum(SaveIndex);
        var last = BuildingItemGrid?.GetMaxIndex() ?? 0;
        if (last < (pages * num2) - 1) return;
        UIDiyStageRequest.GetBuildingItem(SaveIndex, pages);
    }

    private void OnSearch()
    {
        var text = InputLabel?.value;
        if (!string.IsNullOrEmpty(text)) UIDiyStageRequest.GetSENameSvo(text);
    }
}
