namespace Zomu.Client.Diystage;

/// <summary>The card editor's look at one picture the player typed the address of; a tap on its backdrop closes it.</summary>
public sealed class TexturePreviewPanelView : UiEditCardBaseView
{
    public UITexture? texture;

    public TexturePreviewPanelView(GameObject go, IEditCardPanel? panel) : base(go, panel)
    {
        Build();
    }

    public override void OnBindPanelElements()
    {
        texture = go.FindThenScript<UITexture>("PreviewTexture");
        go.SetActive(false);
    }

    public override void AddDelegate() => EditCardClick.On(go, "Sprite", () => IsHide(false));

    public override void UpdateView(object? ob)
    {
        go.SetActive(true);
        if (texture != null) texture.mainTexture = ob as Texture2D;
    }

    public override void HideView()
    {
        if (texture != null) texture.mainTexture = null;
    }

    public void IsHide(bool boo) => go.SetActive(boo);
}
