namespace Zomu.Client.Guild;

/// <summary>
/// The popup of a player's cards beside a pressed row: one card cell per slot of its grid, placed at the row and kept
/// on screen. The owner shows and hides it.
/// </summary>
public sealed class UIGuildTipsHeroView
{
    public const float MaxX = 380;
    public const float MinY = -260;
    public const float MaxY = 250;

    public readonly GameObject go;
    public readonly List<PartCardItem> CardList = new();
    public readonly UIGrid? grid;

    public UIGuildTipsHeroView(GameObject go)
    {
        this.go = go ?? throw new ArgumentNullException(nameof(go));
        var gridObject = go.FindCom("Grid");
        grid = gridObject?.GetComponent<UIGrid>();
        if (gridObject == null) return;
        for (var i = 0; i < gridObject.transform.childCount; i++)
        {
            if (gridObject.FindCom("PART_Card" + i) is { } cell) CardList.Add(new PartCardItem(cell));
        }
    }

    /// <summary>Where the popup goes for an anchor at (x, y): clamped so it stays on screen.</summary>
    public static (float x, float y) Clamp(float x, float y) =>
        (Math.Max(Math.Min(x, MaxX), -MaxX), Math.Min(Math.Max(y, MinY), MaxY));

    public void UpdateView(List<PlayerCardRecord>? datas, GameObject? anchor)
    {
        var at = anchor != null ? anchor.transform.localPosition : System.Numerics.Vector3.Zero;
        var (x, y) = Clamp(at.X, at.Y);
        go.transform.localPosition = new System.Numerics.Vector3(x, y, 0);
        var cards = datas ?? new List<PlayerCardRecord>();
        for (var i = 0; i < CardList.Count; i++)
        {
            var cell = CardList[i];
            // a card whose row is unknown has nothing to show: its cell is hidden rather than drawn as a blank frame
            var shown = i < cards.Count && cards[i] is { } card && card.cfg != null;
            if (i < cards.Count && !shown) OutLog.LogWarning($"card popup: card row {cards[i]?.baseId} is missing; its cell is hidden");
            cell.gameObject?.SetActive(shown);
            if (shown) cell.UpdateItem(cards[i]);
        }
        if (grid != null) grid.Reposition();
    }
}
