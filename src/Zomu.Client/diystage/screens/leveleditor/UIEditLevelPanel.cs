using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>
/// One stage of the maker's project: its name, recommended level, battle map (with the map's objective and a
/// minimap) and plot slots. Every change goes up at once with the whole stage, and the reply's refresh redraws the
/// screen from the stage the server kept.
/// </summary>
public class UIEditLevelPanel : UIBasePanel
{
    public const string MapCellView = "UI_Building/PART_BuildCardUnit";
    public const string PlotCellView = "UI_Building/PART_Plot";

    /// <summary>The highest recommended level a stage may ask for.</summary>
    public const int MaxLevel = 99;

    private readonly MessageObservers _observers;

    public UIEventListener.VoidDelegate? OnClosedBtn;
    public UIEventListener.VoidDelegate? AddNewPlot;
    public UIInput? LevelName;
    public UILabel? LevelNameLabel;
    public UIInput? RecommendLVSet;
    public UILabel? RecommendLVSetLabel;
    public UILabel? BuilderID;
    public GameObject? SelectLevel;
    public UITexture? MapTexture;
    public UILabel? MapNameLabel;
    public EditLevelMapInfo? Mapinfor;
    public UIItemGrid<EditLevelBuildCard>? PartCopyLevelGrid;
    public UIItemGrid<EditLevelPlot>? PartPlot;
    public DIYStageRecord? DiyVo;
    public int MapId;
    public MapCfg? Cfg;
    public bool IsUpMap;
    private EditLevelBuildCard? _buildcard;

    public UIEditLevelPanel()
    {
        _observers = new MessageObservers().On(EMessage.Refresh_CopyLevel, SetData);
    }

    /// <summary>The logic follows the stage's refresh while the screen is shown.</summary>
    public MessageObservers Observers => _observers;

