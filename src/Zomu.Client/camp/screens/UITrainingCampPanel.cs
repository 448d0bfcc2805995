/*
 * Binds the camp's view and redraws it from the shared camp, bag and table managers.
 * OnBindPanelElements builds the card, zone, potion and popup views, and OnShowPanel then fills
 * them through RefreshAll. The selected potion's id in onSelect ties the parts together: potion
 * cells set it through OnSelect, RefreshOnSelect turns it into each card's CanUse, and OnCardClick
 * sends the use request only for a card so marked. Messages wired by UITrainingCampLogic call the
 * refresh, popup and effect methods later.
 */
using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>
/// The training camp: its zones of waves with their chests, the camp team with its carried bars, the camp potions
/// of the bag, the resets used today and the progress. A potion is used by selecting it, then tapping a lit card.
/// </summary>
public sealed class UITrainingCampPanel : UIBasePanel
{
    public const string ZoneCell = "UI_TrainingCamp/Zone0";
    public const string PotionCell = "UI_TrainingCamp/PART_CampUseItem";
    public const string HealFx = "FX_huifu";
    public const string BuffFx = "FX_BUFF_+";
    public const string ReviveFx = "FX_fuhuo";

    public readonly List<UITrainingCampCard> cardList = new();
    public UILoopGrid<UITrainingCampZone>? zoneGrid;
    public UIItemGrid<UITrainingCampItem>? itemGrid;
    public UILabel? Title;
    public UILabel? FightForce;
    public UILabel? ResetCount;
    public UITrainingCampMonsterPreview? InstructionMonster;
    public UITrainingCampInstructionBox? InstructionBox;
    /// <summary>
    /// The three effect templates start null; CreateFX loads each at its first use and keeps it for
    /// later ones.
    /// </summary>
    public GameObject? FX_huifu;
    public GameObject? FX_BUFF;
    public GameObject? FX_fuhuo;

    public UIEventListener.VoidDelegate? OnConfigure;
    public UIEventListener.VoidDelegate? OnFight;
    public UIEventListener.VoidDelegate? OnReset;
    public UIEventListener.VoidDelegate? OnGetAll;

    /// <summary>
    /// RefreshItemList writes this field directly, which skips the card update that the property's
    /// setter runs; RefreshAll makes that call itself.
    /// </summary>
    private int onSelect;

