/*
 * Draws one achievement in a list cell and sends the request to claim its reward.
 * OnBindItemElements must run first: it finds the cell's child objects, numbers the cell and hooks
 * the claim button. UpdateItem then fills those parts from a task record and keeps the record in
 * the task field, which the button's handler reads when tapped. Parts the layout lacks stay null,
 * and the code that draws them skips them. Progress is static and depends only on its arguments
 * and the config tables.
 */
using System.Globalization;

namespace Zomu.Client.City;

/// <summary>One achievement of the task screen: name, state mark, reward, goal, progress and the claim button.</summary>
public sealed class UITaskMissionItem : GridPartItem
{
    public const string CellName = "Guide_Achievement_TaskItem";

    /// <summary>The claim button's name in the layout; each cell's button takes its cell's number after it.</summary>
    public const string GetBtnName = "Guide_Achievement_GetBtn";

    /// <summary>
    /// The record last handed to UpdateItem. The claim handler reads it at tap time, so a cell that
    /// is given another task claims for that task.
    /// </summary>
    public UITaskRecords.TaskRecord? task;
    public GameObject? Selected;
    public GameObject? Normal;
    public UILabel? MissionName;
    public UISprite? Signal;
    public UIBagItem? PART_Item;
    public UILabel? Diamonds;
    public UILabel? Golds;
    public GameObject? Complete;
    public UILabel? DescribeLabel;
    public UILabel? Schedule;
    public GameObject? GetBtn;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        // guide steps find the cells and their buttons by their place in the list: a step names one object
        var place = (go.transform.parent?.childCount - 1 ?? 0).ToString(CultureInfo.InvariantCulture);
        // The number is the parent's child count less one at the moment of binding, so a cell
        // bound as the third child becomes Guide_Achievement_TaskItem2, and one without a parent
        // gets 0. The cell must therefore already sit under its parent here. The number belongs to
        // the cell and not to the task, as UpdateItem leaves the name alone.
        go.name = CellName + place;
        Selected = go.FindCom("Selected");
        Normal = go.FindCom("Normal");
        MissionName = go.FindThenScript<UILabel>("MissionName");
        Signal = go.FindThenScript<UISprite>("Signal");
        PART_Item = BagItemUtil.GetBagItem(go.FindCom("RewardGrid/PART_Item"));
        Diamonds = go.FindThenScript<UILabel>("RewardGrid/Moneys/Diamonds/Label");
        Golds = go.FindThenScript<UILabel>("RewardGrid/Moneys/Golds/Label");
        Complete = go.FindCom("Complete");
        DescribeLabel = go.FindThenScript<UILabel>("DescribeLabel");
        Schedule = go.FindThenScript<UILabel>("Schedule");
        GetBtn = go.FindCom(GetBtnName);
        if (GetBtn != null)
        {
            // The rename has to follow the lookup above, which searches for the button by its
            // unnumbered layout name.
            GetBtn.name = GetBtnName + place;
            MyEventListener.Get(GetBtn).onClick = _ => OnGetClick();
        }
    }

    public override void UpdateItem(object? itemData)
    {
        // Anything but a task record makes the field null. The cell then keeps what it last drew,
        // and a tap on its button sends nothing.
        task = itemData as UITaskRecords.TaskRecord;
        if (task?.cfg is not { } cfg) return;
        if (MissionName != null) MissionName.text = cfg.Name;
        if (Signal != null) Signal.spriteName = UITaskUtil.GetStateIcon(task.state);
        var reward = cfg.reward;
        var drops = reward.OutCfg;
        if (PART_Item?.gameObject != null)
        {
            // Only the first drop is shown, and the icon is hidden when the reward has none. A
            // drop with a non-zero cardId is drawn as a card with its star, any other as an item
            // with its number.
            PART_Item.gameObject.SetActive(drops.Count > 0);
            if (drops.Count > 0)
            {
                var first = drops[0];
                if (first.cardId != 0) PART_Item.UpdateCard(first.cardId, first.star);
                else PART_Item.UpdateItem(first.itemId, first.number, true);
            }
        }
        if (Golds != null) Golds.text = "+" + Money(reward, MoneyType.Gold);
        if (Diamonds != null) Diamonds.text = "+" + Money(reward, MoneyType.Diamonds);
        Complete?.SetActive(task.state == TaskState.WasGot);
        var (current, target) = Progress(cfg, task);
        if (DescribeLabel != null) DescribeLabel.text = UITaskUtil.Describe(cfg, task.targetValue);
        if (Schedule != null) Schedule.text = TextUtil.GetProgressText(current, target, false);
        // Only a finished, unclaimed task can be claimed. In other states the button's widgets
        // turn grey and its collider is switched off, so it no longer takes touches.
        var claimable = task.state == TaskState.Finished;
        if (GetBtn != null)
        {
            foreach (var w in GetBtn.GetComponentsInChildren<UIWidget>(true)) ColorUtil.SetGray(w, !claimable);
            if (GetBtn.GetComponent<BoxCollider>() is { } touch) touch.enabled = claimable;
        }
    }

    public override bool GetVisible()
    {
        // While Normal is active the base class decides. Otherwise the widget on Selected answers,
        // and the base class is asked again if that object or widget is missing.
        if (Normal != null && Normal.activeSelf) return base.GetVisible();
        return Selected?.GetComponent<UIWidget>()?.isVisible ?? base.GetVisible();
    }

    /// <summary>
    /// What the progress compares: a rank's name against the goal's, a story stage's short title against the goal's
    /// (stage 1 when none is cleared), else the numbers.
    /// </summary>
    public static (string current, string target) Progress(TaskCfg cfg, UITaskRecords.TaskRecord task)
    {
        ArgumentNullException.ThrowIfNull(cfg);
        ArgumentNullException.ThrowIfNull(task);
        switch (cfg.conditionType)
        {
            case ConditionType.ArenaPosition:
                // A value without a row in the rank table gives an empty name instead of failing.
                return (DanCfgHelper.instance.GetCfg(task.currValue)?.name ?? string.Empty, DanCfgHelper.instance.GetCfg(task.targetValue)?.name ?? string.Empty);
            case ConditionType.CrossMainLine:
                // Only the current side falls back to row 1. A goal without a row shows as empty
                // text.
                var now = StageMainCfgHelper.instance.GetCfg(task.currValue) ?? StageMainCfgHelper.instance.GetCfg(1);
                return (now?.Title ?? string.Empty, StageMainCfgHelper.instance.GetCfg(task.targetValue)?.Title ?? string.Empty);
            default:
                // A current value of 3 against a goal of 10 gives ("3", "10").
                return (task.currValue.ToString(CultureInfo.InvariantCulture), task.targetValue.ToString(CultureInfo.InvariantCulture));
        }
    }

    private void OnGetClick()
    {
        // The state is tested again at the tap, whatever the button looks like. Nothing is redrawn
        // here: the cell changes when the Achievement_GetReward message leads the panel to refresh
        // this task.
        if (task is { state: TaskState.Finished }) UITaskRequest.GetTaskReward(task.taskId);
    }

    /// <summary>
    /// Takes the first entry of that money type without adding up later ones, and gives "0" when
    /// there is none, so the label reads "+0".
    /// </summary>
    private static string Money(RewardCfg reward, MoneyType type) =>
        (reward.AllMoney.FirstOrDefault(m => m.type == type)?.num ?? 0).ToString(CultureInfo.InvariantCulture);
}
