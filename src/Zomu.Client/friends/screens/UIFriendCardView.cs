/*
 * Fills a fixed set of card cells, collected once in the constructor, from a list of cards;
 * UpdateData also shows the panel, and Hide only deactivates it, so the cells can be reused until
 * Dispose.
 */
namespace Zomu.Client.Guild;

/// <summary>The profile's most used cards: the cells "PART_Card" 0, 1, ... of its grid; cards past the last cell are not shown.</summary>
public sealed class UIFriendCardView : IReleasable
{
    public readonly GameObject go;
    public readonly List<PartCardItem> cells = new();
    public readonly UIGrid? grid;
    public bool onShow;

    public UIFriendCardView(GameObject go)
    {
        this.go = go ?? throw new ArgumentNullException(nameof(go));
        var gridObject = go.FindCom("Panel/Grid");
        grid = gridObject?.GetComponent<UIGrid>();
        if (gridObject == null) return;
        for (var i = 0; i < gridObject.transform.childCount; i++)
        {
            // A number without a cell is skipped, so a position in the list may differ from the
            // number in the name.
            if (gridObject.FindCom("PART_Card" + i) is { } cell) cells.Add(new PartCardItem(cell));
        }
    }

    public void UpdateData(List<PlayerCardRecord>? cards)
    {
        var shown = cards ?? [];
        for (var i = 0; i < cells.Count; i++)
        {
            // With five cells and three cards, the last two are switched off; null cards switch
            // off all.
            cells[i].gameObject?.SetActive(i < shown.Count);
            if (i < shown.Count) cells[i].UpdateItem(shown[i]);
        }
        grid?.Reposition();
        onShow = true;
        go.SetActive(true);
    }

    public void Hide()
    {
        onShow = false;
        go.SetActive(false);
    }

    public void Dispose()
    {
        foreach (var cell in cells) cell.Dispose();
    }
}