    /// <summary>The item id of the selected potion, 0 for none; setting it recomputes which cards it can help.</summary>
    public int OnSelect
    {
        get => onSelect;
        set
        {
            onSelect = value;
            RefreshOnSelect();
        }
    }

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("MyCardPanel/Grid") is { } cards)
        {
            for (var i = 0; i < cards.transform.childCount; i++)
            {
                // Names are tried from 0 up to the child count, and one not found is skipped, so
                // cardList can be shorter than the grid. Its order is the team order that
                // RefreshCardList relies on.
                if (cards.transform.Find("PART_CampCard" + i.ToString(CultureInfo.InvariantCulture)) is not { } cell) continue;
                // Declared inside the loop so that each click handler captures its own card.
                var view = new UITrainingCampCard(cell.gameObject);
                MyEventListener.Get(cell.gameObject).onClick = _ => OnCardClick(view);
                cardList.Add(view);
            }
        }
        if (gameObject.FindCom("Panel/Grid") is { } zones && gameObject.FindThenScript<UIScrollView>("Panel") is { } zoneView)
            zoneGrid = new UILoopGrid<UITrainingCampZone>(zones, ZoneCell, zoneView, this);
        if (gameObject.FindCom("UseItemPanel/Grid") is { } potions)
            itemGrid = new UIItemGrid<UITrainingCampItem>(potions, PotionCell, gameObject.FindThenScript<UIScrollView>("UseItemPanel"), this);
        Title = gameObject.FindThenScript<UILabel>("Title");
        FightForce = gameObject.FindThenScript<UILabel>("FightBtn/FightForce");
        ResetCount = gameObject.FindThenScript<UILabel>("ResetCount");
        if (gameObject.FindCom("Instruction_guai") is { } guai)
        {
            InstructionMonster = new UITrainingCampMonsterPreview(guai);
            guai.SetActive(false);
        }
        if (gameObject.FindCom("Instruction_bao") is { } bao)
        {
            InstructionBox = new UITrainingCampInstructionBox(bao);
            bao.SetActive(false);
        }
        // The lambdas read the delegates at click time, so UITrainingCampLogic may assign them
        // after this binding; until then a tap does nothing.
        Click("ConfigureBtn", go => OnConfigure?.Invoke(go));
        Click("FightBtn", go => OnFight?.Invoke(go));
        Click("ResetBtn", go => OnReset?.Invoke(go));
        Click("GetAllBtn", go => OnGetAll?.Invoke(go));
        Click("ClosedBtn", _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.TrainingCamp));
    }

    public override void OnShowPanel() => RefreshAll(true);

    public override void OnHidePanel()
    {
        // What is released here is filled again by RefreshAll on the next show. onSelect is not
        // reset, so a potion still in the bag is lit again then.
        foreach (var card in cardList) card.Dispose();
        itemGrid?.Dispose();
        InstructionMonster?.Dispose();
        InstructionBox?.Dispose();
        InstructionMonster?.go.SetActive(false);
        InstructionBox?.go.SetActive(false);
        zoneGrid?.Dispose();
        base.OnHidePanel();
    }

    public void RefreshAll(bool itemToTop)
    {
        // The order matters: the potion list may drop the selection, and the card list sets the
        // CurCard values, and RefreshOnSelect below depends on both.
        RefreshItemList(itemToTop);
        RefreshCardList();
        if (itemGrid != null)
        {
            foreach (var cell in itemGrid.itemList) cell.IsSelect = onSelect != 0 && cell.CurData?.baseId == onSelect;
        }
        RefreshOnSelect();
        var info = UITrainingCampDataMgr.instance.trainingInfo;
        var used = info?.currResetCount ?? 0;
        if (ResetCount != null) ResetCount.text = TextUtil.GetProgressText(used, ResetLimit, false);
        var zones = TrainCfgHelper.instance.GetAllRound();
        zoneGrid?.UpdateList(zones.Cast<object?>().ToList(), true);
        var passed = info?.currIndex ?? 0;
        if (Title != null) Title.text = Language.text("UI_Progress_now", Language.text("UI_Number_times", passed));
        // zones that all fit in the view stay as laid out: a jump would only push the first ones off its edge
        if (zoneGrid is { } g && zones.Count * g.cellSize > g.viewSize.X) g.GotoIndex(Math.Min(UITrainingCampUtil.ZoneToShow(passed), zones.Count - 1));
    }

    /// <summary>The resets the player's VIP level allows a day.</summary>
    public static int ResetLimit => PlayerData.playerVo?.CurVipCfg?.reset_train_everyday ?? 0;

    public void RefreshItemList(bool itemToTop)
    {
        var list = UIBagDataMgr.instance.GetCampList();
        // Done before the grid update, because each cell reads OnSelect while it is filled and
        // would otherwise compare itself with a potion that has run out.
        if (onSelect != 0 && !list.Exists(g => g.baseId == onSelect)) onSelect = 0;
        itemGrid?.UpdateList(list.Cast<object?>().ToList(), itemToTop);
    }

    public void RefreshCardList()
    {
        var team = UITrainingCampDataMgr.instance.trainingInfo?.onBattleCards ?? new List<PlayerCardRecord>();
        for (var i = 0; i < cardList.Count; i++)
        {
            if (i < team.Count)
            {
                cardList[i].UpdateData(team[i]);
            }
            else
            {
                // With three team cards and five frames, the last two get here. Clearing CurCard
                // as well as hiding the frame keeps an earlier card's record from being matched or
                // treated.
                cardList[i].CurCard = null;
                cardList[i].go.SetActive(false);
            }
        }
        // Takes the whole team, even members beyond the number of frames.
        if (FightForce != null) FightForce.text = UITrainingCampUtil.TeamPower(team);
    }

    /// <summary>Lights the cards the selected potion can help; a potion gone from the bag is let go.</summary>
    public void RefreshOnSelect()
    {
        if (onSelect == 0)
        {
            foreach (var card in cardList) card.CanUse = false;
            return;
        }
        if (UIBagDataMgr.instance.GetItemByCfgID(onSelect) is not { } potion)
        {
            // The setter calls this method again, now with 0, so the branch above turns all cards
            // off and the recursion ends there.
            OnSelect = 0;
            return;
        }
        // Without a table row the potion's kind is unknown, and the cards keep the CanUse they
        // had.
        if (potion.Cfg is not { } cfg) return;
        foreach (var card in cardList)
        {
            var shown = card.go.activeSelf ? card.CurCard : null;
            // A null answer from the rule also leaves the card's mark unchanged; a hidden card is
            // judged as having no record.
            if (UITrainingCampUtil.CanUse(cfg.childType, onSelect, shown) is { } can) card.CanUse = can;
        }
    }

    /// <summary>Every potion cell back to its normal look, before another is selected.</summary>
    public void ClearSelection()
    {
        if (itemGrid == null) return;
        // Only the looks change here; onSelect keeps its value until the caller sets OnSelect.
        foreach (var cell in itemGrid.itemList) cell.IsSelect = false;
    }

    /// <summary>The treated card plays its potion's effect; each instance removes itself when it ends.</summary>
    public void CreateFX(long cardId, int itemId)
    {
        // Only shown cards are searched, so a message for a card outside the visible team plays
        // nothing.
        var view = cardList.Find(c => c.go.activeSelf && c.CurCard?.cardId == cardId);
        var kind = ItemCfgHelper.instance.GetCfg(itemId)?.childType;
        if (view == null || kind is not { } k || UITrainingCampUtil.EffectOf(k) is not { } name) return;
        var template = name switch
        {
            ReviveFx => FX_fuhuo ??= AssetMgr.LoadFx(ReviveFx),
            BuffFx => FX_BUFF ??= AssetMgr.LoadFx(BuffFx),
            _ => FX_huifu ??= AssetMgr.LoadFx(HealFx),
        };
        if (template == null) return;
        GameObjectUtil.AddChild(view.go, template);
    }

    public void UpdateMonster(TrainCfg cfg, bool isShow, object anchor)
    {
        if (InstructionMonster is not { } popup) return;
        popup.go.SetActive(isShow);
        // The popup moves to the pressed wave on release too, but its contents are filled only
        // when it is being shown.
        if (anchor is GameObject at) popup.go.transform.position = at.transform.position;
        if (isShow) popup.UpdateView(cfg.AllMonster);
    }

    public void UpdateBox(int trainIndex, bool isShow)
    {
        if (InstructionBox is not { } popup) return;
        popup.go.SetActive(isShow);
        if (isShow) popup.UpdateCampData(trainIndex);
    }

    private void OnCardClick(UITrainingCampCard view)
    {
        if (onSelect == 0 || !view.CanUse || view.CurCard is not { } card) return;
        // Only the request is sent; the card, the potion marks and the effect change when the
        // TrainingCamp_UseItem message arrives.
        UITrainingCampRequest.UseGoods(card.cardId, onSelect);
    }

    private void Click(string path, UIEventListener.VoidDelegate click)
    {
        if (gameObject.FindCom(path) is { } go) MyEventListener.Get(go).onClick = click;
    }
}
