/*
 * Shows the mine field as rows of cells and finds the row or cell object for a cell index. The
 * constructor sets the line count in UIMiningDataMgr, and Refresh hands that many lines to the
 * loop grid, which creates the rows. Updates then go through GetItem to whichever cells have a
 * row; the records themselves stay in the state.
 */
namespace Zomu.Client.Pve;

/// <summary>The scrolling field: a recycling list of line rows, of which only the visible window exists.</summary>
public sealed class UIMiningDiggingsView : IReleasable
{
    public const string RowView = "UI_Mining/PART_Ruler";

    public readonly GameObject go;
    public UILoopGrid<UIMiningRulerItem>? DiggingLoopGrid;
    /// <summary>
    /// Line numbers from 0 to MaxLine - 1, the grid's data.
    /// </summary>
    private readonly List<object?> _lines = new();

    public UIMiningDiggingsView(GameObject go, UIMiningPanel parent)
    {
        this.go = go;
        UIMiningDataMgr.instance.MaxLine = MiningCfgHelper.instance.GetLast()?.miningNum ?? 0;
        if (go.FindCom("Grid") is { } grid && go.GetComponent<UIScrollView>() is { } sv)
            DiggingLoopGrid = new UILoopGrid<UIMiningRulerItem>(grid, RowView, sv, parent);
        else OutLog.LogError("the mining field has no \"Grid\" or scroll view; it shows no lines", Environment.StackTrace);
    }

    public GameObject? GridObject => DiggingLoopGrid?.go;

    public void Refresh()
    {
        var max = UIMiningDataMgr.instance.MaxLine;
        // The content depends on the count alone, so an equal count means the list is still right.
        if (_lines.Count != max)
        {
            _lines.Clear();
            for (var i = 0; i < max; i++) _lines.Add(i);
        }
        DiggingLoopGrid?.UpdateList(_lines, true);
    }

    /// <summary>The row bound to the cell's line; none while that line is outside the visible window.</summary>
    public UIMiningRulerItem? GetLine(int index)
    {
        var length = UIMiningDataMgr.instance.LineLength;
        if (DiggingLoopGrid == null || length <= 0 || index < 0) return null;
        return DiggingLoopGrid.itemDic.TryGetValue(index / length, out var row) ? row : null;
    }

    public UIMiningFieldItem? GetItem(int index)
    {
        var row = GetLine(index);
        if (row == null) return null;
        // GetLine has already refused a LineLength of 0, so this cannot divide by zero.
        var column = index % UIMiningDataMgr.instance.LineLength;
        return column < row.LineField.Count ? row.LineField[column] : null;
    }

    /// <summary>
    /// Only draws: a cell without a row is skipped, so the record must also be in the state, where
    /// RefreshInit looks it up later.
    /// </summary>
    public void SetData(MiningElementRecord data) => GetItem(data.index)?.UpdateData(data);

    public void UpdateData(List<MiningElementRecord> minevos)
    {
        foreach (var vo in minevos) SetData(vo);
    }

    /// <summary>
    /// Cells look their records up again, so one whose record is gone turns unrevealed, which
    /// SetData cannot do.
    /// </summary>
    public void RefreshMining() => DiggingLoopGrid?.ForeachItem(row =>
    {
        foreach (var cell in row.LineField) cell.UpdateData();
    });

    /// <summary>Scrolls the field so that line <paramref name="line"/> leads the view.</summary>
    public void GotoLine(int line) => DiggingLoopGrid?.GotoIndex(line);

    public void ResetPosition() => DiggingLoopGrid?.OnShowPanel();

    public void Dispose() => DiggingLoopGrid?.Dispose();
}
