/*
 * Hosts the part views of one owned card and keeps them on the same record. Binding creates the
 * views and the tab group; OnShowPanel then looks the card up, redraws everything through
 * UpdateData and selects the stored tab. A tab tap passes CheckActionType, then
 * OnActionGroupChange sets CurrentView, which swaps the visible view. The shown card is held in
 * cardVo and data.card, both set by UpdateData, and Reload uses the id to fetch the current
 * record. Tab index, Gates, TabViews and the EUICardAction values must keep the same order.
 */
using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Cards;

/// <summary>
/// The card info screen: one owned card's stats, level, experience, combat power, stars, model and camps, with one
/// growth tab shown at a time; the arrows walk the list the card library showed last.
/// </summary>
public sealed class UICardPanel : UIBasePanel
{
    public const string TabPath = "BottomPart/Panel/Guide_CardInfo_Bottom_Btn";
    public const int TabCount = 6;
    public const string CampCellName = UICampItem.CellName;

    public UIEventListener.VoidDelegate? OnLeftSwitchCard;
    public UIEventListener.VoidDelegate? OnRightSwitchCard;
    public UIEventListener.VoidDelegate? OnNormalEvolve;
    public UIEventListener.VoidDelegate? OnSuperEvolve;
    public UIEventListener.VoidDelegate? OnStarUp;
    public UIEventListener.VoidDelegate? OnDetails;
    public UIEventListener.VoidDelegate? OnEnterEat;
    public UIEventListener.VoidDelegate? OnEvaluate;
    public UIEventListener.VoidDelegate? OnBreakthroughBtn;
    public UIEventListener.VoidDelegate? OnAddCardUp;

    /// <summary>
    /// Holds the card and the tab to open on; the panel writes both back as the player switches, so
    /// a later show or refresh finds the latest choice.
    /// </summary>
    public UICardPanelData? data;
    public UICardBaseView? currentView;
    public string mName_campIcon = UICampItem.View;
    public GameObject? mPrefab_campIcon;
    public GameObject? mGrid_characterCamp;
    public UIGroup? actionGroup;
    public GameObject? leftGo;
    public GameObject? rightGo;
    public GameObject? SkillMark;
    public GameObject? EvolutionMark;
    public GameObject? EquipMark;
    public GameObject? BtnSuperEvolve;
    public GameObject? SuperEvolueMark;
    public UILabel? SuperEvolveText;
    /// <summary>
    /// False only when the module's flag is Close; a module that is neither closed nor open yet
    /// still keeps its button, which UpdateSuperEvolveState then grays.
    /// </summary>
    public bool fun_SuperEvo = true;
    public GameObject? FoodLock;
    public UILabel? LockLevel_Food;
    public GameObject? FoodBtn;
    public GameObject? BreakthroughBtn;
    public GameObject? BreakthroughLocked;
    public UILabel? BreakthroughLockLabel;
    public GameObject? AddCardUpBtn;
    public GameObject? BottomPartGrid;

    /// <summary>
    /// Indexed like the tabs. Entry 0, the upgrade tab, has no gate, so code that reads a gate's
    /// value must start at index 1.
    /// </summary>
    private static readonly ModuleType?[] Gates = [null, ModuleType.CardMain_Equip, ModuleType.CardMain_Evolution, ModuleType.CardMain_SkillUpLv, ModuleType.CardEvolution, ModuleType.Card_Gem];

    public UICardAttributeView? attributeView { get; private set; }

    public UICardCenterView? centerView { get; private set; }

    public UICardSkillView? skillView { get; private set; }

    public UICardEquipView? equipView { get; private set; }

    public UICardEvolveView? evolveView { get; private set; }

    public UICardUpgradeView? upgradeView { get; private set; }

    public UICardSuperEvolveView? superEvolveView { get; private set; }

    public UICardRuneView? runeView { get; private set; }

