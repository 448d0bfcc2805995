using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>
/// The character picker: tabs (3D templates, pixel templates, the player's characters), side groups and the list of
/// cells. After a reload that asks for it, the first cell is chosen two frames later, once the list has laid out. A
/// change of tab or group always asks for it, since the entry shown belongs to the list left: a list without entries
/// empties the card editor's middle at once.
/// </summary>
public class EditCardTabSelectPart : UiEditCardBaseView, IReleasable
{
    public const string CellView = "UI_Building/PART_BuildCardUnit";
    public const int ChooseFirstAfterFrames = 2;

    private readonly UIBasePanel? _host;

    public UILoopGrid<EditPartBuildCard>? bagGrid;
    public UIGroup? BuildTapBtnGroup;
    public UIGroup? BTTapBtnGroup;
    public EditDiyTabType BuildTapNum = EditDiyTabType.None;
    public EditSideType BtType = EditSideType.None;
    public bool IsOne;

    /// <summary>The card editor panel when it hosts the picker; another screen passes its own panel as <paramref name="host"/>.</summary>
    public EditCardTabSelectPart(GameObject root, IEditCardPanel? panel, UIBasePanel? host = null)
        : base(root, panel)
    {
        _host = host ?? panel as UIBasePanel;
        Build();
    }

    public override void OnBindPanelElements()
    {
        go.SetActive(true);
        var tabs = Buttons(go, "BuildTap_Template");
        BuildTapBtnGroup = new UIGroup(tabs, OnBuildChange, null);
        var groups = Buttons(go.FindCom("ChildGrid"), "BT_CardInfo");
        BTTapBtnGroup = new UIGroup(groups, OnBTChange, null);
        if (go.FindCom("Panel/Grid") is { } grid && go.FindThenScript<UIScrollView>("Panel") is { } scroll)
            bagGrid = new UILoopGrid<EditPartBuildCard>(grid, CellView, scroll, _host);
    }

    public override void AddDelegate()
    {
    }

    /// <summary>The buttons named by the prefix and an index, for the indexes below the parent's child count; gaps are skipped.</summary>
    internal static List<GameObject> Buttons(GameObject? parent, string prefix)
    {
        var list = new List<GameObject>();
        if (parent == null) return list;
        // the indexes run to the child count and most of them name no button: those misses are expected
        using var quiet = ViewLookup.Quiet();
        for (var i = 0; i < parent.transform.childCount; i++)
        {
            if (parent.FindCom(prefix + i.ToString(CultureInfo.InvariantCulture)) is { } button) list.Add(button);
        }
        return list;
    }

    public override void UpdateView(object? ob)
    {
        bagGrid?.scrollView.ResetPosition();
        if (ob is bool shown) go.SetActive(shown);
        if (BuildTapBtnGroup?.groups?.Count > 0) BuildTapBtnGroup.Change((int)EditDiyTabType.ThreeD);
    }

    /// <summary>A tab chosen: its list loads once, through the group kept (the first group while none is).</summary>
    public void OnBuildChange(int index)
    {
        BuildTapNum = (EditDiyTabType)index;
        IsOne = true;
        if (BTTapBtnGroup?.groups?.Count > 0) BTTapBtnGroup.Change((int)BtType);
        else ResetData(true);
    }

    public void OnBTChange(int index)
    {
        BtType = (EditSideType)index;
        IsOne = true;
        ResetData(true);
    }

    public void ResetOne() => ResetData(true);

    public void UpDiyData()
    {
        if (BuildTapNum == EditDiyTabType.My) ResetData(false);
    }

    /// <summary>After a save or a delete: the picker moves to the character's tab and side and chooses its first cell.</summary>
    public void SetEditPartBuildBtn(EditDiyTabType TapType, EditSideType Btyype, bool boo)
    {
        if (TapType == EditDiyTabType.None) return;
        IsOne = true;
        BuildTapNum = TapType;
        if (Btyype != EditSideType.None) BtType = Btyype;
        BuildTapBtnGroup?.Change((int)TapType);
    }

    public void IsHide(bool boo) => go.SetActive(boo);

    public override void HideView()
    {
    }

    /// <summary>The entries of the current tab and group; nothing until both are chosen.</summary>
    public void ResetData(bool boo)
    {
        if (BuildTapNum == EditDiyTabType.None || BtType == EditSideType.None) return;
        var entries = EditCardDataMgr.instance.GetDiyCardList(BuildTapNum, BtType)?.ItemList ?? new List<GetEditCardItem>();
        bagGrid?.UpdateList(entries.ConvertAll(e => (object?)e), boo);
        if (!IsOne) return;
        if (entries.Count == 0)
        {
            IsOne = false;
            Panel?.ClearCard();
            return;
        }
        // one timer per reload, each its own closure, so two reloads in a row both choose and neither cancels the other
        var grid = bagGrid;
        TimerManager.instance.DoFrameOnce(ChooseFirstAfterFrames, () => ChooseFirst(grid));
    }

    private void ChooseFirst(UILoopGrid<EditPartBuildCard>? grid)
    {
        if (grid != null && grid.itemDic.TryGetValue(0, out var first)) first.XuanZhong();
        IsOne = false;
    }

    public void Dispose()
    {
        EditCardDataMgr.instance.ClearBuildCard();
        bagGrid?.ForeachItem(cell => cell.Dispose());
    }
}
