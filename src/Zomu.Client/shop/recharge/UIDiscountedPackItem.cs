/*
 * Fills a pooled cell from a pack record. Init finds the child widgets, and OnReset runs it again;
 * UpdateItem then looks up the pack row, follows its orderId to the order row, and writes both
 * into the widgets. SetLimitText reads the pack row that UpdateItem stored, so it relies on that
 * call having come first.
 */
using System.Globalization;
using Zomu.Client.Activities;

namespace Zomu.Client.Shop;

/// <summary>
/// A pack cell of the custom gift-pack page, a part of its pooled cell object: the pack's icon, price, name, rebate
/// and purchase limit; a tap opens the pack's details. A pack without a table row goes back to the pool unshown.
/// </summary>
[LayoutName("UIDiscountedPeckItem")]
public sealed class UIDiscountedPackItem : Behaviour, IReleasable, IResettable
{
    public FixedActivityCfg? mPackCfg;
    public OrderCfg? mOrderCfg;
    public UITexture? mTexture_Icon;
    public UILabel? mLabel_Price;
    public UILabel? mLabel_Name;
    public UILabel? mLabel_Limit;
    public GameObject? Rebate;
    public UILabel? RebateLabel;

    public void OnReset() => Init();

    public void Init()
    {
        ViewText.Localise(gameObject);
        // These four lookups are kept once they succeed, while the rebate pair below is searched
        // for again on each call.
        mTexture_Icon ??= gameObject.FindThenScript<UITexture>("libaoIcon");
        mLabel_Price ??= gameObject.FindThenScript<UILabel>("Price/NumLabel");
        mLabel_Name ??= gameObject.FindThenScript<UILabel>("Name/Label");
        mLabel_Limit ??= gameObject.FindThenScript<UILabel>("FirstAndTimes/Label");
        Rebate = gameObject.FindCom("Rebate");
        RebateLabel = Rebate?.FindThenScript<UILabel>("RebateLabel");
    }

    public void UpdateItem(DiscountedPackRecord peckCvo)
    {
        ArgumentNullException.ThrowIfNull(peckCvo);
        mPackCfg = FixedActivityCfgHelper.instance.GetCfg(peckCvo.id);
        if (mPackCfg is not { } row)
        {
            OutLog.LogWatch("pack " + peckCvo.id.ToString(CultureInfo.InvariantCulture) + " has no FixedActivityCfg row; its cell goes back unshown");
            // The order row and widgets still hold whatever an earlier pack left, since nothing
            // below has run.
            Dispose();
            return;
        }
        // Without an order row the price is written as 0.
        mOrderCfg = OrderCfgHelper.instance.GetHuoCgf(row.orderId);
        if (mTexture_Icon != null) mTexture_Icon.mainTexture = AssetMgr.LoadIcon(row.giftImage);
        if (mLabel_Price != null) mLabel_Price.text = Language.text("ui_shop_diamondPrice", mOrderCfg?.cost ?? 0);
        if (mLabel_Name != null) mLabel_Name.text = Language.text(row.giftName);
        // An empty Rebate only hides the mark; its old label text stays until a pack with a rebate
        // overwrites it.
        var rebate = row.Rebate.Length > 0;
        Rebate?.SetActive(rebate);
        if (rebate && RebateLabel != null) RebateLabel.text = Language.text(row.Rebate);
        // Assigned, not added, so a reused cell opens only the latest record.
        MyEventListener.Get(gameObject).onClick = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.PeckDetails, new PanelData(peckCvo));
        SetLimitText(peckCvo);
    }

    public void SetLimitText(DiscountedPackRecord peckCvo)
    {
        if (mLabel_Limit != null) mLabel_Limit.text = TopupShopItem.LimitText(peckCvo, mPackCfg);
    }

    public void Dispose() => GameObjectPool.Instance.CollectObject(gameObject);
}
