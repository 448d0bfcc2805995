using System.Globalization;

namespace Zomu.Client.Shop;

/// <summary>
/// The VIP page on the view "UI_VIPandSetting/UI_VIP": the player's VIP level and experience, every level browsed with
/// its privileges and its one-time gift, and the purchase of a reached level's gift. The recharge shop's tab and the
/// custom pages' VIP page share it; they differ only in where the experience bar looks and whether the prices hide.
/// </summary>
public abstract class VipPageView : UIBaseView
{
    public const string ViewPath = "UI_VIPandSetting/UI_VIP";
    public const string GiftCellPrefix = "PART_Item";
    public const string BuyQuestion = "ui_vip_BuyGiftTips";

    public UILabel? Vipnum;
    public UIScrollView? VIPInfo;
    public UILabel? VIPInformotion;
    public UILabel? VIPLabel;
    public UISprite? VIPExp;
    public UILabel? EXPNum;
    public UILabel? NextVIPNeed;
    public GameObject? Diamonds;
    public UILabel? DiamondsNum;
    public GameObject? OPrice;
    public UILabel? OPriceNum;
    public GameObject? SPrice;
    public UILabel? SPriceNum;
    public UITexture? EatchTexture;
    public readonly List<UIBagItem> GiftItems = new();
    public UILabel? GiftVIPLabel;
    public GameObject? FirstTopupBtn;
    public GameObject? BuyBtn;
    public UILabel? BuyBtnLab;
    public VipGiftCfg? curGift;
    private int shownVIPLv;

    protected VipPageView(GameObject go)
        : base(go)
    {
        ViewText.Localise(go);
        Vipnum = go.FindThenScript<UILabel>("dididi/Sprite/Sprite/Vipnum");
        VIPInfo = go.FindThenScript<UIScrollView>("VIPInfor");
        VIPInformotion = go.FindThenScript<UILabel>("VIPInfor/VIPInformotion");
        VIPLabel = go.FindThenScript<UILabel>("VIP/VIPLabel");
        VIPExp = go.FindThenScript<UISprite>("VIP/VIPExp/Exp");
        EXPNum = go.FindThenScript<UILabel>("VIP/VIPExp/EXPNum");
        NextVIPNeed = go.FindThenScript<UILabel>("VIP/NextVIPNeed");
        Diamonds = go.FindCom("VIP/Diamonds");
        DiamondsNum = go.FindThenScript<UILabel>("VIP/Diamonds/Label");
        OPrice = go.FindCom("VIPPackage/OPrice");
        OPriceNum = go.FindThenScript<UILabel>("VIPPackage/OPrice/Num");
        SPrice = go.FindCom("VIPPackage/SPrice");
        SPriceNum = go.FindThenScript<UILabel>("VIPPackage/SPrice/Num");
        EatchTexture = go.FindThenScript<UITexture>("EatchTexture");
        GiftVIPLabel = go.FindThenScript<UILabel>("VIPPackage/NowVIP/VIPLabel");
        FirstTopupBtn = go.FindCom("FirstTopup");
        BuyBtn = go.FindCom("VIPPackage/BuyBtn");
        BuyBtnLab = go.FindThenScript<UILabel>("VIPPackage/BuyBtn/Label");
        if (go.FindCom("VIPPackage/ItemGrid") is { } grid)
        {
            for (var i = 0; grid.FindCom(GiftCellPrefix + i.ToString(CultureInfo.InvariantCulture)) is { } cell; i++) GiftItems.Add(new UIBagItem(cell));
        }
    }

    /// <summary>The level on display; setting it wraps around the table's levels and shows that level.</summary>
    public int ShownVIPLv
    {
        get => shownVIPLv;
        set
        {
            shownVIPLv = UIVIPUtil.Wrap(value);
            SetVIPDetails(shownVIPLv);
        }
    }

    /// <summary>
    /// The recharge form's bar and prices follow the level shown; the custom page's bar stays on the player's own
    /// level and its prices always show.
    /// </summary>
    protected abstract bool FollowsShownLevel { get; }

    public override void UpdateView()
    {
        go.SetActive(true);
        ShowPage();
    }

