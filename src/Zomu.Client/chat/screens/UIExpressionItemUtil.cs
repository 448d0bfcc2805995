/*
 * Turns the cell view, held in a static field, into a wrapped cell under the given parent.
 */
namespace Zomu.Client.Guild;

/// <summary>Makes the expression picker's cells from their view, loaded once.</summary>
public static class UIExpressionItemUtil
{
    public const string CellView = "UI_Battle/Fiexd/PART_Chat";

    private static GameObject? _cell;

    public static UIExpressionItem? CreateExpressionItem(GameObject? parent)
    {
        if (parent == null) return null;
        // A failed load leaves the field null, so the next call tries again, and logs again if it
        // fails.
        if (_cell == null) _cell = AssetMgr.LoadUIPrefab(CellView);
        if (_cell == null)
        {
            OutLog.LogError("the expression cell view \"" + CellView + "\" is missing; the picker shows no expressions");
            return null;
        }
        return new UIExpressionItem(GridPartItem.MakeCellObject(_cell, parent));
    }
}
