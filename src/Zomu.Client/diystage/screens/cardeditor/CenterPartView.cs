namespace Zomu.Client.Diystage;

/// <summary>
/// The middle of the card editor: the chosen template or character with its preview, attributes, skills and levels,
/// the address form, and the buttons that switch between looking and editing, dress the preview, save and delete.
/// </summary>
public sealed class CenterPartView : UiEditCardBaseView, IReleasable
{
    public UIScrollView? Scroll;
    public EditCardInfoView? CardInfo;
    public UICardAttributeView? CardData;
    public EditURLGridView? URLGrid;
    public PreviewMenuView? PreviewMenu;
    public EditCardSelectCardLV? SelectCardLV;
    public GameObject? XBtn;
    public UILabel? XBtnLabel;
    public GameObject? DBtn;
    public GameObject? SaveBtn;
    public GameObject? EmptyHint;
    public GetEditCardItem? EditcrdItem;

    /// <summary>What the view shows of an entry, hidden while it has none.</summary>
    private readonly List<GameObject> _detail = new();

    public CenterPartView(GameObject go, IEditCardPanel? panel) : base(go, panel)
    {
        Build();
    }

    /// <summary>The card editor this view belongs to, when it is the host.</summary>
    private UIEditCardPanel? Editor => Panel as UIEditCardPanel;

    public override void OnBindPanelElements()
    {
        Scroll = go.GetComponent<UIScrollView>();
        if (go.FindCom("CardInfor") is { } info) CardInfo = new EditCardInfoView(info, Panel);
        if (go.FindCom("CardData") is { } data) CardData = new UICardAttributeView(null, data, true);
        if (go.FindCom("EditURLGrid") is { } grid) URLGrid = new EditURLGridView(grid, Panel);
        if (go.FindCom("PreviewMenu") is { } menu) PreviewMenu = new PreviewMenuView(menu, Panel);
        if (go.FindCom("SelectCardLV") is { } levels) SelectCardLV = new EditCardSelectCardLV(levels, Panel);
        XBtn = go.FindCom("Build_Card_XBtn");
        XBtnLabel = XBtn.FindThenScript<UILabel>("Label");
        DBtn = go.FindCom("Build_Card_DBtn");
        SaveBtn = go.FindCom("SaveAndCloseBtn");
        EmptyHint = go.FindCom("EmptyHint");
        foreach (var part in new[] { "CardInfor", "CardData", "PreviewMenu", "SelectCardLV", "Build_CardInfo_RefreshBtn" })
        {
            if (go.FindCom(part) is { } shown) _detail.Add(shown);
        }
        if (XBtn != null) _detail.Add(XBtn);
        EmptyHint?.SetActive(false);
        SetLabel("UI_EditCard_Editor");
        DBtn?.SetActive(false);
        SaveBtn?.SetActive(false);
    }

    public override void AddDelegate()
    {
        EditCardClick.On(go, "Build_Card_XBtn", IsSetURLGrid);
        EditCardClick.On(go, "Build_Card_DBtn", () =>
        {
            if (EditcrdItem?.DiyCharacterModel is { } chara) UIDiyStageRequest.RemoveDiyMondel(chara.PlayerDiyid);
        });
        if (go.FindCom("Build_CardInfo_RefreshBtn") is { } refresh) MyEventListener.Get(refresh).onClick = RefreeshBtn;
        EditCardClick.On(go, "SaveAndCloseBtn", () => URLGrid?.SetDiyModel(AddModel));
    }

    public override void UpdateView(object? ob) => UpdateView(ob as GetEditCardItem);

    /// <summary>Shows an entry; an entry without a template leaves the last card on screen but drops the character under edit.</summary>
    public void UpdateView(GetEditCardItem? entry)
    {
        if (Editor != null) Editor.DiyModelItem = null;
        if (entry == null) return;
        EditcrdItem = entry;
        var template = entry.TapType switch
        {
            EditDiyTabType.My => entry.DiyCharacterModel?.GetMonSter(),
            EditDiyTabType.None => null,
            _ => entry.Monstercfg,
        };
        DBtn?.SetActive(entry.TapType == EditDiyTabType.My);
        if (template == null) return;
        ShowDetail(true);
        CardInfo?.UpdateView(entry);
        SelectCardLV?.UpdateView(entry);
        CardData?.UpdateData(template, false);
        PreviewMenu?.UpdateView(template);
        URLGrid?.UpdateView(entry);
    }

    /// <summary>No entry: nothing of the last one stays on screen or under edit, and the hint says the list is empty.</summary>
    public void Clear()
    {
        if (Editor != null) Editor.DiyModelItem = null;
        EditcrdItem = null;
        ShowDetail(false);
        DBtn?.SetActive(false);
    }

    private void ShowDetail(bool shown)
    {
        foreach (var part in _detail) part.SetActive(shown);
        EmptyHint?.SetActive(!shown);
    }

    /// <summary>Sends the character the form built as a new one or a change of a saved one.</summary>
    public void AddModel()
    {
        if (Editor?.DiyModelItem is not { } chara) return;
        OutLog.Log("saving the character \"" + chara.edit_name + "\": " + Util.ToJson(chara));
        UIDiyStageRequest.AddDiyMondel(chara);
    }

    public void PlaySkill(int skillId) => CardInfo?.PlaySkill(skillId);

    public void RefreeshBtn(GameObject? go)
    {
        if (URLGrid == null) return;
        UIPanelWaiting.Show();
        URLGrid.RefreeshBtn(Settext);
    }

    public void RefreeshModel(DIYCharacterModel model)
    {
        if (URLGrid == null) return;
        UIPanelWaiting.Show();
        URLGrid.RefreeshModel(model, Settext);
    }

    public void Settext()
    {
        UIPanelWaiting.EditcardHide();
        CardInfo?.Settext();
    }

    /// <summary>Between looking and editing: while editing the picker and delete make way for the form and save.</summary>
    public void IsSetURLGrid()
    {
        if (URLGrid == null) return;
        var editing = URLGrid.IsHide();
        SetLabel(editing ? "UI_EditCard_Back" : "UI_EditCard_Editor");
        SaveBtn?.SetActive(editing);
        DBtn?.SetActive(!editing && EditcrdItem?.TapType == EditDiyTabType.My);
        Editor?.CardTapSelectPart?.IsHide(!editing);
    }

    private void SetLabel(string key)
    {
        if (XBtnLabel != null) XBtnLabel.text = Language.text(key);
    }

    public override void HideView()
    {
    }

    public void Dispose()
    {
        CardInfo?.HideView();
        URLGrid?.Dispose();
    }
}
