/*
 * Accepts either an owned card or a bare card row: InitData sorts the payload into data and cfg,
 * and OnShowPanel draws from them. Pictures, texts and bond cards come from cfg in both cases;
 * only the stats depend on whether there is a record. The bond cells are bound once from the
 * grid's children and reused on every show. The close button forwards to OnHide, which
 * UICardIntroduceLogic assigns.
 */
using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>
/// A card's introduction: its two large pictures, name, description, bond cards and stats, for an owned card or for
/// a card row alone (the stats then as at the tier's top star count).
/// </summary>
public sealed class UICardIntroduceView : UIBasePanel
{
    public UIEventListener.VoidDelegate? OnHide;
    /// <summary>
    /// Null when the view was opened with a row alone; OnShowPanel picks the source of the stats by
    /// this.
    /// </summary>
    public PlayerCardRecord? data;
    public CardCfg? cfg;
    public UITexture? Image2;
    public UITexture? Image3;
    public UILabel? CardName;
    public UIScrollView? DescView;
    public UILabel? Desc;
    /// <summary>
    /// Filled at binding only, so the number of cells found there is the most bond cards that can
    /// be shown.
    /// </summary>
    public readonly List<PartCardItem> FriendCard = new();
    public UIGrid? Grid;
    public UICardAttributeView? attributeView;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        Image2 = gameObject.FindThenScript<UITexture>("BigTexturePanel/Image2");
        Image3 = gameObject.FindThenScript<UITexture>("BigTexturePanel/Image3");
        CardName = gameObject.FindThenScript<UILabel>("introducebk/Title/CardName");
        DescView = gameObject.FindThenScript<UIScrollView>("introducebk/Panel");
        Desc = gameObject.FindThenScript<UILabel>("introducebk/Panel/Label");
        Grid = gameObject.FindThenScript<UIGrid>("introducebk/Jiban/Grid");
        if (Grid != null)
        {
            for (var i = 0; i < Grid.transform.childCount; i++)
            {
                // Children are found by numbered name, with the child count only as the upper
                // bound. A number without a holder is skipped, so a cell's place in FriendCard can
                // differ from the number in its name.
                if (Grid.gameObject.FindCom("PART_Card" + i.ToString(CultureInfo.InvariantCulture)) is not { } holder) continue;
                if (CardItemUtil.GetCardItem(holder, CardItemOptions.Plain()) is { } cell) FriendCard.Add(cell);
            }
        }
        if (gameObject.FindCom("CardData") is { } stats) attributeView = new UICardAttributeView(null, stats, false);
    }

    public override void AddDelegate()
    {
        if (gameObject.FindCom("Closebtn") is { } close) MyEventListener.Get(close).onClick = b => OnHide?.Invoke(b);
    }

    public override void InitData(PanelData? panelData)
    {
        // A bare row must clear data, or the stats of an owned card shown earlier would appear
        // beside the new row. A payload of another type changes neither field.
        switch (panelData?.data)
        {
            case PlayerCardRecord card:
                data = card;
                cfg = card.cfg;
                break;
            case CardCfg row:
                data = null;
                cfg = row;
                break;
        }
    }

    public override void OnShowPanel()
    {
        if (cfg is not { } row)
        {
            OutLog.LogError("the card introduction has no card row to show", Environment.StackTrace);
            return;
        }
        if (Image2 != null) Image2.mainTexture = AssetMgr.LoadIcon(row.halfBody);
        if (Image3 != null) Image3.mainTexture = AssetMgr.LoadIcon(row.QiYueIcon);
        if (CardName != null) CardName.text = row.Name;
        if (Desc != null)
        {
            Desc.text = row.description;
            // The label's size is read after the new text is assigned, so keep this below the
            // assignment.
            if (Desc.GetComponent<BoxCollider>() is { } box) box.size = new System.Numerics.Vector3(Desc.width, Desc.height, 0);
        }
        ScrollViewUtil.ResetPositionToTop(DescView);
        var fetters = row.Fetters;
        for (var i = 0; i < FriendCard.Count; i++)
        {
            // With 4 cells and 2 bond cards, cells 0 and 1 are filled and cells 2 and 3 are
            // hidden; a fifth bond card would have no cell and is left out. The grid is laid out
            // afterwards, once visibility is settled.
            var shown = i < fetters.Count;
            FriendCard[i].gameObject?.SetActive(shown);
            if (shown) FriendCard[i].UpdateItem(fetters[i], 1, null);
        }
        Grid?.Reposition();
        if (data == null) attributeView?.UpdateData(row);
        else attributeView?.UpdateData(data, true);
    }
}
