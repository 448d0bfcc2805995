/*
 * Binds one scrolling row of the field to whichever line the grid gives it. Binding collects the
 * row's cells once and may publish their number as the shared line length. After that, each update
 * renames and redraws the same cells for the line in index, so a cell's number is a position in
 * the whole field, not in the row.
 */
using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>
/// One line row of the field; the loop grid binds it to another line as the field scrolls. Its cells keep the
/// guide's names ("Guide_Mining_Field" and the cell number), renamed on every binding.
/// </summary>
public sealed class UIMiningRulerItem : GridPartItem, IReleasable
{
    public const string GuideName = "Guide_Mining_Field";

    public UIMiningPanel? miningPanel;
    public UILabel? LineNum;
    public readonly List<UIMiningFieldItem> LineField = new();

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        LineNum = go.FindThenScript<UILabel>("LineNum");
        miningPanel = parent as UIMiningPanel;
        if (go.FindCom("FieldList") is not { } list) return;
        var count = list.transform.childCount;
        for (var i = 0; i < count; i++)
        {
            if (list.FindCom("PART_Field" + i.ToString(CultureInfo.InvariantCulture)) is not { } cell) continue;
            cell.name = GuideName + (i + index * count).ToString(CultureInfo.InvariantCulture);
            LineField.Add(new UIMiningFieldItem(cell, miningPanel));
        }
        var mgr = UIMiningDataMgr.instance;
        // Only the first row to find the length at 0 sets it; later rows reuse it when renaming.
        if (mgr.LineLength == 0) mgr.LineLength = LineField.Count;
    }

    public override void UpdateItem(object? itemData)
    {
        var line = index;
        var length = UIMiningDataMgr.instance.LineLength;
        for (var c = 0; c < LineField.Count; c++) LineField[c].go.name = GuideName + (c + line * length).ToString(CultureInfo.InvariantCulture);
        if (LineNum != null) LineNum.text = (line + 1).ToString(CultureInfo.InvariantCulture);
        for (var c = 0; c < LineField.Count; c++) LineField[c].RefreshInit(line, c + LineField.Count * line);
    }

    public void Dispose()
    {
        foreach (var cell in LineField) cell.Dispose();
    }
}
