using System.Globalization;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.City;

/// <summary>
/// The strip over the main city and every feature screen: the player's head, name, level and VIP, the four currencies
/// with their "+" buttons, the fold-out menu with its locks and badges, mail, chat with its one-line marquee, and the
/// back/home pair that takes the head block's place while a feature screen is open.
/// </summary>
public sealed class UiMainTopPanel : UIBasePanel
{
    public const string MenuButtonPath = "MainMenu/Guide_TopBar_MenuBtn";
    public const string MenuBodyPath = "MainMenu/Center";
    public const string EquipButtonPath = "MainMenu/Center/Guide_TopBar_EquipBtn";
    public const string BagButtonPath = "MainMenu/Center/Guide_TopBar_BagBtn";
    public const string CardsButtonPath = "MainMenu/Center/Guide_TopBar_CardsBtn";
    public const string SuccessButtonPath = "MainMenu/Center/Guide_TopBar_SuccessBtn";
    public const string PokedexButtonPath = "MainMenu/Center/Guide_TopBar_PokedexBtn";
    public const string FriendButtonPath = "MainMenu/Center/Guide_Main_FriendsBtn";
    public const string GiantButtonPath = "MainMenu/Center/Guide_TopBar_GiantBtn";
    public const string AddCouponsPath = "TopLeft/Coupons/AddCoupons";

    /// <summary>How often the marquee's text animation runs before a line is done.</summary>
    public const int TextRuns = 2;

    private static readonly string[] HideTextPaths =
    [
        CardsButtonPath + "/Label", EquipButtonPath + "/Label", BagButtonPath + "/Label", SuccessButtonPath + "/Label", PokedexButtonPath + "/Label",
    ];

    public UIEventListener.VoidDelegate? OnBackBtn;
    public UIEventListener.VoidDelegate? OnHomeBtn;
    public UIEventListener.VoidDelegate? OnShowCard;
    public UIEventListener.VoidDelegate? OnShowBag;
    public UIEventListener.VoidDelegate? OnShowEquip;
    public UIEventListener.VoidDelegate? OnShowChat;
    public UIEventListener.VoidDelegate? OnSetting;
    public UIEventListener.VoidDelegate? OnVIP;
    public UIEventListener.VoidDelegate? OnTaskMission;
    public UIEventListener.VoidDelegate? OnPokedex;
    public UIEventListener.VoidDelegate? OnAddGold;
    public UIEventListener.VoidDelegate? OnAddDiamond;
    public UIEventListener.VoidDelegate? OnAddCoupons;
    public UIEventListener.VoidDelegate? OnFriendBtn;
    public UIEventListener.VoidDelegate? OnMailBtn;
    public UIEventListener.VoidDelegate? OnGiantBtn;
    public UIEventListener.VoidDelegate? OnAddFenMoney;

    public readonly List<LanguageText> HideText = new();

    public UILabel? PlayerName;
    public UILabel? GoldVal;
    public UILabel? DiamondVal;
    public UILabel? FenmoneyVal;
    public UILabel? CouponsVal;
    public UILabel? Level;
    public UILabel? ExpLabel;
    public UILabel? mLbl_VIPLevel;
    public UILabel? ChatText;
    public UITweener? TS_GoldVal;
    public UITweener? TS_DiamondVal;
    public UISprite? ExpBar;
    public UITexture? PlayerHeadTex;
    public UITexture? TeamTitleBox;
    public GameObject? playerHead;
    public GameObject? homeBtn;
    public GameObject? menuBtn;
    public GameObject? menuCenterGo;
    public GameObject? EqupBtn;
    public GameObject? GiantBtn;
    public GameObject? MiniChat;
    public GameObject? VIPRedPoint;

    public GameObject? ChatMark;
    public GameObject? BagMark;
    public GameObject? AchievementMark;
    public GameObject? EquipMark;
    public GameObject? CardMark;
    public GameObject? FunctionMark;
    public GameObject? MailMark;
    public GameObject? FriendMark;
    public GameObject? GiantMark;

