using Zomu.Platform.Diagnostics;

namespace Zomu.Platform.UI;

/// <summary>
/// One callback of a widget's notification list (a tween's finish, a toggle's change). A one-shot entry removes
/// itself when it runs. Each callback runs in its own guard, so a failing one does not stop the others.
/// </summary>
public sealed class EventDelegate
{
    public EventDelegate(Action callback, bool oneShot = false)
    {
        this.callback = callback ?? throw new ArgumentNullException(nameof(callback));
        this.oneShot = oneShot;
    }

    public Action callback { get; }

    public bool oneShot { get; set; }

    /// <summary>Runs every entry in order; entries may add to or clear the list while it runs.</summary>
    public static void Execute(List<EventDelegate>? list)
    {
        if (list is null) return;
        var i = 0;
        while (i < list.Count)
        {
            var d = list[i];
            if (d.oneShot) list.RemoveAt(i);
            else i++;
            try { d.callback(); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }

    /// <summary>Adds the callback unless it is there already (then its one-shot flag is updated); returns the entry.</summary>
    public static EventDelegate Add(List<EventDelegate> list, Action callback, bool oneShot = false)
    {
        ArgumentNullException.ThrowIfNull(list);
        foreach (var d in list)
        {
            if (d.callback.Equals(callback))
            {
                d.oneShot = oneShot;
                return d;
            }
        }
        var entry = new EventDelegate(callback, oneShot);
        list.Add(entry);
        return entry;
    }

    public static void Add(List<EventDelegate> list, EventDelegate entry)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(entry);
        if (!list.Contains(entry)) list.Add(entry);
    }

    /// <summary>Replaces the whole list with this one callback.</summary>
    public static EventDelegate Set(List<EventDelegate> list, Action callback)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Clear();
        return Add(list, callback);
    }

    public static bool Remove(List<EventDelegate> list, Action callback)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var i = 0; i < list.Count; i++)
        {
            if (!list[i].callback.Equals(callback)) continue;
            list.RemoveAt(i);
            return true;
        }
        return false;
    }

    public static bool Remove(List<EventDelegate> list, EventDelegate entry)
    {
        ArgumentNullException.ThrowIfNull(list);
        return list.Remove(entry);
    }
}
