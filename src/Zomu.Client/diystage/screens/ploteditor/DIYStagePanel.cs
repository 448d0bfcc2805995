namespace Zomu.Client.Diystage;

/// <summary>
/// The one screen over the map while a stage's plot is edited: the form (on the same view), the close and hide
/// buttons, the list of effect, sound, music and weather files with a preview of the one chosen, and the preview of
/// the character picked for a summon.
/// </summary>
public class DIYStagePanel : UIBasePanel
{
    public const string FileCellView = "UI_Building/PART_BuildCardUnit";

    public DIYStagePlotEdit? PlotEdit;
    public EditCardInfoView? CardInfo;
    public UICardAttributeView? CardData;
    public PreviewMenuView? PreviewMenu;
    /// <summary>The card list of the picker, the component the view places on its tab part.</summary>
    public DIYStagePlotSelectCard? mPart_select;
    public UIItemGrid<DiyPlotEditPreviewItem>? TxGrid;

    /// <summary>The kind of file previewed now.</summary>
    public DiyFile JLType = DiyFile.None;

    public GameObject? Content;
    public GameObject? PreviewFile;
    public GameObject? PreviewCard;
    public GameObject? DropDownMenu;
    public GameObject? AddInstructions;
    public GameObject? TexturePreviewPanel;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        PlotEdit = gameObject.GetComponent<DIYStagePlotEdit>();
        if (PlotEdit != null) PlotEdit.diystagepanel = this;
        Content = gameObject.FindCom("Content");
        PreviewFile = gameObject.FindCom("PreviewFile");
        PreviewCard = gameObject.FindCom("PreviewCard");
        DropDownMenu = gameObject.FindCom("Drop-downMenu");
        AddInstructions = gameObject.FindCom("AddInstructions");
        TexturePreviewPanel = gameObject.FindCom("TexturePreviewPanel");
        if (gameObject.FindCom("PreviewCard/CenterPartPanel/CardInfor") is { } info) CardInfo = new EditCardInfoView(info, null);
        if (gameObject.FindCom("PreviewCard/CenterPartPanel/CardData") is { } data) CardData = new UICardAttributeView(null, data, true);
        if (gameObject.FindCom("PreviewCard/CenterPartPanel/PreviewMenu") is { } menu) PreviewMenu = new PreviewMenuView(menu, null, () => CardInfo);
        mPart_select = gameObject.FindThenScript<DIYStagePlotSelectCard>("PreviewCard/TapNSelectPart");
        if (gameObject.FindCom("PreviewFile/TapNSelectPart/Panel/Grid") is { } grid)
            TxGrid = new UIItemGrid<DiyPlotEditPreviewItem>(grid, FileCellView, gameObject.FindThenScript<UIScrollView>("PreviewFile/TapNSelectPart/Panel"), this);
        Content?.SetActive(true);
        PreviewCard?.SetActive(false);
        DropDownMenu?.SetActive(false);
        AddInstructions?.SetActive(false);
        TexturePreviewPanel?.SetActive(false);
    }

    public override void AddDelegate()
    {
        if (gameObject.FindCom("HideButton") is { } hide) MyEventListener.Get(hide).onClick = _ => Guarded(OnHideButton, "hide");
        if (gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = _ => Guarded(DIYStagePlotEditorManager.Instance.PlotEditorExit, "close");
    }

    /// <summary>The form folds away (or back) so the map can be seen whole; the menus close either way.</summary>
    public void OnHideButton()
    {
        Content?.SetActive(!(Content?.activeSelf ?? true));
        DropDownMenu?.SetActive(false);
        AddInstructions?.SetActive(false);
    }

    public void PlaySkill(int skillId) => CardInfo?.PlaySkill(skillId);

    /// <summary>A character chosen in the picker shows in the preview; an entry without a template leaves it as it was.</summary>
    public void ResetCard(GetEditCardItem? Item)
    {
        if (Item == null) return;
        var template = Item.TapType switch
        {
            EditDiyTabType.My => Item.DiyCharacterModel?.GetMonSter(),
            EditDiyTabType.None => null,
            _ => Item.Monstercfg,
        };
        if (template == null) return;
        CardData?.UpdateData(template, false);
        PreviewMenu?.UpdateView(template);
        CardInfo?.UpdateView(Item);
        CardInfo?.DiyStageTexture();
    }

    /// <summary>A file chosen in the list plays as its kind plays in a plot; a preview of another kind stops first.</summary>
    public void ResetSelectFileItem(DiyFileCfg? Item)
    {
        if (Item == null) return;
        if (Item.type != JLType)
        {
            if (JLType != DiyFile.None) StopPreview();
            JLType = Item.type;
        }
        var path = Item.FileName();
        switch (Item.type)
        {
            case DiyFile.FX:
                var cell = PlotEdit?.GetV2() ?? System.Numerics.Vector2.Zero;
                PlotPreviewHelper.PlayFX(path, (int)cell.X, (int)cell.Y);
                break;
            case DiyFile.YX:
                PlotPreviewHelper.PlaySound(path);
                break;
            case DiyFile.YY:
                PlotPreviewHelper.BackMapChangeBGS();
                PlotPreviewHelper.MapChangeBGS(path);
                break;
            case DiyFile.TQ:
                PlotPreviewHelper.ChangeWeatherEffect(path);
                break;
        }
    }

    /// <summary>Opens the file list of a kind, or closes it (stopping the preview) when it is shown.</summary>
    public void UpPreviewFileItem(int Type)
    {
        if (PreviewFile != null)
        {
            var wasShown = PreviewFile.activeSelf;
            PreviewFile.SetActive(!wasShown);
            if (wasShown) StopPreview();
        }
        if (DiyFileCfgHelper.instance.GetCfgList(Type) is not { Count: > 0 } rows) return;
        DiyLanguage.EditPreviewItem = null;
        TxGrid?.UpdateList(rows.Cast<object?>().ToList(), true);
    }

    public void StopPreviewPanel()
    {
        PreviewFile?.SetActive(false);
        StopPreview();
    }

    /// <summary>Undoes what the preview of the current kind left on the map; a sound ends by itself.</summary>
    public void StopPreview()
    {
        switch (JLType)
        {
            case DiyFile.FX: PlotPreviewHelper.RemoveFX(); break;
            case DiyFile.YY: PlotPreviewHelper.BackMapChangeBGS(); break;
            case DiyFile.TQ: PlotPreviewHelper.ResetWeatherEffect(); break;
        }
    }

    public override void OnShowPanel()
    {
    }

    public override void PanelWillDestroy()
    {
        CardInfo?.HideView();
        TxGrid?.Dispose();
        DiyLanguage.EditPreviewItem = null;
        // a music preview's return to the map music must not fire over the city the exit goes to
        PlotPreviewHelper.Reset();
    }

    private static void Guarded(Action handler, string what)
    {
        try
        {
            handler();
        }
        catch (Exception e)
        {
            OutLog.LogError("plot editor: " + what + " failed: " + e.Message, e.StackTrace);
        }
    }
}
