/*
 * Runs the task screen's two tabs and passes task changes on to the view that shows them.
 * OnBindPanelElements builds both views and the tab group. InitData may then note a requested tab,
 * and OnShowPanel selects it through RefreshTaskAll, whose tab group calls TapChange to swap and
 * refill the views.
 */
using System.Globalization;

namespace Zomu.Client.City;

/// <summary>The task screen: the everyday tab with its week bar, and the achievement tab.</summary>
public sealed class UITaskMissionPanel : UIBasePanel
{
    public readonly List<GameObject> TapObject = new();
    /// <summary>
    /// Runs parallel to TapObject: the same index means the same tab, with null for a tab that has
    /// no Mark child.
    /// </summary>
    public readonly List<GameObject?> tapMarkList = new();
    public UITaskMissionView? missionView;
    public UIWelfareEveryDayView? everyDayView;
    public UIGroup? TapGroup;

    /// <summary>The tab asked for at the next showing; -1 for none.</summary>
    public int data = -1;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        missionView = new UITaskMissionView(gameObject.FindCom("MissionPanel"), this);
        everyDayView = new UIWelfareEveryDayView(gameObject.FindCom("EveryDay"), this);
        if (gameObject.FindCom("TapBtn") is { } holder)
        {
            for (var i = 0; i < holder.transform.childCount; i++)
            {
                // Tabs are found by number, MissionTap_Btn0 first, and a number with no object is
                // skipped. List positions serve as TaskTab values in TapChange and SetRedPoint, so
                // button 0 must be the everyday tab and button 1 the achievements.
                if (holder.FindCom("MissionTap_Btn" + i.ToString(CultureInfo.InvariantCulture)) is not { } tab) continue;
                TapObject.Add(tab);
                tapMarkList.Add(tab.FindCom("Mark"));
            }
        }
        TapGroup = new UIGroup(TapObject, TapChange, null);
    }

    public override void InitData(PanelData? data)
    {
        // The parameter hides the field of the same name, hence "this". A payload that is not an
        // int leaves the earlier request, or -1, in place.
        if (data?.data is int tab) this.data = tab;
    }

    public override void OnShowPanel()
    {
        if (data == -1)
        {
            RefreshTaskAll((int)TaskTab.everyDay);
        }
        else
        {
            RefreshTaskAll(data);
            // The request is used up here, so a later showing that names no tab opens the everyday
            // one again.
            data = -1;
        }
        SetRedPoint();
    }


    /// <summary>Selects a tab and rebuilds it, whether or not it was selected already.</summary>
    public void RefreshTaskAll(int index) => TapGroup?.Change(index);

    public void TapChange(int index)
    {
        // An index outside the enum matches no case and leaves both views as they are.
        switch ((TaskTab)index)
        {
            case TaskTab.Achievement:
                everyDayView?.Hide();
                missionView?.Show();
                missionView?.RefreshAll();
                break;
            case TaskTab.everyDay:
                missionView?.Hide();
                everyDayView?.Update();
                break;
        }
    }

    /// <summary>The tabs' red dots; the achievement dot stays off while the feature is closed.</summary>
    public void SetRedPoint()
    {
        var data = UITaskDataMgr.instance;
        if (tapMarkList.Count > 0) tapMarkList[0]?.SetActive(data.EveryDayHavePoint());
        if (tapMarkList.Count > 1)
        {
            // The feature check comes first, so a closed achievement feature hides the dot even
            // when there are rewards to collect.
            var closed = ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.Achievement, false) == OpenFlag.Close;
            tapMarkList[1]?.SetActive(!closed && data.AchievementHavePoint());
        }
    }

    /// <summary>
    /// The view decides how much to redraw: one cell for a task in progress, the whole list for any
    /// other state.
    /// </summary>
    public void RefreshItem(int taskID) => missionView?.RefreshItem(taskID);

    public void OnGetEveryDayReward(int taskID) => everyDayView?.UpdateTask(taskID);
}
