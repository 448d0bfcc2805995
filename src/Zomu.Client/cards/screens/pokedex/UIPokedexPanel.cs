namespace Zomu.Client.Cards;

/// <summary>
/// The card book: every card the catalogue shows, by career tab, in colour where the player owns the kind. A tap opens
/// the book's card screen, whose arrows walk the tab's list. The tab shown last is kept across openings.
/// </summary>
public sealed class UIPokedexPanel : UIBasePanel
{
    public const string TabPath = "CategoryPanel/Btn";
    public const int Tabs = 7;

    /// <summary>The tab shown last; the top bar sets it back to all before it opens the book.</summary>
    public static EUICareerType Careertype;

    public UIGroup? careerGroup;
    public CardLibraryView? libraryListView;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements() => ViewText.Localise(gameObject);

    public override void InitUIPanel()
    {
        var options = new CardItemOptions(OnCardClick, true, true, true, false, false, false, 1f, true, false, false, false);
        if (gameObject.FindCom("Scroll View") is { } list) libraryListView = new CardLibraryView(list, options);
        careerGroup = new UIGroup(CardScreenTabs.Find(gameObject, TabPath, Tabs), OnTabChange, null);
        CardScreenTabs.ShowByLevel(gameObject, TabPath, Tabs);
    }

    public override void OnShowPanel() => careerGroup?.Change((int)Careertype);

    public void OnTabChange(int index)
    {
        var list = UIPokedexDataMgr.instance.GetPokedexCfg(index);
        Careertype = (EUICareerType)index;
        libraryListView?.UpdateList(UIPokedexDataMgr.SortCard(list));
    }

    public void OnCardClick(PartCardItem cell)
    {
        if (cell.cardCfg is { } row) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.PokedexInfo, new PanelData(row));
    }

    public override void OnHidePanel()
    {
        libraryListView?.Dispose();
        base.OnHidePanel();
    }
}
