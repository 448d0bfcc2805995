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
    public readonly List<UILabel?> ItemList = new();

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
            ItemList.Add(Father.FindThenScript<UILabel>("baoxiang" + n + "/Label"));
        }
    }

    /// <summary>Shows the view and fills it: finished tasks first, then those in progress, then the claimed ones.</summary>
    public void Update()
    {
        go?.SetActive(true);
        InitBoxPanel();
        var list = UITaskDataMgr.instance[TaskType.EveryDay];
        var sorted = list.Where(t => t.state == TaskState.Finished)
            .Concat(list.Where(t => t.state == TaskState.Doing))
            .Concat(list.Where(t => t.state == TaskState.WasGot)).ToList();
        everyDayGrid?.UpdateList(ListUtil.ToObjectList(sorted), true);
        if (sorted.Count > 0) everyDayGrid?.GotoIndex(0);
    }

    /// <summary>The week-activity bar; it stays hidden while fewer than three boxes are known.</summary>
    public void InitBoxPanel()
    {
        var boxes = UIWelfareDataMgr.WeekActivoVo;
        if (boxes.Count <= 2) Father?.SetActive(false);
        if (boxes.Count == 0) return;
        var top = boxes.Max(b => b.score);
        var width = jindu?.width ?? 0;
        var placed = 0;
        for (var i = 0; i < boxes.Count && i < ItemList.Count; i++)
        {
            if (boxes.Find(b => b.id == i + 1) is not { } box) continue;
            placed = Math.Max(placed, box.score);
            if (ItemList[i] is { } label) label.text = box.score.ToString(CultureInfo.InvariantCulture);
            if (jindutran[i] is { } mark && top > 0) mark.transform.localPosition = new Vector3((float)box.score / top * width, (jindu?.height ?? 0) / 2f, 0f);
        }
        var points = UIBagDataMgr.instance.GetItemNum(WeekPointsItem);
        if (Jindutiao != null) Jindutiao.fillAmount = placed > 0 ? (float)points / placed : 0f;
        if (ActiveLabel != null) ActiveLabel.text = points.ToString(CultureInfo.InvariantCulture);
    }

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
