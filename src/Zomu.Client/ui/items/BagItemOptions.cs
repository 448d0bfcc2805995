using System.Numerics;

namespace Zomu.Client.UI;

/// <summary>The options of one item cell: its scale and frame, whether it manages a red mark, can be selected and opens the details popup.</summary>
public class BagItemOptions
{
    public float scale = 1f;
    public bool hasBg = true;
    public bool hasRedPoint = true;
    public bool hasSelected = true;
    public bool hasDetaisTips = true;

    /// <summary>Where the details popup goes, relative to the cell.</summary>
    public Vector2 offset;

    public BagItemClick? itemClick;

    /// <summary>The screen that remembers the selected cell, or none.</summary>
    public BagSelectBase? parentPanel;

    public BagItemOptions()
    {
    }

    public BagItemOptions(BagItemClick? itemClick, float scale, bool hasBg, bool hasRedPoint, bool hasSelected, BagSelectBase? parentPanel, bool hasDetaisTips, Vector2 offset)
    {
        this.itemClick = itemClick;
        this.scale = scale;
        this.hasBg = hasBg;
        this.hasRedPoint = hasRedPoint;
        this.hasSelected = hasSelected;
        this.parentPanel = parentPanel;
        this.hasDetaisTips = hasDetaisTips;
        this.offset = offset;
    }

    /// <summary>The options of a cell made without any: a plain cell that opens its details, with no red mark and no selection.</summary>
    public static BagItemOptions Plain() => new(null, 1f, true, false, false, null, true, Vector2.Zero);
}
