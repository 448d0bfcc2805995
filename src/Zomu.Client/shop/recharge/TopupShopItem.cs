/*
 * Draws one cell of the recharge shop and starts the purchase when it is tapped. UpdateItem
 * chooses by the type of its data: an OrderCfg goes to ShowProduct, a DiscountedPack to ShowPack,
 * and anything else hides the cell. Both leave the order row in cfg, while mConfig and cvo are set
 * only for a pack, and OnClick picks the way to pay from cfg and cvo. Because a cell can be
 * refilled with the other kind, each of the two methods also switches off the widgets that only
 * the other one uses.
 */
namespace Zomu.Client.Shop;

/// <summary>
/// One cell of the recharge shop: a product (wallet-priced or real money) or a discounted pack. A wallet price asks
/// and buys through the shop, a pack with contents opens its details, real money goes to the store or the choice.
/// </summary>
public sealed class TopupShopItem : GridPartItem
{
    public const string CellName = "TopupCell";
    public const int WalletIconHeight = 120;
    public const int MoneyIconHeight = 68;

    public GameObject? go;
    public UILabel? Name;
    public UISprite? zuanshiIcon;
    public UITexture? libaoIcon;
    public UILabel? priceNumber;
    public GameObject? fenbiIcon;
    public GameObject? FirstAndTimes;
    public UILabel? FirstAndTimeLabel;
    public GameObject? Rebate;
    public UILabel? RebateLabel;
    public GameObject? FirstDouble;
    public GameObject? addInfo;
    public UILabel? addDlabel;
    /// <summary>
    /// Null for a pack whose order row is not found; a tap then does nothing.
    /// </summary>
    public OrderCfg? cfg;
    public FixedActivityCfg? mConfig;
    public Zomu.Client.Activities.DiscountedPackRecord? cvo;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        // scripts find a cell by its place in the list
        go.name = CellName + (go.transform.parent?.childCount - 1 ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        this.go = go;
        Name = go.FindThenScript<UILabel>("Name/Label");
        zuanshiIcon = go.FindThenScript<UISprite>("zuanshi");
        libaoIcon = go.FindThenScript<UITexture>("libaoIcon");
        priceNumber = go.FindThenScript<UILabel>("Price/NumLabel");
        fenbiIcon = go.FindCom("Price/Sprite");
        FirstAndTimes = go.FindCom("FirstAndTimes");
        FirstAndTimeLabel = go.FindThenScript<UILabel>("FirstAndTimes/Label");
        Rebate = go.FindCom("Rebate");
        RebateLabel = go.FindThenScript<UILabel>("Rebate/RebateLabel");
        FirstDouble = go.FindCom("FirstDouble");
        addInfo = go.FindCom("addInfor");
        addDlabel = go.FindThenScript<UILabel>("addInfor/addDLabel");
        MyEventListener.Get(go).onClick = _ => OnClick();
    }

    public override void UpdateItem(object? itemData)
    {
        switch (itemData)
        {
            case OrderCfg product:
                ShowProduct(product);
                break;
            case DiscountedPack pack:
                ShowPack(pack);
                break;
            // Null data ends here too.
            default:
                Hide();
                break;
        }
    }

    public void ShowProduct(OrderCfg cfg)
    {
        go?.SetActive(true);
        this.cfg = cfg;
        // Cuts the tie to a pack shown here before. With an old cvo left in place, a wallet
        // product that has reward contents would open that pack's details.
        mConfig = null;
        cvo = null;
        var wallet = !PaymentOrder.IsRealMoney(cfg);
        fenbiIcon?.SetActive(wallet);
        FirstAndTimes?.SetActive(false);
        Rebate?.SetActive(false);
        libaoIcon?.gameObject.SetActive(false);
        if (zuanshiIcon != null)
        {
            zuanshiIcon.gameObject.SetActive(true);
            zuanshiIcon.spriteName = cfg.icon;
            // The same sprite widget serves both kinds of price, so its height is set on each
            // fill.
            zuanshiIcon.height = wallet ? WalletIconHeight : MoneyIconHeight;
        }
        if (Name != null) Name.text = cfg.title;
        // A product's price label takes the row's description text as it stands, while a pack's is
        // formatted from the cost.
        if (priceNumber != null) priceNumber.text = cfg.description;
        ShowPurchaseMarks(cfg);
    }

