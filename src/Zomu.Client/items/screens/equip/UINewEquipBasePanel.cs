using System.Globalization;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>
/// Every equipment of the tables by slot and category, with what the player owns of each and what the bag can make:
/// a slot's mark lights when some recipe of the slot is in stock (gold aside), a cell's prompt when its own is.
/// </summary>
public sealed class UINewEquipBasePanel : UIBasePanel
{
    public const int SlotCount = 4;
    public const int CategoryCount = 4;
    public const string CategoryGuideName = "Guide_Cards_TapBtn";

    public UIGroup? equipGroup;
    public UIGroup? Category;
    public readonly List<GameObject> markList = new();
    public readonly List<GameObject> categoryTabs = new();
    public UINewEquipListView? equipListView;

    /// <summary>The category chosen last; a new slot keeps it.</summary>
    public int Num;

    private GameObject? _list;
    private readonly Handler _refresh;

    public UINewEquipBasePanel()
    {
        _refresh = RefreshData;
    }

    public override void InitPanelProperty()
    {
        m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);
        parentId = EPanelID.Equip;
    }

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        var slots = new List<GameObject>();
        for (var i = 0; i < SlotCount; i++)
        {
            if (gameObject.FindCom("Classification/Btn_" + i.ToString(CultureInfo.InvariantCulture)) is not { } tab) continue;
            slots.Add(tab);
            if (tab.FindCom("mark") is { } mark)
            {
                mark.SetActive(false);
                markList.Add(mark);
            }
        }
        equipGroup = new UIGroup(slots, OnChangeEquipGroup, null);
        for (var i = 0; i < CategoryCount; i++)
        {
            if (gameObject.FindCom("Category/" + CategoryGuideName + (i + 1).ToString(CultureInfo.InvariantCulture)) is not { } tab) continue;
            categoryTabs.Add(tab);
            // only the categories the rules name are offered; the whole list always is
            tab.SetActive(i <= WorldRule.max_EQUquitty);
        }
        Category = new UIGroup(categoryTabs, OnCategoryGroup, null);
        _list = gameObject.FindCom("List");
        Num = 0;
        AddObserver = () => MessageCenter.AddMessage(EMessage.Equip_Made_Refresh, _refresh);
        RemoveObserver = () => MessageCenter.RemoveMessage(EMessage.Equip_Made_Refresh, _refresh);
    }

    public override void OnShowPanel()
    {
        if (_list != null) equipListView ??= new UINewEquipListView(_list, this);
        equipGroup?.Change(0);
        Category?.Change(0);
        CheckEquipMark();
    }

    public override void OnHidePanel()
    {
        equipListView?.Dispose();
        AssetMgr.instance.ReleaseUnusedAsset();
    }

    /// <summary>A slot's rows become the working list, shown through the category chosen last.</summary>
    public void OnChangeEquipGroup(int slot)
    {
        equipListView?.UpdateList(EquipCfgHelper.instance.GetCfgBytype((EUIEquipSlot)slot));
        Category?.Change(Num);
    }

    /// <summary>0 shows the slot's whole list, 1 to 3 its rows of that equipment type.</summary>
    public void OnCategoryGroup(int index)
    {
        Num = index;
        equipListView?.UpdateList(EquipCfgHelper.instance.Gettype(index));
    }

    /// <summary>A slot's mark: some recipe of the slot with materials, every one held. Gold does not count.</summary>
    public void CheckEquipMark()
    {
        for (var slot = 0; slot < markList.Count; slot++)
        {
            var makeable = EquipCfgHelper.instance.GetCfgByType((EUIEquipSlot)slot)
                .Any(row => CraftEquipCfgHelper.instance.GetCfg(row.id) is { } recipe && UIBagDataMgr.instance.CanMake(recipe.NeedItems));
            markList[slot].SetActive(makeable);
        }
    }

    public void RefreshData()
    {
        equipListView?.RefreshData();
        CheckEquipMark();
    }
}
