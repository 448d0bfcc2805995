namespace Zomu.Client.Activities;

/// <summary>
/// The novice tasks of the seven-day screen, one login day at a time: the day buttons with their marks, the day's
/// task rows, and the day's total box, whose task finishes once the day's other tasks are claimed.
/// </summary>
public sealed class UIWelfareNoviceView : SevenDayBaseView
{
    public const string CellView = "UI_Welfare/PART_NoviceWelfare";

    public List<GameObject> DayList = new();
    public Dictionary<int, GameObject> DayNumDic = new();
    public Dictionary<int, GameObject> DayMarkDic = new();
    public UIGroup? DayBtnGroup;

    /// <summary>The selected day, 0-based; kept across showings.</summary>
    public int num;

    public UIItemGrid<UIWelfareNoviceItem>? noviceGrid;
    public UIWelfareTotalRewardView? totalReward;
    public UITaskRecords.TaskRecord? nowTotal;
    public GameObject? GetBtn;
    public UILabel? GetBtnLab;
    public UISprite? jindu;
    public UILabel? jinduLab;
    public UIBagItem? RewardItems;

    public UIWelfareNoviceView(GameObject? go, SevenDayPanel? parentPanel)
        : base(go, parentPanel)
    {
    }

    protected override void OnBindPanelElements()
    {
        if (go.FindCom("ContentPanel/Grid") is { } grid)
            noviceGrid = new UIItemGrid<UIWelfareNoviceItem>(grid, CellView, go.FindThenScript<UIScrollView>("ContentPanel"), parentPanel);
        totalReward = new UIWelfareTotalRewardView(go, false);
        GetBtn = go.FindCom("GetBtn");
        GetBtnLab = GetBtn.FindThenScript<UILabel>("Label");
        jindu = go.FindThenScript<UISprite>("jindu/Sprite");
        jinduLab = go.FindThenScript<UILabel>("jindu/Label");
        DayList = DayButtons(go, DayMarkDic, button => ColorUtil.GrayLook(button, true));
        for (var i = 0; i < DayList.Count; i++) DayNumDic[i + 1] = DayList[i];
        DayBtnGroup = new UIGroup(DayList, OnDayChange, OnDayClick);
        if (GetBtn != null) MyEventListener.Get(GetBtn).onClick = _ => OnTotalClaim();
    }

    public override void UpdateView()
    {
        go?.SetActive(true);
        DayBtnGroup?.Change(num);
        UpMark();
    }

    /// <summary>A day not reached yet refuses the press with a toast.</summary>
    public bool OnDayClick(int index)
    {
        var day = index + 1;
        if (day <= (PlayerData.playerVo?.cumulativeLoginDays ?? 0)) return true;
        if (DayNumDic.TryGetValue(day, out var button)) ColorUtil.GrayLook(button, true);
        UIDialog.JustShowText(Language.text("error_2302"));
        return false;
    }

    public void OnDayChange(int index)
    {
        num = index;
        var tasks = Sorted(UITaskDataMgr.instance.GetNoviceList(index + 1));
        noviceGrid?.UpdateList(ListUtil.ToObjectList(tasks), true);
        noviceGrid?.GotoIndex(0);
        UpdateJindu();
    }

    /// <summary>Claimable tasks first, then those in progress, the claimed last.</summary>
    public static List<UITaskRecords.TaskRecord> Sorted(List<UITaskRecords.TaskRecord> list) =>
        list.Where(t => t.state == TaskState.Finished)
            .Concat(list.Where(t => t.state == TaskState.Doing))
            .Concat(list.Where(t => t.state == TaskState.WasGot)).ToList();

    public void UpMark()
    {
        var marks = UITaskDataMgr.instance.RedNovicePoint;
        foreach (var (day, mark) in DayMarkDic) mark.SetActive(marks.TryGetValue(day, out var on) && on);
    }

    /// <summary>
    /// The day's total box. It reads the whole novice list: the list of rows leaves the total tasks out. A day
    /// without one keeps the box as it was.
    /// </summary>
    public void UpdateJindu()
    {
        var day = num + 1;
        var whole = UITaskDataMgr.instance[TaskType.NoviceWelfare].Find(t => t.day == day && t.cfg?.conditionType == ConditionType.FinishedNovice);
        if (whole == null) return;
        nowTotal = whole;
        if (whole.cfg?.reward?.OutCfg.FirstOrDefault() is { } drop) totalReward?.UpdateJindu(drop, whole.currValue, whole.targetValue);
        if (GetBtnLab != null) GetBtnLab.text = Language.text(whole.state == TaskState.WasGot ? "ui_task_beGot" : "ui_task_willGet");
        if (whole.state == TaskState.Finished) ColorUtil.Colour(GetBtn);
        else ColorUtil.Gray(GetBtn, true);
    }

    private void OnTotalClaim()
    {
        switch (nowTotal?.state)
        {
            case TaskState.Finished:
                UITaskRequest.GetTaskReward(nowTotal.taskId);
                break;
            case TaskState.Doing:
                UIDialog.Show(Language.text("ui_task_NotFinished"));
                break;
        }
    }

    /// <summary>A task changed: the day's box when it is the day's total task, else its listed row.</summary>
    public void UpdateTask(int taskID)
    {
        if (nowTotal == null) return;
        if (taskID == nowTotal.taskId)
        {
            UpdateJindu();
            return;
        }
        noviceGrid?.ForeachItem(cell =>
        {
            if (cell.curTask?.taskId == taskID) cell.RefreshData();
        });
    }

    public override void HideView()
    {
        go?.SetActive(false);
        noviceGrid?.ForeachItem(cell => cell.Dispose());
        Dispose();
    }

    public override void Dispose()
    {
        totalReward?.Dispose();
        noviceGrid?.ForeachItem(cell => cell.Dispose());
    }
}
