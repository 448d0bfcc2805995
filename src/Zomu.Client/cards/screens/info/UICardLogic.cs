/*
 * Connects the card info screen to requests, dialogs and other screens. InitPanel fills the
 * panel's action delegates and hands it the observer set through AddObserver and RemoveObserver. A
 * growth action checks the bag and the card first, and either shows a dialog or sends a request;
 * the success comes back as a message, which the observers pass on to the evolve view. The card
 * itself is redrawn on Card_Change, through the panel's RefreshData.
 */
namespace Zomu.Client.Cards;

/// <summary>
/// The card info screen's logic: the buttons' actions with their cost checks, which report a shortage before any
/// request leaves, and the events the screen follows while it is shown.
/// </summary>
public sealed class UICardLogic : UIBaseLogic<UICardPanel>
{
    private readonly MessageObservers _observers;

    public UICardLogic()
    {
        // The handlers read panel when a message arrives, not when they are registered, so this
        // can run before a panel exists; a message without a panel does nothing.
        _observers = new MessageObservers()
            .On(EMessage.Card_Change, () => panel?.RefreshData())
            .On(EMessage.Card_Evolution, () => panel?.evolveView?.OnEvolve())
            .On(EMessage.Card_UpStar, () => panel?.evolveView?.OnUpStart())
            .On(EMessage.SkillPoint_Refresh, () => panel?.skillView?.UpdateSkillPoint())
            .On(EMessage.RedPoint_CardSkill, () => panel?.SetSkillMark())
            .On(EMessage.RedPoint_CardEvolution, () => panel?.SetEvolutionMark())
            .On(EMessage.RedPoint_CardEquip, () => panel?.SetEquipMark())
            .On(EMessage.Bag_OnCompound, RefreshEvolutionView)
            .On(EMessage.Card_SuperEvolution, OnCardTransferSuccess)
            .On(EMessage.convenience_SaoDang, () => panel?.evolveView?.UpData())
            .On(EMessage.Card_AwakenSelect, () => panel?.RefreshAwaken())
            .On(EMessage.UI_Refresh_CardUpMinType, () => panel?.RefreshAddCardUpBtn());
    }

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnLeftSwitchCard = _ => Switch(UICardDataMgr.instance.GetCardLibliryLastIndex);
        p.OnRightSwitchCard = _ => Switch(UICardDataMgr.instance.GetCardLibliryNextIndex);
        p.OnNormalEvolve = _ => Advance();
        p.OnSuperEvolve = _ =>
        {
            // A card without an evolution row opens nothing.
            if (p.cardVo?.EvolutionCfg is { } row) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CardEvolution, new PanelData(row.id));
        };
        p.OnStarUp = _ => StarUp();
        if (p.skillView != null) p.skillView.OnBuySkillPoint = _ => BuySkillPoint();
        p.OnDetails = _ => OpenWithCard(EPanelID.Card_Introduce);
        p.OnEnterEat = _ => OpenWithCard(EPanelID.Card_EatFood);
        p.OnEvaluate = _ => Evaluate();
        p.OnBreakthroughBtn = _ => OpenWithCard(EPanelID.CardTuPo);
        p.OnAddCardUp = _ => OpenWithCard(EPanelID.UICardUpMinTypePanel);
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
    }

    /// <summary>The shared skill-point purchase: the diamond check shows its own dialog; otherwise the player is asked first.</summary>
    public static void BuySkillPoint()
    {
        var price = WorldRule.card_buy_skill_point;
        // The request is only handed to the dialog as its confirm action, so no purchase leaves
        // before the player agrees.
        if (!UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, price)) return;
        UIDialog.ShowTwoBtn(Language.text("ui_card_SkillPointBuyTips", price), UICardRequest.BuySkillPoint, null);
    }

    public void RefreshEvolutionView()
    {
        // The panel's card is passed again because the view keeps its own reference, which this
        // call replaces along with the redraw.
        if (panel?.evolveView is { } view) view.UpdateData(panel.cardVo, true);
    }

    public void OnCardTransferSuccess()
    {
        // The screen closes and the library opens instead of the card being redrawn in place.
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Card);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CardLibrary);
    }

    private void Switch(Func<PlayerCardRecord, PlayerCardRecord> step)
    {
        // The false makes the centre view set level, experience and combat power at once; counting
        // up from the previous card's values would mix two cards.
        if (panel?.cardVo is { } card) panel.UpdateData(step(card), false, true);
    }

    private void OpenWithCard(EPanelID id)
    {
        if (panel?.cardVo is { } card) MessageCenter.PostMessage(EMessage.Open_View, id, new PanelData(card));
    }

    /// <summary>Materials first, then the level; the row's gold is the server's to check.</summary>
    private void Advance()
    {
        if (panel?.cardVo is not { } card) return;
        if (card.AdvanceCfg is not { } row)
        {
            OutLog.LogError("card " + card.cardId + " has no advance row; nothing is sent", Environment.StackTrace);
            return;
        }
        foreach (var need in row.needItem)
        {
            // Having exactly the needed number is enough: 5 held for a need of 5 passes, 4 stops
            // at this first shortage with one dialog and no request.
            if (UIBagDataMgr.instance.GetItemNum(need.item) < need.num)
            {
                UIDialog.Show(Language.text("ui_card_EvolutionItemNotEnough"));
                return;
            }
        }
        // The row's level is inclusive: with a row level of 30, a card at 30 sends the request and
        // one at 29 gets the dialog naming 30.
        if (card.level >= row.level) UICardRequest.AdvanceCard(card.cardId);
        else UIDialog.Show(Language.text("ui_card_EvolutionLvNotEnough", row.level));
    }

    private void StarUp()
    {
        if (panel?.cardVo is not { } card || card.cfg is not { } cfg) return;
        if (card.StarUpCfg is not { } row)
        {
            OutLog.LogError("card " + card.cardId + " has no up-star row; nothing is sent", Environment.StackTrace);
            return;
        }
        for (var i = 0; i < cfg.pcs.Count; i++)
        {
            // Ids and amounts are paired by index; an id without an amount needs 0 and so does not
            // block the step.
            var need = i < row.num.Count ? row.num[i] : 0;
            if (UIBagDataMgr.instance.GetItemNum(cfg.pcs[i]) < need)
            {
                UIDialog.Show(Language.text("ui_card_UpStarItemNotEnough"));
                return;
            }
        }
        // Unlike the advance, the up-star checks gold here, after the pieces. Without a player
        // record the gold counts as 0.
        if ((PlayerData.playerVo?.gold ?? 0) >= row.coin) UICardRequest.StarUpCard(card.cardId);
        else UIDialog.Show(Language.text("ui_card_UpStarGoldNotEnough", row.coin));
    }

    /// <summary>The comments open when their first page has arrived.</summary>
    private void Evaluate()
    {
        if (panel?.cardVo is not { } card) return;
        var comments = UICommentDataMgr.instance;
        // Comments go by baseId, not by the owned card's cardId. It is stored before the view is
        // added and the request sent, so both find the manager set to this card.
        comments.basrId = card.baseId;
        OpenViewMgr.instance.AddView(EPanelID.Card_Evaluatr, new PanelData(card));
        UICommentRequest.GetEvaluateInfo(card.baseId, comments.page);
    }
}
