using System.Globalization;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.City;

/// <summary>
/// The strip over the main city and every feature screen. So far: the gold, diamond and ticket counts with the
/// ticket "+", the equipment button with its lock and badge, the bag button with its badge, and the back/home pair
/// that takes the head block's place while a feature screen is open.
/// </summary>
public sealed class UiMainTopPanel : UIBasePanel
{
    public const string EquipButtonPath = "MainMenu/Center/Guide_TopBar_EquipBtn";
    public const string CardButtonPath = "MainMenu/Center/Guide_TopBar_CardBtn";
    public const string BagButtonPath = "MainMenu/Center/Guide_TopBar_BagBtn";
    public const string AddCouponsPath = "TopLeft/Coupons/AddCoupons";

    public UIEventListener.VoidDelegate? OnBackBtn;
    public UIEventListener.VoidDelegate? OnHomeBtn;
    public UIEventListener.VoidDelegate? OnShowEquip;
    public UIEventListener.VoidDelegate? OnShowBag;
    public UIEventListener.VoidDelegate? OnShowCards;
    public UIEventListener.VoidDelegate? OnAddCoupons;

    public UILabel? GoldVal;
    public UILabel? DiamondVal;
    public UILabel? CouponsVal;
    public GameObject? playerHead;
    public GameObject? homeBtn;
    public GameObject? EqupBtn;
    public GameObject? EquipMark;
    public GameObject? EquipLock;
    public UILabel? LockLevel_Equip;
    public GameObject? BagMark;

    private GameObject? _backBtn;
    private GameObject? _homeBtnButton;
    private readonly Handler _gold;
    private readonly Handler _diamond;
    private readonly Handler _leave;
    private readonly Handler _back;
    private readonly Handler _locks;
    private readonly Handler<bool> _equipBadge;
    private readonly Handler<bool> _bagBadge;
    private readonly Handler _coupons;

    public UiMainTopPanel()
    {
        _gold = ShowGold;
        _diamond = ShowDiamond;
        _leave = () => ShowHomeBlock(true);
        _back = () => ShowHomeBlock(false);
        _locks = () =>
        {
            ShowLevel();
            SetAllLock();
        };
        _equipBadge = on => EquipMark?.SetActive(on);
        _bagBadge = on => BagMark?.SetActive(on);
        _coupons = ShowCoupons;
    }

    public UILabel? PlayerName;
    public UILabel? LevelLabel;
    public UISprite? ExpBar;
    public UILabel? ExpLabel;

    /// <summary>The level and its experience; the top level has no experience row, so its bar is full and says so.</summary>
    public void ShowLevel()
    {
        var player = PlayerData.playerVo;
        var level = player?.level ?? 0;
        if (LevelLabel != null) LevelLabel.text = "Lv " + level.ToString(CultureInfo.InvariantCulture);
        var row = TeamExpCfgHelper.instance.GetCfg(level);
        var exp = player?.exp ?? 0;
        if (ExpBar != null) ExpBar.fillAmount = row == null || row.exp <= 0 ? 1f : (float)exp / row.exp;
        if (ExpLabel != null) ExpLabel.text = row == null ? "MAX" : TextUtil.GetProgressText(exp, row.exp, false);
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.TopBar, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        PlayerName = gameObject.FindThenScript<UILabel>("TopLeft/PlayerName");
        LevelLabel = gameObject.FindThenScript<UILabel>("TopLeft/Label");
        ExpBar = gameObject.FindThenScript<UISprite>("TopLeft/TeamExp/Sprite");
        ExpLabel = gameObject.FindThenScript<UILabel>("TopLeft/TeamExp/ExpLabel");
        GoldVal = gameObject.FindThenScript<UILabel>("TopLeft/Gold/GoldVal");
        DiamondVal = gameObject.FindThenScript<UILabel>("TopLeft/Diamond/DiamondVal");
        CouponsVal = gameObject.FindThenScript<UILabel>("TopLeft/Coupons/CouponsVal");
        playerHead = gameObject.FindCom("TopLeft/PlayerHead");
        homeBtn = gameObject.FindCom("TopLeft/HomeBtn");
        _backBtn = gameObject.FindCom("TopLeft/HomeBtn/BackBtn");
        _homeBtnButton = gameObject.FindCom("TopLeft/HomeBtn/Guide_TopBar_HomeBtn");
        EqupBtn = gameObject.FindCom(EquipButtonPath);
        EquipMark = gameObject.FindCom(EquipButtonPath + "/mark");
        EquipLock = gameObject.FindCom(EquipButtonPath + "/Locked");
        LockLevel_Equip = gameObject.FindThenScript<UILabel>(EquipButtonPath + "/Locked/Label");
        BagMark = gameObject.FindCom(BagButtonPath + "/mark");
        EquipMark?.SetActive(false);
        BagMark?.SetActive(false);
        AddObserver = Listen;
        RemoveObserver = Unlisten;
    }

