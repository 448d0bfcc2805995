namespace Zomu.Client.Cards;

/// <summary>
/// The cards an awakening may consume, of the kind its row allows: those meeting the row's star and quality first,
/// each part by grade. The list is sorted in a copy, since the career list it starts from is the library list the
/// info screen's arrows walk.
/// </summary>
public sealed class UICardAwakenSelect : UIBasePanel
{
    public UIEventListener.VoidDelegate? CloseBtn;
    public UILabel? TipsLabel;
    public GameObject? grid;
    public PlayerCardRecord? data;
    public UIItemGrid<UICardAwakenSelectItem>? awakenGrid;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.TransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        TipsLabel = gameObject.FindThenScript<UILabel>("TipsLabel");
        grid = gameObject.FindCom("CanJuexingPanel/Grid");
        if (grid != null) awakenGrid = new UIItemGrid<UICardAwakenSelectItem>(grid, CardItemUtil.CardView, gameObject.FindThenScript<UIScrollView>("CanJuexingPanel"), this);
    }

    public override void AddDelegate()
    {
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = b => CloseBtn?.Invoke(b);
    }

    public override void InitData(PanelData? panelData) => data = panelData?.data as PlayerCardRecord;

    public override void OnShowPanel()
    {
        if (data?.EvolutionCfg is not { } row)
        {
            OutLog.LogError("awakening choice: card " + (data?.cardId.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none") + " has no awakening row; nothing is listed");
            awakenGrid?.UpdateList(new List<object?>(), true);
            return;
        }
        if (TipsLabel != null) TipsLabel.text = Language.text("ui_selectJXcard", row.copyCardStar, Language.text(NumberedName.Of("CardQuality_", row.copyCardQuality)));
        awakenGrid?.UpdateList(Candidates(data, row).Cast<object?>().ToList(), true);
    }

    public override void OnHidePanel()
    {
        awakenGrid?.Dispose();
        base.OnHidePanel();
    }

    /// <summary>The cards of the row's kind but the card itself: those meeting the row first, each part smallest grade first.</summary>
    public static List<PlayerCardRecord> Candidates(PlayerCardRecord card, CardEvolutionCfg row)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(row);
        var sorted = UICardDataMgr.instance.GetAwakenMaterials(card, row).OrderBy(c => c.grade).ToList();
        return sorted.Where(c => UICardDataMgr.MeetsAwakening(c, row)).Concat(sorted.Where(c => !UICardDataMgr.MeetsAwakening(c, row))).ToList();
    }
}
