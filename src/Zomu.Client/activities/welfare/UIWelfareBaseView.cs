namespace Zomu.Client.Activities;

/// <summary>A tab's view on the welfare screen, drawn on its own root under "TopContent"; it binds itself as it is made.</summary>
public abstract class UIWelfareBaseView
{
    public readonly UIWelfarePanel? parentPanel;
    public readonly GameObject? go;

    protected UIWelfareBaseView(GameObject? go, UIWelfarePanel? parent)
    {
        this.go = go;
        parentPanel = parent;
        OnBindPanelElements();
    }

    public abstract void OnBindPanelElements();

    public abstract void UpdateView();

    public abstract void HideView();
}
