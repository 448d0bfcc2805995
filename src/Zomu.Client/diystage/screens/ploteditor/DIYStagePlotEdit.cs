using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Diystage;

/// <summary>
/// The plot editor's form on the host view of the user-made stage editor. The player builds a stage plot's steps one
/// at a time: an added step waits outside the plot until its first save, every save first passes the step type's
/// checks and then writes the whole plot into the stage's working copy at once, actors come from the card picker,
/// cells from a touch on the map and files from the host's file list, and the plot previews on the map. The host
/// panel finds the form on the same view and places its file previews through it.
/// </summary>
public class DIYStagePlotEdit : UIPlotEditData, IGuiClient
{
    /// <summary>Who the preview places on our side, until the plot names its own.</summary>
    public const string DefaultOurCards = "1,2,3,4,5,6,7,8";

    /// <summary>The shortest wait after a step; a shorter or missing one is saved as this.</summary>
    public const int MinDelay = 500;

    private const float RayLength = 1000f;

    /// <summary>The host panel on the same view.</summary>
    public DIYStagePanel? diystagepanel;

    /// <summary>Number of map cells along x.</summary>
    public int Wide;

    /// <summary>Number of map cells along y.</summary>
    public int High;

    /// <summary>The map's centre cell, where a preview goes while the form names no cell.</summary>
    public Vector2 CentreV2;

    /// <summary>The plot as it was loaded.</summary>
    public PlotCfg? mCfg;

    /// <summary>The plot text handed over at entry, then the last text written.</summary>
    public string? mString_plotJson;

    public UILabel? mLabel_tips;
    public GameObject? mGo_selectCard;
    public DIYStageMenuGrid? mGo_orderMenu;
    public DIYStageMenuGrid? AddInstructions;
    public GameObject? mGo_modelSelectButton;
    public GameObject? mGo_orderTypeSelectButton;
    public GameObject? mGo_baseTypeSelectButton;
    public GameObject? mGo_SelectFileButton;
    public UILabel? OrderTypeLabel;
    public UILabel? BaseValueLabel;
    public UILabel? ModelMarkLabel;
    public UILabel? ValueLabel;
    public UILabel? SelectFileLabel;

    /// <summary>The last map cell touched.</summary>
    public int clickX;

    public int clickY;

    public EPlotType mCurrentPlotType;
    public EPlotBaseValue mCurrentPlotBaseValue;

    /// <summary>Whether the next type choice forgets the picked character; false right after a save or a step loaded.</summary>
    public bool IsClearCardDIYModel = true;

    /// <summary>The user-made character picked for a summon; none for a template card.</summary>
    public DIYCharacterModel? CardDIyModel;

    /// <summary>The step Add made, waiting outside the plot for its first save.</summary>
    public PlotCfgStep? AddedStep;

    private readonly Handler<GetEditCardItem> _onSelectCard;
    private readonly Handler<DiyFileCfg> _onSelectFile;
    private bool _started;

    public DIYStagePlotEdit()
    {
        _onSelectCard = item => Guarded(() => SelectCard(item), "the picked card");
        _onSelectFile = cfg => Guarded(() => ResetSelectFileItem(cfg), "the chosen file");
    }

    public override void Start() => Open();

    public override void OnEnable() => ImmediateGui.Of(EngineHost.RequireCurrent()).Add(this);

    public override void OnDisable() => EngineHost.Current?.DrawSources.OfType<ImmediateGui>().FirstOrDefault()?.Remove(this);

    public override void OnDestroy()
    {
        BattlePlotMgr.instance.ClearDownLoad();
        MessageCenter.RemoveMessage(EMessage.EditCard_PitchOnCard, _onSelectCard);
        MessageCenter.RemoveMessage(EMessage.DiyPlot_ResetSelectFileItem, _onSelectFile);
    }

