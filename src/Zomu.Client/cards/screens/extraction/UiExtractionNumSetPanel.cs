/*
 * Lets the player pick how many fragments of one card to turn into extraction currency. InitData
 * stores the card, OnShowPanel starts the count at 1, and the minus, plus and all buttons change
 * ItemNum and then call UpdateCounts to redraw. Confirm sends the request but does not touch the
 * bag or the labels; the logic calls UpdateCounts when the reply arrives, and that call also
 * closes the panel once nothing is held. Closing only posts a hide message, and OnHidePanel does
 * the clearing.
 */
using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>
/// How many of one card's spare fragments to extract: minus, plus and all over the fragments held, with the yield in
/// the extraction currency. It stays open after a request and hides once the card has no fragments left.
/// </summary>
public sealed class UiExtractionNumSetPanel : UIBasePanel
{
    public UILabel? ItemName;
    public UISprite? IconBJ;
    public UITexture? Icon;
    public UILabel? ThisNum;
    public UILabel? Gold;
    public UISprite? GoldSprite;
    public GameObject? RedBtn;
    public GameObject? AddBtn;
    public GameObject? AllBtn;
    public GameObject? ConfirmBtn;
    public GameObject? CloseBtn;
    /// <summary>
    /// Set by InitData and cleared on hide; null means there is no card to act on, and Held then
    /// reads 0.
    /// </summary>
    public PlayerCardRecord? cardvo;
    public CardCfg? Cardcfg;

    /// <summary>The chosen count; 0 while hidden.</summary>
    public int ItemNum;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_Event);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        ItemName = gameObject.FindThenScript<UILabel>("ItemName");
        IconBJ = gameObject.FindThenScript<UISprite>("IconBJ");
        Icon = gameObject.FindThenScript<UITexture>("IconBJ/Icon");
        ThisNum = gameObject.FindThenScript<UILabel>("SetNum/ThisNum");
        Gold = gameObject.FindThenScript<UILabel>("SetNum/Univalent/Gold");
        GoldSprite = gameObject.FindThenScript<UISprite>("SetNum/Univalent/Sprite");
        RedBtn = gameObject.FindCom("SetNum/RedBtn");
        AddBtn = gameObject.FindCom("SetNum/AddBtn");
        AllBtn = gameObject.FindCom("SetNum/AllBtn");
        ConfirmBtn = gameObject.FindCom("ConfirmBtn");
        CloseBtn = gameObject.FindCom("CloseBtn");
    }

    public override void AddDelegate()
    {
        if (RedBtn != null) MyEventListener.Get(RedBtn).onClick = _ => Less();
        if (AddBtn != null) MyEventListener.Get(AddBtn).onClick = _ => More();
        if (AllBtn != null) MyEventListener.Get(AllBtn).onClick = _ => All();
        if (ConfirmBtn != null) MyEventListener.Get(ConfirmBtn).onClick = _ => Confirm();
        if (CloseBtn != null) MyEventListener.Get(CloseBtn).onClick = _ => Close();
    }

    public override void InitData(PanelData? panelData)
    {
        // Data of another type counts as no card; the panel is closed later, in OnShowPanel.
        cardvo = panelData?.data as PlayerCardRecord;
        Cardcfg = cardvo?.cfg;
        if (cardvo == null) OutLog.LogError("extraction count: opened without a card; it hides");
    }

    /// <summary>The fragments held now, read from the bag.</summary>
    public int Held => cardvo?.SuiPianNum ?? 0;

    public override void OnShowPanel()
    {
        // The first entry of the card's pcs is the id of its fragment item. A missing card row, a
        // null list and an empty list all give null here and lead to the close below.
        var fragment = Cardcfg is { pcs: [var first, ..] } ? ItemCfgHelper.instance.GetCfg(first) : null;
        if (cardvo == null || fragment == null)
        {
            if (cardvo != null) OutLog.LogError("extraction count: card " + cardvo.baseId + " has no fragment item row; it hides");
            Close();
            return;
        }
        // Relies on OnHidePanel having left the count at 0, so the panel opens with 1 chosen.
        ItemNum++;
        if (GoldSprite != null) GoldSprite.spriteName = ExtractionCurrency.Icon;
        if (ItemName != null) ItemName.text = cardvo.Name;
        if (IconBJ != null) IconBJ.spriteName = UIBagUtil.GetBorderName(fragment.bagType == EBagType.Fragment);
        if (Icon != null) Icon.mainTexture = AssetMgr.LoadIcon(fragment.icon);
        // last: a card with no fragment left hides the panel here, and the hide lets go of the card
        UpdateCounts();
    }

    /// <summary>The chosen count over the fragments held and its yield; no fragment left hides the panel.</summary>
    public void UpdateCounts()
    {
        // The card is gone once the panel has hidden, so a late call has nothing to draw.
        if (cardvo == null) return;
        var held = Held;
        if (ThisNum != null) ThisNum.text = ItemNum.ToString(CultureInfo.InvariantCulture) + "/" + held.ToString(CultureInfo.InvariantCulture);
        // Widened to long before multiplying, since count times yield can pass the int range:
        // 60,000 fragments at 50,000 each make 3,000,000,000. For 3 at 50 the label reads 150;
        // without a card row it reads 0.
        if (Gold != null) Gold.text = ((long)ItemNum * (Cardcfg?.refine ?? 0)).ToString(CultureInfo.InvariantCulture);
        // Comes after the labels are written, because hiding blanks them and drops the card.
        if (held < 1) Close();
    }

    public override void OnHidePanel()
    {
        // Back to 0, not 1, because OnShowPanel adds the first one itself.
        ItemNum = 0;
        if (ThisNum != null) ThisNum.text = string.Empty;
        if (Gold != null) Gold.text = string.Empty;
        if (ItemName != null) ItemName.text = string.Empty;
        if (Icon != null) Icon.mainTexture = null;
        cardvo = null;
        Cardcfg = null;
        base.OnHidePanel();
    }

    public override void BgClickEvent() => Close();

    private static void Close() => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.CuiquNumSet);

    private void Less()
    {
        // Minus stops at 1: from 3 it goes to 2, then 1, and further taps do nothing.
        if (ItemNum <= 1) return;
        ItemNum--;
        UpdateCounts();
    }

    private void More()
    {
        // Held is read again on each tap, so the ceiling follows the bag as it changes.
        if (ItemNum >= Held) return;
        ItemNum++;
        UpdateCounts();
    }

    private void All()
    {
        // With nothing held this sets 0, and UpdateCounts then closes the panel.
        ItemNum = Held;
        UpdateCounts();
    }

    private void Confirm()
    {
        var held = Held;
        if (cardvo == null || held < 1) return;
        if (ItemNum < 1) ItemNum = 1;
        // The count may be stale if the bag shrank since it was chosen: 8 chosen with 5 still held
        // requests 5.
        UICardRequest.CardExctaration(cardvo.cardId, Math.Min(ItemNum, held));
        // Starts the next request from 1, which stays within the holdings as long as a fragment is
        // left. The label follows when the reply triggers UpdateCounts.
        ItemNum = 1;
    }
}
