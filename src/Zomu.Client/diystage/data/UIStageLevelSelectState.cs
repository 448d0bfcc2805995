namespace Zomu.Client.Diystage;

/// <summary>Which level list opened last and with what, the cleared stages of the project played, and the way back after a stage battle.</summary>
public sealed class UIStageLevelSelectState : PureSingletonForcible<UIStageLevelSelectState>
{
    public LevelListMode NowType;
    public PanelData? NowData;
    public List<int> leveId = new();

    /// <summary>
    /// The stage to clear next: the first in id order not cleared, or 0 when all are. A maker may delete a stage,
    /// so ids have gaps and the count of clears does not name the next one.
    /// </summary>
    public int NextStageId(IEnumerable<DIYStageRecord> stages) =>
        stages.Select(s => s.stageId).Order().FirstOrDefault(id => !leveId.Contains(id));

    public void OpenCopyLevel(PanelData data)
    {
        NowType = data.data is LevelListMode mode ? mode : LevelListMode.Add;
        NowData = data;
        if (NowType == LevelListMode.AllHide && data.data2 is DIYStageProjectModel project)
        {
            UIWaiting.Show();
            UIDiyStageRequest.GetMakeSchedule(project.projectID);
            return;
        }
        OpenlevePanel();
    }

    public void OpenlevePanel() => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CopyLevelSelect, NowData);

    public void OpenBackCopyLevel(List<int>? list)
    {
        leveId = list ?? new List<int>();
        OpenlevePanel();
    }

    public bool IsUnlock(int a) => NowType != LevelListMode.AllHide || leveId.Contains(a);

    /// <summary>After a stage battle: back to the list the stage was chosen from, over the screen it was reached from.</summary>
    public void BackPanel()
    {
        switch (NowType)
        {
            case LevelListMode.Examine:
            case LevelListMode.AllHide:
                UIPanelWaiting.ShowPanel(EPanelID.BuildingEMU);
                if (NowData != null) OpenCopyLevel(NowData);
                break;
            case LevelListMode.Add:
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.MyBuildCopy);
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CopyLevelSelect, NowData);
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.EditLevel);
                break;
            case LevelListMode.CeShi:
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.MyBuildCopy);
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CopyLevelSelect, NowData);
                break;
        }
    }
}
