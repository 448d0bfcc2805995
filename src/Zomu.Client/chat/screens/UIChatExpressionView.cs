/*
 * Fills a grid with one cell per chat expression and shows or hides the picker around it.
 * UpdateView only fills cells; visibility changes separately through SetActive or ContraryActive,
 * and the picker starts hidden.
 */
namespace Zomu.Client.Guild;

/// <summary>The expression picker: the chat expressions in table order, one pooled cell each.</summary>
public sealed class UIChatExpressionView
{
    public readonly GameObject? go;
    public readonly UIChatPanel parentPanel;
    public readonly UIGrid? grid;
    public readonly List<UIExpressionItem> AllItem = new();

    public UIChatExpressionView(UIChatPanel parent)
    {
        parentPanel = parent;
        go = parent.gameObject.FindCom("Expression");
        grid = parent.gameObject.FindThenScript<UIGrid>("Expression/Grid");
        go?.SetActive(false);
    }

    public void UpdateView()
    {
        var rows = ExpressionCfgHelper.instance.GetByType(ExpressionType.Chat);
        for (var i = 0; i < rows.Count; i++)
        {
            var cell = i < AllItem.Count ? AllItem[i] : Create();
            // A null cell could not be created; AllItem stays shorter than the table and the
            // remaining rows go unshown.
            if (cell == null) break;
            cell.go.SetActive(true);
            cell.UpdateChatType(rows[i], parentPanel);
        }
        // Surplus cells are hidden for reuse: with 8 cells and 6 rows, cells 6 and 7 go inactive.
        for (var i = rows.Count; i < AllItem.Count; i++) AllItem[i].go.SetActive(false);
        grid?.Reposition();
    }

    public void SetActive(bool shown) => go?.SetActive(shown);

    public void ContraryActive() => SetActive(go != null && !go.activeSelf);

    private UIExpressionItem? Create()
    {
        var cell = UIExpressionItemUtil.CreateExpressionItem(grid?.gameObject);
        if (cell != null) AllItem.Add(cell);
        return cell;
    }
}
