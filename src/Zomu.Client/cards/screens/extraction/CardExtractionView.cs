namespace Zomu.Client.Cards;

/// <summary>The card library's extraction list: the cards at their star cap with spare fragments, most stars first.</summary>
public sealed class CardExtractionView : IReleasable
{
    public const string CellView = "UI_Cards/PART_CardFragmentDec";

    public UILoopGrid<UiExtractionView>? ExtractionGrid;

    public CardExtractionView(GameObject root, CardItemOptions itemNture)
    {
        go = root ?? throw new ArgumentNullException(nameof(root));
        var grid = root.FindCom("Grid");
        var scroll = root.GetComponent<UIScrollView>();
        if (grid == null || scroll == null)
        {
            OutLog.LogError("extraction list on \"" + root.name + "\": it needs a child \"Grid\" and a scroll view; it shows nothing");
            return;
        }
        ExtractionGrid = new UILoopGrid<UiExtractionView>(grid, CellView, scroll, null);
        ExtractionGrid.SetInitArgs([itemNture]);
    }

    public GameObject go { get; }

    /// <summary>Shows the cards, sorted in place by stars, highest first (equal stars keep their order), from the top.</summary>
    public void UpCuiQudateList(List<PlayerCardRecord> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        go.SetActive(true);
        Order(list);
        ExtractionGrid?.UpdateList(list.ConvertAll<object?>(c => c), true);
    }

    /// <summary>Most stars first; equal stars keep their order.</summary>
    public static void Order(List<PlayerCardRecord> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var ordered = list.OrderByDescending(c => c.star).ToList();
        list.Clear();
        list.AddRange(ordered);
    }

    public void Dispose() => ExtractionGrid?.Dispose();
}
