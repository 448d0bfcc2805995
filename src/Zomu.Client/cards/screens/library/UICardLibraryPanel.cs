using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>
/// The way into the player's cards: career tabs over the owned cards of that career; a tap opens the card info
/// screen, whose arrows then walk the list shown here. The piece and extraction tabs wait for their lists and stay
/// hidden.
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
    public GameObject? PieceMark;
    public UILabel? PieceNum;
    public int groudValue;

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
        var options = new CardItemNture(OnCardItemClick, true, true, true, false, false, true, 1f, false, false, false, false);
        if (gameObject.FindCom("Scroll View") is { } list) libraryListView = new CardLibraryView(list, options);
        careerGroup = new UIGroup(Tabs(CareerTabPath, CareerTabs), OnCareerGroupChange, null);
        var kinds = Tabs(KindTabPath, KindTabs);
        // the piece recipes and the extraction have no lists yet: only the owned cards are offered
        for (var i = 1; i < kinds.Count; i++) kinds[i].SetActive(false);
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
        groudValue = 0;
        var career = careerGroup?.value ?? 0;
        if ((cardGroup?.value ?? 0) != (int)EUICardType.Card) return;
        var list = UICardDataMgr.instance.GetByCareerList(career, EUICardType.Card);
        libraryListView?.UpdateList(list);
    }

    public void UpDataCuiqu()
    {
        if (groudValue == 2) OnCareerGroupChange(0);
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
    public void SetCardHidePanl()
    {
        foreach (var entry in WorldRule.card_career_display.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('_');
            if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var career)
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
            {
                OutLog.LogError("card_career_display entry \"" + entry + "\" is not a career and a level; it is left out", Environment.StackTrace);
                continue;
            }
            GameObject? tab;
            using (ViewLookup.Quiet()) tab = gameObject.FindCom("CategoryPanel/Guide_Cards_TapBtn" + (career + 1).ToString(CultureInfo.InvariantCulture));
            tab?.SetActive((PlayerData.playerVo?.level ?? 0) >= level);
        }
    }

    private List<GameObject> Tabs(string path, int count)
    {
        var tabs = new List<GameObject>();
        for (var i = 1; i <= count; i++)
        {
            if (gameObject.FindCom(path + i.ToString(CultureInfo.InvariantCulture)) is { } tab) tabs.Add(tab);
        }
        return tabs;
    }
}
