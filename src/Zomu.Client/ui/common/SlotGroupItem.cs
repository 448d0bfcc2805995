namespace Zomu.Client.UI.Common;

/// <summary>The base of the items of a fixed group: one pre-placed slot object of a view.</summary>
public class SlotGroupItem
{
    public GameObject? go;

    public virtual void UpdateItem(object? itemData)
    {
    }

    /// <summary>Subclasses call this first, then find their widgets.</summary>
    public virtual void OnBindItemElements(GameObject go) => this.go = go;

    public void IsShowGo(bool boo) => go?.SetActive(boo);

    public void Dispose() => go = null;
}
