/*
 * Draws the detail side for one held item and starts its use or sale. OnBindPanelElements looks
 * the widgets up by child path and wires the two buttons. UpdateData then fills the widgets for an
 * entry or blanks them, while RefreshData renews only the count from the bag. The shared state is
 * goodsVo: both buttons act on the entry it holds at the moment of the click.
 */
using System.Globalization;

namespace Zomu.Client.Items;

/// <summary>
/// The bag's right side for a bag entry: picture, name, count, sale price, description, up to three places where
/// more can be had, and the use and sale buttons.
/// </summary>
public sealed class UIItemStorageView : UIBagBaseView
{
    public const int JumpLines = 3;

    public UITexture? ItemImage;
    public UILabel? ItemName;
    public UILabel? ItemNum;
    public readonly List<UIBagJumpPositionsItem> jumpItems = new();
    public UILabel? PriceVal;
    public UILabel? PropsDescription;
    public GameObject? BtnUse;
    public GameObject? BtnSale;
    public GoodsRecord? goodsVo;
    public UIScrollView? descView;
    public GameObject? SellPrice;
    /// <summary>
    /// Held as one delegate instance because Dispose must hand the timer the same handler that
    /// UpdateData scheduled; a new lambda there would not be equal to it.
    /// </summary>
    private readonly Handler _descriptionToTop;

    public UIItemStorageView(UIBagPanel parent, GameObject go)
        : base(parent, go)
    {
        _descriptionToTop = () => ScrollViewUtil.ResetPositionToTop(descView);
    }

    public override void OnBindPanelElements()
    {
        ItemImage = go.FindThenScript<UITexture>("ItemImage");
        ItemName = go.FindThenScript<UILabel>("ItemName");
        ItemNum = go.FindThenScript<UILabel>("ItemNum");
        for (var i = 0; i < JumpLines; i++)
        {
            // A missing line is skipped, not stored as null, so jumpItems can be shorter than
            // JumpLines. Without Position1, index 1 holds Position2.
            if (go.FindCom("ActivePositions/Position" + i.ToString(CultureInfo.InvariantCulture)) is { } line) jumpItems.Add(new UIBagJumpPositionsItem(line));
        }
        PriceVal = go.FindThenScript<UILabel>("SellPrice/PriceVal");
        PropsDescription = go.FindThenScript<UILabel>("Panel/PropsDescription");
        BtnUse = go.FindCom("BtnUse");
        BtnSale = go.FindCom("BtnSale");
        descView = go.FindThenScript<UIScrollView>("Panel");
        SellPrice = go.FindCom("SellPrice");
        if (BtnUse != null) MyEventListener.Get(BtnUse).onClick = _ => OnUse();
        if (BtnSale != null) MyEventListener.Get(BtnSale).onClick = _ => PostMessage(SendType.Sell);
    }

    /// <summary>Shows an entry; none empties the view and hides its price, buttons and sources.</summary>
    public void UpdateData(GoodsRecord? vo)
    {
        ShowView();
        goodsVo = vo;
        var row = vo?.Cfg;
        // An entry without a config row is drawn blank just like no entry, though goodsVo still
        // keeps it.
        if (vo == null || row == null)
        {
            if (ItemImage != null) ItemImage.mainTexture = null;
            LabelText.SetText(ItemName, string.Empty);
            LabelText.SetText(ItemNum, string.Empty);
            LabelText.SetText(PriceVal, string.Empty);
            LabelText.SetText(PropsDescription, string.Empty);
            SellPrice?.SetActive(false);
            BtnUse?.SetActive(false);
            BtnSale?.SetActive(false);
            foreach (var line in jumpItems) line.go.SetActive(false);
        }
        else
        {
            if (ItemImage != null) ItemImage.mainTexture = row.icon.Length == 0 ? null : AssetMgr.LoadIcon(row.icon);
            LabelText.SetText(ItemName, row.name);
            LabelText.SetText(ItemNum, vo.goodsNum.ToString(CultureInfo.InvariantCulture));
            SellPrice?.SetActive(row.canSell != 0);
            LabelText.SetText(PriceVal, row.price.ToString(CultureInfo.InvariantCulture));
            LabelText.SetText(PropsDescription, row.description);
            // Both usable kinds get the button; kind 2 is the box whose reward is chosen after the
            // quantity dialog is confirmed. Enchant scrolls get none, whatever canUse says.
            BtnUse?.SetActive(row.canUse is 1 or 2 && row.childType != EChildItemType.EnchantScroll);
            // Stricter than the price above: the button needs exactly 1, while any value but 0
            // shows the price.
            BtnSale?.SetActive(row.canSell == 1);
            var sources = row.OutputCfg;
            for (var i = 0; i < jumpItems.Count; i++)
            {
                if (i < sources.Count) jumpItems[i].UpdateItem(sources[i], true);
                else jumpItems[i].go.SetActive(false);
            }
        }
        // Waits one frame, so the scroll reset runs after the new text is set, in the blank case
        // too.
        TimerManager.instance.DoFrameOnce(1, _descriptionToTop, true);
    }

    /// <summary>The count of the entry shown; the view hides once the bag no longer holds it.</summary>
    public void RefreshData()
    {
        if (goodsVo == null) return;
        // Looks up by id and then replaces goodsVo, so a dialog opened later gets the current
        // record and count.
        var held = UIBagDataMgr.instance.GetItemByCfgID(goodsVo.baseId);
        if (held == null)
        {
            HideView();
            return;
        }
        goodsVo = held;
        LabelText.SetText(ItemNum, held.goodsNum.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Opens the quantity dialog to use or sell the entry shown.</summary>
    public void PostMessage(SendType type)
    {
        if (goodsVo == null) return;
        // The record goes along whole, as the dialog takes its goodsNum as the upper limit of the
        // count.
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.SaleNum, new PanelData(new QuantityDialogRecord { type = type, goods = goodsVo }));
    }

    public override void Dispose()
    {
        // A reset scheduled by UpdateData may still be waiting; it is removed before the view is
        // torn down.
        TimerManager.instance.RemoveHandler(_descriptionToTop);
        if (ItemImage != null) ItemImage.mainTexture = null;
        base.Dispose();
    }

    /// <summary>Experience cards are given to cards and drawings make equipment, each on its own screen; anything else is used here.</summary>
    private void OnUse()
    {
        switch (goodsVo?.Cfg?.childType)
        {
            // Reached with no entry as well as with an entry lacking a row, since the
            // null-conditional chain yields null for both.
            case null:
                return;
            case EChildItemType.CardEXP:
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CardLibrary);
                break;
            case EChildItemType.Drawing:
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Equip);
                break;
            default:
                PostMessage(SendType.Use);
                break;
        }
    }
}
