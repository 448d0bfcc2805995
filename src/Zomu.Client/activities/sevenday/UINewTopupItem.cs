/*
 * Draws one top-up task into a grid row and turns a press on its button into a shop jump or a
 * claim request. OnBindItemElements has to run first, as it finds the widgets and wires the
 * button; UpdateItem then pairs the task with its table row and paints from both, the state and
 * charged amount coming from the task, the target and reward from the table. The pair stays in
 * fields, so OnGet acts on the task last drawn. A claim changes nothing here: the row looks the
 * same until UpdateItem runs again.
 */
namespace Zomu.Client.Activities;

/// <summary>One new-player top-up row: the day's target, its reward, the progress while not met, and the claim or top-up button.</summary>
public sealed class UINewTopupItem : GridPartItem, IReleasable
{
    public NewPlayerMessage? curTask;
    public DayTopupCfg? Item;
    public UILabel? Date;
    public UILabel? MissionName;
    public UILabel? MissionNum;
    public GameObject? GetBtn;
    public UILabel? GetBtnLab;
    public readonly List<UIBagItem> RewardItems = new();

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        widget = go.FindThenScript<UIWidget>("BJ") ?? widget;
        Date = go.FindThenScript<UILabel>("Date");
        MissionName = go.FindThenScript<UILabel>("MissionName");
        MissionNum = go.FindThenScript<UILabel>("MissionNum");
        GetBtn = go.FindCom("GetBtn");
        GetBtnLab = go.FindThenScript<UILabel>("GetBtn/Label");
        if (go.FindCom("3Grid") is { } cells)
        {
            // Cells are probed by consecutive names from Item0, and the first missing number ends
            // the loop: with Item0, Item1 and Item3, only the first two are bound.
            for (var i = 0; cells.FindCom("Item" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)) is { } cell; i++)
            {
                if (BagItemUtil.GetBagItem(cell) is { } item) RewardItems.Add(item);
            }
        }
        if (GetBtn != null) MyEventListener.Get(GetBtn).onClick = _ => OnGet();
        // the row shares the novice task row's layout, whose go-to button a top-up row never offers
        go.FindCom("JumpBtn")?.SetActive(false);
    }

    public override void UpdateItem(object? itemData)
    {
        curTask = itemData as NewPlayerMessage;
        Item = curTask != null ? DayTopupCfgHelper.instance.GetOne(curTask.Id) : null;
        // curTask can be set while Item is null, so this return must come before the target and
        // reward are read.
        if (curTask == null || Item == null)
        {
            OutLog.LogError("new-player top-up row " + (curTask?.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "?") + " has no table row; it is hidden", Environment.StackTrace);
            gameObject?.SetActive(false);
            return;
        }
        // Undoes the hiding above when the same row is later given a task that has its table row.
        gameObject?.SetActive(true);
        if (Date != null) Date.text = SevenDayDataMgr.instance.daystr;
        BagItemUtil.FillReward(RewardItems, Item.reward, cell => cell.gameObject?.SetActive(false));
        if (MissionName != null) MissionName.text = Language.text("Ui_NewPlayer_任务标题", Item.target);
        if (MissionNum != null)
        {
            MissionNum.gameObject.SetActive(curTask.state == 0);
            // Capped at the target: 50 charged against a target of 30 is passed on as 30 of 30.
            MissionNum.text = TextUtil.GetProgressText(Math.Min(curTask.currChargeValues, Item.target), Item.target, false);
        }
        if (GetBtnLab != null) GetBtnLab.text = Language.text(curTask.state switch { 1 => "ui_task_willGet", 0 => "ui_operate_topup", _ => "ui_task_beGot" });
        if (curTask.state == 2) ColorUtil.Gray(GetBtn, true);
        else ColorUtil.Colour(GetBtn);
    }

    private void OnGet()
    {
        // State 2, drawn grey, sends nothing; a claimable 1 falls to the default branch.
        switch (curTask?.state)
        {
            case null or 2:
                return;
            case 0:
                JumpMapper.Jump(ModuleType.RechargeShop, 1, null);
                return;
            default:
                UIWelfareRequest.GetNewPlayerChongAward(curTask.Id);
                return;
        }
    }

    public void Dispose()
    {
        foreach (var cell in RewardItems) cell.Dispose();
    }
}