    /// <summary>Binds the form once and loads the plot of the slot being edited.</summary>
    public void Open()
    {
        if (_started) return;
        _started = true;
        diystagepanel ??= gameObject.GetComponent<DIYStagePanel>();
        OnStart();
        BindForm();
        var (plot, mapId) = HandedPlot();
        // the map on screen gives the cells; it is the slot's, unless the screen was opened over another
        MapId = BattleDataMgr.mapInfo?.mapCfg?.id ?? mapId;
        SelectOrderType((int)mCurrentPlotType);
        mString_plotJson = plot;
        LoadPlot(mString_plotJson);
        if (string.IsNullOrEmpty(mString_plotJson) || mCfg == null) OnAddOrderButton();
        SetMapSize(MapId);
    }

    /// <summary>The plot text and map the editor entry was handed by the level editor's slot.</summary>
    protected virtual (string? plot, int mapId) HandedPlot()
    {
        var entry = DIYStagePlotEditorManager.Instance;
        var mapId = entry.GetMapID();
        return (entry.GetPlot(), mapId > 0 ? mapId : DIYStageRecord.DefaultMapId);
    }

    private void BindForm()
    {
        var go = form ?? gameObject;
        if (go.FindCom(GridPath + "SelectFile") is { } fileRow) goList[EPlotInputGroup.SelectFile] = fileRow;
        activeItemList.Clear();
        foreach (var type in DiyLanguage.TypesWithRows) activeItemList[type] = DiyLanguage.GetRows(type)!.ToList();
        mLabel_tips = go.FindThenScript<UILabel>(GridPath + "ENDTips");
        mGo_selectCard = go.FindCom("PreviewCard");
        mGo_orderMenu = go.FindThenScript<DIYStageMenuGrid>("Drop-downMenu");
        AddInstructions = go.FindThenScript<DIYStageMenuGrid>("AddInstructions");
        mGo_modelSelectButton = go.FindCom(GridPath + "ModelID/SelectBtn");
        mGo_orderTypeSelectButton = go.FindCom(GridPath + "OrderType/PopupList");
        mGo_baseTypeSelectButton = go.FindCom(GridPath + "BaseValueType/PopupList");
        mGo_SelectFileButton = go.FindCom(GridPath + "SelectFile/SelectBtn");
        OrderTypeLabel = go.FindThenScript<UILabel>(GridPath + "OrderType/PopupList/Label");
        BaseValueLabel = go.FindThenScript<UILabel>(GridPath + "BaseValueType/PopupList/Label");
        ModelMarkLabel = go.FindThenScript<UILabel>(GridPath + "ModelMark/Caption");
        ValueLabel = go.FindThenScript<UILabel>(GridPath + "Value/Caption");
        SelectFileLabel = go.FindThenScript<UILabel>(GridPath + "SelectFile/Label");
        ShowMenu(mGo_orderMenu, false);
        ShowMenu(AddInstructions, false);
        mGo_selectCard?.SetActive(false);
        _OurCardIdList?.SetValue(DefaultOurCards, false);
        go.FindCom(GridPath + "OurCardList")?.SetActive(false);
        if (BaseValueLabel != null) BaseValueLabel.text = DiyLanguage.GetEPlotBaseValue(mCurrentPlotBaseValue);

        Click(GridPath + "PlayButton", OnPlayButton);
        Click(GridPath + "PlayButton/StopButton", OnStopButton);
        Click(GridPath + "OrderType/PopupList", OnOrderTypeButton);
        Click(GridPath + "BaseValueType/PopupList", () => OpenSelectMenu(typeof(EPlotBaseValue), SelectBaseValueType));
        Click(GridPath + "SelectFile/SelectBtn", OnSelectFileButton);
        Click(GridPath + "ModelID/SelectBtn", OnModelSelectButton);
        Click(GridPath + "OrderList/PopupList", OrderList);
        // the step menu lists the steps; the list control only holds them and shows the selection, so its own list stays shut
        if (_OrderList != null) _OrderList.enabled = false;
        if (go.FindCom("PreviewCard/CenterPartPanel/confirmBtn") is { } confirm)
            UIEventListener.Get(confirm).onClick = _ => Guarded(() => mGo_selectCard?.SetActive(false), "confirm");
        MessageCenter.AddMessage(EMessage.EditCard_PitchOnCard, _onSelectCard);
        MessageCenter.AddMessage(EMessage.DiyPlot_ResetSelectFileItem, _onSelectFile);
    }

