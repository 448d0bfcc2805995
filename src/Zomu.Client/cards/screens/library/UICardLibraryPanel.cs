using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>
/// The way into the player's cards: career tabs over the owned cards of that career; a tap opens the card info
/// screen, whose arrows then walk the list shown here. The kind tabs switch to the syntheses of cards not owned yet
/// and, once extraction is open to the player, to the cards whose spare fragments can be extracted.
/// </summary>
public sealed class UICardLibraryPanel : UIBasePanel
{
    public const string CareerTabPath = "CategoryPanel/Guide_Cards_TapBtn";
    public const string KindTabPath = "TapSelect/Guide_Card_TapBtn";
    public const int CareerTabs = 7;
    public const int KindTabs = 3;

    public UIGroup? careerGroup;
    public UIGroup? cardGroup;
    public CardLibraryView? libraryListView;
    public CardFragmentsView? cardDebriListView;
    public CardExtractionView? cardExtractionListView;
    public GameObject? PieceMark;
    public UILabel? PieceNum;
    public int groupValue;

    private readonly Handler<bool> _pieceMark;

    public UICardLibraryPanel()
    {
        _pieceMark = SetPieceMark;
    }

    public Handler<bool> PieceMarkHandler => _pieceMark;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements() => ViewText.Localise(gameObject);

    public override void InitUIPanel()
    {
        if (gameObject.FindCom("Scroll View") is { } list) libraryListView = new CardLibraryView(list, CellOptions());
        if (gameObject.FindCom("DebrisPanel") is { } debris) cardDebriListView = new CardFragmentsView(debris, CellOptions());
        if (gameObject.FindCom("CuiQuPabel") is { } extraction) cardExtractionListView = new CardExtractionView(extraction, CellOptions());
        careerGroup = new UIGroup(CardScreenTabs.Find(gameObject, CareerTabPath, CareerTabs), OnCareerGroupChange, null);
        var kinds = CardScreenTabs.Find(gameObject, KindTabPath, KindTabs);
        if (ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.CuiQu, false) != OpenFlag.Open && kinds.Count > (int)EUICardType.CuiQu) kinds[(int)EUICardType.CuiQu].SetActive(false);
        PieceMark = gameObject.FindCom(KindTabPath + "2/mark");
        cardGroup = new UIGroup(kinds, OnCareerGroupChange, null);
        PieceNum = gameObject.FindThenScript<UILabel>("wanning/PieceNum");
        SetCardHidePanl();
    }

    public override void InitData(PanelData? data) => GotoCardTable((int)EUICardType.Card);

    public override void OnShowPanel()
    {
        RefreshData();
        CheckCardPieceMark();
    }

    public override void OnHidePanel()
    {
        base.OnHidePanel();
        libraryListView?.Dispose();
        cardExtractionListView?.Dispose();
        cardDebriListView?.Dispose();
        // from now on the card badges leave the per-card marks out
        UICardDataMgr.instance.IsOpenCard = true;
        MessageCenter.PostMessage(EMessage.RedPoint_Card_Check);
    }

    public void RefreshData()
    {
        if (cardGroup != null) cardGroup.Change(cardGroup.value);
        if (careerGroup != null) careerGroup.Change(careerGroup.value);
        if (PieceNum != null) PieceNum.text = Language.text("UI_cards_ChangeP2", UIBagDataMgr.instance.GetItemNum(UIBagConst.UniversalPieceID));
    }

    /// <summary>Both tab rows end here: the list follows the values of both.</summary>
    public void OnCareerGroupChange(int index)
    {
        groupValue = 0;
        var career = careerGroup?.value ?? 0;
        switch ((EUICardType)(cardGroup?.value ?? 0))
        {
            case EUICardType.Debris:
                libraryListView?.go.SetActive(false);
                cardDebriListView?.UpdateList(NotOwnedSyntheses(career));
                cardExtractionListView?.go.SetActive(false);
                break;
            case EUICardType.CuiQu:
                groupValue = 2;
                var extractable = UICardDataMgr.instance.GetByExtractionList();
                libraryListView?.go.SetActive(false);
                cardDebriListView?.go.SetActive(false);
                cardExtractionListView?.UpCuiQudateList(extractable);
                break;
            case EUICardType.Card:
                libraryListView?.UpdateList(UICardDataMgr.instance.GetByCareerList(career, EUICardType.Card));
                cardDebriListView?.go.SetActive(false);
                cardExtractionListView?.go.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// The syntheses of a career whose card no owned card shares a fragment with, in table order. One whose card has
    /// no row is logged and left out.
    /// </summary>
    public static List<FragmentSynthesisCfg> NotOwnedSyntheses(int career)
    {
        var kept = new List<FragmentSynthesisCfg>();
        foreach (var row in FragmentSynthesisCfgHelper.instance.GetCfgByCareer((EUICareerType)career))
        {
            if (row.TargetCardCfg is not { pcs: [var first, ..] })
            {
                OutLog.LogError(string.Format(CultureInfo.InvariantCulture, "card library: synthesis {0} makes card {1}, which has no card row or no fragment; left out", row.id, row.targetCard));
                continue;
            }
            if (!UICardDataMgr.instance.cardAllList.Exists(c => c.cfg is { } owned && owned.pcs.Contains(first))) kept.Add(row);
        }
        return kept;
    }

    private CardItemOptions CellOptions() => new(OnCardItemClick, true, true, true, false, false, true, 1f, false, false, false, false);

    public void UpDataExtraction()
    {
        if (groupValue == 2) OnCareerGroupChange(0);
    }

    public void OnCardItemClick(PartCardItem cell)
    {
        if (cell.cardVo is { } card) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Card, new PanelData(new UICardPanelData(card, EUICardAction.Upgrade)));
    }

    public void GotoCareerTable(int career) => careerGroup?.Change(career);

    public void GotoCardTable(int kind) => cardGroup?.Change(kind);

    public void CheckCardPieceMark() => MessageCenter.PostMessage(EMessage.RedPoint_CardPiece_Check);

    public void SetPieceMark(bool status) => PieceMark?.SetActive(status);

    /// <summary>Career tabs the rule ties to a level show from that level; the rule is read once, when the screen is made.</summary>
    public void SetCardHidePanl() => CardScreenTabs.ShowByLevel(gameObject, CareerTabPath, CareerTabs);
}
