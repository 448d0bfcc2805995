namespace Zomu.Client.UI.Framework;

/// <summary>A plain object that drives one part of a panel.</summary>
public abstract class UIBaseView
{
    public GameObject go;

    protected UIBaseView(GameObject go)
    {
        this.go = go;
    }

    public abstract void UpdateView();

    public virtual void HideView()
    {
        if (go) go.SetActive(false);
    }
}
