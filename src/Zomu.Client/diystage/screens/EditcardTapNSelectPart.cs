/*
 * Keeps two tab choices, BuildTapNum and BtType, and lists the entries that match both. The tab
 * groups report through OnBuildChange and OnBTChange, which store the choice, and ResetData loads
 * nothing while either is None. IsOne is a one-time request for an automatic choice: it is raised
 * before a reload, read by ResetData and cleared by ChooseFirst. HideView does nothing, so
 * clean-up rests on Dispose.
 */
using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>
/// The card picker: tabs of 3D templates, pixel templates and the player's characters, groups by side, and the
/// list; after a reload that asks for it the first cell is chosen two frames later.
/// </summary>
public sealed class EditcardTapNSelectPart : UiEditCardBaseView, IDispose
{
    public const string CellView = "UI_Building/PART_BuildCardUnit";

    public UIItemGrid<EditPartBuildCard>? bagGrid;
    public UIGroup? BuildTapBtnGroup;
    public UIGroup? BTTapBtnGroup;
    public EditBuildTapType BuildTapNum = EditBuildTapType.None;
    public EditBtType BtType = EditBtType.None;
    public bool IsOne;

    private readonly Handler _chooseFirst;

    public EditcardTapNSelectPart(GameObject go, UIEditCardPanel? panel) : base(go, panel)
    {
        _chooseFirst = ChooseFirst;
    }

    public override void OnBindPanelElements()
    {
        go.SetActive(true);
        BuildTapBtnGroup = Group(go, "BuildTap_Template", OnBuildChange);
        if (go.FindCom("ChildGrid") is { } groups) BTTapBtnGroup = Group(groups, "BT_CardInfo", OnBTChange);
        if (go.FindCom("Panel/Grid") is { } grid) bagGrid = new UIItemGrid<EditPartBuildCard>(grid, CellView, go.FindThenScript<UIScrollView>("Panel"), Panel);
    }

    private static UIGroup? Group(GameObject root, string prefix, UIGroup.GroupDelegate change)
    {
        var buttons = new List<GameObject>();
        for (var i = 0; i < root.transform.childCount; i++)
        {
            using (ViewLookup.Quiet())
            {
                // Buttons are gathered by number from 0 and missing numbers are skipped, while the
                // callbacks cast an index to an enum. The numbers therefore have to follow the
                // enum without a gap: if 1 is missing, button 2 lands at position 1.
                if (root.FindCom(prefix + i.ToString(CultureInfo.InvariantCulture)) is { } button) buttons.Add(button);
            }
        }
        return buttons.Count == 0 ? null : new UIGroup(buttons, change, null);
    }

    public override void AddDelegate()
    {
    }

    public override void UpdateView(object? ob)
    {
        bagGrid?.ResetPosition();
        // Only a bool changes visibility; any other argument leaves it alone, and the tab is set
        // to the 3D templates either way.
        if (ob is bool shown) go.SetActive(shown);
        BuildTapBtnGroup?.Change((int)EditBuildTapType.ThreeD);
    }

    public void OnBuildChange(int index)
    {
        BuildTapNum = (EditBuildTapType)index;
        // With no side chosen ResetData would stop at its guard, so this path raises IsOne and
        // leaves the rest to the side tabs.
        if (BtType == EditBtType.None)
        {
            IsOne = true;
            BTTapBtnGroup?.Change((int)EditBtType.None);
            return;
        }
        ResetData(true);
        BTTapBtnGroup?.Change((int)BtType);
    }

    public void OnBTChange(int index)
    {
        BtType = (EditBtType)index;
        ResetData(true);
    }

    public void ResetOne() => ResetData(true);

    public void UpDiyData()
    {
        // The other tabs list templates, so a change in the player's characters needs a reload
        // only here.
        if (BuildTapNum == EditBuildTapType.My) ResetData(false);
    }

    public void SetEditPartBuildBtn(EditBuildTapType TapType, EditBtType Btyype, bool boo)
    {
        if (TapType == EditBuildTapType.None) return;
        IsOne = true;
        BuildTapNum = TapType;
        // A side of None keeps the current one. Both choices are stored before Change, because
        // OnBuildChange reads BtType.
        if (Btyype != EditBtType.None) BtType = Btyype;
        BuildTapBtnGroup?.Change((int)TapType);
    }

    public void ResetData(bool boo)
    {
        if (BuildTapNum == EditBuildTapType.None || BtType == EditBtType.None) return;
        var entries = EditCardDataMgr.instance.GetDiyCardList(BuildTapNum, BtType);
        bagGrid?.UpdateList(new List<object?>(entries), boo);
        // The choice is delayed because ChooseFirst needs a cell in itemList as well as an entry
        // in infoList.
        if (IsOne) TimerManager.instance.DoFrameOnce(2, _chooseFirst);
    }

    private void ChooseFirst()
    {
        if (bagGrid is { } grid && grid.infoList.Count > 0 && grid.itemList.Count > 0) grid.itemList[0].XuanZhong();
        // Cleared even when the list was empty, so a later reload does not choose a card unasked.
        IsOne = false;
    }

    public void IsHide(bool boo) => go.SetActive(boo);

    public override void HideView()
    {
    }

    public void Dispose()
    {
        // Buildcard in the manager can point at a cell of this grid, so ClearBuildCard comes
        // before the cells are disposed.
        EditCardDataMgr.instance.ClearBuildCard();
        bagGrid?.Dispose();
    }
}
