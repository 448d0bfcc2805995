namespace Zomu.Client.UI;

/// <summary>A recycling grid of card cells on a screen's object: owned cards, or the collection's rows.</summary>
public class CardLibraryView : IReleasable
{
    public UILoopGrid<PartCardItem>? CardGrid;

    public CardLibraryView(GameObject mGo, CardItemOptions mItemNture)
    {
        go = mGo ?? throw new ArgumentNullException(nameof(mGo));
        var grid = mGo.FindCom("Grid");
        var scroll = mGo.GetComponent<UIScrollView>();
        if (grid == null || scroll == null)
        {
            EngineLog.Error("card list on \"" + mGo.name + "\": it needs a child \"Grid\" and a scroll view; it shows nothing");
            return;
        }
        CardGrid = new UILoopGrid<PartCardItem>(grid, CardItemUtil.CardView, scroll, null);
        CardGrid.SetInitArgs([mItemNture]);
    }

    public GameObject go { get; }

    /// <summary>The owned cards in list order, from the top; the view shows.</summary>
    public void UpdateList(List<PlayerCardRecord> mCardList)
    {
        go.SetActive(true);
        CardGrid?.UpdateList(mCardList.ConvertAll<object?>(c => new CardItemData(c)), true);
    }

    /// <summary>The collection's rows at their collection stars, from the top; the view keeps its state.</summary>
    public void UpdateList(List<CardCfg> pokedexList) => CardGrid?.UpdateList(pokedexList.ConvertAll<object?>(r => new CardItemData(r, -1)), true);

    public void UpdateBattleMark() => CardGrid?.ForeachItem(c => c.UpdateBattleMark());

    public void GiantMark() => CardGrid?.ForeachItem(c => c.GiantMark());

    /// <summary>Greys the live cell that is <paramref name="vo"/>.</summary>
    public void GiantSetMark(PartCardItem vo) => CardGrid?.ForeachItem(c =>
    {
        if (c == vo) ColorUtil.Gray(c.gameObject, false);
    });

    public void Dispose() => CardGrid?.Dispose();
}
