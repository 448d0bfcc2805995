/*
 * Shows one item's offers for one unit and for ten, with prices taken from QuickBuyKind. InitData
 * sets buyID before OnShowPanel prepares the two item cells and calls Refresh, which writes the
 * texts and prices. The buttons only forward to the delegates that UIQuickBuyLogic assigns, and
 * that logic reads buyID and lackNum back when it buys. Refresh also runs on Refresh_BuyBomb, so
 * the held count follows a purchase.
 */
using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>
/// The quick-buy panel: one unit or ten of a consumable for diamonds. The item it opens with picks the kind, its
/// price and its request; with no item it sells mining bombs.
/// </summary>
public class UIQuickBuyPanel : UIBasePanel
{
    public UIEventListener.VoidDelegate? OnBuyOne;
    public UIEventListener.VoidDelegate? OnBuyTen;
    public UIEventListener.VoidDelegate? OnClose;
    public UIBagItem? Item1;
    public UIBagItem? Item10;
    public UILabel? MoneyNum1;
    public UILabel? MoneyNum10;
    public UILabel? Title;
    public UILabel? TipLabel;
    public int buyID = UIBagConst.BombID;
    /// <summary>
    /// Both the count the second button buys and the factor in its price, so the two agree as long
    /// as they come from this field.
    /// </summary>
    public int lackNum = 10;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        MoneyNum1 = gameObject.FindThenScript<UILabel>("Buy1Btn/Price");
        MoneyNum10 = gameObject.FindThenScript<UILabel>("Buy10Btn/Price");
        Title = gameObject.FindThenScript<UILabel>("Title");
        TipLabel = gameObject.FindThenScript<UILabel>("TipLabel");
        // The delegate is passed as a lambda so that it is looked up at click time; a handler
        // assigned after binding still works.
        Click("Buy1Btn", () => OnBuyOne);
        Click("Buy10Btn", () => OnBuyTen);
        Click("CloseBtn", () => OnClose);
    }

    /// <summary>
    /// Missing data, or data that is not an int, falls back to the bomb rather than keep the item
    /// of an earlier opening.
    /// </summary>
    public override void InitData(PanelData? data) => buyID = data?.data is int id ? id : UIBagConst.BombID;

    public override void OnShowPanel()
    {
        // The cells are kept across openings: OnHidePanel disposes them without clearing the
        // fields, and Refresh fills them again.
        Item1 ??= BagItemUtil.GetBagItem(gameObject.FindCom("BuyItem/PART_Item_1"));
        Item10 ??= BagItemUtil.GetBagItem(gameObject.FindCom("BuyItem/PART_Item_10"));
        Refresh();
    }

    public void Refresh()
    {
        if (Title != null) Title.text = Language.text("UI_Mining_buyboom", ItemCfgHelper.instance.GetItemName(buyID));
        if (TipLabel != null) TipLabel.text = Language.text("ui_ItemSurplusNum", UIBagUtil.BagCount(buyID));
        // Reset before the cell and the price below use it.
        lackNum = 10;
        Item1?.UpdateItem(buyID, 1, true);
        Item10?.UpdateItem(buyID, lackNum, true);
        if (QuickBuyKind.Of(buyID) is not { } kind)
        {
            // an item nothing here can price: no price of an earlier opening may stand beside it
            OutLog.LogError("the quick-buy panel was opened for item " + buyID + ", which it cannot price; its offers are off", Environment.StackTrace);
            SetPrices(string.Empty, string.Empty);
            return;
        }
        TipLabel?.gameObject.SetActive(true);
        var unit = kind.UnitPrice(buyID);
        // A unit price of 30 shows as 30 and 300.
        SetPrices(unit.ToString(CultureInfo.InvariantCulture), (unit * lackNum).ToString(CultureInfo.InvariantCulture));
    }

    public override void OnHidePanel()
    {
        Item1?.Dispose();
        Item10?.Dispose();
        AssetMgr.instance.ReleaseUnusedAsset();
    }

    private void SetPrices(string one, string ten)
    {
        if (MoneyNum1 != null) MoneyNum1.text = one;
        if (MoneyNum10 != null) MoneyNum10.text = ten;
    }

    private void Click(string path, Func<UIEventListener.VoidDelegate?> handler)
    {
        if (gameObject.FindCom(path) is { } go) MyEventListener.Get(go).onClick = g => handler()?.Invoke(g);
    }
}
