namespace Zomu.Client.UI.Common;

/// <summary>
/// The base of every grid cell: the cell's object, the widget at its root and the panel that owns the grid. The
/// grid sets <see cref="index"/> before each update; a cell waiting in a loop grid's pool has -1.
/// </summary>
public class GridPartItem
{
    public UIBasePanel? parentPanel;
    public int index;
    public GameObject? gameObject;
    public UIWidget? widget;

    public virtual float GetItemSize() => widget != null ? widget.height : 0f;

    public virtual bool GetVisible()
    {
        if (widget == null)
        {
            OutLog.LogError("widget is null");
            return true;
        }
        return widget.isVisible;
    }

    /// <summary>Shows one data entry; an entry of another type reaches a subclass as none.</summary>
    public virtual void UpdateItem(object? itemData)
    {
    }

    /// <summary>Called once when the cell is made; subclasses call this first, then find their widgets.</summary>
    public virtual void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        gameObject = go;
        parentPanel = parent;
        widget = go.GetComponent<UIWidget>();
    }

    public bool isVisible => GetVisible();

    public float ItemSize => GetItemSize();

    /// <summary>A new cell object from the template under the grid's object, placed at its origin in the parent's layer.</summary>
    internal static GameObject MakeCellObject(GameObject template, GameObject parent)
    {
        var go = EngineObject.Instantiate(template, parent.transform);
        var t = go.transform;
        t.localPosition = System.Numerics.Vector3.Zero;
        t.localRotation = System.Numerics.Quaternion.Identity;
        t.localScale = System.Numerics.Vector3.One;
        UIUtility.ChangeChildLayer(t, parent.layer);
        return go;
    }
}