    public void ShowPack(DiscountedPack svo)
    {
        go?.SetActive(true);
        // Set before SetLimitText below, which reads the limit and its period from mConfig.
        mConfig = svo.cfg;
        cvo = svo.cvo;
        zuanshiIcon?.gameObject.SetActive(false);
        if (libaoIcon != null)
        {
            libaoIcon.gameObject.SetActive(true);
            libaoIcon.mainTexture = AssetMgr.LoadIcon(svo.cfg.giftImage);
        }
        // The order row may be missing. The price then reads as 0, and the currency icon and the
        // doubling mark stay off.
        cfg = OrderCfgHelper.instance.GetHuoCgf(svo.cfg.orderId);
        if (priceNumber != null) priceNumber.text = Language.text("ui_shop_diamondPrice", cfg?.cost ?? 0);
        if (Name != null) Name.text = Language.text(svo.cfg.giftName);
        fenbiIcon?.SetActive(cfg != null && !PaymentOrder.IsRealMoney(cfg));
        FirstAndTimes?.SetActive(true);
        addInfo?.SetActive(false);
        // An empty rebate text means no rebate, and the badge is hidden.
        var rebate = svo.cfg.Rebate.Length > 0;
        Rebate?.SetActive(rebate);
        if (rebate && RebateLabel != null) RebateLabel.text = Language.text(svo.cfg.Rebate);
        // The doubling mark goes away once the player's paid items contain this product.
        FirstDouble?.SetActive(cfg != null && cfg.IsDouble && !Bought(cfg.id));
        SetLimitText(svo.cvo);
    }

    public void SetLimitText(Zomu.Client.Activities.DiscountedPackRecord peckCvo)
    {
        if (FirstAndTimeLabel != null) FirstAndTimeLabel.text = LimitText(peckCvo, mConfig);
    }

    /// <summary>
    /// What a pack's limit says: for one still on sale its period's limit with the purchases so far (a total limit
    /// alone), for one sold out that it cannot be bought, for any other state nothing.
    /// </summary>
    public static string LimitText(Zomu.Client.Activities.DiscountedPackRecord peckCvo, FixedActivityCfg? row)
    {
        ArgumentNullException.ThrowIfNull(peckCvo);
        // State 0 is sold out and state 1 is on sale; both are settled before the period matters.
        if (peckCvo.state == 0) return Language.text("discountedPack_cant_buy");
        if (peckCvo.state != 1) return string.Empty;
        // Without a row the limit is 0 and the type below is -1, which falls to the bare count
        // text.
        var buyCount = row?.buyCount ?? 0;
        // The text takes the purchases so far and then the limit. With type 1, a count of 2 and a
        // limit of 5, the result is the daily prefix followed by the unit text filled with 2 and
        // 5.
        var unit = Language.text("discountedPack_buytimes_unit", peckCvo.count, buyCount);
        return (row?.type ?? -1) switch
        {
            0 => Language.text("discountedPack_buytimes_nolimit", buyCount),
            1 => Language.text("discountedPack_buytimes_by_days") + unit,
            2 => Language.text("discountedPack_buytimes_by_weeks") + unit,
            3 => Language.text("discountedPack_buytimes_by_months") + unit,
            _ => unit,
        };
    }

    public void Hide() => go?.SetActive(false);

    /// <summary>
    /// Without player data the comparison gives false, so the product counts as not yet bought.
    /// </summary>
    private static bool Bought(int id) => PlayerData.playerVo?.pay_item_count.Contains(id) == true;

    /// <summary>The extra line once bought, the doubling mark until the first purchase.</summary>
    private void ShowPurchaseMarks(OrderCfg cfg)
    {
        // The two marks exclude each other: the extra line needs an earlier purchase, the doubling
        // mark needs none.
        var bought = Bought(cfg.id);
        var extra = bought && cfg.addInfor.Length > 0;
        addInfo?.SetActive(extra);
        if (extra && addDlabel != null) addDlabel.text = cfg.AddInfor;
        FirstDouble?.SetActive(cfg.IsDouble && !bought);
    }

    private void OnClick()
    {
        if (cfg == null) return;
        // Tested before the pack check, so a pack priced in real money goes straight to payment
        // without its details.
        if (PaymentOrder.IsRealMoney(cfg))
        {
            PaymentOrder.OrderWithMoney(cfg.id);
            return;
        }
        // Details need both reward contents and a pack record, since PackDetailsPanel starts from
        // that record. A plain product has no cvo and gets the yes or no question instead.
        if (cfg.rewardId.Count == 0 || cvo == null) PaymentOrder.AskWalletPurchase(cfg);
        else MessageCenter.PostMessage(EMessage.Open_View, EPanelID.PeckDetails, new PanelData(cvo));
    }
}
