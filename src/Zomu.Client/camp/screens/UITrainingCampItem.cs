/*
 * Draws one potion of the camp bag and turns taps into the panel's selection. OnBindItemElements
 * comes first, since it finds the children that UpdateItem fills and hooks the tap. UpdateItem
 * takes the look from the panel's OnSelect, while OnClick goes the other way and writes the
 * potion's id there, which makes the panel recompute its cards.
 */
using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>A camp potion of the bag: its name, picture, description and count, in its normal or selected look; a tap selects it or lets it go.</summary>
public sealed class UITrainingCampItem : GridPartItem, IReleasable
{
    public GoodsRecord? CurData;
    public GameObject? Normal;
    public GameObject? Selected;
    public UILabel? ItemNameLabel;
    public UILabel? SelectedNameLabel;
    public UITexture? IconTexture;
    public UILabel? ItemExplainLabel;
    public UILabel? ItemNum;

    public bool IsSelect
    {
        // Read back from the Selected object itself, with no flag beside it, so a cell lacking
        // that child reads as unselected whatever was set.
        get => Selected != null && Selected.activeSelf;
        set
        {
            Selected?.SetActive(value);
            Normal?.SetActive(!value);
        }
    }

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        Normal = go.FindCom("Normal");
        Selected = go.FindCom("Selected");
        ItemNameLabel = go.FindThenScript<UILabel>("Normal/ItemNameLabel");
        using (ViewLookup.Quiet()) SelectedNameLabel = go.FindThenScript<UILabel>("Selected/ItemNameLabel");
        IconTexture = go.FindThenScript<UITexture>("Itemdi/IconTexture");
        ItemExplainLabel = go.FindThenScript<UILabel>("Itemdi/ItemExplainLabel");
        ItemNum = go.FindThenScript<UILabel>("Itemdi/ItemNum");
        MyEventListener.Get(go).onClick = _ => OnClick();
    }

    public override void UpdateItem(object? itemData)
    {
        // Data of another type leaves CurData null, so the old texts stay drawn but OnClick
        // ignores taps.
        CurData = itemData as GoodsRecord;
        if (CurData == null) return;
        // numbered, so a guide step or an input script can point at one potion
        if (gameObject != null) gameObject.name = NumberedName.Of("PART_CampUseItem", index);
        var cfg = CurData.Cfg;
        var name = cfg == null ? string.Empty : cfg.name;
        if (ItemNameLabel != null) ItemNameLabel.text = name;
        if (SelectedNameLabel != null) SelectedNameLabel.text = name;
        if (ItemExplainLabel != null) ItemExplainLabel.text = cfg == null ? string.Empty : cfg.description;
        if (IconTexture != null) IconTexture.mainTexture = AssetMgr.LoadIcon(cfg?.icon ?? string.Empty);
        if (ItemNum != null) ItemNum.text = CurData.goodsNum.ToString(CultureInfo.InvariantCulture);
        // Taken from the panel, not from the cell's last look, so a cell refilled with another
        // potion does not keep the old highlight.
        IsSelect = parentPanel is UITrainingCampPanel camp && camp.OnSelect != 0 && camp.OnSelect == CurData.baseId;
    }

    /// <summary>The grid's culling asks the look now shown.</summary>
    public override bool GetVisible()
    {
        var look = IsSelect ? Selected : Normal;
        return look?.GetComponent<UIWidget>() is { } w ? w.isVisible : base.GetVisible();
    }

    public void Dispose()
    {
        if (IconTexture) IconTexture!.mainTexture = null;
    }

    private void OnClick()
    {
        if (CurData == null || parentPanel is not UITrainingCampPanel camp) return;
        if (IsSelect)
        {
            IsSelect = false;
            camp.OnSelect = 0;
            return;
        }
        // This clears every cell, this one included, so the new look has to be set after it.
        camp.ClearSelection();
        IsSelect = true;
        camp.OnSelect = CurData.baseId;
    }
}