    /// <summary>The page as it opens: on the player's level, the privileges scrolled to their top.</summary>
    protected void ShowPage()
    {
        FirstTopupBtn?.SetActive(UISignDataMgr.instance.isFirstCharge);
        ShownVIPLv = PlayerData.playerVo?.vipLevel ?? 0;
        if (VIPInfo != null)
        {
            VIPInfo.ResetPosition();
            if (VIPInfo.gameObject.GetComponent<SpringPanel>() is { } spring) spring.enabled = false;
        }
        RefreshVipLevel();
    }

    public void AddDelegate()
    {
        if (FirstTopupBtn != null) MyEventListener.Get(FirstTopupBtn).onClick = _ => JumpMapper.Jump(ModuleType.First_Consume, 1, null);
        if (go.FindCom("LeftBtn") is { } left) MyEventListener.Get(left).onClick = _ => ShownVIPLv--;
        if (go.FindCom("RightBtn") is { } right) MyEventListener.Get(right).onClick = _ => ShownVIPLv++;
        if (BuyBtn != null) MyEventListener.Get(BuyBtn).onClick = _ => AskToBuy();
    }

    public void SetVIPDetails(int vipLv)
    {
        var row = VipCfgHelper.instance.GetCfg(vipLv);
        if (Vipnum != null) Vipnum.text = UIVIPUtil.GetVipDescTitle(vipLv);
        if (VIPInformotion != null) VIPInformotion.text = row?.description ?? string.Empty;
        if (GiftVIPLabel != null) GiftVIPLabel.text = UIVIPUtil.GetVIPLabel(vipLv);
        curGift = VipGiftCfgHelper.instance.GetCfg(vipLv);
        if (curGift == null) OutLog.LogWatch("VIP level " + vipLv.ToString(CultureInfo.InvariantCulture) + " has no VipGiftCfg row; its gift shows empty");
        if (OPriceNum != null) OPriceNum.text = (curGift?.initDiamond ?? 0).ToString(CultureInfo.InvariantCulture);
        if (SPriceNum != null) SPriceNum.text = (curGift?.needDiamond ?? 0).ToString(CultureInfo.InvariantCulture);
        var picture = row?.vip_textures ?? string.Empty;
        if (EatchTexture != null)
        {
            EatchTexture.gameObject.SetActive(picture.Length > 0);
            if (picture.Length > 0) EatchTexture.mainTexture = AssetMgr.LoadTexture(picture);
        }
        ShowGift(curGift is { } gift ? RewardCfgHelper.instance.GetCfg(gift.rewardId) : null);
        if (FollowsShownLevel) ShowShownLevelExp(vipLv);
        UpdateBuyBtn();
    }

    /// <summary>The gift's currencies, then its drop rows, one cell each while cells last; the cells left over are hidden.</summary>
    private void ShowGift(RewardCfg? reward)
    {
        var used = 0;
        foreach (var money in reward?.AllMoney ?? Array.Empty<RewardMoney>())
        {
            if (used >= GiftItems.Count) break;
            GiftItems[used].gameObject?.SetActive(true);
            GiftItems[used++].UpdateItem((int)money.type, money.num, true);
        }
        foreach (var drop in reward?.OutCfg ?? new List<DropOutCfg>())
        {
            if (used >= GiftItems.Count) break;
            GiftItems[used].gameObject?.SetActive(true);
            GiftItems[used++].UpdateItem(drop);
        }
        for (var i = used; i < GiftItems.Count; i++) GiftItems[i].gameObject?.SetActive(false);
    }

    /// <summary>The bar as it stands towards the level shown: full for a level reached, the progress for the next, empty beyond.</summary>
    private void ShowShownLevelExp(int shown)
    {
        var player = PlayerData.playerVo;
        var level = player?.vipLevel ?? 0;
        var exp = player?.vipExp ?? 0;
        float fill;
        string text;
        if (shown <= level)
        {
            (fill, text) = (1f, Language.text("ui_vip_expMax"));
        }
        else if (shown == level + 1)
        {
            var need = VipCfgHelper.instance.GetCfg(level)?.needExp ?? 0;
            (fill, text) = (UIVIPUtil.Fill(exp, need), UIVIPUtil.GetVipNum(exp, need));
        }
        else
        {
            (fill, text) = (0f, UIVIPUtil.GetVipNum(0, VipCfgHelper.instance.GetCfg(shown - 1)?.needExp ?? 0));
        }
        if (VIPExp != null) VIPExp.fillAmount = fill;
        if (EXPNum != null) EXPNum.text = text;
    }