    public UICardBaseView? CurrentView
    {
        get => currentView;
        set
        {
            // The old view is hidden before the new one is shown, which also holds when both are
            // the same. The new view is redrawn from cardVo because UpdateData only redraws the
            // tab shown at the time, so a hidden one may hold an earlier card.
            currentView?.HideView();
            currentView = value;
            if (value == null) return;
            value.ShowView();
            value.UpdateData(cardVo, true);
        }
    }

    public PlayerCardRecord? cardVo { get; set; }

    public override void InitPanelProperty()
    {
        m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_Event);
        parentId = EPanelID.CardLibrary;
    }

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        attributeView = View("CardData", g => new UICardAttributeView(this, g, true));
        centerView = View("CenterPart", g => new UICardCenterView(this, g));
        skillView = View("RightPart/PopRobotSkill", g => new UICardSkillView(this, g));
        equipView = View("RightPart/PopRobotEquip", g => new UICardEquipView(this, g, false));
        evolveView = View("RightPart/PopRobotEvolve", g => new UICardEvolveView(this, g));
        upgradeView = View("RightPart/PopRobotUpLv", g => new UICardUpgradeView(this, g));
        fun_SuperEvo = Flag(ModuleType.CardEvolution) != OpenFlag.Close;
        superEvolveView = View("RightPart/PopRobotAwaken", g => new UICardSuperEvolveView(this, g));
        runeView = View("RightPart/PopJingneng", g => new UICardRuneView(this, g));
        // Tab views start hidden; the first one appears when OnShowPanel selects a tab.
        foreach (var view in TabViews()) view?.HideView();

        FoodBtn = gameObject.FindCom("BottomPart/Guide_Card_TF_Btn");
        FoodBtn?.SetActive(Flag(ModuleType.Card_Food) != OpenFlag.Close);
        FoodLock = gameObject.FindCom("BottomPart/Guide_Card_TF_Btn/Locked");
        LockLevel_Food = gameObject.FindThenScript<UILabel>("BottomPart/Guide_Card_TF_Btn/Locked/Label");
        BreakthroughBtn = gameObject.FindCom("BottomPart/Guide_Card_TupoBtn");
        BreakthroughBtn?.SetActive(Flag(ModuleType.CardBreach) != OpenFlag.Close);
        BreakthroughLocked = gameObject.FindCom("BottomPart/Guide_Card_TupoBtn/Locked");
        BreakthroughLockLabel = gameObject.FindThenScript<UILabel>("BottomPart/Guide_Card_TupoBtn/Locked/Label");
        leftGo = gameObject.FindCom("RightAndLeft/L_buttom");
        rightGo = gameObject.FindCom("RightAndLeft/R_buttom");
        AddCardUpBtn = gameObject.FindCom("CenterPart/AddCard_Pinzhi_Btn");
        mGrid_characterCamp = gameObject.FindCom("BottomPart/CampGrid");
        BottomPartGrid = gameObject.FindCom("BottomPart/Panel");

        var tabs = new List<GameObject>();
        for (var i = 1; i <= TabCount; i++)
        {
            // Names count from 1 and the list from 0, so the button ending in 1 is tabs[0], the
            // upgrade tab.
            if (gameObject.FindCom(TabPath + i.ToString(CultureInfo.InvariantCulture)) is { } tab) tabs.Add(tab);
        }
        // The fixed indices below hold only when all six were found. Otherwise the marks and the
        // super-evolve button stay null, and later calls skip them.
        if (tabs.Count == TabCount)
        {
            ColorUtil.Colour(tabs[0]);
            EquipMark = tabs[1].FindCom("SpriteMark");
            EvolutionMark = tabs[2].FindCom("SpriteMark");
            SkillMark = tabs[3].FindCom("SpriteMark");
            // Covers equip, evolve and skill, whose gates sit at the same indices 1 to 3. These
            // tabs are grayed when closed but stay visible, unlike the rune tab, which is hidden.
            for (var i = 1; i <= 3; i++) Shade(tabs[i], Flag(Gates[i]!.Value) == OpenFlag.Close);
            BtnSuperEvolve = tabs[4];
            SuperEvolveText = BtnSuperEvolve.FindThenScript<UILabel>("Label");
            SuperEvolueMark = BtnSuperEvolve.FindCom("SpriteMark");
            BtnSuperEvolve.SetActive(fun_SuperEvo);
            Shade(BtnSuperEvolve, Flag(ModuleType.CardEvolution) == OpenFlag.Close);
            var rune = Flag(ModuleType.Card_Gem);
            tabs[5].SetActive(rune != OpenFlag.Close);
            Shade(tabs[5], rune == OpenFlag.Close);
        }
        else
        {
            OutLog.LogError("the card screen's view has " + tabs.Count.ToString(CultureInfo.InvariantCulture) + " of its six tabs; the tabs stay untouched", Environment.StackTrace);
        }
        actionGroup = new UIGroup(tabs, OnActionGroupChange, CheckActionType);
    }

    public override void AddDelegate()
    {
        Wire(leftGo, () => OnLeftSwitchCard);
        Wire(rightGo, () => OnRightSwitchCard);
        Wire(gameObject.FindCom("RightPart/QuestionBtn"), () => OnDetails);
        Wire(FoodBtn, () => OnEnterEat);
        Wire(gameObject.FindCom("BottomPart/Guide_Card_PJ_Btn"), () => OnEvaluate);
        Wire(BreakthroughBtn, () => OnBreakthroughBtn);
        Wire(AddCardUpBtn, () => OnAddCardUp);
        evolveView?.AddDelegate();
        skillView?.AddDelegate();
    }

    public override void InitData(PanelData? panelData)
    {
        // Data of another type, or none, keeps the data from the previous opening.
        if (panelData?.data is UICardPanelData d) data = d;
    }

    public override void OnShowPanel()
    {
        if (!Reload(out var card)) return;
        cardVo = card;
        // The card is drawn before the tab is selected, since selecting a tab redraws its view
        // from cardVo. Values are set at once, with no count-up on opening.
        UpdateData(card, false, true);
        actionGroup?.Change((int)data!.actionType);
        SetLock();
    }

    public override void OnHidePanel()
    {
        // Stops the centre view's count-ups and releases its model; SetModel makes a new one at
        // the next UpdateData. The view objects themselves stay bound.
        centerView?.Dispose();
        equipView?.Dispose();
        evolveView?.Dispose();
        GameObjectPool.Instance.Clear(mName_campIcon);
        base.OnHidePanel();
    }

    public override void BgClickEvent() => centerView?.model?.PlayAnimation(true, 0);

    public override void BgDragEvent(Vector2 delta) => centerView?.model?.Rotate(delta.X, delta.Y);

    /// <summary>Shows <paramref name="card"/>: <paramref name="upDateExp"/> counts level, experience and combat power up to it; otherwise they are set at once.</summary>
    public void UpdateData(PlayerCardRecord card, bool upDateExp, bool NoRefresh)
    {
        ArgumentNullException.ThrowIfNull(card);
        fun_SuperEvo = Flag(ModuleType.CardEvolution) != OpenFlag.Close;
        // Handles a module that opened after binding: the hidden button is switched on here, and
        // the reposition at the end of this method makes room for it.
        if (BtnSuperEvolve != null && !BtnSuperEvolve.activeSelf && fun_SuperEvo) BtnSuperEvolve.SetActive(true);
        // Keeps the stored id in step with the arrows; Reload looks at data.card first and would
        // otherwise return to the card the screen was opened with.
        if (data != null) data.card = card;
        // Must come before the centre view's UpdateData, which reads this flag to choose between
        // setting and counting, and clears it once used.
        if (centerView != null) centerView.OnEnter = !upDateExp;
        cardVo = card;
        SetSwitchArrowState();
        attributeView?.UpdateData(card, true);
        centerView?.UpdateData(card, NoRefresh);
        if (currentView != null)
        {
            if (currentView != superEvolveView)
            {
                currentView.UpdateData(card, false);
            }
            else if (fun_SuperEvo)
            {
                // When switching lands on a Common card without an evolution row, the super-evolve
                // tab has nothing to show for it, so the screen falls back to the upgrade tab.
                if (card.EvolutionCfg != null || card.cfg is { type: not ECardType.Common }) currentView.UpdateData(card, false);
                else actionGroup?.Change((int)EUICardAction.Upgrade);
            }
        }
        SetEvolutionMark();
        SetSkillMark();
        SetEquipMark();
        UpdateSuperEvolveState();
        UpdateCampIcon();
        RefreshAddCardUpBtn();
        BottomPartGrid?.GetComponent<UIGrid>()?.Reposition();
    }

    /// <summary>The shown card looked up again by id: a changed card arrives as a new record.</summary>
    public void RefreshData()
    {
        // Passing true makes the centre view count up from the values now on screen to the new
        // record's.
        if (Reload(out var card)) UpdateData(card, true, false);
    }

    public void SetSwitchArrowState()
    {
        if (cardVo == null) return;
        var list = UICardDataMgr.instance;
        var i = list.GetCardLibliryIndex(cardVo);
        // Each arrow hides at its end of the library list: of 5 cards, index 0 has no left arrow
        // and index 4 no right one, since 4 + 1 equals the count.
        leftGo?.SetActive(i != 0);
        rightGo?.SetActive(list.cardLibliryList.Count != i + 1);
    }

    /// <summary>A tap refuses a locked tab with the gate's own toast and keeps the tab shown.</summary>
    public bool CheckActionType(int index)
    {
        // The upgrade tab and indices outside the tabs pass without a gate. For 1 to 5 only Open
        // passes, and the true asks for the toast that Flag leaves out.
        if (index < 1 || index >= TabCount) return true;
        return ModuleOpenCfgHelper.CheackOpenFlag(Gates[index]!.Value, true) == OpenFlag.Open;
    }

    public void OnActionGroupChange(int index)
    {
        // With super-evolve closed, its index leaves the current view in place.
        if (index >= 0 && index < TabCount && !(index == (int)EUICardAction.SuperEvolve && !fun_SuperEvo)) CurrentView = TabViews()[index];
        if (data != null) data.actionType = (EUICardAction)index;
    }

    public void SetEvolutionMark()
    {
        if (cardVo == null) return;
        EvolutionMark?.SetActive(RedPointManager.instance.GetCardEvolutionPoint(cardVo.cardId));
        if (fun_SuperEvo) SuperEvolueMark?.SetActive(RedPointManager.instance.GetCardSuperEvolutionPoint(cardVo.cardId));
    }

    public void SetSkillMark()
    {
        if (cardVo != null) SkillMark?.SetActive(RedPointManager.instance.GetCardSkillPoint(cardVo.cardId));
    }

    public void SetEquipMark()
    {
        if (cardVo == null) return;
        EquipMark?.SetActive(RedPointManager.instance.GetCardEquipPoint(cardVo.cardId));
        // On the equip tab the slots are redrawn too, as they show whether something can be
        // equipped, which may change together with the mark.
        if (data?.actionType == EUICardAction.Equip) currentView?.UpdateData(cardVo, true);
    }

    public void RefreshAwaken() => superEvolveView?.RefreshData();

    /// <summary>Quality-up is offered to tiers 2 to 4 only.</summary>
    public void RefreshAddCardUpBtn()
    {
        // The grade is read from the card list's record by id, not from the stored one; a card no
        // longer listed gives null and hides the button.
        var card = data?.card is { } shown ? UICardDataMgr.instance.GetCard(shown.cardId) : null;
        AddCardUpBtn?.SetActive(card != null && card.grade > 1 && card.grade < 5);
    }

    public void UpdateSuperEvolveState()
    {
        if (!fun_SuperEvo || BtnSuperEvolve == null) return;
        // Stricter than the shading at binding: here anything but Open is grayed, so a locked
        // module looks locked while its button stays in the row.
        Shade(BtnSuperEvolve, Flag(ModuleType.CardEvolution) != OpenFlag.Open);
        if (SuperEvolveText != null) SuperEvolveText.text = Language.text("UI_CardChangeJobBtn");
    }

    public void InitCampIcon()
    {
        mPrefab_campIcon ??= AssetMgr.LoadUIPrefab(mName_campIcon);
        GameObjectPool.Instance.CollectObject(mName_campIcon);
    }

    public void UpdateCampIcon()
    {
        mPrefab_campIcon ??= AssetMgr.LoadUIPrefab(mName_campIcon);
        // A card without a configuration row passes an empty list, not null.
        UICampItem.FillGrid(mPrefab_campIcon, mGrid_characterCamp, cardVo?.cfg?.CampList ?? []);
    }

    /// <summary>The food and breakthrough buttons' lock covers name the level they open at.</summary>
    public void SetLock()
    {
        // Before the player record exists the level counts as 0, so a cover shows for any opening
        // level above 0.
        var level = PlayerData.playerVo?.level ?? 0;
        Lock(ModuleType.Card_Food, FoodLock, LockLevel_Food, level);
        Lock(ModuleType.CardBreach, BreakthroughLocked, BreakthroughLockLabel, level);
    }

    private static OpenFlag Flag(ModuleType module) => ModuleOpenCfgHelper.CheackOpenFlag(module, false);

    private static void Shade(GameObject tab, bool gray)
    {
        if (gray) ColorUtil.Gray(tab, false);
        else ColorUtil.Colour(tab);
    }

    private static void Lock(ModuleType module, GameObject? cover, UILabel? label, int level)
    {
        // Without a configuration row the cover and its label stay as they are in the view.
        if (ModuleOpenCfgHelper.instance.GetCfg(module.ToString()) is not { } row) return;
        // The opening level itself is unlocked: with minLevel 20 the cover shows at 19 and is gone
        // at 20.
        cover?.SetActive(level < row.minLevel);
        if (label != null) label.text = Language.text("ui_main_openLv", row.minLevel);
    }

    private static void Wire(GameObject? button, Func<UIEventListener.VoidDelegate?> action)
    {
        // The action is fetched through a function at each tap. Passing the delegate itself would
        // fix its value at wiring time, and one assigned later by the logic would not be called.
        if (button != null) MyEventListener.Get(button).onClick = b => action()?.Invoke(b);
    }

    /// <summary>
    /// The shown card as the card list has it now. A card no longer owned (given away or consumed while the screen was
    /// away) has nothing to show: the screen gives way to the library.
    /// </summary>
    private bool Reload(out PlayerCardRecord card)
    {
        // data.card wins over cardVo, so a card handed over by a new opening replaces the one
        // shown before.
        var id = data?.card?.cardId ?? cardVo?.cardId;
        card = id is { } cardId ? UICardDataMgr.instance.GetCard(cardId)! : null!;
        // Callers may use the card only after true; on false it is null and the messages to close
        // this screen and open the library are already posted.
        if (card != null) return true;
        OutLog.Log("card " + (id?.ToString(CultureInfo.InvariantCulture) ?? "none") + " is not among the owned cards; the card screen closes to the library");
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Card);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CardLibrary);
        return false;
    }

    /// <summary>
    /// The order is that of the tab buttons and of Gates; moving one entry alone would open the
    /// wrong view or check the wrong gate.
    /// </summary>
    private UICardBaseView?[] TabViews() => [upgradeView, equipView, evolveView, skillView, superEvolveView, runeView];

    /// <summary>
    /// A part missing from the view's layout gives null instead of an error, which is why callers
    /// reach the views through null checks.
    /// </summary>
    private T? View<T>(string path, Func<GameObject, T> make)
        where T : UICardBaseView => gameObject.FindCom(path) is { } g ? make(g) : null;
}