    public override void AddDelegate()
    {
        if (_backBtn != null) MyEventListener.Get(_backBtn).onClick = go => OnBackBtn?.Invoke(go);
        if (_homeBtnButton != null) MyEventListener.Get(_homeBtnButton).onClick = go => OnHomeBtn?.Invoke(go);
        if (EqupBtn != null) MyEventListener.Get(EqupBtn).onClick = go => OnShowEquip?.Invoke(go);
        if (gameObject.FindCom(BagButtonPath) is { } bag) MyEventListener.Get(bag).onClick = go => OnShowBag?.Invoke(go);
        if (gameObject.FindCom(CardButtonPath) is { } cards) MyEventListener.Get(cards).onClick = go => OnShowCards?.Invoke(go);
        if (gameObject.FindCom(AddCouponsPath) is { } add) MyEventListener.Get(add).onClick = go => OnAddCoupons?.Invoke(go);
    }

    public override void OnShowPanel()
    {
        if (PlayerName != null) PlayerName.text = PlayerData.playerVo?.name ?? string.Empty;
        ShowLevel();
        ShowGold();
        ShowDiamond();
        ShowCoupons();
        SetAllLock();
        ShowHomeBlock(!UIMainCityUtil.IsInMainCity);
        MessageCenter.PostMessage(EMessage.RedPoint_Equip_Check);
        RedPointManager.instance.CheckBag();
    }

    /// <summary>"held/most" tickets, the most from the player's level.</summary>
    public static string CouponsText()
    {
        var max = TeamExpCfgHelper.instance.GetCfg(PlayerData.playerVo?.level ?? 0)?.maxTicket ?? 0;
        return TextUtil.GetProgressText(UIBagDataMgr.instance.GetItemNum(UIBagConst.CouponCard), max, false);
    }

    /// <summary>The equipment button is covered, and names its level, while the feature is locked for the player.</summary>
    public void SetAllLock()
    {
        var row = ModuleOpenCfgHelper.instance.GetCfg((int)ModuleType.Equip_Main);
        var open = ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.Equip_Main, false) == OpenFlag.Open;
        EquipLock?.SetActive(!open);
        if (LockLevel_Equip != null && row != null) LockLevel_Equip.text = Language.text("ui_module_level", row.minLevel);
    }

    private void ShowGold()
    {
        if (GoldVal != null) GoldVal.text = (PlayerData.playerVo?.gold ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    private void ShowDiamond()
    {
        if (DiamondVal != null) DiamondVal.text = (PlayerData.playerVo?.diamond ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    private void ShowCoupons()
    {
        if (CouponsVal != null) CouponsVal.text = CouponsText();
    }

    /// <summary>A feature screen shows the back and home buttons in the head block's place.</summary>
    private void ShowHomeBlock(bool away)
    {
        playerHead?.SetActive(!away);
        homeBtn?.SetActive(away);
    }

    private void Listen()
    {
        MessageCenter.AddMessage(EMessage.Gold_Refresh, _gold);
        MessageCenter.AddMessage(EMessage.Diamonds_Refresh, _diamond);
        MessageCenter.AddMessage(EMessage.Back_Main_City, _back);
        MessageCenter.AddMessage(EMessage.Leave_Main_City, _leave);
        MessageCenter.AddMessage(EMessage.RedPoint_Equip, _equipBadge);
        MessageCenter.AddMessage(EMessage.Level_Refresh, _locks);
        MessageCenter.AddMessage(EMessage.TeamCopy_Coupon_Refresh, _coupons);
        MessageCenter.AddMessage(EMessage.Level_Refresh, _coupons);
        MessageCenter.AddMessage(EMessage.RedPoint_Bag, _bagBadge);
    }

    private void Unlisten()
    {
        MessageCenter.RemoveMessage(EMessage.Gold_Refresh, _gold);
        MessageCenter.RemoveMessage(EMessage.Diamonds_Refresh, _diamond);
        MessageCenter.RemoveMessage(EMessage.Back_Main_City, _back);
        MessageCenter.RemoveMessage(EMessage.Leave_Main_City, _leave);
        MessageCenter.RemoveMessage(EMessage.RedPoint_Equip, _equipBadge);
        MessageCenter.RemoveMessage(EMessage.Level_Refresh, _locks);
        MessageCenter.RemoveMessage(EMessage.TeamCopy_Coupon_Refresh, _coupons);
        MessageCenter.RemoveMessage(EMessage.Level_Refresh, _coupons);
        MessageCenter.RemoveMessage(EMessage.RedPoint_Bag, _bagBadge);
    }
}
