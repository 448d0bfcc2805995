/*
 * Keeps a pool of text rows under one anchor, so repeated draws reuse objects instead of building
 * new ones. Show grows the pool to the number of texts, fills that many rows and hides the others;
 * HideAll keeps the rows for the next Show, while Destroy gives them up.
 */
using System.Globalization;

namespace Zomu.Client.Shop;

/// <summary>The text rows both draw screens list a converted card's pieces in: made when missing, kept for reuse.</summary>
public sealed class DrawTextRows
{
    public const string TextView = "UI_TopupAndShop/TextPrefab";
    public const string PiecesKey = "ui_card_changeFragment";

    public readonly List<GameObject> rows = new();

    private readonly GameObject? _anchor;
    private GameObject? _template;

    public DrawTextRows(GameObject? anchor) => _anchor = anchor;

    /// <summary>One row per text, each as the pieces' sentence; rows beyond them hide.</summary>
    public void Show(IReadOnlyList<string> texts)
    {
        if (_anchor == null) return;
        // Only the shortfall is built: with 2 rows held and 5 texts, three are added, named Text2
        // to Text4.
        while (rows.Count < texts.Count)
        {
            _template ??= AssetMgr.LoadUIPrefab(TextView);
            if (_template == null)
            {
                OutLog.LogError("draw: the text row view \"" + TextView + "\" cannot be loaded; the pieces' rows are not shown", Environment.StackTrace);
                return;
            }
            var row = GameObjectUtil.AddChild(_anchor, _template);
            row.name = "Text" + rows.Count.ToString(CultureInfo.InvariantCulture);
            rows.Add(row);
        }
        // Walks the rows, not the texts, so leftovers from a longer list go dark: 3 rows and 1
        // text leave only row 0 shown.
        for (var i = 0; i < rows.Count; i++)
        {
            var shown = i < texts.Count;
            rows[i].SetActive(shown);
            if (shown) LabelText.SetText(rows[i].FindThenScript<UILabel>("Label"), Language.text(PiecesKey, texts[i]));
        }
        if (_anchor.GetComponent<UIGrid>() is { } grid) grid.repositionNow = true;
    }

    public void HideAll()
    {
        foreach (var row in rows) row.SetActive(false);
    }

    public void Destroy()
    {
        foreach (var row in rows) EngineObject.Destroy(row);
        // Without this, a later Show would count destroyed rows as reusable.
        rows.Clear();
    }
}
