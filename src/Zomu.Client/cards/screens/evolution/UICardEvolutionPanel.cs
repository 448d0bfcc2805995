/*
 * Previews one evolution row on a secondary panel. InitData looks the row up by the id it was
 * opened with, and OnShowPanel draws it, so the data must be set before the panel is shown. Cells,
 * names and conditions are matched to the row's values purely by list position. The buttons only
 * forward to OnConfirm and OnClose, which the panel's logic supplies.
 */
using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>
/// The preview of an evolution row: the card to evolve, the card it consumes and the card it becomes, each at its
/// star, with the conditions in red where the player falls short, and the gold it takes.
/// </summary>
public sealed class UICardEvolutionPanel : UIBasePanel
{
    /// <summary>
    /// Must agree with the three entries OnShowPanel builds: the card to evolve, the consumed card
    /// and the result, in that order.
    /// </summary>
    public const int CardCells = 3;

    public int EvolutionID;
    public CardEvolutionCfg? cfg;
    public readonly List<PartCardItem> cards = new();
    public readonly List<UILabel> cardNames = new();
    public readonly List<UILabel> conditions = new();
    public UILabel? GoldCost;
    public UIEventListener.VoidDelegate? OnConfirm;
    public UIEventListener.VoidDelegate? OnClose;
    private GameObject? _confirm;
    private GameObject? _close;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        for (var i = 1; i <= CardCells; i++)
        {
            var at = "ThreeCards/Card" + i.ToString(CultureInfo.InvariantCulture);
            // The prefab counts its cards from 1, the lists from 0: Card1 becomes cards[0]. A
            // missing child is skipped rather than stored as null, so positions match the row's
            // cards only while the children before it exist.
            if (gameObject.FindCom(at + "/PART_Card") is { } cell) cards.Add(new PartCardItem(cell, CardItemOptions.Plain()));
            if (gameObject.FindThenScript<UILabel>(at + "/CardName") is { } name) cardNames.Add(name);
        }
        if (gameObject.FindCom("Condition") is { } condition)
        {
            // The child count is just an upper bound for the names tried, Cond0 upwards; children
            // with other names are passed over. As with the cards, a gap in the numbering moves
            // later labels down one position.
            for (var i = 0; i < condition.transform.childCount; i++)
            {
                if (condition.FindThenScript<UILabel>("Cond" + i.ToString(CultureInfo.InvariantCulture)) is { } label) conditions.Add(label);
            }
        }
        GoldCost = gameObject.FindThenScript<UILabel>("GoldCost/GoldCost");
        _confirm = gameObject.FindCom("ConfirmBtn");
        _close = gameObject.FindCom("CloseBtn");
    }

    public override void AddDelegate()
    {
        // The delegate is read at the moment of the click, so the logic may assign OnConfirm after
        // this has run.
        if (_confirm != null) MyEventListener.Get(_confirm).onClick = b => OnConfirm?.Invoke(b);
        if (_close != null) MyEventListener.Get(_close).onClick = b => OnClose?.Invoke(b);
    }

    public override void InitData(PanelData? data)
    {
        // Data that is missing or not an int becomes id 0, which is looked up like any other id.
        EvolutionID = data?.data is int id ? id : 0;
        cfg = CardEvolutionCfgHelper.instance.GetCfg(EvolutionID);
        if (cfg == null) OutLog.LogError("the evolution preview was opened for row " + EvolutionID.ToString(CultureInfo.InvariantCulture) + ", which the table lacks; it shows nothing", Environment.StackTrace);
    }

    public override void OnShowPanel()
    {
        // Without a row nothing is drawn; InitData has already logged the reason.
        if (cfg is not { } row) return;
        (int card, int star)[] shown = [(row.card, row.star), (row.copyCard, row.copyCardStar), (row.cardTarget, row.starTarget)];
        for (var i = 0; i < shown.Length; i++)
        {
            var cardRow = CardCfgHelper.instance.GetCfg(shown[i].card);
            // An unknown card does not stop the preview: its name is blanked, its cell is not
            // updated, and the other cards and the gold still show.
            if (cardRow == null) OutLog.LogError("evolution " + row.id.ToString(CultureInfo.InvariantCulture) + " names card " + shown[i].card.ToString(CultureInfo.InvariantCulture) + ", which has no row");
            if (i < cards.Count && cardRow != null) cards[i].UpdateItem(cardRow, shown[i].star, null);
            if (i < cardNames.Count) cardNames[i].text = cardRow?.Name ?? string.Empty;
        }
        if (GoldCost != null) GoldCost.text = row.gold.ToString(CultureInfo.InvariantCulture);
        // The third call passes 0 for the card and the gold amount in the place of the star, which
        // makes it the gold condition.
        string[] texts = [CardUtil.GetCondition(row.card, row.star), CardUtil.GetCondition(row.copyCard, row.copyCardStar), CardUtil.GetCondition(0, row.gold)];
        // Labels beyond the three texts are blanked: with five labels, the ones at 3 and 4 become
        // empty.
        for (var i = 0; i < conditions.Count; i++) conditions[i].text = i < texts.Length ? texts[i] : string.Empty;
    }

    public override void OnHidePanel()
    {
        // The cells are disposed before the release of unused assets below, so that what they let
        // go of can be part of it.
        foreach (var card in cards) card.Dispose();
        base.OnHidePanel();
        AssetMgr.instance.ReleaseUnusedAsset();
    }
}
