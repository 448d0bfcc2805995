/*
 * Keeps one tab of a set selected and reports the choice through groupUnitChange. Each object gets
 * a UIGroupUnit for its looks and a click listener that leads to OnUnitClick. Clicks and calls
 * from code meet in the longest Change overload, which deselects the other units, stores the value
 * and then runs the callback. Whether groups is null decides between list and map behaviour
 * throughout.
 */
namespace Zomu.Client.UI.Common;

/// <summary>
/// A tab bar over a list of objects (the value is the index) or a map of objects (the value is the key). A click
/// selects its object; a click callback may veto it first.
/// </summary>
public sealed class UIGroup
{
    public delegate void GroupDelegate(int value);

    public delegate bool GroupClick(int index);

    public List<GameObject>? groups;
    public Dictionary<int, GameObject>? mDic_groups;
    public readonly List<UIGroupUnit> groupUnits = new();
    public GroupDelegate? groupUnitChange;
    public GroupClick? groupUnitClick;
    /// <summary>
    /// Starts at 0 before anything is selected, so 0 alone doesn't prove that a tab is on.
    /// </summary>
    private int _value;

    public UIGroup(List<GameObject> groups, GroupDelegate? change, GroupClick? click)
    {
        this.groups = groups;
        groupUnitChange = change;
        groupUnitClick = click;
        foreach (var go in groups) AddUnit(go);
    }

    public UIGroup(Dictionary<int, GameObject> groups, GroupDelegate? change, GroupClick? click)
    {
        mDic_groups = groups;
        groupUnitChange = change;
        groupUnitClick = click;
        foreach (var go in groups.Values) AddUnit(go);
    }

    public int value => _value;

    /// <summary>
    /// An index past the end falls back to the first tab: with three tabs, 5 selects tab 0. A
    /// negative index, an empty list or an unknown map key throws.
    /// </summary>
    public void Change(int index)
    {
        GameObject go;
        if (groups != null) go = index >= groups.Count ? groups[0] : groups[index];
        else go = mDic_groups![index];
        Change(go, groupUnitChange, false);
    }

    public void Change(GameObject go, bool fromClick) => Change(go, groupUnitChange, fromClick);

    public void Change(GameObject go, GroupDelegate? callback, bool fromClick)
    {
        for (var i = 0; i < groupUnits.Count; i++)
        {
            var unit = groupUnits[i];
            if (unit.go != go)
            {
                unit.selected = false;
                continue;
            }
            var was = unit.selected;
            unit.selected = true;
            // Clicking the tab that is already on does nothing more, while a call from code runs
            // the callback again, which allows a refresh.
            if (was && fromClick) continue;
            // Stored before the callback, so a callback that reads value sees the new choice.
            _value = groups != null ? i : KeyOf(go);
            try
            {
                callback?.Invoke(_value);
            }
            catch (Exception e)
            {
                // A failing callback is only logged, so the loop goes on to deselect the units
                // after this one.
                OutLog.LogError(e.Message, e.StackTrace);
            }
        }
    }

    private void AddUnit(GameObject go)
    {
        groupUnits.Add(new UIGroupUnit(go, null));
        MyEventListener.Get(go).onClick = OnUnitClick;
    }

    private void OnUnitClick(GameObject go)
    {
        if (groups != null)
        {
            if (groupUnitClick != null && !groupUnitClick(groups.IndexOf(go))) return;
            Change(go, groupUnitChange, true);
            return;
        }
        // In map mode a click callback receives the key and its result isn't used; the tab changes
        // only if Change is called from elsewhere, such as the callback.
        if (groupUnitClick != null)
        {
            foreach (var (key, obj) in mDic_groups!)
            {
                if (obj == go) groupUnitClick(key);
            }
            return;
        }
        Change(go, groupUnitChange, true);
    }

    private int KeyOf(GameObject go)
    {
        foreach (var (key, obj) in mDic_groups!)
        {
            if (obj == go) return key;
        }
        return _value;
    }
}
