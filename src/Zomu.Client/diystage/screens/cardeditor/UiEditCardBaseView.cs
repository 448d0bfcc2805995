namespace Zomu.Client.Diystage;

/// <summary>
/// A view of the card editor over one child of a screen: bound and wired once when made. <see cref="Panel"/> is the
/// card editor, or none when another screen hosts the view.
/// </summary>
public abstract class UiEditCardBaseView
{
    public readonly GameObject go;
    public readonly IEditCardPanel? Panel;

    protected UiEditCardBaseView(GameObject go, IEditCardPanel? panel)
    {
        this.go = go;
        Panel = panel;
    }

    /// <summary>Binds and wires the view; the derived view's constructor calls it once its own fields are set.</summary>
    protected void Build()
    {
        OnBindPanelElements();
        AddDelegate();
    }

    public abstract void OnBindPanelElements();

    public abstract void AddDelegate();

    public abstract void UpdateView(object? ob);

    public abstract void HideView();
}
