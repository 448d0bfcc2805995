/*
 * Fills one cell of the draw result screen and answers taps on it. Show activates the cell, drops
 * the rows of the previous result and takes the card path when CardID is nonzero, otherwise the
 * item path; both write the picture and number through SetIcon and SetCount. On the card path
 * UIDrawResultData tells whether the card came as pieces, and then the cell is drawn like an item.
 * The row found stays in cardCfg or itemCfg, and OnClick later picks the view to open from those
 * two fields, so they have to match what the cell displays.
 */
using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Shop;

/// <summary>
/// One of the draw result screen's ten result cells: a card that stays a card shows its stars, a card that came as its
/// pieces shows their sum and adds its text row, an item shows its count.
/// </summary>
public sealed class UITopupDrawResultItem
{
    public readonly GameObject go;
    public readonly UITexture? texture;
    public readonly UILabel? itemNum;
    public readonly UISprite? frame;
    public readonly UISprite? typeQuality;
    public readonly UISprite? quality;

    public UIBagItemData? data;
    public CardCfg? cardCfg;
    public ItemCfg? itemCfg;

    private readonly UIDrawResultPanel _screen;

    public UITopupDrawResultItem(GameObject go, UIDrawResultPanel screen)
    {
        // The cell object is required, while the child widgets found below may be null and are
        // tested before each use.
        this.go = go ?? throw new ArgumentNullException(nameof(go));
        _screen = screen;
        frame = go.GetComponent<UISprite>();
        texture = go.FindThenScript<UITexture>("Texture");
        itemNum = go.FindThenScript<UILabel>("ItemNum");
        using (ViewLookup.Quiet())
        {
            typeQuality = go.transform.Find("TypeQuality")?.gameObject.GetComponent<UISprite>();
            quality = go.transform.Find("Quality")?.gameObject.GetComponent<UISprite>();
            // the cell's own badges and marks belong to the bag's cells, not to a draw result
            go.transform.Find("SysTips")?.gameObject.SetActive(false);
            go.transform.Find("selected")?.gameObject.SetActive(false);
        }
        MyEventListener.Get(go).onClick = _ => OnClick();
    }

    /// <summary>
    /// With data gone, a tap that still reaches OnClick returns at its first check.
    /// </summary>
    public void Clear()
    {
        data = null;
        cardCfg = null;
        itemCfg = null;
        go.SetActive(false);
    }

    /// <summary>Shows the result at place <paramref name="k"/> of the draw.</summary>
    public void Show(UIBagItemData shown, int k)
    {
        ArgumentNullException.ThrowIfNull(shown);
        go.SetActive(true);
        data = shown;
        // Each path sets only its own row, so both are reset first. An itemCfg left from an
        // earlier choice item would otherwise win in OnClick over the card now shown.
        cardCfg = null;
        itemCfg = null;
        if (shown.CardID != 0) ShowCard(shown, k);
        else ShowItem(shown);
    }

