/*
 * Binds one sweep configuration to two labels and a fixed set of item cells. The constructor
 * collects the cells found under "Panel", and UpdateData reuses them for each project chosen, so
 * no cell is created later.
 */
using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>The chosen project's name, details and drops; cells beyond its drops are hidden.</summary>
public sealed class UIMiningProjectInfoView : IReleasable
{
    public readonly GameObject go;
    public UILabel? Details;
    public UILabel? ProjnameLabel;
    public readonly List<UIBagItem> WillGetItem = new();

    public UIMiningProjectInfoView(GameObject go)
    {
        this.go = go;
        Details = go.FindThenScript<UILabel>("Label");
        ProjnameLabel = go.FindThenScript<UILabel>("ProjnameLabel");
        // Without this panel `WillGetItem` stays empty, and UpdateData still fills the labels.
        if (go.FindCom("Panel") is not { } panel) return;
        for (var i = 0; i < panel.transform.childCount; i++)
        {
            if (BagItemUtil.GetBagItem(panel.FindCom("PART_Item" + i.ToString(CultureInfo.InvariantCulture))) is { } cell) WillGetItem.Add(cell);
        }
    }

    /// <summary>
    /// A null configuration clears both labels and hides the cells. With 5 cells and 3 drops, cells
    /// 0 to 2 are filled and 3 and 4 hidden; drops past the last cell are not shown.
    /// </summary>
    public void UpdateData(MiningSweepCfg? cfg)
    {
        if (Details != null) Details.text = cfg?.Details ?? string.Empty;
        if (ProjnameLabel != null) ProjnameLabel.text = cfg == null ? string.Empty : UIMiningUtil.GetDeepName(cfg.deep);
        var drops = cfg == null ? [] : DropOutCfgHelper.instance.GetByGroup(cfg.dropId);
        for (var i = 0; i < WillGetItem.Count; i++)
        {
            var cell = WillGetItem[i];
            cell.gameObject?.SetActive(i < drops.Count);
            if (i < drops.Count) cell.UpdateItem(drops[i].itemId, drops[i].number, true);
        }
    }

    public void Dispose()
    {
        foreach (var cell in WillGetItem) cell.Dispose();
    }
}