    /// <summary>Takes the map's size from its range, so the centre and the cell bounds follow the map being edited.</summary>
    public void SetMapSize(int mapId)
    {
        MapId = mapId;
        var map = BattleDataMgr.mapInfo?.mapCfg is { } shown && shown.id == mapId ? shown : MapCfgHelper.instance.GetMapCfg(mapId);
        var range = map?.GetMapRange();
        Wide = range is { Count: > 0 } ? range[0] : 0;
        High = range is { Count: > 1 } ? range[1] : 0;
        CentreV2 = new Vector2(Wide / 2, High / 2);
    }

    /// <summary>The stage the slot belongs to, for log lines.</summary>
    private static string StageName() =>
        UIStageBrowserDataMgr.NowDiyStageVo is { } stage
            ? "stage " + stage.stageId.ToString(CultureInfo.InvariantCulture) + " \"" + stage.stageName + "\""
            : "the stage being edited";

    /// <summary>
    /// Takes a stored plot text into the form, its last step shown. A missing text changes nothing; a text that does
    /// not read as a plot leaves an empty plot (logged with the stage), and the caller adds a first step to it.
    /// </summary>
    public void LoadPlot(string? plotStr)
    {
        OutLog.PlotLog("plot editor: load " + (plotStr ?? "(none)"));
        if (string.IsNullOrEmpty(plotStr)) return;
        var plot = PlotText.Read(plotStr, "plot editor, " + StageName());
        mCfg = plot;
        plotCfg = plot ?? new PlotCfg();
        AddedStep = null;
        CurPlotCfgStep = null;
        InitOrderPopupList();
    }

    public string? GetPlotString() => mString_plotJson;

    protected override PlotCfgStep? FindStep(int id) =>
        StepById(id) ?? (AddedStep is { } added && added.stepId == id && id == maxOrder + 1 ? added : null);

    /// <summary>Whether the step list shows one entry more than the plot has: an added step is still unsaved.</summary>
    public bool HasUnsavedStep => _OrderList != null && _OrderList.items.Count == maxOrder + 1;

    /// <summary>A new step after the last saved one; it joins the plot on its first save. Only one waits at a time.</summary>
    public override void OnAddOrderButton()
    {
        ShowMenu(AddInstructions, false);
        if (HasUnsavedStep)
        {
            UIDialog.Show(DiyLanguage.NotAddOrderKey);
            return;
        }
        var step = new PlotCfgStep { stepId = maxOrder + 1 };
        AddedStep = step;
        if (_OrderList != null)
        {
            var text = step.stepId.ToString(CultureInfo.InvariantCulture);
            _OrderList.AddItem(text, step.stepId);
            _OrderList.Set(text, false);
        }
        SetOrderData(step);
    }

    /// <summary>The type's save checks against the form; the first empty row is shown and refuses the save.</summary>
    public bool IsSaveDiy()
    {
        var refused = DiyLanguage.RefusedSave(mCurrentPlotType, row => row switch
        {
            EPlotInputGroup.ModelId => _ModelIDLabel?.value,
            EPlotInputGroup.ModelMark => _ModelMarkLabel?.value,
            EPlotInputGroup.TargetModelMark => _TargetModelMarkLabel?.value,
            EPlotInputGroup.Value or EPlotInputGroup.SelectFile => _ValueLabel?.value,
            _ => null,
        });
        if (refused == null) return true;
        UIDialog.Show(refused);
        return false;
    }