    private void ShowCard(UIBagItemData shown, int k)
    {
        cardCfg = CardCfgHelper.instance.GetCfg(shown.CardID);
        if (cardCfg == null) OutLog.LogError("draw result: card kind " + shown.CardID + " has no card row; its cell shows no picture", Environment.StackTrace);
        // A missing card row passes null here, which empties the picture. The pieces branch below
        // may set the icon a second time.
        SetIcon(cardCfg?.icon);
        if (UIDrawResultData.instance.GetDecomposedCardVo(shown.CardID, k) is { } converted)
        {
            var pieces = UIDrawResultData.Pieces(converted.vo);
            // The number is the total over all piece kinds: counts of 10 and 5 show "15". The text
            // row added next still names each kind with its own count.
            SetCount(true, pieces.Sum(p => p.count).ToString(CultureInfo.InvariantCulture));
            _screen.AddCardText(string.Concat(pieces.Select(p => ItemCfgHelper.Counted(ItemCfgHelper.instance.GetItemName(p.item), p.count))));
            if (frame != null) frame.spriteName = UIBagUtil.GetBorderName(true);
            SetIcon(converted.vo.cfg?.icon ?? cardCfg?.icon);
            // The quality colour and the fragment mark follow the first piece only. With no
            // pieces, or no row for that item, first is null, fragment comes out false and both
            // marks are hidden.
            var first = pieces.Count > 0 ? ItemCfgHelper.instance.GetItemCfg(pieces[0].item) : null;
            if (quality != null)
            {
                quality.enabled = first != null;
                if (first != null) quality.color = first.Quality();
            }
            if (typeQuality != null)
            {
                var fragment = first?.bagType == EBagType.Fragment;
                typeQuality.gameObject.SetActive(fragment);
                if (fragment) typeQuality.spriteName = BagItemUtil.GetCardFragmentQuality(first!.MinType);
            }
            // Leaving here keeps the star text and the plain card border below from overwriting
            // the pieces display.
            return;
        }
        // Zero stars hides the label and also empties its text.
        SetCount(shown.cardStar != 0, shown.cardStar == 0 ? string.Empty : UIBagItem.StarText(shown.cardStar));
        if (frame != null) frame.spriteName = UIBagUtil.GetBorderName(false);
        if (quality != null) quality.enabled = false;
        if (typeQuality != null)
        {
            typeQuality.gameObject.SetActive(true);
            // Without a card row the mark is chosen for card type 0.
            typeQuality.spriteName = BagItemUtil.GetCardFragmentQuality(cardCfg?.cardMinType ?? 0);
        }
    }

    private void ShowItem(UIBagItemData shown)
    {
        itemCfg = ItemCfgHelper.instance.GetItemCfg(shown.id);
        SetCount(true, shown.num.ToString(CultureInfo.InvariantCulture));
        // Without a row the count set above stays visible, while the picture, quality and type
        // marks are cleared so that nothing of an earlier result remains in them.
        if (itemCfg == null)
        {
            OutLog.LogError("draw result: item " + shown.id + " has no item row; its cell shows the count alone", Environment.StackTrace);
            SetIcon(null);
            if (quality != null) quality.enabled = false;
            typeQuality?.gameObject.SetActive(false);
            return;
        }
        SetIcon(itemCfg.icon);
        // One test decides both the border and whether the type mark is shown; the mark's sprite
        // is only looked up for fragments.
        var fragment = itemCfg.bagType == EBagType.Fragment;
        if (frame != null) frame.spriteName = UIBagUtil.GetBorderName(fragment);
        if (quality != null)
        {
            quality.enabled = true;
            quality.color = itemCfg.Quality();
        }
        if (typeQuality != null)
        {
            typeQuality.gameObject.SetActive(fragment);
            if (fragment) typeQuality.spriteName = BagItemUtil.GetCardFragmentQuality(itemCfg.MinType);
        }
    }

    private void SetIcon(string? icon)
    {
        // A null or empty name clears the texture, so a refilled cell does not keep its last
        // picture.
        if (texture != null) texture.mainTexture = string.IsNullOrEmpty(icon) ? null : AssetMgr.LoadIcon(icon);
    }

    private void SetCount(bool shown, string text)
    {
        if (itemNum == null) return;
        itemNum.gameObject.SetActive(shown);
        itemNum.text = text;
    }

    /// <summary>An item to choose from opens its choice; any other result its details, beside the cell.</summary>
    public void OnClick()
    {
        if (data == null) return;
        // Only the item path sets itemCfg, so a card never opens the choice view. This test comes
        // before the details, which the same item would otherwise open.
        if (itemCfg is { canUse: 2 } choose)
        {
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ItemSelectUse, new PanelData(choose, 0));
            return;
        }
        var at = go.transform.UIPosition();
        var position = new Vector2(at.X, at.Y);
        // Show leaves at most one of the two rows set. When its lookup found none, the tap opens
        // nothing.
        if (cardCfg != null) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ItemDetails, new PanelData(new UIBagItemDetailsData(cardCfg, position, Vector2.Zero)));
        else if (itemCfg != null) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ItemDetails, new PanelData(new UIBagItemDetailsData(itemCfg, position, Vector2.Zero)));
    }
}