    public GameObject? EquipLock;
    public GameObject? SuccessLock;
    public GameObject? FriendLock;
    public GameObject? GiantLock;
    public UILabel? LockLevel_Equip;
    public UILabel? LockLevel_Success;
    public UILabel? LockLevel_Friend;
    public UILabel? LockLevel_Giant;

    public UITweener[] HideChatAni = Array.Empty<UITweener>();
    public UITweener[] ShowChatAni = Array.Empty<UITweener>();
    public UITweener[] LabueChatAni = Array.Empty<UITweener>();
    public IReadOnlyList<ExpressionCfg> cfgList = Array.Empty<ExpressionCfg>();

    /// <summary>The line on the marquee now; none once its text has run.</summary>
    public string? text;

    /// <summary>Text animations started since the marquee was last cleared.</summary>
    public int num;

    private readonly List<(EMessage id, Delegate handler)> _observers;
    private readonly Handler _textStep;
    private readonly Handler _closeMenu;
    private readonly EventDelegate _hideMarquee;

    public UiMainTopPanel()
    {
        _textStep = TextStep;
        _closeMenu = () => menuCenterGo?.SetActive(false);
        _hideMarquee = new EventDelegate(() => MiniChat?.SetActive(false));
        _observers =
        [
            (EMessage.Gold_Refresh, (Handler)(() => ShowGold(true))),
            (EMessage.Diamonds_Refresh, (Handler)(() => ShowDiamond(true))),
            (EMessage.FenMoney_Refresh, (Handler)ShowFenMoney),
            (EMessage.TeamCopy_Coupon_Refresh, (Handler)ShowCoupons),
            (EMessage.Level_Refresh, (Handler)ShowCoupons),
            (EMessage.Back_Main_City, (Handler)(() => ShowHomeBlock(false))),
            (EMessage.Leave_Main_City, (Handler)(() => ShowHomeBlock(true))),
            (EMessage.RedPoint_Chat, (Handler<bool>)(on => ChatMark?.SetActive(on))),
            (EMessage.RedPoint_Bag, (Handler<bool>)(on => BagMark?.SetActive(on))),
            (EMessage.RedPoint_Achievement, (Handler<bool>)(on => AchievementMark?.SetActive(on))),
            (EMessage.RedPoint_Card, (Handler<bool>)(on => CardMark?.SetActive(on && !UICardDataMgr.instance.IsOpenCard))),
            (EMessage.RedPoint_Function, (Handler<bool>)(on => FunctionMark?.SetActive(on))),
            (EMessage.RedPoint_Equip, (Handler<bool>)(on => EquipMark?.SetActive(on))),
            (EMessage.Setting_ChangeIcon, (Handler)ShowHead),
            (EMessage.Setting_ChangeName, (Handler)ShowName),
            (EMessage.Level_Refresh, (Handler)ShowLevel),
            (EMessage.VIPLevel_Refresh, (Handler)ShowVip),
            (EMessage.UICamera_Click, (Handler<GameObject>)OnCameraClick),
            (EMessage.Language_OnChange, (Handler)(() => HideText.ForEach(t => t.RefreshLabelText()))),
            (EMessage.Level_Refresh, (Handler)SetAllLock),
            (EMessage.RedPoint_EMail, (Handler<bool>)(on => MailMark?.SetActive(on))),
            (EMessage.RedPoint_Friend, (Handler<bool>)(on => FriendMark?.SetActive(on))),
            (EMessage.RedPoint_Giant, (Handler<bool>)(on => GiantMark?.SetActive(on))),
            (EMessage.RedPoint_VIP, (Handler<bool>)(_ => { })),
            (EMessage.Show_Chat, (Handler<UIChatMessageRecord>)ShowChat),
        ];
    }