    /// <summary>The player's own level, and what is still needed for the next one; at the top level only that it is the top.</summary>
    public void RefreshVipLevel()
    {
        var player = PlayerData.playerVo;
        var level = player?.vipLevel ?? 0;
        var exp = player?.vipExp ?? 0;
        var need = player?.CurVipCfg?.needExp ?? 0;
        if (VIPLabel != null) VIPLabel.text = UIVIPUtil.GetVIPLabel(level);
        if (!FollowsShownLevel && VIPExp != null) VIPExp.fillAmount = UIVIPUtil.Fill(exp, need);
        if (UIVIPUtil.IsTopLevel(level))
        {
            if (NextVIPNeed != null) NextVIPNeed.text = UIVIPUtil.GetNextVIPMax();
            Diamonds?.SetActive(false);
            if (!FollowsShownLevel && EXPNum != null) EXPNum.text = Language.text("ui_vip_expMax");
            return;
        }
        if (NextVIPNeed != null) NextVIPNeed.text = UIVIPUtil.GetNextVIPLabel(level);
        Diamonds?.SetActive(true);
        if (DiamondsNum != null) DiamondsNum.text = Math.Max(0, need - exp).ToString(CultureInfo.InvariantCulture);
        if (!FollowsShownLevel && EXPNum != null) EXPNum.text = UIVIPUtil.GetVipNum(exp, need);
    }

    private bool ShownBought => UIShopDataMgr.instance.VIPGiftBuyID.Contains(shownVIPLv);

    /// <summary>
    /// A bought gift, or one above the player's level, greys the button; a bought one shows its label instead of the
    /// prices and takes no tap, while one above still asks when tapped (the server says whether the level is reached).
    /// </summary>
    public void UpdateBuyBtn()
    {
        var bought = ShownBought;
        if (bought)
        {
            ColorUtil.Gray(BuyBtn, true);
        }
        else
        {
            ColorUtil.Colour(BuyBtn);
            if ((PlayerData.playerVo?.vipLevel ?? 0) < shownVIPLv) ColorUtil.GrayLook(BuyBtn, true);
        }
        if (BuyBtnLab != null) BuyBtnLab.text = Language.text(bought ? "UI_WasBuy_Btn" : "UI_BuyBtn");
        if (!FollowsShownLevel)
        {
            RaisePrices();
            return;
        }
        BuyBtnLab?.gameObject.SetActive(bought);
        OPrice?.SetActive(!bought);
        SPrice?.SetActive(!bought);
    }

    /// <summary>
    /// The layout puts the sale price on the button, where the form that follows the shown level shows no label
    /// while the gift is not bought; the form whose label always shows lifts both prices above the button, once.
    /// </summary>
    private void RaisePrices()
    {
        if (_pricesRaised) return;
        _pricesRaised = true;
        if (OPrice != null) OPrice.transform.localPosition += new System.Numerics.Vector3(0, PriceLift / 3f, 0);
        if (SPrice != null) SPrice.transform.localPosition += new System.Numerics.Vector3(0, PriceLift, 0);
    }

    // how far the sale price rises to clear the button's label; the usual price rises a third of that
    private const float PriceLift = 36f;

    private bool _pricesRaised;

    /// <summary>A gift not bought yet is asked about, then bought; whether the level is reached is the server's to say.</summary>
    private void AskToBuy()
    {
        if (curGift is not { } gift || UIShopDataMgr.instance.VIPGiftBuyID.Contains(gift.id)) return;
        UIDialog.ShowTwoBtn(Language.text(BuyQuestion), "ui_yes", "ui_no", () => UIShopRequest.BuyVipGift(gift.id), null, 0, false);
    }
}
