namespace Zomu.Client.Items;

/// <summary>
/// One part of the bag screen over a child of its view. A part that was never shown is left as the view holds it
/// when hidden, so the view keeps the parts it does not open with inactive.
/// </summary>
public abstract class UIBagBaseView : IReleasable
{
    public UIBagPanel parentPanel;
    public GameObject go;
    public bool isShow;

    protected UIBagBaseView(UIBagPanel parent, GameObject go)
    {
        parentPanel = parent ?? throw new ArgumentNullException(nameof(parent));
        this.go = go ?? throw new ArgumentNullException(nameof(go));
    }

    /// <summary>Finds the part's widgets; the panel calls it once, after making the part.</summary>
    public abstract void OnBindPanelElements();

    public virtual UIBagBaseView ShowView()
    {
        if (!isShow)
        {
            isShow = true;
            go.SetActive(true);
        }
        return this;
    }

    public virtual void HideView()
    {
        if (!isShow) return;
        isShow = false;
        go.SetActive(false);
    }

    public virtual void Dispose() => HideView();
}
