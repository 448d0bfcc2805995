/*
 * Shows a project's stages as pooled entries under a grid and passes button clicks on to whoever
 * has filled its public delegates. OnBindPanelElements looks up the widgets and hooks the buttons,
 * InitData takes the project, and OnShowPanel rebuilds the list from both, so it needs the other
 * two to have run. The stage marked as selected comes from outside through UpdateStageData, which
 * the panel's logic calls when stage data is received.
 */
namespace Zomu.Client.Diystage;

/// <summary>
/// A stage editor listing the project's stages as entries, one marked at a time. No panel id opens it: the level
/// list and the level editor do this work, and its updates change nothing.
/// </summary>
public class UIStageEditPanel : UIBasePanel
{
    public const string ViewPath = "UI_Building/UI_StageEdit";
    public const string EntryView = "UI_Building/PART_BuildCardUnit";
    public const string EntryPoolName = "StageEditSelectItem";

    public UIEventListener.VoidDelegate? OnClickClose;
    public UIEventListener.VoidDelegate? OnClickEditStage;
    public UIEventListener.VoidDelegate? OnClickDeleteStage;
    public UIEventListener.VoidDelegate? OnClickMapSelect;
    public UIEventListener.VoidDelegate? OnClickUpdateName;
    public UIEventListener.VoidDelegate? OnClickUpdateEntryLevel;
    public GameObject? Grid;
    public UIInput? NameInput;
    public UIInput? EntryLevelInput;
    public UILabel? BuilderID;
    public UILabel? Title;
    public GameObject? EntryTemplate;
    public DIYStageProjectModel? mData_project;
    public DIYStageRecord? mData_selectedStage;
    /// <summary>
    /// Entries from the last show, in stageList order; emptied whenever the pool takes its objects
    /// back, so it holds no returned entry.
    /// </summary>
    public readonly List<DIYStageSelectItem> Entries = new();

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        Grid = gameObject.FindCom("SelectLevel/TapNSelectPart/Panel/Grid");
        NameInput = gameObject.FindThenScript<UIInput>("LevelInfor/InputLevelName/Input");
        EntryLevelInput = gameObject.FindThenScript<UIInput>("LevelInfor/RecommendLVSet/Input");
        BuilderID = gameObject.FindThenScript<UILabel>("LevelInfor/BuilderID");
        Title = gameObject.FindThenScript<UILabel>("BJBJ/BG/sfaewef");
        // The lambdas read the delegate fields at click time, so a handler assigned after binding
        // still runs and an unset one is a no-op.
        Attach("ClosedBtn", go => OnClickClose?.Invoke(go));
        Attach("EditBtn/EditThisLevel", go => OnClickEditStage?.Invoke(go));
        Attach("EditBtn/DeleteThisLevel", go => OnClickDeleteStage?.Invoke(go));
        Attach("LevelInfor/InputLevelName/SendBtn", go => OnClickUpdateName?.Invoke(go));
        Attach("LevelInfor/SelectedLevel/SetBtn", go => OnClickMapSelect?.Invoke(go));
        Attach("LevelInfor/RecommendLVSet/SnedBtn", go => OnClickUpdateEntryLevel?.Invoke(go));
    }

    /// <summary>A button takes its handler only when it already listens for clicks.</summary>
    private void Attach(string path, UIEventListener.VoidDelegate handler)
    {
        if (gameObject.FindCom(path)?.GetComponent<MyEventListener>() is { } listener) listener.onClick = handler;
    }

    /// <summary>
    /// A payload of any other type becomes null, and OnShowPanel then leaves the list empty.
    /// </summary>
    public override void InitData(PanelData? data) => mData_project = data?.data as DIYStageProjectModel;

    public override void OnShowPanel()
    {
        // Old entries go back before the early returns below, so a missing project or template
        // shows an empty list instead of the previous project's stages.
        GameObjectPool.Instance.CollectObject(EntryPoolName);
        Entries.Clear();
        if (mData_project == null || Grid == null) return;
        // Loaded once and kept; after a failed load the field is still null, so the next show
        // tries again.
        EntryTemplate ??= AssetMgr.LoadUIPrefab(EntryView);
        if (EntryTemplate == null)
        {
            OutLog.LogError("stage editor: the entry view \"" + EntryView + "\" is missing", Environment.StackTrace);
            return;
        }
        foreach (var stage in mData_project.stageList)
        {
            GameObjectPool.Instance.CreateObject(EntryPoolName, EntryTemplate, Grid, out DIYStageSelectItem entry);
            entry.UpdateData(stage);
            Entries.Add(entry);
        }
        // Laid out once, after the last entry is in place.
        Grid.GetComponent<UIGrid>()?.Reposition();
    }

    public void UpdateStageData(DIYStageRecord? stage) => mData_selectedStage = stage;

    public void UpdateMap()
    {
    }

    public void UpdateID()
    {
    }

    public void UpdateStageName()
    {
    }

    public void UpdateEntryLevel()
    {
    }
}
