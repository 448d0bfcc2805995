namespace Zomu.Client.Pve;

/// <summary>
/// The copy entrance: the story's chapter map with the copy badge, and the branch copies with their level lock
/// (which only informs: the branch button opens the branch screen either way).
/// </summary>
public class UIStageEntrancePanel : UIBasePanel
{
    public UIEventListener.VoidDelegate? OnCopyBtn;
    public UIEventListener.VoidDelegate? OnCopyBranch;
    public GameObject? CopyBranchLocked;
    public UILabel? CopybranchLabel;
    public GameObject? CopyMark;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        CopyBranchLocked = gameObject.FindCom("Panel/Guide_Main_CopyBranchBtn/Background/Locked");
        CopybranchLabel = gameObject.FindThenScript<UILabel>("Panel/Guide_Main_CopyBranchBtn/Background/Locked/Label");
        CopyMark = gameObject.FindCom("Panel/Guide_Main_CopyBtn/Mark");
        if (gameObject.FindCom("Panel/Guide_Main_CopyBtn") is { } copy) MyEventListener.Get(copy).onClick = go => OnCopyBtn?.Invoke(go);
        if (gameObject.FindCom("Panel/Guide_Main_CopyBranchBtn") is { } branch) MyEventListener.Get(branch).onClick = go => OnCopyBranch?.Invoke(go);
    }

    public override void OnShowPanel()
    {
        TestOpenFunction();
        CheckCopyMark(StoryProgressMgr.IsCopyBadge);
    }

    /// <summary>The branch lock shows below the story line's opening level.</summary>
    public void TestOpenFunction()
    {
        var row = ModuleOpenCfgHelper.instance.GetCfg(nameof(ModuleType.Map_StroyLine));
        var need = row?.minLevel ?? 0;
        var locked = (PlayerData.playerVo?.level ?? 0) < need;
        CopyBranchLocked?.SetActive(locked);
        if (CopybranchLabel != null) CopybranchLabel.text = Language.text("ui_main_openLv", need);
    }

    public void CheckCopyMark(bool on) => CopyMark?.SetActive(on);
}
