namespace Zomu.Client.Cards;

/// <summary>The card library's list of syntheses of cards the player does not own yet, ordered by how near each is.</summary>
public sealed class CardFragmentsView : IReleasable
{
    public UILoopGrid<UICardFragmentItem>? PieceGrid;

    public CardFragmentsView(GameObject root, CardItemOptions itemNture)
    {
        go = root ?? throw new ArgumentNullException(nameof(root));
        var grid = root.FindCom("Grid");
        var scroll = root.GetComponent<UIScrollView>();
        if (grid == null || scroll == null)
        {
            OutLog.LogError("fragment list on \"" + root.name + "\": it needs a child \"Grid\" and a scroll view; it shows nothing");
            return;
        }
        PieceGrid = new UILoopGrid<UICardFragmentItem>(grid, CardItemUtil.CardFragmentView, scroll, null);
        PieceGrid.SetInitArgs([itemNture]);
    }

    public GameObject go { get; }

    /// <summary>Shows the syntheses, sorted in place, from the top.</summary>
    public void UpdateList(List<FragmentSynthesisCfg> list)
    {
        go.SetActive(true);
        CardFragmentOrder.Sort(list);
        PieceGrid?.UpdateList(list.ConvertAll<object?>(r => r), true);
    }

    public void Dispose() => PieceGrid?.Dispose();
}
