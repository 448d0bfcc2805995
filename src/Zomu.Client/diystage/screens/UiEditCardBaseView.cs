namespace Zomu.Client.Diystage;

/// <summary>
/// The base of the card editor's views: the view's root and the card editor panel it belongs to, or none when
/// another screen hosts the view. Binding runs in the constructor, so a view is usable as soon as it is made.
/// </summary>
public abstract class UiEditCardBaseView
{
    public GameObject go;
    public UIEditCardPanel? Panel;

    protected UiEditCardBaseView(GameObject go, UIEditCardPanel? panel)
    {
        this.go = go ?? throw new ArgumentNullException(nameof(go));
        Panel = panel;
        OnBindPanelElements();
        AddDelegate();
    }

    public abstract void OnBindPanelElements();

    public abstract void AddDelegate();

    public abstract void UpdateView(object? ob);

    public abstract void HideView();

    protected void Click(string path, Action act)
    {
        if (go.FindCom(path) is { } button) MyEventListener.Get(button).onClick = _ => act();
    }
}
