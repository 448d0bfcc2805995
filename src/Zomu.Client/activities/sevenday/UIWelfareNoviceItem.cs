namespace Zomu.Client.Activities;

/// <summary>
/// One task row of the novice tasks: its name and goal, the progress while in progress, its reward cells, and the
/// claim or go-to button. The everyday task row is the same row laid out without the name.
/// </summary>
public class UIWelfareNoviceItem : GridPartItem, IReleasable
{
    public UITaskRecords.TaskRecord? curTask;
    public TaskCfg? curCfg;
    public UILabel? Date;
    public UILabel? MissionName;
    public UILabel? MissionNum;
    public readonly List<UIBagItem> RewardItems = new();
    public GameObject? GetBtn;
    public UILabel? GetBtnLab;
    public GameObject? JumpBtn;

    public UIWelfareNoviceItem()
    {
    }

    public UIWelfareNoviceItem(GameObject go) => OnBindItemElements(go, null, null);

    /// <summary>Where the row's reward cells sit.</summary>
    protected virtual string CellsPath => "3Grid";

    /// <summary>Whether the row shows the task's name.</summary>
    protected virtual bool HasName => true;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        if (HasName) Date = go.FindThenScript<UILabel>("Date");
        MissionName = go.FindThenScript<UILabel>("MissionName");
        MissionNum = go.FindThenScript<UILabel>("MissionNum");
        if (go.FindCom(CellsPath) is { } cells)
        {
            for (var i = 0; cells.FindCom("Item" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)) is { } cell; i++)
            {
                if (BagItemUtil.GetBagItem(cell) is { } item) RewardItems.Add(item);
            }
        }
        GetBtn = go.FindCom("GetBtn");
        GetBtnLab = go.FindThenScript<UILabel>("GetBtn/Label");
        JumpBtn = go.FindCom("JumpBtn");
        if (GetBtn != null) MyEventListener.Get(GetBtn).onClick = _ => OnGet();
        if (JumpBtn != null) MyEventListener.Get(JumpBtn).onClick = _ => OnJump();
    }

    /// <summary>A task without its table row cannot say its reward or its goal, so its row hides.</summary>
    public override void UpdateItem(object? itemData)
    {
        curTask = itemData as UITaskRecords.TaskRecord;
        curCfg = curTask?.cfg;
        if (curTask == null || curCfg == null)
        {
            if (curTask != null) OutLog.LogError("task " + curTask.taskId.ToString(System.Globalization.CultureInfo.InvariantCulture) + " has no table row; its row is hidden", Environment.StackTrace);
            gameObject?.SetActive(false);
            return;
        }
        gameObject?.SetActive(true);
        if (Date != null) Date.text = curCfg.Name;
        BagItemUtil.FillReward(RewardItems, curCfg.reward, cell => cell.gameObject?.SetActive(false));
        RefreshData();
    }

    /// <summary>The row's texts and buttons for the task's state.</summary>
    public void RefreshData()
    {
        if (curTask == null || curCfg == null) return;
        if (MissionName != null) MissionName.text = UITaskUtil.Describe(curCfg, curTask.targetValue);
        var doing = curTask.state == TaskState.Doing;
        if (MissionNum != null)
        {
            MissionNum.text = TextUtil.GetProgressText(curTask.currValue, curTask.targetValue, false);
            MissionNum.gameObject.SetActive(doing);
        }
        if (GetBtnLab != null) GetBtnLab.text = Language.text(curTask.state == TaskState.WasGot ? "ui_task_beGot" : "ui_task_willGet");
        if (GetBtn != null)
        {
            foreach (var w in GetBtn.GetComponentsInChildren<UIWidget>(true)) ColorUtil.SetGray(w, curTask.state != TaskState.Finished);
            GetBtn.SetActive(!doing);
        }
        JumpBtn?.SetActive(doing && curCfg.JumpId != 0);
    }

    private void OnJump()
    {
        if (curTask is { state: TaskState.Doing }) UITaskUtil.GoTo(curTask);
    }

    private void OnGet()
    {
        switch (curTask?.state)
        {
            case TaskState.Finished:
                UITaskRequest.GetTaskReward(curTask.taskId);
                break;
            case TaskState.Doing:
                UIDialog.Show(Language.text("ui_task_NotFinished"));
                break;
        }
    }

    public void Dispose()
    {
        foreach (var cell in RewardItems) cell.Dispose();
    }
}
