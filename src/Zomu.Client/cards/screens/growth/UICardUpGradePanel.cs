/*
 * Shows a card's next quality step and plays the success before moving to the following one.
 * InitData stores the card and OnShowPanel draws it through Refresh; Press then sends the request.
 * When the success message arrives, the logic calls UpSucceed, which raises isPlaing, adds the
 * effect and starts a timer. The timer runs AfterSuccess, which lowers the flag and calls Refresh
 * with null so that the upgraded card is read from the card list.
 */
using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>
/// Quality up: the card now and after the next step of its grade, the two materials the step takes and the bonus of
/// eight attributes before and after. A success plays for a second before the panel redraws for the next step; a
/// press meanwhile does nothing, and hiding the panel drops the pending redraw.
/// </summary>
public sealed class UICardUpGradePanel : UIBasePanel
{
    public const string SuccessFx = "FX_qianghua";
    /// <summary>
    /// In milliseconds, the unit the timer is given.
    /// </summary>
    public const int SuccessDelay = 1000;
    public const int ShownAttributes = 8;

    public UIEventListener.VoidDelegate? OnCloseBtn;
    public PlayerCardRecord? cardVo;
    public UICardAwakenItem? currentCard;
    public UICardAwakenItem? laterCard;
    public UIBagItem? item1;
    public UIBagItem? item2;
    /// <summary>
    /// The step drawn last; null once the card's grade has no further step.
    /// </summary>
    public CardGradeUpCfg? upCfg;
    public List<UICardUpGradeAttributeItem> attributeList = new();
    public GameObject? FX_JN_shengji;
    public GameObject? ViewBg;
    /// <summary>
    /// True from a success until its redraw or until the panel is hidden; Press sends nothing while
    /// it is set.
    /// </summary>
    public bool isPlaing;
    public GameObject? shenpinBtn;

    private readonly Handler _afterSuccess;

    public UICardUpGradePanel()
    {
        // The same delegate is handed to DoOnce and RemoveHandler, which lets hiding cancel the
        // pending call.
        _afterSuccess = AfterSuccess;
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        currentCard = UICardAwakenItem.Under(gameObject.FindCom("Shenpin_card/PART_Card1"));
        laterCard = UICardAwakenItem.Under(gameObject.FindCom("Shenpin_card/PART_Card2"));
        item1 = BagItemUtil.GetBagItem(gameObject.FindCom("Tishenpinzhi/ItemGrid/PART_Item0"));
        item2 = BagItemUtil.GetBagItem(gameObject.FindCom("Tishenpinzhi/ItemGrid/PART_Item1"));
        ViewBg = gameObject.FindCom("ViewBg");
        shenpinBtn = gameObject.FindCom("Tishenpinzhi/Guide_Card_shenpinBtn");
        if (gameObject.FindCom("AttPanel/Grid") is { } rows)
        {
            // The row names count from 1, so the loop includes childCount. Refresh picks each
            // attribute by list index, so the rows must be added in name order with none missing.
            for (var i = 1; i <= rows.transform.childCount; i++)
            {
                if (rows.FindCom("PART_EquipAttribute" + i.ToString(CultureInfo.InvariantCulture)) is { } row) attributeList.Add(new UICardUpGradeAttributeItem(row));
            }
        }
    }

    public override void AddDelegate()
    {
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = b => OnCloseBtn?.Invoke(b);
        if (shenpinBtn != null) MyEventListener.Get(shenpinBtn).onClick = _ => Press();
    }

    public override void InitData(PanelData? panelData) => cardVo = panelData?.data as PlayerCardRecord;

    public override void OnShowPanel() => Refresh(cardVo);

    public override void OnHidePanel()
    {
        // the pending redraw would draw a panel whose card is gone
        TimerManager.instance.RemoveHandler(_afterSuccess);
        // The cancelled handler would have cleared this flag; left set, it would block the button
        // at the next showing.
        isPlaing = false;
        cardVo = null;
        base.OnHidePanel();
    }

    /// <summary>Draws the card's next step; none reads the card again from the card list first.</summary>
    public void Refresh(PlayerCardRecord? card)
    {
        // Needs cardVo for the id, so after OnHidePanel has cleared it a call with null draws
        // nothing.
        if (card == null && cardVo != null) card = UICardDataMgr.instance.GetCard(cardVo.cardId);
        if (card == null) return;
        cardVo = card;
        currentCard?.UpdateUpItem(card, false);
        upCfg = CardGradeUpCfgHelper.instance.GetCurrentType(card.grade);
        // The card has no further step, so the panel closes; the lines below rely on upCfg being
        // set.
        if (upCfg == null)
        {
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.UICardUpMinTypePanel);
            return;
        }
        laterCard?.UpdateUpItem(card, true);
        // The first material is the first entry of the card row's pcs; without a row or an entry
        // the id falls to 0.
        var piece = card.cfg?.pcs.Count > 0 ? card.cfg.pcs[0] : 0;
        item1?.UpdateItemUpGrade(piece, upCfg.number, true);
        item2?.UpdateItemUpGrade(upCfg.item, upCfg.itemNumber, true);
        var bag = UIBagDataMgr.instance;
        // Either shortage greys the button, and an exact amount is enough: with 20 pieces and 3
        // items needed, owning 20 and 3 colours it, 20 and 2 greys it.
        if (bag.GetItemNum(piece) < upCfg.number || bag.GetItemNum(upCfg.item) < upCfg.itemNumber) ColorUtil.Gray(shenpinBtn, true);
        else ColorUtil.Colour(shenpinBtn);
        // Index 0 shows attribute value 1 and index 7 shows value 8; rows past the eighth are left
        // as they are.
        for (var i = 0; i < attributeList.Count && i < ShownAttributes; i++) attributeList[i].UpdataItem((EEquipAttribute)(i + 1), upCfg, card);
    }

    public void UpSucceed()
    {
        isPlaing = true;
        // The loaded effect is kept, and each success adds a new child made from it.
        FX_JN_shengji ??= AssetMgr.LoadFx(SuccessFx);
        if (FX_JN_shengji != null && ViewBg != null) GameObjectUtil.AddChild(ViewBg, FX_JN_shengji);
        TimerManager.instance.DoOnce(SuccessDelay, _afterSuccess);
    }

    private void Press()
    {
        if (!isPlaing && cardVo != null) UICardRequest.UpCard(cardVo.cardId);
    }

    private void AfterSuccess()
    {
        // Lowered before the redraw so that the button works for the next step. Refresh may
        // instead close the panel when that was the last one.
        isPlaing = false;
        UIDialog.Show(Language.text("ui_MinTypeUpSuccess"));
        Refresh(null);
    }
}
