/*
 * Lists a project's stages as cells and, for a game master, offers a drop-down of verdicts to
 * send. InitData takes the mode and the project, OnShowPanel sets which controls are visible, and
 * UpData fills the grids that OnBindPanelElements created. The Refresh_CopyLevel message runs
 * UpData again while the observers are listening. The flag boo is shared by OnShowPanel and UpData
 * and decides which project a fill reads.
 */
using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>
/// A project's stages in one of four modes: the maker's own for editing, the maker's own for testing, another
/// player's to play in order, or a submitted one for a game master's review with the verdict controls.
/// </summary>
public class UIStageLevelSelectPanel : UIBasePanel
{
    public const string CellView = "UI_Building/PART_CopyLevel";
    public const string VerdictView = "UI_Building/PART_ InstructionsList";

    private readonly MessageObservers _observers;
    private GameObject? _newStage;
    private GameObject? _verdictBtn;
    private GameObject? _setBtn;
    private GameObject? _setLabel;
    private GameObject? _dropDown;

    /// <summary>
    /// Holds the list's mode, not a visibility flag.
    /// </summary>
    public LevelListMode IsHide;
    public DIYStageProjectModel? NewRandpmAct;
    public int LanguageId = 1;
    public bool boo;
    public UIItemGrid<PartStageLevelItem>? LevelGrid;
    public UIItemGrid<ReviewVerdictItem>? VerdictGrid;

    /// <summary>
    /// The panel supplies its own observer hooks here, so a refresh reaches UpData without help
    /// from the logic class.
    /// </summary>
    public UIStageLevelSelectPanel()
    {
        _observers = new MessageObservers().On(EMessage.Refresh_CopyLevel, UpData);
        AddObserver = _observers.Listen;
        RemoveObserver = _observers.StopListening;
    }

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.CopyLevelSelect);
        _newStage = gameObject.FindCom("EditInfor/NewALevel");
        // Only sends the request; the list is redrawn when Refresh_CopyLevel arrives.
        if (_newStage != null) MyEventListener.Get(_newStage).onClick = _ => UIDiyStageRequest.GetStageID();
        _verdictBtn = gameObject.FindCom("EditInfor/ChangeBtn");
        if (_verdictBtn != null) MyEventListener.Get(_verdictBtn).onClick = _ => OnVerdict();
        _setBtn = gameObject.FindCom("EditInfor/LanguageSet/SetBtn");
        // The field is read at click time, so it does not matter that _dropDown is looked up two
        // lines further on.
        if (_setBtn != null) MyEventListener.Get(_setBtn).onClick = _ => _dropDown?.SetActive(!_dropDown.activeSelf);
        _setLabel = gameObject.FindCom("EditInfor/LanguageSet/Label");
        _dropDown = gameObject.FindCom("EditInfor/LanguageSet/Drop-downMenu");
        if (gameObject.FindCom("Panel/Grid") is { } grid)
        {
            LevelGrid = new UIItemGrid<PartStageLevelItem>(grid, CellView, gameObject.FindThenScript<UIScrollView>("Panel"), this);
            LevelGrid.SetInitArgs([this]);
        }
        // The verdict grid sits inside the drop-down, so without the drop-down there is no verdict
        // grid either.
        if (_dropDown?.FindCom("Panel/Grid") is { } verdicts)
        {
            VerdictGrid = new UIItemGrid<ReviewVerdictItem>(verdicts, VerdictView, _dropDown.FindThenScript<UIScrollView>("Panel"), this);
            VerdictGrid.SetInitArgs([this]);
        }
    }

    public override void InitData(PanelData? data)
    {
        // A missing or different payload falls back to Add, the mode that shows the new-stage
        // button.
        IsHide = data?.data is LevelListMode mode ? mode : LevelListMode.Add;
        IsLevel = IsHide != LevelListMode.Add;
        NewRandpmAct = data?.data2 as DIYStageProjectModel;
    }

    public override void OnShowPanel()
    {
        ProjectCard.SetLabel(gameObject, "CopyName", LabelTextUtil.Escape(NewRandpmAct?.projectName));
        // The pattern groups as "1, or above 3": for a game master, modes 1 and 4 show the verdict
        // controls, while 0, 2 and 3 hide them.
        var master = PlayerData.playerVo?.IsGm == true && (int)IsHide is 1 or > 3;
        foreach (var go in new[] { _verdictBtn, _setBtn, _setLabel }) go?.SetActive(master);
        _newStage?.SetActive(IsHide == LevelListMode.Add);
        _dropDown?.SetActive(false);
        // Must come before UpData: left true by an earlier show, it would make the list come from
        // MeAuditDiyProjectModel instead of the project just handed in.
        boo = false;
        UpData();
    }

    public override void OnHidePanel()
    {
        if (_dropDown != null && _dropDown.activeSelf) _dropDown.SetActive(false);
        // The level grid is disposed at each hide and the same object is filled again by the next
        // show; the verdict grid is kept until the panel is destroyed.
        LevelGrid?.Dispose();
    }

    public override void PanelWillDestroy() => VerdictGrid?.Dispose();

    /// <summary>The project handed in on the first fill, the maker's own as the replies changed it on every later one.</summary>
    public void UpData()
    {
        var project = boo ? UIStageBrowserDataMgr.MeAuditDiyProjectModel : NewRandpmAct;
        boo = true;
        ProjectCard.SetLabel(gameObject, "EditInfor/Label",
            (NewRandpmAct?.stageList.Count ?? 0).ToString(CultureInfo.InvariantCulture) + "/" + WorldRule.DIY_Make_Count_Max.ToString(CultureInfo.InvariantCulture));
        if (project == null || project.stageList.Count == 0)
        {
            // An empty list is still pushed, so cells of an earlier fill do not stay on screen.
            LevelGrid?.UpdateList(new List<object?>(), true);
            return;
        }
        // Sorts the model's own list in place, so other holders of this project see the new order
        // too; the cells below follow it.
        project.stageList.Sort((a, b) => a.stageId.CompareTo(b.stageId));
        var manage = UIStageLevelSelectState.instance;
        // A stage is open when it is the next one or already unlocked: if next is 12, stage 12 is
        // open, and stage 13 only if IsUnlock says so.
        var next = manage.NextStageId(project.stageList);
        var cells = project.stageList.ConvertAll(s => (object?)new PartStageLevelItemRecord
        {
            // Carries the project's id despite its name; the stage, with its own stageId, travels
            // in Vo.
            StageId = project.projectID,
            Vo = s,
            IsOk = s.stageId == next || manage.IsUnlock(s.stageId),
        });
        LevelGrid?.UpdateList(cells, true);
        VerdictGrid?.UpdateList(new List<object?>(DiyExamineCfgHelper.instance.GetAllCfg()), true);
    }

    /// <summary>
    /// Sends LanguageId as the verdict for the project handed in, then puts it back to 1 so that
    /// the next verdict starts from the default choice. Without a project the panel just closes.
    /// </summary>
    private void OnVerdict()
    {
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.CopyLevelSelect);
        if (NewRandpmAct != null) UIDiyStageRequest.AutitDiy(NewRandpmAct.projectID, LanguageId);
        LanguageId = 1;
    }
}
