namespace Zomu.Client.Diystage;

/// <summary>
/// The share list: every stage of the maker's own project, each with a share button; the server decides whether a
/// stage may be shared, so none is greyed by whatever level list was opened last.
/// </summary>
public class DiySharePanel : UIBasePanel
{
    public const string CellView = "UI_Building/PART_CopyLevel";

    public DIYStageProjectModel? myModel;
    public UIItemGrid<DiyShareItem>? Grid;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        gameObject.FindCom("EditInfor")?.SetActive(false);
        if (gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.CopyLevelShare);
        if (gameObject.FindCom("Panel/Grid") is { } grid)
            Grid = new UIItemGrid<DiyShareItem>(grid, CellView, gameObject.FindThenScript<UIScrollView>("Panel"), this);
    }

    public override void OnShowPanel()
    {
        ProjectCard.SetLabel(gameObject, "CopyName", Language.text("ui_ShareDiy"));
        myModel = UIStageBrowserDataMgr.MeAuditDiyProjectModel;
        Grid?.UpdateList(Cells(myModel), true);
    }

    /// <summary>The project's stages by ascending id, each offered for sharing.</summary>
    public static List<object?> Cells(DIYStageProjectModel? project)
    {
        if (project == null || project.stageList.Count == 0) return new List<object?>();
        project.stageList.Sort((a, b) => a.stageId.CompareTo(b.stageId));
        return project.stageList.ConvertAll(s => (object?)new PartStageLevelItemRecord { StageId = project.projectID, Vo = s, IsOk = true });
    }

    public override void OnHidePanel() => Grid?.Dispose();
}