    /// <summary>The events the bar listens to while shown, in the order they are added.</summary>
    public IReadOnlyList<(EMessage id, Delegate handler)> Observers => _observers;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.TopBar, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        var g = gameObject;
        foreach (var path in HideTextPaths)
        {
            if (g.FindThenScript<UILabel>(path) is not { } label) continue;
            var self = label.gameObject.AddComponent<LanguageText>();
            self.id = label.text;
            HideText.Add(self);
        }
        ViewText.Localise(g);
        PlayerName = g.FindThenScript<UILabel>("TopLeft/PlayerName");
        GoldVal = g.FindThenScript<UILabel>("TopLeft/Gold/GoldVal");
        TS_GoldVal = g.FindThenScript<TweenScale>("TopLeft/Gold/GoldVal");
        DiamondVal = g.FindThenScript<UILabel>("TopLeft/Diamond/DiamondVal");
        TS_DiamondVal = g.FindThenScript<TweenScale>("TopLeft/Diamond/DiamondVal");
        FenmoneyVal = g.FindThenScript<UILabel>("TopLeft/Money/MoneyVal");
        Level = g.FindThenScript<UILabel>("TopLeft/Label");
        CouponsVal = g.FindThenScript<UILabel>("TopLeft/Coupons/CouponsVal");
        ExpBar = g.FindThenScript<UISprite>("TopLeft/TeamExp/Sprite");
        ExpLabel = g.FindThenScript<UILabel>("TopLeft/TeamExp/ExpLabel");
        menuBtn = g.FindCom(MenuButtonPath);
        menuCenterGo = g.FindCom(MenuBodyPath);
        playerHead = g.FindCom("TopLeft/PlayerHead");
        PlayerHeadTex = g.FindThenScript<UITexture>("TopLeft/PlayerHead/Icon&Seting/Texture");
        TeamTitleBox = g.FindThenScript<UITexture>("TopLeft/PlayerHead/Icon&Seting/TeamTitleBox");
        mLbl_VIPLevel = g.FindThenScript<UILabel>("TopLeft/PlayerHead/VipPart/VipBtn/MyVip");
        VIPRedPoint = g.FindCom("TopLeft/PlayerHead/VipPart/VipBtn/RedPoint");
        VIPRedPoint?.SetActive(false);
        EqupBtn = g.FindCom(EquipButtonPath);
        GiantBtn = g.FindCom(GiantButtonPath);
        homeBtn = g.FindCom("TopLeft/HomeBtn");
        ChatMark = g.FindCom("MainMenu/ButtemLeft/ChatBtn/mark");
        BagMark = g.FindCom(BagButtonPath + "/mark");
        AchievementMark = g.FindCom(SuccessButtonPath + "/mark");
        EquipMark = g.FindCom(EquipButtonPath + "/mark");
        CardMark = g.FindCom(CardsButtonPath + "/mark");
        FunctionMark = g.FindCom(MenuButtonPath + "/mark");
        MailMark = g.FindCom("MainMenu/MailBtn/mark");
        FriendMark = g.FindCom(FriendButtonPath + "/mark");
        GiantMark = g.FindCom(GiantButtonPath + "/mark");
        (EquipLock, LockLevel_Equip) = Lock(EquipButtonPath);
        (SuccessLock, LockLevel_Success) = Lock(SuccessButtonPath);
        (FriendLock, LockLevel_Friend) = Lock(FriendButtonPath);
        (GiantLock, LockLevel_Giant) = Lock(GiantButtonPath);
        MiniChat = g.FindCom("MainMenu/ButtemLeft/MiniChat");
        HideChatAni = MiniChat?.GetComponents<UITweener>() ?? Array.Empty<UITweener>();
        ShowChatAni = g.FindCom("MainMenu/ButtemLeft/MiniChat/Mich")?.GetComponents<UITweener>() ?? Array.Empty<UITweener>();
        ChatText = g.FindThenScript<UILabel>("MainMenu/ButtemLeft/MiniChat/Mich/Label");
        LabueChatAni = ChatText?.gameObject.GetComponents<UITweener>() ?? Array.Empty<UITweener>();
        cfgList = ExpressionCfgHelper.instance.GetByType(ExpressionType.Chat);
        MiniChat?.SetActive(false);
        if (HideChatAni.Length > 0) HideChatAni[0].onFinished.Add(_hideMarquee);
        AddObserver = () => _observers.ForEach(o => MessageCenter.Add(o.id, o.handler));
        RemoveObserver = () =>
        {
            _observers.ForEach(o => MessageCenter.Remove(o.id, o.handler));
            TimerManager.instance.RemoveHandler(_textStep);
        };
    }

    public override void AddDelegate()
    {
        Bind("TopLeft/HomeBtn/BackBtn", () => OnBackBtn);
        Bind("TopLeft/HomeBtn/Guide_TopBar_HomeBtn", () => OnHomeBtn);
        Bind(CardsButtonPath, () => OnShowCard);
        Bind(BagButtonPath, () => OnShowBag);
        Bind(EquipButtonPath, () => OnShowEquip);
        Bind(GiantButtonPath, () => OnGiantBtn);
        Bind("MainMenu/ButtemLeft/ChatBtn", () => OnShowChat);
        Bind("TopLeft/PlayerHead/Icon&Seting", () => OnSetting);
        Bind("TopLeft/PlayerHead/VipPart/VipBtn", () => OnVIP);
        Bind(SuccessButtonPath, () => OnTaskMission);
        Bind(PokedexButtonPath, () => OnPokedex);
        Bind("TopLeft/Gold/AddGold", () => OnAddGold);
        Bind("TopLeft/Diamond/AddDiamond", () => OnAddDiamond);
        Bind("TopLeft/Money/AddMoney", () => OnAddFenMoney);
        Bind(AddCouponsPath, () => OnAddCoupons);
        Bind(FriendButtonPath, () => OnFriendBtn);
        Bind("MainMenu/MailBtn", () => OnMailBtn);
        if (menuBtn != null) MyEventListener.Get(menuBtn).onClick = _ => OnMenuClick();
        // a cover takes the tap from its button, so it says at which level the feature opens
        foreach (var (cover, module) in new[]
                 {
                     (EquipLock, ModuleType.Equip_Main), (SuccessLock, ModuleType.Achievement),
                     (FriendLock, ModuleType.Friend), (GiantLock, ModuleType.Giant),
                 })
        {
            if (cover != null) MyEventListener.Get(cover).onClick = _ => ModuleOpenCfgHelper.CheackOpenFlag(module, true);
        }
    }

    public override void OnShowPanel()
    {
        ShowName();
        ShowHead();
        ShowLevel();
        ShowVip();
        ShowGold(false);
        ShowDiamond(false);
        ShowCoupons();
        ShowFenMoney();
        RedPointManager.instance.CheckMainTop();
        menuCenterGo?.SetActive(false);
        SetAllLock();
        MailMark?.SetActive(RedPointManager.instance.EMailPointStatus);
        ShowHomeBlock(!UIMainCityUtil.IsInMainCity);
    }

    /// <summary>The menu button opens and closes the menu body.</summary>
    public void OnMenuClick()
    {
        if (menuCenterGo != null) menuCenterGo.SetActive(!menuCenterGo.activeSelf);
    }

    /// <summary>
    /// A tap anywhere closes the menu one frame later, so a tap on a button inside it is handled first. A running guide
    /// keeps the menu open while its highlight ring stands for the menu button.
    /// </summary>
    public void OnCameraClick(GameObject clicked)
    {
        if (UIGuidePlayMgr.instance.IsGuidePlaying)
        {
            var guideShown = UIManager.Instance?.IsOnShowing(EPanelID.Guide) == true;
            if (!guideShown && menuCenterGo != null && clicked != menuBtn) CloseMenuNextFrame();
            if (clicked != null && clicked.name == UIGuideUtil.GuideButtonName && menuBtn != null && menuBtn.name != UIGuideUtil.CurButtonName) CloseMenuNextFrame();
            return;
        }
        if (menuCenterGo != null && clicked != menuBtn) CloseMenuNextFrame();
    }

    /// <summary>"Lv N" with the level's experience; the top level has no experience row, so its bar is full and says so.</summary>
    public void ShowLevel()
    {
        var player = PlayerData.playerVo;
        var level = player?.level ?? 0;
        if (Level != null) Level.text = "Lv " + level.ToString(CultureInfo.InvariantCulture);
        var row = TeamExpCfgHelper.instance.GetCfg(level);
        var exp = player?.exp ?? 0;
        if (ExpBar != null) ExpBar.fillAmount = row == null || row.exp <= 0 ? 1f : (float)exp / row.exp;
        if (ExpLabel != null) ExpLabel.text = row == null ? "MAX" : TextUtil.GetProgressText(exp, row.exp, false);
    }

    /// <summary>"held/most" tickets, the most from the player's level.</summary>
    public static string CouponsText()
    {
        var max = TeamExpCfgHelper.instance.GetCfg(PlayerData.playerVo?.level ?? 0)?.maxTicket ?? 0;
        return TextUtil.GetProgressText(UIBagDataMgr.instance.GetItemNum(UIBagConst.CouponCard), max, false);
    }

    /// <summary>The wallet currency as plain decimal digits: a large amount must never read as an exponent.</summary>
    public static string FenMoneyText(float amount) => ((decimal)amount).ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>Each gated button is covered, naming its level, while the player is below it; closed features hide their button.</summary>
    public void SetAllLock()
    {
        var level = PlayerData.playerVo?.level ?? 0;
        EqupBtn?.SetActive(ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.Equip_Main, false) != OpenFlag.Close);
        GiantBtn?.SetActive(ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.Giant, false) != OpenFlag.Close);
        ApplyLock(ModuleType.Equip_Main, level, EquipLock, LockLevel_Equip);
        ApplyLock(ModuleType.Achievement, level, SuccessLock, LockLevel_Success);
        ApplyLock(ModuleType.Friend, level, FriendLock, LockLevel_Friend);
        ApplyLock(ModuleType.Giant, level, GiantLock, LockLevel_Giant);
        StackMenu();
    }

    /// <summary>The menu's buttons from the top, one step apart.</summary>
    public static readonly string[] MenuButtons =
        [CardsButtonPath, EquipButtonPath, BagButtonPath, SuccessButtonPath, PokedexButtonPath, GiantButtonPath, FriendButtonPath];

    private const float MenuTop = 262f;
    private const float MenuStep = 52f;

    /// <summary>The shown buttons close up under one another, so a hidden one leaves no gap, and the ground fits them.</summary>
    private void StackMenu()
    {
        var shown = 0;
        foreach (var path in MenuButtons)
        {
            if (gameObject.FindCom(path) is not { activeSelf: true } button) continue;
            var p = button.transform.localPosition;
            button.transform.localPosition = new System.Numerics.Vector3(p.X, MenuTop - (MenuStep * shown), p.Z);
            shown++;
        }
        if (gameObject.FindThenScript<UISprite>(MenuBodyPath + "/Bg") is not { } ground || shown == 0) return;
        ground.height = (int)(MenuStep * shown) + 16;
        var g = ground.transform.localPosition;
        ground.transform.localPosition = new System.Numerics.Vector3(g.X, MenuTop - (MenuStep * (shown - 1) / 2f), g.Z);
        ground.ResizeCollider();
    }

    /// <summary>
    /// One chat line on the marquee: the player's name and text enter the line as they are, never read as keys (the name
    /// no longer than a name may be made), a notice's template keeps its markup as in the chat, and an expression id the
    /// table lacks adds nothing.
    /// </summary>
    public void ShowChat(UIChatMessageRecord chat)
    {
        if (MiniChat != null && !MiniChat.activeSelf)
        {
            MiniChat.SetActive(true);
            foreach (var t in ShowChatAni) t.playTween();
        }
        foreach (var t in HideChatAni) t.playTween();
        TextStep();
        var content = chat.MarkupContent;
        if (!string.IsNullOrEmpty(content)) text = content;
        if (chat.expressionId != 0)
        {
            var index = chat.expressionId - 1;
            // the expression's word stands apart from the line it follows
            if (index >= 0 && index < cfgList.Count) text = (string.IsNullOrEmpty(text) ? string.Empty : text + " ") + LabelTextUtil.Escape(cfgList[index].ChatLabel);
            else OutLog.LogWarning("chat line names expression " + chat.expressionId + ", which the chat expressions lack");
        }
        // a line without a sender (a notice) is shown alone, with no name before it
        if (ChatText != null)
        {
            ChatText.text = string.IsNullOrEmpty(chat.name)
                ? text ?? string.Empty
                : Language.textFilled("ui_maincity_chat", LabelTextUtil.Escape(LabelTextUtil.Bounded(chat.name, WorldRule.player_change_name_longLength, "a name")), text);
        }
        TimerManager.instance.DoLoop(2000, _textStep);
    }

    private void TextStep()
    {
        num++;
        foreach (var t in LabueChatAni) t.playTween();
        if (num < TextRuns) return;
        TimerManager.instance.RemoveHandler(_textStep);
        num = 0;
        text = null;
    }

    private void CloseMenuNextFrame() => TimerManager.instance.DoFrameOnce(1, _closeMenu);

    private static void ApplyLock(ModuleType module, int level, GameObject? cover, UILabel? label)
    {
        var row = ModuleOpenCfgHelper.instance.GetCfg(module.ToString());
        cover?.SetActive(row != null && level < row.minLevel);
        if (label != null && row != null) label.text = Language.text("ui_main_openLv", row.minLevel);
    }

    private (GameObject?, UILabel?) Lock(string button) =>
        (gameObject.FindCom(button + "/Locked"), gameObject.FindThenScript<UILabel>(button + "/Locked/Label"));

    private void Bind(string path, Func<UIEventListener.VoidDelegate?> handler)
    {
        if (gameObject.FindCom(path) is { } button) MyEventListener.Get(button).onClick = go => handler()?.Invoke(go);
    }

    private void ShowName()
    {
        if (PlayerName != null) PlayerName.text = LabelTextUtil.Name(PlayerData.playerVo?.name);
    }

    private void ShowHead()
    {
        var player = PlayerData.playerVo;
        if (PlayerHeadTex != null) PlayerHeadTex.mainTexture = string.IsNullOrEmpty(player?.icon) ? null : AssetMgr.LoadIcon(player.icon);
        if (TeamTitleBox != null) TeamTitleBox.mainTexture = string.IsNullOrEmpty(player?.title) ? null : AssetMgr.LoadTexture(player.title);
    }

    private void ShowVip()
    {
        if (mLbl_VIPLevel != null) mLbl_VIPLevel.text = "VIP " + (PlayerData.playerVo?.vipLevel ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    private void ShowGold(bool tween)
    {
        if (GoldVal != null) GoldVal.text = (PlayerData.playerVo?.gold ?? 0).ToString(CultureInfo.InvariantCulture);
        if (tween) TS_GoldVal.playTween();
    }

    private void ShowDiamond(bool tween)
    {
        if (DiamondVal != null) DiamondVal.text = (PlayerData.playerVo?.diamond ?? 0).ToString(CultureInfo.InvariantCulture);
        if (tween) TS_DiamondVal.playTween();
    }

    private void ShowFenMoney()
    {
        if (FenmoneyVal != null) FenmoneyVal.text = FenMoneyText(PlayerData.playerVo?.fenMoney ?? 0f);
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
}