    /// <summary>Writes the form into the current step once it passes its checks, then the plot into the stage.</summary>
    public override void SaveOrderData()
    {
        OutLog.PlotLog("SaveOrderData");
        if (CurPlotCfgStep is not { } step || !IsSaveDiy()) return;
        AddPlotCfgList(step);
        if (ReferenceEquals(step, AddedStep)) AddedStep = null;
        IsClearCardDIYModel = false;
        var delay = Number(_DelayTimeLabel, "delay");
        step.delayTime = delay <= MinDelay ? MinDelay : delay;
        step.value = Text(_ValueLabel);
        step.modelId = Number(_ModelIDLabel, "model id");
        step.modelAlias = Text(_ModelMarkLabel);
        step.targetAlias = Text(_TargetModelMarkLabel);
        step.narratageName = Text(_NarratageNameLabel);
        step.narratageIcon = Text(_NarratageIconLabel);
        step.skillDamage = Number(_SkillDamageLabel, "skill damage");
        step.background = Text(_Background);
        step.alpha = Number(_Alpha, "alpha");
        if (_IsLeft != null) step.isLeft = _IsLeft.value;
        step.x = GetX();
        step.y = Gety();
        step.d = Number(_DLabel, "d");
        if (_CameraFocusLabel != null) step.cameraFocus = _CameraFocusLabel.value;
        step.plotType = mCurrentPlotType;
        step.baseValueType = mCurrentPlotBaseValue;
        step.CardItem = step.plotType switch
        {
            EPlotType.创建机甲 => CardDIyModel,
            EPlotType.卡牌对话 => SummonOf(step.modelAlias)?.CardItem,
            _ => null,
        };
        ShowStepText(step);
        SaveToLocal();
    }

    /// <summary>The plot's summon step that creates the actor of that alias, or none.</summary>
    public PlotCfgStep? SummonOf(string alias) =>
        plotCfg.stepList.FirstOrDefault(s => s.plotType == EPlotType.创建机甲 && s.modelAlias == alias);

    /// <summary>Writes the plot into the slot of the stage's working copy; it is sent when the editor is left.</summary>
    public override void SaveToLocal()
    {
        ShowMenu(AddInstructions, false);
        plotCfg.id = MapId.ToString(CultureInfo.InvariantCulture);
        if (_OurCardIdList != null) plotCfg.roleIdList = _OurCardIdList.value;
        var json = PlotText.Write(plotCfg);
        mString_plotJson = json;
        if (UIStageBrowserDataMgr.Plotstr is { } slot) slot.plotstr.PlotValue = json;
        else OutLog.LogError("plot editor: no plot slot is being edited; the plot stays in the form only", Environment.StackTrace);
        OutLog.Log("SaveToLocal. Json = " + json);
    }

    /// <summary>Shows a step in the form: its type's rows, its values, its character and its file's name.</summary>
    public override void SetOrderData(PlotCfgStep? plotCfgStep)
    {
        if (plotCfgStep == null) return;
        IsClearCardDIYModel = false;
        SelectOrderType((int)plotCfgStep.plotType);
        OutLog.PlotLog("plot editor: step " + Util.ToJson(plotCfgStep));
        CurPlotCfgStep = plotCfgStep;
        ShowInputs(plotCfgStep);
        if (BaseValueLabel != null) BaseValueLabel.text = DiyLanguage.GetEPlotBaseValue(plotCfgStep.baseValueType);
        mCurrentPlotBaseValue = plotCfgStep.baseValueType;
        if (plotCfgStep.plotType == EPlotType.创建机甲) CardDIyModel = plotCfgStep.CardItem;
        if (DiyLanguage.GetDiyFile(plotCfgStep.plotType) != DiyFile.None)
        {
            var name = DiyFileCfgHelper.instance.GetName(plotCfgStep.value);
            if (name.Length == 0 && plotCfgStep.value.Length > 0)
                OutLog.LogWarning("plot editor: step " + plotCfgStep.stepId + " plays \"" + plotCfgStep.value + "\", which no file row names");
            if (SelectFileLabel != null) SelectFileLabel.text = name;
        }
    }

