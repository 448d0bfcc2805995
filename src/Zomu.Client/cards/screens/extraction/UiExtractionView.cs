/*
 * Draws one card in the extraction list and opens the count setter for it when tapped.
 * OnBindItemElements finds the widgets and installs the tap handler once; UpdateItem then fills
 * them for each card the cell is given. The two meet in Cardvo, which the handler reads when
 * tapped, so a reused cell opens the card it shows now. Widgets the prefab lacks stay null and are
 * skipped.
 */
namespace Zomu.Client.Cards;

/// <summary>One card of the extraction list: its spare fragments and what one of them yields; a tap opens the count setter.</summary>
public sealed class UiExtractionView : GridPartItem, IReleasable
{
    public PlayerCardRecord? Cardvo;
    public CardCfg? CurCard;
    public UILabel? NumLabel;
    public UISprite? Attribute;
    public UISprite? Class;
    public UISprite? currency;
    public UITexture? Image;
    public UILabel? value;
    public UISprite? Background;

    /// <summary>
    /// Leaves the cell unbound: until OnBindItemElements has run, the widget fields are null and
    /// UpdateItem draws nothing.
    /// </summary>
    public UiExtractionView()
    {
    }

    /// <summary>A cell made on its own, outside a list: bound at once, with no panel.</summary>
    public UiExtractionView(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        OnBindItemElements(go, null, null);
    }

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        // The arguments set on the list are not used by this cell, and the base binding receives
        // null in their place.
        base.OnBindItemElements(go, parent, null);
        Background = go.FindThenScript<UISprite>("Background");
        // The background doubles as the widget the base class holds for this cell.
        widget = Background;
        NumLabel = go.FindThenScript<UILabel>("Icon/NumLabel");
        Attribute = go.FindThenScript<UISprite>("Attribute");
        Class = go.FindThenScript<UISprite>("Attribute/Class");
        currency = go.FindThenScript<UISprite>("decompose/currency");
        value = go.FindThenScript<UILabel>("decompose/value");
        Image = go.FindThenScript<UITexture>("Icon/Image");
        MyEventListener.Get(go).onClick = _ =>
        {
            if (Cardvo != null) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CuiquNumSet, new PanelData(Cardvo));
        };
    }

    public override void UpdateItem(object? itemData)
    {
        Cardvo = itemData as PlayerCardRecord;
        // Anything but a card record clears Cardvo, which turns the tap off; the widgets keep what
        // they last showed.
        if (Cardvo == null) return;
        CurCard = Cardvo.cfg;
        // Cardvo stays set here, so a tap still opens the count setter, which in turn hides itself
        // because it finds no fragment item for a card without a row.
        if (CurCard == null)
        {
            OutLog.LogError("extraction cell: card " + Cardvo.cardId + " has no card row " + Cardvo.baseId);
            return;
        }
        if (Image != null) Image.mainTexture = AssetMgr.LoadIcon(CurCard.icon);
        if (Attribute != null) Attribute.spriteName = CardUtil.GetElementIcon(CurCard.element, CurCard.element2);
        if (Class != null) Class.spriteName = CardUtil.GetCareerIcon(CurCard.career);
        if (Background != null) Background.spriteName = CardUtil.GetBackground(CurCard.cardMinType);
        if (NumLabel != null) NumLabel.text = Cardvo.SuiPianNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (currency != null) currency.spriteName = ExtractionCurrency.Icon;
        // The yield of a single fragment; the count setter multiplies the same refine value by the
        // chosen count.
        if (value != null) value.text = CurCard.refine.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Dispose()
    {
        // Drops the reference to the card picture, the one texture this cell assigns itself.
        if (Image != null) Image.mainTexture = null;
    }
}