    /// <summary>The marked map cell: marking another unmarks it and sets that cell's map.</summary>
    public EditLevelBuildCard? BuildCard
    {
        get => _buildcard;
        set
        {
            _buildcard?.IsSelected(false);
            _buildcard = value;
            if (value == null) return;
            value.IsSelected(true);
            UpMap(value.mapcfg);
        }
    }

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        LevelName = gameObject.FindThenScript<UIInput>("LevelInfor/InputLevelName/Input");
        LevelNameLabel = gameObject.FindThenScript<UILabel>("LevelInfor/InputLevelName/Input/Label");
        RecommendLVSet = gameObject.FindThenScript<UIInput>("LevelInfor/RecommendLVSet/Input");
        RecommendLVSetLabel = gameObject.FindThenScript<UILabel>("LevelInfor/RecommendLVSet/Input/Label");
        BuilderID = gameObject.FindThenScript<UILabel>("LevelInfor/BuilderID");
        SelectLevel = gameObject.FindCom("SelectLevel");
        MapTexture = gameObject.FindThenScript<UITexture>("LevelInfor/SelectedLevel/Dikuang/Texture");
        MapNameLabel = gameObject.FindThenScript<UILabel>("LevelInfor/SelectedLevel/Dikuang/NameLabel");
        Mapinfor = new EditLevelMapInfo(gameObject.FindCom("MapInfor"));
        if (gameObject.FindCom("SelectLevel/Panel/Grid") is { } maps)
            PartCopyLevelGrid = new UIItemGrid<EditLevelBuildCard>(maps, MapCellView, gameObject.FindThenScript<UIScrollView>("SelectLevel/Panel"), this);
        if (gameObject.FindCom("PlotPanel/Panel2/Grid") is { } plots)
            PartPlot = new UIItemGrid<EditLevelPlot>(plots, PlotCellView, gameObject.FindThenScript<UIScrollView>("PlotPanel/Panel2"), this);
        Click("ClosedBtn", go => OnClosedBtn?.Invoke(go));
        Click("LevelInfor/SelectedLevel/SetBtn", SetBtnBtn);
        Click("PlotPanel/AddNewPlot", go => AddNewPlot?.Invoke(go));
        Click("SelectLevel/Black", _ => SelectLevel?.SetActive(false));
        Click("SaveBtn", _ => SetDiy());
        if (RecommendLVSet != null) EventDelegate.Set(RecommendLVSet.onChange, RecommendLVSetSub);
    }

    private void Click(string path, UIEventListener.VoidDelegate handler)
    {
        if (gameObject.FindCom(path) is { } go) MyEventListener.Get(go).onClick = handler;
    }

    public override void OnShowPanel()
    {
        PartPlot?.ResetPosition();
        DiyVo = UIStageBrowserDataMgr.NowDiyStageVo;
        if (DiyVo == null)
        {
            OutLog.LogError("the level editor opened without a stage to edit", Environment.StackTrace);
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.EditLevel);
            return;
        }
        SelectLevel?.SetActive(false);
        if (BuilderID != null) BuilderID.text = "ID:" + DiyVo.stageId.ToString(CultureInfo.InvariantCulture);
        SetInput(LevelName, LevelNameLabel, DiyVo.stageName);
        SetInput(RecommendLVSet, RecommendLVSetLabel, DiyVo.representLevel.ToString(CultureInfo.InvariantCulture));
        // a stage whose map is not offered keeps its own map (none is the default map) until another is chosen
        MapId = StageMap(DiyVo);
        Cfg = MapCfgHelper.instance.GetMapCfg(MapId);
        if (Cfg == null) OutLog.Log("stage " + DiyVo.stageId + " is on map " + MapId + ", which is not offered; it keeps it until a map is chosen");
        UpMap(Cfg);
        UpPlot();
    }

    public override void OnHidePanel()
    {
        _buildcard = null;
        PartCopyLevelGrid?.Dispose();
        PartPlot?.Dispose();
    }

    /// <summary>The map a stage is sent and edited on when no offered map was set: its own, the default one for none.</summary>
    public static int StageMap(DIYStageRecord stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        return stage.mapId == 0 ? DIYStageRecord.DefaultMapId : stage.mapId;
    }

    private static void SetInput(UIInput? input, UILabel? label, string text)
    {
        if (input != null) input.value = text;
        if (label != null) label.text = text;
    }

    public void UpMap(MapCfg? cfg)
    {
        if (cfg == null) return;
        IsUpMap = true;
        MapId = cfg.id;
        SetDiy();
    }

    /// <summary>The stage as the inputs have it goes up whole; an empty level is level 1.</summary>
    public void SetDiy()
    {
        if (DiyVo == null) return;
        DiyVo.stageName = LevelName?.value ?? DiyVo.stageName;
        var level = RecommendLVSet?.value ?? string.Empty;
        DiyVo.representLevel = level.Length == 0 || !int.TryParse(level, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? 1 : n;
        DiyVo.mapId = MapId;
        UIDiyStageRequest.SubmitStageID(DiyVo);
    }

    /// <summary>The stage the reply kept: its slots, and the map's picture, name and minimap once a map was set.</summary>
    public void SetData()
    {
        DiyVo = UIStageBrowserDataMgr.NowDiyStageVo;
        if (DiyVo == null) return;
        UpPlot();
        if (!IsUpMap) return;
        Cfg = MapCfgHelper.instance.GetMapCfg(StageMap(DiyVo));
        if (Cfg == null) return;
        if (MapTexture != null) MapTexture.mainTexture = BattleResCache.LoadIcon(Cfg.icon);
        if (MapNameLabel != null) MapNameLabel.text = Cfg.name;
        Mapinfor?.UpData(Cfg);
    }

    /// <summary>The start slot, the wave slots in order, then the finish slot.</summary>
    public void UpPlot()
    {
        if (DiyVo == null) return;
        PartPlot?.UpdateList(Slots(DiyVo).ConvertAll(s => (object?)s), false);
    }

    /// <summary>The slots of a stage; a stage without a start or finish plot gets an empty one in its list.</summary>
    public static List<EditedPlot> Slots(DIYStageRecord stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var map = StageMap(stage);
        var slots = new List<EditedPlot> { new(0, stage.Plot_start, map) };
        var end = stage.Plot_end;
        if (stage.Plot_wave is { } waves)
        {
            for (var i = 0; i < waves.Count; i++) slots.Add(new EditedPlot(i + 1, waves[i], map));
        }
        slots.Add(new EditedPlot(-1, end, map));
        return slots;
    }

    /// <summary>
    /// The map may change at once while no slot holds a plot text; otherwise the plots, written for the old map's
    /// cells, go first once the maker agrees.
    /// </summary>
    public void SetBtnBtn(GameObject? go)
    {
        if (DiyVo == null) return;
        if (HoldsNoPlot(DiyVo))
        {
            SelectMap();
            return;
        }
        UIDialog.ShowTwoBtn(Language.text("UI_Delete_CopyLevel"), "ui_yes", "ui_no", () => UIStageBrowserDataMgr.instance.ResetPlot(), null, 0, false);
    }

    /// <summary>
    /// No slot holds a plot text. A slot sent without one comes back from the server as an empty text, which is no
    /// plot either: counting it would lock the map of every stage once it has been saved.
    /// </summary>
    public static bool HoldsNoPlot(DIYStageRecord stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        return stage.plotStr.TrueForAll(p => string.IsNullOrEmpty(p.PlotValue));
    }

    public void SelectMap()
    {
        SelectLevel?.SetActive(true);
        PartCopyLevelGrid?.UpdateList(new List<object?>(MapCfgHelper.instance.MapList), true);
    }

    /// <summary>Keeps the level input within 1 to 99 as it is typed; an empty input is left to be typed on.</summary>
    public void RecommendLVSetSub()
    {
        if (RecommendLVSet == null) return;
        var fixedText = ClampLevel(RecommendLVSet.value);
        if (fixedText == RecommendLVSet.value) return;
        RecommendLVSet.value = fixedText;
        if (RecommendLVSetLabel != null) RecommendLVSetLabel.text = fixedText;
    }

    /// <summary>The level text as the input keeps it: empty stays, "-" and anything below 1 is "1", above 99 is "99".</summary>
    public static string ClampLevel(string? text)
    {
        if (string.IsNullOrEmpty(text)) return string.Empty;
        if (text == "-") return "1";
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
            return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var big) && big > 0 ? MaxLevel.ToString(CultureInfo.InvariantCulture) : "1";
        if (level > MaxLevel) return MaxLevel.ToString(CultureInfo.InvariantCulture);
        return level < 1 ? "1" : text;
    }
}
