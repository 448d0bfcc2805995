using System.Numerics;
using VoidDelegate = Zomu.Platform.UI.UIEventListener.VoidDelegate;

namespace Zomu.Client.Guild;

/// <summary>
/// The chooser of the player's own card pieces to ask the guild for; in card mode (the friend screen's) the
/// player's cards, one of which is lent to friends.
/// </summary>
public sealed class UIGuildFragmentChooserPanel : UIBasePanel
{
    public const string CellView = "UI_Bag/PART_Item";

    public VoidDelegate? OnClose;

    /// <summary>A tap on a cell.</summary>
    public BagItemClick? OnItemClick;

    /// <summary>True: the pieces to ask for; false: the cards to lend.</summary>
    public bool isPiece = true;

    public BagItemOptions? options;
    public UIItemGrid<UIBagItem>? pieceGrid;
    public UILabel? TitleName;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    /// <summary>Each fragment of the owned cards once, at its first appearance, in the order the cards are held.</summary>
    public static List<int> PieceIds(IEnumerable<PlayerCardRecord> cards)
    {
        var ids = new List<int>();
        foreach (var card in cards)
        {
            if (CardCfgHelper.instance.GetCfg(card.baseId) is not { } cfg) continue;
            foreach (var id in cfg.pcs)
            {
                if (!ids.Contains(id)) ids.Add(id);
            }
        }
        return ids;
    }

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        TitleName = gameObject.FindThenScript<UILabel>("TitleName");
        options = new BagItemOptions(item => OnItemClick?.Invoke(item), 1f, true, false, false, null, true, Vector2.Zero);
        if (gameObject.FindCom("Scroll View/Grid") is { } grid)
        {
            pieceGrid = new UIItemGrid<UIBagItem>(grid, CellView, gameObject.FindThenScript<UIScrollView>("Scroll View"), this);
            pieceGrid.SetInitArgs([options]);
        }
    }

    public override void AddDelegate()
    {
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = g => OnClose?.Invoke(g);
    }

    public override void InitData(PanelData? panelData) => isPiece = panelData?.data is not false;

    public override void OnShowPanel()
    {
        var cards = UICardDataMgr.instance.cardAllList;
        List<object?> cells;
        if (isPiece)
        {
            if (TitleName != null) TitleName.text = Language.text("UI_Guild_ChoicePiece");
            cells = PieceIds(cards).ConvertAll(id => (object?)new UIBagItemData(id, -1));
        }
        else
        {
            if (TitleName != null) TitleName.text = Language.text("UI_Fri_myfrizhuzhan_title");
            cells = cards.ConvertAll(c => (object?)new UIBagItemData(c.baseId) { cardStar = c.star });
        }
        pieceGrid?.UpdateList(cells, true);
    }

    public override void OnHidePanel()
    {
        pieceGrid?.Dispose();
        base.OnHidePanel();
        AssetMgr.instance.ReleaseUnusedAsset();
    }
}