    /// <summary>The form's page for a step type; the step itself changes only when it is saved.</summary>
    public void SelectOrderType(int type)
    {
        if (IsClearCardDIYModel) CardDIyModel = null;
        OutLog.PlotLog("plot editor: type " + type + ", clear character " + IsClearCardDIYModel + ", character held " + (CardDIyModel != null));
        IsClearCardDIYModel = true;
        mCurrentPlotType = (EPlotType)type;
        if (OrderTypeLabel != null) OrderTypeLabel.text = DiyLanguage.GetEPlotTypeLan(mCurrentPlotType);
        if (DiyLanguage.GetRows(mCurrentPlotType) is not { } rows) return;
        foreach (var (item, row) in goList) row.SetActive(rows.Contains(item));
        if (ModelMarkLabel != null) ModelMarkLabel.text = DiyLanguage.GetModelMark(mCurrentPlotType);
        if (ValueLabel != null) ValueLabel.text = DiyLanguage.GetValue(mCurrentPlotType);
        _Grid?.Reposition();
        ShowMenu(mGo_orderMenu, false);
        mGo_selectCard?.SetActive(false);
        if (mLabel_tips != null) mLabel_tips.text = Language.text(DiyLanguage.OrderTipsKey(mCurrentPlotType));
    }

    /// <summary>The base value a change-value step changes; the menu stays open for another pick.</summary>
    public void SelectBaseValueType(int valueType)
    {
        mCurrentPlotBaseValue = (EPlotBaseValue)valueType;
        if (BaseValueLabel != null) BaseValueLabel.text = DiyLanguage.GetEPlotBaseValue(mCurrentPlotBaseValue);
        mGo_selectCard?.SetActive(false);
    }

    /// <summary>The entries of the type or base-value menu: every value ascending, the step types the editor never offers left out.</summary>
    public static Dictionary<int, string> MenuEntries(Type enumType)
    {
        var entries = new Dictionary<int, string>();
        foreach (var value in Enum.GetValues(enumType).Cast<Enum>().OrderBy(v => Convert.ToInt32(v, CultureInfo.InvariantCulture)))
        {
            var n = Convert.ToInt32(value, CultureInfo.InvariantCulture);
            if (value is EPlotType type)
            {
                if (!DiyLanguage.NotOffered.Contains(type)) entries[n] = DiyLanguage.GetEPlotTypeLan(type);
            }
            else
            {
                entries[n] = value is EPlotBaseValue baseValue ? DiyLanguage.GetEPlotBaseValue(baseValue) : value.ToString();
            }
        }
        return entries;
    }

    /// <summary>Opens the type or base-value menu with the enum's values, or closes it when it is shown.</summary>
    public void OpenSelectMenu(Type enumType, PlotMenuSelectHandler handler)
    {
        ShowMenu(AddInstructions, false);
        if (mGo_orderMenu == null) return;
        var show = !mGo_orderMenu.gameObject.activeSelf;
        ShowMenu(mGo_orderMenu, show);
        if (!show) return;
        mGo_orderMenu.UpdateData(MenuEntries(enumType), handler);
    }

    private void OnOrderTypeButton()
    {
        diystagepanel?.StopPreviewPanel();
        mGo_selectCard?.SetActive(false);
        OpenSelectMenu(typeof(EPlotType), SelectOrderType);
    }

    /// <summary>The step list itself: opens the menu of every step, or closes it.</summary>
    public void OrderList()
    {
        ShowMenu(mGo_orderMenu, false);
        mGo_selectCard?.SetActive(false);
        if (AddInstructions == null || _OrderList == null) return;
        var show = !AddInstructions.gameObject.activeSelf;
        ShowMenu(AddInstructions, show);
        if (!show) return;
        var entries = new Dictionary<int, string>();
        for (var i = 0; i < _OrderList.items.Count; i++)
        {
            if (_OrderList.itemData[i] is int id) entries[id] = _OrderList.items[i];
        }
        AddInstructions.UpdateData(entries, OrderBtn);
    }

    /// <summary>A step picked in the step menu is shown in the form and selected in the list.</summary>
    public void OrderBtn(int stepId)
    {
        if (FindStep(stepId) is not { } step)
        {
            ShowMenu(AddInstructions, false);
            return;
        }
        SetOrderData(step);
        SelectCurrent();
    }

    public void HideAddInstructions()
    {
        if (AddInstructions != null && AddInstructions.gameObject.activeSelf) ShowMenu(AddInstructions, false);
    }

