namespace Zomu.Client.Activities;

/// <summary>
/// A tab's view on the operations screen, drawn on one object of the screen's layout. Some views share an object:
/// each clears what it drew when it is hidden, so the next starts from an empty list.
/// </summary>
public abstract class UIOperationsBaseView : IReleasable
{
    public readonly UIOperationsPanel? parentPanel;
    public readonly GameObject? go;

    protected UIOperationsBaseView(GameObject? go, UIOperationsPanel? parentPanel)
    {
        this.go = go;
        this.parentPanel = parentPanel;
        OnBindPanelElements();
    }

    protected abstract void OnBindPanelElements();

    public abstract void UpdateView(bool wantReset);

    public virtual void HideView() => go?.SetActive(false);

    public virtual void Dispose()
    {
    }

    /// <summary>The activity's description and its period, the row's start and end texts joined by "-" as written.</summary>
    public static (string description, string period) Header(int activityId)
    {
        if (OperationsActivityCfgHelper.instance.GetoperCare(activityId) is not { } row)
        {
            OutLog.LogError("OperActivityCfg Is Null,ID is " + activityId, Environment.StackTrace);
            return (string.Empty, string.Empty);
        }
        return (row.Content, row.openTime + "-" + row.endTime);
    }
}
