using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Activities;

/// <summary>The everyday tasks with their claim and go-to buttons, under the week-activity bar of points and boxes.</summary>
public sealed class UIWelfareEveryDayView
{
    public const string CellView = "UI_Welfare/PART_EveryDayTask";

    /// <summary>The week-activity points are held as this item.</summary>
    public const int WeekPointsItem = 12;

    public readonly GameObject? go;
    public readonly UIBasePanel panel;
    public readonly UIItemGrid<UIWelfareEveryDayItem>? everyDayGrid;
    public readonly GameObject? Father;
    public readonly UILabel? ActiveLabel;
    public readonly UISprite? jindu;
    public readonly UISprite? Jindutiao;
    public readonly List<GameObject?> jindutran = new();
    public readonly List<UIWeekBoxItem> ItemList = new();

    /// <summary>The contents tooltip's object, shown only while a box is held.</summary>
    public readonly GameObject? WeekActiveStarAndBox;

    public readonly UIWeekBoxContents? InstructionBox;

    public UIWelfareEveryDayView(GameObject? go, UIBasePanel panel)
    {
        this.go = go;
        this.panel = panel;
        if (go.FindCom("ContentPanel/Grid") is { } grid)
            everyDayGrid = new UIItemGrid<UIWelfareEveryDayItem>(grid, CellView, go.FindThenScript<UIScrollView>("ContentPanel"), panel);
        Father = go.FindCom("StarAndBaox");
        ActiveLabel = Father.FindThenScript<UILabel>("StarLabel");
        jindu = Father.FindThenScript<UISprite>("jindu");
        Jindutiao = Father.FindThenScript<UISprite>("jindu/jindutiao");
        for (var i = 1; i <= 3; i++)
        {
            var n = i.ToString(CultureInfo.InvariantCulture);
            jindutran.Add(Father.FindCom("jindu/" + n));
            ItemList.Add(new UIWeekBoxItem(Father.FindCom("baoxiang" + n), this));
        }
        WeekActiveStarAndBox = Father.FindCom("Instruction_bao");
        WeekActiveStarAndBox?.SetActive(false);
        InstructionBox = new UIWeekBoxContents(WeekActiveStarAndBox);
    }

    /// <summary>Shows the view and fills it: finished tasks first, then those in progress, then the claimed ones.</summary>
    public void Update()
    {
        go?.SetActive(true);
        InitBoxPanel();
        var sorted = UIWelfareNoviceView.Sorted(UITaskDataMgr.instance[TaskType.EveryDay]);
        everyDayGrid?.UpdateList(ListUtil.ToObjectList(sorted), true);
        if (sorted.Count > 0) everyDayGrid?.GotoIndex(0);
    }

    /// <summary>
    /// The week-activity bar: the boxes along it at their scores, filled to the points held. It hides while fewer
    /// than three boxes are known and shows again once a list holds three; boxes past those the view has are left out.
    /// </summary>
    public void InitBoxPanel()
    {
        var boxes = UIWelfareDataMgr.WeekActivityVo;
        if (boxes.Count != ItemList.Count) OutLog.Log("the week list holds " + boxes.Count.ToString(CultureInfo.InvariantCulture) + " boxes; the bar has " + ItemList.Count.ToString(CultureInfo.InvariantCulture));
        Father?.SetActive(boxes.Count > 2);
        if (boxes.Count == 0) return;
        var top = boxes.Max(b => b.score);
        var width = jindu?.width ?? 0;
        // the marks are the bar's own children: one bar height above its line, wherever the bar sits on the screen
        var barY = (float)(jindu?.height ?? 0);
        var placed = 0;
        for (var i = 0; i < boxes.Count && i < ItemList.Count; i++)
        {
            if (boxes.Find(b => b.id == i + 1) is not { } box) continue;
            placed = Math.Max(placed, box.score);
            ItemList[i].InitPanel(box);
            if (jindutran[i] is { } mark && top > 0) mark.transform.localPosition = MarkAt(box.score, top, width, barY);
        }
        var points = UIBagDataMgr.instance.GetItemNum(WeekPointsItem);
        if (Jindutiao != null) Jindutiao.fillAmount = Fill(points, placed);
        if (ActiveLabel != null) ActiveLabel.text = points.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Where a box's mark sits on a bar of <paramref name="width"/>: its share of the top score.</summary>
    public static Vector3 MarkAt(int score, int top, float width, float y) => new((float)score / top * width, y, 0f);

    /// <summary>How far the bar fills: the points against the top score placed.</summary>
    public static float Fill(long points, int top) => top > 0 ? (float)points / top : 0f;

    public void Hide() => go?.SetActive(false);

    /// <summary>A task in progress redraws its row; any other change may move it, so the view is rebuilt.</summary>
    public void UpdateTask(int taskID)
    {
        var task = UITaskDataMgr.instance[TaskType.EveryDay].Find(t => t.taskId == taskID);
        if (task == null || task.state != TaskState.Doing)
        {
            Update();
            return;
        }
        everyDayGrid?.ForeachItem(cell =>
        {
            if (cell.curTask == task) cell.RefreshData();
        });
    }
}