    private void OnModelSelectButton()
    {
        if (mGo_selectCard != null)
        {
            if (!mGo_selectCard.activeSelf)
            {
                ShowMenu(mGo_orderMenu, false);
                mGo_selectCard.SetActive(true);
                diystagepanel?.mPart_select?.ResetOne();
            }
            else
            {
                mGo_selectCard.SetActive(false);
            }
        }
        ShowMenu(AddInstructions, false);
    }

    private void OnSelectFileButton()
    {
        ShowMenu(mGo_orderMenu, false);
        diystagepanel?.UpPreviewFileItem((int)DiyLanguage.GetDiyFile(mCurrentPlotType));
    }

    /// <summary>A card picked for a summon: its character is kept and its template goes into the model id.</summary>
    public void SelectCard(GetEditCardItem? chara)
    {
        if (chara == null) return;
        CardDIyModel = chara.DiyCharacterModel;
        mGo_selectCard?.GetComponent<PartPreviewCard>()?.UpdateSelectCard(chara);
        var template = chara.Monstercfg ?? chara.DiyCharacterModel?.GetMonSter();
        if (template != null) _ModelIDLabel?.SetValue(template.id.ToString(CultureInfo.InvariantCulture), false);
    }

    /// <summary>A file picked in the host's list: its name shows and its path becomes the step's value.</summary>
    public void ResetSelectFileItem(DiyFileCfg? cfg)
    {
        if (cfg == null) return;
        if (SelectFileLabel != null) SelectFileLabel.text = cfg.Name();
        _ValueLabel?.SetValue(cfg.FileName(), false);
    }

    public void OnPlayButton() => BattlePlotMgr.instance.StartPlot(plotCfg, true);

    public void OnStopButton() => BattlePlotMgr.instance.StopEditorPlot();

    /// <summary>The X input as a map cell, from 1 to <see cref="Wide"/>.</summary>
    public int GetX() => Cell(_XLabel, Wide, "x");

    /// <summary>The Y input as a map cell, from 1 to <see cref="High"/>.</summary>
    public int Gety() => Cell(_YLabel, High, "y");

    /// <summary>
    /// An input as a cell: empty, 0 or no number is 1, a negative number counts as its size, and one past the map's
    /// size is 1 again, so a saved step always stands on the map.
    /// </summary>
    private static int Cell(UIInput? input, int size, string what)
    {
        var text = input?.value.Trim() ?? string.Empty;
        var n = text.Length == 0 ? 1 : Number(input, what);
        if (n == 0) n = 1;
        n = n == int.MinValue ? int.MaxValue : Math.Abs(n);
        return n > size ? 1 : n;
    }

    /// <summary>The cell an effect preview is placed on: the form's cell when both inputs name one, else the centre.</summary>
    public virtual Vector2 GetV2() =>
        NamesCell(_XLabel) && NamesCell(_YLabel) ? new Vector2(GetX(), Gety()) : CentreV2;

    private static bool NamesCell(UIInput? input) =>
        input != null && input.value.Length > 0 && int.TryParse(input.value.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n != 0;

    /// <summary>Picks the map cell under a press, unless the press is on the form.</summary>
    public override void Update()
    {
        if (!_started || MyUICamera.PointerOverUI() || UICamera.hoveredObject != null || !Input.GetMouseButtonDown(0)) return;
        if (Camera.main is not { } camera) return;
        if (!Physics.Raycast(camera.ScreenPointToRay(Input.mousePosition), out var hit, RayLength)) return;
        OnMapHit(hit.point);
    }

    /// <summary>A point of the map touched: cell (x, y) covers world x from x − 1 to x and z from y − 1 to y; off the map's corner is ignored.</summary>
    public void OnMapHit(Vector3 point)
    {
        var x = (int)(point.X + 1);
        var y = (int)(point.Z + 1);
        if (x < 1 || y < 1) return;
        clickX = x;
        clickY = y;
        Show(_XLabel, x);
        Show(_YLabel, y);
    }

    public void OnGUI() =>
        ImmediateGui.Label(new Rect(20, -4, 100, 20), string.Format(CultureInfo.InvariantCulture, "X:{0}, Y:{1}", clickX, clickY));

    private static void ShowMenu(DIYStageMenuGrid? menu, bool show) => menu?.gameObject.SetActive(show);
}
